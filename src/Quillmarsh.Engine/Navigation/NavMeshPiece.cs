using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// A walkable box top brought by an object placed at run time (a floor, a bridge). While enabled it joins
/// the walkable surface; switching it on, off or moving it marks the surface to be rebuilt, which the
/// navigation step does once a frame.
/// </summary>
public sealed class NavMeshPiece : Behaviour
{
    Vector3 m_center;
    Vector3 m_size = Vector3.One;
    [NonSerialized] internal bool m_joined;
    [NonSerialized] internal Vector3 m_lastPos;
    [NonSerialized] internal Quaternion m_lastRot;

    public Vector3 center { get => m_center; set { m_center = value; Changed(); } }
    public Vector3 size { get => m_size; set { m_size = value; Changed(); } }

    void Changed()
    {
        if (m_joined) NavigationSystem.Current?.PiecesChanged();
    }

    public override void OnEnable() => NavigationSystem.Get().AddPiece(this);
    public override void OnDisable() => NavigationSystem.Current?.RemovePiece(this);
    internal protected override void OnComponentDestroyed() => NavigationSystem.Current?.RemovePiece(this);

    /// <summary>The world box the piece covers (axis-aligned around its turned box).</summary>
    internal void WorldBox(out Vector3 min, out Vector3 max)
    {
        var t = transform;
        var c = t.TransformPoint(m_center);
        var half = Vector3.Abs(m_size * t.lossyScale) * 0.5f;
        var r = t.rotation;
        var ax = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), r));
        var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), r));
        var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), r));
        var e = ax + ay + az;
        min = c - e;
        max = c + e;
    }

    /// <summary>True when the column at (x, z) lies inside the turned box, seen from above.</summary>
    internal bool Covers(float x, float z)
    {
        var t = transform;
        var local = Vector3.Transform(new Vector3(x, 0, z) - t.TransformPoint(m_center), Quaternion.Inverse(t.rotation));
        var half = Vector3.Abs(m_size * t.lossyScale) * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
    }
}
