/*
 * Checks the crafting panel from opening to closing: which recipes it lists and in what order,
 * what its rows, cells and detail box show, and what they do to a station. CraftWorld.Open passes
 * the panel an offered list, a station, whether to add learnt recipes, and whether the player is
 * choosing a product instead of making one. The queue container keeps static state, which the
 * tests follow across hiding and reopening. The last class covers the static openers, which decide
 * what appears beside the panel.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Crafting;

/// <summary>What the recipe list holds where the panel opens, its order, product choice, the queue grid, rows and cells.</summary>
[Collection("Host")]
public class WorkTablePanelTests
{
    /// <summary>
    /// Reads the panel's list in the order shown, so comparisons with it check the sorting as well
    /// as the contents.
    /// </summary>
    static List<EItemType> Kinds(WorkTablePanel panel) => panel.m_pWorkTableItemTypeList.Select(e => e.m_eItemType).ToList();

    /// <summary>
    /// Theory data names a place instead of holding a Build, because components can only be made
    /// once the test body has its CraftWorld. Station turns the name into a component then.
    /// </summary>
    public enum Place { Lobby, Workbench, Furnace, ConstructionMachine }

    /// <summary>
    /// The lobby has no station, so it gives null, which the panel takes as being opened away from
    /// any build.
    /// </summary>
    static Build? Station(Place place) => place switch
    {
        Place.Workbench => new GameObject("Bench").AddComponent<Workbench>(),
        Place.Furnace => new GameObject("Furnace").AddComponent<Furnace>(),
        Place.ConstructionMachine => new GameObject("Machine").AddComponent<ConstructionMachine>(),
        _ => null,
    };

    /// <summary>
    /// The expected arrays hold only what follows the offered Rope, which the test puts in front
    /// itself. Each keeps the order in which the recipes were learnt.
    /// </summary>
    public static IEnumerable<object[]> Lists()
    {
        const EItemType wall = EItemType.AdvancedWoodWall1A1, window = EItemType.WoodWindow2A2_Yellow;
        // Lobby: learnt recipes without the building parts.
        yield return new object[] { Place.Lobby, true, new[] { EItemType.Cloth, EItemType.IronBullion, EItemType.WoodLog } };
        // A workbench lists the walls and windows too.
        yield return new object[] { Place.Workbench, true, new[] { EItemType.Cloth, wall, EItemType.IronBullion, window, EItemType.WoodLog } };
        // A furnace passes false yet lists the learnt bullions, and nothing else learnt.
        yield return new object[] { Place.Furnace, false, new[] { EItemType.IronBullion } };
        // Learnt wood logs come once as learnt and again as the machine's own.
        yield return new object[] { Place.ConstructionMachine, true, new[] { EItemType.Cloth, EItemType.IronBullion, EItemType.WoodLog, EItemType.Cloth, EItemType.WoodLog } };
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_holds_the_offered_then_the_learnt_that_fit_the_place(Place place, bool containLearnt, EItemType[] expected)
    {
        using var w = new CraftWorld();
        // One recipe for each rule: plain ones, a wall and a window that the lobby leaves out, a
        // bullion that the furnace picks up, and Rope, which is also offered.
        w.Persist.m_pFormulaPersistList.AddRange(new[]
        {
            EItemType.Cloth, EItemType.AdvancedWoodWall1A1, EItemType.IronBullion, EItemType.WoodWindow2A2_Yellow, EItemType.WoodLog, EItemType.Rope,
        });
        // Rope is offered, so it is not listed again among the learnt.
        var offered = new List<EItemType> { EItemType.Rope };
        var panel = w.Open(offered, Station(place), containLearnt, false);
        Assert.Equal(new[] { EItemType.Rope }.Concat(expected), Kinds(panel));
    }

    [Fact]
    public void The_building_part_runs_include_their_bounds_and_nothing_around_them()
    {
        // Building parts form two separate runs of the enum, the plain one and the coloured one.
        // The first four checks are the ends of the runs, the last three are neighbours just
        // outside, so an enum member added or moved near these ends can break the test.
        Assert.True(WorkTablePanel.IsBuildingPart(EItemType.AdvancedWoodWall1A1));
        Assert.True(WorkTablePanel.IsBuildingPart(EItemType.WoodWindow2A2));
        Assert.True(WorkTablePanel.IsBuildingPart(EItemType.AdvancedWoodWall1A1_Gray));
        Assert.True(WorkTablePanel.IsBuildingPart(EItemType.WoodWindow2A2_Yellow));
        Assert.False(WorkTablePanel.IsBuildingPart(EItemType.AdvancedWoodWall1A1 - 1));
        Assert.False(WorkTablePanel.IsBuildingPart(EItemType.WoodWindow2A2 + 1));
        Assert.False(WorkTablePanel.IsBuildingPart(EItemType.WoodWindow2A2_Yellow + 1));
    }

    // Emerald needs three diamonds and amethyst three aquamarines; the other two stay short.
    static readonly List<EItemType> s_gems = new() { EItemType.Diamond, EItemType.Emerald, EItemType.Aquamarine, EItemType.Amethyst };

    /// <summary>
    /// Stocks exactly enough for one emerald and one amethyst. The caller owns the world and has to
    /// dispose it.
    /// </summary>
    static CraftWorld GemWorld()
    {
        var w = new CraftWorld();
        w.Put(0, EItemType.Diamond, 3);
        w.Put(1, EItemType.Aquamarine, 3);
        return w;
    }

    [Fact]
    public void Makeable_rows_come_first_last_found_first_then_the_rest_in_order_and_show_can_make_in_green()
    {
        using var w = GemWorld();
        var panel = w.Open(s_gems, null, false, false);
        // Given Diamond, Emerald, Aquamarine, Amethyst: Emerald is found makeable and put in
        // front, then Amethyst is put in front of it. Diamond and Aquamarine follow in their given
        // order.
        Assert.Equal(new[] { EItemType.Amethyst, EItemType.Emerald, EItemType.Diamond, EItemType.Aquamarine }, Kinds(panel));
        Assert.Equal(new[] { true, true, false, false }, panel.m_pWorkTableItemTypeList.Select(e => e.m_bCanMake));
        Assert.Equal(Translation.Workbench, panel.m_pTitleNameText!.text);

        var rows = CraftWorld.Rows(panel);
        // Row 0 is Amethyst, which can be made, and row 3 is Aquamarine, which can't, so both
        // texts and colours are covered.
        Assert.Equal((Translation.CanMake, WorkTableRow.CanMakeColor), (rows[0].m_pWorkText!.text, rows[0].m_pWorkText.color));
        Assert.Equal((Translation.MaterialsRequired, WorkTableRow.MaterialsRequiredColor), (rows[3].m_pWorkText!.text, rows[3].m_pWorkText.color));
        Assert.Equal(new[] { 6f / 255f, 229f / 255f, 25f / 255f, 133f / 255f }, new[] { WorkTableRow.CanMakeColor.r, WorkTableRow.CanMakeColor.g, WorkTableRow.CanMakeColor.b, WorkTableRow.CanMakeColor.a });
    }

    [Fact]
    public void Product_choice_keeps_the_given_order_and_marks_nothing()
    {
        using var w = GemWorld();
        // The last argument turns on product choice. The stock would allow an emerald and an
        // amethyst, yet neither is marked or moved up.
        var panel = w.Open(s_gems, null, false, true);
        Assert.Equal(s_gems, Kinds(panel));
        Assert.All(panel.m_pWorkTableItemTypeList, e => Assert.False(e.m_bCanMake));
        Assert.Equal(Translation.SetProductType, panel.m_pTitleNameText!.text);
    }

    [Fact]
    public void Making_from_the_detail_box_takes_the_materials_and_refreshes_both_panels()
    {
        using var w = GemWorld();
        // The backpack shows the same depository list as the panel draws from, so a make has to
        // refresh it as well.
        var backpack = w.Depot.Backpack.Open(w.Depository);
        var panel = w.Open(s_gems, null, false, false);
        var emerald = CraftWorld.Rows(panel).First(r => r.m_eItemType == EItemType.Emerald);
        emerald.OnClick();
        var box = panel.m_pItemDetailSubPanel!;
        Assert.True(box.IsShown);
        Assert.True(box.m_pMakeButtonGo!.activeSelf);

        box.OnMake();
        // The refreshed lists are read only after two more frames, not straight after the make.
        w.Step(2);
        Assert.Equal((0, 1), (w.Count(EItemType.Diamond), w.Count(EItemType.Emerald)));
        // The emerald used up all three diamonds, so Amethyst is the one makeable row left.
        // Emerald falls back to its given place between Diamond and Aquamarine.
        Assert.Equal(new[] { EItemType.Amethyst, EItemType.Diamond, EItemType.Emerald, EItemType.Aquamarine }, Kinds(panel));
        Assert.Contains(Inventory.BackpackWorld.Cells(backpack), c => c.m_pStackItem != null && c.m_pStackItem.m_eItemType == EItemType.Emerald);
    }

    [Fact]
    public void A_compositors_box_chooses_its_product_empties_its_queue_and_closes_the_panel()
    {
        using var w = new CraftWorld();
        var machine = new GameObject("Furnace").AddComponent<Furnace>();
        // Two empty slots stand for a furnace with no raw materials, which is what the expected
        // message is about.
        machine.m_pStackItemList = Inventory.BackpackWorld.Slots(2);
        machine.m_pQueueItemList.Add(new StackItem(0, EItemType.IronBullion, 2, 0));
        var panel = w.Open(s_gems, machine, false, true);
        CraftWorld.Rows(panel).First(r => r.m_eItemType == EItemType.Emerald).OnClick();
        // In product choice with a station the same button sets the station's product and takes no
        // materials.
        panel.m_pItemDetailSubPanel!.OnMake();
        w.Step(60);
        Assert.Equal(EItemType.Emerald, machine.m_eProductType);
        // The queue entry stays in the list and only its contents are cleared, so index 0 can
        // still be read.
        Assert.Equal(EItemType.None, machine.m_pQueueItemList[0].m_eItemType);
        Assert.Contains(Translation.RawMaterialsNotInserted, w.TakeMessages());
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.WorkTablePanel));
    }

    // ---- the queue grid ----

    [Fact]
    public void A_station_with_a_queue_shows_it_and_one_argument_keeps_it()
    {
        using var w = new CraftWorld();
        var bench = new GameObject("Bench").AddComponent<Workbench>();
        // The station has queue slots, though empty ones, and that is enough for the grid to show.
        bench.m_pQueueItemList.AddRange(Inventory.BackpackWorld.Slots(4));
        var panel = w.Open(new List<EItemType>(), bench, true, false);
        var queue = panel.m_pWorkTableQueueItemContainer!;
        Assert.Equal(Translation.CraftingQueue, panel.m_pQueueTitleText!.text);
        Assert.True(queue.gameObject.activeInHierarchy);
        Assert.True(WorkTableQueueItemContainer.m_bActive);
        Assert.Same(bench, WorkTableQueueItemContainer.m_pShownBuild);
        // The grid must hold the station's own list, not a copy, so that changes to either are
        // seen by both.
        Assert.Same(bench.m_pQueueItemList, queue.m_pStackItemList);

        w.Ui.HideSurface(EPanelType.WorkTablePanel);
        Assert.False(WorkTableQueueItemContainer.m_bActive);
        // With one argument the station is not mentioned, so the panel keeps the bench from the
        // last opening and the grid becomes active again.
        w.Open(new List<EItemType>());
        Assert.Same(bench, panel.m_pBuild);
        Assert.True(WorkTableQueueItemContainer.m_bActive);

        w.Ui.HideSurface(EPanelType.WorkTablePanel);
        // Here null is passed as a second argument. That counts as naming no station, so it clears
        // the bench, unlike leaving the argument out.
        w.Open(new List<EItemType>(), null);
        Assert.Null(panel.m_pBuild);
        Assert.False(queue.gameObject.activeInHierarchy);
        Assert.False(WorkTableQueueItemContainer.m_bActive);
        Assert.Null(WorkTableQueueItemContainer.m_pShownBuild);
    }

    [Fact]
    public void Closing_the_panel_shows_the_lobby_controls_again()
    {
        using var w = new CraftWorld();
        var lobby = Lobby.Instance!;
        // The lobby gets a container made by the test, whose active flag then shows whether its
        // controls are hidden.
        lobby.m_pRootContainer = new GameObject("LobbyControls");
        var panel = w.Open(new List<EItemType>());
        Assert.False(lobby.m_pRootContainer.activeSelf);
        // Closing goes through DisablePanel, which has to bring the controls back as well as hide
        // the panel.
        panel.DisablePanel();
        Assert.True(lobby.m_pRootContainer.activeSelf);
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.WorkTablePanel));
    }

    // ---- rows and cells ----

    static ItemInitial RecipeOf(bool overFive) => StaticInfo.Instance.m_pItemInitialData.Values.First(r =>
        r.m_pFormulaItemTypeList is { } f && (overFive ? f.Count == 3 && f.Sum(s => s.m_iCount) > 5 : f.Count >= 2 && f.Sum(s => s.m_iCount) == 5));

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 5)]
    public void Up_to_five_units_show_one_cell_each_and_more_show_one_cell_per_line_with_its_count(bool overFive, int cells)
    {
        using var w = new CraftWorld();
        // RecipeOf looks in the real item data: either three lines with more than five units in
        // all, giving three cells, or two or more lines with exactly five units, giving five
        // cells.
        var recipe = RecipeOf(overFive);
        var panel = w.Open(new List<EItemType> { recipe.m_eItemType }, null, false, false);
        var row = CraftWorld.Rows(panel).Single();
        // The row's cell list can also hold inactive cells, so only the active ones count as
        // shown.
        var shown = row.m_pWorkTableCellList.Where(c => c.gameObject.activeSelf).ToList();
        Assert.Equal(cells, shown.Count);
        var formula = recipe.m_pFormulaItemTypeList!;
        // Lines of 2 and 3 units, for example, become five entries of one unit each, in line
        // order; past five units each line stays one entry with its count.
        var expected = overFive
            ? formula.Select(s => (s.m_eItemType, s.m_iCount)).ToList()
            : formula.SelectMany(s => Enumerable.Repeat((s.m_eItemType, 1), s.m_iCount)).ToList();
        Assert.Equal(expected, shown.Select(c => (c.m_pItemInitial!.m_eItemType, c.m_iCount)));
        Assert.All(shown, c => Assert.Equal(c.m_iCount == 1 ? "" : c.m_iCount.ToString(), c.m_pCountText!.text));
    }

    [Fact]
    public void A_row_rewrites_its_name_only_for_another_kind()
    {
        using var w = new CraftWorld();
        var panel = w.Open(s_gems, null, false, true);
        var row = CraftWorld.Rows(panel)[0];
        // A marker text shows whether SetInfo writes the name: it survives a call with the same
        // kind and is replaced for another.
        row.m_pNameText!.text = "kept";
        row.SetInfo(0, row.m_eItemType, panel);
        Assert.Equal("kept", row.m_pNameText.text);
        row.SetInfo(0, EItemType.Amethyst, panel);
        Assert.Equal(CraftWorld.Name(EItemType.Amethyst), row.m_pNameText.text);
    }

    [Fact]
    public void A_cell_shows_no_count_for_one_and_the_number_for_zero()
    {
        using var w = new CraftWorld();
        var panel = w.Open(s_gems, null, false, true);
        var cell = CraftWorld.Rows(panel)[0].m_pWorkTableCellList[0];
        // Starting from 7 puts a visible number in place first, so the blank for 1 and the "0"
        // after it must each come from a real change.
        cell.Count = 7;
        Assert.Equal("7", cell.m_pCountText!.text);
        cell.Count = 1;
        Assert.Equal("", cell.m_pCountText.text);
        cell.Count = 0;
        Assert.Equal("0", cell.m_pCountText.text);
    }

    /// <summary>
    /// White is the odd case: its background is a translucent black. The other rows expect colours
    /// from StaticInfo.
    /// </summary>
    public static IEnumerable<object[]> Backgrounds()
    {
        yield return new object[] { EGradeColor.Gray, StaticInfo.GradeBackGroundColorGray };
        yield return new object[] { EGradeColor.White, new Color(0f, 0f, 0f, 69f / 255f) };
        yield return new object[] { EGradeColor.Green, StaticInfo.GradeColorGreen };
        yield return new object[] { EGradeColor.Yellow, StaticInfo.GradeColorYellow };
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void The_row_colouring_changes_only_the_icon_background(EGradeColor grade, Color background)
    {
        using var w = new CraftWorld();
        var panel = w.Open(s_gems, null, false, true);
        var cell = CraftWorld.Rows(panel)[0].m_pWorkTableCellList[0];
        var frame = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        // An arbitrary colour that no grade is expected to produce, so any write to the frame
        // image would show up below.
        cell.m_pGradeImage!.color = frame;
        // Red is set first so that the grade under test is a change from a known one and has to
        // overwrite the background.
        cell.SmallIconGrade = EGradeColor.Red;
        cell.SmallIconGrade = grade;
        Assert.Equal(background, cell.m_pIconBGImage!.color);
        Assert.Equal(frame, cell.m_pGradeImage.color);

        // An unknown grade leaves the colours as they were.
        cell.SmallIconGrade = EGradeColor.None;
        Assert.Equal(background, cell.m_pIconBGImage.color);
    }
}

/// <summary>The openers: the character form beside the chosen backpack, the partner choice first with mates, the coins.</summary>
[Collection("Host")]
public class WorkTableOpenerTests
{
    /// <summary>
    /// In these tests the record with id 0 is the player's own, and one with another id, such as
    /// -1, counts as a mate.
    /// </summary>
    static CharacterPersist Record(int id, List<StackItem> backPack) =>
        new() { m_iId = id, m_eCharacterType = ECharacterType.Vevov, m_pBackPackDataList = backPack };

    [Fact]
    public void Without_mates_a_characters_recipes_open_beside_the_players_own_backpack()
    {
        using var w = new CraftWorld();
        var own = Inventory.BackpackWorld.Slots(6);
        w.Persist.m_pCharacterPersistList.Add(Record(0, own));
        w.Persist.m_pFormulaPersistList.Add(EItemType.Cloth);
        // The cast picks the character overload, since a bare null would not say which opener is
        // meant.
        WorkTablePanel.ShowWorkTablePanel((Character?)null, false);
        w.Step(2);
        var panel = w.Ui.GetActiveUIBase<WorkTablePanel>(EPanelType.WorkTablePanel)!;
        // A null offered list together with m_bContainPersist means that the rows come from the
        // learnt recipes alone, here just Cloth.
        Assert.Null(panel.m_pOfferedItemTypeList);
        Assert.True(panel.m_bContainPersist);
        Assert.Equal(new[] { EItemType.Cloth }, panel.m_pWorkTableItemTypeList.Select(e => e.m_eItemType));
        // The backpack must show the very list held by record 0, so that what is made or moved
        // reaches the saved data.
        Assert.Same(own, w.Ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel)!.m_pStackItemList);
    }

    [Fact]
    public void With_a_mate_the_partner_choice_comes_first()
    {
        using var w = new CraftWorld();
        w.Persist.m_pCharacterPersistList.Add(Record(0, Inventory.BackpackWorld.Slots(6)));
        w.Persist.m_pCharacterPersistList.Add(Record(-1, Inventory.BackpackWorld.Slots(6)));
        // The choose-partner panel has no layout of its own yet.
        w.Log.Expect("ChoosePartnerPanel");
        WorkTablePanel.ShowWorkTablePanel((Character?)null, false);
        w.Step(2);
        // With a mate present, neither the recipes nor a backpack may open until a partner has
        // been chosen.
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.WorkTablePanel));
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.BackPackPanel));
    }

    [Fact]
    public void The_list_form_opens_the_depository_beside_it_in_the_lobby_and_shows_the_coins()
    {
        using var w = new CraftWorld();
        // The coins are set before the opener runs, so the panel must read the balance when it
        // opens.
        AdUnlockData.Instance.SetCoin(120);
        WorkTablePanel.ShowWorkTablePanel(new List<EItemType> { EItemType.Rope }, null, true, false, false);
        w.Step(2);
        var panel = w.Ui.GetActiveUIBase<WorkTablePanel>(EPanelType.WorkTablePanel)!;
        Assert.Equal("120", panel.m_pCoinText!.text);
        var backpack = w.Ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel)!;
        // No station is given, so the opener treats this as the lobby and puts the depository's
        // own list beside the recipes, under the depository title.
        Assert.Same(w.Depository, backpack.m_pStackItemList);
        Assert.Equal(Translation.Depository, backpack.m_pTitleNameText!.text);
    }
}
