using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat.Projectiles;

/// <summary>A prop that keeps the blows it takes.</summary>
public sealed class RecordingProp : Prop
{
    public readonly List<float> m_pHits = new();
    public override void BeHit(Role role, float amount) => m_pHits.Add(amount);
}

/// <summary>A building that keeps the blows it takes.</summary>
public sealed class RecordingBuild : Build
{
    public readonly List<float> m_pHits = new();
    public override void BeHit(Role attacker, float damage) => m_pHits.Add(damage);
}

/// <summary>
/// A small scripted collider world: a shooter of team A far off to the side, and whatever a case puts across the
/// line of fire, which runs along +z at a height of 1 from the origin.
/// </summary>
public sealed class ShotWorld : IDisposable
{
    public readonly RoleWorld W;
    public readonly Role Shooter;
    int m_iNextId = -20;

    public ShotWorld(ETeam shooterTeam = ETeam.TeamA)
    {
        W = new RoleWorld();
        MatchContent.Register();
        CombatEffectContent.Register();
        SkillUnitContent.Register();
        ProjectileContent.Register();
        // under the line of fire, so that characters stand and the shots at a height of 1 pass over it
        var ground = new GameObject("Floor") { layer = LayerMask.NameToLayer("Ground") };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        Shooter = Role(shooterTeam, new Vector3(40f, 0f, 0f));
    }

    public Match Match => W.Match;

    public Role Role(ETeam team, Vector3 at, bool ownHitBoxes = false)
    {
        var role = W.Create(CharacterContent.HeroKind, m_iNextId--, team, at);
        // unless asked, the body's own hit boxes are switched off: each test places the one body part it aims at
        var boxes = role.GetComponentInChildren<BodyHitBoxes>();
        if (boxes != null && !ownHitBoxes)
        {
            foreach (var c in boxes.m_pHeadList) c.enabled = false;
            foreach (var c in boxes.m_pSpineList) c.enabled = false;
            foreach (var c in boxes.m_pLimbList) c.enabled = false;
        }
        Quillmarsh.Tests.Game.Roles.RoleWorld.Place(role, at);
        W.Step();
        return role;
    }

    /// <summary>A character standing across the line of fire at <paramref name="z"/>, with one body part box there.</summary>
    public Role Target(ETeam team, float z, string part = "Spine")
    {
        var role = Role(team, new Vector3(0f, 0f, z));
        BodyPart(role, part + team, new Vector3(0f, 1f, 0f));
        return role;
    }

    public static GameObject BodyPart(Character character, string layer, Vector3 local)
    {
        var go = new GameObject(layer) { layer = LayerMask.NameToLayer(layer) };
        go.transform.SetParent(character.m_pTransform, false);
        go.transform.localPosition = local;
        go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.8f, 0.4f);
        return go;
    }

    /// <summary>A slab across the line of fire at <paramref name="z"/> on the named layer.</summary>
    public static GameObject Wall(string layer, float z, float thickness = 0.4f)
    {
        var go = new GameObject(layer + " wall") { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = new Vector3(0f, 1f, z);
        go.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, thickness);
        return go;
    }

    public T Take<T>(UnitPool<PoolUnitBase> pool, float lifetime) where T : Projectile => (T)pool.Take(lifetime)!;

    /// <summary>Launches along +z from (0, 1, 0) with the given attack and speed.</summary>
    public T Fire<T>(UnitPool<PoolUnitBase> pool, float attack = 100f, float speed = 20f, float lifetime = 4f, Role? owner = null, Vector3? from = null, Vector3? direction = null)
        where T : Projectile
    {
        var shot = Take<T>(pool, lifetime);
        shot.m_fAttack = attack;
        shot.m_fSpeed = speed;
        var start = from ?? new Vector3(0f, 1f, 0f);
        shot.transform.position = start;
        shot.Shot(owner ?? Shooter, start, direction ?? Vector3.UnitZ);
        shot.m_fAttack = attack;
        shot.m_fSpeed = speed;
        return shot;
    }

    public void Dispose() => W.Dispose();
}
