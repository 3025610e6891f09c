using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>Every character the game can show in any language is in the installed font set.</summary>
[Collection("Host")]
public class TextGlyphTests
{
    // texts shown in every language as they stand: the language list of the settings and fixed Chinese lines
    static readonly string[] s_fixedLiterals =
    {
        "中文", "English", "Français", "日本語", "Italiano", "한국어", "Español", "Русский", "Deutsch", "Português", "Türkçe",
        "你失去10点光辉", "剩余时间", "双倍", "QQ群", "账号id重置",
    };

    [Fact]
    public void Every_text_of_every_language_draws_with_the_font_set()
    {
        var problems = new List<string>();
        var faces = FontFiles.LoadAll(FontFiles.Candidates(Environment.GetEnvironmentVariable(FontFiles.SettingVariable)), problems);
        Assert.True(faces.Count > 0, "No font was found: " + string.Join("; ", problems));

        var missing = new List<string>();
        void Check(string where, string text)
        {
            var cps = FontFiles.Missing(faces, text);
            if (cps.Count > 0) missing.Add($"{where}: " + string.Join(" ", cps.ConvertAll(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")));
        }
        var languages = new List<ELanguage>(TextTable.Languages) { ELanguage.None };
        foreach (var p in TextTable.Properties())
            foreach (var language in languages)
                Check($"{p.Name} in {language}", TextTable.Read(p.Name, language));
        foreach (var text in s_fixedLiterals) Check("fixed text", text);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
