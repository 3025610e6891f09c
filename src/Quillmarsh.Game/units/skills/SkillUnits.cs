using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// The skill units a role's skills place in the world. Each is taken from its match pool and started by its
// CastDamage at once, in the same frame; what it then does over its life belongs to the unit's own work.

/// <summary>A unit flown from a point along a direction: bolts, bombs, knives and the other shots of the skills.</summary>
public interface IRoleShot
{
    void Shot(Role role, Vector3 origin, Vector3 direction);
}

/// <summary>Where a skill unit starts.</summary>
static class SkillUnitPlace
{
    public static void At(PoolUnitBase unit, Vector3 position)
    {
        unit.transform.position = position;
        unit.m_iLocalPosFrameCount = Unit.Stale;
    }
}

/// <summary>Marks its caster while it lives, so a second cast only restarts the cool-down.</summary>
public partial class Nothingness : PoolUnitBase
{
    public Character? m_pCaster;
    public Magic? m_pMagic;
    public ETeam m_eCasterTeam;

    public void CastDamage(Character caster)
    {
        m_pCaster = caster;
        m_pMagic = null;
        m_eCasterTeam = caster.m_eTeam;
        SkillUnitPlace.At(this, caster.LocalPosCache);
        caster.m_pPlayingBuffHashSet.Add(EBuffType.Nothingness);
    }

    public override void OnPush()
    {
        if (m_pCaster != null) m_pCaster.m_pPlayingBuffHashSet.Remove(EBuffType.Nothingness);
        m_pCaster = null;
        m_pMagic = null;
    }
}

/// <summary>
/// A plain shot of a skill: it remembers who fired it, flies straight at a fixed speed and is collected at the
/// end of its life. The skill projectiles that do more grow from their own work.
/// </summary>
public partial class SkillShot : PoolUnitBase, IRoleShot
{
    public const float Speed = 18f;
    public Role? m_pRole;
    public Vector3 m_vDirection;

    public void Shot(Role role, Vector3 origin, Vector3 direction)
    {
        m_pRole = role;
        m_vDirection = direction;
        transform.position = origin;
        m_iLocalPosFrameCount = Stale;
    }

    public override void Update()
    {
        base.Update();
        if (!m_bActiveGo) return;
        transform.position += m_vDirection * (Speed * GameManager.m_fDeltaTime);
        m_iLocalPosFrameCount = Stale;
    }

    public override void OnPush() => m_pRole = null;
}
