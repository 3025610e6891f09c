/*
 * Builds the rows for recipe categories, raw materials, gems, food and farm plants, and puts them
 * in the table through Add. Material turns one line of listed values into a row; for edible items
 * it calls ApplyFoodEffect, which turns the price into an effect and writes a new description.
 * BuildFarmPlants walks the seed, sprout, growth and maturity kinds, finds the product of each by
 * cutting the suffix off its enumeration name, and derives name, time and health from the
 * product's row. It reads those rows from m_pTable, so BuildMaterialsAndFood has to run before it.
 */
namespace Quillmarsh.Game;

// Food categories, raw materials, bullion, gems, mushrooms, flowers and food, and the farm plants.
public sealed partial class ItemTableBuilder
{
    /// <summary>
    /// Gives a row to each category that Material can attach to an item, so that a formula can name
    /// the category itself: GrainBread asks for two of VegetableSubType. A new category needs a row
    /// here and, if its items are to show it in their description, a branch in the switch in
    /// Material.
    /// </summary>
    void BuildFoodCategories()
    {
        FoodCategory(EItemType.VegetableSubType, Translation.AnyVegetable);
        FoodCategory(EItemType.FruitSubType, Translation.AnyFruit);
        FoodCategory(EItemType.MeatSubType, Translation.AnyMeat);
        FoodCategory(EItemType.FlowerSubType, Translation.AnyFlower);
        FoodCategory(EItemType.MushroomSubType, Translation.AnyMushroom);
        FoodCategory(EItemType.GemSubType, Translation.AnyGem);
    }

    /// <summary>A category stands for any item of it inside a recipe.</summary>
    void FoodCategory(EItemType kind, string name)
    {
        // A category gets a grade, a name and a pre-create count of 0, and keeps what NewRow gave
        // it for the rest, such as price and description. Its kind is the same value that formulas
        // and m_eSubTypeOrProduct use to refer to it.
        var row = NewRow(kind);
        row.m_eGrade = EGradeColor.Gray;
        row.m_byPreCreateCount = 0;
        row.m_sName = name;
        Add(row);
    }

    /// <summary>
    /// Each line lists name, description, price, stack limit, root types, buff, category, make
    /// time, failure rate and formula. The price is the one before crafted food is tripled. The
    /// lines can stand in any order, because a formula holds kinds and not rows: BronzeBullion
    /// comes before the BronzeMineral it is made from.
    /// </summary>
    void BuildMaterialsAndFood()
    {
        // Metals and gems have Cargo as their only root type, so they skip the effect step in
        // Material. Their description stays as given and a formula does not triple their price:
        // BronzeBullion is stored at its listed 8 although it is crafted. Bullion prices rise by 3
        // with each metal, from 8 to 26.
        Material(EItemType.BronzeBullion, Translation.BronzeBullion, Translation.BronzeBullionDescription, 8, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 1, 0, Formula((EItemType.BronzeMineral, 3)));
        // The bottom of the metal chain, with no formula. Each later mineral is made from three of
        // the mineral before it, so a change of one count affects all metals above it. The make
        // time of 0 leaves NewRow's time in place.
        Material(EItemType.BronzeMineral, Translation.BronzeMineral, Translation.BronzeMineralDescription, 1, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 0, 0, null);
        Material(EItemType.IronBullion, Translation.IronBullion, Translation.IronBullionDescription, 11, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 1, 0, Formula((EItemType.IronMineral, 3)));
        Material(EItemType.IronMineral, Translation.IronMineral, Translation.IronMineralDescription, 1, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 0, 0, Formula((EItemType.BronzeMineral, 3)));
        Material(EItemType.TitaniumBullion, Translation.TitaniumBullion, Translation.TitaniumBullionDescription, 14, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 1, 0, Formula((EItemType.TitaniumMineral, 3)));
        Material(EItemType.TitaniumMineral, Translation.TitaniumMineral, Translation.TitaniumMineralDescription, 2, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 0, 0, Formula((EItemType.IronMineral, 3)));
        Material(EItemType.SilverBullion, Translation.SilverBullion, Translation.SilverBullionDescription, 17, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 1, 0, Formula((EItemType.SilverMineral, 3)));
        Material(EItemType.SilverMineral, Translation.SilverMineral, Translation.SilverMineralDescription, 2, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 0, 0, Formula((EItemType.TitaniumMineral, 3)));
        Material(EItemType.GoldBullion, Translation.GoldBullion, Translation.GoldBullionDescription, 20, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 1, 0, Formula((EItemType.GoldMineral, 3)));
        Material(EItemType.GoldMineral, Translation.GoldMineral, Translation.GoldMineralDescription, 3, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 0, 0, Formula((EItemType.SilverMineral, 3)));
        Material(EItemType.ThoriumBullion, Translation.ThoriumBullion, Translation.ThoriumBullionDescription, 23, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 1, 0, Formula((EItemType.ThoriumMineral, 3)));
        Material(EItemType.ThoriumMineral, Translation.ThoriumMineral, Translation.ThoriumMineralDescription, 4, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 0, 0, Formula((EItemType.GoldMineral, 3)));
        Material(EItemType.KryptonBullion, Translation.KryptonBullion, Translation.KryptonBullionDescription, 26, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 1, 0, Formula((EItemType.KryptonMineral, 3)));
        // Six steps above BronzeMineral. If each recipe makes one piece, one of these takes 3 to
        // the power of 6, or 729, BronzeMineral, and a KryptonBullion three times as many, 2187.
        Material(EItemType.KryptonMineral, Translation.KryptonMineral, Translation.KryptonMineralDescription, 4, 99, Root(ERootItemType.Cargo), EBuffType.None, EItemType.None, 0, 0, Formula((EItemType.ThoriumMineral, 3)));
        // The gem chain starts from metal: four SilverBullion for a Diamond, then three of the
        // previous gem for each next one. Prices rise by 50 from 250 to 500. The make times are
        // set gem by gem and follow no such step.
        Material(EItemType.Diamond, Translation.Diamond, Translation.GemDescription, 250, 30, Root(ERootItemType.Cargo), EBuffType.None, EItemType.GemSubType, 2, 0, Formula((EItemType.SilverBullion, 4)));
        Material(EItemType.Emerald, Translation.Emerald, Translation.EmeraldDescription, 300, 30, Root(ERootItemType.Cargo), EBuffType.None, EItemType.GemSubType, 5, 0, Formula((EItemType.Diamond, 3)));
        Material(EItemType.Aquamarine, Translation.Aquamarine, Translation.GemDescription, 350, 30, Root(ERootItemType.Cargo), EBuffType.None, EItemType.GemSubType, 6, 0, Formula((EItemType.Emerald, 3)));
        Material(EItemType.Amethyst, Translation.Amethyst, Translation.GemDescription, 400, 30, Root(ERootItemType.Cargo), EBuffType.None, EItemType.GemSubType, 6, 0, Formula((EItemType.Aquamarine, 3)));
        Material(EItemType.Ruby, Translation.Ruby, Translation.GemDescription, 450, 30, Root(ERootItemType.Cargo), EBuffType.None, EItemType.GemSubType, 18, 0, Formula((EItemType.Amethyst, 3)));
        Material(EItemType.Topaz, Translation.Topaz, Translation.GemDescription, 500, 30, Root(ERootItemType.Cargo), EBuffType.None, EItemType.GemSubType, 9, 0, Formula((EItemType.Ruby, 3)));
        // ManaPotion in the root types is what sends the mushrooms through the effect step, since
        // they do not have Medicine. Their prices rise by 4 from 16 to 60, and the Mana rule takes
        // a hundredth of the price, so their strengths run from 0.16 to 0.6.
        Material(EItemType.TinyMushroom, Translation.TinyMushroom, Translation.TinyMushroomDescription, 16, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.RedMushroom, Translation.RedMushroom, Translation.RedMushroomDescription, 20, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.CopperMushroom, Translation.CopperMushroom, Translation.CopperMushroomDescription, 24, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.NightMushroom, Translation.NightMushroom, Translation.NightMushroomDescription, 28, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.PuzzleMushroom, Translation.PuzzleMushroom, Translation.PuzzleMushroomDescription, 32, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.HugeMushroom, Translation.HugeMushroom, Translation.HugeMushroomDescription, 36, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.BrainMushroom, Translation.BrainMushroom, Translation.BrainMushroomDescription, 40, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.CloudMushroom, Translation.CloudMushroom, Translation.CloudMushroomDescription, 44, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.BowlMushroom, Translation.BowlMushroom, Translation.BowlMushroomDescription, 48, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.PurpleMushroom, Translation.PurpleMushroom, Translation.PurpleMushroomDescription, 52, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.CrabMushroom, Translation.CrabMushroom, Translation.CrabMushroomDescription, 56, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        Material(EItemType.RoeMushroom, Translation.RoeMushroom, Translation.RoeMushroomDescription, 60, 30, Root(ERootItemType.Cargo, ERootItemType.ManaPotion), EBuffType.Mana, EItemType.MushroomSubType, 0, 0, null);
        // Flowers give Stamina or Speed. Their category lowers the Stamina strength but does not
        // touch Speed: this one, at price 45, gets a speed of 0.1 x 45 x 0.1 = 0.45, and
        // Epipremnum, at 36, gets a stamina of 0.1 x 36 x 0.125 = 0.45.
        Material(EItemType.DeadBush, Translation.DeadBush, Translation.DeadBushDescription, 45, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Epipremnum, Translation.Epipremnum, Translation.EpipremnumDescription, 36, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Eupatorium, Translation.Eupatorium, Translation.EupatoriumDescription, 37, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.FireFlower, Translation.FireFlower, Translation.FireFlowerDescription, 48, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Gelsemium, Translation.Gelsemium, Translation.GelsemiumDescription, 39, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.GlassFlower, Translation.GlassFlower, Translation.GlassFlowerDescription, 45, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Lupinus, Translation.Lupinus, Translation.LupinusDescription, 36, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Poppy, Translation.Poppy, Translation.PoppyDescription, 37, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.SunFlower, Translation.SunFlower, Translation.SunFlowerDescription, 38, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Tulipa, Translation.Tulipa, Translation.TulipaDescription, 39, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Violet, Translation.Violet, Translation.VioletDescription, 35, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.WarmFlower, Translation.WarmFlower, Translation.WarmFlowerDescription, 36, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.SpinalFlower, Translation.SpinalFlower, Translation.SpinalFlowerDescription, 47, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Snapper, Translation.Snapper, Translation.SnapperDescription, 48, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.WinterRoot, Translation.WinterRoot, Translation.WinterRootDescription, 38, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Burdock, Translation.Burdock, Translation.BurdockDescription, 48, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.BlueDemon, Translation.BlueDemon, Translation.BlueDemonDescription, 45, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Crocus, Translation.Crocus, Translation.CrocusDescription, 46, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Nymphaea, Translation.Nymphaea, Translation.NymphaeaDescription, 47, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.DawnFlower, Translation.DawnFlower, Translation.DawnFlowerDescription, 37, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Nepenthes, Translation.Nepenthes, Translation.NepenthesDescription, 37, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.MysteryFlower, Translation.MysteryFlower, Translation.MysteryFlowerDescription, 49, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Stamina, EItemType.FlowerSubType, 0, 0, null);
        Material(EItemType.Myosotis, Translation.Myosotis, Translation.MyosotisDescription, 39, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Speed, EItemType.FlowerSubType, 0, 0, null);
        // Raw food has no formula, so it does not count as crafted and keeps its listed price.
        // Flour at 3 gets a health of 0.1 x 3 x 4 = 1.2. It has no category, so a recipe has to
        // ask for it by its own kind. ProductPrice later reads the prices of farm products from
        // these rows, so changing one also changes its plants.
        Material(EItemType.Flour, Translation.Flour, Translation.FlourDescription, 3, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 3, 0, null);
        Material(EItemType.Corn, Translation.Corn, Translation.CornDescription, 4, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 4, 0, null);
        Material(EItemType.Potato, Translation.Potato, Translation.PotatoDescription, 5, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 5, 0, null);
        // HealthOver uses the factor 3 for raw food where plain Health uses 4, so a price of 6
        // gives 1.8 instead of 2.4.
        Material(EItemType.Apple, Translation.Apple, Translation.AppleDescription, 6, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 6, 0, null);
        Material(EItemType.Banana, Translation.Banana, Translation.BananaDescription, 7, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 7, 0, null);
        Material(EItemType.Cucumber, Translation.Cucumber, Translation.CucumberDescription, 8, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 8, 0, null);
        Material(EItemType.Garlic, Translation.Garlic, Translation.GarlicDescription, 9, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 9, 0, null);
        Material(EItemType.Ginger, Translation.Ginger, Translation.GingerDescription, 9, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 9, 0, null);
        Material(EItemType.Orange, Translation.Orange, Translation.OrangeDescription, 10, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 10, 0, null);
        Material(EItemType.Quince, Translation.Quince, Translation.QuinceDescription, 11, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 11, 0, null);
        // The make time of 0 keeps NewRow's value. Egg, milk, honey, wine and the raw meats pass
        // 0, while crops such as Corn and Potato pass a time equal to their price.
        Material(EItemType.Egg, Translation.Egg, Translation.EggDescription, 12, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, null);
        Material(EItemType.Capsicm, Translation.Capsicm, Translation.CapsicmDescription, 13, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 13, 0, null);
        Material(EItemType.EggPlant, Translation.EggPlant, Translation.EggPlantDescription, 14, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 14, 0, null);
        Material(EItemType.SpringOnion, Translation.SpringOnion, Translation.SpringOnionDescription, 15, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 0, 0, null);
        Material(EItemType.Carrot, Translation.Carrot, Translation.CarrotDescription, 16, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 16, 0, null);
        Material(EItemType.Beetroot, Translation.Beetroot, Translation.BeetrootDescription, 17, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 17, 0, null);
        Material(EItemType.Cabbage, Translation.Cabbage, Translation.CabbageDescription, 18, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 18, 0, null);
        Material(EItemType.Tomato, Translation.Tomato, Translation.TomatoDescription, 19, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 19, 0, null);
        // Stacks to 15, where the other raw food stacks to 30. It is a fruit by category but does
        // not stand in s_treeFruits, so the farm code would treat a plant of it as a field crop
        // and not as a tree.
        Material(EItemType.Watermelon, Translation.Watermelon, Translation.WatermelonDescription, 20, 15, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 20, 0, null);
        Material(EItemType.Kiwi, Translation.Kiwi, Translation.KiwiDescription, 21, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 21, 0, null);
        Material(EItemType.Mango, Translation.Mango, Translation.MangoDescription, 22, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 22, 0, null);
        Material(EItemType.Milk, Translation.Milk, Translation.MilkDescription, 23, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, null);
        Material(EItemType.Onion, Translation.Onion, Translation.OnionDescription, 24, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 24, 0, null);
        Material(EItemType.Plum, Translation.Plum, Translation.PlumDescription, 25, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 25, 0, null);
        Material(EItemType.Pomegranate, Translation.Pomegranate, Translation.PomegranateDescription, 26, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.FruitSubType, 26, 0, null);
        Material(EItemType.Zucchini, Translation.Zucchini, Translation.ZucchiniDescription, 27, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 27, 0, null);
        Material(EItemType.Pumpkin, Translation.Pumpkin, Translation.PumpkinDescription, 28, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 28, 0, null);
        Material(EItemType.Spinatch, Translation.Spinatch, Translation.SpinatchDescription, 29, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.VegetableSubType, 29, 0, null);
        Material(EItemType.Honey, Translation.Honey, Translation.HoneyDescription, 30, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 0, null);
        Material(EItemType.Wine, Translation.Wine, Translation.WineDescription, 31, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, null);
        // Raw meat prices rise by 8 from 10 to 66, which as plain Health gives strengths from 4 to
        // 26.4. The shared category lets a recipe such as PastryWithMeat accept any of them.
        Material(EItemType.Sausage, Translation.Sausage, Translation.SausageDescription, 10, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        Material(EItemType.ChickenStick, Translation.ChickenStick, Translation.ChickenStickDescription, 18, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        Material(EItemType.Bushmeat, Translation.Bushmeat, Translation.BushmeatDescription, 26, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        Material(EItemType.Pork, Translation.Pork, Translation.PorkDescription, 34, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        Material(EItemType.Chicken, Translation.Chicken, Translation.ChickenDescription, 42, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        Material(EItemType.Beef, Translation.Beef, Translation.BeefDescription, 50, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        Material(EItemType.Tigermeat, Translation.Tigermeat, Translation.TigermeatDescription, 58, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        Material(EItemType.Dragonmeat, Translation.Dragonmeat, Translation.DragonmeatDescription, 66, 30, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.MeatSubType, 0, 0, null);
        // From here on each row has a formula and counts as crafted: the stack limit drops to 5
        // and the stored price is three times the listed one. GrainBread is listed at 9, gets a
        // health of 0.1 x 9 x 6 = 5.4 and is stored at 27. Its two vegetables are asked for by
        // category, so no particular kind is required.
        Material(EItemType.GrainBread, Translation.GrainBread, Translation.GrainBreadDescription, 9, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.VegetableSubType, 2)));
        Material(EItemType.Croissant, Translation.Croissant, Translation.CroissantDescription, 9, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.FruitSubType, 1), (EItemType.MushroomSubType, 1)));
        Material(EItemType.Baguette, Translation.Baguette, Translation.BaguetteDescription, 19, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Flour, 1), (EItemType.FruitSubType, 1)));
        // The one crafted row with Mana. That rule ignores crafting, so 24 gives 0.24, the same as
        // the raw CopperMushroom at the same price. Crafting shows only in the stored price of 72.
        Material(EItemType.BlackBread, Translation.BlackBread, Translation.BlackBreadDescription, 24, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Mana, EItemType.None, 0, 0, Formula((EItemType.Flour, 1), (EItemType.FruitSubType, 2)));
        Material(EItemType.Bread, Translation.Bread, Translation.BreadDescription, 27, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Flour, 1), (EItemType.Milk, 1)));
        Material(EItemType.CobLoaf, Translation.CobLoaf, Translation.CobLoafDescription, 32, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Flour, 1), (EItemType.VegetableSubType, 2)));
        Material(EItemType.Dalieba, Translation.Dalieba, Translation.DaliebaDescription, 35, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Flour, 1), (EItemType.Wine, 1)));
        Material(EItemType.FriedEgg, Translation.FriedEgg, Translation.FriedEggDescription, 22, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Egg, 1)));
        // Roasts give Armor, where the strength is a factor that falls as the price rises. At 12
        // it is 1 - 0.5 x 12 / 70, about 0.914; RoastDragonmeat at 68 gets about 0.514. A new
        // price therefore moves the effect the other way from most food.
        Material(EItemType.RoastSausage, Translation.RoastSausage, Translation.RoastSausageDescription, 12, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.Sausage, 1)));
        Material(EItemType.RoastChickenStick, Translation.RoastChickenStick, Translation.RoastChickenStickDescription, 20, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.ChickenStick, 1)));
        Material(EItemType.RoastBushmeat, Translation.RoastBushmeat, Translation.RoastBushmeatDescription, 28, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.Bushmeat, 1)));
        Material(EItemType.RoastPork, Translation.RoastPork, Translation.RoastPorkDescription, 36, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.Pork, 1)));
        // Takes an apple besides the meat and is listed 8 above raw Chicken, while the other
        // roasts are listed 2 above their meat.
        Material(EItemType.RoastChicken, Translation.RoastChicken, Translation.RoastChickenDescription, 50, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.Chicken, 1), (EItemType.Apple, 1)));
        Material(EItemType.RoastBeef, Translation.RoastBeef, Translation.RoastBeefDescription, 52, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.Beef, 1)));
        Material(EItemType.RoastTigermeat, Translation.RoastTigermeat, Translation.RoastTigermeatDescription, 60, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.Tigermeat, 1)));
        Material(EItemType.RoastDragonmeat, Translation.RoastDragonmeat, Translation.RoastDragonmeatDescription, 68, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Armor, EItemType.None, 0, 0, Formula((EItemType.Dragonmeat, 1)));
        Material(EItemType.RollWithPudding, Translation.RollWithPudding, Translation.RollWithPuddingDescription, 19, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 0, Formula((EItemType.EggPlant, 1), (EItemType.Flour, 1)));
        Material(EItemType.PastryWithSpinach, Translation.PastryWithSpinach, Translation.PastryWithSpinachDescription, 20, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.VegetableSubType, 1), (EItemType.Potato, 1)));
        Material(EItemType.TreeCake, Translation.TreeCake, Translation.TreeCakeDescription, 35, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Pumpkin, 1), (EItemType.FruitSubType, 1)));
        Material(EItemType.SmallCakeWithCoconutChips, Translation.SmallCakeWithCoconutChips, Translation.SmallCakeWithCoconutChipsDescription, 34, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.VegetableSubType, 1), (EItemType.Egg, 1)));
        Material(EItemType.CreamPieWithChocolateIcing, Translation.CreamPieWithChocolateIcing, Translation.CreamPieWithChocolateIcingDescription, 34, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Egg, 1), (EItemType.FruitSubType, 1)));
        Material(EItemType.CupcakeWithCreamAndFruits, Translation.CupcakeWithCreamAndFruits, Translation.CupcakeWithCreamAndFruitsDescription, 36, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 0, Formula((EItemType.Egg, 1), (EItemType.Mango, 1)));
        Material(EItemType.PastryWithMeat, Translation.PastryWithMeat, Translation.PastryWithMeatDescription, 41, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.MeatSubType, 1), (EItemType.Potato, 1)));
        Material(EItemType.BeefInTortilla, Translation.BeefInTortilla, Translation.BeefInTortillaDescription, 44, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 0, Formula((EItemType.Carrot, 1), (EItemType.MeatSubType, 1)));
        Material(EItemType.Chapati, Translation.Chapati, Translation.ChapatiDescription, 46, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Egg, 1), (EItemType.VegetableSubType, 1), (EItemType.Potato, 1)));
        Material(EItemType.Berliner, Translation.Berliner, Translation.BerlinerDescription, 55, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Milk, 1), (EItemType.Honey, 1)));
        // Mixes categories with fixed kinds: vegetable, meat and fruit are open, but the two
        // mushrooms must be exactly these. Five entries is the longest formula among these rows.
        // The listed 62 gives a health of 37.2 and a stored price of 186.
        Material(EItemType.Pizza, Translation.Pizza, Translation.PizzaDescription, 62, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.VegetableSubType, 1), (EItemType.MeatSubType, 1), (EItemType.FruitSubType, 1), (EItemType.RedMushroom, 1), (EItemType.NightMushroom, 1)));
        // Cheeses give Attack, a factor above 1 that grows with the price: 75 gives 1 + 1.5 x 75 /
        // 600 = 1.1875, and GorgonzolaCheese at 100 gives 1.25. The cap of that rule starts at
        // 600, far above these prices.
        Material(EItemType.AsiagoCheese, Translation.AsiagoCheese, Translation.AsiagoCheeseDescription, 75, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Attack, EItemType.None, 0, 0, Formula((EItemType.Milk, 1), (EItemType.MushroomSubType, 2)));
        Material(EItemType.GruyereCheese, Translation.GruyereCheese, Translation.GruyereCheeseDescription, 45, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Attack, EItemType.None, 0, 0, Formula((EItemType.Milk, 1), (EItemType.FruitSubType, 1)));
        Material(EItemType.BrieCheese, Translation.BrieCheese, Translation.BrieCheeseDescription, 60, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Attack, EItemType.None, 0, 0, Formula((EItemType.Milk, 1), (EItemType.VegetableSubType, 2)));
        Material(EItemType.BlueCheese, Translation.BlueCheese, Translation.BlueCheeseDescription, 85, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Attack, EItemType.None, 0, 0, Formula((EItemType.Milk, 1), (EItemType.MushroomSubType, 1), (EItemType.VegetableSubType, 1)));
        Material(EItemType.GorgonzolaCheese, Translation.GorgonzolaCheese, Translation.GorgonzolaCheeseDescription, 100, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Attack, EItemType.None, 0, 0, Formula((EItemType.Milk, 1), (EItemType.FlowerSubType, 3)));
        // A crafted dish without a category. The raw vegetable is the separate kind Spinatch, so
        // using one for the other in a formula would compile and ask for a different item.
        Material(EItemType.Spinach, Translation.Spinach, Translation.SpinachDescription, 68, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.FruitSubType, 2), (EItemType.VegetableSubType, 2), (EItemType.Honey, 1)));
        Material(EItemType.BakedBeans, Translation.BakedBeans, Translation.BakedBeansDescription, 71, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.VegetableSubType, 2), (EItemType.Potato, 1), (EItemType.Ginger, 1)));
        Material(EItemType.Oats, Translation.Oats, Translation.OatsDescription, 80, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 0, Formula((EItemType.VegetableSubType, 1), (EItemType.Milk, 1), (EItemType.Egg, 1), (EItemType.Honey, 1), (EItemType.FruitSubType, 1)));
        Material(EItemType.QuinoaSalad, Translation.QuinoaSalad, Translation.QuinoaSaladDescription, 83, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Honey, 1), (EItemType.Dragonmeat, 1), (EItemType.VegetableSubType, 1), (EItemType.Corn, 2)));
        // One of two rows with a failure rate. The 10 is stored and also written into the
        // description. The listed 86 gives a HealthOver strength of 0.1 x 86 x 5 = 43 and a stored
        // price of 258.
        Material(EItemType.Salad, Translation.Salad, Translation.SaladDescription, 86, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 10, Formula((EItemType.Apple, 1), (EItemType.Beetroot, 1), (EItemType.Bushmeat, 1), (EItemType.VegetableSubType, 2)));
        Material(EItemType.GrilledSalmon, Translation.GrilledSalmon, Translation.GrilledSalmonDescription, 86, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Chicken, 1), (EItemType.MushroomSubType, 2), (EItemType.FlowerSubType, 1), (EItemType.Mango, 1)));
        Material(EItemType.PanCake, Translation.PanCake, Translation.PanCakeDescription, 95, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 0, Formula((EItemType.Kiwi, 1), (EItemType.Pomegranate, 1), (EItemType.Beetroot, 1), (EItemType.FruitSubType, 1), (EItemType.MeatSubType, 1)));
        // The other row with a failure rate, here 20. The listed 105 gives a strength of 52.5 and
        // a stored price of 315.
        Material(EItemType.EnsaladaMediterranea, Translation.EnsaladaMediterranea, Translation.EnsaladaMediterraneaDescription, 105, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.HealthOver, EItemType.None, 0, 20, Formula((EItemType.MushroomSubType, 1), (EItemType.VegetableSubType, 1), (EItemType.Cabbage, 1), (EItemType.Beef, 1), (EItemType.FlowerSubType, 1)));
        // The highest listed price among the food: 156 gives a health of 93.6 and a stored price
        // of 468.
        Material(EItemType.Chipotle, Translation.Chipotle, Translation.ChipotleDescription, 156, 5, Root(ERootItemType.Medicine, ERootItemType.Cargo), EBuffType.Health, EItemType.None, 0, 0, Formula((EItemType.Dragonmeat, 1), (EItemType.Plum, 1), (EItemType.VegetableSubType, 1), (EItemType.Wine, 1), (EItemType.FruitSubType, 1)));
    }

    /// <summary>
    /// One material or food row. A make time or failure rate of 0 leaves the new-record value. Eaten
    /// items get an effect whose strength follows their price; crafted food then sells for three times
    /// its listed price.
    /// </summary>
    void Material(EItemType kind, string name, string description, int price, int stackLimit, int root, EBuffType buff,
        EItemType category, float makeTime, int failureRate, List<StackItem>? formula)
    {
        // The order of the steps matters for the description. The given text is stored first, the
        // effect step replaces it for edible items, and the category and failure lines are
        // appended after that. For food and flowers the description argument thus does not
        // survive.
        var row = NewRow(kind);
        row.m_sName = name;
        row.m_sDescription = description;
        row.m_iPrice = price;
        row.m_iStackLimit = stackLimit;
        row.m_iRootItemType = root;
        row.m_eBuffType = buff;
        // Here the field holds the item's category. On farm plants the same field holds the next
        // stage or the product, so its meaning depends on the kind of row.
        row.m_eSubTypeOrProduct = category;
        // Zero means "keep NewRow's time", so a make time of exactly 0 cannot be asked for through
        // this parameter.
        if (makeTime != 0) row.m_fMakeTime = makeTime;
        // Assigned even when the rate is 0, unlike the make time above, so NewRow's rate does not
        // remain.
        row.m_byMakeFailureRate = ClampToByte(failureRate);
        // Null marks a raw item, and the same null test below decides whether food counts as
        // crafted. The row keeps a reference to the list, so a later change to that list would
        // show in the row.
        row.m_pFormulaItemTypeList = formula;

        // Either root type marks the item as something to consume. The mushrooms have ManaPotion
        // without Medicine, so testing Medicine alone would leave them without an effect. Metals
        // and gems fail both tests.
        if (CommonTool.HasRootItemType(root, ERootItemType.Medicine) || CommonTool.HasRootItemType(root, ERootItemType.ManaPotion))
        {
            // Passes the listed price, and runs before the tripling, so the markup does not
            // strengthen the effect. FriedEgg at 22 gets 0.1 x 22 x 6 = 13.2; computed from the
            // stored 66 it would get 39.6.
            ApplyFoodEffect(row, price, category == EItemType.FlowerSubType, formula != null);
            // FriedEgg goes from 22 to 66 here, while raw food keeps the price set above.
            // ProductPrice reads the stored value, so a farm product that was given a formula
            // would pass the tripled price on to its plants.
            if (formula != null) row.m_iPrice = price * 3;
        }

        // Five categories have a text of their own. Gems and items without a category fall through
        // to null, which means no extra line at all. The texts are read now, so a description
        // keeps the wording that was in force when the table was built.
        string? categoryText = category switch
        {
            EItemType.VegetableSubType => Translation.Vegetable,
            EItemType.FruitSubType => Translation.Fruit,
            EItemType.MeatSubType => Translation.Meat,
            EItemType.FlowerSubType => Translation.Flower,
            EItemType.MushroomSubType => Translation.Mushroom,
            _ => null,
        };
        // Has to come after the effect step, which assigns the description and would wipe out a
        // line added earlier.
        if (categoryText != null) row.m_sDescription += "\n" + Translation.FoodType + categoryText;
        // Shows the stored rate and not the argument, so the text agrees with the row if clamping
        // changed the number. A rate of 0 adds nothing.
        if (row.m_byMakeFailureRate > 0) row.m_sDescription += Format(Translation.ProductionFailureRate, (int)row.m_byMakeFailureRate);

        row.m_eGrade = EGradeColor.Gray;
        row.Frequency = 1f;
        row.m_fReloadTime = 1f;
        row.FieldOfView = 35f;
        row.m_ustPickUpCount = 1;
        row.m_byPreCreateCount = 0;
        // Comes last so that the row is complete, with its final price and description, when it
        // goes into the table.
        Add(row);
    }

    /// <summary>The effect's strength from the price p, and the text that replaces the description.</summary>
    static void ApplyFoodEffect(ItemInitial row, float p, bool flower, bool crafted)
    {
        // Each case writes the strength to m_fHealth and builds a new description around it. What
        // the number means depends on the buff: an amount for health, a factor for Armor and
        // Attack, a fraction for Mana. Where a case tests both flags, flower goes before crafted,
        // so a crafted flower would get the flower factor.
        switch (row.m_eBuffType)
        {
            case EBuffType.HealthOver:
                // A tenth of the price times 0.75 for a flower, 5 for crafted food and 3 for other
                // raw food. Apple at 6 gives 1.8, and RollWithPudding at 19 gives 9.5.
                row.m_fHealth = 0.1f * (flower ? p * 0.75f : crafted ? p * 5f : p * 3f);
                row.m_sDescription = Format(Translation.TempHealthOverDescription, row.m_fHealth);
                break;
            case EBuffType.Stamina:
                // A tenth of the price for crafted food, half of that for raw food and an eighth
                // of it for a flower. FireFlower at 48 gives 0.6, where a crafted item at the same
                // price would give 4.8.
                row.m_fHealth = 0.1f * (flower ? p * 0.125f : crafted ? p : p * 0.5f);
                row.m_sDescription = Format(Translation.TempStaminaOverDescription, row.m_fHealth);
                break;
            case EBuffType.Armor:
                // Falls in a straight line from 1 at price 0 to 0.5 at price 70 and stays there,
                // because Min caps the share at 1. A price of 35 gives 0.75. A negative price
                // gives 1, the value at price 0, instead of going above it.
                row.m_fHealth = p / 70f < 0 ? 1f : 1f - 0.5f * MathF.Min(p / 70f, 1f);
                row.m_sDescription = Format(Translation.TempArmorDescription, row.m_fHealth);
                break;
            case EBuffType.Attack:
                // Rises in a straight line from 1 at price 0 to 2.5 at price 600 and stays there.
                // A price of 300 gives 1.75, and a negative price gives 1. Neither flag plays a
                // part, so raw and crafted food of one price are equally strong.
                row.m_fHealth = p / 600f < 0 ? 1f : 1f + 1.5f * MathF.Min(p / 600f, 1f);
                row.m_sDescription = Format(Translation.TempAttackDescription, row.m_fHealth);
                break;
            case EBuffType.Speed:
                // A hundredth of the price for raw items and two hundredths for crafted ones, so
                // 45 gives 0.45 or 0.9. The flower flag is not read, and raw flowers simply get
                // the lower value.
                row.m_fHealth = (crafted ? 0.2f : 0.1f) * p * 0.1f;
                row.m_sDescription = Format(Translation.TempSpeedDescription, row.m_fHealth);
                break;
            case EBuffType.Mana:
                row.m_fHealth = p * 0.01f;
                // The row holds a fraction and the text gets a hundred times that, so TinyMushroom
                // stores 0.16 and shows 16. The other cases print the stored strength as it is.
                row.m_sDescription = Format(Translation.TempManaDescription, row.m_fHealth * 100f);
                break;
            default:
                // Serves Health and any buff without a case of its own. A tenth of the price is
                // multiplied by 1 for a flower, 6 for crafted food and 4 for other raw food:
                // Potato at 5 gives 2, and Bread at 27 gives 16.2.
                row.m_fHealth = 0.1f * (flower ? p : crafted ? p * 6f : p * 4f);
                row.m_sDescription = Format(Translation.TempHealthDescription, row.m_fHealth);
                break;
        }
    }

    // ---- farm plants ----

    static readonly int[] s_seedPrices = { 1, 5, 10, 15, 20, 25, 30, 35, 40, 45, 2, 6, 11, 16, 21, 26, 31, 36, 41, 46, 3, 7, 12, 17, 22 };
    /// <summary>
    /// Runs in step with s_seedPrices: both have 25 entries, and entry i belongs to the seed i
    /// places after AppleSeed in the enumeration. A seed inserted there needs an entry at the same
    /// place in both arrays, or the seeds after it take their neighbours' numbers.
    /// </summary>
    static readonly float[] s_seedGrowth = { 10, 14, 19, 27, 38, 41, 46, 53, 61, 68, 12, 16, 21, 28, 39, 42, 47, 54, 62, 69, 13, 17, 22, 29, 40 };

    /// <summary>
    /// The products whose plants count as trees. That doubles the make times, changes the name of
    /// the grown plant and raises the mature plant's health and space. The item category is not
    /// used for this, so a new tree has to be listed here or its plants get the values of a field
    /// crop.
    /// </summary>
    static readonly EItemType[] s_treeFruits =
    {
        EItemType.Apple, EItemType.Banana, EItemType.Kiwi, EItemType.Mango,
        EItemType.Orange, EItemType.Plum, EItemType.Pomegranate, EItemType.Quince,
    };

    /// <summary>The product a plant stage yields: its name without the stage suffix.</summary>
    static EItemType ProductOf(EItemType plant, string suffix)
    {
        // Works on the enumeration name as text: AppleSeed with the suffix "Seed" loses its last
        // four characters and leaves Apple. Only the suffix's length is used, so a wrong one is
        // not noticed here; "Seed" on AppleSprout would leave AppleSp for the parser.
        var name = EnumInfo<EItemType>.NameOf(plant);
        return CommonTool.ParseEnum<EItemType>(name[..^suffix.Length]);
    }

    /// <summary>
    /// The reverse of ProductOf: Apple and "Sprout" become AppleSprout, which is parsed back to a
    /// kind. It needs a member of that name in the enumeration but no row, so a stage can point to
    /// one that is added later.
    /// </summary>
    static EItemType Stage(EItemType product, string suffix) =>
        CommonTool.ParseEnum<EItemType>(EnumInfo<EItemType>.NameOf(product) + suffix);

    /// <summary>Flour grows as wheat; every other product keeps its own row's name.</summary>
    string ProductName(EItemType product) => product == EItemType.Flour ? Translation.Wheat : NameOfRow(product);

    /// <summary>
    /// Reads the price stored in the product's finished row, so that row must already be in the
    /// table. For Apple it gives 6.
    /// </summary>
    int ProductPrice(EItemType product) => m_pTable[product].m_iPrice;

    /// <summary>
    /// The common start of the plant rows. It does not add the row: the caller still sets health,
    /// time and the link to the next stage, and then calls Add. What the caller leaves out keeps
    /// NewRow's value.
    /// </summary>
    static ItemInitial PlantRow(EItemType kind, string name, int price, int stackLimit)
    {
        var row = NewRow(kind);
        row.m_sName = name;
        row.m_iPrice = price;
        row.m_eGrade = EGradeColor.Gray;
        row.m_iRootItemType = Root(ERootItemType.Deploy);
        row.m_iStackLimit = stackLimit;
        row.m_ustPickUpCount = 1;
        row.m_byPreCreateCount = 0;
        row.m_sDescription = "";
        return row;
    }

    /// <summary>
    /// Links each product's plants through m_eSubTypeOrProduct: AppleSeed to AppleSprout,
    /// AppleGrowth, AppleMaturity and at last Apple. The loops count through EItemType by number,
    /// so each stage's members must lie together, from Apple to Zucchini, with nothing else between
    /// them. The loops do not need each other's rows, only those of the products.
    /// </summary>
    void BuildFarmPlants()
    {
        for (int k = (int)EItemType.AppleSeed; k <= (int)EItemType.ZucchiniSeed; k++)
        {
            var kind = (EItemType)k;
            // The seed's place in its range, 0 for AppleSeed, used as the index into both seed
            // arrays. A range longer than 25 seeds would run past their end and throw
            // IndexOutOfRangeException.
            int i = k - (int)EItemType.AppleSeed;
            var product = ProductOf(kind, "Seed");
            // IndexOf gives -1 for a product that is not listed and 0 for Apple, which stands
            // first, so the test has to include 0. The result multiplies the make time below.
            float tree = Array.IndexOf(s_treeFruits, product) >= 0 ? 2f : 1f;
            var row = PlantRow(kind, Format(Translation.Seed, ProductName(product)), s_seedPrices[i], 99);
            // On a seed the field takes its figure from the growth array, while the sprout and
            // growth stages both get a flat 30.
            row.m_fHealth = s_seedGrowth[i];
            row.m_eAssetItemType = EItemType.Seed;
            row.m_eSubTypeOrProduct = Stage(product, "Sprout");
            // The product's price plus 60, doubled for a tree: Apple gives (6 + 60) x 2 = 132 and
            // Zucchini (27 + 60) x 1 = 87.
            row.m_fMakeTime = (ProductPrice(product) + 60) * tree;
            // This form of Formula takes kind and count in turn: ten BronzeBullion and ten
            // IronBullion, whatever the seed. The later stages get no formula here. The seed's
            // price stays as listed, because the tripling belongs to Material alone.
            row.m_pFormulaItemTypeList = Formula(EItemType.BronzeBullion, 10, EItemType.IronBullion, 10);
            Add(row);
        }
        for (int k = (int)EItemType.AppleSprout; k <= (int)EItemType.ZucchiniSprout; k++)
        {
            var kind = (EItemType)k;
            var product = ProductOf(kind, "Sprout");
            float tree = Array.IndexOf(s_treeFruits, product) >= 0 ? 2f : 1f;
            // From the sprout on, the plants share a price of 50 and a stack limit of 10, while
            // seeds have their own prices and stack to 99.
            var row = PlantRow(kind, Format(Translation.Sprout, ProductName(product)), 50, 10);
            row.m_fHealth = 30f;
            // Only the price part is halved and the 60 stays whole: Apple gives (3 + 60) x 2 = 126
            // and Zucchini 13.5 + 60 = 73.5.
            row.m_fMakeTime = (ProductPrice(product) * 0.5f + 60) * tree;
            row.m_eSubTypeOrProduct = Stage(product, "Growth");
            Add(row);
        }
        for (int k = (int)EItemType.AppleGrowth; k <= (int)EItemType.ZucchiniGrowth; k++)
        {
            var kind = (EItemType)k;
            var product = ProductOf(kind, "Growth");
            bool isTree = Array.IndexOf(s_treeFruits, product) >= 0;
            var row = PlantRow(kind, GrownPlantName(product, isTree), 50, 10);
            row.m_fHealth = 30f;
            // A quarter of the price now: Apple gives (1.5 + 60) x 2 = 123 and Zucchini 6.75 + 60
            // = 66.75. Since the 60 stays the same through the stages, the times of a cheap
            // product hardly differ from one stage to the next.
            row.m_fMakeTime = (ProductPrice(product) * 0.25f + 60) * (isTree ? 2f : 1f);
            row.m_eSubTypeOrProduct = Stage(product, "Maturity");
            Add(row);
        }
        for (int k = (int)EItemType.AppleMaturity; k <= (int)EItemType.ZucchiniMaturity; k++)
        {
            var kind = (EItemType)k;
            var product = ProductOf(kind, "Maturity");
            bool isTree = Array.IndexOf(s_treeFruits, product) >= 0;
            var row = PlantRow(kind, GrownPlantName(product, isTree), 50, 10);
            int price = ProductPrice(product);
            // For a tree the 60 is multiplied as well, for a field crop it is added at the end, so
            // the parentheses matter. Apple gives (6 + 60) x 10 = 660 and Zucchini 27 x 5 + 60 =
            // 195.
            row.m_fHealth = isTree ? (price + 60) * 10f : price * 5f + 60f;
            // Only the mature stage sets the space, 10 for a tree and 1 for a crop. The earlier
            // stages keep NewRow's value, for trees as well.
            row.m_iSpace = isTree ? 10 : 1;
            // The last link is the product itself and not another stage, so no suffix is added.
            // This stage also sets no make time and keeps NewRow's.
            row.m_eSubTypeOrProduct = product;
            Add(row);
        }
        // Belongs to no product and lies outside the four loops, so it is built by hand. It gets
        // no link to a next stage and no make time here, and it stacks to 999.
        var wilt = PlantRow(EItemType.Wilt, "枯萎的植物", 1, 999);
        wilt.m_fHealth = 30f;
        Add(wilt);
    }

    /// <summary>
    /// Shared by the growth and maturity stages, so both show the same name. Flour is tested first
    /// and is plain wheat whatever isTree says. A tree's name is put through a format of its own,
    /// and the other crops just carry the product's name.
    /// </summary>
    string GrownPlantName(EItemType product, bool isTree) =>
        product == EItemType.Flour ? Translation.Wheat
        : isTree ? Format(Translation.GrowthAndMaturity, ProductName(product))
        : ProductName(product);
}
