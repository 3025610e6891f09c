using System.Runtime.CompilerServices;
using System.Text;

namespace Quillmarsh.Game;

/// <summary>
/// Appends numbers and formatted values to a text builder without making intermediate texts: the
/// field is reserved with pad characters in one append and the digits are written into it from the right.
/// The format language is a small subset: {0} to {3}, {n:000} zero-filled width, {n:X} / {n:X4} hexadecimal,
/// {n:.00} decimal places, {{ for a brace.
/// </summary>
public static class TextBuilderTool
{
    public static readonly char[] m_pDigitArray = "0123456789ABCDEF".ToCharArray();
    public static readonly uint m_uiDefaultDecimalPlaces = 5;
    public static readonly char m_chDefaultPadChar = '0';

    public static StringBuilder Clear(StringBuilder builder) => builder.Clear();

    /// <summary>
    /// The value in the base (2 to 16), right-aligned in a field of at least <paramref name="padWidth"/>
    /// characters and at least <paramref name="minDigits"/> digits, filled with the pad character.
    /// </summary>
    public static StringBuilder AppendUInt(StringBuilder builder, uint value, uint padWidth, char padChar, uint numberBase, uint minDigits)
    {
        if (numberBase < 2 || numberBase > 16) numberBase = 10;
        uint digits = 1;
        for (uint v = value; v >= numberBase; v /= numberBase) digits++;
        // Never fewer than the digits themselves, so nothing left of the field is overwritten.
        uint width = Math.Max(minDigits, digits);
        uint reserved = Math.Max(padWidth, width);
        builder.Append(padChar, (int)reserved);
        int at = builder.Length - 1;
        for (uint k = 0; k < digits; k++)
        {
            builder[at - (int)k] = m_pDigitArray[value % numberBase];
            value /= numberBase;
        }
        return builder;
    }

    /// <summary>The value with a minus sign when negative; the width counts the digits after the sign.</summary>
    public static StringBuilder AppendInt(StringBuilder builder, int value, uint padWidth, char padChar, uint numberBase)
    {
        uint magnitude;
        if (value < 0)
        {
            builder.Append('-');
            magnitude = (uint)(-(long)value);
        }
        else
        {
            magnitude = (uint)value;
        }
        return AppendUInt(builder, magnitude, padWidth, padChar, numberBase, 0);
    }

    /// <summary>
    /// The value in decimal with the given places. With 0 places it is rounded half away from zero;
    /// otherwise the fraction is rounded half up on its magnitude and always shows every place.
    /// </summary>
    public static StringBuilder AppendFloat(StringBuilder builder, float value, uint decimalPlaces, uint padWidth, char padChar)
    {
        if (decimalPlaces == 0)
        {
            float rounded = value >= 0f ? value + 0.5f : value - 0.5f;
            return AppendInt(builder, (int)rounded, padWidth, padChar, 10);
        }
        int whole = (int)value;
        if (value < 0f && whole == 0) builder.Append('-');
        AppendInt(builder, whole, padWidth, padChar, 10);
        builder.Append('.');
        double p = Math.Pow(10.0, decimalPlaces);
        float fraction = (float)(p * value - p * whole);
        uint digits = (uint)(MathF.Abs(fraction) + 0.5f);
        return AppendUInt(builder, digits, 0, '0', 10, decimalPlaces);
    }

    /// <summary>Appends one argument by its kind: int, uint, float or text; any other kind adds nothing.</summary>
    public static StringBuilder AppendFormatValue<T>(StringBuilder builder, T argument, uint padWidth, uint numberBase, uint decimalPlaces)
    {
        if (typeof(T) == typeof(int)) return AppendInt(builder, Unsafe.As<T, int>(ref argument), padWidth, m_chDefaultPadChar, numberBase);
        if (typeof(T) == typeof(uint)) return AppendUInt(builder, Unsafe.As<T, uint>(ref argument), padWidth, m_chDefaultPadChar, numberBase, 0);
        if (typeof(T) == typeof(float)) return AppendFloat(builder, Unsafe.As<T, float>(ref argument), decimalPlaces, padWidth, m_chDefaultPadChar);
        if (typeof(T).IsValueType) return builder;
        return argument switch
        {
            string s => builder.Append(s),
            int i => AppendInt(builder, i, padWidth, m_chDefaultPadChar, numberBase),
            uint u => AppendUInt(builder, u, padWidth, m_chDefaultPadChar, numberBase, 0),
            float f => AppendFloat(builder, f, decimalPlaces, padWidth, m_chDefaultPadChar),
            _ => builder,
        };
    }

    /// <summary>Appends the format with {0}..{3} replaced by the arguments; other placeholders vanish.</summary>
    public static StringBuilder AppendFormat<T0, T1, T2, T3>(StringBuilder builder, string format, T0 a0, T1 a1, T2 a2, T3 a3)
    {
        int i = 0, n = format.Length;
        while (i < n)
        {
            int open = format.IndexOf('{', i);
            if (open < 0)
            {
                builder.Append(format, i, n - i);
                break;
            }
            if (open > i) builder.Append(format, i, open - i);
            int k = open + 1;
            if (k >= n) break; // a lone brace at the end shows nothing
            char index = format[k];
            if (index == '{')
            {
                builder.Append('{');
                i = k + 1;
                continue;
            }
            uint padWidth = 0, numberBase = 10, decimalPlaces = m_uiDefaultDecimalPlaces;
            int p = k + 1;
            if (p < n && format[p] == ':')
            {
                p++;
                while (p < n && format[p] == '0') { padWidth++; p++; }
                if (p < n && format[p] == 'X')
                {
                    numberBase = 16;
                    p++;
                    if (p < n && char.IsAsciiDigit(format[p])) padWidth = (uint)(format[p] - '0');
                }
                else if (p < n && format[p] == '.')
                {
                    p++;
                    decimalPlaces = 0;
                    while (p < n && format[p] == '0') { decimalPlaces++; p++; }
                }
            }
            int close = format.IndexOf('}', k);
            if (close < 0) break; // an unclosed placeholder shows nothing, and nothing after it
            switch (index)
            {
                case '0': AppendFormatValue(builder, a0, padWidth, numberBase, decimalPlaces); break;
                case '1': AppendFormatValue(builder, a1, padWidth, numberBase, decimalPlaces); break;
                case '2': AppendFormatValue(builder, a2, padWidth, numberBase, decimalPlaces); break;
                case '3': AppendFormatValue(builder, a3, padWidth, numberBase, decimalPlaces); break;
            }
            i = close + 1;
        }
        return builder;
    }
}
