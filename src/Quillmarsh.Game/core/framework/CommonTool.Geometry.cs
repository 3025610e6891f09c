using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class CommonTool
{
    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);
    public static float SqrDistance(ref Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);
    public static float SqrDistance(Vector3 a, ref Vector3 b) => Vector3.DistanceSquared(a, b);
    public static float SqrDistance(ref Vector3 a, ref Vector3 b) => Vector3.DistanceSquared(a, b);

    /// <summary>The distance of the point from the line when the direction has unit length.</summary>
    public static float DistanceToLine(Vector3 origin, Vector3 direction, Vector3 point) =>
        Vector3.Cross(direction, point - origin).Length();

    public static float DistanceToSegment(Vector3 start, Vector3 offset, Vector3 point)
    {
        float m = Vector3.Dot(offset, offset);
        if (m == 0f) return (point - start).Length();
        float t = Vector3.Dot(offset, point - start) / m;
        if (t < 0f) return (point - start).Length();
        if (t > 1f) return (point - (start + offset)).Length();
        return (point - (start + t * offset)).Length();
    }

    public static Vector3 ProjectPointOnLine(Vector3 origin, Vector3 direction, Vector3 point)
    {
        float m = Vector3.Dot(direction, direction);
        if (m < Mathf.Epsilon) return origin;
        return origin + direction * (Vector3.Dot(direction, point - origin) / m);
    }

    /// <summary>True when the point lies in the box, edges included.</summary>
    public static bool IsInsideBox(Vector3 point, Vector3 centre, Vector3 halfExtents, Quaternion inverseRotation)
    {
        var local = Vector3.Transform(point - centre, inverseRotation);
        return MathF.Abs(local.X) <= halfExtents.X && MathF.Abs(local.Y) <= halfExtents.Y && MathF.Abs(local.Z) <= halfExtents.Z;
    }

    /// <summary>The centre, half extents and inverse rotation of a box given in a transform's local space.</summary>
    public static void GetBoxFrame(Transform transform, Vector3 localCentre, Vector3 size,
        out Vector3 centre, out Vector3 halfExtents, out Quaternion inverseRotation)
    {
        centre = transform.TransformPoint(localCentre);
        halfExtents = size * transform.lossyScale * 0.5f;
        inverseRotation = Quaternion.Inverse(transform.rotation);
    }

    /// <summary>The centre, half extents and inverse rotation of a box collider in world space.</summary>
    public static void GetBoxFrame(BoxCollider box, out Vector3 centre, out Vector3 halfExtents, out Quaternion inverseRotation) =>
        GetBoxFrame(box.transform, box.center, box.size, out centre, out halfExtents, out inverseRotation);

    public static Vector3 ToXZ(Vector2 v)
    {
        m_vScratchVector3 = new Vector3(v.X, 0f, v.Y);
        return m_vScratchVector3;
    }

    public static Vector3 SwapYZ(Vector3 v)
    {
        m_vScratchVector3 = new Vector3(v.X, v.Z, v.Y);
        return m_vScratchVector3;
    }

    /// <summary>Each component to the nearest whole number, exact halves to the even neighbour.</summary>
    public static Vector3Int RoundToVector3Int(Vector3 v)
    {
        m_vScratchVector3Int = new Vector3Int(
            (int)Math.Round((double)v.X, MidpointRounding.ToEven),
            (int)Math.Round((double)v.Y, MidpointRounding.ToEven),
            (int)Math.Round((double)v.Z, MidpointRounding.ToEven));
        return m_vScratchVector3Int;
    }

    /// <summary>A per-position seed: the whole parts of the three components, added.</summary>
    public static int SumTruncatedComponents(Vector3 v) => (int)v.X + (int)v.Y + (int)v.Z;

    static float ToTurn(float x)
    {
        x -= 360f * MathF.Floor(x / 360f);
        return x < 0f ? 0f : x > 360f ? 360f : x;
    }

    /// <summary>Keeps a yaw between two limits that may lie on either side of 180 degrees.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        angle = ToTurn(angle);
        min = ToTurn(min);
        max = ToTurn(max);
        bool sa = angle > 180f, smin = min > 180f, smax = max > 180f;
        float ka = sa ? angle - 180f : angle, kmin = smin ? min - 180f : min;
        float r = (sa != smin && ka < kmin) || (sa == smin && ka > kmin) ? angle : min;
        bool sr = r > 180f;
        float kr = sr ? r - 180f : r, kmax = smax ? max - 180f : max;
        return (sr != smax && kr > kmax) || (sr == smax && kr < kmax) ? r : max;
    }

    /// <summary>TeamA blue, TeamB red, anyone else grey.</summary>
    public static Color GetTeamColor(ETeam team) => team switch
    {
        ETeam.TeamA => new Color(0f, 0f, 1f, 1f),
        ETeam.TeamB => new Color(1f, 0f, 0f, 1f),
        _ => new Color(0.5f, 0.5f, 0.5f, 1f),
    };

    /// <summary>A score equal to a threshold stays in the stage below it.</summary>
    public static ELadderStage GetLadderStage(int score)
    {
        if (score > 2430) return ELadderStage.Challenger;
        if (score > 810) return ELadderStage.Master;
        if (score > 270) return ELadderStage.Diamond;
        if (score > 90) return ELadderStage.Platinum;
        if (score > 30) return ELadderStage.Gold;
        if (score > 10) return ELadderStage.Silver;
        return ELadderStage.Bronze;
    }

    // ---- random ----

    /// <summary>The mean of n draws from [min, max]; clusters toward the middle as n grows. n must be at least 1.</summary>
    public static float RandomAverage(float min, float max, int count)
    {
        float sum = 0f;
        for (int i = 0; i < count; i++) sum += RandomSource.Range(min, max);
        return sum / count;
    }

    /// <summary>The push of a hit: heads are pushed harder.</summary>
    public static float GetImpactForce(int layer, float speed)
    {
        float factor = (StaticInfo.HeadLayerMask & (1 << layer)) != 0 ? 30f : 25f;
        return MathF.Max(speed, 40f) * factor * RandomSource.Range(0.9f, 1.2f);
    }
}
