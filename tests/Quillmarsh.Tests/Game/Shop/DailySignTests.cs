/*
 * Plays the sign-in rewards across several dates by moving the ShopWorld clock and opening the
 * lobby again. Prefs holds one text per day under DailySign1 to DailySign9: first the date bound
 * to that day, later the word Signed once its reward is taken. Closing the panel is what grants
 * the coins, so the tests set the coins to a known amount, close, and compare the total. Two
 * further tests call DateText and Grant directly, without the panel.
 */
using System.Globalization;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Inventory;
using Quillmarsh.Tests.Game.LobbyPanels;

namespace Quillmarsh.Tests.Game.Shop;

/// <summary>The nine-day sign-in: days bound to dates on the first visit, one grant a date, lost days stay lost.</summary>
[Collection("Host")]
public class DailySignTests
{
    /// <summary>
    /// Formats in the invariant culture, because the result is compared with the stored text
    /// character by character.
    /// </summary>
    static string Date(int plusDays) => ShopWorld.Start.Date.AddDays(plusDays).ToString("d", CultureInfo.InvariantCulture);

    static DailySignPanel? Shown(ShopWorld w) => w.Shown<DailySignPanel>(EPanelType.DailySignPanel);

    /// <summary>
    /// Rows can hold cells that were given no reward; dropping them leaves one cell per day in day
    /// order, so index 0 is day 1.
    /// </summary>
    static List<DailySignCell> Cells(DailySignPanel panel) =>
        DepotWorld.Rows<DailySignRow>(panel).SelectMany(r => r.m_pDailySignCellArray).Where(c => c.m_pStackUnitBase != null).ToList();

    /// <summary>The lobby opened again on the given day after the first visit.</summary>
    static void Visit(ShopWorld w, int plusDays)
    {
        // The clock is moved before the lobby opens again, since opening is when the date is
        // compared.
        w.Now = ShopWorld.Start.AddDays(plusDays);
        w.Lobby.ReopenLobby();
        w.Step(2);
    }

    [Fact]
    public void The_first_visit_binds_nine_dates_highlights_day_one_and_closing_gives_450_coins()
    {
        using var w = new ShopWorld(dailyRewards: true);
        LobbyWorld.Data.SetCoin(0);
        w.Step(2);
        var panel = Shown(w)!;
        Assert.NotNull(panel);
        // Day d is bound to the start date plus d - 1, so day 9 falls eight days after the first
        // visit.
        for (int d = 1; d <= 9; d++) Assert.Equal(Date(d - 1), Prefs.GetString("DailySign" + d, ""));
        Assert.Equal(Translation.DailyRewards, panel.m_pTitleNameText!.text);
        Assert.False(w.Lobby.Lobby.m_pRootContainer!.activeSelf);

        var cells = Cells(panel);
        Assert.Equal(DailySignPanel.DayCoins, cells.Select(c => c.m_pStackUnitBase!.m_iCount));
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false }, cells.Select(c => c.m_pSelectedImageGo!.activeSelf));
        Assert.Equal(("1", TextFormatTool.Format(Translation.CoinCount, 450)), (cells[0].m_pDayText!.text, cells[0].m_pNameText!.text));

        w.Close(panel);
        Assert.Equal(450, LobbyWorld.Data.m_iCoin);
        // The word replaces the date, so day 1 can no longer match a date and the second visit
        // below finds nothing to grant.
        Assert.Equal("Signed", Prefs.GetString("DailySign1", ""));
        Assert.True(w.Lobby.Lobby.m_pRootContainer.activeSelf);
        Assert.Equal("450", w.Lobby.Lobby.m_pCoinText!.text);

        // The same day again: nothing to sign, the panel hides at once.
        Visit(w, 0);
        Assert.Null(Shown(w));
        Assert.Equal(450, LobbyWorld.Data.m_iCoin);
    }

    [Fact]
    public void A_skipped_day_is_lost_for_good_and_the_next_date_still_gives_its_own_reward()
    {
        using var w = new ShopWorld(dailyRewards: true);
        w.Step(2);
        w.Close(Shown(w)!);
        // Day 1 has already paid out, so clearing the coins leaves only later rewards in the
        // total.
        LobbyWorld.Data.SetCoin(0);

        // Two days after the start is day 3; day 2 is passed over without a visit.
        Visit(w, 2);
        var panel = Shown(w)!;
        var cells = Cells(panel);
        Assert.Equal((false, false, true), (cells[0].m_pSelectedImageGo!.activeSelf, cells[1].m_pSelectedImageGo!.activeSelf, cells[2].m_pSelectedImageGo!.activeSelf));
        Assert.Equal((true, false), (cells[0].m_pSignedTextGo!.activeSelf, cells[1].m_pSignedTextGo!.activeSelf));
        w.Close(panel);
        Assert.Equal(2000, LobbyWorld.Data.m_iCoin);
        // The missed day keeps its unused date, which is how it differs from a signed one.
        Assert.Equal((Date(1), "Signed"), (Prefs.GetString("DailySign2", ""), Prefs.GetString("DailySign3", "")));

        // Day 2's date never comes back, and after the ninth date nothing opens whatever was missed.
        Visit(w, 9);
        Assert.Null(Shown(w));
        Visit(w, 30);
        Assert.Null(Shown(w));
        Assert.Equal(2000, LobbyWorld.Data.m_iCoin);
    }

    [Fact]
    public void The_double_video_on_day_five_closes_the_panel_and_grants_6000()
    {
        using var w = new ShopWorld(dailyRewards: true);
        w.Step(2);
        w.Close(Shown(w)!);
        LobbyWorld.Data.SetCoin(0);
        Visit(w, 4);
        Assert.NotNull(Shown(w));

        var ads = AdRewardManager.Instance!;
        // Setting the type and calling GrantReward gives the reward without playing a video. The
        // test never closes the panel itself, so the closing and the payout both follow from this
        // call.
        ads.m_eRewardType = ERewardType.DoubleDailySign;
        ads.GrantReward();
        w.Step(12);
        Assert.Null(Shown(w));
        Assert.Equal(6000, LobbyWorld.Data.m_iCoin);
        // The flag is used up with the payout, so it cannot double the reward of a later day.
        Assert.False(ads.m_bDoubleDailySign);
        Assert.Equal("Signed", Prefs.GetString("DailySign5", ""));
    }

    [Fact]
    public void A_stored_date_reads_the_same_whatever_the_machine_writes_dates_like()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture is read-only, and its clone is a copy whose date pattern may be
            // changed.
            var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            dotted.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
            CultureInfo.CurrentCulture = dotted;
            // Formatting by the current culture would give 14.03.2026 here and no longer match
            // dates stored under another culture.
            Assert.Equal("03/14/2026", DailySignPanel.DateText(new DateTime(2026, 3, 14)));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void An_item_reward_goes_into_the_chosen_backpack_and_a_bag_is_equipped_with_its_slots()
    {
        using var w = new ShopWorld();
        var list = ChoosePartnerPanel.SelectedPartnerBackPack()!;
        // The count is read before the grant because the same list is inspected again afterwards
        // and will have grown.
        int slots = list.Count;
        DailySignPanel.Grant(new LootEntry(EItemType.HeavyBag, 1));
        var bag = list.Single(s => s.m_eItemType == EItemType.HeavyBag);
        Assert.True(bag.m_bEquip);
        Assert.True(list.Count > slots);
    }
}
