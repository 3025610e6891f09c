/*
 * Opens the tavern on the list passed as the first argument, hides the lobby panel meanwhile and
 * shows it again in DisablePanel. InitArgs stores the list before binding and refreshing, since
 * GetCellView reads that field to fill each TavernRow. The rows in turn ask RowPrice what to show.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The tavern ("Pet"): characters to recruit for coins, each priced by the size of the party.</summary>
public partial class TavernPanel : ScrollViewUIBase
{
    /// <summary>
    /// Bound when no list was passed; one instance serves all panels, so it must stay empty.
    /// </summary>
    static readonly List<TavernData> s_noRows = new();

    public List<TavernData>? m_pTavernDataList = new();
    public CharacterDetailSubPanel? m_pCharacterDetailSubPanel;
    public Text? m_pCoinText, m_pTitleNameText;

    public override void Start()
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.PetText;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        // A first argument of another type also gives null, and GetCellView then returns no cell.
        m_pTavernDataList = args != null && args.Length > 0 ? args[0] as List<TavernData> : null;
        BindList(m_pTavernDataList ?? s_noRows, 1);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(false);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (m_pCoinText != null) m_pCoinText.text = HeroPanel.NumberText(AdUnlockData.Instance.m_iCoin);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        var rows = m_pTavernDataList;
        if (m_pCellViewTemplate == null || rows == null || dataIndex < 0 || dataIndex >= rows.Count) return null;
        var row = (TavernRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, rows[dataIndex], this);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(true);
    }

    /// <summary>The tavern's price of a kind's record: the party size times the record's price, as the detail box charges.</summary>
    public static int RowPrice(CharacterInitial record)
    {
        var persist = PersistManager.Instance;
        int party = persist != null ? persist.GetMateAIAndPlayerCount() : 1;
        // A party of 3 and a record price of 50 give 150; without a PersistManager the party
        // counts as 1.
        return party * record.m_iPrice;
    }
}
