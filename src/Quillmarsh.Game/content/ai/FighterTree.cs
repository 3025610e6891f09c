using Quillmarsh.Engine.BehaviorTrees;
using static Quillmarsh.Game.TreeParts;

namespace Quillmarsh.Game;

/// <summary>The fighter's distances, windows and AI-level gates.</summary>
static class FighterTuning
{
    public static readonly SquadTuning Squad = new();
    /// <summary>How far a fighter notices a rival.</summary>
    public const float Sight = 30f;
    /// <summary>A gun comes out for a rival at least this far; a blade for one this close.</summary>
    public const float GunFrom = 6f, BladeWithin = 2f;
    /// <summary>The band a shooter keeps: backs off inside the near edge, closes beyond the far one.</summary>
    public const float BandNear = 5f, BandFar = 16f;
    /// <summary>Below this share of health a fighter takes its medicine.</summary>
    public const float HealBelow = 0.35f;
    /// <summary>Skilled fighters only: blocking a charged attack, circling, casting.</summary>
    public const float GuardLevel = 0.5f, CircleLevel = 0.6f, SkillLevel = 0.4f;
    /// <summary>How long a beginner hesitates before a shot; a master does not.</summary>
    public const float AimHesitate = 0.6f;
    /// <summary>A rider gets off for a rival this close.</summary>
    public const float Dismount = 4f;
    /// <summary>Weights of the swings: tap, tap in a drawn direction, held, circle and tap.</summary>
    public static readonly int[] Swings = [4, 3, 2, 2];
    /// <summary>Weights of the shots: a short pull, a burst.</summary>
    public static readonly int[] Shots = [3, 2];
    /// <summary>The skill groups a fighter tries, in order, when its skills allow.</summary>
    public static readonly EMagicType[] Skills = [EMagicType.HealSelf, EMagicType.EnergyShield, EMagicType.SkillFlashbang, EMagicType.MeteoriteFall];
}

/// <summary>
/// The fighter: obeys the squad's orders first; then looks after itself (medicine, the right weapon, junk,
/// what lies near); rides at its rival when already mounted, and gets off close to it; then fights the nearest rival: skills when
/// ready, a gun at a band of distance (holding fire while a mate is in the line, reloading when empty), or
/// the blade up close (varied swings, blocking a charged attack, circling); with nobody about it follows its
/// leader or wanders.
/// </summary>
static class FighterTree
{
    public static TreeSpec Build() => new(Sel(
        SquadOrders.Branch(FighterTuning.Squad, StrikeInPlace),
        Riding(),
        SelfCare.Branch(FighterTuning.HealBelow),
        ArmUp(),
        Seq(RivalWithin(0f, FighterTuning.Sight), Sel(Skills(), Seq(HoldingGun(), Gunfight()), Melee())),
        MatchModes.Branch(),
        Roam.Branch(FighterTuning.Squad.FollowFar)));

    /// <summary>In the saddle or at the wheel: off the mount for a rival close by, else drive at the rival, else slow down.</summary>
    static TaskSpec Riding() => Seq(Of<IsDrive>(), Sel(
        Seq(Of<IsDriveAnimalDrivable>(), RivalWithin(0f, FighterTuning.Dismount), Of<TouchDownJ>(), Wait(0.5f)),
        Seq(RivalWithin(0f, FighterTuning.Sight), Walk<MoveToNearestCharacter>(0.5f, 1f), LookAtRival(), Either(Of<Acceleration>())),
        Seq(Roam.Branch(FighterTuning.Squad.FollowFar), Either(Of<Deceleration>()))));

    /// <summary>What a fighter does without leaving its place: a swing at a rival in reach, or a shot at one in the band.</summary>
    static TaskSpec StrikeInPlace() => Sel(
        DrawWeapon(),
        Seq(HoldingGun(), Sel(Reloading(), Seq(RivalWithin(0f, FighterTuning.BandFar), InView(), ClearLine(), HoldA(0.3f, 0.6f, 0.4f)))),
        Seq(InReach(), InView(), ClearLine(), Tap(0.5f)));

    /// <summary>With nothing that hurts in hand, the gun or blade it carries comes out.</summary>
    static TaskSpec DrawWeapon() => Seq(Of<IsActiveItemNoHaveDamage>(), Sel(Switch(ERootItemType.Primary), Switch(ERootItemType.Melee)));

    // It stands while reloading: walking on would carry it into its rival with an empty gun.
    static TaskSpec Reloading() => Seq(Of<IsMagAmmoUseUp>(), Not(Of<IsBackPackAmmoUseUp>()), StayPut(0.1f, 0.2f), Reload(1.2f));

    /// <summary>A gun for a rival at range, the blade for one in its face or when the gun is dry, and a better grade when one is carried.</summary>
    static TaskSpec ArmUp() => Sel(
        Seq(Not(HoldingGun()), Root<IsRootItemTypeCountNoZero>(ERootItemType.Primary), RivalWithin(FighterTuning.GunFrom, FighterTuning.Sight), Switch(ERootItemType.Primary)),
        Seq(HoldingGun(), Root<IsRootItemTypeCountNoZero>(ERootItemType.Melee),
            Sel(Of<IsTotalAmmoUseUp>(), Seq(Level(FighterTuning.GuardLevel), RivalWithin(0f, FighterTuning.BladeWithin))), Switch(ERootItemType.Melee)),
        DrawWeapon(),
        Seq(HeldChance(0.2f, 4f, 8f), Sel(Root<SwitchItemGrade>(ERootItemType.Primary), Root<SwitchItemGrade>(ERootItemType.Melee))));

    static TaskSpec Skills()
    {
        var casts = new TaskSpec[FighterTuning.Skills.Length];
        for (int i = 0; i < casts.Length; i++) casts[i] = Of<TouchDownWithCheckMagic>().Set("m_sSkillGroup", FighterTuning.Skills[i].ToString());
        return Seq(Of<HaveAnyMagic>(), Level(FighterTuning.SkillLevel), SkilledChance(0.3f, 2f, 4f), LookAtRival(), Sel(casts), Wait(0.8f));
    }

    /// <summary>Keeps the band, reloads when the magazine is dry, and shoots only with the rival in sight and no mate in the line.</summary>
    static TaskSpec Gunfight() => Sel(
        Reloading(),
        Seq(RivalWithin(0f, FighterTuning.BandNear), WalkAt<MoveToNearestCharacter>(0.4f, 0.8f, 180f, 30f), LookAtRival()),
        Seq(RivalWithin(FighterTuning.BandFar, FighterTuning.Sight), WalkAt<MoveToNearestCharacter>(0.4f, 0.8f, 0f, 15f), LookAtRival()),
        Seq(InView(), ClearLine(), StayPut(0.2f, 0.4f), LookAtRival(), Hesitate(FighterTuning.AimHesitate),
            HeldPick(2f, 4f, FighterTuning.Shots, HoldA(0.2f, 0.4f, 0.5f), HoldA(0.8f, 1.6f, 0.5f))),
        // the line is blocked or the rival hidden: hold fire and step aside
        Seq(WalkAt<MoveToNearestCharacter>(0.5f, 1f, 80f, 20f), LookAtRival()));

    /// <summary>Closes to reach, then swings in varied ways; blocks when the rival's attack is under way; circles.</summary>
    static TaskSpec Melee() => Sel(
        Seq(Level(FighterTuning.GuardLevel), InReach(), Of<IsNearestChargeStateDamage>(), SkilledChance(0.8f, 0.5f, 1f), LookAtRival(), HoldB(0.5f, 1.2f, 0.2f)),
        Seq(Not(InReach()), Walk<MoveToNearestCharacter>(0.3f, 0.6f), LookAtRival()),
        Seq(InView(), ClearLine(), LookAtRival(), HeldPick(2f, 5f, FighterTuning.Swings,
            Tap(0.6f),
            Seq(Of<AttackDirectionRandom>().Set("Min", 0).Set("Max", 4), Tap(0.6f)),
            HoldA(0.4f, 1.2f, 0.4f),
            Seq(Level(FighterTuning.CircleLevel), WalkAt<MoveToNearestCharacter>(0.4f, 0.9f, 90f, 25f), LookAtRival(), Tap(0.5f)))),
        Seq(WalkAt<MoveToNearestCharacter>(0.4f, 0.9f, 90f, 25f), LookAtRival()));
}

/// <summary>Looking after oneself: medicine when hurt, junk out of a full backpack, what lies at one's feet, and fetching what is missing.</summary>
static class SelfCare
{
    /// <summary>How far a role walks to fetch a weapon, ammunition or medicine.</summary>
    public const float FetchReach = 25f;

    public static TaskSpec Branch(float healBelow) => Sel(
        Seq(Of<IsHealthRateLess>().Set("m_fHealthRate", healBelow), Root<IsRootItemTypeCountNoZero>(ERootItemType.Medicine), Sel(
            Seq(Root<IsActiveItemRootType>(ERootItemType.Medicine), HoldA(0.6f, 1f, 0.5f)),
            Switch(ERootItemType.Medicine))),
        // a full backpack with something lying about: make room
        Seq(Of<IsBackPackSpaceCount>().Set("m_iGreater", 0).Set("m_iLess", 0), Band<IsDistanceFromNoOwnerItem>(0f, FetchReach), Of<BackPackDestroy>()),
        Seq(Of<IsBackPackHaveSpaceSlot>(), Band<IsDistanceFromNoOwnerItem>(0f, 1.5f), Of<TouchDownPickAll>(), Wait(0.3f)),
        Fetch());

    static TaskSpec Lying(ERootItemType kind, float within) => Band<IsDistanceFromNoOwnerItemRootType>(0f, within).Set("m_pRootItemType", kind.ToString());
    static TaskSpec WalkTo(ERootItemType kind) => Seq(Walk<MoveToNearestNoOwnerItemRootType>(0.5f, 1f).Set("m_pRootItemType", kind.ToString()), LookAhead());

    /// <summary>With nothing that hurts, a gun without ammunition, or no medicine, walk to one lying near.</summary>
    static TaskSpec Fetch() => Sel(
        Seq(Of<IsRootItemTypeCountNoHaveDamage>(), Lying(ERootItemType.Primary, FetchReach), WalkTo(ERootItemType.Primary)),
        Seq(Of<IsRootItemTypeCountNoHaveDamage>(), Lying(ERootItemType.Melee, FetchReach), WalkTo(ERootItemType.Melee)),
        Seq(HoldingGun(), Root<IsRootItemTypeCountIsZero>(ERootItemType.Ammo), Band<IsDistanceFromPrimaryAmmo>(0f, FetchReach),
            Walk<MoveToNearestPrimaryAmmo>(0.5f, 1f), LookAhead()),
        Seq(Root<IsRootItemTypeCountIsZero>(ERootItemType.Medicine), Lying(ERootItemType.Medicine, FetchReach * 0.6f), WalkTo(ERootItemType.Medicine)));
}

/// <summary>
/// What a match kind asks of a role with no rival about: to the rivals' flag, or to the unit the team
/// defends. The branch runs only in this game's trees; the game-name test switches it off otherwise.
/// </summary>
static class MatchModes
{
    public const float FlagCalm = 20f;

    public static TaskSpec Branch() => Seq(
        Of<IsGameName>().Set("m_sGameName", IsGameName.ThisGame).Set("m_pRootTask", new TaskRef("match modes")),
        Sel(
            Seq(Mode(EMatchType.Flag), Not(RivalWithin(0f, FlagCalm)), Walk<MoveToFlagPos>(0.8f, 1.5f), LookAhead()),
            Seq(Mode(EMatchType.Defend), Of<IsHaveDefendUnit>(), Walk<MoveToNearestDefendUnit>(0.8f, 1.5f), LookAhead())).Id("match modes"));

    static TaskSpec Mode(EMatchType kind) => Of<IsMatchConditionFinish>().Set("m_sMatchConditionFinish", kind.ToString());
}

/// <summary>Nothing to fight: back to the leader, or a stroll now and then, or a moment's rest.</summary>
static class Roam
{
    public static TaskSpec Branch(float followFar) => Sel(
        Seq(LeaderWithin(followFar, 1e4f), Walk<MoveToLeader>(0.5f, 1f), LookAhead()),
        Seq(Not(LeaderWithin(0f, 1e4f)), HeldChance(0.35f, 2f, 5f), WalkAt<MoveToDir>(1.5f, 3f, 0f, 180f).Set("Dir", new System.Numerics.Vector3(0f, 0f, 4f)), LookAhead()),
        Seq(StayPut(0.5f, 1f), Wait(0.5f)));
}
