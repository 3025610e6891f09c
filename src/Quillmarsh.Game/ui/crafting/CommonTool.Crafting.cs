namespace Quillmarsh.Game;

public static partial class CommonTool
{
    // Every stack the shared scratch list has been refilled with. Taking entries out of the list leaves them
    // here, so the recipe checks that run on every row and every rebuild make no new stacks.
    static readonly List<StackItem> s_sharedStackStore = new();

    /// <summary>
    /// Refills <see cref="m_pSharedStackList"/> from a recipe with stacks it already owns: one entry per line
    /// with the line's count, or with <paramref name="singleUnits"/> one entry of count 1 for every unit, in
    /// line order. No recipe leaves the list empty.
    /// </summary>
    public static List<StackItem> RefillSharedStackList(List<StackItem>? source, bool singleUnits)
    {
        var target = m_pSharedStackList;
        target.Clear();
        if (source == null) return target;
        for (int i = 0; i < source.Count; i++)
        {
            var line = source[i];
            if (!singleUnits)
            {
                target.Add(Reused(target.Count, line, line.m_iCount));
                continue;
            }
            for (int u = 0; u < line.m_iCount; u++) target.Add(Reused(target.Count, line, 1));
        }
        return target;
    }

    static StackItem Reused(int at, StackItem line, int count)
    {
        var store = s_sharedStackStore;
        while (store.Count <= at) store.Add(new StackItem(EItemType.None, 0));
        var stack = store[at];
        stack.m_eItemType = line.m_eItemType;
        stack.m_pItemInitial = line.m_pItemInitial;
        stack.m_iCount = count;
        stack.m_iEndure = 0;
        stack.m_bEquip = false;
        stack.m_pItem = null;
        return stack;
    }
}
