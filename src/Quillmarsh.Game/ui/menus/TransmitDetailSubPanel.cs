using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The transmit panel's detail box: a record's name and description, and two buttons that close it.</summary>
public class TransmitDetailSubPanel : Behaviour
{
    public Text? m_pNameText;
    public Text? m_pDescriptionText;
    // the box waits hidden in its layout, so it may be asked before it first wakes
    public int m_iDataIndex = -1;
    public TransmitPanel? m_pTransmitPanel;
    public Quest? m_pQuestRecord;

    public override void Awake() => m_iDataIndex = -1;

    /// <summary>Shows the record; asking again for the index shown toggles the box.</summary>
    public void SetInfo(int index, Quest record, TransmitPanel panel)
    {
        m_pTransmitPanel = panel;
        if (m_pNameText != null) m_pNameText.text = record.m_sNameForShow;
        if (m_pDescriptionText != null) m_pDescriptionText.text = record.m_sDescription;
        gameObject.SetActive(index != m_iDataIndex || !gameObject.activeSelf);
        m_iDataIndex = index;
        m_pQuestRecord = record;
    }

    public void OnAbandon() => HideBox();

    public void OnTop() => HideBox();

    void HideBox()
    {
        var panel = m_pTransmitPanel;
        if (panel != null && panel.m_pTransmitDetailSubPanel != null) panel.m_pTransmitDetailSubPanel.gameObject.SetActive(false);
    }
}
