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
    });

    public static void AllowInScene(string sceneName) => s_allowedScenes.Add(sceneName);

    public static bool IsAllowedIn(string sceneName) => allowedEverywhere || s_allowedScenes.Contains(sceneName);

    /// <summary>Once a frame: the key flips the view where it is allowed; elsewhere the view is off.</summary>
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
