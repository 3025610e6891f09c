namespace Quillmarsh.Engine;

/// <summary>
/// A picture that a camera draws into. It is a texture like any other to the interface (a raw image
/// shows it); the desktop renderer keeps the GPU copy and the pixels here stay unused.
/// </summary>
public sealed class RenderTexture : Texture2D
{
    public RenderTexture(int width, int height, int depth = 16) : base(width, height)
    {
        this.depth = depth;
    }

    public int depth { get; }
    /// <summary>How many times a camera has drawn into it (the headless renderer has no pixels to show).</summary>
    public int renderCount { get; internal set; }

    public bool IsCreated() => true;
    public void Release() { }
}
