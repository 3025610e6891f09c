/*
 * Draws line outlines of the world's colliders and wheels while the debug view is enabled.
 * FrameStart polls DebugView, and Render walks the static colliders, the colliders of each body
 * and the wheels, leaving out those beyond the view range. Outline chooses a colour from the
 * collider's state and a figure from its type. Box, Circle and the straight sides of capsules all
 * end in frame.Line.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public sealed partial class PhysicsWorld
{
    static readonly Color StaticColor = new(0.85f, 0.9f, 0.85f);
    static readonly Color DynamicColor = new(1f, 0.85f, 0.2f);
    static readonly Color SleepingColor = new(0.4f, 0.55f, 1f);
    static readonly Color KinematicColor = new(0.2f, 0.9f, 0.9f);
    static readonly Color TriggerColor = new(1f, 0.3f, 1f);

    public override void FrameStart()
    {
        DebugView.Poll();
    }

    public override void Render(RenderFrame frame)
    {
        if (!DebugView.enabled) return;
        var eye = frame.Camera.Position;
        float range2 = DebugView.range * DebugView.range;
        foreach (var c in m_statics) Outline(frame, c, eye, range2);
        foreach (var rb in m_bodies)
            foreach (var c in rb.m_colliders) Outline(frame, c, eye, range2);
        foreach (var w in m_wheels)
        {
            // Range is judged from the mount point, which spares working out the pose of distant
            // wheels.
            if (Vector3.DistanceSquared(w.MountPoint, eye) > range2) continue;
            w.GetWorldPose(out var p, out var q);
            // The pose's local Y serves as the axle. Yellow means the wheel is on the ground, blue
            // that it is not.
            Circle(frame, p, Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q), w.radius, w.isGrounded ? DynamicColor : SleepingColor);
        }
    }

    static void Outline(RenderFrame frame, Collider c, Vector3 eye, float range2)
    {
        var t = c.transform;
        var b = c.bounds;
        // Adding the squared extents lets large colliders show a little farther out: range 30 with
        // extents of length 5 cuts off at about 30.4.
        if (Vector3.DistanceSquared(b.center, eye) > range2 + b.extents.LengthSquared()) return;
        var rb = c.m_attached;
        // The order decides: a trigger keeps its colour even on a sleeping body, and the null test
        // must come before the body is asked anything.
        var color = c.isTrigger ? TriggerColor
            : rb == null ? StaticColor
            : rb.isKinematic ? KinematicColor
            : rb.IsSleeping() ? SleepingColor : DynamicColor;
        var rot = t.rotation;
        var s = t.lossyScale;
        switch (c)
        {
            case BoxCollider box:
                Box(frame, t.TransformPoint(box.center), Vector3.Abs(box.size * s) * 0.5f, rot, color);
                break;
            case SphereCollider sphere:
            {
                var a = Vector3.Abs(s);
                // The largest scale keeps the sphere round: radius 0.5 with scale (1, 3, 2) draws
                // 1.5.
                float r = sphere.radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z));
                var centre = t.TransformPoint(sphere.center);
                Circle(frame, centre, Vector3.UnitY, Vector3.UnitX, r, color);
                Circle(frame, centre, Vector3.UnitX, Vector3.UnitZ, r, color);
                Circle(frame, centre, Vector3.UnitZ, Vector3.UnitY, r, color);
                break;
            }
            case CapsuleCollider cap:
            {
                var a = Vector3.Abs(s);
                var axis = cap.direction == 0 ? Vector3.UnitX : cap.direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
                float axisScale = Vector3.Dot(a, axis);
                float r = cap.radius * (cap.direction == 0 ? MathF.Max(a.Y, a.Z) : cap.direction == 2 ? MathF.Max(a.X, a.Y) : MathF.Max(a.X, a.Z));
                // The height includes both round ends, so height 2 with radius 0.5 leaves 0.5 each
                // way. A height below the diameter gives 0, a plain sphere.
                float half = MathF.Max(0f, cap.height * axisScale * 0.5f - r);
                var centre = t.TransformPoint(cap.center);
                var up = Vector3.Transform(axis, rot);
                // Must not be parallel to the axis, or the cross product below would vanish.
                var side = Vector3.Transform(cap.direction == 0 ? Vector3.UnitY : Vector3.UnitX, rot);
                var fwd = Vector3.Cross(up, side);
                var top = centre + up * half;
                var bottom = centre - up * half;
                Circle(frame, top, up, side, r, color);
                Circle(frame, bottom, up, side, r, color);
                Circle(frame, top, side, up, r, color);
                Circle(frame, bottom, side, up, r, color);
                frame.Line(top + side * r, bottom + side * r, color);
                frame.Line(top - side * r, bottom - side * r, color);
                frame.Line(top + fwd * r, bottom + fwd * r, color);
                frame.Line(top - fwd * r, bottom - fwd * r, color);
                break;
            }
            // Other collider types show only their world-aligned bounds, hence no rotation.
            default:
                Box(frame, b.center, b.extents, Quaternion.Identity, color);
                break;
        }
    }

    static readonly Vector3[] s_corners = new Vector3[8];

    static void Box(RenderFrame frame, Vector3 centre, Vector3 half, Quaternion rot, Color color)
    {
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the side on X, Y and Z: corner 5 is +X, -Y, +Z.
            var l = new Vector3((i & 1) != 0 ? half.X : -half.X, (i & 2) != 0 ? half.Y : -half.Y, (i & 4) != 0 ? half.Z : -half.Z);
            s_corners[i] = centre + Vector3.Transform(l, rot);
        }
        // Corners joined by an edge differ in one bit. Going only from a clear bit to a set one
        // draws each of the 12 edges once.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) frame.Line(s_corners[i], s_corners[i | bit], color);
    }

    /// <summary>A circle of radius <paramref name="r"/> around <paramref name="normal"/>, starting along <paramref name="start"/>.</summary>
    static void Circle(RenderFrame frame, Vector3 centre, Vector3 normal, Vector3 start, float r, Color color)
    {
        // Takes out the part of start that lies along the normal, so u is in the circle's plane. A
        // start parallel to the normal would leave nothing to normalise.
        var u = Vector3.Normalize(start - normal * Vector3.Dot(start, normal));
        var v = Vector3.Cross(normal, u);
        const int Segments = 16;
        var prev = centre + u * r;
        for (int i = 1; i <= Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var p = centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * r;
            frame.Line(prev, p, color);
            prev = p;
        }
    }
}
