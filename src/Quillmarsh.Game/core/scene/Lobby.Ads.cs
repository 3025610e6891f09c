using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// The lobby's advert offers and the deletion of the save.
public sealed partial class Lobby
{
    public void OnADCoin()
    {
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.ADCoin();
    }

    public void OnADCharaceter() => OfferAfterCooldown(AdRewardManager.TrialCharacterCooldownKey, ERewardType.TrialCharacter);

    public void OnADNewItem() => OfferAfterCooldown(AdRewardManager.NewItemCooldownKey, ERewardType.NewItem);

    /// <summary>Asks for the video once the offer's cooldown has passed; before that says when to come back (always 6 s, the cooldown).</summary>
    static void OfferAfterCooldown(string key, ERewardType reward)
    {
        var ads = AdRewardManager.Instance;
        if (ads == null) return;
        if (CommonTool.IsCooldownOver(key)) ads.StartRoutine(ads.RequestRewardADDelayed(0f, reward, false));
        else GameUi.ShowPopMessage(TextFormatTool.Format(Translation.WatchAgainCooldown, (int)AdRewardManager.RewardCooldownSeconds));
    }

    /// <summary>The trial advert was watched: the offered character and item go to the player's counters.</summary>
    public void OnADCharaceterCallback()
    {
        var data = AdUnlockData.Instance;
        data.m_ePlayerCharacterType = m_eTrialCharacterType;
        data.m_eTrialItemType = m_eTrialItemType;
        HideAdvertButton();
    }

    public void OnADNewItemCallback() => HideAdvertButton();

    void HideAdvertButton()
    {
        if (m_pLobbyADButtonGo != null) m_pLobbyADButtonGo.SetActive(false);
    }

    // ---- deleting the save ----

    /// <summary>Two questions before every stored preference goes and the game quits.</summary>
    public void DeleteArchive() =>
        GameUi.ShowDialog(Translation.DoYouWantToDeleteTheArchiveAndRestartTheGame, ConfirmDeleteArchive, GameUi.HideDialog, "", "");

    static void ConfirmDeleteArchive() =>
        GameUi.ShowDialog(Translation.ConfirmAgainTheArchiveCannotBeRestoredAfterDeletionAndAllTheTracesYouLeftInThisGameNoLongerExistAreYouSureToDelete,
            DeleteArchiveAndQuit, GameUi.HideDialog, "", "");

    /// <summary>The emptied store reaches the disk when the host ends after the quit.</summary>
    static void DeleteArchiveAndQuit()
    {
        GameUi.HideDialog();
        Prefs.DeleteAll();
        Application.Quit();
    }
}
