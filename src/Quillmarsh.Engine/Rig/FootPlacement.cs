using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Finds the ground below a point: true with the hit point and normal.</summary>
public delegate bool GroundProbe(Vector3 origin, float maxDistance, out Vector3 point, out Vector3 normal);

/// <summary>
/// Foot placement (grounder) stand-in: each foot is lowered or raised onto the ground under it and the
/// pelvis drops so the lower foot still reaches.
/// </summary>
public sealed class FootPlacement : RigSolver
{
    /// <summary>Replaces the ground query (a ray cast down against <see cref="groundLayers"/>) when set.</summary>
    public static GroundProbe? Probe;

    /// <summary>Layers the feet stand on.</summary>
    public int groundLayers = Physics.DefaultRaycastLayers;

    public float weight = 1f;
    /// <summary>0: one probe per foot; 1 and above: the feet also tilt to the ground's slope.</summary>
    public int quality;
    public float maxStep = 0.5f;
    public float footHeight = 0.06f;
    public Transform? pelvis;
    public LimbChain[] legs = [];

    [NonSerialized] Transform?[] m_bones = [];
    [NonSerialized] LimbChain[]? m_boundLegs;
    [NonSerialized] float m_pelvisOffset;

    internal override int SolveOrder => 10;

    void Bind()
    {
        if (pelvis == null) pelvis = transform.FindDeep(HumanBones.HipsName);
        if (legs.Length == 0) legs = new[] { new LimbChain(HumanBones.ThighLName, HumanBones.CalfLName, HumanBones.FootLName), new LimbChain(HumanBones.ThighRName, HumanBones.CalfRName, HumanBones.FootRName) };
        m_boundLegs = legs;
        m_bones = new Transform?[legs.Length * 3];
        for (int i = 0; i < legs.Length; i++)
        {
            m_bones[i * 3] = transform.FindDeep(legs[i].upper);
            m_bones[i * 3 + 1] = transform.FindDeep(legs[i].lower);
            m_bones[i * 3 + 2] = transform.FindDeep(legs[i].end);
        }
    }

    bool RayProbe(Vector3 origin, float maxDistance, out Vector3 point, out Vector3 normal)
    {
        if (Physics.Raycast(origin, -Vector3.UnitY, out var hit, maxDistance, groundLayers, QueryTriggerInteraction.Ignore))
        {
            point = hit.point;
            normal = hit.normal;
            return true;
        }
        point = origin;
        normal = Vector3.UnitY;
        return false;
    }

    internal override void Solve(float deltaTime)
    {
        if (!ReferenceEquals(m_boundLegs, legs)) Bind();
        float w = Mathf.Clamp01(weight);
        if (w <= 0f || pelvis == null) { m_pelvisOffset = 0f; return; }
        var root = transform.position;
        var up = Vector3.UnitY;
        float lowest = 0f;
        int n = legs.Length;
        Span<Vector3> targets = stackalloc Vector3[8];
        Span<Vector3> normals = stackalloc Vector3[8];
        n = Math.Min(n, 8);
        for (int i = 0; i < n; i++)
        {
            var foot = m_bones[i * 3 + 2];
            if (foot == null) continue;
            // the animated foot's height above the body's own ground is kept on the new ground
            var fp = foot.position;
            float lift = fp.Y - root.Y - footHeight;
            var origin = new Vector3(fp.X, root.Y + maxStep, fp.Z);
            Vector3 hit, normal;
            bool ok = Probe != null ? Probe(origin, maxStep * 2f, out hit, out normal) : RayProbe(origin, maxStep * 2f, out hit, out normal);
            if (!ok) { targets[i] = fp; normals[i] = up; continue; }
            targets[i] = new Vector3(fp.X, hit.Y + footHeight + MathF.Max(0f, lift), fp.Z);
            normals[i] = normal;
            float drop = targets[i].Y - fp.Y;
            if (drop < lowest) lowest = drop;
        }
        // lower the pelvis smoothly by the deepest step so that foot can reach
        float want = Math.Max(lowest, -maxStep) * w;
        m_pelvisOffset = Mathf.MoveTowards(m_pelvisOffset, want, 2f * deltaTime + 0.001f);
        if (m_pelvisOffset != 0f) pelvis.position += up * m_pelvisOffset;
        for (int i = 0; i < n; i++)
        {
            Transform? u = m_bones[i * 3], l = m_bones[i * 3 + 1], e = m_bones[i * 3 + 2];
            if (u == null || l == null || e == null) continue;
            RigMath.TwoBone(u, l, e, targets[i], w, transform.forward);
            if (quality >= 1 && normals[i] != up)
                e.rotation = Quaternion.Slerp(Quaternion.Identity, MathQ.FromToRotation(up, normals[i]), w) * e.rotation;
        }
    }
}
