using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The heroes on sale in the lobby, one row each with its price or its owned and selected mark. A tap opens the
/// detail box, where the hero is bought, won through an advert, selected or unselected. The selected hero is the
/// player's own character.
/// </summary>
public class HeroPanel : ScrollViewUIBase
{
    static readonly List<HeroOffer> s_noOffers = new();

    public List<HeroOffer>? m_pHeroDataList = new();
    public CharacterDetailSubPanel? m_pCharacterDetailSubPanel;
    public Text? m_pCoinText, m_pTitleNameText;

    static readonly Dictionary<int, string> s_numberTexts = new();

    public override void Start()
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.Hero;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        m_pHeroDataList = args != null && args.Length > 0 ? args[0] as List<HeroOffer> : null;
        UpgradeToOwnedGrades();
        BindList(m_pHeroDataList ?? s_noOffers, 1);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(false);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        UpgradeToOwnedGrades();
        if (m_pCoinText != null) m_pCoinText.text = NumberText(AdUnlockData.Instance.m_iCoin);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        var offers = m_pHeroDataList;
        if (m_pCellViewTemplate == null || offers == null || dataIndex < 0 || dataIndex >= offers.Count) return null;
        var row = (HeroRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, offers[dataIndex], this);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(true);
    }

    /// <summary>A hero was obtained, for coins or through an advert: the panel, its box and the lobby show it at once.</summary>
    public void BuyHeroCallBack()
    {
        GameUi.ShowPopMessage(Translation.SuccessfulPurchase);
        RefreshUI();
        if (m_pCharacterDetailSubPanel != null) m_pCharacterDetailSubPanel.RefreshUI();
        var ui = UIManager.Instance;
        if (ui != null) ui.LobbyRefreshUI();
    }

    /// <summary>Each offer shows the highest grade of its hero the player owns.</summary>
    public void UpgradeToOwnedGrades()
    {
        var offers = m_pHeroDataList;
        var persist = PersistManager.Instance;
        if (offers == null || persist == null) return;
        for (int i = 0; i < offers.Count; i++) offers[i].m_eCharacterType = persist.FindMaxGradeCharacterType(offers[i].m_eCharacterType);
    }

    /// <summary>Prices and coins repeat; their texts are made once.</summary>
    public static string NumberText(int value)
    {
        if (!s_numberTexts.TryGetValue(value, out var text))
        {
            text = value.ToString(CultureInfo.InvariantCulture);
            if (s_numberTexts.Count < 512) s_numberTexts.Add(value, text);
        }
        return text;
    }
}
