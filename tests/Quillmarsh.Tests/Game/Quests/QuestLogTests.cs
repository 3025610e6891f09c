/*
 * Checks the quest log around the manager: which quest is current, what removing a range forgets,
 * and how click quests, quest objects, army experience and kept counters behave. MakeQuest only
 * defines a quest; AddQuest then puts it into the log, and World.Step lets the manager evaluate
 * it. The conditions made this way read their state from an array, so a test changes an element to
 * decide the next step. The last test fixes the numbers of the quest types, on which ranges and
 * saves depend.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Quests;

[Collection("Host")]
public class QuestLogTests
{
    const EQuestType A = EQuestType.Endless1, B = EQuestType.Endless2, C = EQuestType.Endless3;

    [Fact]
    public void The_current_quest_is_the_first_of_the_log_and_any_while_the_quest_log_is_open()
    {
        using var scene = new QuestScene();
        scene.MakeQuest(A, "A", new[] { EQuestState.Running });
        scene.MakeQuest(B, "B", new[] { EQuestState.Running });
        scene.MakeQuest(C, "C", new[] { EQuestState.Running });
        // The three quests are defined but not yet added, so there is no current one.
        Assert.Null(scene.Manager.GetCurrentQuest());
        Assert.False(scene.Manager.IsCurrentQuest(A));

        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(B);
        scene.Manager.AddQuest(C);
        Assert.Same(scene[A], scene.Manager.GetCurrentQuest());
        Assert.True(scene.Manager.IsCurrentQuest(A));
        Assert.False(scene.Manager.IsCurrentQuest(C));
        // A type without quest is never current.
        Assert.False(scene.Manager.IsCurrentQuest(EQuestType.End));

        // The flag is read at each call, so opening and closing the panel changes the answer
        // without any change to the log.
        QuestPanel.m_bIsShowing = true;
        Assert.True(scene.Manager.IsCurrentQuest(C));
        Assert.True(scene.Manager.IsCurrentQuest(scene[C]));
        QuestPanel.m_bIsShowing = false;
        Assert.False(scene.Manager.IsCurrentQuest(scene[C]));
    }

    [Fact]
    public void Completing_the_last_quest_leaves_the_label_hidden()
    {
        using var scene = new QuestScene();
        // The quest keeps reading this array, so writing results[0] later changes what its
        // condition returns in the next step.
        var results = new[] { EQuestState.Running };
        scene.MakeQuest(A, "Only", results);
        scene.Manager.AddQuest(A);
        // Both the flag and the state of the real object are checked, since the player sees only
        // the object.
        Assert.True(scene.Hud.m_bActiveQuestTextGo);
        Assert.True(scene.Hud.m_pQuestGo!.activeSelf);
        Assert.Equal("Only", scene.Hud.m_pQuestText!.text);

        results[0] = EQuestState.Complete;
        scene.World.Step();
        Assert.Empty(scene.Log);
        Assert.False(scene.Hud.m_bActiveQuestTextGo);
        Assert.False(scene.Hud.m_pQuestGo.activeSelf);
    }

    [Fact]
    public void Removing_a_range_forgets_its_quests_everywhere_and_keeps_the_others()
    {
        using var scene = new QuestScene();
        // Endless5 has number 5, just past the removed range 1 to 4, and so shows where the range
        // ends.
        var kept = scene.MakeQuest(EQuestType.Endless5, "Kept", new[] { EQuestState.Running });
        scene.MakeQuest(A, "A", new[] { EQuestState.Running });
        scene.MakeQuest(C, "C", new[] { EQuestState.Running });
        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(EQuestType.Endless5);
        scene.Manager.AddQuest(C);
        var persist = scene.Persist;
        // B and Endless4 are in the completed list without being in the log, so the removal has to
        // search the stored lists too and cannot just follow the log. Rest1, number 101, lies
        // outside the range.
        persist.m_pCompleteQuestPersistList.AddRange(new[] { B, EQuestType.Endless4, EQuestType.Rest1 });
        persist.m_pQuestPersistDict[A] = new QuestPersist { m_iCount = 1 };
        persist.m_pQuestPersistDict[B] = new QuestPersist { m_iCount = 2 };
        persist.m_pQuestPersistDict[EQuestType.Endless5] = new QuestPersist { m_iCount = 5 };

        // Both ends are inside the range.
        scene.Manager.RemoveQuest(A, EQuestType.Endless4);

        // Log, running list, completed list and counters are separate stores, and each has to lose
        // the types 1 to 4. One left behind could bring a removed quest back or block its next
        // adding.
        Assert.Equal(new[] { kept }, scene.Log);
        Assert.Equal(new[] { EQuestType.Endless5 }, persist.m_pRunningQuestPersistList);
        Assert.Equal(new[] { EQuestType.Rest1 }, persist.m_pCompleteQuestPersistList);
        Assert.Equal(new[] { EQuestType.Endless5 }, persist.m_pQuestPersistDict.Keys);

        // A forgotten completed quest can be accepted again.
        scene.MakeQuest(B, "B", new[] { EQuestState.Running });
        scene.Manager.AddQuest(B);
        Assert.Contains(scene[B], scene.Log);
    }

    [Fact]
    public void Army_experience_is_added_and_stored()
    {
        using var scene = new QuestScene();
        var counters = AdUnlockData.Instance;
        // The counter belongs to a shared instance, so the test compares with its starting value:
        // before + 40 + 2.
        int before = counters.ArmyExp;
        scene.Manager.AddArmyExp(40);
        scene.Manager.AddArmyExp(2);
        Assert.Equal(before + 42, counters.ArmyExp);
        // The sum is in the preferences right after the calls, with no separate save.
        Assert.Equal(before + 42, Prefs.GetInt("ArmyExp", 0));
    }

    [Fact]
    public void Quest_objects_are_shown_and_hidden_and_destroyed_ones_skipped()
    {
        using var scene = new QuestScene();
        var first = new GameObject("Gate");
        var gone = new GameObject("Gone");
        var last = new GameObject("Light");
        // Both objects start inactive so that the activation can be seen. The destroyed one stands
        // between them, which shows that the walk goes on past it to the last entry.
        first.SetActive(false);
        last.SetActive(false);
        scene.Fake.m_pQuestObjects[A] = new List<GameObject> { first, gone, last };
        EngineObject.DestroyImmediate(gone);

        QuestManager.ActivateQuestObjects(A);
        Assert.True(first.activeSelf);
        Assert.True(last.activeSelf);
        QuestManager.DisableQuestObjects(A);
        Assert.False(first.activeSelf);
        Assert.False(last.activeSelf);
        // A type without entry does nothing.
        QuestManager.ActivateQuestObjects(B);
    }

    [Fact]
    public void Click_quests_count_each_registered_button_once_and_only_while_the_quest_is_current()
    {
        using var scene = new QuestScene();
        scene.MakeQuest(A, "Press them", new[] { EQuestState.Running });
        scene.MakeQuest(B, "Other", new[] { EQuestState.Running });
        var push = UiBuild.Button(scene.Hud.transform, "Push", "", default, new(10, 10));
        var press = UiBuild.PressButton(scene.Hud.transform, "Press", "", default, 10);
        var holder = UiBuild.Button(scene.Hud.transform, "Holder", "", default, new(10, 10));
        var bare = new GameObject("Bare");

        // With no listener registered yet, the quest counts as not ready, so a condition that asks
        // too early does not complete.
        Assert.True(QuestManager.UIClickQuestListenerNotReady(A));
        scene.Manager.AddUIClickQuestListener(A, push, 3);
        // Registering push again adds nothing, and the object without a button is skipped, so
        // push, press and holder make three. A button may be passed as a component or as the game
        // object that holds it.
        scene.Manager.AddUIClickQuestListener(A, push, 3);
        scene.Manager.AddUIClickQuestListener(A, press, 3);
        scene.Manager.AddUIClickQuestListener(A, holder.gameObject, 3);
        scene.Manager.AddUIClickQuestListener(A, bare, 3);
        var listener = scene.Fake.m_pClickListeners[A];
        Assert.Equal(3, listener.m_pButtonList.Count);
        // Ready means that the required number of buttons is registered, here 3, and not that they
        // have been clicked.
        Assert.True(listener.IsReady);

        // Not current yet: B is tracked.
        scene.Manager.AddQuest(B);
        scene.Manager.AddQuest(A);
        push.onClick.Invoke();
        Assert.Equal(0, listener.m_iClickedCount);

        // A range with equal ends removes just B, which makes A the current quest, so its clicks
        // count from here on.
        scene.Manager.RemoveQuest(B, B);
        // The second push is ignored because each button counts once, and the press button counts
        // on its down event: 1 + 1 = 2 of 3.
        push.onClick.Invoke();
        push.onClick.Invoke();
        press.onDown.Invoke();
        Assert.Equal(2, listener.m_iClickedCount);
        Assert.True(QuestManager.UIClickQuestListenerNotReady(A));
        holder.onClick.Invoke();
        Assert.Equal(3, listener.m_iClickedCount);
        Assert.False(QuestManager.UIClickQuestListenerNotReady(A));

        // Without a match the method returns false instead of failing on the missing instance.
        Match.Instance = null;
        Assert.False(QuestManager.UIClickQuestListenerNotReady(A));
    }

    [Fact]
    public void A_quest_added_by_a_completion_is_first_stepped_on_the_next_frame()
    {
        using var scene = new QuestScene();
        var first = scene.MakeQuest(A, "First", new[] { EQuestState.Complete });
        var next = new Quest(B) { m_sName = "Next" };
        int steps = 0;
        // The condition counts its own calls, which shows in which frame the manager first
        // evaluates the quest.
        next.AddCondition<Quest, int>((_, _) => { steps++; return EQuestState.Running; }, next, 0);
        first.AddCompleteAction(() => scene.Manager.AddQuest(B));
        scene.Manager.AddQuest(A);

        // Next joins the log while the manager is still handling this step. It already owns the
        // label, but its condition waits for the next step, so a chain of quests advances by at
        // most one link per frame.
        scene.World.Step();
        Assert.Equal(new[] { next }, scene.Log);
        Assert.Equal(0, steps);
        Assert.Equal("Next", scene.Hud.m_sQuestText);
        scene.World.Step();
        Assert.Equal(1, steps);
    }

    [Fact]
    public void The_save_reads_the_kept_counters_of_the_log_from_the_quest_manager()
    {
        using var scene = new QuestScene();
        var kept = scene.MakeQuest(A, "Kept", new[] { EQuestState.Running });
        kept.m_bKeepProgress = true;
        scene.MakeQuest(B, "Plain", new[] { EQuestState.Running });
        scene.Manager.AddQuest(A);
        scene.Manager.AddQuest(B);
        // The save passes in a list to be filled, and only quests with m_bKeepProgress set end up
        // in it.
        var into = new List<IPersistQuest>();
        GameManagerPersistWorld.Instance.GetKeptProgressQuests(into);
        Assert.Equal(new IPersistQuest[] { kept }, into);
    }

    [Fact]
    public void Quest_type_numbers_are_the_saved_ones()
    {
        // Saves hold these numbers, so a type inserted in the middle would turn stored quests into
        // other ones. The count is None + 200 waves and rests + 26 + 12 factory types + End = 240.
        Assert.Equal(240, Enum.GetValues<EQuestType>().Length);
        Assert.Equal(0, (int)EQuestType.None);
        for (int k = 1; k <= 100; k++)
        {
            Assert.Equal(k, (int)Enum.Parse<EQuestType>("Endless" + k));
            Assert.Equal(100 + k, (int)Enum.Parse<EQuestType>("Rest" + k));
        }
        // The array order is the numeric order: the variants with a suffix stand right after their
        // base quest, so its 26 names take 201 to 226 without a gap.
        string[] factory =
        {
            "FactoryQuest1", "FactoryQuest2", "FactoryQuest2_0", "FactoryQuest3", "FactoryQuest3_0", "FactoryQuest4", "FactoryQuest4_0",
            "FactoryQuest4_1", "FactoryQuest5", "FactoryQuest5_0", "FactoryQuest5_1", "FactoryQuest5_2", "FactoryQuest6", "FactoryQuest6_0",
            "FactoryQuest7", "FactoryQuest7_0", "FactoryQuest8", "FactoryQuest9", "FactoryQuest10", "FactoryQuest11", "FactoryQuest11_0",
            "FactoryQuest12", "FactoryQuest12_0", "FactoryQuest13", "FactoryQuest13_0", "FactoryQuest14",
        };
        for (int i = 0; i < factory.Length; i++) Assert.Equal(201 + i, (int)Enum.Parse<EQuestType>(factory[i]));
        // From FactoryQuest15 on there are no variants, so a fixed offset is enough: 212 + 15 =
        // 227 up to 212 + 26 = 238, right before End.
        for (int n = 15; n <= 26; n++) Assert.Equal(212 + n, (int)Enum.Parse<EQuestType>("FactoryQuest" + n));
        Assert.Equal(239, (int)EQuestType.End);
    }
}
