/*
 * Checks number formatting at two levels: the TextBuilderTool methods that append integers and
 * floats to a StringBuilder, and TextFormatTool.Format, which fills placeholders from its
 * arguments. The Int and Float helpers wrap the appenders so that the data rows hold just the
 * number's text. Format follows rules of its own that differ from string.Format, and the cases
 * record them, including its limit of fifty characters.
 */
using System.Text;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

public class TextBuildingTests
{
    /// <summary>
    /// Starting from "x" makes the append begin at a nonzero position, as it does in the middle of
    /// a text; the range then cuts that character off.
    /// </summary>
    static string Int(int v, uint w = 0, char c = '0', uint b = 10) => TextBuilderTool.AppendInt(new StringBuilder("x"), v, w, c, b).ToString()[1..];
    static string Float(float v, uint d, uint w = 0) => TextBuilderTool.AppendFloat(new StringBuilder("x"), v, d, w, '0').ToString()[1..];

    /// <summary>
    /// Width counts digits and leaves out the minus sign: -5 at width 3 gives -005. int.MinValue is
    /// included because its magnitude does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 0u, '0', 10u, "-2147483648")]
    [InlineData(0, 0u, '0', 10u, "0")]
    [InlineData(-255, 4u, '0', 16u, "-00FF")]
    [InlineData(42, 5u, '0', 10u, "00042")]
    [InlineData(42, 5u, ' ', 10u, "   42")]
    [InlineData(-5, 3u, '0', 10u, "-005")]
    [InlineData(255, 0u, '0', 16u, "FF")]
    [InlineData(5, 0u, '0', 2u, "101")]
    public void Integers(int value, uint width, char pad, uint numberBase, string expected)
    {
        Assert.Equal(expected, Int(value, width, pad, numberBase));
    }

    [Fact]
    public void Unsigned_integers_and_a_minimum_digit_count()
    {
        // The last argument is the minimum digit count, separate from the padding width: 7 with a
        // minimum of 3 gives 007 even at width 0.
        Assert.Equal("4294967295", TextBuilderTool.AppendUInt(new StringBuilder(), uint.MaxValue, 0, '0', 10, 0).ToString());
        Assert.Equal("007", TextBuilderTool.AppendUInt(new StringBuilder(), 7, 0, '0', 10, 3).ToString());
        // A minimum below the digit count never writes over the text in front.
        Assert.Equal("ab1234", TextBuilderTool.AppendUInt(new StringBuilder("ab"), 1234, 0, '0', 10, 2).ToString());
    }

    /// <summary>
    /// Halves round away from zero, so 2.5 gives 3 and -0.5 gives -1, while -0.4 rounds to 0 and
    /// loses its sign. Width covers only the whole part: 3.5 at width 3 with one place gives 003.5.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0u, 0u, "-1")]
    [InlineData(0.5f, 0u, 0u, "1")]
    [InlineData(2.5f, 0u, 0u, "3")]
    [InlineData(-0.4f, 0u, 0u, "0")]
    [InlineData(1.5f, 3u, 0u, "1.500")]
    [InlineData(3.14159f, 2u, 0u, "3.14")]
    [InlineData(1.05f, 3u, 0u, "1.050")]
    [InlineData(3.5f, 1u, 3u, "003.5")]
    [InlineData(-1.25f, 2u, 0u, "-1.25")]
    [InlineData(-0.25f, 2u, 0u, "-0.25")]
    public void Floats(float value, uint places, uint width, string expected)
    {
        Assert.Equal(expected, Float(value, places, width));
    }

    /// <summary>
    /// Argument 0 is 255 and argument 1 is 7. {10} prints 7, so its first digit picks the argument.
    /// {3} has no argument and prints 0, whereas {5} prints nothing. Doubled opening braces
    /// collapse to one but closing ones stay doubled, and an unclosed placeholder drops the rest of
    /// the text.
    /// </summary>
    [Theory]
    [InlineData("{{0}", "{0}")]
    [InlineData("a}}b", "a}}b")]
    [InlineData("{0:X}", "FF")]
    [InlineData("{0:X4}", "00FF")]
    [InlineData("{0:00X}", "FF")]
    [InlineData("{0:000}", "255")]
    [InlineData("{0:F1}", "255")]
    [InlineData("{5}|{a}|{}", "||")]
    [InlineData("{10}", "7")]
    [InlineData("{3}", "0")]
    [InlineData("end {", "end ")]
    [InlineData("open {0 and more", "open ")]
    public void Format_cases_with_integers(string format, string expected)
    {
        Assert.Equal(expected, TextFormatTool.Format(format, 255, 7));
    }

    [Fact]
    public void Format_by_argument_kind()
    {
        Assert.Equal("007", TextFormatTool.Format("{0:000}", 7));
        Assert.Equal("7/20", TextFormatTool.Format("{0}/{1}", 7, 20));
        Assert.Equal("35m", TextFormatTool.Format("{0}m", 35));
        Assert.Equal("A0", TextFormatTool.Format("{0}{1}", "A"));
        Assert.Equal("ab", TextFormatTool.Format("{0:000}", "ab"));
        // The zeros after the point set the decimal places, and 2.25 rounds up to 2.3. Without a
        // format a float gets five places, as the next line shows.
        Assert.Equal("2.3", TextFormatTool.Format("{0:.0}", 2.25f));
        Assert.Equal("1.50000", TextFormatTool.Format("{0}", 1.5f));
        Assert.Equal("1.50", TextFormatTool.Format("{0:.00}", 1.5f));
        Assert.Equal("1.50", TextFormatTool.Format("{0:0.00}", 1.5f));
        Assert.Equal("FF", TextFormatTool.Format("{0:X}", 255u));
        Assert.Equal("Bow_Gray", TextFormatTool.Format("{0}_{1}", "Bow", "Gray"));
        Assert.Equal("a-b-3", TextFormatTool.Format("{0}-{1}-{2}", "a", "b", 3));
        Assert.Equal("[]", TextFormatTool.Format("[{0}]", 2.5)); // a double is no supported kind
        // The cast hides the int behind object, so Format has to find the kind from the runtime
        // type.
        Assert.Equal("x5", TextFormatTool.Format("x{0}", (object)5));
    }

    [Fact]
    public void A_result_over_fifty_characters_is_refused_and_the_next_call_works()
    {
        // Three times 20 characters is 60, over the limit. The next call shows that the failure
        // leaves no partial text behind, and the last that exactly 50 is still accepted.
        Assert.Throws<ArgumentOutOfRangeException>(() => TextFormatTool.Format("{0}{0}{0}", new string('a', 20)));
        Assert.Equal("x3", TextFormatTool.Format("x{0}", 3));
        Assert.Equal(new string('b', 50), TextFormatTool.Format("{0}", new string('b', 50)));
    }
}
