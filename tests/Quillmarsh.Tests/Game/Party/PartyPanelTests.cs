/*
 * Drives the panels that move characters between party, tavern and town guard, and the one that
 * chooses whose backpack to use, inside a built lobby. The tests add records to the persistent
 * lists, open panels through the lobby or the UI manager, step the world until the rows exist and
 * click the rows. Results are read both from the panels' data lists and from the persistent
 * records, since a click has to change the two together. Closing needs several steps, so checks on
 * what is open come after a longer run.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Inventory;
using Quillmarsh.Tests.Game.LobbyPanels;

namespace Quillmarsh.Tests.Game.Party;

/// <summary>The party, tavern, town guard and choose-one panels in the real lobby, with their built layouts.</summary>
[Collection("Host")]
public class PartyPanelTests
{
    /// <summary>
    /// The lobby gets a callback that records day 9 as signed, under the key and mark the daily
    /// sign panel itself uses.
    /// </summary>
    static LobbyWorld Lobby() => new(() => Prefs.SetString(DailySignPanel.KeyOfDay(9), DailySignPanel.SignedMark));

    /// <summary>
    /// Builds a Kitsune of the player's team with an empty backpack. Most tests give negative ids,
    /// because the party list takes its mates from those; the player has id 0.
    /// </summary>
    static CharacterPersist Mate(int id, bool hidden = false) =>
        new(id, ECharacterType.Kitsune, new List<StackItem>(), ETeam.TeamA, null, 1f, 0, hidden);

    /// <summary>The lobby stands in no town: its record is the guard's town here.</summary>
    static TownPersist Town(LobbyWorld w) => w.Persist.m_pTownPersistDict[(int)ETown.None] = new TownPersist();

    [Fact]
    public void The_team_button_lists_the_player_first_and_mates_with_not_in_play_beside_an_empty_tavern()
    {
        using var w = Lobby();
        var records = w.Persist.m_pCharacterPersistList;
        records.Add(Mate(-1));
        records.Add(Mate(-2, hidden: true));
        // A positive id in the same record list is not a mate, so the partner panel must leave it
        // out.
        records.Add(Mate(5));
        w.Lobby.ShowTavernPanel();
        w.World.Step(2);
        var partners = w.Ui.GetActiveUIBase<PartnerPanel>(EPanelType.PartnerPanel)!;
        var tavern = w.Ui.GetActiveUIBase<TavernPanel>(EPanelType.TavernPanel)!;

        Assert.Equal(Translation.TeamText, partners.m_pTitleNameText!.text);
        Assert.Equal(Translation.PetText, tavern.m_pTitleNameText!.text);
        Assert.Equal(new[] { 0, -1, -2 }, partners.m_pPartnerDataList.Select(d => d.m_iId));
        // The player and two mates make three entries.
        Assert.Equal(3, partners.IndexOffset());
        // The rows are put in data order before comparing, so the check does not depend on the
        // order in which they are found. Only the hidden mate, the third, bears the text.
        var rows = DepotWorld.Rows<PartnerRow>(partners).OrderBy(r => r.m_iDataIndex).ToList();
        Assert.Equal(new[] { "", "", Translation.NotInPlay }, rows.Select(r => r.m_pHiddenText!.text));
        Assert.Empty(DepotWorld.Rows<TavernRow>(tavern));
        // the sort buttons stay hidden
        Assert.False(partners.m_pGradeSortText!.transform.parent!.gameObject.activeSelf);

        partners.OnClose();
        // Closing the partner panel also closes the tavern beside it and brings back the lobby's
        // root; twelve steps give both time to finish.
        w.World.Step(12);
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.TavernPanel));
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.PartnerPanel));
        Assert.True(w.Lobby.m_pRootContainer!.activeSelf);
    }

    [Fact]
    public void A_tavern_row_costs_the_party_size_times_the_price_and_the_world_price_has_no_price_for_zero()
    {
        using var w = Lobby();
        // Adds ids -1, -2 and -3. With the player the party counts four, so a price of 40 becomes
        // 4 * 40 = 160.
        for (int id = -1; id >= -3; id--) w.Persist.m_pCharacterPersistList.Add(Mate(id));
        var record = new CharacterInitial { m_eCharacterType = ECharacterType.Kitsune, m_iPrice = 40 };
        Assert.Equal(160, TavernPanel.RowPrice(record));

        var kind = StaticInfo.Instance.m_pCharacterInitialData[ECharacterType.Kitsune];
        // The panel gets only the kind, so its row takes the price from the static record of that
        // kind and multiplies it by the same four.
        w.Ui.ShowSurface(EPanelType.TavernPanel, new object[] { new List<TavernData> { new() { m_eCharacterType = ECharacterType.Kitsune } } });
        w.World.Step(2);
        var tavern = w.Ui.GetActiveUIBase<TavernPanel>(EPanelType.TavernPanel)!;
        var row = DepotWorld.Rows<TavernRow>(tavern).Single();
        Assert.Equal((4 * kind.m_iPrice).ToString(), row.m_pPriceText!.text);

        var go = new GameObject("Stranger");
        var stranger = go.AddComponent<Role>();
        stranger.m_pInitialData = new CharacterInitial { m_iPrice = 0 };
        // -9999 stands for "no price": a role priced at zero gets it, and so does no role at all.
        Assert.Equal(-9999, TavernPanel.GetPrice(stranger));
        Assert.Equal(-9999, TavernPanel.GetPrice(null));
    }

    [Fact]
    public void The_guard_lists_records_by_id_and_a_taken_back_guard_joins_the_party_hidden_beyond_the_glamour()
    {
        using var w = Lobby();
        var town = Town(w);
        var guard = Mate(-7);
        // The guard belongs to the town alone and is not in the party list, so finding it there
        // later shows that the click moved it.
        town.CharacterPersistList.Add(guard);
        w.Persist.m_pCharacterPersistList.Add(Mate(-1));
        w.Ui.ShowSurface(EPanelType.DeployArmyPanel, new object[] { town.CharacterPersistList });
        // Both panels are open together, because taking a guard back has to refresh the guard list
        // and the party list.
        w.Ui.ShowSurface(EPanelType.PartnerPanel, new object[] { w.Persist.m_pCharacterPersistList });
        w.World.Step(2);
        var army = w.Ui.GetActiveUIBase<DeployArmyPanel>(EPanelType.DeployArmyPanel)!;
        var partners = w.Ui.GetActiveUIBase<PartnerPanel>(EPanelType.PartnerPanel)!;
        Assert.Equal(Translation.CityGuards, army.m_pTitleNameText!.text);
        Assert.Equal(new[] { -7 }, army.m_pDeployArmyDataList.Select(d => d.m_iId));

        // A line standing for no one (from a list of kinds) changes nothing, and no null enters the party.
        int before = w.Persist.m_pCharacterPersistList.Count;
        // NoId marks a line that has a kind but no record. TakeBack finds no character for it and
        // must leave the party as it was.
        DeployArmyRow.TakeBack(army, new DeployArmyData(DeployArmyPanel.NoId, ECharacterType.Kitsune));
        Assert.Equal(before, w.Persist.m_pCharacterPersistList.Count);
        Assert.DoesNotContain(null, w.Persist.m_pCharacterPersistList);

        // No match player: no glamour, so the returning guard is not in play.
        DepotWorld.Rows<DeployArmyRow>(army).Single().OnClick();
        Assert.Contains(guard, w.Persist.m_pCharacterPersistList);
        // The record leaves the town as it joins the party; a character left in both lists would
        // be doubled.
        Assert.Null(town.FindGarrisonPersist(-7));
        Assert.True(guard.Hidden);
        Assert.Empty(army.m_pDeployArmyDataList);
        Assert.Contains(partners.m_pPartnerDataList, d => d.m_iId == -7);
    }

    [Fact]
    public void A_mate_sent_to_the_guard_stays_in_the_town_after_a_save_and_reload()
    {
        using var w = Lobby();
        w.Persist.m_pCharacterPersistList.Add(Mate(-1));
        var town = Town(w);
        w.Ui.ShowSurface(EPanelType.DeployArmyPanel, new object[] { town.CharacterPersistList });
        w.Ui.ShowSurface(EPanelType.PartnerPanel, new object[] { w.Persist.m_pCharacterPersistList });
        w.World.Step(2);
        var army = w.Ui.GetActiveUIBase<DeployArmyPanel>(EPanelType.DeployArmyPanel)!;
        var partners = w.Ui.GetActiveUIBase<PartnerPanel>(EPanelType.PartnerPanel)!;
        // The rows are fetched once and used for two clicks. That works because the click on the
        // player changes nothing, so the second row still stands for mate -1.
        var rows = DepotWorld.Rows<PartnerRow>(partners);
        // the player stays with the party
        rows.Single(r => r.m_pPartnerData!.m_iId == 0).OnClick();
        rows.Single(r => r.m_pPartnerData!.m_iId == -1).OnClick();
        Assert.Equal(new[] { 0 }, partners.m_pPartnerDataList.Select(d => d.m_iId));
        Assert.Equal(new[] { -1 }, army.m_pDeployArmyDataList.Select(d => d.m_iId));

        army.OnClose();
        w.World.Step(12);
        // The test does not save by itself: the move must already be in the save data when it is
        // read back.
        Assert.True(w.Persist.LoadSaveData());
        Assert.Null(w.Persist.FindCharacterPersist(-1));
        // The town is asked for again through the loaded data, because the local variable may
        // still hold the record from before the reload.
        Assert.NotNull(w.Persist.FindCurrentTownPersist().FindGarrisonPersist(-1));
    }

    [Fact]
    public void Choosing_a_mate_opens_the_shop_with_its_owner_beside_that_backpack_and_the_way_back_reopens_it()
    {
        using var w = Lobby();
        var mate = Mate(-1);
        w.Persist.m_pCharacterPersistList.Add(mate);
        var catalogue = new List<ShopItemData>();
        // A list of shop items with an id leads to the shop. The empty catalogue is enough, since
        // the test looks at the panels and not at goods.
        w.Ui.ShowSurface(EPanelType.ChoosePartnerPanel, new object[] { catalogue, 42 });
        w.World.Step(2);
        var choose = w.Ui.GetActiveUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel)!;
        Assert.Equal(Translation.WhichOne, choose.m_pTitleNameText!.text);
        Assert.Equal((42, true, false), (choose.m_iId, choose.m_bContainPersist, choose.m_bForCompositor));

        DepotWorld.Rows<ChoosePartnerRow>(choose).Single(r => r.m_pCharacterPersist == mate).OnClick();
        w.World.Step(2);
        // The chosen id is static, so it can still be read after the choosing panel has closed.
        Assert.Equal(-1, ChoosePartnerPanel.m_iSelectedId);
        Assert.False(choose.gameObject.activeSelf);
        Assert.True(w.Ui.UIBaseIsActive(EPanelType.ShopPanel));
        // Same, not Equal: the backpack panel must work on the mate's own list, or changes made in
        // it would not reach the record.
        Assert.Same(mate.m_pBackPackDataList, w.Ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel)!.m_pStackItemList);
        // Having come from a shop, the panel remembers the way back to the shop and leaves the one
        // to the depository unset.
        Assert.True(choose.m_pBackToShopPanelActionParam.IsSet());
        Assert.False(choose.m_pBackToDepositoryPanelActionParam.IsSet());

        // closing the mate's backpack closes the shop beside it, then the way back reopens that shop beside the depository
        w.Ui.CloseActiveUIBase(EPanelType.BackPackPanel);
        w.World.Step(12);
        Assert.Equal(42, w.Ui.GetActiveUIBase<ShopPanel>(EPanelType.ShopPanel)!.m_iShopId);
        Assert.Same(w.Persist.m_pDepositoryPersistList, w.Ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel)!.m_pStackItemList);

        // the way is taken once: closing again leaves the shop
        w.Ui.CloseActiveUIBase(EPanelType.BackPackPanel);
        w.World.Step(12);
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.ShopPanel));
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.BackPackPanel));
        // Taking the way back used it up, so asking again returns false.
        Assert.False(choose.TakeWayBack());
    }

    [Fact]
    public void The_depository_reached_again_from_a_mates_backpack_closes_for_good()
    {
        using var w = Lobby();
        var mate = Mate(-1);
        w.Persist.m_pCharacterPersistList.Add(mate);
        // A list of stack items leads to the depository instead of the shop, so the same click
        // opens another panel beside the backpack.
        w.Ui.ShowSurface(EPanelType.ChoosePartnerPanel, new object[] { new List<StackItem>() });
        w.World.Step(2);
        var choose = w.Ui.GetActiveUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel)!;
        DepotWorld.Rows<ChoosePartnerRow>(choose).Single(r => r.m_pCharacterPersist == mate).OnClick();
        w.World.Step(2);
        Assert.True(w.Ui.UIBaseIsActive(EPanelType.DepositoryPanel));

        // The first close takes the remembered way, so the depository and a backpack are open
        // again afterwards.
        w.Ui.CloseActiveUIBase(EPanelType.BackPackPanel);
        w.World.Step(12);
        Assert.True(w.Ui.UIBaseIsActive(EPanelType.DepositoryPanel));
        Assert.True(w.Ui.UIBaseIsActive(EPanelType.BackPackPanel));

        // No way is left for the second close, so both panels must stay closed and not open each
        // other in a loop.
        w.Ui.CloseActiveUIBase(EPanelType.BackPackPanel);
        w.World.Step(12);
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.DepositoryPanel));
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.BackPackPanel));
    }

    /// <summary>
    /// With one argument the flags keep their defaults, true and false. The third argument sets
    /// m_bContainPersist, here to false, and the fourth sets m_bForCompositor, here to true.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(3, false, false)]
    [InlineData(4, false, true)]
    public void The_work_table_flags_follow_the_argument_count(int count, bool contain, bool compositor)
    {
        using var w = Lobby();
        // Take cuts the full list to the tested length, so the cases differ in the number of
        // arguments and not in their values.
        var args = new object[] { new List<EItemType>(), 7, false, true }.Take(count).ToArray();
        w.Ui.ShowSurface(EPanelType.ChoosePartnerPanel, args);
        w.World.Step(2);
        var choose = w.Ui.GetActiveUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel)!;
        Assert.Equal((contain, compositor), (choose.m_bContainPersist, choose.m_bForCompositor));
        // The type of the first argument decides the use: a list of item types is kept as the work
        // table's, whatever the count.
        Assert.NotNull(choose.m_pWorkTableItemTypeList);
    }
}
