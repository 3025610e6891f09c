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
}
