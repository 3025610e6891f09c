using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// The least forms of the shields, fields, spells, mines, summons and portals a role's cast places: each knows
// its owner and stands where it was cast; their effects over their lives come with their own work.

public partial class EnergyShield : PoolUnitBase
{
    public Character? m_pOwner;

    public void CastDamage(Character caster)
    {
        m_pOwner = caster;
        PlaceAt(caster.OffsetHipPos() + 2f * caster.ForwardCache);
    }

    void PlaceAt(Vector3 p)
    {
        transform.position = p;
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush() => m_pOwner = null;
}

public partial class ShieldingField : PoolUnitBase
{
    public Role? m_pOwner;
    public Vector3 m_vCastPosition;

    public void CastDamage(Role caster)
    {
        m_pOwner = caster;
        m_vCastPosition = caster.LocalPosCache;
        transform.position = m_vCastPosition;
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush() => m_pOwner = null;
}

public partial class CeleritySpell : PoolUnitBase
{
    public Role? m_pOwner;
    public Magic? m_pMagic;
    public ETeam m_eCasterTeam;
    public Vector3 m_vCastPosition;

    public void CastDamage(Role caster, Magic record)
    {
        m_pOwner = caster;
        m_pMagic = record;
        m_eCasterTeam = caster.m_eTeam;
        m_vCastPosition = caster.LocalPosCache;
        transform.position = m_vCastPosition;
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush()
    {
        m_pOwner = null;
        m_pMagic = null;
    }
}

public partial class SilenceSpell : PoolUnitBase
{
    public Role? m_pOwner;

    public void CastDamage(Role caster)
    {
        m_pOwner = caster;
        transform.position = caster.LocalPosCache;
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush() => m_pOwner = null;
}

public partial class TauntSpell : PoolUnitBase
{
    public Role? m_pOwner;

    public void CastDamage(Role caster)
    {
        m_pOwner = caster;
        transform.position = caster.OffsetHipPos();
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush() => m_pOwner = null;
}

/// <summary>A mine counts among its skill's live units until it goes back to its pool.</summary>
public partial class SkillLandmine : PoolUnitBase
{
    public Role? m_pOwner;
    public Magic? m_pMagic;

    public void CastDamage(Role caster, Magic record, Vector3 position, Vector3 normal)
    {
        m_pOwner = caster;
        m_pMagic = record;
        record.m_pMagicUnitList.Add(this);
        transform.position = position;
        transform.rotation = MathQ.FromToRotation(Vector3.UnitY, normal);
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush()
    {
        if (m_pMagic != null) m_pMagic.m_pMagicUnitList.Remove(this);
        m_pOwner = null;
        m_pMagic = null;
    }
}

/// <summary>Where a summon appears: twice ahead of its caster. The character it calls up comes with the summon work.</summary>
public partial class Summon : PoolUnitBase
{
    public Character? m_pOwner;
    public Magic? m_pMagic;
    public ECharacterType m_eCharacterType;

    public void CastDamage(Character caster, Magic record, ECharacterType kind)
    {
        m_pOwner = caster;
        m_pMagic = record;
        m_eCharacterType = kind;
        transform.position = caster.LocalPosCache + 2f * caster.ForwardCache;
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush()
    {
        m_pOwner = null;
        m_pMagic = null;
    }
}
