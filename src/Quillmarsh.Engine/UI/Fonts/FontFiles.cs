using System.Buffers.Binary;

namespace Quillmarsh.Engine;

/// <summary>One font face in memory: standalone sfnt bytes (a collection's face cut out) and the codepoints it maps.</summary>
public sealed class FontFace
{
    public string Path { get; }
    public int FaceIndex { get; }
    public byte[] Data { get; }
    public HashSet<int> Codepoints { get; }
    /// <summary>".ttf" for TrueType outlines, ".otf" for CFF.</summary>
    public string FileType => Data.Length >= 4 && Data[0] == 'O' && Data[1] == 'T' && Data[2] == 'T' && Data[3] == 'O' ? ".otf" : ".ttf";

    public FontFace(string path, int faceIndex, byte[] data, HashSet<int> codepoints)
    {
        Path = path; FaceIndex = faceIndex; Data = data; Codepoints = codepoints;
    }

    public bool Has(int codepoint) => Codepoints.Contains(codepoint);
    public override string ToString() => FaceIndex > 0 ? $"{Path}#{FaceIndex}" : Path;
}

/// <summary>
/// Finds the fonts the game draws with and reads them without native code: a TrueType collection's
/// face is cut out into a standalone font (the native loader refuses collections), and the character
/// map tells which codepoints a face can draw.
/// </summary>
public static class FontFiles
{
    /// <summary>The setting: one or more font files (separated by ':'), tried before the standard places.</summary>
    public const string SettingVariable = "QUILLMARSH_FONT";

    /// <summary>Standard Debian places, in order of preference: one face for every language first, then fallbacks.</summary>
    public static readonly string[] StandardPaths =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    };

    /// <summary>The candidate files: the setting's first, then the standard places that exist.</summary>
    public static List<string> Candidates(string? setting)
    {
        var list = new List<string>();
        if (!string.IsNullOrWhiteSpace(setting))
            foreach (var p in setting.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                list.Add(p);
        foreach (var p in StandardPaths) if (File.Exists(p) && !list.Contains(p)) list.Add(p);
        return list;
    }

    /// <summary>Loads the faces that can be read; each problem is described in <paramref name="problems"/>.</summary>
    public static List<FontFace> LoadAll(IEnumerable<string> paths, List<string> problems)
    {
        var faces = new List<FontFace>();
        foreach (var path in paths)
        {
            try
            {
                if (!File.Exists(path)) { problems.Add($"{path}: no such file"); continue; }
                var bytes = File.ReadAllBytes(path);
                var data = ExtractFace(bytes, 0);
                faces.Add(new FontFace(path, 0, data, ReadCodepoints(data)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or IndexOutOfRangeException)
            {
                problems.Add($"{path}: {e.Message}");
            }
        }
        return faces;
    }

    static uint U32(byte[] b, int o) => o < 0 || o + 4 > b.Length ? throw new InvalidDataException("the font file is cut short") : BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(o, 4));
    static ushort U16(byte[] b, int o) => o < 0 || o + 2 > b.Length ? throw new InvalidDataException("the font file is cut short") : BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(o, 2));

    /// <summary>A standalone font of one face of a collection ("ttcf"); other fonts come back as they are.</summary>
    public static byte[] ExtractFace(byte[] file, int index)
    {
        if (file.Length < 12) throw new InvalidDataException("not a font file");
        if (!(file[0] == 't' && file[1] == 't' && file[2] == 'c' && file[3] == 'f')) return file;
        int faces = (int)U32(file, 8);
        if (index < 0 || index >= faces) throw new InvalidDataException($"the collection has {faces} faces, not {index + 1}");
        int off = (int)U32(file, 12 + 4 * index);
        int numTables = U16(file, off + 4);
        int header = 12 + 16 * numTables;
        long total = header;
        for (int i = 0; i < numTables; i++) total += (U32(file, off + 12 + 16 * i + 12) + 3) & ~3u;
        if (total > int.MaxValue / 2) throw new InvalidDataException("the collection's face is too large");
        var o = new byte[total];
        Array.Copy(file, off, o, 0, header);
        int pos = header;
        for (int i = 0; i < numTables; i++)
        {
            int rec = off + 12 + 16 * i;
            int src = (int)U32(file, rec + 8), len = (int)U32(file, rec + 12);
            if (src < 0 || len < 0 || src + (long)len > file.Length) throw new InvalidDataException("a table lies outside the file");
            Array.Copy(file, src, o, pos, len);
            BinaryPrimitives.WriteUInt32BigEndian(o.AsSpan(12 + 16 * i + 8, 4), (uint)pos);
            pos += (len + 3) & ~3;
        }
        return o;
    }

    /// <summary>The codepoints of a font's Unicode character map (formats 4 and 12).</summary>
    public static HashSet<int> ReadCodepoints(byte[] font)
    {
        var set = new HashSet<int>();
        int numTables = U16(font, 4);
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + 16 * i;
            if (font[rec] == 'c' && font[rec + 1] == 'm' && font[rec + 2] == 'a' && font[rec + 3] == 'p') { cmap = (int)U32(font, rec + 8); break; }
        }
        if (cmap < 0) throw new InvalidDataException("the font has no character map");
        int n = U16(font, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < n; i++)
        {
            int platform = U16(font, cmap + 4 + 8 * i), encoding = U16(font, cmap + 6 + 8 * i);
            int sub = cmap + (int)U32(font, cmap + 8 + 8 * i);
            int format = U16(font, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            if (format > bestFormat) { best = sub; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
        if (bestFormat == 12)
        {
            int groups = (int)U32(font, best + 12);
            for (int g = 0; g < groups; g++)
            {
                int gr = best + 16 + 12 * g;
                uint start = U32(font, gr), end = U32(font, gr + 4), glyph = U32(font, gr + 8);
                for (uint c = start; c <= end && c <= 0x10FFFF; c++) if (glyph + (c - start) != 0) set.Add((int)c);
            }
            return set;
        }
        int segX2 = U16(font, best + 6);
        int ends = best + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
            short delta = (short)U16(font, deltas + 2 * s);
            int rangeOffset = U16(font, ranges + 2 * s);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = ranges + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = U16(font, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
        return set;
    }

    /// <summary>Codepoints of a text that no face of the set can draw (blanks and line breaks need none).</summary>
    public static List<int> Missing(IReadOnlyList<FontFace> faces, string text)
    {
        var missing = new List<int>();
        foreach (var r in text.EnumerateRunes())
        {
            int cp = r.Value;
            if (cp == '\n' || cp == '\r' || cp == '\t') continue;
            bool found = false;
            foreach (var f in faces) if (f.Has(cp)) { found = true; break; }
            if (!found && !missing.Contains(cp)) missing.Add(cp);
        }
        return missing;
    }
}

/// <summary>A line in each of the game's eleven languages: what the check panel shows and the coverage test reads.</summary>
public static class LanguageSamples
{
    public static readonly (string Language, string Text)[] Lines =
    {
        ("Chinese", "中文：敏捷的棕色狐狸跳过了懒狗。你失去10点光辉、剩余时间？"),
        ("English", "English: The quick brown fox jumps over the lazy dog."),
        ("French", "Français : Voix ambiguë d'un cœur qui, au zéphyr, préfère les jattes de kiwis."),
        ("Japanese", "日本語：いろはにほへと　ちりぬるを、カタカナ・ひらがな・漢字"),
        ("Italian", "Italiano: Quel vituperabile xenofobo zelante assaggia il whisky ed esclama: alleluja!"),
        ("Korean", "한국어: 다람쥐 헌 쳇바퀴에 타고파, 안녕하세요!"),
        ("Spanish", "Español: El pingüino Wenceslao hizo kilómetros bajo exhaustiva lluvia y frío, añoraba a su querido cachorro. ¿Sí? ¡Sí!"),
        ("Russian", "Русский: Съешь же ещё этих мягких французских булок, да выпей чаю. АК47 УМП УЗИ"),
        ("German", "Deutsch: Falsches Üben von Xylophonmusik quält jeden größeren Zwerg."),
        ("Portuguese", "Português: Luís argüia à Júlia que «brações, fé, chá, óxido, pôr, zângão» eram palavras do português."),
        ("Turkish", "Türkçe: Pijamalı hasta yağız şoföre çabucak güvendi — İstanbul, Iğdır."),
    };
}
