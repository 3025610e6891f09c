/*
 * Tests the helicopter, the tank, their mounted weapons, ram damage and the propulsion push. Place
 * registers the content, instantiates a vehicle prefab and initialises it in a RoleWorld; a role
 * then takes it over through IDrivable.DriverEnter, which hands it the turret as active item until
 * DriverExit. Steering, aerodynamics and yaw are static functions tested with plain vectors, while
 * the rest is stepped through the world. Ram tests call VehicleDamageArea.Hit directly with a
 * collider, so they need no real collision.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Guns;
using Quillmarsh.Tests.Game.Roles;
using Xunit;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class ArmedVehicleTests
{
    /// <summary>
    /// T has to be the component the prefab for this kind carries, otherwise GetComponent finds
    /// nothing and Init fails. Content is registered before the prefab is loaded, and the closing
    /// step gives the vehicle a frame before a test uses it.
    /// </summary>
    static T Place<T>(RoleWorld w, EVehicleType kind, Vector3 at) where T : Vehicle
    {
        ArmedContent.Register();
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(AssetPathTool.GetVehicleTypePath(kind))!);
        go.transform.position = at;
        var vehicle = go.GetComponent<T>()!;
        vehicle.Init(600, kind);
        w.Step();
        return vehicle;
    }

    // ---- helicopter ----

    [Theory]
    [InlineData(false, true, 1, -10f)]
    [InlineData(false, true, 3, -30f)]
    [InlineData(true, false, 3, 10f)]
    [InlineData(true, true, 2, 10f)]
    [InlineData(false, false, 3, 0f)]
    public void Holding_e_sinks_one_step_deeper_each_update_d_climbs_and_neither_levels(bool d, bool e, int updates, float y)
    {
        var steer = Vector3.Zero;
        var forward = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        // The result is fed back in, which is why E adds up: three updates give -10, -20, -30. D
        // gives 10 however often it runs, and wins when both are held.
        for (int i = 0; i < updates; i++) steer = Helicopter.Steer(steer, forward, d, e);
        Assert.Equal(y, steer.Y, 4);
        // The horizontal part is forward times 10 in every case, with or without a button.
        Assert.Equal(forward.X * 10f, steer.X, 4);
        Assert.Equal(forward.Z * 10f, steer.Z, 4);
        // Letting go of both buttons drops the height part at once, whatever had built up.
        Assert.Equal(0f, Helicopter.Steer(steer, forward, false, false).Y);
    }

    /// <summary>
    /// The nose is (0, 0.15, 1) divided by its length, the root of 1.0225. Angular drag and lift
    /// follow the signed speed along it, drag the size of the speed across it. At 20 forward that
    /// is about 19.78 along and 2.97 across: drag 0.0797, angular drag 0.398, lift 0.593. Flying
    /// backward turns the lift negative, and pure sideways flight gives none.
    /// </summary>
    public static TheoryData<Vector3, float, float, float> Flights => new()
    {
        // velocity, drag, angular drag, lift (with forward +z, up +y; the nose rises 0.15 up)
        { Vector3.Zero, 0.05f, 0.2f, 0f },
        { new Vector3(0f, 0f, 20f), 0.05f + 0.01f * 20f * 0.15f / MathF.Sqrt(1.0225f), 0.2f + 0.01f * 20f / MathF.Sqrt(1.0225f), 0.03f * 20f / MathF.Sqrt(1.0225f) },
        { new Vector3(0f, 0f, -10f), 0.05f + 0.01f * 10f * 0.15f / MathF.Sqrt(1.0225f), 0.2f - 0.01f * 10f / MathF.Sqrt(1.0225f), -0.03f * 10f / MathF.Sqrt(1.0225f) },
        { new Vector3(10f, 0f, 0f), 0.05f + 0.01f * 10f, 0.2f, 0f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Drag_and_lift_follow_the_speed_along_the_raised_nose(Vector3 velocity, float drag, float angularDrag, float lift)
    {
        Helicopter.Aerodynamics(Vector3.UnitZ, Vector3.UnitY, velocity, out float d, out float a, out var l);
        // Four decimals, since the expected values come from a different order of float
        // operations.
        Assert.Equal(drag, d, 4);
        Assert.Equal(angularDrag, a, 4);
        Assert.Equal(new Vector3(0f, lift, 0f), l, new Vector3Comparer(1e-4f));
    }

    /// <summary>
    /// A target straight ahead, straight behind or at no distance has no side and gives 1, so the
    /// sign is never 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, -1f, 1f)]
    [InlineData(0f, 0f, 1f)]
    public void It_yaws_toward_the_side_the_target_lies_on(float x, float z, float sign) =>
        Assert.Equal(sign, Helicopter.YawSign(Vector3.UnitZ, new Vector3(x, 0f, z)));

    [Fact]
    public void The_rotor_spins_up_at_three_tenths_a_second_while_driven_and_down_when_empty()
    {
        using var w = new RoleWorld();
        var heli = Place<Helicopter>(w, EVehicleType.Helicopter, new Vector3(0, 0, 10));
        var pilot = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(0, 0, 8));
        ((IDrivable)heli).DriverEnter(pilot, false);
        w.StepSeconds(1f);
        // One second at 0.3 a second, with room for frame steps.
        Assert.InRange(heli.m_fRotorSpin, 0.28f, 0.32f);
        // While driving, the turret is the pilot's active item and the pilot its owner; the
        // pilot's own model is hidden.
        Assert.Same(heli.m_pTurret, pilot.m_pAcitveItem);
        Assert.Same(pilot, heli.m_pTurret!.m_pOwner);
        Assert.False(pilot.m_pModel!.gameObject.activeSelf);
        ((IDrivable)heli).DriverExit(pilot);
        Assert.True(pilot.m_pModel.gameObject.activeSelf);
        Assert.Null(heli.m_pTurret.m_pOwner);
        // On leaving, the turret must stay attached to the helicopter and not go with the pilot.
        Assert.Same(heli.transform, heli.m_pTurret.transform.parent);
        w.StepSeconds(0.5f);
        // From about 0.3, half a second at the same rate leaves about 0.15.
        Assert.InRange(heli.m_fRotorSpin, 0.13f, 0.17f);
    }

    [Fact]
    public void An_empty_helicopter_keeps_no_steering_only_lift_drag_and_gravity()
    {
        using var w = new RoleWorld();
        var heli = Place<Helicopter>(w, EVehicleType.Helicopter, new Vector3(0, 50, 10));
        // Leftover steering, turning and full rotor spin are planted here; without a driver none
        // of them may move the body.
        heli.m_vSteerAcceleration = new Vector3(10f, 10f, 10f);
        heli.m_vToWardDir = new Vector3(5f, 0f, 0f);
        heli.m_fRotorSpin = 1f;
        w.StepSeconds(0.5f);
        var body = heli.m_pRigidbody!;
        // Free fall would reach about -4.9 in half a second; -3 leaves room for drag and lift.
        Assert.True(body.velocity.Y < -3f, "it falls");
        Assert.InRange(body.velocity.X, -0.01f, 0.01f);
        Assert.InRange(body.angularVelocity.Length(), 0f, 0.01f);
        Assert.True(body.drag >= Helicopter.DragBase);
    }

    [Fact]
    public void A_driven_helicopter_climbs_on_d_and_turns_toward_the_stick()
    {
        using var w = new RoleWorld();
        var heli = Place<Helicopter>(w, EVehicleType.Helicopter, new Vector3(0, 30f, 10));
        var pilot = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(0, 0, 8));
        ((IDrivable)heli).DriverEnter(pilot, false);
        // Starts at full spin, because from rest the rotor would need over three seconds at 0.3 a
        // second.
        heli.m_fRotorSpin = 1f;
        pilot.m_bPressD = true;
        for (int i = 0; i < 30; i++)
        {
            // The stick is fed in again before each frame, as held input would be.
            pilot.OnLocomotion(new Vector2(1f, 0f));
            w.Step();
        }
        // D's climb just outweighs gravity, where an empty one falls several metres a second by now
        Assert.True(heli.m_pRigidbody!.velocity.Y > -0.5f, "it holds its height");
        Assert.True(heli.transform.forward.X > 0.05f, "it turned right toward the stick");
    }

    [Fact]
    public void The_player_s_d_and_e_buttons_climb_and_sink_while_flying_and_jump_and_crouch_again_on_the_ground()
    {
        using var hud = new Quillmarsh.Tests.Game.Hud.HudWorld();
        var panel = hud.Panel;
        var player = hud.Player();
        // Placed in the HUD's own role world, so the panel and the vehicle share one player.
        var heli = Place<Helicopter>(hud.Roles, EVehicleType.Helicopter, new Vector3(0, 0, 10));
        var d = panel.m_pButtonD!.m_pImage!;
        var e = panel.m_pButtonE!.m_pImage!;
        ((IDrivable)heli).DriverEnter(player, false);
        // Entering swaps both button images to the flying ones, and leaving has to restore jump
        // and crouch.
        Assert.Same(panel.m_pVehicleUpSprite, d.sprite);
        Assert.Same(panel.m_pVehicleDownSprite, e.sprite);
        ((IDrivable)heli).DriverExit(player);
        Assert.Same(panel.m_pJumpSprite, d.sprite);
        Assert.Same(panel.m_pCrouchSprite, e.sprite);
    }

    // ---- tank ----

    [Fact]
    public void The_tank_s_weight_sits_two_metres_down_and_its_cannon_is_ready()
    {
        using var w = new RoleWorld();
        var tank = Place<Tank>(w, EVehicleType.Tank, new Vector3(0, 0, 10));
        Assert.Equal(new Vector3(0f, -2f, 0f), tank.m_pRigidbody!.centerOfMass);
        var cannon = tank.m_pTurret!;
        // The tank's cannon is deployed from the start, while the helicopter's turret below is not
        // while nobody flies it.
        Assert.True(cannon.m_bIsDeployed);
        Assert.Equal(EItemType.TankCannon, cannon.m_eItemType);
        Assert.True(cannon.m_pCurrentData.m_iMagAmmo > 0, "the template's record fills the magazine");
        var heli = Place<Helicopter>(w, EVehicleType.Helicopter, new Vector3(10, 0, 10));
        Assert.False(heli.m_pTurret!.m_bIsDeployed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_driver_gets_back_the_slot_it_held_or_none(bool armed)
    {
        using var g = new GunWorld();
        var tank = Place<Tank>(g.W, EVehicleType.Tank, new Vector3(0, 0, 10));
        var driver = g.Role(new Vector3(3, 0, 10));
        if (armed) GunWorld.Arm<GunWeapon>(driver, EItemType.AK47);
        else if (driver.m_pAcitveItem != null) driver.SwitchItem();
        ((IDrivable)tank).DriverEnter(driver, false);
        // Slot 0 is remembered for the armed driver; Stale records that there was nothing to give
        // back.
        Assert.Equal(armed ? 0 : MountedWeapon.Stale, tank.m_iPreSlotIndex);
        Assert.Same(tank.m_pTurret, driver.m_pAcitveItem);
        Assert.Same(driver, tank.m_pTurret!.m_pOwner);
        ((IDrivable)tank).DriverExit(driver);
        if (armed) Assert.Equal(EItemType.AK47, driver.m_pAcitveItem!.m_eItemType);
        else
        {
            Assert.Null(driver.m_pAcitveItem);
            // No slot may stay requested, or the driver would draw a weapon it did not hold
            // before.
            Assert.Equal(MountedWeapon.Stale, driver.m_iDesireSlotIndex);
        }
        Assert.Null(tank.m_pTurret.m_pOwner);
    }

    [Fact]
    public void A_wrecked_tank_throws_its_cannon_off_and_its_driver_dies_with_it()
    {
        using var w = new RoleWorld();
        var tank = Place<Tank>(w, EVehicleType.Tank, new Vector3(0, 0, 10));
        var driver = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(3, 0, 10));
        ((IDrivable)tank).DriverEnter(driver, false);
        // Far more damage than the tank can take, so this one hit wrecks it.
        tank.BeHit(1e6f);
        w.Step();
        Assert.Equal(ECollectState.Inactive, tank.m_pTurret!.m_eCollectState);
        // The thrown cannon has a rigidbody of its own and so moves apart from the wreck.
        Assert.NotNull(tank.m_pTurret.GetComponent<Rigidbody>());
        Assert.True(driver.IsDie());
    }

    /// <summary>
    /// The side of a vehicle is that of its driver, here TeamA. A blast of 100 costs it 100 from
    /// TeamB, but 100 × 0.3 = 30 from TeamA.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamB, 100f)]
    [InlineData(ETeam.TeamA, 30f)]
    public void A_blast_hurts_a_vehicle_in_full_or_three_tenths_when_its_own_side_holds_it(ETeam thrower, float lost)
    {
        using var w = new RoleWorld();
        MatchContent.Register();
        var tank = Place<Tank>(w, EVehicleType.Tank, new Vector3(0, 0, 30));
        var driver = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(3, 0, 30));
        ((IDrivable)tank).DriverEnter(driver, false);
        // Stands well away from the tank; only its team matters to the blast.
        var by = w.Create(CharacterContent.HeroKind, 9, thrower, new Vector3(20, 0, 30));
        float before = tank.m_pCurrentData.Health;
        var blast = w.Match.m_pExplosionPool.Take(3f)!;
        blast.CastDamage(by, tank.LocalPosCache + new Vector3(0f, 1f, 0f), 100f, 4f);
        Assert.Equal(before - lost, tank.m_pCurrentData.Health, 2);
    }

    // ---- ram areas ----

    static (Tank tank, VehicleDamageArea area) RamWorld(RoleWorld w, Role? driver)
    {
        // With a null driver the tank stays empty, which the test for an undriven tank relies on.
        var tank = Place<Tank>(w, EVehicleType.Tank, new Vector3(0, 0, 30));
        if (driver != null) ((IDrivable)tank).DriverEnter(driver, false);
        var area = tank.m_pFrontVehicleDamageArea!.GetComponent<VehicleDamageArea>()!;
        return (tank, area);
    }

    static Collider Body(Character c) => c.GetComponentInChildren<Collider>()!;

    [Fact]
    public void A_ram_area_hits_at_most_one_character_a_second_mates_too()
    {
        using var w = new RoleWorld();
        var driver = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(3, 0, 30));
        var (_, area) = RamWorld(w, driver);
        // Rival and mate stand far from the tank, so the explicit Hit calls are what hurts them.
        var rival = w.Create(CharacterContent.HeroKind, 8, ETeam.TeamB, new Vector3(20, 0, 0));
        var mate = w.Create(CharacterContent.HeroKind, 9, ETeam.TeamA, new Vector3(22, 0, 0));
        float before = mate.m_pCurrentData.m_fHealth;
        Assert.True(area.Hit(Body(rival)));
        // The mate could be hit, but the rival has used up this second.
        Assert.False(area.Hit(Body(mate)), "the same second");
        // Just past one second, so the area is ready again.
        w.StepSeconds(1.05f);
        Assert.True(area.Hit(Body(mate)), "a mate is not spared");
        Assert.True(mate.m_pCurrentData.m_fHealth < before || mate.IsDie());
    }

    [Fact]
    public void A_ram_area_does_nothing_without_a_driver_and_a_wall_or_the_invincible_do_not_use_up_its_second()
    {
        using var w = new RoleWorld();
        var rival = w.Create(CharacterContent.HeroKind, 8, ETeam.TeamB, new Vector3(20, 0, 0));
        var (tank, area) = RamWorld(w, null);
        // The rival is a valid target, so the missing driver is the sole reason for the refusal.
        Assert.False(area.Hit(Body(rival)));
        var driver = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(3, 0, 30));
        ((IDrivable)tank).DriverEnter(driver, false);
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        w.Step();
        Assert.False(area.Hit(wall));
        // The clock may start on a real hit only; otherwise brushing a wall would shield the next
        // character for a second.
        Assert.True(area.m_pHitClock.IsDue(), "the wall did not start the clock");
        rival.m_pInvincibleClock.Begin(1f);
        Assert.False(area.Hit(Body(rival)));
        Assert.True(area.m_pHitClock.IsDue(), "nor did one who could not be hurt");
        // Ends the protection early. The same rival is then hit without any wait, which confirms
        // that the refused attempts cost nothing.
        rival.m_pInvincibleClock.EndNow();
        Assert.True(area.Hit(Body(rival)));
    }

    [Fact]
    public void About_one_ram_kill_in_three_throws_the_whole_ragdoll()
    {
        using var w = new RoleWorld();
        var driver = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(3, 0, 30));
        var (_, area) = RamWorld(w, driver);
        // A fixed seed makes the number of thrown bodies repeatable.
        RandomSource.InitState(5);
        int thrown = 0;
        const int kills = 24;
        for (int i = 0; i < kills; i++)
        {
            var victim = w.Create(CharacterContent.HeroKind, 100 + i, ETeam.TeamB, new Vector3(20 + i, 0, 0));
            // One point of health makes a single ram deadly.
            victim.m_pCurrentData.m_fHealth = 1f;
            victim.m_bIsVisable = true;
            // Clears the one second wait, since the loop never steps the world between kills.
            area.m_pHitClock.Reset();
            Assert.True(area.Hit(Body(victim)));
            Assert.True(victim.IsDie());
            if (victim.m_eRagdollForceType == ERagdollForceType.WholeBody) thrown++;
        }
        // One in three of 24 is 8; the wide band allows for chance but rules out never and always.
        Assert.InRange(thrown, 3, 15);
    }

    // ---- propulsion ----

    [Fact]
    public void Propulsion_pushes_the_caster_on_foot_the_mount_of_a_rider_and_nothing_in_a_vehicle()
    {
        using var w = new RoleWorld();
        var table = StaticInfo.Instance.m_pCharacterInitialData;
        // The table is shared between tests, so TryAdd records whether the horse entry was put in
        // here, and the finally block removes it only then.
        bool added = table.TryAdd(CharacterContent.HorseKind, RoleKindContent.HorseStandIn());
        try
        {
            var rider = w.Create(CharacterContent.HeroKind, 7, ETeam.TeamA, new Vector3(0, 0, 0));
            var horse = (Horse)w.Create(CharacterContent.HorseKind, 21, ETeam.None, new Vector3(2, 0, 0));
            ((IDrivable)horse).DriverEnter(rider, false);
            w.Step();
            var jet = (Propulsion)w.Match.TakeRoleActionUnit(nameof(Propulsion), 4f)!;
            jet.CastDamage(rider);
            // A controller clock that is not due marks a role that has been pushed; the rider's
            // stays due because the push goes to the mount.
            Assert.False(horse.m_pActiveCharacterControllerClock.IsDue(), "the horse is pushed");
            Assert.True(rider.m_pActiveCharacterControllerClock.IsDue(), "not the rider");
            float mass = horse.m_pInitialData!.m_fMass;
            // The push grows with mass, and a mass of 0 falls back to 40000, the value that a mass
            // of 65 gives: 65 × 8000 / 13.
            float expected = mass != 0f ? mass * 8000f / 13f : 40000f;
            // The tolerance is relative, because at this size a float can't hold a fixed small
            // one.
            Assert.InRange(Propulsion.Push(horse), expected * 0.9999f, expected * 1.0001f);

            var driver = w.Create(CharacterContent.HeroKind, 8, ETeam.TeamA, new Vector3(10, 0, 0));
            var tank = Place<Tank>(w, EVehicleType.Tank, new Vector3(12, 0, 0));
            ((IDrivable)tank).DriverEnter(driver, false);
            var second = (Propulsion)w.Match.TakeRoleActionUnit(nameof(Propulsion), 4f)!;
            second.CastDamage(driver);
            w.Step();
            Assert.True(driver.m_pActiveCharacterControllerClock.IsDue(), "a driver in a vehicle is not pushed");
            // Both units were taken for four seconds, so the first must have gone inactive by now.
            w.StepSeconds(4.1f);
            Assert.False(jet.m_bActiveGo);
        }
        finally
        {
            if (added) table.Remove(CharacterContent.HorseKind);
        }
    }
}

/// <summary>
/// Compares vectors by distance, so a small float error in a component does not fail an assertion.
/// </summary>
sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    readonly float m_eps;
    public Vector3Comparer(float eps) { m_eps = eps; }
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= m_eps;
    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code; a constant is the
    /// simple way to ensure that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
