using Quillmarsh.Engine.BehaviorTrees;
using static Quillmarsh.Game.TreeParts;

namespace Quillmarsh.Game;

/// <summary>The archer's and shooter's distances, windows and AI-level gates.</summary>
static class RangeTuning
{
    public static readonly SquadTuning Squad = new() { FollowFar = 5f };
    /// <summary>How far a shooter notices a rival, and how far it shoots.</summary>
    public const float Sight = 40f, ShotReach = 28f;
    /// <summary>A rival closer than this makes it fall back.</summary>
    public const float TooClose = 7f;
    /// <summary>Below this share of health a shooter takes its medicine.</summary>
    public const float HealBelow = 0.4f;
    /// <summary>Hit within this window, a shooter looks for cover this near.</summary>
    public const float HitWindow = 2f, CoverReach = 15f;
    /// <summary>A vantage point within this reach is worth climbing to, while no rival is closer than the near edge.</summary>
    public const float AdvantageReach = 30f, AdvantageCalm = 15f;
    /// <summary>Skilled shooters only: cover, vantage points, falling back toward cover.</summary>
    public const float CoverLevel = 0.4f, AdvantageLevel = 0.6f;
    /// <summary>How long a beginner hesitates before a shot.</summary>
    public const float AimHesitate = 0.8f;
    /// <summary>Weights of the shots: a quick loose, a full draw.</summary>
    public static readonly int[] Shots = [2, 4];
}

/// <summary>
/// The archer and shooter: the squad's orders first; then medicine and fetching; then, with a rival about,
/// falls back when it comes too close (toward the cover point farthest from it where the scene has one),
/// takes cover when hit, reloads, climbs to a vantage point while the rival is far, closes to shooting
/// reach, and shoots with the rival in sight and no mate in the line; otherwise it follows or wanders.
/// </summary>
static class RangeTree
{
    public static TreeSpec Build() => new(Sel(
        SquadOrders.Branch(RangeTuning.Squad, ShootInPlace),
        SelfCare.Branch(RangeTuning.HealBelow),
        DrawWeapon(),
        Seq(RivalWithin(0f, RangeTuning.Sight), Sel(
            FallBack(),
            TakeCover(),
            Reloading(),
            Vantage(),
            Seq(RivalWithin(RangeTuning.ShotReach, RangeTuning.Sight), WalkAt<MoveToNearestCharacter>(0.5f, 1f, 0f, 15f), LookAtRival()),
            Shoot(),
            Seq(WalkAt<MoveToNearestCharacter>(0.5f, 1f, 75f, 25f), LookAtRival()))),
        MatchModes.Branch(),
        Roam.Branch(RangeTuning.Squad.FollowFar)));

    static TaskSpec Reloading() => Seq(Of<IsMagAmmoUseUp>(), Not(Of<IsBackPackAmmoUseUp>()), Reload(1.2f));

    /// <summary>With nothing that hurts in hand, the gun or bow it carries comes out.</summary>
    static TaskSpec DrawWeapon() => Seq(Of<IsActiveItemNoHaveDamage>(), Sel(Switch(ERootItemType.Primary), Switch(ERootItemType.Secondary)));

    // Held in a formation or told to stand, it still draws what it carries before shooting.
    static TaskSpec ShootInPlace() => Sel(DrawWeapon(), Reloading(), Seq(RivalWithin(0f, RangeTuning.ShotReach), InView(), ClearLine(), HoldA(0.5f, 1.2f, 0.4f)));

    /// <summary>A rival too close: back off, toward the cover farthest from it when the scene has cover.</summary>
    static TaskSpec FallBack() => Seq(RivalWithin(0f, RangeTuning.TooClose), Sel(
        Seq(Level(RangeTuning.CoverLevel), Band<IsDistanceFromCoverPoint>(0f, RangeTuning.CoverReach), Walk<MoveToNearestCharacterFarthestCoverPoint>(0.6f, 1.2f), LookAtRival()),
        Seq(WalkAt<MoveToNearestCharacter>(0.5f, 1f, 180f, 35f), LookAtRival())));

    /// <summary>Hit a moment ago with cover near: get behind it and look out for who shot.</summary>
    static TaskSpec TakeCover() => Seq(Hit(RangeTuning.HitWindow), Level(RangeTuning.CoverLevel),
        Band<IsDistanceFromCoverPoint>(0.8f, RangeTuning.CoverReach), Walk<MoveToCoverPoint>(0.8f, 1.5f), LookAtRival());

    /// <summary>While the rival is still far, a skilled shooter climbs to its vantage point.</summary>
    static TaskSpec Vantage() => Seq(Level(RangeTuning.AdvantageLevel), RivalWithin(RangeTuning.AdvantageCalm, RangeTuning.Sight), HeldChance(0.6f, 4f, 8f),
        Band<IsDistanceFromRangeAdvantagePoint>(1f, RangeTuning.AdvantageReach), Walk<MoveToRangeAdvantagePoint>(0.8f, 1.5f).Set("m_fDistance", RangeTuning.AdvantageReach), LookAhead());

    static TaskSpec Shoot() => Seq(RivalWithin(0f, RangeTuning.ShotReach), InView(), ClearLine(), StayPut(0.2f, 0.4f), LookAtRival(), Hesitate(RangeTuning.AimHesitate),
        HeldPick(3f, 6f, RangeTuning.Shots,
            Tap(0.7f),
            HoldA(0.8f, 1.8f, 0.5f)));
}
