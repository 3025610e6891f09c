/*
 * Checks scene objects that tie places and cutscenes to quests: markers that read a quest from
 * their object's name, trigger volumes, completion points and a timeline signal. The tests build
 * the objects by hand in a dialogue scene that has a selected player, step it so that physics and
 * first frames run, and read the quest list, the talk panel or the registry. Adding a marker
 * component can hide its object at once, so the order in which objects are built matters. Volume
 * makes the trigger boxes, and roles are placed straight into them.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Dialogue;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Narration;

/// <summary>Objects named after quests, trigger volumes that give quests and talks, completion points and the cutscene's end.</summary>
[Collection("Host")]
public class QuestTriggerTests
{
    static DialogueScene Scene()
    {
        var scene = new DialogueScene();
        // The triggers tell the player from a companion, so the match must have a selected player;
        // one already chosen is kept.
        if (scene.Match.m_pPlayer == null) scene.Match.SetSelectedRole(scene.Player);
        return scene;
    }

    /// <summary>
    /// The quest name is the part before the first "#", so "FactoryQuest1#a#b" still names
    /// FactoryQuest1. Naming None counts as naming no quest, and the object stays visible.
    /// </summary>
    [Theory]
    [InlineData("FactoryQuest1#door", EQuestType.FactoryQuest1, false)]
    [InlineData("FactoryQuest1#a#b", EQuestType.FactoryQuest1, false)]
    [InlineData("FactoryQuest1", EQuestType.None, true)]         // no "#": never hidden
    [InlineData("None#door", EQuestType.None, true)]
    [InlineData("factoryquest1#door", EQuestType.None, true)]    // the name is matched exactly
    [InlineData("NoSuchQuest#door", EQuestType.None, true)]
    public void An_object_named_after_a_quest_waits_hidden_until_the_quest_shows_it(string name, EQuestType type, bool shownAtOnce)
    {
        using var scene = Scene();
        var go = new GameObject(name);
        var marker = go.AddComponent<QuestActiveGo>();
        Assert.Equal(type, marker.m_eQuestType);
        // No step has run yet: the object is hidden while the component is being added.
        Assert.Equal(shownAtOnce, go.activeSelf);
        // The command carries the quest's name after the underscore. It shows the objects hidden
        // for FactoryQuest1 and leaves those that were visible as they are.
        scene.Manager.CallBackAction("ActiveQuestGameObject_" + nameof(EQuestType.FactoryQuest1));
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void A_shown_quest_object_hands_its_active_child_units_to_the_waiting_list_on_its_first_frame()
    {
        using var scene = Scene();
        var data = new GameObject("SceneData").AddComponent<SceneData>();
        // Under the parent are an active child, a grandchild below it and an inactive child. All
        // three carry a unit, so the result shows which of them the marker picks.
        var parent = new GameObject("FactoryQuest3#cave");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<Quillmarsh.Tests.Game.Quests.TestUnit>();
        var grandchild = new GameObject("Grandchild");
        grandchild.transform.SetParent(child.transform, false);
        grandchild.AddComponent<Quillmarsh.Tests.Game.Quests.TestUnit>();
        var resting = new GameObject("Resting");
        resting.transform.SetParent(parent.transform, false);
        resting.AddComponent<Quillmarsh.Tests.Game.Quests.TestUnit>();
        resting.SetActive(false);
        // Added after the children, because it hides the parent at once. Its first frame then
        // waits until the quest shows the object, which is why two steps leave the list empty.
        var marker = parent.AddComponent<QuestActiveGoTriggerPhysics>();
        Assert.False(parent.activeSelf);
        scene.Step(2);
        Assert.Empty(data.m_pTriggerPhysicsBlockList);

        QuestManager.ActivateQuestObjects(EQuestType.FactoryQuest3);
        scene.Step();
        // Exactly the active direct child is handed over: the grandchild and the resting child are
        // left out. The child is switched off to wait, and the marker disables itself once its
        // work is done.
        Assert.Equal(new[] { child }, data.m_pTriggerPhysicsBlockList);
        Assert.False(child.activeSelf);
        Assert.False(marker.enabled);
    }

    static BoxCollider Volume<T>(Vector3 at) where T : Behaviour
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        // The box is centred on its object, so at (6, 1, 0) it reaches from X 5 to 7 and Y -0.5 to
        // 2.5, and a role standing on the ground at X 6 is inside.
        box.size = new Vector3(2f, 3f, 2f);
        box.isTrigger = true;
        go.AddComponent<T>();
        return box;
    }

    [Fact]
    public void Walking_twice_through_a_quest_trigger_gives_the_quest_once_and_a_companion_gives_none()
    {
        using var scene = Scene();
        var trigger = Volume<QuestTrigger>(new Vector3(6f, 1f, 0f)).GetComponent<QuestTrigger>()!;
        trigger.m_eQuestType = EQuestType.FactoryQuest2;
        var mate = scene.Create(Quillmarsh.Game.CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(-6f, 0f, 0f));

        // The companion goes first, while the quest list is still empty, so a quest given to it
        // could not be mistaken for the player's.
        RoleWorld.Place(mate, new Vector3(6f, 0f, 0f));
        scene.Step(5);
        Assert.Empty(scene.Quests.m_pPlayerQuestList);

        for (int pass = 0; pass < 2; pass++)
        {
            RoleWorld.Place(scene.Player, new Vector3(6f, 0f, 0f));
            scene.Step(5);
            // The origin lies outside the box, so the next pass is a new entry and not a longer
            // stay.
            RoleWorld.Place(scene.Player, new Vector3(0f, 0f, 0f));
            scene.Step(5);
        }
        Assert.Single(scene.Quests.m_pPlayerQuestList, q => q.m_eQuestType == EQuestType.FactoryQuest2);
    }

    [Fact]
    public void A_talk_trigger_starts_the_named_characters_talk_for_the_player_only()
    {
        using var scene = Scene();
        var villager = scene.Villager();
        // Replaces the villager's talks with a single one, so the trigger has a known talk to
        // start.
        villager.m_pInitialData!.m_pTalkList = new List<TalkEntry> { new() { m_sQuestType = DialogueContent.Vendor } };
        var trigger = Volume<TalkTrigger>(new Vector3(6f, 1f, 0f)).GetComponent<TalkTrigger>()!;
        // The trigger finds its character by the name of its kind, so the name is taken from the
        // villager itself.
        trigger.m_sCharacterType = EnumInfo<ECharacterType>.NameOf(villager.m_eCharacterType);
        var mate = scene.Create(Quillmarsh.Game.CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(-6f, 0f, 0f));

        RoleWorld.Place(mate, new Vector3(6f, 0f, 0f));
        scene.Step(5);
        Assert.Null(scene.Panel);

        RoleWorld.Place(scene.Player, new Vector3(6f, 0f, 0f));
        scene.Step(5);
        Assert.NotNull(scene.Panel);
        Assert.Same(villager, scene.Manager.m_pTalkRole);
    }

    [Fact]
    public void A_talk_trigger_naming_a_kind_not_in_the_match_does_nothing()
    {
        using var scene = Scene();
        var trigger = Volume<TalkTrigger>(new Vector3(6f, 1f, 0f)).GetComponent<TalkTrigger>()!;
        // The name matches no kind, so there is no one to talk to: neither a talk nor a narration
        // may start.
        trigger.m_sCharacterType = "NoSuchKind";
        RoleWorld.Place(scene.Player, new Vector3(6f, 0f, 0f));
        scene.Step(5);
        Assert.Null(scene.Panel);
        Assert.True(scene.Manager.m_bNarratIsFinish);
    }

    /// <summary>
    /// Here the whole name must be the quest's. A "#" suffix, which the hidden markers need, keeps
    /// a completion point from registering.
    /// </summary>
    [Theory]
    [InlineData("FactoryQuest3", true)]
    [InlineData("FactoryQuest3#x", false)]
    [InlineData("Nowhere", false)]
    public void A_completion_point_registers_under_its_exact_quest_name_and_switches_off(string name, bool registered)
    {
        using var scene = Scene();
        var point = new GameObject(name).AddComponent<QuestCompletePoint>();
        scene.Step();
        var registry = QuestManager.World.QuestCompletePointDict!;
        // The dictionary may have no entry for the quest at all, so the lookup comes before the
        // search for the point.
        Assert.Equal(registered, registry.TryGetValue(EQuestType.FactoryQuest3, out var list) && list.Contains(point));
        Assert.Equal(!registered, point.enabled);
    }

    [Fact]
    public void The_end_signal_of_a_cutscene_completes_the_objects_quest_on_the_next_tick()
    {
        using var scene = Scene();
        // The quest must be running first; the signal completes it and does not give it.
        scene.Quests.AddQuest(EQuestType.FactoryQuest1);
        var go = new GameObject("FactoryQuest1#signal");
        var marker = go.AddComponent<QuestActiveGo>();
        // Adding the marker hid the object, so it is shown again by hand to let its receiver take
        // the signal.
        go.SetActive(true);
        var receiver = go.AddComponent<SignalReceiver>();
        var signal = new SignalAsset("End");
        receiver.AddReaction(signal, marker.TimeLineFinish);
        var timeline = new TimelineAsset();
        var track = timeline.CreateTrack<SignalTrack>("Signals");
        track.CreateSignal(signal, 0.3);
        // Gives the timeline a length of 0.5 s, past the signal at 0.3 s.
        timeline.CreateTrack<PlayableTrack>("Length").AddClip(new IntroduceAsset(), 0, 0.5);
        var director = new GameObject("Director").AddComponent<PlayableDirector>();
        // The signal track is bound to the object, whose receiver maps the signal to
        // TimeLineFinish.
        director.SetGenericBinding(track, go);
        director.playableAsset = timeline;
        director.Play();

        // At 0.2 s the signal is still to come; at 0.7 s both it and the timeline's end have
        // passed.
        scene.Roles.StepSeconds(0.2f);
        Assert.Contains(scene.Quests.m_pPlayerQuestList, q => q.m_eQuestType == EQuestType.FactoryQuest1);
        scene.Roles.StepSeconds(0.5f);
        Assert.DoesNotContain(scene.Quests.m_pPlayerQuestList, q => q.m_eQuestType == EQuestType.FactoryQuest1);
        Assert.Contains(EQuestType.FactoryQuest1, scene.Persist.m_pCompleteQuestPersistList);
    }
}
