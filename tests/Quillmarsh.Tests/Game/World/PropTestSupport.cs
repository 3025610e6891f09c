/*
 * Sets up prop tests: a world with the prop content, a player with empty hands and an empty
 * backpack, and factories for quarries and plain or tagged props. Record swaps a row into the prop
 * table shared by all worlds and remembers what stood there, and Dispose puts it back. A test
 * calls Record first, makes its props, and steps once so that they take up their kind before it
 * hits them.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Worlds;

/// <summary>
/// The role world with the prop content, the local player at the origin facing +Z with an empty backpack,
/// and records of the other prop behaviours registered for the test (restored afterwards).
/// </summary>
public sealed class PropWorld : IDisposable
{
    public const EItemType Mineral = EItemType.BronzeMineral;

    public readonly RoleWorld W;
    public readonly Role Player;
    /// <summary>
    /// The rows as they were before the test, by kind; null means the kind had no row, so Dispose
    /// removes it instead of restoring it.
    /// </summary>
    readonly Dictionary<EPropType, PropInitial?> m_pReplaced = new();

    public PropWorld(int slots = 10, bool panel = false)
    {
        W = new RoleWorld(panel);
        PropContent.Register();
        Player = W.Create(CharacterContent.HeroKind, StaticInfo.PlayerId, ETeam.TeamA, Vector3.Zero);
        if (Player.m_pAcitveItem != null) Player.SwitchItem();
        Player.UnLoadAllItem();
        Player.m_pBackPackDataList = Enumerable.Range(0, slots).Select(i => new StackItem(i)).ToList();
        Player.m_iDesireSlotIndex = Unit.Stale;
        W.Step();
    }

    public Match Match => W.Match;
    public LogCapture Log => W.Log;

    public static int PickUpCount => StaticInfo.Instance.m_pItemInitialData[Mineral].m_ustPickUpCount;

    /// <summary>A record for the kind while the test runs.</summary>
    public PropInitial Record(EPropType kind, EPropBehaviour behaviour, float health = 100f, ushort count = 1, EItemType yield = Mineral, float gatherTime = 0f)
    {
        var table = StaticInfo.Instance.m_pPropInitialData;
        // Just the first replacement is remembered. A second Record for the same kind would
        // otherwise save the test's own row as the old one.
        if (!m_pReplaced.ContainsKey(kind)) m_pReplaced[kind] = table.TryGetValue(kind, out var old) ? old : null;
        var row = new PropInitial(behaviour, gatherTime, health);
        row.SetGatherCount(count);
        // With a single entry in the weights, a draw can give nothing but the yield, and
        // EItemType.None makes an empty draw. The entry must be added before the pool is expanded
        // from the list.
        row.m_pItemWeightList!.Add(new ItemWeight(yield, 1));
        ItemWeight.ExpandByWeight(row.m_pItemWeightList, row.m_pItemTypePool!);
        table[kind] = row;
        return row;
    }

    public Prop Quarry(Vector3 at)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(PropContent.QuarryPath(EPropType.BronzeQuarry))!);
        go.transform.position = at;
        return go.GetComponent<Prop>()!;
    }

    /// <summary>A prop named after its kind, or with a tagged model child carrying the kind and a mesh when <paramref name="tagged"/>.</summary>
    public static T Make<T>(string kindName, Vector3 at, bool tagged = false, float radius = 1f) where T : Prop
    {
        // An untagged prop carries its kind in its name, such as Tree0#1 for Tree0. A tagged one
        // is called Prop, which names no kind, so the kind has to come from the tag.
        var go = new GameObject(tagged ? "Prop" : kindName + "#1");
        go.transform.position = at;
        go.AddComponent<BoxCollider>();
        var prop = go.AddComponent<T>();
        if (!tagged) return prop;
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        model.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Build(PrimitiveType.Cube);
        model.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white);
        model.AddComponent<BoxCollider>();
        var tag = model.AddComponent<PropTag>();
        tag.m_sPropType = kindName;
        tag.m_fSqrRadius = radius;
        // The tag is handed over after the component is added, so callers must not step the world
        // in between.
        prop.m_pPropTag = tag;
        return prop;
    }

    public int Count(EItemType type)
    {
        // Adds up all stacks of the type, since goods may be spread over several slots.
        int n = 0;
        foreach (var s in Player.m_pBackPackDataList)
            if (s.m_eItemType == type) n += s.m_iCount;
        return n;
    }

    public void Step(int frames = 1) => W.Step(frames);
    public void StepSeconds(float seconds) => W.StepSeconds(seconds);

    public void Dispose()
    {
        var table = StaticInfo.Instance.m_pPropInitialData;
        foreach (var (kind, old) in m_pReplaced)
        {
            if (old != null) table[kind] = old;
            else table.Remove(kind);
        }
        W.Dispose();
    }
}
