/*
 * Makes task classes available to behavior trees by name. Register calls Add once per concrete
 * class, and Add passes the type and its class name to TaskRegistry. The class name is thus the
 * key, so renaming a class also changes the name that trees have to use.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>The move, focus, formation and command tasks, registered under their class names.</summary>
public static class MoveTaskTypes
{
    /// <summary>
    /// The list is written by hand, so a new task class has to be added here to be registered by
    /// this method. Putting a class in twice would register the same name twice.
    /// </summary>
    public static void Register()
    {
        Add<IsCommand>();
        Add<Command>(); Add<CommandAssault>(); Add<CommandStand>(); Add<CommandGather>();
        Add<CommandStopAssault>(); Add<CommandSquare>(); Add<CommandLine>(); Add<CommandVFormation>();
        Add<CommandTaker>(); Add<CommandTakerInfantry>(); Add<CommandTakerArcher>(); Add<CommandTakerCavalry>();
        // Focus tasks that only report or do nothing, such as FocusToNearestSafeArea and
        // FocusToElectricCenter, are listed as well, so that trees naming them still find a class.
        Add<FocusToPlayer>(); Add<FocusToLeader>(); Add<FocusToNearestCharacter>(); Add<FocusToFarthestCharacter>();
        Add<FocusToMight>(); Add<FocusToCharacter>(); Add<FocusToOtherLookAtCharacter>(); Add<FocusToNearestHealthRateLessCharacter>();
        Add<FocusToHostility>(); Add<FocusToMateHostility>(); Add<FocusToDestPos>(); Add<FocusToNearestNoOwnerItem>();
        Add<FocusToFarthestNoOwnerItem>(); Add<FocusToNearestNoOwnerItemRootType>(); Add<FocusToNearestPrimaryAmmo>(); Add<FocusToNearestGrenade>();
        Add<FocusToNearestVehicle>(); Add<FocusToNearestEmptyVehicle>(); Add<FocusToNearestEmptyAnimalDrivable>(); Add<FocusToNearestEmptyMountedWeapon>();
        Add<FocusToNearestDefendUnit>(); Add<FocusToNearestFlag>(); Add<FocusToTown>(); Add<FocusToHouseEntrance>();
        Add<FocusToProp>(); Add<FocusToRef>(); Add<FocusToMoveDir>(); Add<FocusSameCloneMother>();
        Add<FocusToNearestNextLevelPortal>(); Add<FocusToNearestSafeArea>(); Add<FocusToElectricCenter>(); Add<FocusToNearestFallenCharacter>();
        // The formations qualify through parameterless constructors that supply their own spacing,
        // for example 0.8 for the square and 0.5 for the line. Their abstract base cannot be
        // listed, because the new() constraint rejects abstract types.
        Add<FocusToCarryingGolem>(); Add<MoveToLeaderSquare>(); Add<MoveToLeaderLine>(); Add<MoveToLeaderVFormation>();
        // MoveToLeaderOne reads the same line order as MoveToLeaderLine but has its own key, since
        // keys come from class names and not from commands.
        Add<MoveToLeaderOne>(); Add<MoveToPlayer>(); Add<MoveToLeader>(); Add<MoveToNearestCharacter>();
        Add<MoveToFarthestCharacter>(); Add<MoveToMight>(); Add<MoveToCharacter>(); Add<MoveToRangeCharacter>();
        Add<MoveToNearestHealthRateLessCharacter>(); Add<MoveToActiveAssetItemTypeInCharacter>(); Add<MoveToHostility>(); Add<MoveToMateHostility>();
        Add<MoveToMateBackPos>(); Add<MoveToPlayerQuestUnit>(); Add<MoveToNearestNoOwnerItem>(); Add<MoveToFarthestNoOwnerItem>();
        Add<MoveToNearestNoOwnerItemRootType>(); Add<MoveToNearestPrimaryAmmo>(); Add<MoveToNearestGrenade>(); Add<MoveToNearestDropThing>();
        Add<MoveToNearestEmptyVehicle>(); Add<MoveToNearestEmptyAnimalDrivable>(); Add<MoveToNearestEmptyMountedWeapon>(); Add<MoveToCoverPoint>();
        Add<MoveToFarthestCoverPoint>(); Add<MoveToRandomCoverPoint>(); Add<MoveToNearestCharacterFarthestCoverPoint>(); Add<MoveToRangeAdvantagePoint>();
        Add<MoveToPathPoint>(); Add<MoveToMovePoint>(); Add<MoveToPhysicsPoint>(); Add<MoveToNearestDefendUnit>();
        Add<MoveToFlagPos>(); Add<MoveToTown>(); Add<MoveToHouseEntrance>(); Add<MoveToNearestChair>();
        Add<MoveToProp>(); Add<MoveToRandomMineOre>(); Add<MoveToGenerator>(); Add<MoveToPos>();
        Add<MoveToDir>(); Add<MoveToSquareArea>(); Add<MoveToCircleArea>(); Add<MoveSameCloneMother>();
        Add<MoveToRef>(); Add<MoveToRefOffset>(); Add<MoveToNearestNextLevelPortal>(); Add<MoveToNearestSafeArea>();
        Add<MoveToNearestBall>(); Add<MoveToNearestGoal>(); Add<MoveToNearestGoalBetweenBall>(); Add<MoveToGoalNearestBall>();
        Add<MoveToNearestSoccerOwner>(); Add<MoveToNearestEgg>(); Add<MoveToNearestEggOwner>(); Add<MoveToCarryingGolem>();
        Add<MoveToElectricCenter>(); Add<MoveToNearestFallenCharacter>(); Add<MoveToRangeMagnetUnit>(); Add<MoveToFakeBoxDoor>();
    }

    /// <summary>
    /// Name is the short class name without its namespace, so Add&lt;MoveToPlayer&gt;() registers
    /// "MoveToPlayer". Two classes with the same short name in different namespaces would therefore
    /// share one key.
    /// </summary>
    static void Add<T>() where T : TreeTask, new() => TaskRegistry.Register<T>(typeof(T).Name);
}
