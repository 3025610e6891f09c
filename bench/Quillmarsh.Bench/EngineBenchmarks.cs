/*
 * Measures what one HeadlessHost frame costs under two loads: components with an Update, and
 * routines that resume. Both benchmarks take the same path: Setup registers a builder for a
 * "Bench" scene, loads it and steps the host, and Frame then steps that host once per call over
 * the same objects. Setup has to run first, because Frame and Cleanup use the host it creates.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>A component that does a little work each frame.</summary>
public sealed class Ticker : Behaviour
{
    public float Accumulated;
    public override void Update() => Accumulated += Time.deltaTime;
}

public sealed class Looper : Behaviour
{
    public int Loops;
    public IEnumerator Loop()
    {
        // The yield hands control back after each count; without it this endless loop would never
        // return to its caller.
        while (true) { Loops++; yield return null; }
    }
}

/// <summary>Frame cost of the host with many updating components (target: under 50 ns per component, no allocation).</summary>
[MemoryDiagnoser]
public class HostFrameBenchmark
{
    [Params(10_000)] public int Components;
    HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        int n = Components;
        SceneManager.AddScene("Bench", () =>
        {
            for (int i = 0; i < n; i++) new GameObject("t" + i).AddComponent<Ticker>();
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(3);
    }

    [Benchmark] public void Frame() => m_host.Step();

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}

/// <summary>A frame with many running routines.</summary>
[MemoryDiagnoser]
public class RoutineFrameBenchmark
{
    [Params(1_000)] public int Routines;
    HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        int n = Routines;
        SceneManager.AddScene("Bench", () =>
        {
            for (int i = 0; i < n; i++)
            {
                var l = new GameObject("r" + i).AddComponent<Looper>();
                // Loop is called once for each Looper, so every routine has its own enumerator and
                // counter.
                l.StartRoutine(l.Loop());
            }
        });
        SceneManager.LoadScene("Bench");
        m_host.Step(3);
    }

    [Benchmark] public void Frame() => m_host.Step();

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
