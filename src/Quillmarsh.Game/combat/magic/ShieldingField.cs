using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A dome over the caster's place: after its first half second every enemy on its rim (3.5 to 4.5 from the
/// centre) is stunned frame after frame and held there; those already inside are left alone, and its bullet
/// blocks stop the enemies' shots.
/// </summary>
public partial class ShieldingField : PoolUnitBase
{
    public const float ActiveDelay = 0.5f, OuterRange = 4.5f, InnerSqrRange = 12.25f, StunSeconds = 0.25f;

    public OptimizeGroup m_pOptimizeGroup;
    public BulletBlock? m_pBulletBlock0, m_pBulletBlock1;
    public Role? m_pOwner;
    public float m_fActiveTime;
    public Vector3 m_vCastPosition;

    public void CastDamage(Role caster)
    {
        m_pOwner = caster;
        if (m_pBulletBlock0 != null) m_pBulletBlock0.m_eTeam = caster.m_eTeam;
        if (m_pBulletBlock1 != null) m_pBulletBlock1.m_eTeam = caster.m_eTeam;
        m_vCastPosition = caster.LocalPosCache;
        transform.position = m_vCastPosition;
        m_iLocalPosFrameCount = Stale;
        m_fActiveTime = GameManager.m_fTime + ActiveDelay;
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        base.Update();
        var owner = m_pOwner;
        var match = Match.Instance;
        if (!m_bActiveGo || owner == null || match == null || !(GameManager.m_fTime > m_fActiveTime)) return;
        var rivals = MagicSight.Near(match, owner.m_eTeam, false, m_vCastPosition, OuterRange);
        for (int i = 0; i < rivals.Count; i++)
        {
            var c = rivals[i];
            if (c == null || Vector3.DistanceSquared(c.LocalPosCache, m_vCastPosition) < InnerSqrRange) continue;
            var body = c.GetDrivableOrSelf();
            if (body == null) continue;
            body.Stun(StunSeconds);
            // the last hold's star may still be fading, which keeps a new stun from starting: the hold must not lapse for that frame
            if (!body.LoseControl() && body.m_pInvincibleClock.IsDue()) body.m_pLoseControlClock.Begin(StunSeconds);
        }
    }

    public override void OnPush() => m_pOwner = null;
}
