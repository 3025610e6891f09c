/*
 * Exercises the depository panel in its three uses, the purchase of capacity through a dialog, the
 * save on closing, and moving stacks to and from the backpack. DepotWorld supplies the interface
 * and the persist manager, whose depository list is the one that can be enlarged. A test shows the
 * panel, steps frames until it can be looked up, acts on it, and then checks the lists, the coins,
 * the stored keys and the message shown.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>The depository, chest and material placement grid: titles, bought capacity and the save on closing.</summary>
[Collection("Host")]
public class DepositoryTests
{
    /// <summary>
    /// The price grows by ten for each slot from 200 on: 250 slots cost (250 - 199) * 10 = 510 for
    /// the next one.
    /// </summary>
    [Theory]
    [InlineData(150, 0)]
    [InlineData(199, 0)]
    [InlineData(200, 10)]
    [InlineData(250, 510)]
    public void Capacity_is_free_up_to_199_slots_then_ten_coins_more_each(int slots, int price) =>
        Assert.Equal(price, DepositoryPanel.CapacityPrice(slots));

    public enum Opening { Depository, Chest, MaterialPlacement }

    /// <summary>
    /// The title is given as the name of a Translation property, because attribute arguments must
    /// be constants; the test reads the property's text by reflection.
    /// </summary>
    [Theory]
    [InlineData(Opening.Depository, "Depository", true)]
    [InlineData(Opening.Chest, "Crate", false)]
    [InlineData(Opening.MaterialPlacement, "MaterialPlacement", false)]
    public void Each_list_gets_its_title_and_only_the_depository_the_capacity_button(Opening opening, string title, bool capacity)
    {
        using var w = new DepotWorld();
        // The depository case must use the persist manager's own list; the other two get fresh
        // lists of eight slots.
        var list = opening == Opening.Depository ? w.Persist.m_pDepositoryPersistList : BackpackWorld.Slots(8);
        if (opening == Opening.MaterialPlacement) DepositoryPanel.ShowMaterialPlacement(list);
        else DepositoryPanel.ShowDepositoryPanel(list, false);
        w.Step(2);
        var panel = w.Panel<DepositoryPanel>(EPanelType.DepositoryPanel)!;
        Assert.Equal(typeof(Translation).GetProperty(title)!.GetValue(null), panel.m_pTitleNameText!.text);
        Assert.Equal(capacity, panel.m_pDepositoryCapacityGo!.activeSelf);
        // The button's text is expected even in the cases where the button itself is hidden.
        Assert.Equal(Translation.AddCapacity, panel.m_pDepositoryCapacityText!.text);
        Assert.Equal(opening == Opening.MaterialPlacement, panel.m_bForCompositor);
        Assert.Same(list, panel.m_pStackItemList);
        // Showing the panel also opens the backpack beside it.
        Assert.NotNull(w.Panel<BackPackPanel>(EPanelType.BackPackPanel));
    }

    [Fact]
    public void Too_few_coins_change_nothing_and_keep_the_dialog_then_enough_buy_one_empty_slot_at_the_end()
    {
        using var w = new DepotWorld();
        var list = w.Persist.m_pDepositoryPersistList;
        // The list is emptied and refilled in place, so the persist manager and the panel go on
        // sharing the same object.
        list.Clear();
        list.AddRange(BackpackWorld.Slots(200));
        // One coin short of the 10 that a slot costs at 200 slots.
        AdUnlockData.Instance.SetCoin(9);
        DepositoryPanel.ShowDepositoryPanel(list, false);
        w.Step(2);
        var panel = w.Panel<DepositoryPanel>(EPanelType.DepositoryPanel)!;

        panel.OnDepositoryCapacity();
        Assert.True(w.Ui.DialogIsActive);
        // The price was fixed when the button was pressed: a later slot does not raise it.
        list.Add(new StackItem(200));
        w.Ui.m_pDialog!.Yes();
        Assert.Equal(Translation.CoinsAreNotEnough, w.Pop);
        Assert.Equal((9, 201), (AdUnlockData.Instance.m_iCoin, list.Count));
        Assert.True(w.Ui.DialogIsActive);
        Assert.False(w.Ui.m_pDialog.IsClosing);

        // Back to 200 slots, with the same dialog still open. Its price is still 10, so 15 coins
        // leave 5.
        list.RemoveAt(200);
        AdUnlockData.Instance.SetCoin(15);
        w.Ui.m_pDialog.Yes();
        Assert.Equal(5, AdUnlockData.Instance.m_iCoin);
        Assert.Equal(5, Prefs.GetInt(AdUnlockData.CoinKey));
        Assert.Equal(201, list.Count);
        // The new slot's index equals the count before the purchase, which keeps index and
        // position equal.
        Assert.Equal((200, EItemType.None), (list[200].m_iIndex, list[200].m_eItemType));
        Assert.Equal(Translation.InventoryCapacityHasBeenIncreased, w.Pop);
        Assert.True(Prefs.HasKey(PersistManager.SaveKey));
        // Closing may take some frames, so a dialog that is still closing counts as well as one
        // already gone.
        Assert.True(w.Ui.m_pDialog.IsClosing || !w.Ui.DialogIsActive);
    }

    [Fact]
    public void Closing_the_depository_saves_all_progress()
    {
        using var w = new DepotWorld();
        DepositoryPanel.ShowDepositoryPanel(w.Persist.m_pDepositoryPersistList, false);
        w.Step(2);
        // The key must be absent first, or its presence after closing would prove nothing.
        Assert.False(Prefs.HasKey(PersistManager.SaveKey));
        w.Panel<DepositoryPanel>(EPanelType.DepositoryPanel)!.OnClose();
        // Gives the closing panel time to disappear before it is looked up again.
        w.Step(60);
        Assert.Null(w.Panel<DepositoryPanel>(EPanelType.DepositoryPanel));
        Assert.True(Prefs.HasKey(PersistManager.SaveKey));
        Assert.Equal(Translation.Saved, w.Pop);
    }

    [Fact]
    public void A_chest_stack_moves_into_the_backpack_and_back()
    {
        using var w = new DepotWorld();
        var wood = BackpackWorld.Kind(EItemType.WoodLog);
        var chest = BackpackWorld.Slots(4);
        chest[0] = BackpackWorld.Stack(0, wood, 7);
        var backpack = BackpackWorld.Slots(4);
        w.Persist.m_pCharacterPersistList.Clear();
        // ShowDepositoryPanel would open a backpack of its own, so the chest is shown directly and
        // the backpack is opened with the test's list.
        w.Ui.ShowSurface(EPanelType.DepositoryPanel, new object[] { chest });
        w.Backpack.Open(backpack);
        var depot = w.Panel<DepositoryPanel>(EPanelType.DepositoryPanel)!;
        var bag = w.Panel<BackPackPanel>(EPanelType.BackPackPanel)!;
        w.Step(2);

        // The first click selects the stack; the second, on an empty slot of the other grid, moves
        // it there.
        w.Backpack.Cell(depot, 0).OnClick();
        w.Backpack.Cell(bag, 2).OnClick();
        Assert.Equal((EItemType.WoodLog, 7), (backpack[2].m_eItemType, backpack[2].m_iCount));
        Assert.Equal(EItemType.None, chest[0].m_eItemType);

        w.Backpack.Cell(bag, 2).OnClick();
        w.Backpack.Cell(depot, 3).OnClick();
        Assert.Equal((EItemType.WoodLog, 7), (chest[3].m_eItemType, chest[3].m_iCount));
        // A stack that has been in the backpack must lose its backpack mark on the way out.
        Assert.False(chest[3].m_bOwnerIsBackPack);
    }
}
