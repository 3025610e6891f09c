/*
 * Fills and refreshes a character detail box, and keeps the state that its button actions read. A
 * SetInfo overload stores the owning panel and then calls Open, which shows or flips the box,
 * takes over the character record and refreshes the price line and buttons. Whichever owner field
 * is set decides how the price is worked out and which buttons appear. The buy, recruit and sell
 * actions then charge or pay the m_iTotalPrice left by the last price refresh, so RefreshUI has to
 * run whenever something the price depends on changes.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The detail box beside a character list: name, description, grade and icon, a price line, and the buttons its
/// owner allows: buy or select a hero, recruit from the tavern, sell or disband a partner. A box serves one kind
/// of owner; the owners are tested in the order tavern, hero, partner.
/// </summary>
public partial class CharacterDetailSubPanel : IndexGradeCharacterCellView
{
    /// <summary>
    /// Share of a character's price paid on sale; the result loses its fraction, so a price of 55
    /// sells for 16.
    /// </summary>
    public const float SaleRate = 0.3f;

    public TavernPanel? m_pTavernPanel;
    public HeroPanel? m_pHeroPanel;
    public HeroRow? m_pHeroRow;
    public PartnerPanel? m_pPartnerPanel;
    /// <summary>
    /// Removing a partner takes its m_iId out of the save and this same object out of the panel's
    /// list.
    /// </summary>
    public PartnerData? m_pPartnerData;
    public DeployArmyPanel? m_pDeployArmyPanel;

    public Text? m_pNameText, m_pDescriptionText, m_pTotalPriceText, m_pSelectHeroText;
    public Text? m_pDisbandText, m_pEquipText, m_pUpGradeText, m_pChangeToText, m_pSameTypeUpGradeText, m_pSameTypeChangeToText;
    public GameObject? m_pBuyCommonShortcutGo, m_pSaleCommonShortcutGo;
    public GameObject? m_pBuyOrSaleButtonGo, m_pDisbandButtonGo, m_pSelectHeroButtonGo, m_pUpGradeButtonGo, m_pChangeToButtonGo,
        m_pSameTypeUpGradeButtonGo, m_pSameTypeChangeToButtonGo;
    public CoinTypeImage? m_pCoinTypeImage;
    /// <summary>The price on the price line, charged or paid by the buy-or-sale button.</summary>
    public int m_iTotalPrice;

    /// <summary>
    /// No row has index -1, so the first tap, even on row 0, is not taken for a second tap.
    /// </summary>
    public CharacterDetailSubPanel() => m_iDataIndex = -1;

    public override void Awake()
    {
        SetCaption(m_pDisbandText, Translation.Disband);
        SetCaption(m_pEquipText, Translation.Equip);
        SetCaption(m_pUpGradeText, Translation.UpGrade);
        SetCaption(m_pChangeToText, Translation.ChangeJob);
        SetCaption(m_pSameTypeUpGradeText, Translation.AllUpGrade);
        SetCaption(m_pSameTypeChangeToText, Translation.AllChangeJob);
        m_iDataIndex = -1;
    }

    static void SetCaption(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    public override void OnEnable()
    {
        var ui = UIManager.Instance;
        // The Contains test keeps the box listed once, so the single Remove in OnDisable is
        // enough.
        if (ui != null && !ui.m_pCharacterDetailSubPanelList.Contains(this)) ui.m_pCharacterDetailSubPanelList.Add(this);
    }

    public override void OnDisable()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.m_pCharacterDetailSubPanelList.Remove(this);
    }

    public bool IsShown => gameObject.activeSelf;
    public void Show() => gameObject.SetActive(true);
    public void Hide() => gameObject.SetActive(false);

    // ---- the four ways to show it ----

    public void SetInfo(int index, PartnerPanel panel, PartnerData data, CharacterInitial? record)
    {
        m_pPartnerPanel = panel;
        m_pPartnerData = data;
        Open(index, record);
    }

    public void SetInfo(int index, DeployArmyPanel panel, CharacterInitial? record)
    {
        m_pDeployArmyPanel = panel;
        Open(index, record);
    }

    public void SetInfo(int index, TavernPanel panel, CharacterInitial? record)
    {
        m_pTavernPanel = panel;
        Open(index, record);
    }

    public void SetInfo(int index, HeroPanel panel, CharacterInitial? record, HeroRow row)
    {
        m_pHeroPanel = panel;
        m_pHeroRow = row;
        Open(index, record);
    }

    /// <summary>A second tap on the row already shown flips the box; a tap on another row shows it.</summary>
    void Open(int index, CharacterInitial? record)
    {
        // The comparison needs the previous index, so it comes before SetCharacter overwrites it.
        // Hide keeps the index, so tapping the same row after a sale flips the box back on.
        if (index == m_iDataIndex) gameObject.SetActive(!gameObject.activeSelf);
        else Show();
        SetCharacter(index, record);
        RefreshUI();
    }

    public void SetCharacter(int index, CharacterInitial? record)
    {
        m_iDataIndex = index;
        if (record == null)
        {
            // A row without a record ends up hidden even though Open has just shown the box; the
            // index is still stored.
            Hide();
            m_pCharacterInitial = null;
            return;
        }
        m_pCharacterInitial = record;
        Grade = record.m_eGrade;
        // Name and description depend on the kind alone, so they are rewritten only when it
        // changes; grade and icon are set each time.
        if (record.m_eCharacterType != m_eShownCharacterType)
        {
            m_eShownCharacterType = record.m_eCharacterType;
            SetCaption(m_pNameText, record.m_sName ?? "");
            SetCaption(m_pDescriptionText, record.m_sDescription ?? "");
        }
        SetIconImageInfo();
    }

    // ---- price line and buttons ----

    public void RefreshUI()
    {
        RefreshPrice();
        RefreshButtons();
    }

    void RefreshPrice()
    {
        var record = m_pCharacterInitial;
        if (m_pTavernPanel != null)
        {
            var persist = PersistManager.Instance;
            // The tavern price grows with the party: a count of 3 and a record price of 100 give
            // 300. Without a save manager the count is 1.
            int party = persist != null ? persist.GetMateAIAndPlayerCount() : 1;
            m_iTotalPrice = record != null ? party * record.m_iPrice : 0;
            PriceLine(TextFormatTool.Format(Translation.CoinsPurchase, m_iTotalPrice), buying: true);
        }
        else if (m_pHeroPanel != null)
        {
            var offer = HeroOffer();
            // Without an offer the previous price and caption stay.
            if (offer == null) return;
            m_iTotalPrice = offer.m_iPrice;
            if (m_pCoinTypeImage != null) m_pCoinTypeImage.BaseType = offer.m_eUnlockWay;
            // An advert-only hero shows no number, and BuyHero takes no coins for it.
            PriceLine(offer.m_eUnlockWay == EUnlockWay.AD ? Translation.ADPurchase : TextFormatTool.Format(Translation.CoinsPurchase, m_iTotalPrice), buying: true);
        }
        else if (record != null)
        {
            m_iTotalPrice = (int)(record.m_iPrice * SaleRate);
            PriceLine(TextFormatTool.Format(Translation.CoinsForSale, m_iTotalPrice), buying: false);
        }
    }

    void PriceLine(string text, bool buying)
    {
        SetCaption(m_pTotalPriceText, text);
        SetShown(m_pBuyCommonShortcutGo, buying);
        SetShown(m_pSaleCommonShortcutGo, !buying);
    }

    void RefreshButtons()
    {
        // Buying and selecting exclude each other: an owned hero gets the select button, any other
        // the buy button.
        if (m_pHeroPanel != null)
        {
            var record = m_pCharacterInitial;
            var persist = PersistManager.Instance;
            if (record == null || persist == null) return;
            var kind = record.m_eCharacterType;
            bool owned = persist.m_pHeroPersistList.Contains(kind);
            if (owned) SetCaption(m_pSelectHeroText, kind == persist.SelectedHero ? Translation.Unselect : Translation.Select);
            SetShown(m_pSelectHeroButtonGo, owned);
            SetShown(m_pBuyOrSaleButtonGo, !owned);
            return;
        }
        // Tavern and deploy-army boxes stop here, with their buttons left as they were.
        if (m_pPartnerPanel == null) return;
        bool own = IsPlayerRow();
        var ui = UIManager.Instance;
        // Partners can be sold only while the tavern is open; otherwise the sale button hides and
        // only hero partners can be disbanded.
        if (ui != null && ui.UIBaseIsActive(EPanelType.TavernPanel))
        {
            SetShown(m_pBuyOrSaleButtonGo, !own);
            return;
        }
        SetShown(m_pBuyOrSaleButtonGo, false);
        SetShown(m_pDisbandButtonGo, !own && m_pCharacterInitial != null && m_pCharacterInitial.m_eSpecialCharacter == ESpecialCharacter.Hero);
    }

    /// <summary>The player's own row, first in the partner list, is never sold or disbanded.</summary>
    bool IsPlayerRow() => m_iDataIndex == AdUnlockData.Instance.m_iPlayerId;

    /// <summary>
    /// Both the price line and BuyHero read the offer through the row given to SetInfo.
    /// </summary>
    HeroOffer? HeroOffer() => m_pHeroRow != null ? m_pHeroRow.m_pHeroData : null;

    static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && go.activeSelf != shown) go.SetActive(shown);
    }

    // ---- buttons that do nothing yet ----

    public void OnUpGrade() { }
    public void OnChangeTo() { }
    public void OnSameTypeUpGrade() { }
    public void OnSameTypeChangeTo() { }
}
