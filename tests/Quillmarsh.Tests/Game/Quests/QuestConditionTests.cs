/*
 * Checks the quest conditions by their returned state, the text they show and the items they take.
 * Most tests build a QuestScene, put a quest in the log, set the frame fields of GameManager by
 * hand and call a condition directly; one delivery test lets the world step the quest instead. Two
 * things decide most results: whether the quest is current, meaning first in the log or any quest
 * while QuestPanel.m_bIsShowing is set, and whether the frame is a gated one, meaning
 * m_bTimeframeCountRemainder8 is true. Both flags are static, so a test sets them before the call
 * that depends on them.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Quests;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters here because the tests
/// write static fields that parallel tests would overwrite.
/// </summary>
[Collection("Host")]
public class QuestConditionTests
{
    const EQuestType A = EQuestType.Endless1, B = EQuestType.Endless2;

    /// <summary>
    /// The constructor registers the quest under its type, so AddQuest can find it by type alone.
    /// The name has to be set before the adding, because the label is written at that moment. The
    /// quest becomes current only when the log was empty; a second call returns a quest that waits
    /// behind the first.
    /// </summary>
    static Quest Current(QuestScene scene, EQuestType type, string name)
    {
        var quest = new Quest(type) { m_sName = name };
        scene.Manager.AddQuest(type);
        return quest;
    }

    [Fact]
    public void CountDown_runs_while_time_is_left_and_completes_in_the_first_frame_below_zero()
    {
        using var scene = new QuestScene();
        var quest = Current(scene, A, "Wave 1");
        // Half a second is exact in binary, so 80 calls take 40 down to exactly 0 without
        // rounding, and the 81st reaches -0.5.
        GameManager.m_fDeltaTime = 0.5f;
        var shown = new List<string>();
        var results = new List<EQuestState>();
        for (int frame = 0; frame < 81; frame++)
        {
            results.Add(QuestConditions.CountDown(quest, 40f));
            shown.Add(quest.m_sNameForShow);
        }
        // The shown seconds drop the fraction: 39.5 after the first call gives 39s, and 40 - 40 *
        // 0.5 = 20 gives 20s at index 39.
        Assert.Equal("Wave 1 39s", shown[0]);
        Assert.Equal("Wave 1 0s", shown[79]);
        Assert.Equal(0f, quest.m_fCount + 0.5f);
        // Exactly zero still counts as running, so index 79 is Running and only index 80, at -0.5,
        // completes. The text stays at 0s there instead of turning negative.
        Assert.All(results.GetRange(0, 80), r => Assert.Equal(EQuestState.Running, r));
        Assert.Equal(EQuestState.Complete, results[80]);
        Assert.Equal("Wave 1 0s", shown[80]);
        Assert.Equal("Wave 1 20s", shown[39]);

        // The time runs down when the quest is not current too, but the shown text stays.
        var other = new Quest(B) { m_sName = "Other" };
        scene.Manager.AddQuest(B);
        QuestConditions.CountDown(other, 10f);
        Assert.Equal(9.5f, other.m_fCount);
        Assert.Equal("Other", other.m_sNameForShow);
    }

    [Fact]
    public void A_countdown_shown_again_or_renamed_shows_its_own_seconds_and_name()
    {
        using var scene = new QuestScene();
        var quest = Current(scene, A, "Wave 1");
        GameManager.m_fDeltaTime = 1f;
        for (int frame = 0; frame < 5; frame++) QuestConditions.CountDown(quest, 10f);
        Assert.Equal("Wave 1 5s", quest.m_sNameForShow);

        // added again: the count starts over, longer than what was shown before
        quest.m_bCountInited = false;
        // With m_bCountInited cleared, the call takes its own 30 as the new start and subtracts
        // one second, giving 29. Without the clearing, the argument would be ignored and the count
        // would go on from 5.
        QuestConditions.CountDown(quest, 30f);
        Assert.Equal("Wave 1 29s", quest.m_sNameForShow);

        // the name changes with the language: the seconds follow the new name
        quest.m_sName = "Vague 1";
        QuestConditions.CountDown(quest, 30f);
        Assert.Equal("Vague 1 28s", quest.m_sNameForShow);
    }

    [Fact]
    public void InitCount_keeps_its_first_value_until_the_next_adding_unless_the_progress_is_kept()
    {
        using var scene = new QuestScene();
        var quest = Current(scene, A, "A");
        // The first call stores 7.9 and its whole part 7, and the second is ignored because the
        // count is already initialised. CountDown relies on this, since it passes its full
        // duration in each frame.
        quest.InitCount(7.9f);
        quest.InitCount(3f);
        Assert.Equal(7.9f, quest.m_fCount);
        Assert.Equal(7, quest.m_iCount);

        quest.m_bKeepProgress = true;
        quest.m_bCountInited = false;
        // With progress kept, the stored entry wins over the argument 9. The whole count comes
        // from its own stored field: 4, not 2.5 cut down to 2.
        scene.Persist.m_pQuestPersistDict[A] = new QuestPersist { m_iCount = 4, m_fCount = 2.5f };
        quest.InitCount(9f);
        Assert.Equal(2.5f, quest.m_fCount);
        Assert.Equal(4, quest.m_iCount);
    }

    [Fact]
    public void SetNameForShow_writes_the_label_only_for_a_current_quest_that_is_not_silent()
    {
        using var scene = new QuestScene();
        var first = Current(scene, A, "First");
        var second = Current(scene, B, "Second");
        Assert.Equal("First", scene.Hud.m_sQuestText);

        // A quest behind the current one still stores its text in m_sNameForShow, but the label
        // keeps the text of the first quest.
        second.SetNameForShow("Progress");
        Assert.Equal("Progress", second.m_sNameForShow);
        Assert.Equal("First", scene.Hud.m_sQuestText);

        // For a silent quest the call switches the label object off and leaves the last text in
        // it, so the flag and the text have to be checked separately.
        first.m_bSilent = true;
        first.SetNameForShow("");
        Assert.False(scene.Hud.m_bActiveQuestTextGo);
        Assert.Equal("First", scene.Hud.m_sQuestText);

        first.m_bSilent = false;
        // The waiting suffix is added when the text is set, so a change of state appears only
        // after another SetNameForShow call. That call also switches the label on again.
        first.m_eQuestState = EQuestState.WaitingReport;
        first.SetNameForShow("Found it");
        Assert.Equal("Found it (Waiting For Report)", scene.Hud.m_sQuestText);
        Assert.True(scene.Hud.m_bActiveQuestTextGo);
        // m_bHideWaitingReport drops the suffix although the state is still WaitingReport.
        first.m_bHideWaitingReport = true;
        first.SetNameForShow("Found it");
        Assert.Equal("Found it", first.m_sNameForShow);
    }

    static StackItem Stack(EItemType type, int count) => new(type, count);

    [Fact]
    public void Deliveries_take_from_the_backpack_stacks_in_order_then_from_the_depository()
    {
        using var scene = new QuestScene();
        var quest = Current(scene, A, "Deliver");
        var bag = scene.Fake.m_pBackPack;
        bag.Add(Stack(EItemType.Soil, 3));
        bag.Add(Stack(EItemType.Cloth, 4));
        bag.Add(Stack(EItemType.Soil, 4));
        var depot = scene.Persist.m_pDepositoryPersistList;
        depot.Add(Stack(EItemType.Soil, 10));
        depot.Add(Stack(EItemType.Cloth, 9));
        // Nine Soil use up the backpack stacks of 3 and 4, and the missing 2 come from the
        // depository, 10 - 2 = 8. Two Cloth fit into the backpack stack of 4, so the 9 in the
        // depository stay untouched.
        var required = new List<StackItem> { Stack(EItemType.Soil, 9), Stack(EItemType.Cloth, 2) };

        // Enough is held already, but outside a gated frame the condition neither completes nor
        // takes anything.
        GameManager.m_bTimeframeCountRemainder8 = false;
        Assert.Equal(EQuestState.Running, QuestConditions.DeliverStackItems(quest, required, ""));
        Assert.Equal(3, bag[0].m_iCount);

        GameManager.m_bTimeframeCountRemainder8 = true;
        Assert.Equal(EQuestState.Complete, QuestConditions.DeliverStackItems(quest, required, ""));
        // A used-up stack stays in the list as None with count 0 instead of being removed, so the
        // indexes of the other stacks do not move.
        Assert.Equal(EItemType.None, bag[0].m_eItemType);
        Assert.Equal(0, bag[0].m_iCount);
        Assert.Equal(2, bag[1].m_iCount);
        Assert.Equal(EItemType.None, bag[2].m_eItemType);
        Assert.Equal(8, depot[0].m_iCount);
        Assert.Equal(9, depot[1].m_iCount);
        // The held counts are those from before the taking, over both stores: 3 + 4 + 10 = 17 Soil
        // and 4 + 9 = 13 Cloth. The left counts are what is still missing afterwards. Both lists
        // follow the order of the required list.
        Assert.Equal(new[] { 17, 13 }, QuestConditions.m_pHaveCountList);
        Assert.Equal(new[] { 0, 0 }, QuestConditions.m_pLeftCountList);
    }

    [Fact]
    public void A_delivery_held_only_in_the_depository_completes_on_the_first_gated_frame_while_current()
    {
        using var scene = new QuestScene();
        var quest = new Quest(A) { m_sName = "Deliver" };
        // The condition is bound together with its arguments, so the manager can call it while it
        // steps the log; this test never calls it directly.
        quest.AddCondition<Quest, List<StackItem>, string>(QuestConditions.DeliverStackItems, quest,
            new List<StackItem> { Stack(EItemType.Soil, 5) }, "");
        scene.Persist.m_pDepositoryPersistList.Add(Stack(EItemType.Soil, 6));

        // Behind another quest with the panel closed it is not current and waits.
        new Quest(B) { m_sName = "Front" };
        scene.Manager.AddQuest(B);
        scene.Manager.AddQuest(A);
        scene.World.Step(16);
        Assert.Contains(quest, scene.Log);

        // The open panel makes every quest in the log current, so the next gated frame delivers: 5
        // of the 6 Soil go and 1 stays, with an empty backpack.
        QuestPanel.m_bIsShowing = true;
        scene.StepToGatedFrame();
        Assert.DoesNotContain(quest, scene.Log);
        Assert.Equal(1, scene.Persist.m_pDepositoryPersistList[0].m_iCount);
    }

    [Fact]
    public void The_delivery_progress_text_lists_every_stack_after_its_label()
    {
        using var scene = new QuestScene();
        var quest = Current(scene, A, "Deliver");
        scene.Fake.m_pBackPack.Add(Stack(EItemType.Soil, 3));
        GameManager.m_bTimeframeCountRemainder8 = true;

        QuestConditions.DeliverStackItems(quest, new List<StackItem> { Stack(EItemType.Soil, 5) }, "");
        // The text is the quest name, then held/required for each stack, then a line break and the
        // last argument. Nothing is put between name and count, so any space has to be part of the
        // name.
        Assert.Equal("Deliver3/5 of Soil\n", quest.m_sNameForShow);

        QuestConditions.DeliverStackItems(quest,
            new List<StackItem> { Stack(EItemType.Soil, 5), Stack(EItemType.SpiderWeb, 2) }, "Reward");
        Assert.Equal("Deliver3/5 of Soil、0/2 of Spider Web\nReward", quest.m_sNameForShow);

        // Without a player the condition answers Running even for an empty requirement, which has
        // nothing left to deliver.
        scene.Fake.m_bHasPlayer = false;
        Assert.Equal(EQuestState.Running, QuestConditions.DeliverStackItems(quest, new List<StackItem>(), ""));
    }

    /// <summary>
    /// Only the reporter decides the end state: None completes at once, current or not, and any
    /// other value in the rows waits for a report.
    /// </summary>
    [Theory]
    [InlineData(ECharacterType.None, true, EQuestState.Complete)]
    [InlineData(ECharacterType.None, false, EQuestState.Complete)]
    [InlineData(ECharacterType.End, true, EQuestState.WaitingReport)]
    [InlineData(ECharacterType.Vevov, true, EQuestState.WaitingReport)]
    public void CollectItem_completes_or_waits_for_its_reporter_once_enough_is_held(ECharacterType reporter, bool current, EQuestState expected)
    {
        using var scene = new QuestScene();
        new Quest(B) { m_sName = "Front" };
        // With B added first, the tested quest lands second in the log and is not current.
        if (!current) scene.Manager.AddQuest(B);
        var quest = Current(scene, A, "Collect");
        var reporterUnit = scene.MakeUnit("Reporter");
        scene.Fake.m_pCharacter = reporterUnit;
        GameManager.m_bTimeframeCountRemainder8 = true;

        scene.Fake.m_pBackPack.Add(Stack(EItemType.BronzeMineral, 2));
        Assert.Equal(EQuestState.Running, QuestConditions.CollectItem(quest, EItemType.BronzeMineral, 5, reporter));
        // 2 + 3 reaches the required 5 exactly, which is enough.
        scene.Fake.m_pBackPack.Add(Stack(EItemType.BronzeMineral, 3));
        Assert.Equal(expected, QuestConditions.CollectItem(quest, EItemType.BronzeMineral, 5, reporter));
        // Only the Vevov row gets the character as its target. None needs no reporter, and End
        // waits for a report without a target unit.
        Assert.Equal(reporter == ECharacterType.Vevov ? reporterUnit : null, quest.m_pQuestUnit);
        // The suffix is cut off so that one expected text fits both the completed and the waiting
        // rows.
        if (current) Assert.Equal("Collect 5/5 Bronze Mineral", quest.m_sNameForShow.Replace(" (Waiting For Report)", ""));
    }

    [Fact]
    public void CollectItem_and_GuideToProp_point_the_mark_on_gated_frames_the_prop_winning()
    {
        using var scene = new QuestScene();
        var quest = Current(scene, A, "Collect");
        var ore = scene.MakeUnit("Ore");
        var quarry = scene.MakeUnit("Quarry");
        scene.Fake.m_pNearestItem = ore;

        // Outside a gated frame no target is looked up, so the nearest ore is not taken yet.
        GameManager.m_bTimeframeCountRemainder8 = false;
        QuestConditions.CollectItem(quest, EItemType.BronzeMineral, 5, ECharacterType.None);
        Assert.Null(quest.m_pQuestUnit);

        GameManager.m_bTimeframeCountRemainder8 = true;
        QuestConditions.CollectItem(quest, EItemType.BronzeMineral, 5, ECharacterType.None);
        Assert.Same(ore, quest.m_pQuestUnit);
        // With no prop found, GuideToProp leaves the target of the earlier condition alone; once
        // there is one, it overwrites the ore because it is called later. It returns Running in
        // both cases.
        Assert.Equal(EQuestState.Running, QuestConditions.GuideToProp(quest, EPropType.BronzeQuarry));
        Assert.Same(ore, quest.m_pQuestUnit);
        scene.Fake.m_pNearestProp = quarry;
        QuestConditions.GuideToProp(quest, EPropType.BronzeQuarry);
        Assert.Same(quarry, quest.m_pQuestUnit);
    }

    [Fact]
    public void HaveBuild_completes_only_for_the_current_quest_on_a_gated_frame()
    {
        using var scene = new QuestScene();
        new Quest(B) { m_sName = "Front" };
        scene.Manager.AddQuest(B);
        var quest = Current(scene, A, "Build");
        // The furnace stands during the whole test, so the results below change only with the
        // panel, the item asked for and the gated frame.
        scene.Fake.m_pBuilds.Add(EItemType.Furnace_Gray);
        GameManager.m_bTimeframeCountRemainder8 = true;

        Assert.Equal(EQuestState.Running, QuestConditions.HaveBuild(quest, EItemType.Furnace_Gray));
        QuestPanel.m_bIsShowing = true;
        Assert.Equal(EQuestState.Complete, QuestConditions.HaveBuild(quest, EItemType.Furnace_Gray));
        Assert.Equal(EQuestState.Running, QuestConditions.HaveBuild(quest, EItemType.Anvil_Gray));
        GameManager.m_bTimeframeCountRemainder8 = false;
        Assert.Equal(EQuestState.Running, QuestConditions.HaveBuild(quest, EItemType.Furnace_Gray));
    }

    [Fact]
    public void The_reward_text_puts_four_names_on_a_line_and_unlocking_adds_each_formula_once()
    {
        using var scene = new QuestScene();
        var five = new List<EItemType> { EItemType.Soil, EItemType.Cloth, EItemType.Leather, EItemType.Bone, EItemType.Rope };
        // The fourth name is followed by a line break in place of the separator, and nothing
        // stands between the heading and the first name.
        Assert.Equal("Reward unlocksSoil、Cloth、Leather、Bone\nRope", QuestConditions.RewardUnlockText(five));

        // Cloth is known beforehand, so it keeps its place at the front and the other four are
        // appended in list order. The pop-up still names all five, Cloth included.
        scene.Persist.m_pFormulaPersistList.Add(EItemType.Cloth);
        QuestConditions.UnlockFormulas(five);
        Assert.Equal(new[] { EItemType.Cloth, EItemType.Soil, EItemType.Leather, EItemType.Bone, EItemType.Rope },
            scene.Persist.m_pFormulaPersistList);
        Assert.Equal(new[] { "Reward unlocksSoil、Cloth、Leather、Bone\nRope" }, scene.Fake.m_pPops);
    }
}
