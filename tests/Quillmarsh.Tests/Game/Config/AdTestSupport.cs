/*
 * Gives the advert tests a network and a game world they control, both of which write what is
 * asked of them into lists. AdFixture creates the World, installs the two fakes in static members
 * of the bridge and the manager, starts the bridge and then loads a scene holding the
 * AdRewardManager. Tests drive it by changing the fakes' fields, raising network events, stepping
 * the world or setting the clocks with At, and then read the lists.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Config;

/// <summary>Records what the bridge asks of the network; readiness is set by the test.</summary>
public sealed class FakeAdSdk : IAdNetworkSdk
{
    /// <summary>
    /// Holds the calls in the order made, so tests can check sequence as well as number. Readiness
    /// queries are answered but not recorded.
    /// </summary>
    public readonly List<string> Calls = new();
    public bool RewardedReady = true, FullScreenReady = true;

    public event Action<object, AdEventData>? RewardedVideoReward;
    public event Action<object, AdEventData>? BannerLoaded;
    public event Action<object, AdEventData>? BannerClosed;

    public void SetChannel(string channel) => Calls.Add("SetChannel");
    public void SetDebug(bool on) => Calls.Add("SetDebug " + on);
    public void Init(string appId, string appKey, IAdInitListener listener) => Calls.Add("Init");
    public void RegisterRewardedAutoLoad(string[] placements) => Calls.Add("RegisterRewarded");
    public void RegisterFullScreenAutoLoad(string[] placements) => Calls.Add("RegisterFullScreen");
    public void LoadBanner(string placement, int width, int height) => Calls.Add($"LoadBanner {width}x{height}");
    public void ShowBanner(string placement, AdRect rect) => Calls.Add($"ShowBanner {rect.x},{rect.y},{rect.width},{rect.height}");
    public void RemoveBanner(string placement) => Calls.Add("RemoveBanner");
    public bool IsRewardedReady(string placement) => RewardedReady;
    public bool IsFullScreenReady(string placement) => FullScreenReady;
    public void EnterScenario(string placement, string scenario) => Calls.Add("Scenario " + scenario);
    public void ShowRewarded(string placement) => Calls.Add("ShowRewarded");
    public void ShowFullScreen(string placement) => Calls.Add("ShowFullScreen");

    /// <summary>
    /// Handlers run before this returns, so a test can check their effect on the next line. Without
    /// a subscriber nothing happens.
    /// </summary>
    public void RaiseReward() => RewardedVideoReward?.Invoke(this, AdEventData.Empty);
    public void RaiseBannerLoaded() => BannerLoaded?.Invoke(this, AdEventData.Empty);
    public void RaiseBannerClosed() => BannerClosed?.Invoke(this, AdEventData.Empty);

    /// <summary>
    /// Matches the whole text. Calls recorded with arguments, such as "LoadBanner 704x110", are not
    /// found by their bare name and need a prefix search.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}

/// <summary>A world whose panels and match the test controls.</summary>
public sealed class FakeAdRewardWorld : IAdRewardWorld, IAdRewardPlayer
{
    public bool Lobby, LevelSelectOpen, Match, PlayerPresent = true;
    public string SceneName = "";
    public readonly List<string> Messages = new();
    public readonly List<string> Events = new();
    /// <summary>
    /// Starts below the maximum so that a heal shows as a change.
    /// </summary>
    public float CurrentHealth { get; set; } = 30f;
    public float MaxHealth { get; set; } = 100f;

    public bool IsLobbyPresent => Lobby;
    public void ShowPopMessage(string text) => Messages.Add(text);
    public void OnTrialCharacterReward() => Events.Add("TrialCharacter");
    /// <summary>
    /// The result tells the manager whether the panel was open; a level unlock is counted only on
    /// true, and the event is logged only then.
    /// </summary>
    public bool HideLevelSelectAdvertUnlock()
    {
        if (LevelSelectOpen) Events.Add("HideLevelUnlock");
        return LevelSelectOpen;
    }
    public string SceneNameForShow => SceneName;
    public void OnHeroRewardAdded() => Events.Add("Hero");
    public void CloseDailySignPanel() => Events.Add("CloseDailySign");
    public bool HasMatch => Match;
    /// <summary>
    /// The fake is its own player, so a heal by the manager lands in CurrentHealth here; null
    /// stands for a match without a player.
    /// </summary>
    public IAdRewardPlayer? FindMatchPlayer() => PlayerPresent ? this : null;
    public void RefreshHealthDisplay() => Events.Add("RefreshHealth");
    /// <summary>
    /// Adds the type pending at this moment, which shows whether the manager still holds it during
    /// the reload. It needs a live manager instance.
    /// </summary>
    public void ReloadPlayerDefaultItems() => Events.Add("ReloadItems " + AdRewardManager.Instance!.m_eRewardType);
    public void OnLobbyNewItemReward() => Events.Add("LobbyNewItem");
}

/// <summary>A host with an advert manager, a fake network and a fake world; game time is set by the test.</summary>
public sealed class AdFixture : IDisposable
{
    public readonly World World;
    public readonly FakeAdSdk Sdk = new();
    public readonly FakeAdRewardWorld Game = new();
    public AdRewardManager Manager = null!;

    public AdFixture(string? dataDir = null, bool sampleClocks = false)
    {
        World = new World(dataDir);
        // Both fakes must be in place before InitSDK, which makes its first calls on the Sdk set
        // here, and before the scene creates the manager.
        AdNetworkBridge.Sdk = Sdk;
        AdRewardManager.World = Game;
        AdNetworkBridge.Instance.InitSDK();
        World.Load("Ads", () =>
        {
            // The driver is created ahead of the manager, and only for tests that want the clocks
            // to follow the stepped world instead of being set through At.
            if (sampleClocks) new GameObject("Driver").AddComponent<Quillmarsh.Tests.Game.Core.FrameDriver>();
            Manager = new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
        });
    }

    /// <summary>Sets game and real time as the game manager would sample them.</summary>
    public static void At(float gameTime, float realTime = 0f)
    {
        GameManager.m_fTime = gameTime;
        GameManager.m_fRealtimeSinceStartup = realTime;
    }

    public void Dispose() => World.Dispose();
}
