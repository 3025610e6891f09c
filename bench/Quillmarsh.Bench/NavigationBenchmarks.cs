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
/// carving obstacle switching on or off there (regions and portals made again).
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

    [Benchmark]
    public int Bake()
    {
        NavMesh.Bake();
        return NavigationSystem.Get().RegionCount;
    }
}

/// <summary>
/// One frame of 300 agents on that scene, 30 of them getting a new destination each frame, with the
/// game's budget of 100 search steps per frame (target: under 2 ms, no allocation in steady state).
/// </summary>
[MemoryDiagnoser]
public class NavAgentsBenchmark
{
    HeadlessHost m_host = null!;
    readonly List<NavMeshAgent> m_agents = new();
    readonly Vector3[] m_targets = new Vector3[997];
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
            for (int i = 0; i < 300; i++)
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
        for (int i = 0; i < 300; i++) Frame();   // paths in flight, caches and buffers at their steady size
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
            if (a.isOnNavMesh) a.SetDestination(m_targets[(f * 31 + i) % m_targets.Length]);
        }
        NavigationSystem.Get().AfterUpdate();
    }
}
