/*
 * Checks the three lists that the lobby's static Build methods fill: work table, shop and heroes.
 * A caller passes its own list, and a build replaces what was in it, which the tests show with a
 * leftover entry or a second call. No world is needed.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using GameLobby = Quillmarsh.Game.Lobby;

namespace Quillmarsh.Tests.Game.LobbyPanels;

/// <summary>The lists the lobby hands to its panels, built from its tables.</summary>
public class LobbyOfferListTests
{
    [Fact]
    public void The_work_table_list_holds_every_grade_grouped_gray_first_with_the_ammunition_closing_the_white_group()
    {
        // The apple is a leftover that the build has to throw out; if it stayed, the count below
        // would be one too high.
        var list = new List<EItemType> { EItemType.Apple };
        GameLobby.BuildWorkTableList(list);
        // 49 bases in 7 grades make 343, and the 5 ammunition kinds bring it to 348.
        Assert.Equal(49 * 7 + 5, list.Count);
        Assert.Equal(new[] { EItemType.PotHat_Gray, EItemType.Grenade_Gray }, list.Take(2));
        Assert.Equal(EItemType.LightBag_Yellow, list[^1]);
        // Gray, then White: the 49 bases in their order and the five ammunition kinds.
        var white = list.Skip(49).Take(54).ToList();
        Assert.Equal(GameLobby.WorkTableBases.Concat(GameLobby.WorkTableAmmunition), white);
        // 49 gray and 54 white entries come first, so the green group starts at index 103.
        Assert.Equal(EItemType.PotHat_Green, list[49 + 54]);
        Assert.Equal(list.Count, list.Distinct().Count());
    }

    [Fact]
    public void The_shop_catalogue_offers_127_kinds_each_with_1_to_4_of_at_most_5_and_fresh_stock_each_time()
    {
        var list = new List<ShopItemData>();
        GameLobby.BuildShopList(list);
        // Copied at once, because the second build refills the same list and a lazy query would
        // read the new counts.
        var first = list.Select(e => e.m_iCurrentCount).ToList();
        GameLobby.BuildShopList(list);
        Assert.Equal(127, list.Count);
        Assert.Equal(GameLobby.ShopItems, list.Select(e => e.m_eItemType));
        Assert.Equal((EItemType.Amethyst, EItemType.Zucchini), (list[0].m_eItemType, list[^1].m_eItemType));
        Assert.All(list, e =>
        {
            Assert.Equal((5, 0.3f), (e.m_iMaxCount, e.m_fRate));
            // The stock is rolled below the maximum of 5 and is never 0, so nothing starts sold
            // out.
            Assert.InRange(e.m_iCurrentCount, 1, 4);
        });
        // 127 draws of four values never repeat by chance.
        Assert.NotEqual(first, list.Select(e => e.m_iCurrentCount));
    }

    [Fact]
    public void The_sixteen_heroes_are_offered_in_order_with_their_payment_and_price()
    {
        var list = new List<HeroOffer>();
        GameLobby.BuildHeroList(list);
        // Called a second time to show that the list is filled anew: 16 entries, not 32.
        GameLobby.BuildHeroList(list);
        Assert.Equal(16, list.Count);
        Assert.Equal((ECharacterType.Vevov, EUnlockWay.Coin, 0), (list[0].m_eCharacterType, list[0].m_eUnlockWay, list[0].m_iPrice));
        Assert.Equal((ECharacterType.SKSchoolGirl, EUnlockWay.CoinOrAD, 400), (list[6].m_eCharacterType, list[6].m_eUnlockWay, list[6].m_iPrice));
        Assert.Equal((ECharacterType.ShinobiGirl, EUnlockWay.AD, 0), (list[^1].m_eCharacterType, list[^1].m_eUnlockWay, list[^1].m_iPrice));
        // Pins the order by enum number: Vevov, 266, comes first, and 253 stands before 252.
        Assert.Equal(new[] { 266, 251, 253, 252, 254, 255, 256, 257, 258, 259, 260, 261, 262, 263, 264, 265 }, list.Select(h => (int)h.m_eCharacterType));
        // A hero unlocked by advert alone must have the price 0; the other ways may have one.
        Assert.All(list, h => Assert.True(h.m_eUnlockWay != EUnlockWay.AD || h.m_iPrice == 0));
    }
}
