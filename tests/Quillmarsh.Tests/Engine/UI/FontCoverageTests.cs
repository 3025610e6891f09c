/*
 * Checks that the installed fonts can draw the text of all the sample languages, and that
 * FontFiles copes with collections and damaged files. InstalledFaces loads the set that the
 * coverage test searches. The other two tests call FontFiles directly, one on a collection at a
 * fixed path and one on files in a temporary folder.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.UI;

public sealed class FontCoverageTests
{
    /// <summary>
    /// Takes candidates from the environment setting and fails when no face loads, putting the
    /// collected load problems into the message.
    /// </summary>
    static List<FontFace> InstalledFaces()
    {
        var problems = new List<string>();
        var faces = FontFiles.LoadAll(FontFiles.Candidates(Environment.GetEnvironmentVariable(FontFiles.SettingVariable)), problems);
        Assert.True(faces.Count > 0, "No font was found. Install fonts-wqy-microhei (and fonts-dejavu-core) or set " + FontFiles.SettingVariable + ". " + string.Join("; ", problems));
        return faces;
    }

    [Fact]
    public void Every_codepoint_of_the_eleven_languages_is_covered_by_the_font_set()
    {
        var faces = InstalledFaces();
        Assert.Equal(11, LanguageSamples.Lines.Length);
        var names = "中文 English Français 日本語 Italiano 한국어 Español Русский Deutsch Português Türkçe ：？、「」";
        // The language names and full-width punctuation are checked as a twelfth entry after the
        // eleven samples.
        foreach (var (language, text) in LanguageSamples.Lines.Append(("language names", names)))
        {
            // A code point counts as missing only when no face in the set has it, so the fonts may
            // share the work.
            var missing = FontFiles.Missing(faces, text);
            Assert.True(missing.Count == 0, $"{language}: no installed font draws " + string.Join(" ", missing.ConvertAll(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")));
        }
    }

    [Fact]
    public void A_collection_face_is_cut_out_into_a_standalone_font()
    {
        const string ttc = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
        if (!File.Exists(ttc)) return;   // the coverage test above reports missing fonts
        var bytes = File.ReadAllBytes(ttc);
        Assert.Equal("ttcf", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        var face = FontFiles.ExtractFace(bytes, 0);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, face[..4]);
        var cps = FontFiles.ReadCodepoints(face);
        // One face must hold Chinese, Turkish, Cyrillic and Korean characters, which shows that
        // its character map survived extraction.
        Assert.Contains((int)'中', cps);
        Assert.Contains((int)'ı', cps);
        Assert.Contains((int)'Ж', cps);
        Assert.Contains((int)'한', cps);
        Assert.Throws<InvalidDataException>(() => FontFiles.ExtractFace(bytes, 99));
    }

    [Fact]
    public void Damaged_or_missing_font_files_are_reported_not_thrown()
    {
        var dir = Path.Combine(Path.GetTempPath(), "qm-fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var bad = Path.Combine(dir, "bad.ttf");
            File.WriteAllBytes(bad, new byte[] { 0, 1, 0, 0, 0, 9, 1, 2, 3 });
            var problems = new List<string>();
            // The first file opens with the same four bytes as the extracted face but ends after
            // nine, and the second does not exist. Each must add one problem.
            var faces = FontFiles.LoadAll(new[] { bad, Path.Combine(dir, "none.ttf") }, problems);
            Assert.Empty(faces);
            Assert.Equal(2, problems.Count);
        }
        finally { Directory.Delete(dir, true); }
    }
}
