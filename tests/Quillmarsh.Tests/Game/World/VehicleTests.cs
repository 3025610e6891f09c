/*
 * Tests the drivable tank from entry to wreck: team lists, torque from the stick, wheel writes,
 * damage effects, camera views and removal, plus the weight list for vehicle kinds. Place loads,
 * positions and initialises a tank and steps once, so it is listed before a test goes on. Move and
 * StopMove only record wanted values; PhysicsStep carries them to the wheel colliders. Entering
 * and leaving go through IDrivable, which changes the vehicle's team and the list in the match
 * that holds it.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using Xunit;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class VehicleTests
{
    /// <summary>
    /// The tank's full torque, which is also the brake torque it applies when stopped.
    /// </summary>
    const float T = 100000f;

    /// <summary>
    /// Init comes after positioning and before the step, so the vehicle's first frame already has
    /// its kind and its place.
    /// </summary>
    static Vehicle Place(RoleWorld w, Vector3 at)
    {
        VehicleContent.Register();
        var prefab = Resources.Load<GameObject>(AssetPathTool.GetVehicleTypePath(EVehicleType.Tank))!;
        var go = EngineObject.Instantiate(prefab);
        go.transform.position = at;
        var vehicle = go.GetComponent<Vehicle>()!;
        vehicle.Init(500, EVehicleType.Tank);
        w.Step();
        return vehicle;
    }

    /// <summary>
    /// An id of 0 makes the role the player, which the camera test relies on; the tests use 7 and 9
    /// for other drivers.
    /// </summary>
    static Role Driver(RoleWorld w, int id, ETeam team, Vector3 at) => w.Create(CharacterContent.HeroKind, id, team, at);

    static List<Vehicle> Listed(RoleWorld w, ETeam team) => w.Match.m_pAllVehicleDict[team];

    /// <summary>
    /// Sets up the three cameras with only the normal one active, the state on foot. The result
    /// holds the normal view at index 0 and the vehicle view at index 1; the aim view is not
    /// returned.
    /// </summary>
    static VirtualCamera[] Views(RoleWorld w)
    {
        var cameras = w.Characters.Camera;
        cameras.m_pNormalVirtualCamera = new GameObject("Normal").AddComponent<VirtualCamera>();
        cameras.m_pAimVirtualCamera = new GameObject("Aim").AddComponent<VirtualCamera>();
        cameras.m_pVehicleVirtualCamera = new GameObject("Vehicle").AddComponent<VirtualCamera>();
        cameras.m_pAimVirtualCamera.gameObject.SetActive(false);
        cameras.m_pVehicleVirtualCamera.gameObject.SetActive(false);
        return new[] { cameras.m_pNormalVirtualCamera, cameras.m_pVehicleVirtualCamera };
    }

    [Fact]
    public void A_vehicle_is_listed_under_its_drivers_team_then_free_and_a_wreck_in_no_list()
    {
        using var w = new RoleWorld();
        var vehicle = Place(w, new Vector3(10, 0, 10));
        Assert.Contains(vehicle, Listed(w, ETeam.None));
        var driver = Driver(w, 7, ETeam.TeamB, new Vector3(8, 0, 10));
        // Usable means free to enter, so it turns false as soon as somebody drives.
        Assert.True(vehicle.IsUsable());
        ((IDrivable)vehicle).DriverEnter(driver, false);
        Assert.False(vehicle.IsUsable());
        Assert.Equal(new[] { vehicle }, Listed(w, ETeam.TeamB));
        Assert.DoesNotContain(vehicle, Listed(w, ETeam.None));
        // While driving, the driver's transform is the vehicle's own, so code that follows the
        // driver follows the tank. Leaving sets it back to the driver's model.
        Assert.Same(vehicle.transform, driver.m_pTransform);

        ((IDrivable)vehicle).DriverExit(driver);
        Assert.Equal(ETeam.None, vehicle.m_eTeam);
        Assert.Empty(Listed(w, ETeam.TeamB));
        Assert.Equal(new[] { vehicle }, Listed(w, ETeam.None));
        Assert.Same(driver.m_pModel, driver.m_pTransform);

        // Far beyond the tank's health of 900. After the step the wreck has to be missing from
        // each team's list, not just from the one for free vehicles.
        vehicle.BeHit(1e6f);
        w.Step();
        foreach (var list in w.Match.m_pAllVehicleDict.Values) Assert.DoesNotContain(vehicle, list);
    }

    /// <summary>
    /// The rows fit left = y + x and right = y - x, each limited to full torque. For (1, 1) the
    /// left side gets 2, limited to 1, and the right side 0; for (1, 0) the sides oppose and the
    /// tank turns on the spot. The ram areas follow the sign of y alone, so turning on the spot
    /// enables neither.
    /// </summary>
    public static TheoryData<Vector2, float, float, bool, bool> Inputs => new()
    {
        { new Vector2(0, 1), T, T, true, false },
        { new Vector2(1, 0), T, -T, false, false },
        { new Vector2(1, 1), T, 0f, true, false },
        { new Vector2(0, -1), -T, -T, false, true },
        { Vector2.Zero, 0f, 0f, false, false },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_stick_sets_each_sides_torque_and_the_ram_area_it_drives_toward(Vector2 stick, float left, float right, bool front, bool back)
    {
        using var w = new RoleWorld();
        var vehicle = Place(w, new Vector3(10, 0, 10));
        // Stopping first sets the brake and the stop stiffness, so the checks below prove that
        // Move itself releases both.
        vehicle.StopMove();
        // Move takes a point to head for, not a direction, so the stick is added to the current
        // position. A zero stick asks for the place where the vehicle already stands.
        vehicle.Move(vehicle.LocalPosCache + new Vector3(stick.X, 0f, stick.Y));
        Assert.Equal(left, vehicle.m_fLeftMotorTorque, 1f);
        Assert.Equal(right, vehicle.m_fRightMotorTorque, 1f);
        // A released stick rolls out: no brake.
        Assert.Equal(0f, vehicle.m_fBrakeTorque);
        Assert.Equal(front, vehicle.m_pFrontVehicleDamageArea!.activeSelf);
        Assert.Equal(back, vehicle.m_pBackVehicleDamageArea!.activeSelf);
        Assert.Equal(Vehicle.DriveStiffness, vehicle.m_vForwardFriction.stiffness);
    }

    [Fact]
    public void Wheels_are_written_only_when_a_wanted_value_changes_and_keep_the_last_torque_after_the_driver_leaves()
    {
        using var w = new RoleWorld();
        var vehicle = Place(w, new Vector3(10, 0, 10));
        var wheel = vehicle.m_pWheelCollidersLeft[0];
        vehicle.Move(vehicle.LocalPosCache + Vector3.UnitZ);
        // Until this call the wheel has not received the torque that Move recorded.
        vehicle.PhysicsStep();
        Assert.Equal(T, wheel.motorTorque);
        Assert.Equal(Vehicle.DriveStiffness, wheel.forwardFriction.stiffness);
        // Overwritten behind the vehicle's back: an unchanged wish must not write again.
        wheel.motorTorque = 1f;
        // The same offset from an unmoved vehicle gives the same wanted torque as before.
        vehicle.Move(vehicle.LocalPosCache + Vector3.UnitZ);
        vehicle.PhysicsStep();
        Assert.Equal(1f, wheel.motorTorque);
        // Stopping changes the wanted values, so the next physics step writes again and replaces
        // the 1 set by hand.
        vehicle.StopMove();
        vehicle.PhysicsStep();
        Assert.Equal(0f, wheel.motorTorque);
        Assert.Equal(T, wheel.brakeTorque);
        // Taken from the other side's fourth wheel, to show that the write reaches more than the
        // wheel watched so far.
        Assert.Equal(Vehicle.StopStiffness, vehicle.m_pWheelCollidersRight[3].forwardFriction.stiffness);

        var driver = Driver(w, 0, ETeam.TeamA, new Vector3(8, 0, 10));
        ((IDrivable)vehicle).DriverEnter(driver, false);
        vehicle.Move(vehicle.LocalPosCache + Vector3.UnitX);
        ((IDrivable)vehicle).DriverExit(driver);
        // Leaving does not clear the wanted torque: the opposed values of the last turn are still
        // there.
        Assert.Equal(T, vehicle.m_fLeftMotorTorque);
        Assert.Equal(-T, vehicle.m_fRightMotorTorque);
    }

    /// <summary>
    /// Damage against a full health of 900, so the limits lie at 450 and 180. A hit of 800 leaves
    /// 100 and is heavy; 500 leaves 400 and is light; 400 leaves 500 and shows nothing.
    /// </summary>
    public static TheoryData<float, bool, bool, bool> Degrees => new()
    {
        { 900f, false, true, true },   // full health to nothing: wreck and heavy damage, not light
        { 800f, false, true, false },  // below a fifth
        { 500f, true, false, false },  // below a half
        { 400f, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Degrees))]
    public void One_hit_switches_on_the_damage_degrees_of_the_health_left(float damage, bool light, bool heavy, bool wreck)
    {
        using var w = new RoleWorld();
        var vehicle = Place(w, new Vector3(10, 0, 10));
        // A single hit matters: effects stay on once lit, so reaching the same health in two hits
        // could light the light and the heavy one together.
        vehicle.BeHit(damage);
        var effects = vehicle.m_pDamageDegreeParticleSystemGoArray;
        Assert.Equal(new[] { light, heavy, wreck }, new[] { effects[0].activeSelf, effects[1].activeSelf, effects[2].activeSelf });
        Assert.True(vehicle.m_pCurrentData.Health >= 0f);
    }

    [Fact]
    public void Damage_effects_stay_on_and_the_vehicles_record_is_its_own()
    {
        using var w = new RoleWorld();
        var vehicle = Place(w, new Vector3(10, 0, 10));
        vehicle.BeHit(500f);
        // A negative hit goes through the same method, and the light effect lit by the first one
        // must survive it.
        vehicle.BeHit(-500f);
        Assert.True(vehicle.m_pDamageDegreeParticleSystemGoArray[0].activeSelf);
        // The shared table must keep the tank's starting health, since later vehicles of the kind
        // begin from it.
        Assert.Equal(900f, StaticInfo.Instance.m_pVehicleInitialData[EVehicleType.Tank].m_fHealth);
    }

    [Fact]
    public void A_destroyed_vehicle_kills_its_driver_jumps_and_is_removed_after_eight_seconds()
    {
        using var w = new RoleWorld();
        var vehicle = Place(w, new Vector3(10, 0, 10));
        var driver = Driver(w, 9, ETeam.TeamA, new Vector3(8, 0, 10));
        ((IDrivable)vehicle).DriverEnter(driver, false);
        // More than twice the full health, so one hit is certain to destroy the tank.
        vehicle.BeHit(2000f);
        w.Step();
        Assert.True(driver.IsDie());
        Assert.Null(driver.m_pDrivable);
        // The wreck still exists here but is already out of use, which keeps anyone from entering
        // it before it is removed.
        Assert.Equal(ECollectState.Inactive, vehicle.m_eCollectState);
        Assert.False(vehicle.IsUsable());
        // Seven seconds fall short of the eight second limit, and the further 1.5 go past it.
        w.StepSeconds(7f);
        Assert.True(vehicle != null);
        w.StepSeconds(1.5f);
        // The variable still holds a reference; the comparison is true because a destroyed engine
        // object compares equal to null. A plain reference check would not see the removal.
        Assert.True(vehicle == null);
    }

    [Fact]
    public void The_player_drives_with_the_vehicle_view_and_leaves_at_its_entry_offset_with_the_normal_view_back()
    {
        using var w = new RoleWorld();
        // The cameras must be in place before the player enters, as entering switches between
        // them.
        var views = Views(w);
        var vehicle = Place(w, new Vector3(10, 0, 10));
        var player = Driver(w, 0, ETeam.TeamA, new Vector3(7, 0, 10));
        // Remembered before entering: about three units to the side of the tank at (10, 0, 10),
        // the offset used again on leaving.
        var entry = player.LocalPosCache;
        ((IDrivable)vehicle).DriverEnter(player, false);
        Assert.True(views[1].gameObject.activeSelf);
        Assert.False(views[0].gameObject.activeSelf);
        Assert.True(vehicle.m_pEngineSound!.enabled);
        var block = new MaterialPropertyBlock();
        vehicle.m_pFlagMeshRenderer!.GetPropertyBlock(block);
        // Blue marks the driver's team. The colour is read from the renderer's property block,
        // where it is set per vehicle.
        Assert.Equal(new Color(0, 0, 1, 1), block.GetColor("_BaseColor"));

        // The vehicle moves on; the driver comes out at the same offset from where it now stands.
        vehicle.transform.position = new Vector3(20, 0, 10);
        // Lets the driver's model catch up with the moved tank before the distance is measured.
        w.Step();
        var now = vehicle.transform.localPosition;
        Assert.True(Vector3.Distance(now, player.m_pModel!.localPosition) < 0.01f);
        // Ends the exit clock by hand so that the key press below is not held back by it.
        player.m_pExitDrivableClock.EndNow();
        player.OnTouchDownJ();
        Assert.Null(player.m_pDrivable);
        Assert.True(views[0].gameObject.activeSelf);
        Assert.False(views[1].gameObject.activeSelf);
        Assert.False(vehicle.m_pEngineSound.enabled);
        // The offset is about (-3, 0, 0), so with the tank at x = 20 the player comes out near x =
        // 17 instead of at the old entry point.
        Assert.True(Vector3.Distance(now + (entry - new Vector3(10, 0, 10)), player.m_pTransform.localPosition) < 0.05f);
        vehicle.m_pFlagMeshRenderer.GetPropertyBlock(block);
        // Grey is the flag of a vehicle without a team, so leaving must repaint it.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), block.GetColor("_BaseColor"));
    }

    /// <summary>
    /// Each name is repeated by its weight, so Tank 2 and Helicopter 1 give three entries and a
    /// weight of 0 gives none. The misspelt name keeps its weight and enters as None twice instead
    /// of being dropped.
    /// </summary>
    public static TheoryData<string[], int[], EVehicleType[]> Weights => new()
    {
        { new[] { "Tank", "Helicopter" }, new[] { 2, 1 }, new[] { EVehicleType.Tank, EVehicleType.Tank, EVehicleType.Helicopter } },
        { new[] { "Tank", "Helicopter" }, new[] { 0, 1 }, new[] { EVehicleType.Helicopter } },
        { new[] { "Tnak" }, new[] { 2 }, new[] { EVehicleType.None, EVehicleType.None } },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Vehicle_weights_expand_in_order_and_a_misspelt_kind_enters_as_none(string[] names, int[] weights, EVehicleType[] expected)
    {
        var entries = names.Select((n, i) => new VehicleWeight(n, weights[i])).ToList();
        var types = new List<EVehicleType> { EVehicleType.Tank };
        types.Clear();
        // The list passed by reference was filled and emptied beforehand, so the expected entries
        // come from this call alone.
        VehicleWeight.ParseAndExpand(entries, ref types);
        Assert.Equal(expected, types);
    }

    [Fact]
    public void A_vehicles_health_never_goes_below_zero()
    {
        var data = new VehicleData { m_fHealth = 10f };
        // Assigned through the property, which holds the lower limit; the initialiser above writes
        // the raw field and bypasses it.
        data.Health = -5f;
        Assert.Equal(0f, data.Health);
    }
}
