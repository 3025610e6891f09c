/*
 * Exercises Options.Read, which turns command line arguments and the known scene names into
 * options, a message and a nullable exit status. Null means the program goes on to run, 2 a
 * refused command line and 0 a request for help. Options.LanguageOf then maps the accepted
 * language text to its enum value.
 */
using Quillmarsh.Desktop;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Desktop;

public class OptionsTests
{
    /// <summary>
    /// The error for an unknown scene lists these names in this order.
    /// </summary>
    static readonly string[] s_scenes = { "Loading", "Lobby", "CheckUi" };

    /// <summary>
    /// Scene names must match in case, so checkui is refused while CheckUi exists. Digits beyond
    /// int.MaxValue get the "too large" message, whereas -1, a word or a missing value gets "needs
    /// a whole number".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "Nowhere" }, "there is no scene named 'Nowhere'; the scenes are: Loading, Lobby, CheckUi")]
    [InlineData(new[] { "--scene", "checkui" }, "no scene named 'checkui'")]
    [InlineData(new[] { "--lang", "Klingon" }, "unknown language 'Klingon'; the languages are: Chinese,")]
    [InlineData(new[] { "--lang", "3" }, "unknown language '3'")]
    [InlineData(new[] { "--lang", "0" }, "unknown language '0'")]
    [InlineData(new[] { "--lang", "Unknown" }, "unknown language 'Unknown'")]
    [InlineData(new[] { "--lang", "jp" }, "unknown language 'jp'; the languages are: Chinese,")]
    [InlineData(new[] { "--lang", "de_DE" }, "unknown language 'de_DE'")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames 99999999999 is too large (at most 2147483647)")]
    [InlineData(new[] { "--width", "2147483648" }, "--width 2147483648 is too large")]
    [InlineData(new[] { "--frames", "-1" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames" }, "--frames needs a whole number")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--speed", "2" }, "unknown option '--speed'")]
    [InlineData(new[] { "--width", "100" }, "at least 320 x 200")]
    public void A_command_line_that_cannot_run_exits_with_status_2_and_says_why(string[] args, string expected)
    {
        int? status = Options.Read(args, s_scenes, out _, out var message);
        Assert.Equal(2, status);
        // Rows may quote only a fragment of the message; the closing hint is checked separately
        // for them all.
        Assert.Contains(expected, message);
        Assert.EndsWith("Try --help.", message);
    }

    [Fact]
    public void The_language_list_names_every_language_and_no_number()
    {
        // An unknown language is passed on purpose, because the refusal message carries the list.
        Options.Read(new[] { "--lang", "x" }, s_scenes, out _, out var message);
        foreach (var lang in new[] { "English", "Chinese", "French", "Japanese", "Italian", "Korean", "Spanish", "Russian", "German", "Portuguese", "Turkish" })
            Assert.Contains(lang, message);
        // The comparison is case-sensitive, so the message's own lowercase "unknown language" does
        // not trip it.
        Assert.DoesNotContain("Unknown", message);
    }

    [Fact]
    public void A_good_command_line_runs_with_what_it_asked_for()
    {
        // 2147483647 is the largest accepted frame count, and lowercase korean shows that language
        // names ignore case.
        int? status = Options.Read(new[] { "--scene", "CheckUi", "--lang", "korean", "--frames", "2147483647", "--width", "800", "--height", "600" },
            s_scenes, out var o, out var message);
        Assert.Null(status);
        Assert.Equal("", message);
        Assert.Equal(("CheckUi", SystemLanguage.Korean, int.MaxValue, 800, 600), (o.Scene, Options.LanguageOf(o.Language!), o.Frames, o.Width, o.Height));
    }

    [Theory]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("RU", SystemLanguage.Russian)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("tr", SystemLanguage.Turkish)]
    [InlineData("german", SystemLanguage.German)]
    public void The_language_is_named_in_English_or_by_its_two_letter_code(string value, SystemLanguage expected)
    {
        // Read keeps the language as text and only checks it; LanguageOf does the conversion,
        // taking codes in either case, as RU shows.
        Assert.Null(Options.Read(new[] { "--lang", value }, s_scenes, out var o, out _));
        Assert.Equal(expected, Options.LanguageOf(o.Language!));
    }

    [Fact]
    public void The_language_list_gives_the_two_letter_codes_too()
    {
        Options.Read(new[] { "--lang", "x" }, s_scenes, out _, out var message);
        Assert.Contains("two-letter codes: zh, en, fr, ja, it, ko, es, ru, de, pt, tr", message);
    }

    [Fact]
    public void Help_exits_with_status_0_and_the_usage()
    {
        // Help wins over the unknown scene given before it, which alone would end with status 2.
        Assert.Equal(0, Options.Read(new[] { "--scene", "Nowhere", "--help" }, s_scenes, out _, out var message));
        Assert.Equal(Options.Usage, message);
    }
}
