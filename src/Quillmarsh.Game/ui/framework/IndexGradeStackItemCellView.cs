using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A graded cell showing a stack; the icon is its item's asset kind's.</summary>
public class IndexGradeStackItemCellView : IndexGradeCellView
{
    public StackItem? m_pStackItem;
    public Image? m_pIconImage;
    public EItemType m_eShownItemType;
    public EItemType m_eIconItemType;

    public void SetIconImageInfo()
    {
        if (m_pStackItem == null || m_pStackItem.m_pItemInitial == null) return;
        IconSetter.SetItemIcon(m_pStackItem.m_pItemInitial.m_eAssetItemType, ref m_eIconItemType, m_pIconImage);
    }
}
