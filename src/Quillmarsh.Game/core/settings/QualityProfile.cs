namespace Quillmarsh.Game;

/// <summary>What one graphics quality level sets in the renderer, the lights, the frame rate and physics.</summary>
public readonly record struct QualityProfile(
    float LodBias, int AntiAliasing, bool Hdr, float ShadowDistance, int ShadowCascades, bool RendererFeature,
    bool PostProcessing, bool CharacterShadows, int FrameRate, bool SoftLightShadows, int SolverIterations,
    float MaxDeltaTime, float FixedStep, bool SimpleShaders)
{
    /// <summary>The profile of a level; above 4 is 4, below -2 is -2.</summary>
    public static QualityProfile Of(int level) => level switch
    {
        >= 4 => new(0.5f, 4, true, 150f, 4, true, true, true, 60, true, 6, 0.3333333f, 0.02f, false),
        3 => new(0.3f, 0, true, 100f, 2, true, true, true, 60, true, 6, 0.3333333f, 0.02f, false),
        2 => new(0.3f, 0, true, 50f, 0, true, true, true, 60, true, 6, 0.3333333f, 0.02f, false),
        1 => new(0.3f, 0, false, 50f, 0, false, false, false, 60, true, 6, 0.3333333f, 0.02f, false),
        0 => new(0.3f, 0, false, 50f, 0, false, false, false, 60, true, 1, 0.6666666f, 0.03f, false),
        -1 => new(0.2f, 0, false, 50f, 0, false, false, false, 30, false, 1, 0.6666666f, 0.03f, false),
        _ => new(0.2f, 0, false, 50f, 0, false, false, false, 30, false, 1, 0.6666666f, 0.03f, true),
    };
}
