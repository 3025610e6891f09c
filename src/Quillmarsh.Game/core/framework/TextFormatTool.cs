using System.Text;

namespace Quillmarsh.Game;

/// <summary>
/// Formats one to three arguments through one shared builder of at most 50 characters and hands back
/// the text. A longer result is refused with an out-of-range error; the next call starts afresh.
/// Missing arguments are the integer 0.
/// </summary>
public static class TextFormatTool
{
    public static readonly StringBuilder m_pSharedBuilder = new(50, 50);

    public static string Format<T0>(string format, T0 a0) => Finish(format, a0, 0, 0);

    public static string Format<T0, T1>(string format, T0 a0, T1 a1) => Finish(format, a0, a1, 0);

    public static string Format<T0, T1, T2>(string format, T0 a0, T1 a1, T2 a2) => Finish(format, a0, a1, a2);

    static string Finish<T0, T1, T2>(string format, T0 a0, T1 a1, T2 a2)
    {
        var builder = m_pSharedBuilder;
        builder.Clear();
        TextBuilderTool.AppendFormat(builder, format, a0, a1, a2, 0);
        return builder.ToString();
    }
}
