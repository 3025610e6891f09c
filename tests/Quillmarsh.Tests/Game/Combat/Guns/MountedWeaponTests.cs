/*
 * Exercises mounted machine guns and turrets through their life: set down by a carrier, manned,
 * aimed, fired, emptied and removed. Each test opens its own GunWorld, gets a gun either from a
 * role that carries it or from GunContent.PlaceStand, and drives it with DriverEnter, DriverExit
 * and world steps before reading its state. DriverEnter has to come before firing or aiming, since
 * the gun acts for its gunner. The last tests check two helpers by themselves: the vector turn
 * MathQ.RotateTowards and the timing of the Recoil component.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Guns;

/// <summary>
/// xUnit runs tests of one collection one after another, so no two of these worlds are alive at the
/// same time.
/// </summary>
[Collection("Host")]
public class MountedWeaponTests
{
    /// <summary>
    /// No ammo stack is passed with the gun; the first test checks that its magazine comes filled
    /// all the same.
    /// </summary>
    static MachineGun Carried(GunWorld g, Role role) => GunWorld.Arm<MachineGun>(role, EItemType.M2Browning);

    /// <summary>Set down in view or out of it, the gun stays in play, unowned and under no team, well past the drop time.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_press_sets_a_carried_gun_down_without_firing_and_it_stays(bool visible)
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var gun = Carried(g, role);
        int magazine = gun.m_pCurrentData.m_iMagAmmo;
        Assert.True(magazine > 0);
        role.m_bIsVisable = visible;
        // The press is used up by setting the gun down: the unchanged magazine and the shot count
        // of 0 show that it does not also fire.
        role.OnTouchDownA();
        Assert.True(gun.m_bIsDeployed);
        Assert.Equal(magazine, gun.m_pCurrentData.m_iMagAmmo);
        Assert.Equal(0, gun.m_iSpawnedShotCount);
        Assert.True(role.m_pAcitveItem == null);
        Assert.True(gun.m_pOwner == null);
        Assert.Equal(EItemType.None, role.m_pBackPackDataList[0].m_eItemType);
        // A deployed gun has no owner, yet it must not be listed with the ownerless items. Its
        // place is the mounted weapon dictionary, under ETeam.None until someone mans it.
        Assert.Contains(gun, g.Match.m_pAllMountedWeaponDict[ETeam.None]);
        Assert.DoesNotContain(gun, g.Match.m_pAllNoOwnerItemHashSet);
        Assert.Equal(StaticInfo.VehicleLayer, gun.gameObject.layer);
        Assert.Equal(StaticInfo.PrimaryMask, gun.m_iRootItemType);
        var at = gun.transform.position;
        // The role stands at z = -10, so the gun lands two units in front of it.
        Assert.Equal(-8f, at.Z, 1);
        // Twenty seconds outlast the drop time, and the exact position check afterwards shows that
        // the gun does not slide or sink meanwhile.
        g.W.StepSeconds(20f);
        Assert.True(gun.m_bActiveGo);
        Assert.Equal(ECollectState.Active, gun.m_eCollectState);
        Assert.Equal(at, gun.transform.position);
        Assert.False(gun.IsDie());
    }

    [Fact]
    public void Manning_moves_the_gun_to_the_gunner_s_team_and_leaving_gives_back_the_item_by_its_slot()
    {
        using var g = new GunWorld();
        var setter = g.Role(new Vector3(0f, 0f, -10f));
        var gun = Carried(g, setter);
        setter.OnTouchDownA();
        // The gunner is on TeamB so that the move between dictionary keys can be seen in both
        // directions.
        var gunner = g.Role(new Vector3(3f, 0f, -12f), team: ETeam.TeamB);
        var rifle = GunWorld.Arm<GunWeapon>(gunner, EItemType.AK47, (EItemType.Ammo762, 30));
        Assert.True(gun.IsUsable());
        gun.DriverEnter(gunner, false);
        Assert.Contains(gun, g.Match.m_pAllMountedWeaponDict[ETeam.TeamB]);
        Assert.DoesNotContain(gun, g.Match.m_pAllMountedWeaponDict[ETeam.None]);
        Assert.True(gunner.m_pAcitveItem == gun);
        Assert.False(gun.IsUsable());
        // Slot 0 holds the rifle. The gun remembers that index on entry, and DriverExit uses it to
        // put the rifle back in hand.
        Assert.Equal(0, gun.m_iPreSlotIndex);
        Assert.True(gunner.m_pFullBodyBipedIK!.leftHandEffector.target == gun.m_pLeftIkPos);
        Assert.Equal(1f, gunner.m_pFullBodyBipedIK.rightHandEffector.positionWeight);
        // The gunner is placed GunnerSetBack behind the gun along its forward axis. Only X and Z
        // are compared, because the height of the feet need not match that of the gun.
        var behind = gun.transform.position - gun.transform.forward * MountedWeapon.GunnerSetBack;
        var stands = gunner.m_pTransform.position;
        Assert.True(new Vector2(behind.X - stands.X, behind.Z - stands.Z).Length() < 0.1f, $"{behind} {stands}");
        g.W.Step();
        gun.DriverExit(gunner);
        Assert.Contains(gun, g.Match.m_pAllMountedWeaponDict[ETeam.None]);
        Assert.DoesNotContain(gun, g.Match.m_pAllMountedWeaponDict[ETeam.TeamB]);
        Assert.True(gunner.m_pAcitveItem == rifle);
        Assert.True(gunner.m_pDrivable == null);
        Assert.Equal(0f, gunner.m_pFullBodyBipedIK.leftHandEffector.positionWeight);

        // Second case, a gunner with empty hands: there is no slot to remember, so the index is
        // Unit.Stale and leaving must not put anything in hand.
        var bare = g.Role(new Vector3(-3f, 0f, -12f));
        if (bare.m_pAcitveItem != null) bare.SwitchItem();
        gun.DriverEnter(bare, false);
        Assert.Equal(Unit.Stale, gun.m_iPreSlotIndex);
        gun.DriverExit(bare);
        Assert.True(bare.m_pAcitveItem == null);
    }

    [Fact]
    public void A_manned_gun_fires_at_its_own_rate_without_kick_casing_or_camera_climb()
    {
        using var g = new GunWorld();
        var player = g.Role(new Vector3(0f, 0f, -10f), player: true);
        var stand = GunContent.PlaceStand(new UnitPool<Item>(GunContent.FixedMachineGunPath), EItemType.M2Browning, new Vector3(0f, 0f, -6f), Quaternion.Identity)!;
        stand.DriverEnter(player, false);
        var camera = g.W.Characters.Camera;
        // Camera angle and magazine are read after manning, so that only the firing can change
        // them.
        float y = camera.m_fY;
        int magazine = stand.m_pCurrentData.m_iMagAmmo;
        stand.OnChargeStart();
        for (int f = 0; f < 60; f++)
        {
            stand.OnCharging();
            g.W.Step();
        }
        int shots = magazine - stand.m_pCurrentData.m_iMagAmmo;
        float rate = stand.m_pInitialData!.Frequency;
        // Frequency is the time between shots, and 60 frames are taken as one second. The lower
        // bound lets each shot come up to a frame late, the upper one allows two extra shots. At
        // 0.1 seconds that gives 1 / 0.1167 = 8 to 10 + 2 = 12 shots.
        Assert.InRange(shots, (int)(1f / (rate + 1f / 60f)), (int)(1f / rate) + 2);
        Assert.Equal(y, camera.m_fY);
        Assert.Null(stand.m_pRecoil);
    }

    [Fact]
    public void A_fixed_gun_emptied_while_manned_stays_and_goes_once_its_gunner_leaves()
    {
        using var g = new GunWorld();
        var stand = GunContent.PlaceStand(new UnitPool<Item>(GunContent.FixedMachineGunPath), EItemType.M2Browning, new Vector3(0f, 0f, -6f), Quaternion.Identity)!;
        Assert.Equal(EMountedDeployType.Fixed, stand.m_eMountedDeployType);
        Assert.True(MountedWeapon.IsMountDeployed(stand, EMountedDeployType.Fixed));
        var gunner = g.Role(new Vector3(0f, 0f, -8f));
        stand.DriverEnter(gunner, false);
        // The magazine is emptied directly while the gun is manned. Being manned keeps it alive
        // for the whole second; DriverExit then makes it die at once, and the world steps that
        // follow take it out of play and out of the dictionary.
        stand.m_pCurrentData.m_iMagAmmo = 0;
        g.W.StepSeconds(1f);
        Assert.True(stand.m_bActiveGo);
        Assert.False(stand.IsDie());
        stand.DriverExit(gunner);
        Assert.True(stand.IsDie());
        Assert.False(stand.IsUsable());
        g.W.StepSeconds(0.5f);
        Assert.False(stand.m_bActiveGo);
        Assert.DoesNotContain(stand, g.Match.m_pAllMountedWeaponDict[ETeam.None]);
    }

    [Fact]
    public void A_dead_turret_is_thrown_off_its_stand_and_removed_eight_seconds_later()
    {
        using var g = new GunWorld();
        var turret = (Turret)GunContent.PlaceStand(new UnitPool<Item>(GunContent.TurretPath), EItemType.M2Browning_Blue, new Vector3(0f, 0f, 0f), Quaternion.Identity)!;
        var gunner = g.Role(new Vector3(0f, 0f, -2f));
        turret.DriverEnter(gunner, false);
        // A manned turret adds its gunner's attack to its own, and the sum falls back as soon as
        // the gunner leaves.
        Assert.Equal(turret.m_pInitialData!.m_fAttack + gunner.m_pCurrentData.m_fAttack, turret.Attack());
        turret.DriverExit(gunner);
        Assert.Equal(turret.m_pInitialData.m_fAttack, turret.Attack());
        // Nobody mans the turret now, so running dry kills it within two steps. Its body stops
        // being kinematic, which lets physics throw the wreck.
        turret.m_pCurrentData.m_iMagAmmo = 0;
        g.W.Step(2);
        Assert.Equal(ECollectState.Inactive, turret.m_eCollectState);
        var body = turret.GetComponent<Rigidbody>()!;
        Assert.False(body.isKinematic);
        Assert.Equal(Turret.WreckMass, body.mass);
        // Two steps and 7 seconds stay under the eight second limit; another 1.5 seconds pass it.
        g.W.StepSeconds(7f);
        Assert.True(turret != null);
        g.W.StepSeconds(1.5f);
        // The local still holds its reference, so this can only be true through the engine's own
        // == for destroyed objects. Assert.Null would look at the reference and fail.
        Assert.True(turret == null);
    }

    /// <summary>A gunner looking off to a side: the machine gun stops at its yaw limits of ±60° across 0/360, a turret follows round.</summary>
    [Theory]
    [InlineData(false, 90f, 60f)]
    [InlineData(false, -90f, 300f)]
    [InlineData(false, 30f, 30f)]
    [InlineData(true, 170f, 170f)]
    [InlineData(true, -90f, 270f)]
    public void The_gun_turns_toward_the_look_at_point_within_its_limits(bool turret, float bearing, float yaw)
    {
        using var g = new GunWorld();
        var path = turret ? GunContent.TurretPath : GunContent.FixedMachineGunPath;
        var kind = turret ? EItemType.M2Browning_Blue : EItemType.M2Browning;
        var stand = GunContent.PlaceStand(new UnitPool<Item>(path), kind, new Vector3(0f, 0f, 0f), Quaternion.Identity)!;
        // A high turning speed lets the gun settle within the 60 frames, so the test measures the
        // yaw limit and not the speed.
        stand.m_fAngleSpeed = 20f;
        var gunner = g.Role(new Vector3(0f, 0f, -2f));
        stand.DriverEnter(gunner, false);
        var muzzle = stand.m_pBulletSpawnPoint!.position;
        // The target lies 30 units from the muzzle at the given bearing. At -90 the machine gun
        // stops at -60, read as 300, while the turret goes on to 270.
        var target = muzzle + Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, bearing, 0f)) * 30f;
        for (int f = 0; f < 60; f++)
        {
            gunner.m_vAIFocusPos = target;
            g.W.Step();
        }
        float got = stand.m_pHorizontalAnchor!.localEulerAngles.Y;
        // DeltaAngle takes the short way round the circle, so 359 against 1 counts as 2 degrees
        // and not 358.
        Assert.InRange(Mathf.DeltaAngle(got, yaw), -2f, 2f);
    }

    [Fact]
    public void At_one_radian_a_second_a_quarter_turn_takes_about_1_6_seconds()
    {
        var v = Vector3.UnitZ * 3f;
        float dt = 1f / 60f, t = 0f;
        // The loop ends about 0.0045 radians short of the target, as rounding could keep the dot
        // product from ever reaching 1. A quarter turn is 1.571 radians, so at 1/60 per frame it
        // takes about 94 frames, or 1.57 seconds. The limit of 5 seconds stops a turn that never
        // arrives.
        while (Vector3.Dot(Vector3.Normalize(v), Vector3.UnitX) < 0.99999f && t < 5f)
        {
            v = MathQ.RotateTowards(v, Vector3.UnitX * 7f, 1f * dt);
            t += dt;
        }
        Assert.InRange(t, 1.55f, 1.6f);
        // The target has length 7 on purpose: only its direction may count, so the turned vector
        // keeps its length of 3.
        Assert.Equal(3f, v.Length(), 4);
    }

    /// <summary>Turns keep the length, stop at the target, and a zero or opposite vector has an answer.</summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 1f, 0f, 0f, 10f, 2f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 0.5f, 0.479426f, 0f, 0.877583f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f, 0.5f, 0f, 0.877583f, 0.479426f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void Rotate_towards_turns_a_direction_by_at_most_the_angle(float cx, float cy, float cz, float tx, float ty, float tz, float radians, float ex, float ey, float ez)
    {
        // Signs are dropped below because a vector turned toward its exact opposite may go round
        // either way. From up to down by 0.5 radians, cos 0.5 = 0.8776 stays on Y and sin 0.5 =
        // 0.4794 appears on Z, with either sign.
        var v = MathQ.RotateTowards(new Vector3(cx, cy, cz), new Vector3(tx, ty, tz), radians);
        Assert.Equal(MathF.Abs(ex), MathF.Abs(v.X), 4);
        Assert.Equal(MathF.Abs(ey), MathF.Abs(v.Y), 4);
        Assert.Equal(MathF.Abs(ez), MathF.Abs(v.Z), 4);
    }

    [Fact]
    public void The_kick_lasts_its_time_divided_by_the_speed()
    {
        using var g = new GunWorld();
        var go = new GameObject("Kick");
        var recoil = go.AddComponent<Recoil>();
        recoil.recoilTime = 0.2f;
        // A recoil that was never fired counts as finished.
        Assert.True(recoil.IsFinished());
        // The second argument is the speed: 0.2 / 2 = 0.1 seconds, over by 0.12. At speed 0.5 the
        // kick lasts 0.4 seconds, so it is still running after 0.3.
        recoil.Fire(1f, 2f);
        Assert.False(recoil.IsFinished());
        g.W.StepSeconds(0.12f);
        Assert.True(recoil.IsFinished());
        recoil.Fire(1f, 0.5f);
        g.W.StepSeconds(0.3f);
        Assert.False(recoil.IsFinished());
        Assert.Equal(0f, Recoil.Curve(0f, 0.2f));
        // The second argument of Curve places the peak: the value is 1 there and 0 at both 0 and
        // 1.
        Assert.Equal(1f, Recoil.Curve(0.2f, 0.2f), 4);
        Assert.Equal(0f, Recoil.Curve(1f, 0.2f));
    }
}
