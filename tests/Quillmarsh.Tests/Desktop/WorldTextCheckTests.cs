/*
 * Builds the text check page once per device language inside a World and inspects the Text objects
 * found there. One text must end with the language's title and one must start with the health line
 * in that language. The loop then measures each text against its own rectangle, with a tighter
 * width rule for the labels of command buttons, and gathers the misfits into one list so a failing
 * run names them together.
 */
using Quillmarsh.Desktop;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Desktop;

/// <summary>
/// xUnit runs tests of one collection one after another, which matters here because the test
/// changes a static language setting.
/// </summary>
[Collection("Host")]
public class WorldTextCheckTests
{
    [Theory]
    [InlineData(SystemLanguage.German, "German (9)", "Gesundheit: erhöht die LP")]
    [InlineData(SystemLanguage.Russian, "Russian (8)", "Здоровье: повышает здоровье")]
    [InlineData(SystemLanguage.Japanese, "Japanese (4)", "体力：HPが上がる")]
    [InlineData(SystemLanguage.Korean, "Korean (6)", "체력: HP 증가")]
    [InlineData(SystemLanguage.French, "French (3)", "Santé : augmente les PV")]
    [InlineData(SystemLanguage.Turkish, "Turkish (11)", "Sağlık: Canı artırır")]
    [InlineData(SystemLanguage.Italian, "Italian (5)", "Salute: aumenta i PS")]
    [InlineData(SystemLanguage.Spanish, "Spanish (7)", "Salud: aumenta la salud")]
    [InlineData(SystemLanguage.Portuguese, "Portuguese (10)", "Saúde: aumenta a vida")]
    [InlineData(SystemLanguage.English, "English (2)", "Health: Increase HP")]
    public void The_text_page_shows_the_device_language_and_every_text_fits_its_place(SystemLanguage device, string title, string health)
    {
        // Both language values are static, so they are saved here and put back in the finally even
        // when an assertion fails.
        var before = (Application.systemLanguage, Translation.m_eSystemLanguage);
        try
        {
            Application.systemLanguage = device;
            using var world = new World();
            world.Load("CheckWorldTexts", WorldTextCheck.Build);
            var texts = EngineObject.FindObjectsOfType<Text>();
            Assert.Contains(texts, t => t.text.EndsWith(title, StringComparison.Ordinal));
            Assert.Contains(texts, t => t.text.StartsWith(health + "\n", StringComparison.Ordinal));
            int buttons = 0;
            var faults = new List<string>();
            foreach (var t in texts)
            {
                // Half a unit is allowed for rounding: in a rectangle 20 high, a text needing 20.5
                // passes and one needing 20.6 is a fault.
                if (t.preferredHeight > t.rectTransform.rect.height + 0.5f) faults.Add($"'{t.text}' needs {t.preferredHeight} of {t.rectTransform.rect.height}");
                var parent = t.transform.parent;
                if (parent == null || !parent.name.StartsWith("Command ", StringComparison.Ordinal)) continue;
                buttons++;
                // A label must leave 8 units of its width free, so one 160 wide may hold text up
                // to 152.
                if (t.preferredWidth > t.rectTransform.rect.width - 8) faults.Add($"the command '{t.text}' needs {t.preferredWidth} of its button's {t.rectTransform.rect.width}");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            // Without this count the width check would pass unnoticed if the "Command " names
            // changed and no label matched.
            Assert.Equal(16, buttons);
        }
        finally { (Application.systemLanguage, Translation.m_eSystemLanguage) = before; }
    }
}
