/*
 * Simulates an advertising network with at most one banner and one advert on screen, all timed
 * against a single unscaled clock. A show call only records the placement and its end time; Render
 * draws from that state and FrameStart acts on it. FrameStart raises the initialisation,
 * banner-loaded and reward notices first and reads input last, so a rewarded video pays out before
 * that frame's click can close it. A registered placement goes from waiting to ready to showing
 * and, when closed, back to waiting. Registration may come before Init, but no placement counts as
 * ready until Init has run.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The advertising network on the desktop: a banner drawn as a strip with a close box, full-screen adverts
/// and rewarded videos as a short overlay with a countdown and a close button. Placements become ready a
/// little after they are registered and again after each show. Events are raised in the frame's start
/// step, on the main thread. Times are real (unscaled) seconds.
/// </summary>
public sealed class SimulatedAdNetwork : EngineSystem, IAdNetworkSdk
{
    public static float ReadyDelay = 2f;
    public static float BannerLoadDelay = 1f;
    public static float FullScreenSeconds = 3f;
    public static float RewardedSeconds = 5f;

    const float CloseSize = 44f;

    public override int Order => 1100;

    public event Action<object, AdEventData>? RewardedVideoReward;
    public event Action<object, AdEventData>? BannerLoaded;
    public event Action<object, AdEventData>? BannerClosed;

    IAdInitListener? m_pInitListener;
    bool m_bInitialised, m_bInitReported;

    /// <summary>
    /// Holds the clock time from which each placement may be shown, float.MaxValue while it is on
    /// screen. Both kinds share this table, so the sets below decide which kind a placement belongs
    /// to.
    /// </summary>
    readonly Dictionary<string, float> m_pReadyAt = new(StringComparer.Ordinal);
    readonly HashSet<string> m_pRewardedPlacements = new(StringComparer.Ordinal);
    readonly HashSet<string> m_pFullScreenPlacements = new(StringComparer.Ordinal);

    /// <summary>
    /// Only one load can be pending: a second LoadBanner before the first completes replaces it and
    /// restarts the delay, and BannerLoaded is raised once.
    /// </summary>
    string? m_sBannerRequest;
    float m_fBannerLoadedAt;
    string? m_sBannerShown;
    AdRect m_pBannerRect;

    // The advert on screen: none, full-screen or rewarded.
    string? m_sShowingPlacement;
    bool m_bShowingRewarded, m_bRewardSent;
    float m_fShowEnd;

    public string LastScenario { get; private set; } = "";
    public int ShowCount { get; private set; }
    public bool IsShowingAdvert => m_sShowingPlacement != null;
    public bool IsShowingRewarded => IsShowingAdvert && m_bShowingRewarded;
    public bool IsBannerShown => m_sBannerShown != null;
    public AdRect BannerRect => m_pBannerRect;
    /// <summary>Seconds left before the advert on screen can be closed.</summary>
    public float Countdown => IsShowingAdvert ? MathF.Max(0f, m_fShowEnd - Now) : 0f;
    public bool CanClose => IsShowingAdvert && Countdown <= 0f;

    static float Now => Time.unscaledTime;

    public void SetChannel(string channel) { }
    public void SetDebug(bool on) { }

    /// <summary>
    /// The listener is not called from here; the next FrameStart reports success. Calling Init
    /// again replaces the listener and causes another report.
    /// </summary>
    public void Init(string appId, string appKey, IAdInitListener listener)
    {
        // The identifiers are not needed to simulate and are never shown or logged.
        m_pInitListener = listener;
        m_bInitialised = true;
        m_bInitReported = false;
    }

    public void RegisterRewardedAutoLoad(string[] placements) => Register(placements, m_pRewardedPlacements);
    public void RegisterFullScreenAutoLoad(string[] placements) => Register(placements, m_pFullScreenPlacements);

    void Register(string[] placements, HashSet<string> into)
    {
        foreach (var p in placements)
        {
            // Add returns false for a name already in the set, so registering it again does not
            // restart its wait or make a showing placement ready.
            if (into.Add(p)) m_pReadyAt[p] = Now + ReadyDelay;
        }
    }

    public void LoadBanner(string placement, int width, int height)
    {
        m_sBannerRequest = placement;
        m_fBannerLoadedAt = Now + BannerLoadDelay;
    }

    public void ShowBanner(string placement, AdRect rect)
    {
        m_sBannerShown = placement;
        m_pBannerRect = rect;
    }

    /// <summary>
    /// Does nothing when another placement's banner is shown, and raises no BannerClosed; only the
    /// close box path does that.
    /// </summary>
    public void RemoveBanner(string placement)
    {
        if (m_sBannerShown == placement) m_sBannerShown = null;
    }

    public bool IsRewardedReady(string placement) => IsReady(placement, m_pRewardedPlacements);
    public bool IsFullScreenReady(string placement) => IsReady(placement, m_pFullScreenPlacements);

    /// <summary>
    /// While an advert is on screen no placement is ready, whatever its own time. With ReadyDelay
    /// 2, one registered at 10 s is ready from 12 s.
    /// </summary>
    bool IsReady(string placement, HashSet<string> kind) =>
        m_bInitialised && !IsShowingAdvert && kind.Contains(placement) && m_pReadyAt.TryGetValue(placement, out var at) && Now >= at;

    public void EnterScenario(string placement, string scenario) => LastScenario = scenario;

    public void ShowRewarded(string placement) => Show(placement, m_pRewardedPlacements, true, RewardedSeconds);
    public void ShowFullScreen(string placement) => Show(placement, m_pFullScreenPlacements, false, FullScreenSeconds);

    /// <summary>
    /// A request for a placement that is not ready is dropped without any signal and leaves
    /// ShowCount unchanged.
    /// </summary>
    void Show(string placement, HashSet<string> kind, bool rewarded, float seconds)
    {
        if (!IsReady(placement, kind)) return;
        m_pReadyAt[placement] = float.MaxValue;
        m_sShowingPlacement = placement;
        m_bShowingRewarded = rewarded;
        m_bRewardSent = false;
        m_fShowEnd = Now + seconds;
        ShowCount++;
    }

    public const string HostPlacement = "Host";

    /// <summary>The host's own full-screen video, shown like a full-screen advert whatever the placements' state.</summary>
    public void ShowHostFullScreen()
    {
        m_sShowingPlacement = HostPlacement;
        m_bShowingRewarded = false;
        m_bRewardSent = false;
        m_fShowEnd = Now + FullScreenSeconds;
        ShowCount++;
    }

    /// <summary>The close button: ends the advert once its countdown has run out.</summary>
    public bool CloseAdvert()
    {
        if (!CanClose) return false;
        // The new wait runs from the close, not from the end of the countdown: closed at 23 s, the
        // placement is ready again at 25 s. This must precede clearing the name, which is the key
        // here.
        m_pReadyAt[m_sShowingPlacement!] = Now + ReadyDelay;
        m_sShowingPlacement = null;
        return true;
    }

    /// <summary>The banner's close box.</summary>
    public bool CloseBanner()
    {
        if (m_sBannerShown == null) return false;
        m_sBannerShown = null;
        BannerClosed?.Invoke(this, AdEventData.Empty);
        return true;
    }

    public override void FrameStart()
    {
        if (m_bInitialised && !m_bInitReported)
        {
            // Set before the call, so a listener that calls Init again gets its own report on the
            // next frame.
            m_bInitReported = true;
            m_pInitListener?.initSuccess("");
        }
        if (m_sBannerRequest != null && Now >= m_fBannerLoadedAt)
        {
            // Cleared before the event, so a handler that requests another banner does not have
            // its request wiped.
            m_sBannerRequest = null;
            BannerLoaded?.Invoke(this, AdEventData.Empty);
        }
        // The countdown stays at zero until the advert is closed, so the flag is what limits the
        // reward to one per show.
        if (IsShowingRewarded && !m_bRewardSent && Countdown <= 0f)
        {
            // The video was watched to the end.
            m_bRewardSent = true;
            RewardedVideoReward?.Invoke(this, AdEventData.Empty);
        }
        ReadPointer();
    }

    void ReadPointer()
    {
        // An advert on screen takes all input: the branch returns even when the click misses, so a
        // banner underneath cannot be closed through it.
        if (IsShowingAdvert)
        {
            if (CanClose && (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Return))) { CloseAdvert(); return; }
            if (!Input.GetMouseButtonDown(0)) return;
            var (x, y) = Pointer();
            if (Inside(AdvertCloseBox(), x, y)) CloseAdvert();
            return;
        }
        if (m_sBannerShown != null && Input.GetMouseButtonDown(0))
        {
            var (x, y) = Pointer();
            if (Inside(BannerCloseBox(), x, y)) CloseBanner();
        }
    }

    static (float x, float y) Pointer()
    {
        var mouse = Input.mousePosition;
        // Flips the vertical axis to match the boxes, which are measured from the top. On a 1080
        // high screen a mouse Y of 1050 becomes 30, within the advert close box's 24 to 68.
        return (mouse.X, Screen.height - mouse.Y);
    }

    (float x, float y, float w, float h) BannerCloseBox()
    {
        // Normally 26.4, but never taller than the banner: a banner 20 high gets a box of 20.
        float size = MathF.Min(CloseSize * 0.6f, m_pBannerRect.height);
        return (m_pBannerRect.x + m_pBannerRect.width - size, m_pBannerRect.y, size, size);
    }

    static (float x, float y, float w, float h) AdvertCloseBox() => (Screen.width - CloseSize - 24f, 24f, CloseSize, CloseSize);

    static bool Inside((float x, float y, float w, float h) r, float x, float y) =>
        x >= r.x && x <= r.x + r.w && y >= r.y && y <= r.y + r.h;

    public override void Render(RenderFrame frame)
    {
        var overlay = frame.Overlay;
        if (m_sBannerShown != null)
        {
            var r = m_pBannerRect;
            overlay.Rect(r.x, r.y, r.width, r.height, new Color(0.95f, 0.8f, 0.2f, 0.95f));
            overlay.Text("Advert", r.x + 12f, r.y + r.height * 0.5f - 10f, 20f, new Color(0.15f, 0.1f, 0f, 1f));
            var c = BannerCloseBox();
            overlay.Rect(c.x, c.y, c.w, c.h, new Color(0.2f, 0.2f, 0.2f, 0.9f));
            overlay.Text("x", c.x + c.w * 0.5f - 5f, c.y + c.h * 0.5f - 9f, 18f, Color.white);
        }
        // The banner is drawn before this point so that the advert covers it.
        if (!IsShowingAdvert) return;
        overlay.Rect(0, 0, Screen.width, Screen.height, new Color(0.05f, 0.06f, 0.1f, 0.97f));
        var title = m_bShowingRewarded ? "Rewarded video" : "Advert";
        var size = TextMeasure.Measure(title, 48f);
        overlay.Text(title, (Screen.width - size.X) * 0.5f, Screen.height * 0.4f, 48f, Color.white);
        var left = Countdown;
        var line = left > 0f ? CountdownText(left) : (m_bShowingRewarded ? "Reward granted - close the advert" : "Close the advert");
        var lineSize = TextMeasure.Measure(line, 28f);
        overlay.Text(line, (Screen.width - lineSize.X) * 0.5f, Screen.height * 0.4f + 72f, 28f, new Color(0.8f, 0.85f, 1f, 1f));
        if (!CanClose) return;
        var box = AdvertCloseBox();
        overlay.Rect(box.x, box.y, box.w, box.h, new Color(0.8f, 0.25f, 0.2f, 1f));
        overlay.Text("X", box.x + box.w * 0.5f - 8f, box.y + box.h * 0.5f - 14f, 28f, Color.white);
    }

    // The countdown shows whole seconds; one text per second value, so drawing does not build texts each frame.
    static readonly string[] s_countdownTexts = new string[16];

    static string CountdownText(float left)
    {
        // Rounds up, so 2.1 seconds left reads "Close in 3" and zero is not reached while time
        // remains. The cache holds up to 15; 15.2 rounds to 16 and gets the fixed text.
        int seconds = (int)MathF.Ceiling(left);
        if (seconds >= s_countdownTexts.Length) return "Closes soon";
        return s_countdownTexts[seconds] ??= "Close in " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
