namespace Quillmarsh.Engine;

/// <summary>A part of a scene object. Plain components have no life-cycle calls; see <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal GameObject m_gameObject = null!;
    [NonSerialized] internal bool m_awoken;

    public GameObject gameObject => m_gameObject;
    public Transform transform => m_gameObject.m_transform;

    public override string name
    {
        // a destroyed component keeps its name for the log
        get => !ReferenceEquals(m_gameObject, null) ? m_gameObject.name : "";
        set { if (m_gameObject != null) m_gameObject.name = value; }
    }

    public string tag
    {
        get => m_gameObject.tag;
        set => m_gameObject.tag = value;
    }

    public bool CompareTag(string t) => m_gameObject.tag == t;

    public T? GetComponent<T>() where T : class => m_gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => m_gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => m_gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => m_gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => m_gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => m_gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => m_gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => m_gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => m_gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => m_gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Engine components react to their object's layer changing (physics re-filters).</summary>
    internal protected virtual void OnLayerChanged() { }

    /// <summary>Called on an engine component when its object becomes active or inactive in the hierarchy.</summary>
    internal protected virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Called once after the instantiator copied this component's fields from <paramref name="original"/>.</summary>
    internal protected virtual void OnCopied(Component original) { }

    /// <summary>Engine components release what they registered (bodies, renderers) when destroyed.</summary>
    internal protected virtual void OnComponentDestroyed() { }
}
