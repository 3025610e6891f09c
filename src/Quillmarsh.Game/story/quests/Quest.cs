namespace Quillmarsh.Game;

/// <summary>
/// One quest of the game: its key, texts and state, and the calls that decide when it is done and what
/// happens then. Made once at start-up by the quest table and kept for the whole run in the quest
/// manager's dictionary; the quest manager is the one that adds, steps, completes and fails it.
/// </summary>
public class Quest : IPersistQuest
{
    public EQuestType m_eQuestType;
    public string m_sName = "";
    public string m_sNameForShow = "";
    public string m_sDescription = "";
    public EQuestState m_eQuestState;
    public List<BoundFunc<bool>>? m_pPreconditionList;
    public List<BoundAction>? m_pStartActionList;
    /// <summary>Parallel to <see cref="m_pStartActionList"/>; an empty entry runs its action at once when added.</summary>
    public List<Clock?>? m_pStartActionClockList;
    public List<BoundFunc<EQuestState>>? m_pConditionList;
    public List<BoundAction>? m_pCompleteActionList;
    public List<BoundAction>? m_pFailureActionList;
    public Unit? m_pQuestUnit;
    public int m_iCount;
    /// <summary>The seconds left of a countdown condition.</summary>
    public float m_fCount;
    public ESceneName m_eSceneName;
    public bool m_bForceComplete;
    public bool m_bHideWaitingReport;
    public bool m_bNoPopMessage;
    public bool m_bSilent;
    public bool m_bMainQuest;
    public bool m_bCountInited;
    public bool m_bKeepProgress;

    // The countdown text is rebuilt only when its whole seconds change, so a running wave does not
    // make a new string every frame.
    internal int m_iShownSeconds = int.MinValue;
    internal string m_sShownSecondsText = "";
    internal string[]? m_pSecondsTexts;
    internal string? m_sSecondsTextsName;
    // The last progress text of a delivery or collection, reused while nothing changed.
    internal string m_sProgressText = "";

    /// <summary>Registers the new quest under its type; a second quest of the same type fails.</summary>
    public Quest(EQuestType type)
    {
        m_eQuestType = type;
        var manager = QuestManager.Instance;
        if (manager == null) throw new InvalidOperationException("Quests are made after the quest manager exists");
        manager.m_pAllQuestDict.Add(type, this);
    }

    public void AddStartAction(Action action, float delay)
    {
        m_pStartActionList ??= new List<BoundAction>();
        m_pStartActionClockList ??= new List<Clock?>();
        var bound = new BoundAction0();
        bound.Bind(action);
        m_pStartActionList.Add(bound);
        m_pStartActionClockList.Add(delay != 0f ? new Clock(delay) : null);
    }

    public void AddCompleteAction(Action action)
    {
        var bound = new BoundAction0();
        bound.Bind(action);
        (m_pCompleteActionList ??= new List<BoundAction>()).Add(bound);
    }

    public void AddCompleteAction<T>(Action<T> action, T argument)
    {
        var bound = new BoundAction1<T>();
        bound.Bind(action, argument);
        (m_pCompleteActionList ??= new List<BoundAction>()).Add(bound);
    }

    public void AddCondition<T1, T2>(Func<T1, T2, EQuestState> condition, T1 a1, T2 a2) =>
        (m_pConditionList ??= new List<BoundFunc<EQuestState>>()).Add(new BoundFunc2<T1, T2, EQuestState>(condition, a1, a2));

    public void AddCondition<T1, T2, T3>(Func<T1, T2, T3, EQuestState> condition, T1 a1, T2 a2, T3 a3) =>
        (m_pConditionList ??= new List<BoundFunc<EQuestState>>()).Add(new BoundFunc3<T1, T2, T3, EQuestState>(condition, a1, a2, a3));

    public void AddCondition<T1, T2, T3, T4>(Func<T1, T2, T3, T4, EQuestState> condition, T1 a1, T2 a2, T3 a3, T4 a4) =>
        (m_pConditionList ??= new List<BoundFunc<EQuestState>>()).Add(new BoundFunc4<T1, T2, T3, T4, EQuestState>(condition, a1, a2, a3, a4));

    /// <summary>Points the quest at a living unit; an empty or dead one leaves the last target in place.</summary>
    public void SetQuestUnit(Unit? unit)
    {
        if (unit != null && !QuestManager.World.IsDead(unit)) m_pQuestUnit = unit;
    }

    public void ClearQuestUnit()
    {
        m_pQuestUnit = null;
        InGamePanel.SetQuestMark(false);
    }

    /// <summary>Sets the shown text; for the current quest also the in-game quest text.</summary>
    public void SetNameForShow(string text)
    {
        if (m_eQuestState == EQuestState.WaitingReport && !m_bHideWaitingReport)
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Translation.NameForShowComplete, text);
        m_sNameForShow = text;
        var manager = QuestManager.Instance;
        var list = manager != null ? manager.m_pPlayerQuestList : null;
        var panel = InGamePanel.Instance;
        if (panel != null && (list is null || list.Count == 0 || ReferenceEquals(list[0], this)))
        {
            panel.ActiveQuestTextGo = m_sNameForShow.Length != 0;
            if (!m_bSilent && !string.Equals(panel.m_sQuestText, m_sNameForShow, StringComparison.Ordinal))
                panel.SetQuestText(m_sNameForShow);
        }
    }

    public string NameForShow() => m_sNameForShow;

    /// <summary>Sets the progress counters once per adding: from the save for a kept quest, else from the value.</summary>
    public void InitCount(float value)
    {
        if (m_bCountInited) return;
        m_bCountInited = true;
        var persist = PersistManager.Instance;
        if (m_bKeepProgress && persist != null && persist.m_pQuestPersistDict.TryGetValue(m_eQuestType, out var saved))
        {
            m_fCount = saved.m_fCount;
            m_iCount = saved.m_iCount;
        }
        else
        {
            m_fCount = value;
            m_iCount = (int)value;
        }
    }

    EQuestType IPersistQuest.QuestType => m_eQuestType;
    bool IPersistQuest.KeepProgress => m_bKeepProgress;
    int IPersistQuest.Count => m_iCount;
    float IPersistQuest.FloatCount => m_fCount;
}
