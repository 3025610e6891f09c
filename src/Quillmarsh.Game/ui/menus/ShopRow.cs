/*
 * Shows one stock entry of the shop and passes it on when tapped. ShopPanel calls SetInfo for each
 * row it displays; the entry gives only the item kind, and the name, price and grade come from
 * that kind's record.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One offer of the shop: name, price, grade frame and icon; a tap opens the detail box in shop mode.</summary>
public class ShopRow : IndexGradeActiveItemRowView
{
    public Text? m_pNameText, m_pPriceText;
    public ShopPanel? m_pShopPanel;
    public ShopItemData? m_pShopItemData;

    public void SetInfo(int dataIndex, ShopItemData entry, ShopPanel panel)
    {
        m_pShopPanel = panel;
        m_iDataIndex = dataIndex;
        m_pShopItemData = entry;
        ActiveGO = true;
        StaticInfo.Instance.m_pItemInitialData.TryGetValue(entry.m_eItemType, out m_pItemInitial);
        var record = m_pItemInitial;
        if (record == null) return;
        Grade = record.m_eGrade;
        if (m_pNameText != null) m_pNameText.text = record.m_sName ?? "";
        if (m_pPriceText != null) m_pPriceText.text = HeroPanel.NumberText(record.m_iPrice);
        SetIconImageInfo();
    }

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        var panel = m_pShopPanel;
        // The detail box gets the list's own entry, not a copy, so a count lowered there is what
        // the panel's SaveData stores.
        if (panel != null && panel.m_pItemDetailSubPanel != null && m_pShopItemData != null)
            panel.m_pItemDetailSubPanel.SetInfo(m_iDataIndex, panel, m_pItemInitial, m_pShopItemData);
    }
}
