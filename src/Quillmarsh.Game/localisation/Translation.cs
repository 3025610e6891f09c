using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The display texts and the display language. Each text property is one row of eleven texts under
/// texts/ (one file per group), read anew on every access, so nothing is cached: a text read after the
/// language changes is in the new language at once.
/// </summary>
public sealed partial class Translation : DataSingleton<Translation>
{
    public const string SystemLanguageKey = "SystemLanguage";

    /// <summary>The current display language. Only the two start-up steps below write it; no range check guards it.</summary>
    public static ELanguage m_eSystemLanguage;

    /// <summary>Chooses the language from the device; Chinese is never chosen this way.</summary>
    public static void InitSystemLanguage()
    {
        var device = Application.systemLanguage;
        string culture = Application.cultureLanguageName;
        m_eSystemLanguage =
            device == SystemLanguage.French || culture == "fr" ? ELanguage.French :
            device == SystemLanguage.Japanese || culture == "ja" ? ELanguage.Japanese :
            device == SystemLanguage.Italian || culture == "it" ? ELanguage.Italian :
            device == SystemLanguage.Korean || culture == "ko" ? ELanguage.Korean :
            device == SystemLanguage.Spanish || culture == "es" ? ELanguage.Spanish :
            device == SystemLanguage.Russian || culture == "ru" ? ELanguage.Russian :
            device == SystemLanguage.German || culture == "de" ? ELanguage.German :
            device == SystemLanguage.Portuguese || culture == "pt" ? ELanguage.Portuguese :
            device == SystemLanguage.Turkish || culture == "tr" ? ELanguage.Turkish :
            ELanguage.English;
    }

    /// <summary>Applies the player's stored choice: 0 keeps the device's, a stored Chinese reads as English, anything else is taken as it is.</summary>
    public void Init()
    {
        int stored = Prefs.GetInt(SystemLanguageKey, 0);
        if (stored == 0) return;
        m_eSystemLanguage = stored == (int)ELanguage.Chinese ? ELanguage.English : (ELanguage)stored;
    }

    // A row holds the texts in the order of the language numbers from Chinese on:
    // Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German, Portuguese, Turkish.
    internal const int RowLength = 11;

    /// <summary>The row's text in the current language; Chinese for None and for any value out of range.</summary>
    internal static string Pick(string[] row)
    {
        uint i = (uint)((int)m_eSystemLanguage - 1);
        return i < RowLength ? row[i] : row[0];
    }

    // A composed text fills its one placeholder anew on every read.
    static string Compose(string format, string argument) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, argument);

    internal static string Compose(string[] row, string argument) => Compose(Pick(row), argument);

    /// <summary>A text written in Latin letters everywhere but in Russian.</summary>
    internal static string RussianVariant(string latin, string cyrillic) => m_eSystemLanguage == ELanguage.Russian ? cyrillic : latin;

    public static string DoubleDoubleText
    {
        get
        {
            int l = (int)m_eSystemLanguage;
            return l >= (int)ELanguage.English && l <= (int)ELanguage.Turkish ? "x2" : "双倍";
        }
    }
}
