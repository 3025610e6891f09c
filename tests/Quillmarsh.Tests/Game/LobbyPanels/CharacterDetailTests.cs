/*
 * Drives CharacterDetailSubPanel through recruiting, selling and disbanding, and checks coins,
 * saved records and the partner list afterwards. TeamWorld sets up the lobby, the three records,
 * both panels and a detail box for each. A test sets the coins, calls SetInfo to tie a box to a
 * row, and then presses a button method, which works on what SetInfo stored. The price comes from
 * a hand-made record, so the sums do not depend on the tables.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.LobbyPanels;

/// <summary>The detail box for the tavern and the partner list: recruiting, selling and disbanding on the save.</summary>
[Collection("Host")]
public class CharacterDetailTests
{
    const ECharacterType Kind = ECharacterType.Kitsune;

    /// <summary>The lobby with the player and two partners saved, and a tavern and a partner list, each with its box.</summary>
    sealed class TeamWorld : IDisposable
    {
        public readonly LobbyWorld Lobby = new();
        public readonly TavernPanel Tavern;
        public readonly PartnerPanel Partners;
        public readonly CharacterDetailSubPanel TavernBox, PartnerBox;
        public readonly PartnerData First;

        /// <summary>
        /// The flag decides whether the tavern is active next to the partner list, and with it
        /// whether a partner is offered for sale or for disbanding.
        /// </summary>
        public TeamWorld(bool tavernOpen)
        {
            var records = Lobby.Persist.m_pCharacterPersistList;
            // The player's own record gets both kinds in FlLi, so that a later test can see
            // disbanding leave them there.
            records[0].FlLi.AddRange(new[] { ECharacterType.Ryu, Kind });
            // Partners carry negative ids, -1 and -2 here, which makes -3 the next one to be given
            // out.
            records.Add(new CharacterPersist(-1, Kind, new List<StackItem>(), ETeam.None, null, 1f, 0, false));
            records.Add(new CharacterPersist(-2, ECharacterType.Ryu, new List<StackItem>(), ETeam.None, null, 1f, 0, false));
            Tavern = new GameObject("Tavern").AddComponent<TavernPanel>();
            Partners = new GameObject("Partners").AddComponent<PartnerPanel>();
            TavernBox = Tavern.m_pCharacterDetailSubPanel = Box("TavernBox");
            PartnerBox = Partners.m_pCharacterDetailSubPanel = Box("PartnerBox");
            // Mirrors the saved records by id: 0 for the player, then -1 and -2. First is the
            // partner that the tests sell or disband.
            Partners.m_pPartnerDataList.AddRange(new[] { new PartnerData(0, ECharacterType.Vevov), First = new PartnerData(-1, Kind), new PartnerData(-2, ECharacterType.Ryu) });
            var ui = Lobby.Ui;
            ui.m_pActiveUI[EPanelType.PartnerPanel] = Partners;
            ui.m_pActiveUI[EPanelType.TavernPanel] = Tavern;
            // Set before the world steps, so the panels see the intended open or closed state from
            // the first step on.
            Tavern.ActiveGO = tavernOpen;
            Partners.ActiveGO = true;
            Lobby.World.Step();
        }

        static CharacterDetailSubPanel Box(string name)
        {
            var go = new GameObject(name);
            // Inactive while its fields are filled in, and handed back that way: the box is hidden
            // until a test shows it.
            go.SetActive(false);
            var box = go.AddComponent<CharacterDetailSubPanel>();
            box.m_pTotalPriceText = new GameObject("Price").AddComponent<Text>();
            box.m_pBuyOrSaleButtonGo = Child(go, "BuyOrSale");
            box.m_pDisbandButtonGo = Child(go, "Disband");
            box.m_pBuyCommonShortcutGo = Child(go, "Buy");
            box.m_pSaleCommonShortcutGo = Child(go, "Sale");
            return box;
        }

        static GameObject Child(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            return go;
        }

        public void Dispose() => Lobby.Dispose();
    }

    /// <summary>
    /// Hero is the default because such a partner can be sold or disbanded; the Infantry case
    /// offers neither.
    /// </summary>
    static CharacterInitial Record(int price, ESpecialCharacter special = ESpecialCharacter.Hero) =>
        new() { m_eCharacterType = Kind, m_iPrice = price, m_eSpecialCharacter = special, m_sName = "Fox" };

    /// <summary>
    /// The price of 50 counts once for each of the three saved records, the player included, which
    /// makes 150. With 149 coins nothing may change.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void Recruiting_costs_the_record_price_for_each_of_the_party_and_adds_a_new_partner(int coins, bool hired)
    {
        using var w = new TeamWorld(true);
        LobbyWorld.Data.SetCoin(coins);
        w.TavernBox.SetInfo(0, w.Tavern, Record(50));
        Assert.Equal(150, w.TavernBox.m_iTotalPrice);
        Assert.Equal(TextFormatTool.Format(Translation.CoinsPurchase, 150), w.TavernBox.m_pTotalPriceText!.text);
        // In the tavern the box offers the buying shortcut and hides the selling one.
        Assert.Equal((true, false), (w.TavernBox.m_pBuyCommonShortcutGo!.activeSelf, w.TavernBox.m_pSaleCommonShortcutGo!.activeSelf));

        w.TavernBox.OnBuyOrSale();
        var records = w.Lobby.Persist.m_pCharacterPersistList;
        Assert.Equal(hired ? 0 : 149, LobbyWorld.Data.m_iCoin);
        Assert.Equal(hired ? 4 : 3, records.Count);
        Assert.Equal(hired ? 4 : 3, w.Partners.m_pPartnerDataList.Count);
        // The refused case ends here, as there is no new record to look at.
        if (!hired) return;
        // The new id is one below the lowest in use, -2, so it cannot meet that of another
        // partner.
        Assert.Equal((-3, Kind, 1f), (records[^1].m_iId, records[^1].m_eCharacterType, records[^1].HlRa));
        Assert.Equal((-3, Kind), (w.Partners.m_pPartnerDataList[^1].m_iId, w.Partners.m_pPartnerDataList[^1].m_eCharacterType));
        // The recruit must already stand in the stored text, without a separate call to save.
        Assert.Contains("\"m_iId\":-3", Prefs.GetString(PersistManager.SaveKey, ""));
    }

    [Fact]
    public void A_partner_sells_for_three_tenths_of_its_price_rounded_down_and_leaves_the_save_and_the_list()
    {
        using var w = new TeamWorld(true);
        LobbyWorld.Data.SetCoin(10);
        w.PartnerBox.SetInfo(1, w.Partners, w.First, Record(101));
        // Three tenths of 101 is 30.3, and the fraction is dropped.
        Assert.Equal(30, w.PartnerBox.m_iTotalPrice);
        Assert.Equal(TextFormatTool.Format(Translation.CoinsForSale, 30), w.PartnerBox.m_pTotalPriceText!.text);
        Assert.Equal((false, true), (w.PartnerBox.m_pBuyCommonShortcutGo!.activeSelf, w.PartnerBox.m_pSaleCommonShortcutGo!.activeSelf));

        w.PartnerBox.OnBuyOrSale();
        // The 10 coins at the start plus the 30 from the sale.
        Assert.Equal(40, LobbyWorld.Data.m_iCoin);
        Assert.Null(w.Lobby.Persist.FindCharacterPersist(-1));
        Assert.DoesNotContain(w.First, w.Partners.m_pPartnerDataList);
        Assert.False(w.PartnerBox.IsShown);
        // The lobby's own coin text must follow at once, without the panel being opened again.
        Assert.Equal("40", w.Lobby.Lobby.m_pCoinText!.text);
    }

    /// <summary>
    /// Row 0 is the player and offers neither button. For a partner an open tavern gives the sale
    /// and a closed one the disbanding, but Infantry gets neither.
    /// </summary>
    [Theory]
    [InlineData(true, 0, ESpecialCharacter.Hero, false, false)]
    [InlineData(false, 0, ESpecialCharacter.Hero, false, false)]
    [InlineData(true, 1, ESpecialCharacter.Hero, true, false)]
    [InlineData(false, 1, ESpecialCharacter.Hero, false, true)]
    [InlineData(false, 1, ESpecialCharacter.Infantry, false, false)]
    public void The_players_own_row_offers_no_sale_and_no_disband(bool tavernOpen, int row, ESpecialCharacter special, bool sale, bool disband)
    {
        using var w = new TeamWorld(tavernOpen);
        var data = row == 0 ? w.Partners.m_pPartnerDataList[0] : w.First;
        // Hidden beforehand, so where the button is expected to show, SetInfo must have turned it
        // on.
        w.PartnerBox.m_pDisbandButtonGo!.SetActive(false);
        w.PartnerBox.SetInfo(row, w.Partners, data, Record(101, special));
        Assert.Equal((sale, disband), (w.PartnerBox.m_pBuyOrSaleButtonGo!.activeSelf, w.PartnerBox.m_pDisbandButtonGo.activeSelf));

        // Pressed anyway, the player's own row stays.
        w.PartnerBox.OnBuyOrSale();
        w.PartnerBox.OnDisband();
        // Both methods were called, yet just one partner is gone from the three records: the
        // second press finds nobody left to remove.
        Assert.Equal(row == 0 ? 3 : 2, w.Lobby.Persist.m_pCharacterPersistList.Count);
        Assert.NotNull(w.Lobby.Persist.FindPlayerPersist());
    }

    [Fact]
    public void Disbanding_lets_the_partner_go_for_nothing_and_leaves_the_followers_of_the_player_alone()
    {
        using var w = new TeamWorld(false);
        LobbyWorld.Data.SetCoin(10);
        w.PartnerBox.SetInfo(1, w.Partners, w.First, Record(101));
        w.PartnerBox.OnDisband();
        // No coins are paid for a disbanded partner, in contrast to a sale.
        Assert.Equal(10, LobbyWorld.Data.m_iCoin);
        Assert.Null(w.Lobby.Persist.FindCharacterPersist(-1));
        // Only the record with the id of the shown row goes; the other partner stays.
        Assert.NotNull(w.Lobby.Persist.FindCharacterPersist(-2));
        Assert.DoesNotContain(w.First, w.Partners.m_pPartnerDataList);
        // The player's FlLi still names the disbanded kind, because partners are removed by id and
        // this list is left alone.
        Assert.Equal(new[] { ECharacterType.Ryu, Kind }, w.Lobby.Persist.FindPlayerPersist()!.FlLi);
        Assert.False(w.PartnerBox.IsShown);
    }
}
