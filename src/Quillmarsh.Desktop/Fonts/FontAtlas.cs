using System.Numerics;
using Raylib_cs;
using E = Quillmarsh.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>
/// Draws and measures text in every language with the installed fonts. A codepoint goes to the first face
/// of the chain that has it: at start the Latin, Cyrillic, kana and punctuation ranges and the language
/// samples; any other character is added the first time a text shows it, so no glyph draws as a box.
/// Glyphs are drawn from an atlas rasterised at the size they are drawn in pixels (a glyph scaled down from
/// a large atlas loses its thin strokes), kept for the most recently used sizes; the spacing comes from the
/// <see cref="BaseSize"/> atlas at every size, so a text measures the same as it draws.
/// </summary>
public sealed unsafe class FontAtlas : ITextDrawer, E.ITextMeasurer, IDisposable
{
    /// <summary>Size in pixels of the atlas that measures and spaces every text.</summary>
    public const int BaseSize = 48;
    /// <summary>Sizes kept besides the base one; the least recently drawn goes first.</summary>
    public const int MaxSizes = 10;
    /// <summary>Larger texts are scaled up from an atlas of this size.</summary>
    public const int MaxRasterSize = 96;

    /// <summary>The glyphs of every face at one pixel size.</summary>
    sealed class Sized
    {
        public readonly int Px;
        public readonly Font[] Fonts;
        /// <summary>The version of each face's codepoint list the font was built from (-1: never).</summary>
        public readonly int[] Built;
        public readonly Dictionary<int, (int face, int glyph)> Glyphs = new();
        public long LastUsed;

        public Sized(int px, int faces)
        {
            Px = px;
            Fonts = new Font[faces];
            Built = new int[faces];
            Array.Fill(Built, -1);
        }
    }

    readonly List<E.FontFace> m_faces;
    readonly List<int>[] m_codepoints;
    readonly int[] m_versions;
    readonly HashSet<int> m_assigned = new();
    readonly HashSet<int> m_unknown = new();
    readonly Sized m_base;
    readonly List<Sized> m_sizes = new();
    long m_uses;
    int m_rebuilds;

    public IReadOnlyList<E.FontFace> Faces => m_faces;
    /// <summary>Fonts rasterised so far, at any size.</summary>
    public int Rebuilds => m_rebuilds;
    /// <summary>Pixel sizes that have an atlas now, the base size included.</summary>
    public int SizeCount => m_sizes.Count + 1;

    FontAtlas(List<E.FontFace> faces)
    {
        m_faces = faces;
        m_codepoints = new List<int>[faces.Count];
        m_versions = new int[faces.Count];
        for (int i = 0; i < faces.Count; i++) m_codepoints[i] = new List<int>();
        m_base = new Sized(BaseSize, faces.Count);
    }

    /// <summary>Finds the fonts (the setting first, then the standard places) and builds the first atlases; null, with a clear message, when none can be read.</summary>
    public static FontAtlas? Create()
    {
        var setting = Environment.GetEnvironmentVariable(E.FontFiles.SettingVariable);
        var candidates = E.FontFiles.Candidates(setting);
        var problems = new List<string>();
        var faces = E.FontFiles.LoadAll(candidates, problems);
        foreach (var p in problems) E.Log.Warning("Font not used: " + p);
        if (faces.Count == 0)
        {
            E.Log.Warning("No font was found for the game's eleven languages (looked in " + string.Join(", ", E.FontFiles.StandardPaths) +
                "). Install fonts-wqy-microhei and fonts-dejavu-core, or set " + E.FontFiles.SettingVariable +
                "=/path/to/font.ttf. Text is drawn with raylib's built-in Latin font until then.");
            return null;
        }
        var atlas = new FontAtlas(faces);
        atlas.Preload();
        var sample = string.Concat(E.LanguageSamples.Lines.Select(l => l.Text));
        var missing = E.FontFiles.Missing(faces, sample);
        if (missing.Count > 0)
            E.Log.Warning("The installed fonts lack " + missing.Count + " characters of the language samples (" +
                string.Join(" ", missing.Take(12).Select(c => $"U+{c:X4}")) + "); install fonts-wqy-microhei");
        E.Log.Info("Fonts: " + string.Join(", ", faces.Select(f => f.ToString())));
        return atlas;
    }

    void Preload()
    {
        var cps = new List<int>();
        void Range(int a, int b) { for (int c = a; c <= b; c++) cps.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0x17F);      // Latin-1 and Latin Extended-A (Turkish ğ ı ş İ)
        Range(0x400, 0x45F);     // Cyrillic
        Range(0x2010, 0x2027);   // dashes, quotes, ellipsis
        Range(0x3000, 0x303F);   // CJK punctuation
        Range(0x3040, 0x30FF);   // kana
        Range(0xFF01, 0xFF5E);   // full-width forms
        foreach (var (_, text) in E.LanguageSamples.Lines) foreach (var r in text.EnumerateRunes()) cps.Add(r.Value);
        // ranges are wider than any one font: only what some face has
        foreach (var cp in cps) if (m_faces.Exists(f => f.Has(cp))) Queue(cp);
        At(BaseSize);
    }

    void Queue(int cp)
    {
        if (cp < 0x20 || m_assigned.Contains(cp) || m_unknown.Contains(cp)) return;
        for (int f = 0; f < m_faces.Count; f++)
        {
            if (!m_faces[f].Has(cp)) continue;
            m_codepoints[f].Add(cp);
            m_versions[f]++;
            m_assigned.Add(cp);
            return;
        }
        m_unknown.Add(cp);
        if (m_unknown.Count <= 20) E.Log.Warning($"No installed font has the character U+{cp:X4}; it is left out");
    }

    void Ensure(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 0x20 && !m_assigned.Contains(r.Value) && !m_unknown.Contains(r.Value)) Queue(r.Value);
    }

    /// <summary>The atlas size for text drawn at this many pixels: exact up to 32, then in steps of 2.</summary>
    public static int PixelSize(float size)
    {
        int px = (int)MathF.Round(Math.Clamp(size, 4f, MaxRasterSize));
        return px <= 32 ? px : px & ~1;
    }

    /// <summary>The atlas at this pixel size with every queued codepoint, made or brought up to date.</summary>
    Sized At(int px)
    {
        Sized? a = px == BaseSize ? m_base : null;
        if (a == null)
            foreach (var s in m_sizes) if (s.Px == px) { a = s; break; }
        if (a == null)
        {
            if (m_sizes.Count >= MaxSizes) Evict();
            a = new Sized(px, m_faces.Count);
            m_sizes.Add(a);
        }
        a.LastUsed = ++m_uses;
        for (int f = 0; f < m_faces.Count; f++)
            if (a.Built[f] != m_versions[f]) Build(a, f);
        return a;
    }

    void Evict()
    {
        int oldest = 0;
        for (int i = 1; i < m_sizes.Count; i++) if (m_sizes[i].LastUsed < m_sizes[oldest].LastUsed) oldest = i;
        Rlgl.DrawRenderBatchActive();   // this frame's draws may use it
        Unload(m_sizes[oldest]);
        m_sizes.RemoveAt(oldest);
    }

    void Build(Sized a, int f)
    {
        a.Built[f] = m_versions[f];
        var list = m_codepoints[f];
        if (a.Fonts[f].Texture.Id == 0 && list.Count == 0) return;
        // draws already batched may use the old atlas: send them before it goes
        Rlgl.DrawRenderBatchActive();
        if (a.Fonts[f].Texture.Id != 0) RL.UnloadFont(a.Fonts[f]);
        a.Fonts[f] = default;
        foreach (var cp in list) a.Glyphs.Remove(cp);
        if (list.Count == 0) return;
        var face = m_faces[f];
        var cps = list.ToArray();
        // at small sizes raylib notes each accented capital taller than the size; that is expected here
        RaylibLog.Quiet = a != m_base;
        Font font;
        try { font = LoadPacked(face, a.Px, cps); }
        finally { RaylibLog.Quiet = false; }
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            if (font.Texture.Id != 0 || font.GlyphCount != 0) RL.UnloadFont(font);
            if (a != m_base) { E.Log.Warning($"The font {face} could not be turned into glyphs at {a.Px} px; its characters are left out at that size"); return; }
            E.Log.Warning($"The font {face} could not be turned into glyphs; its characters are left out");
            foreach (var cp in cps) { m_unknown.Add(cp); m_assigned.Remove(cp); }
            list.Clear();
            m_versions[f]++;
            a.Built[f] = m_versions[f];
            return;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        a.Fonts[f] = font;
        for (int i = 0; i < font.GlyphCount; i++) a.Glyphs[font.Glyphs[i].Value] = (f, i);
        m_rebuilds++;
    }

    /// <summary>Glyph padding in the atlas, as raylib's own fonts have it.</summary>
    const int Padding = 4;

    /// <summary>
    /// Rasterises the glyphs and packs them on shelves by their real heights into an atlas big enough for all
    /// of them. raylib's own packer rows glyphs by the font size, and when the last row overflows it leaves a
    /// glyph's place unset and reads from wherever that points: a crash, now and then, as sizes and texts vary.
    /// </summary>
    static Font LoadPacked(E.FontFace face, int px, int[] cps)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = face.Data)
        fixed (int* cp = cps)
            glyphs = RL.LoadFontData(data, face.Data.Length, px, cp, cps.Length, FontType.Default);
        if (glyphs == null) return default;
        int n = cps.Length;
        var order = new int[n];
        long area = 0;
        int widest = 0;
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            var im = glyphs[i].Image;
            area += (long)(im.Width + 2 * Padding) * (im.Height + 2 * Padding);
            widest = Math.Max(widest, im.Width);
        }
        // tallest first, so a shelf wastes little above its shorter glyphs
        Array.Sort(order, (p, q) => glyphs[q].Image.Height.CompareTo(glyphs[p].Image.Height));
        int width = 64;
        while ((long)width * width < area * 5 / 4 || width < widest + 2 * Padding) width *= 2;

        var recs = (Rectangle*)RL.MemAlloc((uint)(n * sizeof(Rectangle)));
        int x = Padding, y = Padding, shelf = 0;
        foreach (int i in order)
        {
            var im = glyphs[i].Image;
            if (x + im.Width + Padding > width) { x = Padding; y += shelf + 2 * Padding; shelf = 0; }
            recs[i] = new Rectangle(x, y, im.Width, im.Height);
            x += im.Width + 2 * Padding;
            shelf = Math.Max(shelf, im.Height);
        }
        int height = 1;
        while (height < y + shelf + Padding) height *= 2;

        // white everywhere, the glyph's coverage as alpha: filtering at a glyph's edge then never darkens it
        int bytes = width * height * 2;
        var pixels = (byte*)RL.MemAlloc((uint)bytes);
        for (int b = 0; b < bytes; b += 2) { pixels[b] = 255; pixels[b + 1] = 0; }
        for (int i = 0; i < n; i++)
        {
            var im = glyphs[i].Image;
            if (im.Data == null || im.Format != PixelFormat.UncompressedGrayscale) continue;
            var src = (byte*)im.Data;
            int ox = (int)recs[i].X, oy = (int)recs[i].Y;
            for (int gy = 0; gy < im.Height; gy++)
                for (int gx = 0; gx < im.Width; gx++)
                    pixels[((oy + gy) * width + ox + gx) * 2 + 1] = src[gy * im.Width + gx];
        }
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        // UnloadFont frees the glyphs and the places with raylib's own allocator, which made them
        return new Font { BaseSize = px, GlyphCount = n, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    static float Advance(Sized a, (int face, int glyph) at, float scale)
    {
        var font = a.Fonts[at.face];
        var g = font.Glyphs[at.glyph];
        return (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[at.glyph].Width) * scale;
    }

    public void Draw(string text, float x, float y, float size, Color color)
    {
        Ensure(text);
        var metrics = At(BaseSize);
        var look = At(PixelSize(size));
        float scale = size / BaseSize, glyphScale = size / look.Px;
        // near its own size a glyph is copied pixel for pixel onto whole pixels: filtering it blurs its strokes
        // with the pen on whole pixels too, each step rounded, as hinted text is
        bool exact = MathF.Abs(glyphScale - 1f) < 0.05f;
        if (exact) glyphScale = 1f;
        float pen = exact ? MathF.Round(x) : x;
        if (exact) y = MathF.Round(y);
        foreach (var r in text.EnumerateRunes())
        {
            if (!metrics.Glyphs.TryGetValue(r.Value, out var at)) continue;
            if (r.Value != ' ' && r.Value != 0x3000 && look.Glyphs.TryGetValue(r.Value, out var lg))
            {
                var font = look.Fonts[lg.face];
                var g = font.Glyphs[lg.glyph];
                var rec = font.Recs[lg.glyph];
                float pad = font.GlyphPadding;
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                float gx = pen + (g.OffsetX - pad) * glyphScale, gy = y + (g.OffsetY - pad) * glyphScale;
                RL.DrawTexturePro(font.Texture, src, new Rectangle(gx, gy, src.Width * glyphScale, src.Height * glyphScale), Vector2.Zero, 0, color);
            }
            float advance = Advance(metrics, at, scale);
            pen += exact ? MathF.Round(advance) : advance;
        }
    }

    public Vector2 Measure(string text, float size)
    {
        Ensure(text);
        var metrics = At(BaseSize);
        float scale = size / BaseSize, w = 0;
        foreach (var r in text.EnumerateRunes())
            if (metrics.Glyphs.TryGetValue(r.Value, out var at)) w += Advance(metrics, at, scale);
        return new Vector2(w, size);
    }

    /// <summary>Whether every character of the text has a glyph now (adding what is missing first).</summary>
    public bool Covers(string text)
    {
        Ensure(text);
        var metrics = At(BaseSize);
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 0x20 && !metrics.Glyphs.ContainsKey(r.Value)) return false;
        return true;
    }

    static void Unload(Sized a)
    {
        for (int f = 0; f < a.Fonts.Length; f++)
            if (a.Fonts[f].Texture.Id != 0) { RL.UnloadFont(a.Fonts[f]); a.Fonts[f] = default; }
        a.Glyphs.Clear();
    }

    public void Dispose()
    {
        Unload(m_base);
        foreach (var a in m_sizes) Unload(a);
        m_sizes.Clear();
    }
}
