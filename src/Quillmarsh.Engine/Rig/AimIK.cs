using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Aim IK stand-in: turns the spine, neck and head (each by its share) so that the aim transform's axis
/// points at the target, within the clamp.
/// </summary>
public sealed class AimIK : RigSolver
{
    public Transform? target;
    /// <summary>Aimed at when no target transform is set (the game writes its look-at point here).</summary>
    public Vector3 targetPosition;
    public float weight;
    /// <summary>0 lets the body turn fully; 1 keeps it facing forward; 0.65 allows about 63°.</summary>
    public float clampWeight = 0.65f;
    public int maxIterations = 1;
    /// <summary>The transform that should point at the target (the head aim point or the weapon's aim).</summary>
    public Transform? aimTransform;
    /// <summary>The aim transform's local axis that points.</summary>
    public Vector3 axis = Vector3.UnitZ;
    /// <summary>Bones turned, root first, each with its share of the turn.</summary>
    public Transform?[] bones = [];
    public float[] boneWeights = [];

    internal override int SolveOrder => 20;

    public override void Awake()
    {
        if (bones.Length != 0) return;
        var list = new List<Transform?>();
        foreach (var n in new[] { HumanBones.SpineName, HumanBones.ChestName, HumanBones.NeckName, HumanBones.HeadName })
        {
            var b = transform.FindDeep(n);
            if (b != null) list.Add(b);
        }
        bones = list.ToArray();
        boneWeights = bones.Length == 4 ? new[] { 0.2f, 0.3f, 0.2f, 1f } : Enumerable.Repeat(1f, bones.Length).ToArray();
        if (aimTransform == null) aimTransform = transform.FindDeep(BodyMounts.HeadAim);
        if (aimTransform == null && bones.Length > 0) aimTransform = bones[^1];
    }

    public Vector3 GoalPosition => target != null && target.IsAlive ? target.position : targetPosition;

    [NonSerialized] bool[] m_aimBelow = [];
    [NonSerialized] bool[] m_childOfPrevious = [];
    [NonSerialized] Transform?[]? m_boundBones;
    [NonSerialized] Transform? m_boundAim;

    internal override void Solve(float deltaTime)
    {
        var aim = aimTransform;
        if (aim == null || weight <= 0f || maxIterations <= 0 || bones.Length == 0) return;
        if (!ReferenceEquals(m_boundBones, bones) || m_boundAim != aim || m_aimBelow.Length != bones.Length)
        {
            // which bones carry the aim transform, so turning one moves it along without asking it again
            m_boundBones = bones;
            m_boundAim = aim;
            m_aimBelow = new bool[bones.Length];
            m_childOfPrevious = new bool[bones.Length];
            for (int i = 0; i < bones.Length; i++)
            {
                m_aimBelow[i] = bones[i] != null && aim != bones[i] && aim.IsChildOf(bones[i]!);
                m_childOfPrevious[i] = i > 0 && bones[i] != null && bones[i - 1] != null && bones[i]!.parent == bones[i - 1] && bones[i - 1]!.lossyScale == Vector3.One;
            }
        }
        RigMath.WorldPose(aim, out var aimPos, out var aimRot);
        var goal = ClampedGoal(aimPos);
        for (int it = 0; it < maxIterations; it++)
        {
            // a bone hung on the one before is posed from that one's new pose, without a walk up
            Vector3 prevPos = default;
            Quaternion prevRot = Quaternion.Identity;
            bool havePrev = false;
            for (int i = 0; i < bones.Length; i++)
            {
                var b = bones[i];
                if (b == null) { havePrev = false; continue; }
                float share = i < boneWeights.Length ? boneWeights[i] : 1f;
                var axisWorld = Vector3.Transform(axis, aimRot);
                // each bone takes its share of what is left, root first; the last one closes the rest
                var q = MathQ.FromToRotation(axisWorld, goal - aimPos);
                var step = Quaternion.Slerp(Quaternion.Identity, q, Mathf.Clamp01(share * weight));
                Vector3 pivot;
                Quaternion parentRot;
                if (havePrev && m_childOfPrevious[i])
                {
                    pivot = prevPos + Vector3.Transform(b.m_localPosition, prevRot);
                    parentRot = prevRot;
                }
                else
                {
                    RigMath.WorldPose(b, out pivot, out var rot0);
                    parentRot = rot0 * Quaternion.Inverse(b.m_localRotation);
                }
                b.localRotation = Quaternion.Inverse(parentRot) * (step * (parentRot * b.m_localRotation));
                prevPos = pivot;
                prevRot = parentRot * b.m_localRotation;
                havePrev = true;
                if (!m_aimBelow[i]) continue;
                aimPos = pivot + Vector3.Transform(aimPos - pivot, step);
                aimRot = step * aimRot;
            }
        }
    }

    /// <summary>The goal pulled toward the body's forward so the turn stays within the clamp.</summary>
    Vector3 ClampedGoal(Vector3 from)
    {
        var goal = GoalPosition;
        var dir = goal - from;
        float dist = dir.Length();
        if (dist < 1e-5f) return goal;
        var fwd = transform.forward;
        float maxAngle = 180f * (1f - Mathf.Clamp01(clampWeight));
        float angle = Mathf.Angle(fwd, dir);
        if (angle <= maxAngle) return goal;
        var q = MathQ.FromToRotation(fwd, dir);
        var limited = Quaternion.Slerp(Quaternion.Identity, q, maxAngle / angle);
        return from + Vector3.Transform(fwd, limited) * dist;
    }
}
