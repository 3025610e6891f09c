using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The quest log's detail box: the quest's name and description, and the buttons to abandon it or make it
/// the tracked quest. Clicking the row shown last again closes it, also after the log was closed and opened.
/// </summary>
public sealed class QuestDetailSubPanel : Behaviour
{
    public Text? m_pNameText;
    public Text? m_pDescriptionText;
    public Text? m_pAbandonText;
    public Text? m_pTopText;
    public QuestPanel? m_pQuestPanel;
    public Quest? m_pQuest;
    public int m_iDataIndex = -1;

    public override void Awake()
    {
        if (m_pAbandonText != null) m_pAbandonText.text = Translation.Abandon;
        if (m_pTopText != null) m_pTopText.text = Translation.Top;
    }

    public void SetInfo(int dataIndex, Quest quest, QuestPanel panel)
    {
        if (m_pNameText != null) m_pNameText.text = quest.m_sNameForShow;
        if (m_pDescriptionText != null) m_pDescriptionText.text = quest.m_sDescription;
        gameObject.SetActive(dataIndex != m_iDataIndex || !gameObject.activeSelf);
        m_iDataIndex = dataIndex;
        m_pQuest = quest;
        m_pQuestPanel = panel;
    }

    /// <summary>Drops the quest from the log and the running list; a main quest is refused. It can be accepted again later.</summary>
    public void OnAbandon()
    {
        var quest = m_pQuest;
        var manager = QuestManager.Instance;
        if (quest is null || manager == null) return;
        if (quest.m_bMainQuest)
        {
            QuestManager.World.ShowPopMessage(Translation.TheMainQuestCannotBeAbandoned);
            return;
        }
        quest.ClearQuestUnit();
        var log = manager.m_pPlayerQuestList;
        log.Remove(quest);
        var persist = PersistManager.Instance;
        if (persist != null)
        {
            persist.m_pRunningQuestPersistList.Remove(quest.m_eQuestType);
            persist.m_pQuestPersistDict.Remove(quest.m_eQuestType);
        }
        if (m_pQuestPanel != null) m_pQuestPanel.RefreshUI();
        if (log.Count > 0) log[0].SetNameForShow(log[0].m_sName);
        else InGamePanel.SetQuestTextGo(false);
        gameObject.SetActive(false);
    }

    /// <summary>Makes the quest the tracked one: first in the log and in the running list.</summary>
    public void OnTop()
    {
        var quest = m_pQuest;
        var manager = QuestManager.Instance;
        if (quest is null || manager == null) return;
        manager.MoveQuestToTop(quest);
        if (m_pQuestPanel != null) m_pQuestPanel.RefreshUI();
        var log = manager.m_pPlayerQuestList;
        if (log.Count > 0) log[0].SetNameForShow(log[0].m_sName);
        gameObject.SetActive(false);
    }
}
