using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

static class NavBenchScene
{
    /// <summary>200 x 200 m of ground with 500 box obstacles of 1 to 4 m.</summary>
    public static void Build()
    {
        int ground = LayerMask.NameToLayer("Ground"), obstacle = LayerMask.NameToLayer("Obstacle");
        var g = new GameObject("Ground") { layer = ground };
        g.transform.position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        var rnd = new RandomSource(11);
        for (int i = 0; i < 500; i++)
        {
            var o = new GameObject("Obstacle" + i) { layer = obstacle };
            o.transform.position = new Vector3(rnd.NextFloat(-95f, 95f), 1f, rnd.NextFloat(-95f, 95f));
            o.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rnd.NextFloat(0f, 3f));
            o.AddComponent<BoxCollider>().size = new Vector3(rnd.NextFloat(1f, 4f), 2f, rnd.NextFloat(1f, 4f));
        }
    }
}

/// <summary>
/// Baking the mesh of a 200 x 200 m scene with 500 obstacles (target: under 1 s), and the cost of a
/// carving obstacle switching on or off there (the tiles it touches and their clusters made again).
/// </summary>
[MemoryDiagnoser]
public class NavMeshBakeBenchmark
{
    HeadlessHost m_host = null!;
    NavMeshObstacle m_gate = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", () =>
        {
            NavBenchScene.Build();
            var go = new GameObject("Gate");
            go.transform.position = new Vector3(10, 1, 10);
            m_gate = go.AddComponent<NavMeshObstacle>();
            m_gate.size = new Vector3(6, 2, 1);
        });
        SceneManager.LoadScene("Bench");
        m_host.Step();
    }

    [Benchmark]
    public int CarveToggle()
    {
        m_gate.enabled = !m_gate.enabled;
        NavigationSystem.Get().AfterUpdate();
        return NavigationSystem.Get().RegionCount;
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    /// <summary>Time and managed bytes of a carve switch and of a bake, averaged over a few.</summary>
    public string Describe()
    {
        CarveToggle(); CarveToggle();
        const int Switches = 200;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < Switches; i++) CarveToggle();
        double carveMs = sw.Elapsed.TotalMilliseconds / Switches;
        long carveBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Switches;
        Bake();
        const int Bakes = 3;
        before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        for (int i = 0; i < Bakes; i++) Bake();
        double bakeMs = sw.Elapsed.TotalMilliseconds / Bakes;
        long bakeBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Bakes;
        var nav = NavigationSystem.Get();
        return string.Create(CultureInfo.InvariantCulture,
            $"{nav.RegionCount} regions; carve switch {carveMs:F2} ms, {carveBytes / 1024.0:F1} KB; bake {bakeMs:F0} ms, {bakeBytes / (1024.0 * 1024.0):F1} MB");
    }

    [Benchmark]
    public int Bake()
    {
        NavMesh.Bake();
        return NavigationSystem.Get().RegionCount;
    }
}

/// <summary>
/// A crowd on that scene: 300 agents, 30 of them getting a new destination each frame, with the game's
/// budget of 100 search steps per frame. Measures the frame and, alongside, how many frames each request
/// waits for its path (a request still waiting when the agent asks again keeps its first frame).
/// Targets: 95 % of requests answered within 10 frames, a frame under 1 ms, no allocation.
/// </summary>
[MemoryDiagnoser]
public class NavCrowdBenchmark
{
    const int AgentCount = 300;
    const int MaxWait = 4096;
    HeadlessHost m_host = null!;
    readonly List<NavMeshAgent> m_agents = new();
    readonly Vector3[] m_targets = new Vector3[997];
    readonly int[] m_asked = new int[AgentCount];
    readonly long[] m_waits = new long[MaxWait + 1];
    int m_frame;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        var agents = m_agents;
        SceneManager.AddScene("Bench", () =>
        {
            NavBenchScene.Build();
            var rnd = new RandomSource(5);
            for (int i = 0; i < AgentCount; i++)
            {
                var go = new GameObject("Agent" + i);
                go.transform.position = new Vector3(rnd.NextFloat(-90f, 90f), 0f, rnd.NextFloat(-90f, 90f));
                var a = go.AddComponent<NavMeshAgent>();
                a.radius = 0.4f;
                a.speed = 3.5f;
                agents.Add(a);
            }
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(2);
        NavMesh.pathfindingIterationsPerFrame = 100;
        var r = new RandomSource(9);
        for (int i = 0; i < m_targets.Length; i++) m_targets[i] = new Vector3(r.NextFloat(-90f, 90f), 0f, r.NextFloat(-90f, 90f));
        Array.Fill(m_asked, -1);
        // paths in flight, caches and buffers at their steady size (the agents' corner lists grow to their longest path)
        for (int i = 0; i < 1000; i++) Frame();
        Array.Clear(m_waits);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void Frame()
    {
        int f = m_frame++;
        var agents = m_agents;
        for (int i = f % 10; i < agents.Count; i += 10)
        {
            var a = agents[i];
            if (!a.isOnNavMesh) continue;
            a.SetDestination(m_targets[(f * 31 + i) % m_targets.Length]);
            if (m_asked[i] < 0) m_asked[i] = f;
        }
        NavigationSystem.Get().AfterUpdate();
        for (int i = 0; i < agents.Count; i++)
        {
            if (m_asked[i] < 0 || agents[i].pathPending) continue;
            m_waits[Math.Min(MaxWait, f - m_asked[i])]++;
            m_asked[i] = -1;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames and reports the waits of the requests answered in them.</summary>
    public string Describe(int frames = 600)
    {
        Array.Clear(m_waits);
        for (int i = 0; i < frames; i++) Frame();
        long total = 0, within = 0;
        for (int w = 0; w <= MaxWait; w++) { total += m_waits[w]; if (w <= 10) within += m_waits[w]; }
        return string.Create(CultureInfo.InvariantCulture,
            $"{total} requests answered in {frames} frames, {100.0 * within / Math.Max(1, total):F1} % within 10 frames, median {Percentile(total, 0.5)}, 95th percentile {Percentile(total, 0.95)} frames");
    }

    int Percentile(long total, double q)
    {
        long need = (long)Math.Ceiling(total * q), seen = 0;
        for (int w = 0; w <= MaxWait; w++) { seen += m_waits[w]; if (seen >= need && need > 0) return w; }
        return MaxWait;
    }
}
