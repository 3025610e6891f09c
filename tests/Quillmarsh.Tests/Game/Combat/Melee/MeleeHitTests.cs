/*
 * Checks what a melee blow does once it has found something. Most tests skip the sweep: they put
 * the owner in the Damage state by hand, pass a made-up hit to OnSweepHit, and read health, shield
 * and charge state, where End means that the swing is over. The others call the damage rules
 * ChargeBonus, CharacterDamage and BodyVelocity directly, or follow a sword from owner to owner to
 * see its hit mask and penetration count change with the team.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>What a sweep does to what it strikes: penetration, shields, the damage rules and the owner's team.</summary>
[Collection("Host")]
public class MeleeHitTests
{
    [Fact]
    public void A_team_A_swing_strikes_six_distinct_enemies_the_sixth_ends_it_and_a_struck_one_is_passed_through()
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var rivals = Enumerable.Range(0, 6).Select(i => w.Make(ETeam.TeamB, new Vector3(i * 2f, 0, 8))).ToArray();
        var blade = MeleeWorld.Arm<MeleeWeapon>(owner);
        // A count of 5 means that five enemies are passed through and the sixth stops the blade.
        Assert.Equal(5, blade.m_iPenetrateCount);
        owner.m_eChargeState = EChargeState.Damage;

        for (int i = 0; i < 5; i++)
        {
            blade.OnSweepHit(MeleeWorld.HitOn(rivals[i]), Vector3.UnitX);
            Assert.Equal(EChargeState.Damage, owner.m_eChargeState);
        }
        float first = rivals[0].m_pCurrentData.m_fHealth;
        // A second hit on the same enemy in one swing costs neither health nor penetration. If it
        // used up the count, the swing would end here and the sixth enemy would go unhurt.
        blade.OnSweepHit(MeleeWorld.HitOn(rivals[0]), Vector3.UnitX);
        Assert.Equal(first, rivals[0].m_pCurrentData.m_fHealth);
        Assert.Equal(EChargeState.Damage, owner.m_eChargeState);

        float sixth = rivals[5].m_pCurrentData.m_fHealth;
        blade.OnSweepHit(MeleeWorld.HitOn(rivals[5]), Vector3.UnitX);
        // The blow that ends the swing still does its damage.
        Assert.True(rivals[5].m_pCurrentData.m_fHealth < sixth);
        Assert.Equal(EChargeState.End, owner.m_eChargeState);
    }

    [Fact]
    public void A_team_B_swing_ends_at_the_first_enemy_and_passes_by_mates_the_dead_and_the_invincible()
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamB, new Vector3(0, 0, 5));
        var mate = w.Make(ETeam.TeamB, new Vector3(2, 0, 5));
        var dead = w.Make(ETeam.TeamA, new Vector3(4, 0, 5));
        var shielded = w.Make(ETeam.TeamA, new Vector3(6, 0, 5));
        var rival = w.Make(ETeam.TeamA, new Vector3(8, 0, 5));
        var claw = MeleeWorld.Arm<MeleeWeapon>(owner);
        // With a count of 0 the first enemy struck ends the swing, so the Damage state after the
        // four hits below proves that none of them counted.
        Assert.Equal(0, claw.m_iPenetrateCount);
        owner.m_eChargeState = EChargeState.Damage;
        // The hit is made while the role is alive and its health is set to 0 afterwards, so the
        // blow reaches a body that has died in between.
        var deadHit = MeleeWorld.HitOn(dead);
        dead.m_pCurrentData.m_fHealth = 0f;
        shielded.m_pInvincibleClock.Begin(5f);

        float mateHealth = mate.m_pCurrentData.m_fHealth, shieldedHealth = shielded.m_pCurrentData.m_fHealth;
        claw.OnSweepHit(MeleeWorld.HitOn(mate), Vector3.UnitX);
        claw.OnSweepHit(deadHit, Vector3.UnitX);
        claw.OnSweepHit(MeleeWorld.HitOn(shielded), Vector3.UnitX);
        // The owner's own body is a possible hit too and must be passed by like a mate.
        claw.OnSweepHit(MeleeWorld.HitOn(owner), Vector3.UnitX);
        Assert.Equal(EChargeState.Damage, owner.m_eChargeState);
        Assert.Equal(mateHealth, mate.m_pCurrentData.m_fHealth);
        Assert.Equal(shieldedHealth, shielded.m_pCurrentData.m_fHealth);

        claw.OnSweepHit(MeleeWorld.HitOn(rival), Vector3.UnitX);
        Assert.Equal(EChargeState.End, owner.m_eChargeState);
        Assert.True(rival.m_pCurrentData.m_fHealth < rival.MaxHealth());
        // the blade itself does not wear
        Assert.Equal(0f, claw.m_pCurrentData.m_fHealth);
    }

    /// <summary>
    /// Builds a shield without the item pool and links it both ways. A blow on the guard's body
    /// finds it through m_pAcitveShield, a blow on the shield itself through its collider and
    /// m_pOwner. It sits on the Item layer, as a sweep would meet it.
    /// </summary>
    static Shield GiveShield(Role guard, float health)
    {
        var shield = new GameObject("Shield").AddComponent<Shield>();
        shield.gameObject.layer = LayerMask.NameToLayer("Item");
        var collider = shield.gameObject.AddComponent<BoxCollider>();
        shield.m_pCollider = collider;
        shield.m_pOwner = guard;
        shield.m_pCurrentData.m_fHealth = health;
        guard.m_pAcitveShield = shield;
        return shield;
    }

    /// <summary>
    /// A block costs the shield the full blow of 100, and an axe 4.5 times as much, 450. The guard
    /// loses no health in either case.
    /// </summary>
    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 450f)]
    public void A_guard_held_facing_the_blow_blocks_it_and_locks_the_attacker(bool axe, float shieldLoss)
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var target = w.Make(ETeam.TeamB, new Vector3(0, 0, 6));
        var blade = axe ? MeleeWorld.Arm<MeleeWeapon>(owner, 100f, ETrunkItemType.Axe) : MeleeWorld.Arm<MeleeWeapon>(owner);
        var shield = GiveShield(target, 1000f);
        // 0 means that the guard is held and 1 that it is down. The two forward vectors are then
        // set against each other, because a block needs both the guard and the facing.
        target.PressBAnimator = 0;
        owner.ForwardCache = Vector3.UnitZ;
        target.ForwardCache = -Vector3.UnitZ;
        owner.m_pCurrentData.m_fStamina = 20f;
        owner.m_eChargeState = EChargeState.Damage;
        float health = target.m_pCurrentData.m_fHealth;

        blade.OnSweepHit(MeleeWorld.HitOn(target), Vector3.UnitX);
        Assert.Equal(health, target.m_pCurrentData.m_fHealth);
        Assert.Equal(1000f - shieldLoss, shield.m_pCurrentData.m_fHealth, 2);
        // Being blocked costs the attacker 8 stamina, from 20 down to 12.
        Assert.Equal(12f, owner.m_pCurrentData.m_fStamina, 3);
        Assert.Equal(EChargeState.End, owner.m_eChargeState);

        // no sweep while the recoil lasts
        Assert.False(owner.m_pBeBlockClock.IsDue());
        w.Roles.StepSeconds(1.6f);
        Assert.True(owner.m_pBeBlockClock.IsDue());
    }

    /// <summary>
    /// Each row breaks just one of the two conditions for a block: guard down while facing, or
    /// guard up with the back turned. The blow then reaches the body and the shield keeps its 1000.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_defender_facing_away_or_with_its_guard_down_takes_the_blow(bool guard, bool facing)
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var target = w.Make(ETeam.TeamB, new Vector3(0, 0, 6));
        var blade = MeleeWorld.Arm<MeleeWeapon>(owner);
        var shield = GiveShield(target, 1000f);
        target.PressBAnimator = guard ? 0 : 1;
        owner.ForwardCache = Vector3.UnitZ;
        target.ForwardCache = facing ? -Vector3.UnitZ : Vector3.UnitZ;
        owner.m_eChargeState = EChargeState.Damage;
        float health = target.m_pCurrentData.m_fHealth;
        blade.OnSweepHit(MeleeWorld.HitOn(target), Vector3.UnitX);
        Assert.True(target.m_pCurrentData.m_fHealth < health);
        Assert.Equal(1000f, shield.m_pCurrentData.m_fHealth);
    }

    [Theory]
    [InlineData(ETeam.TeamB, true)]
    [InlineData(ETeam.TeamA, false)]
    public void An_enemy_shield_struck_on_the_item_layer_stops_the_swing_and_a_friendly_one_is_ignored(ETeam shieldTeam, bool stops)
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var guard = w.Make(shieldTeam, new Vector3(0, 0, 6));
        var blade = MeleeWorld.Arm<MeleeWeapon>(owner);
        var shield = GiveShield(guard, 1000f);
        owner.m_eChargeState = EChargeState.Damage;
        // The hit names the shield's collider and not the guard's body, so the shield's owner has
        // to decide whether it is hostile.
        blade.OnSweepHit(new RaycastHit { collider = shield.m_pCollider!, point = Vector3.Zero }, Vector3.UnitX);
        Assert.Equal(stops ? EChargeState.End : EChargeState.Damage, owner.m_eChargeState);
        Assert.Equal(stops ? 900f : 1000f, shield.m_pCurrentData.m_fHealth, 2);
        // A friendly shield never starts the block clock, and a clock that was not started is due.
        Assert.Equal(!stops, owner.m_pBeBlockClock.IsDue());
    }

    /// <summary>
    /// The bonus depends on the squared closing speed: none up to 20, full from 70.71, which is a
    /// speed of about 8.41. So 4.4 (19.36) adds nothing, and 10 gives no more than the full factor
    /// k. The extra 0.01 keeps rounding from landing just short of full.
    /// </summary>
    public static IEnumerable<object[]> ChargeCases()
    {
        float full = MathF.Sqrt(70.71f);
        yield return new object[] { 0f, 1.75f, 100f };
        yield return new object[] { 4.4f, 4f, 100f };
        yield return new object[] { full + 0.01f, 4f, 400f };
        yield return new object[] { full + 0.01f, 1.75f, 175f };
        yield return new object[] { 10f, 4f, 400f };
    }

    [Theory]
    [MemberData(nameof(ChargeCases))]
    public void The_charge_bonus_grows_with_the_closing_speed_to_its_full_size(float speed, float k, float expected) =>
        Assert.Equal(expected, MeleeWeapon.ChargeBonus(100f, new Vector3(speed, 0f, 0f), Vector3.Zero, k), 1);

    [Fact]
    public void The_charge_bonus_starts_at_eight_percent_just_past_its_threshold_and_weighs_height_less()
    {
        // The squared speed is just over 20 and the result is already 108, so the bonus sets in
        // with a jump instead of growing from zero.
        float just = MeleeWeapon.ChargeBonus(100f, new Vector3(MathF.Sqrt(20.0001f), 0f, 0f), Vector3.Zero, 2f);
        Assert.Equal(108f, just, 1);
        // a fall is three quarters as fast for the bonus: 5.2 up is below the threshold that 5.2 across passes
        Assert.Equal(100f, MeleeWeapon.ChargeBonus(100f, new Vector3(0f, 5.2f, 0f), Vector3.Zero, 4f));
        // Going up, 5.2 counts as 3.9, whose square of 15.21 is below 20; across, 5.2 squares to
        // 27.04 and passes.
        Assert.True(MeleeWeapon.ChargeBonus(100f, new Vector3(5.2f, 0f, 0f), Vector3.Zero, 4f) > 100f);
    }

    [Fact]
    public void Damage_rules_apply_the_record_rate_then_the_hammer_on_heavy_armour()
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var target = w.Make(ETeam.TeamB, new Vector3(0, 0, 6));
        var hammer = MeleeWorld.Arm<MeleeWeapon>(owner, 100f, ETrunkItemType.Hammer);
        var sword = MeleeWorld.Arm<MeleeWeapon>(owner, 100f, ETrunkItemType.Sword);
        // Heavy armour is read from a bit mask of usable item types, so the enum value is shifted
        // into its bit.
        var heavy = new CharacterInitial { m_iCanUseTrunkItemType = 1 << (int)ETrunkItemType.HeavyArmor };
        var light = new CharacterInitial();
        var original = target.m_pInitialData;
        try
        {
            target.m_pInitialData = heavy;
            Assert.Equal(150f, hammer.CharacterDamage(100f, target, owner), 2);
            Assert.Equal(100f, sword.CharacterDamage(100f, target, owner), 2);
            // Both factors multiply: 100 at a rate of 50 percent is 50, and the hammer's 1.5
            // against heavy armour makes it 75. Without a record the rate is left out, as in the
            // 150 above.
            hammer.m_pComplexParam = new ComplexParam { m_stAttackRate = 50 };
            Assert.Equal(75f, hammer.CharacterDamage(100f, target, owner), 2);
            hammer.m_pComplexParam = null;
            target.m_pInitialData = light;
            Assert.Equal(100f, hammer.CharacterDamage(100f, target, owner), 2);
        }
        finally
        {
            // Runs even when an assertion throws, so the role does not leave the test with the
            // substitute data.
            target.m_pInitialData = original;
        }
    }

    [Fact]
    public void A_rider_charges_at_its_vehicle_speed()
    {
        using var w = new MeleeWorld();
        var owner = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var go = new GameObject("Cart");
        var body = go.AddComponent<Rigidbody>();
        var cart = go.AddComponent<Vehicle>();
        cart.m_pRigidbody = body;
        body.velocity = new Vector3(0f, 0f, 9f);
        owner.m_pDrivable = cart;
        // The flag tells attacker from target: only with true does a rider take on the speed of
        // what it drives.
        Assert.Equal(new Vector3(0f, 0f, 9f), MeleeWeapon.BodyVelocity(owner, true));
        // a target in a vehicle is judged by its own speed
        Assert.NotEqual(new Vector3(0f, 0f, 9f), MeleeWeapon.BodyVelocity(owner, false));
        owner.m_pDrivable = null;
    }

    [Fact]
    public void A_team_B_role_picking_up_a_sword_made_in_the_world_sweeps_team_A_and_the_mask_follows_each_new_owner()
    {
        using var w = new MeleeWorld();
        // Takes whichever real melee weapon comes first in the item table, leaving out bare hands,
        // so the test does not hang on one kind.
        var kind = StaticInfo.Instance.m_pItemInitialData.Keys.First(k => MeleeContent.IsMelee(StaticInfo.Instance.m_pItemInitialData[k]) && !MeleeContent.IsHand(k));
        var sword = (MeleeWeapon)w.Roles.Match.ItemPool(kind).Take(float.MaxValue)!;
        sword.Init(CommonTool.NewUnitId(), kind, null, null);
        // Without an owner there is no enemy team, so the mask is empty and the sword could strike
        // nothing.
        Assert.Equal(0, sword.m_iHitLayerMask);

        var b = w.Make(ETeam.TeamB, new Vector3(0, 0, 5));
        sword.BePickUp(b, new StackItem(30), false);
        Assert.Equal(StaticInfo.CharacterTeamAItemVehicleObstaclePropLayerMask, sword.m_iHitLayerMask);
        Assert.Equal(0, sword.m_iPenetrateCount);

        var a = w.Make(ETeam.TeamA, new Vector3(2, 0, 5));
        // The sword is detached before each new pick-up, so that it passes through having no
        // owner.
        sword.DetachFromOwner();
        sword.BePickUp(a, new StackItem(31), false);
        Assert.Equal(StaticInfo.CharacterTeamBItemVehicleObstaclePropLayerMask, sword.m_iHitLayerMask);
        Assert.Equal(5, sword.m_iPenetrateCount);

        sword.DetachFromOwner();
        // Going back to team B shows that the mask and count are replaced each time: bits left
        // over from the team A owner would make this mask differ.
        sword.BePickUp(b, new StackItem(32), false);
        Assert.Equal(StaticInfo.CharacterTeamAItemVehicleObstaclePropLayerMask, sword.m_iHitLayerMask);
        Assert.Equal(0, sword.m_iPenetrateCount);
    }
}
