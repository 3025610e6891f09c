namespace Quillmarsh.Engine;

/// <summary>A picture held in memory; the desktop renderer uploads it when its version changes.</summary>
public class Texture2D : EngineObject
{
    public Texture2D(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        pixels = new Color32[this.width * this.height];
    }

    public int width { get; }
    public int height { get; }
    /// <summary>Row-major, first row at the bottom (texture coordinates habit).</summary>
    public Color32[] pixels { get; }
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c) { if ((uint)x < (uint)width && (uint)y < (uint)height) pixels[y * width + x] = c; }
    public Color GetPixel(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? pixels[y * width + x] : Color.clear;
    public void Fill(Color c) { Color32 c32 = c; Array.Fill(pixels, c32); }
    public void Apply() => Version++;
}
