/*
 * Keeps one object's state and component list, and answers lookups over that list and over the
 * transform tree. The tree links live in the transforms, so a search goes from an object to
 * m_transform, then to a child or parent transform and back through its m_gameObject. Two flags
 * describe activity: m_activeSelf is the object's own switch, while m_activeInHierarchy also takes
 * in the ancestors and the scene. SetActive and AddComponent change the state here and then hand
 * over to Lifecycle, which runs the callbacks before the call returns.
 */
namespace Quillmarsh.Engine;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad }

/// <summary>A scene object: a name, a layer, a tag, an active flag, a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    [NonSerialized] internal Transform m_transform;
    /// <summary>
    /// Index 0 is the transform: the constructors add it first, and Lifecycle.ReplaceTransform
    /// writes its replacement to that index.
    /// </summary>
    [NonSerialized] internal readonly List<Component> m_components = new(4);
    [NonSerialized] internal bool m_activeSelf = true;
    /// <summary>
    /// A cached result, not computed on read. It stays false in a scene whose RunsLifecycle is
    /// false, whatever m_activeSelf says.
    /// </summary>
    [NonSerialized] internal bool m_activeInHierarchy;
    [NonSerialized] internal Scene m_scene;
    int m_layer;

    public string tag { get; set; } = "Untagged";

    /// <summary>Marked as never moving, so it may be merged into static geometry.</summary>
    public bool isStatic { get; set; }

    public GameObject() : this("New Game Object") { }

    public GameObject(string name, params Type[] components)
    {
        this.name = name;
        m_scene = SceneManager.SceneForNewObject();
        Transform? custom = null;
        // The first transform type in the list becomes the object's transform. Any later one is
        // ignored, since the last loop skips transform types.
        foreach (var t in components) if (typeof(Transform).IsAssignableFrom(t)) { custom = (Transform)Activator.CreateInstance(t, true)!; break; }
        m_transform = custom != null ? custom : new Transform();
        m_transform.m_gameObject = this;
        m_components.Add(m_transform);
        m_scene.AddRoot(this);
        m_activeInHierarchy = m_scene.RunsLifecycle;
        // Components come last because AddComponent may run Awake at once, and Awake must find the
        // transform, the scene root and the active flag in place. They wake one by one in argument
        // order, so an early one can't see a later one yet.
        foreach (var t in components) if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
    }

    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent != null) m_transform.SetParent(parent, false);
    }

    /// <summary>Used by the instantiator: a bare object in the given scene, not yet active, no transform.</summary>
    internal GameObject(Scene scene, string name, Transform transform)
    {
        this.name = name;
        // The object isn't added to the scene's roots here, so linking it to a scene or a parent
        // is left to the caller.
        m_scene = scene;
        m_transform = transform;
        transform.m_gameObject = this;
        m_components.Add(transform);
    }

    public Transform transform => m_transform;
    public GameObject gameObject => this;
    public Scene scene => m_scene;
    public bool activeSelf => m_activeSelf;
    public bool activeInHierarchy => m_activeInHierarchy && !m_destroyed;

    public int layer
    {
        get => m_layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layer must be 0..31");
            if (m_layer == value) return;
            m_layer = value;
            // m_layer is stored before the components are told, so a component that reads the
            // layer in its handler gets the new value.
            for (int i = 0; i < m_components.Count; i++) m_components[i].OnLayerChanged();
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (m_destroyed || m_activeSelf == value) return;
        m_activeSelf = value;
        var parent = m_transform.m_parent;
        // A root has no parent to ask, so the scene decides. Example: SetActive(true) under an
        // inactive parent only stores m_activeSelf, as true && false leaves the hierarchy state
        // unchanged; when the parent is switched on later, Lifecycle reads the stored flag and
        // wakes the child.
        bool parentActive = parent == null ? m_scene.RunsLifecycle : parent.m_gameObject.m_activeInHierarchy;
        Lifecycle.SetHierarchyActive(this, value && parentActive);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (m_destroyed) throw new InvalidOperationException($"AddComponent on destroyed object {name}");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) throw new ArgumentException($"{type} is not a component type");
        if (typeof(Transform).IsAssignableFrom(type))
        {
            // An object has exactly one transform, so asking for a type the current one already
            // satisfies returns it; any other transform type takes its place.
            if (type.IsInstanceOfType(m_transform)) return m_transform;
            return Lifecycle.ReplaceTransform(this, type);
        }
        var c = (Component)Activator.CreateInstance(type, true)!;
        c.m_gameObject = this;
        m_components.Add(c);
        // On an active object in a running scene this runs Awake and OnEnable before the caller
        // gets the component, so values the caller sets afterwards are not visible to those two.
        // The component is already in the list, so its own lookups can find it.
        Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Returns the first match in list order; T may be an interface. The m_destroyed test matters
    /// because a component stays in the list while its own OnDestroy runs.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        var list = m_components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].m_destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        var list = m_components;
        for (int i = 0; i < list.Count; i++)
            if (type.IsInstanceOfType(list[i]) && !list[i].m_destroyed) return list[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // T is only known to be a class here, so this is a plain reference test. That is enough,
        // as GetComponent has already skipped destroyed components.
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var buffer = new List<T>();
        GetComponents(buffer);
        return buffer.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        var list = m_components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].m_destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => FindInChildren<T>(this, includeInactive);

    static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch. In a scene that doesn't run the
        // lifecycle every object counts as inactive, so the test is dropped there; otherwise
        // nothing would be found.
        if (!includeInactive && !go.activeInHierarchy && go.m_scene.RunsLifecycle) return null;
        var own = go.GetComponent<T>();
        if (own != null) return own;
        var children = go.m_transform.m_children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindInChildren<T>(children[i].m_gameObject, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var buffer = new List<T>();
        GetComponentsInChildren(includeInactive, buffer);
        return buffer.ToArray();
    }

    /// <summary>Every component of type T on this object and its descendants, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        // The list is cleared once, before the recursion, because each level only appends to it.
        CollectInChildren(this, includeInactive, results);
    }

    static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy && go.m_scene.RunsLifecycle) return;
        var list = go.m_components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].m_destroyed) results.Add(t);
        var children = go.m_transform.m_children;
        for (int i = 0; i < children.Count; i++) CollectInChildren(children[i].m_gameObject, includeInactive, results);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = m_transform; t != null; t = t.m_parent)
        {
            var go = t.m_gameObject;
            // Steps over the object rather than stopping, because an inactive child can still have
            // an active ancestor.
            if (!includeInactive && !go.activeInHierarchy && go.m_scene.RunsLifecycle) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Results run from this object upwards, nearest first.
    /// </summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        for (var t = m_transform; t != null; t = t.m_parent)
        {
            var go = t.m_gameObject;
            if (!includeInactive && !go.activeInHierarchy && go.m_scene.RunsLifecycle) continue;
            foreach (var c in go.m_components) if (c is T x && !c.m_destroyed) result.Add(x);
        }
        return result.ToArray();
    }

    /// <summary>Finds an active object by name in the loaded scenes (slow: not for per-frame use).</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in SceneManager.LoadedScenesInternal)
            foreach (var root in scene.m_roots)
            {
                var hit = FindByName(root, name);
                if (hit != null) return hit;
            }
        return null;
    }

    static GameObject? FindByName(GameObject go, string name)
    {
        // There is no exemption for scenes without a lifecycle, unlike in the component searches,
        // so objects in such a scene are not matched.
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.m_transform.m_children)
        {
            var hit = FindByName(c.m_gameObject, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in SceneManager.LoadedScenesInternal)
            foreach (var root in scene.m_roots)
            {
                var hit = FindTag(root, tag);
                if (hit != null) return hit;
            }
        return null;
    }

    static GameObject? FindTag(GameObject go, string tag)
    {
        if (!go.activeInHierarchy) return null;
        if (go.tag == tag) return go;
        foreach (var c in go.m_transform.m_children)
        {
            var hit = FindTag(c.m_gameObject, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Calls a method by name on every behaviour of this object (one argument if given, else none).</summary>
    public void SendMessage(string methodName, object? value = null)
    {
        for (int i = 0; i < m_components.Count; i++)
        {
            if (m_components[i] is not Behaviour b || b.m_destroyed) continue;
            // With an argument, a one-parameter method is preferred and a parameterless one is the
            // fallback. A null value counts as no argument, so only the parameterless form is
            // looked up.
            var withArg = value != null ? InvokeRunner.FindMethod(b.GetType(), methodName, 1) : null;
            var info = withArg ?? InvokeRunner.FindMethod(b.GetType(), methodName, 0);
            if (info == null) continue;
            // Reflection wraps whatever the method throws, so the inner exception is logged and
            // the loop goes on to the next behaviour.
            try { info.Invoke(b, info.GetParameters().Length == 1 ? new[] { value } : null); }
            catch (System.Reflection.TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, b); }
        }
    }

    /// <summary>A primitive with a mesh and a renderer (physics adds its collider when present).</summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().mesh = Mesh.GetPrimitive(type);
        go.AddComponent<MeshRenderer>();
        // Runs last, so a handler finds the mesh and the renderer already on the object. With no
        // handler set, the primitive keeps just those two.
        PrimitiveHooks.OnCreated?.Invoke(go, type);
        return go;
    }
}

/// <summary>Lets engine subsystems decorate primitives (physics gives them colliders).</summary>
public static class PrimitiveHooks
{
    /// <summary>
    /// A plain delegate field: subscribe with +=, since = would drop the handlers already there.
    /// </summary>
    public static Action<GameObject, PrimitiveType>? OnCreated;
}
