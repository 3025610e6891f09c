/*
 * Checks the life of a quest in the manager: adding, start actions, stepping, completion, failure
 * and the silent re-adding after a scene change. AddQuest checks whether the quest may enter,
 * places it in the log and runs its start actions; each world step then evaluates the conditions
 * and applies the new state. Completion takes the quest out of the log and the running list,
 * records it as completed, runs its actions and refreshes the label for the next quest. Most tests
 * define small quests whose states come from an array, and buildTable: true loads the game's own
 * quest table instead.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Quests;

[Collection("Host")]
public class QuestManagerTests
{
    const EQuestType A = EQuestType.Endless1, B = EQuestType.Endless2, C = EQuestType.Endless3;

    // The first condition decides; a later one can only fail the quest; forcing completes it.
    [Theory]
    [InlineData(EQuestState.Running, EQuestState.Running, false, EQuestState.Running)]
    [InlineData(EQuestState.WaitingReport, EQuestState.Running, false, EQuestState.WaitingReport)]
    [InlineData(EQuestState.Complete, EQuestState.Running, false, EQuestState.Complete)]
    [InlineData(EQuestState.Failure, EQuestState.Running, false, EQuestState.Failure)]
    [InlineData(EQuestState.Running, EQuestState.Failure, false, EQuestState.Failure)]
    [InlineData(EQuestState.WaitingReport, EQuestState.Failure, false, EQuestState.Failure)]
    [InlineData(EQuestState.Running, EQuestState.Complete, false, EQuestState.Running)]
    [InlineData(EQuestState.Running, EQuestState.WaitingReport, false, EQuestState.Running)]
    [InlineData(EQuestState.WaitingReport, EQuestState.Running, true, EQuestState.Complete)]
    [InlineData(EQuestState.Failure, EQuestState.Running, true, EQuestState.Complete)]
    public void State_transitions_of_one_step(EQuestState first, EQuestState second, bool force, EQuestState expected)
    {
        using var scene = new QuestScene();
        var results = new[] { EQuestState.Running, EQuestState.Running };
        var quest = scene.MakeQuest(A, "A", results);
        int completions = 0, failures = 0;
        quest.AddCompleteAction(() => completions++);
        (quest.m_pFailureActionList = new()).Add(Bound(() => failures++));
        // The quest enters with both conditions on Running, and the states under test are written
        // afterwards, so the change happens in a step and not during the adding.
        scene.Manager.AddQuest(A);
        Assert.Equal(EQuestState.Running, quest.m_eQuestState);

        results[0] = first;
        results[1] = second;
        quest.m_bForceComplete = force;
        // One step is enough for the change; the further ones show that the completion and failure
        // actions run once and are not repeated while the state lasts.
        scene.World.Step(3);

        Assert.Equal(expected, quest.m_eQuestState);
        bool completed = expected == EQuestState.Complete;
        // Only completion takes the quest out. A failed or waiting one stays in the log and in the
        // stored running list.
        Assert.Equal(!completed, scene.Log.Contains(quest));
        Assert.Equal(completed ? 1 : 0, completions);
        Assert.Equal(expected == EQuestState.Failure ? 1 : 0, failures);
        Assert.Equal(!completed, scene.Persist.m_pRunningQuestPersistList.Contains(A));
        Assert.Equal(completed, scene.Persist.m_pCompleteQuestPersistList.Contains(A));
    }

    /// <summary>
    /// The failure list takes BoundAction objects and not plain delegates, so the delegate is
    /// wrapped first.
    /// </summary>
    static BoundAction Bound(Action action)
    {
        var bound = new BoundAction0();
        bound.Bind(action);
        return bound;
    }

    [Fact]
    public void Completing_removes_the_counters_refreshes_the_next_quest_and_forbids_adding_again()
    {
        using var scene = new QuestScene();
        var results = new[] { EQuestState.Running };
        var first = scene.MakeQuest(A, "First", results);
        var second = scene.MakeQuest(B, "Second", new[] { EQuestState.Running });
        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(B);
        // The counters are stored by hand after the adding, so that the completion has an entry to
        // delete.
        scene.Persist.m_pQuestPersistDict[A] = new QuestPersist { m_iCount = 3 };
        Assert.Equal("First", scene.Hud.m_sQuestText);

        results[0] = EQuestState.Complete;
        scene.World.Step();

        Assert.Equal(new[] { second }, scene.Log);
        Assert.False(scene.Persist.m_pQuestPersistDict.ContainsKey(A));
        // The label moves to the next quest within the same step, so no frame shows the name of
        // the completed one.
        Assert.Equal("Second", scene.Hud.m_sQuestText);
        Assert.True(scene.Hud.m_bActiveQuestTextGo);

        // A is now in the completed list, which makes AddQuest ignore it.
        scene.Manager.AddQuest(A);
        Assert.DoesNotContain(first, scene.Log);
    }

    [Fact]
    public void Adding_a_quest_already_in_the_log_changes_nothing()
    {
        using var scene = new QuestScene();
        var quest = scene.MakeQuest(A, "A", new[] { EQuestState.Running });
        // The start action counts the real addings: a second AddQuest must not run it again, or it
        // would repeat its effects on a running quest.
        int starts = 0;
        quest.AddStartAction(() => starts++, 0f);
        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(A);
        Assert.Single(scene.Log);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_start_action_without_delay_runs_at_each_adding_and_a_delayed_one_once_after_its_delay()
    {
        using var scene = new QuestScene();
        var quest = scene.MakeQuest(A, "A", new[] { EQuestState.Running });
        int atOnce = 0, delayed = 0;
        float firedAt = -1f;
        quest.AddStartAction(() => atOnce++, 0f);
        // An action with a delay cannot run inside AddQuest; it is started by the stepping once
        // its time has come.
        quest.AddStartAction(() => { delayed++; firedAt = GameManager.m_fTime; }, 0.5f);

        float addedAt = GameManager.m_fTime;
        scene.Manager.AddQuest(A);
        Assert.Equal(1, atOnce);
        Assert.Equal(0, delayed);

        // Sixty steps are one second, twice the delay, so an action that repeated itself would be
        // noticed.
        scene.World.Step(60);
        Assert.Equal(1, delayed);
        // The action may run no earlier than 0.5 s and at most one frame of 1/60 s later. The 1e-4
        // allows for float rounding of the summed time.
        Assert.True(firedAt - addedAt >= 0.5f - 1e-4f, $"fired {firedAt - addedAt} s after adding");
        Assert.True(firedAt - addedAt < 0.5f + 1f / 60f + 1e-4f, $"fired {firedAt - addedAt} s after adding");
        Assert.Equal(1, atOnce);

        // Each adding restarts the delay, the silent re-adding after a scene change too.
        scene.ChangeScene("Next");
        Assert.Equal(2, atOnce);
        scene.World.Step(60);
        Assert.Equal(2, delayed);
    }

    [Fact]
    public void The_silent_re_adding_after_a_scene_change_restarts_the_quest_without_announcing_it()
    {
        using var scene = new QuestScene(buildTable: true);
        var wave = scene[EQuestType.Endless1];
        scene.Manager.AddQuest(EQuestType.Endless1);
        scene.Manager.AddQuest(EQuestType.FactoryQuest1);
        // 600 steps are ten seconds, which takes the wave from 40 to about 30, so a restart can be
        // told from a continued count.
        scene.World.Step(600);
        Assert.True(wave.m_fCount < 31f);
        Assert.Equal(1, scene.Fake.m_iBeastSelections);
        // The bound action is remembered so that the same object afterwards proves that the
        // re-adding bound no new announcement.
        var bound = scene.Fake.m_pDialogueFinishAction.m_pAction;

        scene.ChangeScene("Level2");

        Assert.Equal(new[] { wave, scene[EQuestType.FactoryQuest1] }, scene.Log);
        Assert.Equal(EQuestState.Running, wave.m_eQuestState);
        // The cleared flag is what makes the next step start at the full 40 seconds again; left
        // set, the wave would go on from about 30.
        Assert.False(wave.m_bCountInited);
        // The second selection shows that start actions run again on re-adding, although nothing
        // is announced.
        Assert.Equal(2, scene.Fake.m_iBeastSelections);
        Assert.Same(bound, scene.Fake.m_pDialogueFinishAction.m_pAction);
        Assert.Empty(scene.Fake.m_pPops);

        scene.World.Step();
        // One frame after the restart the count is 40 - 1/60, about 39.98, which is shown as 39s.
        Assert.InRange(wave.m_fCount, 39.9f, 40f);
        Assert.Equal("Wave 1 39s", scene.Hud.m_sQuestText);
    }

    [Fact]
    public void The_log_refuses_an_ordinary_quest_only_beyond_one_more_than_the_limit()
    {
        using var scene = new QuestScene();
        for (int i = 0; i < 8; i++) scene.MakeQuest((EQuestType)(1 + i), "Q" + i, new[] { EQuestState.Running });
        // Four quests fill the log to the limit. The fifth is still accepted and only the sixth is
        // refused, so the log can hold five ordinary quests.
        for (int i = 0; i < 4; i++) scene.Manager.AddQuest((EQuestType)(1 + i));

        scene.Manager.AddQuest((EQuestType)5);
        Assert.Equal(5, scene.Log.Count);
        Assert.Empty(scene.Fake.m_pPops);

        scene.Manager.AddQuest((EQuestType)6);
        Assert.Equal(5, scene.Log.Count);
        Assert.Equal(new[] { "Failed to accept task, Task log is full" }, scene.Fake.m_pPops);
        // A refused quest must not reach the stored running list either, or the save would treat
        // it as accepted.
        Assert.DoesNotContain((EQuestType)6, scene.Persist.m_pRunningQuestPersistList);

        // A main quest passes the limit, and so does any quest added with true as second argument,
        // even the type 6 refused before: 5 + 1 + 1 = 7.
        scene.Manager.m_pAllQuestDict[(EQuestType)7].m_bMainQuest = true;
        scene.Manager.AddQuest((EQuestType)7);
        scene.Manager.AddQuest((EQuestType)6, true);
        Assert.Equal(7, scene.Log.Count);
    }

    [Fact]
    public void Silent_quests_and_quests_waiting_on_a_precondition_stay_behind_the_others()
    {
        using var scene = new QuestScene();
        var silent = scene.MakeQuest(A, "Silent", new[] { EQuestState.Running });
        silent.m_bSilent = true;
        var waiting = scene.MakeQuest(B, "Waiting", new[] { EQuestState.Running });
        (waiting.m_pPreconditionList = new()).Add(new BoundFunc<bool>(static () => false));
        var ordinary = scene.MakeQuest(C, "Ordinary", new[] { EQuestState.Running });

        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(B);
        // An ordinary adding is turned down while a precondition is false.
        Assert.DoesNotContain(waiting, scene.Log);

        // Listed as running and added with true, the same quest does enter the log, but its state
        // stays None because the precondition still fails.
        scene.Persist.m_pRunningQuestPersistList.Add(B);
        scene.Manager.AddQuest(B, true);
        Assert.Equal(EQuestState.None, waiting.m_eQuestState);
        scene.Manager.AddQuest(C);

        // C came last and still stands first: an ordinary quest goes in front of silent and
        // waiting ones, so that neither of them becomes the current quest.
        Assert.Equal(new[] { ordinary, silent, waiting }, scene.Log);
    }

    [Fact]
    public void The_announcement_waits_for_the_dialogue_and_names_a_quest_behind_the_current_one()
    {
        using var scene = new QuestScene();
        scene.MakeQuest(A, "Alpha", new[] { EQuestState.Running });
        scene.MakeQuest(B, "Beta", new[] { EQuestState.Running });
        scene.Manager.AddQuest(A);
        // AddQuest only binds the announcement to the end of the dialogue, so nothing pops up
        // until the test invokes that action.
        Assert.Empty(scene.Fake.m_pPops);
        scene.Fake.m_pDialogueFinishAction.Invoke();
        scene.Manager.AddQuest(B);
        scene.Fake.m_pDialogueFinishAction.Invoke();
        // The current quest is announced by its bare name, because the label shows it anyway. One
        // behind it gets the full sentence, as the player would not see it otherwise.
        Assert.Equal(new[] { "Alpha", "\"Beta\" has been added to the task log" }, scene.Fake.m_pPops);

        QuestPanel.m_bIsShowing = true;
        Assert.True(scene.Manager.IsCurrentQuest(scene[B]));
        QuestPanel.m_bIsShowing = false;
        Assert.False(scene.Manager.IsCurrentQuest(scene[B]));
    }

    [Fact]
    public void Completion_actions_that_add_and_force_other_quests_during_the_walk_do_not_break_it()
    {
        using var scene = new QuestScene();
        var results = new[] { EQuestState.Complete };
        var a = scene.MakeQuest(A, "A", results);
        var b = scene.MakeQuest(B, "B", new[] { EQuestState.Running });
        var c = scene.MakeQuest(C, "C", new[] { EQuestState.Running });
        var d = scene.MakeQuest(EQuestType.Endless4, "D", new[] { EQuestState.Running });
        // B is added first so A completes at the end of the walk and its actions change what lies before it.
        scene.Manager.AddQuest(B);
        scene.Manager.AddQuest(C);
        b.m_bForceComplete = true;
        // C's completion adds two quests while the manager is walking the log, so the walk has to
        // cope with a list that changes under it.
        c.AddCompleteAction(() => { scene.Manager.AddQuest(A); scene.Manager.AddQuest(EQuestType.Endless4); });
        c.m_bForceComplete = true;
        // In the first step the forced B and C complete and leave, and A and D join. In the
        // second, A completes through its own condition, so only D remains.
        scene.World.Step();
        scene.World.Step();

        Assert.Equal(new[] { d }, scene.Log);
        Assert.Equal(EQuestState.Complete, a.m_eQuestState);
    }

    [Fact]
    public void The_quest_mark_follows_a_living_target_of_the_current_quest_only_while_no_talk_is_open()
    {
        using var scene = new QuestScene();
        var quest = scene.MakeQuest(A, "A", new[] { EQuestState.Running });
        scene.Manager.AddQuest(A);
        var unit = scene.MakeUnit("Target");
        quest.SetQuestUnit(unit);
        // The mark is decided anew in each step, so every change below needs a step before it
        // shows.
        scene.World.Step();
        Assert.True(scene.Hud.m_bActiveQuestMark);

        scene.Fake.m_bNarratIsFinish = false;
        scene.World.Step();
        Assert.False(scene.Hud.m_bActiveQuestMark);

        scene.Fake.m_bNarratIsFinish = true;
        unit.m_bDead = true;
        scene.World.Step();
        Assert.False(scene.Hud.m_bActiveQuestMark);

        var other = scene.MakeUnit("Other");
        other.m_bDead = true;
        // SetQuestUnit refuses a dead unit and keeps the earlier target, even though that one is
        // dead by now as well.
        quest.SetQuestUnit(other);
        Assert.Same(unit, quest.m_pQuestUnit);
    }

    [Fact]
    public void Nothing_is_stepped_without_a_player()
    {
        using var scene = new QuestScene();
        // The condition would complete the quest in the first step, so finding it in the log after
        // three shows that the manager evaluated nothing.
        var quest = scene.MakeQuest(A, "A", new[] { EQuestState.Complete });
        scene.Manager.AddQuest(A);
        scene.Fake.m_bHasPlayer = false;
        scene.World.Step(3);
        Assert.Contains(quest, scene.Log);
    }

    [Fact]
    public void A_second_quest_of_a_type_fails_and_adding_an_undefined_type_logs_an_error()
    {
        using var scene = new QuestScene();
        scene.MakeQuest(A, "A", Array.Empty<EQuestState>());
        // The constructor registers the quest by type, and a type can be taken only once, so a
        // doubled entry in the quest table fails at once instead of replacing the first.
        Assert.Throws<ArgumentException>(() => new Quest(A));
        // The error has to be announced to the test log before the call that writes it.
        scene.World.Log.Expect("No quest is defined for the quest type Rest1");
        scene.Manager.AddQuest(EQuestType.Rest1);
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void The_manager_and_its_quests_outlive_a_scene_change()
    {
        using var scene = new QuestScene(buildTable: true);
        scene.World.Load("Elsewhere", () => { });
        // The reference alone proves nothing, since a destroyed engine object can still be
        // referenced; Alive tells whether it survived the loading.
        Assert.True(EngineObject.Alive(scene.Manager));
        Assert.Same(scene.Manager, QuestManager.Instance);
        Assert.Equal(237, scene.Manager.m_pAllQuestDict.Count);
    }
}
