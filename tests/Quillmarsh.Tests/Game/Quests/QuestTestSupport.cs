using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Quests;

public sealed class TestUnit : Unit
{
    public bool m_bDead;
}

/// <summary>The match, the player and the interface as the quests see them, as plain settable state.</summary>
public sealed class FakeQuestWorld : QuestWorld
{
    public bool m_bHasPlayer = true;
    public bool m_bNarratIsFinish = true;
    public readonly List<StackItem> m_pBackPack = new();
    public readonly HashSet<EItemType> m_pBuilds = new();
    public readonly List<string> m_pPops = new();
    public readonly Dictionary<EQuestType, List<GameObject>> m_pQuestObjects = new();
    public readonly Dictionary<EQuestType, ClickQuestListener> m_pClickListeners = new();
    public Vector3 m_vPlayerPosition, m_vPlayerHead = new(0f, 1.7f, 0f);
    public Unit? m_pNearestItem, m_pNearestProp, m_pCharacter;
    public int m_iRoundEnds, m_iAdverts, m_iBeastSelections;
    public float m_fHyperUntil = -1f;

    public override bool HasPlayer => m_bHasPlayer;
    public override List<StackItem>? PlayerBackPack => m_bHasPlayer ? m_pBackPack : null;
    public override Unit? FindNearestNoOwnerItem(EItemType type) => m_pNearestItem;
    public override Unit? FindNearestProp(EPropType kind) => m_pNearestProp;
    public override bool HasBuild(EItemType type) => m_pBuilds.Contains(type);
    public override Unit? FindCharacter(ECharacterType type) => m_pCharacter;
    public override bool IsDead(Unit unit) => unit is TestUnit { m_bDead: true } || !EngineObject.Alive(unit);
    public override void SetHyperTime(float until) => m_fHyperUntil = until;
    public override void RoundEndPlayerWins() => m_iRoundEnds++;
    public override Dictionary<EQuestType, List<GameObject>>? QuestObjectDict => Match.Instance != null ? m_pQuestObjects : null;
    public override Dictionary<EQuestType, ClickQuestListener>? UIClickQuestListenerDict => Match.Instance != null ? m_pClickListeners : null;
    public override bool TryGetPlayerView(out Vector3 position, out Vector3 head)
    {
        position = m_vPlayerPosition;
        head = m_vPlayerHead;
        return m_bHasPlayer;
    }
    public override void SelectBeasts() => m_iBeastSelections++;
    public override bool NarratIsFinish => m_bNarratIsFinish;
    public override void ShowPopMessage(string text) => m_pPops.Add(text);
    public override void RequestQuestCompleteAdvert() => m_iAdverts++;
}

/// <summary>
/// A headless world with the frame driver, the persist manager and the quest manager in a running match
/// with a player; the quest table is built on request.
/// </summary>
public sealed class QuestScene : IDisposable
{
    static readonly object s_tablesLock = new();

    public readonly World World;
    public readonly FakeQuestWorld Fake = new();
    public readonly QuestManager Manager;
    /// <summary>The scene's in-game panel with its quest label and mark.</summary>
    public InGamePanel Hud { get; private set; }
    public readonly PersistManager Persist;

    /// <summary><paramref name="extra"/> adds more to the scene while it is built (a camera, the interface, ground).</summary>
    public QuestScene(bool buildTable = false, Action? extra = null)
    {
        lock (s_tablesLock) DefinitionTables.Build();
        World = new World();
        QuestManager.World = Fake;
        // The counters live for the process; each scene starts a fresh run.
        AdUnlockData.Instance.m_iLadderScore = 0;
        QuestManager manager = null!;
        PersistManager persist = null!;
        InGamePanel hud = null!;
        World.Load("QuestTest", () =>
        {
            new GameObject("Driver").AddComponent<FrameDriver>();
            StartedMatch.Add();
            persist = new GameObject("Persist").AddComponent<PersistManager>();
            manager = new GameObject("Quests").AddComponent<QuestManager>();
            hud = QuestHudContent.AddInGamePanel();
            if (extra != null) extra();
        });
        Hud = hud;
        Manager = manager;
        Persist = persist;
        if (buildTable) new QuestTable().BuildTable();
    }

    public List<Quest> Log => Manager.m_pPlayerQuestList;
    public Quest this[EQuestType type] => Manager.m_pAllQuestDict[type];

    /// <summary>Steps until the next frame whose number is a multiple of 8 has run.</summary>
    public void StepToGatedFrame()
    {
        do World.Step(); while (!GameManager.m_bTimeframeCountRemainder8);
    }

    /// <summary>What a new match scene does to the log: empty it, then re-add the running quests silently.</summary>
    public void ChangeScene(string name)
    {
        InGamePanel hud = null!;
        World.Load(name, () =>
        {
            new GameObject("Driver").AddComponent<FrameDriver>();
            StartedMatch.Add();
            hud = QuestHudContent.AddInGamePanel();
        });
        Hud = hud;
        Log.Clear();
        var running = new List<EQuestType>(Persist.m_pRunningQuestPersistList);
        foreach (var type in running) Manager.AddQuest(type, true);
    }

    /// <summary>A bare quest whose conditions report what the array holds.</summary>
    public Quest MakeQuest(EQuestType type, string name, EQuestState[] results)
    {
        var quest = new Quest(type) { m_sName = name };
        for (int i = 0; i < results.Length; i++) quest.AddCondition<EQuestState[], int>(static (r, j) => r[j], results, i);
        return quest;
    }

    public TestUnit MakeUnit(string name)
    {
        var go = new GameObject(name);
        return go.AddComponent<TestUnit>();
    }

    public void Dispose()
    {
        Match.Instance = null;
        World.Dispose();
    }
}
