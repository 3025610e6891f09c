/*
 * Tests when the advert manager lets a full screen advert through and what each reward type does
 * once granted. AdPacingTests sets the static game clocks with AdFixture.At and counts
 * ShowFullScreen calls, so no frames need to pass. AdRewardGrantTests puts a pending type in
 * m_eRewardType, either directly or through a request, triggers the grant and reads the effects
 * from the fake world, the preferences and the manager. A completed grant leaves the pending type
 * at None, so tests set it anew before each further grant.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Persist;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class AdPacingTests
{
    [Theory]
    [InlineData(false, new[] { 3 })]
    // A request of another moment in between counts in the shared counter: the 3rd request is now that one.
    [InlineData(true, new[] { 3 })]
    public void Only_every_third_city_entry_passes_the_divisor(bool otherMomentFirst, int[] passing)
    {
        using var ads = new AdFixture();
        var shown = new List<int>();
        // The start at 40 seconds is past the opening 30, and the 100 second spacing is above the
        // minimum of 60, so only the divisor can hold a request back.
        float t = 40f;
        if (otherMomentFirst)
        {
            AdFixture.At(t);
            ads.Manager.ShowFullScreenAD(EAdMoment.QuestComplete, 10);
            t += 100f;
        }
        for (int request = 1; request <= 5; request++, t += 100f)
        {
            AdFixture.At(t);
            int before = ads.Sdk.Count("ShowFullScreen");
            ads.Manager.ShowFullScreenAD(EAdMoment.EnterCity, 3);
            // The list holds the value of the shared counter at each advert shown, not the number
            // of the city request. Alone, the five requests count 1 to 5 and pass at 3. After a
            // QuestComplete request has taken 1, they count 2 to 6 and pass at 3 and 6.
            if (ads.Sdk.Count("ShowFullScreen") > before) shown.Add(ads.Manager.m_iFullScreenPostpone);
        }
        Assert.Equal(otherMomentFirst ? 6 : 5, ads.Manager.m_iFullScreenPostpone);
        Assert.Equal(otherMomentFirst ? new[] { 3, 6 } : passing, shown);
        Assert.Contains("Scenario EnterCity", ads.Sdk.Calls);
    }

    /// <summary>
    /// The limit is inclusive: a gap of 59 seconds blocks the second request and exactly 60 lets it
    /// through. A divisor of 0 leaves the counter out of the decision.
    /// </summary>
    [Theory]
    [InlineData(59f, 1)]
    [InlineData(60f, 2)]
    public void Passing_requests_are_at_least_sixty_seconds_of_game_time_apart(float gap, int shows)
    {
        using var ads = new AdFixture();
        AdFixture.At(100f);
        ads.Manager.ShowFullScreenAD(EAdMoment.PlayerDie, 0);
        AdFixture.At(100f + gap);
        ads.Manager.ShowFullScreenAD(EAdMoment.PlayerDie, 0);
        Assert.Equal(shows, ads.Sdk.Count("ShowFullScreen"));
    }

    [Fact]
    public void A_request_in_the_first_thirty_seconds_is_dropped_and_an_unready_advert_still_takes_the_mark()
    {
        using var ads = new AdFixture();
        AdFixture.At(29.9f);
        ads.Manager.ShowFullScreenAD(EAdMoment.ReturnLobby, 0);
        Assert.Equal(0, ads.Sdk.Count("ShowFullScreen"));
        // At exactly 30 seconds the request passes the time check. The mark becomes 30 although
        // the advert is not ready, so readiness does not decide whether the mark is taken; the
        // scenario is not entered.
        ads.Sdk.FullScreenReady = false;
        AdFixture.At(30f);
        ads.Manager.ShowFullScreenAD(EAdMoment.ReturnLobby, 0);
        Assert.Equal(30f, ads.Manager.m_fShowFullScreenTimeMark);
        Assert.DoesNotContain("Scenario ReturnLobby", ads.Sdk.Calls);
    }

    [Fact]
    public void The_no_advert_period_drops_full_screen_requests_but_counts_them_and_holds_the_banner()
    {
        using var ads = new AdFixture();
        // The period is measured in real time, not game time: 50 + 600 gives the end at 650.
        AdFixture.At(100f, realTime: 50f);
        ads.Manager.m_eRewardType = ERewardType.RewardedNoAd;
        ads.Manager.GrantReward();
        Assert.Equal(650f, ads.Manager.m_fRewardedNoAdTime);
        Assert.Equal(1, ads.Sdk.Count("RemoveBanner"));
        Assert.Equal(ERewardType.None, ads.Manager.m_eRewardType);
        // The four requests fall at real times 100 to 400, inside the period, and are 100 game
        // seconds apart, so neither the spacing nor the divisor of 0 explains the missing adverts.
        for (int i = 0; i < 4; i++)
        {
            AdFixture.At(200f + i * 100f, realTime: 100f + i * 100f);
            ads.Manager.ShowFullScreenAD(EAdMoment.EnterCity, 0);
        }
        Assert.Equal(4, ads.Manager.m_iFullScreenPostpone);
        Assert.Equal(0, ads.Sdk.Count("ShowFullScreen"));
        // Real time equal to the stored end already counts as over, so this request is shown.
        AdFixture.At(700f, realTime: 650f);
        ads.Manager.ShowFullScreenAD(EAdMoment.EnterCity, 0);
        Assert.Equal(1, ads.Sdk.Count("ShowFullScreen"));
    }
}

[Collection("Host")]
public class AdRewardGrantTests : IDisposable
{
    readonly SaveFolder m_folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language from before
    /// the test changes it.
    /// </summary>
    readonly ELanguage m_eLanguageBefore = Translation.m_eSystemLanguage;

    // the messages are checked in English, as an English device shows them
    public AdRewardGrantTests() => Translation.m_eSystemLanguage = ELanguage.English;

    /// <summary>
    /// xUnit creates and disposes one instance per test. The fixture inside the test has been
    /// disposed by then, so the save folder is removed only after its world is gone.
    /// </summary>
    public void Dispose()
    {
        Translation.m_eSystemLanguage = m_eLanguageBefore;
        m_folder.Dispose();
    }

    [Fact]
    public void A_coin_video_grants_500_coins_and_a_second_press_within_six_seconds_hears_the_cooldown()
    {
        using var ads = new AdFixture(m_folder.Path);
        var now = new DateTime(2026, 12, 30, 9, 0, 0);
        // The lambda captures the variable itself, so assigning a new value to now moves the clock
        // that the cooldown reads.
        WallClock.SetSource(() => now);
        try
        {
        AdUnlockData.Instance.Load();
        AdUnlockData.Instance.SetCoin(120);

        ads.Manager.ADCoin();
        ads.World.Step(2);
        Assert.Equal(1, ads.Sdk.Count("ShowRewarded"));
        Assert.Contains("Scenario Coin", ads.Sdk.Calls);
        Assert.Equal(ERewardType.Coin, ads.Manager.m_eRewardType);
        ads.Sdk.RaiseReward();
        // 120 + 500 = 620, checked both in memory and in the stored preference, so the grant also
        // saves.
        Assert.Equal(620, AdUnlockData.Instance.Coin);
        Assert.Equal(620, Prefs.GetInt("Coin"));
        Assert.Equal(new[] { "Get 500 coins." }, ads.Game.Messages);
        Assert.Equal(ERewardType.None, ads.Manager.m_eRewardType);

        // Five seconds after the first press the second is refused and no video is added; two
        // seconds later, at seven, one is shown again. Granting the reward in between does not
        // clear the cooldown.
        now = now.AddSeconds(5);
        ads.Manager.ADCoin();
        ads.World.Step(2);
        Assert.Equal(1, ads.Sdk.Count("ShowRewarded"));
        Assert.Equal("You can watch again in 6 seconds", ads.Game.Messages[^1]);

        now = now.AddSeconds(2);
        ads.Manager.ADCoin();
        ads.World.Step(2);
        Assert.Equal(2, ads.Sdk.Count("ShowRewarded"));
        }
        finally { WallClock.SetSource(null); }
    }

    [Fact]
    public void An_unready_video_shows_nothing_and_a_later_reward_grants_what_is_pending_then()
    {
        using var ads = new AdFixture(m_folder.Path);
        ads.Sdk.RewardedReady = false;
        ads.Manager.RequestRewardAD(ERewardType.DoubleDailySign, false);
        Assert.Equal(0, ads.Sdk.Count("ShowRewarded"));
        Assert.DoesNotContain(ads.Sdk.Calls, c => c.StartsWith("Scenario"));
        // The type stays pending although nothing was shown. The reward event does not say what to
        // give, so the manager grants whatever is pending when it arrives.
        Assert.Equal(ERewardType.DoubleDailySign, ads.Manager.m_eRewardType);
        ads.Sdk.RaiseReward();
        Assert.True(ads.Manager.m_bDoubleDailySign);
        Assert.Equal(new[] { "CloseDailySign" }, ads.Game.Events);
    }

    [Fact]
    public void A_level_unlock_waits_while_the_level_select_panel_is_closed_and_counts_once_it_is_open()
    {
        using var ads = new AdFixture(m_folder.Path);
        var data = AdUnlockData.Instance;
        data.Load();
        // The entry needs 2 videos and has 1 counted, so a single grant completes it.
        data.m_pADUnLockLevelDict["Skyscraper_300"] = new ADUnLock(2, 1);
        ads.Game.SceneName = "Skyscraper_300";

        ads.Manager.m_eRewardType = ERewardType.UnLockLevel;
        // While the panel is closed the grant changes nothing and keeps the type pending, so the
        // same reward can be granted later. With the panel open it counts to 2, saves and clears
        // the type.
        ads.Manager.GrantReward();
        Assert.Equal(ERewardType.UnLockLevel, ads.Manager.m_eRewardType);
        Assert.Equal(1, data.m_pADUnLockLevelDict["Skyscraper_300"].m_iADCurrentCount);
        Assert.False(Prefs.HasKey("UnLockLevel"));

        ads.Game.LevelSelectOpen = true;
        ads.Manager.GrantReward();
        Assert.Equal(ERewardType.None, ads.Manager.m_eRewardType);
        Assert.Equal(2, data.m_pADUnLockLevelDict["Skyscraper_300"].m_iADCurrentCount);
        // Only the form of the stored text is checked, numbers joined by equals signs, and not its
        // content.
        Assert.Matches("^[0-9]+(=[0-9]+)*$", Prefs.GetString("UnLockLevel"));

        // At the needed count nothing more is counted.
        var stored = Prefs.GetString("UnLockLevel");
        ads.Manager.m_eRewardType = ERewardType.UnLockLevel;
        ads.Manager.GrantReward();
        Assert.Equal(2, data.m_pADUnLockLevelDict["Skyscraper_300"].m_iADCurrentCount);
        Assert.Equal(stored, Prefs.GetString("UnLockLevel"));
    }

    [Fact]
    public void A_hero_granted_twice_is_listed_once()
    {
        using var ads = new AdFixture(m_folder.Path);
        var persist = new GameObject("PersistManager").AddComponent<PersistManager>();
        persist.m_pHeroPersistList.Clear();
        for (int i = 0; i < 2; i++)
        {
            // A grant also clears the pending hero, so both fields are set in each round. The list
            // keeps one entry while the lobby is told twice.
            ads.Manager.m_eRewardHero = ECharacterType.Vevov;
            ads.Manager.m_eRewardType = ERewardType.GetHero;
            ads.Manager.GrantReward();
            Assert.Equal(ECharacterType.None, ads.Manager.m_eRewardHero);
        }
        Assert.Equal(new[] { ECharacterType.Vevov }, persist.m_pHeroPersistList);
        Assert.Equal(new[] { "Hero", "Hero" }, ads.Game.Events);
    }

    /// <summary>
    /// Only a match with a player raises the health from 30 to the fake's maximum of 100. The
    /// message text is not compared: whether it is empty tells if a full restore message is
    /// expected. The cooldown starts in all three cases, even when nobody was healed.
    /// </summary>
    [Theory]
    [InlineData(true, true, 100f, "RestoreFull")]
    [InlineData(false, true, 30f, "")]
    [InlineData(true, false, 30f, "")]
    public void The_health_video_heals_the_match_player_to_full(bool match, bool player, float health, string message)
    {
        using var ads = new AdFixture(m_folder.Path);
        ads.Game.Match = match;
        ads.Game.PlayerPresent = player;
        ads.Manager.m_eRewardType = ERewardType.ADHealth;
        ads.Manager.GrantReward();
        Assert.Equal(health, ads.Game.CurrentHealth);
        Assert.Equal(message.Length > 0, ads.Game.Messages.Exists(m => m.StartsWith("Restore full")));
        Assert.False(CommonTool.IsCooldownOver("ADHealth"));
    }

    /// <summary>
    /// The value replaces the health and is not added: 30 with a value of 1 becomes 1. A player at
    /// 0 is not brought back, and a value of 0 leaves the health at 30.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(30f, 0f, 30f)]
    public void The_life_time_reward_sets_a_living_player_to_its_health_value(float before, float lifeTime, float after)
    {
        using var ads = new AdFixture(m_folder.Path);
        ads.Game.Match = true;
        ads.Game.CurrentHealth = before;
        ads.Manager.m_fHealthLifeTime = lifeTime;
        ads.Manager.m_eRewardType = ERewardType.HealthLifeTime;
        ads.Manager.GrantReward();
        Assert.Equal(after, ads.Game.CurrentHealth);
    }

    [Theory]
    [InlineData(true, "ReloadItems NewItem")]
    [InlineData(false, "LobbyNewItem")]
    public void The_new_item_reward_reloads_from_the_trial_items_after_a_tenth_of_a_second(bool match, string effect)
    {
        using var ads = new AdFixture(m_folder.Path);
        ads.Game.Match = match;
        ads.Manager.m_eRewardType = ERewardType.NewItem;
        ads.Manager.GrantReward();
        Assert.Empty(ads.Game.Events);
        Assert.False(CommonTool.IsCooldownOver("NewItemTime"));
        // Eight steps are about 0.13 seconds, just past the delay. The expected text ends in
        // NewItem because the fake writes down the type pending at the reload, so the type may be
        // cleared only after the reload has run.
        ads.World.Step(8);
        Assert.Equal(new[] { effect }, ads.Game.Events);
        Assert.Equal(ERewardType.None, ads.Manager.m_eRewardType);
    }

    [Fact]
    public void The_trial_character_reward_starts_its_cooldown_and_calls_the_lobby()
    {
        using var ads = new AdFixture(m_folder.Path);
        ads.Manager.m_eRewardType = ERewardType.TrialCharacter;
        ads.Manager.GrantReward();
        Assert.Equal(new[] { "TrialCharacter" }, ads.Game.Events);
        Assert.False(CommonTool.IsCooldownOver("TrialCharacterTime"));
        // These three types are cleared like the others but call nothing in the fake world; the
        // single event counted at the end is still the one from the trial character.
        foreach (var none in new[] { ERewardType.ProtectItem, ERewardType.InfiniteAmmo, ERewardType.Revive })
        {
            ads.Manager.m_eRewardType = none;
            ads.Manager.GrantReward();
            Assert.Equal(ERewardType.None, ads.Manager.m_eRewardType);
        }
        Assert.Single(ads.Game.Events);
    }
}
