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

/// <summary>A world-space text of the debug view, drawn over the interface where its place is seen.</summary>
public struct DebugLabel
{
    public Vector3 At;
    public string Text;
    public Color Color;
    public float Size;
}

/// <summary>
/// The debug view switch. Its key is one no press of the game's input map uses, and it works only in
/// the scenes that allow it (the engine's check scenes) or everywhere when the program says so
/// (a developer option); in the game's own scenes it stays off.
/// </summary>
public static class DebugView
{
    public const KeyCode ToggleKey = KeyCode.F10;

    public static bool enabled;
    /// <summary>Only things within this distance of the camera are outlined.</summary>
    public static float range = 60f;
    /// <summary>Allows the switch in every scene.</summary>
    public static bool allowedEverywhere;

    static readonly HashSet<string> s_allowedScenes = new(StringComparer.Ordinal);

    static DebugView() => EngineReset.Register(static () =>
    {
        enabled = false;
        allowedEverywhere = false;
        s_allowedScenes.Clear();
        s_lines.Clear();
        s_labels.Clear();
    });

    static readonly List<DebugLine> s_lines = new(256);
    static readonly List<DebugLabel> s_labels = new(128);

    /// <summary>The labels given this frame; the game adds them during its update while the view is on.</summary>
    public static IReadOnlyList<DebugLabel> Labels => s_labels;

    /// <summary>A line the game adds for this frame; nothing while the view is off.</summary>
    public static void Line(Vector3 a, Vector3 b, Color color)
    {
        if (enabled) s_lines.Add(new DebugLine { A = a, B = b, Color = color });
    }

    /// <summary>A text at a world place for this frame; nothing while the view is off.</summary>
    public static void Label(Vector3 at, string text, Color color, float size = 16f)
    {
        if (enabled) s_labels.Add(new DebugLabel { At = at, Text = text, Color = color, Size = size });
    }

    /// <summary>Hands the frame's game lines to the frame and projects its labels onto the screen.</summary>
    internal static void Flush(RenderFrame frame)
    {
        for (int i = 0; i < s_lines.Count; i++) frame.DebugLines.Add(s_lines[i]);
        var cam = frame.Camera;
        if (!cam.Valid || cam.Orthographic || frame.Width <= 0 || frame.Height <= 0) return;
        var forward = Vector3.Transform(Vector3.UnitZ, cam.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, cam.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, cam.Rotation);
        float tan = MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
        float aspect = (float)frame.Width / frame.Height;
        for (int i = 0; i < s_labels.Count; i++)
        {
            var l = s_labels[i];
            var v = l.At - cam.Position;
            float z = Vector3.Dot(v, forward);
            if (z <= cam.Near) continue;
            float x = Vector3.Dot(v, right) / (z * tan * aspect);
            float y = Vector3.Dot(v, up) / (z * tan);
            if (x < -1f || x > 1f || y < -1f || y > 1f) continue;
            frame.Overlay.Text(l.Text, (x + 1f) * 0.5f * frame.Width, (1f - y) * 0.5f * frame.Height, l.Size, l.Color);
        }
    }

    public static void AllowInScene(string sceneName) => s_allowedScenes.Add(sceneName);

    public static bool IsAllowedIn(string sceneName) => allowedEverywhere || s_allowedScenes.Contains(sceneName);

    /// <summary>Once a frame: the key flips the view where it is allowed; elsewhere the view is off.</summary>
    /// <summary>A new frame: the game's lines and labels of the last one go.</summary>
    internal static void ClearFrame()
    {
        s_lines.Clear();
        s_labels.Clear();
    }

    internal static void Poll()
    {
        var scene = SceneManager.GetActiveScene();
        if (scene == null || !IsAllowedIn(scene.name))
        {
            enabled = false;
            return;
        }
        if (Input.GetKeyDown(ToggleKey)) enabled = !enabled;
    }
}
