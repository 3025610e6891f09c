using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The only code that talks to the advertising network: starts it, keeps one centred banner, shows
/// automatically loaded full-screen adverts and rewarded videos, and hands the network's events to the
/// advert reward manager, which makes every pacing and reward decision.
/// </summary>
public sealed class AdNetworkBridge : DataSingleton<AdNetworkBridge>, IAdInitListener
{
    public static int m_iBannerWidth, m_iBannerX, m_iBannerY;
    static bool s_geometryDone;

    static IAdNetworkSdk? s_sdk;
    static bool s_bannerSubscribed, s_rewardSubscribed;

    // The geometry is there from the type's first use; a new host's screen is measured again at its next use.
    static AdNetworkBridge()
    {
        EnsureGeometry();
        EngineReset.Register(static () =>
        {
            s_sdk = null;
            s_geometryDone = false;
            s_bannerSubscribed = s_rewardSubscribed = false;
        });
    }

    /// <summary>The network in use: the desktop simulation of the running host unless one was set.</summary>
    public static IAdNetworkSdk? Sdk
    {
        get
        {
            if (s_sdk == null && EngineHost.Current != null) s_sdk = EngineHost.EnsureSystem<SimulatedAdNetwork>();
            return s_sdk;
        }
        set => s_sdk = value;
    }

    /// <summary>Width 55 % of the screen, centred, 5 px from the top, in the 320 x 50 shape.</summary>
    public static void ComputeBannerGeometry(int screenWidth, out int width, out int x, out int y, out int height)
    {
        width = (int)(screenWidth * 0.55f);
        x = (int)(screenWidth * 0.5f) - (int)(width * 0.5f);
        y = 5;
        height = width * 50 / 320;
    }

    static void EnsureGeometry()
    {
        if (s_geometryDone) return;
        s_geometryDone = true;
        ComputeBannerGeometry(Screen.width, out m_iBannerWidth, out m_iBannerX, out m_iBannerY, out _);
    }

    public static int BannerHeight
    {
        get { EnsureGeometry(); return m_iBannerWidth * 50 / 320; }
    }

    static AdNetworkSettings Settings => AdNetworkSettings.Current;

    public void InitSDK()
    {
        var sdk = Sdk;
        if (sdk == null) return;
        EnsureGeometry();
        sdk.SetChannel(PrivacyPolicyPanel.GetChannelId());
        sdk.SetDebug(false);
        sdk.Init(Settings.m_sAppID, Settings.m_sAppKey, this);
        InitRewardedVideo();
        InitFullScreen();
    }

    public void InitRewardedVideo()
    {
        var sdk = Sdk;
        if (sdk == null) return;
        if (!s_rewardSubscribed)
        {
            s_rewardSubscribed = true;
            sdk.RewardedVideoReward += OnRewardedVideoReward;
        }
        sdk.RegisterRewardedAutoLoad(new[] { Settings.m_sVideoId });
    }

    public void InitFullScreen() => Sdk?.RegisterFullScreenAutoLoad(new[] { Settings.m_sFullScreenId });

    public void LoadBanner()
    {
        var sdk = Sdk;
        if (sdk == null) return;
        EnsureGeometry();
        if (!s_bannerSubscribed)
        {
            s_bannerSubscribed = true;
            sdk.BannerLoaded += OnBannerLoaded;
            sdk.BannerClosed += OnBannerClosed;
        }
        sdk.LoadBanner(Settings.m_sBannerId, m_iBannerWidth, BannerHeight);
    }

    public void ReloadBanner() => LoadBanner();

    public void OnBannerLoaded(object sender, AdEventData data) =>
        Sdk?.ShowBanner(Settings.m_sBannerId, new AdRect(m_iBannerX, m_iBannerY, m_iBannerWidth, BannerHeight));

    public void OnBannerClosed(object sender, AdEventData data)
    {
        Sdk?.RemoveBanner(Settings.m_sBannerId);
        var manager = AdRewardManager.Instance;
        if (manager != null) manager.StartRoutine(manager.ReloadBannerAfter(180f));
    }

    public void HideBanner() => Sdk?.RemoveBanner(Settings.m_sBannerId);

    public void ShowRewardedVideo(ERewardType type)
    {
        var sdk = Sdk;
        var placement = Settings.m_sVideoId;
        if (sdk == null || !sdk.IsRewardedReady(placement)) return;
        sdk.EnterScenario(placement, EnumInfo<ERewardType>.NameOf(type));
        sdk.ShowRewarded(placement);
    }

    public void ShowFullScreen(EAdMoment moment)
    {
        var sdk = Sdk;
        var placement = Settings.m_sFullScreenId;
        if (sdk == null || !sdk.IsFullScreenReady(placement)) return;
        sdk.EnterScenario(placement, EnumInfo<EAdMoment>.NameOf(moment));
        sdk.ShowFullScreen(placement);
    }

    public void OnRewardedVideoReward(object sender, AdEventData data)
    {
        var manager = AdRewardManager.Instance;
        if (manager != null) manager.GrantReward();
    }

    public void initSuccess(string message) { }
    public void initFail(string message) { }
}
