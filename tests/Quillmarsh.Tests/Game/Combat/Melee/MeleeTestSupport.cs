using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>A role world with an attacker of team A holding a weapon made for the test, and rivals to strike.</summary>
public sealed class MeleeWorld : IDisposable
{
    public readonly RoleWorld Roles = new();
    int m_iNextId = -10;

    public MeleeWorld()
    {
        MeleeContent.Register();
        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
    }

    public Role Make(ETeam team, Vector3 position, int? id = null)
    {
        var role = Roles.Create(CharacterContent.HeroKind, id ?? m_iNextId--, team, position);
        role.m_pCurrentData.m_fAttack = 0f;
        return role;
    }

    /// <summary>The weapon in the role's hand in place of whatever it held; its attack is exactly <paramref name="attack"/>.</summary>
    public static T Arm<T>(Role role, float attack = 100f, params ETrunkItemType[] trunks) where T : MeleeWeapon
    {
        var weapon = new GameObject(typeof(T).Name).AddComponent<T>();
        int mask = 0;
        foreach (var t in trunks) mask |= 1 << (int)t;
        weapon.m_pInitialData = new ItemInitial { m_fAttack = attack, m_iTrunkItemType = mask };
        weapon.m_pOwner = role;
        weapon.ChooseHitMask(role);
        role.m_pAcitveItem = weapon;
        role.m_pCurrentData.m_fAttack = 0f;
        return weapon;
    }

    /// <summary>A hit on one of the character's own body colliders (the head when asked).</summary>
    public static RaycastHit HitOn(Character c, bool head = false)
    {
        foreach (var collider in c.GetComponentsInChildren<Collider>(true))
        {
            int bit = 1 << collider.gameObject.layer;
            if ((StaticInfo.CharacterLayerMask & bit) == 0) continue;
            if (head != ((StaticInfo.HeadLayerMask & bit) != 0)) continue;
            return new RaycastHit { collider = collider, point = collider.transform.position };
        }
        throw new InvalidOperationException("no body collider");
    }

    public static Dictionary<EMagicType, ComplexParam> Records(params int[] keys)
    {
        var dict = new Dictionary<EMagicType, ComplexParam>();
        foreach (int k in keys) dict[(EMagicType)k] = new ComplexParam();
        return dict;
    }

    public void Step(int frames = 1) => Roles.Step(frames);

    public void Dispose() => Roles.Dispose();
}
