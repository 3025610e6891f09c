namespace Quillmarsh.Engine;

/// <summary>
/// Assets by path (without extension): prefabs built by code, sprites, clips and other assets.
/// Content registers a ready asset or a factory that builds it on first load.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, EngineObject> s_assets = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<EngineObject>> s_factories = new(StringComparer.Ordinal);

    internal static void Reset()
    {
        s_assets.Clear();
        s_factories.Clear();
    }

    public static void Register(string path, EngineObject asset)
    {
        s_assets[path] = asset;
        s_factories.Remove(path);
        if (string.IsNullOrEmpty(asset.name)) asset.name = LastSegment(path);
    }

    /// <summary>Registers a builder that runs on the first load of the path.</summary>
    public static void Register(string path, Func<EngineObject> factory)
    {
        s_assets.Remove(path);
        s_factories[path] = factory;
    }

    /// <summary>Registers a prefab built by <paramref name="fill"/> on first load, inside the asset store.</summary>
    public static void RegisterPrefab(string path, Action<GameObject> fill)
    {
        Register(path, () => Prefab.Build(LastSegment(path), fill));
    }

    public static bool Contains(string path) => s_assets.ContainsKey(path) || s_factories.ContainsKey(path);

    public static IEnumerable<string> Paths => s_assets.Keys.Concat(s_factories.Keys).Distinct().OrderBy(p => p, StringComparer.Ordinal);

    public static EngineObject? Load(string path)
    {
        if (path is null) return null;
        if (s_assets.TryGetValue(path, out var a)) return a.IsAlive ? a : null;
        if (s_factories.TryGetValue(path, out var f))
        {
            EngineObject built;
            try { built = f(); }
            catch (Exception e) { Log.Exception(e, null, $"while building asset '{path}'"); return null; }
            s_factories.Remove(path);
            if (string.IsNullOrEmpty(built.name)) built.name = LastSegment(path);
            s_assets[path] = built;
            return built;
        }
        return null;
    }

    /// <summary>The asset at the path if it is a T (a prefab also answers with its T component); else null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var a = Load(path);
        if (a is T t) return t;
        if (a is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
        return null;
    }

    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var result = new List<T>();
        foreach (var p in Paths)
            if (p.StartsWith(prefix, StringComparison.Ordinal) && Load<T>(p) is T t) result.Add(t);
        return result;
    }

    public static void UnloadUnusedAssets() { }

    static string LastSegment(string path)
    {
        int i = path.LastIndexOf('/');
        return i >= 0 ? path[(i + 1)..] : path;
    }
}

/// <summary>Builds prefabs: objects made inside a build scope live in the asset store and never run.</summary>
public static class Prefab
{
    public static GameObject Build(string name, Action<GameObject> fill)
    {
        SceneManager.PrefabScopeDepth++;
        try
        {
            var root = new GameObject(name);
            fill(root);
            return root;
        }
        finally { SceneManager.PrefabScopeDepth--; }
    }

    /// <summary>True for an object in the asset store (a prefab or part of one).</summary>
    public static bool IsPrefab(GameObject go) => go.m_scene.IsAssetStore;
}
