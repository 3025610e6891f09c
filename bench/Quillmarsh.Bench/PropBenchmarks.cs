/*
 * Times one match update on a frame whose counter is a multiple of six, in a world of quarries,
 * pushable barrels and doors built by Setup. Setup puts its own record for Tree0 into the shared
 * property table, so that the barrels count as pushable, and Cleanup must run afterwards to put
 * the table back. Frame drives the measured update, while DescribeBatch is a separate single
 * measurement that adds its own barrels to the same match and therefore needs Setup first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The match's prop upkeep and door swap on their busiest frames (every sixth, when both run): 500 props of
/// which 50 are pushable and 20 wait to come back, and 200 doors, the player among them.
/// </summary>
[MemoryDiagnoser]
public class PropUpkeepBenchmark : CharacterBenchBase
{
    [Params(500)] public int Props = 500;
    [Params(200)] public int Doors = 200;
    public const int Pushables = 50, Waiting = 20, Settled = 100;
    /// <summary>
    /// Null means the table held no Tree0 record before Setup, and Cleanup then removes the entry
    /// instead of restoring one.
    /// </summary>
    PropInitial? m_pOldRecord;
    Match m_match = null!;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        PropContent.Register();
        var table = StaticInfo.Instance.m_pPropInitialData;
        m_pOldRecord = table.TryGetValue(EPropType.Tree0, out var old) ? old : null;
        var push = new PropInitial(EPropBehaviour.Pushable, -1f, 10f);
        push.SetGatherCount(0);
        table[EPropType.Tree0] = push;
        m_match = Match.Instance!;
        var player = new GameObject("Player");
        player.SetActive(false);
        var role = player.AddComponent<Role>();
        role.m_pTransform = player.transform;
        m_match.m_pPlayer = role;

        var quarry = Resources.Load<GameObject>(PropContent.QuarryPath(EPropType.BronzeQuarry))!;
        // Integer division gives the row and the remainder the column, 25 to a row: prop 30 is
        // column 5, row 1, so it stands at x -21, z 23.
        for (int i = 0; i < Props - Pushables; i++)
        {
            var go = EngineObject.Instantiate(quarry);
            go.transform.position = new Vector3(i % 25 * 3f - 36f, 0f, 20f + i / 25 * 3f);
        }
        // Math.Min keeps the total at Props when fewer than Pushables are asked for; the quarry
        // loop then makes none.
        for (int i = 0; i < Math.Min(Pushables, Props); i++) Pushable(new Vector3(i % 10 * 3f - 15f, 0.5f, -20f - i / 10 * 3f));
        for (int i = 0; i < Doors; i++)
        {
            var door = EngineObject.Instantiate(Resources.Load<GameObject>(PropContent.DoorPath)!);
            door.transform.position = new Vector3(i % 20 * 4f - 40f, 0f, 100f + i / 20 * 4f);
        }
        m_host.Step(2);
        // the waiting ones are due long after the run
        for (int i = 0; i < Math.Min(Waiting, m_match.m_pAllPropList.Count); i++)
        {
            var prop = m_match.m_pAllPropList[i];
            m_match.m_pPropRefreshIntervalDict[prop] = float.MaxValue;
        }
        m_host.Step(2);
    }

    static Prop Pushable(Vector3 at)
    {
        var go = new GameObject("Barrel");
        go.transform.position = at;
        go.AddComponent<BoxCollider>();
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        model.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Build(PrimitiveType.Cylinder);
        model.AddComponent<MeshRenderer>().sharedMaterial = s_barrel;
        var tag = model.AddComponent<PropTag>();
        tag.m_sPropType = nameof(EPropType.Tree0);
        tag.m_fSqrRadius = 1f;
        var prop = go.AddComponent<Prop>();
        prop.m_pPropTag = tag;
        return prop;
    }

    static readonly Material s_barrel = new(new Color(0.5f, 0.3f, 0.2f));

    [Benchmark]
    public void Frame()
    {
        // Tested after the step, so a call that begins on frame 12 moves on to 18 instead of
        // updating 12 again.
        do NextFrame(); while (GameManager.m_iTimeframeCount % 6 != 0);
        m_match.Update();
    }

    /// <summary>The merge of 100 pushed props settled in the body set: one call, timed.</summary>
    public string DescribeBatch()
    {
        var props = new List<Prop>();
        for (int i = 0; i < Settled; i++)
        {
            var prop = Pushable(new Vector3(i % 10 * 3f - 15f, 0.5f, -60f - i / 10 * 3f));
            props.Add(prop);
        }
        m_host.Step(2);
        // Each barrel gets its body through AddRigidbody and is made kinematic by hand, which
        // gives the batch settled props to merge without waiting for physics to bring them to
        // rest. All this stays outside the stopwatch.
        foreach (var prop in props)
        {
            prop.AddRigidbody(m_match.m_pPlayer!);
            prop.m_pRigidbody!.isKinematic = true;
        }
        var sw = Stopwatch.StartNew();
        Prop.PropStaticBatch();
        sw.Stop();
        return string.Create(CultureInfo.InvariantCulture,
            $"prop static batch of {Settled} settled props: {sw.Elapsed.TotalMilliseconds:F2} ms; {m_match.m_pRigidbodyPropHashSet.Count} left in the body set, {m_match.m_pPushablePropHashSet.Count} pushable");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var table = StaticInfo.Instance.m_pPropInitialData;
        if (m_pOldRecord != null) table[EPropType.Tree0] = m_pOldRecord;
        else table.Remove(EPropType.Tree0);
        TearDown();
    }
}
