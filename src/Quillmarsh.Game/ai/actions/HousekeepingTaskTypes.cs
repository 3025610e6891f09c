/*
 * Enters task classes in TaskRegistry, each under its bare class name, through a single call to
 * Register that runs Add once per class. Nothing is discovered by reflection, so a class is
 * entered here only if it has its own Add call.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>The health, ammunition, mana and skill conditions and the housekeeping actions, registered under their class names.</summary>
public static class HousekeepingTaskTypes
{
    /// <summary>
    /// Deriving from a listed class is not enough: SwitchItemRandom has its own entry beside
    /// SwitchItem. Abstract bases such as LargeMapTask cannot be listed, because the new()
    /// constraint rejects them.
    /// </summary>
    public static void Register()
    {
        Add<IsHealthRateLess>(); Add<IsRefHealthRateLess>(); Add<IsNearestHealthRateLess>(); Add<IsHaveHealthRateLess>();
        Add<IsHealthGreaterDestCharacter>(); Add<IsDeath>(); Add<IsBeAttacked>(); Add<IsRefBeAttacked>(); Add<IsBeBlockClock>();
        Add<IsRefMightLessSelf>(); Add<IsMagAmmoUseUp>(); Add<IsBackPackAmmoUseUp>(); Add<IsTotalAmmoUseUp>(); Add<IsBackPackAmmoFull>();
        Add<IsRivalAmmoUseUp>(); Add<IsManaRateLess>(); Add<IsManaUseUp>(); Add<HaveAnyMagic>(); Add<HaveMagic>(); Add<HaveMagicType>();
        Add<IsTeamHaveMagicType>(); Add<IsAllMagicCD>(); Add<AttackCountDivide>(); Add<IsNearestChargeStateDamage>(); Add<IsRefChargeStateDamage>();
        Add<IsActiveItemMountDeployed>();
        Add<BackPackDestroy>(); Add<BackPackItemRootTypeInDestroy>(); Add<BackPackRandomDestroy>(); Add<BackPackItemRootTypeGradeDestroy>();
        Add<SwitchItem>(); Add<SwitchItemRandom>(); Add<SwitchItemGrade>();
        Add<LargeMapSiege>(); Add<LargeMapCombat>(); Add<LargeMapConscription>(); Add<LargeMapTrade>(); Add<LargeMapDeployArmy>();
        Add<WaitByAILevel>(); Add<BehaviorRunning>(); Add<TimeInterrupt>(); Add<Running>(); Add<Success>(); Add<Failure>();
        Add<Acceleration>(); Add<Deceleration>(); Add<Dialogue>(); Add<Answer>(); Add<Collect>(); Add<ShowFlowText>();
        Add<AttackDirection>(); Add<AttackDirectionRandom>(); Add<Hyper>(); Add<HyperStop>(); Add<LeaderInAction>();
    }

    /// <summary>
    /// The key is the type name without its namespace, so LargeMapSiege is entered as
    /// "LargeMapSiege"; renaming a class changes its key too.
    /// </summary>
    static void Add<T>() where T : TreeTask, new() => TaskRegistry.Register<T>(typeof(T).Name);
}
