/*
 * Checks how a conveyor belt pulls items from the building behind it, carries them and puts them
 * into the building in front. The nested Line builds the usual set: a crate at z = -2, the belt at
 * the origin and a crate at z = 2, with a pull each second. Tests fill the storages and advance
 * time with Run, frame by frame, since travel is spread over many frames. The belt keeps carried
 * items and their remaining times in two lists that must stay the same length.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Builds;

[Collection("Host")]
public class ConveyorTests
{
    /// <summary>A crate feeding a belt that runs into a second crate; the belt pulls once a second.</summary>
    sealed class Line : IDisposable
    {
        public readonly BuildScene S = new();
        public readonly Crate Input, Output;
        public readonly ConveyorBelt Belt;
        readonly ItemInitial m_pBeltRow = StaticInfo.Instance.m_pItemInitialData[EItemType.ConveyorBelt];
        readonly float m_fKeep;

        public Line(Build? input = null)
        {
            m_fKeep = m_pBeltRow.m_fMakeTime;
            // Changes the shared belt row, so Dispose must put the old value back or later belts
            // would pull at this pace too.
            m_pBeltRow.m_fMakeTime = 1f;
            Input = S.Place<Crate>(EItemType.WoodenCrate, new Vector3(0f, 0f, -2f));
            Output = S.Place<Crate>(EItemType.WoodenCrate, new Vector3(0f, 0f, 2f));
            if (input != null) Input.BuildDestroy(null);
            // Due at 0, so the first pull comes at the start of the run and not a second later.
            Belt = S.Place<ConveyorBelt>(EItemType.ConveyorBelt, Vector3.Zero, makeTime: 0f);
        }

        public void Dispose()
        {
            m_pBeltRow.m_fMakeTime = m_fKeep;
            S.Dispose();
        }
    }

    [Fact]
    public void Items_travel_eight_seconds_and_keep_two_seconds_apart()
    {
        using var line = new Line();
        StackItem.AddToList(line.Input.m_pStackItemList!, EItemType.Wood, 2, 0);
        // Pulls fall at about 0 and 1 s, so both items are on the belt and the crate is empty.
        line.S.Run(1.1f);
        Assert.Equal(2, line.Belt.m_pConveyItemList.Count);
        Assert.Equal(0, BuildScene.Count(line.Input.m_pStackItemList, EItemType.Wood));
        // 7.8 s in all, just under the eight the first item needs.
        line.S.Run(6.7f);
        Assert.Equal(0, BuildScene.Count(line.Output.m_pStackItemList, EItemType.Wood));
        // 8.2 s in all: the first item has arrived.
        line.S.Run(0.4f);
        Assert.Equal(1, BuildScene.Count(line.Output.m_pStackItemList, EItemType.Wood));
        // 9.8 s in all. The second item was pulled one second after the first but must arrive two
        // seconds after it, so it is still travelling until about 10 s.
        line.S.Run(1.6f);
        Assert.Equal(1, BuildScene.Count(line.Output.m_pStackItemList, EItemType.Wood));
        line.S.Run(0.4f);
        Assert.Equal(2, BuildScene.Count(line.Output.m_pStackItemList, EItemType.Wood));
        Assert.Empty(line.Belt.m_pConveyItemList);
    }

    /// <summary>
    /// The values are seconds left per item. Three items leave room whatever their times; with
    /// four, a last time of 7 blocks and 5.9 does not; five are too many even at 1 second each.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 8f, 6f, 4f }, true)]
    [InlineData(new float[] { 8f, 8f, 8f, 7f }, false)]
    [InlineData(new float[] { 8f, 8f, 8f, 5.9f }, true)]
    [InlineData(new float[] { 1f, 1f, 1f, 1f, 1f }, false)]
    public void A_belt_takes_another_item_below_four_or_when_the_fourth_is_under_six_seconds(float[] times, bool room) =>
        Assert.Equal(room, ConveyorBelt.HasRoom(new List<float>(times)));

    [Fact]
    public void A_full_output_keeps_the_arrived_items_waiting()
    {
        using var line = new Line();
        foreach (var cell in line.Output.m_pStackItemList!) { cell.ItemType = EItemType.Stone; cell.m_iCount = cell.m_pItemInitial!.m_iStackLimit; }
        StackItem.AddToList(line.Input.m_pStackItemList!, EItemType.Wood, 1, 0);
        // Two seconds longer than the trip. The item stays on the belt and its time runs on below
        // zero, which marks it as arrived but not delivered.
        line.S.Run(10f);
        Assert.Single(line.Belt.m_pConveyItemList);
        Assert.True(line.Belt.m_pConveyTimeList[0] < 0f);
        // Freeing one cell is enough for the waiting item to be delivered within the next six
        // frames.
        line.Output.m_pStackItemList[0].ItemType = EItemType.None;
        line.S.Run(0.1f);
        Assert.Empty(line.Belt.m_pConveyItemList);
        Assert.Equal(1, BuildScene.Count(line.Output.m_pStackItemList, EItemType.Wood));
    }

    [Fact]
    public void A_belt_never_pulls_a_machines_materials()
    {
        using var line = new Line();
        var furnace = line.S.Place<Furnace>(EItemType.Furnace, new Vector3(0f, 0f, -2f));
        // With the crate gone, the furnace is what stands at the belt's input end.
        line.Input.BuildDestroy(null);
        furnace.SetProductType(EItemType.IronBullion);
        // The material is read from the recipe, so the test holds for whatever the furnace needs
        // for this product.
        var recipe = furnace.m_pProductInitial!.m_pFormulaItemTypeList!;
        var material = recipe[0].m_eItemType;
        furnace.m_pStackItemList![0].ItemType = material;
        furnace.m_pStackItemList[0].m_iCount = 1;
        furnace.m_pStackItemList[1].ItemType = EItemType.IronBullion;
        furnace.m_pStackItemList[1].m_iCount = 1;
        // Long enough for a second pull after the first, so a belt that also took materials would
        // carry two items here.
        line.S.Run(2f);
        var carried = Assert.Single(line.Belt.m_pConveyItemList);
        Assert.Equal(EItemType.IronBullion, carried.m_eItemType);
        Assert.Equal(1, BuildScene.Count(furnace.m_pStackItemList, material));
    }

    [Fact]
    public void A_picked_item_leaves_the_belt_and_a_stored_belt_puts_its_items_back()
    {
        using var line = new Line();
        StackItem.AddToList(line.Input.m_pStackItemList!, EItemType.Wood, 3, 0);
        line.S.Run(3.1f);
        Assert.Equal(3, line.Belt.m_pConveyItemList.Count);
        var first = line.Belt.m_pConveyItemList[0];
        // Picking an item up must remove it from both lists and clear its link to the belt;
        // otherwise items and times would no longer match by index.
        first.UseImmediateAndBePickUp(true);
        Assert.Equal(2, line.Belt.m_pConveyItemList.Count);
        Assert.Equal(2, line.Belt.m_pConveyTimeList.Count);
        Assert.Null(first.m_pConveyorBelt);

        var stored = ((IPersistBuild)line.Belt).QueueItemList;
        Assert.Equal(2, BuildScene.Count(stored, EItemType.Wood));
        // The cells are copied before the belt is destroyed, so the new belt does not share them
        // with the old one.
        var copy = new List<StackItem>();
        foreach (var c in stored) copy.Add(new StackItem(c.m_iIndex, c.m_eItemType, c.m_iCount, c.m_iEndure));
        line.Belt.BuildDestroy(null);
        // Placed ten units away from both crates, so what it carries can only come from the copied
        // cells.
        var again = line.S.Place<ConveyorBelt>(EItemType.ConveyorBelt, new Vector3(10f, 0f, 0f), makeTime: 0f);
        // A second BuildInit, after the one in Place, hands over the saved cells as the queue. The
        // belt then sets them out as items over the next frames.
        again.BuildInit(copy, null, 0f, EItemType.None);
        line.S.Run(2.1f);
        Assert.Equal(2, again.m_pConveyItemList.Count);
        Assert.All(again.m_pConveyItemList, i => Assert.Equal(EItemType.Wood, i.m_eItemType));
    }
}
