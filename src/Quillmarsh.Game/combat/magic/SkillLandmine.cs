using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A mine that waits for an enemy to step on it. Mines take turns over six frames to look for the nearest enemy;
/// it lives until it fires or its caster leaves play, counted among its skill's units all the while.
/// </summary>
public partial class SkillLandmine : PoolUnitBase
{
    public const int FramePhases = 6;
    public const float RivalCacheSeconds = 0.5f, TriggerSqrDistance = 2f, ExplosionSeconds = 3f, ExplosionRadius = 5f;

    public Role? m_pOwner;
    public Magic? m_pMagic;
    public Character? m_pNearestRival;
    public float m_fNearestRivalTime;
    public int m_iFramePhase;

    public override void OnNewObject()
    {
        base.OnNewObject();
        m_iFramePhase = GameManager.TakeFrameSlot(ref GameManager.m_iSkillLandmineOffsetCounter, FramePhases);
    }

    public void CastDamage(Role caster, Magic record, Vector3 position, Vector3 normal)
    {
        m_pOwner = caster;
        m_pMagic = record;
        m_pNearestRival = null;
        m_fNearestRivalTime = 0f;
        record.m_pMagicUnitList.Add(this);
        transform.position = position;
        transform.rotation = MathQ.FromToRotation(Vector3.UnitY, normal);
        m_iLocalPosFrameCount = Stale;
    }

    // no lifetime: a mine ends by firing or with its caster
    public override void Update()
    {
        var owner = m_pOwner;
        var match = Match.Instance;
        if (!m_bActiveGo || owner == null || match == null || GameManager.m_iTimeframeCountRemainder6 != m_iFramePhase) return;
        var rivals = match.RefreshUsableCharacterList(owner.m_eTeam, false, true);
        var rival = match.GetNearestUnitCache(this, rivals, ref m_pNearestRival, ref m_fNearestRivalTime, RivalCacheSeconds);
        if (rival == null || !(Vector3.DistanceSquared(rival.LocalPosCache, LocalPosCache) < TriggerSqrDistance)) return;
        var position = LocalPosCache;
        var explosion = match.m_pExplosionPool.Take(ExplosionSeconds);
        if (explosion != null)
        {
            explosion.transform.position = position;
            explosion.m_iLocalPosFrameCount = Stale;
            explosion.CastDamage(owner, position, m_pMagic != null ? m_pMagic.m_fAttack : 0f, ExplosionRadius);
        }
        Collect();
    }

    public override void OnPush()
    {
        if (m_pMagic != null) m_pMagic.m_pMagicUnitList.Remove(this);
        m_pOwner = null;
        m_pMagic = null;
        m_pNearestRival = null;
    }
}
