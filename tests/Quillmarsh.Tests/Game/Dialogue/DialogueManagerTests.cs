/*
 * Follows the dialogue manager from choosing an entry in a character's talk list to the end of a
 * narration. ShowTalk picks an entry, admits its quest and opens the talk panel; ShowNarrat shows
 * one node after another as time passes and then runs the finish action. The flag
 * m_bNarratIsFinish is false while something is shown and has to return to true on every way out,
 * including failed ones. Time moves only when a test calls StepSeconds, and panels and dialogues
 * must be registered before they are shown.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Dialogue;

/// <summary>Choosing what a character says, opening talks, narrations on the reading clock, and the finish action.</summary>
[Collection("Host")]
public class DialogueManagerTests
{
    const EQuestType Q1 = EQuestType.FactoryQuest1;

    /// <summary>
    /// The name may be a quest or a plain dialogue, as both sit in the same field. Without a
    /// condition the delegate stays null and the entry is open to all; false gives a condition that
    /// turns the entry down.
    /// </summary>
    static TalkEntry Entry(string name, bool? condition = null) =>
        new() { m_sQuestType = name, m_pCondition = condition.HasValue ? new BoundFunc<bool>(() => condition.Value) : null };

    [Theory]
    [InlineData("FactoryQuest1", true, "FactoryQuest1")]   // a new quest: admitted, saved and its dialogue opened
    [InlineData("factoryquest1", true, "FactoryQuest1")]   // any letter case counts as the quest
    [InlineData("FactoryQuest1", false, "Vendor")]         // a completed quest is skipped
    public void The_talk_list_chooses_the_first_entry_that_fits(string questEntry, bool questIsNew, string opened)
    {
        using var scene = new DialogueScene();
        if (!questIsNew) scene.Persist.m_pCompleteQuestPersistList.Add(Q1);
        var villager = scene.Villager();
        // When the quest is completed, the first entry is skipped, the second fails its condition,
        // and the third, which has none, is chosen.
        villager.m_pInitialData!.m_pTalkList = new List<TalkEntry> { Entry(questEntry), Entry(DialogueContent.Hire, false), Entry(DialogueContent.Vendor) };

        scene.Manager.ShowTalk(villager);

        var panel = scene.Panel;
        Assert.NotNull(panel);
        // The container's own name is compared, so "factoryquest1" must have been turned into the
        // quest's proper spelling before loading.
        Assert.Equal(opened, panel!.m_pDialogueContainer!.name);
        Assert.Same(villager, scene.Manager.m_pTalkRole);
        Assert.False(scene.Manager.m_bNarratIsFinish);
        Assert.Equal(questIsNew, scene.Quests.m_pPlayerQuestList.Exists(q => q.m_eQuestType == Q1));
        Assert.Equal(questIsNew, scene.Persist.m_pRunningQuestPersistList.Contains(Q1));
        Assert.Equal(questIsNew, scene.SaveWorld.Messages.Contains(Translation.GameProgressHasBeenSaved));
    }

    [Fact]
    public void A_quest_entry_admits_its_quest_even_without_a_dialogue_and_a_list_of_skipped_entries_opens_nothing()
    {
        using var scene = new DialogueScene();
        var villager = scene.Villager();
        villager.m_pInitialData!.m_pTalkList = new List<TalkEntry> { Entry(nameof(EQuestType.FactoryQuest4)) };
        // The quest is admitted before its dialogue is looked up, so the missing dialogue costs
        // only the panel. The finish flag must still read true, as no panel is there to set it
        // later.
        scene.Log.Expect("No dialogue 'FactoryQuest4'");
        scene.Manager.ShowTalk(villager);
        Assert.Contains(EQuestType.FactoryQuest4, scene.Persist.m_pRunningQuestPersistList);
        Assert.Null(scene.Panel);
        Assert.True(scene.Manager.m_bNarratIsFinish);

        // The quest is running since the first talk, so its entry is skipped now, and the other
        // entry fails its condition; nothing is left to choose.
        villager.m_pInitialData.m_pTalkList = new List<TalkEntry> { Entry(nameof(EQuestType.FactoryQuest4)), Entry(DialogueContent.Vendor, false) };
        scene.Manager.ShowTalk(villager);
        Assert.Null(scene.Panel);
        Assert.True(scene.Manager.m_bNarratIsFinish);
    }

    [Fact]
    public void The_chosen_entry_runs_its_action_and_names_outside_the_folder_are_refused()
    {
        using var scene = new DialogueScene();
        var villager = scene.Villager();
        int ran = 0;
        var action = new BoundAction0();
        action.Bind(() => ran++);
        villager.m_pInitialData!.m_pTalkList = new List<TalkEntry> { new() { m_sQuestType = DialogueContent.Vendor, m_pAction = action } };
        scene.Manager.ShowTalk(villager);
        Assert.Equal(1, ran);

        scene.Log.Expect("is refused");
        Assert.Null(scene.Manager.LoadDialogue("../" + DialogueContent.Vendor));
    }

    /// <summary>
    /// Node 3 has no link onward, which is how a chain ends. The links carry no answer text, since
    /// a narration moves on by time and not by choice.
    /// </summary>
    static DialogueContainer Chain() => new DialogueBuilder("Chain")
        .Start(1)
        .Node(1, false, DialogueScene.Row("first line"), "E_1")
        .Link(1, 2, null)
        .Node(2, false, DialogueScene.Row("second"))
        .Link(2, 3, null)
        .Node(3, false, DialogueScene.Row("third"))
        .Build();

    /// <summary>Stands in for the narration panel: it hands the shown node's reading time and first link to the manager.</summary>
    sealed class NarratProbe : UIBase
    {
        /// <summary>
        /// Ids in the order shown; a repeated or skipped node would show up here.
        /// </summary>
        public readonly List<int> m_pShown = new();

        /// <summary>
        /// Expects the container, the node and its first link, in that order. The link is null on
        /// the last node, hence the soft cast.
        /// </summary>
        public override void InitArgs(object[]? args)
        {
            base.InitArgs(args);
            var container = (DialogueContainer)args![0];
            var node = (DialogueNodeData)args[1];
            m_pShown.Add(node.m_iId);
            string text = DialogueText.Content(node);
            // This call keeps the chain going: the manager waits for the given time and then shows
            // the link's target, or finishes if there is no link.
            DialogueManager.Instance!.ShowNextNarratPanel(container, args[2] as DialogueLinkData, DialogueManager.ReadingTime(text, true), node.m_sEndAction);
        }
    }

    [Fact]
    public void A_narration_chain_shows_each_node_for_its_reading_time_and_runs_the_finish_action_once()
    {
        using var scene = new DialogueScene();
        // Registered before ShowNarrat, which builds the panel from this path.
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.NarratPanel), go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<NarratProbe>();
        });
        DialogueScene.Register(Chain());
        var quest = scene.Quests.m_pAllQuestDict[Q1];
        int finished = 0;
        scene.Manager.m_pDialogueFinishAction.Bind(_ => finished++, quest);

        scene.Manager.ShowNarrat("Chain");
        var probe = UIManager.Instance!.GetUIBase<NarratProbe>(EPanelType.NarratPanel)!;
        Assert.Equal(new[] { 1 }, probe.m_pShown);
        Assert.False(scene.Manager.m_bNarratIsFinish);

        // The texts are short enough for the three-second minimum, so 2.9 seconds must change
        // nothing and 0.2 more bring the second node.
        scene.Roles.StepSeconds(2.9f);
        Assert.Equal(new[] { 1 }, probe.m_pShown);
        scene.Roles.StepSeconds(0.2f);
        Assert.Equal(new[] { 1, 2 }, probe.m_pShown);
        scene.Roles.StepSeconds(3.1f);
        Assert.Equal(new[] { 1, 2, 3 }, probe.m_pShown);
        // The last node is on screen but its own reading time has not passed, so the finish action
        // must still wait.
        Assert.Equal(0, finished);
        scene.Roles.StepSeconds(3.1f);
        Assert.Equal(1, finished);
        Assert.True(scene.Manager.m_bNarratIsFinish);
        // The action is unbound once it has run; the four further seconds below confirm that
        // neither it nor a node comes again.
        Assert.False(scene.Manager.m_pDialogueFinishAction.IsSet());
        scene.Roles.StepSeconds(4f);
        Assert.Equal(1, finished);
        Assert.Equal(new[] { 1, 2, 3 }, probe.m_pShown);
    }

    [Fact]
    public void A_narration_without_its_panel_never_leaves_the_game_waiting()
    {
        using var scene = new DialogueScene();
        // Only the dialogue is registered, not a working narration panel. Opening it logs an
        // error, and the flag must go back to true, or whoever waits for the narration would wait
        // for good.
        DialogueScene.Register(Chain());
        scene.Log.Expect("has no panel component");
        scene.Manager.ShowNarrat("Chain");
        Assert.True(scene.Manager.m_bNarratIsFinish);
    }

    [Fact]
    public void The_quests_bind_their_announcement_to_the_dialogue_and_read_its_flags()
    {
        using var scene = new DialogueScene();
        var world = new QuestWorld();
        var quest = scene.Quests.m_pAllQuestDict[Q1];
        // The quest world passes the binding on to the dialogue manager and leaves its own action
        // unset.
        world.BindDialogueFinish(quest);
        Assert.True(scene.Manager.m_pDialogueFinishAction.IsSet());
        Assert.False(world.m_pDialogueFinishAction.IsSet());
        // Both flags get the opposite of what a new match starts with, so fixed default values
        // could not pass the two reads below.
        scene.Manager.m_bNarratIsFinish = false;
        scene.Manager.m_bKeepQuestMark = true;
        Assert.False(world.NarratIsFinish);
        Assert.True(world.KeepQuestMark);
    }
}

/// <summary>
/// Starts a second match through a world load and checks that narration state does not carry over
/// into it.
/// </summary>
[Collection("Host")]
public class DialogueMatchStartTests
{
    [Fact]
    public void A_new_match_finds_no_narration_running_and_no_quest_mark_kept()
    {
        using var scene = new DialogueScene();
        // Leaves the flags as a match abandoned in the middle of a narration would.
        scene.Manager.m_bNarratIsFinish = false;
        scene.Manager.m_bKeepQuestMark = true;

        // The callback fills the new world: a frame driver and a started match, whose start has to
        // clear the flags.
        scene.Roles.Characters.World.Load("NextMatch", () =>
        {
            new GameObject("Driver").AddComponent<FrameDriver>();
            StartedMatch.Add();
        });

        Assert.True(scene.Manager.m_bNarratIsFinish);
        Assert.False(scene.Manager.m_bKeepQuestMark);
    }
}
