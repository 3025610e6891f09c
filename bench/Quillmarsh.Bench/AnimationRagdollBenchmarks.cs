using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>
/// 50 ragdolls switched on together from standing and left to fall for a second (60 frames, 50 fixed
/// steps): the cost of the whole host frame with the physics step, per frame = result / 60.
/// </summary>
[MemoryDiagnoser]
public class RagdollFallBenchmark
{
    [Params(50)] public int Ragdolls;
    HeadlessHost m_host = null!;
    readonly List<Ragdoll> m_ragdolls = new();

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        int n = Ragdolls;
        SceneManager.AddScene("Bench", () =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            for (int i = 0; i < n; i++)
            {
                var go = BodyBuilder.Build(BodyKind.Human, null, "r" + i, withRig: false);
                go.AddComponent<Animator>().runtimeAnimatorController = BodyControllers.Get(BodyKind.Human);
                go.transform.position = new Vector3(i % 10 * 2.5f, 0, i / 10 * 2.5f);
                m_ragdolls.Add(RagdollBuilder.Build(go.GetComponent<Body>()!));
            }
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(3);
    }

    [Benchmark(OperationsPerInvoke = 60)]
    public void FallOneSecond()
    {
        foreach (var r in m_ragdolls)
        {
            r.state = RagdollState.Dead;
            r.mode = RagdollMode.Active;
            r.rootMuscle!.hitReceiver.Hit(10f, new Vector3(0, 0, 2000f), Vector3.Zero);
        }
        m_host.Step(60);
        foreach (var r in m_ragdolls)
        {
            r.mode = RagdollMode.Disabled;
            r.state = RagdollState.Alive;
            // stand them back where they started
            r.pose.transform.position = new Vector3(r.pose.transform.position.X, 0, r.pose.transform.position.Z);
        }
        m_host.Step(2);
    }

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
