using System.Numerics;

namespace Quillmarsh.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Whether the animator moves its object by the clips' root tracks itself. A behaviour on the object
    /// that overrides <see cref="Behaviour.OnAnimatorMove"/> takes the motion instead, and the animator
    /// then leaves the object where it is.
    /// </summary>
    public bool applyRootMotion = true;

    [NonSerialized] Vector3 m_deltaPosition;
    [NonSerialized] Quaternion m_deltaRotation = Quaternion.Identity;

    /// <summary>World movement of the root by the last evaluation (metres, scaled with the body).</summary>
    public Vector3 deltaPosition => m_deltaPosition;

    /// <summary>World turn of the root by the last evaluation: the new rotation is this times the old one.</summary>
    public Quaternion deltaRotation => m_deltaRotation;

    [NonSerialized] Vector3 m_rootPos;
    [NonSerialized] Vector4 m_rootRot;
    [NonSerialized] float m_rootWeight;

    /// <summary>Sums the base layer's root motion of this evaluation, then gives it away or applies it.</summary>
    void RootMotion()
    {
        m_rootPos = Vector3.Zero;
        m_rootRot = Vector4.Zero;
        m_rootWeight = 0f;
        // the base layer alone carries the root: upper-body and full-body layers act in place
        if (m_layers.Length > 0)
        {
            var l = m_layers[0];
            if (l.current >= 0)
            {
                if (l.next >= 0)
                {
                    float t = l.transDuration > 0f ? Mathf.Clamp01(l.transElapsed / l.transDuration) : 1f;
                    AddRoot(l.states[l.current], l.currentPrev, l.currentNorm, 1f - t);
                    AddRoot(l.states[l.next], l.nextPrev, l.nextNorm, t);
                }
                else AddRoot(l.states[l.current], l.currentPrev, l.currentNorm, 1f);
            }
        }
        if (m_rootWeight > 0f)
        {
            var tr = transform;
            var rot = tr.rotation;
            // clips without a root track count as standing still
            var a = m_rootRot + new Vector4(0f, 0f, 0f, MathF.Max(0f, 1f - m_rootWeight));
            var local = Quaternion.Normalize(new Quaternion(a.X, a.Y, a.Z, a.W));
            m_deltaPosition = Vector3.Transform(m_rootPos * boneScale, rot);
            m_deltaRotation = Quaternion.Normalize(rot * local * Quaternion.Inverse(rot));
        }
        else
        {
            m_deltaPosition = Vector3.Zero;
            m_deltaRotation = Quaternion.Identity;
        }

        FindReceivers();
        var rs = m_moveReceivers;
        if (rs.Length > 0)
        {
            for (int i = 0; i < rs.Length; i++)
            {
                var r = rs[i];
                if (r.m_destroyed || !r.m_enabled) continue;
                try { r.OnAnimatorMove(); }
                catch (Exception e) { Log.Exception(e, r); }
            }
            return;
        }
        if (!applyRootMotion || m_rootWeight <= 0f) return;
        var t2 = transform;
        if (m_deltaPosition != Vector3.Zero) t2.position += m_deltaPosition;
        if (!m_deltaRotation.IsIdentity) t2.rotation = m_deltaRotation * t2.rotation;
    }

    void AddRoot(StateRun s, float prev, float norm, float weight)
    {
        if (weight <= 1e-4f) return;
        if (s.clip != null) { AddClipRoot(s.clip, prev, norm, weight); return; }
        if (s.tree == null) return;
        var children = s.children!;
        var w = TreeWeights(s);
        for (int i = 0; i < children.Length; i++)
            if (w[i] > 1e-3f && children[i] != null) AddClipRoot(children[i], prev, norm, weight * w[i]);
    }

    void AddClipRoot(AnimationClip clip, float prev, float norm, float weight)
    {
        if (clip.root == null) return;
        clip.RootDelta(prev, norm, out var p, out var q);
        m_rootPos += p * weight;
        var v = new Vector4(q.X, q.Y, q.Z, q.W);
        if (v.W < 0f) v = -v;
        m_rootRot += v * weight;
        m_rootWeight += weight;
    }
}
