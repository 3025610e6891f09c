using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One hero on offer: name, grade and icon, and either its price with how it is paid, or, once owned, "Selected" on the chosen one.</summary>
public class HeroRow : IndexGradeActiveCharacterRowView
{
    public Text? m_pNameText, m_pPriceText;
    /// <summary>The price group: the payment picture and the amount.</summary>
    public GameObject? m_pCoinGo;
    public CoinTypeImage? m_pCoinTypeImage;
    public HeroPanel? m_pHeroPanel;
    public HeroOffer? m_pHeroData;
    public bool m_bActiveCoinGo = true;

    public bool ActiveCoinGo
    {
        get => m_bActiveCoinGo;
        set
        {
            if (m_bActiveCoinGo == value) return;
            m_bActiveCoinGo = value;
            if (m_pCoinGo != null) m_pCoinGo.SetActive(value);
        }
    }

    public void SetInfo(int index, HeroOffer offer, HeroPanel panel)
    {
        m_pHeroPanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_pHeroData = offer;
        var kind = offer.m_eCharacterType;
        ShowCharacter(kind, m_pNameText);
        if (m_pCoinTypeImage != null) m_pCoinTypeImage.BaseType = offer.m_eUnlockWay;
        var persist = PersistManager.Instance;
        if (persist != null && persist.m_pHeroPersistList.Contains(kind))
        {
            ActiveCoinGo = false;
            SetPrice(kind == persist.SelectedHero ? Translation.Selected : "");
        }
        else
        {
            ActiveCoinGo = true;
            SetPrice(offer.m_eUnlockWay == EUnlockWay.AD ? "" : HeroPanel.NumberText(offer.m_iPrice));
        }
        SetIconImageInfo();
    }

    void SetPrice(string text)
    {
        if (m_pPriceText != null) m_pPriceText.text = text;
    }

    /// <summary>Opens the panel's detail box on this hero; a second tap closes it.</summary>
    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        var panel = m_pHeroPanel;
        if (panel != null && panel.m_pCharacterDetailSubPanel != null) panel.m_pCharacterDetailSubPanel.SetInfo(m_iDataIndex, panel, m_pCharacterInitial, this);
    }
}
