/*
 * Tests the button that offers an ad-free period for watching a video, and the SDKManager bridge
 * to the host activity. The button compares AdRewardManager's end time with the game's realtime
 * clock on each Update and shows either the time left or the offer. A click starts the rewarded
 * video through the manager, and the grant moves the end time forward. The SDKManager tests follow
 * load and show requests to a recording host and to a simulated one.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class RewardedNoAdButtonTests
{
    sealed class ButtonWorld : IDisposable
    {
        public readonly World World = new();
        public readonly FakeAdSdk Sdk = new();
        public AdRewardManager Manager = null!;
        public RewardedNoAdButton Button = null!;
        public Text Left = null!, Offer = null!;

        public ButtonWorld()
        {
            // The fake SDK is put in place before the scene loads, so the manager created there
            // works against it and its calls can be read from Sdk.Calls.
            AdNetworkBridge.Sdk = Sdk;
            World.Load("NoAd", () =>
            {
                PlaceholderKit.GameManagerObject();
                Manager = new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
                var canvas = UiBuild.Canvas("UIRoot");
                Left = UiBuild.Text(canvas.transform, "Left", "", 30, default, new(400, 60));
                Offer = UiBuild.Text(canvas.transform, "Offer", "Watch", 30, default, new(400, 60));
                var go = new GameObject("Button");
                // The object stays inactive until both labels are assigned, so the button doesn't
                // come to life with empty references.
                go.SetActive(false);
                Button = go.AddComponent<RewardedNoAdButton>();
                Button.m_pTextA = Left;
                Button.m_pTextB = Offer;
                go.SetActive(true);
            });
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Part seconds are cut off, not rounded: 59.9 gives 0:59. Seconds are padded to two digits and
    /// minutes are not, so 605.2 is 10 minutes and 5 seconds, shown as 10:05. Null stands for no
    /// time left, where zero and a past end time behave alike.
    /// </summary>
    [Theory]
    [InlineData(605.2f, "剩余时间10:05")]
    [InlineData(59.9f, "剩余时间0:59")]
    [InlineData(600f, "剩余时间10:00")]
    [InlineData(9.5f, "剩余时间0:09")]
    [InlineData(0f, null)]
    [InlineData(-30f, null)]
    public void The_label_counts_the_time_left_and_the_offer_shows_once_none_is_left(float left, string? expected)
    {
        using var world = new ButtonWorld();
        // The expected text is the same Chinese label even with French set, so the wording doesn't
        // follow the language setting.
        Translation.m_eSystemLanguage = ELanguage.French;
        // The field holds the moment at which the period ends on the realtime clock, not a
        // duration, hence the addition.
        world.Manager.m_fRewardedNoAdTime = GameManager.m_fRealtimeSinceStartup + left;
        world.Button.Update();

        Assert.Equal(expected != null, world.Left.enabled);
        Assert.Equal(expected == null, world.Offer.enabled);
        if (expected != null) Assert.Equal(expected, world.Left.text);
    }

    [Fact]
    public void The_labels_are_switched_only_when_their_state_changes()
    {
        using var world = new ButtonWorld();
        // The first Update settles the state as "no time left"; the second one then has no change
        // to act on.
        world.Button.Update();
        // shown by hand behind the button's back: an unchanged state leaves it
        world.Left.enabled = true;
        world.Button.Update();
        Assert.True(world.Left.enabled);
        // The button compares with this remembered state and not with the label itself, so it
        // stays false although the label is now enabled.
        Assert.False(world.Button.m_bEnabledTextA);
    }

    [Fact]
    public void A_click_asks_for_the_ad_free_video_without_the_always_reward_and_its_grant_starts_the_countdown()
    {
        using var world = new ButtonWorld();
        world.Button.OnClick();
        world.World.Step(2);
        Assert.Equal(ERewardType.RewardedNoAd, world.Manager.m_eRewardType);
        Assert.False(world.Manager.m_bAwaysGetReward);
        Assert.Contains("Scenario RewardedNoAd", world.Sdk.Calls);

        // Grants the reward directly in place of playing the video to its end. Update follows
        // without a step, so no time has passed and the full 600 seconds show as 10:00.
        world.Manager.GrantReward();
        world.Button.Update();
        Assert.Equal("剩余时间10:00", world.Left.text);
        Assert.False(world.Offer.enabled);
    }
}

[Collection("Host")]
public class SDKManagerTests
{
    [Fact]
    public void Under_the_headless_host_the_bridge_records_what_it_asks_of_the_host()
    {
        using var world = new World();
        SDKManager sdk = null!;
        world.Load("Sdk", () => sdk = new GameObject("SDKManager").AddComponent<SDKManager>());
        // This host only notes the calls and doesn't answer them. The load flag therefore stays
        // false until the test itself makes the OnLoadComplete call that a host would make.
        var host = Assert.IsType<RecordingHostActivity>(sdk.m_pActivity);
        sdk.LoadFullScreenVideoAd();
        sdk.ShowFullScreenVideoAd();
        Assert.Equal(new[] { RecordingHostActivity.LoadCall, RecordingHostActivity.ShowCall }, host.m_pCallList);
        Assert.False(sdk.m_bLoadComplete);
        sdk.OnLoadComplete();
        Assert.True(sdk.m_bLoadComplete);
    }

    [Fact]
    public void The_simulated_host_reports_a_load_a_little_later_and_shows_the_full_screen_stand_in()
    {
        using var world = new World();
        // Chosen before the manager is created, so that the manager picks up this host.
        HostActivity.currentActivity = EngineHost.EnsureSystem<SimulatedHostActivity>();
        SDKManager sdk = null!;
        world.Load("Sdk", () => sdk = new GameObject("SDKManager").AddComponent<SDKManager>());
        sdk.LoadFullScreenVideoAd();
        // The load must still be pending after 30 steps and be reported within the next 120, which
        // proves a delay without fixing its exact length.
        world.Step(30);
        Assert.False(sdk.m_bLoadComplete);
        Assert.True(world.Host.StepUntil(() => sdk.m_bLoadComplete, 120));

        var network = (SimulatedAdNetwork)AdNetworkBridge.Sdk!;
        sdk.ShowFullScreenVideoAd();
        Assert.True(network.IsShowingAdvert);
        Assert.False(network.IsShowingRewarded);
    }
}
