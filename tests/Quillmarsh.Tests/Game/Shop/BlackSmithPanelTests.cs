/*
 * Tests the weapon upgrade panel at two levels. One test goes through the lobby: Open shows the
 * panel and steps it, a row click selects a weapon, the detail panel raises it, and closing and
 * opening again must bring back both the grade and the current coins. The others call ShownKinds
 * and RaiseGrade directly on small dictionaries that map an offered kind to the grade it has
 * reached.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Inventory;
using Quillmarsh.Tests.Game.LobbyPanels;

namespace Quillmarsh.Tests.Game.Shop;

/// <summary>The blacksmith's rows follow its record of raised grades, in fixed positions.</summary>
[Collection("Host")]
public class BlackSmithPanelTests
{
    static BlackSmithPanel Open(ShopWorld w)
    {
        // The panel is fetched only after two frames have run, so callers get it ready for use.
        w.Lobby.Lobby.ShowBlackSmith();
        w.Step(2);
        return w.Shown<BlackSmithPanel>(EPanelType.BlackSmithPanel)!;
    }

    [Fact]
    public void Raising_a_weapon_shows_its_next_grade_in_the_same_row_and_the_coins_of_the_moment()
    {
        using var w = new ShopWorld();
        LobbyWorld.Data.SetCoin(5000);
        var panel = Open(w);
        Assert.Equal(Translation.Shop, panel.m_pTitleNameText!.text);
        Assert.Equal(ShopPanelLayout.BlackSmithKinds, panel.m_pItemTypeList);
        // The lobby's own root is hidden while the panel is open and must return once it closes.
        Assert.False(w.Lobby.Lobby.m_pRootContainer!.activeSelf);

        // The index is taken while the plain kind is still listed; after the first raise that
        // entry holds a grade and the search would find nothing.
        int position = panel.m_pItemTypeList.IndexOf(EItemType.AK47);
        for (int raise = 0; raise < 2; raise++)
        {
            // The row is looked up again by index on each pass, so the test does not rely on a row
            // object outliving the refresh after a raise.
            var row = DepotWorld.Rows<BlackSmithRow>(panel).Single(r => r.m_iDataIndex == position);
            row.OnClick();
            panel.m_pItemDetailSubPanel!.OnBuyOrSale();
            w.Step(2);
        }
        var raised = DepotWorld.Rows<BlackSmithRow>(panel).Single(r => r.m_iDataIndex == position);
        Assert.Equal(EItemType.AK47_Blue, raised.m_eItemType);
        Assert.Equal(EGradeColor.Blue, raised.Grade);
        Assert.Equal(StaticInfo.Instance.m_pItemInitialData[EItemType.AK47_Blue].m_sName, raised.m_pNameText!.text);
        // The record stays keyed by the plain kind even after two raises, and only its value moves
        // on.
        Assert.Equal(EItemType.AK47_Blue, w.Lobby.Persist.m_pBlackSmithPersistDict[EItemType.AK47]);
        // A raise replaces the entry in its position; an appended grade would make the list longer
        // than the offer.
        Assert.Equal(ShopPanelLayout.BlackSmithKinds.Length, panel.m_pItemTypeList.Count);
        int left = LobbyWorld.Data.m_iCoin;
        Assert.True(left < 5000);
        w.Close(panel);
        Assert.True(w.Lobby.Lobby.m_pRootContainer.activeSelf);

        // The amount changes while the panel is closed, so a panel that kept its old text would be
        // 7 coins short.
        LobbyWorld.Data.SetCoin(left + 7);
        panel = Open(w);
        Assert.Equal((left + 7).ToString(), panel.m_pCoinText!.text);
        Assert.Equal(EItemType.AK47_Blue, panel.m_pItemTypeList[position]);
    }

    /// <summary>
    /// The columns are the offered kinds, the record as pairs of kind and reached grade, and the
    /// list expected on show. The last case has a record but no offer, and gives an empty list.
    /// </summary>
    public static TheoryData<EItemType[], (EItemType, EItemType)[], EItemType[]> Records => new()
    {
        // nothing raised: the offer as it is
        { new[] { EItemType.Bow, EItemType.AK47 }, Array.Empty<(EItemType, EItemType)>(), new[] { EItemType.Bow, EItemType.AK47 } },
        // a raised plain kind shows its grade in its own position; a record of a kind not offered changes nothing
        { new[] { EItemType.Bow, EItemType.AK47 }, new[] { (EItemType.AK47, EItemType.AK47_Purple), (EItemType.Knife, EItemType.Knife_Red) }, new[] { EItemType.Bow, EItemType.AK47_Purple } },
        // an offered grade finds its own record as well
        { new[] { EItemType.Bow_Green }, new[] { (EItemType.Bow_Green, EItemType.Bow_Blue) }, new[] { EItemType.Bow_Blue } },
        { Array.Empty<EItemType>(), new[] { (EItemType.Bow, EItemType.Bow_Blue) }, Array.Empty<EItemType>() },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_position_shows_the_recorded_grade_of_its_kind_or_the_offered_kind(EItemType[] offered, (EItemType, EItemType)[] record, EItemType[] shown)
    {
        // ToDictionary throws on a repeated key, so a case may name a kind only once in its
        // record.
        var table = record.ToDictionary(r => r.Item1, r => r.Item2);
        // The leftover Katana proves that ShownKinds empties the target list before filling it.
        var into = new List<EItemType> { EItemType.Katana };
        BlackSmithPanel.ShownKinds(offered.ToList(), table, into);
        Assert.Equal(shown, into);
    }

    [Fact]
    public void A_yellow_weapon_stays_yellow()
    {
        using var w = new ShopWorld();
        var table = new Dictionary<EItemType, EItemType> { [EItemType.AK47] = EItemType.AK47_Yellow };
        // The call passes the grade on show, not the plain kind that is the key, so RaiseGrade has
        // to find the entry from the grade.
        ItemDetailSubPanel.RaiseGrade(table, EItemType.AK47_Yellow);
        Assert.Equal(EItemType.AK47_Yellow, table[EItemType.AK47]);
        var into = new List<EItemType>();
        BlackSmithPanel.ShownKinds(new List<EItemType> { EItemType.AK47 }, table, into);
        Assert.Equal(EItemType.AK47_Yellow, into[0]);
    }
}
