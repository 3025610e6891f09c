using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One end of a portal pair; both ends are listed under their skill so a new pair replaces the old.</summary>
public partial class Portal : PoolUnitBase
{
    public Role? m_pOwner;
    public Magic? m_pMagic;
    public Portal? m_pPartner;

    public void CastDamage(Role caster, Magic skill, Portal partner, Vector3 position, Quaternion rotation)
    {
        m_pOwner = caster;
        m_pMagic = skill;
        m_pPartner = partner;
        skill.m_pMagicUnitList.Add(this);
        transform.position = position;
        transform.rotation = rotation;
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush()
    {
        if (m_pMagic != null) m_pMagic.m_pMagicUnitList.Remove(this);
        m_pOwner = null;
        m_pMagic = null;
        m_pPartner = null;
    }
}
