/*
 * Checks what a thrown axe or knife does when it meets a shield, a body, the ground or a vehicle,
 * and how it flies when it meets nothing. Each test builds a RoleWorld, registers the throw
 * content and creates the roles, then Thrown puts a pooled blade into the thrower's hand and
 * launches it. The impact tests write a handmade hit into m_vRaycastHit and call OnImpact
 * themselves, so the blade need not fly to its target. The last two tests assign no hit and step
 * the world instead. CountingVehicle stands at the end of the vehicle test and records the damage
 * handed to it.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Combat.Throwables.ThrowTestSupport;

namespace Quillmarsh.Tests.Game.Combat.Throwables;

/// <summary>
/// xUnit does not run classes of the same collection in parallel. These tests need that, because
/// they work on shared static state such as StaticInfo.Instance.
/// </summary>
[Collection("Host")]
public class ThrowItemTests
{
    /// <summary>
    /// Returns a blade that has already left the hand. Holding swaps it in for the role's current
    /// item, and OnDamage then performs the throw, so the look point has to be set before that
    /// call.
    /// </summary>
    static ThrowItem Thrown(RoleWorld w, Role thrower, string path, EItemType kind, Vector3 at)
    {
        var blade = Holding(thrower, Pooled<ThrowItem>(path), kind);
        // The record must be in place before ResetCurrentData, which rebuilds the current values
        // from it.
        blade.m_pInitialData = ThrowContent.ThrownRecord(kind, kind == EItemType.Axe ? ETrunkItemType.Axe : ETrunkItemType.Dagger);
        blade.ResetCurrentData();
        thrower.m_vLookAtPos = at;
        blade.OnDamage();
        return blade;
    }

    /// <summary>
    /// The factor scales the loss of the shield: for an attack of A, an axe leaves 10000 - 4.5 * A
    /// and a knife 10000 - A, compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(ThrowContent.AxePath, EItemType.Axe, 4.5f)]
    [InlineData(ThrowContent.KnifePath, EItemType.Knife, 1f)]
    public void An_enemy_shield_stops_the_blade_keeps_it_and_pays_more_for_an_axe(string path, EItemType kind, float factor)
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var rival = w.Create(CharacterContent.HeroKind, 30001, ETeam.TeamB, new Vector3(0, 0, 6));
        var shieldGo = new GameObject("Shield");
        shieldGo.layer = StaticInfo.ItemLayer;
        var shield = shieldGo.AddComponent<Shield>();
        var collider = shieldGo.AddComponent<BoxCollider>();
        // The owner decides the outcome: a rival's shield stops the blade, while the next test
        // gives the shield to a team mate and the blade passes.
        shield.m_pOwner = rival;
        shield.m_pCurrentData.m_fHealth = 10000f;
        var blade = Thrown(w, thrower, path, kind, new Vector3(0, 1, 6));
        float attack = blade.Attack();
        blade.m_vRaycastHit = Hit(collider, new Vector3(0, 1, 5));
        blade.OnImpact();
        Assert.Equal(10000f - attack * factor, shield.m_pCurrentData.m_fHealth, 3);
        Assert.True(blade.m_bStopped);
        // A stopped blade is held in two ways, by the shield's arrow list and as a child of its
        // transform, and it is disabled so that it no longer acts by itself.
        Assert.Contains(blade, shield.m_pArrowList);
        Assert.Equal(shieldGo.transform, blade.transform.parent);
        Assert.False(blade.Enabled);
    }

    [Fact]
    public void A_shield_of_the_throwers_own_side_lets_the_blade_fly_on()
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var mate = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 6));
        var shieldGo = new GameObject("Shield") { layer = StaticInfo.ItemLayer };
        var shield = shieldGo.AddComponent<Shield>();
        var collider = shieldGo.AddComponent<BoxCollider>();
        shield.m_pOwner = mate;
        shield.m_pCurrentData.m_fHealth = 50f;
        var blade = Thrown(w, thrower, ThrowContent.AxePath, EItemType.Axe, new Vector3(0, 1, 6));
        blade.m_vRaycastHit = Hit(collider, new Vector3(0, 1, 5));
        blade.OnImpact();
        // No damage, no stop and no parent together show that the hit was ignored, not merely
        // weakened.
        Assert.Equal(50f, shield.m_pCurrentData.m_fHealth);
        Assert.False(blade.m_bStopped);
        Assert.Null(blade.transform.parent);
    }

    /// <summary>
    /// Both teams are struck alike, so friendly fire applies to bodies although a friendly shield
    /// lets the blade through.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamA)]
    [InlineData(ETeam.TeamB)]
    public void A_blade_strikes_a_mate_or_a_rival_and_stays_in_the_body_until_it_goes_back_to_its_pool(ETeam team)
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var target = w.Create(CharacterContent.HeroKind, team == ETeam.TeamA ? -4 : 30001, team, new Vector3(0, 0, 6));
        float before = target.m_pCurrentData.m_fHealth;
        var blade = Thrown(w, thrower, ThrowContent.KnifePath, EItemType.Knife, new Vector3(0, 1, 6));
        var body = BodyCollider(target);
        blade.m_vRaycastHit = Hit(body, new Vector3(0, 1, 6));
        blade.OnImpact();
        Assert.True(target.m_pCurrentData.m_fHealth < before);
        Assert.Contains(blade, target.m_pArrowList);
        Assert.Equal(body.transform, blade.transform.parent);
        // One second beyond the life time the blade is still active, unlike one lying in the
        // ground. Collecting the body is what releases it and clears its parent.
        w.StepSeconds(ThrowItem.LifeSeconds + 1f);
        Assert.True(blade.m_bActiveGo);
        target.Collect();
        Assert.False(blade.m_bActiveGo);
        Assert.Null(blade.transform.parent);
    }

    [Fact]
    public void A_blade_never_strikes_its_own_thrower()
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        float before = thrower.m_pCurrentData.m_fHealth;
        var blade = Thrown(w, thrower, ThrowContent.KnifePath, EItemType.Knife, new Vector3(0, 1, 6));
        // The hit is placed on the thrower's own body, at the spot where the thrower stands. The
        // blade must ignore it and keep flying, with no damage and no entry in the arrow list.
        blade.m_vRaycastHit = Hit(BodyCollider(thrower), new Vector3(0, 1, 0));
        blade.OnImpact();
        Assert.Equal(before, thrower.m_pCurrentData.m_fHealth);
        Assert.False(blade.m_bStopped);
        Assert.DoesNotContain(blade, thrower.m_pArrowList);
    }

    [Fact]
    public void A_blade_in_the_ground_lies_there_and_vanishes_when_its_eight_seconds_are_over()
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var blade = Thrown(w, thrower, ThrowContent.KnifePath, EItemType.Knife, new Vector3(0, 1, 6));
        // The block is 2 units high and centred at y = -1, so its top face lies at y = 0, where
        // the hit point is put.
        var ground = Block("Ground", new Vector3(0, -1, 4));
        blade.m_vRaycastHit = Hit(ground, new Vector3(0, 0, 4));
        blade.OnImpact();
        Assert.True(blade.m_bStopped);
        Assert.Null(blade.transform.parent);
        // The two steps add up to LifeSeconds + 0.5: the blade must still be there one second
        // before the end and gone half a second after it.
        w.StepSeconds(ThrowItem.LifeSeconds - 1f);
        Assert.True(blade.m_bActiveGo);
        w.StepSeconds(1.5f);
        Assert.False(blade.m_bActiveGo);
        // Leaving the match's set of damage units matters as much as going inactive, since a throw
        // enters the blade there.
        Assert.DoesNotContain((Unit)blade, w.Match.m_pAllDamageUnitHashSet);
    }

    [Fact]
    public void A_vehicle_takes_a_fifth_and_the_blade_goes_back_to_its_pool()
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var blade = Thrown(w, thrower, ThrowContent.AxePath, EItemType.Axe, new Vector3(0, 1, 6));
        var car = Block("Vehicle", new Vector3(0, 1, 6));
        var vehicle = car.gameObject.AddComponent<CountingVehicle>();
        blade.m_vRaycastHit = Hit(car, new Vector3(0, 1, 5));
        blade.OnImpact();
        // Attack is read after the impact has already sent the blade back to its pool, so the
        // check relies on a collected blade keeping its current data.
        Assert.Equal(blade.Attack() * ThrowItem.VehicleFactor, vehicle.m_fTaken, 3);
        Assert.False(blade.m_bActiveGo);
    }

    [Fact]
    public void A_blade_that_falls_below_the_world_is_collected()
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        // Looking at y = -500 sends the blade almost straight down. No hit is assigned, so only
        // stepping the world can end its flight.
        var blade = Thrown(w, thrower, ThrowContent.KnifePath, EItemType.Knife, new Vector3(0, -500, 1));
        // well before its eight seconds are over
        w.StepSeconds(6.5f);
        Assert.False(blade.m_bActiveGo);
    }

    [Fact]
    public void Throwing_flies_along_the_look_and_asks_for_the_slot_again_after_its_delay()
    {
        using var w = new RoleWorld();
        ThrowContent.Register();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var blade = Thrown(w, thrower, ThrowContent.KnifePath, EItemType.Knife, new Vector3(0, 1, 30));
        // The refill is a clock on the thrower, not on the blade, with one run outstanding and
        // BladeRefillSeconds as its duration.
        var refill = thrower.m_pReloadSlotActionClock!;
        Assert.Equal(1, refill.RemainingCount());
        Assert.Equal(Throwing.BladeRefillSeconds, refill.m_fDuration);
        Assert.True(blade.m_vFlyDir.Z > 0.9f);
        // The blade gives up its owner on leaving the hand but keeps the thrower in m_pPreOwner,
        // so it can still be traced to that role during flight.
        Assert.Null(blade.m_pOwner);
        Assert.Equal(thrower, blade.m_pPreOwner);
        Assert.Contains((Unit)blade, w.Match.m_pAllDamageUnitHashSet);
        float z = blade.m_vFlyPos.Z;
        w.Step(5);
        Assert.True(blade.m_vFlyPos.Z > z);
    }
}

/// <summary>A vehicle that only counts the damage it takes.</summary>
public sealed class CountingVehicle : Vehicle
{
    public float m_fTaken;
    /// <summary>
    /// The base method is not called, so a hit only adds to the sum and no other vehicle behaviour
    /// runs.
    /// </summary>
    public override void BeHit(float damage) => m_fTaken += damage;
}
