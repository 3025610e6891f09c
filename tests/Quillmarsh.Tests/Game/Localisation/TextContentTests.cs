/*
 * Checks the text table as a whole, language by language. The main theory runs Fault on each row
 * name for one language; Fault measures the translation against the English text, or its
 * placeholders against the Chinese for listed names, and returns the first thing wrong, while the
 * theory gathers the faults and reports them together. Small helpers extract placeholders, count
 * characters and recognise scripts. Two lists hold the permitted exceptions, and further tests
 * fail when an entry no longer applies. The last test accounts for the properties that have no
 * row, which must be exempt or pending.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>Checks over the whole text table: a text missing, a lost placeholder, a column in the wrong place.</summary>
[Collection("Host")]
public partial class TextContentTests
{
    /// <summary>
    /// Matches a placeholder with its optional width and format, such as {0}, {0,5} or {0:0.0}. The
    /// whole match is compared, so {0:0.0} and {0} count as different items.
    /// </summary>
    static readonly Regex s_item = new(@"\{\d+(?:,[^:}]*)?(?::[^}]*)?\}", RegexOptions.Compiled);
    /// <summary>
    /// A "&lt;" counts as markup only when a letter or slash follows directly, so "&lt;b&gt;" and
    /// "&lt;/b&gt;" match while "&lt; 5" does not.
    /// </summary>
    static readonly Regex s_markup = new(@"<[A-Za-z/]", RegexOptions.Compiled);

    /// <summary>Translations that may read as the English does, with the reason.</summary>
    static readonly (string Name, ELanguage Language, string Reason)[] s_sameAsEnglish =
    {
        ("TeamText", ELanguage.German, "German says Team"),
        ("BronzeDivision", ELanguage.French, "the same word in French"),
        ("BronzeDivision", ELanguage.German, "the same word in German"),
        ("BronzeDivision", ELanguage.Portuguese, "the same word in Portuguese"),
        ("GoldDivision", ELanguage.German, "the same word in German"),
        ("No", ELanguage.Italian, "the same word in Italian"),
        ("No", ELanguage.Spanish, "the same word in Spanish"),
        ("Amethyst", ELanguage.German, "the gem's German name"),
        ("Banana", ELanguage.Italian, "the same word in Italian"),
        ("Banana", ELanguage.Portuguese, "the same word in Portuguese"),
        ("Baguette", ELanguage.French, "a French word"),
        ("Baguette", ELanguage.German, "German says Baguette"),
        ("Berliner", ELanguage.German, "a German word"),
        ("Crocus", ELanguage.French, "the flower's French name"),
        ("Fruit", ELanguage.French, "the same word in French"),
        ("Croissant", ELanguage.French, "a French word"),
        ("Croissant", ELanguage.German, "German says Croissant"),
        ("Croissant", ELanguage.Portuguese, "Portuguese says croissant"),
        ("Kiwi", ELanguage.French, "the same word in French"),
        ("Kiwi", ELanguage.Italian, "the same word in Italian"),
        ("Kiwi", ELanguage.Spanish, "the same word in Spanish"),
        ("Kiwi", ELanguage.German, "the same word in German"),
        ("Kiwi", ELanguage.Portuguese, "the same word in Portuguese"),
        ("Mango", ELanguage.Italian, "the same word in Italian"),
        ("Mango", ELanguage.Spanish, "the same word in Spanish"),
        ("Mango", ELanguage.German, "the same word in German"),
        ("Mango", ELanguage.Turkish, "the same word in Turkish"),
        ("Myosotis", ELanguage.French, "the flower's French name"),
        ("Orange", ELanguage.French, "the same word in French"),
        ("Orange", ELanguage.German, "the same word in German"),
        ("Pizza", ELanguage.French, "an Italian word every language uses"),
        ("Pizza", ELanguage.Italian, "an Italian word"),
        ("Pizza", ELanguage.Spanish, "an Italian word every language uses"),
        ("Pizza", ELanguage.German, "an Italian word every language uses"),
        ("Pizza", ELanguage.Portuguese, "an Italian word every language uses"),
        ("Pizza", ELanguage.Turkish, "an Italian word every language uses"),
        ("Topaz", ELanguage.Turkish, "the gem's Turkish name"),
        ("Zucchini", ELanguage.German, "German says Zucchini"),
        ("HammerTrunkItemType", ELanguage.German, "the same word in German"),
        ("Katana", ELanguage.French, "the sword's own name"),
        ("Katana", ELanguage.Italian, "the sword's own name"),
        ("Katana", ELanguage.Spanish, "the sword's own name"),
        ("Katana", ELanguage.German, "the sword's own name"),
        ("Katana", ELanguage.Portuguese, "the sword's own name"),
        ("Katana", ELanguage.Turkish, "the sword's own name"),
        ("Kriss", ELanguage.French, "a gun model name"),
        ("Kriss", ELanguage.Italian, "a gun model name"),
        ("Kriss", ELanguage.Spanish, "a gun model name"),
        ("Kriss", ELanguage.German, "a gun model name"),
        ("Kriss", ELanguage.Portuguese, "a gun model name"),
        ("Kriss", ELanguage.Turkish, "a gun model name"),
        ("weapon", ELanguage.Portuguese, "the same word in Portuguese"),
        ("Tank", ELanguage.Turkish, "the same word in Turkish"),
        ("Hand", ELanguage.German, "the same word in German"),
        ("ShinobiGirl", ELanguage.French, "the name is kept in Latin letters"),
        ("ShinobiGirl", ELanguage.Italian, "the name is kept in Latin letters"),
        ("ShinobiGirl", ELanguage.Spanish, "the name is kept in Latin letters"),
        ("ShinobiGirl", ELanguage.German, "the name is kept in Latin letters"),
        ("ShinobiGirl", ELanguage.Portuguese, "the name is kept in Latin letters"),
        ("ShinobiGirl", ELanguage.Turkish, "the name is kept in Latin letters"),
        ("Tamsel", ELanguage.French, "the name is kept in Latin letters"),
        ("Tamsel", ELanguage.Italian, "the name is kept in Latin letters"),
        ("Tamsel", ELanguage.Spanish, "the name is kept in Latin letters"),
        ("Tamsel", ELanguage.German, "the name is kept in Latin letters"),
        ("Tamsel", ELanguage.Portuguese, "the name is kept in Latin letters"),
        ("Tamsel", ELanguage.Turkish, "the name is kept in Latin letters"),
        ("Vevov", ELanguage.French, "the name is kept in Latin letters"),
        ("Vevov", ELanguage.Italian, "the name is kept in Latin letters"),
        ("Vevov", ELanguage.Spanish, "the name is kept in Latin letters"),
        ("Vevov", ELanguage.German, "the name is kept in Latin letters"),
        ("Vevov", ELanguage.Portuguese, "the name is kept in Latin letters"),
        ("Vevov", ELanguage.Turkish, "the name is kept in Latin letters"),
        ("Zerid", ELanguage.French, "the name is kept in Latin letters"),
        ("Zerid", ELanguage.Italian, "the name is kept in Latin letters"),
        ("Zerid", ELanguage.Spanish, "the name is kept in Latin letters"),
        ("Zerid", ELanguage.German, "the name is kept in Latin letters"),
        ("Zerid", ELanguage.Portuguese, "the name is kept in Latin letters"),
        ("Zerid", ELanguage.Turkish, "the name is kept in Latin letters"),
        ("Mana", ELanguage.French, "the same word in French"),
        ("Mana", ELanguage.Italian, "the same word in Italian"),
        ("Mana", ELanguage.German, "the same word in German"),
        ("Mana", ELanguage.Portuguese, "the same word in Portuguese"),
        ("Mana", ELanguage.Turkish, "the same word in Turkish"),
        ("Talent", ELanguage.French, "the same word in French"),
        ("Talent", ELanguage.German, "the same word in German"),
        ("Phalanx", ELanguage.German, "the same word in German"),
        ("ThePortal", ELanguage.Spanish, "the same word in Spanish"),
        ("ThePortal", ELanguage.German, "the same word in German"),
        ("ThePortal", ELanguage.Portuguese, "the same word in Portuguese"),
    };

    /// <summary>Texts whose translations carry other format items than the English, with the reason: they follow the Chinese.</summary>
    static readonly (string Name, string Reason)[] s_otherItemsThanEnglish =
    {
        ("IncreaseBackpackCapacityAttackPowerreducedHealthReduced", "the English leaves out the attack power's number; the other languages show all three values"),
    };

    static bool FollowsChinese(string name) => Array.Exists(s_otherItemsThanEnglish, a => a.Name == name);

    /// <summary>
    /// English is left out because the translations are measured against it; it has a test of its
    /// own below.
    /// </summary>
    public static IEnumerable<object[]> RowLanguages()
    {
        foreach (var language in TextTable.Languages)
            if (language != ELanguage.English) yield return new object[] { language };
    }

    /// <summary>
    /// Gives the distinct items in ordinal order, so neither word order nor repetition matters:
    /// "{1} of {0}, {0}" gives {0} and {1}. Two results can then be compared with SequenceEqual.
    /// </summary>
    static List<string> Items(string text)
    {
        var list = new List<string>();
        foreach (System.Text.RegularExpressions.Match m in s_item.Matches(text)) if (!list.Contains(m.Value)) list.Add(m.Value);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    static int Count(string text, char c)
    {
        int n = 0;
        foreach (var ch in text) if (ch == c) n++;
        return n;
    }

    /// <summary>
    /// Only the plain space counts, not a tab, a line break or a full-width blank. A text of blanks
    /// alone counts in full at both ends.
    /// </summary>
    static int Leading(string s) { int i = 0; while (i < s.Length && s[i] == ' ') i++; return i; }
    static int Trailing(string s) { int i = 0; while (i < s.Length && s[s.Length - 1 - i] == ' ') i++; return i; }

    /// <summary>
    /// One matching character is enough, and an empty text gives false.
    /// </summary>
    static bool Any(string text, Func<char, bool> test)
    {
        foreach (var c in text) if (test(c)) return true;
        return false;
    }

    /// <summary>
    /// The basic block of Chinese characters, which Japanese text uses too, so Han alone does not
    /// tell the two languages apart.
    /// </summary>
    static bool Han(char c) => c >= '\u4E00' && c <= '\u9FFF';
    static bool Kana(char c) => c >= '\u3040' && c <= '\u30FF';
    /// <summary>
    /// Whole syllables only; single jamo letters lie outside the range.
    /// </summary>
    static bool Hangul(char c) => c >= '\uAC00' && c <= '\uD7A3';
    static bool Cyrillic(char c) => c >= '\u0400' && c <= '\u04FF';
    /// <summary>
    /// Beyond A to Z this takes the range from U+00C0 to U+024F, where the accented letters stand,
    /// among them the Turkish ğ, ş and ı.
    /// </summary>
    static bool Latin(char c) => (c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z') || (c >= '\u00C0' && c <= '\u024F');

    /// <summary>What is wrong with one language's text of a property, or null.</summary>
    static string? Fault(string name, ELanguage language, string text, string english)
    {
        // The steps stop at the first fault, so a text with several shows the next one only after
        // the first is gone.
        if (text.Length == 0) return "empty";
        // For a name on the exceptions list only the placeholders are measured against the
        // Chinese; the line breaks and end blanks below are still measured against the English.
        string reference = FollowsChinese(name) ? TextTable.Read(name, ELanguage.Chinese) : english;
        if (!Items(text).SequenceEqual(Items(reference))) return $"format items {string.Join(" ", Items(text))} where {(FollowsChinese(name) ? "Chinese" : "English")} has {string.Join(" ", Items(reference))}";
        // Eleven values cover the placeholders {0} to {10}. A higher index, or a stray brace that
        // the item pattern does not see, throws a FormatException and becomes a fault; the
        // formatted text itself is not used.
        try { string.Format(CultureInfo.InvariantCulture, text, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11); }
        catch (FormatException e) { return "does not format: " + e.Message; }
        // Compares only the number of breaks, not which line holds which value.
        if (Count(text, '\n') != Count(english, '\n')) return $"{Count(text, '\n')} line breaks where English has {Count(english, '\n')}";
        if (Leading(text) != Leading(english) || Trailing(text) != Trailing(english)) return "the blanks at its ends differ from English";
        if (s_markup.IsMatch(text)) return "carries markup";
        // One letter of the script is enough, so a Latin model name may stand in a Russian or
        // Korean text. Japanese may be Han alone, as many of its words are written without kana.
        // The remaining languages need a Latin letter and must hold none of the other four
        // scripts, so a Russian text in the French column is caught.
        bool script = language switch
        {
            ELanguage.Chinese => Any(text, Han),
            ELanguage.Japanese => Any(text, c => Kana(c) || Han(c)),
            ELanguage.Korean => Any(text, Hangul),
            ELanguage.Russian => Any(text, Cyrillic),
            _ => Any(text, Latin) && !Any(text, c => Han(c) || Kana(c) || Hangul(c) || Cyrillic(c)),
        };
        if (!script) return "holds no letter of the language's own script";
        // The comparison is exact, and only a listed pair of name and language is excused: "Kiwi"
        // may stay in German, but a Turkish "Kiwi" would be a fault, since that pair is not
        // listed.
        if (language != ELanguage.English && text == english && !Array.Exists(s_sameAsEnglish, a => a.Name == name && a.Language == language))
            return "reads as the English does";
        return null;
    }

    [Theory]
    [MemberData(nameof(RowLanguages))]
    public void Every_translation_keeps_the_English_placeholders_breaks_and_blanks_in_its_own_script(ELanguage language)
    {
        // The faults are gathered first and asserted once, so one run names all the faulty texts
        // of a language, not only the first.
        var faults = new List<string>();
        foreach (var name in TextTable.RowNames())
        {
            string english = TextTable.Read(name, ELanguage.English);
            var fault = Fault(name, language, TextTable.Read(name, language), english);
            if (fault != null) faults.Add($"{name}: {fault}");
        }
        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_English_texts_are_non_empty_and_format()
    {
        foreach (var name in TextTable.RowNames())
        {
            string english = TextTable.Read(name, ELanguage.English);
            Assert.False(english.Length == 0, name);
            // The result is dropped: the call is made for the FormatException that a broken text
            // throws, which fails the test. The English needs this check because Fault takes it as
            // the measure for the translations.
            string.Format(CultureInfo.InvariantCulture, english, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11);
        }
    }

    [Fact]
    public void The_allowlist_names_only_texts_that_do_read_as_English()
    {
        // Keeps the list from going stale: once a translation differs from the English, its entry
        // fails here and has to be removed.
        foreach (var (name, language, _) in s_sameAsEnglish)
            Assert.Equal(TextTable.Read(name, ELanguage.English), TextTable.Read(name, language));
    }

    [Fact]
    public void The_texts_allowed_other_format_items_do_differ_from_English_and_only_add_to_it()
    {
        foreach (var (name, _) in s_otherItemsThanEnglish)
        {
            var english = Items(TextTable.Read(name, ELanguage.English));
            var chinese = Items(TextTable.Read(name, ELanguage.Chinese));
            // The exception must still be needed: if the items were equal, the entry would excuse
            // nothing.
            Assert.NotEqual(english, chinese);
            // The English may lack items but may not have one of its own. For the listed backpack
            // text it holds {0} and {2}, while the Chinese holds {0}, {1} and {2}.
            Assert.All(english, item => Assert.Contains(item, chinese));
        }
    }

    [Fact]
    public void Every_menu_text_and_extra_has_its_row_and_the_rest_are_pending()
    {
        var all = new List<string>(s_menuTexts);
        all.AddRange(s_extras);
        // The two lists are joined first, so a name standing in both fails just as one listed
        // twice does.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(s_pending.Length, s_pending.Distinct().Count());
        foreach (var name in all)
            if (name != nameof(Translation.DoubleDoubleText)) Assert.True(TextTable.HasRow(name), name + " has no row of eleven texts");

        // English-only until their own text groups land; a new text belongs in a row or on this list
        var without = new List<string>();
        foreach (var p in TextTable.Properties())
            if (!TextTable.HasRow(p.Name) && p.Name != nameof(Translation.DoubleDoubleText) && !FoodTextTests.EmptyShaped.Contains(p.Name)
                && !s_notRows.Contains(p.Name) && !CharacterTextTests.Fixed.ContainsKey(p.Name)) without.Add(p.Name);
        without.Sort(StringComparer.Ordinal);
        // Sorts a copy, so the static array keeps its own order.
        var pending = new List<string>(s_pending);
        pending.Sort(StringComparer.Ordinal);
        // Equality works both ways: a new text without a row fails until it is listed, and a
        // listed text that has gained its row fails until it is taken off.
        Assert.Equal(pending, without);
    }
}
