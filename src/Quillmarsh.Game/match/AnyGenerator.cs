/*
 * Spawns a copy of a template, drawn from a pool of paths, at a spawn point. Awake expands the
 * weighted entries into a flat path list; Generate picks from it, checks the singleton set, loads
 * the template and hands the copy's unit to AddToGenerator. Generate reads only the expanded list,
 * so Awake has to come first.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Makes plain copies (not pooled) of templates named by path.</summary>
public class AnyGenerator : UnitGenerator
{
    /// <summary>
    /// Static, so these generators share it, hero generators included; the engine reset empties it.
    /// </summary>
    public static readonly HashSet<string> m_pSingletonAnyHashSet = new(StringComparer.Ordinal);

    public List<AnyWeight>? m_pAnyWeightList = new();
    public List<string> m_pAnyTypeList = new();

    public override void Awake()
    {
        base.Awake();
        if (!m_bCreated) return;
        m_pAnyTypeList.Clear();
        if (m_pAnyWeightList != null) AnyWeight.ExpandAnyWeights(m_pAnyWeightList, ref m_pAnyTypeList);
        m_pAnyWeightList = null;
    }

    public override void Generate()
    {
        int index = PickIndex(m_pAnyTypeList.Count);
        int spawn = PickSpawnIndex();
        if (index < 0 || spawn < 0) return;
        var path = m_pAnyTypeList[index];
        if (!TakeSingleton(m_pSingletonAnyHashSet, path)) return;
        if (string.IsNullOrEmpty(path)) return;
        var template = AssetCache.Load<GameObject>(path);
        if (template == null)
        {
            Log.Warning($"Generator '{name}' names the template '{path}', which is not there");
            return;
        }
        var copy = Instantiate(template, m_pSpawnPosArray[spawn], m_pSpawnRotArray[spawn]);
        var unit = copy.GetComponent<Unit>();
        if (unit == null)
        {
            Log.Warning($"The template '{path}' of generator '{name}' carries no unit; its copy is removed");
            // The copy already exists when its unit is found missing, so it has to be destroyed
            // here.
            Destroy(copy);
            return;
        }
        AddToGenerator(unit);
    }

    static AnyGenerator() => EngineReset.Register(static () => m_pSingletonAnyHashSet.Clear());
}

/// <summary>An any-generator of heroes; a kind apart so scenes can tell these generators from the rest.</summary>
public class AllHeroGenerator : AnyGenerator
{
}
