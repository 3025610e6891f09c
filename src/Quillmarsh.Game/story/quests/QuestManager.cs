using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Owns the quest log: every quest of the game under its type, the player's quests (the first is the
/// current one), admitting new quests, stepping them once per frame, completing and failing them, and
/// keeping the running, completed and counter lists of the save up to date.
/// Kept across scene loads: the quest table fills <see cref="m_pAllQuestDict"/> once at start-up and the
/// quests must outlive every scene.
/// </summary>
public sealed partial class QuestManager : SingletonComponent<QuestManager>
{
    /// <summary>Every quest of the game; filled only by the <see cref="Quest"/> constructor.</summary>
    public readonly Dictionary<EQuestType, Quest> m_pAllQuestDict = new();
    /// <summary>The player's quests; the first is the current quest.</summary>
    public readonly List<Quest> m_pPlayerQuestList = new();
    /// <summary>The quest added last, or none.</summary>
    public Quest? m_pLastQuest;

    readonly List<Quest> m_pReorderScratch = new();

    static QuestWorld s_world = new();

    /// <summary>What quests read and change outside their records; the owners of those parts set their own.</summary>
    public static QuestWorld World
    {
        get => s_world;
        set => s_world = value ?? new QuestWorld();
    }

    static QuestManager() => EngineReset.Register(static () => s_world = new QuestWorld());

    public override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    public override void Update() => TickQuest();

    public void AddQuest(EQuestType type) => AddQuest(type, false);

    /// <summary>
    /// Puts the quest into the player's list and starts it. A silent adding (the re-adding of saved
    /// quests after a scene change) is never refused for a full log and announces nothing.
    /// </summary>
    public void AddQuest(EQuestType type, bool silent)
    {
        if (!m_pAllQuestDict.TryGetValue(type, out var quest))
        {
            Log.Error($"No quest is defined for the quest type {type}");
            return;
        }
        var persist = PersistManager.Instance;
        if (persist == null)
        {
            Log.Error($"The quest {type} cannot be added before the saved progress is loaded");
            return;
        }
        if (m_pPlayerQuestList.Contains(quest) || persist.m_pCompleteQuestPersistList.Contains(type)) return;

        quest.m_bCountInited = false;
        var clocks = quest.m_pStartActionClockList;
        if (clocks is not null)
            for (int i = 0; i < clocks.Count; i++) clocks[i]?.Begin();

        // More than the limit, not as many: the log holds one quest past MaxQuestCount by design.
        if (!silent && !quest.m_bMainQuest && !quest.m_bSilent && m_pPlayerQuestList.Count > StaticInfo.MaxQuestCount)
        {
            World.ShowPopMessage(Translation.TaskLogIsFull);
            return;
        }

        quest.SetNameForShow(quest.m_sName);

        var preconditions = quest.m_pPreconditionList;
        if (preconditions is not null)
        {
            for (int i = 0; i < preconditions.Count; i++)
            {
                if (preconditions[i].Invoke()) continue;
                // A quest accepted before the last save waits in the log until it can run.
                if (persist.m_pRunningQuestPersistList.Contains(type))
                {
                    quest.m_eQuestState = EQuestState.None;
                    m_pPlayerQuestList.Add(quest);
                }
                return;
            }
        }

        var actions = quest.m_pStartActionList;
        if (actions is not null)
            for (int i = 0; i < actions.Count; i++)
                if (clocks![i] is null) actions[i].Invoke();

        CommonTool.AddUnique(persist.m_pRunningQuestPersistList, type);
        quest.m_eQuestState = EQuestState.Running;
        m_pPlayerQuestList.Add(quest);
        MoveWaitingAndSilentBehind();
        m_pLastQuest = quest;
        if (!silent) World.BindDialogueFinish(quest);
    }

    /// <summary>Quests waiting for their preconditions and silent quests go behind the others, each group keeping its order.</summary>
    void MoveWaitingAndSilentBehind()
    {
        var list = m_pPlayerQuestList;
        var behind = m_pReorderScratch;
        behind.Clear();
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var q = list[i];
            if (q.m_eQuestState == EQuestState.None || q.m_bSilent) behind.Add(q);
            else list[kept++] = q;
        }
        for (int i = 0; i < behind.Count; i++) list[kept + i] = behind[i];
        behind.Clear();
    }

    /// <summary>Steps every quest of the player's list, from the last to the first.</summary>
    public void TickQuest()
    {
        var world = World;
        if (!world.HasMatch || !world.HasPlayer) return;
        var list = m_pPlayerQuestList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // Completion actions add and remove quests while this walk runs.
            if (i >= list.Count) continue;
            var quest = list[i];
            if (quest.m_eQuestState == EQuestState.Failure) continue;
            if (i == 0) UpdateQuestMark(quest, world);

            var actions = quest.m_pStartActionList;
            var clocks = quest.m_pStartActionClockList;
            if (actions is not null)
                for (int a = 0; a < actions.Count; a++)
                {
                    var clock = clocks![a];
                    if (clock is not null && clock.CheckDue()) actions[a].Invoke();
                }

            var conditions = quest.m_pConditionList;
            if (conditions is not null)
                for (int c = 0; c < conditions.Count; c++)
                {
                    var result = conditions[c].Invoke();
                    if (result == EQuestState.Running) continue;
                    if (c == 0) quest.m_eQuestState = result;
                    else if (result == EQuestState.Failure) quest.m_eQuestState = EQuestState.Failure;
                }

            if (quest.m_bForceComplete) quest.m_eQuestState = EQuestState.Complete;

            if (quest.m_eQuestState == EQuestState.Failure)
            {
                var failure = quest.m_pFailureActionList;
                if (failure is not null)
                    for (int f = 0; f < failure.Count; f++) failure[f].Invoke();
            }
            else if (quest.m_eQuestState == EQuestState.Complete)
            {
                CompleteQuest(quest);
            }
        }
    }

    void UpdateQuestMark(Quest quest, QuestWorld world)
    {
        var unit = quest.m_pQuestUnit;
        if (unit == null)
        {
            InGamePanel.SetQuestMark(false);
        }
        else if (world.NarratIsFinish || world.KeepQuestMark)
        {
            bool alive = !world.IsDead(unit);
            InGamePanel.SetQuestMark(alive);
            if (alive) QuestMarkHandle(unit.transform);
        }
        else
        {
            InGamePanel.SetQuestMark(false);
        }
    }

    void CompleteQuest(Quest quest)
    {
        quest.ClearQuestUnit();
        if (m_pLastQuest is not null) m_pLastQuest.m_pQuestUnit = null;
        InGamePanel.SetQuestTextGo(false);
        m_pPlayerQuestList.Remove(quest);
        if (m_pPlayerQuestList.Count > 0) m_pPlayerQuestList[0].SetNameForShow(m_pPlayerQuestList[0].m_sName);
        var persist = PersistManager.Instance;
        if (persist != null)
        {
            var type = quest.m_eQuestType;
            persist.m_pRunningQuestPersistList.Remove(type);
            CommonTool.AddUnique(persist.m_pCompleteQuestPersistList, type);
            persist.m_pQuestPersistDict.Remove(type);
        }
        var complete = quest.m_pCompleteActionList;
        if (complete is not null)
            for (int i = 0; i < complete.Count; i++) complete[i].Invoke();
    }

    /// <summary>False for an empty log, true for its first quest, otherwise true exactly while the quest panel is open.</summary>
    public bool IsCurrentQuest(Quest quest)
    {
        var list = m_pPlayerQuestList;
        if (list.Count == 0) return false;
        if (ReferenceEquals(list[0], quest)) return true;
        return QuestPanel.m_bIsShowing;
    }

    /// <summary>Announces a newly added quest, then refreshes its shown text.</summary>
    public void ShowQuestUI(Quest quest)
    {
        if (!quest.m_bNoPopMessage && !quest.m_bSilent)
        {
            World.ShowPopMessage(IsCurrentQuest(quest)
                ? quest.m_sName
                : string.Format(CultureInfo.InvariantCulture, Translation.HasBeenAddedToTheTaskLog, quest.m_sName));
        }
        quest.SetNameForShow(quest.m_sName);
    }

    /// <summary>The target of the dialogue finish action: the announcement, when the manager still exists.</summary>
    internal static void ShowQuestUIOfCurrent(Quest quest)
    {
        var manager = Instance;
        if (manager != null) manager.ShowQuestUI(quest);
    }

    /// <summary>The player's quests that keep their counters, for the save.</summary>
    public void GetKeptProgressQuests(List<IPersistQuest> into)
    {
        for (int i = 0; i < m_pPlayerQuestList.Count; i++)
            if (m_pPlayerQuestList[i].m_bKeepProgress) into.Add(m_pPlayerQuestList[i]);
    }

    /// <summary>True when the quest manager exists and the quest is current.</summary>
    public static bool IsCurrent(Quest quest) => Instance is { } manager && manager.IsCurrentQuest(quest);
}
