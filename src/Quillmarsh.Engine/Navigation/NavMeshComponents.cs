using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>A hand-placed connection between two points of the mesh (a jump, a drop, a ladder).</summary>
public sealed class OffMeshLink : Component
{
    Transform? m_start, m_end;
    bool m_bidirectional = true;
    int m_area;
    float m_costOverride = -1f;
    public bool activated = true;
    public bool autoUpdatePositions;

    public Transform? startTransform { get => m_start; set { m_start = value; Changed(); } }
    public Transform? endTransform { get => m_end; set { m_end = value; Changed(); } }
    public bool biDirectional { get => m_bidirectional; set { m_bidirectional = value; Changed(); } }
    /// <summary>The link's area number: 28 follow the desired velocity, 29 and 31 jump, others drop.</summary>
    public int area { get => m_area; set { m_area = Math.Clamp(value, 0, 31); Changed(); } }
    public float costOverride { get => m_costOverride; set { m_costOverride = value; Changed(); } }
    public bool occupied => false;

    /// <summary>Moves the link's ends to where its transforms are now.</summary>
    public void UpdatePositions() => Changed();

    void Changed()
    {
        if (m_awoken && gameObject.activeInHierarchy) NavigationSystem.Current?.LinksChanged();
    }

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active) NavigationSystem.Get().AddLink(this); else NavigationSystem.Current?.RemoveLink(this);
    }

    internal protected override void OnComponentDestroyed() => NavigationSystem.Current?.RemoveLink(this);
}

/// <summary>A box that cuts the walkable surface while enabled (with carving on).</summary>
public sealed class NavMeshObstacle : Behaviour
{
    Vector3 m_center;
    Vector3 m_size = Vector3.One;
    bool m_carving = true;
    [NonSerialized] internal Vector3 m_lastPos;
    [NonSerialized] internal Quaternion m_lastRot;
    [NonSerialized] internal bool m_carveLive;
    // the cells this obstacle carved last (inclusive), so a change rebuilds only the tiles it leaves and enters
    [NonSerialized] internal bool m_carveChanged, m_hasFootprint;
    [NonSerialized] internal int m_fx0, m_fz0, m_fx1, m_fz1;

    public Vector3 center { get => m_center; set { m_center = value; Changed(); } }
    public Vector3 size { get => m_size; set { m_size = value; Changed(); } }
    public bool carving { get => m_carving; set { m_carving = value; Changed(); } }

    void Changed()
    {
        if (m_carveLive) NavigationSystem.Current?.CarvingChanged(this);
    }

    public override void OnEnable() => NavigationSystem.Get().AddObstacle(this);
    public override void OnDisable() => NavigationSystem.Current?.RemoveObstacle(this);

    /// <summary>True when <paramref name="p"/> lies inside the box grown by <paramref name="grow"/> sideways.</summary>
    internal bool Contains(Vector3 p, float grow, float height)
    {
        var t = transform;
        var local = Vector3.Transform(p - t.TransformPoint(m_center), Quaternion.Inverse(t.rotation));
        var half = Vector3.Abs(m_size * t.lossyScale) * 0.5f;
        return MathF.Abs(local.X) <= half.X + grow && MathF.Abs(local.Z) <= half.Z + grow
            && local.Y + height >= -half.Y && local.Y <= half.Y;
    }
}

/// <summary>A box that gives the surface inside it an area at bake time (area 1: not walkable).</summary>
public sealed class NavMeshModifierVolume : Component
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public int area = NavMesh.NotWalkableArea;

    internal bool Contains(Vector3 p)
    {
        var t = transform;
        var local = Vector3.Transform(p - t.TransformPoint(center), Quaternion.Inverse(t.rotation));
        var half = Vector3.Abs(size * t.lossyScale) * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active) NavigationSystem.Get().m_volumes.Add(this); else NavigationSystem.Current?.m_volumes.Remove(this);
    }

    internal protected override void OnComponentDestroyed() => NavigationSystem.Current?.m_volumes.Remove(this);
}
