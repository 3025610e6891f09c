/*
 * Draws the navigation state as coloured lines over the scene while DebugView is enabled and mesh
 * data exists. Render only reads the data, obstacles, links and agents held by the rest of the
 * class, and hands each line to the frame. Regions are limited to the camera's surroundings;
 * obstacles, links and paths are not.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public sealed partial class NavigationSystem
{
    static readonly Color MeshColor = new(0.2f, 0.75f, 1f);
    static readonly Color CarvedColor = new(1f, 0.35f, 0.2f);
    static readonly Color LinkColor = new(1f, 0.6f, 0.1f);
    static readonly Color PathColor = new(1f, 1f, 1f);

    /// <summary>Outlines of the regions near the camera, links and the agents' paths.</summary>
    public override void Render(RenderFrame frame)
    {
        var data = m_data;
        if (!DebugView.enabled || data == null) return;
        var eye = frame.Camera.Position;
        float range = DebugView.range;
        // Raises the outlines slightly so that they don't coincide with the ground.
        const float Lift = 0.05f;
        for (int r = 0; r < data.RegionCount; r++)
        {
            if (!data.Live(r)) continue;
            ref var reg = ref data.Regions[r];
            float x0 = data.OriginX + reg.X0 * data.Cell, x1 = data.OriginX + (reg.X1 + 1) * data.Cell;
            float z0 = data.OriginZ + reg.Z0 * data.Cell, z1 = data.OriginZ + (reg.Z1 + 1) * data.Cell;
            float y = reg.Center.Y + Lift;
            // Tests the region's centre on each axis separately, so the drawn area is a square
            // around the camera and height plays no part.
            if (MathF.Abs((x0 + x1) * 0.5f - eye.X) > range || MathF.Abs((z0 + z1) * 0.5f - eye.Z) > range) continue;
            var a = new Vector3(x0, y, z0); var b = new Vector3(x1, y, z0);
            var c = new Vector3(x1, y, z1); var d = new Vector3(x0, y, z1);
            frame.Line(a, b, MeshColor); frame.Line(b, c, MeshColor); frame.Line(c, d, MeshColor); frame.Line(d, a, MeshColor);
        }
        foreach (var o in m_obstacles)
        {
            if (!o.carving || !o.isActiveAndEnabled) continue;
            var t = o.transform;
            var centre = t.TransformPoint(o.center);
            var half = Vector3.Abs(o.size * t.lossyScale) * 0.5f;
            var rot = t.rotation;
            for (int i = 0; i < 4; i++)
            {
                // Side i of the box's bottom face runs from p to q, and each q is the next side's
                // p: side 0 goes from (-X, -Z) to (+X, -Z), side 1 on to (+X, +Z).
                var p = new Vector3((i == 1 || i == 2) ? half.X : -half.X, -half.Y + Lift, i >= 2 ? half.Z : -half.Z);
                var q = new Vector3((i == 0 || i == 1) ? half.X : -half.X, -half.Y + Lift, (i == 1 || i == 2) ? half.Z : -half.Z);
                frame.Line(centre + Vector3.Transform(p, rot), centre + Vector3.Transform(q, rot), CarvedColor);
            }
        }
        foreach (var l in data.Links)
        {
            // The raised middle bends the line into a peak, setting links apart from flat
            // outlines.
            var mid = (l.Start + l.End) * 0.5f + new Vector3(0, 0.5f, 0);
            frame.Line(l.Start, mid, LinkColor);
            frame.Line(mid, l.End, LinkColor);
        }
        foreach (var agent in m_agents)
        {
            if (!agent.m_hasPath) continue;
            var corners = agent.m_path.m_corners;
            var prev = agent.m_position + new Vector3(0, Lift * 2, 0);
            // Starts at the agent's current corner, so corners before it aren't drawn.
            for (int i = agent.m_corner; i < corners.Count; i++)
            {
                var p = corners[i] + new Vector3(0, Lift * 2, 0);
                frame.Line(prev, p, PathColor);
                prev = p;
            }
        }
    }
}
