using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The lobby's blacksmith: items whose grade the player raises for coins. Each position offers one plain kind;
/// once raised, the position shows the grade the blacksmith's record holds for that kind, so the next purchase
/// raises it one grade further. Positions never move.
/// </summary>
public class BlackSmithPanel : ScrollViewUIBase
{
    /// <summary>The plain kinds on offer, one position each, set by the layout.</summary>
    public List<EItemType> m_pOfferedItemTypeList = new();
    /// <summary>What each position shows now: the offered kind or its recorded grade.</summary>
    public List<EItemType> m_pItemTypeList = new();
    public ItemDetailSubPanel? m_pItemDetailSubPanel;
    public Text? m_pCoinText, m_pTitleNameText;

    public override void Start()
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.Shop;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        BindList(m_pItemTypeList, 1);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(false);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (m_pCoinText != null) m_pCoinText.text = HeroPanel.NumberText(AdUnlockData.Instance.m_iCoin);
        var persist = PersistManager.Instance;
        ShownKinds(m_pOfferedItemTypeList, persist != null ? persist.m_pBlackSmithPersistDict : null, m_pItemTypeList);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    /// <summary>One kind per offered position: the record's grade for the position's plain kind, else the offered kind.</summary>
    public static void ShownKinds(List<EItemType> offered, Dictionary<EItemType, EItemType>? record, List<EItemType> into)
    {
        into.Clear();
        for (int i = 0; i < offered.Count; i++)
        {
            var kind = offered[i];
            if (record != null && (record.TryGetValue(PlainKind(kind), out var raised) || record.TryGetValue(kind, out raised))) kind = raised;
            into.Add(kind);
        }
    }

    /// <summary>The kind without its grade ("Bow_Blue" gives "Bow").</summary>
    public static EItemType PlainKind(EItemType kind)
    {
        string name = EnumInfo<EItemType>.NameOf(kind);
        string plain = CommonTool.GetBaseName(name);
        return plain != name && EnumInfo<EItemType>.TryParse(plain, out var found) ? found : kind;
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        var list = m_pItemTypeList;
        if (m_pCellViewTemplate == null || dataIndex < 0 || dataIndex >= list.Count) return null;
        var row = (BlackSmithRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, list[dataIndex], this);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(true);
    }
}
