/*
 * Fills one tavern row and passes its click on to the panel's detail box. SetInfo must run first,
 * since OnClick reads the panel and index it stored; without a panel a click only plays its sound.
 */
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
        var record = ShowCharacter(kind, m_pNameText);
        if (record != null)
        {
            // Worked out anew on every fill, because the price depends on the party size as well
            // as the character.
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
