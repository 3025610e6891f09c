/*
 * Gives the skill tests short ways to make magic records and heroes, take units from a pool and
 * reach a match's unit lists.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Skills;

static class SkillUnitSupport
{
    /// <summary>
    /// The kind goes in twice, through the constructor and m_eAssetMagicType, so both agree.
    /// </summary>
    public static Magic Record(EMagicType kind, float attack = 10f, float heal = 5f) =>
        new(kind, ESkillVAnimation.None, "", "") { m_eAssetMagicType = kind, m_fAttack = attack, m_fHeal = heal };

    public static Role Hero(RoleWorld w, int id, ETeam team, Vector3 at) => w.Create(CharacterContent.HeroKind, id, team, at);

    /// <summary>The player: id 0, selected by the match.</summary>
    public static Role Player(RoleWorld w, Vector3 at)
    {
        var role = Hero(w, 0, ETeam.TeamA, at);
        w.Match.SetSelectedRole(role);
        return role;
    }

    /// <summary>
    /// The result is taken as not null, so an empty one would fail at the caller's first use.
    /// </summary>
    public static T Take<T>(UnitPool<T> pool, float life) where T : PoolUnitBase => pool.Take(life)!;

    public static List<Unit> Registry(Match match, ETeam team, EMagicType kind) => match.m_pAllMagicDict[team][kind];
}
