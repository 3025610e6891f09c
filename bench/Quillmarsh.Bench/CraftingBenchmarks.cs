using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The work table's recipe list as the lobby opens it and as every make rebuilds it: 348 recipes, each
/// checked against a 200-slot depository, then the makeable ones moved to the front.
/// </summary>
[MemoryDiagnoser]
public class RecipeListBenchmark
{
    public const int Recipes = 348, Slots = 200;
    public const double BudgetMs = 5.0;
    HeadlessHost m_host = null!;
    WorkTablePanel m_panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        PersistManager? persist = null;
        SceneManager.AddScene("recipes", () =>
        {
            persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            m_panel = new GameObject("WorkTable").AddComponent<WorkTablePanel>();
        });
        SceneManager.LoadScene("recipes");
        m_host.Step();

        var offered = new List<EItemType>(Recipes);
        var materials = new List<StackItem>();
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
        {
            if (offered.Count >= Recipes) break;
            var formula = row.m_pFormulaItemTypeList;
            if (formula == null || formula.Count == 0) continue;
            offered.Add(row.m_eItemType);
            if (offered.Count % 3 == 0) materials.AddRange(formula);
        }
        // Every third recipe's materials are in store, scattered among empty slots.
        var depository = persist!.m_pDepositoryPersistList;
        depository.Clear();
        for (int i = 0; i < Slots; i++)
        {
            var line = i % 2 == 0 && i / 2 < materials.Count ? materials[i / 2] : null;
            depository.Add(line != null ? new StackItem(i, line.m_eItemType, line.m_iCount + 1, 0) : new StackItem(i));
        }
        m_panel.m_pOfferedItemTypeList = offered;
        m_panel.m_bContainPersist = false;
        for (int i = 0; i < 20; i++) Rebuild();
    }

    [Benchmark]
    public void Rebuild() => m_panel.RebuildRecipeList();

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    /// <summary>Milliseconds per rebuild against the budget, and how many rows came out makeable.</summary>
    public string Describe()
    {
        const int n = 50;
        // Past the first, slower compilation of the checks.
        for (int i = 0; i < 100; i++) Rebuild();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) Rebuild();
        sw.Stop();
        int makeable = 0;
        foreach (var entry in m_panel.m_pWorkTableItemTypeList) if (entry.m_bCanMake) makeable++;
        double ms = sw.Elapsed.TotalMilliseconds / n;
        return string.Create(CultureInfo.InvariantCulture,
            $"work table recipe list: {m_panel.m_pWorkTableItemTypeList.Count} recipes against {Slots} slots, {makeable} makeable: {ms:F2} ms a rebuild (budget {BudgetMs:F0} ms{(ms <= BudgetMs ? "" : ", OVER")})");
    }
}
