/*
 * Tests how the game settles on a display language and how its texts follow it.
 * Translation.InitSystemLanguage picks one from the device language and culture name in
 * Application, then Translation.Instance.Init replaces it with the choice stored in Prefs, if
 * there is one; the texts follow Translation.m_eSystemLanguage on each read. These values are
 * static, so the fields record them when xunit builds the instance for a test case, and Dispose
 * puts them back afterwards. Tests that need stored values or scenes open a World on the
 * instance's own SaveFolder.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Persist;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>How the display language is chosen at start and how a text answers in it.</summary>
[Collection("Host")]
public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// Both Worlds of the restart test open this one folder, which is how a stored value reaches
    /// the second.
    /// </summary>
    readonly SaveFolder m_folder = new();
    readonly ELanguage m_eBefore = Translation.m_eSystemLanguage;
    readonly SystemLanguage m_eDeviceBefore = Application.systemLanguage;
    readonly string m_sCultureBefore = Application.cultureLanguageName;

    public void Dispose()
    {
        Translation.m_eSystemLanguage = m_eBefore;
        Application.systemLanguage = m_eDeviceBefore;
        Application.cultureLanguageName = m_sCultureBefore;
        m_folder.Dispose();
    }

    /// <summary>
    /// A row matches through the device language or the culture name, and the earlier row wins when
    /// they name different languages: a Japanese device with "ko" gives Japanese, so Japanese is
    /// tested before Korean. With no match the result is English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, "fr", ELanguage.French)]        // French is tested first
    [InlineData(SystemLanguage.German, "de", ELanguage.German)]
    [InlineData(SystemLanguage.English, "pt", ELanguage.Portuguese)]   // the culture alone decides
    [InlineData(SystemLanguage.Turkish, "en", ELanguage.Turkish)]      // the device alone decides
    [InlineData(SystemLanguage.Japanese, "ko", ELanguage.Japanese)]
    [InlineData(SystemLanguage.Chinese, "zh", ELanguage.English)]      // Chinese is never chosen
    [InlineData(SystemLanguage.ChineseSimplified, "zh", ELanguage.English)]
    [InlineData(SystemLanguage.ChineseTraditional, "zh", ELanguage.English)]
    [InlineData(SystemLanguage.Unknown, "FR", ELanguage.English)]      // the name test is case-sensitive
    [InlineData(SystemLanguage.English, "en", ELanguage.English)]
    public void The_device_language_and_culture_choose_the_first_matching_row(SystemLanguage device, string culture, ELanguage expected)
    {
        Application.systemLanguage = device;
        Application.cultureLanguageName = culture;
        Translation.InitSystemLanguage();
        Assert.Equal(expected, Translation.m_eSystemLanguage);
    }

    [Theory]
    [InlineData(null, ELanguage.Korean)]     // never stored: the device's choice stays
    [InlineData(0, ELanguage.Korean)]
    [InlineData(1, ELanguage.English)]       // a stored Chinese reads as English
    [InlineData(4, ELanguage.Japanese)]
    [InlineData(12, (ELanguage)12)]          // kept unchecked
    [InlineData(-1, (ELanguage)(-1))]
    public void The_stored_choice_applies_after_the_device(int? stored, ELanguage expected)
    {
        using var world = new World(m_folder.Path);
        if (stored != null) Prefs.SetInt(Translation.SystemLanguageKey, stored.Value);
        Application.systemLanguage = SystemLanguage.Korean;
        // The device's choice comes first and gives Korean, then Init overrides it, so a stored 4
        // ends as Japanese. In the reverse order InitSystemLanguage would overwrite the stored
        // choice. A stored 0 counts like none at all.
        Translation.InitSystemLanguage();
        Translation.Instance.Init();
        Assert.Equal(expected, Translation.m_eSystemLanguage);
    }

    /// <summary>
    /// The numbers -1, 0 and 12 take the Chinese texts, as 1 does. The double text has just two
    /// forms here, while the wave text has one per language and may also move the number, as in "1.
    /// Dalga".
    /// </summary>
    [Theory]
    [InlineData(-1, "第1波", "双倍")]
    [InlineData(0, "第1波", "双倍")]
    [InlineData(1, "第1波", "双倍")]
    [InlineData(2, "Wave 1", "x2")]
    [InlineData(3, "Vague 1", "x2")]
    [InlineData(4, "ウェーブ1", "x2")]
    [InlineData(5, "Ondata 1", "x2")]
    [InlineData(6, "1웨이브", "x2")]
    [InlineData(7, "Oleada 1", "x2")]
    [InlineData(8, "Волна 1", "x2")]
    [InlineData(9, "Welle 1", "x2")]
    [InlineData(10, "Onda 1", "x2")]
    [InlineData(11, "1. Dalga", "x2")]
    [InlineData(12, "第1波", "双倍")]
    public void A_table_text_and_the_double_text_answer_for_every_language_number(int language, string wave, string doubled)
    {
        Translation.m_eSystemLanguage = (ELanguage)language;
        Assert.Equal((wave, doubled), (Translation.Wave1, Translation.DoubleDoubleText));
    }

    /// <summary>
    /// One format per language in the order of ELanguage, from Chinese at 1, so the index is the
    /// number less one: 7 reads s_row[6], "{0}: es". The numbers -1, 0 and 12 have no entry and
    /// fall back to the first.
    /// </summary>
    static readonly string[] s_row = { "{0}：中", "{0}: en", "{0} : fr", "{0}：ja", "{0}: it", "{0}: ko", "{0}: es", "{0}: ru", "{0}: de", "{0}: pt", "{0}: tr" };

    [Theory]
    [InlineData(-1, "AK47", "x：中")]
    [InlineData(0, "AK47", "x：中")]
    [InlineData(1, "AK47", "x：中")]
    [InlineData(2, "AK47", "x: en")]
    [InlineData(4, "AK47", "x：ja")]
    [InlineData(7, "AK47", "x: es")]
    [InlineData(8, "АК47", "x: ru")]
    [InlineData(11, "AK47", "x: tr")]
    [InlineData(12, "AK47", "x：中")]
    public void The_Russian_variant_and_the_composed_shape_follow_the_language_number(int language, string variant, string composed)
    {
        Translation.m_eSystemLanguage = (ELanguage)language;
        // Only the row for 8, Russian, expects the second argument, whose first two letters look
        // Latin but are Cyrillic.
        Assert.Equal(variant, Translation.RussianVariant("AK47", "АК47"));
        var first = Translation.Compose(s_row, "x");
        Assert.Equal(composed, first);
        Assert.NotSame(first, Translation.Compose(s_row, "x"));   // formatted anew on every read
    }

    [Fact]
    public void Nothing_is_cached_so_a_text_follows_the_language_at_once()
    {
        Translation.m_eSystemLanguage = ELanguage.None;   // as at program start: the Chinese text
        Assert.Equal("加载中...", Translation.Loading);
        // Assigning the language is enough: neither InitSystemLanguage nor Init runs between the
        // reads.
        Translation.m_eSystemLanguage = ELanguage.German;
        Assert.Equal("Wird geladen...", Translation.Loading);
        Translation.m_eSystemLanguage = ELanguage.Russian;
        Assert.Equal("Загрузка...", Translation.Loading);
    }

    [Theory]
    [InlineData(nameof(Translation.Setupcomplete), "    ", "")]
    [InlineData(nameof(Translation.ADPurchase), "  ", "")]
    [InlineData(nameof(Translation.ConditionNotMet), " ", "")]
    public void The_blanks_at_a_texts_ends_belong_to_it_in_every_language(string name, string leading, string trailing)
    {
        foreach (var language in TextTable.Languages)
        {
            var text = TextTable.Read(name, language);
            // The second half rules out one blank more, so the count is exact: four, two or one.
            Assert.True(text.StartsWith(leading, StringComparison.Ordinal) && !text.StartsWith(leading + " ", StringComparison.Ordinal), $"{name} in {language}: '{text}'");
            Assert.True(trailing.Length > 0 || !text.EndsWith(' '), $"{name} in {language}: '{text}'");
        }
        Translation.m_eSystemLanguage = ELanguage.English;
        Assert.Equal(("    Setup complete", "Which one？", "\"{0}\" has been added to the task log"),
            (Translation.Setupcomplete, Translation.WhichOne, Translation.HasBeenAddedToTheTaskLog));
        // The property names do not tell the words: Switch reads "Use", Use takes a value, and
        // Throw reads "Destroy".
        Assert.Equal(("Use", "Use {0}", "Destroy"), (Translation.Switch, Translation.Use, Translation.Throw));
    }

    [Fact]
    public void A_language_stored_just_before_quitting_is_there_at_the_next_start()
    {
        // The block form disposes the first World before the next one opens on the same folder,
        // which stands for a restart.
        using (new World(m_folder.Path))
        {
            // the settings panel stores the choice and ends the game at once
            Prefs.SetInt(Translation.SystemLanguageKey, (int)ELanguage.Italian);
            Application.Quit();
        }
        using (new World(m_folder.Path))
        {
            // Device and culture both point to English, so Italian can only come from the stored
            // choice.
            Application.systemLanguage = SystemLanguage.English;
            Application.cultureLanguageName = "en";
            Translation.InitSystemLanguage();
            Translation.Instance.Init();
            Assert.Equal(ELanguage.Italian, Translation.m_eSystemLanguage);
            Assert.Equal("Caricamento...", Translation.Loading);
        }
    }

    [Fact]
    public void The_loading_screen_chooses_the_language_before_its_tip_reads_the_texts()
    {
        Application.systemLanguage = SystemLanguage.Spanish;
        using var world = new World(m_folder.Path);
        // None reads as Chinese, so a tip made before the language is chosen would not start with
        // "Consejo".
        Translation.m_eSystemLanguage = ELanguage.None;
        GameContent.Register();
        SceneManager.LoadScene(0);
        world.Step();
        Assert.Equal(ELanguage.Spanish, Translation.m_eSystemLanguage);
        var tips = EngineObject.FindObjectOfType<Tips>();
        Assert.NotNull(tips);
        Assert.Contains(tips!.m_pTipText!.text, tips.m_sTipList);
        Assert.StartsWith("Consejo", tips.m_pTipText.text, StringComparison.Ordinal);
    }
}
