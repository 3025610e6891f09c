/*
 * Times four small pieces of the game core in steady state: text building, clock polling, the
 * match's timed invokers and a unit pool. State is built once, in field initialisers or a setup
 * method, and the benchmarks then reuse it. The clocks and invokers are driven through static time
 * fields on GameManager, which the benchmarks advance themselves instead of stepping an engine.
 * The invoker and pool classes also own a HeadlessHost, which is created before their scene is
 * loaded and disposed at cleanup.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>The text builders write numbers and formats into a reused builder: no allocation per call.</summary>
[MemoryDiagnoser]
public class CoreTextBuilderBenchmark
{
    /// <summary>
    /// Clear keeps the buffer, so text that fits in these 64 characters is written again and again
    /// without growing the builder.
    /// </summary>
    readonly StringBuilder m_builder = new(64);

    [Benchmark]
    public int AppendInt()
    {
        m_builder.Clear();
        TextBuilderTool.AppendInt(m_builder, -1234567, 8, '0', 10);
        return m_builder.Length;
    }

    [Benchmark]
    public int AppendFloat()
    {
        m_builder.Clear();
        TextBuilderTool.AppendFloat(m_builder, 3.14159f, 2, 0, '0');
        return m_builder.Length;
    }

    [Benchmark]
    public int AppendFormatCounter()
    {
        m_builder.Clear();
        // Two ints, a float and a uint go through plain, decimal and hexadecimal placeholders in a
        // single call.
        TextBuilderTool.AppendFormat(m_builder, "{0}/{1} {2:.0}s {3:X4}", 7, 20, 2.25f, 255u);
        return m_builder.Length;
    }

    [Benchmark]
    public int AppendFormatText()
    {
        m_builder.Clear();
        TextBuilderTool.AppendFormat(m_builder, "{0} x{1:000}", "Bow", 7, 0, 0);
        return m_builder.Length;
    }
}

/// <summary>Clocks are asked, not stepped: each query is a read and a compare, without allocation.</summary>
[MemoryDiagnoser]
public class CoreClockBenchmark
{
    /// <summary>
    /// The length must match OperationsPerInvoke below, because the reported time is divided by
    /// that number to give the cost of one clock.
    /// </summary>
    readonly Clock[] m_clocks = new Clock[1000];
    readonly UnscaledClock m_unscaled = new(1f);
    readonly TemporaryValueClock m_value = new(0f, 1f);

    [GlobalSetup]
    public void Setup()
    {
        // Values run from 0 to 0.999 in steps of 0.001, so the clocks are not all alike.
        for (int i = 0; i < m_clocks.Length; i++) m_clocks[i] = new Clock(i * 0.001f);
    }

    [Benchmark(OperationsPerInvoke = 1000)]
    public int PollThousandClocks()
    {
        GameManager.m_fTime += 0.0005f;
        int due = 0;
        var clocks = m_clocks;
        for (int i = 0; i < clocks.Length; i++)
        {
            var c = clocks[i];
            // A due clock is begun again, so later passes still meet both outcomes of the check.
            if (c.CheckDue()) { due++; c.Begin(); }
            if (c.Progress() > 2f) due--;
        }
        return due;
    }

    [Benchmark]
    public float OtherClocks()
    {
        GameManager.m_fUnscaledTime += 0.01f;
        if (m_unscaled.CheckDue()) m_unscaled.Begin();
        if (m_value.IsDue()) m_value.Set(0.5f, 2f);
        return m_value.Value() + m_unscaled.Remaining();
    }
}

/// <summary>The match's firing pass over scheduled invokers that keep firing and being rescheduled (target at 2,000: under 0.3 ms).</summary>
[MemoryDiagnoser]
public class CoreTimedInvokerBenchmark
{
    [Params(1000, 2000)]
    public int Count = 1000;

    HeadlessHost m_host = null!;
    Match m_match = null!;
    readonly List<TimedInvoker1<int>> m_invokers = new();
    int m_fired;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        // The scene callback fills m_match, so the scene has to be loaded before Step uses it.
        SceneManager.AddScene("InvokerBench", () => m_match = BenchMatch.Add());
        SceneManager.LoadScene("InvokerBench");
        m_host.Step();
        GameManager.m_fTime = 0f;
        for (int i = 0; i < Count; i++)
        {
            var invoker = new TimedInvoker1<int>(v => m_fired += v);
            // The first argument cycles through ten values, 0 to 0.09, a span of about five steps
            // of 1/60 s, which spreads the invokers out.
            invoker.Schedule(0.01f * (i % 10), 3, 1);
            m_invokers.Add(invoker);
        }
    }

    [Benchmark]
    public int Step()
    {
        GameManager.m_fTime += 1f / 60f;
        m_match.StepTimedInvokers();
        // Keep the set full: reschedule what left it.
        var invokers = m_invokers;
        // This scan and its rescheduling are inside the measured method, so the figure includes
        // them as well as the firing pass. The invoker objects are reused.
        for (int i = 0; i < invokers.Count; i++)
            if (invokers[i].RemainingCount() <= 0) invokers[i].Schedule(0.05f, 3, 1);
        return m_fired;
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}

public sealed class BenchPooled : PoolUnitBase { }

/// <summary>Taking from a pool that holds a returned unit and collecting it again: no allocation.</summary>
[MemoryDiagnoser]
public class CorePoolBenchmark
{
    HeadlessHost m_host = null!;
    UnitPool<BenchPooled> m_pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        // The path must be the same one the pool is built with below.
        Resources.RegisterPrefab("Bench/Pooled", go => go.AddComponent<BenchPooled>());
        SceneManager.AddScene("PoolBench", () => { });
        SceneManager.LoadScene("PoolBench");
        m_host.Step();
        m_pool = new UnitPool<BenchPooled>("Bench/Pooled");
        // Each unit goes back before the next is taken, so only one is out at a time and the pool
        // holds a returned unit when measuring starts.
        for (int i = 0; i < 16; i++) m_pool.Take(0f)!.Collect();
    }

    [Benchmark]
    public bool TakeAndCollect()
    {
        var unit = m_pool.Take(5f)!;
        unit.Collect();
        return unit.m_bActiveGo;
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
