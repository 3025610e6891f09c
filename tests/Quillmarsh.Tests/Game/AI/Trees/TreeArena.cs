using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI.Trees;

/// <summary>
/// A flat, baked field where roles run the game's trees on their own tick slots, as in a match, with the
/// task draws seeded. The test names moments by what a role's state shows; <see cref="Watch"/> notes the
/// first frame each becomes true, so a test can read the order in which they came.
/// </summary>
public sealed class TreeArena : IDisposable
{
    public readonly AIWorld World = new();
    readonly List<(string name, Func<bool> seen)> m_watches = new();
    public readonly Dictionary<string, int> FirstSeen = new();
    public int Frame { get; private set; }

    public TreeArena(int seed, float size = 80f)
    {
        BehaviorRandom.Use(new BehaviorRandom(seed));
        // guns and bows with their own bodies and what they fire, so a held gun shoots and reloads
        MatchContent.Register();
        CombatEffectContent.Register();
        SkillUnitContent.Register();
        ProjectileContent.Register();
        GunContent.Register();
        // the match made and warmed its item pools before the guns arrived
        AssetCache.ReleaseAll();
        foreach (var pool in Match.m_pItemTypePoolDict.Values) pool.m_pStack.Clear();
        var ground = new GameObject("Field") { layer = LayerMask.NameToLayer("Ground") };
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(size, 1, size);
        World.Step();
        NavMesh.Bake();
        World.Roles.Match.m_pBehaviorManager = new GameObject("Behaviour manager").AddComponent<BehaviorManager>();
    }

    public Match Match => World.Roles.Match;

    /// <summary>A role of the kind running the tree at the path.</summary>
    public Role Add(ECharacterType kind, int id, ETeam team, Vector3 at, string? tree, List<StackItem>? backPack = null)
    {
        var role = World.Roles.Create(kind, id, team, at, backPack);
        var runner = role.m_pBehaviourTree!;
        if (tree == null) runner.enabled = false;
        else
        {
            runner.externalBehavior = Resources.Load<ExternalBehaviorTree>(tree);
            runner.enabled = true;
        }
        return role;
    }

    /// <summary>A role that stands still and never acts: a target.</summary>
    public Role Dummy(ECharacterType kind, int id, ETeam team, Vector3 at)
    {
        var role = Add(kind, id, team, at, null);
        // the tree ran once on the first frame: its computations go with it
        role.m_pCalculateMovePos = role.m_pCalculateFocusPos = null;
        role.m_vAIDestination = at;
        return role;
    }

    /// <summary>The role's backpack made of the cells given (None for an empty one) and the cell at the index in its hands.</summary>
    public static void Arm(Role role, int held, params (EItemType kind, int count)[] cells)
    {
        role.UnLoadAllItem();
        var pack = new List<StackItem>();
        for (int i = 0; i < cells.Length; i++)
            pack.Add(cells[i].kind == EItemType.None ? new StackItem(i) : new StackItem(i, cells[i].kind, cells[i].count, 0));
        role.m_pBackPackDataList = pack;
        role.m_iDesireSlotIndex = held;
        role.SwitchItem();
    }

    public void Watch(string name, Func<bool> seen) => m_watches.Add((name, seen));

    /// <summary>Steps frames until every watch has been seen or the frames run out; the frame action runs before each step.</summary>
    public void Run(int frames, Action? eachFrame = null, Func<bool>? until = null)
    {
        for (int i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            World.Step();
            Frame++;
            foreach (var (name, seen) in m_watches)
                if (!FirstSeen.ContainsKey(name) && seen()) FirstSeen[name] = Frame;
            if (until != null && until()) return;
            if (until == null && FirstSeen.Count == m_watches.Count) return;
        }
    }

    /// <summary>Fails unless every moment named was seen, each no later than the next.</summary>
    public void AssertOrder(params string[] names)
    {
        string seen = string.Join(", ", FirstSeen.Select(p => $"{p.Key}@{p.Value}"));
        for (int i = 0; i < names.Length; i++)
            Assert.True(FirstSeen.ContainsKey(names[i]), $"'{names[i]}' never came; seen: {seen}");
        for (int i = 1; i < names.Length; i++)
            Assert.True(FirstSeen[names[i - 1]] <= FirstSeen[names[i]], $"'{names[i - 1]}' came after '{names[i]}'; seen: {seen}");
    }

    public static float Flat(Unit a, Unit b)
    {
        var d = a.LocalPosCache - b.LocalPosCache;
        d.Y = 0f;
        return d.Length();
    }

    public void Dispose() => World.Dispose();
}
