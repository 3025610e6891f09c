using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// One end of the pair a portal skill opens: the owner's teammates (the owner too) that step onto it come out
/// at the other end. Both ends close when their owner dies; a new pair of the same skill replaces them.
/// </summary>
public partial class Portal : PoolUnitBase
{
    public Character? m_pOwnerCharacter;
    public Magic? m_pMagic;
    public Portal? m_pPartnerPortal;
    public ETeam m_eOwnerTeam;
    public Character? m_pNearestCharacterCache;
    public float m_fNearestRefreshTime;
    /// <summary>The frame of six this end looks for a traveller on.</summary>
    public int m_iPortalSlot;
    EMagicType m_eJoinedKind;
    bool m_bJoined;

    public override void OnNewObject() => m_iPortalSlot = GameManager.TakeFrameSlot(ref GameManager.m_iPortalOffsetCounter, PortalStep.SlotPeriod);

    public void CastDamage(Role caster, Magic skill, Portal partner, Vector3 position, Quaternion rotation)
    {
        m_pOwnerCharacter = caster;
        m_pMagic = skill;
        m_pPartnerPortal = partner;
        skill.m_pMagicUnitList.Add(this);
        transform.SetPositionAndRotation(position, rotation);
        m_vLocalPosCache = position;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        m_eOwnerTeam = caster.m_eTeam;
        m_pNearestCharacterCache = null;
        m_fNearestRefreshTime = float.MinValue;
        m_eJoinedKind = skill.m_eMagic;
        SkillUnitFrame.Join(this, m_eOwnerTeam, m_eJoinedKind);
        m_bJoined = true;
    }

    // no life of its own: it lasts until its owner dies or the skill opens a new pair
    public override void Update()
    {
        var owner = m_pOwnerCharacter;
        if (owner == null) return;
        if (owner.IsDie())
        {
            Collect();
            return;
        }
        if (GameManager.m_iTimeframeCountRemainder6 != m_iPortalSlot) return;
        var match = Match.Instance;
        var partner = m_pPartnerPortal;
        if (match == null || partner == null) return;
        var mates = match.RefreshUsableCharacterList(m_eOwnerTeam, true, true);
        var nearest = match.GetNearestUnitCache(this, mates, ref m_pNearestCharacterCache, ref m_fNearestRefreshTime, PortalStep.NearestRefreshSeconds);
        PortalStep.TrySend(m_vLocalPosCache, nearest, partner.m_vLocalPosCache);
    }

    public override void OnPush()
    {
        if (m_bJoined)
        {
            m_bJoined = false;
            SkillUnitFrame.Leave(this, m_eOwnerTeam, m_eJoinedKind);
        }
        if (m_pMagic != null) m_pMagic.m_pMagicUnitList.Remove(this);
        m_pOwnerCharacter = null;
        m_pMagic = null;
        m_pPartnerPortal = null;
        m_pNearestCharacterCache = null;
    }
}
