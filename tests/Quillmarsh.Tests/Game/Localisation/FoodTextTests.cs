/*
 * Checks the food, plant, gem and mineral texts, from single readings up to whole item tables
 * built in another language. Descriptions without a row have to read as empty, while names and
 * labels have rows whose wording, spacing and fallback are fixed here. The tests pass the language
 * to TextTable or ItemTable as an argument, so they leave the shared language setting untouched
 * and need no restoring.
 */
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Data.Items;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The shapes and readings of the food, plant, gem and mineral texts, and the item table built in another language.</summary>
[Collection("Host")]
public class FoodTextTests
{
    /// <summary>Item descriptions that are the empty text in every language, with no row.</summary>
    public static readonly string[] EmptyShaped =
    {
        "AppleDescription", "AsiagoCheeseDescription", "CarrotDescription", "BaguetteDescription",
        "BakedBeansDescription", "BananaDescription", "BeefDescription", "BeefInTortillaDescription",
        "BeetrootDescription", "BerlinerDescription", "BlackBreadDescription", "BlueCheeseDescription",
        "BlueDemonDescription", "BowlMushroomDescription", "BrainMushroomDescription", "BreadDescription",
        "BrieCheeseDescription", "BronzeBullionDescription", "BronzeMineralDescription", "BurdockDescription",
        "BushmeatDescription", "CabbageDescription", "CapsicmDescription", "ChapatiDescription", "ChickenDescription",
        "ChickenStickDescription", "ChipotleDescription", "CloudMushroomDescription", "CobLoafDescription",
        "CopperMushroomDescription", "CornDescription", "CrabMushroomDescription",
        "CreamPieWithChocolateIcingDescription", "CrocusDescription", "CroissantDescription", "CucumberDescription",
        "CupcakeWithCreamAndFruitsDescription", "DaliebaDescription", "DawnFlowerDescription", "DeadBushDescription",
        "DragonmeatDescription", "EggDescription", "EggPlantDescription", "EmeraldDescription",
        "EnsaladaMediterraneaDescription", "EpipremnumDescription", "EupatoriumDescription", "FireFlowerDescription",
        "FriedEggDescription", "GarlicDescription", "GelsemiumDescription", "GingerDescription",
        "GlassFlowerDescription", "GoldBullionDescription", "GoldMineralDescription", "GorgonzolaCheeseDescription",
        "GrainBreadDescription", "WatermelonDescription", "GrilledSalmonDescription", "GruyereCheeseDescription",
        "HoneyDescription", "HugeMushroomDescription", "IronBullionDescription", "IronMineralDescription",
        "KiwiDescription", "KryptonBullionDescription", "KryptonMineralDescription", "LupinusDescription",
        "MangoDescription", "FlourDescription", "MilkDescription", "MyosotisDescription", "MysteryFlowerDescription",
        "NepenthesDescription", "NightMushroomDescription", "NymphaeaDescription", "OatsDescription",
        "OnionDescription", "OrangeDescription", "PanCakeDescription", "PastryWithMeatDescription",
        "PastryWithSpinachDescription", "PizzaDescription", "PlumDescription", "PomegranateDescription",
        "PoppyDescription", "PorkDescription", "PotatoDescription", "PumpkinDescription", "PurpleMushroomDescription",
        "PuzzleMushroomDescription", "QuinceDescription", "QuinoaSaladDescription", "RedMushroomDescription",
        "RoastBeefDescription", "RoastBushmeatDescription", "RoastChickenDescription", "RoastChickenStickDescription",
        "RoastDragonmeatDescription", "RoastPorkDescription", "RoastSausageDescription", "RoastTigermeatDescription",
        "RoeMushroomDescription", "RollWithPuddingDescription", "SaladDescription", "SausageDescription",
        "SilverBullionDescription", "SilverMineralDescription", "SmallCakeWithCoconutChipsDescription",
        "SnapperDescription", "SpinachDescription", "SpinalFlowerDescription", "SpinatchDescription",
        "SpringOnionDescription", "SunFlowerDescription", "ThoriumBullionDescription", "ThoriumMineralDescription",
        "TigermeatDescription", "TinyMushroomDescription", "TitaniumBullionDescription", "TitaniumMineralDescription",
        "TomatoDescription", "TreeCakeDescription", "TulipaDescription", "VioletDescription", "WarmFlowerDescription",
        "WineDescription", "WinterRootDescription", "ZucchiniDescription",
    };

    // every language number the resolver can meet, the out-of-range ones included
    static readonly int[] s_languageNumbers = { -1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>
    /// Hands over each name as its own argument array, so one wrong description fails alone and is
    /// named in the result.
    /// </summary>
    public static IEnumerable<object[]> EmptyShapedNames()
    {
        foreach (var name in EmptyShaped) yield return new object[] { name };
    }

    /// <summary>
    /// Having no row must still give an empty text and not a missing one, because the item table
    /// puts these descriptions together with generated lines. The item's name is found by cutting
    /// the last 11 characters: "AppleDescription" leads to the row "Apple".
    /// </summary>
    [Theory]
    [MemberData(nameof(EmptyShapedNames))]
    public void An_empty_shaped_description_is_empty_for_every_language_number_and_its_item_has_a_name(string name)
    {
        Assert.False(TextTable.HasRow(name), name + " has a row");
        // Checks the length, so a null would throw here and not pass as empty.
        foreach (int l in s_languageNumbers)
            Assert.True(TextTable.Read(name, (ELanguage)l).Length == 0, $"{name} in language {l}");
        // each one belongs to a named item: the name is a row of its own
        Assert.True(TextTable.HasRow(name[..^"Description".Length]), name);
    }

    /// <summary>
    /// The keys are spelled as the code uses them, and some differ from the word shown: both
    /// Spinach and Spinatch read "Spinach". Correcting a key's spelling would break the lookup, not
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(nameof(Translation.GemDescription), "Gem", "宝石")]
    [InlineData(nameof(Translation.Spinach), "Spinach", "菠菜")]
    [InlineData(nameof(Translation.Spinatch), "Spinach", "菠菜")]
    [InlineData(nameof(Translation.Capsicm), "Green pepper", "青椒")]
    [InlineData(nameof(Translation.Dalieba), "Dalieba Bread", "大列巴")]
    [InlineData(nameof(Translation.Tulipa), "Tulip", "郁金香")]
    public void Names_whose_English_does_not_follow_from_them_read_as_given_and_fall_back_to_Chinese(string name, string english, string chinese)
    {
        Assert.True(TextTable.HasRow(name), name);
        Assert.Equal(english, TextTable.Read(name, ELanguage.English));
        // Number 1 is Chinese itself; -1, 0 and 12 lie outside the range and fall back to it.
        foreach (int l in new[] { -1, 0, 1, 12 }) Assert.Equal(chinese, TextTable.Read(name, (ELanguage)l));
        foreach (var language in TextTable.Languages) Assert.NotEqual("", TextTable.Read(name, language));
    }

    /// <summary>
    /// The code that shows a food type joins label and value directly, so the blank between them
    /// has to come from the label. Without it the German line would read "Nahrungsart:Gemüse".
    /// </summary>
    [Fact]
    public void The_food_type_label_keeps_one_trailing_blank_before_its_value()
    {
        foreach (var language in TextTable.Languages)
        {
            var label = TextTable.Read(nameof(Translation.FoodType), language);
            // Ends with one blank but not with two: a missing blank fails the first half, a
            // doubled one the second.
            Assert.True(label.EndsWith(' ') && !label.EndsWith("  ", StringComparison.Ordinal), $"{language}: '{label}'");
        }
        Assert.Equal("Food Type: ", TextTable.Read(nameof(Translation.FoodType), ELanguage.English));
        Assert.Equal("Nahrungsart: Gemüse", TextTable.Read(nameof(Translation.FoodType), ELanguage.German) + TextTable.Read(nameof(Translation.Vegetable), ELanguage.German));
    }

    /// <summary>
    /// The place of the percent sign and the blank before it differ by language: French, Spanish
    /// and German write "{0} %", Turkish "%{0}". The sign therefore belongs in the row and must not
    /// be added by code.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.Chinese, "{0}%")]
    [InlineData(ELanguage.English, "{0}%")]
    [InlineData(ELanguage.French, "{0} %")]
    [InlineData(ELanguage.Japanese, "{0}%")]
    [InlineData(ELanguage.Italian, "{0}%")]
    [InlineData(ELanguage.Korean, "{0}%")]
    [InlineData(ELanguage.Spanish, "{0} %")]
    [InlineData(ELanguage.Russian, "{0}%")]
    [InlineData(ELanguage.German, "{0} %")]
    [InlineData(ELanguage.Portuguese, "{0}%")]
    [InlineData(ELanguage.Turkish, "%{0}")]
    public void The_mana_text_keeps_its_value_beside_the_percent_sign_as_the_language_writes_it(ELanguage language, string percent)
    {
        var text = TextTable.Read(nameof(Translation.TempManaDescription), language);
        Assert.Contains(percent, text);
        // With one percent sign and one placeholder in the whole text, the pair found above is the
        // only one, and no second value or sign can slip in.
        Assert.Equal(1, text.Split('%').Length - 1);
        Assert.Equal(1, text.Split("{0}").Length - 1);
        if (language == ELanguage.English) Assert.Equal("Restores {0}% mana", text);
    }

    [Theory]
    [InlineData(ELanguage.Japanese, "ピーマン", "トリウム鉱石", "食べ物の種類： 花（食べると経験値が増える）", "マナを16%回復")]
    [InlineData(ELanguage.Russian, "Зелёный перец", "Ториевая руда", "Тип пищи: Цветок (после употребления даёт опыт)", "Восстанавливает 16% маны")]
    public void The_item_table_built_in_a_language_carries_that_languages_names_and_food_texts(ELanguage language, string pepper, string thorium, string flowerType, string tinyMushroom)
    {
        // Builds the whole table for the language given, so names and descriptions are checked as
        // an item carries them and not as single readings.
        var rows = ItemTable.BuildIn(language);
        Assert.Equal(pepper, rows[EItemType.Capsicm].m_sName);
        Assert.Equal(thorium, rows[EItemType.ThoriumMineral].m_sName);
        // The food type is the last line of the description, after a line break; label and value
        // both have to come from the same language.
        Assert.EndsWith("\n" + flowerType, rows[EItemType.Tulipa].m_sDescription);
        // This item's own description is empty in every language, so its text opens directly with
        // the mana line, here with 16 filled into the placeholder.
        Assert.StartsWith(tinyMushroom, rows[EItemType.TinyMushroom].m_sDescription);
        // the categories a recipe asks for read in the same language
        Assert.Equal(TextTable.Read(nameof(Translation.AnyGem), language), rows[EItemType.GemSubType].m_sName);
    }
}
