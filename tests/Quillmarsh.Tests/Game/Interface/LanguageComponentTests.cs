/*
 * Checks the components that fit dropdowns, texts, font sizes and pictures to the current
 * language. Load sets the static language first, builds one scene with full, short and empty
 * content, and steps a frame so that the components have applied themselves. The tests then read
 * the resulting widgets. Chinese selects the Chinese content and any other value, None included,
 * the English one; font sizes from LanguageFontSizeEn are chosen per language. The language found
 * beforehand is restored on disposal.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Interface;

[Collection("Host")]
public class LanguageComponentTests : IDisposable
{
    readonly ELanguage m_eBefore = Translation.m_eSystemLanguage;

    public void Dispose() => Translation.m_eSystemLanguage = m_eBefore;

    sealed class Placed
    {
        public Dropdown Dropdown = null!, ShortDropdown = null!, EmptyDropdown = null!;
        public Text Text = null!, EmptyText = null!, Sized = null!;
        public GameObject Cn = null!, En = null!;
    }

    static readonly string[] s_options = { "o1", "o2", "o3" };

    static Placed Load(World world, ELanguage language, string english = "Store")
    {
        // Must come before the scene is built, since the components pick their content from it as
        // they start.
        Translation.m_eSystemLanguage = language;
        var p = new Placed();
        world.Load("Language", () =>
        {
            var root = UiBuild.Canvas("UIRoot").transform;
            Dropdown Drop(string name, string[] cn, string[] en)
            {
                var d = UiBuild.Dropdown(root, name, Vector2.Zero, new Vector2(300, 60), s_options);
                // Selects the middle option without raising a change event, so a test can see that
                // relabelling keeps the selection and refreshes the caption.
                d.SetValueWithoutNotify(1);
                var l = d.gameObject.AddComponent<LanguageDropdown>();
                l.m_pCNArray = cn; l.m_pENArray = en;
                return d;
            }
            p.Dropdown = Drop("Full", new[] { "甲", "乙", "丙" }, new[] { "A", "B", "C" });
            // One label for three options shows that only the options with a matching entry are
            // renamed.
            p.ShortDropdown = Drop("Short", new[] { "甲" }, new[] { "A" });
            p.EmptyDropdown = Drop("Empty", Array.Empty<string>(), Array.Empty<string>());

            Text Label(string name, string cn, string en, int enSize)
            {
                var t = UiBuild.Text(root, name, "authored", 20, Vector2.Zero, new Vector2(300, 40));
                // Switched off until both contents and the size are filled in, so that
                // LanguageText doesn't wake with empty fields and hide the label.
                t.gameObject.SetActive(false);
                var l = t.gameObject.AddComponent<LanguageText>();
                l.m_CN = cn; l.m_EN = en; l.m_iFontSizeEn = enSize;
                t.gameObject.SetActive(true);
                return t;
            }
            p.Text = Label("Text", "商店", english, 32);
            p.EmptyText = Label("No content", "", "", 0);

            p.Sized = UiBuild.Text(root, "Sized", "x", 20, Vector2.Zero, new Vector2(300, 40));
            var f = p.Sized.gameObject.AddComponent<LanguageFontSizeEn>();
            // Three different outcomes from an authored size of 20: English gives 25, German 18,
            // and the zero for French means that the size is left alone.
            f.m_iFontSizeEn = 25; f.m_iFontSizeDe = 18; f.m_iFontSizeFr = 0;

            p.Cn = new GameObject("CN picture");
            p.En = new GameObject("EN picture");
            var image = new GameObject("Language picture").AddComponent<LanguageImage>();
            image.m_pCNGO = p.Cn; image.m_pENGO = p.En;
            // Both picture objects are left null here, so each Load also runs that case.
            new GameObject("Unassigned picture").AddComponent<LanguageImage>();
        });
        world.Step();
        return p;
    }

    static string[] Labels(Dropdown d) => d.options.ConvertAll(o => o.text).ToArray();

    [Theory]
    [InlineData(ELanguage.French, 20)]    // its own size field is 0: the authored size stays
    [InlineData(ELanguage.English, 25)]
    [InlineData(ELanguage.None, 20)]      // not one of the sized languages
    public void Every_language_but_Chinese_takes_the_English_content(ELanguage language, int size)
    {
        using var world = new World();
        var p = Load(world, language);
        Assert.Equal(new[] { "A", "B", "C" }, Labels(p.Dropdown));
        Assert.Equal(1, p.Dropdown.value);
        // The selected index stays 1 while its label changes from "o2" to "B", so the caption must
        // be redrawn even though the value didn't change.
        Assert.Equal("B", p.Dropdown.captionText!.text);
        Assert.Equal(new[] { "A", "o2", "o3" }, Labels(p.ShortDropdown));
        Assert.Equal(s_options, Labels(p.EmptyDropdown));
        // LanguageText has a single size for all languages but Chinese, so French gets 32 here
        // while the per-language component keeps 20.
        Assert.Equal(("Store", 32), (p.Text.text, p.Text.fontSize));
        // Content that is empty in the chosen language switches the whole object off.
        Assert.False(p.EmptyText.gameObject.activeSelf);
        Assert.Equal(size, p.Sized.fontSize);
        Assert.False(p.Cn.activeSelf);
        Assert.True(p.En.activeSelf);
    }

    [Fact]
    public void Chinese_takes_the_Chinese_content_and_keeps_every_authored_size()
    {
        using var world = new World();
        var p = Load(world, ELanguage.Chinese);
        Assert.Equal(new[] { "甲", "乙", "丙" }, Labels(p.Dropdown));
        // The size of 32 belongs to the English content only, so the Chinese text keeps the
        // authored 20.
        Assert.Equal(("商店", 20), (p.Text.text, p.Text.fontSize));
        Assert.Equal(20, p.Sized.fontSize);
        Assert.True(p.Cn.activeSelf);
        Assert.False(p.En.activeSelf);
    }

    [Fact]
    public void An_empty_English_content_hides_the_text_and_still_sets_its_size()
    {
        using var world = new World();
        var p = Load(world, ELanguage.German, english: "");
        Assert.False(p.Text.gameObject.activeSelf);
        // The size is applied even though the object is hidden, so it is already right if the text
        // is shown later.
        Assert.Equal(32, p.Text.fontSize);
        // German has its own size field, and 18 shows that it wins over the English 25.
        Assert.Equal(18, p.Sized.fontSize);
    }

    [Fact]
    public void The_font_size_table_tells_the_ten_languages_apart()
    {
        using var world = new World();
        var f = new GameObject("Sizes").AddComponent<LanguageFontSizeEn>();
        (f.m_iFontSizeFr, f.m_iFontSizeJa, f.m_iFontSizeIt, f.m_iFontSizeKo, f.m_iFontSizeEs) = (1, 2, 3, 4, 5);
        (f.m_iFontSizeRu, f.m_iFontSizeDe, f.m_iFontSizePt, f.m_iFontSizeTr, f.m_iFontSizeEn) = (6, 7, 8, 9, 10);
        // Listed in the order in which the fields were numbered 1 to 10, so index i must give i +
        // 1. Two languages reading each other's field would fail at both places.
        var languages = new[]
        {
            ELanguage.French, ELanguage.Japanese, ELanguage.Italian, ELanguage.Korean, ELanguage.Spanish,
            ELanguage.Russian, ELanguage.German, ELanguage.Portuguese, ELanguage.Turkish, ELanguage.English,
        };
        for (int i = 0; i < languages.Length; i++) Assert.Equal(i + 1, f.SizeFor(languages[i]));
        // Zero is the answer for a language without a size field, and callers take it as "keep the
        // authored size".
        Assert.Equal(0, f.SizeFor(ELanguage.Chinese));
        Assert.Equal(0, f.SizeFor(ELanguage.None));
    }
}
