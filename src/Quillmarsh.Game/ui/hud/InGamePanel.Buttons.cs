using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel's buttons that open other panels, enter or leave a town, challenge the boss and offer
/// rewarded adverts. Each checks its rule and pops a message when it refuses; a refusal changes nothing else.
/// </summary>
public partial class InGamePanel
{
    /// <summary>A player hit this recently may not use a transmit tower.</summary>
    public const float TransmitAfterAttackedSeconds = 12f;
    public const int CityAdFrequency = 3;
    public const float BossAdDelay = 0.5f, BossReloadDelay = 1f, NewItemAdWait = 1f;

    public Button? m_pADButton;

    // Made once and shared by every later leave request.
    static Action? s_leaveConfirmed, s_leaveCancelled;

    static void Show(EPanelType type, object[]? args)
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowSurface(type, args);
    }

    static void HideMinimap()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveMinimap(false);
    }

    public void ShowBackPackPanel()
    {
        var player = Player();
        if (player == null) return;
        if (player.m_bAim)
        {
            GameUi.ShowPopMessage(Translation.CannotOpenBackpackInAimingState);
            return;
        }
        HideMinimap();
        BackPackPanel.ShowBackPackPanel(false);
    }

    public void ShowPartnerPanel()
    {
        var persist = PersistManager.Instance;
        Show(EPanelType.PartnerPanel, new object[] { persist != null ? persist.m_pCharacterPersistList : new List<CharacterPersist>() });
    }

    public void ShowWorkTablePanel()
    {
        ChoosePartnerPanel.m_iSelectedId = 0;
        var persist = PersistManager.Instance;
        Show(EPanelType.WorkTablePanel, new object[] { persist != null ? persist.m_pFormulaPersistList : new List<EItemType>() });
        Show(EPanelType.BackPackPanel, new object[] { ChoosePartnerPanel.SelectedPartnerBackPack()! });
    }

    /// <summary>Refused within 12 s of being hit, then while a narration runs.</summary>
    public void ShowTransmitPanel()
    {
        var player = Player();
        if (player == null) return;
        if (GameManager.m_fTime - player.m_fBeAttackedTime < TransmitAfterAttackedSeconds)
        {
            GameUi.ShowPopMessage(Translation.CannotTransferInBattle);
            return;
        }
        var dialogue = DialogueManager.Instance;
        if (dialogue != null && !dialogue.m_bNarratIsFinish)
        {
            GameUi.ShowPopMessage(Translation.CannotTransferInConversation);
            return;
        }
        HideMinimap();
        Show(EPanelType.TransmitPanel, null);
    }

    public void ShowCityInfoPanel() => Show(EPanelType.TownInfoPanel, null);

    public void ShowSettingPanel() => Show(EPanelType.SettingPanel, null);

    /// <summary>The nearest town of the match is the one entered.</summary>
    public void ShowEnterCity()
    {
        var match = Match.Instance;
        var player = Player();
        if (match == null || player == null) return;
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.ShowFullScreenAD(EAdMoment.EnterCity, CityAdFrequency);
        var town = match.GetNearestQuietUnit(player, match.GetAllTownList());
        if (town == null) return;
        EnterTown(town);
    }

    // Towns carry their scene and town kind with the town work; until then there is nothing to load.
    static void EnterTown(Town town) => Log.Warning($"The town '{town.name}' names no scene to enter; it is not entered");

    public void ShowLeave()
    {
        if (Player() == null) return;
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.ShowFullScreenAD(EAdMoment.LeaveCity, CityAdFrequency);
        s_leaveConfirmed ??= OnLeaveConfirmed;
        s_leaveCancelled ??= OnLeaveCancelled;
        GameUi.ShowDialog(Translation.DoYouWantToLeave, s_leaveConfirmed, s_leaveCancelled, "", "");
    }

    public static void OnLeaveConfirmed()
    {
        GameUi.HideDialog();
        if (Player() != null) GameManager.LoadSceneAndSave("", ETown.None);
    }

    public static void OnLeaveCancelled() => GameUi.HideDialog();

    public void OnChallengeBoss()
    {
        var game = GameManager.Instance;
        if (game != null) game.m_bChallengeBossTemp = true;
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.StartRoutine(ads.ShowFullScreenADDelayed(EAdMoment.PlayerDie, BossAdDelay, 0));
        if (game != null) game.StartRoutine(game.ReloadWorld(BossReloadDelay, null));
    }

    public void OnADCoin()
    {
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.ADCoin();
    }

    public void OnADHealth()
    {
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.ADHealth();
    }

    public void ShowNewItemAD()
    {
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.StartRoutine(ads.RequestRewardADDelayed(NewItemAdWait, ERewardType.NewItem, false));
    }
}
