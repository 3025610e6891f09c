using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Something the interface draws in its rectangle; a raycast target unless switched off.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    /// <summary>Multiplies the colour: controls tint their target graphic by state (pressed, disabled).</summary>
    [NonSerialized] internal Color m_tint = Color.white;

    public RectTransform rectTransform => (RectTransform)transform;

    public override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Transform? t = transform; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    internal abstract void Paint(UiPainter painter, float alpha);

    /// <summary>Whether a screen point (window pixels, bottom-left origin) falls on this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsScreenPoint(screenPoint);

    public void CrossFadeAlpha(float alpha) => color = color with { a = alpha };
}

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture: a named sprite, or a plain rectangle when it has none. Filled images show a part (bars, cooldowns).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0..1.</summary>
    public float fillAmount = 1f;
    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: starts at the top.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;

    /// <summary>Looks the sprite up by name (see <see cref="Sprites"/>); unknown names leave no sprite.</summary>
    public string? spriteName
    {
        get => sprite != null ? sprite.name : null;
        set
        {
            if (value == null) { sprite = null; return; }
            var named = Sprites.Get(value);
            sprite = named != null ? named : Resources.Load<Sprite>(value);
        }
    }

    internal override void Paint(UiPainter p, float alpha)
    {
        var c = color;
        c.a *= alpha;
        if (c.a <= 0f) return;
        var rt = rectTransform;
        var r = rt.rect;
        if (type == ImageType.Filled)
        {
            float f = Math.Clamp(fillAmount, 0f, 1f);
            if (f <= 0f) return;
            var tex = sprite != null ? sprite.texture : null;
            switch (fillMethod)
            {
                case FillMethod.Horizontal:
                {
                    float w = r.width * f;
                    var part = fillOrigin == 1 ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
                    float u0 = fillOrigin == 1 ? 1 - f : 0, u1 = fillOrigin == 1 ? 1 : f;
                    p.Quad(rt, part, c, tex, u0, 0, u1, 1);
                    return;
                }
                case FillMethod.Vertical:
                {
                    float h = r.height * f;
                    var part = fillOrigin == 1 ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
                    float v0 = fillOrigin == 1 ? 1 - f : 0, v1 = fillOrigin == 1 ? 1 : f;
                    p.Quad(rt, part, c, tex, 0, v0, 1, v1);
                    return;
                }
                default:
                    if (f >= 1f) break;
                    p.RadialFill(rt, r, f, fillClockwise, c);
                    return;
            }
        }
        if (sprite == null || sprite.kind == SpriteKind.Flat) { p.Quad(rt, r, c, null, 0, 0, 1, 1); return; }
        if (sprite.kind == SpriteKind.Glyph)
        {
            float size = r.height * 0.8f;
            var m = TextMeasure.Measure(sprite.glyph, size);
            p.TextAt(rt, new Vector2(r.center.X - m.X * 0.5f, r.center.Y + m.Y * 0.5f), sprite.glyph, size, c);
            return;
        }
        var t = sprite.texture;
        if (t == null) { p.Quad(rt, r, c, null, 0, 0, 1, 1); return; }
        if (sprite.border > 0 && type != ImageType.Filled) p.Sliced(rt, r, t, sprite.border, c);
        else p.Quad(rt, r, c, t, 0, 0, 1, 1);
    }
}

/// <summary>Shows a texture as it is (render textures, the minimap).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture;
    /// <summary>Texture coordinates shown, V up.</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    internal override void Paint(UiPainter p, float alpha)
    {
        var c = color;
        c.a *= alpha;
        if (c.a <= 0f) return;
        p.Quad(rectTransform, rectTransform.rect, c, texture, uvRect.xMin, uvRect.yMin, uvRect.xMax, uvRect.yMax);
    }
}
