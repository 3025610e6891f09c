namespace Quillmarsh.Game;

/// <summary>
/// One stack of items of one kind in a backpack, a depository or a recipe. Only the members the shared
/// tools use so far; the item code completes it (live item, owner flags).
/// </summary>
public partial class StackItem
{
    public EItemType m_eItemType;
    public int m_iIndex;
    public int m_iCount;
    public int m_iEndure;
    public ItemInitial? m_pItemInitial;
    public bool m_bEquip;
    /// <summary>The item object made for the stack, or none.</summary>
    public Item? m_pItem;

    public StackItem(int index) { m_iIndex = index; }

    public StackItem(int index, EItemType type, int count, int endure)
    {
        m_iIndex = index;
        m_iCount = count;
        ItemType = type;
        m_iEndure = endure != 0 ? endure : m_pItemInitial?.m_iEndure ?? 0;
    }

    public StackItem(EItemType type, int count)
    {
        m_iCount = count;
        ItemType = type;
    }

    public EItemType ItemType
    {
        get => m_eItemType;
        set
        {
            if (value == m_eItemType) return;
            m_eItemType = value;
            if (value != EItemType.None)
            {
                m_pItemInitial = StaticInfo.Instance.m_pItemInitialData[value];
            }
            else
            {
                m_pItemInitial = null;
                m_iCount = 0;
                m_iEndure = 0;
                m_bEquip = false;
                var item = m_pItem;
                m_pItem = null;
                if (item != null) item.CollectInBackPack();
            }
        }
    }
}
