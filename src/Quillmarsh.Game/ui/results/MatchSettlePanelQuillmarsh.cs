using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The game's own result panel: on showing it draws the rewards, pays the coins, puts the items into the
/// depository, takes what the match used up out of the player's backpack, saves and starts loading the lobby.
/// Closing it opens the loot panel with the rewards; closing that lets the lobby in.
/// </summary>
public partial class MatchSettlePanelQuillmarsh : MatchSettlePanel
{
    /// <summary>The waves of the running quest chain completed since the lobby was last entered.</summary>
    public static int m_iQuestIndex;

    public ETeam m_eWinTeam;
    /// <summary>This showing's rewards in the order they were drawn; only what reached the depository, and the coins.</summary>
    public readonly List<LootEntry> m_pRewardList = new();

    readonly List<ItemWeight> m_pItemWeightList = new();
    readonly List<EItemType> m_pItemTypeBag = new();

    static MatchSettlePanelQuillmarsh() => EngineReset.Register(static () => m_iQuestIndex = 0);

    public override void InitArgs(object[]? args)
    {
        // A second showing in one scene starts from nothing, so nothing is deposited twice.
        m_pRewardList.Clear();
        m_eWinTeam = WinnerOf(args);
        base.InitArgs(args);

        var random = RandomSource.Shared;
        var match = Match.Instance;
        bool victory = match != null && match.m_ePlayerTeam == m_eWinTeam;
        FillWeights(m_pItemWeightList, random);
        m_pItemTypeBag.Clear();
        ItemWeight.ExpandByWeight(m_pItemWeightList, m_pItemTypeBag);
        DrawItems(m_pItemTypeBag, m_iQuestIndex, random, m_pRewardList);
        var manager = GameManager.Instance;
        if (manager != null) AwardCoins(manager.m_pMatchSettleDataDict, victory, StaticInfo.PlayerId, m_pRewardList);
        RefreshRows();

        var persist = PersistManager.Instance;
        if (persist != null)
        {
            if (!Deposit(m_pRewardList, persist.m_pDepositoryPersistList)) GameUi.ShowPopMessage(Translation.NotEnoughSpace);
            if (match != null && persist.m_pCharacterPersistList.Count > 0)
                TakeUsedUp(match.m_pConsumeItemList, persist.m_pCharacterPersistList[0].m_pBackPackDataList);
            // Saved before the player sees anything: leaving the game now keeps the rewards.
            persist.WriteToPlayerPrefs(false);
            persist.BuildWriteToPersist();
        }
        m_pSceneLoadOperation = SceneManager.LoadSceneAsync(StaticInfo.LobbySceneId);
        if (m_pSceneLoadOperation != null) m_pSceneLoadOperation.allowSceneActivation = false;
        else Log.Error($"The lobby scene (build index {StaticInfo.LobbySceneId}) cannot be loaded; the result stays");
    }

    /// <summary>Hides this panel and opens the loot panel with the rewards; the lobby comes in when that one closes.</summary>
    public override void DisablePanel()
    {
        var ui = UIManager.Instance;
        if (ui == null)
        {
            ActivateLobbyScene();
            return;
        }
        ui.HideSurface(m_eUIType);
        ui.ShowSurface(EPanelType.LootPanel, new object[] { m_pRewardList, ETeam.TeamA });
        var loot = ui.GetActiveUIBase<LootPanel>(EPanelType.LootPanel);
        // Without a loot panel to wait for, the player is not left on an empty screen.
        if (loot != null) loot.m_pCallBackAction = ActivateLobbyScene;
        else ActivateLobbyScene();
    }

    public void ActivateLobbyScene()
    {
        if (m_pSceneLoadOperation != null) m_pSceneLoadOperation.allowSceneActivation = true;
    }
}
