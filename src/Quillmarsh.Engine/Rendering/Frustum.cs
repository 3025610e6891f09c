/*
 * Builds the view volume of a camera as world-space planes and tests bounding spheres against it.
 * DrawQueue makes one per build with From and culls meshes and particles through Intersects.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>The six planes of a camera's view volume, normals pointing inward.</summary>
public struct Frustum
{
    Plane m_near, m_far, m_left, m_right, m_bottom, m_top;

    public static Frustum From(in CameraView cam)
    {
        var f = new Frustum();
        var pos = cam.Position;
        var rot = cam.Rotation;
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        // A view with no positive aspect falls back to 16:9, as a zero width would collapse the
        // side planes.
        float aspect = cam.Aspect > 0f ? cam.Aspect : 16f / 9f;
        f.m_near = Make(fwd, pos + fwd * cam.Near);
        f.m_far = Make(-fwd, pos + fwd * cam.Far);
        if (cam.Orthographic)
        {
            float h = cam.OrthographicSize, w = h * aspect;
            f.m_left = Make(right, pos - right * w);
            f.m_right = Make(-right, pos + right * w);
            f.m_bottom = Make(up, pos - up * h);
            f.m_top = Make(-up, pos + up * h);
        }
        else
        {
            // Half the view's height and width at distance 1: a 90 degree field of view gives tv =
            // 1, and an aspect of 2 then gives th = 2.
            float tv = MathF.Tan(cam.FieldOfView * 0.5f * Mathf.Deg2Rad), th = tv * aspect;
            // The perspective side planes all pass through the camera position. Normalising keeps
            // Distance in world units, which the comparison with a radius needs.
            f.m_left = Make(Vector3.Normalize(right + fwd * th), pos);
            f.m_right = Make(Vector3.Normalize(-right + fwd * th), pos);
            f.m_bottom = Make(Vector3.Normalize(up + fwd * tv), pos);
            f.m_top = Make(Vector3.Normalize(-up + fwd * tv), pos);
        }
        return f;
    }

    static Plane Make(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));

    /// <summary>
    /// Positive on the inner side. A sphere is rejected once it lies wholly behind one plane, such
    /// as distance -2 with radius 1.5, so one outside near a corner may still pass.
    /// </summary>
    static float Distance(in Plane p, Vector3 c) => Vector3.Dot(p.Normal, c) + p.D;

    /// <summary>True when any part of the sphere may be inside.</summary>
    public readonly bool Intersects(Vector3 center, float radius) =>
        Distance(m_near, center) >= -radius && Distance(m_far, center) >= -radius
        && Distance(m_left, center) >= -radius && Distance(m_right, center) >= -radius
        && Distance(m_bottom, center) >= -radius && Distance(m_top, center) >= -radius;
}
