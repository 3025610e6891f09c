/*
 * Measures two kinds of per-frame cost on a headless host, each benchmark class building its own
 * scene in code. In RenderPrepBenchmark a seeded scene is stepped until it is steady, then Prepare
 * refills one RenderFrame and builds one DrawQueue from it with no host step in between, while
 * SimulateEffects runs the effects system alone. PresentationFrameBenchmark instead times complete
 * host steps, with small helper types that give a timeline clip something to run and swap two
 * virtual cameras. In both, Setup must finish before a measured method is called, and Cleanup
 * disposes the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>
/// Frame preparation of 300 real bodies: characters built from the body plans as the game builds them
/// (about twenty pieces each, carried by animated bones), with 200 props, 100 particle systems and 50 lines.
/// Gathering, the bodies' pieces, culling, batching and sorting; the target is under 1.5 ms with no
/// allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class RenderPrepBenchmark
{
    HeadlessHost m_host = null!;
    readonly RenderFrame m_frame = new();
    readonly DrawQueue m_queue = new();
    EffectsSystem m_effects = null!;
    AnimationSystem m_animation = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", Build);
        SceneManager.LoadScene("Bench");
        m_host.Step(90);   // particles reach their steady count, bodies are posed
        m_effects = m_host.GetSystem<EffectsSystem>()!;
        m_animation = m_host.GetSystem<AnimationSystem>()!;
        // One preparation here lets the reused frame and queue do their first filling outside the
        // measurement, and gives Describe something to report.
        Prepare();
    }

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 18, -45);
        cam.transform.LookAt(new Vector3(0, 0, 10));
        cam.farClipPlane = 150f;
        new GameObject("Sun").AddComponent<Light>().transform.rotation = MathQ.Euler(50, -30, 0);

        // The seed is fixed so that runs lay out the same scene. Bodies, props, effects and lines
        // draw from this one sequence in turn, so an extra draw in an early loop shifts the
        // positions of all that follows.
        var rnd = new RandomSource(7);
        // mostly people, as in a match; the other plans for variety
        var kinds = new[] { BodyKind.Human, BodyKind.Human, BodyKind.Zombie, BodyKind.Human, BodyKind.Beast, BodyKind.Human, BodyKind.Zombie, BodyKind.Horse, BodyKind.Human, BodyKind.Boss };
        var styles = new[]
        {
            new BodyStyle { shirt = new Color(0.8f, 0.3f, 0.25f), team = new Color(0.9f, 0.2f, 0.1f) },
            new BodyStyle { shirt = new Color(0.25f, 0.45f, 0.85f), team = new Color(0.2f, 0.4f, 0.95f) },
            new BodyStyle { shirt = new Color(0.3f, 0.6f, 0.35f), build = 1.1f },
        };
        // Ten kinds and three styles cycle separately, so a pairing repeats after 30 bodies:
        // number 4 is a Beast in the second style. The 300 bodies come to 150 Human, 60 Zombie and
        // 30 each of Beast, Horse and Boss.
        for (int i = 0; i < 300; i++)
        {
            var body = BodyBuilder.Build(kinds[i % kinds.Length], styles[i % styles.Length], "Character" + i);
            body.transform.position = new Vector3(rnd.NextFloat(-60, 60), 0, rnd.NextFloat(-30, 90));
            body.transform.rotation = MathQ.Euler(0, rnd.NextFloat(0, 360), 0);
        }
        var propMats = new[] { new Material(new Color(0.5f, 0.4f, 0.3f)), new Material(new Color(0.4f, 0.4f, 0.45f)), new Material(new Color(0.3f, 0.5f, 0.3f)), new Material(new Color(0.6f, 0.6f, 0.5f)) };
        // Indices divisible by three give 67 cylinders, the other 133 props are cubes, and four
        // shared materials go round among them, so many props agree in both shape and material and
        // give the batching something to join.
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
            // At 20 particles a second living one second each, a system levels off near 20 live
            // particles, about 2,000 for the hundred systems.
            ps.emission.rateOverTime = 20f;
            ps.sizeOverLifetime.enabled = true;
            ps.colorOverLifetime.enabled = true;
        }
        for (int i = 0; i < 50; i++)
        {
            var line = new GameObject("Line" + i).AddComponent<LineRenderer>();
            line.positionCount = 8;
            var start = new Vector3(rnd.NextFloat(-50, 50), 1, rnd.NextFloat(-20, 80));
            // The points advance 0.5 in x, so a line spans 3.5 units, and the sine lifts or lowers
            // each by at most 0.3.
            for (int k = 0; k < 8; k++) line.SetPosition(k, start + new Vector3(k * 0.5f, MathF.Sin(k) * 0.3f, 0));
        }
    }

    /// <summary>What the host does to draw a frame: gather, the bodies' pieces, then the draw queue (cull, batch, sort).</summary>
    [Benchmark]
    public int Prepare()
    {
        // The order matters: the frame is emptied first because it is reused, both gatherers then
        // write into it, and the queue is built last because it reads the finished frame and its
        // camera.
        m_frame.Clear();
        RenderGather.Collect(m_frame);
        m_animation.Render(m_frame);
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
            // B is set to the opposite of A, so just one is active after the first switch. Both
            // start active: the first time through A is switched off and B stays on, and 40 frames
            // later they trade places.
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
            // The sources share one clip, so the wind is synthesised once, before the loop,
            // however many sources there are.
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
        // The warm-up spans about three camera switches at one every 40 frames, so both views have
        // been entered before timing starts.
        m_host.Step(120);
    }

    [Benchmark] public void Frame() => m_host.Step();

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
