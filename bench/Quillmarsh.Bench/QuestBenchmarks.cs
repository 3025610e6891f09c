using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>The quest world of the bench: a player with a backpack, the quest panel open so every quest does its work.</summary>
public sealed class BenchQuestWorld : QuestWorld
{
    public readonly List<StackItem> m_pBackPack = new();
    public override bool HasPlayer => true;
    public override List<StackItem>? PlayerBackPack => m_pBackPack;
}

/// <summary>
/// One quest step of a running wave with the factory quests behind it, on gated and ordinary frames alike
/// (target: no allocation in steady play). Time stands still, so the log stays as it is.
/// </summary>
[MemoryDiagnoser]
public class QuestTickBenchmark
{
    HeadlessHost m_host = null!;
    QuestManager m_manager = null!;
    int m_frame;

    [GlobalSetup]
    public void Setup()
    {
        DefinitionTables.Build();
        m_host = new HeadlessHost();
        var world = new BenchQuestWorld();
        QuestManager.World = world;
        SceneManager.AddScene("QuestBench", () =>
        {
            BenchMatch.Add();
            new GameObject("Persist").AddComponent<PersistManager>();
            m_manager = new GameObject("Quests").AddComponent<QuestManager>();
        });
        SceneManager.LoadScene("QuestBench");
        m_host.Step();
        new QuestTable().BuildTable();
        world.m_pBackPack.Add(new StackItem(EItemType.Soil, 12));
        world.m_pBackPack.Add(new StackItem(EItemType.BronzeMineral, 2));
        m_manager.AddQuest(EQuestType.Endless1);
        m_manager.AddQuest(EQuestType.FactoryQuest1);
        m_manager.AddQuest(EQuestType.FactoryQuest3);
        m_manager.AddQuest(EQuestType.FactoryQuest3_0);
        m_manager.AddQuest(EQuestType.FactoryQuest14);
        // The quest panel open: every quest counts as current and does its work.
        QuestPanel.m_bIsShowing = true;
        GameManager.m_fDeltaTime = 0f;
        for (int i = 0; i < 64; i++) Tick();
    }

    [Benchmark]
    public int Tick()
    {
        GameManager.m_bTimeframeCountRemainder8 = (++m_frame & 7) == 0;
        m_manager.TickQuest();
        return m_manager.m_pPlayerQuestList.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        QuestPanel.m_bIsShowing = false;
        Match.Instance = null;
        m_host.Dispose();
    }
}
