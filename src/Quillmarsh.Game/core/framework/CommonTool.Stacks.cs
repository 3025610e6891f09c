namespace Quillmarsh.Game;

public static partial class CommonTool
{
    /// <summary>True when every entry is empty (an empty list too).</summary>
    public static bool IsStackListEmpty(List<StackItem> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_eItemType != EItemType.None) return false;
        return true;
    }

    /// <summary>Fills the target with new stacks of the source's kinds and counts.</summary>
    public static void CopyStackList(List<StackItem> source, List<StackItem> target)
    {
        target.Clear();
        for (int i = 0; i < source.Count; i++) target.Add(new StackItem(source[i].m_eItemType, source[i].m_iCount));
    }

    /// <summary>Takes one from the stack; an emptied stack leaves the list.</summary>
    public static void ConsumeOne(List<StackItem> list, StackItem stack)
    {
        stack.m_iCount--;
        if (stack.m_iCount <= 0) list.Remove(stack);
    }

    /// <summary>Scanning from the end: an empty slot, or a stack of the kind below its limit.</summary>
    public static bool HasRoomFor(List<StackItem> list, EItemType type)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var s = list[i];
            if (s.m_eItemType == EItemType.None) return true;
            if (s.m_eItemType == type && s.m_pItemInitial != null && s.m_iCount < s.m_pItemInitial.m_iStackLimit) return true;
        }
        return false;
    }

    public static bool TryFindStack(List<StackItem> list, EItemType type, out StackItem? stack)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].m_eItemType == type)
            {
                stack = list[i];
                return true;
            }
        }
        stack = null;
        return false;
    }

    /// <summary>The mean animation speed of the item's attacks; 0 without any.</summary>
    public static float GetAverageAnimationSpeed(ItemInitial item)
    {
        var dict = item.m_pComplexParamDict;
        if (dict == null || dict.Count == 0) return 0f;
        float sum = 0f;
        foreach (var p in dict.Values) sum += p.m_fAnimationSpeed;
        return sum / dict.Count;
    }

    // ---- recipes ----

    static readonly Func<EItemType, int, StackItem> s_newStack = static (kind, count) => new StackItem(kind, count);

    /// <summary>The grade's bullion (10, 30, 60, 90, 120, 150 from Gray to Red, else 180, times the factor), then one of the grade below.</summary>
    public static List<StackItem> GetUpgradeFormula(EItemType type, float factor) => GetUpgradeFormula(type, factor, s_newStack);

    /// <summary>As above, with the stacks made by <paramref name="stack"/> (the item table makes them before every row exists).</summary>
    internal static List<StackItem> GetUpgradeFormula(EItemType type, float factor, Func<EItemType, int, StackItem> stack)
    {
        int baseCount = GetGradeColorOfName(EnumInfo<EItemType>.NameOf(type)) switch
        {
            EGradeColor.Gray => 10,
            EGradeColor.White => 30,
            EGradeColor.Green => 60,
            EGradeColor.Blue => 90,
            EGradeColor.Purple => 120,
            EGradeColor.Red => 150,
            _ => 180,
        };
        float count = baseCount * factor;
        return new List<StackItem>
        {
            stack(GetGradeBullion(type), (int)count),
            stack(GetLowerGradeItemType(type), 1),
        };
    }

    /// <summary>Two of the grade below.</summary>
    public static List<StackItem> GetMergeFormula(EItemType type) => GetMergeFormula(type, s_newStack);

    internal static List<StackItem> GetMergeFormula(EItemType type, Func<EItemType, int, StackItem> stack)
    {
        var lower = GetLowerGradeItemType(type);
        return new List<StackItem> { stack(lower, 1), stack(lower, 1) };
    }

    /// <summary>Three of the tier's bullion and two of its ingredient, by the item's craft tier.</summary>
    public static List<StackItem> GetCraftFormula(EItemType type) => GetCraftFormula(type, s_newStack);

    internal static List<StackItem> GetCraftFormula(EItemType type, Func<EItemType, int, StackItem> stack)
    {
        int tier = GetCraftTier(type);
        var ingredient = FormulaItemList.GetTierIngredient(tier);
        return new List<StackItem>
        {
            stack(FormulaItemList.GetTierBullion(tier), 3),
            stack(ingredient, 1),
            stack(ingredient, 1),
        };
    }

    /// <summary>1..6 by the base kind's place in the ranked list; kinds not in it are tier 1.</summary>
    public static int GetCraftTier(EItemType type) => FormulaItemList.GetTier(GetBaseType(type));
}
