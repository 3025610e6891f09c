using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>A world-space line of the debug view.</summary>
public struct DebugLine
{
    public Vector3 A, B;
    public Color Color;
}

public sealed partial class RenderFrame
{
    /// <summary>Debug view lines (collider outlines, the navigation mesh, paths), drawn over the world.</summary>
    public readonly List<DebugLine> DebugLines = new(4096);

    public void Line(Vector3 a, Vector3 b, Color c) => DebugLines.Add(new DebugLine { A = a, B = b, Color = c });
}

/// <summary>The debug view switch (F3 in the desktop program).</summary>
public static class DebugView
{
    public static bool enabled;
    /// <summary>Only things within this distance of the camera are outlined.</summary>
    public static float range = 60f;

    static DebugView() => EngineReset.Register(static () => enabled = false);
}
