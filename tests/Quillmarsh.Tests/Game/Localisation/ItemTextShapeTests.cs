using System.Globalization;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The item texts that are not plain rows, and the rules the item panels rely on.</summary>
[Collection("Host")]
public class ItemTextShapeTests
{
    static string F(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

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
                Assert.True(Occurrences(format, "{0}") == 1 && Occurrences(format, "{") == 1, $"{grade} in {language}: '{format}'");
                var named = F(format, "AK47");
                Assert.True(named.Length > "AK47 ".Length, $"{grade} in {language} adds no colour word");
                Assert.True(seen.Add(named), $"{grade} in {language} reads as another grade");
            }
        }
    }

    public static IEnumerable<object[]> LanguageNumbers()
    {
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
            Assert.Equal(russian ? ("АК47", "УМП", "УЗИ") : ("AK47", "UMP", "UZI"), (Translation.AK47, Translation.UMP, Translation.UZI));
        }
        finally { Translation.m_eSystemLanguage = before; }
    }
}
