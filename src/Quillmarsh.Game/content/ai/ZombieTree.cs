using Quillmarsh.Engine.BehaviorTrees;
using static Quillmarsh.Game.TreeParts;

namespace Quillmarsh.Game;

/// <summary>The creature's distances, windows and AI-level gates.</summary>
static class ZombieTuning
{
    public static readonly SquadTuning Squad = new() { FollowFar = 3f, AssaultReach = 30f };
    /// <summary>How far a creature smells a rival.</summary>
    public const float Sight = 25f;
    /// <summary>Hit within this window, it turns on whoever hit it.</summary>
    public const float HitWindow = 1.5f;
    /// <summary>Creatures at or above this level scream themselves into a frenzy (and run) now and then.</summary>
    public const float ScreamLevel = 0.5f;
    /// <summary>Weights of the claws: a swipe, a held maul.</summary>
    public static readonly int[] Claws = [5, 2];
    /// <summary>How far one stroll goes when nobody is near.</summary>
    public const float WanderStep = 5f;
}

/// <summary>
/// The creature: the squad's orders first (a captured beast obeys); a hit turns it on whoever hit it; with a
/// rival about it claws in reach, or screams into a frenzy, or walks at the nearest (running while frenzied);
/// with nobody near it wanders.
/// </summary>
static class ZombieTree
{
    public static TreeSpec Build() => new(Sel(
        SquadOrders.Branch(ZombieTuning.Squad, ClawInPlace),
        Seq(InReach(), LookAtRival(), HeldPick(2f, 5f, ZombieTuning.Claws, Tap(0.9f), HoldA(0.3f, 0.8f, 0.8f))),
        Seq(Hit(ZombieTuning.HitWindow), Of<IsHaveHostility>().Set("m_eRelationType", nameof(ERelationType.Rival)), Walk<MoveToHostility>(0.6f, 1.2f).Set("m_eRelationType", nameof(ERelationType.Rival)),
            Look<FocusToHostility>().Set("m_eRelationType", nameof(ERelationType.Rival))),
        Seq(RivalWithin(0f, ZombieTuning.Sight), Sel(
            Seq(Level(ZombieTuning.ScreamLevel), SkilledChance(0.15f, 6f, 12f), Of<TouchDownN>(), Wait(1f)),
            Seq(Walk<MoveToNearestCharacter>(0.5f, 1f), LookAtRival()))),
        Seq(WalkAt<MoveToDir>(2f, 4f, 0f, 180f).Set("Dir", new System.Numerics.Vector3(0f, 0f, ZombieTuning.WanderStep)), LookAhead(), Wait(1f))));

    static TaskSpec ClawInPlace() => Seq(InReach(), Tap(0.9f));
}
