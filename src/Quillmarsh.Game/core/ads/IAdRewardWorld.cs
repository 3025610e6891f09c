namespace Quillmarsh.Game;

/// <summary>
/// What the advert rewards reach in the rest of the game: the lobby, the panels and the match. The
/// interface and match code supply their own; until then the default finds no panel and no match.
/// </summary>
public interface IAdRewardWorld
{
    bool IsLobbyPresent { get; }
    void ShowPopMessage(string text);
    /// <summary>The lobby copies its offered character and item into the counters and hides its advert button.</summary>
    void OnTrialCharacterReward();
    /// <summary>Hides the advert unlock of the open level select panel; false when that panel is not open.</summary>
    bool HideLevelSelectAdvertUnlock();
    /// <summary>The scene the player picked, the key of the level unlock table.</summary>
    string SceneNameForShow { get; }
    /// <summary>The open hero panel hears that the hero was bought.</summary>
    void OnHeroRewardAdded();
    /// <summary>Closes the open daily sign panel; its closing grants today's reward twice.</summary>
    void CloseDailySignPanel();
    bool HasMatch { get; }
    /// <summary>The running match's character with the player's identifier, or none.</summary>
    IAdRewardPlayer? FindMatchPlayer();
    void RefreshHealthDisplay();
    /// <summary>Puts the player's active item away, unloads every item and loads the default items again.</summary>
    void ReloadPlayerDefaultItems();
    void OnLobbyNewItemReward();
}

/// <summary>The player's character as the health rewards see it.</summary>
public interface IAdRewardPlayer
{
    float CurrentHealth { get; set; }
    float MaxHealth { get; }
}

/// <summary>The lobby, its hero, daily sign and level select panels, the game manager and the running match, as the rewards reach them.</summary>
public class DefaultAdRewardWorld : IAdRewardWorld
{
    public static readonly DefaultAdRewardWorld Instance = new();

    public virtual bool IsLobbyPresent => Lobby.Instance != null;
    public virtual void ShowPopMessage(string text) => GameUi.ShowPopMessage(text);
    public virtual void OnTrialCharacterReward()
    {
        var lobby = Lobby.Instance;
        if (lobby != null) lobby.OnADCharaceterCallback();
    }
    public virtual bool HideLevelSelectAdvertUnlock()
    {
        var ui = UIManager.Instance;
        var panel = ui != null ? ui.GetActiveUIBase<LevelSelectPanel>(EPanelType.LevelSelectPanel) : null;
        if (panel == null) return false;
        if (panel.m_pAdUnLockLevelGo != null) panel.m_pAdUnLockLevelGo.SetActive(false);
        return true;
    }
    public virtual string SceneNameForShow => GameManager.Instance is var gm && gm != null ? gm.m_sSceneNameForShow ?? "" : "";
    public virtual void OnHeroRewardAdded()
    {
        var ui = UIManager.Instance;
        var panel = ui != null ? ui.GetActiveUIBase<HeroPanel>(EPanelType.HeroPanel) : null;
        if (panel != null) panel.BuyHeroCallBack();
    }
    public virtual void CloseDailySignPanel()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.CloseActiveUIBase(EPanelType.DailySignPanel);
    }
    public virtual bool HasMatch => Match.Instance != null;
    public virtual IAdRewardPlayer? FindMatchPlayer()
    {
        var match = Match.Instance;
        var player = match != null ? match.FindCharacter(StaticInfo.PlayerId) : null;
        return player != null ? player : null;
    }
    public virtual void RefreshHealthDisplay()
    {
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfoHealth();
    }
    public virtual void ReloadPlayerDefaultItems()
    {
        var match = Match.Instance;
        if (match != null && match.m_pPlayer != null) match.m_pPlayer.ReloadDefaultItems();
    }
    public virtual void OnLobbyNewItemReward()
    {
        var lobby = Lobby.Instance;
        if (lobby != null) lobby.OnADNewItemCallback();
    }
}
