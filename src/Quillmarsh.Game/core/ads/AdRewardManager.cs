using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Turns advert events into game effects: asks for a rewarded video on behalf of a button, remembers the
/// pending reward and grants it when the network reports the video watched; paces full-screen adverts;
/// runs the banner's start-up and reload timing and the ten minutes without adverts one video buys.
/// </summary>
public sealed partial class AdRewardManager : SingletonComponent<AdRewardManager>
{
    public const string CoinCooldownKey = "CoinTime", HealthCooldownKey = "ADHealth",
        TrialCharacterCooldownKey = "TrialCharacterTime", NewItemCooldownKey = "NewItemTime";
    public const float RewardCooldownSeconds = 6f;
    public const int CoinReward = 500;
    public const float FullScreenSpacing = 60f;
    public const float NoAdSeconds = 600f, NoAdBannerReloadSeconds = 660f, FirstBannerSeconds = 20f;

    static IAdRewardWorld s_world = DefaultAdRewardWorld.Instance;

    /// <summary>The lobby, panels and match as the rewards reach them; set by the code that owns them.</summary>
    public static IAdRewardWorld World
    {
        get => s_world;
        set => s_world = value ?? DefaultAdRewardWorld.Instance;
    }

    static AdRewardManager() => EngineReset.Register(static () => s_world = DefaultAdRewardWorld.Instance);

    /// <summary>Every full-screen request so far, of any moment, also the dropped ones.</summary>
    public int m_iFullScreenPostpone;
    public List<GameObject> m_pADSwitchGoList = new();
    public ECharacterType m_eRewardHero;
    public bool m_bDoubleDailySign;
    public int m_iReviveLimitCount = 3;
    public int m_iReviveCurrentCount;
    public float m_fHealthLifeTime = 1f;
    /// <summary>Real seconds since start when the period without adverts ends.</summary>
    public float m_fRewardedNoAdTime = -1f;
    /// <summary>Game time of the last full-screen request that passed the pacing rules.</summary>
    public float m_fShowFullScreenTimeMark = -30f;
    public ERewardType m_eRewardType;
    public bool m_bAwaysGetReward;

    public override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    static AdNetworkBridge Bridge => AdNetworkBridge.Instance;

    /// <summary>True while a rewarded video's ten minutes without adverts run.</summary>
    public bool IsNoAdPeriod => m_fRewardedNoAdTime > GameManager.m_fRealtimeSinceStartup;

    // ---- requests ----

    public void RequestRewardAD(ERewardType type, bool always) => RequestRewardAD(type, always, null);

    /// <summary>Waits for a later frame, then asks; the seconds have no effect.</summary>
    public IEnumerator RequestRewardADDelayed(float seconds, ERewardType type, bool always)
    {
        yield return new WaitForSeconds(0f);
        RequestRewardAD(type, always);
    }

    public void ADCoin() => CooldownRequest(CoinCooldownKey, ERewardType.Coin);

    public void ADHealth() => CooldownRequest(HealthCooldownKey, ERewardType.ADHealth);

    void CooldownRequest(string key, ERewardType type)
    {
        if (CommonTool.IsCooldownOver(key)) StartRoutine(RequestRewardADDelayed(1f, type, false));
        else World.ShowPopMessage(TextFormatTool.Format(Translation.WatchAgainCooldown, (int)RewardCooldownSeconds));
    }

    // ---- rewards ----

    /// <summary>Grants the pending reward and clears it; the network's reward event calls it.</summary>
    public void GrantReward()
    {
        if (GrantToRequester()) return;
        var world = World;
        switch (m_eRewardType)
        {
            case ERewardType.TrialCharacter:
                CommonTool.SetCooldownEnd(TrialCharacterCooldownKey, RewardCooldownSeconds);
                world.OnTrialCharacterReward();
                break;
            case ERewardType.NewItem:
                CommonTool.SetCooldownEnd(NewItemCooldownKey, RewardCooldownSeconds);
                StartRoutine(ApplyNewItemReward());
                break;
            case ERewardType.UnLockLevel:
                // With the level select panel closed the reward waits for a later event.
                if (!world.HideLevelSelectAdvertUnlock()) return;
                CountLevelUnlock(world.SceneNameForShow);
                break;
            case ERewardType.Coin:
                CommonTool.SetCooldownEnd(CoinCooldownKey, RewardCooldownSeconds);
                AdUnlockData.Instance.SetCoin(AdUnlockData.Instance.m_iCoin + CoinReward);
                world.ShowPopMessage(Translation.Get500Coins);
                break;
            case ERewardType.GetHero:
                if (m_eRewardHero != ECharacterType.None)
                {
                    // Once per hero: a second grant must not list the same hero twice.
                    var persist = PersistManager.Instance;
                    if (persist != null) CommonTool.AddUnique(persist.m_pHeroPersistList, m_eRewardHero);
                    world.OnHeroRewardAdded();
                    m_eRewardHero = ECharacterType.None;
                }
                break;
            case ERewardType.DoubleDailySign:
                m_bDoubleDailySign = true;
                world.CloseDailySignPanel();
                break;
            case ERewardType.ADHealth:
                CommonTool.SetCooldownEnd(HealthCooldownKey, RewardCooldownSeconds);
                if (world.HasMatch && world.FindMatchPlayer() is { } player)
                {
                    player.CurrentHealth = player.MaxHealth;
                    world.RefreshHealthDisplay();
                    world.ShowPopMessage(Translation.RestoreFullHealth);
                }
                break;
            case ERewardType.HealthLifeTime:
                if (world.HasMatch && world.FindMatchPlayer() is { } living && living.CurrentHealth > 0f && m_fHealthLifeTime > 0f)
                {
                    living.CurrentHealth = m_fHealthLifeTime;
                    world.RefreshHealthDisplay();
                }
                break;
            case ERewardType.RewardedNoAd:
                m_fRewardedNoAdTime = GameManager.m_fRealtimeSinceStartup + NoAdSeconds;
                Bridge.HideBanner();
                StartRoutine(ReloadBannerAfter(NoAdBannerReloadSeconds));
                break;
        }
        m_eRewardType = ERewardType.None;
    }

    void CountLevelUnlock(string scene)
    {
        var data = AdUnlockData.Instance;
        if (scene == null || !data.m_pADUnLockLevelDict.TryGetValue(scene, out var unlock)) return;
        if (unlock.m_iADCurrentCount >= unlock.m_iADUnlockCount) return;
        unlock.m_iADCurrentCount += 1;
        data.WriteLevelTable();
    }

    public IEnumerator ApplyNewItemReward()
    {
        yield return new WaitForSeconds(0.1f);
        // The default item load reads the pending type and draws from the trial items.
        m_eRewardType = ERewardType.NewItem;
        var world = World;
        if (world.HasMatch) world.ReloadPlayerDefaultItems();
        else world.OnLobbyNewItemReward();
        m_eRewardType = ERewardType.None;
    }

    // ---- full-screen adverts and the banner ----

    /// <summary>At most one every 60 s of game time, optionally only on every divisor-th request, never in the no-advert period.</summary>
    public void ShowFullScreenAD(EAdMoment moment, int divisor)
    {
        m_iFullScreenPostpone += 1;
        if (IsNoAdPeriod) return;
        if (divisor != 0 && m_iFullScreenPostpone % divisor != 0) return;
        if (GameManager.m_fTime - m_fShowFullScreenTimeMark < FullScreenSpacing) return;
        m_fShowFullScreenTimeMark = GameManager.m_fTime;
        Bridge.ShowFullScreen(moment);
    }

    public IEnumerator ShowFullScreenADDelayed(EAdMoment moment, float seconds, int divisor)
    {
        yield return new WaitForSeconds(seconds);
        ShowFullScreenAD(moment, divisor);
    }

    /// <summary>
    /// Waits real seconds, then loads the banner unless the no-advert period runs. Real time, like the
    /// period itself, so a paused game does not stretch the wait.
    /// </summary>
    public IEnumerator ReloadBannerAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (!IsNoAdPeriod) Bridge.ReloadBanner();
    }

    /// <summary>Start-up: waits for the server configuration and the lobby, then the first banner 20 s later.</summary>
    public IEnumerator Init()
    {
        while (ServerConfiguration.Instance == null || ServerConfiguration.Instance.m_pConfig == null) yield return null;
        while (!World.IsLobbyPresent) yield return null;
        yield return new WaitForSeconds(0.2f);
        StartRoutine(ReloadBannerAfter(FirstBannerSeconds));
    }
}
