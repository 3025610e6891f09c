/*
 * Draws an item record's icon on a graded cell, skipping the sprite lookup while the asset kind is
 * unchanged.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A graded cell showing an item record.</summary>
public class IndexGradeItemCellView : IndexGradeCellView
{
    public ItemInitial? m_pItemInitial;
    public Image? m_pIconImage;
    public EItemType m_eShownItemType;
    public EItemType m_eIconItemType;

    public void SetIconImageInfo()
    {
        // Without a record, the previous icon stays.
        if (m_pItemInitial == null) return;
        IconSetter.SetItemIcon(m_pItemInitial.m_eAssetItemType, ref m_eIconItemType, m_pIconImage);
    }
}
