namespace Quillmarsh.Game;

/// <summary>
/// The pools the roles' actions take their skill units and effects from, by asset name; made on first use so
/// a match that never casts a skill holds none.
/// </summary>
public partial class Match
{
    public readonly Dictionary<string, UnitPool<PoolUnitBase>> m_pRoleActionPoolDict = new(StringComparer.Ordinal);

    /// <summary>An active unit of the named asset that lives <paramref name="lifetime"/> seconds (0: until it ends itself).</summary>
    public PoolUnitBase? TakeRoleActionUnit(string name, float lifetime)
    {
        if (!m_pRoleActionPoolDict.TryGetValue(name, out var pool))
            m_pRoleActionPoolDict[name] = pool = new UnitPool<PoolUnitBase>(AssetPathTool.GetProjectilePath(name));
        return pool.Take(lifetime);
    }
}
