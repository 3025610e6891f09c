/*
 * Turns a start and an end point into a sphere sweep or a line test, and on a miss fills the out
 * values with the far end of the path, so a caller gets usable numbers either way.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>The physics answers the camera rig and particle collision ask for (triggers never block a view or a spark).</summary>
internal static class ViewCasts
{
    internal static bool CameraObstacle(Vector3 from, Vector3 to, float radius, int layerMask, out float hitDistance)
    {
        var d = to - from;
        float len = d.Length();
        hitDistance = len;
        // Nearly coincident points give no direction, and dividing by len would pass a broken
        // vector to the sweep.
        if (len < 1e-5f) return false;
        if (!Physics.SphereCast(from, radius, d / len, out var hit, len, layerMask, QueryTriggerInteraction.Ignore)) return false;
        hitDistance = hit.distance;
        return true;
    }

    internal static bool ParticleWorld(Vector3 from, Vector3 to, int layerMask, out Vector3 point, out Vector3 normal)
    {
        if (Physics.Linecast(from, to, out var hit, layerMask, QueryTriggerInteraction.Ignore))
        {
            point = hit.point;
            normal = hit.normal;
            return true;
        }
        point = to;
        normal = Vector3.UnitY;
        return false;
    }
}
