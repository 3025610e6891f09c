/*
 * Checks what the match makes and when: shared and warmed pools, stored buildings, the player and
 * partners from saved records, teams from chosen kinds, and revived characters. Records and points
 * are set up in the MatchScene callback, because the match uses them as it starts; where something
 * must change between building the scene and its first frame, firstFrame is false and the test
 * steps by hand. Two tests alter shared content, a table row and a registered prefab, and put it
 * back in a finally block. New unit ids start at 20001, which the tests use to see how many were
 * handed out.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Characters;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>A building as the stored buildings are made again: it records the work it was given.</summary>
public sealed class RecordingBuild : Build
{
    /// <summary>
    /// Holds the time from the latest BuildInit call, so the test can see that the stored make time
    /// reached the building.
    /// </summary>
    public float m_fGivenMakeTime;
    public bool m_bDeployed;

    /// <summary>
    /// The base is not called, so its production setup does not run; the queue, stack and product
    /// are dropped.
    /// </summary>
    public override void BuildInit(List<StackItem> queue, List<StackItem> stack, float makeTime, EItemType productType) => m_fGivenMakeTime = makeTime;

    /// <summary>
    /// The base still runs, so the building is really deployed as well as recorded.
    /// </summary>
    public override void DoDeploy()
    {
        m_bDeployed = true;
        base.DoDeploy();
    }
}

[Collection("Host")]
public class MatchSpawningTests
{
    [Fact]
    public void Kinds_that_share_an_asset_share_one_pool()
    {
        // The order matters: the tables must exist before the row is edited, and the row must be
        // edited before the scene is built, as the pools are compared right after that.
        DefinitionTables.Build();
        var row = StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.RangeKind];
        var before = row.m_eAssetCharacterType;
        row.m_eAssetCharacterType = CharacterContent.FighterKind;
        try
        {
            using var scene = new MatchScene();
            var pools = scene.Match.m_pCharacterPoolDict;
            Assert.Same(pools[CharacterContent.FighterKind], pools[CharacterContent.RangeKind]);
            Assert.NotSame(pools[CharacterContent.FighterKind], pools[CharacterContent.HeroKind]);
            // The lookup method follows the same sharing, so asking for the range kind gives the
            // pool it has in common with the fighter.
            Assert.Same(pools[CharacterContent.RangeKind], scene.Match.CharacterPool(CharacterContent.RangeKind));
        }
        finally
        {
            row.m_eAssetCharacterType = before;
        }
    }

    [Fact]
    public void The_first_frame_warms_the_hot_pools_and_every_warmed_unit_comes_back()
    {
        using var scene = new MatchScene();
        // The wait gives the warmed units time to return. The counts below are of units lying in
        // the stacks again, so one that did not come back would make its number too small.
        scene.StepSeconds(0.5f);
        var match = scene.Match;
        Assert.Equal((20, 10, 10, 20, 10, 40, 22, 5, 30),
            (match.m_pBloodPool.m_pStack.Count, match.m_pHeadBloodPool.m_pStack.Count, match.m_pExplosionPool.m_pStack.Count,
             match.m_pBigCasingPool.m_pStack.Count, match.m_pRocketPool.m_pStack.Count, match.m_pImpactConcretePool.m_pStack.Count,
             match.m_pBulletPool.m_pStack.Count, match.m_pArrowPool.m_pStack.Count, match.m_pDropGoldPool.m_pStack.Count));
    }

    /// <summary>
    /// A row whose asset kind is None uses the item's own kind as its asset. The path must come
    /// from that resolved kind, or the prefab registered under it would not be the one the match
    /// loads.
    /// </summary>
    static (EItemType kind, string path) BuildKind()
    {
        var row = StaticInfo.Instance.m_pItemInitialData[EItemType.Furnace_Gray];
        var asset = row.m_eAssetItemType == EItemType.None ? EItemType.Furnace_Gray : row.m_eAssetItemType;
        return (EItemType.Furnace_Gray, AssetPathTool.GetItemTypePath(asset));
    }

    [Fact]
    public void Stored_buildings_come_back_in_order_with_fresh_ids_and_an_unmakeable_one_is_kept()
    {
        DefinitionTables.Build();
        var (kind, path) = BuildKind();
        var rows = StaticInfo.Instance.m_pItemInitialData;
        // Takes the first kind without a row in the item table, so the test is not tied to a fixed
        // name that might gain a row.
        var poolless = EnumInfo<EItemType>.Values.First(v => v != EItemType.None && !rows.ContainsKey(v));
        try
        {
            PersistManager persist = null!;
            // This entry is stored between two good ones, so its failure must not stop the one
            // after it from being made.
            var unknown = new DeployPersist { ItemType = poolless, Pos = new Vector3(9, 0, 9) };
            using var scene = new MatchScene(() =>
            {
                new GameObject("GameManager").AddComponent<GameManager>();
                persist = new GameObject("Persist").AddComponent<PersistManager>();
                persist.m_pBuildPersistDict[(int)ESceneName.Wasteland_301] = new BuildPersist
                {
                    m_pDeployPersistList =
                    {
                        new DeployPersist { Id = 7, ItemType = kind, Pos = new Vector3(1, 0, 2), MakeTime = 3f },
                        unknown,
                        new DeployPersist { Id = 8, ItemType = kind, Pos = new Vector3(4, 0, 5), Rot = new Vector3(0, 90, 0) },
                    },
                };
            }, firstFrame: false);
            // The scene name leads to the ESceneName number under which the buildings were stored
            // above. It has to be set before the first step, in which they are made.
            GameManager.Instance!.m_sSceneName = nameof(ESceneName.Wasteland_301);
            // Puts a prefab with a RecordingBuild at the path, so the casts below succeed. It must
            // be registered before the step that makes the buildings.
            Resources.RegisterPrefab(path, static go =>
            {
                go.AddComponent<Item>();
                go.AddComponent<RecordingBuild>();
            });
            scene.World.Log.Expect("cannot be made here");
            scene.Step();
            var builds = scene.Match.m_pAllBuildList;
            // The stored ids 7 and 8 are replaced by new ones. The entry that fails uses up no id,
            // so the second building gets 20002.
            Assert.Equal(new[] { 20001, 20002 }, builds.Select(b => b.m_iId));
            Assert.Equal(new Vector3(4, 0, 5), builds[1].transform.position);
            Assert.Equal(90f, builds[1].transform.eulerAngles.Y, 2);
            Assert.Equal(3f, ((RecordingBuild)builds[0]).m_fGivenMakeTime);
            Assert.All(builds, b => Assert.True(((RecordingBuild)b).m_bDeployed));
            Assert.Equal(EMatchState.Start, scene.Match.m_eMatchState);

            // Writing back must keep the entry that could not be made, or the next save would drop
            // a building the player still owns.
            persist.BuildWriteToPersist();
            Assert.Contains(unknown, persist.m_pBuildPersistDict[(int)ESceneName.Wasteland_301].m_pDeployPersistList);
        }
        finally
        {
            // Registers the regular content again, which undoes the prefab put in above.
            AssetContent.Register();
        }
    }

    [Fact]
    public void A_scene_outside_the_named_scenes_has_no_stored_buildings_and_still_starts()
    {
        using var scene = new MatchScene(() =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("Persist").AddComponent<PersistManager>();
        }, firstFrame: false);
        // The name belongs to no ESceneName member, so no stored list can be found; the match must
        // still reach Start.
        GameManager.Instance!.m_sSceneName = "Somewhere_999";
        scene.Step();
        Assert.Equal(EMatchState.Start, scene.Match.m_eMatchState);
        Assert.Empty(scene.Match.m_pAllBuildList);
        // Getting the first id of the range shows that the start handed out none.
        Assert.Equal(20001, CommonTool.NewUnitId());
    }

    [Fact]
    public void The_player_record_goes_first_wherever_it_lies_and_partners_stand_around_it_at_full_health()
    {
        CharacterContent.Register();
        using var scene = new MatchScene(() =>
        {
            new GameObject("Ground").AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
            var persist = new GameObject("Persist").AddComponent<PersistManager>();
            persist.m_pCharacterPersistList.Clear();
            // The partner is listed before the player and a hidden record comes last. Id 0 marks
            // the player, so the team must read 0, -1, with -2 left out.
            persist.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = -1, m_eCharacterType = CharacterContent.FighterKind });
            persist.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = 0, m_eCharacterType = CharacterContent.HeroKind });
            persist.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = -2, m_eCharacterType = CharacterContent.FighterKind, Hidden = true });
            MatchSceneContent.FirstPoint("First", new Vector3(10, 0, 20), 90f);
        });
        var team = scene.Match.m_pAllCharacterDict[ETeam.TeamA];
        Assert.Equal(new[] { 0, -1 }, team.Select(c => c.m_iId));
        var player = team[0];
        Assert.Equal(new Vector3(10, 0, 20), player.m_pTransform.position);
        Assert.Equal(90f, player.m_pTransform.eulerAngles.Y, 1);
        var partner = team[1];
        // Partners stand up to 2 units from the player; the extra 0.01 takes up rounding.
        Assert.InRange(Vector3.Distance(partner.m_pTransform.position, player.m_pTransform.position), 0f, 2.01f);
        Assert.Equal(partner.MaxHealth(), partner.m_pCurrentData.m_fHealth);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(500f, false)]
    public void A_stored_place_over_ground_is_kept_and_one_without_ground_falls_back_to_the_first_point_keeping_its_yaw(float x, bool kept)
    {
        CharacterContent.Register();
        using var scene = new MatchScene(() =>
        {
            var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
            // A box 100 wide centred on the origin covers x from -50 to 50, so 5 lies over it and
            // 500 does not. Lowered by half its height, it has its top at y 0, level with the
            // stored place.
            ground.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
            ground.transform.position = new Vector3(0, -0.5f, 0);
            var persist = new GameObject("Persist").AddComponent<PersistManager>();
            persist.m_pCharacterPersistList.Clear();
            persist.m_pCharacterPersistList.Add(new CharacterPersist
            {
                m_iId = 0, m_eCharacterType = CharacterContent.HeroKind, Pos = new Vector3Int((int)x, 0, 5), Rot = 45,
            });
            MatchSceneContent.FirstPoint("First", new Vector3(10, 0, 20), 90f);
        });
        var player = Assert.Single(scene.Match.m_pAllCharacterDict[ETeam.TeamA]);
        var expected = kept ? new Vector3(x, 0, 5) : new Vector3(10, 0, 20);
        Assert.Equal(expected.X, player.m_pTransform.position.X, 2);
        Assert.Equal(expected.Z, player.m_pTransform.position.Z, 2);
        // The 45 comes from the record in both cases although the first point faces 90: the
        // fallback replaces the position and leaves the yaw.
        Assert.Equal(45f, player.m_pTransform.eulerAngles.Y, 1);
    }

    [Fact]
    public void Without_a_player_the_partners_stand_around_the_first_point()
    {
        CharacterContent.Register();
        using var scene = new MatchScene(() =>
        {
            var persist = new GameObject("Persist").AddComponent<PersistManager>();
            persist.m_pCharacterPersistList.Clear();
            // Being hidden keeps the player from being spawned, so the partner has nobody to stand
            // around and takes the first point as its centre.
            persist.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = 0, m_eCharacterType = CharacterContent.HeroKind, Hidden = true });
            persist.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = -1, m_eCharacterType = CharacterContent.FighterKind });
            MatchSceneContent.FirstPoint("First", new Vector3(10, 0, 20), 0f);
        });
        var partner = Assert.Single(scene.Match.m_pAllCharacterDict[ETeam.TeamA]);
        // Height is set to zero so that the distance is measured over the ground alone.
        Assert.InRange(Vector3.Distance(partner.m_pTransform.position with { Y = 0 }, new Vector3(10, 0, 20)), 0f, 2.01f);
    }

    [Fact]
    public void Spawning_with_fill_moves_the_reserves_last_kinds_up_to_half_the_cap()
    {
        using var scene = new MatchScene();
        // The scene has no team point, which is logged; the lists are still filled and trimmed,
        // and that is what the test reads.
        scene.World.Log.Expect("No team point");
        var chosen = new List<ECharacterType>();
        var reserve = Enumerable.Range(1, 30).Select(i => (ECharacterType)i).ToList();
        scene.Match.SpawnTeam(true, ETeam.TeamA, ref chosen, reserve);
        // Kinds move from the end of the reserve until the chosen list passes 25, half the cap of
        // 50, so the 26th is the last. Hence 30 comes first, 5 last, and 1 to 4 stay behind.
        Assert.Equal(26, chosen.Count);
        Assert.Equal(4, reserve.Count);
        Assert.Equal((ECharacterType)30, chosen[0]);
        Assert.Equal((ECharacterType)5, chosen[^1]);

        var many = Enumerable.Range(1, 55).Select(i => (ECharacterType)i).ToList();
        var rest = new List<ECharacterType>();
        scene.Match.SpawnTeam(false, ETeam.TeamA, ref many, rest);
        // 55 kinds are 5 over the cap, so 1 to 5 go to the reserve, listed from 5 down to 1. The
        // first argument is false here, so none are drawn the other way.
        Assert.Equal(50, many.Count);
        Assert.Equal(new[] { (ECharacterType)5, (ECharacterType)4, (ECharacterType)3, (ECharacterType)2, (ECharacterType)1 }, rest);
    }

    [Fact]
    public void A_team_spawns_round_the_team_points_of_its_side()
    {
        CharacterContent.Register();
        using var scene = new MatchScene(() =>
        {
            for (int i = 0; i < 2; i++)
            {
                var go = new GameObject("Team point");
                // Inactive until its team is set, so that the point registers under TeamB.
                go.SetActive(false);
                go.transform.position = new Vector3(i * 10, 0, 0);
                go.AddComponent<TeamPoint>().m_eTeam = ETeam.TeamB;
                go.SetActive(true);
            }
        });
        scene.Match.m_eTeamBSpawnSide = ETeam.TeamB;
        var chosen = new List<ECharacterType> { CharacterContent.FighterKind, CharacterContent.FighterKind, CharacterContent.FighterKind };
        scene.Match.SpawnTeam(false, ETeam.TeamB, ref chosen, new List<ECharacterType>());
        var made = scene.Match.m_pAllCharacterDict[ETeam.TeamB];
        // Three characters share two points in turn: the third wraps round to the first, at x 0.
        Assert.Equal(new[] { 0f, 10f, 0f }, made.Select(c => c.m_pTransform.position.X));
        Assert.Equal(20001, made.Min(c => c.m_iId));
    }

    [Fact]
    public void A_revive_picks_a_flag_of_the_team_and_a_flag_without_spawn_places_revives_at_itself()
    {
        CharacterContent.Register();
        using var scene = new MatchScene(() =>
        {
            var other = new GameObject("Other flag");
            other.transform.position = new Vector3(-20, 0, 0);
            other.AddComponent<Flag>().m_eTeam = ETeam.TeamA;
            var own = new GameObject("Own flag");
            own.SetActive(false);
            own.transform.position = new Vector3(20, 0, 0);
            own.AddComponent<Flag>().m_eTeam = ETeam.TeamB;
            own.SetActive(true);
        });
        // InvalidPos gives no usable place, so the match chooses a flag. TeamB has the one at x
        // 20, while the one at -20 belongs to TeamA; with no spawn places set up, the flag's own
        // position is used.
        scene.Match.Revive(20009, CharacterContent.FighterKind, ETeam.TeamB, StaticInfo.InvalidPos, Quaternion.Identity, null);
        var back = Assert.Single(scene.Match.m_pAllCharacterDict[ETeam.TeamB]);
        Assert.Equal(20f, back.m_pTransform.position.X, 3);
        Assert.True(back.m_bRevive);
    }
}
