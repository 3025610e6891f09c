/*
 * Drives the loot panel and the timed obtain message in a DepotWorld and checks the rows, cells
 * and positions that result. Each test builds a fresh world, opens a surface with an argument
 * array whose first element should be the entry list, or through LootMessage.Show, and reads the
 * live panel's fields. Rows are read only after the world has stepped. The sprite cache and the
 * game clock are static, so tests clear or sample them first instead of assuming a starting value.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>The loot panel and the obtain message: rows of seven, cells of coins and items, the continuation and the three seconds.</summary>
[Collection("Host")]
public class LootTests
{
    /// <summary>
    /// Counts run from 1 to n, so a cell's count tells which entry it shows: with Items(15) the
    /// text "15" can only be the last entry. No count is zero, because a zero count hides the
    /// cell's contents.
    /// </summary>
    static List<LootEntry> Items(int n) => Enumerable.Range(0, n).Select(i => new LootEntry(EItemType.WoodLog, i + 1)).ToList();

    [Fact]
    public void Fifteen_entries_make_rows_of_seven_seven_and_one_with_six_empty_backgrounds()
    {
        using var w = new DepotWorld();
        w.Ui.ShowSurface(EPanelType.LootPanel, new object[] { Items(15) });
        w.Step(2);
        var panel = w.Panel<LootPanel>(EPanelType.LootPanel)!;
        Assert.Equal(Translation.CombatResults, panel.m_pTitleNameText!.text);
        var rows = DepotWorld.Rows<LootRow>(panel);
        Assert.Equal(3, rows.Count);
        // 15 = 7 + 7 + 1. The last row keeps its unused cells and only switches their backgrounds
        // off, so active backgrounds count the entries.
        Assert.Equal(new[] { 7, 7, 1 }, rows.Select(r => r.m_pLootCellArray.Count(c => c.m_pBackGroundGo!.activeSelf)));
        Assert.Equal("15", rows[2].m_pLootCellArray[0].m_pCountText!.text);
    }

    [Fact]
    public void A_coin_entry_shows_at_scale_0_4_and_an_item_later_in_the_same_cell_at_scale_1()
    {
        using var w = new DepotWorld();
        w.Ui.ShowSurface(EPanelType.LootPanel, new object[] { Items(1) });
        w.Step(2);
        var cell = DepotWorld.Rows<LootRow>(w.Panel<LootPanel>(EPanelType.LootPanel)!)[0].m_pLootCellArray[0];
        // SetInfo is called straight on one live cell, so each entry must overwrite whatever the
        // previous one left there.
        cell.SetInfo(0, new LootEntry(120));
        Assert.Equal("120", cell.m_pCountText!.text);
        Assert.Equal(string.Format(Translation.CoinCount, 120), cell.m_pNameText!.text);
        Assert.Same(w.Ui.m_pCoinSprite, cell.m_pIconImage!.sprite);
        Assert.Equal(0.4f, cell.m_pIconTransform!.localScale.X, 3);
        Assert.Equal(EGradeColor.None, cell.Grade);

        var wood = new LootEntry(EItemType.WoodLog, 2);
        cell.SetInfo(0, wood);
        // The coin left the icon at 0.4, so an item that did not write its own scale would still
        // read 0.4 here.
        Assert.Equal(1f, cell.m_pIconTransform.localScale.Z, 3);
        Assert.Equal(wood.m_pItemInitial!.m_sName, cell.m_pNameText.text);
        Assert.Equal(wood.m_pItemInitial.m_eGrade, cell.Grade);

        // Two levels of hiding: an entry with count 0 switches off the cell's contents, while a
        // null entry switches off the background itself.
        cell.SetInfo(0, new LootEntry(EItemType.WoodLog, 0));
        Assert.False(cell.m_pContainer!.activeSelf);
        cell.SetInfo(7, null);
        Assert.False(cell.m_pBackGroundGo!.activeSelf);
    }

    [Fact]
    public void Item_icons_are_loaded_once_per_asset_kind()
    {
        using var w = new DepotWorld();
        var cache = AssetCache.Instance.m_pItemSpriteDict;
        var wood = new LootEntry(EItemType.WoodLog, 1);
        var kind = wood.m_pItemInitial!.m_eAssetItemType;
        // Removed first so the panel has to load the sprite itself; one cached by an earlier test
        // would satisfy the check below without any load.
        cache.Remove(kind);
        w.Ui.ShowSurface(EPanelType.LootPanel, new object[] { new List<LootEntry> { wood, new LootEntry(EItemType.WoodLog, 5) } });
        w.Step(2);
        var cells = DepotWorld.Rows<LootRow>(w.Panel<LootPanel>(EPanelType.LootPanel)!)[0].m_pLootCellArray;
        Assert.True(cache.ContainsKey(kind));
        Assert.Same(cells[0].m_pIconImage!.sprite, cells[1].m_pIconImage!.sprite);
        Assert.Same(cache[kind], cells[0].m_pIconImage.sprite);
    }

    [Fact]
    public void Hiding_the_panel_runs_the_continuation_which_stays_set()
    {
        using var w = new DepotWorld();
        int runs = 0;
        for (int i = 1; i <= 2; i++)
        {
            w.Ui.ShowSurface(EPanelType.LootPanel, new object[] { Items(2) });
            var panel = w.Panel<LootPanel>(EPanelType.LootPanel)!;
            // Set only in the first round. The second round reaches two runs only if showing the
            // panel again brings back the action given to it earlier.
            if (i == 1) panel.m_pCallBackAction = () => runs++;
            w.Step(2);
            panel.OnClose();
            // The panel is looked up as gone, and the action as run, only after these steps have
            // followed the close.
            w.Step(60);
            Assert.Null(w.Panel<LootPanel>(EPanelType.LootPanel));
            Assert.Equal(i, runs);
            Assert.NotNull(panel.m_pCallBackAction);
        }
    }

    public static IEnumerable<object[]> Positions()
    {
        // The string and the enum value must both give the low position; Top and a missing second
        // argument share the high one.
        yield return new object[] { new object[] { Items(1), "Bottom" }, -280f };
        yield return new object[] { new object[] { Items(1), EMessagePosition.Bottom }, -280f };
        yield return new object[] { new object[] { Items(1), EMessagePosition.Top }, -80f };
        yield return new object[] { new object[] { Items(1) }, -80f };
    }

    [Theory]
    [MemberData(nameof(Positions))]
    public void The_message_sits_low_for_bottom_and_higher_otherwise(object[] args, float y)
    {
        using var w = new DepotWorld();
        w.Ui.ShowSurface(EPanelType.LootMessage, args);
        var message = w.Panel<LootMessage>(EPanelType.LootMessage)!;
        // Nothing steps the world after the show, so position and place as last child must be set
        // while the surface opens.
        Assert.Equal(y, message.m_pScrollViewRect!.anchoredPosition.Y);
        Assert.Equal(0f, message.m_pScrollViewRect.anchoredPosition.X);
        Assert.Same(message.transform, message.transform.parent!.GetChild(message.transform.parent.childCount - 1));
    }

    [Fact]
    public void A_first_argument_that_is_not_a_list_shows_an_empty_list_under_the_title()
    {
        using var w = new DepotWorld();
        w.Ui.ShowSurface(EPanelType.LootMessage, new object[] { "not a list" });
        w.Step(2);
        var message = w.Panel<LootMessage>(EPanelType.LootMessage)!;
        Assert.Equal(Translation.Obtain, message.m_pTitleNameText!.text);
        Assert.Empty(message.m_pStackUnitBaseList);
        Assert.Empty(DepotWorld.Rows<LootRow>(message));
    }

    [Fact]
    public void A_second_show_two_seconds_later_keeps_the_message_until_three_seconds_after_it()
    {
        using var w = new DepotWorld();
        var first = Items(2);
        LootMessage.Show(first, EMessagePosition.Bottom);
        float shown = GameManager.m_fTime;
        StepUntil(w, shown + 2f);
        var second = Items(3);
        LootMessage.Show(second, EMessagePosition.Bottom);
        float again = GameManager.m_fTime;
        var message = w.Panel<LootMessage>(EPanelType.LootMessage)!;
        Assert.Same(second, message.m_pStackUnitBaseList);
        // This is about 4.9 seconds after the first show, well past its three seconds, so the
        // second show must have restarted the wait. The later check at 3.05 leaves a small margin
        // for the step length.
        StepUntil(w, again + 2.9f);
        Assert.NotNull(w.Panel<LootMessage>(EPanelType.LootMessage));
        StepUntil(w, again + 3.05f);
        Assert.Null(w.Panel<LootMessage>(EPanelType.LootMessage));
    }

    /// <summary>
    /// Stops at the first step that reaches the time, so it may overshoot by part of a step. The
    /// limit of 1000 steps ends the loop if the clock does not advance.
    /// </summary>
    static void StepUntil(DepotWorld w, float time)
    {
        for (int i = 0; i < 1000 && GameManager.m_fTime < time; i++) w.Step();
    }
}
