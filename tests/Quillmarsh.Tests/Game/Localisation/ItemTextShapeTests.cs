/*
 * Tests the item texts whose format strings have a fixed shape: colour grades, model names and
 * statistics texts of several lines. The checks fetch a raw format through TextTable.Read for one
 * language after another, fill it with F or reduce it to its placeholders with ItemsPerLine, and
 * compare by line or piece. The model name test instead sets the static
 * Translation.m_eSystemLanguage and reads the properties, so it must put the old value back.
 * Classes in one xunit collection do not run in parallel, so others in Host do not see the changed
 * language meanwhile.
 */
using System.Globalization;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The item texts that are not plain rows, and the rules the item panels rely on.</summary>
[Collection("Host")]
public class ItemTextShapeTests
{
    /// <summary>
    /// Surplus values are ignored, but a placeholder whose index has no value throws a
    /// FormatException and so fails the test.
    /// </summary>
    static string F(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// The search resumes after the end of each hit, so "aa" is found once in "aaa". The part must
    /// not be empty, or the search would stay in one place and not end.
    /// </summary>
    static int Occurrences(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    static readonly string[] s_coloured = { "GradeGray", "GradeGreen", "GradeBlue", "GradePurple", "GradeRed", "GradeYellow" };

    [Fact]
    public void White_is_the_bare_name_and_every_other_grade_adds_a_colour_word_around_the_name_once()
    {
        foreach (var language in TextTable.Languages)
        {
            Assert.Equal("{0}", TextTable.Read(nameof(Translation.GradeWhite), language));
            var seen = new HashSet<string>();
            foreach (var grade in s_coloured)
            {
                var format = TextTable.Read(grade, language);
                // The first count wants the name's placeholder exactly once, the second wants no
                // other opening brace, so "{0} {1}" and "{{0}}" both fail.
                Assert.True(Occurrences(format, "{0}") == 1 && Occurrences(format, "{") == 1, $"{grade} in {language}: '{format}'");
                var named = F(format, "AK47");
                // "AK47 " has five characters, so the filled text needs at least six: the name and
                // two or more characters around it.
                Assert.True(named.Length > "AK47 ".Length, $"{grade} in {language} adds no colour word");
                Assert.True(seen.Add(named), $"{grade} in {language} reads as another grade");
            }
        }
    }

    public static IEnumerable<object[]> LanguageNumbers()
    {
        // Includes numbers such as -1 and 12 that belong to no language; the cast in the test
        // accepts them, since C# does not check enum values.
        for (int l = -1; l <= 12; l++) yield return new object[] { l };
    }

    [Theory]
    [MemberData(nameof(LanguageNumbers))]
    public void Model_numbers_read_the_same_everywhere_and_three_take_Cyrillic_only_in_Russian(int language)
    {
        var before = Translation.m_eSystemLanguage;
        try
        {
            Translation.m_eSystemLanguage = (ELanguage)language;
            Assert.Equal(("AUG", "M4A1", "M60E4", "Scar", "USP", "AWM", "{0}"),
                (Translation.AUG, Translation.M4A1, Translation.M60E4, Translation.Scar, Translation.USP, Translation.Sniper0, Translation.GradeWhite));
            var russian = language == (int)ELanguage.Russian;
            // The Cyrillic "АК47" looks like the Latin one on screen but has other characters, and
            // string equality compares those, so a swapped pair fails.
            Assert.Equal(russian ? ("АК47", "УМП", "УЗИ") : ("AK47", "UMP", "UZI"), (Translation.AK47, Translation.UMP, Translation.UZI));
        }
        finally { Translation.m_eSystemLanguage = before; }
    }

    // The statistics texts the item table and the detail box fill, several lines each.
    public static readonly string[] StatisticsTexts =
    {
        "DamageFireRate", "DamageAttackSpeedAttackDistance", "DamageAttackSpeedAttackDistanceHighRequirementsForUseSkills",
        "DurableWidthHeight", "DurableRadius", "DamageMagazineSizeReloadTimesFireRateRecoilUse",
        "ShrapnelDamageShrapnelQuantityDamageMagazineSizeReloadTimesFireRateRecoilUse",
        "DamageMagazineSizeReloadTimesFireRateRecoilUnlimitedAmmo",
        "DamageMagazineSizeReloadTimesFireRateRecoilItCannotbeRecycledAfterDeployment",
        "HeadDamageReducedToXXTimesHealthIncreasedMoveSpeed", "HealingEffectIncreasedMoveSpeednWorksWellWithWainKillers",
        "HeadDamageReducedToXXTimesHealthIncreasedMoveSpeedReloadTimeReduced", "HealthIncreasedMoveSpeed",
        "HeadDamageReducedToXXTimesAttackPowerIncreasedMoveSpeed", "HeadDamageReducedToXXTimesAttackPowerIncreased",
        "ChestDamageReducedToXXTimesAttackPowerIncreased", "ChestDamageReducedToXXTimesHealthIncreasedMoveSpeed",
        "ChestDamageReducedToXXTimesAttackPowerIncreasedMoveSpeedHealthIncreasedItHasProtectiveEffectAgainstExplosionInjuries",
        "ChestDamageReducedToXXTimesHealthIncreasedMoveSpeedItHasProtectiveEffectAgainstExplosionInjuries",
        "AttackPowerIncreasedHealthIncreasedMoveSpeed", "SpringForceIncreasedMoveSpeed", "HealthIncreasedMoveSpeedReloadTimeReduced",
        "BodyDamageReducedToTimesHealthIncreasedMoveSpeedIncreased", "SPDescription",
        "BodyDamageReducedToTimesAttackPowerIncreasedMoveSpeedIncreasedHealthIncreased",
        "BodyDamageReducedToTimesAttackPowerIncreased", "BodyDamageReducedToTimesMoveSpeedIncreasedReloadTimesReduced",
        "HPRestoresPointsImmediatelyAndThenReducesHPEverySecondsForSeconds",
        "IncreaseBackpackCapacityAttackPowerreducedHealthReduced",
    };

    public static IEnumerable<object[]> StatisticsRows()
    {
        foreach (var name in StatisticsTexts) yield return new object[] { name };
    }

    /// <summary>
    /// Matches bare placeholders such as {0}; one with a width or format, such as {0:F1}, is not
    /// listed by ItemsPerLine.
    /// </summary>
    static readonly System.Text.RegularExpressions.Regex s_item = new(@"\{\d+\}");

    /// <summary>The format items of each line, in the order they stand.</summary>
    static List<string> ItemsPerLine(string text)
    {
        var lines = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var items = new List<string>();
            foreach (System.Text.RegularExpressions.Match m in s_item.Matches(line)) items.Add(m.Value);
            // Sorting lets a language reorder the values within a line: "{1} / {0}" and "{0} /
            // {1}" both give "{0} {1}". Repeats stay, and a line without placeholders gives an
            // empty string, so the list keeps one entry per line.
            items.Sort(StringComparer.Ordinal);
            lines.Add(string.Join(" ", items));
        }
        return lines;
    }

    [Theory]
    [MemberData(nameof(StatisticsRows))]
    public void A_statistics_text_keeps_the_English_lines_and_every_value_on_the_line_of_its_label(string name)
    {
        var english = ItemsPerLine(TextTable.Read(name, ELanguage.English));
        // The English second line shows no number, so its entry is empty, while the other
        // languages show value 1 there. Without this change to the expected list they would fail
        // on this name.
        if (name == nameof(Translation.IncreaseBackpackCapacityAttackPowerreducedHealthReduced)) english[1] = "{1}";
        foreach (var language in TextTable.Languages)
        {
            if (language == ELanguage.English) continue;
            Assert.True(english.SequenceEqual(ItemsPerLine(TextTable.Read(name, language))),
                $"{name} in {language}: lines [{string.Join(" | ", ItemsPerLine(TextTable.Read(name, language)))}] where [{string.Join(" | ", english)}]");
        }
    }

    [Fact]
    public void The_second_value_of_the_regeneration_text_stands_on_its_third_line_and_the_third_on_its_second()
    {
        foreach (var language in TextTable.Languages)
        {
            // The values go to placeholders 0 to 3 and none contains another, so they cannot be
            // mistaken. Value 1, the 7, is wanted on lines[2] and value 2, the 9, on lines[1].
            var lines = F(TextTable.Read(nameof(Translation.HPRestoresPointsImmediatelyAndThenReducesHPEverySecondsForSeconds), language), 50, 7, 9, 30).Split('\n');
            Assert.Equal(4, lines.Length);
            Assert.True(lines[0].Contains("50") && lines[1].Contains('9') && lines[2].Contains('7') && lines[3].Contains("30"), $"{language}: {string.Join(" | ", lines)}");
        }
    }

    [Fact]
    public void The_requirement_line_starts_with_two_breaks_and_keeps_a_caret_pair_around_each_number()
    {
        foreach (var language in TextTable.Languages)
        {
            var format = TextTable.Read(nameof(Translation.SPDescription), language);
            Assert.StartsWith("\n\n", format, StringComparison.Ordinal);
            Assert.False(format.StartsWith("\n\n\n", StringComparison.Ordinal), language.ToString());
            // the pieces between carets are the numbers, the others their labels
            var pieces = F(format, 11, 22, 33, 44, 55).Split('^');
            // Five numbers with a caret on both sides make ten carets, hence eleven pieces:
            // numbers at odd indexes, labels at even ones. A blank between a caret and its number
            // would make the piece differ from "11".
            Assert.Equal(11, pieces.Length);
            Assert.Equal(new[] { "11", "22", "33", "44", "55" }, new[] { pieces[1], pieces[3], pieces[5], pieces[7], pieces[9] });
            for (int i = 0; i < pieces.Length; i += 2) Assert.DoesNotContain("{", pieces[i]);
        }
    }

    [Fact]
    public void The_backpack_text_drops_the_attack_power_number_only_in_English()
    {
        const string name = nameof(Translation.IncreaseBackpackCapacityAttackPowerreducedHealthReduced);
        Assert.Equal("Backpack capacity increased 10\nAttack Power reduced\nHealth reduced 30", F(TextTable.Read(name, ELanguage.English), 10, 20, 30));
        foreach (var language in TextTable.Languages)
        {
            if (language == ELanguage.English) continue;
            var lines = F(TextTable.Read(name, language), 10, 20, 30).Split('\n');
            Assert.True(lines[0].Contains("10") && lines[1].Contains("20") && lines[2].Contains("30"), $"{language}: {string.Join(" | ", lines)}");
        }
    }
}
