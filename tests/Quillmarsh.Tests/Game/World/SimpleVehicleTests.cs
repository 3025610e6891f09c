/*
 * Puts traffic cars into a stepped test world and checks how they pick a route, share merged
 * meshes, jump between points and switch movement mode with the player's distance. A test creates
 * a RoleWorld, places points through Point and a car through Car, then calls Step so the car's own
 * per-frame work runs before its fields are read. The match in that world holds the list of route
 * points and the mesh cache, so cars of one test share both. Points must exist before a car that
 * is to draw its route from the match.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class SimpleVehicleTests
{
    /// <summary>
    /// Builds a car from the prefab at the path and appends the given points before a step has run.
    /// With no points the list stays empty, which is the case where the car has to look for a route
    /// itself. The object's name is set by hand because the mesh cache is keyed by it.
    /// </summary>
    static SimpleVehicle Car(string path, Vector3 at, params VehiclePoint[] route)
    {
        VehicleContent.Register();
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(path)!);
        go.name = path == VehicleContent.TrafficCarAPath ? VehicleContent.TrafficCarAName : VehicleContent.TrafficCarBName;
        go.transform.position = at;
        var car = go.GetComponent<SimpleVehicle>()!;
        car.m_pVehiclePointList.AddRange(route);
        return car;
    }

    static VehiclePoint Point(RoleWorld w, Vector3 at, bool transmit = false)
    {
        var go = new GameObject("VehiclePoint");
        go.transform.position = at;
        var point = go.AddComponent<VehiclePoint>();
        point.m_bTransmit = transmit;
        return point;
    }

    [Fact]
    public void An_empty_route_draws_two_of_the_scenes_points_and_without_any_the_car_stays_parked_with_one_warning()
    {
        using var w = new RoleWorld();
        Point(w, new Vector3(30, 0, 0));
        Point(w, new Vector3(40, 0, 0));
        // Gives the points a frame before the car exists, so that the match knows them when the
        // car looks for a route.
        w.Step();
        var car = Car(VehicleContent.TrafficCarAPath, new Vector3(50, 0, 50));
        w.Step();
        Assert.Equal(2, car.m_pVehiclePointList.Count);
        Assert.All(car.m_pVehiclePointList, p => Assert.Contains(p, w.Match.m_pAllVehiclePointList));
        // Which two points are drawn is left open; the test only requires that the car heads for
        // the first of them.
        Assert.Equal(car.m_pVehiclePointList[0].transform.position, car.m_vTargetPos);

        // Empties the match's list, not the first car's own route, so only the next car finds
        // nothing to draw from.
        w.Match.m_pAllVehiclePointList.Clear();
        w.Log.Expect("stays parked");
        var parked = Car(VehicleContent.TrafficCarBPath, new Vector3(60, 0, 50));
        // Three steps with a single warning expected show that the message is not repeated each
        // frame. Brake torque equal to the maximum is what parked means here.
        w.Step(3);
        Assert.Empty(parked.m_pVehiclePointList);
        Assert.Equal(parked.m_fMaxTorque, parked.m_fBrakeTorque);
        Assert.Single(w.Log.Lines, l => l.level == LogLevel.Warning && l.message.Contains("stays parked"));
    }

    [Fact]
    public void Two_cars_of_one_name_share_the_merged_meshes_and_glass_and_wheels_stay_out_of_them()
    {
        using var w = new RoleWorld();
        var a = Point(w, new Vector3(30, 0, 0));
        var first = Car(VehicleContent.TrafficCarAPath, new Vector3(50, 0, 50), a);
        var second = Car(VehicleContent.TrafficCarAPath, new Vector3(60, 0, 50), a);
        w.Step(2);
        var cache = w.Match.m_pSimpleVehicleMeshDict;
        // Two cars but two entries: one normal and one low-detail mesh under the shared name. A
        // key that differed per car would give four.
        Assert.Equal(2, cache.Count);
        var model = first.m_pModelGo!.GetComponent<MeshFilter>()!.sharedMesh;
        Assert.Same(model, second.m_pModelGo!.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Same(cache[VehicleContent.TrafficCarAName + SimpleVehicle.ModelSuffix], model);
        Assert.Same(cache[VehicleContent.TrafficCarAName + SimpleVehicle.ModelLodSuffix], second.m_pModelLodGo!.GetComponent<MeshFilter>()!.sharedMesh);
        // The low-detail mesh carries the wheels as well; neither carries the glass.
        var lod = cache[VehicleContent.TrafficCarAName + SimpleVehicle.ModelLodSuffix];
        Assert.True(lod.vertexCount > model!.vertexCount);
        Assert.All(first.m_pGlassArray, g => Assert.True(g != null));
        // The four wheels enter the child count below, together with the two merged children and
        // two panes of glass.
        Assert.Equal(4, first.m_pWheelGoList.Count);
        // Only the merged children, the glass and the wheels are left.
        Assert.Equal(2 + 2 + 4, first.transform.childCount);
        // Sharing a mesh does not mean sharing renderer settings: the first car's low-detail
        // renderer casts no shadow, the second's does.
        Assert.Equal(ShadowCastingMode.Off, first.m_pModelLodGo!.GetComponent<MeshRenderer>()!.shadowCastingMode);
        Assert.Equal(ShadowCastingMode.On, second.m_pModelLodGo.GetComponent<MeshRenderer>()!.shadowCastingMode);
    }

    [Fact]
    public void The_transmit_pair_jumps_the_car_and_the_last_point_leads_back_to_the_first()
    {
        using var w = new RoleWorld();
        // Both a and b carry the transmit flag and c does not, so the leg from a to b is a jump
        // while the other legs are driven.
        var a = Point(w, new Vector3(10, 0, 0), transmit: true);
        var b = Point(w, new Vector3(80, 0, 0), transmit: true);
        var c = Point(w, new Vector3(80, 0, 40));
        // Starting half a unit from a makes a count as reached on the very first step.
        var car = Car(VehicleContent.TrafficCarAPath, new Vector3(10, 0, 0.5f), a, b, c);
        w.Step();
        Assert.Equal(b.transform.position, car.transform.position);
        Assert.Equal(1, car.m_iPointIndex);
        Assert.Equal(b.transform.position, car.m_vTargetPos);
        // The car now stands on b, and c is no transmit point, so only the target changes.
        w.Step();
        Assert.Equal(c.transform.position, car.m_vTargetPos);
        // Moved by hand instead of driven, so the wrap from the third point back to index 0 shows
        // within two steps.
        car.transform.position = c.transform.position;
        w.Step(2);
        Assert.Equal(0, car.m_iPointIndex);
        Assert.Equal(a.transform.position, car.m_vTargetPos);
    }

    /// <summary>
    /// One distance from inside each band; the exact limits are not pinned. Torque and Rolling both
    /// count as near and keep the detailed parts, while Agent alone changes to the low-detail mesh.
    /// </summary>
    public static TheoryData<float, SimpleVehicle.EBand, bool> Bands => new()
    {
        { 5f, SimpleVehicle.EBand.Torque, true },
        { 20f, SimpleVehicle.EBand.Rolling, true },
        { 40f, SimpleVehicle.EBand.Agent, false },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_band_follows_the_players_distance_with_a_single_merged_mesh_far_away(float distance, SimpleVehicle.EBand band, bool near)
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 0));
        w.Match.m_pPlayer = player;
        // The route runs at right angles to the line towards the player, so driving along it
        // hardly changes the distance under test.
        var car = Car(VehicleContent.TrafficCarAPath, new Vector3(distance, 0, 0), Point(w, new Vector3(distance, 0, 100)));
        w.Step(2);
        Assert.Equal(band, car.m_eBand);
        Assert.Equal(near, car.m_pModelGo!.activeSelf);
        Assert.Equal(!near, car.m_pModelLodGo!.activeSelf);
        // A kinematic body ignores forces, so wheel torque could not move it; that state fits only
        // the far band.
        Assert.Equal(!near, car.m_pRigidbody!.isKinematic);
        Assert.All(car.m_pWheelGoList, g => Assert.Equal(near, g.activeSelf));
        Assert.All(car.m_pGlassArray, g => Assert.Equal(near, g.activeSelf));
    }

    [Fact]
    public void No_player_or_a_dead_one_counts_as_far()
    {
        using var w = new RoleWorld();
        // Two units from the origin would be the Torque band for a living player, as the 5 unit
        // case above shows, so Agent can only come from the missing or dead player.
        var car = Car(VehicleContent.TrafficCarAPath, new Vector3(2, 0, 0), Point(w, new Vector3(2, 0, 100)));
        w.Match.m_pPlayer = null;
        w.Step(2);
        Assert.Equal(SimpleVehicle.EBand.Agent, car.m_eBand);
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, Vector3.Zero);
        w.Match.m_pPlayer = player;
        player.m_pCurrentData.m_fHealth = 0f;
        w.Step();
        Assert.Equal(SimpleVehicle.EBand.Agent, car.m_eBand);
    }

    [Fact]
    public void A_near_car_faster_than_its_agent_gets_no_torque_until_it_slows()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, Vector3.Zero);
        w.Match.m_pPlayer = player;
        var car = Car(VehicleContent.TrafficCarAPath, new Vector3(3, 0, 0), Point(w, new Vector3(3, 0, 50)));
        w.Step(2);
        // A speed is never below zero, so an agent speed of -1 makes even a standing car the
        // faster one.
        car.m_fAgentSpeed = -1f;
        // Non-zero start values prove that the step itself clears the torque.
        car.m_fLeftMotorTorque = car.m_fRightMotorTorque = 7f;
        w.Step();
        Assert.Equal((0f, 0f), (car.m_fLeftMotorTorque, car.m_fRightMotorTorque));
        // Rules out that the zeros merely come from a maximum of zero.
        Assert.True(car.m_fMaxTorque > 0f);
    }

    [Fact]
    public void The_torque_estimate_scales_with_speed_mass_and_radius_over_acceleration_and_wheels()
    {
        // Worked through: 6 / 4 = 1.5, times 1200 / 4 = 300 gives 450, times 0.45 gives 202.5,
        // times 15 gives 3037.5.
        Assert.Equal(6f / 4f * 1200f / 4f * 0.45f * 15f, SimpleVehicle.EstimateMaxTorque(6f, 1200f, 0.45f, 4f, 4), 2);
        // Zero acceleration must give zero, where a plain division would give infinity.
        Assert.Equal(0f, SimpleVehicle.EstimateMaxTorque(6f, 1200f, 0.45f, 0f, 4));
    }
}
