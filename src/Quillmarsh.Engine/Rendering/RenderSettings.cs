namespace Quillmarsh.Engine;

/// <summary>Scene-wide look: fog and ambient light.</summary>
public static class RenderSettings
{
    public static bool fog { get; set; } = true;
    public static Color fogColor { get; set; } = new(0.62f, 0.72f, 0.85f);
    /// <summary>Fog starts and ends at these fractions of the camera's far plane unless set.</summary>
    public static float fogStartDistance { get; set; } = -1f;
    public static float fogEndDistance { get; set; } = -1f;
    public static Color ambientLight { get; set; } = new(0.35f, 0.35f, 0.4f);

    static RenderSettings() => EngineReset.Register(Reset);

    internal static void Reset()
    {
        fog = true;
        fogColor = new(0.62f, 0.72f, 0.85f);
        fogStartDistance = -1f;
        fogEndDistance = -1f;
        ambientLight = new(0.35f, 0.35f, 0.4f);
    }
}
