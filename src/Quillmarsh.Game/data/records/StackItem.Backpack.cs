namespace Quillmarsh.Game;

/// <summary>Adding to a backpack and judging worn upgrades.</summary>
public partial class StackItem
{
    /// <summary>
    /// Fills stacks of the kind up to their limit, then puts the rest in the first empty stack. The stack that
    /// took the last part, or none when no empty stack was left (what was added stays).
    /// </summary>
    public static StackItem? AddItemToBackPack(List<StackItem> list, EItemType type, int count, int endure)
    {
        if (type == EItemType.None || count <= 0) return null;
        var table = StaticInfo.Instance.m_pItemInitialData;
        int limit = table.TryGetValue(type, out var initial) ? initial.m_iStackLimit : 0;
        StackItem? last = null;
        for (int i = 0; i < list.Count && count > 0; i++)
        {
            var stack = list[i];
            if (stack.m_eItemType != type || stack.m_iCount >= limit) continue;
            int take = Math.Min(limit - stack.m_iCount, count);
            stack.m_iCount += take;
            count -= take;
            last = stack;
        }
        if (count == 0) return last;
        for (int i = 0; i < list.Count; i++)
        {
            var stack = list[i];
            if (stack.m_eItemType != EItemType.None) continue;
            stack.ItemType = type;
            stack.m_iCount = count;
            stack.m_iEndure = endure != 0 ? endure : initial != null ? initial.m_iEndure : 0;
            return stack;
        }
        return null;
    }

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
            if (other == stack || !other.m_bEquip || initial == null || initial.m_eEquipType != own.m_eEquipType) continue;
            if (initial.m_iSpace > 0 || initial.m_eGrade >= own.m_eGrade) return false;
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
}
