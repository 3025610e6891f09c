using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A summoning circle two ahead of its caster and the fighter it calls up: of the caster's team, following the
/// caster, counted among the skill's units until it falls; the circle goes with it.
/// </summary>
public partial class Summon : PoolUnitBase
{
    public const float Ahead = 2f;

    public OptimizeGroup m_pOptimizeGroup;
    public Character? m_pOwner;
    public Character? m_pSummoned;
    public Magic? m_pMagic;
    public ECharacterType m_eCharacterType;

    public void CastDamage(Character caster, Magic record, ECharacterType kind)
    {
        m_pOwner = caster;
        m_pMagic = record;
        m_eCharacterType = kind;
        var position = caster.LocalPosCache + Ahead * caster.ForwardCache;
        transform.position = position;
        m_iLocalPosFrameCount = Stale;
        var match = Match.Instance;
        m_pSummoned = match != null
            ? match.CreateCharacter(CommonTool.NewUnitId(), kind, caster.m_eTeam, position, caster.LocalQuaternionCache, false, false, null, null, false, true, false)
            : null;
        if (m_pSummoned != null)
        {
            m_pSummoned.m_pLeaderCharacter = caster;
            record.m_pMagicUnitList.Add(m_pSummoned);
        }
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    // no lifetime of its own: it lasts as long as the one it called up
    public override void Update()
    {
        if (!m_bActiveGo) return;
        var summoned = m_pSummoned;
        if (summoned != null && !summoned.IsDie() && summoned.m_bActiveGo) return;
        // a body already destroyed still leaves the list
        if (m_pMagic != null && !ReferenceEquals(summoned, null)) m_pMagic.m_pMagicUnitList.Remove(summoned);
        Collect();
    }

    public override void OnPush()
    {
        m_pOwner = null;
        m_pMagic = null;
        m_pSummoned = null;
    }
}
