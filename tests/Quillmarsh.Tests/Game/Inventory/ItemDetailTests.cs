/*
 * Checks the item detail box from its pure rules to its actions. The static methods for buttons,
 * descriptions, recipe text and grades are called directly with tables of cases. The other tests
 * open a backpack in BackpackWorld, select a stack by clicking its cell or by setting the static
 * selection, call an action of the box, and compare the list, the coins and the message. The
 * selection is shared by all grids, so a test must clear it by a second click or an action before
 * choosing another stack.
 */
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Owner = Quillmarsh.Game.ItemDetailSubPanel.EDetailOwner;
using B = Quillmarsh.Game.EDetailButtons;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>The detail box: its buttons, prices, descriptions, materials, and the actions with what they store.</summary>
[Collection("Host")]
public class ItemDetailTests
{
    public static IEnumerable<object[]> ButtonCases()
    {
        // (owner, shop, depository, partner, blacksmith, work table, yellow) → buttons
        yield return new object[] { Owner.OtherGrid, true, true, false, false, false, false, B.BuyOrSale };
        // With the depository open, the grid the stack lies in decides: its own stacks can be sold
        // or taken, while those of another grid can be deposited.
        yield return new object[] { Owner.DepositoryGrid, false, true, false, false, false, false, B.Sell | B.Take };
        // The depository and partner flags are both set, and the result is still a single Deposit.
        yield return new object[] { Owner.OtherGrid, false, true, true, false, false, false, B.Deposit };
        yield return new object[] { Owner.PartnerGrid, false, false, true, false, false, false, B.Take };
        yield return new object[] { Owner.OtherGrid, false, false, true, false, false, false, B.Deposit };
        yield return new object[] { Owner.BlackSmith, false, false, false, true, false, false, B.BuyOrSale };
        // Differs from the row above in the yellow flag alone, which leaves the blacksmith without
        // a button.
        yield return new object[] { Owner.BlackSmith, false, false, false, true, false, true, B.None };
        yield return new object[] { Owner.WorkTable, false, false, false, false, true, false, B.Make };
        // Beside the work table, a stack from another grid is offered for sale, not for making.
        yield return new object[] { Owner.OtherGrid, false, false, false, false, true, false, B.Sell };
        // No panel is open beside the backpack, so the last resort is to throw the stack away.
        yield return new object[] { Owner.OtherGrid, false, false, false, false, false, false, B.Throw };
    }

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void The_first_rule_the_open_panels_meet_decides_the_buttons(Owner owner, bool shop, bool depository, bool partner, bool blacksmith, bool workTable, bool yellow, B expected) =>
        Assert.Equal(expected, ItemDetailSubPanel.Buttons(owner, shop, depository, partner, blacksmith, workTable, yellow));

    [Fact]
    public void Beside_the_shop_a_stack_of_seven_offers_its_quantity_for_thirty_percent_truncated()
    {
        // Seven units at 13 are worth 91, and thirty percent of that is 27.3, so 27. Truncating
        // per unit would give 3 * 7 = 21, so the cut must come after the multiplication.
        using var w = new BackpackWorld();
        var kind = BackpackWorld.Kind(EItemType.WoodLog, price: 13);
        var single = BackpackWorld.Kind(EItemType.IronBullion, limit: 1, price: 13);
        var list = BackpackWorld.Slots(4);
        list[0] = BackpackWorld.Stack(0, kind, 7);
        // The two stacks of one cover both ways to have no quantity to choose: a stackable kind
        // with one unit left, and a kind whose limit is one.
        list[1] = BackpackWorld.Stack(1, kind, 1);
        list[2] = BackpackWorld.Stack(2, single, 1);
        // The shop must be open when a cell is clicked, because that makes the box offer a sale in
        // place of destroying.
        w.OpenShop();
        var panel = w.Open(list);
        var detail = panel.m_pItemDetailSubPanel!;
        w.Cell(panel, 0).OnClick();
        Assert.True(detail.m_pBuyOrSaleCountGo!.activeSelf);
        Assert.Equal("7/7", detail.m_pBuyOrSaleCountText!.text);
        Assert.Equal(27, detail.m_iTotalPrice);
        Assert.Equal(string.Format(Translation.CoinsForSale, 27), detail.m_pTotalPriceText!.text);
        Assert.True(detail.m_pBuyOrSaleButtonGo!.activeSelf);
        Assert.False(detail.m_pThrowButtonGo!.activeSelf);
        // A second click on the same cell drops the selection. Without it, the next click would
        // act on the stack still selected and not simply open the box for another one.
        w.Cell(panel, 0).OnClick();
        foreach (int i in new[] { 1, 2 })
        {
            w.Cell(panel, i).OnClick();
            Assert.False(detail.m_pBuyOrSaleCountGo!.activeSelf);
            w.Cell(panel, i).OnClick();
        }
    }

    [Fact]
    public void Alone_the_backpack_box_offers_destroy_and_equip_or_use()
    {
        using var w = new BackpackWorld();
        // The equip place is what gives the helmet an equip button; the wood below has none and
        // gets the switch button.
        var helmet = BackpackWorld.Kind(EItemType.WeldHelmet, limit: 1, place: EEquipType.Head);
        var list = BackpackWorld.Slots(4);
        list[0] = BackpackWorld.Stack(0, helmet, 1);
        list[1] = BackpackWorld.Stack(1, BackpackWorld.Kind(EItemType.WoodLog), 2);
        var panel = w.Open(list);
        var detail = panel.m_pItemDetailSubPanel!;
        w.Cell(panel, 0).OnClick();
        Assert.Equal((true, true, false), (detail.m_pThrowButtonGo!.activeSelf, detail.m_pEquipButtonGo!.activeSelf, detail.m_pSwitchButtonGo!.activeSelf));
        Assert.Equal(Translation.Equip, detail.m_pEquipText!.text);
        detail.OnEquip();
        Assert.True(list[0].m_bEquip);
        Assert.False(detail.IsShown);
        // Equipping closed the box, so the cell is clicked again to see the button's new text.
        w.Cell(panel, 0).OnClick();
        Assert.Equal(Translation.Unequip, detail.m_pEquipText!.text);
        w.Cell(panel, 0).OnClick();
        w.Cell(panel, 1).OnClick();
        Assert.Equal((false, true), (detail.m_pEquipButtonGo!.activeSelf, detail.m_pSwitchButtonGo!.activeSelf));
        Assert.Equal(Translation.Switch, detail.m_pSwitchText!.text);
        detail.OnSwitch();
        // No match is running in this lobby scene, so using the item ends in a message.
        Assert.Equal(Translation.UseItAfterStartingTheGame, w.Pop);
    }

    /// <summary>
    /// Chosen against the requirements below: stamina 5 meets 1 and mana 150 meets 10, while
    /// fortune 2 misses 9. Intellect 8 misses 10, and would do so even with the one point that the
    /// persist record adds.
    /// </summary>
    static readonly CharacterInitial Reader = new() { m_fStamina = 5, m_fMana = 150, m_iIntellect = 8, m_iGlamour = 3, m_iFortune = 2 };

    public static IEnumerable<object[]> DescriptionCases()
    {
        // The carets enclose the numbers: ten carets cut the text into eleven pieces, five of them
        // values. The carets vanish from the shown text, and unmet values are wrapped in a colour
        // tag.
        const string list = "Staff^1^, Mana^10^,\nIntellect^10^, Glamour^0^, Fortune^9^";
        yield return new object[] { list, "Staff1, Mana10,\nIntellect<color=#FF0000>10</color>, Glamour0, Fortune<color=#FF0000>9</color>", false };
        // Text without carets is not a requirement list, so it passes unchanged and without a
        // warning.
        yield return new object[] { "Plain text", "Plain text", false };
        // Data faults are shown as written.
        yield return new object[] { "Few^1^pieces", "Few^1^pieces", true };
        // The number of pieces is right here, but x is not a number, so the whole text is left
        // alone, including its valid values.
        yield return new object[] { "a^1^b^x^c^1^d^1^e^1^f", "a^1^b^x^c^1^d^1^e^1^f", true };
    }

    [Theory]
    [MemberData(nameof(DescriptionCases))]
    public void Unmet_requirements_show_red_and_a_malformed_list_is_shown_as_written(string description, string shown, bool warned)
    {
        // The method under test is static; the world is needed for its log, where the warning is
        // looked for.
        using var w = new BackpackWorld();
        var record = BackpackWorld.Kind(EItemType.Sword, limit: 1);
        record.m_sDescription = description;
        // These fields repeat the numbers in the well-formed description, and glamour keeps its
        // default of 0. Change the text and the fields together.
        record.m_iStaminaSP = 1;
        record.m_iManaSP = 10;
        record.m_iIntellectSP = 10;
        record.m_iFortuneSP = 9;
        var persist = new CharacterPersist(0, PersistManager.DefaultHero, new List<StackItem>(), ETeam.None, null, 1f, 0, false) { ItSP = 1 };
        Assert.Equal(shown, ItemDetailSubPanel.DescriptionFor(record, Reader, persist));
        Assert.Equal(warned, w.Log.Contains(LogLevel.Warning, "malformed requirement list"));
        if (warned)
        {
            // A second call for the same record must not add another warning, since a description
            // may be shown many times.
            ItemDetailSubPanel.DescriptionFor(record, Reader, persist);
            Assert.Single(w.Log.Lines, l => l.message.Contains("malformed requirement list"));
        }
    }

    public static IEnumerable<object[]> MaterialCases()
    {
        // Two and two make four units, within the limit of five, so four entries of one are
        // listed. In the next case three and three make six, so the two formula lines stay whole.
        yield return new object[] { new[] { (EItemType.WoodLog, 2), (EItemType.IronBullion, 2) }, new[] { 1, 1, 1, 1 }, "、、、." };
        yield return new object[] { new[] { (EItemType.WoodLog, 3), (EItemType.IronBullion, 3) }, new[] { 3, 3 }, "、." };
    }

    [Theory]
    [MemberData(nameof(MaterialCases))]
    public void A_recipe_of_five_units_or_fewer_lists_each_unit_and_a_larger_one_its_lines((EItemType kind, int count)[] formula, int[] counts, string marks)
    {
        // No BackpackWorld is created in this test, so the tables its constructor would build are
        // built here.
        DefinitionTables.Build();
        var record = BackpackWorld.Kind(EItemType.Sword);
        record.m_pFormulaItemTypeList = formula.Select(f => new StackItem(f.kind, f.count)).ToList();
        var entries = new List<(EItemType kind, int count)>();
        // The call fills entries as well as returning the text, and both are checked.
        var text = ItemDetailSubPanel.RawMaterialText(record, ItemDetailLayout.MaterialCellCount, entries, new StringBuilder());
        Assert.Equal(counts, entries.Select(e => e.count));
        Assert.StartsWith(Translation.ItemDetailRawMaterial, text);
        // Drops all but the punctuation: a separator stands between entries and a full stop after
        // the last, so four entries give three separators and one stop.
        Assert.Equal(marks, new string(text.Where(c => c == '、' || c == '.').ToArray()));
        Assert.EndsWith(".", text);
    }

    [Fact]
    public void Selling_pays_thirty_percent_and_destroying_takes_the_whole_stack()
    {
        using var w = new BackpackWorld();
        // Ten units at 25 are worth 250, and thirty percent of that is 75.
        var kind = BackpackWorld.Kind(EItemType.WoodLog, price: 25);
        var list = BackpackWorld.Slots(4);
        list[0] = BackpackWorld.Stack(0, kind, 10);
        list[1] = BackpackWorld.Stack(1, kind, 5);
        var panel = w.Open(list);
        var detail = panel.m_pItemDetailSubPanel!;
        w.Cell(panel, 0).OnClick();
        detail.OnSell();
        Assert.Equal(75, AdUnlockData.Instance.m_iCoin);
        // The default of -1 tells a missing key from a stored amount, so this proves that the
        // coins were written.
        Assert.Equal(75, Prefs.GetInt(AdUnlockData.CoinKey, -1));
        Assert.Equal(EItemType.None, list[0].m_eItemType);
        Assert.Null(StackItemContainer.m_pSelectedStackItem);

        w.Cell(panel, 1).OnClick();
        detail.OnThrow();
        Assert.Equal((EItemType.None, 0), (list[1].m_eItemType, list[1].m_iCount));
        Assert.False(detail.IsShown);
        // Still the 75 from the sale: destroying pays nothing.
        Assert.Equal(75, AdUnlockData.Instance.m_iCoin);
    }

    [Fact]
    public void A_purchase_refused_for_coins_or_space_changes_nothing()
    {
        using var w = new BackpackWorld();
        // A limit of 10 with 9 already in the single slot leaves room for exactly one more unit.
        var kind = BackpackWorld.Kind(EItemType.WoodLog, limit: 10, price: 20);
        StaticInfo.Instance.m_pItemInitialData.TryGetValue(EItemType.WoodLog, out var row);
        var shop = w.OpenShop();
        var list = BackpackWorld.Slots(1);
        list[0] = BackpackWorld.Stack(0, kind, 9);
        var panel = w.Open(list);
        var detail = panel.m_pItemDetailSubPanel!;
        var line = new ShopItemData(shop.m_pShopItemDataList, EItemType.WoodLog, 1f, 3, false);
        // The shop line is given to the box directly, without a click in the shop panel.
        detail.SetInfo(0, shop, kind, line);
        // Setting the slider's value updates the price at once: 2 * 20 = 40.
        detail.m_pBuyCountSlider!.value = 2;
        Assert.Equal(40, detail.m_iTotalPrice);

        // One coin short of the price.
        AdUnlockData.Instance.SetCoin(39);
        detail.OnBuyOrSale();
        Assert.Equal(Translation.CoinsAreNotEnough, w.Pop);
        AdUnlockData.Instance.SetCoin(100);
        // The coins now suffice, but 9 + 2 exceeds the limit of 10 and there is no second slot.
        // The purchase is refused as a whole; it does not buy the one unit that would fit.
        detail.OnBuyOrSale();
        Assert.Equal(Translation.InsufficientSpaceForBackpack, w.Pop);
        Assert.Equal((100, 9, 3), (AdUnlockData.Instance.m_iCoin, list[0].m_iCount, line.m_iCurrentCount));

        detail.m_pBuyCountSlider.value = 1;
        // One unit fits: 100 - 20 = 80 coins, 9 + 1 = 10 in the slot, and 3 - 1 = 2 left in the
        // shop. The refusals before it left the box usable.
        detail.OnBuyOrSale();
        Assert.Equal((80, 10, 2), (AdUnlockData.Instance.m_iCoin, list[0].m_iCount, line.m_iCurrentCount));
    }

    [Fact]
    public void Levelling_up_records_each_next_grade_under_the_base_kind()
    {
        var table = new Dictionary<EItemType, EItemType>();
        ItemDetailSubPanel.RaiseGrade(table, EItemType.Sword);
        Assert.Equal(EItemType.Sword_Green, table[EItemType.Sword]);
        ItemDetailSubPanel.RaiseGrade(table, EItemType.Sword_Green);
        // Raising the green sword replaces the value stored under Sword. The table keeps one entry
        // per base kind, with no key for the green grade.
        Assert.Equal(EItemType.Sword_Blue, Assert.Single(table).Value);
    }

    /// <summary>
    /// Registers a plain grid in place of the full depository panel. Call it before ShowSurface
    /// asks for the panel.
    /// </summary>
    static void RegisterDepository() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.DepositoryPanel), static go =>
    {
        go.AddComponent<RectTransform>();
        go.AddComponent<StackItemContainer>();
    });

    [Fact]
    public void Taking_moves_the_selected_stack_into_the_backpack_and_puts_armour_on_unless_there_is_no_room()
    {
        using var w = new BackpackWorld();
        RegisterDepository();
        var helmet = BackpackWorld.Kind(EItemType.WeldHelmet, limit: 1, place: EEquipType.Head);
        var depository = new List<StackItem> { BackpackWorld.Stack(0, helmet, 1), BackpackWorld.Stack(1, BackpackWorld.Kind(EItemType.WoodLog), 3) };
        w.Ui.ShowSurface(EPanelType.DepositoryPanel, new object[] { depository });
        w.World.Step();
        // A single slot: the helmet fills it, so the wood taken afterwards finds no room.
        var backpack = BackpackWorld.Slots(1);
        var panel = w.Open(backpack);
        var detail = panel.m_pItemDetailSubPanel!;

        // The selection is set directly, which spares a click in the depository grid; OnTake works
        // on whatever is selected.
        StackItemContainer.m_pSelectedStackItem = depository[0];
        detail.OnTake();
        Assert.Equal(EItemType.None, depository[0].m_eItemType);
        Assert.Equal(EItemType.WeldHelmet, backpack[0].m_eItemType);
        Assert.True(backpack[0].m_bEquip);
        Assert.Null(StackItemContainer.m_pSelectedStackItem);

        StackItemContainer.m_pSelectedStackItem = depository[1];
        detail.OnTake();
        Assert.Equal(Translation.NotEnoughSpace, w.Pop);
        Assert.Equal((EItemType.WoodLog, 3), (depository[1].m_eItemType, depository[1].m_iCount));
        // The selection is dropped after a refusal too, so a later click does not act on the old
        // stack.
        Assert.Null(StackItemContainer.m_pSelectedStackItem);
    }

    [Fact]
    public void Depositing_into_a_full_list_keeps_the_stack()
    {
        using var w = new BackpackWorld();
        RegisterDepository();
        var other = BackpackWorld.Kind(EItemType.IronBullion);
        // The only slot holds 50 units, the default limit of Kind, and of another kind, so the
        // wood can neither join it nor find an empty slot.
        var full = new List<StackItem> { BackpackWorld.Stack(0, other, 50) };
        w.Ui.ShowSurface(EPanelType.DepositoryPanel, new object[] { full });
        w.World.Step();
        var list = BackpackWorld.Slots(2);
        list[0] = BackpackWorld.Stack(0, BackpackWorld.Kind(EItemType.WoodLog), 4);
        var panel = w.Open(list);
        w.Cell(panel, 0).OnClick();
        Assert.True(panel.m_pItemDetailSubPanel!.m_pDepositButtonGo!.activeSelf);
        panel.m_pItemDetailSubPanel.OnDeposit();
        Assert.Equal(Translation.NotEnoughSpace, w.Pop);
        Assert.Equal((EItemType.WoodLog, 4), (list[0].m_eItemType, list[0].m_iCount));
        Assert.Null(StackItemContainer.m_pSelectedStackItem);
    }
}
