namespace Quillmarsh.Engine;

/// <summary>The base of components that draw in the world.</summary>
public abstract class Renderer : Component
{
    [NonSerialized] internal int m_registryIndex = -1;
    bool m_enabled = true;
    Material? m_material;
    [NonSerialized] bool m_ownsMaterial;

    public bool enabled
    {
        get => m_enabled;
        set => m_enabled = value;
    }

    public bool castShadows = true;

    /// <summary>The shared material; changing it changes every renderer that shares it.</summary>
    public Material? sharedMaterial
    {
        get => m_material;
        set { m_material = value; m_ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: the first access copies the shared one.</summary>
    public Material material
    {
        get
        {
            if (!m_ownsMaterial)
            {
                m_material = m_material != null ? new Material(m_material) : new Material();
                m_ownsMaterial = true;
            }
            return m_material!;
        }
        set { m_material = value; m_ownsMaterial = true; }
    }

    public bool isVisible => m_enabled && gameObject.activeInHierarchy;

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active) RendererRegistry.Add(this); else RendererRegistry.Remove(this);
    }

    internal protected override void OnComponentDestroyed() => RendererRegistry.Remove(this);

    internal protected override void OnCopied(Component original)
    {
        // a copy shares the original's shared material but never its own instance
        var o = (Renderer)original;
        m_material = o.m_material;
        m_ownsMaterial = false;
    }
}

public sealed class MeshRenderer : Renderer
{
}

/// <summary>All renderers on active objects, for the frame's draw list.</summary>
internal static class RendererRegistry
{
    internal static readonly List<Renderer> Items = new(1024);

    internal static void Add(Renderer r)
    {
        if (r.m_registryIndex >= 0) return;
        r.m_registryIndex = Items.Count;
        Items.Add(r);
    }

    internal static void Remove(Renderer r)
    {
        int i = r.m_registryIndex;
        if (i < 0) return;
        int last = Items.Count - 1;
        var moved = Items[last];
        Items[i] = moved;
        moved.m_registryIndex = i;
        Items.RemoveAt(last);
        r.m_registryIndex = -1;
    }

    internal static void Reset()
    {
        foreach (var r in Items) r.m_registryIndex = -1;
        Items.Clear();
    }
}
