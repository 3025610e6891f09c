/*
 * Follows a building from aimed preview to placed block, and on to its destruction, reuse and
 * reload from storage. Most tests open a BuildScene and either put up a finished building with
 * Place or take an undeployed preview from the match's item pool. They then read the match's
 * building lists, the building's collider and obstacle, and the stacks of the player or crate.
 * Build.m_fRotate is static and shared by previews, so tests that position one set it to zero
 * first.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Builds;

[Collection("Host")]
public class BuildPlacementTests
{
    /// <summary>
    /// Eye height above ground at zero. The expected points below are worked out from here.
    /// </summary>
    static readonly Vector3 Head = new(0f, 1.6f, 0f);

    /// <summary>
    /// The down vector has length 4 before it is normalised and drops 1.6, exactly the eye height,
    /// so four units along it reach the ground at z of about 3.67.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3?, Vector3> PreviewCases()
    {
        // Looking down at the ground 4 away along the look line.
        var down = Vector3.Normalize(new Vector3(0f, -1.6f, MathF.Sqrt(16f - 1.6f * 1.6f)));
        var up = Vector3.Normalize(new Vector3(0f, 0.5f, 1f));
        // Six along the upward look gives roughly (0, 4.28, 5.37). With no usable anchor the
        // expected point is straight below it, at (0, 0, 5.37).
        var far = Head + 6f * up;
        // Candidates sit 0.3 to the side, at right angles to the look, yet the expected point lies
        // on the look line. The distance along that line is what counts: 5 stays 5, and 2 is
        // raised to 3.
        return new()
        {
            { "ground hit at 4", down, null, Head + 4f * down },
            { "sky, no anchors: the ground under the far point", up, null, new Vector3(far.X, 0f, far.Z) },
            { "an anchor behind is ignored", up, Head - up, new Vector3(far.X, 0f, far.Z) },
            { "a candidate 2 away is pushed out to 3", up, Head + 2f * up + new Vector3(0.3f, 0f, 0f), Head + 3f * up },
            { "a candidate 5 away is the point", up, Head + 5f * up + new Vector3(0.3f, 0f, 0f), Head + 5f * up },
        };
    }

    [Theory]
    [MemberData(nameof(PreviewCases))]
    public void The_preview_point_follows_the_aim(string name, Vector3 look, Vector3? anchor, Vector3 expected)
    {
        using var s = new BuildScene();
        var builds = new List<Build>();
        if (anchor != null)
        {
            var wall = s.Place<BuildingBlock>(EItemType.LogWall1A1, new Vector3(50f, 0f, 50f));
            // Gathers the wall's anchors in one spot, so the case has a single candidate. The wall
            // itself stands at (50, 50), away from the aim.
            foreach (var a in wall.m_pAnchorList) a.position = anchor.Value;
            builds.Add(wall);
        }
        var p = Build.PreviewPoint(Head, look, builds, null);
        Assert.True(Vector3.Distance(expected, p) < 1e-3f, $"{name}: {p} instead of {expected}");
    }

    /// <summary>
    /// Coordinates are cut toward zero, not rounded down: -0.5 gives 0 and -2.9 gives -2, where a
    /// floor would give -1 and -3. Height is left as it was, hence the 0.25 on both sides.
    /// </summary>
    [Theory]
    [InlineData(3.7f, 3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(-2.9f, -2f)]
    public void Blocks_and_crops_without_a_snap_sit_on_the_grid(float x, float expected)
    {
        using var s = new BuildScene();
        foreach (var kind in new[] { EItemType.LogWall1A1, EItemType.AppleSeed })
        {
            var preview = (Build)s.Match.ItemPool(kind).Take(0f)!;
            Build.m_fRotate = 0f;
            // The building list is empty here, so there is nothing to snap to and the grid
            // decides.
            preview.PlacePreview(new Vector3(x, 0.25f, x), s.Match.m_pAllBuildList);
            Assert.Equal(new Vector3(expected, 0.25f, expected), preview.transform.position);
        }
    }

    [Fact]
    public void Two_walls_whose_anchors_come_close_snap_onto_each_other()
    {
        using var s = new BuildScene();
        var first = s.Place<BuildingBlock>(EItemType.LogWall1A1, new Vector3(0f, 0f, 0f));
        first.transform.rotation = MathQ.Euler(0f, 90f, 0f);
        var preview = (Build)s.Match.ItemPool(EItemType.LogWall1A1).Take(0f)!;
        Build.m_fRotate = 0f;
        // Turned by 90 like the first, its end lands 0.3 from the first wall's end.
        preview.PlacePreview(new Vector3(0.3f, 0f, 2f), s.Match.m_pAllBuildList);
        var ends = new List<Vector3>();
        foreach (var a in first.m_pAnchorList) ends.Add(a.position);
        // One matching pair of anchors is enough. The limit is on the squared distance, so 1e-6
        // means within a thousandth of a unit, far tighter than the gap that the snap has to
        // close.
        bool meets = false;
        foreach (var b in preview.m_pAnchorList)
            foreach (var e in ends)
                if (Vector3.DistanceSquared(b.position, e) < 1e-6f) meets = true;
        Assert.True(meets);
        // Leaves the shared rotation at zero for whichever test comes next.
        Build.m_fRotate = 0f;
    }

    [Fact]
    public void Deploying_registers_the_building_makes_it_solid_and_carving_and_stops_its_update()
    {
        using var s = new BuildScene();
        var wall = s.Place<BuildingBlock>(EItemType.LogWall1A1, new Vector3(2f, 0f, 3f));
        // Deploying enters the wall in both the flat list and the list of its kind, takes it out
        // of the ownerless items, and moves its collider to the prop layer. A change to one of
        // these has to keep the others in step.
        Assert.True(wall.m_bIsDeployed);
        Assert.Contains(wall, s.Match.m_pAllBuildList);
        Assert.Contains(wall, s.Match.m_pAllBuildDict[EItemType.LogWall1A1]);
        Assert.DoesNotContain(wall, s.Match.m_pAllNoOwnerItemHashSet);
        Assert.Equal(StaticInfo.PropLayer, wall.m_pColliderArray[0].gameObject.layer);
        Assert.True(wall.m_pNavMeshObstacle!.enabled);
        Assert.False(wall.Enabled);

        // Destruction must undo the registration, the layer and the obstacle, because the object
        // can be taken from its pool again.
        wall.BuildDestroy(null);
        Assert.DoesNotContain(wall, s.Match.m_pAllBuildList);
        Assert.Equal(StaticInfo.ItemLayer, wall.m_pColliderArray[0].gameObject.layer);
        Assert.False(wall.m_pNavMeshObstacle!.enabled);
    }

    [Fact]
    public void A_floor_brings_walkable_ground_while_it_stands()
    {
        using var s = new BuildScene();
        var floor = s.Place<BuildingBlock>(EItemType.LogFloor1A1, new Vector3(0f, 3f, 0f));
        // The navigation mesh takes up the new floor during a step, so sampling straight after
        // Place would be too early. The same holds after the destruction below.
        s.Scene.Step();
        // The probe at 3.2 reaches 0.3, down to 2.9. Ground at zero is out of range, so a hit has
        // to come from the floor.
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 3.2f, 0f), out var hit, 0.3f, NavMesh.AllAreas));
        Assert.True(hit.position.Y > 3f);
        floor.BuildDestroy(null);
        s.Scene.Step();
        Assert.False(NavMesh.SamplePosition(new Vector3(0f, 3.2f, 0f), out _, 0.3f, NavMesh.AllAreas));
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(1, 0, false)]
    public void Placing_from_a_stack_takes_one_and_keeps_the_preview_while_more_remain(int count, int left, bool keepsPreview)
    {
        using var s = new BuildScene();
        var player = s.Player(new Vector3(0f, 0f, -3f));
        var stack = player.m_pBackPackDataList[0];
        stack.ItemType = EItemType.LogWall1A1;
        stack.m_iCount = count;
        var preview = (Build)s.Match.ItemPool(EItemType.LogWall1A1).Take(0f)!;
        // Ties the preview to its owner and to the stack it is paid from. The placement below
        // needs both.
        preview.Init(CommonTool.NewUnitId(), EItemType.LogWall1A1, player, stack);
        preview.transform.position = new Vector3(1f, 0f, 1f);

        // Starting a charge with a preview in hand is what places it.
        preview.OnChargeStart();

        Assert.Equal(left, stack.m_iCount);
        Assert.Single(s.Match.m_pAllBuildList);
        Assert.Equal(new Vector3(1f, 0f, 1f), s.Match.m_pAllBuildList[0].transform.position);
        // Keeping the preview means that it still belongs to the player and is not deployed. With
        // 3 in the stack that holds after placing; with 1 it must not, and the emptied cell also
        // loses its item type.
        Assert.Equal(keepsPreview, preview.m_pOwner == player && !preview.m_bIsDeployed);
        if (!keepsPreview) Assert.Equal(EItemType.None, stack.m_eItemType);
        Assert.Contains(EItemType.LogWall1A1, s.Match.m_pConsumeItemList);
    }

    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(3f, false)]
    public void Smashing_refunds_each_recipe_kind_only_within_reach(float distance, bool refunded)
    {
        using var s = new BuildScene();
        var bench = s.Place<Workbench>(EItemType.Workbench, Vector3.Zero);
        var player = s.Player(new Vector3(distance, 0f, 0f));
        var recipe = bench.m_pInitialData!.m_pFormulaItemTypeList!;
        Assert.NotEmpty(recipe);
        // One more than the current health, so a single hit brings the bench down in both cases.
        bench.BeHit(player, bench.m_pCurrentData.m_fHealth + 1f);

        Assert.False(bench.m_bIsDeployed);
        foreach (var r in recipe)
        {
            // The refund is the kind's pick-up count from the item table, not the amount the
            // recipe asks for. At 3 away nothing is given back.
            int expected = refunded ? StaticInfo.Instance.m_pItemInitialData[r.m_eItemType].m_ustPickUpCount : 0;
            Assert.Equal(expected, BuildScene.Count(player.m_pBackPackDataList, r.m_eItemType));
        }
    }

    [Fact]
    public void A_building_returned_to_its_pool_comes_back_with_empty_cells()
    {
        using var s = new BuildScene();
        var crate = s.Place<Crate>(EItemType.WoodenCrate, Vector3.Zero);
        StackItem.AddToList(crate.m_pStackItemList!, EItemType.Wood, 5, 0);
        crate.BuildDestroy(null);
        var again = s.Place<Crate>(EItemType.WoodenCrate, Vector3.Zero);
        // Proves that the second crate is the first one reused. With a new object, empty cells
        // would say nothing about the clearing.
        Assert.Same(crate, again);
        Assert.Equal(0, BuildScene.Count(again.m_pStackItemList, EItemType.Wood));
        Assert.All(again.m_pQueueItemList, c => Assert.Equal(EItemType.None, c.m_eItemType));
    }

    [Fact]
    public void Stored_buildings_come_back_with_their_work_new_ids_and_full_health()
    {
        // The managers are created as part of the scene set-up, since both saving and loading go
        // through them.
        using var s = new BuildScene(() =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("Persist").AddComponent<PersistManager>();
        });
        // Stored buildings are kept by scene, and the same scene is the key used to read the
        // record at the end.
        GameManager.Instance!.m_sSceneName = nameof(ESceneName.Wasteland_301);
        var persist = PersistManager.Instance!;
        var crate = s.Place<Crate>(EItemType.WoodenCrate, new Vector3(2f, 0f, 1f));
        crate.transform.rotation = MathQ.Euler(0f, 90f, 0f);
        StackItem.AddToList(crate.m_pStackItemList!, EItemType.Wood, 7, 0);
        // Damaged on purpose: health is not meant to survive storage, and the loaded crate must
        // have the full value from its initial data.
        crate.m_pCurrentData.m_fHealth = 1f;
        int oldId = crate.m_iId;
        // Written while the crate still stands. Destroying it afterwards clears the field, so the
        // one building found after loading must come from the stored record.
        persist.BuildWriteToPersist();
        crate.BuildDestroy(null);

        s.Match.LoadBuild();

        var back = Assert.Single(s.Match.m_pAllBuildList);
        Assert.IsType<Crate>(back);
        Assert.NotEqual(oldId, back.m_iId);
        Assert.Equal(new Vector3(2f, 0f, 1f), back.transform.position);
        Assert.Equal(90f, back.transform.eulerAngles.Y, 2);
        Assert.Equal(7, BuildScene.Count(back.m_pStackItemList, EItemType.Wood));
        Assert.Equal(back.m_pInitialData!.m_fHealth, back.m_pCurrentData.m_fHealth);
        var stored = persist.m_pBuildPersistDict[(int)ESceneName.Wasteland_301].m_pDeployPersistList[0];
        // The live crate needs its own list. If it shared the stored one, using the crate would
        // alter the saved record.
        Assert.NotSame(stored.StackItemList, back.m_pStackItemList);
    }

    [Fact]
    public void A_loaded_station_without_owner_stays_standing()
    {
        using var s = new BuildScene();
        var bench = s.Place<Workbench>(EItemType.Workbench, Vector3.Zero);
        // Twenty seconds without an owner must not send the bench back to its pool or off the
        // building list.
        s.Scene.StepSeconds(20f);
        Assert.True(bench.m_bActiveGo);
        Assert.Contains(bench, s.Match.m_pAllBuildList);
    }
}
