/*
 * Exercises the item grids: what a cell draws, how two taps select and move a stack, how sorting
 * rearranges a list, and how equipment and bags behave when they cross between grids. The selected
 * stack is a static field on StackItemContainer, shared by all grids, which is how a tap in one
 * grid can complete a move begun in another. Tests that need a second grid build a depository
 * container and cell by hand and clear StackItem's static panel reference afterwards. The last
 * class checks the work table's countdown, which also runs on static fields.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>Cells, selection and exchange, moves between grids with their bag and equipment rules, and Auto Sort.</summary>
[Collection("Host")]
public class StackGridTests
{
    static readonly ItemInitial Wood = BackpackWorld.Kind(EItemType.WoodLog, limit: 50);
    static readonly ItemInitial Stone = BackpackWorld.Kind(EItemType.IronBullion, limit: 50);

    [Fact]
    public void Cells_show_no_slot_an_empty_slot_a_single_and_a_stack()
    {
        using var w = new BackpackWorld();
        var list = BackpackWorld.Slots(6);
        list[1] = BackpackWorld.Stack(1, Wood, 1);
        list[2] = BackpackWorld.Stack(2, Wood, 5);
        var panel = w.Open(list);
        var cells = BackpackWorld.Cells(panel);
        // Six slots produce eight cells. The two cells left over have no slot behind them and hide
        // their background, while an empty slot keeps its background and hides only the contents.
        Assert.Equal(8, cells.Count);
        Assert.Equal(new[] { true, true, true, true, true, true, false, false }, cells.Select(c => c.m_pBackGroundGo!.activeSelf));
        Assert.False(cells[0].m_pContainer!.activeSelf);
        Assert.True(cells[1].m_pContainer!.activeSelf);
        // A single item shows no count; from two up the text is "x" and the number.
        Assert.False(cells[1].m_pCountText!.gameObject.activeSelf);
        Assert.True(cells[2].m_pCountText!.gameObject.activeSelf);
        Assert.Equal("x5", cells[2].m_pCountText!.text);
        Assert.Equal("WoodLog", cells[2].m_pNameText!.text);
        Assert.Equal(Translation.Backpack, panel.m_pTitleNameText!.text);
        Assert.All(list, s => Assert.True(s.m_bOwnerIsBackPack));
    }

    [Fact]
    public void Tapping_selects_and_deselects_and_a_tap_on_an_empty_cell_moves_the_stack()
    {
        using var w = new BackpackWorld();
        var list = BackpackWorld.Slots(4);
        list[0] = BackpackWorld.Stack(0, Wood, 30);
        list[1] = BackpackWorld.Stack(1, Wood, 30);
        var panel = w.Open(list);
        var detail = panel.m_pItemDetailSubPanel!;

        w.Cell(panel, 0).OnClick();
        Assert.Same(list[0], StackItemContainer.m_pSelectedStackItem);
        Assert.True(detail.IsShown);
        // The detail panel is also entered in the UI manager's list while it is shown, and must
        // leave it when the selection is cleared.
        Assert.Contains(detail, w.Ui.m_pItemDetailSubPanelList);
        Assert.True(w.Cell(panel, 0).m_pSelectedImageGo!.activeSelf);
        w.Cell(panel, 0).OnClick();
        Assert.Null(StackItemContainer.m_pSelectedStackItem);
        Assert.False(detail.IsShown);
        Assert.DoesNotContain(detail, w.Ui.m_pItemDetailSubPanelList);

        // Two stacks of one kind exchange without merging.
        w.Cell(panel, 0).OnClick();
        w.Cell(panel, 1).OnClick();
        // Merging up to the limit of 50 would have left 50 and 10. Equal counts show that the
        // stacks only changed places.
        Assert.Equal(new[] { 30, 30 }, new[] { list[0].m_iCount, list[1].m_iCount });

        // For this tap to select and the next to move, the exchange must have left nothing
        // selected.
        w.Cell(panel, 1).OnClick();
        w.Cell(panel, 3).OnClick();
        Assert.Equal(EItemType.None, list[1].m_eItemType);
        Assert.Equal((EItemType.WoodLog, 30), (list[3].m_eItemType, list[3].m_iCount));
        Assert.Null(StackItemContainer.m_pSelectedStackItem);
        Assert.False(detail.IsShown);
    }

    /// <summary>
    /// In the first case 30 + 30 wood fills one stack to 50 and leaves 10 in the next.
    /// </summary>
    public static IEnumerable<object[]> SortCases()
    {
        // (backpack?, slots as kind letters with counts, expected after sorting)
        // W wood (root 4), S stone (root 2); "." empty. The first ten slots of a backpack stay put.
        yield return new object[] { false, "W30 W30", "W50 W10" };
        // The wood adds up to 5 + 2 = 7, and stone comes first because its root 2 is lower than
        // wood's 4. The freed slot joins the empties at the end.
        yield return new object[] { false, ". W5 S3 . W2", "S3 W7 . . ." };
        // Merging reaches across the whole list while ordering starts at slot 10. The wood totals
        // 30 + 30 + 45 + 5 = 110: slots 0 and 2 are filled to 50 where they lie, and the remaining
        // 10 is sorted behind the stone.
        yield return new object[] { true, "W30 . W30 . . . . . . . W45 . S4 W5", "W50 . W50 . . . . . . . S4 W10 . ." };
    }

    [Theory]
    [MemberData(nameof(SortCases))]
    public void Auto_sort_merges_then_orders_by_family_root_kind_and_kind_with_empties_last(bool backpack, string before, string after)
    {
        using var w = new BackpackWorld();
        // The kinds get explicit roots here because the expected order depends on them.
        var wood = BackpackWorld.Kind(EItemType.WoodLog, root: 4);
        var stone = BackpackWorld.Kind(EItemType.IronBullion, root: 2);
        var list = Parse(before, wood, stone);
        var panel = w.Open(list);
        panel.Arrange(list, backpack);
        Assert.Equal(after, Show(list));
        // Stacks change places in the list, so each slot's stored index has to match its position
        // again; the grids address slots by it.
        Assert.Equal(Enumerable.Range(0, list.Count), list.Select(s => s.m_iIndex));
    }

    /// <summary>
    /// Reads one slot per space-separated token: "." is empty, a leading W is wood, any other
    /// letter is stone, and the rest is the count. Show writes the same notation back, so a whole
    /// list compares as one string.
    /// </summary>
    static List<StackItem> Parse(string layout, ItemInitial wood, ItemInitial stone)
    {
        var parts = layout.Split(' ');
        var list = new List<StackItem>();
        for (int i = 0; i < parts.Length; i++)
            list.Add(parts[i] == "." ? new StackItem(i) : BackpackWorld.Stack(i, parts[i][0] == 'W' ? wood : stone, int.Parse(parts[i][1..])));
        return list;
    }

    static string Show(List<StackItem> list) => string.Join(" ", list.Select(s =>
        s.m_eItemType == EItemType.None ? "." : (s.m_eItemType == EItemType.WoodLog ? "W" : "S") + s.m_iCount));

    [Fact]
    public void Armour_entering_the_backpack_is_put_on_and_taken_off_when_it_leaves()
    {
        using var w = new BackpackWorld();
        var helmet = BackpackWorld.Kind(EItemType.WeldHelmet, limit: 1, place: EEquipType.Head);
        var backpack = BackpackWorld.Slots(4);
        var panel = w.Open(backpack);
        var depository = new List<StackItem> { BackpackWorld.Stack(0, helmet, 1), new(1) };
        // A static reference, so the finally block sets it back to null; otherwise later tests
        // would still see this panel.
        StackItem.m_pDepositoryPanel = new ListPanel(depository);
        var other = new GameObject("Depository grid").AddComponent<StackItemContainer>();
        other.m_pStackItemList = depository;
        var cell = new GameObject("Depository cell").AddComponent<StackItemCell>();
        try
        {
            // Binds the hand-made cell to a slot and to the container owning it, so its taps count
            // as taps in the depository grid.
            cell.SetInfo(0, depository[0], other);
            cell.OnClick();
            w.Cell(panel, 2).OnClick();
            Assert.Equal(EItemType.WeldHelmet, backpack[2].m_eItemType);
            // Nothing asks for the helmet to be worn. Entering the backpack is enough when the
            // head place is free.
            Assert.True(backpack[2].m_bEquip);
            Assert.True(w.Cell(panel, 2).m_pEquipTypeText!.gameObject.activeSelf);
            Assert.Equal(Translation.Head, w.Cell(panel, 2).m_pEquipTypeText!.text);

            // The way back: select the worn helmet in the backpack, then tap the same hand-made
            // cell, now bound to the empty slot 1.
            w.Cell(panel, 2).OnClick();
            cell.SetInfo(1, depository[1], other);
            cell.OnClick();
            Assert.Equal(EItemType.WeldHelmet, depository[1].m_eItemType);
            Assert.False(depository[1].m_bEquip);
        }
        finally { StackItem.m_pDepositoryPanel = null; }
    }

    [Fact]
    public void A_bag_whose_slots_hold_items_cannot_leave_the_backpack_until_they_are_empty()
    {
        using var w = new BackpackWorld();
        // The item type plays no part in the rule; the Bag place and the space of 4 make this a
        // bag.
        var bag = BackpackWorld.Kind(EItemType.WeldHelmet, limit: 1, place: EEquipType.Bag, space: 4);
        // 24 slots are 20 plain ones and the bag's 4, numbered 20 to 23. The wood in slot 22 lies
        // among the latter.
        var backpack = BackpackWorld.Slots(24);
        backpack[0] = BackpackWorld.Stack(0, bag, 1, equip: true);
        backpack[22] = BackpackWorld.Stack(22, Wood, 3);
        var panel = w.Open(backpack);
        // Scrolled to the end so that the bag's slots have live cells, because the warning is
        // drawn on cells.
        panel.m_pListView!.NormalizedScrollPosition = 1f;
        w.World.Step(2);
        var depository = new List<StackItem> { new(0) };
        StackItem.m_pDepositoryPanel = new ListPanel(depository);
        var other = new GameObject("Depository grid").AddComponent<StackItemContainer>();
        other.m_pStackItemList = depository;
        var cell = new GameObject("Depository cell").AddComponent<StackItemCell>();
        try
        {
            // Selected directly, since slot 0 need not have a cell to tap after the scroll.
            StackItemContainer.m_pSelectedStackItem = backpack[0];
            cell.SetInfo(0, depository[0], other);
            cell.OnClick();
            Assert.Equal(Translation.ThereAreItemsInTheBackpackGrid, w.Pop);
            Assert.Equal(EItemType.None, depository[0].m_eItemType);
            Assert.Equal(24, backpack.Count);
            // 24 - 4 = 20, the first slot belonging to the bag, where the warning begins.
            Assert.Equal(20, panel.m_iWarnningStartIndex);
            Assert.NotEmpty(panel.m_pWarnningCellList);
            Assert.All(panel.m_pWarnningCellList, c =>
            {
                Assert.InRange(c.m_iDataIndex, 20, 23);
                Assert.True(c.m_pWarnningImageGo!.activeSelf);
                Assert.Equal(83 / 255f, c.m_pWarnningImage!.color.a, 3);
            });
            // The warning switches itself off with time; no tap or refresh is needed.
            w.World.Step(70);
            Assert.All(panel.m_pWarnningCellList, c => Assert.False(c.m_pWarnningImageGo!.activeSelf));

            // With the last item gone the same move succeeds, and the bag's four slots leave the
            // list with it: 24 - 4 = 20.
            backpack[22].ItemType = EItemType.None;
            StackItemContainer.m_pSelectedStackItem = backpack[0];
            cell.OnClick();
            Assert.Equal(EItemType.WeldHelmet, depository[0].m_eItemType);
            Assert.Equal(20, backpack.Count);
        }
        finally { StackItem.m_pDepositoryPanel = null; }
    }

    [Fact]
    public void Beside_the_shop_the_grid_is_titled_depot()
    {
        using var w = new BackpackWorld();
        // The shop has to be open before the backpack, because the title depends on what is open
        // when the grid appears.
        w.OpenShop();
        var panel = w.Open(BackpackWorld.Slots(4));
        Assert.Equal(Translation.Depository, panel.m_pTitleNameText!.text);
    }
}

/// <summary>The work table's queue cell counts the stack being made down in whole seconds.</summary>
[Collection("Host")]
public class QueueCellTests
{
    /// <summary>
    /// The make time is a moment on the played clock, not a duration. With the clock at 100, 103.7
    /// leaves 3.7 seconds and shows "3"; 100.5 leaves less than a whole second, so the text is
    /// hidden instead of showing 0.
    /// </summary>
    [Theory]
    [InlineData(103.7f, true, "3")]
    [InlineData(100.5f, false, null)]
    [InlineData(WorkTableQueueItemContainer.NoMakeTime, false, null)]
    public void The_stack_being_made_shows_its_remaining_whole_seconds(float makeTime, bool shown, string? text)
    {
        using var world = new World();
        MakeStackItemCell cell = null!;
        var stack = new StackItem(0);
        world.Load("Queue", () =>
        {
            // Authored parts go in before the cell wakes and reads their states.
            var go = new GameObject("Queue cell");
            go.SetActive(false);
            cell = go.AddComponent<MakeStackItemCell>();
            cell.m_pMakeTimeText = UiBuild.Text(UiBuild.Canvas().transform, "Time", "", 20, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(50, 20));
            go.SetActive(true);
        });
        try
        {
            cell.m_pStackItem = stack;
            // The cell counts down only when its own stack is the one the queue is working on, so
            // both must be the same object.
            WorkTableQueueItemContainer.m_pCurrentQueueStackItem = stack;
            WorkTableQueueItemContainer.m_fMakeTime = makeTime;
            GameManager.m_fPlayedTime = 100f;
            cell.Update();
            Assert.Equal(shown, cell.m_pMakeTimeText!.gameObject.activeSelf);
            if (text != null) Assert.Equal(text, cell.m_pMakeTimeText.text);
            // The make time is unchanged, so only the different current stack can hide the text.
            WorkTableQueueItemContainer.m_pCurrentQueueStackItem = new StackItem(1);
            cell.Update();
            Assert.False(cell.m_pMakeTimeText.gameObject.activeSelf);
        }
        finally
        {
            // Both queue fields are static and are put back to idle, even if an assertion throws.
            WorkTableQueueItemContainer.m_pCurrentQueueStackItem = null;
            WorkTableQueueItemContainer.m_fMakeTime = WorkTableQueueItemContainer.NoMakeTime;
        }
    }
}
