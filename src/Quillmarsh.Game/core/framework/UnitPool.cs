using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// One pool per pooled asset: returned units wait in a last-in first-out stack and are handed out
/// again. The pool keeps no list of units in use; the scene owns them.
/// </summary>
public class UnitPool<T> : IUnitPool where T : PoolUnitBase
{
    public readonly string m_sAssetPath;
    public readonly Stack<PoolUnitBase> m_pStack = new();
    readonly PoolUnitBase.CollectHandler m_pReturn;

    public UnitPool(string assetPath)
    {
        m_sAssetPath = assetPath;
        m_pReturn = Return;
    }

    /// <summary>An active unit that collects itself <paramref name="lifetime"/> seconds of game time from now; none when the asset is missing.</summary>
    public T? Take(float lifetime) => TakeCore(lifetime, true);

    string IUnitPool.AssetPath => m_sAssetPath;
    PoolUnitBase? IUnitPool.TakeUnit(float lifetime) => Take(lifetime);

    /// <summary>As <see cref="Take"/>, but a reused unit stays inactive until its caller places and shows it.</summary>
    public T? TakeInactive(float lifetime) => TakeCore(lifetime, false);

    T? TakeCore(float lifetime, bool activate)
    {
        T unit;
        if (m_pStack.Count == 0)
        {
            var made = PoolCopy.Make<T>(m_sAssetPath);
            if (made == null) return null;
            unit = made;
            unit.m_pCollectHandler = m_pReturn;
            unit.OnNewObject();
        }
        else
        {
            unit = (T)m_pStack.Pop();
            if (activate) unit.gameObject.SetActive(true);
            unit.OnPop();
        }
        // After the hooks, so a hook's own writes to these do not stick.
        unit.m_bActiveGo = true;
        unit.m_fCollectTime = GameManager.m_fTime + lifetime;
        return unit;
    }

    /// <summary>Takes a unit back; one already waiting is not pushed twice, but hears <c>OnPush</c> again.</summary>
    public void Return(PoolUnitBase unit)
    {
        if (!m_pStack.Contains(unit)) m_pStack.Push(unit);
        unit.OnPush();
    }
}

/// <summary>A pool seen without its unit class: for callers that know an asset only by name.</summary>
public interface IUnitPool
{
    string AssetPath { get; }
    PoolUnitBase? TakeUnit(float lifetime);
}

/// <summary>The shared first step of both pools: copy the asset into the scene and find the pooled component.</summary>
static class PoolCopy
{
    public static T? Make<T>(string assetPath) where T : Component
    {
        var asset = AssetCache.Load<GameObject>(assetPath);
        if (asset == null)
        {
            Log.Error($"Pool asset '{assetPath}' is missing; nothing was taken");
            return null;
        }
        var copy = EngineObject.Instantiate(asset);
        var component = copy.GetComponent<T>();
        if (component == null)
        {
            Log.Error($"Pool asset '{assetPath}' has no {typeof(T).Name}; nothing was taken");
            EngineObject.Destroy(copy);
            return null;
        }
        return component;
    }
}
