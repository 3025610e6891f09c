namespace Quillmarsh.Game;

/// <summary>A bag: worn on the back, it adds its cells at the end of the backpack and takes them away again.</summary>
public partial class BagItem : EquipItem
{
    public override void Equip()
    {
        base.Equip();
        var owner = m_pOwner;
        if (owner == null) return;
        // A backpack loaded from its stored record already has the bag's cells.
        if (Match.Instance != null && owner.m_bCreateByPersist)
        {
            owner.m_bCreateByPersist = false;
            return;
        }
        if (m_pStackItem != null) IncreaseSpace(owner.m_pBackPackDataList, m_pStackItem);
    }

    public override void UnEquip()
    {
        var owner = m_pOwner;
        base.UnEquip();
        if (owner != null && m_pStackItem != null) DecreaseSpace(owner.m_pBackPackDataList, m_pStackItem);
    }

    static int SpaceOf(StackItem stack) =>
        stack.m_eItemType == EItemType.None || stack.m_pItemInitial == null ? 0 : stack.m_pItemInitial.m_iSpace;

    public static void IncreaseSpace(List<StackItem> list, StackItem stack)
    {
        int space = SpaceOf(stack);
        for (int i = 0; i < space; i++) list.Add(new StackItem(list.Count));
    }

    /// <summary>Removes the bag's cells from the end; what they held goes back to the pools.</summary>
    public static void DecreaseSpace(List<StackItem> list, StackItem stack)
    {
        int space = SpaceOf(stack);
        if (space <= 0) return;
        int first = Math.Max(0, list.Count - space);
        for (int i = list.Count - 1; i >= first; i--)
        {
            list[i].ItemType = EItemType.None;
            list.RemoveAt(i);
        }
    }

    /// <summary>−1 when a cell the bag adds holds something, 1 when they are all empty, 0 for no bag.</summary>
    public static int DecreaseSpaceCheck(List<StackItem> list, StackItem stack)
    {
        int space = SpaceOf(stack);
        if (space <= 0) return 0;
        int first = Math.Max(0, list.Count - space);
        for (int i = list.Count - 1; i >= first; i--)
            if (list[i].m_eItemType != EItemType.None) return -1;
        return 1;
    }
}
