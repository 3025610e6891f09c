using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The advert check: a rewarded-video coin button and a full-screen advert button over the desktop's
/// simulated advertising network, a banner strip at the top and the coin count. The coin button is pressed
/// once by itself after 2.5 s, so a frame-limited run shows the advert overlay and then the granted coins.
/// </summary>
public static class AdsCheck
{
    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        new GameObject("ServerConfiguration").AddComponent<ServerConfiguration>();
        var manager = new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.1f, 0.12f, 0.16f));

        var canvas = UiBuild.Canvas("UIRoot");
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = canvas.transform;
        var top = new Vector2(0, 1);
        var title = UiBuild.Text(root, "Title", "Advert check", 40, new Vector2(40, -140), new Vector2(700, 60), TextAnchor.MiddleLeft, top);
        title.rectTransform.pivot = new Vector2(0, 1);

        var coinButton = UiBuild.Button(root, "Rewarded video", "Watch a video: +500 coins", new Vector2(40, -230), new Vector2(460, 72), 28, top);
        coinButton.rectTransform.pivot = new Vector2(0, 1);
        coinButton.onClick.AddListener(() => { var m = AdRewardManager.Instance; if (m != null) m.ADCoin(); });

        var fullScreen = UiBuild.Button(root, "Full-screen advert", "Full-screen advert", new Vector2(40, -330), new Vector2(460, 72), 28, top);
        fullScreen.rectTransform.pivot = new Vector2(0, 1);
        fullScreen.onClick.AddListener(() => { var m = AdRewardManager.Instance; if (m != null) m.ShowFullScreenAD(EAdMoment.Combat, 0); });

        var coins = UiBuild.Text(root, "Coins", "", 30, new Vector2(40, -430), new Vector2(600, 50), TextAnchor.MiddleLeft, top);
        coins.rectTransform.pivot = new Vector2(0, 1);

        // The ad-free button: the offer until a video is watched, then the time left.
        var noAd = UiBuild.Button(root, "No adverts", "", new Vector2(40, -520), new Vector2(460, 90), 28, top);
        noAd.rectTransform.pivot = new Vector2(0, 1);
        var offer = noAd.GetComponentInChildren<Text>()!;
        offer.text = "Watch a video: 10 minutes without adverts";
        var left = UiBuild.Text(noAd.transform, "Time left", "", 34, Vector2.Zero, new Vector2(440, 80), TextAnchor.MiddleCenter);
        left.raycastTarget = false;
        left.enabled = false;
        noAd.gameObject.SetActive(false);
        var noAdButton = noAd.gameObject.AddComponent<RewardedNoAdButton>();
        noAdButton.m_pTextA = left;
        noAdButton.m_pTextB = offer;
        noAd.gameObject.SetActive(true);
        noAd.onClick.AddBoundListener(noAdButton.OnClick);

        // The host's own full-screen video through the bridge.
        var sdk = new GameObject("SDKManager").AddComponent<SDKManager>();
        var hostLoad = UiBuild.Button(root, "Host video load", "Host video: load", new Vector2(540, -230), new Vector2(380, 72), 28, top);
        hostLoad.rectTransform.pivot = new Vector2(0, 1);
        hostLoad.onClick.AddBoundListener(sdk.LoadFullScreenVideoAd);
        var hostShow = UiBuild.Button(root, "Host video show", "Host video: show", new Vector2(540, -330), new Vector2(380, 72), 28, top);
        hostShow.rectTransform.pivot = new Vector2(0, 1);
        hostShow.onClick.AddBoundListener(sdk.ShowFullScreenVideoAd);
        var hostState = UiBuild.Text(root, "Host video state", "", 28, new Vector2(540, -430), new Vector2(600, 50), TextAnchor.MiddleLeft, top);
        hostState.rectTransform.pivot = new Vector2(0, 1);

        var driver = new GameObject("Advert check").AddComponent<AdsCheckDriver>();
        driver.m_pCoins = coins;
        driver.m_pManager = manager;
        driver.m_pNoAdButton = noAdButton;
        driver.m_pSdk = sdk;
        driver.m_pHostState = hostState;
    }
}

/// <summary>
/// Starts the network and the banner, presses the coin button once, closes each advert when it can be
/// closed, then presses the ad-free button once; keeps the coin count and the host video's state shown.
/// </summary>
public sealed class AdsCheckDriver : Behaviour
{
    public Text? m_pCoins;
    public AdRewardManager? m_pManager;
    public RewardedNoAdButton? m_pNoAdButton;
    public SDKManager? m_pSdk;
    public Text? m_pHostState;
    int m_iShownCoins = -1;
    bool m_bPressed, m_bNoAdPressed, m_bHostLoaded;

    public override void Start()
    {
        AdUnlockData.Instance.Load();
        AdNetworkBridge.Instance.InitSDK();
        AdNetworkBridge.Instance.LoadBanner();
    }

    public override void Update()
    {
        if (!m_bPressed && Time.unscaledTime > 2.5f)
        {
            m_bPressed = true;
            if (m_pManager != null) m_pManager.ADCoin();
        }
        var network = AdNetworkBridge.Sdk as SimulatedAdNetwork;
        if (network != null && network.CanClose) network.CloseAdvert();
        if (m_bPressed && !m_bNoAdPressed && network != null && !network.IsShowingAdvert && AdUnlockData.Instance.m_iCoin > 0 &&
            network.IsRewardedReady(AdNetworkSettings.Current.m_sVideoId) && m_pNoAdButton != null)
        {
            m_bNoAdPressed = true;
            m_pNoAdButton.OnClick();
        }
        bool loaded = m_pSdk != null && m_pSdk.m_bLoadComplete;
        if (loaded != m_bHostLoaded || (m_pHostState != null && m_pHostState.text.Length == 0))
        {
            m_bHostLoaded = loaded;
            if (m_pHostState != null) m_pHostState.text = loaded ? "Host video: loaded" : "Host video: not loaded";
        }
        int coins = AdUnlockData.Instance.m_iCoin;
        if (coins == m_iShownCoins || m_pCoins == null) return;
        m_iShownCoins = coins;
        m_pCoins.text = "Coins: " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
