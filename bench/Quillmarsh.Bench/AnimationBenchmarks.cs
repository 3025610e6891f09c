using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>Takes the clip events of a body (the game's receiver forwards them; here they are counted).</summary>
public sealed class EventSink : Behaviour
{
    public int Count;
    public void OnE(int code) => Count += code;
}

/// <summary>
/// One frame of a crowd of 300 humans, zombies and bosses with their rigs working: locomotion blends
/// driven by damped floats, a swing every second per character (staggered) and its events, feet placed
/// on a ground with steps, the aim turned fully toward a moving point and both hands reaching for
/// moving targets (target: under 2 ms, no allocation).
/// </summary>
[MemoryDiagnoser]
public class AnimatorCrowdBenchmark
{
    [Params(300)] public int Characters;

    HeadlessHost m_host = null!;
    Animator[] m_animators = [];
    AimIK[] m_aims = [];
    FullBodyIK[] m_bodies = [];
    Vector3[] m_homes = [];
    int m_frame;
    static readonly int IdleToSkillA0 = Animator.StringToHash("IdleToSkillA0");
    static readonly int MoveToSkillA0 = Animator.StringToHash("MoveToSkillA0");
    static readonly int MovementZ = Animator.StringToHash("MovementZ");
    static readonly BodyKind[] s_kinds = { BodyKind.Human, BodyKind.Zombie, BodyKind.Human, BodyKind.Boss };

    /// <summary>How many foot probes found ground in the last frame (the benchmark is only honest when all do).</summary>
    public int FeetOnGround;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        int n = Characters;
        var animators = new List<Animator>();
        var aims = new List<AimIK>();
        var bodies = new List<FullBodyIK>();
        var homes = new List<Vector3>();
        SceneManager.AddScene("Bench", () =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            // low steps under every other row, so feet and hips really move
            for (int r = 0; r < 20; r += 2)
            {
                var step = new GameObject("Step" + r);
                step.AddComponent<BoxCollider>().size = new Vector3(60, 0.16f, 1.2f);
                step.transform.position = new Vector3(20f, 0.08f, r * 2f + 0.6f);
            }
            for (int i = 0; i < n; i++)
            {
                var go = BodyBuilder.Build(s_kinds[i % s_kinds.Length], null, "c" + i, withRig: true);
                var home = new Vector3(i % 20 * 2f, 0, i / 20 * 2f);
                go.transform.position = home;
                go.AddComponent<EventSink>();
                var aim = go.GetComponent<AimIK>()!;
                aim.weight = 1f;
                var fb = go.GetComponent<FullBodyIK>()!;
                fb.leftHandEffector.positionWeight = 1f;
                fb.rightHandEffector.positionWeight = 1f;
                go.GetComponent<FootPlacement>()!.quality = 1;
                animators.Add(go.GetComponent<Animator>()!);
                aims.Add(aim);
                bodies.Add(fb);
                homes.Add(home);
            }
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(3);
        m_animators = animators.ToArray();
        m_aims = aims.ToArray();
        m_bodies = bodies.ToArray();
        m_homes = homes.ToArray();
        FootPlacement.Probe = CountingProbe;
        for (int i = 0; i < 240; i++) Frame();
        FootPlacement.Probe = null;
        if (FeetOnGround < 2 * n) throw new InvalidOperationException($"only {FeetOnGround} of {2 * n} feet found the ground");
    }

    bool CountingProbe(Vector3 origin, float maxDistance, out Vector3 point, out Vector3 normal)
    {
        bool hit = Physics.Raycast(origin, -Vector3.UnitY, out var h, maxDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        point = hit ? h.point : origin;
        normal = hit ? h.normal : Vector3.UnitY;
        if (hit) FeetOnGround++;
        return hit;
    }

    [Benchmark]
    public void Frame()
    {
        int f = ++m_frame;
        FeetOnGround = 0;
        var a = m_animators;
        float t = f / 60f;
        for (int i = 0; i < a.Length; i++)
        {
            // half walk and run, half stand; every second each one swings
            float want = (i & 1) == 0 ? 1f + ((f / 120 + i) & 3) : 0f;
            a[i].SetFloat(MovementZ, want, 0.15f, 1f / 60f);
            if ((f + i) % 60 == 0) a[i].SetTrigger((i & 1) == 0 ? MoveToSkillA0 : IdleToSkillA0);
            // the aim sweeps across the front; the hands reach for points before the chest
            var home = m_homes[i];
            float s = MathF.Sin(t + i * 0.37f);
            m_aims[i].targetPosition = home + new Vector3(4f * s, 1.2f + 0.5f * MathF.Cos(t * 0.7f + i), 6f);
            var fb = m_bodies[i];
            fb.leftHandEffector.position = home + new Vector3(-0.2f + 0.1f * s, 1.1f, 0.35f);
            fb.rightHandEffector.position = home + new Vector3(0.25f, 1.15f + 0.1f * s, 0.4f);
        }
        AnimationSystem.Step(1f / 60f);
    }

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
