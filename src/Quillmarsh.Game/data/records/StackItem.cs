namespace Quillmarsh.Game;

/// <summary>
/// One cell of a backpack, a depository, a box, a building's store or a recipe: a count of one item kind with
/// its endurance and worn flag, and the item object while the carrier has it in the world.
/// </summary>
public partial class StackItem
{
    public EItemType m_eItemType;
    public int m_iIndex;
    public int m_iCount;
    public int m_iEndure;
    /// <summary>The item object bound to the stack while it is in the world (slot, hand or worn), or none.</summary>
    public Item? m_pItem;
    public ItemInitial? m_pItemInitial;
    /// <summary>Shown by the backpack panel.</summary>
    public bool m_bOwnerIsBackPack;
    /// <summary>Shown by the partner backpack panel.</summary>
    public bool m_bOwnerIsPartnerBackPack;
    public bool m_bEquip;

    /// <summary>A recipe entry or another static record. The definition is looked up too: the crafting tools read it.</summary>
    public StackItem(EItemType type, int count)
    {
        m_iCount = count;
        ItemType = type;
    }

    /// <summary>A filled cell; endurance 0 takes the definition's.</summary>
    public StackItem(int index, EItemType type, int count, int endure)
    {
        m_iIndex = index;
        m_iCount = count;
        ItemType = type;
        m_iEndure = endure != 0 ? endure : EndureInit;
    }

    /// <summary>An empty cell.</summary>
    public StackItem(int index) { m_iIndex = index; }

    /// <summary>A new kind looks its definition up; None empties the cell and sends its item object back to its pool.</summary>
    public EItemType ItemType
    {
        get => m_eItemType;
        set
        {
            if (value == m_eItemType) return;
            m_eItemType = value;
            if (value != EItemType.None)
            {
                m_pItemInitial = StaticInfo.Instance.m_pItemInitialData.TryGetValue(value, out var initial) ? initial : null;
                return;
            }
            m_pItemInitial = null;
            m_iCount = 0;
            m_iEndure = 0;
            var item = m_pItem;
            if (item != null) item.CollectInBackPack();
            m_pItem = null;
            m_bEquip = false;
        }
    }

    public int EndureInit => m_pItemInitial != null ? m_pItemInitial.m_iEndure : 0;
}
