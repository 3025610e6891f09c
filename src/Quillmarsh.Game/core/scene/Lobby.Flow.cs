using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The lobby: the screen between matches. Its start labels the buttons, resets what the last run left behind,
/// stands the display character, shows the coins and the division, fills the lists its panels show and opens
/// the daily sign-in; its buttons open the panels, offer adverts, start a match and delete the save.
/// </summary>
public sealed partial class Lobby : SingletonComponent<Lobby>
{
    public const float ConfirmSpacing = 3f;
    /// <summary>A device without network is asked about the store page after this many seconds.</summary>
    public const float NoNetworkStorePromptDelay = 600f;

    /// <summary>The world scene's background load while it runs.</summary>
    public AsyncOperation? m_pAsyncOperation;
    /// <summary>Spaces match starts: a second start within 3 s is ignored.</summary>
    public readonly Clock m_pConfirmClock = new(ConfirmSpacing);

    public override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        SetCaptions();
        StaticInfo.RivalSpeedAdjustment = 0f;
        StaticInfo.RivalHPAdjustment = 1f;
        StaticInfo.RivalATKAdjustment = 0.25f;
        ResetQuests();
        LoadLobbyCharacter(ECharacterType.None, null, null, true);
        RefreshUI();
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.m_eRewardType = ERewardType.None;
        var manager = GameManager.Instance;
        if (manager != null) manager.ResetLevelSelectOverrides();
        // Coming back from a match (not on the first visit) may show a full-screen advert.
        if (ads != null && Prefs.GetInt(StaticInfo.PlayedCount, 0) > 0) ads.StartRoutine(ads.ShowFullScreenADDelayed(EAdMoment.ReturnLobby, 0.5f, 0));
        GameSettings.m_bCustomInputEditing = false;
        SwitchOnMatchKindToggle();
        BuildOfferLists();
        StartRoutine(StartAntiAddictionUIKit());
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowSurface(EPanelType.DailySignPanel, null);
        var config = ServerConfiguration.Instance;
        if (config != null) StartRoutine(config.WaitOneFrame());
        if (manager != null)
        {
            manager.VirtualCursorLock = false;
            manager.CursorLock = false;
        }
        // The stored sound switch and quality level take effect here, before the player does anything.
        GameSettings.ApplyMute();
        GameSettings.Instance.ApplyQualityLevel();
    }

    /// <summary>A new run starts without the quests of the last one.</summary>
    static void ResetQuests()
    {
        var persist = PersistManager.Instance;
        if (persist != null)
        {
            persist.m_pRunningQuestPersistList.Clear();
            persist.m_pCompleteQuestPersistList.Clear();
        }
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 0;
    }

    /// <summary>The start button. Without network the store prompt is due in ten minutes.</summary>
    public void StartMatch()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            var manager = GameManager.Instance;
            if (manager != null) manager.StartRoutine(manager.NetworkErrorShowSteam(NoNetworkStorePromptDelay));
        }
        Confirm();
    }

    /// <summary>A match is confirmed: a new run, and the world scene loads and switches as soon as it can.</summary>
    public void Confirm()
    {
        if (!m_pConfirmClock.IsDue()) return;
        m_pConfirmClock.Begin();
        AssetCache.ReleaseAll();
        var game = GameManager.Instance;
        if (game != null) game.GameStart();
        StartRoutine(AsyncLoadScene());
        if (m_pAsyncOperation != null) m_pAsyncOperation.allowSceneActivation = true;
    }

    /// <summary>Loads the world scene in the background with the switch held; the confirm step allows it.</summary>
    public IEnumerator AsyncLoadScene()
    {
        var operation = SceneManager.LoadSceneAsync(StaticInfo.WorldSceneId);
        if (operation == null) yield break;
        operation.allowSceneActivation = false;
        m_pAsyncOperation = operation;
        yield return operation;
    }

    /// <summary>Waits 2 s and does nothing else: the place where an outside play-time service would start.</summary>
    public IEnumerator StartAntiAddictionUIKit()
    {
        yield return new WaitForSeconds(2f);
    }
}
