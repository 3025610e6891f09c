/*
 * Registers a circle at the place of casting and keeps handing a timed buff to the caster's side
 * while it lives. CastDamage fixes the place and team and enters the spell in the match's list for
 * that team and kind of magic. Update then runs the buff check on those near the spot and on the
 * caster, and OnPush takes the spell out of the list again.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A circle that quickens the teammates standing in it, and its caster wherever it has gone.</summary>
public partial class CeleritySpell : PoolUnitBase
{
    public const float Range = 4f, CeleritySeconds = 20f;

    public OptimizeGroup m_pOptimizeGroup;
    public Role? m_pOwner;
    public Magic? m_pMagic;
    public ETeam m_eCasterTeam;
    public System.Numerics.Vector3 m_vCastPosition;
    List<Unit>? m_pListedIn;

    public void CastDamage(Role caster, Magic record)
    {
        m_pOwner = caster;
        m_pMagic = record;
        // Team and place are copied at the cast, so Update keeps searching the same spot for the
        // same side wherever the caster walks.
        m_eCasterTeam = caster.m_eTeam;
        m_vCastPosition = caster.LocalPosCache;
        transform.position = m_vCastPosition;
        m_iLocalPosFrameCount = Stale;
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
        var match = Match.Instance;
        if (match == null) return;
        if (!match.m_pAllMagicDict.TryGetValue(m_eCasterTeam, out var byKind))
            match.m_pAllMagicDict[m_eCasterTeam] = byKind = new Dictionary<EMagicType, List<Unit>>();
        if (!byKind.TryGetValue(record.m_eMagic, out var list)) byKind[record.m_eMagic] = list = new List<Unit>();
        list.Add(this);
        // The list itself is kept, so OnPush can remove the spell without looking up team and kind
        // again.
        m_pListedIn = list;
    }

    public override void Update()
    {
        base.Update();
        var owner = m_pOwner;
        var match = Match.Instance;
        if (!m_bActiveGo || owner == null || match == null) return;
        // Near refills one shared list on its next call, so the result is used up at once and not
        // stored.
        var mates = MagicSight.Near(match, m_eCasterTeam, true, m_vCastPosition, Range);
        for (int i = 0; i < mates.Count; i++) Quicken(match, mates[i]);
        Quicken(match, owner);
    }

    static void Quicken(Match match, Character c)
    {
        // One who already carries the buff takes no second from the pool, though this runs on each
        // update.
        if (c == null || c.m_pPlayingBuffHashSet.Contains(EBuffType.Celerity)) return;
        var buff = match.m_pCelerityBuffPool.Take(CeleritySeconds);
        if (buff != null) buff.CastDamage(c);
    }

    public override void OnPush()
    {
        if (m_pListedIn != null) m_pListedIn.Remove(this);
        m_pListedIn = null;
        m_pOwner = null;
        m_pMagic = null;
    }
}
