/*
 * Fills the stats, price, recipe and description of wearable and medicine rows. The Build methods
 * hold the number tables and pass them to a slot helper such as Head or Arm, which goes through
 * Wearable to GradeLoop; bags call Wearable directly, and Medicine wraps GradeLoop itself. Control
 * then returns through callbacks: shared values first, then the item's own, and the description
 * last, because it is formatted from fields already on the row. The grade index g picks the entry
 * from each table, so a per-grade table needs seven entries, index 0 being Gray.
 */
namespace Quillmarsh.Game;

// Head gear, chest armour, footwear and arm guards, medicine and bags. Per-grade lists run Gray first, then White,
// Green, Blue, Purple, Red, Yellow.
public sealed partial class ItemTableBuilder
{
    /// <summary>
    /// Gives one entry per grade, for stats that do not change with grade. Each call makes a new
    /// array.
    /// </summary>
    static float[] Same(float value) => new[] { value, value, value, value, value, value, value };

    /// <summary>
    /// One array shared by several items as their armour or move table. The helpers only read it;
    /// writing to an entry would change that stat for all of those items.
    /// </summary>
    static readonly float[] s_zero = Same(0f);

    /// <summary>Increase for a gain, Reduce otherwise (a zero reads Reduce).</summary>
    static string MoveText(float move) => move > 0 ? Translation.Increase : Translation.Reduce;

    /// <summary>The grade loop with the values every wearable and bag shares.</summary>
    void Wearable(EItemType kind, string name, EEquipType slot, List<StackItem>? gray, Action<ItemInitial, int> fill)
    {
        // The callback runs once per row, with g as the grade index. It reads m_eItemType but does
        // not set it, so GradeLoop must have filled that in beforehand.
        GradeLoop(kind, name, (row, g) =>
        {
            row.m_iRootItemType = Root(ERootItemType.Equip);
            row.Frequency = 1f;
            row.m_iStackLimit = 1;
            row.m_ustPickUpCount = 1;
            row.m_byPreCreateCount = 1;
            row.m_eEquipType = slot;
            // The ingredient list is handed over only at g 0; for the higher grades the argument
            // is null whatever the item declares. Items declared with a null list pass null at
            // Gray too.
            row.m_pFormulaItemTypeList = GrayThenUpgrade(row.m_eItemType, g, g == 0 ? gray : null, 1f);
            // Runs last, so a slot helper or bag can overwrite the shared values set above.
            fill(row, g);
        });
    }

    // ---- head ----

    /// <summary>Head gear keeps half the listed armour; its text shows 1.5 minus that, in hundredths.</summary>
    void Head(EItemType kind, string name, float[] armour, float[] move, List<StackItem>? gray, Func<ItemInitial, int, int> price,
        Action<ItemInitial, int> other, Func<ItemInitial, string> description)
    {
        // The order matters: armour and move speed come first, then price, then the item's own
        // stats, and the text last because it reads all of them back from the row.
        Wearable(kind, name, EEquipType.Head, gray, (row, g) =>
        {
            row.m_fArmor = armour[g];
            // Halves the table value before anything else reads it, so a listed 1.1 is stored as
            // 0.55. HeadArmourTerm works on the halved figure, so moving this step below the
            // description would change the text.
            row.m_fArmor *= 0.5f;
            row.m_fBoltFlySpeed = move[g];
            // The price function sees the row before the item's own stats are set, so a price that
            // depends on health or attack would need this moved below the next call.
            row.m_iPrice = price(row, g);
            other(row, g);
            row.m_sDescription = description(row);
        });
    }

    /// <summary>
    /// Expects the armour already halved by Head. A listed 1.1 is stored as 0.55 and shows about
    /// 95; zero armour shows 150. More armour gives a smaller number.
    /// </summary>
    static float HeadArmourTerm(ItemInitial row) => (1.5f - row.m_fArmor) * 100f;

    void BuildHeadGear()
    {
        // Health is a flat 180 for each grade, while armour and move speed change. Gray's -0f is
        // not greater than zero, so MoveText picks Reduce, and MathF.Abs strips the sign so the
        // text gets a plain 0.
        Head(EItemType.PotHat, Translation.PotHat,
            new[] { 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f }, new[] { -0f, -0.1f, -0.2f, -0.3f, -0.4f, -0.5f, -0.6f },
            Formula(EItemType.Honey, 3, EItemType.Crocus, 2), Prices(15, 30, 60, 90, 120, 150, 180),
            (row, g) => row.m_fHealth = 180,
            row => Format(Translation.HeadDamageReducedToXXTimesHealthIncreasedMoveSpeed,
                HeadArmourTerm(row), row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // The price is computed from the grade here instead of read from a list. Armour spans 0.8
        // to 2.0, stored as 0.4 to 1.0, so the text goes from about 110 at Gray down to 50 at
        // Yellow.
        Head(EItemType.WeldHelmet, Translation.WeldHelmet,
            new[] { 0.8f, 1.0f, 1.2f, 1.4f, 1.6f, 1.8f, 2.0f }, new[] { -0.2f, -0.4f, -0.6f, -0.8f, -1.0f, -1.2f, -1.4f },
            Formula(EItemType.HugeMushroom, 3, EItemType.BowlMushroom, 2), (row, g) => CommonTool.MultiplyByLevel(40, g),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(100, g),
            row => Format(Translation.HeadDamageReducedToXXTimesHealthIncreasedMoveSpeed,
                HeadArmourTerm(row), row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // The Yellow heal bonus (33) is below the Red one (38) by design.
        var babyHeal = new[] { 14f, 18f, 23f, 28f, 33f, 38f, 33f };
        Head(EItemType.BabyMask, Translation.BabyMask, s_zero, s_zero,
            Formula(EItemType.GrainBread, 3, EItemType.CloudMushroom, 2), Prices(12, 25, 50, 75, 100, 125, 150),
            (row, g) => row.m_fHealOrLossRate = babyHeal[g],
            row => Format(Translation.HealingEffectIncreasedMoveSpeednWorksWellWithWainKillers,
                row.m_fHealOrLossRate, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // Reload changes are stored as negative numbers, and the text prints their size: -0.6
        // appears as 0.6, since the wording already says the time is reduced.
        var gasReload = new[] { -0.6f, -0.8f, -1.2f, -1.4f, -1.6f, -1.8f, -2.0f };
        // Even Gray's listed 0.4, stored as 0.2, gives an armour term of about 130, so values
        // above 100 are normal for light head gear.
        Head(EItemType.GasMask, Translation.GasMask,
            new[] { 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0f }, new[] { -0.1f, -0.15f, -0.2f, -0.25f, -0.3f, -0.35f, -0.4f },
            Formula(EItemType.BronzeMineral, 3, EItemType.Eupatorium, 2), Prices(10, 20, 40, 60, 80, 100, 120),
            (row, g) =>
            {
                row.m_fReloadTime = gasReload[g];
                row.m_fHealth = CommonTool.ScaleByLevel(60, g);
            },
            row => Format(Translation.HeadDamageReducedToXXTimesHealthIncreasedMoveSpeedReloadTimeReduced,
                HeadArmourTerm(row), row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed), MathF.Abs(row.m_fReloadTime)));
        // The moves are positive, so the text reads Increase, with 0.9 at Gray. There is no
        // armour, so the shared health and move text is enough.
        Head(EItemType.LeatherCap, Translation.LeatherCap, s_zero, new[] { 0.9f, 1.1f, 1.3f, 1.5f, 1.7f, 1.9f, 2.1f },
            Formula(EItemType.WarmFlower, 3, EItemType.Beef, 2), Prices(20, 40, 80, 120, 160, 200, 240),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(20, g), HealthAndMoveText);
        Head(EItemType.MickeyHat, Translation.MickeyHat, s_zero, new[] { 0f, -0f, -0f, -0.05f, -0.1f, -0.15f, -0.2f },
            Formula(EItemType.Zucchini, 3, EItemType.BrainMushroom, 2), Prices(12, 25, 50, 75, 100, 125, 150),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(140, g), HealthAndMoveText);
        // With no ingredient list, GrayThenUpgrade receives null at every grade. Attack stays 18
        // throughout; only armour, move penalty and price follow the grade.
        Head(EItemType.MilitaryHelmet, Translation.MilitaryHelmet,
            new[] { 1.0f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f }, new[] { -0.3f, -0.4f, -0.5f, -0.6f, -0.7f, -0.8f, -0.9f },
            null, Prices(17, 35, 70, 105, 140, 175, 210),
            (row, g) => row.m_fAttack = 18,
            row => Format(Translation.HeadDamageReducedToXXTimesAttackPowerIncreasedMoveSpeed,
                HeadArmourTerm(row), row.m_fAttack, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // Gray has zero armour and so shows 150; Yellow's 0.6 is stored as 0.3 and shows about
        // 120. Move speed is zero at each grade, so the text leaves it out.
        Head(EItemType.SkeletonMask, Translation.SkeletonMask, new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f }, s_zero,
            Formula(EItemType.Pomegranate, 3, EItemType.Myosotis, 2), Prices(12, 25, 50, 75, 100, 125, 150),
            (row, g) => row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(25, g),
            row => Format(Translation.HeadDamageReducedToXXTimesAttackPowerIncreased, HeadArmourTerm(row), row.m_fAttack));
    }

    /// <summary>
    /// Passed by name as a description function, so its signature must stay one row in, one string
    /// out. It reads health from the row, which is why Head calls it after the item's own stats are
    /// set.
    /// </summary>
    static string HealthAndMoveText(ItemInitial row) =>
        Format(Translation.HealthIncreasedMoveSpeed, row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed));

    /// <summary>
    /// Wraps a fixed price list as a price function that ignores the row. The list is indexed only
    /// when a row is built, so one that is too short throws then, not where it is declared.
    /// </summary>
    static Func<ItemInitial, int, int> Prices(params int[] prices) => (row, g) => prices[g];

    // ---- chest ----

    void Chest(EItemType kind, string name, float[] armour, float[] move, List<StackItem> gray, Func<ItemInitial, int, int> price,
        Action<ItemInitial, int> other, Func<ItemInitial, string> description)
    {
        // Same order as Head, but armour is stored exactly as listed, without halving.
        Wearable(kind, name, EEquipType.Chest, gray, (row, g) =>
        {
            row.m_fArmor = armour[g];
            row.m_fBoltFlySpeed = move[g];
            row.m_iPrice = price(row, g);
            other(row, g);
            row.m_sDescription = description(row);
        });
    }

    /// <summary>
    /// Chest armour is a plain fraction counted down from 1: 0.03 shows about 97 and 0.7 about 30.
    /// The base differs from the head and arm versions, so the three are not interchangeable.
    /// </summary>
    static float ChestArmourTerm(ItemInitial row) => (1f - row.m_fArmor) * 100f;

    void BuildChestArmour()
    {
        Chest(EItemType.SkeletonArmor, Translation.SkeletonArmor, new[] { 0.03f, 0.05f, 0.08f, 0.11f, 0.14f, 0.17f, 0.2f }, s_zero,
            Formula(EItemType.Lupinus, 3, EItemType.PurpleMushroom, 2), Prices(20, 40, 80, 120, 160, 200, 240),
            (row, g) => row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(30, g),
            row => Format(Translation.ChestDamageReducedToXXTimesAttackPowerIncreased, ChestArmourTerm(row), row.m_fAttack));
        Chest(EItemType.LeatherJacket, Translation.LeatherJacket, new[] { 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f },
            new[] { 0.9f, 1.15f, 1.4f, 1.65f, 1.9f, 2.15f, 2.4f },
            Formula(EItemType.Burdock, 3, EItemType.TreeCake, 2), Prices(30, 60, 120, 180, 240, 300, 360),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(50, g),
            row => Format(Translation.ChestDamageReducedToXXTimesHealthIncreasedMoveSpeed,
                ChestArmourTerm(row), row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // Attack is fixed at 6 while health scales with grade. The format arguments put health
        // last, after the move pair, unlike the other chest pieces; they must stay in the order
        // the text expects.
        Chest(EItemType.MilitaryArmor, Translation.MilitaryArmor, new[] { 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f },
            new[] { -0f, -0f, -0f, -0.1f, -0.2f, -0.3f, -0.4f },
            Formula(EItemType.CrabMushroom, 3, EItemType.Chapati, 2), Prices(35, 70, 140, 210, 280, 350, 420),
            (row, g) =>
            {
                row.m_fAttack = 6;
                row.m_fHealth = CommonTool.ScaleByLevel(90, g);
            },
            row => Format(Translation.ChestDamageReducedToXXTimesAttackPowerIncreasedMoveSpeedHealthIncreasedItHasProtectiveEffectAgainstExplosionInjuries,
                ChestArmourTerm(row), row.m_fAttack, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed), row.m_fHealth));
        // Armour and move speed are both zero, so health is the sole stat the text mentions.
        Chest(EItemType.WindCoat, Translation.WindCoat, s_zero, s_zero,
            Formula(EItemType.DawnFlower, 3, EItemType.RollWithPudding, 2), Prices(20, 40, 80, 120, 160, 200, 240),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(200, g),
            row => Format(Translation.HealthIncreased, row.m_fHealth));
        // The 1.005 factor is applied before the text is built, so the description shows the
        // raised health and not the plain scaled value.
        Chest(EItemType.BronzeArmor, Translation.BronzeArmor, new[] { 0.4f, 0.45f, 0.5f, 0.55f, 0.6f, 0.65f, 0.7f },
            new[] { -0.2f, -0.4f, -0.6f, -0.8f, -1.0f, -1.2f, -1.4f },
            Formula(EItemType.SilverMineral, 3, EItemType.BeefInTortilla, 2), Prices(40, 80, 160, 240, 320, 400, 480),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(150, g) * 1.005f,
            row => Format(Translation.ChestDamageReducedToXXTimesHealthIncreasedMoveSpeedItHasProtectiveEffectAgainstExplosionInjuries,
                ChestArmourTerm(row), row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
    }

    // ---- feet ----

    void Foot(EItemType kind, string name, float[] move, List<StackItem> gray, Func<ItemInitial, int, int> price,
        Action<ItemInitial, int> other, Func<ItemInitial, string> description)
    {
        // Footwear takes no armour table, and m_fArmor is left as the row arrived.
        Wearable(kind, name, EEquipType.Foot, gray, (row, g) =>
        {
            row.m_fBoltFlySpeed = move[g];
            row.m_iPrice = price(row, g);
            other(row, g);
            row.m_sDescription = description(row);
        });
    }

    /// <summary>
    /// Fills the required callback for an item with no stats beyond move speed and price, so Foot
    /// can call it without a null check.
    /// </summary>
    static void NoOther(ItemInitial row, int g) { }

    void BuildFootwear()
    {
        // Each listed move is positive, so the text takes the number directly, with no MoveText or
        // MathF.Abs. A zero or negative entry would need the wording used by the other shoes.
        Foot(EItemType.LeatherShoe, Translation.LeatherShoe, new[] { 1.3f, 1.9f, 2.2f, 2.5f, 2.8f, 3.1f, 3.4f },
            Formula(EItemType.SpinalFlower, 3, EItemType.CreamPieWithChocolateIcing, 2), Prices(30, 60, 120, 180, 240, 300, 360),
            NoOther, row => Format(Translation.MoveSpeedIncreased, row.m_fBoltFlySpeed));
        // Move speed is the same 1.4 at each grade; health and price are what an upgrade changes.
        Foot(EItemType.BronzeShoe, Translation.BronzeShoe, Same(1.4f),
            Formula(EItemType.Gelsemium, 3, EItemType.RoeMushroom, 2), Prices(22, 45, 90, 135, 180, 225, 270),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(90, g),
            row => Format(Translation.MoveSpeedIncreasedHealthIncreased, row.m_fBoltFlySpeed, row.m_fHealth));
        Foot(EItemType.MilitaryShoe, Translation.MilitaryShoe, Same(1.4f),
            Formula(EItemType.Chicken, 3, EItemType.BlackBread, 2), Prices(25, 50, 100, 150, 200, 250, 300),
            (row, g) =>
            {
                row.m_fAttack = 18;
                row.m_fHealth = CommonTool.ScaleByLevel(50, g);
            },
            row => Format(Translation.AttackPowerIncreasedHealthIncreasedMoveSpeed,
                row.m_fAttack, row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // Stored in raw force units and divided by 10000 for the text, so Gray's 11000 shows 1.1
        // and Yellow's 14000 shows 1.4. A change of scale must be made in both places.
        var jump = new[] { 11000f, 11500f, 12000f, 12500f, 13000f, 13500f, 14000f };
        Foot(EItemType.SpikeShoe, Translation.SpikeShoe, Same(0.9f),
            Formula(EItemType.BlueDemon, 3, EItemType.RoastBushmeat, 2), Prices(22, 55, 110, 165, 220, 275, 330),
            (row, g) => row.m_fJumpForce = jump[g],
            row => Format(Translation.SpringForceIncreasedMoveSpeed,
                row.m_fJumpForce / 10000f, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        var gasHealth = new[] { -70f, -80f, -90f, -100f, -110f, -120f, -130f };
        // Negative means a shorter reload; the text prints the size, so -0.4 appears as 0.4.
        var gasReload = new[] { -0.4f, -0.5f, -0.6f, -0.7f, -0.8f, -0.9f, -1f };
        Foot(EItemType.GasShoe, Translation.GasShoe, Same(1.7f),
            Formula(EItemType.Pork, 3, EItemType.Snapper, 2), Prices(17, 35, 70, 105, 140, 175, 210),
            (row, g) =>
            {
                row.m_fHealth = gasHealth[g];
                row.m_fReloadTime = gasReload[g];
            },
            row => Format(Translation.HealthIncreasedMoveSpeedReloadTimeReduced, MathF.Abs(row.m_fHealth),
                MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed), MathF.Abs(row.m_fReloadTime)));
    }

    // ---- arms ----

    void Arm(EItemType kind, string name, float[] armour, float[] move, List<StackItem>? gray, Func<ItemInitial, int, int> price,
        Action<ItemInitial, int> other, Func<ItemInitial, string> description)
    {
        Wearable(kind, name, EEquipType.Arm, gray, (row, g) =>
        {
            // Arm guards all use the LeatherArm asset type, whatever their own kind. It is set
            // before the item's callback, so an item could still choose another.
            row.m_eAssetItemType = EItemType.LeatherArm;
            row.m_fArmor = armour[g];
            row.m_fBoltFlySpeed = move[g];
            row.m_iPrice = price(row, g);
            other(row, g);
            row.m_sDescription = description(row);
        });
    }

    /// <summary>
    /// Arm armour counts down from 0.7: 0.25 shows about 45 and zero shows about 70. An armour
    /// value above 0.7 would make the number negative.
    /// </summary>
    static float ArmArmourTerm(ItemInitial row) => (0.7f - row.m_fArmor) * 100f;

    void BuildArmGuards()
    {
        Arm(EItemType.LeatherArm, Translation.LeatherArm, Same(0.1f), new[] { 0.7f, 0.8f, 0.9f, 1.0f, 1.1f, 1.2f, 1.4f },
            Formula(EItemType.FireFlower, 3, EItemType.CupcakeWithCreamAndFruits, 2), Prices(32, 65, 130, 195, 260, 325, 390),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(40, g),
            row => Format(Translation.HealthIncreasedMoveSpeedIncreased, row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // No ingredient list here, so Gray gets null as well. Armour rises from 0.25 to 0.55,
        // taking the shown term from about 45 down to about 15.
        Arm(EItemType.BronzeArm, Translation.BronzeArm, new[] { 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f },
            new[] { 0f, 0f, -0.6f, -0.8f, -1.0f, -1.2f, -1.4f }, null, Prices(35, 70, 140, 210, 280, 350, 420),
            (row, g) => row.m_fHealth = CommonTool.ScaleByLevel(30, g),
            row => Format(Translation.BodyDamageReducedToTimesHealthIncreasedMoveSpeedIncreased,
                ArmArmourTerm(row), row.m_fHealth, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed)));
        // Attack is a flat 18. As with the military chest piece, health is the last format
        // argument, after the move pair.
        Arm(EItemType.MilitaryArm, Translation.MilitaryArm, new[] { 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f },
            new[] { -0f, -0f, -0f, -0.1f, -0.2f, -0.3f, -0.4f }, null, Prices(40, 80, 160, 240, 320, 400, 480),
            (row, g) =>
            {
                row.m_fAttack = 18;
                row.m_fHealth = CommonTool.ScaleByLevel(20, g);
            },
            row => Format(Translation.BodyDamageReducedToTimesAttackPowerIncreasedMoveSpeedIncreasedHealthIncreased,
                ArmArmourTerm(row), row.m_fAttack, MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed), row.m_fHealth));
        // Armour starts below zero: Gray's -0.05 shows about 75, worse than the 70 of no armour,
        // which is reached at Green. Yellow's 0.1 shows about 60.
        Arm(EItemType.SkeletonArm, Translation.SkeletonArm, new[] { -0.05f, -0.025f, 0f, 0.025f, 0.05f, 0.075f, 0.1f }, s_zero,
            null, Prices(42, 85, 170, 255, 340, 425, 510),
            (row, g) => row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(20, g),
            row => Format(Translation.BodyDamageReducedToTimesAttackPowerIncreased, ArmArmourTerm(row), row.m_fAttack));
        var gasReload = new[] { -0.7f, -0.8f, -0.9f, -1.0f, -1.1f, -1.2f, -1.3f };
        // Reload and armour are the gains here; health and attack are not set. The first three
        // moves are zero and read as Reduce with 0, and the penalty starts at Blue.
        Arm(EItemType.GasArm, Translation.GasArm, new[] { 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f },
            new[] { -0f, -0f, -0f, -0.05f, -0.1f, -0.15f, -0.2f },
            Formula(EItemType.Poppy, 3, EItemType.Tigermeat, 2), Prices(21, 43, 86, 129, 172, 215, 258),
            (row, g) => row.m_fReloadTime = gasReload[g],
            row => Format(Translation.BodyDamageReducedToTimesMoveSpeedIncreasedReloadTimesReduced,
                ArmArmourTerm(row), MoveText(row.m_fBoltFlySpeed), MathF.Abs(row.m_fBoltFlySpeed), MathF.Abs(row.m_fReloadTime)));
    }

    // ---- medicine ----

    void Medicine(EItemType kind, string name, int stack, List<StackItem> gray, Action<ItemInitial, int> fill)
    {
        // Medicine bypasses Wearable, so it sets its own root type and shared values and leaves
        // the equip slot alone.
        GradeLoop(kind, name, (row, g) =>
        {
            row.m_iRootItemType = Root(ERootItemType.Medicine);
            row.Frequency = 1f;
            row.m_fReloadTime = 1f;
            row.FieldOfView = 35f;
            row.m_byPreCreateCount = 1;
            row.m_iStackLimit = stack;
            // One pick-up gives a full stack, because the same number sets the limit and the
            // count. The cast would wrap above 65535; the values passed here are 1 and 10.
            row.m_ustPickUpCount = (ushort)stack;
            row.m_pFormulaItemTypeList = GrayThenUpgrade(row.m_eItemType, g, g == 0 ? gray : null, 0.1f);
            // Runs last, so an item can replace the shared defaults, and its description sees
            // finished fields.
            fill(row, g);
        });
    }

    void BuildMedicine()
    {
        // For the medkit m_fHealth is a fraction of health, not points: 0.8 is multiplied by 100
        // and shown as 80.
        var medkit = new[] { 0.8f, 0.825f, 0.85f, 0.875f, 0.9f, 0.925f, 0.95f };
        Medicine(EItemType.Medkit, Translation.Medkit, 1, Formula(EItemType.Kiwi, 1, EItemType.Nepenthes, 1), (row, g) =>
        {
            row.m_fHealth = medkit[g];
            row.m_iPrice = CommonTool.MultiplyByLevel(20, g);
            row.m_sDescription = Format(Translation.RestoreHealthTo, row.m_fHealth * 100f);
        });
        var bandage = new[] { 20f, 40f, 60f, 80f, 100f, 120f, 140f };
        // The bandage uses both units: m_fHealth holds points, while this ceiling is a fraction.
        // Gray restores 20 and shows a maximum of about 77.5.
        var ceiling = new[] { 0.775f, 0.8f, 0.825f, 0.85f, 0.875f, 0.9f, 0.925f };
        var bandagePrice = new[] { 2, 4, 8, 12, 16, 20, 24 };
        Medicine(EItemType.Bandage, Translation.Bandage, 10, Formula(EItemType.Quince, 3, EItemType.Spinatch, 2), (row, g) =>
        {
            row.m_fHealth = bandage[g];
            row.m_fSecondOrMaxHealRate = ceiling[g];
            row.m_iPrice = bandagePrice[g];
            row.m_sDescription = Format(Translation.RestoreHealthMximum, row.m_fHealth, row.m_fSecondOrMaxHealRate * 100f);
        });
        var syringeHeal = new[] { 250f, 300f, 350f, 400f, 450f, 500f, 550f };
        var syringePrice = new[] { 10, 20, 40, 60, 80, 100, 120 };
        Medicine(EItemType.Syringe, Translation.Syringe, 1, Formula(EItemType.Milk, 1, EItemType.SunFlower, 1), (row, g) =>
        {
            // The immediate gain sits in m_fHealOrLossRate, so m_fHealth carries the repeated
            // change instead, negative because it is a loss.
            row.m_fHealth = -5f;
            row.m_fHealOrLossRate = syringeHeal[g];
            row.m_fSecondOrMaxHealRate = 5f;
            // The text states the duration as interval times count, 5 * 60 = 300 seconds. Those
            // numbers are literals in the Format call, so changing the interval, the count or the
            // loss here means changing them there too.
            row.m_iHealOrInjuryCout = 60;
            row.m_iPrice = syringePrice[g];
            row.m_sDescription = Format(Translation.HPRestoresPointsImmediatelyAndThenReducesHPEverySecondsForSeconds,
                row.m_fHealOrLossRate, 5, 5, 5 * 60);
        });
        var painKiller = new[] { 2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f };
        var painKillerPrice = new[] { 13, 25, 50, 75, 100, 125, 150 };
        Medicine(EItemType.PainKiller, Translation.PainKiller, 1, Formula(EItemType.CopperMushroom, 3, EItemType.Tulipa, 2), (row, g) =>
        {
            // The gain per interval, positive where the syringe's is negative. Gray gives 2.5 each
            // time.
            row.m_fHealth = painKiller[g];
            row.m_fSecondOrMaxHealRate = 5f;
            // As with the syringe, the text repeats 5 and 5 * 60 as literals, so keep them in step
            // with this count and the interval above.
            row.m_iHealOrInjuryCout = 60;
            row.m_iPrice = painKillerPrice[g];
            row.m_sDescription = Format(Translation.RestoreHealthPointsEverySecondsForSeconds, 5, row.m_fHealth, 5 * 60);
        });
    }

    // ---- bags ----

    void BuildBags()
    {
        // Space grows by one per grade, from 2 to 8, against two per grade for the heavy bag.
        var lightSpace = new[] { 2, 3, 4, 5, 6, 7, 8 };
        var lightPrice = new[] { 50, 100, 200, 300, 400, 500, 600 };
        Wearable(EItemType.LightBag, Translation.LightBag, EEquipType.Bag, Formula(EItemType.RoastPork, 3, EItemType.PanCake, 2), (row, g) =>
        {
            row.m_iSpace = lightSpace[g];
            row.m_iPrice = lightPrice[g];
            // Each bag names its own kind as the asset type, unlike the arm guards, which share
            // one.
            row.m_eAssetItemType = EItemType.LightBag;
            row.m_sDescription = Format(Translation.IncreaseBackpackCapacity, row.m_iSpace);
        });
        var heavySpace = new[] { 3, 5, 7, 9, 11, 13, 15 };
        var heavyPrice = new[] { 100, 200, 400, 600, 800, 1000, 1200 };
        Wearable(EItemType.HeavyBag, Translation.HeavyBag, EEquipType.Bag, Formula(EItemType.RoastBeef, 3, EItemType.Topaz, 2), (row, g) =>
        {
            row.m_iSpace = heavySpace[g];
            // The penalties grow with grade along with the space: attack goes from -3 at Gray to
            // -9 at Yellow, and health from -30 to -90. They are stored negative, and the text
            // prints their size, 3 and 30 for Gray.
            row.m_fAttack = -3 - g;
            row.m_fHealth = -30 - 10 * g;
            row.m_iPrice = heavyPrice[g];
            row.m_eAssetItemType = EItemType.HeavyBag;
            row.m_sDescription = Format(Translation.IncreaseBackpackCapacityAttackPowerreducedHealthReduced,
                row.m_iSpace, MathF.Abs(row.m_fAttack), MathF.Abs(row.m_fHealth));
        });
    }
}
