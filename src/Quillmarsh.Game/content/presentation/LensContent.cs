using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The lens overlays of a match scene: full-screen images over the world and under the controls, with their
/// generated pictures: dark splatters for blood (the blood tint zeroes red, so they are drawn dark), a radial
/// vignette for dying and plain white for the blinding flash.
/// </summary>
public static class LensContent
{
    public const string SplatterName = "Lens/Splatter", VignetteName = "Lens/Vignette", WhiteName = "Lens/White";
    public const int SplatterVariants = 3;
    const int Size = 256;

    public static LensEffect Add()
    {
        var canvas = UiBuild.Canvas("LensRoot", -1);
        var lens = canvas.gameObject.AddComponent<LensEffect>();
        lens.m_pLensBlood = new LensBlood { m_pImage = Overlay(canvas.transform, "LensBlood") };
        for (int i = 0; i < SplatterVariants; i++) lens.m_pLensBlood.m_pSpriteList.Add(Splatter(i));
        lens.m_pLensDying = new LensDying { m_pImage = Overlay(canvas.transform, "LensDying") };
        lens.m_pLensDying.m_pSpriteList.Add(Vignette());
        lens.m_pLensBlindness = new LensBlindness { m_pImage = Overlay(canvas.transform, "LensBlindness") };
        lens.m_pLensBlindness.m_pSpriteList.Add(White());
        return lens;
    }

    /// <summary>A hidden full-screen image that lets clicks through.</summary>
    static Image Overlay(Transform parent, string name)
    {
        var rect = UiBuild.Stretched(parent, name);
        var image = rect.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.color = new Color(1f, 1f, 1f, 0f);
        rect.gameObject.SetActive(false);
        return image;
    }

    public static Sprite White()
    {
        var s = Sprites.Get(WhiteName);
        return s != null ? s : Sprites.Register(Sprite.Flat(WhiteName));
    }

    /// <summary>Clear in the middle, darkening towards the edges and corners.</summary>
    public static Sprite Vignette()
    {
        var s = Sprites.Get(VignetteName);
        if (s != null) return s;
        var texture = new Texture2D(Size, Size) { name = VignetteName };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f);
                float a = Mathf.Clamp01((r - 0.25f) / 0.6f);
                texture.SetPixel(x, y, new Color(0.05f, 0f, 0f, a * a * (3f - 2f * a)));
            }
        texture.Apply();
        return Sprites.Register(Sprite.FromTexture(VignetteName, texture));
    }

    /// <summary>
    /// Drops of dark blood gathered at the screen's edges, each variant from its own seed: a few large blots
    /// with runs of small drops beside them.
    /// </summary>
    public static Sprite Splatter(int variant)
    {
        string name = SplatterName + variant;
        var s = Sprites.Get(name);
        if (s != null) return s;
        var texture = new Texture2D(Size, Size) { name = name };
        texture.Fill(Color.clear);
        var random = new RandomSource(71 + variant * 13);
        int blots = 5 + variant;
        for (int i = 0; i < blots; i++)
        {
            // towards one of the four edges
            float along = random.NextFloat(0.1f, 0.9f), depth = random.NextFloat(0.02f, 0.22f);
            int edge = random.NextInt(0, 4);
            var centre = edge switch
            {
                0 => new Vector2(along, depth),
                1 => new Vector2(along, 1f - depth),
                2 => new Vector2(depth, along),
                _ => new Vector2(1f - depth, along),
            };
            float radius = random.NextFloat(0.05f, 0.12f);
            Blot(texture, centre, radius);
            int drops = random.NextInt(4, 9);
            for (int d = 0; d < drops; d++)
            {
                float angle = random.NextFloat(0f, MathF.PI * 2f), distance = radius * random.NextFloat(1.1f, 2.4f);
                Blot(texture, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance, radius * random.NextFloat(0.08f, 0.25f));
            }
        }
        texture.Apply();
        return Sprites.Register(Sprite.FromTexture(name, texture));
    }

    static void Blot(Texture2D texture, Vector2 centre, float radius)
    {
        int cx = (int)(centre.X * Size), cy = (int)(centre.Y * Size), r = Math.Max(1, (int)(radius * Size));
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
            {
                if ((uint)x >= Size || (uint)y >= Size) continue;
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r;
                if (d > 1f) continue;
                float a = MathF.Min(1f, (1f - d) * 4f) * 0.9f;
                var old = texture.GetPixel(x, y);
                if (old.a >= a) continue;
                texture.SetPixel(x, y, new Color(0.32f - 0.12f * d, 0.02f, 0.02f, a));
            }
    }
}
