using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>
/// The drawing-side preparation of a busy match frame: 300 characters (body, head and a low-detail stand-in
/// under a level-of-detail group), 200 props, 100 particle systems and 50 lines. Gathering, culling,
/// batching and sorting; the target is under 3 ms with no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class RenderPrepBenchmark
{
    HeadlessHost m_host = null!;
    readonly RenderFrame m_frame = new();
    readonly DrawQueue m_queue = new();
    EffectsSystem m_effects = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", Build);
        SceneManager.LoadScene("Bench");
        m_host.Step(90);   // particles reach their steady count
        m_effects = m_host.GetSystem<EffectsSystem>()!;
        Prepare();
    }

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 18, -45);
        cam.transform.LookAt(new Vector3(0, 0, 10));
        cam.farClipPlane = 150f;
        new GameObject("Sun").AddComponent<Light>().transform.rotation = MathQ.Euler(50, -30, 0);

        var rnd = new RandomSource(7);
        var teams = new[] { new Material(new Color(0.8f, 0.3f, 0.25f)), new Material(new Color(0.25f, 0.45f, 0.85f)) };
        var skin = new Material(new Color(0.9f, 0.75f, 0.6f));
        var lowDetail = new Material(Color.gray);
        for (int i = 0; i < 300; i++)
        {
            var root = new GameObject("Character" + i);
            root.transform.position = new Vector3(rnd.NextFloat(-60, 60), 0, rnd.NextFloat(-30, 90));
            var body = Part(root, PrimitiveType.Capsule, new Vector3(0, 1, 0), new Vector3(0.6f, 0.8f, 0.6f), teams[i % 2]);
            var head = Part(root, PrimitiveType.Sphere, new Vector3(0, 1.9f, 0), new Vector3(0.4f, 0.4f, 0.4f), skin);
            var low = Part(root, PrimitiveType.Cube, new Vector3(0, 1, 0), new Vector3(0.5f, 1.8f, 0.5f), lowDetail);
            var lod = root.AddComponent<LODGroup>();
            lod.SetLODs([new LOD(0.04f, [body, head]), new LOD(0.005f, [low])]);
            lod.size = 2f;
        }
        var propMats = new[] { new Material(new Color(0.5f, 0.4f, 0.3f)), new Material(new Color(0.4f, 0.4f, 0.45f)), new Material(new Color(0.3f, 0.5f, 0.3f)), new Material(new Color(0.6f, 0.6f, 0.5f)) };
        for (int i = 0; i < 200; i++)
        {
            var go = GameObject.CreatePrimitive(i % 3 == 0 ? PrimitiveType.Cylinder : PrimitiveType.Cube);
            go.transform.position = new Vector3(rnd.NextFloat(-80, 80), 0.5f, rnd.NextFloat(-40, 120));
            go.GetComponent<MeshRenderer>()!.sharedMaterial = propMats[i % propMats.Length];
        }
        for (int i = 0; i < 100; i++)
        {
            var ps = new GameObject("Effect" + i).AddComponent<ParticleSystem>();
            ps.transform.position = new Vector3(rnd.NextFloat(-50, 50), 1, rnd.NextFloat(-20, 80));
            ps.main.startLifetime = 1f;
            ps.main.startSpeed = 2f;
            ps.main.startSize = 0.3f;
            ps.main.gravityModifier = 0.3f;
            ps.emission.rateOverTime = 20f;
            ps.sizeOverLifetime.enabled = true;
            ps.colorOverLifetime.enabled = true;
        }
        for (int i = 0; i < 50; i++)
        {
            var line = new GameObject("Line" + i).AddComponent<LineRenderer>();
            line.positionCount = 8;
            var start = new Vector3(rnd.NextFloat(-50, 50), 1, rnd.NextFloat(-20, 80));
            for (int k = 0; k < 8; k++) line.SetPosition(k, start + new Vector3(k * 0.5f, MathF.Sin(k) * 0.3f, 0));
        }
    }

    static Renderer Part(GameObject root, PrimitiveType type, Vector3 at, Vector3 scale, Material mat)
    {
        var go = GameObject.CreatePrimitive(type);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = mat;
        return r;
    }

    /// <summary>Gather (detail levels, renderers, particles, lines) and the draw queue (cull, batch, sort).</summary>
    [Benchmark]
    public int Prepare()
    {
        m_frame.Clear();
        RenderGather.Collect(m_frame);
        m_queue.Build(m_frame, m_frame.Camera);
        return m_queue.Batches.Length;
    }

    /// <summary>Moving the particles of the 100 systems and the trails, once a frame.</summary>
    [Benchmark]
    public void SimulateEffects() => m_effects.AfterLateUpdate();

    /// <summary>What one prepared frame holds (for the report).</summary>
    public string Describe() =>
        $"{m_frame.Meshes.Count} meshes gathered, {m_queue.VisibleOpaque} opaque visible in {m_queue.Batches.Length} batches, " +
        $"{m_queue.Culled} culled, {m_frame.Particles.Count} particles, {m_frame.Lines.Count} lines, {m_queue.Transparent.Length} blended items";

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}

/// <summary>
/// A whole host frame with the presentation systems busy: a camera rig blending between two views, 50 spatial
/// looping sounds, a timeline holding at its end and 100 particle systems. No allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class PresentationFrameBenchmark
{
    HeadlessHost m_host = null!;

    sealed class Hold : PlayableBehaviour
    {
        public int Frames;
        public override void ProcessFrame(Playable playable, FrameData info, object? playerData) => Frames++;
    }

    sealed class HoldClip : PlayableAsset
    {
        public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) => ScriptPlayable<Hold>.Create(graph);
    }

    sealed class Switcher : Behaviour
    {
        public VirtualCamera A = null!, B = null!;
        public override void Update()
        {
            if (Time.frameCount % 40 != 0) return;
            bool a = !A.gameObject.activeSelf;
            A.gameObject.SetActive(a);
            B.gameObject.SetActive(!a);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.AddComponent<CameraBrain>();
            cam.AddComponent<AudioListener>();
            var player = new GameObject("Player").transform;
            var a = new GameObject("Normal").AddComponent<VirtualCamera>();
            a.gameObject.AddComponent<ThirdPersonFollow>();
            a.Follow = player;
            var b = new GameObject("Aim").AddComponent<VirtualCamera>();
            b.gameObject.AddComponent<OrbitalFollow>();
            b.Follow = player; b.LookAt = player;
            var sw = new GameObject("Switcher").AddComponent<Switcher>();
            sw.A = a; sw.B = b;

            var clip = SoundSynth.AmbientWind();
            var rnd = new RandomSource(5);
            for (int i = 0; i < 50; i++)
            {
                var s = new GameObject("Sound" + i).AddComponent<AudioSource>();
                s.transform.position = new System.Numerics.Vector3(rnd.NextFloat(-30, 30), 0, rnd.NextFloat(-30, 30));
                s.clip = clip; s.loop = true; s.spatialBlend = 1f;
            }
            var timeline = new TimelineAsset();
            timeline.CreateTrack<PlayableTrack>("t").AddClip(new HoldClip(), 0, 1000);
            var d = new GameObject("Director").AddComponent<PlayableDirector>();
            d.playableAsset = timeline;
            for (int i = 0; i < 100; i++)
            {
                var ps = new GameObject("Effect" + i).AddComponent<ParticleSystem>();
                ps.main.startLifetime = 1f;
                ps.emission.rateOverTime = 20f;
            }
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(120);
    }

    [Benchmark] public void Frame() => m_host.Step();

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
