/*
 * Checks which language and two-letter code DeviceLanguage.Read reports for given locale variables
 * and a culture name. The variables come from a lookup function instead of the real environment,
 * so the machine running the tests does not affect the result.
 */
using Quillmarsh.Desktop;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Desktop;

public class DeviceLanguageTests
{
    /// <summary>
    /// The first variable that is neither null nor empty decides, even when it names no known
    /// language: POSIX in LC_ALL gives English although LANG says ru_RU and the culture is ko.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "ja_JP.UTF-8", "it", SystemLanguage.French, "fr")]   // LC_ALL first
    [InlineData("", "de_DE.UTF-8", "ja_JP.UTF-8", "it", SystemLanguage.German, "de")]             // an empty variable is unset
    [InlineData(null, null, "pt_BR.UTF-8", "it", SystemLanguage.Portuguese, "pt")]
    [InlineData(null, null, null, "ko", SystemLanguage.Korean, "ko")]                               // then the culture
    [InlineData(null, null, "C", "ko", SystemLanguage.English, "en")]                               // C is set: English
    [InlineData("POSIX", null, "ru_RU.UTF-8", "ko", SystemLanguage.English, "en")]
    [InlineData(null, null, "nl_NL.UTF-8", "ko", SystemLanguage.English, "en")]                     // unknown reads as English
    [InlineData(null, null, "zh_CN.UTF-8", "ko", SystemLanguage.Chinese, "zh")]
    [InlineData(null, null, "sr_RS@latin", "ko", SystemLanguage.English, "en")]
    [InlineData(null, null, null, "iv", SystemLanguage.English, "en")]                              // the invariant culture
    public void The_locale_variables_then_the_culture_give_the_device_language(string? lcAll, string? lcMessages, string? lang, string culture, SystemLanguage language, string code)
    {
        // A null entry and a missing name both read as null through GetValueOrDefault.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal((language, code), DeviceLanguage.Read(name => variables.GetValueOrDefault(name), culture));
    }
}
