/*
 * Drives the talk panel through a DialogueScene with fake worlds behind it. A test registers a
 * small graph under a name, opens it with DialogueManager.ShowTalk, and then calls the panel's
 * tap, answer or drag handler directly. Node commands are read back from what they leave behind:
 * the villager's emotion index, the panels listed by the fake world, or the running quests. The
 * graph must be registered before ShowTalk asks for it by name. Each test disposes its own scene,
 * since the time scale and the manager instances are static.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Dialogue;

/// <summary>What a tap and an answer do for 0, 1 and 2 answers, the frozen face-on view, and what the talk hides.</summary>
[Collection("Host")]
public class TalkPanelTests
{
    static readonly string[] Line = DialogueScene.Row("line");

    /// <summary>Node 1 says "E_4"; its answers: none, one to 2, or one to 2 and one ending the talk.</summary>
    static DialogueContainer Talk(string name, int answers)
    {
        // The commands are chosen for their visible effect: E_4 leaves 4 in the role's emotion
        // index, and ShowShopPanel adds "shop" to the fake world's list. Links are added only from
        // node 1, so node 2 is the last node whatever the count.
        var b = new DialogueBuilder(name).Start(1).Node(1, false, Line, "E_4").Node(2, false, Line, "ShowShopPanel");
        if (answers >= 1) b.Link(1, 2, DialogueScene.Row("go on"));
        // Target 0 names no node of the graph, so this answer is shown but does not count as
        // leading on.
        if (answers >= 2) b.Link(1, 0, DialogueScene.Row("leave"));
        var graph = b.Build();
        DialogueScene.Register(graph);
        return graph;
    }

    /// <summary>
    /// A role without a skinned mesh renderer counts as shown, so a False result also proves that
    /// there is a renderer and that it is off.
    /// </summary>
    static bool Shown(Role role) => role.m_pSkinnedMeshRenderer == null || role.m_pSkinnedMeshRenderer.enabled;

    [Fact]
    public void A_node_without_answers_ends_on_a_tap_runs_its_command_after_the_finish_and_gives_back_what_it_hid()
    {
        using var scene = new DialogueScene();
        Talk("None", 0);
        var villager = scene.Villager();
        var bystander = scene.Create(CharacterContent.FighterKind, 30002, ETeam.TeamB, new Vector3(3f, 0f, 3f));
        // Same kind and team as the bystander, but 120 m from the player instead of about 4.2 m;
        // the near one is expected in the hidden list, this one not.
        var far = scene.Create(CharacterContent.FighterKind, 30003, ETeam.TeamB, new Vector3(0f, 0f, 120f));
        int finished = 0;
        // The handler ignores the quest it is bound with and only counts calls. The action must
        // fire once and be unbound afterwards, or a later talk would finish this quest again.
        scene.Manager.m_pDialogueFinishAction.Bind(_ => finished++, scene.Quests.m_pAllQuestDict[EQuestType.FactoryQuest1]);

        scene.Manager.ShowTalk(villager, "None");
        var panel = scene.Panel!;
        Assert.Equal(0f, Time.timeScale);
        Assert.Contains(bystander, panel.m_pHiddenCharacterList);
        Assert.DoesNotContain(far, panel.m_pHiddenCharacterList);
        Assert.DoesNotContain(villager, panel.m_pHiddenCharacterList);
        Assert.DoesNotContain(scene.Player, panel.m_pHiddenCharacterList);
        // Frames still run at time scale 0, so other components get three chances to switch the
        // renderers back on.
        scene.Step(3);
        Assert.False(Shown(bystander)); // held hidden against the bodies' own visibility test
        // The player is hidden although the list leaves it out, so the list alone does not tell
        // who is invisible.
        Assert.False(Shown(scene.Player));
        Assert.True(Shown(villager));

        panel.OnTalkClose();
        Assert.Null(scene.Panel);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(scene.Manager.m_bNarratIsFinish);
        Assert.Equal(1, finished);
        Assert.False(scene.Manager.m_pDialogueFinishAction.IsSet());
        Assert.Equal(4, villager.m_iEmotionIndex);
        Assert.Null(scene.Manager.m_pTalkRole);
        Assert.Empty(panel.m_pHiddenCharacterList);
        // The list is emptied on closing, but the renderers are read only after one more frame.
        scene.Step();
        Assert.True(Shown(bystander));
        Assert.True(Shown(scene.Player));
    }

    [Fact]
    public void One_answer_shows_no_buttons_and_a_tap_runs_the_command_and_follows_it()
    {
        using var scene = new DialogueScene();
        Talk("One", 1);
        var villager = scene.Villager();
        scene.Manager.ShowTalk(villager, "One");
        var panel = scene.Panel!;
        Assert.False(panel.m_pTextAGo!.activeSelf);
        Assert.False(panel.m_pTextBGo!.activeSelf);

        panel.OnTalkClose();
        Assert.Equal(4, villager.m_iEmotionIndex);
        // The tap ran node 1's command and moved to node 2 without the finish step, so the game
        // stays frozen between nodes.
        Assert.Equal(2, scene.Panel!.m_pActiveDialogueNodeData!.m_iId);
        Assert.False(scene.Manager.m_bNarratIsFinish);
        Assert.Equal(0f, Time.timeScale);

        // the last node's command runs after the finish step: the world already runs again
        scene.Panel.OnTalkClose();
        Assert.Equal(new[] { "shop" }, scene.Fake.m_pOpened);
        // The fake copies the time scale inside ShowShopPanel, so 1 is the value during the
        // command. Its start value of -1 would show that the call never came.
        Assert.Equal(1f, scene.Fake.m_fTimeScaleAtOpen);
        Assert.True(scene.Fake.m_bFinishedAtOpen);
    }

    [Fact]
    public void Two_answers_show_both_buttons_a_tap_follows_the_one_that_leads_on_and_the_other_ends_the_talk()
    {
        using var scene = new DialogueScene();
        Talk("Two", 2);
        var villager = scene.Villager();
        var bystander = scene.Create(CharacterContent.FighterKind, 30002, ETeam.None, new Vector3(-3f, 0f, 3f));

        scene.Manager.ShowTalk(villager, "Two");
        var panel = scene.Panel!;
        Assert.True(panel.m_pTextAGo!.activeSelf);
        Assert.True(panel.m_pTextBGo!.activeSelf);
        Assert.False(panel.m_pTextCGo!.activeSelf);
        Assert.Equal("go on", panel.m_pTextAFront!.text);
        // Two answers are shown but only "go on" has a next node; with a count of 1 the tap below
        // has one clear way to go.
        Assert.Equal(1, panel.LeadingCount);
        panel.OnTalkClose();
        Assert.Equal(4, villager.m_iEmotionIndex);
        Assert.Equal(2, scene.Panel!.m_pActiveDialogueNodeData!.m_iId);
        scene.Panel.OnTalkClose();

        // The tap left 4 here. Resetting it lets the later checks for 0 show that choosing an
        // answer did not run E_4.
        villager.m_iEmotionIndex = 0;
        scene.Manager.ShowTalk(villager, "Two");
        var heads = scene.Roles.Panel!.m_pCharacterHeadUIRoot!.gameObject;
        Assert.False(heads.activeSelf);
        scene.Panel!.OnSeletedB();
        Assert.Null(scene.Panel);
        // The character heads are hidden during the talk; they get 0.6 s to return instead of
        // being expected at once.
        scene.Roles.StepSeconds(0.6f);
        Assert.True(heads.activeSelf);
        Assert.Equal(0, villager.m_iEmotionIndex); // an answer never runs the node's command
        Assert.True(scene.Manager.m_bNarratIsFinish);
        Assert.Equal(1f, Time.timeScale);
        scene.Step();
        Assert.True(Shown(bystander));

        scene.Manager.ShowTalk(villager, "Two");
        scene.Panel!.OnSeletedA();
        Assert.Equal(2, scene.Panel!.m_pActiveDialogueNodeData!.m_iId);
        Assert.Equal(0, villager.m_iEmotionIndex);
    }

    [Fact]
    public void Two_answers_that_both_lead_on_keep_the_node_and_run_its_command_on_every_tap()
    {
        using var scene = new DialogueScene();
        // Both answers lead to node 2, so a tap has no single way on and must stay on node 1. The
        // quest command shows that it ran all the same.
        var graph = new DialogueBuilder("Both").Start(1).Node(1, false, Line, "Q_FactoryQuest1")
            .Link(1, 2, DialogueScene.Row("a")).Link(1, 2, DialogueScene.Row("b")).Node(2, false, Line).Build();
        DialogueScene.Register(graph);
        scene.Manager.ShowTalk(scene.Villager(), "Both");
        scene.Panel!.OnTalkClose();
        scene.Panel!.OnTalkClose();
        Assert.Equal(1, scene.Panel!.m_pActiveDialogueNodeData!.m_iId);
        Assert.Contains(EQuestType.FactoryQuest1, scene.Persist.m_pRunningQuestPersistList);
    }

    [Fact]
    public void A_short_answer_is_widened_at_the_end_of_the_frame()
    {
        using var scene = new DialogueScene();
        Talk("Wide", 2);
        scene.Manager.ShowTalk(scene.Villager(), "Wide");
        var panel = scene.Panel!;
        // Measured before any step, because the widening at the end of the frame changes the text
        // and the expected number of spaces is worked out from the width before it.
        float width = panel.m_pTextARect!.rect.width;
        Assert.True(width < TalkPanel.MinAnswerWidth, $"the answer is {width} wide");
        scene.Step();
        int spaces = TalkPanel.WideningSpaces(width);
        Assert.True(spaces > 0);
        Assert.Equal("go on" + new string(' ', spaces), panel.m_pTextA!.text);
        Assert.Equal("go on" + new string(' ', spaces), panel.m_pTextAFront!.text);
    }

    [Fact]
    public void A_players_line_from_a_building_freezes_the_game_and_the_camera_holds_its_face_on_view()
    {
        using var scene = new DialogueScene();
        var rig = scene.Roles.Camera.gameObject.AddComponent<CameraBrain>();
        var follow = new GameObject("Follow camera").AddComponent<VirtualCamera>();
        follow.transform.SetPositionAndRotation(new Vector3(0f, 3f, -6f), Quaternion.Identity);
        scene.Step(2);
        // Shows that the rig drives the camera before the talk, so the different view below can
        // only come from the panel.
        Assert.Equal(new Vector3(0f, 3f, -6f), scene.Roles.Camera.transform.position);

        // With no role to talk to, the building is the partner and the player speaks. Its name
        // comes back in "work table Station" when the last command runs.
        scene.Manager.m_pInteractBuild = new GameObject("Station").AddComponent<Build>();
        scene.Manager.ShowTalk(null, DialogueContent.Compositor);
        Assert.Null(scene.Manager.m_pTalkRole);
        Assert.Equal(0f, Time.timeScale);
        // The camera stands FaceDistance in front of the player's head and looks back at it.
        // Opposite directions give a dot product of -1; the limit of -0.999 allows about 2.6
        // degrees.
        var expected = scene.Player.OffsetHeadPos() + scene.Player.ForwardCache * TalkPanel.FaceDistance;
        // Checks the view right after opening and after each of three frames, in which the rig
        // could pull the camera back.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(expected, scene.Roles.Camera.transform.position) < 1e-3f);
            Assert.True(Vector3.Dot(scene.Roles.Camera.transform.forward, scene.Player.ForwardCache) < -0.999f);
            scene.Step();
        }
        Assert.Equal(scene.Player.m_pInitialData!.m_sName, scene.Panel!.m_pNameText!.text);

        scene.Panel.OnTalkClose();
        Assert.Equal(new[] { "work table Station" }, scene.Fake.m_pOpened);
        scene.Step(2);
        Assert.False(rig.hold);
        // released, the rig shows its live camera again
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, -6f), scene.Roles.Camera.transform.position) < 1e-3f);
    }

    [Fact]
    public void A_drag_on_the_panel_turns_the_view_through_the_touch_pad()
    {
        using var scene = new DialogueScene();
        var pad = UiBuild.Stretched(UiBuild.Canvas("Controls").transform, "Pad").gameObject.AddComponent<TouchPad>();
        pad.useRightStick = false;
        Talk("Drag", 0);
        scene.Manager.ShowTalk(scene.Villager(), "Drag");
        // The panel covers the controls, so it has to hand the drag on: 50 to the right must
        // arrive as a positive Horizontal on the pad.
        scene.Panel!.OnDrag(new PointerEventData { delta = new Vector2(50f, 0f) });
        Assert.True(pad.Horizontal > 0f);
    }
}
