/*
 * Tests conditions that ask about the state of the game around a role: game name, scene, match
 * kind, quests, flags, seats, props and a clone's mother. A test builds a fresh AIWorld, places
 * roles with Stand, writes the fields a condition reads straight onto the role, match or manager,
 * and then asks for the verdict. Passes gives a single answer for a role; Load and LoadAll hand
 * back the task itself, for tests that call it repeatedly or look at the object it found. Whole
 * trees are run where waking, disabling or the order of ticks matters.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.AI.Move;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;
using static Quillmarsh.Tests.Game.AI.SquadWorld.SquadWorldKit;

namespace Quillmarsh.Tests.Game.AI.SquadWorld;

/// <summary>
/// Shares its collection with the other host tests so they take turns: Mark.Runs and
/// GameManager.m_fTime are static and would be overwritten by a test running alongside.
/// </summary>
[Collection("Host")]
public class WorldModeConditionTests
{
    // ---- game, scene and match kind ----

    static TreeSpec GatedBranch(string condition, string gameName) => new(Named("Selector").Add(
        Named("Sequence").Id("branch").Add(
            Named(condition).Id("gate").Set("m_sGameName", gameName).Set("m_pRootTask", new TaskRef("branch")),
            AIWorld.M("branch")),
        AIWorld.M("other")));

    /// <summary>
    /// The gate sits inside the branch it names as m_pRootTask, so a failed verdict disables its
    /// own parent. The name must match exactly, including case and a trailing space. IsGameNameNo
    /// turns the verdict round: "Quill" differs from the game's name, so its branch stays on.
    /// </summary>
    [Theory]
    [InlineData(nameof(IsGameName), "Quillmarsh", true)]
    [InlineData(nameof(IsGameName), "quillmarsh", false)]
    [InlineData(nameof(IsGameName), "QUILLMARSH", false)]
    [InlineData(nameof(IsGameName), "Quillmarsh ", false)]
    [InlineData(nameof(IsGameName), "", false)]
    [InlineData(nameof(IsGameNameNo), "Quillmarsh", false)]
    [InlineData(nameof(IsGameNameNo), "Quill", true)]
    [InlineData(nameof(IsGameNameNo), "", true)]
    public void A_branch_gated_by_the_game_name_is_switched_off_at_wake_up_and_never_runs(string condition, string gameName, bool branchRuns)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // Run wakes the tasks, which is when the gate decides; the checks on disabled and status
        // below therefore come before the first Tick.
        var tree = w.Run(role, GatedBranch(condition, gameName));
        var branch = ((ParentTask)tree.RootTask!).Children[0];
        // The cast also holds for the IsGameNameNo rows, so that class has to remain a subclass of
        // IsGameName.
        var gate = (IsGameName)((ParentTask)branch).Children[0];
        // decided before anything ticks
        Assert.Equal(!branchRuns, branch.disabled);
        Assert.Equal(branchRuns ? TreeStatus.Success : TreeStatus.Failure, gate.m_eTaskStatus);
        // With the branch on, its mark succeeds and the Selector stops there, so "other" never
        // shows; with it off, the Selector passes over it to "other". Three ticks show that the
        // decision lasts.
        for (int i = 0; i < 3; i++) tree.Tick();
        Assert.Equal(Enumerable.Repeat(branchRuns ? "branch" : "other", 3), Mark.Runs);
        // Called directly, past the disabled parent, the gate still repeats the verdict it reached
        // at wake-up.
        Assert.Equal(branchRuns, Ok(gate.OnUpdate()));
    }

    [Fact]
    public void Without_a_referred_task_the_game_name_only_gives_its_verdict()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // In a Sequence a failed child ends the run, so "after" stays silent because of the
        // verdict alone; the next check proves that nothing was disabled.
        var tree = w.Run(role, new TreeSpec(Named("Sequence").Add(Named(nameof(IsGameName)).Set("m_sGameName", "Elsewhere"), AIWorld.M("after"))));
        var root = (ParentTask)tree.RootTask!;
        Assert.False(root.disabled || root.Children[0].disabled || root.Children[1].disabled);
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        Assert.Empty(Mark.Runs);
    }

    [Fact]
    public void A_gate_that_switches_off_the_whole_tree_leaves_it_nothing_to_run()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The gate names the root, which is also its own parent, so there is no sibling branch
        // left to fall back on.
        var tree = w.Run(role, new TreeSpec(Named("Selector").Id("root").Add(
            Named(nameof(IsGameName)).Set("m_sGameName", "Elsewhere").Set("m_pRootTask", new TaskRef("root")),
            AIWorld.M("after"))));
        Assert.True(tree.RootTask!.disabled);
        // Ticked twice so that a root that started late, or was left running by the first tick,
        // would be caught.
        tree.Tick();
        tree.Tick();
        Assert.Empty(Mark.Runs);
        Assert.False(tree.RootTask.IsRunning);
    }

    /// <summary>
    /// An empty list matches no scene; it does not mean "any scene". Scene 0 is an ordinary number
    /// that passes when it is listed.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, false)]
    [InlineData(new int[0], 3, false)]
    [InlineData(new[] { 3, 5 }, 5, true)]
    [InlineData(new[] { 3, 5 }, 4, false)]
    [InlineData(new[] { 0 }, 0, true)]
    public void The_scene_number_must_be_one_of_the_list(int[] numbers, int scene, bool passes)
    {
        using var w = new AIWorld();
        w.Roles.Manager.m_iSceneNumberName = scene;
        // The tree's name is made from the scene and the list length, which keeps the rows apart:
        // scene 5 with two numbers gives "SceneNumber52", scene 4 gives "SceneNumber42".
        var tree = Bare(new TreeSpec(Named(nameof(IsSceneNumberName)).Set("m_pSceneNumberNameList", numbers)), "SceneNumber" + scene + numbers.Length);
        Assert.Equal(passes ? TreeStatus.Success : TreeStatus.Failure, tree.Tick());
    }

    [Fact]
    public void Game_scene_and_match_kind_run_on_an_object_without_a_role_and_see_a_change_at_once()
    {
        using var w = new AIWorld();
        var manager = w.Roles.Manager;
        manager.m_iSceneNumberName = 4;
        manager.m_eMatchConditionFinish = EMatchType.Flag;
        // A Sequence succeeds when all its children do, so a single changed field is enough to
        // turn the whole result.
        var tree = Bare(new TreeSpec(Named("Sequence").Add(
            Named(nameof(IsGameName)).Set("m_sGameName", "Quillmarsh"),
            Named(nameof(IsSceneNumberName)).Set("m_pSceneNumberNameList", new[] { 2, 4 }),
            Named(nameof(IsMatchConditionFinish)).Set("m_sMatchConditionFinish", "Flag"))), "RoleFree");
        Assert.Equal(TreeStatus.Success, tree.Tick());
        manager.m_eMatchConditionFinish = EMatchType.Survival;
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        // The match kind is put back before the scene changes, so the last failure comes from
        // scene 3 missing from { 2, 4 } and from nothing else.
        manager.m_eMatchConditionFinish = EMatchType.Flag;
        manager.m_iSceneNumberName = 3;
        Assert.Equal(TreeStatus.Failure, tree.Tick());
    }

    [Fact]
    public void A_match_kind_that_is_no_kind_refuses_the_tree()
    {
        using var w = new AIWorld();
        // The setting is read as an enum name, so "Flags" is refused where "Flag" is taken. The
        // expectation must stand before the asset is built.
        w.Log.Expect("'Flags' in m_sMatchConditionFinish is no EMatchType");
        var asset = new ExternalBehaviorTree("BehaviorTree/BadKind", new TreeSpec(Named(nameof(IsMatchConditionFinish)).Set("m_sMatchConditionFinish", "Flags")));
        Assert.False(asset.IsLoadable);
    }

    // ---- quests ----

    static (QuestManager manager, Quest quest) QuestWith(Unit? target)
    {
        // The quest goes into the player's list but not into m_pLastQuest; a test that needs the
        // latter sets it from the returned pair.
        var manager = new GameObject("Quests").AddComponent<QuestManager>();
        var quest = new Quest(EQuestType.Endless1) { m_pQuestUnit = target };
        manager.m_pPlayerQuestList.Add(quest);
        return (manager, quest);
    }

    // the quest's target at the origin; the player on +X, the role on +Z
    [Theory]
    [InlineData(2f, 3f, true)]
    [InlineData(3f, 3f, false)]
    [InlineData(4f, 3f, false)]
    public void The_player_must_be_strictly_nearer_the_quest_target_than_the_role(float player, float role, bool passes)
    {
        // Player and role stand on different axes, so equal distances do not mean the same spot.
        // At 2 against 3 the player is nearer and the test passes; 3 against 3 is a tie and fails.
        using var w = new AIWorld();
        var me = Stand(w, -3, new Vector3(0, 0, role), ETeam.TeamA);
        w.Roles.Match.m_pPlayer = Stand(w, -4, new Vector3(player, 0, 0), ETeam.TeamA);
        QuestWith(MoveKit.Placed<FakeSeat>(Vector3.Zero));
        Assert.Equal(passes, Passes(w, me, nameof(IsPlayerNearerThanFromQuestPos)));
    }

    [Fact]
    public void An_empty_log_a_quest_without_target_a_destroyed_target_or_no_player_fails_the_quest_tests()
    {
        using var w = new AIWorld();
        var me = Stand(w, -3, new Vector3(0, 0, 9), ETeam.TeamA);
        var player = Stand(w, -4, new Vector3(1, 0, 0), ETeam.TeamA);
        var match = w.Roles.Match;
        match.m_pPlayer = player;
        match.m_ePlayerTeam = ETeam.TeamA;
        // These local functions ask again at every call, so the same three questions can be put
        // after each change to the quests, the player or the target.
        bool Nearer() => Passes(w, me, nameof(IsPlayerNearerThanFromQuestPos));
        bool Nearest() => Passes(w, me, nameof(IsPlayerNearestFromQuestPos));
        bool Have() => Passes(w, me, nameof(IsHavePlayerQuestUnit));

        // No quest has been added yet, and that must give a plain failure even though player and
        // role are both in place.
        Assert.Equal((false, false, false), (Nearer(), Nearest(), Have()));
        var target = MoveKit.Placed<FakeSeat>(Vector3.Zero);
        var (manager, first) = QuestWith(target);
        manager.m_pLastQuest = first;
        // The player is 1 from the target and the role 9, so from here on a failure comes from
        // what was changed and not from the distances.
        Assert.Equal((true, true, true), (Nearer(), Nearest(), Have()));

        // the newest quest of the log is the one asked about
        var second = new Quest(EQuestType.Endless2);
        // The newer quest has no target, which fails both distance tests. IsHavePlayerQuestUnit
        // still passes, since the first quest, also held in m_pLastQuest, keeps its target.
        manager.m_pPlayerQuestList.Add(second);
        Assert.Equal((false, false, true), (Nearer(), Nearest(), Have()));
        second.m_pQuestUnit = target;
        // Now the newest quest has a target but there is no player to measure from; having a quest
        // unit does not depend on a player.
        match.m_pPlayer = null;
        Assert.Equal((false, false, true), (Nearer(), Nearest(), Have()));
        match.m_pPlayer = player;
        // Both quests go on holding a reference to the destroyed target, and it must count as no
        // target. The player was restored first, so the target is the one thing missing.
        EngineObject.DestroyImmediate(target.gameObject);
        Assert.Equal((false, false, false), (Nearer(), Nearest(), Have()));
    }

    /// <summary>
    /// The question is put through the rival on purpose: the verdict concerns the player and the
    /// player's team, whoever runs the condition.
    /// </summary>
    [Fact]
    public void The_player_must_be_the_nearest_of_the_player_team_to_the_quest_target()
    {
        using var w = new AIWorld();
        var match = w.Roles.Match;
        var player = Stand(w, -4, new Vector3(2, 0, 0), ETeam.TeamA);
        var partner = Stand(w, -5, new Vector3(0, 0, 3), ETeam.TeamA);
        var rival = Stand(w, -6, new Vector3(0, 0, 1), ETeam.TeamB);   // not of the player's team
        match.m_pPlayer = player;
        match.m_ePlayerTeam = ETeam.TeamA;
        QuestWith(MoveKit.Placed<FakeSeat>(Vector3.Zero));
        // Distances to the target are 2 for the player, 3 for the partner and 1 for the rival. The
        // rival is left out, so the player counts as nearest.
        Assert.True(Passes(w, rival, nameof(IsPlayerNearestFromQuestPos)));
        // At distance 1 the partner now beats the player's 2.
        Put(partner, new Vector3(0, 0, 1));
        Assert.False(Passes(w, rival, nameof(IsPlayerNearestFromQuestPos)));
    }

    // ---- flags ----

    static Flag FlagAt(ETeam team, Vector3 at)
    {
        // The cached position is written along with the transform, so both agree without a frame
        // having to pass.
        var go = new GameObject("Flag");
        go.transform.localPosition = at;
        var flag = go.AddComponent<Flag>();
        flag.m_eTeam = team;
        flag.m_vLocalPosCache = at;
        return flag;
    }

    /// <summary>
    /// MateFlag picks whose flag is measured from, Mate picks which side is looked for near it; the
    /// two are independent.
    /// </summary>
    static TaskSpec FlagRadius(float radius, bool mateFlag, bool mate) =>
        Named(nameof(IsFlagRadiusRole)).Set("Radius", radius).Set("MateFlag", mateFlag).Set("Mate", mate);

    /// <summary>
    /// A role remembers its nearest flags. Call this after placing flags and before asking, or an
    /// answer from before they existed may be used.
    /// </summary>
    static void Forget(Role role) => role.m_pNearestMateFlag = role.m_pNearestRivalFlag = null;

    [Fact]
    public void With_rivals_chosen_a_flag_is_unguarded_while_no_rival_exists_however_close()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Assert.False(Passes(w, role, FlagRadius(5f, true, false)));   // no flag at all
        FlagAt(ETeam.TeamB, Vector3.Zero);
        Forget(role);
        // Even a radius of 100 fails, because there is no rival in the world to stand inside it.
        Assert.False(Passes(w, role, FlagRadius(100f, true, false)));
        // with mates chosen the role itself stands at its flag
        Assert.True(Passes(w, role, FlagRadius(1f, true, true)));
    }

    // the role's team's flag at the origin, another team's at x = 20; one rival stands near each
    [Theory]
    [InlineData(true, false, 2f, true)]     // rival 1.5 from own flag
    [InlineData(true, false, 1.5f, false)]  // exactly at the radius is outside
    [InlineData(false, false, 2f, false)]   // the other flag's rival stands 3 away
    [InlineData(false, false, 3.5f, true)]
    [InlineData(false, true, 10f, false)]   // no mate near the other flag
    [InlineData(true, true, 0.5f, true)]    // the role at its own flag
    public void The_flag_radius_counts_the_chosen_side_strictly_inside_the_radius_of_the_chosen_flag(bool mateFlag, bool mate, float radius, bool passes)
    {
        // The default team of Stand is TeamB, so TeamA's roles are rivals. They stand 1.5 from the
        // flag at the origin and 3 from the one at x = 20. The role is 20 from that second flag,
        // which is why a radius of 10 finds no mate there.
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        FlagAt(ETeam.TeamB, Vector3.Zero);
        FlagAt(ETeam.TeamA, new Vector3(20, 0, 0));
        Stand(w, -4, new Vector3(0, 0, 1.5f), ETeam.TeamA);
        Stand(w, -5, new Vector3(20, 0, 3f), ETeam.TeamA);
        Forget(role);
        Assert.Equal(passes, Passes(w, role, FlagRadius(radius, mateFlag, mate)));
    }

    // ---- what the role is in or on ----

    public static TheoryData<string, bool[]> Seats => new()
    {
        // IsDrive, IsDriveVehicle Tank, IsDriveVehicle Helicopter, IsDriveAnimalDrivable, IsSitChair, IsInHouse
        { "nothing", [false, false, false, false, false, false] },
        { "tank", [true, true, false, false, false, false] },
        { "helicopter", [true, false, true, false, false, false] },
        { "horse", [true, false, false, true, false, false] },
        { "chair", [true, false, false, false, true, false] },
        { "house", [true, false, false, false, false, true] },
        { "mounted gun", [true, false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void What_the_role_uses_tells_whether_it_drives_rides_sits_or_is_indoors(string used, bool[] expected)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The keys must match the names in Seats. A name without an arm here falls through to
        // null, and the role would then be using nothing.
        role.m_pDrivable = used switch
        {
            "tank" => Car(EVehicleType.Tank),
            "helicopter" => Car(EVehicleType.Helicopter),
            "horse" => new GameObject("Horse").AddComponent<AnimalDrivable>(),
            "chair" => MoveKit.Placed<Chair>(new Vector3(1, 0, 0)),
            "house" => MoveKit.Placed<HouseEntrance>(new Vector3(1, 0, 0)),
            "mounted gun" => MoveKit.Placed<FakeSeat>(new Vector3(1, 0, 0)),
            _ => null,
        };
        // The order must follow the columns of Seats, since the arrays are compared position by
        // position. IsDrive comes out true for anything in m_pDrivable, even a chair or a house;
        // the other five depend on what it is.
        var answers = new[]
        {
            Passes(w, role, nameof(IsDrive)),
            Passes(w, role, Named(nameof(IsDriveVehicle)).Set("m_eVehicleType", "Tank")),
            Passes(w, role, Named(nameof(IsDriveVehicle)).Set("m_eVehicleType", "Helicopter")),
            Passes(w, role, nameof(IsDriveAnimalDrivable)),
            Passes(w, role, nameof(IsSitChair)),
            Passes(w, role, nameof(IsInHouse)),
        };
        Assert.Equal(expected, answers);
    }

    static Vehicle Car(EVehicleType kind)
    {
        // The kind is set once the component exists; IsDriveVehicle compares it with its setting,
        // so a tank fails the helicopter question.
        var car = new GameObject("Car " + kind).AddComponent<Vehicle>();
        car.m_eVehicleType = kind;
        return car;
    }

    [Fact]
    public void House_owner_console_trigger_knock_and_defend_tests_read_the_role_and_the_match()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var other = Stand(w, -4, new Vector3(3, 0, 0));
        string[] names = [nameof(IsHaveHouse), nameof(IsInConsole), nameof(IsInWaitTrigger), nameof(IsInJumpTrigger), nameof(IsHearKnockDoor), nameof(IsHaveDefendUnit)];
        bool[] Answers(Role r) => names.Select(n => Passes(w, r, n)).ToArray();
        // All six start out false, so the answers below come from the fields set next.
        Assert.All(Answers(role), Assert.False);

        w.Roles.Match.m_pAllHouseOwnerHashSet.Add(role.m_eCharacterType);
        role.m_bIsInConsole = true;
        role.m_bInWaitTrigger = true;
        role.m_bHearKnockDoor = true;
        // The jump trigger is set on the other role alone, so the two answer lists differ there
        // and show that trigger, console and knock flags belong to one role.
        other.m_bInJumpTrigger = true;
        Assert.Equal([true, true, true, false, true, false], Answers(role));
        Assert.Equal([true, false, false, true, false, false], Answers(other));   // the kind owns the house, not the role
        // The defend list belongs to the match, so a role with no tie to the unit passes too.
        w.Roles.Match.m_pAllDefendUnitList.Add(MoveKit.Placed<FakeSeat>(new Vector3(9, 0, 0)));
        Assert.True(Passes(w, other, nameof(IsHaveDefendUnit)));
    }

    // ---- props ----

    static Prop Gatherable(AIWorld w, EPropType kind, float gatherTime, Vector3 at)
    {
        // The gather time decides whether the prop can be gathered: zero or more counts as
        // gatherable, a negative time does not.
        var prop = PropAt(w, kind, at);
        prop.m_ePropType = kind;
        prop.m_pPropInitial = new PropInitial(EPropBehaviour.SpendTimeGather, gatherTime, 10f);
        return prop;
    }

    /// <summary>
    /// Being the nearest to gather takes a gather time of at least 0 and a kind that is neither
    /// tree nor quarry; a referred prop needs the time alone. So Tree1 at 0 gives false and true,
    /// while None at -9999 gives false twice.
    /// </summary>
    [Theory]
    [InlineData(EPropType.Tree1, 0f, false, true)]
    [InlineData(EPropType.Tree4, 2f, false, true)]
    [InlineData(EPropType.BronzeQuarry, 5f, false, true)]
    [InlineData(EPropType.KryptonQuarry, 0f, false, true)]
    [InlineData(EPropType.None, 0f, true, true)]
    [InlineData(EPropType.None, 3f, true, true)]
    [InlineData(EPropType.None, -9999f, false, false)]
    [InlineData(EPropType.Tree0, -1f, false, false)]
    public void Trees_and_quarries_are_never_the_nearest_to_gather_but_a_referred_one_may_be(EPropType kind, float gatherTime, bool nearest, bool referred)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var prop = Gatherable(w, kind, gatherTime, new Vector3(0, 0, 2));
        var finder = Load<IsNearestPropGather>(w, role, Named(nameof(IsNearestPropGather)));
        Assert.Equal(nearest, Ok(finder.OnUpdate()));
        // The prop found is handed out even when the verdict is a failure, so a result alone does
        // not mean it may be gathered.
        Assert.Same(prop, finder.GetResult<Prop>());

        // Loaded together so that the id "prop" can be found. The first task must be updated
        // before the second, which judges whatever the first has handed out; the prop at distance
        // 2 lies within its band of 0 to 10.
        var tasks = LoadAll(w, role,
            Band<IsDistanceFromProp>(0f, 10f).Id("prop"),
            Named(nameof(IsRefPropGather)).Set("m_pBaseConditional", new TaskRef("prop")));
        Assert.True(Ok(tasks[0].OnUpdate()));
        Assert.Equal(referred, Ok(tasks[1].OnUpdate()));
    }

    [Fact]
    public void The_nearest_prop_to_gather_is_searched_again_after_half_a_second_or_when_it_is_destroyed()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The clock is set by hand, so the search interval can be checked without stepping frames.
        GameManager.m_fTime = 50f;
        var tree = Gatherable(w, EPropType.Tree2, 0f, new Vector3(0, 0, 2));
        var finder = Load<IsNearestPropGather>(w, role, Named(nameof(IsNearestPropGather)));
        Assert.False(Ok(finder.OnUpdate()));
        // Nearer than the tree, at 1 against 2, so the next real search must prefer it.
        var berries = Gatherable(w, EPropType.None, 0f, new Vector3(0, 0, 1));
        // Only 0.4 has passed since the search at 50, so the tree is kept although something
        // nearer exists; at 50.6 the half second is over and the berries are found.
        GameManager.m_fTime = 50.4f;
        Assert.False(Ok(finder.OnUpdate()));
        Assert.Same(tree, finder.GetResult<Prop>());
        GameManager.m_fTime = 50.6f;
        Assert.True(Ok(finder.OnUpdate()));
        Assert.Same(berries, finder.GetResult<Prop>());

        // the kind chosen narrows the search
        var trees = Load<IsNearestPropGather>(w, role, Named(nameof(IsNearestPropGather)).Set("m_sPropType", "Tree2"));
        // The tree is found although the berries are nearer, yet the verdict remains a failure:
        // asking for a tree by kind does not make it one to gather.
        Assert.False(Ok(trees.OnUpdate()));
        Assert.Same(tree, trees.GetResult<Prop>());
        // a destroyed prop, kept or still listed, is searched past at once
        EngineObject.DestroyImmediate(berries.gameObject);
        // The clock still reads 50.6, the time of the last search, so it is the loss of the kept
        // prop that forces a new one.
        Assert.False(Ok(finder.OnUpdate()));
        Assert.Same(tree, finder.GetResult<Prop>());
        EngineObject.DestroyImmediate(tree.gameObject);
        // With both props gone the result must be null and not the destroyed tree.
        Assert.False(Ok(finder.OnUpdate()));
        Assert.Null(finder.GetResult<Prop>());
    }

    [Fact]
    public void A_referrer_with_nothing_handed_out_does_not_gather()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Stand(w, -4, new Vector3(0, 0, 2), ETeam.TeamA);
        // The finder succeeds with a character, so the reference is valid and holds something;
        // what fails the second task is that the something is not a prop.
        var tasks = LoadAll(w, role,
            Named(nameof(GetNearestCharacter)).Id("someone"),
            Named(nameof(IsRefPropGather)).Set("m_pBaseConditional", new TaskRef("someone")));
        Assert.True(Ok(tasks[0].OnUpdate()));
        Assert.False(Ok(tasks[1].OnUpdate()));   // a character is no prop
        Assert.False(Passes(w, role, nameof(IsRefPropGather)));   // no referred task at all
    }

    // ---- the clone's mother ----

    [Fact]
    public void A_clone_follows_its_mothers_attack_press_and_her_reload()
    {
        using var w = new AIWorld();
        var mother = Stand(w, -3, Vector3.Zero);
        var clone = Stand(w, -4, new Vector3(1, 0, 0));
        // Both questions are put to the clone, so whatever the mother does must reach it through
        // m_pCloneMother.
        bool PressA() => Passes(w, clone, nameof(IsCloneMotherPressA));
        bool Reload() => Passes(w, clone, nameof(IsCloneMotherReload));

        mother.m_bPressA = true;
        Assert.Equal((false, false), (PressA(), Reload()));   // not a clone yet
        clone.m_pCloneMother = mother;
        Assert.Equal((true, false), (PressA(), Reload()));    // she holds nothing
        var gun = Hold(mother, EItemType.AK47);
        // A reload is under way only while the time is above zero: float.MinValue and 0 both fail,
        // 1.5 passes.
        gun.m_pCurrentData.m_fReloadTime = float.MinValue;
        Assert.False(Reload());
        gun.m_pCurrentData.m_fReloadTime = 0f;
        Assert.False(Reload());
        gun.m_pCurrentData.m_fReloadTime = 1.5f;
        // Released in the same step as the reload starts, so the pair swaps from (true, false) to
        // (false, true) and neither answer can be leaning on the other.
        mother.m_bPressA = false;
        Assert.Equal((false, true), (PressA(), Reload()));
        clone.m_bPressA = true;   // the clone's own press does not count
        Assert.False(PressA());
    }

    /// <summary>
    /// These run with no settings and no ball, egg or zone in the world. They have to pass and not
    /// fail, since a failure would stop any Sequence that holds one of them.
    /// </summary>
    [Theory]
    [InlineData(nameof(IsEggOwner))]
    [InlineData(nameof(IsDotBallAndRivalGoal))]
    [InlineData(nameof(IsUpToPar))]
    [InlineData(nameof(IsInElectricZone))]
    [InlineData(nameof(IsRangeAdvantagePointNoInElectricZone))]
    [InlineData(nameof(IsElectricZoneRadius))]
    public void Modes_this_game_has_no_use_for_always_pass(string condition)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Assert.True(Passes(w, role, condition));
    }
}
