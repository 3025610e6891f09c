/*
 * Checks how a shop's stock is drawn from a catalogue, written to Prefs, read back and sold. Most
 * tests open the panel in a ShopWorld, whose clock they can move, and compare the panel's list
 * with two stored strings: the refresh moment in ticks and the stock, each under a key ending in
 * the shop's id. Before that moment an opening loads the stored stock; from then on it draws from
 * the catalogue it is given. The remaining tests call DrawStock, WriteStock and LoadStock
 * directly.
 */
using System.Globalization;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Inventory;
using Quillmarsh.Tests.Game.LobbyPanels;

namespace Quillmarsh.Tests.Game.Shop;

/// <summary>The shop's stock: drawn, stored, reloaded within its 140 s and drawn again after them; its stored form.</summary>
[Collection("Host")]
public class ShopPanelTests
{
    /// <summary>
    /// The id ends both keys, so the literals "ShopRefreshTime77" and "ShopData77" below must
    /// change with it.
    /// </summary>
    const int ShopId = 77;

    /// <summary>
    /// Builds new entries on each call, because the panel sells from the very objects it is given
    /// and lowers their counts. Rates of 1 and 0 take chance out of the draw: the first two entries
    /// stay, the third doesn't.
    /// </summary>
    static List<ShopItemData> Catalogue() => new()
    {
        new ShopItemData { m_eItemType = EItemType.Banana, m_fRate = 1f, m_iMaxCount = 3, m_iCurrentCount = 3 },
        new ShopItemData { m_eItemType = EItemType.Chicken, m_fRate = 1f, m_iMaxCount = ShopItemData.Unlimited, m_iCurrentCount = ShopItemData.Unlimited },
        new ShopItemData { m_eItemType = EItemType.Halberd, m_fRate = 0f, m_iMaxCount = 1, m_iCurrentCount = 1 },
    };

    static ShopPanel Open(ShopWorld w, List<ShopItemData> catalogue, int id = ShopId)
    {
        ShopPanel.ShowShopPanel(catalogue, id, false);
        w.Step(2);
        return w.Shown<ShopPanel>(EPanelType.ShopPanel)!;
    }

    /// <summary>
    /// Only the backpack, which lies over the shop, is closed by hand; the shop goes with it, and
    /// the lobby's root is then active again.
    /// </summary>
    static void CloseBoth(ShopWorld w) => w.Close(w.Shown<BackPackPanel>(EPanelType.BackPackPanel)!);

    /// <summary>
    /// The row's click has to come first, since it puts the item into the detail panel that
    /// OnBuyOrSale acts on. Single throws if the kind has no row or more than one, so the rows must
    /// be up to date before this is called.
    /// </summary>
    static void Buy(ShopWorld w, ShopPanel panel, EItemType kind)
    {
        DepotWorld.Rows<ShopRow>(panel).Single(r => r.m_pShopItemData!.m_eItemType == kind).OnClick();
        panel.m_pItemDetailSubPanel!.OnBuyOrSale();
        w.Step(2);
    }

    static string Kinds(List<ShopItemData> list) => string.Join(",", list.Select(e => e.m_eItemType + ":" + e.m_iCurrentCount + "/" + e.m_iMaxCount));

    [Fact]
    public void A_stock_is_kept_with_its_purchases_for_140_seconds_and_drawn_again_after()
    {
        using var w = new ShopWorld();
        // Gives enough coin for the purchase below; the stock would not go down without one.
        LobbyWorld.Data.SetCoin(1000);
        var catalogue = Catalogue();
        var panel = Open(w, catalogue);

        // The first opening draws (rate 0 never stays) and stores the refresh moment and the stock.
        Assert.Equal(ShopWorld.Start.AddSeconds(140).Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString("ShopRefreshTime77", ""));
        Assert.Equal("Banana:3/3,Chicken:-9999/-9999", Kinds(panel.m_pShopItemDataList));
        // Each entry is written as kind number, bar, current count, and entries are joined by
        // underscores: Banana is 528 with 3 left, Chicken 558 with the unlimited mark. The maximum
        // and the rate are not written.
        Assert.Equal("528|3_558|-9999", Prefs.GetString("ShopData77", ""));
        // Beside the depository, drawn over the backpack.
        Assert.Same(w.Lobby.Persist.m_pDepositoryPersistList, w.Shown<BackPackPanel>(EPanelType.BackPackPanel)!.m_pStackItemList);
        Assert.Equal(Translation.Shop, panel.m_pTitleNameText!.text);
        Assert.False(w.Lobby.Lobby.m_pRootContainer!.activeSelf);

        Buy(w, panel, EItemType.Banana);
        Assert.Equal("528|2_558|-9999", Prefs.GetString("ShopData77", ""));
        Assert.Contains(w.Lobby.Persist.m_pDepositoryPersistList, s => s.m_eItemType == EItemType.Banana);
        // The drawn stock is the catalogue's own entries: the purchase lowered the catalogue too.
        Assert.Equal(2, catalogue[0].m_iCurrentCount);
        CloseBoth(w);
        Assert.True(w.Lobby.Lobby.m_pRootContainer.activeSelf);

        // Within the 140 s the stored stock comes back as new entries limited to their counts.
        w.Now = ShopWorld.Start.AddSeconds(100);
        panel = Open(w, Catalogue());
        // The catalogue just passed offers 3 bananas, yet 2/2 appears: the stored count serves as
        // both current count and maximum, because no maximum was stored.
        Assert.Equal("Banana:2/2,Chicken:-9999/-9999", Kinds(panel.m_pShopItemDataList));
        Assert.DoesNotContain(panel.m_pShopItemDataList, e => ReferenceEquals(e, catalogue[0]));
        // Loading the stock leaves the refresh moment alone, so reopening a shop can't put off its
        // next draw.
        Assert.Equal(ShopWorld.Start.AddSeconds(140).Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString("ShopRefreshTime77", ""));
        CloseBoth(w);

        // After them the catalogue given is drawn again and the next refresh is set from now.
        w.Now = ShopWorld.Start.AddSeconds(200);
        panel = Open(w, Catalogue());
        Assert.Equal("Banana:3/3,Chicken:-9999/-9999", Kinds(panel.m_pShopItemDataList));
        // The new moment counts from this opening, not from the old moment: 200 + 140 = 340
        // seconds after the start.
        Assert.Equal(ShopWorld.Start.AddSeconds(340).Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString("ShopRefreshTime77", ""));
    }

    [Fact]
    public void The_lobby_shop_keeps_its_keys_under_minus_9999_and_sells_out_a_limited_offer()
    {
        using var w = new ShopWorld();
        LobbyWorld.Data.SetCoin(100000);
        w.Lobby.Lobby.ShowShopPanel();
        w.Step(2);
        var panel = w.Shown<ShopPanel>(EPanelType.ShopPanel)!;
        Assert.Equal(Quillmarsh.Game.Lobby.LobbyShopOwnerId, panel.m_iShopId);
        Assert.NotEqual("", Prefs.GetString("ShopRefreshTime-9999", ""));
        Assert.True(Prefs.HasKey("ShopData-9999"));

        // One purchase takes one from a limited stock; the last one takes the offer away.
        var one = new ShopItemData { m_eItemType = EItemType.Banana, m_fRate = 1f, m_iMaxCount = 1, m_iCurrentCount = 1 };
        // A one-piece offer is put in by hand so the test doesn't depend on what the lobby shop
        // drew. RefreshUI and the frames after it give the offer the row that Buy looks for.
        panel.m_pShopItemDataList.Insert(0, one);
        panel.RefreshUI();
        w.Step(2);
        Buy(w, panel, EItemType.Banana);
        Assert.DoesNotContain(one, panel.m_pShopItemDataList);
        // An offer that reaches 0 leaves the stored text as well, so it doesn't come back when the
        // stock is next loaded.
        Assert.DoesNotContain("528|", Prefs.GetString("ShopData-9999", ""));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Rate_one_is_always_drawn_and_rate_zero_never(float rate, bool always)
    {
        using var w = new ShopWorld();
        var catalogue = new List<ShopItemData> { new() { m_eItemType = EItemType.Banana, m_fRate = rate } };
        var stock = new List<ShopItemData>();
        for (int i = 0; i < 200; i++)
        {
            // The same list is handed in on all 200 rounds, so a count of exactly 1 also requires
            // DrawStock to empty it before filling it.
            ShopPanel.DrawStock(catalogue, stock);
            Assert.Equal(always, stock.Count == 1);
        }
    }

    [Fact]
    public void Two_entries_are_stored_as_5_3_7_1_and_load_back_limited_to_their_counts()
    {
        var list = new List<ShopItemData>
        {
            new() { m_eItemType = (EItemType)5, m_iCurrentCount = 3, m_iMaxCount = 9 },
            new() { m_eItemType = (EItemType)7, m_iCurrentCount = 1, m_iMaxCount = ShopItemData.Unlimited },
        };
        var text = new StringBuilder();
        ShopPanel.WriteStock(list, text);
        Assert.Equal("5|3_7|1", text.ToString());
        var back = new List<ShopItemData>();
        ShopPanel.LoadStock(text.ToString(), back);
        // Kind 5 comes back as 3 of 3, not 3 of 9, and kind 7 as 1 of 1 although it had no limit
        // before. The rate of a loaded entry is 1.
        Assert.Equal(new[] { ((EItemType)5, 3, 3, 1f), ((EItemType)7, 1, 1, 1f) },
            back.Select(e => (e.m_eItemType, e.m_iCurrentCount, e.m_iMaxCount, e.m_fRate)).ToArray());
    }

    /// <summary>
    /// Refused are a count that isn't a number, a missing count, a third field, the kinds 65000 and
    /// 0, a count of 0, a negative count other than -9999, and an empty entry.
    /// </summary>
    [Theory]
    [InlineData("5|x")]
    [InlineData("5")]
    [InlineData("5|1|2")]
    [InlineData("65000|1")]
    [InlineData("0|4")]
    [InlineData("5|0")]
    [InlineData("5|-3")]
    [InlineData("")]
    public void A_damaged_stored_entry_is_passed_over_with_a_warning_and_the_rest_loads(string bad)
    {
        using var log = new LogCapture();
        var back = new List<ShopItemData>();
        // The bad entry stands between two good ones, as in "7|2_5|x_5|1", so the loader must
        // carry on past it and keep the order.
        ShopPanel.LoadStock("7|2_" + bad + "_5|1", back);
        Assert.Equal(new[] { (EItemType)7, (EItemType)5 }, back.Select(e => e.m_eItemType).ToArray());
        // An unlimited offer is stored with its -9999 and stays unlimited.
        ShopPanel.LoadStock("5|-9999", back);
        // Single also shows that LoadStock replaces the list's contents: the two entries from the
        // first load are gone.
        Assert.Equal(ShopItemData.Unlimited, back.Single().m_iMaxCount);
        Assert.True(log.Contains(LogLevel.Warning, "stored shop stock"));
    }

    [Fact]
    public void A_damaged_refresh_moment_counts_as_reached_and_the_stock_is_drawn()
    {
        // "soon" can't be read as ticks. It is written while the lobby starts, so it is already
        // there when the shop first opens.
        using var w = new ShopWorld(beforeStart: () => Prefs.SetString("ShopRefreshTime77", "soon"));
        using var log = new LogCapture();
        var panel = Open(w, Catalogue());
        Assert.Equal(2, panel.m_pShopItemDataList.Count);
        Assert.Equal(ShopWorld.Start.AddSeconds(140).Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString("ShopRefreshTime77", ""));
    }

    [Fact]
    public void A_vendor_opens_its_own_kinds_catalogue_under_its_kind_and_a_vendor_without_one_warns()
    {
        using var w = new ShopWorld();
        using var log = new LogCapture();
        // This record is the shared data of the kind, not of one vendor, so the catalogue set on
        // it below is taken off again in the finally block.
        var record = StaticInfo.Instance.m_pCharacterInitialData[ECharacterType.Kitsune];
        var vendor = new GameObject("Vendor").AddComponent<Character>();
        vendor.m_eCharacterType = ECharacterType.Kitsune;
        record.m_pShopItemDataList = null;
        ShopPanel.ShowShopPanel(vendor, false);
        Assert.Null(w.Shown<ShopPanel>(EPanelType.ShopPanel));
        Assert.True(log.Contains(LogLevel.Warning, "sells nothing"));

        try
        {
            record.m_pShopItemDataList = Catalogue();
            ShopPanel.ShowShopPanel(vendor, false);
            w.Step(2);
            var panel = w.Shown<ShopPanel>(EPanelType.ShopPanel)!;
            // The shop id is the kind's number, so two vendors of the same kind would share one
            // stored stock and one refresh moment.
            Assert.Equal((int)ECharacterType.Kitsune, panel.m_iShopId);
            Assert.Equal(2, panel.m_pShopItemDataList.Count);
            Assert.True(Prefs.HasKey("ShopData" + (int)ECharacterType.Kitsune));
        }
        finally { record.m_pShopItemDataList = null; }
    }
}
