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
        m_host = RagdollField.Load(Ragdolls, m_ragdolls);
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

/// <summary>
/// 50 ragdolls switched on together (as at a blast) after they have been on and off once before: the
/// switch itself, and the first two frames after it (the first physics step takes the new bodies).
/// Both should cost no allocation: the bodies and joints are made once per rig.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class RagdollSwitchBenchmark
{
    [Params(50)] public int Ragdolls;
    HeadlessHost m_host = null!;
    readonly List<Ragdoll> m_ragdolls = new();

    [GlobalSetup]
    public void Setup()
    {
        m_host = RagdollField.Load(Ragdolls, m_ragdolls);
        // one fall before the measured ones
        SwitchOn();
        m_host.Step(30);
        Stand();
    }

    /// <summary>Switches them off and stands them back where they started, resting in the animation.</summary>
    public void Stand()
    {
        foreach (var r in m_ragdolls)
        {
            r.mode = RagdollMode.Disabled;
            r.state = RagdollState.Alive;
            r.pose.transform.position = new Vector3(r.pose.transform.position.X, 0, r.pose.transform.position.Z);
        }
        m_host.Step(45);
    }

    [IterationSetup(Target = nameof(SwitchOn))]
    public void BeforeSwitch() => Stand();

    [Benchmark]
    public void SwitchOn()
    {
        foreach (var r in m_ragdolls)
        {
            r.state = RagdollState.Dead;
            r.mode = RagdollMode.Active;
            r.rootMuscle!.hitReceiver.Hit(10f, new Vector3(0, 0, 2000f), Vector3.Zero);
        }
    }

    [IterationSetup(Target = nameof(FirstFrames))]
    public void BeforeFirstFrames()
    {
        Stand();
        SwitchOn();
    }

    [Benchmark]
    public void FirstFrames() => m_host.Step(2);

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}

/// <summary>The smoke run's check of <see cref="RagdollSwitchBenchmark"/>: time and bytes of a switch and of the frames after it.</summary>
public static class RagdollSwitchSmoke
{
    public static int Run()
    {
        var b = new RagdollSwitchBenchmark { Ragdolls = 50 };
        b.Setup();
        long switchBytes = 0, frameBytes = 0;
        double switchMs = 0, frameMs = 0;
        const int n = 5;
        for (int i = 0; i < n; i++)
        {
            b.Stand();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = System.Diagnostics.Stopwatch.StartNew();
            b.SwitchOn();
            switchMs += sw.Elapsed.TotalMilliseconds;
            long mid = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            b.FirstFrames();
            frameMs += sw.Elapsed.TotalMilliseconds;
            long after = GC.GetAllocatedBytesForCurrentThread();
            switchBytes += mid - before;
            frameBytes += after - mid;
        }
        b.Cleanup();
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"switching 50 ragdolls: switch {switchMs / n:F3} ms, {switchBytes / n} bytes; first two frames {frameMs / n:F3} ms, {frameBytes / n} bytes"));
        // the solver's own book-keeping may grow now and then (a switch meeting more body pairs than any before it
        // grows the solver's arrays once, about 10 KB); making the bodies again would be hundreds of KB
        return (switchBytes + frameBytes) / n > 32 * 1024 ? 1 : 0;
    }
}

/// <summary>The ragdoll benchmarks' scene: standing human bodies in rows of ten on a wide ground, settled for three frames.</summary>
static class RagdollField
{
    public static HeadlessHost Load(int count, List<Ragdoll> ragdolls)
    {
        var host = new HeadlessHost();
        SceneManager.AddScene("Bench", () =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            for (int i = 0; i < count; i++)
            {
                var go = BodyBuilder.Build(BodyKind.Human, null, "r" + i, withRig: false);
                go.AddComponent<Animator>().runtimeAnimatorController = BodyControllers.Get(BodyKind.Human);
                go.transform.position = new Vector3(i % 10 * 2.5f, 0, i / 10 * 2.5f);
                ragdolls.Add(RagdollBuilder.Build(go.GetComponent<Body>()!));
            }
        });
        SceneManager.LoadScene("Bench");
        host.Step(3);
        return host;
    }
}
