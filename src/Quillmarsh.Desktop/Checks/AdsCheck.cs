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
        var driver = new GameObject("Advert check").AddComponent<AdsCheckDriver>();
        driver.m_pCoins = coins;
        driver.m_pManager = manager;
    }
}

/// <summary>Starts the network and the banner, presses the coin button once, and keeps the coin count shown.</summary>
public sealed class AdsCheckDriver : Behaviour
{
    public Text? m_pCoins;
    public AdRewardManager? m_pManager;
    int m_iShownCoins = -1;
    bool m_bPressed;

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
        int coins = AdUnlockData.Instance.m_iCoin;
        if (coins == m_iShownCoins || m_pCoins == null) return;
        m_iShownCoins = coins;
        m_pCoins.text = "Coins: " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
