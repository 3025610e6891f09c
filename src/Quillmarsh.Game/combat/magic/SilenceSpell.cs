using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A ring on the ground that silences every enemy inside it, or walking into it, while it lasts.</summary>
public partial class SilenceSpell : PoolUnitBase
{
    public const float Range = 5f, SilenceSeconds = 18f;

    public OptimizeGroup m_pOptimizeGroup;
    public Role? m_pOwner;

    public void CastDamage(Role caster)
    {
        m_pOwner = caster;
        transform.position = caster.LocalPosCache;
        m_iLocalPosFrameCount = Stale;
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        // the last frame of its life still silences
        bool over = m_fCollectTime < GameManager.m_fTime;
        Silence();
        if (over) Collect();
    }

    void Silence()
    {
        var owner = m_pOwner;
        var match = Match.Instance;
        if (owner == null || match == null) return;
        var rivals = MagicSight.Near(match, owner.m_eTeam, false, LocalPosCache, Range);
        for (int i = 0; i < rivals.Count; i++)
        {
            var c = rivals[i];
            if (c == null || c.m_pPlayingBuffHashSet.Contains(EBuffType.Silence)) continue;
            var buff = match.m_pSilenceBuffPool.Take(SilenceSeconds);
            if (buff != null) buff.CastDamage(c);
        }
    }

    public override void OnPush() => m_pOwner = null;
}
