/*
 * Times one draw of the shop's stock together with the save that follows it. Setup builds the
 * definition tables and fills the catalogue once, so DrawAndSave repeats against the same
 * catalogue and writes into the panel's own item list. Report runs the same cycle without the
 * benchmark runner and turns the result into a pass or fail number.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>The lobby shop's stock drawn from its 127-entry catalogue and stored, as its opening after the refresh time does.</summary>
[MemoryDiagnoser]
public class ShopBenchmark
{
    HeadlessHost m_host = null!;
    ShopPanel m_panel = null!;
    readonly List<ShopItemData> m_catalogue = new();

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        Lobby.BuildShopList(m_catalogue);
        m_panel = new GameObject("Shop").AddComponent<ShopPanel>();
        m_panel.m_iShopId = Lobby.LobbyShopOwnerId;
    }

    [Benchmark]
    public void DrawAndSave()
    {
        ShopPanel.DrawStock(m_catalogue, m_panel.m_pShopItemDataList);
        m_panel.SaveData();
    }

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();

    /// <summary>In milliseconds; fails at 0.5 ms or more.</summary>
    public static int Report()
    {
        var b = new ShopBenchmark();
        b.Setup();
        int entries = b.m_catalogue.Count;
        // These untimed calls keep first-call costs, such as compilation, out of the average.
        for (int i = 0; i < 200; i++) b.DrawAndSave();
        const int n = 2000;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) b.DrawAndSave();
        double ms = sw.Elapsed.TotalMilliseconds / n;
        b.Cleanup();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"shop stock drawn from a {entries}-entry catalogue and stored: {ms:F4} ms"));
        // Zero means a pass and needs both conditions: a fast run still returns 1 if the catalogue
        // does not hold 127 entries.
        return ms < 0.5 && entries == 127 ? 0 : 1;
    }
}
