using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The building blocks every tree is written with: composites, gates on chance and AI level, walks and looks,
/// presses. A walk runs for its drawn time and leaves its destination in force, so a branch reads as
/// "go there, look there, then press".
/// </summary>
static class TreeParts
{
    public static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();
    public static TaskSpec Seq(params TaskSpec[] children) => Of<Sequence>().Add(children);
    public static TaskSpec Sel(params TaskSpec[] children) => Of<Selector>().Add(children);
    public static TaskSpec Not(TaskSpec condition) => Of<Inverter>().Add(condition);
    public static TaskSpec Wait(float seconds) => Of<Wait>().Set("waitTime", seconds);

    /// <summary>Waits less the more skilled the role is: a beginner hesitates the whole time, a master not at all.</summary>
    // The wait ends without a verdict of its own, so it sits under a selector that goes on to a success.
    public static TaskSpec Hesitate(float seconds) => Either(Of<WaitByAILevel>().Set("m_fWaitTime", seconds));

    /// <summary>Passes for roles whose AI level lies in the band.</summary>
    public static TaskSpec Level(float low, float high = 2f) => Of<IsAILevel>().Set("DistanceGreater", low).Set("DistanceLess", high);

    /// <summary>A chance whose verdict is held for a while, so a role keeps to its mind for a few seconds.</summary>
    public static TaskSpec HeldChance(float probability, float min, float max) =>
        Of<IsTimeRandomProbability>().Set("SuccessProbability", probability).Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max);

    /// <summary>A held chance that grows with the role's AI level.</summary>
    public static TaskSpec SkilledChance(float multiply, float min, float max) =>
        Of<IsTimeAILevelRandomProbability>().Set("m_fSuccessProbabilityMultipy", multiply).Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max);

    /// <summary>A weighted pick among the children, held for a window of seconds.</summary>
    public static TaskSpec HeldPick(float minHold, float maxHold, int[] weights, params TaskSpec[] children) =>
        Of<TimeRandomPrioritySelector>().Set("m_pProbabilityList", weights)
            .Set("m_fMinRandomDurationTime", minHold).Set("m_fMaxRandomDurationTime", maxHold).Add(children);

    /// <summary>A weighted pick drawn afresh each time.</summary>
    public static TaskSpec Pick(int[] weights, params TaskSpec[] children) => Of<RandomPrioritySelector>().Set("m_pProbabilityList", weights).Add(children);

    // ---- senses ----

    public static TaskSpec Band<T>(float from, float to) where T : TreeTask => Of<T>().Set("DistanceGreater", from).Set("DistanceLess", to);
    public static TaskSpec RivalWithin(float from, float to) => Band<IsDistanceFromNearestCharacter>(from, to);
    public static TaskSpec MateWithin(float from, float to) => RivalWithin(from, to).Set("Mate", true);
    public static TaskSpec LeaderWithin(float from, float to) => Band<IsDistanceFromLeader>(from, to);
    public static TaskSpec Root<T>(ERootItemType kind) where T : TreeTask => Of<T>().Set("m_eRootItemType", kind.ToString());
    public static TaskSpec Holding(params string[] kinds) => Of<IsActiveItemRootTypeIn>().Set("m_pRootItemTypeList", kinds);
    public static TaskSpec HoldingGun() => Holding(nameof(ERootItemType.Primary), nameof(ERootItemType.Secondary));
    public static TaskSpec ClearLine() => Not(Of<IsMateBlockView>());
    public static TaskSpec InReach() => Of<IsNearestInAttackRange>();
    public static TaskSpec InView() => Of<IsNearestInView>();
    public static TaskSpec Hit(float within) => Of<IsBeAttacked>().Set("BeAttackedTime", within);

    // ---- legs and eyes ----

    public static TaskSpec Walk<T>(float min, float max) where T : TreeTask => Of<T>().Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max);
    public static TaskSpec WalkAt<T>(float min, float max, float angle, float shake) where T : TreeTask =>
        Walk<T>(min, max).Set("Angle", angle).Set("ShakeAngle", shake);
    // A look only hands the role its aim computation, which stays in force after the task ends: a glance is enough.
    public static TaskSpec Look<T>() where T : TreeTask => Of<T>().Set("m_fMinRandomDurationTime", 0.05f).Set("m_fMaxRandomDurationTime", 0.15f);
    public static TaskSpec LookAhead() => Look<FocusToMoveDir>();

    /// <summary>Looks at the rival who last hurt it while that one lives, else at the nearest rival.</summary>
    public static TaskSpec LookAtRival() => Sel(
        Seq(Of<IsHaveHostility>().Set("m_eRelationType", nameof(ERelationType.Rival)), Look<FocusToHostility>().Set("m_eRelationType", nameof(ERelationType.Rival))),
        Look<FocusToNearestCharacter>());

    /// <summary>Stays where it stands: the destination is its own place.</summary>
    public static TaskSpec StayPut(float min, float max) => Walk<MoveToDir>(min, max);

    // ---- hands ----

    public static TaskSpec Tap(float rest) => Seq(Of<TouchDownUpA>(), Wait(rest));
    public static TaskSpec HoldA(float min, float max, float rest) => Seq(Of<PressedA>().Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max), Wait(rest));
    public static TaskSpec HoldB(float min, float max, float rest) => Seq(Of<PressedB>().Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max), Wait(rest));
    public static TaskSpec Reload(float rest) => Seq(Of<TouchDownC>(), Wait(rest));
    public static TaskSpec Switch(ERootItemType kind) => Root<SwitchItem>(kind);

    /// <summary>A task that only steers (its own result means nothing) run so that it never fails the sequence it sits in.</summary>
    public static TaskSpec Either(TaskSpec task) => Sel(task, Of<Success>());
}
