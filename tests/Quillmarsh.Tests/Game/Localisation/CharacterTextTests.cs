using System.Globalization;
using System.Reflection;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The shapes and readings of the character, attribute, skill and squad texts.</summary>
[Collection("Host")]
public class CharacterTextTests
{
    /// <summary>Texts that read the same in every language, with no row.</summary>
    public static readonly Dictionary<string, string> Fixed = new() { ["Zavov"] = "Zavov" };

    /// <summary>Each composed text and the text its "{0}" is filled with.</summary>
    public static readonly Dictionary<string, string> Composed = new()
    {
        ["HealthPointDescription"] = "Health", ["ManaPointDescription"] = "Mana", ["StaminaPointDescription"] = "Stamina",
        ["StrengthPointDescription"] = "Strength", ["AgilityPointDescription"] = "Agility",
        ["IntellectPointDescription"] = "Intellect", ["GlamourPointDescription"] = "Glamour",
        ["FortunePointDescription"] = "Fortune",
    };

    static readonly int[] s_languageNumbers = { -1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    static string[] Row(string name) =>
        (string[])typeof(Translation).GetField("s_" + name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    static int Occurrences(string text, string part) => text.Split(part).Length - 1;

    public static IEnumerable<object[]> ComposedNames()
    {
        foreach (var name in Composed.Keys) yield return new object[] { name };
    }

    [Theory]
    [MemberData(nameof(ComposedNames))]
    public void A_composed_text_fills_its_own_format_with_the_named_text_in_the_same_language(string name)
    {
        var argument = Composed[name];
        Assert.True(TextTable.HasRow(name), name + " has no row");
        Assert.NotNull(typeof(Translation).GetProperty(argument, BindingFlags.Public | BindingFlags.Static));
        var row = Row(name);
        foreach (int l in s_languageNumbers)
        {
            var language = (ELanguage)l;
            int column = l >= 1 && l <= 11 ? l - 1 : 0;
            Assert.True(Occurrences(row[column], "{0}") == 1, $"{name} in {language} holds \"{{0}}\" {Occurrences(row[column], "{0}")} times");
            var expected = string.Format(CultureInfo.InvariantCulture, row[column], TextTable.Read(argument, language));
            var text = TextTable.Read(name, language);
            Assert.Equal(expected, text);
            Assert.DoesNotContain("{0}", text);
        }
    }

    [Theory]
    [InlineData(nameof(Translation.HealthPointDescription), ELanguage.English, "Health: Increase HP")]
    [InlineData(nameof(Translation.HealthPointDescription), ELanguage.French, "Santé : augmente les PV")]
    [InlineData(nameof(Translation.HealthPointDescription), ELanguage.None, "生命：增加生命值")]
    public void Composed_texts_read_in_the_language_of_the_moment(string name, ELanguage language, string expected)
    {
        Assert.Equal(expected, TextTable.Read(name, language));
    }

    [Fact]
    public void A_composed_text_follows_a_change_of_language_at_once()
    {
        var before = Translation.m_eSystemLanguage;
        try
        {
            Translation.m_eSystemLanguage = ELanguage.English;
            var english = Translation.HealthPointDescription;
            Translation.m_eSystemLanguage = ELanguage.German;
            Assert.Equal("Gesundheit: erhöht die LP", Translation.HealthPointDescription);
            Translation.m_eSystemLanguage = ELanguage.English;
            Assert.Equal(english, Translation.HealthPointDescription);
        }
        finally { Translation.m_eSystemLanguage = before; }
    }

    [Fact]
    public void Zavov_reads_the_same_for_every_language_number_and_has_no_row()
    {
        Assert.False(TextTable.HasRow(nameof(Translation.Zavov)));
        foreach (int l in s_languageNumbers) Assert.Equal("Zavov", TextTable.Read(nameof(Translation.Zavov), (ELanguage)l));
    }

    [Fact]
    public void The_codename_keeps_its_line_break_in_every_language()
    {
        Assert.Equal("Codename: \nLeather Pants", TextTable.Read(nameof(Translation.TWGGirl), ELanguage.English));
        foreach (var language in TextTable.Languages) Assert.Equal(1, Occurrences(TextTable.Read(nameof(Translation.TWGGirl), language), "\n"));
    }
}
