/*
 * Builds a linear run of quests in which completing one hands the player the next.
 * BuildFactoryChain is the table: its rows go through Deliver or Build, which create the quest,
 * attach its condition and pass it to Link. Link adds the complete actions, which run much later,
 * during play, and reach the quest manager through AddQuestOfManager. Rows refer to their
 * successor by key only, so each key named as next needs a quest of its own in the table.
 */
using System.Globalization;
using static Quillmarsh.Game.EItemType;
using Q = Quillmarsh.Game.EQuestType;

namespace Quillmarsh.Game;

// The factory chain: gathering, crafting, delivering and placing buildings, each quest adding the next
// and unlocking formulas for it.
public sealed partial class QuestTable
{
    /// <summary>
    /// BuildTable calls this once, then marks quests from FactoryQuest1 to FactoryQuest26 silent by
    /// enum value. Its wave catch-up list also comes from enum values, FactoryQuest1 to
    /// FactoryQuest25, so a new quest needs a value inside that range, in chain order. The list has
    /// 37 entries: wave 99 gives (int)(0.99 * 37) = 36, the last one, FactoryQuest25.
    /// </summary>
    void BuildFactoryChain()
    {
        var first = new Quest(Q.FactoryQuest1)
        {
            m_bMainQuest = true,
            m_sName = string.Format(CultureInfo.InvariantCulture, Translation.CollectXXX, Translation.BronzeMineral),
        };
        first.AddCondition<Quest, EItemType, int, ECharacterType>(QuestConditions.CollectItem, first, BronzeMineral, 5, ECharacterType.None);
        first.AddCondition<Quest, EPropType>(QuestConditions.GuideToProp, first, EPropType.BronzeQuarry);
        // This quest has its own two conditions, so it calls Link directly instead of going
        // through Deliver or Build.
        Link(first, Q.FactoryQuest2, WoodWallWindowHD1A1B_Gray, WoodWallDoorHD1A2_Gray, WoodWallHD1A3_Gray, WoodWallHDHalf1A1_Gray,
            WoodWallHDHalf1A1Tall_Gray, WoodWallBasicDoor1A1_Gray, WoodFloorHD1A1_Gray, WoodFloorHD1A1Half_Gray, FloorWoodenHatch1A1_Gray);

        // A delivery that unlocks a machine is followed by a quest to place it: here the formula
        // for PortableMiningMachine_Gray is the reward, and FactoryQuest2_0 then asks for that
        // building. Keep a building's unlock ahead of its Build row, or the player is asked to
        // place something the chain has not unlocked yet.
        Deliver(Q.FactoryQuest2, Q.FactoryQuest2_0, Stacks((Soil, 5)), PortableMiningMachine_Gray);
        Build(Q.FactoryQuest2_0, Q.FactoryQuest3, Translation.PortableMiningMachine, PortableMiningMachine_Gray);
        Deliver(Q.FactoryQuest3, Q.FactoryQuest3_0, Stacks((Soil, 20), (SpiderWeb, 10)), Furnace_Gray, IronBullion, Cloth, Leather);
        // The first item after the name is the building to place; the items after it are the
        // unlocks. Here Furnace_Gray is the task and Workbench the reward.
        Build(Q.FactoryQuest3_0, Q.FactoryQuest4, Translation.Furnace, Furnace_Gray, EItemType.Workbench);
        // Apart from Soil and SpiderWeb, each item a delivery asks for is unlocked by an earlier
        // row. Cloth, wanted here, comes from FactoryQuest3, and the TitaniumBullion unlocked here
        // is first wanted by FactoryQuest5. Check this when moving a row or changing its stacks.
        Deliver(Q.FactoryQuest4, Q.FactoryQuest4_0, Stacks((SpiderWeb, 20), (Soil, 20), (Cloth, 20)),
            Anvil_Gray, ConstructionMachine_Gray, TitaniumBullion, StoneShard, Feather);
        Build(Q.FactoryQuest4_0, Q.FactoryQuest4_1, Translation.Anvil, Anvil_Gray, EItemType.Furnace, ConveyorBelt_Gray);
        Build(Q.FactoryQuest4_1, Q.FactoryQuest5, Translation.ConstructionMachine, ConstructionMachine_Gray,
            AdvancedWoodWallWindow1A2, AdvancedWoodWallWindow1A1, AdvancedWoodWall1A1, LogWall1A1, LogWall1A2, LogFloor1A2,
            LogWall1A2Medium, LogFloor1A3, Workbench_Green);
        Deliver(Q.FactoryQuest5, Q.FactoryQuest5_0, Stacks((SpiderWeb, 75), (Leather, 20), (TitaniumBullion, 10)),
            AdvancedMiningMachine_Gray, SawBench_Gray, EItemType.ConveyorBelt, EItemType.Furnace);
        // The formula for this belt comes from FactoryQuest4_0, not from the delivery just before,
        // which unlocks the buildings of the two quests after this one.
        Build(Q.FactoryQuest5_0, Q.FactoryQuest5_1, Translation.ConveyorBelt, ConveyorBelt_Gray, Furnace_Green);
        Build(Q.FactoryQuest5_1, Q.FactoryQuest5_2, Translation.AdvancedMiningMachine, AdvancedMiningMachine_Gray,
            BrickWallDoorHD1A1_Green, BrickWallHD1A1_Green, BrickWallHD1A1B_Green, BrickFloorHD1A1_Green, BrickWallHDHalf1A1_Green,
            BrickWallHDHalf1A1Tall_Green, BrickWallWindowHD1A1_Green, Workbench_Blue);
        Build(Q.FactoryQuest5_2, Q.FactoryQuest6, Translation.SawBench, SawBench_Gray);
        Deliver(Q.FactoryQuest6, Q.FactoryQuest6_0, Stacks((Soil, 75), (Leather, 50), (TitaniumBullion, 20)), EItemType.Anvil, WoodenCrate_Gray);
        Build(Q.FactoryQuest6_0, Q.FactoryQuest7, Translation.WoodenCrate, WoodenCrate_Gray, Workbench_Purple);
        Deliver(Q.FactoryQuest7, Q.FactoryQuest7_0, Stacks((Soil, 100), (SpiderWeb, 100), (Cloth, 100), (TitaniumBullion, 50)),
            Dynamo_Gray, Grass, Leaf);
        Build(Q.FactoryQuest7_0, Q.FactoryQuest8, Translation.Dynamo, Dynamo_Gray,
            StairsWood1B1B_Blue, StairsWood1B1A_Blue, WoodFloorFoundation1A2_Blue, StairsStone1B1B_Blue, StairsStone1B1A_Blue, Workbench_Red);
        // From here some deliveries lead straight to the next delivery, with no placing step
        // between them.
        Deliver(Q.FactoryQuest8, Q.FactoryQuest9, Stacks((TitaniumBullion, 200), (SpiderWeb, 100), (Soil, 100)), EItemType.SawBench, Furnace_Blue);
        Deliver(Q.FactoryQuest9, Q.FactoryQuest10, Stacks((SpiderWeb, 150), (Soil, 150), (Cloth, 300)), Anvil_Green);
        Deliver(Q.FactoryQuest10, Q.FactoryQuest11, Stacks((Cloth, 300), (StoneShard, 300), (SpiderWeb, 100)), SeedMachine_Gray, Workbench_Yellow);
        Deliver(Q.FactoryQuest11, Q.FactoryQuest11_0, Stacks((Leather, 200), (Soil, 200), (StoneShard, 500), (SpiderWeb, 300)),
            AssemblyMachine_Gray, Candle, WoodLog, Bone, Flint);
        Build(Q.FactoryQuest11_0, Q.FactoryQuest12, Translation.AssemblyMachine, AssemblyMachine_Gray, SawBench_Green);
        Deliver(Q.FactoryQuest12, Q.FactoryQuest12_0, Stacks((StoneShard, 500), (Leather, 100), (TitaniumBullion, 100)),
            EItemType.Bed, BrickStepsHD1A1_Purple, WoodenStepsHD1A1_Purple, RoofHD1A1_Purple, StairsWooden1A1A_Purple, StairsWooden1A1B_Purple,
            RoofHD1A1Half_Purple, LogRoof1A1_Purple, WoodRoofBasic1A1_Purple, SpikedBarricade1A1_Purple, LogWall1A2Medium2_Purple,
            LogWallEntrance1A1_Purple);
        Build(Q.FactoryQuest12_0, Q.FactoryQuest13, Translation.Bed, EItemType.Bed);
        Deliver(Q.FactoryQuest13, Q.FactoryQuest13_0, Stacks((WoodLog, 50), (SpiderWeb, 300), (Leather, 150)), Campfire_Gray, Anvil_Blue);
        Build(Q.FactoryQuest13_0, Q.FactoryQuest14, Translation.Campfire, Campfire_Gray);
        Deliver(Q.FactoryQuest14, Q.FactoryQuest15, Stacks((TitaniumBullion, 400), (Cloth, 500), (Soil, 200), (SpiderWeb, 200)),
            MetalCrate_Gray, Furnace_Purple);
        // The unlocks still happen on completion; only the text listing them is left out of the
        // condition. This row alone unlocks 19 building parts.
        DeliverWithoutRewardText(Q.FactoryQuest15, Q.FactoryQuest16, Stacks((Feather, 50), (TitaniumBullion, 200), (Soil, 300), (SpiderWeb, 300)),
            WoodWindow2A2_Red, WoodWindow2A1_Red, FloorWoodenHatchDoor1A1_Red, WoodDoor2A1_Red, RaftSideBoard1A1_Red, MidFence1A1_Red,
            LowFence1A1_Red, WoodWedgeHD1A1_Red, WoodDoorBasic1A1_Red, BrickWedgeHD1A1_Red, BrickWallHDQuarter1A1_Red, Log1A1_Red,
            HighFence1A1_Red, BrickFloorHD1A1Quarter_Red, WoodWallHDQuarter1A1_Red, WoodFloorHD1A1Quarter_Red, RoofHD1A1Quarter_Red,
            LogFence1A1Small_Red, BrickFloorHD1A1Half_Red);
        DeliverWithoutRewardText(Q.FactoryQuest16, Q.FactoryQuest17, Stacks((Feather, 150), (WoodLog, 50), (Leather, 300)),
            FencePost1A1_Yellow, LogPillar1A1_Yellow, LogPillar1A2_Yellow, Log1A1Standing_Yellow, BrickPillarHD1A1_Yellow,
            BrickPillarHD1A2_Yellow, WoodPillarBasic1A1_Yellow, WoodPillarBasic1A2_Yellow, WoodPillarHD1A1_Yellow, WoodPillarHD1A2_Yellow);
        DeliverWithoutRewardText(Q.FactoryQuest17, Q.FactoryQuest18, Stacks((Bone, 25), (WoodLog, 100), (Leather, 200), (Soil, 400)),
            WoodWallBasicWindow1A1_Yellow, WoodWallWindowHD1A1_Yellow, WoodWallDoorHD1A1_Yellow, WoodWallWindowHD1A2_Yellow,
            WoodWallHD1A1_Yellow, WoodWallHD1A1B_Yellow, WoodWallBasic1A1_Yellow);
        Deliver(Q.FactoryQuest18, Q.FactoryQuest19, Stacks((Bone, 50), (WoodLog, 150), (TitaniumBullion, 300), (Cloth, 1000)),
            MetalCrate_Gray, SilverBullion, Diamond, Rope, MetalSheet);
        Deliver(Q.FactoryQuest19, Q.FactoryQuest20, Stacks((Feather, 100), (Leather, 200), (Cloth, 1500)), GoldBullion, Emerald, Anvil_Purple, SawBench_Blue);
        Deliver(Q.FactoryQuest20, Q.FactoryQuest21, Stacks((Rope, 200), (WoodLog, 200), (Cloth, 1500), (TitaniumBullion, 300)),
            Tape, GlassBottle, Nail, Amethyst, Topaz, Furnace_Red);
        Deliver(Q.FactoryQuest21, Q.FactoryQuest22, Stacks((Bone, 100), (Diamond, 100), (Cloth, 1000)), ThoriumBullion, Anvil_Red);
        Deliver(Q.FactoryQuest22, Q.FactoryQuest23, Stacks((Candle, 300), (Rope, 300), (Tape, 50)), Aquamarine, SawBench_Purple);
        Deliver(Q.FactoryQuest23, Q.FactoryQuest24, Stacks((Diamond, 200), (Rope, 100), (TitaniumBullion, 500)), Ruby, SawBench_Red);
        Deliver(Q.FactoryQuest24, Q.FactoryQuest25, Stacks((Bone, 100), (Diamond, 200), (Leather, 500), (TitaniumBullion, 1000)),
            Battery, Anvil_Yellow, SawBench_Yellow);
        // FactoryQuest26 is the last key linked to. It gets no complete action, so nothing is
        // added after it.
        Deliver(Q.FactoryQuest25, Q.FactoryQuest26, Stacks((Nail, 50), (Tape, 100), (Rope, 500), (Candle, 500)),
            KryptonBullion, Gear, EItemType.SleepBag, Furnace_Yellow);

        // The end of the chain for now: no condition, so it stays running.
        _ = new Quest(Q.FactoryQuest26)
        {
            m_sName = Translation.UnderDevelopment,
            m_sDescription = Translation.DevelopmentInProgress,
        };
    }

    /// <summary>
    /// Makes a new list per call, so no two quests share one. Pairs keep their order and are not
    /// merged: (Soil, 20), (SpiderWeb, 10) becomes two stacks.
    /// </summary>
    static List<StackItem> Stacks(params (EItemType type, int count)[] stacks)
    {
        var list = new List<StackItem>(stacks.Length);
        foreach (var (type, count) in stacks) list.Add(new StackItem(type, count));
        return list;
    }

    /// <summary>
    /// The final bool selects the five-parameter overload. Without it the call would bind to this
    /// same params method again and recurse without end.
    /// </summary>
    static void Deliver(Q key, Q next, List<StackItem> stacks, params EItemType[] unlocks) => Deliver(key, next, stacks, unlocks, true);

    /// <summary>
    /// Here the bool matters too: without it the call would bind to the params overload of Deliver,
    /// which turns the reward text on.
    /// </summary>
    static void DeliverWithoutRewardText(Q key, Q next, List<StackItem> stacks, params EItemType[] unlocks) => Deliver(key, next, stacks, unlocks, false);

    /// <summary>
    /// Deliveries share one name, so what sets them apart is the stacks and the reward text given
    /// to the condition. The text is made while the table is built, not when the quest starts.
    /// </summary>
    static void Deliver(Q key, Q next, List<StackItem> stacks, EItemType[] unlocks, bool rewardText)
    {
        var quest = new Quest(key) { m_bMainQuest = true, m_sName = Translation.CraftAndDeliverItem };
        // One list feeds both the reward text and the unlock action, so the formulas announced are
        // the ones unlocked.
        var unlockList = new List<EItemType>(unlocks);
        string extra = rewardText ? QuestConditions.RewardUnlockText(unlockList) : "";
        quest.AddCondition<Quest, List<StackItem>, string>(QuestConditions.DeliverStackItems, quest, stacks, extra);
        Link(quest, next, unlockList);
    }

    /// <summary>A quest to place one building; the name shows the building's name in the grey grade.</summary>
    static void Build(Q key, Q next, string buildingName, EItemType building, params EItemType[] unlocks)
    {
        var quest = new Quest(key)
        {
            m_bMainQuest = true,
            m_sName = string.Format(CultureInfo.InvariantCulture, Translation.BuildAndPlace,
                CommonTool.ColorTextByGrade(buildingName, 0)),
        };
        // Unlike a delivery, this condition takes no reward text, so the unlocks of a Build row
        // are not passed to it for display.
        quest.AddCondition<Quest, EItemType>(QuestConditions.HaveBuild, quest, building);
        Link(quest, next, new List<EItemType>(unlocks));
    }

    /// <summary>
    /// Copies the loose items into a list, which makes the call bind to the overload below.
    /// </summary>
    static void Link(Quest quest, Q next, params EItemType[] unlocks) => Link(quest, next, new List<EItemType>(unlocks));

    /// <summary>The chain link first, then the formulas where the row unlocks any.</summary>
    static void Link(Quest quest, Q next, List<EItemType> unlocks)
    {
        quest.AddCompleteAction<Q>(AddQuestOfManager, next);
        // Some rows unlock nothing, such as FactoryQuest2_0, whose list is empty; they get the
        // chain link as their only complete action.
        if (unlocks.Count > 0) quest.AddCompleteAction<List<EItemType>>(QuestConditions.UnlockFormulas, unlocks);
    }

    /// <summary>
    /// Runs when a quest completes, with the next key bound at build time. The manager is looked up
    /// at that moment rather than kept from the build; if there is none, the next quest is not
    /// added and the chain stops there without an error.
    /// </summary>
    static void AddQuestOfManager(Q type)
    {
        var manager = QuestManager.Instance;
        if (manager != null) manager.AddQuest(type);
    }
}
