using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// What the detail box's buttons do to the save and the coins.
public partial class CharacterDetailSubPanel
{
    /// <summary>Recruits from the tavern, buys a hero, or sells a partner, by the box's owner; then saves.</summary>
    public void OnBuyOrSale()
    {
        if (!StackItem.IsPlayerAbleToAct()) return;
        var persist = PersistManager.Instance;
        var record = m_pCharacterInitial;
        if (persist == null || record == null) return;
        var data = AdUnlockData.Instance;
        if (m_pTavernPanel != null) Recruit(persist, record, data);
        else if (m_pHeroPanel != null)
        {
            if (BuyHero(persist, record, data)) return;
        }
        else if (m_pPartnerPanel != null)
        {
            if (IsPlayerRow()) return;
            Sell(persist, data);
        }
        persist.SaveAll(true);
    }

    void Recruit(PersistManager persist, CharacterInitial record, AdUnlockData data)
    {
        if (data.m_iCoin < m_iTotalPrice)
        {
            GameUi.ShowPopMessage(Translation.CoinsAreNotEnough);
            return;
        }
        data.SetCoin(data.m_iCoin - m_iTotalPrice);
        PlayPurchase();
        int id = persist.GeneratorMateId();
        persist.m_pCharacterPersistList.Add(new CharacterPersist(id, record.m_eCharacterType, new List<StackItem>(), ETeam.None, null, 1f, 0, false));
        var ui = UIManager.Instance;
        var partners = ui != null ? ui.GetUIBase<PartnerPanel>(EPanelType.PartnerPanel) : null;
        if (partners != null) partners.m_pPartnerDataList.Add(new PartnerData(id, record.m_eCharacterType));
        GameUi.ShowPopMessage(Translation.SuccessfulPurchase);
        if (ui == null) return;
        ui.LobbyRefreshUI();
        RefreshPanelAndBox(m_pTavernPanel, m_pTavernPanel != null ? m_pTavernPanel.m_pCharacterDetailSubPanel : null);
        RefreshPanelAndBox(partners, partners != null ? partners.m_pCharacterDetailSubPanel : null);
    }

    /// <summary>
    /// Coins buy it when they reach the price (not for an advert-only hero); a coin-only hero with too few
    /// coins is refused; otherwise an advert is asked for, and its reward adds the hero. True when done (saved).
    /// </summary>
    bool BuyHero(PersistManager persist, CharacterInitial record, AdUnlockData data)
    {
        var offer = HeroOffer();
        var way = offer != null ? offer.m_eUnlockWay : EUnlockWay.Coin;
        var kind = record.m_eCharacterType;
        if (way != EUnlockWay.AD && data.m_iCoin >= m_iTotalPrice)
        {
            data.SetCoin(data.m_iCoin - m_iTotalPrice);
            PlayPurchase();
            CommonTool.AddUnique(persist.m_pHeroPersistList, kind);
            if (m_pHeroPanel != null) m_pHeroPanel.BuyHeroCallBack();
            persist.SaveAll(true);
            return true;
        }
        if (way == EUnlockWay.Coin)
        {
            GameUi.ShowPopMessage(Translation.CoinsAreNotEnough);
            persist.SaveAll(true);
            return true;
        }
        var ads = AdRewardManager.Instance;
        if (ads != null)
        {
            ads.m_eRewardHero = kind;
            ads.StartRoutine(ads.RequestRewardADDelayed(0f, ERewardType.GetHero, false));
        }
        return false;
    }

    void Sell(PersistManager persist, AdUnlockData data)
    {
        data.SetCoin(data.m_iCoin + m_iTotalPrice);
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlaySell();
        RemovePartner(persist);
        GameUi.ShowPopMessage(Translation.SuccessfulSale);
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.LobbyRefreshUI();
            if (m_pPartnerPanel != null) m_pPartnerPanel.RefreshUI();
            var tavern = ui.GetUIBase<TavernPanel>(EPanelType.TavernPanel);
            RefreshPanelAndBox(tavern, tavern != null ? tavern.m_pCharacterDetailSubPanel : null);
        }
        if (m_pPartnerPanel != null && m_pPartnerPanel.m_pCharacterDetailSubPanel != null) m_pPartnerPanel.m_pCharacterDetailSubPanel.RefreshUI();
        Hide();
    }

    /// <summary>
    /// Lets a partner go without coins. The follower list of the player's record is left alone: the position
    /// the rows would give is not a follower's, and removing by it would take the wrong one or none at all.
    /// </summary>
    public void OnDisband()
    {
        if (!StackItem.IsPlayerAbleToAct() || m_pPartnerPanel == null || IsPlayerRow()) return;
        var persist = PersistManager.Instance;
        if (persist == null) return;
        RemovePartner(persist);
        GameUi.ShowPopMessage(Translation.DisbandedSuccessfully);
        var ui = UIManager.Instance;
        if (ui != null) ui.LobbyRefreshUI();
        RefreshPanelAndBox(m_pPartnerPanel, m_pPartnerPanel.m_pCharacterDetailSubPanel);
        Hide();
        persist.SaveAll(true);
    }

    void RemovePartner(PersistManager persist)
    {
        if (m_pPartnerData == null) return;
        persist.RemoveCharacterPersist(m_pPartnerData.m_iId);
        if (m_pPartnerPanel != null) m_pPartnerPanel.m_pPartnerDataList.Remove(m_pPartnerData);
    }

    /// <summary>Selects the shown hero, or unselects it when it is the selected one (the default hero takes its place).</summary>
    public void OnSelectHero()
    {
        var persist = PersistManager.Instance;
        var record = m_pCharacterInitial;
        if (persist == null || record == null) return;
        string name = record.m_sName ?? "";
        if (record.m_eCharacterType == persist.SelectedHero)
        {
            persist.SelectedHero = ECharacterType.None;
            GameUi.ShowPopMessage(Translation.Unselect + " " + name);
        }
        else
        {
            persist.SelectedHero = record.m_eCharacterType;
            GameUi.ShowPopMessage(Translation.Selected + " " + name);
        }
        if (m_pHeroPanel != null) m_pHeroPanel.RefreshUI();
        Hide();
        persist.WriteToPlayerPrefs(false);
        var lobby = Lobby.Instance;
        if (lobby != null)
        {
            lobby.RefreshUI();
            lobby.LoadLobbyCharacterPrepare();
        }
    }

    static void RefreshPanelAndBox(UIBase? panel, CharacterDetailSubPanel? box)
    {
        if (panel != null) panel.RefreshUI();
        if (box != null) box.RefreshUI();
    }

    static void PlayPurchase()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayPurchase();
    }
}
