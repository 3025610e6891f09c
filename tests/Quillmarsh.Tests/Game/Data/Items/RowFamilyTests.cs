/*
 * Pins chosen item rows to exact numbers and English texts, so that a changed formula, price or
 * wording in the item table fails a comparison. Each test asks ItemTable.Row for an item kind and
 * only reads the row it gets. Theories cover kinds that share a rule, while facts cover rows with
 * values or texts of their own. One field can carry different units from family to family:
 * m_fHealth is a fraction for a medkit, a growth figure for a seed and a durability for a wall.
 * Expected values therefore can't be carried over from one test to another.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data.Items;

[Collection("Host")]   // the rows copy texts in the display language, which other tests switch
public class RowFamilyTests
{
    [Fact]
    public void Head_armour_is_halved_and_the_text_shows_what_is_left_of_one_and_a_half()
    {
        // The text is derived from the armour value: 1.5 - 0.55 = 0.95, printed as 95. Changing
        // the armour has to move the text with it.
        var pot = ItemTable.Row(EItemType.PotHat_Gray);
        Assert.Equal(0.55f, pot.m_fArmor, 5);
        Assert.Equal(EEquipType.Head, pot.m_eEquipType);
        Assert.StartsWith("Head damage reduced to 95 times\nHealth increased 180\nMove speed Reduce0", pot.m_sDescription);
        Assert.Equal(0.85f, ItemTable.Row(EItemType.PotHat_Yellow).m_fArmor, 5);
    }

    /// <summary>
    /// Armour and the printed figure add up to a base that differs by body part: -0.05 + 0.75 =
    /// 0.70 for the arm and 0.15 + 0.85 = 1.00 for the jacket, against 1.50 for the head. Armour
    /// may be negative, which puts the printed figure above the base, here 75 over 70.
    /// </summary>
    [Theory]
    [InlineData(EItemType.SkeletonArm_Gray, -0.05f, "Limb damage reduced to 75 times\nAttack power increased 15")]
    [InlineData(EItemType.LeatherJacket, 0.15f, "Chest damage reduced to 85 times\nHealth increased 50\nMove speed Increase1.15")]
    public void Limb_and_chest_armour_terms(EItemType kind, float armour, string description)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(armour, row.m_fArmor, 5);
        Assert.Equal(description, row.m_sDescription);
    }

    [Fact]
    public void Wearable_values_that_do_not_follow_a_plain_progression()
    {
        // These values can't be worked out from neighbouring grades. The yellow mask, for example,
        // has 33 while the red one, a lower grade, has 38.
        Assert.Equal(150.75f, ItemTable.Row(EItemType.BronzeArmor).m_fHealth, 3);
        Assert.Equal(33f, ItemTable.Row(EItemType.BabyMask_Yellow).m_fHealOrLossRate);
        Assert.Equal(38f, ItemTable.Row(EItemType.BabyMask_Red).m_fHealOrLossRate);
        var baby = ItemTable.Row(EItemType.BabyMask);
        Assert.Equal((0f, 0f), (baby.m_fBoltFlySpeed, baby.m_fArmor));

        var gas = ItemTable.Row(EItemType.GasShoe_Blue);
        Assert.Equal(-100f, gas.m_fHealth);
        // The loss is stored as -100 but printed without its sign, because the word "reduced"
        // already carries the direction.
        Assert.Equal("Health reduced 100\nMove speed Increase1.7\nReload times reduced 0.7", gas.m_sDescription);
        // The stored force is near 12000. Dividing by 10000 first makes the four decimals a
        // tolerance of roughly one unit of force, instead of demanding four decimals on a large
        // float.
        Assert.Equal(1.2f, ItemTable.Row(EItemType.SpikeShoe_Green).m_fJumpForce / 10000f, 4);
    }

    [Fact]
    public void Medicine_and_bags()
    {
        var medkit = ItemTable.Row(EItemType.Medkit_Green);
        // A medkit's health is a fraction of the maximum, so 0.85 prints as 85%. The syringe below
        // states its effect in points instead.
        Assert.Equal(0.85f, medkit.m_fHealth, 5);
        Assert.Equal("Restore health to 85%", medkit.m_sDescription);
        var bandage = ItemTable.Row(EItemType.Bandage_Gray);
        Assert.Equal((10, (ushort)10), (bandage.m_iStackLimit, bandage.m_ustPickUpCount));
        Assert.Equal("Restore 20 health, maximum 77.5%", bandage.m_sDescription);
        Assert.Equal("HP restores 300 points immediately\nand then reduces 5 HP\nevery 5 seconds\nfor 300 seconds",
            ItemTable.Row(EItemType.Syringe).m_sDescription);
        // A bag pays for its space with penalties: 15 slots come with negative attack and negative
        // health.
        var heavy = ItemTable.Row(EItemType.HeavyBag_Yellow);
        Assert.Equal((15, -9f, -90f, 1200), (heavy.m_iSpace, heavy.m_fAttack, heavy.m_fHealth, heavy.m_iPrice));
        Assert.Equal(EEquipType.Bag, heavy.m_eEquipType);
    }

    [Fact]
    public void Fruit_restores_from_its_price_and_keeps_it()
    {
        var apple = ItemTable.Row(EItemType.Apple);
        // The strength follows from the price, 6 * 0.3 = 1.8, so repricing an apple also changes
        // how much it heals.
        Assert.Equal(1.8f, apple.m_fHealth, 5);
        Assert.Equal(6, apple.m_iPrice);
        Assert.Equal(EBuffType.HealthOver, apple.m_eBuffType);
        Assert.Equal(EItemType.FruitSubType, apple.m_eSubTypeOrProduct);
        Assert.Equal("Restore 1.8 health points, can exceed maximum health points\nFood Type: Fruit", apple.m_sDescription);
    }

    /// <summary>
    /// Strength has no common unit here: the mushroom's 0.16 is a share, while the can's 500 is far
    /// too large to be one. The ratio to the price varies as well: 27 / 5 = 5.4 for bread, 16 / 100
    /// = 0.16 for the mushroom, 35 / 80 = 0.4375 for the violet and 300 / 240 = 1.25 for the
    /// cheese. The sausage expression comes to about 0.9143.
    /// </summary>
    [Theory]
    [InlineData(EItemType.GrainBread, 5.4f, 27)]
    [InlineData(EItemType.RoastSausage, 1f - 0.5f * 12f / 70f, 36)]
    [InlineData(EItemType.TinyMushroom, 0.16f, 16)]
    [InlineData(EItemType.Violet, 0.4375f, 35)]
    [InlineData(EItemType.GorgonzolaCheese, 1.25f, 300)]
    [InlineData(EItemType.Can, 500f, 1000)]
    public void Food_strength_and_the_price_it_sells_for(EItemType kind, float strength, int price)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(strength, row.m_fHealth, 4);
        Assert.Equal(price, row.m_iPrice);
    }

    [Fact]
    public void Food_texts_add_the_category_and_the_failure_rate()
    {
        Assert.Equal("Restores 16% mana\nFood Type: Mushroom", ItemTable.Row(EItemType.TinyMushroom).m_sDescription);
        var salad = ItemTable.Row(EItemType.Salad);
        Assert.Equal(258, salad.m_iPrice);
        // The rate is held in whole percent, so 10 appears unchanged in the last line of the text.
        Assert.Equal(10, salad.m_byMakeFailureRate);
        Assert.EndsWith("\n10% production failure rate", salad.m_sDescription);
        Assert.Equal("Gem", ItemTable.Row(EItemType.Ruby).m_sDescription);
        Assert.Equal(18f, ItemTable.Row(EItemType.Ruby).m_fMakeTime);
        Assert.Equal(5f, ItemTable.Row(EItemType.BronzeMineral).m_fMakeTime);
        // A row without a description holds an empty string, not null.
        Assert.Equal("", ItemTable.Row(EItemType.BronzeMineral).m_sDescription);
    }

    /// <summary>
    /// Each stage names the next one in m_eSubTypeOrProduct. The apple rows form a chain from seed
    /// to sprout to growth to maturity, and a wrong link would stop a plant from reaching its
    /// fruit.
    /// </summary>
    [Theory]
    [InlineData(EItemType.AppleSeed, 1, 132f, 10f, EItemType.AppleSprout)]
    [InlineData(EItemType.CornSeed, 25, 64f, 41f, EItemType.CornSprout)]
    [InlineData(EItemType.ZucchiniSeed, 22, 87f, 40f, EItemType.ZucchiniSprout)]
    [InlineData(EItemType.AppleSprout, 50, 126f, 30f, EItemType.AppleGrowth)]
    [InlineData(EItemType.AppleGrowth, 50, 123f, 30f, EItemType.AppleMaturity)]
    public void Plant_stages_grow_towards_their_product(EItemType kind, int price, float makeTime, float growth, EItemType next)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(price, row.m_iPrice);
        Assert.Equal(makeTime, row.m_fMakeTime, 3);
        Assert.Equal(growth, row.m_fHealth);
        Assert.Equal(next, row.m_eSubTypeOrProduct);
    }

    /// <summary>
    /// At the last stage the same field names the harvested item instead of another stage, which
    /// ends the chain.
    /// </summary>
    [Theory]
    [InlineData(EItemType.AppleMaturity, 660f, 10, EItemType.Apple)]
    [InlineData(EItemType.CornMaturity, 80f, 1, EItemType.Corn)]
    [InlineData(EItemType.FlourMaturity, 75f, 1, EItemType.Flour)]
    public void Ripe_plants_hold_their_product(EItemType kind, float health, int space, EItemType product)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(health, row.m_fHealth);
        Assert.Equal(space, row.m_iSpace);
        Assert.Equal(product, row.m_eSubTypeOrProduct);
    }

    [Fact]
    public void Plant_names_come_from_their_product()
    {
        // The name is built from the product's display name plus a word for the stage, so the
        // Flour kinds read "Wheat". Only some ripe plants get a suffix, as in "Apple Tree".
        Assert.Equal("Apple Seeds", ItemTable.Row(EItemType.AppleSeed).m_sName);
        Assert.Equal("Wheat Seeds", ItemTable.Row(EItemType.FlourSeed).m_sName);
        Assert.Equal("Corn Seedling", ItemTable.Row(EItemType.CornSprout).m_sName);
        Assert.Equal("Apple Tree", ItemTable.Row(EItemType.AppleMaturity).m_sName);
        Assert.Equal("Wheat", ItemTable.Row(EItemType.FlourGrowth).m_sName);
        Assert.Equal("Corn", ItemTable.Row(EItemType.CornGrowth).m_sName);
        // Seeds share one asset kind, so the asset can't tell which plant a seed belongs to.
        Assert.Equal(EItemType.Seed, ItemTable.Row(EItemType.AppleSeed).m_eAssetItemType);
        Assert.Equal((999, 30f), (ItemTable.Row(EItemType.Wilt).m_iStackLimit, ItemTable.Row(EItemType.Wilt).m_fHealth));
    }

    /// <summary>
    /// The graded rows rise by 1000 durability and 50 in price per grade, counting gray as one:
    /// green is third with 3000 and 150, yellow seventh with 7000 and 350. The HD1A1 blocks without
    /// a colour suffix have values of their own, 5000 for brick and 1000 for wood, both at 50.
    /// </summary>
    [Theory]
    [InlineData(EItemType.BrickWallHD1A1, 5000f, 50, EGradeColor.White)]
    [InlineData(EItemType.BrickWedgeHD1A1, 5000f, 50, EGradeColor.White)]
    [InlineData(EItemType.WoodWallHD1A1, 1000f, 50, EGradeColor.White)]
    [InlineData(EItemType.BrickWallHD1A1_Green, 3000f, 150, EGradeColor.Green)]
    [InlineData(EItemType.AdvancedWoodWall1A1_Gray, 1000f, 50, EGradeColor.Gray)]
    [InlineData(EItemType.WoodWindow2A2_Yellow, 7000f, 350, EGradeColor.Yellow)]
    public void Block_durability_and_price(EItemType kind, float durability, int price, EGradeColor grade)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(durability, row.m_fHealth);
        Assert.Equal(price, row.m_iPrice);
        Assert.Equal(grade, row.m_eGrade);
        Assert.StartsWith($"Durability {durability}, can block attacks.", row.m_sDescription);
    }

    [Fact]
    public void Block_names_carry_their_index_and_grade()
    {
        // The number is the block's index, starting at 0. It stays the same across grades, and a
        // coloured grade adds its colour after it.
        Assert.Equal("Wooden Wall 0", ItemTable.Row(EItemType.AdvancedWoodWall1A1).m_sName);
        Assert.Equal("Wooden Window 78", ItemTable.Row(EItemType.WoodWindow2A2).m_sName);
        Assert.Equal("Wooden Window 78 yellow", ItemTable.Row(EItemType.WoodWindow2A2_Yellow).m_sName);
        Assert.Equal(EItemType.WoodWindow2A2, ItemTable.Row(EItemType.WoodWindow2A2_Yellow).m_eAssetItemType);
        Assert.Equal(EItemType.ThoriumBullion, ItemTable.Row(EItemType.WoodWindow2A2_Red).m_pFormulaItemTypeList![0].m_eItemType);
    }

    [Fact]
    public void An_anvil_forges_every_family_up_to_its_own_grade_then_the_ammunition()
    {
        var gray = ItemTable.Row(EItemType.Anvil_Gray).m_pWorkTableItemTypeList!;
        // A gray anvil offers one grade of each of 49 families, then 5 kinds of ammunition: 54
        // entries.
        Assert.Equal(49 + 5, gray.Count);
        Assert.Equal(EItemType.PotHat_Gray, gray[0]);
        Assert.Equal(EItemType.LightBag_Gray, gray[48]);
        Assert.Equal(new[] { EItemType.Ammo45, EItemType.Ammo556, EItemType.Ammo762, EItemType.AmmoShotgun, EItemType.AmmoMagnum }, gray.Skip(49));

        var yellow = ItemTable.Row(EItemType.Anvil_Yellow).m_pWorkTableItemTypeList!;
        // All seven grades give 49 * 7 + 5 = 348 entries. The list runs family by family with the
        // grades rising inside each, so the last forged item is at index 342, just before the
        // ammunition.
        Assert.Equal(49 * 7 + 5, yellow.Count);
        Assert.Equal(new[] { EItemType.PotHat_Gray, EItemType.PotHat, EItemType.PotHat_Green }, yellow.Take(3));
        Assert.Equal(EItemType.LightBag_Yellow, yellow[49 * 7 - 1]);
        Assert.Equal(6, ItemTable.Row(EItemType.Anvil_Yellow).m_iSpace);
    }

    [Fact]
    public void Station_lists_and_products()
    {
        // Green is the third grade, and the furnace offers three bullions, one for each grade up
        // to its own.
        Assert.Equal(new[] { EItemType.BronzeBullion, EItemType.IronBullion, EItemType.TitaniumBullion },
            ItemTable.Row(EItemType.Furnace_Green).m_pWorkTableItemTypeList);
        var bench = ItemTable.Row(EItemType.Workbench).m_pWorkTableItemTypeList!;
        // Only the gray grade of these four families is listed. The fifth entry is already an
        // ungraded item.
        Assert.Equal(new[] { EItemType.CaptureBall_Gray, EItemType.Compass_Gray, EItemType.WoodenCrate_Gray, EItemType.MetalCrate_Gray }, bench.Take(4));
        Assert.Equal(EItemType.SpiderWeb, bench[4]);
        Assert.Equal(EItemType.Lantern, bench[^1]);
        Assert.Equal(78 * 2, ItemTable.Row(EItemType.SawBench).m_pWorkTableItemTypeList!.Count);
        Assert.Equal(25, ItemTable.Row(EItemType.SeedMachine_Red).m_pWorkTableItemTypeList!.Count);
        // A station that makes nothing has a null list, so callers must check for null before they
        // iterate.
        Assert.Null(ItemTable.Row(EItemType.Bed).m_pWorkTableItemTypeList);
        Assert.Equal(9, ItemTable.Row(EItemType.Campfire_Green).m_iSpace);

        var miner = ItemTable.Row(EItemType.PortableMiningMachine);
        Assert.Equal(EItemType.BronzeMineral, miner.m_eSubTypeOrProduct);
        // The sentence names the product's display name, so it has to agree with
        // m_eSubTypeOrProduct above.
        Assert.Equal("Every 5 seconds, you can produce one Bronze Mineral", miner.m_sDescription);
        Assert.Equal(1250f, ItemTable.Row(EItemType.PortableMiningMachine_Green).m_fHealth);
        Assert.Equal(999, ItemTable.Row(EItemType.ConveyorBelt_Blue).m_iStackLimit);
        Assert.Equal(2, ItemTable.Row(EItemType.ConveyorBelt_Blue).m_pFormulaItemTypeList![0].m_iCount);
    }

    [Fact]
    public void Compasses_detect_the_mineral_of_their_grade_and_crates_grow_in_space()
    {
        // The grade selects one metal for both uses: purple detects gold mineral and is built from
        // 150 gold bullion.
        var compass = ItemTable.Row(EItemType.Compass_Purple);
        Assert.Equal("Can detect the position of Gold Mineral", compass.m_sDescription);
        Assert.Equal((EItemType.GoldBullion, 150), (compass.m_pFormulaItemTypeList![0].m_eItemType, compass.m_pFormulaItemTypeList[0].m_iCount));
        var crate = ItemTable.Row(EItemType.MetalCrate_Gray);
        Assert.Equal((450f, 30), (crate.m_fHealth, crate.m_iSpace));
        Assert.Equal(60, ItemTable.Row(EItemType.WoodenCrate_Blue).m_iSpace);
    }
}
