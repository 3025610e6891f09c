/*
 * Tests the advert bridge at two levels: its own geometry and scheduling against a recording fake,
 * and the simulated network behind it. The bridge tests take an AdFixture, raise network events by
 * hand and read the ordered call list, with 60 world steps counting as one second. The geometry at
 * type start-up is read from a separately loaded copy of the game assembly, because static state
 * is initialised once per loaded copy. The simulated network tests build their own World and let
 * InitSDK work with the SimulatedAdNetwork found in AdNetworkBridge.Sdk.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class AdNetworkBridgeTests
{
    /// <summary>
    /// Fractions are cut off, not rounded. For 1080 the width is 594, x is (1080 - 594) / 2 = 243
    /// and the height is 594 * 50 / 320 = 92.8, giving 92. For 333 the width 183.15 becomes 183 and
    /// the height 28.59 becomes 28. The y value is 5 in each case.
    /// </summary>
    [Theory]
    [InlineData(1080, 594, 243, 92)]
    [InlineData(1280, 704, 288, 110)]
    [InlineData(333, 183, 75, 28)]
    public void The_banner_is_55_percent_wide_centred_and_in_the_320_by_50_shape(int screen, int width, int x, int height)
    {
        AdNetworkBridge.ComputeBannerGeometry(screen, out int w, out int bx, out int by, out int h);
        Assert.Equal((width, x, 5, height), (w, bx, by, h));
    }

    [Fact]
    public void The_banner_geometry_is_there_before_any_call()
    {
        // A fresh copy of the game's code, so no earlier test has used the type yet.
        var context = new FreshGameContext();
        try
        {
            // This type is distinct from the AdNetworkBridge the test names at compile time, so
            // its members can be reached only by reflection. The true argument makes a missing
            // type throw instead of giving null.
            var bridge = context.LoadFromAssemblyName(new System.Reflection.AssemblyName("Quillmarsh.Game")).GetType("Quillmarsh.Game.AdNetworkBridge", true)!;
            // Reading a static field this way runs the type's initialisation first, which is the
            // moment under test. At 1280 wide, 55 percent is 704 and (1280 - 704) / 2 is 288.
            int Field(string name) => (int)bridge.GetField(name)!.GetValue(null)!;
            // The engine's screen before any host runs: 1280 wide.
            Assert.Equal((704, 288, 5), (Field("m_iBannerWidth"), Field("m_iBannerX"), Field("m_iBannerY")));
        }
        finally { context.Unload(); }
    }

    sealed class FreshGameContext() : System.Runtime.Loader.AssemblyLoadContext(isCollectible: true)
    {
        /// <summary>
        /// Both assemblies must come from the fresh context, or the new game copy would share the
        /// engine's screen state with earlier tests. Returning null leaves every other assembly to
        /// the default context.
        /// </summary>
        protected override System.Reflection.Assembly? Load(System.Reflection.AssemblyName name) =>
            name.Name is "Quillmarsh.Game" or "Quillmarsh.Engine"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }

    [Fact]
    public void Start_up_turns_debug_off_and_registers_both_placements_with_one_reward_subscription()
    {
        using var ads = new AdFixture();
        // The fixture has already called InitSDK once, so this is a second call; Take(5) looks
        // only at the first five recorded calls.
        AdNetworkBridge.Instance.InitSDK();
        Assert.Equal(new[] { "SetChannel", "SetDebug False", "Init", "RegisterRewarded", "RegisterFullScreen" }, ads.Sdk.Calls.Take(5));
        ads.Manager.m_eRewardType = ERewardType.DoubleDailySign;
        ads.Sdk.RaiseReward();
        // Granting a reward sets the pending type back to None, so it has to be set again before
        // the next event.
        ads.Manager.m_eRewardType = ERewardType.DoubleDailySign;
        ads.Sdk.RaiseReward();
        Assert.Equal(2, ads.Game.Events.Count);
    }

    [Fact]
    public void Each_banner_close_removes_it_once_and_schedules_one_reload_180_seconds_later()
    {
        using var ads = new AdFixture();
        AdNetworkBridge.Instance.LoadBanner();
        ads.Sdk.RaiseBannerLoaded();
        Assert.StartsWith("ShowBanner ", ads.Sdk.Calls[^1]);
        for (int close = 1; close <= 3; close++)
        {
            ads.Sdk.RaiseBannerClosed();
            Assert.Equal(close, ads.Sdk.Count("RemoveBanner"));
            int loads = ads.Sdk.Calls.Count(c => c.StartsWith("LoadBanner"));
            // After 179 seconds no new load may have been made. The 62 further steps reach just
            // over 181 seconds, which leaves a small margin past the 180.
            ads.World.Step(60 * 179);
            Assert.Equal(loads, ads.Sdk.Calls.Count(c => c.StartsWith("LoadBanner")));
            ads.World.Step(62);
            Assert.Equal(loads + 1, ads.Sdk.Calls.Count(c => c.StartsWith("LoadBanner")));
        }
    }

    [Fact]
    public void The_first_banner_loads_twenty_seconds_after_the_configuration_and_the_lobby_are_there()
    {
        using var ads = new AdFixture();
        ads.Manager.StartRoutine(ads.Manager.Init());
        // The conditions are supplied one at a time. Thirty seconds without a configuration, then
        // thirty without a lobby, load nothing, so time spent waiting does not count towards the
        // twenty seconds. They start once both are there, and the last 20 steps carry the wait
        // over its end.
        ads.World.Step(60 * 30);
        Assert.DoesNotContain(ads.Sdk.Calls, c => c.StartsWith("LoadBanner"));
        var config = new GameObject("ServerConfiguration").AddComponent<ServerConfiguration>();
        ads.World.Step(3);
        Assert.NotNull(config.m_pConfig);
        ads.World.Step(60 * 30);
        Assert.DoesNotContain(ads.Sdk.Calls, c => c.StartsWith("LoadBanner"));
        ads.Game.Lobby = true;
        ads.World.Step(60 * 20);
        Assert.DoesNotContain(ads.Sdk.Calls, c => c.StartsWith("LoadBanner"));
        ads.World.Step(20);
        Assert.Single(ads.Sdk.Calls, c => c.StartsWith("LoadBanner"));
    }

    [Fact]
    public void A_no_advert_reward_holds_back_a_banner_reload_that_falls_due_during_the_period()
    {
        using var ads = new AdFixture(sampleClocks: true);
        // The reload falls due after 10 seconds and the world runs for 12, well inside the 600
        // second period, so the missing load comes from the period and not from the timer.
        ads.Manager.StartRoutine(ads.Manager.ReloadBannerAfter(10f));
        ads.Manager.m_eRewardType = ERewardType.RewardedNoAd;
        ads.Manager.GrantReward();
        ads.World.Step(60 * 12);
        Assert.DoesNotContain(ads.Sdk.Calls, c => c.StartsWith("LoadBanner"));
        Assert.True(ads.Manager.IsNoAdPeriod);
    }
}

[Collection("Host")]
public class SimulatedAdNetworkTests
{
    [Fact]
    public void A_rewarded_video_shows_an_overlay_grants_its_reward_after_the_countdown_and_closes()
    {
        using var world = new World();
        AdRewardManager manager = null!;
        var game = new FakeAdRewardWorld();
        AdRewardManager.World = game;
        world.Load("SimulatedAds", () => manager = new GameObject("AdRewardManager").AddComponent<AdRewardManager>());
        AdNetworkBridge.Instance.InitSDK();
        // No fake is installed in this class, so the cast holds only while AdNetworkBridge.Sdk is
        // the simulated network.
        var network = (SimulatedAdNetwork)AdNetworkBridge.Sdk!;

        manager.RequestRewardAD(ERewardType.DoubleDailySign, false);
        Assert.False(network.IsShowingAdvert);   // not loaded yet
        // The first request came too early and showed nothing. Two steps beyond the ready delay
        // the video can be shown, and the test asks again.
        world.Step((int)(SimulatedAdNetwork.ReadyDelay * 60) + 2);
        manager.RequestRewardAD(ERewardType.DoubleDailySign, false);
        Assert.True(network.IsShowingRewarded);
        Assert.Equal("DoubleDailySign", network.LastScenario);
        // Closing is refused while the countdown runs. The reward arrives at its end with the
        // overlay still open, and only then does CanClose become true.
        Assert.False(network.CloseAdvert());

        world.Step((int)(SimulatedAdNetwork.RewardedSeconds * 60) + 2);
        Assert.True(manager.m_bDoubleDailySign);
        Assert.Equal(ERewardType.None, manager.m_eRewardType);
        Assert.True(network.CanClose);
        Assert.Contains("Rewarded video", world.Host.Renderer.LastTexts);
        // The key is held for one step so the overlay sees the press, then released so it does not
        // stay down in the host's input.
        world.Host.Input.SetKey(KeyCode.Escape, true);
        world.Step();
        world.Host.Input.SetKey(KeyCode.Escape, false);
        Assert.False(network.IsShowingAdvert);
    }

    [Fact]
    public void The_banner_loads_after_a_delay_shows_in_its_strip_and_its_close_box_reports_the_close()
    {
        using var world = new World();
        world.Load("SimulatedBanner", () => new GameObject("AdRewardManager").AddComponent<AdRewardManager>());
        AdNetworkBridge.Instance.InitSDK();
        var network = (SimulatedAdNetwork)AdNetworkBridge.Sdk!;
        AdNetworkBridge.Instance.LoadBanner();
        Assert.False(network.IsBannerShown);
        world.Step((int)(SimulatedAdNetwork.BannerLoadDelay * 60) + 2);
        Assert.True(network.IsBannerShown);
        // The strip must match the bridge's static geometry, so the simulated banner is drawn
        // where a real one would be asked to appear.
        Assert.Equal(new AdRect(AdNetworkBridge.m_iBannerX, 5, AdNetworkBridge.m_iBannerWidth, AdNetworkBridge.BannerHeight), network.BannerRect);
        Assert.True(network.CloseBanner());
        Assert.False(network.IsBannerShown);
    }
}
