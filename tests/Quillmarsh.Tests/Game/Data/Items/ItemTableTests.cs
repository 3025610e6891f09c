/*
 * Checks the finished item table: which kinds have rows, and what the build puts in them.
 * `ItemTable.Rows` takes a lock, asks the builder to build and returns the process-wide
 * dictionary, so the tests share the same row objects and only read them. The order of the build
 * shows in the results: ammunition comes before the guns that name it, descriptions keep the range
 * as written, and a final pass then squares it. Recipes link rows to each other by reference.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data.Items;

[Collection("Host")]   // the rows copy texts in the display language, which other tests switch
public class ItemTableTests
{
    /// <summary>
    /// These families lack a row in each of their seven grades. They are kept as names and parsed
    /// when the set is built.
    /// </summary>
    static readonly string[] s_familiesWithoutRows =
    {
        "Strongbox", "AssassinSword", "BarbarianAxe", "BarbarianMace", "BearHummer", "CaptainAxe", "ChivalrousKatana",
        "DemonSword", "DwarfAxe", "HeavyKnightAxe", "OrcSword", "UrsagMachete", "VampireSword", "GiantSpiderHand", "Console",
    };

    /// <summary>
    /// Gives 131 kinds: 14 single ones, 6 further grades each of Sword and TwoHandedSword, and 15
    /// families of seven, so 14 + 12 + 105.
    /// </summary>
    static HashSet<EItemType> KindsWithoutRows()
    {
        var set = new HashSet<EItemType>
        {
            EItemType.Sword, EItemType.TwoHandedSword, EItemType.Spear, EItemType.SquareShield, EItemType.CircularShield,
            EItemType.Halberd, EItemType.TankCannon, EItemType.Val, EItemType.HelicopterGun,
            EItemType.VillagerHand, EItemType.InfectorHand, EItemType.ChupacabraPaw, EItemType.OdysseyRingBow, EItemType.Seed,
        };
        for (int g = 0; g < 7; g++)
        {
            // Grade 1 is the plain kind, which the set already holds for these two.
            if (g != 1)
            {
                set.Add(CommonTool.GetGradeItemType(EItemType.Sword, g));
                set.Add(CommonTool.GetGradeItemType(EItemType.TwoHandedSword, g));
            }
            foreach (var family in s_familiesWithoutRows)
                set.Add(CommonTool.GetGradeItemType(CommonTool.ParseEnum<EItemType>(family), g));
        }
        return set;
    }

    /// <summary>
    /// The kinds from Bow (1) to CaptureBall_Yellow (1828), less the 131 left out, make the 1697
    /// rows.
    /// </summary>
    [Fact]
    public void Every_kind_from_Bow_to_the_last_capture_ball_has_a_row_except_the_kinds_left_out()
    {
        var rows = ItemTable.Rows;
        var without = KindsWithoutRows();
        Assert.Equal(131, without.Count);
        Assert.Equal(1697, rows.Count);
        for (int k = (int)EItemType.Bow; k <= (int)EItemType.CaptureBall_Yellow; k++)
        {
            var kind = (EItemType)k;
            // Comparing the two booleans with `!=` demands that exactly one is true: a kind either
            // has a row or is on the list, but not both.
            Assert.True(rows.ContainsKey(kind) != without.Contains(kind), EnumInfo<EItemType>.NameOf(kind));
        }
        Assert.False(rows.ContainsKey(EItemType.None));
    }

    [Fact]
    public void Every_row_is_keyed_by_its_own_kind_and_has_an_asset_kind()
    {
        foreach (var (kind, row) in ItemTable.Rows)
        {
            Assert.Equal(kind, row.m_eItemType);
            Assert.NotEqual(EItemType.None, row.m_eAssetItemType);
            Assert.InRange((int)row.m_eGrade, (int)EGradeColor.Gray, (int)EGradeColor.Yellow);
        }
    }

    /// <summary>
    /// Code that reads a row can take a non-null collection as holding at least one entry. The
    /// pattern `is not { Count: 0 }` accepts null and rejects only an empty collection.
    /// </summary>
    [Fact]
    public void A_row_list_or_dictionary_exists_exactly_when_it_holds_an_entry()
    {
        foreach (var row in ItemTable.Rows.Values)
        {
            string name = EnumInfo<EItemType>.NameOf(row.m_eItemType);
            Assert.True(row.m_pFormulaItemTypeList is not { Count: 0 }, name);
            Assert.True(row.m_pWorkTableItemTypeList is not { Count: 0 }, name);
            Assert.True(row.m_pComplexParamDict is not { Count: 0 }, name);
            Assert.Null(row.m_pMagicList);
            if (row.m_pComplexParamDict != null)
                foreach (var param in row.m_pComplexParamDict.Values)
                    Assert.True(param.m_pForceParamList is not { Count: 0 }, name);
        }
    }

    /// <summary>
    /// `ItemTable.Rows` calls `Build` on each access, so a second build must keep the same objects;
    /// otherwise references held by recipes or by other tests would point to stale rows.
    /// </summary>
    [Fact]
    public void Building_again_leaves_the_rows_alone()
    {
        var bow = ItemTable.Row(EItemType.Bow);
        ItemTableBuilder.Instance.Build();
        Assert.Equal(1697, ItemTable.Rows.Count);
        Assert.Same(bow, ItemTable.Row(EItemType.Bow));
    }

    /// <summary>
    /// Grades scale the plain value: Gray is 0.75 of it, so Bow goes from 200 to 150, and
    /// AK47_Yellow is 55 × 4.75 = 261.25.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Bow, 200f, 10)]
    [InlineData(EItemType.Bow_Gray, 150f, 5)]
    [InlineData(EItemType.AK47_Yellow, 261.25f, 420)]
    [InlineData(EItemType.UndeadStaff, 60f, 240)]
    [InlineData(EItemType.Grenade_Gray, 262.5f, 3)]
    [InlineData(EItemType.BearWarriorBrownAxe, 75f, 30)]
    [InlineData(EItemType.EvilMageStaff, 80f, 80)]
    [InlineData(EItemType.CaptureBall_Yellow, 3.5f, 36)]
    public void Graded_attack_and_price(EItemType kind, float attack, int price)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(attack, row.m_fAttack, 3);
        Assert.Equal(price, row.m_iPrice);
    }

    /// <summary>
    /// Coloured grades add their colour to the name but use the asset of the plain kind. A family
    /// may also borrow from another: SkeletonBow_Red uses OdysseyRingBow, a kind with no row, so an
    /// asset kind is not always a valid key into the table.
    /// </summary>
    [Fact]
    public void A_graded_family_names_its_grades_and_shares_its_White_asset()
    {
        var gray = ItemTable.Row(EItemType.Bow_Gray);
        Assert.Equal(EGradeColor.Gray, gray.m_eGrade);
        Assert.Equal("Bow gray", gray.m_sName);
        Assert.Equal(EItemType.Bow, gray.m_eAssetItemType);
        Assert.Equal("Bow", ItemTable.Row(EItemType.Bow).m_sName);
        Assert.Equal("AWM yellow", ItemTable.Row(EItemType.Sniper0_Yellow).m_sName);
        Assert.Equal(EItemType.OdysseyRingBow, ItemTable.Row(EItemType.SkeletonBow_Red).m_eAssetItemType);
        Assert.Equal(EItemType.LeatherArm, ItemTable.Row(EItemType.GasArm_Blue).m_eAssetItemType);
        Assert.Equal(EGradeColor.White, ItemTable.Row(EItemType.SpecterSword).m_eGrade);
        Assert.Equal("SpecterSword", ItemTable.Row(EItemType.SpecterSword).m_sName);
    }

    /// <summary>
    /// A gun's text copies the name of its ammunition, so that row has to exist before the gun is
    /// described. A shotgun states damage and quantity of its shrapnel in place of the single
    /// damage line.
    /// </summary>
    [Fact]
    public void Gun_descriptions_name_their_ammunition_which_is_built_first()
    {
        foreach (var kind in new[] { EItemType.AK47_Gray, EItemType.AK47, EItemType.AK47_Yellow })
            Assert.EndsWith("Use 7.62mm Ammo", ItemTable.Row(kind).m_sDescription);
        Assert.Equal("Damage 55\nMagazine size 30\nReload times 3.3\nFire rate 0.167\nRecoil 0.59\nUse 7.62mm Ammo",
            ItemTable.Row(EItemType.AK47).m_sDescription);
        Assert.Equal("Shrapnel Damage 30\nShrapnel quantity 7\nMagazine size 8\nReload times 3\nFire rate 0.7\nRecoil 1.5\nUse 12 Gauge Ammo",
            ItemTable.Row(EItemType.Shotgun).m_sDescription);
    }

    /// <summary>
    /// A consumed kind of None means the gun uses no ammunition, and the description then ends with
    /// a fixed text instead of an ammunition name.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Pistol0)]
    [InlineData(EItemType.Pistol1_Purple)]
    public void Pistols_use_no_ammunition(EItemType kind)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(EItemType.None, row.m_eConsumeItemType);
        Assert.EndsWith("Unlimited Ammo", row.m_sDescription);
        Assert.True(CommonTool.HasRootItemType(row.m_iRootItemType, ERootItemType.Secondary));
        Assert.True(CommonTool.HasTrunkItemType(row.m_iTrunkItemType, ETrunkItemType.Pistol));
    }

    /// <summary>
    /// Each mask has one bit per kind, at the position of the enum value, so a row can belong to
    /// several at once: Grenade is both thrown and deployed. A mask of 0 means no kind, as for
    /// WoodLog.
    /// </summary>
    [Fact]
    public void Root_and_trunk_masks_carry_every_kind_a_row_has()
    {
        var grenade = ItemTable.Row(EItemType.Grenade);
        Assert.Equal((1 << (int)ERootItemType.Throw) | (1 << (int)ERootItemType.Deploy), grenade.m_iRootItemType);
        var apple = ItemTable.Row(EItemType.Apple);
        Assert.Equal((1 << (int)ERootItemType.Medicine) | (1 << (int)ERootItemType.Cargo), apple.m_iRootItemType);
        var staff = ItemTable.Row(EItemType.ConfessorStaff);
        Assert.Equal((1 << (int)ETrunkItemType.Staff) | (1 << (int)ETrunkItemType.TwoHanded) | (1 << (int)ETrunkItemType.Heal),
            staff.m_iTrunkItemType);
        Assert.Equal(0, ItemTable.Row(EItemType.WoodLog).m_iRootItemType);
    }

    /// <summary>
    /// The stored range is squared, and the floor of 1.5 applies to the square. UndeadStaff,
    /// written as 200, becomes 40000; Knife, written as 0, is raised to 1.5.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Knife, 1.5f)]
    [InlineData(EItemType.Bow_Blue, 1.5f)]
    [InlineData(EItemType.UndeadStaff, 40000f)]
    [InlineData(EItemType.SkeletonMageStaff_Gray, 160000f)]
    [InlineData(EItemType.GuardStaff, 256f)]
    [InlineData(EItemType.EvilMageStaff, 4f)]
    [InlineData(EItemType.GoblinMageStaff, 1.5f)]
    [InlineData(EItemType.ZombieHand3, 9f)]
    public void The_final_pass_squares_ranges_and_keeps_at_least_one_and_a_half(EItemType kind, float sqrRange)
    {
        Assert.Equal(sqrRange, ItemTable.Row(kind).m_fSqrRange, 2);
    }

    /// <summary>
    /// Natural weapons have between one and eight slots, and the direction count equals that
    /// number, so their slots are all numbered within 0 to 7.
    /// </summary>
    [Fact]
    public void Every_natural_weapon_ends_with_range_nine_and_the_shared_values()
    {
        for (int k = (int)EItemType.AngelPaw; k <= (int)EItemType.WraithMagePaw; k++)
        {
            var row = ItemTable.Row((EItemType)k);
            Assert.Equal(9f, row.m_fSqrRange);
            Assert.Equal(15f, row.m_fAttack);
            Assert.Equal(30, row.m_iPrice);
            Assert.Equal(EGradeColor.Gray, row.m_eGrade);
            Assert.Equal(1 << (int)ERootItemType.Melee, row.m_iRootItemType);
            Assert.Equal(99, row.m_iEndure);
            Assert.Equal((EItemType)k, row.m_eAssetItemType);
            Assert.NotNull(row.m_pComplexParamDict);
            Assert.InRange(row.m_pComplexParamDict!.Count, 1, 8);
            Assert.Equal(row.m_pComplexParamDict.Count, row.m_stDirectionCount);
        }
    }

    /// <summary>
    /// The text shows 200.00 for UndeadStaff, not 40000, so it must be written before the final
    /// pass squares the range. Katana's 0.8 is expected without a second decimal.
    /// </summary>
    [Fact]
    public void Melee_descriptions_show_the_range_as_written_with_two_decimals()
    {
        Assert.Equal("Damage 80\nAttack speed 0.485\nAttack distance 0.00", ItemTable.Row(EItemType.Knife).m_sDescription);
        Assert.EndsWith("Attack distance 1.27", ItemTable.Row(EItemType.Cudgel).m_sDescription);
        Assert.Equal("Damage 140\nAttack speed 1\nAttack distance 0.8\nHigh requirements for use skills",
            ItemTable.Row(EItemType.Katana).m_sDescription);
        Assert.StartsWith("Damage 60\nAttack speed 1\nAttack distance 200.00\n\nnecessary ability value\nStamina^6^, Mana^26^,",
            ItemTable.Row(EItemType.UndeadStaff).m_sDescription);
        Assert.EndsWith("\nStaff、Two Handed Weapons", ItemTable.Row(EItemType.UndeadStaff).m_sDescription);
    }

    /// <summary>
    /// Health follows the same 0.75 for Gray, 350 to 262.5, but the price falls much further, from
    /// 765 to 215, so it does not depend on health in simple proportion.
    /// </summary>
    [Theory]
    [InlineData(EItemType.SkeletonWarriorShield_Gray, 262.5f, 215)]
    [InlineData(EItemType.SkeletonWarriorShield, 350f, 765)]
    [InlineData(EItemType.BishopKnightShield, 60f, 22)]
    public void Shield_health_and_the_price_made_from_it(EItemType kind, float health, int price)
    {
        var row = ItemTable.Row(kind);
        Assert.Equal(health, row.m_fHealth, 3);
        Assert.Equal(price, row.m_iPrice);
        Assert.Equal(EEquipType.Shield, row.m_eEquipType);
    }

    /// <summary>
    /// Looking up a kind without a row throws instead of returning null, so callers that may meet
    /// such kinds have to test for the key first.
    /// </summary>
    [Fact]
    public void Kinds_with_no_row_fail_the_lookup()
    {
        Assert.False(ItemTable.Rows.ContainsKey(EItemType.Sword));
        Assert.False(ItemTable.Rows.ContainsKey(EItemType.Console));
        Assert.Throws<KeyNotFoundException>(() => ItemTable.Rows[EItemType.Sword]);
    }

    /// <summary>
    /// Each stack must point to the very row object in the table, not a copy, and so needs an
    /// ingredient that has a row.
    /// </summary>
    [Fact]
    public void Every_recipe_names_kinds_that_have_rows_and_its_stacks_carry_their_definitions()
    {
        int recipes = 0;
        foreach (var row in ItemTable.Rows.Values)
        {
            if (row.m_pFormulaItemTypeList == null) continue;
            recipes++;
            Assert.NotEmpty(row.m_pFormulaItemTypeList);
            foreach (var stack in row.m_pFormulaItemTypeList)
            {
                Assert.True(stack.m_iCount > 0, EnumInfo<EItemType>.NameOf(row.m_eItemType));
                Assert.Same(ItemTable.Rows[stack.m_eItemType], stack.m_pItemInitial);
            }
        }
        // Guards against the loop passing because it met few recipes or none.
        Assert.True(recipes > 1000);
    }

    /// <summary>
    /// Above Gray a recipe needs the next lower grade, either as two separate single entries
    /// (Bow_Green takes Bow twice) or as bullion plus one item. Gray has no lower grade, so
    /// AK47_Gray is made from materials alone.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Bow_Green, EItemType.Bow, 1, EItemType.Bow, 1)]
    [InlineData(EItemType.Bow, EItemType.Bow_Gray, 1, EItemType.Bow_Gray, 1)]
    [InlineData(EItemType.M2Browning_Blue, EItemType.SilverBullion, 18, EItemType.M2Browning_Green, 1)]
    [InlineData(EItemType.PotHat_Yellow, EItemType.KryptonBullion, 180, EItemType.PotHat_Red, 1)]
    [InlineData(EItemType.Medkit, EItemType.IronBullion, 3, EItemType.Medkit_Gray, 1)]
    [InlineData(EItemType.SkeletonWarriorShield_Red, EItemType.ThoriumBullion, 150, EItemType.SkeletonWarriorShield_Purple, 1)]
    [InlineData(EItemType.AK47_Gray, EItemType.MysteryFlower, 3, EItemType.IronBullion, 2)]
    public void Upgrade_recipes_take_the_grade_below(EItemType kind, EItemType first, int firstCount, EItemType second, int secondCount)
    {
        var formula = ItemTable.Row(kind).m_pFormulaItemTypeList!;
        Assert.Equal(2, formula.Count);
        Assert.Equal((first, firstCount), (formula[0].m_eItemType, formula[0].m_iCount));
        Assert.Equal((second, secondCount), (formula[1].m_eItemType, formula[1].m_iCount));
    }

    /// <summary>
    /// The same ingredient fills two entries of one each and is not merged into a stack of two. The
    /// expected kinds are worked out from the item's craft tier, so the test follows the tier
    /// tables if they change.
    /// </summary>
    [Fact]
    public void First_grade_recipes_are_three_bullion_and_two_single_ingredients()
    {
        var formula = ItemTable.Row(EItemType.Knife_Gray).m_pFormulaItemTypeList!;
        Assert.Equal(3, formula.Count);
        Assert.Equal(3, formula[0].m_iCount);
        Assert.Equal(formula[1].m_eItemType, formula[2].m_eItemType);
        Assert.Equal((1, 1), (formula[1].m_iCount, formula[2].m_iCount));
        var tier = CommonTool.GetCraftTier(EItemType.Knife_Gray);
        Assert.Equal(FormulaItemList.GetTierBullion(tier), formula[0].m_eItemType);
        Assert.Equal(FormulaItemList.GetTierIngredient(tier), formula[1].m_eItemType);
    }

    /// <summary>
    /// A plain cast to a byte would turn 300 into 44 and -5 into 251; clamping gives the nearest
    /// limit instead.
    /// </summary>
    [Fact]
    public void Byte_fields_are_clamped_rather_than_wrapped()
    {
        Assert.Equal(255, ItemTableBuilder.ClampToByte(300));
        Assert.Equal(0, ItemTableBuilder.ClampToByte(-5));
        Assert.Equal(20, ItemTableBuilder.ClampToByte(20));
    }
}
