using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class CommonTool
{
    /// <summary>Inside the turned box, its faces included.</summary>
    public static bool InsideOrientedBox(Vector3 point, Vector3 center, Vector3 halfExtents, Quaternion inverseRotation)
    {
        var local = Vector3.Transform(point - center, inverseRotation);
        return MathF.Abs(local.X) <= halfExtents.X && MathF.Abs(local.Y) <= halfExtents.Y && MathF.Abs(local.Z) <= halfExtents.Z;
    }

    /// <summary>The box collider's box in world space, as <see cref="InsideOrientedBox"/> takes it.</summary>
    public static void GetBoxColliderBox(BoxCollider box, out Vector3 center, out Vector3 halfExtents, out Quaternion inverseRotation)
    {
        var t = box.transform;
        center = t.TransformPoint(box.center);
        halfExtents = Vector3.Abs(box.size * t.lossyScale) * 0.5f;
        inverseRotation = Quaternion.Inverse(t.rotation);
    }
}
