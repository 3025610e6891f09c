/*
 * Enters the squad, world and mode conditions into TaskRegistry, one Add call per type, each keyed
 * by its own class name. It holds no state, and the calls must be made before a tree asks for one
 * of these names.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>The command, team, world, mode, quest and clone conditions, registered under their class names.</summary>
public static class SquadWorldTaskTypes
{
    public static void Register()
    {
        Add<IsCommandAssault>(); Add<IsCommandFollowMe>(); Add<IsCommandStand>(); Add<IsCommandGather>(); Add<IsCommandStopAssault>();
        Add<IsCommandCure>(); Add<IsCommandCutTree>(); Add<IsCommandMineOre>(); Add<IsCommandSquare>(); Add<IsCommandLine>();
        Add<IsCommandVFormation>(); Add<IsCommandCutTreeOrMineOre>();
        Add<IsLeader>(); Add<IsHaveLeader>(); Add<IsTeam>(); Add<IsRefTeam>(); Add<IsCharacterType>(); Add<IsAi>();
        Add<IsLocalPlayer>(); Add<IsNoLocalPlayer>(); Add<IsNoMateAI>(); Add<IsCrouch>(); Add<IsNoStealth>(); Add<IsTalkCharacter>();
        Add<IsRivalClear>(); Add<IsRivalCount>(); Add<IsRangeCharacterCount>(); Add<IsHaveHostility>(); Add<IsMateHaveHostility>();
        // GetNearestCharacter is a search as well as a test: it keeps the character it finds for
        // conditions that refer to it, such as IsRefTeam.
        Add<GetNearestCharacter>(); Add<IsFallenCount>(); Add<IsHaveFallen>(); Add<IsPlayerInput>(); Add<IsMateProtected>();
        Add<IsGameName>(); Add<IsGameNameNo>(); Add<IsSceneNumberName>(); Add<IsMatchConditionFinish>();
        Add<IsHavePlayerQuestUnit>(); Add<IsPlayerNearerThanFromQuestPos>(); Add<IsPlayerNearestFromQuestPos>(); Add<IsFlagRadiusRole>();
        Add<IsDrive>(); Add<IsDriveVehicle>(); Add<IsDriveAnimalDrivable>(); Add<IsSitChair>(); Add<IsInHouse>(); Add<IsHaveHouse>();
        Add<IsInConsole>(); Add<IsInWaitTrigger>(); Add<IsInJumpTrigger>(); Add<IsHearKnockDoor>(); Add<IsHaveDefendUnit>();
        Add<IsNearestPropGather>(); Add<IsRefPropGather>(); Add<IsCloneMotherPressA>(); Add<IsCloneMotherReload>();
        // From here to the end the conditions answer Success on every tick without reading their
        // settings; the entries let trees that name them still find a task.
        Add<IsEggOwner>(); Add<IsDotBallAndRivalGoal>(); Add<IsUpToPar>(); Add<IsInElectricZone>();
        Add<IsRangeAdvantagePointNoInElectricZone>(); Add<IsElectricZoneRadius>();
    }

    /// <summary>
    /// TreeTask is the bound because some of these, such as IsGameName, derive from ConditionalTask
    /// and not from BaseConditional.
    /// </summary>
    static void Add<T>() where T : TreeTask, new() => TaskRegistry.Register<T>(typeof(T).Name);
}
