using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI.Sense;

/// <summary>One condition loaded as a whole tree on a role and asked by hand; the world is not stepped, so nobody falls.</summary>
public static class SenseKit
{
    public static TaskSpec Spec<T>() where T : TreeTask => new(typeof(T).Name);

    public static TaskSpec Band<T>(float greater, float less) where T : TreeTask =>
        Spec<T>().Set("DistanceGreater", greater).Set("DistanceLess", less);

    public static T Load<T>(AIWorld w, Role role, TaskSpec spec) where T : TreeTask => (T)w.Run(role, new TreeSpec(spec)).RootTask!;

    /// <summary>Loads the condition and answers one tick of it.</summary>
    public static TreeStatus Ask<T>(AIWorld w, Role role, TaskSpec spec) where T : TreeTask => Load<T>(w, role, spec).OnUpdate();

    /// <summary>Several conditions in one tree, so they can refer to each other by id.</summary>
    public static IReadOnlyList<TreeTask> LoadAll(AIWorld w, Role role, params TaskSpec[] specs) =>
        ((ParentTask)w.Run(role, new TreeSpec(new TaskSpec("Sequence").Add(specs))).RootTask!).Children;

    /// <summary>An AI role standing exactly there (a made role has already fallen a frame's worth).</summary>
    public static Role Stand(AIWorld w, int id, Vector3 at, ETeam team = ETeam.TeamB)
    {
        var role = w.Ai(id, at, team);
        Put(role, at);
        return role;
    }

    public static void Put(Unit unit, Vector3 at)
    {
        unit.transform.localPosition = at;
        unit.m_vLocalPosCache = at;
    }

    public static bool Ok(TreeStatus s) => s == TreeStatus.Success;

    /// <summary>An item of the kind in the role's hands, with the kind's own record.</summary>
    public static Item Hold(Role role, EItemType kind, int rootMask = -1)
    {
        var item = new GameObject("Held " + kind).AddComponent<Item>();
        item.m_eItemType = kind;
        item.m_pInitialData = StaticInfo.Instance.m_pItemInitialData[kind];
        item.m_iRootItemType = rootMask >= 0 ? rootMask : item.m_pInitialData.m_iRootItemType;
        item.m_pOwner = role;
        role.m_pAcitveItem = item;
        return item;
    }

    /// <summary>An item record of its own with the reach given, so the test does not lean on the tables' numbers.</summary>
    public static Item HoldReach(Role role, float sqrRange)
    {
        var item = new GameObject("Held blade").AddComponent<Item>();
        item.m_pInitialData = new ItemInitial { m_fSqrRange = sqrRange };
        item.m_pOwner = role;
        role.m_pAcitveItem = item;
        return item;
    }

    /// <summary>The backpack made of the kinds given, None for an empty cell.</summary>
    public static void Pack(Role role, params (EItemType kind, int count)[] cells)
    {
        var list = role.m_pBackPackDataList;
        list.Clear();
        for (int i = 0; i < cells.Length; i++)
        {
            var (kind, count) = cells[i];
            list.Add(kind == EItemType.None ? new StackItem(i) : new StackItem(i, kind, count, 0));
        }
    }

    /// <summary>A prop of the kind registered with the match, with its squared reach.</summary>
    public static Prop PropAt(AIWorld w, EPropType kind, Vector3 at, float sqrRadius = 0f)
    {
        var go = new GameObject("Prop " + kind);
        go.transform.localPosition = at;
        var prop = go.AddComponent<Prop>();
        prop.m_vLocalPosCache = at;
        prop.m_fSqrRadius = sqrRadius;
        var match = w.Roles.Match;
        match.m_pAllPropList.Add(prop);
        if (kind != EPropType.None) match.m_pAllPropDict[kind].Add(prop);
        return prop;
    }

    /// <summary>A box on the layer, its collider in the physics world.</summary>
    public static GameObject Box(string layer, Vector3 at, Vector3 size)
    {
        var go = new GameObject(layer);
        go.layer = LayerMask.NameToLayer(layer);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    public static LayerMask Layer(string name) => new(1 << LayerMask.NameToLayer(name));
}
