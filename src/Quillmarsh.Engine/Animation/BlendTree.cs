/*
 * Turns one or two parameter values into a weight per child clip, and reports a combined length
 * and loop flag for the whole tree. Children are gathered through the two AddChild overloads,
 * which return the tree so that calls can be chained. Weights then reads that list in its stored
 * order and writes weight i for child i. One-parameter mixing relies on the list being sorted by
 * threshold; two-parameter mixing works from positions alone, in any order.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public enum BlendTreeType { Simple1D, FreeformCartesian2D }

public struct ChildMotion
{
    public AnimationClip motion;
    public float threshold;
    public Vector2 position;
    public float timeScale;
}

/// <summary>Clips mixed by one float parameter (by thresholds) or two (by positions), played in step.</summary>
public sealed class BlendTree : Motion
{
    readonly List<ChildMotion> m_children = new();

    public BlendTreeType blendType = BlendTreeType.Simple1D;
    public string blendParameter = "";
    public string blendParameterY = "";

    public BlendTree() { }
    public BlendTree(string name, BlendTreeType type, string parameter, string parameterY = "")
    {
        this.name = name;
        blendType = type;
        blendParameter = parameter;
        blendParameterY = parameterY;
    }

    public IReadOnlyList<ChildMotion> children => m_children;

    public BlendTree AddChild(AnimationClip clip, float threshold)
    {
        m_children.Add(new ChildMotion { motion = clip, threshold = threshold, timeScale = 1f });
        // The one-parameter branch of Weights takes the first and last children as the ends of the
        // range and searches neighbouring pairs, so the order must hold after every add. Sorting
        // moves children: an index noted earlier may now name another child.
        m_children.Sort(static (a, b) => a.threshold.CompareTo(b.threshold));
        return this;
    }

    /// <summary>
    /// Leaves threshold at 0 and does not sort, so children keep the order they were added in.
    /// </summary>
    public BlendTree AddChild(AnimationClip clip, Vector2 position)
    {
        m_children.Add(new ChildMotion { motion = clip, position = position, timeScale = 1f });
        return this;
    }

    public override float averageDuration
    {
        get
        {
            if (m_children.Count == 0) return 1f;
            float s = 0;
            // A plain mean, not weighted by the current blend and without timeScale. A child with
            // no clip counts as one second: a 2 s clip and an empty child give 1.5.
            foreach (var c in m_children) s += c.motion != null ? c.motion.length : 1f;
            return s / m_children.Count;
        }
    }

    public override bool isLooping
    {
        get
        {
            foreach (var c in m_children) if (c.motion != null && c.motion.loop) return true;
            return false;
        }
    }

    /// <summary>Child weights for the parameter values, summing to 1 (no allocation).</summary>
    internal void Weights(float x, float y, Span<float> weights)
    {
        int n = m_children.Count;
        // The span needs room for n weights, or Slice throws; entries past n are left untouched.
        // Clearing first lets the branches below write only the nonzero weights.
        weights.Slice(0, n).Clear();
        if (n == 0) return;
        if (n == 1) { weights[0] = 1f; return; }
        if (blendType == BlendTreeType.Simple1D)
        {
            if (x <= m_children[0].threshold) { weights[0] = 1f; return; }
            if (x >= m_children[n - 1].threshold) { weights[n - 1] = 1f; return; }
            for (int i = 0; i < n - 1; i++)
            {
                float a = m_children[i].threshold, b = m_children[i + 1].threshold;
                if (x >= a && x <= b)
                {
                    // With thresholds 0, 2, 6 and x = 3 the pair is 2 and 6, t is 0.25 and the
                    // weights are 0, 0.75, 0.25.
                    float t = b > a ? (x - a) / (b - a) : 0f;
                    weights[i] = 1f - t;
                    weights[i + 1] = t;
                    return;
                }
            }
            return;
        }
        // gradient band interpolation: each child's weight falls off toward each other child
        var p = new Vector2(x, y);
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            var pi = m_children[i].position;
            float w = 1f;
            for (int j = 0; j < n && w > 0f; j++)
            {
                if (i == j) continue;
                var pij = m_children[j].position - pi;
                float len2 = pij.LengthSquared();
                if (len2 < 1e-8f) continue;
                // h is 1 at this child and 0 at the other, and the smallest h wins. For children
                // at (0,0) and (1,0) and the point (0.25,0), the weights are 0.75 and 0.25.
                // Children at the same place are skipped above, which avoids dividing by zero.
                float h = 1f - Vector2.Dot(p - pi, pij) / len2;
                if (h < w) w = h;
            }
            if (w < 0f) w = 0f;
            weights[i] = w;
            sum += w;
        }
        if (sum <= 1e-6f)
        {
            // outside every band: the nearest child
            int best = 0; float bd = float.MaxValue;
            for (int i = 0; i < n; i++) { float d = (m_children[i].position - p).LengthSquared(); if (d < bd) { bd = d; best = i; } }
            weights[best] = 1f;
            return;
        }
        // Three or more children can sum to more than 1: at (0,0), (1,0) and (0,1), the point
        // (0.5,0.5) gives each 0.5, so each ends at one third.
        for (int i = 0; i < n; i++) weights[i] /= sum;
    }
}
