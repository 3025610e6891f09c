using System.Reflection;

namespace Quillmarsh.Game;

/// <summary>
/// Declaration-order names and values of an enumeration, built once per type. Values that share a number
/// (aliases) are named by their first declared name, so name-based rules never depend on which alias
/// the runtime would print.
/// </summary>
public static class EnumInfo<T> where T : struct, Enum
{
    /// <summary>Every declared name, in declaration order.</summary>
    public static readonly string[] Names;
    /// <summary>The distinct values, in the order of their first declaration.</summary>
    public static readonly T[] Values;
    static readonly Dictionary<string, T> s_byName = new(StringComparer.Ordinal);
    static readonly Dictionary<string, T> s_byNameIgnoreCase = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<T, string> s_nameOf = new();
    static readonly Dictionary<T, int> s_indexOf = new();

    static EnumInfo()
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static);
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        Names = new string[fields.Length];
        var values = new List<T>(fields.Length);
        for (int i = 0; i < fields.Length; i++)
        {
            var value = (T)fields[i].GetValue(null)!;
            Names[i] = fields[i].Name;
            s_byName[fields[i].Name] = value;
            s_byNameIgnoreCase.TryAdd(fields[i].Name, value);
            if (s_nameOf.TryAdd(value, fields[i].Name))
            {
                s_indexOf[value] = values.Count;
                values.Add(value);
            }
        }
        Values = values.ToArray();
    }

    /// <summary>The first declared name of the value, or its number as text when it is not declared.</summary>
    public static string NameOf(T value) => s_nameOf.TryGetValue(value, out var name) ? name : value.ToString();

    /// <summary>The value of exactly this name (numbers are not names).</summary>
    public static bool TryParse(string name, out T value) => s_byName.TryGetValue(name, out value);

    /// <summary>
    /// One declared name in any letter case, or the number of a declared value. Lists ("A, B") and undeclared
    /// numbers never parse, so text from data cannot combine names into another value.
    /// </summary>
    public static bool TryParseIgnoreCase(string? text, out T value)
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (s_byNameIgnoreCase.TryGetValue(text, out value)) return true;
        return TryParseDefinedNumber(text, out value);
    }

    /// <summary>Exactly a declared name, or the number of a declared value (letter case significant).</summary>
    public static bool TryParseNameOrNumber(string? text, out T value)
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (s_byName.TryGetValue(text, out value)) return true;
        return TryParseDefinedNumber(text, out value);
    }

    static bool TryParseDefinedNumber(string text, out T value)
    {
        if (long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long number))
        {
            foreach (var v in Values)
                if (Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) == number) { value = v; return true; }
        }
        value = default;
        return false;
    }

    public static bool IsDefined(T value) => s_nameOf.ContainsKey(value);

    /// <summary>Position among the distinct values, or -1 for an undeclared value.</summary>
    public static int IndexOf(T value) => s_indexOf.TryGetValue(value, out var i) ? i : -1;
}
