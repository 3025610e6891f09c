/*
 * Fills TaskRegistry with the sensing conditions, so that a task can be found by a name instead of
 * a compile-time type. Register goes through the types in one pass and hands each to Add, which
 * takes the key from the class itself. Nothing is kept here; the registry holds the result. A
 * condition left out of the list compiles as before but gets no entry from this class.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>The distance, item, backpack, view, angle and ray conditions, registered under their class names.</summary>
public static class SenseTaskTypes
{
    /// <summary>
    /// Has to run before anything looks these names up in the registry. A new condition of this
    /// group needs its own Add call here, as nothing scans the assembly for them.
    /// </summary>
    public static void Register()
    {
        Add<IsBackPackSpaceCount>(); Add<IsBackPackHaveSpaceSlot>(); Add<IsRootItemTypeCount>(); Add<IsRootItemTypeCountIsZero>();
        Add<IsRootItemTypeCountNoZero>(); Add<IsRootItemTypeCountNoHaveDamage>(); Add<IsRefBackPackSubTypeCount>(); Add<IsPropNearerThanFromNoOwnerItem>();
        Add<IsNearestItemNoPicked>(); Add<IsNearestItemRootTypeNoInElectricZone>(); Add<IsCoinEnough>(); Add<IsDistanceFromNearestCharacter>();
        Add<IsDistanceFromFarthestCharacter>(); Add<IsDistanceFromHealthRateMin>(); Add<IsDistanceFromNearestHealthRateLessCharacter>(); Add<IsDistanceFromMight>();
        Add<IsLeaderDistanceFromNearestCharacter>(); Add<IsDistanceFromCharacter>(); Add<IsDistanceFromHostility>(); Add<IsDistanceFromMateHostility>();
        Add<IsDistanceFromLeader>(); Add<IsDistanceFromPlayer>(); Add<IsDistanceFromNoise>(); Add<IsDistanceFromGrenade>();
        Add<IsNearestInAttackRange>(); Add<IsDistanceFromRefCharacter>(); Add<IsDistanceFormRef>(); Add<IsDistanceFromAdvantagePoint>();
        Add<IsDistanceFromRangeAdvantagePoint>(); Add<IsDistanceFromCoverPoint>(); Add<IsDistanceFromPathPoint>(); Add<IsDistanceFromGenerator>();
        Add<IsDistanceFromUnit>(); Add<IsDistanceFromNearestDefendUnit>(); Add<IsDistanceFromNearestEmptyVehicle>(); Add<IsDistanceFromNearestEmptyAnimalDrivable>();
        Add<IsDistanceFromNearestEmptyMountedWeapon>(); Add<IsDistanceFromNearestChair>(); Add<IsDistanceFromHouseEntrance>(); Add<IsDistanceFromProp>();
        Add<IsDistanceFromCutTree>(); Add<IsDistanceFromMineOre>(); Add<IsDistanceFromNoOwnerItem>(); Add<IsDistanceFromNoOwnerItemRootType>();
        Add<IsDistanceFromPrimaryAmmo>(); Add<IsNearestPropInAttackRange>(); Add<IsAtPosition>(); Add<IsDistanceFromTown>();
        Add<IsDistanceFromFlag>(); Add<IsDistanceFromNearestMagic>(); Add<IsDistanceFromBall>(); Add<IsDistanceFromEgg>();
        Add<IsDistanceFromGoal>(); Add<IsDistanceFromNearestFallenCharacter>(); Add<IsDistanceFromCarryingGolem>(); Add<IsDistanceFromMagnetUnit>();
        Add<IsDistanceFromNextLevelPortal>(); Add<IsDistanceFromSafeArea>(); Add<IsGoalDistanceFromBall>(); Add<IsDistanceFromFinishLine>();
        // The held-item conditions begin at the end of this row. Their abstract bases,
        // OtherActiveItemRootType and OtherActiveItemRootTypeIn, cannot be listed, because the
        // new() constraint refuses abstract classes; only the subclasses that supply Find appear.
        Add<IsDistanceFromNearestEggOwner>(); Add<IsGoalDistanceFromCharacter>(); Add<IsActiveItemTypeIn>(); Add<IsActiveAssetItemTypeIn>();
        Add<IsActiveItemRootType>(); Add<IsActiveItemRootTypeIn>(); Add<IsActiveItemTrunkType>(); Add<IsActiveItemTrunkTypeIn>();
        Add<IsActiveItemSniper>(); Add<IsActiveItemShotgun>(); Add<IsActiveItemMounted>(); Add<IsActiveItemHeal>();
        Add<IsActiveItemStaff>(); Add<IsActiveItemNoHaveDamage>(); Add<IsHaveActiveShield>(); Add<IsNearestActiveItemRootType>();
        Add<IsOtherLookAtActiveItemRootType>(); Add<IsNearestActiveItemRootTypeIn>(); Add<IsOtherLookAtActiveItemRootTypeIn>(); Add<IsRefActiveItemRootTypeIn>();
        Add<IsRefActiveAssetItemTypeIn>(); Add<IsAngleFromLookAtCharacter>(); Add<IsAngleFromLookAtCharacterOtherEye>(); Add<IsAngleFromOtherLookAtCharacterOtherEye>();
        Add<IsAngleFromRef>(); Add<IsAngleFromRefOtherEye>(); Add<IsAngleFromLookAtLeader>(); Add<IsNearestInView>();
        Add<IsOtherLookAtInView>(); Add<IsRefInView>(); Add<IsRefToRefNotInView>(); Add<IsMateBlockView>();
        Add<IsRayCastForward>(); Add<IsRayCastForwardOffset>(); Add<IsRayCastDir>(); Add<IsHaveCharacterCircleArea>();
        Add<IsHaveCharacterSquareArea>(); Add<IsRivalForwardSelf>();
    }

    /// <summary>
    /// The key is the bare class name without its namespace: IsAtPosition is registered as
    /// "IsAtPosition". Renaming a class therefore changes its key, and text that uses the old name
    /// no longer matches. The constraints make the compiler reject a type that is no TreeTask or
    /// lacks a public parameterless constructor.
    /// </summary>
    static void Add<T>() where T : TreeTask, new() => TaskRegistry.Register<T>(typeof(T).Name);
}
