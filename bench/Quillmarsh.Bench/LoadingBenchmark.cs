using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The start-up from the loading screen's first step to the lobby's load request, with every table and an
/// empty save (target: under 500 ms). The tables are built once a process, so each run is a new process.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
[MemoryDiagnoser]
public class LoadingCompleteBenchmark
{
    HeadlessHost m_host = null!;
    Loading m_loading = null!;

    // The loading scene of a fresh data folder waits at the consent, with nothing built yet.
    [IterationSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        GameContent.Register();
        SceneManager.LoadScene(GameContent.LoadingSceneName);
        m_host.Step();
        m_loading = Loading.Instance!;
    }

    [Benchmark]
    public void LoadingComplete() => m_loading.LoadingComplete();

    [IterationCleanup]
    public void Cleanup() => m_host.Dispose();

    /// <summary>One start-up timed; cold only when nothing in the process has built the tables before.</summary>
    public static string Describe()
    {
        bool cold = !DefinitionTables.IsBuilt;
        var b = new LoadingCompleteBenchmark();
        b.Setup();
        var sw = Stopwatch.StartNew();
        b.LoadingComplete();
        sw.Stop();
        b.Cleanup();
        return string.Create(CultureInfo.InvariantCulture,
            $"start-up to the lobby's load request, {(cold ? "tables built" : "tables already built")}, empty save: {sw.Elapsed.TotalMilliseconds:F1} ms");
    }
}
