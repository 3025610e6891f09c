/*
 * Runs the result panel inside the match scene that ResultWorld builds, from its first showing
 * through the loot panel to the lobby. The panel works out outcome, coins and rewards while it is
 * shown, so a test puts its records, wave count, coins or storage in place before it calls
 * ShowResult, and then reads the panel, the stored lists and Prefs. The wave count,
 * AdUnlockData.Instance and Prefs are shared between tests, so a test that depends on one of them
 * sets it first or compares with the value read before.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Results;

/// <summary>The result panel in a match: outcome, rows, coins, the save and the way to the lobby through the loot panel.</summary>
[Collection("Host")]
public class ResultPanelTests
{
    /// <summary>
    /// The player is on team A here. Only a winner equal to that team is a victory, so a match
    /// without a winner counts as a defeat. The match counter goes up by one in all three cases.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamA, true)]
    [InlineData(ETeam.TeamB, false)]
    [InlineData(ETeam.None, false)]
    public void The_outcome_follows_the_winner_against_the_players_team_and_counts_the_match(ETeam winner, bool victory)
    {
        using var w = new ResultWorld();
        int matches = AdUnlockData.Instance.m_iMatchCount;
        var panel = w.ShowResult(winner);
        Assert.Equal(victory, panel.m_pVictoryGo!.activeSelf);
        Assert.Equal(!victory, panel.m_pDefeatGo!.activeSelf);
        Assert.Same(victory ? panel.m_pWinAudioClip : panel.m_pLoseAudioClip, panel.m_pAudioSource!.clip);
        Assert.Equal(matches + 1, AdUnlockData.Instance.m_iMatchCount);
        // Reading Prefs as well shows that the new count was saved and not only kept in memory.
        Assert.Equal(matches + 1, Prefs.GetInt(AdUnlockData.MatchCountKey));
    }

    [Fact]
    public void Team_b_rows_follow_team_a_rows_and_a_record_of_no_side_has_no_row()
    {
        using var w = new ResultWorld();
        w.Record(0, ETeam.TeamA, 2);
        w.Record(1, ETeam.TeamB, 50);
        w.Record(2, ETeam.TeamA, 9);
        w.Record(3, ETeam.End, 4);
        w.Record(4, ETeam.TeamB, 1);
        var panel = w.ShowResult(ETeam.TeamA);
        w.World.Step(2);
        // Within a team the rows go by defeats, highest first: 9 before 2 gives ids 2 and 0, then
        // 50 before 1 gives ids 1 and 4. The 50 defeats of team B do not lift it over team A, and
        // id 3 belongs to neither team.
        Assert.Equal(new[] { 2, 0, 1, 4 }, panel.m_pMatchSettleDataList.Select(r => r.m_iId));
        var rows = new List<ListCellView>();
        panel.m_pListView!.GetActiveCellViews(rows);
        Assert.Equal(4, rows.Count);
    }

    [Fact]
    public void A_row_shows_the_normal_zombies_as_the_defeats_that_were_not_special()
    {
        // Normal zombies are worked out as 3 defeats less 1 special, which is 2. Head shots and
        // melee kills do not enter into it.
        var record = new MatchSettleData(0, ETeam.TeamA, "Ada") { m_iDefeatCount = 3, m_iSpecialDefeatCount = 1, m_iHeadShotCount = 2, m_iMeleeDefeatCount = 1, m_iCoin = 15 };
        Assert.Equal("Ada : Total defeat 3  Normal zombie 2  Special zombie 1\n  Head Shot 2  Melee kill 1  Coins 15", MatchSettleRow.TextOf(record));
    }

    [Fact]
    public void Only_the_players_own_record_earns_a_coin_entry_and_every_record_shows_its_coins()
    {
        using var w = new ResultWorld();
        AdUnlockData.Instance.SetCoin(100);
        // Id 0 is the player. The win gives (5 + 2 * 2) * 3 = 27 coins, and the mate's single
        // defeat gives 3. Only the 27 are added to the balance of 100.
        var own = w.Record(0, ETeam.TeamA, 5, 2);
        var mate = w.Record(-1, ETeam.TeamA, 1);
        var panel = w.ShowResult(ETeam.TeamA);
        Assert.Equal(27, own.m_iCoin);
        Assert.Equal(3, mate.m_iCoin);
        var coinEntry = Assert.Single(panel.m_pRewardList, e => e.m_eUnlockWay == EUnlockWay.Coin);
        Assert.Equal(27, coinEntry.m_iCount);
        Assert.Equal(127, AdUnlockData.Instance.m_iCoin);
        Assert.Equal(127, Prefs.GetInt(AdUnlockData.CoinKey));
    }

    [Fact]
    public void Half_a_coin_after_a_defeat_is_no_coin_at_all()
    {
        using var w = new ResultWorld();
        AdUnlockData.Instance.SetCoin(40);
        // The player's team loses, so one defeat is halved in whole numbers: 1 / 2 is 0. No entry
        // with a count of 0 may be listed, and the balance stays at 40.
        var own = w.Record(0, ETeam.TeamA, 1);
        var panel = w.ShowResult(ETeam.TeamB);
        Assert.Equal(0, own.m_iCoin);
        Assert.DoesNotContain(panel.m_pRewardList, e => e.m_eUnlockWay == EUnlockWay.Coin);
        Assert.Equal(40, AdUnlockData.Instance.m_iCoin);
    }

    [Fact]
    public void The_rewards_are_deposited_and_saved_before_the_loot_panel_shows()
    {
        using var w = new ResultWorld();
        // A wave count of 4 gives 4 * 4 = 16 draws. No match record is added, so no coin entry
        // joins them in the list.
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 4;
        // The empty slots give room for every drawn item, so the units stored must equal the units
        // listed.
        w.Persist.m_pDepositoryPersistList.AddRange(Enumerable.Range(0, 200).Select(i => new StackItem(i)));
        string before = Prefs.GetString(PersistManager.SaveKey, "");
        var panel = w.ShowResult(ETeam.TeamA);
        Assert.Equal(16, panel.m_pRewardList.Count);
        // The saved text has already changed while the loot panel is still closed, so leaving the
        // game at this point loses no reward.
        Assert.NotEqual(before, Prefs.GetString(PersistManager.SaveKey, ""));
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.LootPanel));
        int units = w.Persist.m_pDepositoryPersistList.Sum(s => s.m_iCount);
        Assert.Equal(panel.m_pRewardList.Sum(e => e.m_iCount), units);
    }

    [Fact]
    public void A_second_showing_deposits_only_its_own_rewards()
    {
        using var w = new ResultWorld();
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 0;
        w.Persist.m_pDepositoryPersistList.AddRange(Enumerable.Range(0, 200).Select(i => new StackItem(i)));
        var panel = w.ShowResult(ETeam.TeamA);
        int first = panel.m_pRewardList.Sum(e => e.m_iCount);
        w.Ui.HideSurface(EPanelType.MatchSettlePanel);
        panel = w.ShowResult(ETeam.TeamA);
        // Five entries again, and not ten, show that the list starts afresh. If the first rewards
        // were still in it, they would be deposited twice and the sum below would be too high.
        Assert.Equal(5, panel.m_pRewardList.Count);
        Assert.Equal(first + panel.m_pRewardList.Sum(e => e.m_iCount), w.Persist.m_pDepositoryPersistList.Sum(s => s.m_iCount));
    }

    [Fact]
    public void A_full_depository_lists_nothing_it_did_not_take_and_says_so_once()
    {
        using var w = new ResultWorld();
        // A wave count of 3 gives nine draws, but the depository gets no slots in this test. Only
        // the coin entry is left: 4 defeats tripled after the win are 12.
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 3;
        w.Record(0, ETeam.TeamA, 4);
        var panel = w.ShowResult(ETeam.TeamA);
        var coins = Assert.Single(panel.m_pRewardList);
        Assert.Equal(12, coins.m_iCount);
        // The message may already be on screen or still wait in the queue, so both places are
        // joined before counting. Nine failed deposits must lead to just one message.
        Assert.Single(w.Ui.m_pPopMessageQueue.Select(m => m.m_sText).Append(w.Ui.PopMessageShown), t => t == Translation.NotEnoughSpace);
    }

    [Fact]
    public void Used_up_items_leave_the_players_stored_backpack()
    {
        using var w = new ResultWorld();
        var apple = StaticInfo.Instance.m_pItemInitialData[EItemType.Apple];
        // The id equals the player id that ResultWorld sets, which ties this stored backpack to
        // the player.
        var record = new CharacterPersist { m_iId = 0 };
        record.m_pBackPackDataList.Add(new StackItem(0) { m_eItemType = EItemType.Apple, m_pItemInitial = apple, m_iCount = 1 });
        record.m_pBackPackDataList.Add(new StackItem(1) { m_eItemType = EItemType.Apple, m_pItemInitial = apple, m_iCount = 5 });
        w.Persist.m_pCharacterPersistList.Add(record);
        w.Match.m_pConsumeItemList.Add(EItemType.Apple);
        w.Match.m_pConsumeItemList.Add(EItemType.Apple);
        w.ShowResult(ETeam.TeamA);
        // The first apple empties the stack of one, whose slot turns to None. The second comes off
        // the next stack, 5 to 4.
        Assert.Equal(EItemType.None, record.m_pBackPackDataList[0].m_eItemType);
        Assert.Equal(4, record.m_pBackPackDataList[1].m_iCount);
    }

    [Fact]
    public void The_lobby_comes_in_only_when_the_loot_panel_closes()
    {
        using var w = new ResultWorld();
        w.Record(0, ETeam.TeamA, 5, 2);
        var panel = w.ShowResult(ETeam.TeamA);
        // A long wait on the open result panel must not change the scene by itself, and the same
        // is tested below for the loot panel.
        w.World.Step(30);
        Assert.Equal(ResultWorld.MatchSceneName, ResultWorld.ActiveScene);

        panel.OnClose();
        w.StepPastAnimation();
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.MatchSettlePanel));
        var loot = w.Ui.GetActiveUIBase<LootPanel>(EPanelType.LootPanel);
        Assert.NotNull(loot);
        w.World.Step(30);
        Assert.Equal(ResultWorld.MatchSceneName, ResultWorld.ActiveScene);

        // Invoked by hand in place of the loot panel's closing. The steps after it let the scene
        // change take place.
        loot.m_pCallBackAction!.Invoke();
        w.World.Step(5);
        Assert.Equal(ResultWorld.LobbyStandIn, ResultWorld.ActiveScene);
    }

    [Fact]
    public void A_negative_ladder_score_is_stored_as_0()
    {
        using var w = new ResultWorld();
        AdUnlockData.Instance.m_iLadderScore = -30;
        var panel = w.ShowResult(ETeam.TeamA);
        // Called directly, so the score has been settled by the time it is read from memory and
        // from Prefs.
        panel.AfterInit();
        Assert.Equal(0, AdUnlockData.Instance.m_iLadderScore);
        Assert.Equal(0, Prefs.GetInt(AdUnlockData.LadderScoreKey));
    }

    [Fact]
    public void The_wave_chain_counts_into_the_result_panels_wave_count()
    {
        using var w = new ResultWorld();
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 2;
        var world = new GameQuestWorld();
        // QuestIndex reads and writes the panel's static field, so 2 + 1 shows as 3 from both
        // sides. The number of reward draws depends on this link.
        world.QuestIndex += 1;
        Assert.Equal(3, MatchSettlePanelQuillmarsh.m_iQuestIndex);
        Assert.Equal(3, world.QuestIndex);
    }
}
