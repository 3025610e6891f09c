/*
 * Measures two inventory costs: merging and sorting a long stack list, and binding the backpack
 * grid. Both benchmarks load a small scene into a HeadlessHost in Setup and run the measured
 * method there once or more, so first-call work stays out of the results. AutoSortBenchmark keeps
 * its contents apart from the slots being sorted, so Sort can restore them on each call.
 * BackPackOpenBenchmark shows its panel once, then passes the same argument array to InitArgs each
 * time, and its Report drives the same steps by hand. Setup must come first and Cleanup last,
 * since Cleanup disposes the host.
 */
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// Auto Sort of a 200-slot depository list holding 50 kinds in scattered part stacks: each run puts the same
/// scattered contents back into the same slots (no new objects), then merges and sorts.
/// </summary>
[MemoryDiagnoser]
public class AutoSortBenchmark
{
    public const int Slots = 200, Kinds = 50;
    HeadlessHost m_host = null!;
    StackItemContainer m_container = null!;
    readonly List<StackItem> m_list = new(Slots);
    StackItem[] m_slots = null!;
    (EItemType type, ItemInitial? initial, int count)[] m_contents = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        SceneManager.AddScene("sort", () => m_container = new GameObject("Grid").AddComponent<StackItemContainer>());
        SceneManager.LoadScene("sort");
        m_host.Step();
        var rows = new List<ItemInitial>();
        // Takes the first 50 kinds that can stack, since a limit of 1 leaves nothing to merge. At
        // least one must qualify, or the pick from rows below throws.
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
            if (row.m_iStackLimit > 1 && rows.Count < Kinds) rows.Add(row);
        // The fixed seed gives the same scatter on each run, which keeps results comparable.
        var random = new Random(7);
        m_slots = new StackItem[Slots];
        m_contents = new (EItemType, ItemInitial?, int)[Slots];
        for (int i = 0; i < Slots; i++)
        {
            m_slots[i] = new StackItem(i);
            // Slots 4, 9, 14 and so on keep the default content (null initial, count 0), leaving
            // 160 of 200 filled.
            if (i % 5 == 4) continue;
            var row = rows[random.Next(rows.Count)];
            // Counts run from 1 to half the limit, so any two stacks of a kind fit into one: a
            // limit of 20 gives 1 to 10.
            m_contents[i] = (row.m_eItemType, row, 1 + random.Next(Math.Max(1, row.m_iStackLimit / 2)));
        }
        Sort();
    }

    [Benchmark]
    public void Sort()
    {
        // Arrange works on these same list and slot objects, so both are restored first; otherwise
        // later runs would sort an already sorted list.
        m_list.Clear();
        for (int i = 0; i < Slots; i++)
        {
            var slot = m_slots[i];
            var content = m_contents[i];
            slot.m_eItemType = content.type;
            slot.m_pItemInitial = content.initial;
            slot.m_iCount = content.count;
            slot.m_iIndex = i;
            m_list.Add(slot);
        }
        m_container.Arrange(m_list, false);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}

/// <summary>Opening the backpack panel on a 24-slot backpack: the grid is bound and every visible cell filled; icons are cached by the warm-up.</summary>
[MemoryDiagnoser]
public class BackPackOpenBenchmark
{
    HeadlessHost m_host = null!;
    BackPackPanel m_panel = null!;
    object[] m_args = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        IconContent.Register();
        DefinitionTables.Build();
        AssetPathTool.CalculationCommonHashSet();
        BackPackPanelLayout.Register();
        SceneManager.AddScene("backpack", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
        });
        SceneManager.LoadScene("backpack");
        m_host.Step();
        var list = StackListSample.MakeStacks(24);
        // Empties slots 0, 5, 10, 15 and so on, so binding meets empty cells as well as filled
        // ones.
        for (int i = 0; i < list.Count; i += 5) list[i] = new StackItem(i);
        m_args = new object[] { list };
        var ui = UIManager.Instance!;
        ui.ShowSurface(EPanelType.BackPackPanel, m_args);
        m_host.Step(3);
        m_panel = ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel)!;
        for (int i = 0; i < 20; i++) Open();
    }

    /// <summary>
    /// Rebinds the panel that is already shown; ShowSurface and host frames are not in the measured
    /// time.
    /// </summary>
    [Benchmark]
    public void Open() => m_panel.InitArgs(m_args);

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    /// <summary>Time and allocation per opening, for the smoke run; openings may allocate, so this only reports.</summary>
    public static void Report()
    {
        var b = new BackPackOpenBenchmark();
        b.Setup();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        const int n = 200;
        for (int i = 0; i < n; i++) b.Open();
        sw.Stop();
        // Integer division drops the fraction, so fewer than 200 stray bytes in total report as 0.
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / n;
        int cells = 0;
        var rows = new List<ListCellView>();
        b.m_panel.m_pListView!.GetActiveCellViews(rows);
        // Adds the whole length of each active row's cell array, so cells of empty slots count
        // too.
        foreach (var row in rows) cells += ((StackItemRow)row).m_pStackItemCellArray.Length;
        b.Cleanup();
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"backpack panel opened on 24 slots, {cells} cells filled: {sw.Elapsed.TotalMilliseconds * 1000 / n:F1} µs/opening, {bytes} bytes allocated/opening"));
    }
}
