using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Secondary motion stand-in: soft bones (tails, wings, hair) lag behind the body's movement and swing
/// back like springs.
/// </summary>
public sealed class BoneMotion : RigSolver
{
    public Transform?[] bones = [];
    public float stiffness = 0.12f;
    public float damping = 0.8f;
    /// <summary>How far, in metres, a tip may be pushed away from its animated place.</summary>
    public float maxLag = 0.25f;

    [NonSerialized] Vector3[] m_tips = [];
    [NonSerialized] Vector3[] m_velocity = [];
    [NonSerialized] bool m_springing;

    internal override int SolveOrder => 40;

    public override void OnEnable()
    {
        base.OnEnable();
        m_springing = false;
    }

    static Vector3 TipOf(Transform b)
    {
        // a bone's tip is where its first child starts, or a short way along its own down axis
        if (b.childCount > 0) return b.GetChild(0).position;
        return b.TransformPoint(new Vector3(0, -0.2f, 0));
    }

    internal override void Solve(float deltaTime)
    {
        if (m_tips.Length != bones.Length) { m_tips = new Vector3[bones.Length]; m_velocity = new Vector3[bones.Length]; m_springing = false; }
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            if (b == null) continue;
            var animated = TipOf(b);
            if (!m_springing) { m_tips[i] = animated; m_velocity[i] = default; continue; }
            // spring from the lagging tip toward the animated one
            var v = (m_velocity[i] + (animated - m_tips[i]) * stiffness) * damping;
            var tip = m_tips[i] + v;
            var off = tip - animated;
            if (off.Length() > maxLag) tip = animated + Vector3.Normalize(off) * maxLag;
            m_velocity[i] = v;
            m_tips[i] = tip;
            var pivot = b.position;
            b.rotation = MathQ.FromToRotation(animated - pivot, tip - pivot) * b.rotation;
        }
        m_springing = true;
    }
}
