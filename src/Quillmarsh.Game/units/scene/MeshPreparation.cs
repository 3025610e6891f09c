using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Has the meshes below its object merged for drawing, once, then removes itself.</summary>
public sealed class StaticBatchRoot : Behaviour
{
    public override void Start()
    {
        StaticBatchingUtility.Combine(gameObject);
        Destroy(this);
    }
}

/// <summary>Gives its object one mesh collider of its own mesh, convex or not, then removes itself.</summary>
public sealed class AddMeshCollider : Behaviour
{
    public bool m_bConvex;

    public override void Awake()
    {
        var collider = gameObject.AddComponent<MeshCollider>();
        var filter = GetComponent<MeshFilter>();
        if (filter != null) collider.sharedMesh = filter.sharedMesh;
        collider.convex = m_bConvex;
        Destroy(this);
    }
}

/// <summary>Switches its object's mesh renderer off each time it is enabled; colliders stay.</summary>
public sealed class DisableMesh : Behaviour
{
    bool m_bWarned;

    public override void OnEnable()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) { renderer.enabled = false; return; }
        if (m_bWarned) return;
        m_bWarned = true;
        Log.Warning($"DisableMesh on '{name}' finds no mesh renderer; there is nothing to switch off");
    }
}

/// <summary>A tag some objects carry; nothing reads it.</summary>
public sealed class BatchEvaluator : Behaviour { }
