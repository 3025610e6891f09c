/*
 * Fills the item rows for placeable and crafted goods, starting from BuildBlocksPropsAndStations.
 * Blocks and props take a row from NewRow, set its values and hand it to Add; compasses, crates,
 * diagrams and stations pass GradeLoop a lambda that receives a row and a zero-based grade g, from
 * 0 for Gray to 6 for Yellow. The static arrays supply work lists and are only read. The mineral
 * rows must already be in m_pTable, because the compass and mining machine descriptions read them.
 * Texts are resolved while rows are built, so a finished row keeps the language of that moment.
 */
namespace Quillmarsh.Game;

// Building blocks, props and resources, compasses, crates, diagrams and the crafting and production
// stations with what each can make.
public sealed partial class ItemTableBuilder
{
    /// <summary>
    /// The block loops walk the enum by number, so the values from here to LastWhiteBlock must hold
    /// White blocks and nothing else. This constant is also the zero point of the number shown in
    /// block names: AdvancedWoodWall1A1 is block 0, and a member inserted in the middle shifts the
    /// number of those after it.
    /// </summary>
    const int FirstWhiteBlock = (int)EItemType.AdvancedWoodWall1A1;
    /// <summary>
    /// Inclusive end of the White range. A block added behind it is not built until this constant
    /// moves, and it then needs an entry in s_blockTexts, the matching graded members and, if it is
    /// made of brick, an entry in s_brickBlocks.
    /// </summary>
    const int LastWhiteBlock = (int)EItemType.WoodWindow2A2;

    /// <summary>
    /// Blocks whose White row gets 5000 durability instead of 1000. Membership is listed by hand
    /// and not derived from the name, so a brick block left out silently gets the wooden value.
    /// Only BuildWhiteBlocks consults the set; graded rows scale from 1000 whatever the material.
    /// </summary>
    static readonly HashSet<EItemType> s_brickBlocks = new()
    {
        EItemType.BrickFloorHD1A1, EItemType.BrickFloorHD1A1Half, EItemType.BrickFloorHD1A1Quarter,
        EItemType.BrickPillarHD1A1, EItemType.BrickPillarHD1A2, EItemType.BrickStepsHD1A1, EItemType.BrickWallDoorHD1A1,
        EItemType.BrickWallHD1A1, EItemType.BrickWallHD1A1B, EItemType.BrickWallHDHalf1A1, EItemType.BrickWallHDHalf1A1Tall,
        EItemType.BrickWallHDQuarter1A1, EItemType.BrickWallWindowHD1A1, EItemType.BrickWedgeHD1A1,
    };

    /// <summary>Each block's name pattern, read when the table is built so it is in the language of the start; every pattern takes the block's index as {0}.</summary>
    static readonly Dictionary<EItemType, Func<string>> s_blockTexts = new()
    {
        [EItemType.AdvancedWoodWall1A1] = () => Translation.WoodenWall,
        [EItemType.AdvancedWoodWallDoor1A1] = () => Translation.WoodenWallWithNarrowDoorway,
        [EItemType.AdvancedWoodWallWindow1A1] = () => Translation.WoodenWallWithWindowOpening,
        [EItemType.AdvancedWoodWallWindow1A2] = () => Translation.WoodenWallWithSealedWindow,
        [EItemType.BrickFloorHD1A1] = () => Translation.StoneFloor,
        [EItemType.BrickFloorHD1A1Half] = () => Translation.StoneFloorHalf,
        [EItemType.BrickFloorHD1A1Quarter] = () => Translation.StoneFloorSmall,
        [EItemType.BrickPillarHD1A1] = () => Translation.StonePillar,
        [EItemType.BrickPillarHD1A2] = () => Translation.StonePillarHalfHeight,
        [EItemType.BrickStepsHD1A1] = () => Translation.StoneStairs,
        [EItemType.BrickWallDoorHD1A1] = () => Translation.StoneWallWithDoorway,
        [EItemType.BrickWallHD1A1] = () => Translation.StoneWall,
        [EItemType.BrickWallHD1A1B] = () => Translation.StoneWall,
        [EItemType.BrickWallHDHalf1A1] = () => Translation.StoneWallHalfHeight,
        [EItemType.BrickWallHDHalf1A1Tall] = () => Translation.StoneWallHalfBlock,
        [EItemType.BrickWallHDQuarter1A1] = () => Translation.StoneWallSmallBlock,
        [EItemType.BrickWallWindowHD1A1] = () => Translation.StoneWindow,
        [EItemType.BrickWedgeHD1A1] = () => Translation.StoneTriangle,
        [EItemType.FencePost1A1] = () => Translation.WoodenPillarHalfHeight,
        [EItemType.FloorWoodenHatch1A1] = () => Translation.WoodenFloorWithWindow,
        [EItemType.FloorWoodenHatchDoor1A1] = () => Translation.WoodenCover,
        [EItemType.HighFence1A1] = () => Translation.WoodenFence,
        [EItemType.Log1A1] = () => Translation.WoodenBeam,
        [EItemType.Log1A1Standing] = () => Translation.WoodenColumn,
        [EItemType.LogFence1A1Small] = () => Translation.LowWoodenFence,
        [EItemType.LogFloor1A1] = () => Translation.WoodenFloor,
        [EItemType.LogFloor1A2] = () => Translation.WoodenFloor,
        [EItemType.LogFloor1A3] = () => Translation.WoodenFloor,
        [EItemType.LogPillar1A1] = () => Translation.WoodenColumn,
        [EItemType.LogPillar1A2] = () => Translation.WoodenColumn,
        [EItemType.LogRoof1A1] = () => Translation.WoodenRoof,
        [EItemType.LogWall1A1] = () => Translation.WoodenWall,
        [EItemType.LogWall1A2] = () => Translation.WoodenWall,
        [EItemType.LogWall1A2Medium] = () => Translation.WoodenWallMedium,
        [EItemType.LogWall1A2Medium2] = () => Translation.WoodenWallMedium,
        [EItemType.LogWall1A3] = () => Translation.WoodenWall,
        [EItemType.LogWallEntrance1A1] = () => Translation.WoodenEntrance,
        [EItemType.LowFence1A1] = () => Translation.WoodenFenceVeryLow,
        [EItemType.MidFence1A1] = () => Translation.LowWoodenFence,
        [EItemType.RaftSideBoard1A1] = () => Translation.RafterSideboard,
        [EItemType.RoofHD1A1] = () => Translation.WoodenRoof,
        [EItemType.RoofHD1A1Half] = () => Translation.WoodenRoofHalfBlock,
        [EItemType.RoofHD1A1Quarter] = () => Translation.WoodenRoofSmallBlock,
        [EItemType.SpikedBarricade1A1] = () => Translation.SpikedBarrier,
        [EItemType.StairsStone1B1A] = () => Translation.StoneCornerStairs,
        [EItemType.StairsStone1B1B] = () => Translation.StoneCornerStairs,
        [EItemType.StairsWood1B1A] = () => Translation.WoodenCornerStairs,
        [EItemType.StairsWood1B1B] = () => Translation.WoodenCornerStairs,
        [EItemType.StairsWooden1A1A] = () => Translation.WoodenCornerStairsNoFoundation,
        [EItemType.StairsWooden1A1B] = () => Translation.WoodenCornerStairsNoFoundation,
        [EItemType.WoodDoor2A1] = () => Translation.NarrowWoodenDoor,
        [EItemType.WoodDoorBasic1A1] = () => Translation.WoodenDoor,
        [EItemType.WoodenStepsHD1A1] = () => Translation.WoodenStairs,
        [EItemType.WoodFloorFoundation1A2] = () => Translation.WoodenFoundation,
        [EItemType.WoodFloorHD1A1] = () => Translation.WoodenFloor,
        [EItemType.WoodFloorHD1A1Half] = () => Translation.WoodenFloorHalf,
        [EItemType.WoodFloorHD1A1Quarter] = () => Translation.WoodenFloorSmall,
        [EItemType.WoodPillarBasic1A1] = () => Translation.WoodenColumn,
        [EItemType.WoodPillarBasic1A2] = () => Translation.WoodenPillarHalfHeight,
        [EItemType.WoodPillarHD1A1] = () => Translation.WoodenColumn,
        [EItemType.WoodPillarHD1A2] = () => Translation.WoodenPillarHalfHeight,
        [EItemType.WoodRoofBasic1A1] = () => Translation.WoodenRoof,
        [EItemType.WoodWallBasic1A1] = () => Translation.WoodenWall,
        [EItemType.WoodWallBasicDoor1A1] = () => Translation.WoodenWallWithDoorway,
        [EItemType.WoodWallBasicWindow1A1] = () => Translation.WoodenWallWithWindowOpening,
        [EItemType.WoodWallDoorHD1A1] = () => Translation.WoodenWallWithNarrowDoorway,
        [EItemType.WoodWallDoorHD1A2] = () => Translation.WoodenWallWithNarrowDoorway,
        [EItemType.WoodWallHD1A1] = () => Translation.WoodenWall,
        [EItemType.WoodWallHD1A1B] = () => Translation.WoodenWall,
        [EItemType.WoodWallHD1A3] = () => Translation.WoodenWall,
        [EItemType.WoodWallHDHalf1A1] = () => Translation.WoodenWallHalfHeight,
        [EItemType.WoodWallHDHalf1A1Tall] = () => Translation.WoodenWallHalfBlock,
        [EItemType.WoodWallHDQuarter1A1] = () => Translation.WoodenWallSmallBlock,
        [EItemType.WoodWallWindowHD1A1] = () => Translation.WoodenWallWithWindowOpening,
        [EItemType.WoodWallWindowHD1A1B] = () => Translation.WoodenWallWithWindowOpening,
        [EItemType.WoodWallWindowHD1A2] = () => Translation.WoodenWallWithWindowOpening,
        [EItemType.WoodWedgeHD1A1] = () => Translation.WoodenTriangle,
        [EItemType.WoodWindow2A1] = () => Translation.WoodenWindow,
        [EItemType.WoodWindow2A2] = () => Translation.WoodenWindow,
    };

    /// <summary>
    /// The one entry point for the rows of this part. Compasses and mining machines look up mineral
    /// rows that none of these steps adds, so those rows have to be built before this call. Graded
    /// blocks do not read the White rows; they take their names from s_blockTexts and their numbers
    /// from the enum.
    /// </summary>
    void BuildBlocksPropsAndStations()
    {
        BuildWhiteBlocks();
        BuildProps();
        BuildCompasses();
        BuildCrates();
        BuildDiagrams();
        BuildStations();
        BuildGradedBlocks();
    }

    // ---- building blocks ----

    void BuildWhiteBlocks()
    {
        // Runs over raw enum values, both ends included. A value in the range without an entry in
        // s_blockTexts stops the build with a KeyNotFoundException, so a forgotten name shows up
        // at start and not as a nameless block.
        for (int k = FirstWhiteBlock; k <= LastWhiteBlock; k++)
        {
            var kind = (EItemType)k;
            var row = NewRow(kind);
            // The delegate is called here, not when the dictionary is created, which is what ties
            // the text to the current language. The number tells apart blocks that share a
            // pattern, such as LogFloor1A1, LogFloor1A2 and LogFloor1A3, which all read
            // Translation.WoodenFloor.
            row.m_sName = Format(s_blockTexts[kind](), k - FirstWhiteBlock);
            row.m_iPrice = 50;
            row.m_eGrade = EGradeColor.White;
            row.m_iRootItemType = Root(ERootItemType.Deploy);
            row.m_iStackLimit = 999;
            row.m_ustPickUpCount = 1;
            row.m_byPreCreateCount = 0;
            // Must be set before the description below, which prints this value: a BrickWallHD1A1
            // row states 5000, a LogWall1A1 row 1000.
            row.m_fHealth = s_brickBlocks.Contains(kind) ? 5000f : 1000f;
            row.m_sDescription = Format(Translation.DurabilityBlockNoMonsterSpawn, row.m_fHealth);
            row.m_pFormulaItemTypeList = Formula(EItemType.IronBullion, 1);
            Add(row);
        }
    }

    /// <summary>
    /// The other grades of every block. Durability grows from 1000 for every block, bricks included, so a
    /// graded brick holds less than the White brick's 5000 until Purple; the design fixes it this way.
    /// </summary>
    void BuildGradedBlocks()
    {
        // The range spans every graded member, from the first block's Gray to the last block's
        // Yellow, so anything declared between these two is treated as a block. Each value is
        // resolved back to its White kind, which must have an entry in s_blockTexts or the lookup
        // throws.
        for (int k = (int)EItemType.AdvancedWoodWall1A1_Gray; k <= (int)EItemType.WoodWindow2A2_Yellow; k++)
        {
            var kind = (EItemType)k;
            var white = CommonTool.GetBaseType(kind);
            // The grade is taken from the enum member's name and not from its number, so these
            // names carry data: renaming a member can change its price, durability and colour.
            var grade = CommonTool.GetGradeColorOfName(EnumInfo<EItemType>.NameOf(kind));
            var row = NewRow(kind);
            // Points the graded row at the White kind for its assets. AssetCache keeps icons per
            // asset kind, so looking up this value gives the grades of a block one shared icon.
            row.m_eAssetItemType = white;
            row.m_eGrade = grade;
            // The index within a grade group is the block's place among the White blocks.
            row.m_sName = CommonTool.ColorTextByGrade(Format(s_blockTexts[white](), (int)white - FirstWhiteBlock), (int)grade - 1);
            // The level here is the enum value, 1 for Gray up to 7 for Yellow, whereas the
            // GradeLoop lambdas pass the zero-based g. Copying a price or durability line between
            // the two styles without adjusting it moves the result by one level.
            row.m_iPrice = CommonTool.MultiplyByLevel(50, (int)grade);
            row.m_iRootItemType = Root(ERootItemType.Deploy);
            // Starts from 1000 without asking s_brickBlocks, and has to precede the description,
            // which prints the scaled durability.
            row.m_fHealth = CommonTool.ScaleByLevel(1000, (int)grade);
            row.m_iStackLimit = 999;
            row.m_ustPickUpCount = 1;
            row.m_byPreCreateCount = 0;
            row.m_sDescription = Format(Translation.DurabilityBlockNoMonsterSpawn, row.m_fHealth);
            row.m_pFormulaItemTypeList = BullionFormula(kind, 1);
            Add(row);
        }
    }

    // ---- props and resources ----

    void BuildProps()
    {
        // Read the numbers as price 50, root mask 0, stack limit 99 and make time 6; the recipe
        // takes 5 Soil and 25 StoneShard. The mask of 0 sets no kind bit, so a test for Deploy,
        // which the neighbouring rows pass, fails for a WoodLog.
        Prop(EItemType.WoodLog, Translation.WoodLog, "", 50, 0, 99, 6, Formula((EItemType.Soil, 5), (EItemType.StoneShard, 25)));
        Prop(EItemType.Battery, Translation.Battery, "", 475, Root(ERootItemType.Deploy), 99, 8, Formula((EItemType.Emerald, 55), (EItemType.Leather, 10), (EItemType.Gear, 1)));
        Prop(EItemType.Bone, Translation.Bone, "", 150, Root(ERootItemType.Deploy), 99, 15, Formula((EItemType.Feather, 3), (EItemType.Soil, 12)));
        Prop(EItemType.Bowl, Translation.Bowl, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        // Two root kinds in one mask: with bit n for value n, Medicine (6) and Cargo (10) give 64
        // + 1024 = 1088. Code that reads the mask has to test single bits, since comparing it with
        // one kind's mask would miss this row.
        Prop(EItemType.Can, Translation.Can, Translation.Can, 1000, Root(ERootItemType.Medicine, ERootItemType.Cargo), 99, 0, null);
        Prop(EItemType.Candle, Translation.Candle, "", 175, Root(ERootItemType.Deploy), 99, 3, Formula((EItemType.IronBullion, 2)));
        Prop(EItemType.Cloth, Translation.Cloth, "", 80, Root(ERootItemType.Deploy), 99, 2, Formula((EItemType.IronBullion, 1)));
        Prop(EItemType.Coal, Translation.Coal, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.Cup, Translation.Cup, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.EnergyBar, Translation.EnergyBar, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.ExplosiveBarrel, Translation.ExplosiveBarrel, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.Feather, Translation.Feather, "", 140, Root(ERootItemType.Deploy), 99, 6, Formula((EItemType.SpiderWeb, 6), (EItemType.StoneShard, 12)));
        Prop(EItemType.FishingRod, Translation.FishingRod, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.Flint, Translation.Flint, "", 136, Root(ERootItemType.Deploy), 99, 5, Formula((EItemType.Feather, 1), (EItemType.WoodLog, 1)));
        Prop(EItemType.Gear, Translation.Gear, "", 450, Root(ERootItemType.Deploy), 99, 6, Formula((EItemType.Candle, 2), (EItemType.KryptonBullion, 4)));
        Prop(EItemType.GlassBottle, Translation.GlassBottle, "", 150, Root(ERootItemType.Deploy), 99, 9, Formula((EItemType.Rope, 3), (EItemType.Cloth, 8)));
        Prop(EItemType.Grass, Translation.Grass, "", 50, Root(ERootItemType.Deploy), 99, 1, Formula((EItemType.Wood, 1)));
        // Has a recipe but a make time of 0, so it keeps the time NewRow gave it; the 0 does not
        // mean that it is made at once. Lantern and SleepBag work the same way.
        Prop(EItemType.Gunpowder, Translation.Gunpowder, "", 325, Root(ERootItemType.Deploy), 99, 0, Formula((EItemType.Wood, 1)));
        Prop(EItemType.Lantern, Translation.Lantern, Translation.PlacementSetsEntryPointToLampLocation, 50, Root(ERootItemType.Deploy), 99, 0, Formula((EItemType.TitaniumBullion, 200), (EItemType.SilverBullion, 200)));
        Prop(EItemType.Leaf, Translation.Leaf, "", 25, Root(ERootItemType.Deploy), 99, 1, Formula((EItemType.Wood, 1)));
        Prop(EItemType.Leather, Translation.Leather, "", 125, Root(ERootItemType.Deploy), 99, 1, Formula((EItemType.Cloth, 2)));
        Prop(EItemType.MetalSheet, Translation.MetalSheet, "", 225, Root(ERootItemType.Deploy), 99, 6, Formula((EItemType.Bone, 1), (EItemType.Diamond, 12)));
        Prop(EItemType.Nail, Translation.Nail, "", 200, Root(ERootItemType.Deploy), 99, 12, Formula((EItemType.WoodLog, 2), (EItemType.GlassBottle, 2)));
        Prop(EItemType.NormalBarrel, Translation.NormalBarrel, "", 50, Root(ERootItemType.Deploy), 1, 0, null);
        Prop(EItemType.Plate, Translation.Plate, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.Pot, Translation.Pot, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.Rope, Translation.Rope, "", 175, Root(ERootItemType.Deploy), 99, 3, Formula((EItemType.SilverBullion, 3)));
        Prop(EItemType.SleepBag, Translation.TransportSleepingBag, Translation.TransportToVisitedTown, 50, Root(ERootItemType.Deploy), 1, 0, Formula((EItemType.TitaniumBullion, 10), (EItemType.SilverBullion, 10), (EItemType.GoldBullion, 10), (EItemType.ThoriumBullion, 10), (EItemType.KryptonBullion, 10)));
        Prop(EItemType.SodaCan, Translation.SodaCan, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.Soil, Translation.Soil, "", 10, Root(ERootItemType.Deploy), 99, 1, Formula((EItemType.BronzeBullion, 1)));
        Prop(EItemType.SparkStick, Translation.SparkStick, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.SpiderWeb, Translation.SpiderWeb, "", 75, Root(ERootItemType.Deploy), 99, 3, Formula((EItemType.BronzeBullion, 3)));
        // The reverse case: a make time without a recipe. Prop stores the two independently, so
        // the 30 stays on the row even though the formula is null. Wood is set up alike.
        Prop(EItemType.Stone, Translation.Stone, "", 20, Root(ERootItemType.Deploy), 99, 30, null);
        Prop(EItemType.StoneShard, Translation.StoneShard, "", 50, Root(ERootItemType.Deploy), 99, 3, Formula((EItemType.Soil, 1)));
        Prop(EItemType.Tape, Translation.Tape, "", 175, Root(ERootItemType.Deploy), 99, 5, Formula((EItemType.Diamond, 4), (EItemType.TitaniumBullion, 5)));
        Prop(EItemType.Trash, Translation.Trash, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.WaterBottle, Translation.WaterBottle, "", 50, Root(ERootItemType.Deploy), 99, 0, null);
        Prop(EItemType.Wood, Translation.Wood, "", 10, Root(ERootItemType.Deploy), 99, 30, null);
    }

    /// <summary>A make time of 0 leaves the new-record value.</summary>
    void Prop(EItemType kind, string name, string description, int price, int root, int stackLimit, float makeTime, List<StackItem>? formula)
    {
        // The row takes effect only through the Add at the end, so values are set on it in
        // between. Grade, health and pick-up count are the same for every prop; what differs comes
        // in as arguments, and the only exception by kind is Can.
        var row = NewRow(kind);
        row.m_sName = name;
        row.m_sDescription = description;
        row.m_eGrade = EGradeColor.Gray;
        row.m_fHealth = 1f;
        row.m_ustPickUpCount = 1;
        row.m_byPreCreateCount = 0;
        row.m_iPrice = price;
        row.m_iRootItemType = root;
        row.m_iStackLimit = stackLimit;
        // Skips the assignment for 0 instead of storing it, so a caller cannot use this method to
        // ask for a make time of zero.
        if (makeTime != 0) row.m_fMakeTime = makeTime;
        // Null is stored as it is and marks a prop without a recipe, so readers of the row have to
        // allow for a null list.
        row.m_pFormulaItemTypeList = formula;
        // Has to come after the common values, because it replaces the health of 1 set above.
        if (kind == EItemType.Can)
        {
            // Tinned meat: eaten like food, with a fixed strength.
            row.m_eBuffType = EBuffType.Health;
            // Here the number is the strength of the Health effect and no longer a durability.
            row.m_fHealth = 500f;
            row.m_eSubTypeOrProduct = EItemType.MeatSubType;
        }
        Add(row);
    }

    // ---- compasses, crates and diagrams ----

    static readonly EItemType[] s_mineralsByGrade =
    {
        EItemType.BronzeMineral, EItemType.IronMineral, EItemType.TitaniumMineral, EItemType.SilverMineral,
        EItemType.GoldMineral, EItemType.ThoriumMineral, EItemType.KryptonMineral,
    };

    /// <summary>
    /// One compass per grade, each naming the mineral at the same place in s_mineralsByGrade: g = 0
    /// names BronzeMineral, g = 6 KryptonMineral. The array has seven entries, so an eighth grade
    /// would need another mineral or the index runs out of range.
    /// </summary>
    void BuildCompasses()
    {
        GradeLoop(EItemType.Compass, Translation.Compass, (row, g) =>
        {
            row.m_iPrice = CommonTool.MultiplyByLevel(50, g);
            DeployableValues(row, 99);
            row.m_fHealth = 1f;
            // Copies the mineral's name into the text now, so the mineral row must exist by this
            // point, and a later change to its name does not reach the compass.
            row.m_sDescription = Format(Translation.CanDetectPositionOf, NameOfRow(s_mineralsByGrade[g]));
            // The amount rises by 30 a grade: 30 for Gray, 60 for White, up to 210 for Yellow. The
            // row's own kind is passed, so it must be set before the lambda runs.
            row.m_pFormulaItemTypeList = BullionFormula(row.m_eItemType, 30 * (g + 1));
        });
    }

    /// <summary>
    /// The last two arguments are the base durability and base space from which Crate scales each
    /// grade.
    /// </summary>
    void BuildCrates()
    {
        Crate(EItemType.WoodenCrate, Translation.WoodenCrate, 100, 30);
        Crate(EItemType.MetalCrate, Translation.MetalCrate, 600, 60);
    }

    /// <summary>
    /// Builds one crate family. Durability and space grow by different helpers, a quarter and a
    /// half step per level, so the two do not keep their ratio across grades. Crates stack to 1,
    /// unlike compasses and diagrams, which stack to 99.
    /// </summary>
    void Crate(EItemType kind, string name, float health, int space)
    {
        GradeLoop(kind, name, (row, g) =>
        {
            row.m_iPrice = CommonTool.MultiplyByLevel(50, g);
            DeployableValues(row, 1);
            row.m_fHealth = CommonTool.ScaleQuarterPerLevel(health, g);
            row.m_iSpace = CommonTool.ScaleHalfPerLevel(space, g);
            row.m_sDescription = "";
            row.m_pFormulaItemTypeList = BullionFormula(row.m_eItemType, 30 * (g + 1));
        });
    }

    /// <summary>
    /// The lambda sets no formula, so a diagram keeps whatever formula its row arrived with;
    /// compasses and crates assign one.
    /// </summary>
    void BuildDiagrams()
    {
        GradeLoop(EItemType.Diagram, Translation.Diagram, (row, g) =>
        {
            row.m_iPrice = CommonTool.MultiplyByLevel(50, g);
            DeployableValues(row, 99);
            row.m_fHealth = 1f;
            row.m_sDescription = "";
        });
    }

    /// <summary>
    /// Sets the four values that the graded families here have in common. It leaves health, space,
    /// price, texts and formula alone, so the caller sets those itself, and it overwrites any root
    /// kind or stack limit set before the call.
    /// </summary>
    static void DeployableValues(ItemInitial row, int stackLimit)
    {
        row.m_iRootItemType = Root(ERootItemType.Deploy);
        row.m_iStackLimit = stackLimit;
        row.m_ustPickUpCount = 1;
        row.m_byPreCreateCount = 0;
    }

    // ---- stations ----

    /// <summary>The families an anvil forges, in the order its list shows them.</summary>
    static readonly EItemType[] s_anvilFamilies =
    {
        EItemType.PotHat, EItemType.Grenade, EItemType.Pistol0, EItemType.Pistol1, EItemType.Axe, EItemType.RocketLauncher,
        EItemType.M60E4, EItemType.AK47, EItemType.AUG, EItemType.Kriss, EItemType.M4A1, EItemType.Scar, EItemType.Shotgun,
        EItemType.UMP, EItemType.UZI, EItemType.Sniper0, EItemType.Medkit, EItemType.Knife, EItemType.Katana, EItemType.Cudgel,
        EItemType.M2Browning, EItemType.WeldHelmet, EItemType.BabyMask, EItemType.GasMask, EItemType.LeatherCap,
        EItemType.MickeyHat, EItemType.MilitaryHelmet, EItemType.SkeletonMask, EItemType.SkeletonArmor, EItemType.LeatherJacket,
        EItemType.MilitaryArmor, EItemType.WindCoat, EItemType.BronzeArmor, EItemType.LeatherShoe, EItemType.BronzeShoe,
        EItemType.MilitaryShoe, EItemType.SpikeShoe, EItemType.GasShoe, EItemType.LeatherArm, EItemType.BronzeArm,
        EItemType.MilitaryArm, EItemType.SkeletonArm, EItemType.GasArm, EItemType.Bandage, EItemType.Syringe,
        EItemType.PainKiller, EItemType.Bow, EItemType.HeavyBag, EItemType.LightBag,
    };

    /// <summary>
    /// Appended by AnvilWork as listed, without grade variants, so an anvil of any grade offers all
    /// five.
    /// </summary>
    static readonly EItemType[] s_anvilAmmunition =
    {
        EItemType.Ammo45, EItemType.Ammo556, EItemType.Ammo762, EItemType.AmmoShotgun, EItemType.AmmoMagnum,
    };

    /// <summary>
    /// Ordered by grade, because the furnace uses its grade index as the last position to include.
    /// Swapping entries changes what a low-grade furnace can smelt.
    /// </summary>
    static readonly EItemType[] s_bullions =
    {
        EItemType.BronzeBullion, EItemType.IronBullion, EItemType.TitaniumBullion, EItemType.SilverBullion,
        EItemType.GoldBullion, EItemType.ThoriumBullion, EItemType.KryptonBullion,
    };

    /// <summary>
    /// The same dishes for every campfire grade; a better campfire differs in price, durability,
    /// space and formula, not in its recipes. Entries are used as they stand and are not expanded
    /// into grades.
    /// </summary>
    static readonly EItemType[] s_campfireFoods =
    {
        EItemType.Baguette, EItemType.Berliner, EItemType.GrainBread, EItemType.BlackBread, EItemType.CobLoaf,
        EItemType.Croissant, EItemType.Bread, EItemType.Dalieba, EItemType.AsiagoCheese, EItemType.BlueCheese,
        EItemType.BrieCheese, EItemType.GorgonzolaCheese, EItemType.GruyereCheese, EItemType.RoastBeef,
        EItemType.RoastBushmeat, EItemType.RoastChicken, EItemType.RoastChickenStick, EItemType.RoastDragonmeat,
        EItemType.RoastPork, EItemType.RoastSausage, EItemType.RoastTigermeat, EItemType.FriedEgg, EItemType.BeefInTortilla,
        EItemType.CreamPieWithChocolateIcing, EItemType.CupcakeWithCreamAndFruits, EItemType.PastryWithMeat,
        EItemType.PastryWithSpinach, EItemType.Pizza, EItemType.RollWithPudding, EItemType.Chapati, EItemType.GrilledSalmon,
        EItemType.Oats, EItemType.BakedBeans, EItemType.Salad, EItemType.EnsaladaMediterranea,
        EItemType.SmallCakeWithCoconutChips, EItemType.PanCake, EItemType.QuinoaSalad, EItemType.TreeCake,
        EItemType.Chipotle, EItemType.Spinach,
    };

    /// <summary>
    /// Only these families grow with the bench's grade. Single products that every bench offers
    /// belong in the starting list of WorkbenchWork instead.
    /// </summary>
    static readonly EItemType[] s_workbenchGradedFamilies =
    {
        EItemType.CaptureBall, EItemType.Compass, EItemType.WoodenCrate, EItemType.MetalCrate,
    };

    /// <summary>A station family; work lists are made per grade by <paramref name="work"/>.</summary>
    void Station(EItemType kind, string name, float health, Func<int, int> space, string description,
        Func<int, List<EItemType>?> work, Func<ItemInitial, int, List<StackItem>>? formula = null, int stackLimit = 1,
        EItemType product = EItemType.None)
    {
        // The lambda runs once per grade, so space, work and formula are called with each g, while
        // description and product are fixed before the loop and shared by the whole family.
        GradeLoop(kind, name, (row, g) =>
        {
            row.m_iPrice = CommonTool.MultiplyByLevel(50, g);
            DeployableValues(row, stackLimit);
            row.m_fHealth = CommonTool.ScaleQuarterPerLevel(health, g);
            row.m_iSpace = space(g);
            // Work may return null, meaning that the station offers no list to choose from, as for
            // the bed or the mining machines. A function that returns a list should make a new one
            // each time, otherwise the grades would share one list and a change to one would show
            // in the others.
            row.m_pWorkTableItemTypeList = work(g);
            // None unless the caller names a product. The same field holds a sub-type on other
            // rows, such as MeatSubType on the Can, so its meaning depends on the kind of item.
            row.m_eSubTypeOrProduct = product;
            row.m_sDescription = description;
            // Without a formula of its own a station costs 20 more a grade: 20 for Gray, 40 for
            // White, up to 140 for Yellow.
            row.m_pFormulaItemTypeList = formula != null ? formula(row, g) : BullionFormula(row.m_eItemType, 20 * (g + 1));
        });
    }

    void BuildStations()
    {
        // Space stays 6 at every grade because the function ignores g; a better anvil gains
        // through its work list, which AnvilWork extends grade by grade.
        Station(EItemType.Anvil, Translation.Anvil, 500, g => 6, Translation.CanForgeVariousWeapons, AnvilWork);
        Station(EItemType.Bed, Translation.Bed, 500, g => 6, Translation.RestoreHealthAfterRest, g => null);
        Station(EItemType.Furnace, Translation.Furnace, 500, g => 8, Translation.CanSmeltOreIntoIngots, g =>
        {
            // A furnace smelts the metals up to its own grade, its own included, hence g + 1
            // entries: Gray gets BronzeBullion alone, g = 2 adds IronBullion and TitaniumBullion,
            // and g = 6 gives all seven.
            var list = new List<EItemType>(g + 1);
            for (int i = 0; i <= g; i++) list.Add(s_bullions[i]);
            return list;
        });
        // Copies the shared array into a new list for each grade, so a change to one campfire's
        // list does not touch the others.
        Station(EItemType.Campfire, Translation.Campfire, 500, g => CommonTool.ScaleHalfPerLevel(6, g), Translation.CanCookVariousFoods,
            g => new List<EItemType>(s_campfireFoods));
        // The Gray workbench costs 3 BronzeMineral, raw ore and not bullion, so it can be made
        // without smelting first. Later grades go through BullionFormula with 3 * (g + 1): 6 for
        // White, 21 for Yellow.
        Station(EItemType.Workbench, Translation.Workbench, 500, g => 6, Translation.AdvancedWorkbenchesCraftAdvancedToolsAndItems,
            WorkbenchWork, (row, g) => g == 0
                ? Formula(EItemType.BronzeMineral, 3)
                : BullionFormula(row.m_eItemType, 3 * (g + 1)));
        Station(EItemType.SawBench, Translation.SawBench, 300, g => CommonTool.ScaleHalfPerLevel(8, g), Translation.CanCraftVariousBuildingBlocks,
            SawBenchWork);
        Station(EItemType.SeedMachine, Translation.SeedMachine, 300, g => CommonTool.ScaleHalfPerLevel(6, g), Translation.CanCraftVariousSeeds, g =>
        {
            var list = new List<EItemType>();
            // Takes every enum value from AppleSeed to ZucchiniSeed, both included, whatever the
            // machine's grade. A seed declared inside that range is offered without further work;
            // one declared outside it is left out, and a non-seed placed inside would be offered
            // as a seed.
            for (int k = (int)EItemType.AppleSeed; k <= (int)EItemType.ZucchiniSeed; k++) list.Add((EItemType)k);
            return list;
        });
        // A producing station: no work list, but a fixed product, whose row ProductionText reads
        // before the grade loop starts. The grades therefore share one description, and the
        // product's row has to be in the table first.
        Station(EItemType.PortableMiningMachine, Translation.PortableMiningMachine, 1000, g => 1, ProductionText(EItemType.BronzeMineral),
            g => null, product: EItemType.BronzeMineral);
        Station(EItemType.AdvancedMiningMachine, Translation.AdvancedMiningMachine, 1000, g => 5, ProductionText(EItemType.IronMineral),
            g => null, product: EItemType.IronMineral);
        Station(EItemType.AssemblyMachine, Translation.AssemblyMachine, 1000, g => 10, Translation.CombineTwoMaterialsToCreateNewMaterial, g =>
        {
            var list = new List<EItemType> { EItemType.Feather };
            CommonTool.SortByGrade(list);
            return list;
        });
        Station(EItemType.ConstructionMachine, Translation.ConstructionMachine, 1000, g => 10, Translation.TransformMaterialIntoAnother, g =>
        {
            var list = new List<EItemType> { EItemType.SpiderWeb, EItemType.Soil };
            CommonTool.SortByGrade(list);
            return list;
        });
        // Also has a product, but a plain description, so unlike the mining machines it does not
        // need the row of its product to exist yet.
        Station(EItemType.Dynamo, Translation.Dynamo, 1000, g => 10, Translation.UsedForPowerGeneration, g => null, product: EItemType.Wood);
        // Overrides both defaults: every grade uses an amount of 2 instead of the rising 20 * (g +
        // 1), and belts stack to 999 like building blocks, where other stations stack to 1.
        Station(EItemType.ConveyorBelt, Translation.ConveyorBelt, 500, g => 1, Translation.ConveyorBeltExample, g => null,
            (row, g) => BullionFormula(row.m_eItemType, 2), stackLimit: 999);
    }

    /// <summary>
    /// Reads make time and name from the product's finished row, so both are frozen into the text
    /// when the station is built. A make time changed afterwards leaves the description out of
    /// date.
    /// </summary>
    string ProductionText(EItemType product) =>
        Format(Translation.ProductionTime, m_pTable[product].m_fMakeTime, NameOfRow(product));

    /// <summary>Every listed family from Gray up to the anvil's own grade, then the ammunition.</summary>
    static List<EItemType> AnvilWork(int g)
    {
        // Room for g + 1 grades of each family plus the ammunition: 49 families and 5 kinds of
        // ammunition make 54 for Gray and 49 * 3 + 5 = 152 for g = 2. It only spares the list from
        // growing; a wrong figure would not change the contents.
        var list = new List<EItemType>(s_anvilFamilies.Length * (g + 1) + s_anvilAmmunition.Length);
        // The bounds are grade indexes, with g + 1 as the exclusive end, so the anvil's own grade
        // is included. The list is not sorted afterwards, which keeps the grades of a family
        // together in the order of s_anvilFamilies.
        for (int i = 0; i < s_anvilFamilies.Length; i++) CommonTool.AddGradeVariants(list, s_anvilFamilies[i], 0, g + 1);
        list.AddRange(s_anvilAmmunition);
        return list;
    }

    /// <summary>
    /// Joins products that every bench offers with graded families up to the bench's own grade, so
    /// the list grows by one grade of each family per step.
    /// </summary>
    static List<EItemType> WorkbenchWork(int g)
    {
        var list = new List<EItemType> { EItemType.SpiderWeb, EItemType.Soil, EItemType.BronzeBullion, EItemType.CaptureBall };
        for (int i = 0; i < s_workbenchGradedFamilies.Length; i++) CommonTool.AddGradeVariants(list, s_workbenchGradedFamilies[i], 0, g + 1);
        list.Add(EItemType.Lantern);
        // Sorting comes last so that the fixed products and the Lantern are placed by grade too.
        // The order in which entries are added above is therefore not the order of the finished
        // list, in contrast to AnvilWork.
        CommonTool.SortByGrade(list);
        return list;
    }

    /// <summary>Every White block but the first, each with its grades up to the bench's own grade.</summary>
    static List<EItemType> SawBenchWork(int g)
    {
        // Last minus first, without adding 1, is the right count here because the first block is
        // skipped.
        var list = new List<EItemType>((LastWhiteBlock - FirstWhiteBlock) * (g + 1));
        // Starting one later leaves out AdvancedWoodWall1A1 in all its grades, though its rows are
        // still built. Each remaining block gets grades 0 to g, so a Gray bench offers only Gray
        // blocks and White ones start at g = 1.
        for (int k = FirstWhiteBlock + 1; k <= LastWhiteBlock; k++) CommonTool.AddGradeVariants(list, (EItemType)k, 0, g + 1);
        return list;
    }
}
