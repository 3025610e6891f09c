/*
 * Builds the item texts scene in a World for several device languages, then searches its Text
 * objects for the expected wording and measures that each fits its space. A second test covers the
 * caret markup that Highlighted turns into red colour tags.
 */
using Quillmarsh.Desktop;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Desktop;

/// <summary>
/// The scene test changes static language settings; xunit runs tests of one collection one after
/// another, never in parallel.
/// </summary>
[Collection("Host")]
public class ItemTextsCheckTests
{
    [Theory]
    [InlineData(SystemLanguage.German, "German (9)", "Antivirenhandschuhe (grau) · AK47 (grau)")]
    [InlineData(SystemLanguage.Russian, "Russian (8)", "Противовирусные перчатки (серый) · АК47 (серый)")]
    [InlineData(SystemLanguage.Japanese, "Japanese (4)", "灰色の防毒手袋 · 灰色のAK47")]
    [InlineData(SystemLanguage.Korean, "Korean (6)", "회색 방독 장갑 · 회색 AK47")]
    public void The_item_texts_check_shows_the_device_language_and_every_text_fits_its_box(SystemLanguage device, string title, string gray)
    {
        // Both statics are saved and put back in finally, so a failed assertion leaves no foreign
        // language to later tests.
        var before = (Application.systemLanguage, Translation.m_eSystemLanguage);
        try
        {
            Application.systemLanguage = device;
            using var world = new World();
            world.Load("CheckItemTexts", ItemTextsCheck.Build);
            var texts = EngineObject.FindObjectsOfType<Text>();
            Assert.Contains(texts, t => t.text.EndsWith(title, StringComparison.Ordinal));
            Assert.Contains(texts, t => t.text == gray);
            foreach (var t in texts)
            {
                // Half a unit of slack absorbs rounding in the measured height.
                Assert.True(t.preferredHeight <= t.rectTransform.rect.height + 0.5f, $"'{t.text}' needs {t.preferredHeight} of {t.rectTransform.rect.height}");
                // the name panel and the detail boxes hold their texts, however many lines the language needs
                var box = t.transform.parent == null ? null : t.transform.parent.GetComponent<Image>();
                // The negated Y is the distance down from the box's top: a text at Y -40 with
                // height 30 ends at 70, so the box must be at least 70 high.
                if (box != null && (box.name.EndsWith(" detail", StringComparison.Ordinal) || box.name == "Names"))
                    Assert.True(-t.rectTransform.anchoredPosition.Y + t.rectTransform.rect.height <= box.rectTransform.rect.height, $"'{t.text}' runs past its box");
            }
            Assert.Equal(2, texts.Count(t => t.name == "Requirement" && t.text.Contains("<color=#FF4A40>", StringComparison.Ordinal)));
        }
        finally { (Application.systemLanguage, Translation.m_eSystemLanguage) = before; }
    }

    /// <summary>
    /// A caret pair with digits between becomes one red span, zero included; text without carets
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("\n\nStamina^10^, Mana^0^", "\n\nStamina<color=#FF4A40>10</color>, Mana<color=#FF4A40>0</color>")]
    [InlineData("no carets", "no carets")]
    [InlineData("^1^", "<color=#FF4A40>1</color>")]
    public void The_pieces_between_carets_turn_red_and_the_carets_go(string text, string shown)
    {
        Assert.Equal(shown, ItemTextsCheck.Highlighted(text));
    }
}
