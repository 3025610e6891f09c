using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat.Throwables;

/// <summary>Items of the thrown and used kinds put straight into a role's hand, and hits made by hand.</summary>
public static class ThrowTestSupport
{

    /// <summary>A pooled object of the path, ready to be handed to a role.</summary>
    public static T Pooled<T>(string path) where T : Item => new UnitPool<T>(path).Take(float.MaxValue)!;

    /// <summary>A pooled object of the kind's own item path.</summary>
    public static T Pooled<T>(Match match, EItemType kind) where T : Item => (T)match.ItemPool(kind).Take(float.MaxValue)!;

    /// <summary>The role's held stack becomes <paramref name="count"/> of the kind, held by the item given.</summary>
    public static T Holding<T>(Role role, T item, EItemType kind, int count = 3) where T : Item
    {
        var held = role.m_pAcitveItem!;
        var stack = held.m_pStackItem!;
        held.DetachFromOwner();
        held.Collect();
        var row = StaticInfo.Instance.m_pItemInitialData[kind];
        stack.m_eItemType = kind;
        stack.m_pItemInitial = row;
        stack.m_iCount = count;
        item.Init(CommonTool.NewUnitId(), kind, role, stack);
        item.OnSwitch(true);
        role.m_pAcitveItem = item;
        return item;
    }

    /// <summary>A collider of the character on one of its body layers.</summary>
    public static Collider BodyCollider(Character c)
    {
        foreach (var collider in c.GetComponentsInChildren<Collider>(true))
            if (((1 << collider.gameObject.layer) & StaticInfo.CharacterLayerMask) != 0) return collider;
        throw new InvalidOperationException("no body collider");
    }

    public static RaycastHit Hit(Collider collider, Vector3 point) => new() { collider = collider, point = point };

    /// <summary>A solid block on the layer, with a component of type T on it when asked.</summary>
    public static Collider Block(string layer, Vector3 at)
    {
        var go = new GameObject(layer + " block");
        go.layer = LayerMask.NameToLayer(layer);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 2f, 2f);
        return box;
    }

    public static void SetMaxHealth(Character c, float max)
    {
        c.m_fAdditionalHealth += max - c.MaxHealth();
    }

    public static PersistManager Persist()
    {
        var persist = PersistManager.Instance;
        return persist != null ? persist : new GameObject("PersistManager").AddComponent<PersistManager>();
    }
}
