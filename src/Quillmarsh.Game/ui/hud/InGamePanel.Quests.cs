using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel's quest parts: the label with the tracked quest, its group, the floating quest mark
/// with its distance, and the button that opens the quest log.
/// </summary>
public partial class InGamePanel
{
    /// <summary>The quest label; written by the tracked quest's shown text.</summary>
    public Text? m_pQuestText;
    /// <summary>The label's group, shown while the tracked quest has a text.</summary>
    public GameObject? m_pQuestGo;
    /// <summary>The quest mark, placed by its anchors alone.</summary>
    public RectTransform? m_pQuestMarkRect;
    public Text? m_pQuestMarkText;
    public Text? m_pShowQuestText;
    /// <summary>The text last put into the quest label.</summary>
    public string m_sQuestText = "";
    public bool m_bActiveQuestTextGo;
    public bool m_bActiveQuestMark;

    public bool ActiveQuestTextGo
    {
        get => m_bActiveQuestTextGo;
        set => Change(ref m_bActiveQuestTextGo, value, m_pQuestGo);
    }

    public bool ActiveQuestMark
    {
        get => m_bActiveQuestMark;
        set => Change(ref m_bActiveQuestMark, value, ObjectOf(m_pQuestMarkRect));
    }

    /// <summary>Puts the text into the quest label.</summary>
    public void SetQuestText(string text)
    {
        m_sQuestText = text;
        if (m_pQuestText != null) m_pQuestText.text = text;
    }

    /// <summary>The quest button: the minimap goes and the quest log opens.</summary>
    public void ShowQuestPanel()
    {
        var manager = UIManager.Instance;
        if (manager == null) return;
        manager.ActiveMinimap(false);
        manager.ShowSurface(EPanelType.QuestPanel, null);
    }

    /// <summary>The scene's in-game panel's quest label and mark, as the quests write them; nothing without a panel.</summary>
    internal static void SetQuestTextGo(bool show)
    {
        var panel = Instance;
        if (panel != null) panel.ActiveQuestTextGo = show;
    }

    internal static void SetQuestMark(bool show)
    {
        var panel = Instance;
        if (panel != null) panel.ActiveQuestMark = show;
    }
}
