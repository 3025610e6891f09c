using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>
/// A frame's worth of queries among 500 bodies: 1,000 ray casts and 200 sphere overlaps into a
/// 30-slot buffer (target: the frame's queries under 3 ms, no allocation).
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    HeadlessHost m_host = null!;
    readonly Vector3[] m_origins = new Vector3[1000];
    readonly Vector3[] m_dirs = new Vector3[1000];
    readonly Vector3[] m_centres = new Vector3[200];
    readonly Collider[] m_buffer = new Collider[30];
    int m_mask;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", () => PhysicsBenchScene.Build(500));
        SceneManager.LoadScene("Bench");
        m_host.Step(120);   // let the pile settle
        var rnd = new RandomSource(7);
        for (int i = 0; i < m_origins.Length; i++)
        {
            m_origins[i] = new Vector3(rnd.NextFloat(-40f, 40f), rnd.NextFloat(0.5f, 6f), rnd.NextFloat(-40f, 40f));
            m_dirs[i] = Vector3.Normalize(new Vector3(rnd.NextFloat(-1f, 1f), rnd.NextFloat(-0.5f, 0.2f), rnd.NextFloat(-1f, 1f)));
        }
        for (int i = 0; i < m_centres.Length; i++) m_centres[i] = new Vector3(rnd.NextFloat(-40f, 40f), 1f, rnd.NextFloat(-40f, 40f));
        m_mask = LayerMask.GetMask("Ground", "Prop");
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public int Raycast50m()
    {
        int hits = 0;
        for (int i = 0; i < m_origins.Length; i++)
            if (Physics.Raycast(m_origins[i], m_dirs[i], out _, 50f, m_mask, QueryTriggerInteraction.Ignore)) hits++;
        return hits;
    }

    [Benchmark(OperationsPerInvoke = 200)]
    public int OverlapSphere3m()
    {
        int found = 0;
        for (int i = 0; i < m_centres.Length; i++) found += Physics.OverlapSphereNonAlloc(m_centres[i], 3f, m_buffer, m_mask);
        return found;
    }
}

/// <summary>
/// One fixed step with 500 dynamic bodies on the ground (deterministic mode): resting (they fall asleep)
/// or kept awake, on one thread or on the solver's workers.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    HeadlessHost m_host = null!;
    [Params(false, true)] public bool KeepAwake;
    [Params(false, true)] public bool MultiThreaded;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", () => PhysicsBenchScene.Build(500));
        SceneManager.LoadScene("Bench");
        m_host.Step(3);
        PhysicsWorld.Get().m_world.AllowDeactivation = !KeepAwake;
        Physics.multiThreaded = MultiThreaded;
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void FixedStep() => PhysicsWorld.Get().FixedStep(0.02f);
}

/// <summary>
/// A whole frame (clock, input, fixed step, updates, drawing preparation) of a match-sized world: 2,000
/// bodies on a 160 x 160 m ground, while the frame's game code casts 1,000 rays and makes 200 sphere
/// overlaps into a 30-slot buffer. Target: under 4 ms with 0 B.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryFrameBenchmark
{
    HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", () =>
        {
            PhysicsBenchScene.Build(2000, 80f);
            new GameObject("Queries").AddComponent<FrameQueries>();
        });
        SceneManager.LoadScene("Bench");
        // props that roll on, as on rough ground, come to rest: a new contact costs the solver an allocation
        foreach (var rb in EngineObject.FindObjectsOfType<Rigidbody>()) rb.angularDrag = 2f;
        m_host.Step(450);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark] public void Frame() => m_host.Step();

    public int Hits => FrameQueries.LastHits;

    /// <summary>The game's share of the frame: the casts and overlaps of many units' sight and reach checks.</summary>
    sealed class FrameQueries : Behaviour
    {
        public static int LastHits;
        readonly Vector3[] m_origins = new Vector3[1000];
        readonly Vector3[] m_dirs = new Vector3[1000];
        readonly Vector3[] m_centres = new Vector3[200];
        readonly Collider[] m_buffer = new Collider[30];
        int m_mask;

        public override void Awake()
        {
            var rnd = new RandomSource(11);
            for (int i = 0; i < m_origins.Length; i++)
            {
                m_origins[i] = new Vector3(rnd.NextFloat(-75f, 75f), rnd.NextFloat(0.5f, 6f), rnd.NextFloat(-75f, 75f));
                m_dirs[i] = Vector3.Normalize(new Vector3(rnd.NextFloat(-1f, 1f), rnd.NextFloat(-0.5f, 0.2f), rnd.NextFloat(-1f, 1f)));
            }
            for (int i = 0; i < m_centres.Length; i++) m_centres[i] = new Vector3(rnd.NextFloat(-75f, 75f), 1f, rnd.NextFloat(-75f, 75f));
            m_mask = LayerMask.GetMask("Ground", "Prop");
        }

        public override void Update()
        {
            int hits = 0;
            for (int i = 0; i < m_origins.Length; i++)
                if (Physics.Raycast(m_origins[i], m_dirs[i], out _, 50f, m_mask, QueryTriggerInteraction.Ignore)) hits++;
            for (int i = 0; i < m_centres.Length; i++) hits += Physics.OverlapSphereNonAlloc(m_centres[i], 3f, m_buffer, m_mask);
            LastHits = hits;
        }
    }
}

static class PhysicsBenchScene
{
    /// <summary>Ground, 50 static walls and <paramref name="bodies"/> props (boxes, balls, capsules) spread over a square of twice <paramref name="half"/>.</summary>
    public static void Build(int bodies, float half = 40f)
    {
        int ground = LayerMask.NameToLayer("Ground"), prop = LayerMask.NameToLayer("Prop");
        var g = new GameObject("Ground") { layer = ground };
        g.transform.position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>().size = new Vector3(2.5f * half, 1, 2.5f * half);
        var rnd = new RandomSource(3);
        for (int i = 0; i < 50; i++)
        {
            var w = new GameObject("Wall" + i) { layer = ground };
            w.transform.position = new Vector3(rnd.NextFloat(-half, half), 1f, rnd.NextFloat(-half, half));
            w.AddComponent<BoxCollider>().size = new Vector3(4, 2, 0.5f);
        }
        for (int i = 0; i < bodies; i++)
        {
            var go = new GameObject("Prop" + i) { layer = prop };
            go.transform.position = new Vector3(rnd.NextFloat(-half, half), rnd.NextFloat(0.5f, 4f), rnd.NextFloat(-half, half));
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>(); break;
                case 1: go.AddComponent<SphereCollider>(); break;
                default:
                    var c = go.AddComponent<CapsuleCollider>();
                    c.radius = 0.3f; c.height = 1.2f;
                    break;
            }
            go.AddComponent<Rigidbody>().mass = 10f;
        }
    }
}
