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
/// One frame of 300 characters' animators with their rigs: locomotion blends driven by damped floats,
/// triggers into swings every second per character (staggered), and the swings' events
/// (target: under 2 ms, no allocation).
/// </summary>
[MemoryDiagnoser]
public class AnimatorFrameBenchmark
{
    [Params(300)] public int Characters;
    [Params(false, true)] public bool WithRig;

    HeadlessHost m_host = null!;
    Animator[] m_animators = [];
    int m_frame;
    static readonly int IdleToSkillA0 = Animator.StringToHash("IdleToSkillA0");
    static readonly int MoveToSkillA0 = Animator.StringToHash("MoveToSkillA0");
    static readonly int MovementZ = Animator.StringToHash("MovementZ");

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        int n = Characters;
        bool rig = WithRig;
        var list = new List<Animator>();
        SceneManager.AddScene("Bench", () =>
        {
            for (int i = 0; i < n; i++)
            {
                var go = BodyBuilder.Build(i % 3 == 0 ? BodyKind.Zombie : BodyKind.Human, null, "c" + i, withRig: true);
                go.transform.position = new System.Numerics.Vector3(i % 20 * 2f, 0, i / 20 * 2f);
                go.AddComponent<EventSink>();
                if (!rig)
                    foreach (var r in go.GetComponents<RigSolver>()) r.enabled = false;
                list.Add(go.GetComponent<Animator>()!);
            }
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(3);
        m_animators = list.ToArray();
        for (int i = 0; i < 240; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        int f = ++m_frame;
        var a = m_animators;
        for (int i = 0; i < a.Length; i++)
        {
            // half walk and run, half stand; every second each one swings
            float want = (i & 1) == 0 ? 1f + ((f / 120 + i) & 3) : 0f;
            a[i].SetFloat(MovementZ, want, 0.15f, 1f / 60f);
            if ((f + i) % 60 == 0) a[i].SetTrigger((i & 1) == 0 ? MoveToSkillA0 : IdleToSkillA0);
        }
        AnimationSystem.Step(1f / 60f);
    }

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
