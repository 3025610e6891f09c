using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// A list panel bound to 5,000 stacks, scrolled one screen per frame from the top to the bottom and bound
/// again at the top, so every frame fills a screen of fresh rows (grade, icon, name, count); the icons are
/// cached by the warm-up pass. Without WholeFrame only the list's step is measured (binding, recycling and
/// filling the rows); with it the whole host frame, where the drawing lays out each changed name anew.
/// </summary>
[MemoryDiagnoser]
public class StackListScrollBenchmark
{
    [Params(false, true)]
    public bool WholeFrame;

    HeadlessHost m_host = null!;
    StackListSamplePanel m_panel = null!;
    List<StackItem> m_stacks = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        IconContent.Register();
        DefinitionTables.Build();
        SceneManager.AddScene("panels", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var ui = UiContent.AddSceneInterface();
            m_panel = StackListSample.Build(ui.GetUIRoot()!, Vector2.Zero, new Vector2(900, 900), "Stacks");
        });
        SceneManager.LoadScene("panels");
        m_host.Step();
        m_stacks = StackListSample.MakeStacks(5000);
        m_panel.ActiveGO = true;
        m_panel.InitArgs(new object[] { m_stacks });
        m_host.Step(20);
        // one full pass caches every icon
        for (int i = 0; i < 1000; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        var view = m_panel.m_pListView!;
        float screen = view.scrollRect.viewRect.rect.height;
        if (view.NormalizedScrollPosition >= 1f)
        {
            m_panel.Bind(m_stacks);
        }
        else view.ScrollPosition += screen;
        if (WholeFrame) m_host.Step();
        else view.LateUpdate();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}

/// <summary>A burst of 100 damage numbers every frame: once the flow-text pool has grown, texts are reused.</summary>
[MemoryDiagnoser]
public class DamageNumberBurstBenchmark
{
    HeadlessHost m_host = null!;
    UIManager m_ui = null!;
    int m_iHit;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("hits", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            m_ui = UiContent.AddSceneInterface();
        });
        SceneManager.LoadScene("hits");
        m_host.Step();
        for (int i = 0; i < 120; i++) Frame();
    }

    public int PooledTexts => m_ui.m_pFlowTextPool.m_pStack.Count;

    [Benchmark]
    public void Frame()
    {
        for (int i = 0; i < 100; i++) m_ui.ShowBeHitFlowText(1 + (m_iHit++ % 97) * 1.5f);
        m_host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
