/*
 * Tests the hero panel together with its detail box, inside a whole lobby set up by LobbyWorld. A
 * test sets coins or owned heroes, opens the panel, taps a row to get the box, and presses a
 * button of the box. Results are read in three places: the saved data, the texts on screen and the
 * pending reward in AdRewardManager. Coins and heroes are prepared before the panel opens, so that
 * its rows show them from the start.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;

namespace Quillmarsh.Tests.Game.LobbyPanels;

/// <summary>The hero panel's rows and the detail box's hero purchase and selection, in the real lobby.</summary>
[Collection("Host")]
public class HeroPanelTests
{
    [Fact]
    public void Rows_show_the_price_the_advert_mark_or_for_owned_heroes_selected_or_nothing()
    {
        using var w = new LobbyWorld();
        // Owned before the panel opens, so the fourth row has no price to show.
        w.Persist.AddHero(ECharacterType.Kitsune);
        var panel = w.OpenHeroPanel();
        Assert.Equal(Translation.Hero, panel.m_pTitleNameText!.text);
        // The open panel covers the lobby, whose root container is switched off in the meantime.
        Assert.False(w.Lobby.m_pRootContainer!.activeSelf);
        var rows = LobbyWorld.Rows(panel);
        Assert.Equal(ECharacterType.Vevov, rows[0].m_pHeroData!.m_eCharacterType);

        // Vevov, owned and selected; BlackSimian, an advert; NewYearGirl, coins or an advert; Kitsune, owned.
        Assert.Equal((false, Translation.Selected), (rows[0].m_pCoinGo!.activeSelf, rows[0].m_pPriceText!.text));
        Assert.Equal((true, ""), (rows[1].m_pCoinGo!.activeSelf, rows[1].m_pPriceText!.text));
        Assert.Equal(EUnlockWay.AD, rows[1].m_pCoinTypeImage!.m_eBaseType);
        Assert.Equal(LobbyContent.AdvertSprite(), rows[1].m_pCoinTypeImage!.m_pImage!.sprite);
        // A hero that can be had for coins or an advert shows the price in coins, while an
        // advert-only row leaves the text empty.
        Assert.Equal((true, "200"), (rows[2].m_pCoinGo!.activeSelf, rows[2].m_pPriceText!.text));
        Assert.Equal(EUnlockWay.CoinOrAD, rows[2].m_pCoinTypeImage!.m_eBaseType);
        // Owned but not selected: neither picture nor text.
        Assert.Equal((false, ""), (rows[3].m_pCoinGo!.activeSelf, rows[3].m_pPriceText!.text));
        Assert.Equal(StaticInfo.Instance.m_pCharacterInitialData[ECharacterType.Kitsune].m_sName, rows[3].m_pNameText!.text);

        panel.OnClose();
        // Closing takes some steps, and the lobby's container comes back within these twelve.
        w.World.Step(12);
        Assert.True(w.Lobby.m_pRootContainer.activeSelf);
    }

    /// <summary>
    /// The hero costs 400, so 399 is one coin short and leads to the advert, while exactly 400 is
    /// enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(399, false, 399)]
    [InlineData(400, true, 0)]
    public void A_coins_or_advert_hero_is_bought_with_enough_coins_and_otherwise_asks_for_the_advert(int coins, bool bought, int left)
    {
        using var w = new LobbyWorld();
        LobbyWorld.Data.SetCoin(coins);
        var panel = w.OpenHeroPanel();
        var box = w.Tap(panel, ECharacterType.SKSchoolGirl);
        Assert.True(box.IsShown);
        Assert.Equal(TextFormatTool.Format(Translation.CoinsPurchase, 400), box.m_pTotalPriceText!.text);
        Assert.True(box.m_pBuyOrSaleButtonGo!.activeSelf);
        // A hero not owned yet can be bought but not selected.
        Assert.False(box.m_pSelectHeroButtonGo!.activeSelf);

        box.OnBuyOrSale();
        w.World.Step(2);
        var ads = AdRewardManager.Instance!;
        Assert.Equal(left, LobbyWorld.Data.m_iCoin);
        Assert.Equal(bought, w.Persist.m_pHeroPersistList.Contains(ECharacterType.SKSchoolGirl));
        // With too few coins the wanted hero is noted as the pending reward; after a purchase none
        // may be pending.
        Assert.Equal(bought ? ECharacterType.None : ECharacterType.SKSchoolGirl, ads.m_eRewardHero);
        if (bought)
        {
            // the panel, the box and the lobby's coins show the purchase at once
            Assert.Equal((left.ToString(), left.ToString()), (panel.m_pCoinText!.text, w.Lobby.m_pCoinText!.text));
            Assert.False(LobbyWorld.Row(panel, ECharacterType.SKSchoolGirl).m_pCoinGo!.activeSelf);
            // Once bought, the same open box offers the selection.
            Assert.True(box.m_pSelectHeroButtonGo.activeSelf);
            return;
        }
        // The advert's reward adds the hero and the shown panel hears of it.
        Assert.Equal(ERewardType.GetHero, ads.m_eRewardType);
        // Plays the part of the finished advert. Until this call the hero is not in the save.
        ads.GrantReward();
        Assert.Contains(ECharacterType.SKSchoolGirl, w.Persist.m_pHeroPersistList);
        Assert.Equal(Translation.Select, box.m_pSelectHeroText!.text);
        // The row loses its price mark while the panel stays open, without a new tap.
        Assert.False(LobbyWorld.Row(panel, ECharacterType.SKSchoolGirl).m_pCoinGo!.activeSelf);
    }

    /// <summary>
    /// Ryu costs 2000 and has no advert as a way out, so 1999 coins fail. BlackSimian comes by
    /// advert only, so even 5000 coins are not touched.
    /// </summary>
    [Theory]
    [InlineData(ECharacterType.Ryu, 1999)]
    [InlineData(ECharacterType.BlackSimian, 5000)]
    public void A_coin_hero_short_of_coins_and_an_advert_hero_are_never_bought_with_coins(ECharacterType kind, int coins)
    {
        using var w = new LobbyWorld();
        LobbyWorld.Data.SetCoin(coins);
        var panel = w.OpenHeroPanel();
        var box = w.Tap(panel, kind);
        bool advert = kind == ECharacterType.BlackSimian;
        Assert.Equal(advert ? Translation.ADPurchase : TextFormatTool.Format(Translation.CoinsPurchase, 2000), box.m_pTotalPriceText!.text);
        box.OnBuyOrSale();
        w.World.Step(2);
        Assert.Equal(coins, LobbyWorld.Data.m_iCoin);
        Assert.DoesNotContain(kind, w.Persist.m_pHeroPersistList);
        // Only the advert hero sets a reward going; the coin hero leaves it at None.
        Assert.Equal(advert ? ERewardType.GetHero : ERewardType.None, AdRewardManager.Instance!.m_eRewardType);
        // The message may be on screen or still waiting behind another, so both places are
        // searched.
        if (!advert) Assert.Contains(Translation.CoinsAreNotEnough, new[] { UiProbe.PopText }.Concat(w.Ui.m_pPopMessageQueue.Select(q => q.m_sText)));
    }

    /// <summary>
    /// The button works as a toggle: the first press selects Kitsune, the second one takes the
    /// selection back to Vevov.
    /// </summary>
    [Fact]
    public void Selecting_a_hero_makes_it_the_players_and_selecting_it_again_falls_back_to_vevov()
    {
        using var w = new LobbyWorld();
        w.Persist.AddHero(ECharacterType.Kitsune);
        var panel = w.OpenHeroPanel();
        var box = w.Tap(panel, ECharacterType.Kitsune);
        Assert.Equal(Translation.Select, box.m_pSelectHeroText!.text);
        box.OnSelectHero();
        Assert.Equal(ECharacterType.Kitsune, w.Persist.SelectedHero);
        // Selecting closes the box, which is why the test has to tap the row again further down.
        Assert.False(box.IsShown);
        Assert.Equal(Translation.Selected, LobbyWorld.Row(panel, ECharacterType.Kitsune).m_pPriceText!.text);
        Assert.Equal("", LobbyWorld.Row(panel, ECharacterType.Vevov).m_pPriceText!.text);
        // 252 is the number of Kitsune in the enum, and the saved text holds the kind as that
        // number.
        Assert.Contains("\"m_eCharacterType\":252", Prefs.GetString(PersistManager.SaveKey, ""));

        box = w.Tap(panel, ECharacterType.Kitsune);
        Assert.Equal(Translation.Unselect, box.m_pSelectHeroText!.text);
        box.OnSelectHero();
        Assert.Equal(ECharacterType.Vevov, w.Persist.SelectedHero);
        // The first saved record is the player's, and its kind has to follow the selection.
        Assert.Equal(ECharacterType.Vevov, w.Persist.m_pCharacterPersistList[0].m_eCharacterType);
    }

    /// <summary>
    /// Tapping the shown row acts as a switch, and another row takes over the open box without
    /// closing it first.
    /// </summary>
    [Fact]
    public void A_second_tap_on_the_shown_row_closes_the_box_and_a_tap_on_another_row_moves_it()
    {
        using var w = new LobbyWorld();
        var panel = w.OpenHeroPanel();
        var ui = w.Ui;
        var box = w.Tap(panel, ECharacterType.Kitsune);
        Assert.True(box.IsShown);
        // The UI manager lists the boxes that are open; a closed one has to leave that list again.
        Assert.Contains(box, ui.m_pCharacterDetailSubPanelList);
        Assert.Equal(StaticInfo.Instance.m_pCharacterInitialData[ECharacterType.Kitsune].m_sName, box.m_pNameText!.text);
        w.Tap(panel, ECharacterType.Kitsune);
        Assert.False(box.IsShown);
        Assert.DoesNotContain(box, ui.m_pCharacterDetailSubPanelList);
        w.Tap(panel, ECharacterType.Kitsune);
        Assert.True(box.IsShown);
        w.Tap(panel, ECharacterType.NewYearGirl);
        Assert.True(box.IsShown);
        // Rows count from 0, so NewYearGirl in the third row gives index 2.
        Assert.Equal(2, box.m_iDataIndex);
        Assert.Equal(Translation.Disband, box.m_pDisbandText!.text);
    }

    [Fact]
    public void The_boxs_payment_picture_keeps_its_made_size_though_it_first_gets_its_kind_while_hidden()
    {
        using var w = new LobbyWorld();
        var panel = w.OpenHeroPanel();
        var box = w.Tap(panel, ECharacterType.BlackSimian);
        var image = box.m_pCoinTypeImage!.m_pImage!;
        // The first tap sets the payment kind while the box is still hidden, and the picture must
        // have its 44 by 44 size even so.
        Assert.Equal((LobbyContent.AdvertSprite(), new System.Numerics.Vector2(44, 44)), (image.sprite, image.rectTransform.sizeDelta));
        w.Tap(panel, ECharacterType.NewYearGirl);
        // Coins or advert uses a larger picture, 110 by 88.
        Assert.Equal(new System.Numerics.Vector2(110, 88), image.rectTransform.sizeDelta);
        w.Tap(panel, ECharacterType.BlackSimian);
        // Going back must restore 44 by 44, so the size follows the kind shown and is not kept
        // from the one before.
        Assert.Equal(new System.Numerics.Vector2(44, 44), image.rectTransform.sizeDelta);
    }
}
