namespace Quillmarsh.Game;

/// <summary>A graded row showing an item record; its icon is the record's asset kind's, set only when that kind changes.</summary>
public class IndexGradeActiveItemRowView : IndexGradeActiveRowView
{
    public ItemInitial? m_pItemInitial;
    public EItemType m_eShownItemType;
    public EItemType m_eIconItemType;

    public void SetIconImageInfo()
    {
        if (m_pItemInitial == null) return;
        IconSetter.SetItemIcon(m_pItemInitial.m_eAssetItemType, ref m_eIconItemType, m_pIconImage);
    }
}
