using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;

namespace Quillmarsh.Tests.Game.Combat.Spellcraft;

/// <summary>The shot world with the magic's own prefabs, a shooter of team A off to the side and the line of fire along +z at a height of 1.</summary>
public sealed class MagicWorld : IDisposable
{
    public readonly ShotWorld S;

    public MagicWorld()
    {
        S = new ShotWorld(ETeam.TeamA);
        MagicContent.Register();
    }

    public Match Match => S.Match;
    public Role Shooter => S.Shooter;

    public void Step(int frames = 1) => S.W.Step(frames);
    public void StepSeconds(float seconds) => S.W.StepSeconds(seconds);

    /// <summary>A role standing at the point, its body hit boxes off; one body box when <paramref name="body"/>.</summary>
    public Role Role(ETeam team, Vector3 at, bool body = false)
    {
        var role = S.Role(team, at);
        if (body) ShotWorld.BodyPart(role, "Spine" + team, new Vector3(0f, 1f, 0f));
        return role;
    }

    /// <summary>The bolt or ball launched from the pool by its own <c>Shot</c>, keeping the speed it sets.</summary>
    public T Launch<T>(UnitPool<PoolUnitBase> pool, Role? owner = null, Vector3? from = null, Vector3? direction = null, float lifetime = 4f) where T : Projectile
    {
        var shot = (T)pool.Take(lifetime)!;
        var start = from ?? new Vector3(0f, 1f, 0f);
        shot.transform.position = start;
        shot.Shot(owner ?? Shooter, start, direction ?? Vector3.UnitZ);
        return shot;
    }

    /// <summary>A skill record of the shooter's, as its cast would have left it.</summary>
    public static Magic Casting(Role role, EMagicType kind, float attack = 10f, float heal = 5f)
    {
        var magic = new Magic(kind, ESkillVAnimation.None, "", "") { m_eAssetMagicType = kind, m_fAttack = attack, m_fHeal = heal };
        role.m_pCurrentMagic = magic;
        role.m_pInitialMagic = magic;
        return magic;
    }

    public static int Active<T>() where T : PoolUnitBase
    {
        int n = 0;
        foreach (var u in EngineObject.FindObjectsOfType<T>()) if (u.m_bActiveGo) n++;
        return n;
    }

    public void Dispose() => S.Dispose();
}
