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

    /// <summary>
    /// Bends a limb (upper, lower, end) so that the end reaches toward <paramref name="target"/> by
    /// <paramref name="weight"/>, keeping the plane the limb bends in.
    /// </summary>
    public static void TwoBone(Transform upper, Transform lower, Transform end, Vector3 target, float weight, Vector3 bendHint)
    {
        if (weight <= 0f) return;
        var a = upper.position;
        var b = lower.position;
        var c = end.position;
        var t = Vector3.Lerp(c, target, Mathf.Clamp01(weight));
        float l1 = (b - a).Length(), l2 = (c - b).Length();
        if (l1 < 1e-5f || l2 < 1e-5f) return;
        var at = t - a;
        float d = Math.Clamp(at.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);
        if (at.LengthSquared() < 1e-10f) return;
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
        var bNew = a + (dir * MathF.Cos(angA) + side * MathF.Sin(angA)) * l1;
        upper.rotation = MathQ.FromToRotation(b - a, bNew - a) * upper.rotation;
        var bNow = lower.position;
        var cNow = end.position;
        lower.rotation = MathQ.FromToRotation(cNow - bNow, a + dir * d - bNow) * lower.rotation;
    }
}
