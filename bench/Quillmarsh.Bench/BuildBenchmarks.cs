using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 placed buildings: 50 tables working long orders, 30 producers, 40 belts carrying between 80 crates,
/// 60 growing crops and 40 walls. The frame is the host's, with played time moving along.
/// </summary>
public class BuildFrameBenchmark
{
    HeadlessHost m_host = null!;
    public readonly List<Build> m_pWalls = new();
    Build m_pPreview = null!;
    int m_iFrame;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        StaticInfo.PlayerId = 0;
        SceneManager.AddScene("BuildBench", static () =>
        {
            BenchMatch.Add();
            BuildContent.Register();
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.layer = LayerMask.NameToLayer("Ground");
        });
        SceneManager.LoadScene("BuildBench");
        m_host.Step(2);
        GameManager.m_fPlayedTime = 0f;
        var match = Match.Instance!;
        for (int i = 0; i < 50; i++)
        {
            var bench = Place(match, EItemType.Workbench, Grid(i), 0f);
            StackItem.AddToList(bench.m_pQueueItemList, EItemType.Soil, 1_000_000, 0);
        }
        for (int i = 0; i < 30; i++) Place(match, EItemType.Dynamo, Grid(50 + i), 0f);
        for (int i = 0; i < 40; i++)
        {
            // A crate, the belt, a crate: the belt's ends are within reach of the crates.
            var at = new Vector3(-60f + i * 3f, 0f, 60f);
            var input = Place(match, EItemType.WoodenCrate, at + new Vector3(0f, 0f, -2f), 0f);
            foreach (var cell in input.m_pStackItemList!) { cell.ItemType = EItemType.Wood; cell.m_iCount = 99; }
            Place(match, EItemType.WoodenCrate, at + new Vector3(0f, 0f, 2f), 0f);
            Place(match, EItemType.ConveyorBelt, at, 0f);
        }
        for (int i = 0; i < 60; i++) Place(match, EItemType.AppleSprout, new Vector3(-30f + i % 10, 0f, -40f - i / 10), 1e9f);
        for (int i = 0; i < 40; i++) m_pWalls.Add(Place(match, EItemType.LogWall1A1, new Vector3(-60f + (i % 20) * 2f, 0f, -60f - (i / 20) * 4f), 0f));
        m_pPreview = (Build)match.ItemPool(EItemType.LogWall1A1).Take(0f)!;
        m_pPreview.Init(CommonTool.NewUnitId(), EItemType.LogWall1A1, null);
        match.BuildStaticBatch();
        // Fifteen seconds of work, so the belts are full and their items' pools have grown to what they need.
        for (int i = 0; i < 900; i++) Frame();
    }

    static Vector3 Grid(int i) => new(-60f + (i % 20) * 4f, 0f, -20f + (i / 20) * 4f);

    static Build Place(Match match, EItemType kind, Vector3 at, float makeTime)
    {
        var build = (Build)match.ItemPool(kind).Take(0f)!;
        build.transform.SetPositionAndRotation(at, Quaternion.Identity);
        build.Init(CommonTool.NewUnitId(), kind, null);
        build.BuildInit(null, null, makeTime, EItemType.None);
        build.DoDeploy();
        return build;
    }

    public int Count => Match.Instance!.m_pAllBuildList.Count;

    /// <summary>One host frame of the buildings at work.</summary>
    [Benchmark]
    public void Frame()
    {
        GameManager.m_fPlayedTime += 1f / 60f;
        m_host.Step(1);
    }

    /// <summary>The held wall's preview, aimed at the sky among every building's anchors, then snapped.</summary>
    [Benchmark]
    public void Preview()
    {
        m_iFrame++;
        var head = new Vector3(-55f + (m_iFrame % 40) * 0.5f, 1.6f, -64f);
        var look = new Vector3(0.1f, 0.2f, 1f);
        var builds = Match.Instance!.m_pAllBuildList;
        var p = Build.PreviewPoint(head, look, builds, m_pPreview);
        m_pPreview.PlacePreview(p, builds);
    }

    [Benchmark]
    public void StaticBatch() => Match.Instance!.BuildStaticBatch();

    [GlobalCleanup]
    public void Cleanup()
    {
        GameManager.m_fPlayedTime = 0f;
        m_host.Dispose();
    }

    /// <summary>The merge that follows every placement, timed over the 300 buildings.</summary>
    public static int ReportStaticBatch()
    {
        var b = new BuildFrameBenchmark();
        b.Setup();
        b.StaticBatch();
        var sw = Stopwatch.StartNew();
        const int n = 5;
        for (int i = 0; i < n; i++) b.StaticBatch();
        sw.Stop();
        double ms = sw.Elapsed.TotalMilliseconds / n;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"static merge of {b.Count} buildings: {ms:F2} ms"));
        b.Cleanup();
        return 0;
    }
}
