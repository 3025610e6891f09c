using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The trees the game loads by path. Each pass picks where the role goes and what it watches (squad orders
/// first, then fighting, following its leader or picking things up), then a weighted choice, held for a few
/// seconds, among attack taps, held attacks, shield holds, crouching, jumping and emotes, gated by the
/// role's AI level and by held chances, so each role keeps its own rhythm. Fighters swing only with a rival
/// in reach and in sight; shooters keep a band of distance and hold fire while a teammate stands in the line;
/// a role with nothing that hurts, or no ammunition, or no medicine fetches one lying near, and a squad told
/// to gather walks to the props and breaks those in reach.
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

    // ---- senses: reach, sight, a teammate in the line, what lies about ----

    static TaskSpec Not(TaskSpec condition) => Of<Inverter>().Add(condition);
    static TaskSpec Near<T>(float from, float to) where T : TreeTask => Of<T>().Set("DistanceGreater", from).Set("DistanceLess", to);
    static TaskSpec RootKind<T>(ERootItemType kind) where T : TreeTask => Of<T>().Set("m_eRootItemType", kind.ToString());
    static TaskSpec LyingRoot(ERootItemType kind, float within) => Near<IsDistanceFromNoOwnerItemRootType>(0f, within).Set("m_pRootItemType", kind.ToString());
    static TaskSpec ClearLine() => Not(Of<IsMateBlockView>());
    static TaskSpec PropInReach() => Seq(Of<IsCommand>().Set("m_eCommand", nameof(ECommandType.Gather)), Of<IsNearestPropInAttackRange>());

    // A swing needs a rival in reach and in sight and no teammate in the way, or a prop in reach while gathering.
    static TaskSpec SwingReady() => Of<Selector>().Add(Seq(Of<IsNearestInAttackRange>(), Of<IsNearestInView>(), ClearLine()), PropInReach());
    // A shot needs a rival within range and in sight, and no teammate in the line of fire.
    static TaskSpec ShotReady() => Seq(Near<IsDistanceFromNearestCharacter>(0f, ShotRange), Of<IsNearestInView>(), ClearLine());
    const float ShotRange = 40f;

    static TaskSpec Armed(TaskSpec ready, TaskSpec attack) => Seq(ready, attack);

    /// <summary>Picks up what lies at its feet.</summary>
    static TaskSpec PickNear() => Seq(Of<IsBackPackHaveSpaceSlot>(), Near<IsDistanceFromNoOwnerItem>(0f, 1.5f), Of<TouchDownPickAll>(), Wait(0.3f));

    /// <summary>With nothing that hurts, a gun in hand and no ammunition carried, or no medicine, walk to one lying near.</summary>
    static TaskSpec Fetch() => Of<Selector>().Add(
        Seq(Of<IsRootItemTypeCountNoHaveDamage>(), LyingRoot(ERootItemType.Primary, FetchReach),
            PickUpRoot(ERootItemType.Primary)),
        Seq(Of<IsRootItemTypeCountNoHaveDamage>(), LyingRoot(ERootItemType.Melee, FetchReach),
            PickUpRoot(ERootItemType.Melee)),
        Seq(Of<IsActiveItemRootTypeIn>().Set("m_pRootItemTypeList", new[] { "Primary", "Secondary" }), RootKind<IsRootItemTypeCountIsZero>(ERootItemType.Ammo),
            Near<IsDistanceFromPrimaryAmmo>(0f, FetchReach), PickUp<MoveToNearestPrimaryAmmo>()),
        Seq(RootKind<IsRootItemTypeCountIsZero>(ERootItemType.Medicine), LyingRoot(ERootItemType.Medicine, FetchReach * 0.6f),
            PickUpRoot(ERootItemType.Medicine)));
    const float FetchReach = 25f;

    /// <summary>Told to gather: face a prop in reach, else walk to the nearest one.</summary>
    static TaskSpec Gather() => Ordered(ECommandType.Gather, Of<Selector>().Add(
        Seq(Of<IsNearestPropInAttackRange>(), Of<FocusToProp>()),
        Seq(Near<IsDistanceFromProp>(0f, 40f), Walk<MoveToProp>(0.5f, 1f), Of<FocusToProp>())));

    /// <summary>A rival near but out of the weapon's reach: close straight in.</summary>
    static TaskSpec CloseIn() => Seq(Not(Of<IsNearestInAttackRange>()), Near<IsDistanceFromNearestCharacter>(0f, 12f),
        Walk<MoveToNearestCharacter>(0.3f, 0.6f), LookAtRival());

    /// <summary>Keep the nearest rival between the two distances: back off when it comes closer, close in when it is farther.</summary>
    static TaskSpec KeepBand(float near, float far) => Of<Selector>().Add(
        Seq(Near<IsDistanceFromNearestCharacter>(0f, near), Walk<MoveToNearestCharacter>(0.4f, 0.8f).Set("Angle", 180f).Set("ShakeAngle", 30f), LookAtRival()),
        Seq(Near<IsDistanceFromNearestCharacter>(far, 3f * far), Walk<MoveToNearestCharacter>(0.4f, 0.8f).Set("Angle", 0f).Set("ShakeAngle", 15f), LookAtRival()));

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
    static TaskSpec PickUpRoot(ERootItemType kind) => Seq(Walk<MoveToNearestNoOwnerItemRootType>(0.5f, 1f).Set("m_pRootItemType", kind.ToString()), LookAhead());

    /// <summary>Squad orders first (a leader's own slot fails and falls through), then a weighted pick of fighting, following and gathering.</summary>
    static TaskSpec Legs(TaskSpec line, TaskSpec sensed, int[] weights, params TaskSpec[] free) => Of<Selector>().Add(
        Ordered(ECommandType.Square, Walk<MoveToLeaderSquare>(), LookAhead()),
        Ordered(ECommandType.Line, line, LookAhead()),
        Ordered(ECommandType.VFormation, Walk<MoveToLeaderVFormation>(), LookAhead()),
        Ordered(ECommandType.Stand, Of<MoveToDir>(), LookAtRival()),
        Gather(),
        PickNear(),
        Fetch(),
        sensed,
        Of<RandomPrioritySelector>().Set("m_pProbabilityList", weights).Add(free));

    // A role that finds nothing to do stands a moment.
    static TreeSpec Body(TaskSpec legs, TaskSpec choice) => new(Of<Selector>().Add(Seq(legs, Level(0.05f, 2f), choice), Wait(1f)));

    static TreeSpec Fighter() => Body(Legs(Walk<MoveToLeaderLine>(), CloseIn(), [4, 3, 1], Circle(90f), Follow(), PickUp<MoveToNearestNoOwnerItemRootType>()),
        Choice<TimeRandomPrioritySelector>(3f, 6f, [4, 3, 2, 2, 2, 1],
        Armed(SwingReady(), Tap(0.6f)), Armed(SwingReady(), HoldAttack(0.4f, 1.2f, 0.4f)), Shield(), CrouchAndRise(), Jump(), Emote()));

    static TreeSpec Range() => Body(Legs(Walk<MoveToLeaderOne>(), KeepBand(6f, 18f), [3, 3, 2, 1], Circle(80f), Follow(),
            PickUp<MoveToNearestPrimaryAmmo>(), PickUp<MoveToNearestNoOwnerItem>()),
        Choice<TimeRandomPrioritySelector>(4f, 8f, [2, 5, 2, 2, 1],
        Armed(ShotReady(), Tap(0.8f)), Armed(ShotReady(), HoldAttack(0.8f, 2f, 0.6f)), Seq(Of<TouchDownC>(), Wait(1.5f)), CrouchAndRise(), Jump()));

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
