using System.Reflection;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The text properties as the game reads them: every read goes through the property, so the resolver is what is checked.</summary>
public static class TextTable
{
    public static readonly ELanguage[] Languages =
    {
        ELanguage.Chinese, ELanguage.English, ELanguage.French, ELanguage.Japanese, ELanguage.Italian, ELanguage.Korean,
        ELanguage.Spanish, ELanguage.Russian, ELanguage.German, ELanguage.Portuguese, ELanguage.Turkish,
    };

    /// <summary>Every text property of the table.</summary>
    public static List<PropertyInfo> Properties()
    {
        var list = new List<PropertyInfo>();
        foreach (var p in typeof(Translation).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (p.PropertyType == typeof(string) && p.GetIndexParameters().Length == 0) list.Add(p);
        return list;
    }

    /// <summary>Whether the property is a row of eleven texts.</summary>
    public static bool HasRow(string name) =>
        typeof(Translation).GetField("s_" + name, BindingFlags.NonPublic | BindingFlags.Static) is { FieldType: var t } && t == typeof(string[]);

    public static List<string> RowNames()
    {
        var names = new List<string>();
        foreach (var p in Properties()) if (HasRow(p.Name)) names.Add(p.Name);
        return names;
    }

    /// <summary>The property's text in a language (restores the language afterwards).</summary>
    public static string Read(string name, ELanguage language)
    {
        var property = typeof(Translation).GetProperty(name, BindingFlags.Public | BindingFlags.Static)
            ?? throw new InvalidOperationException("no text property " + name);
        var before = Translation.m_eSystemLanguage;
        try
        {
            Translation.m_eSystemLanguage = language;
            return (string)property.GetValue(null)!;
        }
        finally { Translation.m_eSystemLanguage = before; }
    }
}
