using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>The small solvers the rig stand-ins share: turning a bone toward a point and a two-bone limb.</summary>
public static class RigMath
{
    /// <summary>
    /// Turns <paramref name="bone"/> so that its world direction <paramref name="axisWorld"/> moves toward
    /// <paramref name="target"/> (seen from <paramref name="pivot"/>), by <paramref name="weight"/> of the way
    /// and never more than <paramref name="maxDegrees"/>.
    /// </summary>
    public static void TurnToward(Transform bone, Vector3 pivot, Vector3 axisWorld, Vector3 target, float weight, float maxDegrees)
    {
        if (weight <= 0f) return;
        var to = target - pivot;
        if (to.LengthSquared() < 1e-8f || axisWorld.LengthSquared() < 1e-8f) return;
        var q = MathQ.FromToRotation(axisWorld, to);
        float angle = MathQ.Angle(Quaternion.Identity, q);
        float allowed = MathF.Min(angle, MathF.Max(0f, maxDegrees)) * Mathf.Clamp01(weight);
        if (angle < 1e-4f || allowed <= 0f) return;
        var step = Quaternion.Slerp(Quaternion.Identity, q, allowed / angle);
        bone.rotation = step * bone.rotation;
    }

    /// <summary>World position and rotation of a transform in one walk up its parents.</summary>
    internal static void WorldPose(Transform t, out Vector3 position, out Quaternion rotation)
    {
        var p = t.m_localPosition;
        var q = t.m_localRotation;
        for (var x = t.m_parent; x != null; x = x.m_parent)
        {
            p = Vector3.Transform(p * x.m_localScale, x.m_localRotation) + x.m_localPosition;
            q = x.m_localRotation * q;
        }
        position = p;
        rotation = q;
    }

    /// <summary>
    /// Bends a limb (upper, lower, end) so that the end reaches toward <paramref name="target"/> by
    /// <paramref name="weight"/>, keeping the plane the limb bends in.
    /// </summary>
    public static void TwoBone(Transform upper, Transform lower, Transform end, Vector3 target, float weight, Vector3 bendHint)
    {
        if (weight <= 0f) return;
        // a plain limb (each bone the child of the one before, unscaled) is solved from one walk up
        // the hierarchy; anything else goes through the transforms' own world queries
        if (lower.m_parent != upper || end.m_parent != lower || upper.m_localScale != Vector3.One || lower.m_localScale != Vector3.One)
        {
            TwoBoneQueried(upper, lower, end, target, weight, bendHint);
            return;
        }
        var p = upper.m_localPosition;
        var parentRot = Quaternion.Identity;
        float s = 1f;
        for (var x = upper.m_parent; x != null; x = x.m_parent)
        {
            var ls = x.m_localScale;
            if (ls.X != ls.Y || ls.X != ls.Z) { TwoBoneQueried(upper, lower, end, target, weight, bendHint); return; }
            p = Vector3.Transform(p * ls.X, x.m_localRotation) + x.m_localPosition;
            parentRot = x.m_localRotation * parentRot;
            s *= ls.X;
        }
        var a = p;
        var upperRot = parentRot * upper.m_localRotation;
        var lowerOffset = lower.m_localPosition * s;
        var endOffset = end.m_localPosition * s;
        var b = a + Vector3.Transform(lowerOffset, upperRot);
        var lowerRot = upperRot * lower.m_localRotation;
        var c = b + Vector3.Transform(endOffset, lowerRot);
        if (!Solve(a, b, c, target, weight, bendHint, out var bNew, out var reach)) return;
        var newUpper = MathQ.FromToRotation(b - a, bNew - a) * upperRot;
        upper.localRotation = Quaternion.Inverse(parentRot) * newUpper;
        newUpper = parentRot * upper.m_localRotation;
        var bNow = a + Vector3.Transform(lowerOffset, newUpper);
        lowerRot = newUpper * lower.m_localRotation;
        var cNow = bNow + Vector3.Transform(endOffset, lowerRot);
        var newLower = MathQ.FromToRotation(cNow - bNow, reach - bNow) * lowerRot;
        lower.localRotation = Quaternion.Inverse(newUpper) * newLower;
    }

    static void TwoBoneQueried(Transform upper, Transform lower, Transform end, Vector3 target, float weight, Vector3 bendHint)
    {
        var a = upper.position;
        var b = lower.position;
        var c = end.position;
        if (!Solve(a, b, c, target, weight, bendHint, out var bNew, out var reach)) return;
        upper.rotation = MathQ.FromToRotation(b - a, bNew - a) * upper.rotation;
        var bNow = lower.position;
        var cNow = end.position;
        lower.rotation = MathQ.FromToRotation(cNow - bNow, reach - bNow) * lower.rotation;
    }

    /// <summary>Where the middle joint goes (<paramref name="bNew"/>) and the point the end reaches (<paramref name="reach"/>); false when the limb cannot be solved.</summary>
    static bool Solve(Vector3 a, Vector3 b, Vector3 c, Vector3 target, float weight, Vector3 bendHint, out Vector3 bNew, out Vector3 reach)
    {
        bNew = reach = default;
        var t = Vector3.Lerp(c, target, Mathf.Clamp01(weight));
        float l1 = (b - a).Length(), l2 = (c - b).Length();
        if (l1 < 1e-5f || l2 < 1e-5f) return false;
        var at = t - a;
        float d = Math.Clamp(at.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);
        if (at.LengthSquared() < 1e-10f) return false;
        var dir = Vector3.Normalize(at);
        // bend plane: keep the current one, or use the hint when the limb is straight
        var n = Vector3.Cross(b - a, c - b);
        if (n.LengthSquared() < 1e-8f) n = Vector3.Cross(dir, bendHint);
        if (n.LengthSquared() < 1e-8f) n = Vector3.Cross(dir, Vector3.UnitY);
        if (n.LengthSquared() < 1e-8f) n = Vector3.UnitX;
        n = Vector3.Normalize(n);
        float cosA = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2f * l1 * d), -1f, 1f);
        float angA = MathF.Acos(cosA);
        // the elbow lies on the side the limb already bends toward
        var side = Vector3.Normalize(Vector3.Cross(n, dir));
        if (Vector3.Dot(side, b - a) < 0f) side = -side;
        bNew = a + (dir * MathF.Cos(angA) + side * MathF.Sin(angA)) * l1;
        reach = a + dir * d;
        return true;
    }
}
