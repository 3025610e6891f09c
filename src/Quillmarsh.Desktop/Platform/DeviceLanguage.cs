using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>The device's language from the system locale, as the game's language choice reads it.</summary>
public static class DeviceLanguage
{
    /// <summary>The two-letter code of each language the game knows.</summary>
    public static readonly (string Code, SystemLanguage Language)[] Codes =
    {
        ("zh", SystemLanguage.Chinese), ("en", SystemLanguage.English), ("fr", SystemLanguage.French),
        ("ja", SystemLanguage.Japanese), ("it", SystemLanguage.Italian), ("ko", SystemLanguage.Korean),
        ("es", SystemLanguage.Spanish), ("ru", SystemLanguage.Russian), ("de", SystemLanguage.German),
        ("pt", SystemLanguage.Portuguese), ("tr", SystemLanguage.Turkish),
    };

    static readonly string[] s_variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>Fills the engine's device language and culture name from the system locale.</summary>
    public static void Apply()
    {
        var (language, code) = Read(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
        Application.systemLanguage = language;
        Application.cultureLanguageName = code;
    }

    /// <summary>
    /// The first set locale variable decides (as the C library reads them), else the UI culture's name.
    /// "C", "POSIX" and languages the game does not know read as English.
    /// </summary>
    public static (SystemLanguage Language, string Code) Read(Func<string, string?> variable, string cultureName)
    {
        foreach (var name in s_variables)
        {
            var value = variable(name);
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return FromLocale(cultureName);
    }

    /// <summary>A locale name such as "de_DE.UTF-8", "pt-BR", "ja" or "C".</summary>
    public static (SystemLanguage Language, string Code) FromLocale(string locale)
    {
        int cut = locale.IndexOfAny(new[] { '_', '-', '.', '@' });
        var code = (cut < 0 ? locale : locale[..cut]).ToLowerInvariant();
        var language = OfCode(code);
        return language == null ? (SystemLanguage.English, "en") : (language.Value, code);
    }

    /// <summary>The language of a two-letter code (any case), or null.</summary>
    public static SystemLanguage? OfCode(string code)
    {
        foreach (var (c, language) in Codes)
            if (string.Equals(c, code, StringComparison.OrdinalIgnoreCase)) return language;
        return null;
    }

    /// <summary>The two-letter code of a language; the Chinese variants share "zh".</summary>
    public static string CodeOf(SystemLanguage language)
    {
        if (language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional) return "zh";
        foreach (var (c, l) in Codes) if (l == language) return c;
        return "en";
    }
}
