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

    public static IEnumerable<object[]> EmptyShapedNames()
    {
        foreach (var name in EmptyShaped) yield return new object[] { name };
    }

    [Theory]
    [MemberData(nameof(EmptyShapedNames))]
    public void An_empty_shaped_description_is_empty_for_every_language_number_and_its_item_has_a_name(string name)
    {
        Assert.False(TextTable.HasRow(name), name + " has a row");
        foreach (int l in s_languageNumbers)
            Assert.True(TextTable.Read(name, (ELanguage)l).Length == 0, $"{name} in language {l}");
        // each one belongs to a named item: the name is a row of its own
        Assert.True(TextTable.HasRow(name[..^"Description".Length]), name);
    }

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
        foreach (int l in new[] { -1, 0, 1, 12 }) Assert.Equal(chinese, TextTable.Read(name, (ELanguage)l));
        foreach (var language in TextTable.Languages) Assert.NotEqual("", TextTable.Read(name, language));
    }

    [Theory]
    [InlineData(ELanguage.Japanese, "ピーマン", "トリウム鉱石", "チューリップ")]
    [InlineData(ELanguage.Russian, "Зелёный перец", "Ториевая руда", "Тюльпан")]
    public void The_item_table_built_in_a_language_carries_that_languages_names(ELanguage language, string pepper, string thorium, string tulip)
    {
        var rows = ItemTable.BuildIn(language);
        Assert.Equal((pepper, thorium, tulip), (rows[EItemType.Capsicm].m_sName, rows[EItemType.ThoriumMineral].m_sName, rows[EItemType.Tulipa].m_sName));
    }
}
