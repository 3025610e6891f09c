using System.Numerics;
using Raylib_cs;
using E = Quillmarsh.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>
/// Draws and measures text in every language with the installed fonts. Each face gets a glyph atlas of
/// the codepoints it serves: at start the Latin, Cyrillic, kana and punctuation ranges and the language
/// samples; any other character is added the first time a text shows it (the face's atlas is rebuilt),
/// so no glyph draws as a box. A codepoint goes to the first face of the chain that has it.
/// </summary>
public sealed unsafe class FontAtlas : ITextDrawer, E.ITextMeasurer, IDisposable
{
    /// <summary>Atlas glyph size in pixels; larger texts are scaled up from it.</summary>
    public const int BaseSize = 48;

    readonly List<E.FontFace> m_faces;
    readonly Font[] m_fonts;
    readonly List<int>[] m_codepoints;
    readonly bool[] m_dirty;
    readonly Dictionary<int, (int face, int glyph)> m_glyphs = new();
    readonly HashSet<int> m_unknown = new();
    readonly HashSet<int> m_queued = new();
    int m_rebuilds;

    public IReadOnlyList<E.FontFace> Faces => m_faces;
    public int Rebuilds => m_rebuilds;

    FontAtlas(List<E.FontFace> faces)
    {
        m_faces = faces;
        m_fonts = new Font[faces.Count];
        m_codepoints = new List<int>[faces.Count];
        m_dirty = new bool[faces.Count];
        for (int i = 0; i < faces.Count; i++) m_codepoints[i] = new List<int>();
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
        RebuildDirty();
    }

    void Queue(int cp)
    {
        if (cp < 0x20 || m_glyphs.ContainsKey(cp) || m_unknown.Contains(cp) || !m_queued.Add(cp)) return;
        for (int f = 0; f < m_faces.Count; f++)
        {
            if (!m_faces[f].Has(cp)) continue;
            m_codepoints[f].Add(cp);
            m_dirty[f] = true;
            return;
        }
        m_queued.Remove(cp);
        m_unknown.Add(cp);
        if (m_unknown.Count <= 20) E.Log.Warning($"No installed font has the character U+{cp:X4}; it is left out");
    }

    void Ensure(string text)
    {
        bool any = false;
        foreach (var r in text.EnumerateRunes())
        {
            int cp = r.Value;
            if (cp < 0x20 || m_glyphs.ContainsKey(cp) || m_unknown.Contains(cp)) continue;
            Queue(cp);
            any = true;
        }
        if (any) RebuildDirty();
    }

    void RebuildDirty()
    {
        for (int f = 0; f < m_faces.Count; f++)
        {
            if (!m_dirty[f]) continue;
            m_dirty[f] = false;
            // draws already batched may use the old atlas: send them before it goes
            Rlgl.DrawRenderBatchActive();
            if (m_fonts[f].Texture.Id != 0) RL.UnloadFont(m_fonts[f]);
            var face = m_faces[f];
            var list = m_codepoints[f].ToArray();
            var font = RL.LoadFontFromMemory(face.FileType, face.Data, BaseSize, list, list.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0)
            {
                E.Log.Warning($"The font {face} could not be turned into glyphs; its characters are left out");
                foreach (var cp in list) { m_unknown.Add(cp); m_queued.Remove(cp); }
                m_codepoints[f].Clear();
                m_fonts[f] = default;
                continue;
            }
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            m_fonts[f] = font;
            for (int i = 0; i < font.GlyphCount; i++) m_glyphs[font.Glyphs[i].Value] = (f, i);
            m_rebuilds++;
        }
    }

    float Advance(int face, int glyph, float scale)
    {
        var font = m_fonts[face];
        var g = font.Glyphs[glyph];
        return (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[glyph].Width) * scale;
    }

    public void Draw(string text, float x, float y, float size, Color color)
    {
        Ensure(text);
        float scale = size / BaseSize;
        float pen = x;
        foreach (var r in text.EnumerateRunes())
        {
            if (!m_glyphs.TryGetValue(r.Value, out var at)) continue;
            var font = m_fonts[at.face];
            if (r.Value != ' ' && r.Value != 0x3000)
            {
                var g = font.Glyphs[at.glyph];
                var rec = font.Recs[at.glyph];
                float pad = font.GlyphPadding;
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(pen + (g.OffsetX - pad) * scale, y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
                RL.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, color);
            }
            pen += Advance(at.face, at.glyph, scale);
        }
    }

    public Vector2 Measure(string text, float size)
    {
        Ensure(text);
        float scale = size / BaseSize, w = 0;
        foreach (var r in text.EnumerateRunes())
            if (m_glyphs.TryGetValue(r.Value, out var at)) w += Advance(at.face, at.glyph, scale);
        return new Vector2(w, size);
    }

    /// <summary>Whether every character of the text has a glyph now (adding what is missing first).</summary>
    public bool Covers(string text)
    {
        Ensure(text);
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 0x20 && !m_glyphs.ContainsKey(r.Value)) return false;
        return true;
    }

    public void Dispose()
    {
        for (int f = 0; f < m_fonts.Length; f++)
            if (m_fonts[f].Texture.Id != 0) { RL.UnloadFont(m_fonts[f]); m_fonts[f] = default; }
    }
}
