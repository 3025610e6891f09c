/*
 * Fills one blacksmith row from an item kind and hands its click to the panel's detail box.
 * SetInfo keeps the kind's record, which OnClick later passes on with the index.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One item the blacksmith raises: name, price, grade frame and icon; a tap opens the detail box in blacksmith mode.</summary>
public class BlackSmithRow : IndexGradeActiveItemRowView
{
    public Text? m_pNameText, m_pPriceText;
    public BlackSmithPanel? m_pBlackSmithPanel;
    public EItemType m_eItemType;

    public void SetInfo(int index, EItemType kind, BlackSmithPanel panel)
    {
        m_pBlackSmithPanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_eItemType = kind;
        // A kind missing from the table sets the record to null, and a click then passes null.
        StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out m_pItemInitial);
        var record = m_pItemInitial;
        if (record == null) return;
        Grade = record.m_eGrade;
        // Name and price come from the kind's record, so a refill with the same kind skips both
        // labels; a raise from Bow to Bow_Blue changes the kind and rewrites them.
        if (kind != m_eShownItemType)
        {
            m_eShownItemType = kind;
            if (m_pNameText != null) m_pNameText.text = record.m_sName ?? "";
            if (m_pPriceText != null) m_pPriceText.text = HeroPanel.NumberText(record.m_iPrice);
        }
        SetIconImageInfo();
    }

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        var panel = m_pBlackSmithPanel;
        if (panel != null && panel.m_pItemDetailSubPanel != null) panel.m_pItemDetailSubPanel.SetInfo(m_iDataIndex, panel, m_pItemInitial);
    }
}
