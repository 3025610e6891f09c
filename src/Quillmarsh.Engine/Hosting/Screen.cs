/*
 * Mirrors the window's size, which the host copies in when constructed and again each frame before
 * updates run.
 */
namespace Quillmarsh.Engine;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int width { get; internal set; } = 1280;
    public static int height { get; internal set; } = 720;
    public static float dpi { get; internal set; } = 96f;
    public static bool fullScreen { get; set; }
    public static int sleepTimeout { get; set; }
}
