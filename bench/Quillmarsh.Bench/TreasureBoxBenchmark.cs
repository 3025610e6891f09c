using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The treasure box list as the player's search drives it every frame beside a box: the shown flag cleared and
/// set, the already shown panel asked to show, the box's same list handed over, and the hiding check.
/// </summary>
[MemoryDiagnoser]
public class TreasureBoxContractBenchmark
{
    HeadlessHost m_host = null!;
    TreasureBox m_box = null!;
    UIManager m_ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        IconContent.Register();
        DefinitionTables.Build();
        AssetPathTool.CalculationCommonHashSet();
        BackPackPanelLayout.Register();
        DepotPanelLayouts.Register();
        SceneManager.AddScene("treasure", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
            m_box = new GameObject("Box").AddComponent<TreasureBox>();
        });
        SceneManager.LoadScene("treasure");
        m_host.Step();
        var list = StackListSample.MakeStacks(12);
        for (int i = 0; i < list.Count; i++) m_box.m_pStackItemList.Add(list[i]);
        m_ui = UIManager.Instance!;
        Frame();
        m_host.Step(3);
    }

    [Benchmark]
    public void Frame()
    {
        TreasureBoxPanel.m_bShow = false;
        TreasureBoxPanel.ShowTreasureBox(m_box);
        if (!TreasureBoxPanel.m_bShow) m_ui.HideSurface(EPanelType.TreasureBoxPanel);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
