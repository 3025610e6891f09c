/*
 * Fills a list row from a quest and opens that quest's details on a click. SetInfo has to run
 * first, because it stores the index, quest and panel that OnClick later passes on. Widgets that
 * are not set are skipped, so a row can do without them.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One quest of the log panel: its shown name, its scene and the main-quest badge.</summary>
public sealed class QuestRow : IndexActiveRowView
{
    public Text? m_pContentText;
    public Text? m_pSceneNameText;
    public GameObject? m_pMainTextGo;
    public Text? m_pMainText;
    public QuestPanel? m_pQuestPanel;
    public Quest? m_pQuest;
    /// <summary>The scene the label shows, so the label is rewritten only when it changes.</summary>
    public ESceneName m_eSceneName;

    public void SetInfo(int dataIndex, Quest quest, QuestPanel panel)
    {
        m_pQuestPanel = panel;
        m_iDataIndex = dataIndex;
        m_pQuest = quest;
        ActiveGO = true;
        // A quest in state None gets the not-met suffix directly after its name, with no separator
        // added here.
        if (m_pContentText != null)
            m_pContentText.text = quest.m_eQuestState == EQuestState.None
                ? string.Concat(quest.m_sNameForShow, Translation.ConditionNotMet)
                : quest.m_sNameForShow;
        if (quest.m_eSceneName != m_eSceneName)
        {
            m_eSceneName = quest.m_eSceneName;
            if (m_pSceneNameText != null) m_pSceneNameText.text = SceneLabel(m_eSceneName);
        }
        if (m_pMainTextGo != null && m_pMainTextGo.activeSelf != quest.m_bMainQuest) m_pMainTextGo.SetActive(quest.m_bMainQuest);
    }

    /// <summary>
    /// The dictionary is keyed by the enum member's name. The label is empty for None, without a
    /// scene data manager and for a name the dictionary lacks.
    /// </summary>
    static string SceneLabel(ESceneName scene)
    {
        if (scene == ESceneName.None) return "";
        var names = SceneDataManager.Instance;
        if (names != null && names.m_pSceneNameDict.TryGetValue(EnumInfo<ESceneName>.NameOf(scene), out var name)) return name;
        return "";
    }

    public void OnClick()
    {
        // The click sounds even on a row that SetInfo has not filled, since that check comes after
        // it.
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        if (m_pQuestPanel == null || m_pQuest is null) return;
        var details = m_pQuestPanel.m_pQuestDetailSubPanel;
        if (details != null) details.SetInfo(m_iDataIndex, m_pQuest, m_pQuestPanel);
    }
}
