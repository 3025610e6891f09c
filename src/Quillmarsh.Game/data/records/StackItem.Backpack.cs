using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Adding to a list of stacks, moving whole lists, swapping cells and judging worn upgrades.</summary>
public partial class StackItem
{
    /// <summary>
    /// Walks the cells in order: a cell of the kind takes what its limit allows, the first empty cell takes all the
    /// rest (whatever the limit). The cell that took the last part, or none when the cells ran out; what earlier
    /// cells took stays.
    /// </summary>
    public static StackItem? AddToList(List<StackItem> list, EItemType type, int count, int endure)
    {
        if (type == EItemType.None || count <= 0) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var stack = list[i];
            if (stack.m_eItemType == type)
            {
                int limit = stack.m_pItemInitial != null ? stack.m_pItemInitial.m_iStackLimit : 0;
                int sum = stack.m_iCount + count;
                if (sum <= limit)
                {
                    stack.m_iCount = sum;
                    return stack;
                }
                if (stack.m_iCount < limit)
                {
                    count = sum - limit;
                    stack.m_iCount = limit;
                }
            }
            else if (stack.m_eItemType == EItemType.None)
            {
                stack.m_iCount = count;
                stack.ItemType = type;
                stack.m_iEndure = endure != 0 ? endure : stack.EndureInit;
                return stack;
            }
        }
        return null;
    }

    /// <summary>The role's pick-up and loading steps know it by this name.</summary>
    public static StackItem? AddItemToBackPack(List<StackItem> list, EItemType type, int count, int endure) => AddToList(list, type, count, endure);

    /// <summary>
    /// Everything from a box or a store into the target list; armour that fits and is an upgrade the role may use
    /// is put on. A source cell that found no place stays as it is.
    /// </summary>
    public static void MoveAllTo(Role? role, List<StackItem> source, List<StackItem> target)
    {
        for (int i = 0; i < source.Count; i++)
        {
            var from = source[i];
            if (from.m_eItemType == EItemType.None) continue;
            var cell = AddToList(target, from.m_eItemType, from.m_iCount, from.m_iEndure);
            if (cell == null) continue;
            if (role != null && cell.m_pItemInitial != null && !cell.m_bEquip
                && CommonTool.CanEquipShield(cell.m_pItemInitial, role, role.m_pInitialData, role.m_pCharacterPersist, false)
                && CanAutoEquip(target, cell, role.IsLocalPlayer()))
            {
                cell.m_bEquip = true;
                role.EquipItem(cell, false);
            }
            from.ItemType = EItemType.None;
        }
    }

    /// <summary>
    /// Whether armour should be put on by itself: it has a worn place, nothing worn in that place adds cells or is
    /// of its grade or better, and the player only upgrades within the same family of names.
    /// </summary>
    public static bool CanAutoEquip(List<StackItem> list, StackItem stack, bool isLocalPlayer) => IsEquipUpgrade(list, stack, isLocalPlayer);

    /// <summary>
    /// True when putting the stack on is an upgrade: it has a worn place and no other worn stack of that place
    /// has bag space or a grade at least its own (with <paramref name="compareNames"/>, nor a different base name).
    /// </summary>
    public static bool IsEquipUpgrade(List<StackItem> list, StackItem stack, bool compareNames)
    {
        var own = stack.m_pItemInitial;
        if (own == null || own.m_eEquipType == EEquipType.None) return false;
        for (int i = 0; i < list.Count; i++)
        {
            var other = list[i];
            var initial = other.m_pItemInitial;
            if (other == stack || !other.m_bEquip || other.m_eItemType == EItemType.None || initial == null || initial.m_eEquipType != own.m_eEquipType) continue;
            if (initial.m_iSpace != 0 || initial.m_eGrade >= own.m_eGrade) return false;
            if (compareNames && BaseName(initial.m_eItemType) != BaseName(own.m_eItemType)) return false;
        }
        return true;
    }

    static string BaseName(EItemType type)
    {
        var name = EnumInfo<EItemType>.NameOf(type);
        int cut = name.IndexOf('_');
        return cut < 0 ? name : name.Substring(0, cut);
    }

    /// <summary>The two cells trade contents; index and panel flags stay with the cells, item objects follow their stack.</summary>
    public static void Swap(StackItem? a, StackItem? b)
    {
        if (a == null || b == null) return;
        (a.m_eItemType, b.m_eItemType) = (b.m_eItemType, a.m_eItemType);
        (a.m_iCount, b.m_iCount) = (b.m_iCount, a.m_iCount);
        (a.m_iEndure, b.m_iEndure) = (b.m_iEndure, a.m_iEndure);
        (a.m_bEquip, b.m_bEquip) = (b.m_bEquip, a.m_bEquip);
        (a.m_pItemInitial, b.m_pItemInitial) = (b.m_pItemInitial, a.m_pItemInitial);
        (a.m_pItem, b.m_pItem) = (b.m_pItem, a.m_pItem);
        if (a.m_pItem != null) a.m_pItem.m_pStackItem = a;
        if (b.m_pItem != null) b.m_pItem.m_pStackItem = b;
    }

    public static bool HasEmptySlot(List<StackItem> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].m_eItemType == EItemType.None) return true;
        return false;
    }
}
