namespace Quillmarsh.Game;

/// <summary>The match's item pools, one per item kind, made on first use.</summary>
public partial class Match
{
    public readonly Dictionary<EItemType, UnitPool<Item>> m_pItemTypePoolDict = new();

    public UnitPool<Item> ItemPool(EItemType type)
    {
        if (!m_pItemTypePoolDict.TryGetValue(type, out var pool))
            m_pItemTypePoolDict[type] = pool = new UnitPool<Item>(AssetPathTool.GetItemTypePath(type));
        return pool;
    }
}
