using System.Numerics;

namespace Quillmarsh.Engine;

public struct MeshDraw
{
    public Mesh Mesh;
    public Matrix4x4 World;
    public Color Color;
    public Texture2D? Texture;
    public string Shader;
    /// <summary>The material drawn (null: plain lit white).</summary>
    public Material? Material;
    public int Layer;
    /// <summary>Drawn blended after the opaque world (transparent shader, alpha below 1 or a level-of-detail fade).</summary>
    public bool Transparent;
    public bool CastShadows;
    /// <summary>World-space bounding sphere for culling.</summary>
    public Vector3 Center;
    public float Radius;
    /// <summary>Texture scale (x, y) and offset (z, w); (1, 1, 0, 0) unless a property block sets "_BaseMap_OS".</summary>
    public Vector4 Tiling;
}

public struct CameraView
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float FieldOfView, Near, Far;
    public Color Background;
    public bool Valid;
    public bool Orthographic;
    public float OrthographicSize;
    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect;
    public int CullingMask;
    /// <summary>Normalised part of the target the camera draws into (0..1, bottom-left origin).</summary>
    public Rect Viewport;
    public CameraClearFlags ClearFlags;
    public bool Fog;

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public readonly Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public readonly Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
}

public struct LightView
{
    public LightType Type;
    public Vector3 Position, Direction;
    public Color Color;
    public float Intensity, Range;
    public int CullingMask;
    public LightShadows Shadows;
}

/// <summary>One particle as a camera-facing square.</summary>
public struct ParticleQuad
{
    public Vector3 Position;
    public float Size;
    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;
    public Color Color;
    public Texture2D? Texture;
    public ShaderBlend Blend;
    public int Layer;
}

/// <summary>A point of a line or trail: where it is, how wide and its colour.</summary>
public struct LinePoint
{
    public Vector3 Position;
    public float Width;
    public Color Color;
}

/// <summary>A camera-facing ribbon through <see cref="Count"/> points starting at <see cref="First"/> in the frame's point list.</summary>
public struct LineStrip
{
    public int First, Count;
    public bool Loop;
    public ShaderBlend Blend;
    public Texture2D? Texture;
    public int Layer;
    public Vector3 Center;
}

/// <summary>A camera drawing into a render texture before the main view.</summary>
public struct OffscreenPass
{
    public CameraView Camera;
    public RenderTexture Target;
}

/// <summary>What one frame draws, gathered by the host; the backend turns it into draw calls.</summary>
public sealed partial class RenderFrame
{
    public CameraView Camera;
    public readonly List<MeshDraw> Meshes = new(2048);
    public readonly List<LightView> Lights = new(8);
    public readonly List<ParticleQuad> Particles = new(4096);
    public readonly List<LinePoint> LinePoints = new(1024);
    public readonly List<LineStrip> Lines = new(128);
    public readonly List<OffscreenPass> Passes = new(4);
    public readonly DrawList2D Overlay = new();
    public QualityView Quality;
    public Color Ambient;
    public Color FogColor;
    public float FogStart, FogEnd;
    public int Width, Height;

    public void Clear()
    {
        Particles.Clear();
        LinePoints.Clear();
        Lines.Clear();
        Passes.Clear();
        Camera = default;
        Meshes.Clear();
        Lights.Clear();
        Overlay.Clear();
        DebugLines.Clear();
    }
}

/// <summary>Line: (X,Y)-(W,H), width in FontSize. Triangle: corners (X,Y), (W,H), (U0,V0), any winding.</summary>
public enum Draw2DKind { Rect, Texture, Text, Line, Triangle }

/// <summary>One 2-D command in window pixels, origin top-left (the interface converts once when it emits).</summary>
public struct Draw2D
{
    public Draw2DKind Kind;
    public float X, Y, W, H;
    public float Rotation;
    public Color Color;
    public Texture2D? Texture;
    public float U0, V0, U1, V1;
    public string? Text;
    public float FontSize;
    /// <summary>Clip rectangle (window pixels, top-left origin); width 0 means none.</summary>
    public float ClipX, ClipY, ClipW, ClipH;
}

/// <summary>The interface layer of a frame, drawn after the world in order.</summary>
public sealed class DrawList2D
{
    readonly List<Draw2D> m_items = new(1024);
    public int Count => m_items.Count;
    public Draw2D this[int i] => m_items[i];
    public void Clear() => m_items.Clear();
    public void Add(in Draw2D d) => m_items.Add(d);

    public void Rect(float x, float y, float w, float h, Color c) => m_items.Add(new Draw2D { Kind = Draw2DKind.Rect, X = x, Y = y, W = w, H = h, Color = c });

    public void Text(string text, float x, float y, float size, Color c) =>
        m_items.Add(new Draw2D { Kind = Draw2DKind.Text, X = x, Y = y, Text = text, FontSize = size, Color = c });

    public void Line(float x0, float y0, float x1, float y1, float width, Color c) =>
        m_items.Add(new Draw2D { Kind = Draw2DKind.Line, X = x0, Y = y0, W = x1, H = y1, FontSize = width, Color = c });

    public void Image(Texture2D tex, float x, float y, float w, float h, Color c) =>
        m_items.Add(new Draw2D { Kind = Draw2DKind.Texture, X = x, Y = y, W = w, H = h, Texture = tex, U0 = 0, V0 = 0, U1 = 1, V1 = 1, Color = c });
}

/// <summary>Measures text for layout; the desktop answers from its font, the headless backend estimates.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
