/*
 * Builds backpack cells and held items directly from records made in code, and reads back which
 * slots are still filled. Record makes the item data, Cell wraps it in a stack, Pack fills a
 * role's list, and HoldSlot or HoldNew then puts an item in the role's hands. Records are passed
 * on by reference, so a test that changes one after packing also changes what the cell and the
 * held item see.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI.Housekeeping;

/// <summary>Backpacks of hand-made item records, so the tests do not lean on the tables' numbers.</summary>
public static class HousekeepingKit
{
    /// <summary>
    /// The same type that Record(1, ...) gets, 9000 + 1. A weapon that consumes Bullets therefore
    /// finds its ammunition in a cell made from record 1.
    /// </summary>
    public const EItemType Bullets = (EItemType)9001;

    /// <summary>
    /// Calls with the same n give the same item type, so use different numbers for items that must
    /// not be taken for one another.
    /// </summary>
    public static ItemInitial Record(int n, ERootItemType root, EGradeColor grade = EGradeColor.Gray,
        EEquipType equip = EEquipType.None, EItemType consumes = EItemType.None) => new()
    {
        m_eItemType = (EItemType)(9000 + n),
        m_iRootItemType = CommonTool.MakeRootItemTypeMask([root]),
        m_eGrade = grade,
        m_eEquipType = equip,
        m_eConsumeItemType = consumes,
    };

    public static StackItem Cell(int index, ItemInitial record, int count = 1, bool worn = false) => new(index)
    {
        m_eItemType = record.m_eItemType,
        m_pItemInitial = record,
        m_iCount = count,
        m_bEquip = worn,
    };

    public static void Pack(Role role, params ItemInitial[] records)
    {
        var list = role.m_pBackPackDataList;
        list.Clear();
        // The cell's index equals its place in the list; cells that a test adds later should
        // continue the count.
        for (int i = 0; i < records.Length; i++) list.Add(Cell(i, records[i]));
    }

    /// <summary>Puts the slot's item in the role's hands.</summary>
    public static T HoldSlot<T>(Role role, int slot) where T : Item
    {
        // The slot must exist and carry a record. The item keeps a link to this very cell through
        // m_pStackItem.
        var cell = role.m_pBackPackDataList[slot];
        var item = new GameObject("Held " + slot).AddComponent<T>();
        item.m_pInitialData = cell.m_pItemInitial;
        item.m_iRootItemType = cell.m_pItemInitial!.m_iRootItemType;
        item.m_pStackItem = cell;
        item.m_pOwner = role;
        role.m_pAcitveItem = item;
        return item;
    }

    /// <summary>
    /// Unlike HoldSlot, this leaves the backpack alone and sets no m_pStackItem, so the held item
    /// belongs to no slot.
    /// </summary>
    public static T HoldNew<T>(Role role, ItemInitial record) where T : Item
    {
        var item = new GameObject("Held").AddComponent<T>();
        item.m_pInitialData = record;
        item.m_iRootItemType = record.m_iRootItemType;
        item.m_pOwner = role;
        role.m_pAcitveItem = item;
        return item;
    }

    public static bool[] Left(Role role)
    {
        var list = role.m_pBackPackDataList;
        var left = new bool[list.Count];
        // A destroyed stack stays in the list with its type set to None, so positions do not shift
        // and the result lines up with the packed order.
        for (int i = 0; i < left.Length; i++) left[i] = list[i].m_eItemType != EItemType.None;
        return left;
    }

    public static Vector3 At(float z) => new(0, 0, z);
}
