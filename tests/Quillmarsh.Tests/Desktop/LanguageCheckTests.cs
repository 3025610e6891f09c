/*
 * Loads the language check scene under a given device language and looks through its texts for the
 * language title, a translated wave label and the Chinese fallback line. The static language
 * settings are saved first and restored in finally.
 */
using Quillmarsh.Desktop;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Desktop;

[Collection("Host")]
public class LanguageCheckTests
{
    /// <summary>
    /// A Chinese device is expected to show English, number 2, with the English wave label.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "Japanese (4)", "ウェーブ1")]
    [InlineData(SystemLanguage.Russian, "Russian (8)", "Волна 1")]
    [InlineData(SystemLanguage.Chinese, "English (2)", "Wave 1")]   // never Chinese from the device
    public void The_language_check_shows_the_device_language_and_its_number(SystemLanguage device, string title, string wave)
    {
        var before = (Application.systemLanguage, Translation.m_eSystemLanguage);
        try
        {
            Application.systemLanguage = device;
            using var world = new World();
            world.Load("CheckLanguage", LanguageCheck.Build);
            var texts = new List<string>();
            foreach (var t in EngineObject.FindObjectsOfType<Text>()) texts.Add(t.text);
            Assert.Contains(texts, t => t.EndsWith(title, StringComparison.Ordinal));
            Assert.Contains(texts, t => t.StartsWith(wave, StringComparison.Ordinal));
            // This line is expected whatever the device language, so it holds for the three rows
            // alike.
            Assert.Contains(texts, t => t.StartsWith("Chinese fallback: 第1波   双倍", StringComparison.Ordinal));
        }
        finally { (Application.systemLanguage, Translation.m_eSystemLanguage) = before; }
    }
}
