namespace Quillmarsh.Engine;

public enum ShadowQuality { Disable, HardOnly, All }

/// <summary>How many particles the effects emit: the game picks a tier for its devices.</summary>
public enum ParticleQuality { Low, Medium, High }

/// <summary>
/// The drawing options the game sets per quality level. The desktop renderer applies what raylib can
/// (frame rate, detail bias, particle tier); every value is carried in the frame so a headless run records it.
/// </summary>
public static class QualitySettings
{
    public static readonly string[] names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    static int s_level = 2;

    public static int GetQualityLevel() => s_level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        s_level = Math.Clamp(index, 0, names.Length - 1);
        version++;
    }

    public static float lodBias { get; set; } = 1f;
    public static int maximumLODLevel { get; set; }
    public static float shadowDistance { get; set; } = 100f;
    public static int shadowCascades { get; set; } = 2;
    public static ShadowQuality shadows { get; set; } = ShadowQuality.All;
    /// <summary>Multisampling asked for (0, 2, 4, 8); raylib fixes it when the window opens.</summary>
    public static int antiAliasing { get; set; }
    public static int vSyncCount { get; set; }
    public static bool postProcessing { get; set; } = true;
    public static bool hdr { get; set; }
    public static ParticleQuality particleQuality { get; set; } = ParticleQuality.High;

    /// <summary>Frames per second the loop aims for (the same value as <see cref="Application.targetFrameRate"/>).</summary>
    public static int targetFrameRate
    {
        get => Application.targetFrameRate;
        set => Application.targetFrameRate = value;
    }

    /// <summary>Bumped by <see cref="SetQualityLevel"/> so a backend knows to apply it again.</summary>
    public static int version { get; private set; }

    /// <summary>Share of emitted particles at the current tier.</summary>
    public static float particleEmissionScale => particleQuality switch
    {
        ParticleQuality.Low => 0.25f,
        ParticleQuality.Medium => 0.5f,
        _ => 1f,
    };

    static QualitySettings() => EngineReset.Register(Reset);

    internal static void Reset()
    {
        s_level = 2;
        lodBias = 1f;
        maximumLODLevel = 0;
        shadowDistance = 100f;
        shadowCascades = 2;
        shadows = ShadowQuality.All;
        antiAliasing = 0;
        vSyncCount = 0;
        postProcessing = true;
        hdr = false;
        particleQuality = ParticleQuality.High;
        version = 0;
    }

    internal static QualityView Snapshot() => new()
    {
        Level = s_level, LodBias = lodBias, ShadowDistance = shadowDistance, ShadowCascades = shadowCascades,
        Shadows = shadows, AntiAliasing = antiAliasing, PostProcessing = postProcessing, TargetFrameRate = targetFrameRate,
        Particles = particleQuality,
    };
}

/// <summary>The quality options in force for one frame.</summary>
public struct QualityView
{
    public int Level;
    public float LodBias, ShadowDistance;
    public int ShadowCascades, AntiAliasing, TargetFrameRate;
    public ShadowQuality Shadows;
    public bool PostProcessing;
    public ParticleQuality Particles;
}
