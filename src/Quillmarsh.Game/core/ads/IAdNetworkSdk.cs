namespace Quillmarsh.Game;

/// <summary>A rectangle in window pixels, top-left origin.</summary>
public readonly record struct AdRect(int x, int y, int width, int height);

/// <summary>The advertising network's event data; the game does not read it.</summary>
public sealed class AdEventData
{
    public static readonly AdEventData Empty = new();
}

/// <summary>Hears whether the advertising network started.</summary>
public interface IAdInitListener
{
    void initSuccess(string message);
    void initFail(string message);
}

/// <summary>
/// What the game needs of an advertising network: banners, automatically loaded full-screen adverts and
/// rewarded videos, and their events, which arrive on the main thread.
/// </summary>
public interface IAdNetworkSdk
{
    void SetChannel(string channel);
    void SetDebug(bool on);
    void Init(string appId, string appKey, IAdInitListener listener);
    void RegisterRewardedAutoLoad(string[] placements);
    void RegisterFullScreenAutoLoad(string[] placements);

    event Action<object, AdEventData>? RewardedVideoReward;
    event Action<object, AdEventData>? BannerLoaded;
    event Action<object, AdEventData>? BannerClosed;

    /// <summary>Asks for a banner of the given size in pixels; the loaded event follows when it is ready.</summary>
    void LoadBanner(string placement, int width, int height);
    void ShowBanner(string placement, AdRect rect);
    void RemoveBanner(string placement);

    bool IsRewardedReady(string placement);
    bool IsFullScreenReady(string placement);
    /// <summary>Names the moment of the next show for the network's reports.</summary>
    void EnterScenario(string placement, string scenario);
    void ShowRewarded(string placement);
    void ShowFullScreen(string placement);
}
