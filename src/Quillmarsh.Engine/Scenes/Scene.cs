namespace Quillmarsh.Engine;

/// <summary>A loaded scene: its root objects. The asset store and the kept-objects scene are scenes too.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> m_roots = new();

    internal Scene(string name, int buildIndex, SceneKind kind)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        Kind = kind;
    }

    internal SceneKind Kind { get; }
    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; } = true;
    public int rootCount => m_roots.Count;
    public bool IsValid() => isLoaded;

    /// <summary>Objects in the asset store are prefabs: they never get life-cycle calls.</summary>
    internal bool IsAssetStore => Kind == SceneKind.AssetStore;
    internal bool RunsLifecycle => Kind != SceneKind.AssetStore && isLoaded;

    public GameObject[] GetRootGameObjects() => m_roots.ToArray();
    public void GetRootGameObjects(List<GameObject> results) { results.Clear(); results.AddRange(m_roots); }

    internal void AddRoot(GameObject go) { if (!m_roots.Contains(go)) m_roots.Add(go); }
    internal void RemoveRoot(GameObject go) => m_roots.Remove(go);

    public override string ToString() => name;
}

internal enum SceneKind { Normal, Kept, AssetStore }

public enum LoadSceneMode { Single, Additive }
