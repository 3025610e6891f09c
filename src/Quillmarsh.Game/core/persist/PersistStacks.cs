using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Stack changes made by the save code. The item registry may lack a kind (an edited save, or a table not
/// yet built); such a stack keeps its stored values without a definition rather than failing the load or save.
/// </summary>
static class PersistStacks
{
    static readonly HashSet<EItemType> s_warned = new();

    static PersistStacks() => EngineReset.Register(static () => s_warned.Clear());

    static bool IsKnown(EItemType type)
    {
        if (type == EItemType.None || StaticInfo.Instance.m_pItemInitialData.ContainsKey(type)) return true;
        if (s_warned.Add(type)) Log.Warning($"The item kind {(int)type} has no definition; its stacks keep their stored values");
        return false;
    }

    /// <summary>A stack at the index; a durability of 0 takes the definition's.</summary>
    public static StackItem New(int index, EItemType type, int count, int endure)
    {
        if (IsKnown(type)) return new StackItem(index, type, count, endure);
        return new StackItem(index) { m_eItemType = type, m_iCount = count, m_iEndure = endure };
    }

    public static void SetType(StackItem stack, EItemType type)
    {
        if (IsKnown(type)) stack.ItemType = type;
        else { stack.m_eItemType = type; stack.m_pItemInitial = null; }
    }

    /// <summary>Gives a loaded stack its slot position and its definition back, keeping the stored values.</summary>
    public static void Restore(StackItem stack, int index)
    {
        stack.m_iIndex = index;
        var type = stack.m_eItemType;
        int count = stack.m_iCount, endure = stack.m_iEndure;
        bool equip = stack.m_bEquip;
        if (IsKnown(type))
        {
            // Through None and back: the setter looks the definition up only when the type changes.
            stack.ItemType = EItemType.None;
            stack.ItemType = type;
        }
        stack.m_iCount = count;
        stack.m_iEndure = endure;
        stack.m_bEquip = equip;
    }

    /// <summary>Trims (each removed stack emptied first) or extends with empty stacks to n slots.</summary>
    public static void Resize(List<StackItem> list, int n)
    {
        if (n < 0) n = 0;
        while (list.Count > n)
        {
            list[^1].ItemType = EItemType.None;
            list.RemoveAt(list.Count - 1);
        }
        while (list.Count < n) list.Add(new StackItem(list.Count));
    }
}
