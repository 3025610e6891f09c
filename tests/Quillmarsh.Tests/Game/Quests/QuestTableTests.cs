/*
 * Pins the contents of the built quest table: its keys, the formulas for waves, and the chains
 * that lead from one quest to the next. The theories call QuestTable's static functions without a
 * scene. The other tests build the table in a QuestScene and either step the world, so that the
 * manager completes quests itself, or invoke a quest's complete actions directly to reach late
 * waves at once. Results are read from the log, the save, the ladder score and the counters of the
 * fake world.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Quests;

/// <summary>
/// The table, the ladder score and Prefs are shared by the whole process, so these tests must not
/// overlap with others that use them.
/// </summary>
[Collection("Host")]
public class QuestTableTests
{
    [Fact]
    public void The_table_holds_237_quests_under_every_key_but_None_Rest1_and_End()
    {
        using var scene = new QuestScene(buildTable: true);
        var keys = scene.Manager.m_pAllQuestDict.Keys;
        Assert.Equal(237, keys.Count);
        // Keys 0 to 239 are 240 values; without 0, 101 and 239 that leaves the 237 counted above.
        for (int k = 0; k <= 239; k++)
            Assert.Equal(k != 0 && k != 101 && k != 239, scene.Manager.m_pAllQuestDict.ContainsKey((EQuestType)k));
        // The keys are already taken, so a second build in the same scene throws. The table has to
        // be built once per scene.
        Assert.Throws<ArgumentException>(() => new QuestTable().BuildTable());
    }

    [Theory]
    [InlineData(1, "Wave 1")]
    [InlineData(2, "Wave 2")]
    [InlineData(3, "Wave 3")]
    [InlineData(4, "The 4th zombie wave")]
    [InlineData(21, "The 21th zombie wave")]
    [InlineData(22, "The 22th zombie wave")]
    [InlineData(23, "The 23th zombie wave")]
    [InlineData(100, "The 100th zombie wave")]
    public void Wave_names(int k, string name) => Assert.Equal(name, QuestTable.WaveName(k));

    /// <summary>
    /// RestSeconds counts from zero, hence k - 1. The values follow 3 + 1.25 × (k - 1): wave 50
    /// gives 3 + 61.25 = 64.25.
    /// </summary>
    [Theory]
    [InlineData(1, 3f)]
    [InlineData(2, 4.25f)]
    [InlineData(3, 5.5f)]
    [InlineData(50, 64.25f)]
    [InlineData(99, 125.5f)]
    public void The_rest_after_wave_k_lasts_three_seconds_and_a_quarter_more_per_wave(int k, float seconds)
    {
        Assert.Equal(seconds, QuestTable.RestSeconds(k - 1));
    }

    /// <summary>
    /// The scores equal 24.31 × k with the fraction dropped: wave 37 gives 899.47, so 899, and wave
    /// 50 gives 1215.5, so 1215 and not 1216.
    /// </summary>
    [Theory]
    [InlineData(1, 24)]
    [InlineData(10, 243)]
    [InlineData(37, 899)]
    [InlineData(50, 1215)]
    [InlineData(99, 2406)]
    [InlineData(100, 2431)]
    public void Ladder_score_of_a_completed_wave(int k, int score) => Assert.Equal(score, QuestTable.LadderScoreOfWave(k));

    /// <summary>
    /// The index is k × 37 / 100 rounded down, which spreads 37 steps over 100 waves: wave 8 gives
    /// 2.96, so 2, and wave 9 gives 3.33, so 3. The full 37 is reached only at wave 100.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(13, 4)]
    [InlineData(98, 36)]
    [InlineData(99, 36)]
    [InlineData(100, 37)]
    public void Factory_catch_up_index_of_a_completed_wave(int k, int index) => Assert.Equal(index, QuestTable.FactoryCatchUpIndex(k, 37));

    [Fact]
    public void A_wave_counts_down_40_seconds_then_its_rest_then_the_next_wave_starts()
    {
        using var scene = new QuestScene(buildTable: true);
        var waveObject = new GameObject("Wave 1 gate");
        waveObject.SetActive(false);
        scene.Fake.m_pQuestObjects[EQuestType.Endless1] = new List<GameObject> { waveObject };
        scene.Manager.AddQuest(EQuestType.Endless1);
        scene.World.Step();
        // One frame has already gone from the 40 seconds, and the rest is cut to whole seconds, so
        // the label starts at 39.
        Assert.Equal("Wave 1 39s", scene.Hud.m_sQuestText);
        Assert.True(waveObject.activeSelf);

        // 40 seconds at 60 frames a second are 2400 frames; the limit leaves 100 to spare. The
        // rest after wave 1 is Rest2, numbered after the wave it leads to, which is why the table
        // has no Rest1.
        Assert.True(scene.World.Host.StepUntil(() => scene.Log[0].m_eQuestType == EQuestType.Rest2, 2500));
        int frames = 0;
        while (scene.Log[0].m_eQuestType == EQuestType.Rest2)
        {
            scene.World.Step();
            frames++;
        }
        // 3 s at 60 frames a second, give or take the frame in which it crosses zero.
        Assert.InRange(frames, 180, 182);
        Assert.Equal(EQuestType.Endless2, scene.Log[0].m_eQuestType);
        Assert.Equal(1, scene.Fake.QuestIndex);
        Assert.Equal(24, AdUnlockData.Instance.m_iLadderScore);
        Assert.Equal(1, scene.Fake.m_iAdverts);
        Assert.Contains(EQuestType.Endless1, scene.Persist.m_pCompleteQuestPersistList);
        // Neither the finished wave nor the rest may linger in the save, or a reload would bring
        // them back beside wave 2.
        Assert.Equal(new[] { EQuestType.Endless2 }, scene.Persist.m_pRunningQuestPersistList);
    }

    /// <summary>
    /// Runs only the wave's first complete action, past the countdown and the manager. The wave
    /// need not be in the log, and nothing marks it as completed in the save.
    /// </summary>
    static void CompleteWave(QuestScene scene, int k)
    {
        var wave = scene[(EQuestType)k];
        wave.m_pCompleteActionList![0].Invoke();
    }

    [Fact]
    public void A_lower_wave_completed_later_leaves_the_ladder_score_as_it_was()
    {
        using var scene = new QuestScene(buildTable: true);
        AdUnlockData.Instance.m_iLadderScore = 0;
        CompleteWave(scene, 37);
        Assert.Equal(899, AdUnlockData.Instance.m_iLadderScore);
        Assert.Equal(899, Prefs.GetInt(AdUnlockData.LadderScoreKey));
        // Wave 10 is worth 243, below the 899 already held, so both the value in memory and the
        // stored one keep the higher score. QuestIndex still goes up, as it counts completions and
        // not the highest wave.
        CompleteWave(scene, 10);
        Assert.Equal(899, AdUnlockData.Instance.m_iLadderScore);
        Assert.Equal(899, Prefs.GetInt(AdUnlockData.LadderScoreKey));
        Assert.Equal(2, scene.Fake.QuestIndex);
    }

    [Fact]
    public void Hyper_time_comes_with_waves_11_16_and_21_of_a_run_not_with_1_and_6()
    {
        using var scene = new QuestScene(buildTable: true);
        for (int completed = 0; completed <= 25; completed++)
        {
            // Reset before every wave, so that -1 afterwards proves SetHyperTime was not called.
            scene.Fake.m_fHyperUntil = -1f;
            scene.Fake.QuestIndex = completed;
            QuestTable.OnWaveStart((EQuestType)(completed + 1));
            // The wave that starts is completed + 1, so these are waves 11, 16, 21 and 26. Counts
            // of 0 and 5 are multiples of 5 as well but bring no hyper time. It lasts 40 seconds,
            // as long as a wave.
            bool hyper = completed is 10 or 15 or 20 or 25;
            Assert.Equal(hyper ? GameManager.m_fTime + 40f : -1f, scene.Fake.m_fHyperUntil);
        }
    }

    [Fact]
    public void Completing_wave_100_ends_the_round_adds_no_rest_and_finishes_no_factory_quest()
    {
        using var scene = new QuestScene(buildTable: true);
        scene.Manager.AddQuest(EQuestType.FactoryQuest25);
        CompleteWave(scene, 100);
        Assert.Equal(1, scene.Fake.m_iRoundEnds);
        // The factory quest added above is alone in the log, which shows that no rest and no
        // further wave came in.
        Assert.Equal(new[] { scene[EQuestType.FactoryQuest25] }, scene.Log);
        Assert.False(scene[EQuestType.FactoryQuest25].m_bForceComplete);
        Assert.Equal(2431, AdUnlockData.Instance.m_iLadderScore);
    }

    [Fact]
    public void A_completed_wave_forces_the_factory_quest_of_its_index_when_the_player_is_on_it()
    {
        using var scene = new QuestScene(buildTable: true);
        scene.Manager.AddQuest(EQuestType.FactoryQuest2);
        // Wave 2 has catch-up index 0 and wave 3 has index 1, which stands for FactoryQuest2, so
        // only the second completion may force it.
        CompleteWave(scene, 2);
        Assert.False(scene[EQuestType.FactoryQuest2].m_bForceComplete);
        CompleteWave(scene, 3);
        Assert.True(scene[EQuestType.FactoryQuest2].m_bForceComplete);
        Assert.Equal(0, scene.Fake.m_iRoundEnds);

        // Forcing only sets a flag. The manager completes the quest at its next step, and only
        // then do the save, the next quest and the unlocked formula change.
        scene.World.Step();
        Assert.Contains(EQuestType.FactoryQuest2, scene.Persist.m_pCompleteQuestPersistList);
        Assert.Contains(scene[EQuestType.FactoryQuest2_0], scene.Log);
        Assert.Contains(EItemType.PortableMiningMachine_Gray, scene.Persist.m_pFormulaPersistList);
    }

    [Fact]
    public void The_factory_chain_reaches_FactoryQuest26_in_37_links()
    {
        using var scene = new QuestScene(buildTable: true);
        // These quests have a single complete action, which adds the next quest. The others in the
        // chain have a second one that shows an unlock message.
        var noUnlocks = new[] { EQuestType.FactoryQuest2_0, EQuestType.FactoryQuest5_2, EQuestType.FactoryQuest12_0, EQuestType.FactoryQuest13_0 };
        var type = EQuestType.FactoryQuest1;
        int links = 0;
        while (type != EQuestType.FactoryQuest26)
        {
            var quest = scene[type];
            Assert.True(quest.m_bSilent && quest.m_bMainQuest, type.ToString());
            Assert.Equal(noUnlocks.Contains(type) ? 1 : 2, quest.m_pCompleteActionList!.Count);
            // Log and messages are emptied on each round, so the checks below see only what this
            // quest's actions added.
            scene.Log.Clear();
            scene.Fake.m_pPops.Clear();
            foreach (var action in quest.m_pCompleteActionList) action.Invoke();
            var added = Assert.Single(scene.Log);
            // Each link leads to the next enum value, so the order of EQuestType is part of the
            // chain: a member inserted between two links breaks it.
            Assert.Equal(type + 1, added.m_eQuestType);
            Assert.Equal(noUnlocks.Contains(type) ? 0 : 1, scene.Fake.m_pPops.Count);
            type = added.m_eQuestType;
            links++;
        }
        Assert.Equal(37, links);
        var last = scene[EQuestType.FactoryQuest26];
        Assert.True(last.m_bSilent);
        Assert.False(last.m_bMainQuest);
        Assert.Null(last.m_pCompleteActionList);
        Assert.Null(last.m_pConditionList);
        Assert.Equal("Still in development, please be patient.", last.m_sDescription);

        // Without conditions it stays running for ever.
        scene.World.Step(20);
        Assert.Equal(EQuestState.Running, last.m_eQuestState);
        Assert.Contains(last, scene.Log);
    }

    /// <summary>
    /// Waves and rests carry neither flag, while each factory quest before FactoryQuest26 carries
    /// both.
    /// </summary>
    [Fact]
    public void Wave_and_rest_quests_are_neither_main_nor_silent_and_the_factory_names_read_as_designed()
    {
        using var scene = new QuestScene(buildTable: true);
        Assert.False(scene[EQuestType.Endless5].m_bSilent || scene[EQuestType.Endless5].m_bMainQuest);
        Assert.False(scene[EQuestType.Rest5].m_bSilent || scene[EQuestType.Rest5].m_bMainQuest);
        Assert.Equal("Rest time", scene[EQuestType.Rest5].m_sName);
        Assert.Equal("Collect Bronze Mineral", scene[EQuestType.FactoryQuest1].m_sName);
        Assert.Equal("Craft and Deliver Item", scene[EQuestType.FactoryQuest3].m_sName);
        Assert.Equal("Build and place Furnace gray", scene[EQuestType.FactoryQuest3_0].m_sName);
        Assert.Equal("Build and place Bed gray", scene[EQuestType.FactoryQuest12_0].m_sName);
    }

    [Theory]
    [InlineData(EQuestType.FactoryQuest15, true)]
    [InlineData(EQuestType.FactoryQuest16, true)]
    [InlineData(EQuestType.FactoryQuest17, true)]
    [InlineData(EQuestType.FactoryQuest14, false)]
    public void Delivery_progress_ends_with_the_reward_text_or_an_empty_line(EQuestType type, bool emptyLastLine)
    {
        using var scene = new QuestScene(buildTable: true);
        scene.Manager.AddQuest(type);
        // Set by hand, without opening the panel, this makes each quest in the log count as
        // current.
        QuestPanel.m_bIsShowing = true;
        // The shown name is read after a frame whose number is a multiple of 8, so that the
        // progress text has been refreshed.
        scene.StepToGatedFrame();
        var shown = scene[type].m_sNameForShow;
        Assert.StartsWith("Deliver0/", shown);
        Assert.Equal(emptyLastLine, shown.EndsWith('\n'));
        if (!emptyLastLine) Assert.Contains("\nReward unlocks", shown);
    }

    [Fact]
    public void FactoryQuest2_asks_to_craft_at_the_workbench_and_its_completion_unlocks_the_mining_machine()
    {
        using var scene = new QuestScene(buildTable: true);
        scene.Manager.AddQuest(EQuestType.FactoryQuest2);
        scene.StepToGatedFrame();
        Assert.StartsWith("Craft and deliver at the workbench0/5 of Soil\nReward unlocks", scene[EQuestType.FactoryQuest2].m_sNameForShow);

        // Exactly the 5 asked for. The delivery uses up the whole stack, which stays in the list
        // as an empty slot of type None, and the next quest takes the first place in the log.
        scene.Fake.m_pBackPack.Add(new StackItem(EItemType.Soil, 5));
        scene.StepToGatedFrame();
        Assert.Equal(EItemType.None, scene.Fake.m_pBackPack[0].m_eItemType);
        Assert.Equal(EQuestType.FactoryQuest2_0, scene.Log[0].m_eQuestType);
    }
}
