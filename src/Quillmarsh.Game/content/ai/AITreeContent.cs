using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The trees the game loads by path. Each pass picks where the role goes and what it watches (squad orders
/// first, then fighting, following its leader or picking things up), then a weighted choice, held for a few
/// seconds, among attack taps, held attacks, shield holds, crouching, jumping and emotes, gated by the
/// role's AI level and by held chances, so each role keeps its own rhythm.
/// </summary>
public static class AITreeContent
{
    public const string SuicideTreePath = "BehaviorTree/Suicide";

    public static readonly string[] TreePaths =
        [Character.FighterTreePath, Character.RangeTreePath, Character.ZombieTreePath, Character.CloneTreePath, SuicideTreePath];

    public static void Register()
    {
        AITaskTypes.Register();
        ExternalBehaviorTree.Register(Character.FighterTreePath, Fighter());
        ExternalBehaviorTree.Register(Character.RangeTreePath, Range());
        ExternalBehaviorTree.Register(Character.ZombieTreePath, Zombie());
        ExternalBehaviorTree.Register(Character.CloneTreePath, Clone());
        ExternalBehaviorTree.Register(SuicideTreePath, Suicide());
    }

    static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();
    static TaskSpec Seq(params TaskSpec[] children) => Of<Sequence>().Add(children);
    static TaskSpec Wait(float seconds) => Of<Wait>().Set("waitTime", seconds);

    static TaskSpec Level(float low, float high) => Of<IsAILevel>().Set("DistanceGreater", low).Set("DistanceLess", high);

    static TaskSpec HeldChance(float probability, float min, float max) =>
        Of<IsTimeRandomProbability>().Set("SuccessProbability", probability).Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max);

    static TaskSpec Held(float min, float max) => Of<PressedA>().Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max);

    static TaskSpec Choice<T>(float minHold, float maxHold, int[] weights, params TaskSpec[] children) where T : TreeTask
    {
        var choice = Of<T>().Set("m_pProbabilityList", weights).Add(children);
        if (typeof(TimeRandomPrioritySelector).IsAssignableFrom(typeof(T)))
            choice.Set("m_fMinRandomDurationTime", minHold).Set("m_fMaxRandomDurationTime", maxHold);
        return choice;
    }

    static TaskSpec Tap(float rest) => Seq(HeldChance(0.8f, 1f, 2.5f), Of<TouchDownUpA>(), Wait(rest));
    static TaskSpec HoldAttack(float min, float max, float rest) => Seq(Level(0.3f, 1f), Held(min, max), Wait(rest));
    static TaskSpec Shield() => Seq(Of<PressedB>().Set("MinRandomDurationTime", 0.6f).Set("MaxRandomDurationTime", 1.5f), Wait(0.4f));
    static TaskSpec CrouchAndRise() => Seq(Of<TouchDownE>(), Wait(1.6f), Of<TouchDownE>(), Wait(0.5f));
    static TaskSpec Jump() => Seq(Of<AILevelRandomProbability>(), Of<TouchDownD>(), Wait(1.2f));
    static TaskSpec Emote() => Seq(Of<IsTimeAILevelRandomProbability>().Set("m_fSuccessProbabilityMultipy", 0.5f), Of<TouchDownM>().Set("m_iMinIndex", 1).Set("m_iMaxIndex", 3), Wait(2.5f));

    // ---- legs and eyes: where the role goes and what it watches, picked before each stretch of presses ----

    static TaskSpec Ordered(ECommandType order, params TaskSpec[] then) => Seq([Of<IsCommand>().Set("m_eCommand", order.ToString()), .. then]);
    static TaskSpec Walk<T>(float min = 0.2f, float max = 0.5f) where T : TreeTask => Of<T>().Set("MinRandomDurationTime", min).Set("MaxRandomDurationTime", max);
    static TaskSpec Look<T>() where T : TreeTask => Of<T>();
    static TaskSpec LookAhead() => Of<FocusToMoveDir>();
    static TaskSpec LookAtRival() => Of<Selector>().Add(Of<FocusToHostility>().Set("m_eRelationType", nameof(ERelationType.Rival)), Look<FocusToNearestCharacter>());

    // Close on the nearest rival and circle it, a quarter turn off the straight line, give or take.
    static TaskSpec Circle(float angle) => Seq(Walk<MoveToNearestCharacter>(0.4f, 0.9f).Set("Angle", angle).Set("ShakeAngle", 20f), LookAtRival());
    static TaskSpec Follow() => Seq(Walk<MoveToLeader>(0.5f, 1f), LookAhead());
    static TaskSpec PickUp<T>() where T : TreeTask => Seq(Walk<T>(0.5f, 1f), LookAhead());

    /// <summary>Squad orders first (a leader's own slot fails and falls through), then a weighted pick of fighting, following and gathering.</summary>
    static TaskSpec Legs(TaskSpec line, int[] weights, params TaskSpec[] free) => Of<Selector>().Add(
        Ordered(ECommandType.Square, Walk<MoveToLeaderSquare>(), LookAhead()),
        Ordered(ECommandType.Line, line, LookAhead()),
        Ordered(ECommandType.VFormation, Walk<MoveToLeaderVFormation>(), LookAhead()),
        Ordered(ECommandType.Stand, Of<MoveToDir>(), LookAtRival()),
        Of<RandomPrioritySelector>().Set("m_pProbabilityList", weights).Add(free));

    // A role that finds nothing to do stands a moment.
    static TreeSpec Body(TaskSpec legs, TaskSpec choice) => new(Of<Selector>().Add(Seq(legs, Level(0.05f, 2f), choice), Wait(1f)));

    static TreeSpec Fighter() => Body(Legs(Walk<MoveToLeaderLine>(), [4, 3, 1], Circle(90f), Follow(), PickUp<MoveToNearestNoOwnerItemRootType>()),
        Choice<TimeRandomPrioritySelector>(3f, 6f, [4, 3, 2, 2, 2, 1],
        Tap(0.6f), HoldAttack(0.4f, 1.2f, 0.4f), Shield(), CrouchAndRise(), Jump(), Emote()));

    static TreeSpec Range() => Body(Legs(Walk<MoveToLeaderOne>(), [3, 3, 2, 1], Circle(80f), Follow(),
            PickUp<MoveToNearestPrimaryAmmo>(), PickUp<MoveToNearestNoOwnerItem>()),
        Choice<TimeRandomPrioritySelector>(4f, 8f, [2, 5, 2, 2, 1],
        Tap(0.8f), HoldAttack(0.8f, 2f, 0.6f), Seq(Of<TouchDownC>(), Wait(1.5f)), CrouchAndRise(), Jump()));

    static TreeSpec Zombie() => Body(Seq(Walk<MoveToNearestCharacter>(0.5f, 1f), LookAtRival()),
        Choice<TimeRandomPrioritySelector>(2f, 5f, [5, 2, 1],
        Tap(0.9f), HoldAttack(0.3f, 0.8f, 0.8f), Jump()));

    // A clone's two tasks choose nothing of their own, so their runs never count as a success.
    static TaskSpec Either(TaskSpec task) => Of<Selector>().Add(task, Wait(0f));

    static TreeSpec Clone() => Body(Seq(Either(Of<MoveSameCloneMother>()), Either(Of<FocusSameCloneMother>())),
        Choice<RandomPrioritySelector>(0f, 0f, [3, 2, 1],
        Tap(0.5f), HoldAttack(0.3f, 1f, 0.3f), Jump()));

    static TreeSpec Suicide() => Body(Seq(Walk<MoveToNearestCharacter>(0.5f, 1f), LookAhead()),
        Choice<TimeRandomPriorityComplete>(2f, 4f, [3, 1],
        HoldAttack(1f, 2.5f, 0.5f), Jump()));
}
