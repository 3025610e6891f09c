using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

/// <summary>
/// A collision shape on a scene object. Colliders under a <see cref="Rigidbody"/> become shapes of
/// that body; others are static. Size, trigger mode and enabled can change at any time.
/// </summary>
public abstract class Collider : Component
{
    bool m_enabled = true;
    bool m_isTrigger;
    PhysicsMaterial? m_material;

    // solver state, never copied by Instantiate
    [NonSerialized] internal readonly List<RigidBodyShape> m_shapes = new(1);
    [NonSerialized] internal Rigidbody? m_attached;
    [NonSerialized] internal Jitter2.Dynamics.RigidBody? m_staticBody;
    [NonSerialized] internal bool m_registered;
    [NonSerialized] internal int m_poseVersion;
    [NonSerialized] internal Vector3 m_builtScale;
    [NonSerialized] internal int m_materialVersion = -1;
    [NonSerialized] internal int m_queryStamp;
    [NonSerialized] internal int m_triggerIndex = -1;
    // shapes kept while the collider is off on a body that waits to come back (see Rigidbody.m_keepWhenInactive)
    [NonSerialized] internal List<RigidBodyShape>? m_parkedShapes;
    [NonSerialized] internal Rigidbody? m_parkedOn;
    /// <summary>The static body kept, without its shapes, while the object is off.</summary>
    [NonSerialized] internal Jitter2.Dynamics.RigidBody? m_parkedStatic;
    [NonSerialized] internal Vector3 m_parkedRelPos;
    [NonSerialized] internal Quaternion m_parkedRelRot;
    // the one shape of a simple collider, posed in collider space, so that a moved child can be re-posed in place
    [NonSerialized] internal TransformedShape? m_posed;
    [NonSerialized] internal Vector3 m_coreOffset;
    [NonSerialized] internal Quaternion m_coreRot = Quaternion.Identity;

    public bool enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value) return;
            m_enabled = value;
            if (!m_awoken || m_destroyed || !gameObject.activeInHierarchy) return;
            if (value) PhysicsWorld.Get().SetColliderLive(this, true);
            else PhysicsWorld.Current?.SetColliderLive(this, false);
        }
    }

    public bool isTrigger
    {
        get => m_isTrigger;
        set
        {
            if (m_isTrigger == value) return;
            m_isTrigger = value;
            if (m_registered) PhysicsWorld.Current?.TriggerModeChanged(this);
        }
    }

    /// <summary>The material asset shared with other colliders.</summary>
    public PhysicsMaterial? sharedMaterial
    {
        get => m_material;
        set { m_material = value; m_materialVersion = -1; }
    }

    public PhysicsMaterial? material
    {
        get => m_material;
        set { m_material = value; m_materialVersion = -1; }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => m_registered ? m_attached : FindBody();

    internal Rigidbody? FindBody()
    {
        for (var t = transform; t != null; t = t.m_parent)
        {
            var rb = t.m_gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.m_body != null && !rb.m_parked) return rb;   // only bodies in the world (not one being removed or waiting)
        }
        return null;
    }

    /// <summary>The nearest body above that waits out of the world while its object is active again, or none.</summary>
    internal Rigidbody? FindReturningBody()
    {
        for (var t = transform; t != null; t = t.m_parent)
        {
            var rb = t.m_gameObject.GetComponent<Rigidbody>();
            if (rb == null) continue;
            return rb.m_parked && rb.m_body != null && rb.gameObject.activeInHierarchy ? rb : null;
        }
        return null;
    }

    /// <summary>World-space box around the collider (empty when not in the world).</summary>
    public Bounds bounds
    {
        get
        {
            if (m_shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var box = m_shapes[0].WorldBoundingBox;
            for (int i = 1; i < m_shapes.Count; i++) JBoundingBox.CreateMerged(box, m_shapes[i].WorldBoundingBox, out box);
            var min = box.Min.ToV();
            var max = box.Max.ToV();
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    /// <summary>The point on the collider nearest to <paramref name="position"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (m_shapes.Count == 0) return position;
        var p = position.ToJ();
        var point = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        float best = float.MaxValue;
        var result = position;
        for (int i = 0; i < m_shapes.Count; i++)
        {
            var s = m_shapes[i];
            var body = s.RigidBody;
            var ori = body.Orientation;
            var pos = body.Position;
            if (!NarrowPhase.Distance(s, point, ori, identity, pos, p, out var pa, out _, out _, out float d)) return position;
            if (d < best) { best = d; result = pa.ToV(); }
        }
        return result;
    }

    /// <summary>A ray test against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        var o = ray.origin.ToJ();
        var d = ray.direction.ToJ();
        float best = float.MaxValue;
        for (int i = 0; i < m_shapes.Count; i++)
        {
            if (!m_shapes[i].RayCast(o, d, out var n, out float lambda)) continue;
            if (lambda <= 0f || lambda > maxDistance || lambda >= best) continue;
            best = lambda;
            hitInfo = new RaycastHit { point = ray.GetPoint(lambda), normal = n.ToV(), distance = lambda, collider = this };
        }
        return best < float.MaxValue;
    }

    /// <summary>Makes the solver shapes of this collider, posed relative to the body it joins.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 relPos, Quaternion relRot, Vector3 scale, bool isStatic);

    /// <summary>Shape properties call this: the shapes are made again at once.</summary>
    protected void ShapeChanged()
    {
        if (m_registered) PhysicsWorld.Current?.RebuildCollider(this);
        else
        {
            if (m_parkedStatic != null) PhysicsWorld.Current?.DropParkedStatic(this);
            m_parkedShapes?.Clear();
            m_parkedOn = null;
        }
    }

    /// <summary>
    /// Adds a simple collider's shape: <paramref name="offset"/> and <paramref name="rot"/> place it in collider
    /// space, the collider sits at relPos/relRot in the body. On a moving body it stays re-posable.
    /// </summary>
    protected void AddPosed(List<RigidBodyShape> into, RigidBodyShape core, Vector3 offset, Quaternion rot, Vector3 relPos, Quaternion relRot, bool isStatic)
    {
        m_coreOffset = offset;
        m_coreRot = rot;
        var pos = relPos + Vector3.Transform(offset, relRot);
        var q = relRot * rot;
        if (isStatic) { m_posed = null; into.Add(Place(core, pos, q)); return; }
        m_posed = new TransformedShape(core, pos.ToJ(), q.ToMatrix());
        into.Add(m_posed);
    }

    /// <summary>Moves the shape within its body after the collider's own transform moved; false when it must be rebuilt.</summary>
    internal bool Repose(Vector3 relPos, Quaternion relRot)
    {
        var ts = m_posed;
        if (ts == null || m_shapes.Count != 1 || m_shapes[0] != ts) return false;
        ts.Translation = (relPos + Vector3.Transform(m_coreOffset, relRot)).ToJ();
        ts.Transformation = (relRot * m_coreRot).ToMatrix();
        return true;
    }

    internal static RigidBodyShape Place(RigidBodyShape core, Vector3 offset, Quaternion rot)
    {
        bool noRot = MathF.Abs(rot.W) > 0.999999f;
        if (offset.LengthSquared() < 1e-12f && noRot) return core;
        return new TransformedShape(core, offset.ToJ(), noRot ? JMatrix.Identity : rot.ToMatrix());
    }

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    // ---- life ----

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (!m_enabled) return;
        if (active) PhysicsWorld.Get().SetColliderLive(this, true);
        else PhysicsWorld.Current?.SetColliderLive(this, false);
    }

    internal protected override void OnComponentDestroyed()
    {
        if (m_registered) PhysicsWorld.Current?.SetColliderLive(this, false);
        else if (m_parkedStatic != null) PhysicsWorld.Current?.DropParkedStatic(this);
    }

    internal protected override void OnCopied(Component original)
    {
        m_materialVersion = -1;
    }
}

public sealed class BoxCollider : Collider
{
    Vector3 m_center;
    Vector3 m_size = Vector3.One;

    public Vector3 center { get => m_center; set { m_center = value; ShapeChanged(); } }
    public Vector3 size { get => m_size; set { m_size = value; ShapeChanged(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 relPos, Quaternion relRot, Vector3 scale, bool isStatic)
    {
        var s = Vector3.Max(Abs(m_size * scale), new Vector3(1e-3f));
        AddPosed(into, new BoxShape(s.ToJ()), m_center * scale, Quaternion.Identity, relPos, relRot, isStatic);
    }
}

public sealed class SphereCollider : Collider
{
    Vector3 m_center;
    float m_radius = 0.5f;

    public Vector3 center { get => m_center; set { m_center = value; ShapeChanged(); } }
    public float radius { get => m_radius; set { m_radius = value; ShapeChanged(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 relPos, Quaternion relRot, Vector3 scale, bool isStatic)
    {
        var a = Abs(scale);
        float r = MathF.Max(1e-3f, MathF.Abs(m_radius) * MathF.Max(a.X, MathF.Max(a.Y, a.Z)));
        AddPosed(into, new SphereShape(r), m_center * scale, Quaternion.Identity, relPos, relRot, isStatic);
    }
}

/// <summary>A capsule along local X (direction 0), Y (1, the default) or Z (2).</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 m_center;
    float m_radius = 0.5f;
    float m_height = 2f;
    int m_direction = 1;

    public Vector3 center { get => m_center; set { m_center = value; ShapeChanged(); } }
    public float radius { get => m_radius; set { m_radius = value; ShapeChanged(); } }
    public float height { get => m_height; set { m_height = value; ShapeChanged(); } }
    public int direction { get => m_direction; set { m_direction = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 relPos, Quaternion relRot, Vector3 scale, bool isStatic)
    {
        var a = Abs(scale);
        float axisScale, radiusScale;
        Quaternion dirRot;
        switch (m_direction)
        {
            case 0: axisScale = a.X; radiusScale = MathF.Max(a.Y, a.Z); dirRot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2); break;
            case 2: axisScale = a.Z; radiusScale = MathF.Max(a.X, a.Y); dirRot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2); break;
            default: axisScale = a.Y; radiusScale = MathF.Max(a.X, a.Z); dirRot = Quaternion.Identity; break;
        }
        float r = MathF.Max(1e-3f, MathF.Abs(m_radius) * radiusScale);
        float length = MathF.Abs(m_height) * axisScale - 2f * r;
        RigidBodyShape core = length > 1e-3f ? new CapsuleShape(r, length) : new SphereShape(r);
        AddPosed(into, core, m_center * scale, dirRot, relPos, relRot, isStatic);
    }
}

/// <summary>
/// A collider from a mesh: a static triangle mesh, or (convex, or on a moving body) the convex hull
/// of its vertices.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? m_mesh;
    bool m_convex;

    public Mesh? sharedMesh { get => m_mesh; set { m_mesh = value; ShapeChanged(); } }
    public bool convex { get => m_convex; set { m_convex = value; ShapeChanged(); } }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 relPos, Quaternion relRot, Vector3 scale, bool isStatic)
    {
        var mesh = m_mesh;
        if (mesh == null) { var filter = gameObject.GetComponent<MeshFilter>(); mesh = filter != null ? filter.mesh : null; }
        if (mesh == null || mesh.vertexCount == 0) return;
        var src = mesh.vertices;
        var verts = new JVector[src.Length];
        for (int i = 0; i < src.Length; i++) verts[i] = (relPos + Vector3.Transform(src[i] * scale, relRot)).ToJ();
        var tris = mesh.triangles;
        if (!m_convex && isStatic && tris.Length >= 3)
        {
            var tm = new TriangleMesh(verts, tris, true);
            foreach (var s in TriangleShape.CreateAllShapes(tm)) into.Add(s);
            return;
        }
        try
        {
            var cloud = new PointCloudShape(verts);
            cloud.Shift = JVector.Zero;
            cloud.UpdateShape();
            into.Add(cloud);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // a flat mesh has no volume: stand in with a thin box over its bounds
            Log.Warning($"Mesh collider on {name}: the mesh has no volume ({e.Message}); using a thin box");
            var min = verts[0].ToV();
            var max = min;
            foreach (var v in verts) { min = Vector3.Min(min, v.ToV()); max = Vector3.Max(max, v.ToV()); }
            var size = Vector3.Max(max - min, new Vector3(0.01f));
            into.Add(Place(new BoxShape(size.ToJ()), (min + max) * 0.5f, Quaternion.Identity));
        }
    }
}
