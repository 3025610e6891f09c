using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One character for hire: name, grade, icon and its price for the party as it stands.</summary>
public class TavernRow : IndexGradeActiveCharacterRowView
{
    public Text? m_pNameText, m_pPriceText;
    public TavernPanel? m_pTavernPanel;
    public TavernData? m_pTavernData;

    public void SetInfo(int index, TavernData data, TavernPanel panel)
    {
        m_pTavernPanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_pTavernData = data;
        var kind = data.m_eCharacterType;
        StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(kind, out m_pCharacterInitial);
        var record = m_pCharacterInitial;
        if (record != null)
        {
            Grade = record.m_eGrade;
            if (kind != m_eShownCharacterType)
            {
                m_eShownCharacterType = kind;
                if (m_pNameText != null) m_pNameText.text = record.m_sName ?? "";
            }
            if (m_pPriceText != null) m_pPriceText.text = HeroPanel.NumberText(TavernPanel.RowPrice(record));
        }
        SetIconImageInfo();
    }

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        var panel = m_pTavernPanel;
        if (panel != null && panel.m_pCharacterDetailSubPanel != null) panel.m_pCharacterDetailSubPanel.SetInfo(m_iDataIndex, panel, m_pCharacterInitial);
    }
}
