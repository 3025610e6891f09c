/*
 * Checks how points placed in a scene enter the match's lists, and what three of them do
 * afterwards: a save point writes the save when asked from close by, a move point walks its cached
 * position along timed legs, and a physics point is listed again once its occupants have left.
 * Points are built with Place inside the MatchScene callback, so they exist as the scene is built;
 * the tests then read the lists on scene.Match, call the point directly or step time.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

[Collection("Host")]
public class MapPointTests
{
    /// <summary>
    /// The object stays inactive until its position and fields are set, so whatever the point does
    /// on becoming active sees the final values. A TeamPoint, for example, is filed under its
    /// m_eTeam, which must be known by then.
    /// </summary>
    static T Place<T>(string name, Vector3 at, Action<T>? set = null) where T : Point
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.position = at;
        var point = go.AddComponent<T>();
        if (set != null) set(point);
        go.SetActive(true);
        return point;
    }

    [Fact]
    public void Every_point_kind_registers_in_its_list_and_the_quiet_ones_stop_updating()
    {
        TeamPoint team = null!;
        FirstPoint first = null!;
        CoverPoint cover = null!;
        AdvantagePoint advantage = null!;
        WildPoint wild = null!;
        VehiclePoint vehicle = null!;
        SavePoint save = null!;
        PhysicsPoint physics = null!;
        using var scene = new MatchScene(() =>
        {
            team = Place<TeamPoint>("Team", new Vector3(1, 0, 0), p => p.m_eTeam = ETeam.TeamB);
            first = Place<FirstPoint>("First", new Vector3(2, 0, 0));
            cover = Place<CoverPoint>("Cover", new Vector3(3, 0, 0));
            advantage = Place<AdvantagePoint>("Advantage", new Vector3(4, 0, 0));
            wild = Place<WildPoint>("Wild", new Vector3(5, 0, 0));
            vehicle = Place<VehiclePoint>("Vehicle", new Vector3(6, 0, 0));
            save = Place<SavePoint>("Save", new Vector3(7, 0, 0));
            physics = Place<PhysicsPoint>("Physics", new Vector3(8, 0, 0));
        });
        var m = scene.Match;
        Assert.Equal(new[] { team }, m.m_pAllTeamPointDict[ETeam.TeamB]);
        Assert.Equal(new[] { first }, m.m_pAllFirstPointList);
        Assert.Equal(new[] { cover }, m.m_pAllCoverPointList);
        Assert.Equal(new[] { advantage }, m.m_pAllAdvantagePointList);
        Assert.Equal(new[] { wild }, m.m_pAllWildPointList);
        Assert.Equal(new[] { vehicle }, m.m_pAllVehiclePointList);
        Assert.Equal(new[] { save }, m.m_pAllSavePointList);
        Assert.Equal(new[] { physics }, m.m_pAllPhysicsPointList);
        Assert.All(new Behaviour[] { team, first, cover, advantage, wild, vehicle, save }, p => Assert.False(p.enabled));
        Assert.True(physics.enabled);
        // The cached position has to match the place given before activation, without any step in
        // between.
        Assert.Equal(new Vector3(3, 0, 0), cover.m_vLocalPosCache);
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void A_save_point_of_scale_six_saves_within_three(float distance, bool saves)
    {
        SavePoint save = null!;
        using var scene = new MatchScene(() =>
        {
            new GameObject("Persist").AddComponent<PersistManager>();
            // The reach is half the x scale: 6 / 2 = 3, so 2.9 saves and 3.1 does not.
            save = Place<SavePoint>("Save", Vector3.Zero, p => p.transform.localScale = new Vector3(6, 1, 1));
        });
        // A key already stored would make the 3.1 case look like a save.
        Prefs.DeleteKey(PersistManager.SaveKey);
        save.SaveHandle(new Vector3(distance, 0, 0));
        Assert.Equal(saves, Prefs.HasKey(PersistManager.SaveKey));
    }

    [Fact]
    public void The_first_move_point_to_name_a_kind_serves_it_and_one_naming_none_is_free()
    {
        MovePoint a = null!, b = null!, free = null!;
        using var scene = new MatchScene(() =>
        {
            // A names the kind through the single field and B through the list. Both ways count,
            // and as A is placed first it keeps the entry; B is left out of the dictionary but
            // does not become free either, because it did name a kind.
            a = Place<MovePoint>("A", Vector3.Zero, p => p.m_sCharacterType = nameof(ECharacterType.Vessa));
            b = Place<MovePoint>("B", Vector3.Zero, p => p.m_pCharacterTypeList.Add(nameof(ECharacterType.Vessa)));
            free = Place<MovePoint>("Free", Vector3.Zero);
        });
        Assert.Same(a, scene.Match.m_pAllMovePointDict[ECharacterType.Vessa]);
        Assert.Single(scene.Match.m_pAllMovePointDict);
        Assert.Equal(new[] { free }, scene.Match.m_pNotUsedMovePointList);
    }

    [Fact]
    public void A_move_point_times_its_legs_by_the_walkers_speed_rests_at_nodes_and_moves_only_its_cached_place()
    {
        MovePoint point = null!;
        using var scene = new MatchScene(() =>
        {
            var nodes = new MoveObjectNode[3];
            // Two legs of 10 units at right angles, so X shows progress on the first leg and Z on
            // the second.
            var places = new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10) };
            for (int i = 0; i < 3; i++)
            {
                var marker = new GameObject("Node " + i).transform;
                marker.position = places[i];
                nodes[i] = new MoveObjectNode { m_pTransform = marker, m_fSleepTime = i == 0 ? 1f : 0f };
            }
            point = Place<MovePoint>("Walker", Vector3.Zero, p => p.m_pMoveObjectNodeArray = nodes);
        });
        point.Init(2f);
        // A leg's time is its length over the speed: 10 / 2 = 5 s here and 10 / 5 = 2 s below.
        // Calling Init again replaces the earlier time.
        Assert.Equal(5f, point.m_pMoveObjectNodeArray[0].m_fTime, 4);
        point.Init(5f);
        Assert.Equal(2f, point.m_pMoveObjectNodeArray[0].m_fTime, 4);
        point.Init(2f);
        // from the first node, as a walker finds it after its legs have been timed
        point.m_iNodeIndex = 0;
        point.m_fLegTime = point.m_fResumeTime = 0f;
        // 2.5 s at speed 2 covers 5 of the 10 units, while the point's own transform stays at the
        // origin.
        scene.StepSeconds(2.5f);
        Assert.InRange(point.m_vLocalPosCache.X, 4.5f, 5.5f);
        Assert.Equal(Vector3.Zero, point.transform.position);
        // Now 5.2 s in all: the 5 s leg is done and the index is 1. Node 0's sleep of 1 s is spent
        // here, at the end of its leg, so the position holds until about 6 s and Z grows after
        // that.
        scene.StepSeconds(2.7f);
        Assert.Equal(1, point.m_iNodeIndex);
        var resting = point.m_vLocalPosCache;
        scene.StepSeconds(0.8f);
        Assert.Equal(resting, point.m_vLocalPosCache);
        scene.StepSeconds(1.5f);
        Assert.True(point.m_vLocalPosCache.Z > 0f);
    }

    [Fact]
    public void A_physics_point_with_two_occupants_is_listed_once_when_both_have_left()
    {
        PhysicsPoint point = null!;
        using var scene = new MatchScene(() => point = Place<PhysicsPoint>("Free space", Vector3.Zero));
        var list = scene.Match.m_pAllPhysicsPointList;
        var crate = new GameObject("Crate").AddComponent<BoxCollider>();
        var barrel = new GameObject("Barrel").AddComponent<BoxCollider>();
        point.OnTriggerEnter(crate);
        point.OnTriggerEnter(barrel);
        Assert.Empty(list);
        point.OnTriggerExit(crate);
        // The barrel is still inside, so the point must stay off the list; a plain flag instead of
        // a count would list it again here.
        Assert.Empty(list);
        point.OnTriggerExit(barrel);
        Assert.Equal(new[] { point }, list);
        // An exit with nothing left inside must not add the point a second time.
        point.OnTriggerExit(barrel);
        Assert.Single(list);
    }
}
