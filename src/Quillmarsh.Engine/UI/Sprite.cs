/*
 * Describes interface pictures as data, a kind plus its parameters, and turns the generated kinds
 * into textures on demand. The Sprite factories only record parameters; the first read of texture
 * picks the SpriteRaster routine for the kind and keeps what it returns. Sprites maps names to
 * sprites under a lock, and Builtin adds its stock pictures to that table when they are first
 * asked for. The raster routines fill the pixel array row by row, bottom row first, and finish
 * with Apply.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public enum SpriteKind { Texture, Flat, RoundedRect, Gradient, Icon, Glyph }

/// <summary>One shape of a generated icon, in 0..1 coordinates of the icon square (y up).</summary>
public readonly record struct IconShape(IconShapeKind Kind, Vector2 A, Vector2 B, Vector2 C, float Size, Color Color)
{
    public static IconShape Circle(Vector2 centre, float radius, Color? c = null) => new(IconShapeKind.Circle, centre, default, default, radius, c ?? Color.white);
    /// <summary>
    /// The ring's width travels in B.X because Size already holds the outer radius. The band grows
    /// inwards: radius 0.4 with width 0.1 covers distances 0.3 to 0.4 from the centre.
    /// </summary>
    public static IconShape Ring(Vector2 centre, float radius, float width, Color? c = null) => new(IconShapeKind.Ring, centre, new Vector2(width, 0), default, radius, c ?? Color.white);
    public static IconShape Box(Vector2 min, Vector2 max, Color? c = null) => new(IconShapeKind.Box, min, max, default, 0, c ?? Color.white);
    public static IconShape Triangle(Vector2 a, Vector2 b, Vector2 c, Color? col = null) => new(IconShapeKind.Triangle, a, b, c, 0, col ?? Color.white);
    /// <summary>
    /// Size holds the full stroke width here, not a radius; Inside halves it.
    /// </summary>
    public static IconShape Line(Vector2 a, Vector2 b, float width, Color? c = null) => new(IconShapeKind.Line, a, b, default, width, c ?? Color.white);
}

public enum IconShapeKind { Circle, Ring, Box, Triangle, Line }

/// <summary>
/// A picture an Image shows, known by name. Besides a texture it can be generated: a flat or rounded
/// rectangle, a vertical gradient, an icon drawn from simple shapes, or a glyph of the font. Generated
/// pictures are rasterised into a texture once, the first time they are drawn.
/// </summary>
public sealed class Sprite : EngineObject
{
    Texture2D? m_texture;

    public SpriteKind kind { get; private set; }
    /// <summary>Nine-slice border in interface units (rounded rectangles); 0 stretches the whole picture.</summary>
    public float border { get; private set; }
    public float radius { get; private set; }
    public Color top { get; private set; } = Color.white;
    public Color bottom { get; private set; } = Color.white;
    public IReadOnlyList<IconShape> shapes { get; private set; } = Array.Empty<IconShape>();
    /// <summary>The character of a glyph sprite.</summary>
    public string glyph { get; private set; } = "";

    Sprite(string name, SpriteKind kind) { this.name = name; this.kind = kind; }

    public static Sprite FromTexture(string name, Texture2D texture, float border = 0) => new(name, SpriteKind.Texture) { m_texture = texture, border = border };
    public static Sprite Flat(string name) => new(name, SpriteKind.Flat);
    /// <summary>
    /// The border equals the radius, so nine-slicing keeps the corners out of the stretched middle.
    /// Both are held to at least 1, so a radius of 0 still gives a valid 4 by 4 texture.
    /// </summary>
    public static Sprite Rounded(string name, float radius) => new(name, SpriteKind.RoundedRect) { radius = Math.Max(1, radius), border = Math.Max(1, radius) };
    public static Sprite Gradient(string name, Color top, Color bottom) => new(name, SpriteKind.Gradient) { top = top, bottom = bottom };
    /// <summary>
    /// The array is kept, not copied, and is read when texture is first used, so a caller should
    /// not alter it after this call.
    /// </summary>
    public static Sprite Icon(string name, params IconShape[] shapes) => new(name, SpriteKind.Icon) { shapes = shapes };
    public static Sprite Glyph(string name, string character) => new(name, SpriteKind.Glyph) { glyph = character };

    /// <summary>The texture to draw, made on first use; null for flat and glyph sprites.</summary>
    public Texture2D? texture
    {
        get
        {
            // Flat and glyph sprites leave here with null, since their factories set no texture.
            // For the others a stored texture ends the work, which is what limits rasterising to
            // the first read.
            if (m_texture != null || kind is SpriteKind.Flat or SpriteKind.Glyph) return m_texture;
            m_texture = kind switch
            {
                SpriteKind.RoundedRect => SpriteRaster.Rounded((int)MathF.Ceiling(radius)),
                SpriteKind.Gradient => SpriteRaster.Gradient(top, bottom),
                SpriteKind.Icon => SpriteRaster.Icon(shapes, 64),
                _ => null,
            };
            return m_texture;
        }
    }
}

/// <summary>Named sprites the interface can look up.</summary>
public static class Sprites
{
    /// <summary>
    /// Names are case-sensitive. Every access takes the lock on this dictionary, and new code that
    /// touches it must do the same.
    /// </summary>
    static readonly Dictionary<string, Sprite> s_named = new(StringComparer.Ordinal);

    /// <summary>
    /// The callback empties the table. Built-in pictures come back through Builtin, but sprites
    /// registered by other code have to be registered again.
    /// </summary>
    static Sprites() => EngineReset.Register(static () => { lock (s_named) s_named.Clear(); });

    /// <summary>
    /// A second sprite with the same name replaces the first in the table; code already holding the
    /// earlier one keeps it.
    /// </summary>
    public static Sprite Register(Sprite s) { lock (s_named) s_named[s.name] = s; return s; }

    public static Sprite? Get(string name) { lock (s_named) return s_named.TryGetValue(name, out var s) ? s : null; }

    /// <summary>A few pictures every interface uses: "UI/Rounded8", "UI/Rounded16", "UI/Circle", "UI/Check", "UI/ArrowDown".</summary>
    public static Sprite Builtin(string name)
    {
        // The table is consulted first, so a sprite registered under a built-in name wins over the
        // stock picture. An unknown name becomes a flat sprite and is stored too, so a later Get
        // with that name finds it.
        var s = Get(name);
        if (s != null) return s;
        s = name switch
        {
            "UI/Rounded8" => Sprite.Rounded(name, 8),
            "UI/Rounded16" => Sprite.Rounded(name, 16),
            "UI/Circle" => Sprite.Icon(name, IconShape.Circle(new Vector2(0.5f), 0.48f)),
            "UI/Check" => Sprite.Icon(name, IconShape.Line(new Vector2(0.18f, 0.52f), new Vector2(0.42f, 0.26f), 0.13f), IconShape.Line(new Vector2(0.42f, 0.26f), new Vector2(0.84f, 0.78f), 0.13f)),
            "UI/ArrowDown" => Sprite.Icon(name, IconShape.Triangle(new Vector2(0.2f, 0.68f), new Vector2(0.8f, 0.68f), new Vector2(0.5f, 0.3f))),
            _ => Sprite.Flat(name),
        };
        return Register(s);
    }
}

/// <summary>Pure managed rasterising of generated sprites (white shapes; the image colour tints them).</summary>
internal static class SpriteRaster
{
    public static Texture2D Rounded(int r)
    {
        // Two corners of r pixels plus a two-pixel middle that nine-slicing can stretch. For r = 8
        // the size is 18 and the corner centres lie at 8 and 10.
        int size = 2 * r + 2;
        var t = new Texture2D(size, size);
        float c0 = r, c1 = size - r;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Clamping finds the nearest point of the inner square; the distance to it is 0 in
                // the middle and grows towards the edges and corners.
                float cx = Math.Clamp(px, c0, c1), cy = Math.Clamp(py, c0, c1);
                float d = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
                // Coverage falls from 1 to 0 over one pixel centred on the arc. With r = 8, the
                // pixel centre (2.5, 2.5) is about 7.78 from (8, 8), giving an alpha of about
                // 0.72.
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                t.pixels[y * size + x] = new Color(1, 1, 1, a);
            }
        t.Apply();
        return t;
    }

    public static Texture2D Gradient(Color top, Color bottom)
    {
        const int h = 64;
        var t = new Texture2D(1, h);
        // Dividing by h - 1 makes row 0 exactly the bottom colour and row 63 exactly the top
        // colour.
        for (int y = 0; y < h; y++) t.pixels[y] = Color.Lerp(bottom, top, y / (float)(h - 1));
        t.Apply();
        return t;
    }

    public static Texture2D Icon(IReadOnlyList<IconShape> shapes, int size)
    {
        var t = new Texture2D(size, size);
        // Each pixel takes 4 by 4 samples, so the edge of an opaque shape has alpha steps of 1/16.
        const int ss = 4;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < ss; sy++)
                    for (int sx = 0; sx < ss; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / ss) / size, (y + (sy + 0.5f) / ss) / size);
                        // Walking backwards and stopping at the first hit puts later shapes on
                        // top. A translucent shape hides those beneath it instead of blending with
                        // them.
                        for (int i = shapes.Count - 1; i >= 0; i--)
                        {
                            if (!Inside(shapes[i], p)) continue;
                            var c = shapes[i].Color;
                            r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
                            break;
                        }
                    }
                float n = ss * ss;
                // Colours were summed weighted by alpha, so dividing by a restores the shape's own
                // colour and only alpha carries the coverage. Four opaque red samples of 16 give
                // full red at alpha 0.25, with no dark fringe.
                t.pixels[y * size + x] = a > 0 ? new Color(r / a, g / a, b / a, a / n) : Color.clear;
            }
        t.Apply();
        return t;
    }

    static bool Inside(in IconShape s, Vector2 p)
    {
        switch (s.Kind)
        {
            case IconShapeKind.Circle: return Vector2.Distance(p, s.A) <= s.Size;
            case IconShapeKind.Ring: { float d = Vector2.Distance(p, s.A); return d <= s.Size && d >= s.Size - s.B.X; }
            case IconShapeKind.Box: return p.X >= s.A.X && p.X <= s.B.X && p.Y >= s.A.Y && p.Y <= s.B.Y;
            case IconShapeKind.Triangle:
            {
                float d1 = Cross(p, s.A, s.B), d2 = Cross(p, s.B, s.C), d3 = Cross(p, s.C, s.A);
                // Mixed signs mean the point is outside. Testing for both signs accepts corners
                // given in either winding order, and a point on an edge, where a value is 0,
                // counts as inside.
                bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
                return !(neg && pos);
            }
            case IconShapeKind.Line:
            {
                var ab = s.B - s.A;
                // The clamp keeps the nearest point on the segment, which rounds the line's ends.
                // The 1e-6 floor avoids dividing by zero when both ends coincide; the line is then
                // a dot.
                float t = Math.Clamp(Vector2.Dot(p - s.A, ab) / Math.Max(1e-6f, ab.LengthSquared()), 0, 1);
                return Vector2.Distance(p, s.A + ab * t) <= s.Size * 0.5f;
            }
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle p, a, b; the sign tells on which side of the edge p
    /// lies.
    /// </summary>
    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
