/*
 * Lays out and paints labels. Text holds the settings and passes them to a TextLayout, whose Build
 * strips the tags, splits the plain text into paragraphs, wraps each into lines and cuts the lines
 * into runs of one colour. Paint then places each run by the alignment and hands it to the
 * painter. The layout keeps its last inputs and returns at once when they repeat, so Build can be
 * called on every paint or measurement.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// The order matters: Paint takes the column from the value modulo 3 and the row from the value
/// divided by 3. MiddleRight is 5, so column 2 and row 1.
/// </summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>
/// A text label. Blanks at either end are kept; "\n" breaks lines; with wrapping on, lines break at
/// spaces and between any two CJK characters. Rich text: only &lt;color=#RRGGBB&gt; (or #RRGGBBAA) ... &lt;/color&gt;.
/// </summary>
public sealed class Text : Graphic
{
    string m_text = "";
    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public bool supportRichText = true;
    public float lineSpacing = 1f;

    [NonSerialized] readonly TextLayout m_layout = new();
    /// <summary>
    /// A layout remembers one set of inputs only. Measuring without wrapping has its own, so that
    /// it does not force the wrapped layout to be rebuilt at the next paint.
    /// </summary>
    [NonSerialized] readonly TextLayout m_unwrapped = new();

    public string text
    {
        get => m_text;
        // Null becomes an empty string, so Paint and Build can read the length without a check.
        set => m_text = value ?? "";
    }

    /// <summary>Labels let pointers through to the control under them unless told otherwise.</summary>
    public Text() => raycastTarget = false;

    /// <summary>Width of the text without wrapping (the widest line), interface units.</summary>
    public float preferredWidth { get { m_unwrapped.Build(m_text, fontSize, float.PositiveInfinity, supportRichText, lineSpacing); return m_unwrapped.PreferredWidth; } }

    public float preferredHeight => Layout(horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity).Height;

    /// <summary>
    /// Returns the shared layout, not a copy; a later call with other inputs overwrites its lists.
    /// </summary>
    internal TextLayout Layout(float width) { m_layout.Build(m_text, fontSize, width, supportRichText, lineSpacing); return m_layout; }

    internal override void Paint(UiPainter p, float alpha)
    {
        if (m_text.Length == 0) return;
        var rt = rectTransform;
        var r = rt.rect;
        var layout = Layout(horizontalOverflow == HorizontalWrapMode.Wrap ? r.width : float.PositiveInfinity);
        int h = (int)alignment % 3, v = (int)alignment / 3;
        // Spare height goes above the text by 0, half or all of it. A layout 40 high in a
        // rectangle 100 high starts 30 below the top when centred; one taller than the rectangle
        // sticks out equally at both ends.
        float top = r.yMax - (r.height - layout.Height) * (v * 0.5f);
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            float lineW = layout.LineWidths[run.Line];
            // Each line is aligned by its own width, and run.X then moves the run to its place
            // within the line.
            float x = r.xMin + (r.width - lineW) * (h * 0.5f) + run.X;
            float y = top - run.Line * layout.LineHeight;
            var c = run.ColorIndex >= 0 ? layout.Palette[run.ColorIndex] : color;
            // The label's alpha also fades tagged runs. Untagged runs already carry it in c, so
            // their factor is 1 to avoid applying it twice.
            c.a *= alpha * (run.ColorIndex >= 0 ? color.a : 1f);
            if (c.a <= 0f) continue;
            p.TextAt(rt, new Vector2(x, y), run.Text, fontSize, c);
        }
    }
}

/// <summary>Lines and colour runs of a text, rebuilt only when the text, size or width changes.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// X is measured from the start of the line. ColorIndex points into Palette, or is -1 for the
    /// label's own colour.
    /// </summary>
    internal struct Run { public string Text; public float X; public int Line; public int ColorIndex; }

    public readonly List<Run> Runs = new();
    public readonly List<float> LineWidths = new();
    public readonly List<Color> Palette = new();
    public float PreferredWidth, Height, LineHeight;

    string? m_text; int m_size; float m_width = -1; bool m_rich; float m_spacing;
    readonly System.Text.StringBuilder m_plain = new();
    readonly List<int> m_colorOf = new();
    readonly List<(int start, int end)> m_tokens = new();
    readonly Stack<int> m_colorStack = new();

    // A label of one word on one line (numbers, counts) is laid out without copying its text.
    static string Part(string s, int start, int length) => start == 0 && length == s.Length ? s : s.Substring(start, length);

    public void Build(string text, int size, float width, bool rich, float spacing)
    {
        // Any new input that affects the layout must join this comparison, or stale lines would be
        // drawn. Infinity equals itself, so unwrapped layouts are reused as well.
        if (string.Equals(text, m_text) && size == m_size && width == m_width && rich == m_rich && spacing == m_spacing) return;
        m_text = text; m_size = size; m_width = width; m_rich = rich; m_spacing = spacing;
        Runs.Clear(); LineWidths.Clear(); Palette.Clear();
        LineHeight = size * 1.2f * spacing;
        // Must run before the paragraphs are laid out, because EmitLine looks up colours in
        // m_colorOf by position in the stripped text.
        Strip(text, rich);
        // Stripping only removes characters, so an unchanged length means the text had no tags.
        string plain = m_plain.Length == text.Length ? text : m_plain.ToString();
        PreferredWidth = 0;
        int line = 0;
        int paraStart = 0;
        // The loop goes one past the end so that the end of the text closes the last paragraph.
        // "a\n" therefore gives two lines, and an empty text gives one.
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n') continue;
            line = LayoutParagraph(plain, paraStart, i, size, width, line);
            paraStart = i + 1;
        }
        Height = line * LineHeight;
    }

    int LayoutParagraph(string s, int start, int end, int size, float width, int line)
    {
        // tokens end at a break opportunity: after a blank, and on both sides of a CJK character
        m_tokens.Clear();
        int t0 = start;
        for (int i = start; i < end; i++)
        {
            bool cjk = IsCjk(s[i]);
            // Closes the word before a CJK character so that the character stands alone. "ab中c"
            // gives the tokens "ab", "中" and "c".
            if (cjk && i > t0) { m_tokens.Add((t0, i)); t0 = i; }
            if (s[i] == ' ' || cjk) { m_tokens.Add((t0, i + 1)); t0 = i + 1; }
        }
        if (t0 < end || m_tokens.Count == 0) m_tokens.Add((t0, end));

        int lineStart = start;
        float lineW = 0;
        for (int k = 0; k < m_tokens.Count; k++)
        {
            var (a, b) = m_tokens[k];
            float w = b > a ? TextMeasure.Measure(s, a, b - a, size).X : 0;
            // The lineW > 0 test leaves a token wider than the whole width on a line of its own
            // instead of emitting an empty line before it. The 0.01 absorbs rounding. With width
            // 100, tokens of 60, 30 and 20 break before the third. A blank counts towards the
            // token it ends.
            if (lineW > 0 && lineW + w > width + 0.01f)
            {
                EmitLine(s, lineStart, a, line++, size);
                lineStart = a;
                lineW = 0;
            }
            lineW += w;
        }
        // Emits what is left, and also gives an empty paragraph its blank line. The number
        // returned is the next free line, which Build uses as the line count for Height.
        EmitLine(s, lineStart, end, line++, size);
        return line;
    }

    void EmitLine(string s, int a, int b, int line, int size)
    {
        float lineW = b > a ? TextMeasure.Measure(s, a, b - a, size).X : 0;
        LineWidths.Add(lineW);
        PreferredWidth = Math.Max(PreferredWidth, lineW);
        int runStart = a;
        // The extra step at i == b flushes the last run, and i < b is tested first so that
        // m_colorOf is not read past its end. Colours -1, -1, 0, 0 over "abcd" give the runs "ab"
        // and "cd".
        for (int i = a; i <= b; i++)
        {
            if (i < b && m_colorOf[i] == m_colorOf[runStart]) continue;
            if (i > runStart)
            {
                float x = runStart > a ? TextMeasure.Measure(s, a, runStart - a, size).X : 0;
                Runs.Add(new Run { Text = Part(s, runStart, i - runStart), X = x, Line = line, ColorIndex = m_colorOf[runStart] });
            }
            runStart = i;
        }
    }

    /// <summary>
    /// m_plain and m_colorOf must grow together, one colour index for each kept character. The
    /// stack holds the outer colours, so closing a nested tag returns to the one around it; an
    /// unclosed tag colours the rest of the text, across line breaks.
    /// </summary>
    void Strip(string text, bool rich)
    {
        m_plain.Clear();
        m_colorOf.Clear();
        var stack = m_colorStack;
        stack.Clear();
        int current = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<')
            {
                if (TryOpenColor(text, i, out int len, out var col))
                {
                    stack.Push(current);
                    Palette.Add(col);
                    current = Palette.Count - 1;
                    // One less than the tag's length, because the loop's own i++ takes the last
                    // step; the 7 for the closing tag works the same way.
                    i += len - 1;
                    continue;
                }
                if (string.CompareOrdinal(text, i, "</color>", 0, 8) == 0)
                {
                    // A closing tag without an opening one is still removed and leaves the label's
                    // colour.
                    current = stack.Count > 0 ? stack.Pop() : -1;
                    i += 7;
                    continue;
                }
            }
            // Dropped even with rich text off, so "\r\n" counts as one line break.
            if (text[i] == '\r') continue;
            m_plain.Append(text[i]);
            m_colorOf.Add(current);
        }
    }

    static bool TryOpenColor(string s, int i, out int length, out Color color)
    {
        length = 0; color = default;
        if (string.CompareOrdinal(s, i, "<color=", 0, 7) != 0) return false;
        int close = s.IndexOf('>', i + 7);
        if (close < 0) return false;
        var value = s.AsSpan(i + 7, close - i - 7).Trim('"');
        // A tag with an unreadable colour is refused, and Strip then keeps it as ordinary
        // characters.
        if (!TryParseHex(value, out color)) return false;
        length = close - i + 1;
        return true;
    }

    internal static bool TryParseHex(ReadOnlySpan<char> v, out Color color)
    {
        color = default;
        if (v.Length < 1 || v[0] != '#') return false;
        v = v[1..];
        if (v.Length != 6 && v.Length != 8) return false;
        if (!uint.TryParse(v, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out uint x)) return false;
        // Six digits have no alpha, so they move up a byte and get FF: FF8000 becomes FF8000FF,
        // opaque orange.
        if (v.Length == 6) x = (x << 8) | 0xFF;
        color = new Color(((x >> 24) & 0xFF) / 255f, ((x >> 16) & 0xFF) / 255f, ((x >> 8) & 0xFF) / 255f, (x & 0xFF) / 255f);
        return true;
    }

    /// <summary>Han, kana, Hangul and full-width forms: a line may break on either side of them.</summary>
    internal static bool IsCjk(char c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x3000 && c <= 0x303F);
}
