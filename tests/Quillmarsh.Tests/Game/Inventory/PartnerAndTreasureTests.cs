/*
 * Checks the partner's backpack panel next to the player's, then the treasure box list that
 * appears when the player comes near a box. The backpack tests use a DepotWorld: OpenBoth opens
 * both grids, and two cell taps, first the source and then the target, hand a stack over. The
 * treasure tests use the nested TreasureWorld, which sets up a match with one player and one box;
 * moving the box and stepping the roles opens or closes the list. Panels are looked up again after
 * each change, since a closed one comes back as null.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>The partner's backpack beside the player's, and the treasure box list the player's search drives.</summary>
[Collection("Host")]
public class PartnerAndTreasureTests
{
    /// <summary>
    /// Both helmets go on the head and stack to one. They differ in item type and grade, and the
    /// grade is what makes the second one better.
    /// </summary>
    static readonly ItemInitial Helmet = BackpackWorld.Kind(EItemType.WeldHelmet, limit: 1, place: EEquipType.Head, grade: EGradeColor.White);
    static readonly ItemInitial BetterHelmet = BackpackWorld.Kind(EItemType.WeldHelmet_Green, limit: 1, place: EEquipType.Head, grade: EGradeColor.Green);

    /// <summary>
    /// Opens the player's backpack before the partner's and returns both panels once two steps have
    /// passed. The lists passed in are the ones the panels work on, so tests can assert on them
    /// directly.
    /// </summary>
    static (BackPackPanel mine, PartnerBackPackPanel partner) OpenBoth(DepotWorld w, List<StackItem> mine, List<StackItem> partner)
    {
        var own = w.Backpack.Open(mine);
        PartnerBackPackPanel.ShowPartnerBackPackPanel(null!, partner, false);
        w.Step(2);
        return (own, w.Panel<PartnerBackPackPanel>(EPanelType.PartnerBackPackPanel)!);
    }

    [Fact]
    public void The_partner_grid_is_partner_owned_titled_and_its_close_leaves_the_players_backpack_open()
    {
        using var w = new DepotWorld();
        var mine = BackpackWorld.Slots(4);
        var theirs = BackpackWorld.Slots(4);
        var (own, partner) = OpenBoth(w, mine, theirs);
        Assert.Equal(Translation.PartnerBackpack, partner.m_pTitleNameText!.text);
        Assert.All(theirs, s => Assert.True(s.m_bOwnerIsPartnerBackPack && !s.m_bOwnerIsBackPack));
        Assert.All(mine, s => Assert.True(s.m_bOwnerIsBackPack && !s.m_bOwnerIsPartnerBackPack));
        // StackItem keeps the open panels in static fields, one for each side, and the ownership
        // flags checked above must agree with them.
        Assert.Same(partner, StackItem.m_pPartnerBackPackPanel);
        Assert.Same(own, StackItem.m_pBackPackPanel);

        partner.OnClose();
        w.Step(60);
        Assert.Null(w.Panel<PartnerBackPackPanel>(EPanelType.PartnerBackPackPanel));
        Assert.NotNull(w.Panel<BackPackPanel>(EPanelType.BackPackPanel));

        // Closing is one-sided. The partner's panel is opened again to show the other direction:
        // closing the player's own backpack takes the partner's panel with it.
        PartnerBackPackPanel.ShowPartnerBackPackPanel(null!, theirs, false);
        w.Step(2);
        own.OnClose();
        w.Step(60);
        Assert.Null(w.Panel<PartnerBackPackPanel>(EPanelType.PartnerBackPackPanel));
        Assert.Null(w.Panel<BackPackPanel>(EPanelType.BackPackPanel));
    }

    [Fact]
    public void A_better_helmet_handed_over_is_worn_by_the_partner_and_the_old_one_taken_off()
    {
        using var w = new DepotWorld();
        var mine = BackpackWorld.Slots(3);
        mine[0] = BackpackWorld.Stack(0, BetterHelmet, 1);
        var theirs = BackpackWorld.Slots(3);
        theirs[0] = BackpackWorld.Stack(0, Helmet, 1, equip: true);
        var (own, partner) = OpenBoth(w, mine, theirs);
        // The first tap selects the stack in the player's grid and the second, in the partner's
        // grid, moves it.
        w.Backpack.Cell(own, 0).OnClick();
        w.Backpack.Cell(partner, 2).OnClick();
        Assert.Equal((EItemType.WeldHelmet_Green, true), (theirs[2].m_eItemType, theirs[2].m_bEquip));
        // The old helmet stays in its slot and only loses its equipped mark; it does not go back
        // to the player.
        Assert.Equal((EItemType.WeldHelmet, false), (theirs[0].m_eItemType, theirs[0].m_bEquip));
        Assert.Equal(EItemType.None, mine[0].m_eItemType);
    }

    [Fact]
    public void An_equipped_bag_whose_extra_slots_hold_items_is_not_handed_over()
    {
        using var w = new DepotWorld();
        // With space 2 the bag accounts for the last two of the six slots, 4 and 5. The wood in
        // slot 5 therefore blocks the hand-over.
        var bag = BackpackWorld.Kind(EItemType.LightBag, limit: 1, place: EEquipType.Bag, space: 2);
        var mine = BackpackWorld.Slots(6);
        mine[0] = BackpackWorld.Stack(0, bag, 1, equip: true);
        mine[5] = BackpackWorld.Stack(5, BackpackWorld.Kind(EItemType.WoodLog), 4);
        var theirs = BackpackWorld.Slots(3);
        var (own, partner) = OpenBoth(w, mine, theirs);
        w.Backpack.Cell(own, 0).OnClick();
        w.Backpack.Cell(partner, 1).OnClick();
        Assert.Equal(Translation.ThereAreItemsInTheBackpackGrid, w.Pop);
        Assert.Equal(EItemType.LightBag, mine[0].m_eItemType);
        Assert.Equal(EItemType.None, theirs[1].m_eItemType);
        // Had the bag left, its two slots would have gone too and the list would hold 4.
        Assert.Equal(6, mine.Count);
    }

    [Fact]
    public void The_dialogue_command_opens_nothing_while_a_backpack_is_open()
    {
        using var w = new DepotWorld();
        w.Backpack.Open(BackpackWorld.Slots(2));
        // OpenBoth shows that the panel's own static call does open beside an open backpack. The
        // dialogue command has to leave the panel closed in that same state.
        new DialogueWorld().ShowPartnerBackPackPanel(null!);
        w.Step();
        Assert.Null(w.Panel<PartnerBackPackPanel>(EPanelType.PartnerBackPackPanel));
    }

    // ---- the treasure box ----

    sealed class TreasureWorld : IDisposable
    {
        public readonly RoleWorld Roles = new();
        public readonly Role Player;
        public readonly TreasureBox Box;
        public readonly UIManager Ui;

        public TreasureWorld()
        {
            AssetPathTool.CalculationCommonHashSet();
            BackPackPanelLayout.Register();
            DepotPanelLayouts.Register();
            UiContent.AddSceneInterface();
            Roles.Step();
            Ui = UIManager.Instance!;
            Player = Roles.Create(CharacterContent.HeroKind, StaticInfo.PlayerId, ETeam.TeamA, new Vector3(0, 0, 5));
            Roles.Match.m_pPlayer = Player;
            Box = new GameObject("Box").AddComponent<TreasureBox>();
            Box.m_bActiveGo = true;
            // a box lies until its collect time; this one stays for the test
            Box.m_fCollectTime = float.MaxValue;
            Box.m_pStackItemList.Add(new StackItem(0));
            // Picked from the item data by what the test needs, a stack limit that has room for
            // three and no equipment place, so no particular item has to exist.
            var kind = StaticInfo.Instance.m_pItemInitialData.Values.First(r => r.m_iStackLimit >= 5 && r.m_eEquipType == EEquipType.None).m_eItemType;
            Box.m_pStackItemList.Add(new StackItem(1, kind, 3, 0));
            Roles.Match.m_pAllNoOwnerItemHashSet.Add(Box);
        }

        /// <summary>
        /// Looked up on each use and null while the list is not active, so it tells the state at
        /// that moment.
        /// </summary>
        public TreasureBoxPanel? Panel => Ui.GetActiveUIBase<TreasureBoxPanel>(EPanelType.TreasureBoxPanel);

        /// <summary>
        /// Position and frame counter change together here. Tests move the box through this method
        /// so that a step afterwards works with the new place.
        /// </summary>
        public void PlaceBox(Vector3 at)
        {
            Box.transform.position = at;
            Box.m_iLocalPosFrameCount = -1;
        }

        public void Dispose() => Roles.Dispose();
    }

    [Fact]
    public void The_list_shows_in_the_frame_the_search_finds_the_box_and_hides_in_the_frame_it_does_not()
    {
        using var t = new TreasureWorld();
        // Ten units from the player the box is out of reach; at x = 0.3 it is found. One step is
        // enough for each change, in both directions.
        t.PlaceBox(new Vector3(10, 0, 5));
        t.Roles.Step();
        Assert.Null(t.Panel);
        t.PlaceBox(new Vector3(0.3f, 0, 5));
        t.Roles.Step();
        var panel = t.Panel!;
        Assert.True(TreasureBoxPanel.m_bShow);
        Assert.Same(t.Box.m_pStackItemList, panel.m_pStackItemList);
        Assert.Equal(Translation.Pickupall, panel.m_pAddAllToSpaceSlotText!.text);
        // Further steps with the box still in reach must not toggle or close the list.
        t.Roles.Step(3);
        Assert.NotNull(t.Panel);
        t.PlaceBox(new Vector3(10, 0, 5));
        t.Roles.Step();
        Assert.False(TreasureBoxPanel.m_bShow);
        Assert.Null(t.Panel);
        // Shown again, the panel has forgotten the list and binds the box afresh.
        t.Ui.ShowSurface(EPanelType.TreasureBoxPanel, null);
        // Read through the reference taken before the panel closed, so it is that same object
        // which must have dropped the box's list.
        Assert.Empty(panel.m_pStackItemList);
    }

    [Fact]
    public void An_empty_cell_asks_nothing_and_a_stack_asks_the_player_to_pick_up_that_stack()
    {
        using var t = new TreasureWorld();
        t.PlaceBox(new Vector3(0.3f, 0, 5));
        t.Roles.Step(3);
        var cells = BackpackWorld.Cells(t.Panel!);
        // Cells are picked by the slot index they are bound to, not by their place in the returned
        // list.
        cells.First(c => c.m_iDataIndex == 0).OnClick();
        Assert.Null(t.Player.m_pClickCellStackItem);
        cells.First(c => c.m_iDataIndex == 1).OnClick();
        // The tap only leaves the stack on the player as a request; the same object must arrive,
        // not an equal one.
        Assert.Same(t.Box.m_pStackItemList[1], t.Player.m_pClickCellStackItem);
        Assert.All(cells, c => Assert.IsType<TreasureBoxCell>(c));
    }

    [Fact]
    public void Folding_leaves_only_the_unfold_button_and_unfolding_restores_the_list()
    {
        using var t = new TreasureWorld();
        t.PlaceBox(new Vector3(0.3f, 0, 5));
        t.Roles.Step(2);
        var panel = t.Panel!;
        // Reads five flags afresh on each call: fold button, unfold button, scroll view, take-all
        // button and the panel's own image. The image is a component that gets disabled, so the
        // panel object can stay active and keep its unfold button visible.
        bool[] Shown() => new[] { panel.m_pPickOffGo!.activeSelf, panel.m_pPickOnGo!.activeSelf, panel.m_pScrollViewGo!.activeSelf,
            panel.m_pAddAllToSpaceSlotButtonGo!.activeSelf, panel.m_pTreasureBoxPanelImage!.enabled };
        Assert.Equal(new[] { true, false, true, true, true }, Shown());
        // One method does both directions, switching on the current state, so calling it twice
        // must give the starting flags again.
        panel.OnPickOnOrOff();
        Assert.Equal(new[] { false, true, false, false, false }, Shown());
        panel.OnPickOnOrOff();
        Assert.Equal(new[] { true, false, true, true, true }, Shown());
    }
}
