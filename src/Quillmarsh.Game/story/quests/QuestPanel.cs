using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The quest log panel: one row per quest of the log, and a detail box to abandon a quest or make it the
/// tracked one. While it is open every quest counts as current, so their conditions keep their texts fresh.
/// </summary>
public sealed class QuestPanel : ScrollViewUIBase
{
    /// <summary>True from opening to the end of closing.</summary>
    public static bool m_bIsShowing;

    /// <summary>The quest log itself, not a copy.</summary>
    public List<Quest>? m_pQuestList;
    public QuestDetailSubPanel? m_pQuestDetailSubPanel;
    public Text? m_pTitleNameText;
    /// <summary>The main-quest badge's caption; set on the row template, so every row carries it.</summary>
    public Text? m_pMainText;

    static QuestPanel() => EngineReset.Register(static () => m_bIsShowing = false);

    public override void Awake()
    {
        base.Awake();
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.Quest;
        if (m_pMainText != null) m_pMainText.text = Translation.MainQuest;
    }

    public override void InitArgs(object[]? args)
    {
        m_bIsShowing = true;
        var manager = QuestManager.Instance;
        if (manager != null) ReevaluateStates(manager.m_pPlayerQuestList);
        base.InitArgs(args);
        if (manager != null)
        {
            m_pQuestList = manager.m_pPlayerQuestList;
            BindList(m_pQuestList, 1);
        }
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(false);
        RefreshUI();
    }

    /// <summary>Each quest takes the first of its checks that does not say "Running"; all "Running" keeps its state.</summary>
    static void ReevaluateStates(List<Quest> log)
    {
        for (int i = log.Count - 1; i >= 0; i--)
        {
            var conditions = log[i].m_pConditionList;
            if (conditions is null) continue;
            for (int c = 0; c < conditions.Count; c++)
            {
                var result = conditions[c].Invoke();
                if (result == EQuestState.Running) continue;
                log[i].m_eQuestState = result;
                break;
            }
        }
    }

    /// <summary>Reloads the rows, keeping the scroll position.</summary>
    public override void RefreshUI()
    {
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override void DisablePanel()
    {
        m_bIsShowing = false;
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(true);
    }

    // The log goes with its scene when the player travels while it is open; quests must not stay current for ever.
    public override void OnDestroy()
    {
        if (m_bActiveGO) m_bIsShowing = false;
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null || m_pQuestList == null || dataIndex >= m_pQuestList.Count) return null;
        var row = (QuestRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, m_pQuestList[dataIndex], this);
        return row;
    }
}
