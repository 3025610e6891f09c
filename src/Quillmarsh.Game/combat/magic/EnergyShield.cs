/*
 * Keeps a team-marked bullet block in front of a character. CastDamage sets the block's team, puts
 * the wall in place at once and slows the caster. Update then eases it after the caster's hip and
 * turns it with the caster's heading, until the caster dies or the wall is collected.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A wall of energy held two ahead of its caster's hip, facing away from it, that stops the enemies' shots; the caster walks slower behind it.</summary>
public partial class EnergyShield : PoolUnitBase
{
    public const float Ahead = 2f, FollowRate = 5f, SlowSpeed = -1f;

    public OptimizeGroup m_pOptimizeGroup;
    public BulletBlock? m_pBulletBlock;
    public Character? m_pOwner;

    public void CastDamage(Character caster)
    {
        m_pOwner = caster;
        if (m_pBulletBlock != null) m_pBulletBlock.m_eTeam = caster.m_eTeam;
        transform.position = caster.OffsetHipPos() + Ahead * caster.ForwardCache;
        Face(caster.ForwardCache);
        m_iLocalPosFrameCount = Stale;
        caster.m_fTemporarySpeed = SlowSpeed;
        // The slowdown lasts as long as the wall has left: a collect time of 130 at time 120 gives
        // 10 seconds. The collect time must therefore be set before this call.
        caster.m_pTemporarySpeedClock.Begin(m_fCollectTime - GameManager.m_fTime);
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        base.Update();
        var owner = m_pOwner;
        if (!m_bActiveGo || owner == null) return;
        if (owner.IsDie())
        {
            Collect();
            return;
        }
        var forward = owner.ForwardCache;
        var goal = owner.OffsetHipPos() + Ahead * forward;
        // This is the share of the remaining gap closed in one frame: 0.02 s gives 0.1. The cap at
        // 1 keeps a frame longer than 0.2 s from overshooting the goal.
        float t = MathF.Min(GameManager.m_fDeltaTime * FollowRate, 1f);
        transform.position = Vector3.Lerp(transform.position, goal, t);
        Face(forward);
        m_iLocalPosFrameCount = Stale;
    }

    void Face(Vector3 forward)
    {
        // A forward of almost no length gives no direction to look in, so the wall keeps its last
        // rotation.
        if (forward.LengthSquared() > 1e-12f) transform.rotation = MathQ.LookRotation(-forward);
    }

    public override void OnPush() => m_pOwner = null;
}
