/*
 * Drives the match display in two ways: Update polls movement input, the reload ticker and skill
 * cooldowns, while RefreshInfo, RefreshInfoHealth and the property setters act when called. Awake
 * prepares captions, caches and the match hook, and Update then waits for a started match with a
 * player before it refreshes anything. The setters compare with a cached field first, so a cache
 * must agree with its widget's real state or a needed change is skipped. Player supplies the
 * subject of the refresh methods, and Ratio turns amounts into fills.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The head-up display over the world in a match: bars, crosshairs, reload ticker, the item slots, skill
/// buttons and touch controls. It keeps little state: the systems whose state it shows push it in through
/// the cached setters below, which touch a widget only when the value changes.
/// </summary>
public partial class InGamePanel : SingletonComponent<InGamePanel>
{
    /// <summary>The reload ticker shows while more than this share of the reload is left.</summary>
    public const float ReloadTickerThreshold = 0.001f;
    public const float HeadHitSeconds = 2f;

    public GameObject? m_pRootContainer;
    public GameObject[] m_pCenterDownUIArray = Array.Empty<GameObject>();
    public GameObject? m_pNormalCrosshair, m_pAimCrosshair;
    public GameObject? m_pHeadHitGo;
    public TimedInvoker0? m_pHeadHitActionClock;
    public Image? m_pOverHealthBarImage1, m_pOverHealthBarImage2, m_pHealthBarImage, m_pManaBarImage, m_pStaminaBarImage;
    public Image? m_pReloadTickerImage;
    public Text? m_pCoinText, m_pRankText;
    /// <summary>
    /// Both caches start at 0, so a first value of 0 leaves the label's scene text in place.
    /// </summary>
    public int m_iCoinText, m_iRankText;
    public Text? m_pRoundTimeText, m_pFinishCountText;
    public GameObject? m_pCommandRoot, m_pCommandTakerRoot;
    public ESpecialCharacter m_eCommandTaker;
    public Sprite? m_pJumpSprite, m_pCrouchSprite, m_pVehicleUpSprite, m_pVehicleDownSprite, m_pSilenceSprite;
    public readonly List<Image> m_pMateHealthBarImageList = new();
    public readonly List<Text> m_pMateNameImageList = new();

    // captions; all but J's may be left out
    public Text? m_pShowBackPackText, m_pShowCommandText, m_pShowTransmitText, m_pShowLeaveText, m_pShowCityInfoText,
        m_pShowWorkTableText, m_pChallengeBossText, m_pADCoinText, m_pADNewItemText, m_pADHealthText, m_pJText,
        m_pShowPartnerPanelText, m_pEnterCityText, m_pCombatText;

    /// <summary>
    /// These starting values stand for the state the scene gives each widget. If the scene changes
    /// one, change its value here too, because Change ignores a value equal to the cache.
    /// </summary>
    public bool m_bActiveAimCrosshair;
    public bool m_bActiveNormalCrosshair = true;
    public bool m_bActiveButtonB, m_bActiveButtonC = true, m_bActiveButtonH = true;
    public bool m_bActiveEnterCityButton, m_bActiveCombatButton;
    public bool m_bActiveOverHealthBarImage1, m_bActiveOverHealthBarImage2;
    /// <summary>
    /// No share from 0 to 1 equals -1, so the first fill assigned reaches the image, even a 0.
    /// </summary>
    public float m_fFillAmountOverHealthBarImage1 = -1f, m_fFillAmountOverHealthBarImage2 = -1f;
    public bool m_bActiveReloadTickerImage;
    public float m_fFillAmountReloadTickerImage = 1f;

    public override void Awake()
    {
        base.Awake();
        // A second panel stops here, before it hooks the match or the slider.
        if (!ReferenceEquals(Instance, this)) return;
        SetCaptions();
        ReadSceneStates();
        ApplyLayoutAtCreation();
        HookScaleSlider();
        RememberSkillIcons();
        m_pHeadHitActionClock = new TimedInvoker0(HideHeadHit);
        HookMatch();
    }

    /// <summary>
    /// Update's one-time preparation runs while this is false.
    /// </summary>
    public override void Start() => m_bInit = false;

    void SetCaptions()
    {
        SetCaption(m_pCustomInputResetText, Translation.RestoreDefaults);
        SetCaption(m_pCustomInputConfirmText, Translation.Setupcomplete);
        SetCaption(m_pShowBackPackText, Translation.Backpack);
        SetCaption(m_pShowQuestText, Translation.Quest);
        SetCaption(m_pShowCommandText, Translation.Command);
        SetCaption(m_pShowTransmitText, Translation.Transmit);
        SetCaption(m_pShowLeaveText, Translation.Leave);
        SetCaption(m_pShowCityInfoText, Translation.CityInfo);
        SetCaption(m_pShowWorkTableText, Translation.Construct);
        SetCaption(m_pChallengeBossText, Translation.ChallengeBoss);
        SetCaption(m_pADCoinText, Translation.ADCoin100Text);
        SetCaption(m_pADNewItemText, Translation.Viewthisadtogetarandomweapon);
        SetCaption(m_pADHealthText, Translation.Restorehealth);
        SetCaption(m_pShowPartnerPanelText, Translation.TeamText);
        SetCaption(m_pEnterCityText, Translation.Enter);
        SetCaption(m_pCombatText, Translation.War);
        SetCaption(m_pJText, Translation.LeaveTheVehicle);
    }

    static void SetCaption(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>The caches that start from what the scene made: slot buttons, quest mark, button K's label.</summary>
    void ReadSceneStates()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            var button = SlotButton(i);
            // activeSelf is the object's own switch, the one SetActive changes, so a hidden parent
            // does not distort the cache. A missing button counts as off.
            m_pActiveButtonTextGo[i] = button != null && button.gameObject.activeSelf;
        }
        if (m_pQuestMarkRect != null) m_bActiveQuestMark = m_pQuestMarkRect.gameObject.activeSelf;
        if (m_pButtonKText != null) m_bActiveButtonK = m_pButtonKText.gameObject.activeSelf;
    }

    /// <summary>
    /// Until the match is in its Start state and has a player, each call only checks again. The
    /// call that finds both hides the teammate bars and still returns, so the regular refreshes
    /// begin with the next one.
    /// </summary>
    public override void Update()
    {
        if (!m_bInit)
        {
            var match = Match.Instance;
            if (match != null && match.m_eMatchState == EMatchState.Start && match.m_pPlayer != null)
            {
                m_bInit = true;
                for (int i = 0; i < m_pMateHealthBarImageList.Count; i++)
                {
                    var bar = m_pMateHealthBarImageList[i];
                    if (bar == null) continue;
                    var parent = bar.transform.parent;
                    // Switching off the parent hides whatever else sits beside the bar under it,
                    // too.
                    if (parent != null) parent.gameObject.SetActive(false);
                }
            }
            return;
        }
        ReadMovementInput();
        RefreshReloadTicker();
        RefreshMagicCD();
    }

    /// <summary>
    /// Looked up afresh on each call rather than kept, so a changed match or player is picked up.
    /// Callers must handle null.
    /// </summary>
    static Role? Player()
    {
        var match = Match.Instance;
        return match != null ? match.m_pPlayer : null;
    }

    /// <summary>A share of a maximum; a maximum of 0 (or anything that is not a number) gives 0, which hides the fill.</summary>
    public static float Ratio(float value, float maximum)
    {
        if (maximum == 0f) return 0f;
        float r = value / maximum;
        // The result is not clamped: 150 of 100 gives 1.5, and a cooldown that ended 1 second ago
        // out of 4 gives -0.25, which the wedge setter treats as hidden because it is not above 0.
        return float.IsFinite(r) ? r : 0f;
    }

    // ---- health, reload and the general refresh ----

    public void RefreshInfoHealth()
    {
        var player = Player();
        if (player == null || m_pHealthBarImage == null) return;
        float current = player.m_pCurrentData.m_fHealth, maximum = player.MaxHealth();
        // Current and maximum are replaced together, so the bar never divides a vehicle's health
        // by the player's maximum.
        VehicleHealth(player, ref current, ref maximum);
        m_pHealthBarImage.fillAmount = Ratio(current, maximum);
    }

    /// <summary>A driven vehicle shows its own health; vehicles bring it with their work (a ridden animal keeps the rider's).</summary>
    public static VehicleHealthSource? m_pVehicleHealthSource;
    /// <summary>
    /// Answering false keeps the player's own health on the bar, whatever the out values hold.
    /// </summary>
    public delegate bool VehicleHealthSource(IDrivable drivable, out float current, out float maximum);

    static void VehicleHealth(Role player, ref float current, ref float maximum)
    {
        var drivable = player.m_pDrivable;
        var source = m_pVehicleHealthSource;
        if (drivable == null || source == null || drivable is not Vehicle) return;
        // The answer lands in c and m first, because out arguments are written even when the
        // source answers false.
        if (source(drivable, out float c, out float m)) { current = c; maximum = m; }
    }

    public void RefreshInfo()
    {
        var player = Player();
        if (player == null) return;
        RefreshInfoHealth();
        var backPack = player.m_pBackPackDataList;
        int shown = Math.Min(backPack.Count, SlotCount);
        // All nine slots are visited so that leftovers are cleared: with 3 stacks, slots 0 to 2
        // are filled and 3 to 8 get null and stand empty. With 12 stacks, only the first nine
        // appear.
        for (int i = 0; i < SlotCount; i++) RefreshInfoSlot(i < shown ? backPack[i] : null, i);
        var ui = UIManager.Instance;
        if (ui != null) ui.RefreshUIBase(EPanelType.BackPackPanel);
        ActiveButtonB = player.m_pAcitveShield != null;
        // This puts the skill pictures back on their buttons, so a general refresh also replaces
        // the silence picture there.
        RefreshMagicSprite(player);
    }

    public void RefreshReloadTicker()
    {
        var player = Player();
        var item = player != null ? player.m_pAcitveItem : null;
        // Only an item whose root type includes Primary or Secondary has a ticker; anything else,
        // or empty hands, falls through to the hiding at the end.
        if (player != null && item != null
            && (CommonTool.HasRootItemType(item.m_iRootItemType, ERootItemType.Primary) || CommonTool.HasRootItemType(item.m_iRootItemType, ERootItemType.Secondary)))
        {
            float ratio = Ratio(item.m_pCurrentData.m_fReloadTime, player.MaxReloadTime());
            FillAmountReloadTickerImage = ratio;
            // Must follow the fill, whose setter shows the ticker for anything above 0: a ratio of
            // 0.0005 is switched on there and off again here. It also brings the ticker back when
            // the fill has not changed, as after switching away at 0.4 and returning at 0.4, where
            // the fill setter returns early.
            ActiveReloadTickerImage = ratio > ReloadTickerThreshold;
            return;
        }
        ActiveReloadTickerImage = false;
    }

    // ---- head hit ----

    /// <summary>Shows the head-hit marker for two seconds.</summary>
    public void ShowHeadHit()
    {
        if (m_pHeadHitGo != null) m_pHeadHitGo.SetActive(true);
        // Covers a hit reported before Awake has made the timer.
        if (m_pHeadHitActionClock == null) m_pHeadHitActionClock = new TimedInvoker0(HideHeadHit);
        m_pHeadHitActionClock.Schedule(HeadHitSeconds, 1);
    }

    void HideHeadHit()
    {
        if (m_pHeadHitGo != null) m_pHeadHitGo.SetActive(false);
    }

    // ---- cached setters ----

    static bool Change(ref bool cache, bool value, GameObject? target)
    {
        if (cache == value) return false;
        cache = value;
        if (target != null) target.SetActive(value);
        return true;
    }

    static GameObject? ObjectOf(Component? component) => component != null ? component.gameObject : null;

    public bool ActiveAimCrosshair { get => m_bActiveAimCrosshair; set => Change(ref m_bActiveAimCrosshair, value, m_pAimCrosshair); }
    public bool ActiveNormalCrosshair { get => m_bActiveNormalCrosshair; set => Change(ref m_bActiveNormalCrosshair, value, m_pNormalCrosshair); }
    public bool ActiveButtonB { get => m_bActiveButtonB; set => Change(ref m_bActiveButtonB, value, ObjectOf(m_pButtonB)); }
    public bool ActiveButtonC { get => m_bActiveButtonC; set => Change(ref m_bActiveButtonC, value, ObjectOf(m_pButtonC)); }
    public bool ActiveButtonH { get => m_bActiveButtonH; set => Change(ref m_bActiveButtonH, value, ObjectOf(m_pButtonH)); }

    public bool ActiveButtonEnterCity
    {
        get => m_bActiveEnterCityButton;
        // The cursor is released on a real change in either direction, showing or hiding;
        // repeating the same value leaves the cursor lock alone.
        set { if (Change(ref m_bActiveEnterCityButton, value, ObjectOf(m_pEnterCityButton))) ReleaseCursor(); }
    }

    public bool ActiveCombatButton
    {
        get => m_bActiveCombatButton;
        set { if (Change(ref m_bActiveCombatButton, value, ObjectOf(m_pCombatButton))) ReleaseCursor(); }
    }

    static void ReleaseCursor()
    {
        var manager = GameManager.Instance;
        if (manager != null) manager.CursorLock = false;
    }

    public bool ActiveOverHealthBarImage1 { get => m_bActiveOverHealthBarImage1; set => Change(ref m_bActiveOverHealthBarImage1, value, ObjectOf(m_pOverHealthBarImage1)); }
    public bool ActiveOverHealthBarImage2 { get => m_bActiveOverHealthBarImage2; set => Change(ref m_bActiveOverHealthBarImage2, value, ObjectOf(m_pOverHealthBarImage2)); }
    public bool ActiveReloadTickerImage { get => m_bActiveReloadTickerImage; set => Change(ref m_bActiveReloadTickerImage, value, ObjectOf(m_pReloadTickerImage)); }

    public float FillAmountOverHealthBarImage1
    {
        get => m_fFillAmountOverHealthBarImage1;
        set
        {
            if (value == m_fFillAmountOverHealthBarImage1) return;
            // Visibility follows the fill only when the fill changes: going from 0.3 to 0 hides
            // the image, while assigning 0 again returns above.
            ActiveOverHealthBarImage1 = value > 0f;
            m_fFillAmountOverHealthBarImage1 = value;
            if (m_pOverHealthBarImage1 != null) m_pOverHealthBarImage1.fillAmount = value;
        }
    }

    public float FillAmountOverHealthBarImage2
    {
        get => m_fFillAmountOverHealthBarImage2;
        set
        {
            if (value == m_fFillAmountOverHealthBarImage2) return;
            ActiveOverHealthBarImage2 = value > 0f;
            m_fFillAmountOverHealthBarImage2 = value;
            if (m_pOverHealthBarImage2 != null) m_pOverHealthBarImage2.fillAmount = value;
        }
    }

    public float FillAmountReloadTickerImage
    {
        get => m_fFillAmountReloadTickerImage;
        set
        {
            if (value == m_fFillAmountReloadTickerImage) return;
            // Provisional for RefreshReloadTicker, which applies its own threshold straight
            // afterwards; other callers get the plain above-zero rule.
            ActiveReloadTickerImage = value > 0f;
            m_fFillAmountReloadTickerImage = value;
            if (m_pReloadTickerImage != null) m_pReloadTickerImage.fillAmount = value;
        }
    }

    public int CoinText
    {
        get => m_iCoinText;
        set
        {
            if (value == m_iCoinText) return;
            m_iCoinText = value;
            // The invariant culture keeps the digits and sign the same whatever the device's
            // regional settings.
            if (m_pCoinText != null) m_pCoinText.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public int RankText
    {
        get => m_iRankText;
        set
        {
            if (value == m_iRankText) return;
            m_iRankText = value;
            if (m_pRankText != null) m_pRankText.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
