namespace Quillmarsh.Engine;

/// <summary>
/// A camera's render-pipeline switches. The renderer draws no post-processing, so the flag is kept as state
/// for the quality settings and for a renderer that one day draws it.
/// </summary>
public sealed class CameraRenderSettings : Component
{
    public bool renderPostProcessing;
}

/// <summary>A post-processing volume: its profile belongs to the renderer; the game only switches it on and off.</summary>
public sealed class PostProcessVolume : Behaviour
{
    /// <summary>1 for a volume that covers the whole scene.</summary>
    public float weight = 1f;
}
