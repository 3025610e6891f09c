using System.Reflection;

namespace Quillmarsh.Game;

/// <summary>
/// The pools the roles' actions take their skill units and effects from, by asset name. A name the match keeps
/// a pool of its own for uses that pool, so one asset never waits in two; any other name gets a pool on first
/// use, so a match that never casts a skill holds none.
/// </summary>
public partial class Match
{
    public readonly Dictionary<string, IUnitPool> m_pRoleActionPoolDict = new(StringComparer.Ordinal);
    Dictionary<string, IUnitPool>? m_pOwnPoolByPathDict;

    /// <summary>An active unit of the named asset that lives <paramref name="lifetime"/> seconds (0: until it ends itself).</summary>
    public PoolUnitBase? TakeRoleActionUnit(string name, float lifetime)
    {
        if (!m_pRoleActionPoolDict.TryGetValue(name, out var pool))
        {
            var path = AssetPathTool.GetProjectilePath(name);
            if (!OwnPoolsByPath().TryGetValue(path, out pool)) pool = new UnitPool<PoolUnitBase>(path);
            m_pRoleActionPoolDict[name] = pool;
        }
        return pool.TakeUnit(lifetime);
    }

    /// <summary>The match's own pools by asset path, gathered once from its pool fields.</summary>
    Dictionary<string, IUnitPool> OwnPoolsByPath()
    {
        if (m_pOwnPoolByPathDict != null) return m_pOwnPoolByPathDict;
        var found = new Dictionary<string, IUnitPool>(StringComparer.Ordinal);
        foreach (var field in typeof(Match).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetValue(this) is IUnitPool pool) found.TryAdd(pool.AssetPath, pool);
        m_pOwnPoolByPathDict = found;
        return found;
    }
}
