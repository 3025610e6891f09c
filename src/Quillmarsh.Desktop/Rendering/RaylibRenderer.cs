using System.Numerics;
using Raylib_cs;
using E = Quillmarsh.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>
/// Draws a frame with raylib. The engine's world is left-handed; here it is mirrored on Z once
/// (p_gl = p * world * flipZ), and triangle winding is reversed once at mesh upload.
/// </summary>
public sealed unsafe partial class RaylibRenderer : E.IRenderer, IDisposable
{
    static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    sealed class GpuMesh { public Mesh Mesh; public int Version; }

    readonly Dictionary<E.Mesh, GpuMesh> m_meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<E.Texture2D, (Texture2D tex, int version)> m_textures = new(ReferenceEqualityComparer.Instance);
    Shader m_lit;
    Material m_material;
    readonly LitUniforms m_litUniforms = new();
    Texture2D m_white;

    /// <summary>Set to save the next frame as a PNG.</summary>
    public string? ScreenshotPath { get; set; }
    public bool ScreenshotTaken { get; private set; }

    /// <summary>The 2-D text drawing; the font layer replaces it.</summary>
    public ITextDrawer TextDrawer { get; set; } = new DefaultFontTextDrawer();

    public RaylibRenderer()
    {
        m_lit = RL.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        m_litUniforms.Find(m_lit);
        m_material = RL.LoadMaterialDefault();
        m_material.Shader = m_lit;
        var img = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
        m_white = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
    }

    public void Render(E.RenderFrame frame)
    {
        DrawOffscreenPasses(frame);
        RL.BeginDrawing();
        var cam = frame.Camera;
        var bg = cam.Valid ? cam.Background : new E.Color(0.1f, 0.1f, 0.12f);
        RL.ClearBackground(ToRl(bg));
        if (cam.Valid) DrawWorld(frame);
        DrawOverlay(frame.Overlay);
        RL.EndDrawing();
        if (ScreenshotPath != null && !ScreenshotTaken) TakeScreenshot(ScreenshotPath);
    }

    /// <summary>Other world layers (lines, particles, debug views) hook in here.</summary>
    partial void DrawWorldExtras(E.RenderFrame frame);

    GpuMesh? Upload(E.Mesh mesh)
    {
        if (m_meshes.TryGetValue(mesh, out var g) && g.Version == mesh.Version) return g;
        if (g != null) { RL.UnloadMesh(g.Mesh); m_meshes.Remove(mesh); }
        var v = mesh.vertices; var n = mesh.normals; var uv = mesh.uv; var t = mesh.triangles;
        if (v.Length == 0 || t.Length < 3 || v.Length > 65535) return null;
        var m = new Mesh(v.Length, t.Length / 3);
        m.AllocVertices(); m.AllocNormals(); m.AllocTexCoords(); m.AllocIndices();
        var pv = m.VerticesAs<Vector3>(); var pn = m.NormalsAs<Vector3>(); var pt = m.TexCoordsAs<Vector2>(); var pi = m.IndicesAs<ushort>();
        for (int i = 0; i < v.Length; i++)
        {
            pv[i] = v[i];
            pn[i] = i < n.Length ? n[i] : Vector3.UnitY;
            // textures are uploaded top row first; our rows start at the bottom
            pt[i] = i < uv.Length ? new Vector2(uv[i].X, 1f - uv[i].Y) : Vector2.Zero;
        }
        int tris = t.Length / 3;
        for (int k = 0; k < tris; k++)
        {
            pi[k * 3] = (ushort)t[k * 3];
            pi[k * 3 + 1] = (ushort)t[k * 3 + 2];
            pi[k * 3 + 2] = (ushort)t[k * 3 + 1];
        }
        RL.UploadMesh(ref m, false);
        g = new GpuMesh { Mesh = m, Version = mesh.Version };
        m_meshes[mesh] = g;
        return g;
    }

    internal Texture2D TextureOf(E.Texture2D tex)
    {
        if (tex is E.RenderTexture target) return TargetOf(target).Texture;
        if (m_textures.TryGetValue(tex, out var e) && e.version == tex.Version) return e.tex;
        if (e.tex.Id != 0) RL.UnloadTexture(e.tex);
        var img = RL.GenImageColor(tex.width, tex.height, Raylib_cs.Color.Blank);
        var px = tex.pixels;
        for (int y = 0; y < tex.height; y++)
            for (int x = 0; x < tex.width; x++)
            {
                var c = px[y * tex.width + x];
                RL.ImageDrawPixel(ref img, x, tex.height - 1 - y, new Raylib_cs.Color(c.r, c.g, c.b, c.a));
            }
        var t = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.SetTextureFilter(t, TextureFilter.Bilinear);
        m_textures[tex] = (t, tex.Version);
        return t;
    }

    void DrawOverlay(E.DrawList2D list)
    {
        bool clipping = false;
        for (int i = 0; i < list.Count; i++)
        {
            var d = list[i];
            if (d.ClipW > 0)
            {
                if (clipping) RL.EndScissorMode();
                RL.BeginScissorMode((int)d.ClipX, (int)d.ClipY, (int)d.ClipW, (int)d.ClipH);
                clipping = true;
            }
            else if (clipping) { RL.EndScissorMode(); clipping = false; }

            switch (d.Kind)
            {
                case E.Draw2DKind.Rect:
                    if (d.Rotation != 0)
                        RL.DrawRectanglePro(new Rectangle(d.X + d.W / 2, d.Y + d.H / 2, d.W, d.H), new Vector2(d.W / 2, d.H / 2), d.Rotation, ToRl(d.Color));
                    else
                        RL.DrawRectangleRec(new Rectangle(d.X, d.Y, d.W, d.H), ToRl(d.Color));
                    break;
                case E.Draw2DKind.Line:
                    RL.DrawLineEx(new Vector2(d.X, d.Y), new Vector2(d.W, d.H), Math.Max(1f, d.FontSize), ToRl(d.Color));
                    break;
                case E.Draw2DKind.Text:
                    if (!string.IsNullOrEmpty(d.Text)) TextDrawer.Draw(d.Text, d.X, d.Y, d.FontSize, ToRl(d.Color));
                    break;
                case E.Draw2DKind.Triangle:
                {
                    Vector2 a = new(d.X, d.Y), b = new(d.W, d.H), c = new(d.U0, d.V0);
                    // raylib wants the corners counter-clockwise as seen on the screen
                    if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) (b, c) = (c, b);
                    RL.DrawTriangle(a, b, c, ToRl(d.Color));
                    break;
                }
                case E.Draw2DKind.Texture:
                    if (d.Texture == null) break;
                    var tex = TextureOf(d.Texture);
                    var src = new Rectangle(d.U0 * tex.Width, (1f - d.V1) * tex.Height, (d.U1 - d.U0) * tex.Width, (d.V1 - d.V0) * tex.Height);
                    RL.DrawTexturePro(tex, src, new Rectangle(d.X + d.W / 2, d.Y + d.H / 2, d.W, d.H), new Vector2(d.W / 2, d.H / 2), d.Rotation, ToRl(d.Color));
                    break;
            }
        }
        if (clipping) RL.EndScissorMode();
    }

    void TakeScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(img, path);
        RL.UnloadImage(img);
        ScreenshotTaken = ok;
        if (ok) E.Log.Info($"Screenshot saved to {path}");
        else E.Log.Error($"The screenshot could not be written to {path}");
    }

    internal static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    internal static Raylib_cs.Color ToRl(E.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        DisposeViews();
        foreach (var g in m_meshes.Values) RL.UnloadMesh(g.Mesh);
        m_meshes.Clear();
        foreach (var t in m_textures.Values) RL.UnloadTexture(t.tex);
        m_textures.Clear();
        RL.UnloadTexture(m_white);
        RL.UnloadShader(m_lit);
    }
}

/// <summary>Draws a line of text in window pixels (top-left origin).</summary>
public interface ITextDrawer
{
    void Draw(string text, float x, float y, float size, Raylib_cs.Color color);
    Vector2 Measure(string text, float size);
}

/// <summary>raylib's built-in font: Latin only, until the font layer is loaded.</summary>
public sealed class DefaultFontTextDrawer : ITextDrawer
{
    public void Draw(string text, float x, float y, float size, Raylib_cs.Color color) =>
        RL.DrawTextEx(RL.GetFontDefault(), text, new Vector2(x, y), size, size / 10f, color);

    public Vector2 Measure(string text, float size) => RL.MeasureTextEx(RL.GetFontDefault(), text, size, size / 10f);
}
