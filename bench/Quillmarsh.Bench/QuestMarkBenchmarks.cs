using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>A player standing at the origin for the quest mark.</summary>
public sealed class BenchMarkQuestWorld : QuestWorld
{
    public override bool HasPlayer => true;

    public override bool TryGetPlayerView(out Vector3 position, out Vector3 head)
    {
        position = Vector3.Zero;
        head = new Vector3(0f, StandingHeadHeight, 0f);
        return true;
    }
}

public sealed class BenchQuestTarget : Unit
{
}

/// <summary>
/// A quest frame: a log of 5 ordinary and 10 hidden quests with cheap checks, the tracked one pointing at a
/// target behind a wall, so the quest mark is placed every frame. <see cref="Frame"/> is a frame with no path
/// or label work (target: under 20 µs, no allocation); <see cref="PathFrame"/> also finds the path round the
/// wall and measures it for the label.
/// </summary>
[MemoryDiagnoser]
public class QuestMarkFrameBenchmark
{
    HeadlessHost m_host = null!;
    QuestManager m_manager = null!;
    int m_frame = 1;

    [GlobalSetup]
    public void Setup()
    {
        DefinitionTables.Build();
        m_host = new HeadlessHost();
        QuestManager.World = new BenchMarkQuestWorld();
        BenchQuestTarget target = null!;
        SceneManager.AddScene("QuestMarkBench", () =>
        {
            BenchMatch.Add();
            new GameObject("Persist").AddComponent<PersistManager>();
            m_manager = new GameObject("Quests").AddComponent<QuestManager>();
            QuestHudContent.AddInGamePanel();
            PlaceholderKit.Ground(60f, new Color(0.5f, 0.5f, 0.5f));
            var wall = PlaceholderKit.Block("Wall", new Vector3(0f, 0f, 5f), new Vector3(6f, 4f, 1f), new Color(0.4f, 0.5f, 0.3f));
            wall.layer = LayerMask.NameToLayer("Ground");
            var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.transform.position = new Vector3(0f, 2f, -10f);
            target = new GameObject("Target").AddComponent<BenchQuestTarget>();
            target.transform.position = new Vector3(0f, 0f, 10f);
        });
        SceneManager.LoadScene("QuestMarkBench");
        // The scene loads in the first step; the physics world takes its colliders in at the next.
        m_host.Step(2);
        for (int i = 0; i < 15; i++)
        {
            var quest = new Quest((EQuestType)(1 + i)) { m_sName = "Quest " + i, m_bSilent = i >= 5 };
            quest.AddCondition<Quest, int>(static (q, n) => EQuestState.Running, quest, i);
            m_manager.AddQuest(quest.m_eQuestType, false);
        }
        m_manager.m_pPlayerQuestList[0].SetQuestUnit(target);
        // One path and label frame first, so the steady frames place the mark on a known turn.
        PathFrame();
        for (int i = 0; i < 64; i++) Frame();
    }

    /// <summary>A frame counter that is never a multiple of 16 or 22.</summary>
    [Benchmark]
    public int Frame()
    {
        do m_frame++; while (m_frame % QuestManager.MarkPathPeriod == 0 || m_frame % QuestManager.MarkLabelPeriod == 0);
        GameManager.m_iTimeframeCount = m_frame;
        GameManager.m_bTimeframeCountRemainder8 = (m_frame & 7) == 0;
        m_manager.TickQuest();
        return m_manager.m_iMarkPathCornerCount;
    }

    [Benchmark]
    public int PathFrame()
    {
        GameManager.m_iTimeframeCount = QuestManager.MarkPathPeriod * QuestManager.MarkLabelPeriod;
        m_manager.TickQuest();
        return m_manager.m_iMarkPathCornerCount;
    }

    public string Describe() => $"quest log of {m_manager.m_pPlayerQuestList.Count}, the mark's path {m_manager.m_iMarkPathCornerCount} corners";

    /// <summary>The smoke run's line for the path frame: its time and allocation, reported, not judged.</summary>
    public static void ReportPathFrame()
    {
        var b = new QuestMarkFrameBenchmark();
        b.Setup();
        for (int i = 0; i < 20; i++) b.PathFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        const int n = 100;
        for (int i = 0; i < n; i++) b.PathFrame();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        b.Cleanup();
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"quest mark path frame (path round a wall and its length): {sw.Elapsed.TotalMilliseconds * 1000 / n:F1} µs/frame, {bytes / n} bytes allocated/frame"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Match.Instance = null;
        m_host.Dispose();
    }
}
