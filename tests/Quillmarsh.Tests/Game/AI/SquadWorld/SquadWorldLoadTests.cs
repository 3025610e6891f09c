/*
 * Checks that squad and world conditions can be built from plain data. A spec names a task by its
 * class and its settings by field name, and ExternalBehaviorTree has to turn both into a real task
 * before IsLoadable says yes. One test puts a long list of well-formed specs under a single root
 * and expects that tree to load; the other takes specs with one misfit apiece and expects a
 * refusal plus a log line. No tree is ticked, so what the conditions answer is not tested here.
 */
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.SquadWorld.SquadWorldKit;

namespace Quillmarsh.Tests.Game.AI.SquadWorld;

/// <summary>
/// Test classes that share a collection name do not run side by side in xUnit, and task
/// registration is static, so keep this attribute.
/// </summary>
[Collection("Host")]
public class SquadWorldLoadTests
{
    // every condition as a tree would give it, each setting it has filled
    static TaskSpec[] Everything() =>
    [
        Named(nameof(IsCommand)).Set("m_eCommand", 384),
        Named(nameof(IsCommandAssault)), Named(nameof(IsCommandFollowMe)), Named(nameof(IsCommandStand)), Named(nameof(IsCommandGather)),
        Named(nameof(IsCommandStopAssault)), Named(nameof(IsCommandCure)), Named(nameof(IsCommandCutTree)), Named(nameof(IsCommandMineOre)),
        Named(nameof(IsCommandSquare)), Named(nameof(IsCommandLine)), Named(nameof(IsCommandVFormation)), Named(nameof(IsCommandCutTreeOrMineOre)),
        Named(nameof(IsLeader)), Named(nameof(IsHaveLeader)),
        Named(nameof(GetNearestCharacter)).Id("found").Set("m_bMate", true),
        Named(nameof(IsTeam)).Set("m_eTeam", "TeamA"),
        Named(nameof(IsRefTeam)).Set("m_eTeam", "TeamB").Set("m_pBaseConditional", new TaskRef("found")),
        Named(nameof(IsCharacterType)).Set("m_eCharacterType", CharacterContent.HeroKind.ToString()),
        Named(nameof(IsAi)), Named(nameof(IsLocalPlayer)), Named(nameof(IsNoLocalPlayer)), Named(nameof(IsNoMateAI)),
        Named(nameof(IsCrouch)), Named(nameof(IsNoStealth)), Named(nameof(IsTalkCharacter)), Named(nameof(IsRivalClear)),
        Named(nameof(IsRivalCount)).Set("m_iGreater", 1).Set("m_iLess", 3),
        Named(nameof(IsRangeCharacterCount)).Set("m_fRange", 5f).Set("m_iGreater", 0).Set("m_iLess", 2).Set("m_bMate", true),
        Named(nameof(IsHaveHostility)).Set("m_eRelationType", "All"),
        Named(nameof(IsMateHaveHostility)).Set("m_eRelationType", "Rival"),
        Named(nameof(IsFallenCount)).Set("m_iGreater", 1).Set("m_iLess", 2).Set("m_bMate", true),
        Named(nameof(IsHaveFallen)).Set("m_bMate", true), Named(nameof(IsPlayerInput)), Named(nameof(IsMateProtected)),
        Named("Sequence").Id("branch").Add(Named(nameof(IsGameName)).Set("m_sGameName", "Quillmarsh").Set("m_pRootTask", new TaskRef("branch"))),
        Named(nameof(IsGameNameNo)).Set("m_sGameName", "Quillmarsh").Set("m_pRootTask", new TaskRef("branch")),
        Named(nameof(IsSceneNumberName)).Set("m_pSceneNumberNameList", new List<int> { 1, 2 }),
        Named(nameof(IsMatchConditionFinish)).Set("m_sMatchConditionFinish", "Defend"),
        Named(nameof(IsHavePlayerQuestUnit)), Named(nameof(IsPlayerNearerThanFromQuestPos)), Named(nameof(IsPlayerNearestFromQuestPos)),
        Named(nameof(IsFlagRadiusRole)).Set("Radius", 6f).Set("MateFlag", true).Set("Mate", false),
        Named(nameof(IsDrive)), Named(nameof(IsDriveVehicle)).Set("m_eVehicleType", "Helicopter"), Named(nameof(IsDriveAnimalDrivable)),
        Named(nameof(IsSitChair)), Named(nameof(IsInHouse)), Named(nameof(IsHaveHouse)), Named(nameof(IsInConsole)),
        Named(nameof(IsInWaitTrigger)), Named(nameof(IsInJumpTrigger)), Named(nameof(IsHearKnockDoor)), Named(nameof(IsHaveDefendUnit)),
        Named(nameof(IsNearestPropGather)).Id("prop").Set("m_sPropType", "Tree3"),
        Named(nameof(IsRefPropGather)).Set("m_pBaseConditional", new TaskRef("prop")),
        Named(nameof(IsCloneMotherPressA)), Named(nameof(IsCloneMotherReload)),
        Named(nameof(IsEggOwner)), Named(nameof(IsDotBallAndRivalGoal)).Set("m_fDotGreater", 0.2f).Set("m_fDotLess", 0.9f).Set("m_bMateBall", true),
        Named(nameof(IsUpToPar)), Named(nameof(IsInElectricZone)).Set("m_fDistanceOffset", 3f), Named(nameof(IsRangeAdvantagePointNoInElectricZone)),
        Named(nameof(IsElectricZoneRadius)).Set("DistanceGreater", 1f).Set("DistanceLess", 4f),
    ];

    /// <summary>
    /// References are looked up by id across the tree, so the specs must stay together: IsRefTeam
    /// needs the task with the id "found", IsRefPropGather needs "prop", and both game-name tests
    /// need "branch", one from inside that Sequence and one from outside. Moving a spec into a tree
    /// of its own would leave its reference dangling, which is itself a reason for refusal.
    /// </summary>
    [Fact]
    public void Every_condition_loads_by_its_class_name_with_each_of_its_settings()
    {
        // This test makes no AIWorld, so it registers the task types itself; the specs hold class
        // names as strings, and those must be known before the asset is built.
        AITaskTypes.Register();
        var asset = new ExternalBehaviorTree("BehaviorTree/SquadWorldAll", new TreeSpec(Named("Parallel").Add(Everything())));
        Assert.True(asset.IsLoadable);
    }

    /// <summary>
    /// A row pairs a spec that has one misfit with the text the log is told to expect. The misfits
    /// differ in kind: a name outside the enum, a field the class lacks (IsCommand takes
    /// m_eCommand, IsCommandStand does not), an id no task carries, and a string where the list
    /// wants whole numbers.
    /// </summary>
    public static TheoryData<TaskSpec, string> Refused => new()
    {
        { Named(nameof(IsTeam)).Set("m_eTeam", "TeamC"), "IsTeam.m_eTeam" },
        { Named(nameof(IsHaveHostility)).Set("m_eRelationType", "Enemy"), "IsHaveHostility.m_eRelationType" },
        { Named(nameof(IsNearestPropGather)).Set("m_sPropType", "Bush"), "'Bush' in m_sPropType is no EPropType" },
        { Named(nameof(IsCommandStand)).Set("m_eCommand", 4), "IsCommandStand has no field 'm_eCommand'" },
        { Named(nameof(IsGameName)).Set("m_pRootTask", new TaskRef("nowhere")), "no task has the id 'nowhere'" },
        { Named(nameof(IsSceneNumberName)).Set("m_pSceneNumberNameList", new[] { "three" }), "IsSceneNumberName.m_pSceneNumberNameList" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_setting_that_does_not_fit_refuses_the_tree_with_one_line(TaskSpec spec, string said)
    {
        // The world owns the log used below and is disposed when the row ends, so one row's
        // expectation does not reach the next.
        using var w = new AIWorld();
        // Announced before the asset exists, because the refusal is logged while the tree is being
        // built or asked about.
        w.Log.Expect(said);
        // The spec is itself the root, with no sibling or parent that could be the cause of the
        // refusal.
        Assert.False(new ExternalBehaviorTree("BehaviorTree/SquadWorldRefused", new TreeSpec(spec)).IsLoadable);
    }
}
