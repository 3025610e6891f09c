/*
 * Checks how buildings make, store and hand out items, how plants grow and wilt, and how removal
 * and placement rules behave. Each test opens its own BuildScene and places buildings in it; most
 * then jump the played time with At and read the storage cells. At runs one frame per call, so a
 * building that falls due several times needs several calls. Tests that change an item row put the
 * old values back in a finally block, because the rows outlive the scene.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Builds;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. That matters here because the played
/// time, the item rows and the grow count are shared by the whole process.
/// </summary>
[Collection("Host")]
public class BuildWorkTests
{
    /// <summary>
    /// Hands out the shared row itself, so a write through it is seen by later tests until the old
    /// value is put back.
    /// </summary>
    static ItemInitial Row(EItemType kind) => StaticInfo.Instance.m_pItemInitialData[kind];

    [Fact]
    public void A_queue_delivers_its_first_unit_at_the_due_time_then_one_make_time_apart_and_clears()
    {
        using var s = new BuildScene();
        var bench = s.Place<Workbench>(EItemType.Workbench, Vector3.Zero);
        var kind = EItemType.Soil;
        float make = Row(kind).m_fMakeTime;
        Assert.True(make > 0f);
        StackItem.AddToList(bench.m_pQueueItemList, kind, 3, 0);
        // Overrides the due time, so the first of the three units is expected at 10 whatever the
        // clock said when the queue was filled.
        bench.m_fMakeTime = 10f;

        s.At(9.9f);
        Assert.Equal(0, BuildScene.Count(bench.m_pStackItemList, kind));
        s.At(10f);
        Assert.Equal(1, BuildScene.Count(bench.m_pStackItemList, kind));
        // Just short of the second due time: the count must still be 1, which shows that one due
        // time delivers one unit and not the whole queue.
        s.At(10f + make - 0.05f);
        Assert.Equal(1, BuildScene.Count(bench.m_pStackItemList, kind));
        // Two calls are needed for two units: the count goes from 1 to 2 at the first and to 3 at
        // the second.
        s.At(10f + make);
        s.At(10f + 2f * make);
        Assert.Equal(3, BuildScene.Count(bench.m_pStackItemList, kind));
        // One make time after the third unit, the queue cell must be empty and the due time must
        // be back at NoMakeTime.
        s.At(10f + 3f * make);
        Assert.Equal(EItemType.None, bench.m_pQueueItemList[0].m_eItemType);
        Assert.Equal(Build.NoMakeTime, bench.m_fMakeTime);
    }

    [Fact]
    public void A_full_storage_makes_the_unit_wait_instead_of_dropping_it()
    {
        using var s = new BuildScene();
        var bench = s.Place<Workbench>(EItemType.Workbench, Vector3.Zero);
        var kind = EItemType.Soil;
        StackItem.AddToList(bench.m_pQueueItemList, kind, 2, 0);
        bench.m_fMakeTime = 1f;
        // Every cell holds a full stack of another item, so Soil can neither join a stack nor find
        // an empty cell.
        foreach (var cell in bench.m_pStackItemList!) { cell.ItemType = EItemType.Wood; cell.m_iCount = Row(EItemType.Wood).m_iStackLimit; }

        // Two frames at or past the due time change nothing: the queue still holds 2 and the due
        // time stays at 1, so the unit remains due.
        s.At(1f);
        s.At(2f);
        Assert.Equal(2, bench.m_pQueueItemList[0].m_iCount);
        Assert.Equal(1f, bench.m_fMakeTime);

        // One freed cell is enough. The overdue unit arrives on the next frame, and only one,
        // although the clock is 1.5 s past the due time.
        bench.m_pStackItemList![3].ItemType = EItemType.None;
        s.At(2.5f);
        Assert.Equal(1, BuildScene.Count(bench.m_pStackItemList, kind));
        Assert.Equal(1, bench.m_pQueueItemList[0].m_iCount);
    }

    [Fact]
    public void A_compositor_makes_two_products_from_five_units_of_a_two_unit_recipe_taking_the_last_cells_first()
    {
        using var s = new BuildScene();
        var product = Row(EItemType.IronBullion);
        // The recipe and make time are kept for the finally block, since the row is shared with
        // other tests.
        var keep = (product.m_pFormulaItemTypeList, product.m_fMakeTime);
        product.m_pFormulaItemTypeList = new List<StackItem> { new(EItemType.IronMineral, 2) };
        product.m_fMakeTime = 10f;
        try
        {
            var furnace = s.Place<Furnace>(EItemType.Furnace, Vector3.Zero);
            var storage = furnace.m_pStackItemList!;
            // Five minerals in two cells, 2 and 3, so the counts show which cell the furnace takes
            // from.
            storage[0].ItemType = EItemType.IronMineral; storage[0].m_iCount = 2;
            storage[1].ItemType = EItemType.IronMineral; storage[1].m_iCount = 3;
            furnace.SetProductType(EItemType.IronBullion);
            var player = s.Player(new Vector3(1f, 0f, 0f));

            s.At(0f);
            // Materials go at the start, from the last cell.
            Assert.Equal((2, 1), (storage[0].m_iCount, storage[1].m_iCount));
            // The first batch took 3 - 2 = 1 from the second cell. Ten seconds after the start its
            // product is in storage.
            s.At(10f);
            Assert.Equal(1, BuildScene.Count(storage, EItemType.IronBullion));
            // Using the furnace moves the finished bullion to the backpack, so a later count of 1
            // in storage can only be the second product.
            furnace.DoInteract(player);
            Assert.Equal(1, BuildScene.Count(player.m_pBackPackDataList, EItemType.IronBullion));
            // The second batch has taken its materials by now: 5 - 2 - 2 = 1 mineral is left.
            s.At(20f);
            s.At(20.1f);
            Assert.Equal(1, BuildScene.Count(storage, EItemType.IronMineral));
            // One mineral is too little for a recipe of two. Three more steps therefore make
            // nothing, and storage keeps one bullion and one mineral.
            s.At(30.1f);
            s.At(40.2f);
            s.At(50.3f);
            Assert.Equal(1, BuildScene.Count(storage, EItemType.IronBullion));
            Assert.Equal(1, BuildScene.Count(storage, EItemType.IronMineral));
        }
        finally
        {
            (product.m_pFormulaItemTypeList, product.m_fMakeTime) = keep;
        }
    }

    [Fact]
    public void A_compositor_without_a_product_hands_nothing_out()
    {
        using var s = new BuildScene();
        var furnace = s.Place<Furnace>(EItemType.Furnace, Vector3.Zero);
        // The bullion is put into storage by hand and SetProductType is not called, so the furnace
        // has no product to match it against. The player gets 0 and the storage keeps 2.
        furnace.m_pStackItemList![0].ItemType = EItemType.IronBullion;
        furnace.m_pStackItemList[0].m_iCount = 2;
        var player = s.Player(Vector3.Zero);
        furnace.DoInteract(player);
        Assert.Equal(0, BuildScene.Count(player.m_pBackPackDataList, EItemType.IronBullion));
        Assert.Equal(2, BuildScene.Count(furnace.m_pStackItemList, EItemType.IronBullion));
    }

    [Fact]
    public void A_producer_makes_on_played_time_keeps_its_clock_when_full_and_hands_out_on_use()
    {
        using var s = new BuildScene();
        var dynamo = s.Place<Dynamo>(EItemType.Dynamo, Vector3.Zero, makeTime: 5f);
        // The dynamo makes wood, so the time between units comes from the wood row and not from
        // the dynamo's own.
        float make = Row(EItemType.Wood).m_fMakeTime;
        s.At(4.9f);
        Assert.Equal(0, BuildScene.Count(dynamo.m_pStackItemList, EItemType.Wood));
        s.At(5f);
        Assert.Equal(1, BuildScene.Count(dynamo.m_pStackItemList, EItemType.Wood));
        Assert.Equal(5f + make, dynamo.m_fMakeTime);

        // Filling the cells with stone also overwrites the wood made at 5, so the wood count of 0
        // below means that no new unit was added.
        foreach (var cell in dynamo.m_pStackItemList!) { cell.ItemType = EItemType.Stone; cell.m_iCount = Row(EItemType.Stone).m_iStackLimit; }
        s.At(5f + make);
        // The due time moves on by one make time even though the unit found no room. A workbench
        // queue differs: it holds its due time and waits.
        Assert.Equal(5f + 2f * make, dynamo.m_fMakeTime);
        Assert.Equal(0, BuildScene.Count(dynamo.m_pStackItemList, EItemType.Wood));

        var player = s.Player(Vector3.Zero);
        dynamo.DoInteract(player);
        Assert.True(BuildScene.Count(player.m_pBackPackDataList, EItemType.Stone) > 0);
        // Nothing left: the next use only tells the time left.
        var empty = s.Place<Dynamo>(EItemType.Dynamo, new Vector3(9f, 0f, 0f), makeTime: 100f);
        empty.DoInteract(player);
        // The argument is the time left, not the played time: 11.2 is shown as 12, rounded up.
        Assert.Equal("12 seconds left until generation", empty.TimeLeftText(11.2f));
    }

    static Prop Quarry(BuildScene s, EPropType kind, Vector3 at)
    {
        var prop = new GameObject("Quarry").AddComponent<Prop>();
        prop.transform.position = at;
        // A kind with no list yet gets a new one stored in the match, so the prop added below can
        // be found through the match's dictionary.
        if (!s.Match.m_pAllPropDict.TryGetValue(kind, out var list)) s.Match.m_pAllPropDict[kind] = list = new List<Prop>();
        list.Add(prop);
        return prop;
    }

    [Fact]
    public void A_mining_machine_yields_the_near_quarrys_mineral_or_stone()
    {
        using var s = new BuildScene();
        Quarry(s, EPropType.GoldQuarry, new Vector3(1.5f, 0f, 0f));
        var near = s.Place<PortableMiningMachine>(EItemType.PortableMiningMachine, Vector3.Zero, makeTime: 1f);
        // The quarry is 1.5 away from the first machine and 28.5 from this one, so this one must
        // fall back to stone.
        var far = s.Place<PortableMiningMachine>(EItemType.PortableMiningMachine, new Vector3(30f, 0f, 0f), makeTime: 1f);
        s.At(1f);
        Assert.Equal(1, BuildScene.Count(near.m_pStackItemList, EItemType.GoldMineral));
        Assert.Equal(1, BuildScene.Count(far.m_pStackItemList, EItemType.Stone));
    }

    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void A_second_mining_machine_needs_its_spacing(float apart, bool allowed)
    {
        using var s = new BuildScene();
        // The quarry is about 1.7 from the preview at 2.9 and about 1.9 at 3.1. It is near in both
        // cases, so the distance to the first machine decides the result.
        Quarry(s, EPropType.IronQuarry, new Vector3(1.5f, 0f, 1f));
        s.Place<PortableMiningMachine>(EItemType.PortableMiningMachine, Vector3.Zero);
        // Taken from the pool but not initialised or deployed, so the check runs on a preview that
        // is not yet a building in the match.
        var preview = (MiningMachine)s.Match.ItemPool(EItemType.PortableMiningMachine).Take(0f)!;
        preview.transform.position = new Vector3(apart, 0f, 0f);
        Assert.Equal(allowed, preview.DeployConditionCheck());
        // Here the first machine is 40 away and the ground still reaches, but no quarry is near,
        // so spacing alone does not permit the machine.
        preview.transform.position = new Vector3(apart, 0f, 40f);
        Assert.False(preview.DeployConditionCheck());
    }

    /// <summary>
    /// The two distances enclose the limit: 0.7 is refused and 0.8 is accepted.
    /// </summary>
    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.8f, true)]
    public void Plants_need_room_between_them(float apart, bool allowed)
    {
        using var s = new BuildScene();
        s.Place<FarmCrop>(EItemType.AppleSeed, Vector3.Zero);
        var preview = (FarmCrop)s.Match.ItemPool(EItemType.AppleSeed).Take(0f)!;
        preview.transform.position = new Vector3(apart, 0f, 0f);
        Assert.Equal(allowed, preview.DeployConditionCheck());
    }

    [Fact]
    public void Stages_replace_themselves_and_every_third_change_merges_again()
    {
        using var s = new BuildScene();
        // The count is static and other tests may have raised it. Starting from 0 makes the 3 at
        // the end exact.
        FarmCrop.m_iGrowCount = 0;
        var seed = s.Place<FarmCrop>(EItemType.AppleSeed, new Vector3(2f, 0f, 3f), makeTime: 1f);
        s.At(1f);
        // A stage is not changed in place: the seed leaves the match and a new building takes its
        // position, so a reference to the old stage is of no use after the change.
        Assert.False(seed.m_bIsDeployed);
        var sprout = Assert.IsType<FarmCrop>(Assert.Single(s.Match.m_pAllBuildList));
        Assert.Equal(EItemType.AppleSprout, sprout.m_eItemType);
        Assert.Equal(new Vector3(2f, 0f, 3f), sprout.transform.position);
        // The next due time counts from the change at 1, plus the new stage's own make time.
        Assert.Equal(1f + Row(EItemType.AppleSprout).m_fMakeTime, sprout.m_fMakeTime);
        s.At(sprout.m_fMakeTime);
        var grown = Assert.Single(s.Match.m_pAllBuildList);
        Assert.Equal(EItemType.AppleGrowth, grown.m_eItemType);
        s.At(grown.m_fMakeTime);
        Assert.IsAssignableFrom<FarmCropMaturity>(Assert.Single(s.Match.m_pAllBuildList));
        Assert.Equal(3, FarmCrop.m_iGrowCount);
    }

    [Fact]
    public void A_mature_plant_of_health_10_and_make_time_30_bears_four_units_then_wilts_and_a_used_wilt_goes()
    {
        using var s = new BuildScene();
        var fruit = Row(EItemType.Apple);
        float keep = fruit.m_fMakeTime;
        // The plant takes its pace from the fruit's row, not from the row of the plant itself.
        fruit.m_fMakeTime = 30f;
        try
        {
            var plant = s.Place<FarmCropMaturity>(EItemType.AppleMaturity, Vector3.Zero, makeTime: 0f);
            plant.m_pCurrentData.m_fHealth = 10f;
            var health = new List<float>();
            for (int i = 0; i < 4; i++)
            {
                s.At(30f * i);
                // Once the plant is gone its health is no longer read. The -2 stands in for it and
                // equals what a fourth loss of 3 would leave: 1 - 3.
                health.Add(plant.m_bIsDeployed ? plant.m_pCurrentData.m_fHealth : -2f);
                if (i < 3) Assert.Equal(i + 1, BuildScene.Count(plant.m_pStackItemList, EItemType.Apple));
            }
            // Each unit costs 3 health, so 10 goes to 7, 4 and 1, and the fourth unit takes it
            // below zero. Rounding hides small float errors.
            Assert.Equal(new[] { 7f, 4f, 1f, -2f }, health.Select(h => MathF.Round(h, 3)));
            Assert.False(plant.m_bIsDeployed);
            var wilt = Assert.IsType<Wilt>(Assert.Single(s.Match.m_pAllBuildList));
            wilt.DoInteract(s.Player(Vector3.Zero));
            Assert.Empty(s.Match.m_pAllBuildList);
        }
        finally
        {
            fruit.m_fMakeTime = keep;
        }
    }

    [Fact]
    public void Removing_a_lantern_or_a_block_asks_first_and_gives_nothing_back()
    {
        using var s = new BuildScene();
        var player = s.Player(Vector3.Zero);
        foreach (var kind in new[] { EItemType.Lantern, EItemType.LogWall1A1 })
        {
            var build = s.Place<Build>(kind, Vector3.Zero);
            // DoInteract only asks, which shows here as a log line, so the building must still be
            // deployed afterwards. RemovalConfirmed is then called directly in place of the
            // player's answer.
            s.Scene.World.Log.Expect("dialog is not shown");
            build.DoInteract(player);
            Assert.True(build.m_bIsDeployed);
            Lantern.RemovalConfirmed(build);
            Assert.False(build.m_bIsDeployed);
        }
        Assert.All(player.m_pBackPackDataList, c => Assert.Equal(EItemType.None, c.m_eItemType));
    }

    [Fact]
    public void A_console_outside_a_town_with_a_record_does_nothing()
    {
        // The manager is created in the scene's setup callback, so its Instance exists before the
        // console is used and the empty dictionary shows that no town record was written.
        using var s = new BuildScene(() => new GameObject("Persist").AddComponent<PersistManager>());
        var console = s.Place<Quillmarsh.Game.Buildings.Console>(EItemType.Console, Vector3.Zero);
        console.DoInteract(s.Player(Vector3.Zero));
        Assert.Empty(PersistManager.Instance!.m_pTownPersistDict);
    }
}
