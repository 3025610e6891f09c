/*
 * Builds scenes from registered delegates, tracks which are loaded and active, and decides which
 * scene a new object joins. Immediate loads go straight to LoadNow; background loads wait in s_ops
 * until UpdateBackgroundLoads lets them reach it. LoadNow unloads the normal scenes for a single
 * load, makes the new scene active, runs its build and raises the events. The kept scene stays in
 * s_loaded through loads, while the asset store is held apart from that list. The state is static
 * and lasts until Reset rebuilds it.
 */
namespace Quillmarsh.Engine;

/// <summary>
/// The build list of scenes (content registered in code by name) and loading: at once, or in the
/// background with a held switch. A single load destroys every object not kept across loads.
/// </summary>
public static class SceneManager
{
    sealed record Entry(string Name, Action Build);

    static readonly List<Entry> s_build = new();
    static readonly List<Scene> s_loaded = new();
    static readonly List<AsyncOperation> s_ops = new();
    static Scene? s_active;
    static Scene s_kept = null!;
    static Scene s_assets = null!;
    /// <summary>
    /// Set while LoadNow runs, its event handlers included; loads asked for meanwhile are queued in
    /// s_ops.
    /// </summary>
    static bool s_loading;

    /// <summary>Frames a background load takes before it can switch (the headless host keeps it short and fixed).</summary>
    public static int BackgroundLoadFrames { get; set; } = 3;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene, Scene>? activeSceneChanged;

    // usable before any host starts (tools and plain tests that build objects)
    static SceneManager() => Reset();

    internal static void Reset()
    {
        s_build.Clear();
        s_loaded.Clear();
        s_ops.Clear();
        sceneLoaded = null; sceneUnloaded = null; activeSceneChanged = null;
        BackgroundLoadFrames = 3;
        s_kept = new Scene("DontDestroyOnLoad", -1, SceneKind.Kept);
        s_assets = new Scene("Assets", -1, SceneKind.AssetStore);
        s_active = new Scene("Untitled", -1, SceneKind.Normal);
        s_loaded.Add(s_active);
        s_loaded.Add(s_kept);
    }

    internal static IReadOnlyList<Scene> LoadedScenesInternal => s_loaded;
    internal static Scene AssetStore => s_assets;
    internal static Scene KeptScene => s_kept;

    /// <summary>Prefab building sends new objects to the asset store.</summary>
    internal static int PrefabScopeDepth;

    internal static Scene SceneForNewObject() => PrefabScopeDepth > 0 ? s_assets : s_active ?? s_kept;

    // ---- build list ----

    /// <summary>Adds a scene to the build list; its index is the order of adding. <paramref name="build"/> runs with the new scene active.</summary>
    public static int AddScene(string name, Action build)
    {
        // Adding a known name replaces its build in place, so indexes already handed out stay
        // valid.
        for (int i = 0; i < s_build.Count; i++)
            if (s_build[i].Name == name) { s_build[i] = new Entry(name, build); return i; }
        s_build.Add(new Entry(name, build));
        return s_build.Count - 1;
    }

    public static int sceneCountInBuildSettings => s_build.Count;

    public static string GetBuildSceneName(int index) => index >= 0 && index < s_build.Count ? s_build[index].Name : "";

    public static int GetBuildIndexByName(string name)
    {
        for (int i = 0; i < s_build.Count; i++) if (s_build[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// The kept scene is in s_loaded but is not counted; the asset store is not in that list.
    /// </summary>
    public static int sceneCount => s_loaded.Count - 1;

    public static Scene GetActiveScene() => s_active!;

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || scene.Kind != SceneKind.Normal) return false;
        var old = s_active!;
        s_active = scene;
        if (old != scene) activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in s_loaded) if (s.name == name && s.Kind == SceneKind.Normal) return s;
        return null;
    }

    // ---- loading ----

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = GetBuildIndexByName(name);
        if (index < 0) { Log.Error($"Scene '{name}' is not in the build list"); return; }
        LoadNow(index, mode);
    }

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= s_build.Count) { Log.Error($"Scene index {buildIndex} is not in the build list"); return; }
        LoadNow(buildIndex, mode);
    }

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = GetBuildIndexByName(name);
        if (index < 0) { Log.Error($"Scene '{name}' is not in the build list"); return null; }
        return LoadSceneAsync(index, mode);
    }

    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= s_build.Count) { Log.Error($"Scene index {buildIndex} is not in the build list"); return null; }
        // At least one frame, even when the setting is zero or negative, so the switch comes no
        // earlier than the second update.
        var op = new AsyncOperation(buildIndex, mode, Math.Max(1, BackgroundLoadFrames));
        s_ops.Add(op);
        return op;
    }

    public static AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.isLoaded || scene.Kind != SceneKind.Normal) return null;
        // The work is done before the return, so the caller gets a handle whose isDone is already
        // true.
        Unload(scene);
        var op = new AsyncOperation(scene.buildIndex, LoadSceneMode.Additive, 0);
        op.Complete();
        return op;
    }

    /// <summary>Advances background loads; the host calls this once per frame.</summary>
    internal static void UpdateBackgroundLoads()
    {
        for (int i = 0; i < s_ops.Count; i++)
        {
            var op = s_ops[i];
            if (op.m_framesLeft > 0)
            {
                op.m_framesLeft--;
                // With 3 frames, progress goes 0.3, 0.6, 0.9 over three updates, and the fourth
                // may switch scenes.
                op.progress = 0.9f * (1f - op.m_framesLeft / (float)Math.Max(1, BackgroundLoadFrames));
                continue;
            }
            op.progress = 0.9f;
            // A held load stays in the list and is asked again at the next update; loads behind it
            // still move on.
            if (!op.allowSceneActivation) continue;
            // Removed before loading, since a build may append more loads; stepping i back keeps
            // the load that slides into this slot from being skipped.
            s_ops.RemoveAt(i--);
            LoadNow(op.m_buildIndex, op.m_mode);
            op.Complete();
        }
    }

    static void LoadNow(int index, LoadSceneMode mode)
    {
        // A queued load has no frames left, so it switches as soon as UpdateBackgroundLoads
        // reaches it, which is in the same pass if that pass started the current load.
        if (s_loading)
        {
            // A scene's build asked for another load: run it after this one finishes.
            s_ops.Add(new AsyncOperation(index, mode, 0));
            return;
        }
        s_loading = true;
        try
        {
            var entry = s_build[index];
            if (mode == LoadSceneMode.Single)
            {
                // Backwards, because Unload takes the scene out of s_loaded.
                for (int i = s_loaded.Count - 1; i >= 0; i--)
                    if (s_loaded[i].Kind == SceneKind.Normal) Unload(s_loaded[i]);
            }
            var scene = new Scene(entry.Name, index, SceneKind.Normal);
            s_loaded.Insert(0, scene);
            var old = s_active;
            // Active before the build runs, so that objects it creates outside a prefab scope join
            // this scene. If the build throws, the error is logged, the scene stays loaded and the
            // events still follow.
            s_active = scene;
            try { entry.Build(); }
            catch (Exception e) { Log.Exception(e, null, $"while building scene '{entry.Name}'"); }
            if (old != scene && old != null) activeSceneChanged?.Invoke(old, scene);
            sceneLoaded?.Invoke(scene, mode);
        }
        finally { s_loading = false; }
    }

    static void Unload(Scene scene)
    {
        var roots = scene.m_roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            // Destroying one root can take others off the list, so the index is checked again.
            if (i >= roots.Count) continue;
            EngineObject.DestroyImmediate(roots[i]);
        }
        roots.Clear();
        scene.isLoaded = false;
        s_loaded.Remove(scene);
        if (s_active == scene)
        {
            s_active = null;
            foreach (var s in s_loaded) if (s.Kind == SceneKind.Normal) { s_active = s; break; }
            // GetActiveScene has to return a scene, so an empty one steps in when no normal scene
            // is left.
            if (s_active == null)
            {
                s_active = new Scene("Untitled", -1, SceneKind.Normal);
                s_loaded.Insert(0, s_active);
            }
        }
        sceneUnloaded?.Invoke(scene);
    }

    internal static void MoveToKeptScene(GameObject root)
    {
        if (root.m_scene == s_kept || root.m_scene.IsAssetStore) return;
        // Must come before MoveSubtree, which overwrites the m_scene that this line reads.
        root.m_scene.RemoveRoot(root);
        MoveSubtree(root, s_kept);
        s_kept.AddRoot(root);
    }

    /// <summary>Moves a subtree's scene membership when it is parented across scenes.</summary>
    internal static void MoveSubtreeToScene(GameObject go, Scene scene) => MoveSubtree(go, scene);

    /// <summary>
    /// Changes membership only; the root lists are the caller's to update, as MoveToKeptScene does.
    /// </summary>
    static void MoveSubtree(GameObject go, Scene scene)
    {
        go.m_scene = scene;
        foreach (var c in go.m_transform.m_children) MoveSubtree(c.m_gameObject, scene);
    }

    /// <summary>Destroys every object in every scene (host shutdown).</summary>
    internal static void DestroyAll()
    {
        // Copies are walked because destroying objects can change the lists.
        foreach (var s in s_loaded.ToArray())
        {
            foreach (var r in s.m_roots.ToArray()) EngineObject.DestroyImmediate(r);
            s.m_roots.Clear();
        }
        // The asset store is not in s_loaded, so it needs a pass of its own.
        foreach (var r in s_assets.m_roots.ToArray()) EngineObject.DestroyImmediate(r);
    }
}
