using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The crafting panel: the items that can be made where it was opened (a station, the lobby, the in-game
/// panel, a dialogue), each with its materials and whether they are at hand, the makeable ones first. It opens
/// beside the backpack panel, which shows where the materials come from. For a station with a queue it also
/// shows the queue; for a compositor it can only choose what the machine produces.
/// </summary>
public partial class WorkTablePanel : ScrollViewUIBase
{
    public readonly List<WorkTableEntry> m_pWorkTableItemTypeList = new();
    public ItemDetailSubPanel? m_pItemDetailSubPanel;
    public Text? m_pCoinText;
    public List<EItemType>? m_pOfferedItemTypeList;
    public Build? m_pBuild;
    public WorkTableQueueItemContainer? m_pWorkTableQueueItemContainer;
    public bool m_bContainPersist;
    public bool m_bForCompositor;
    public Text? m_pTitleNameText, m_pQueueTitleText;
    /// <summary>
    /// The crafting check keeps what is missing here; one list for the whole game. Read through, not stored: a
    /// copy of the layout would get a list of its own.
    /// </summary>
    public List<StackItem> m_pTempStackItemList => CommonTool.m_pSharedStackList;

    static readonly Dictionary<int, string> s_coinTexts = new();

    // ---- opening ----

    /// <summary>
    /// Opens the panel on the kinds (and the learnt recipes when asked) with the backpack panel beside it: the
    /// depository in the lobby, the chosen character's backpack in the world.
    /// </summary>
    public static void ShowWorkTablePanel(List<EItemType>? kinds, Build? station, bool containPersist, bool forCompositor, bool reopened)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (!reopened) ResetChoosePartner(ui);
        ui.ShowSurface(EPanelType.WorkTablePanel, new object[] { kinds!, station!, containPersist, forCompositor, reopened });
        ui.ShowSurface(EPanelType.BackPackPanel, new object[] { MaterialSource()! });
    }

    /// <summary>
    /// Opens the panel on a character's recipes. With mates the player first picks whose backpack the
    /// materials come from, in the choose-partner panel, which opens this panel with the same arguments.
    /// </summary>
    public static void ShowWorkTablePanel(Character? character, bool reopened)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (!reopened) ResetChoosePartner(ui);
        var kinds = character != null && character.m_pInitialData != null ? character.m_pInitialData.m_pWorkTableItemTypeList : null;
        var args = new object[] { kinds! };
        var persist = PersistManager.Instance;
        if (persist == null || persist.PlayerNotHaveMate())
        {
            ui.ShowSurface(EPanelType.WorkTablePanel, args);
            ui.ShowSurface(EPanelType.BackPackPanel, new object[] { ChoosePartnerPanel.SelectedPartnerBackPack()! });
        }
        else ui.ShowSurface(EPanelType.ChoosePartnerPanel, args);
    }

    static void ResetChoosePartner(UIManager ui)
    {
        var choose = ui.GetUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel);
        if (choose != null) choose.ResetData();
    }

    /// <summary>Where materials come from and made items go: the depository without an in-game panel (the lobby), else the chosen character's backpack.</summary>
    public static List<StackItem>? MaterialSource()
    {
        if (InGamePanel.Instance == null)
        {
            var persist = PersistManager.Instance;
            return persist != null ? persist.m_pDepositoryPersistList : null;
        }
        return ChoosePartnerPanel.SelectedPartnerBackPack();
    }

    /// <summary>
    /// Arguments: the offered kinds; the station (its queue is shown); whether learnt recipes are added; product
    /// choice. One argument keeps the station and queue from before; two or fewer add learnt recipes and
    /// leave product choice off.
    /// </summary>
    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        int count = args != null ? args.Length : 0;
        m_pOfferedItemTypeList = count > 0 ? args![0] as List<EItemType> : null;
        bool newStation = false;
        if (count >= 2)
        {
            m_pBuild = args![1] as Build;
            newStation = m_pBuild != null;
        }
        if (count >= 3)
        {
            m_bContainPersist = args![2] is bool contain && contain;
            m_bForCompositor = count >= 4 && args[3] is bool compositor && compositor;
        }
        else
        {
            m_bContainPersist = true;
            m_bForCompositor = false;
        }
        if (m_pTitleNameText != null) m_pTitleNameText.text = m_bForCompositor ? Translation.SetProductType : Translation.Workbench;
        if (m_pQueueTitleText != null) m_pQueueTitleText.text = Translation.CraftingQueue;
        ShowQueueGrid();
        // After the grid is shown, so its list view is awake when it binds the queue.
        if (newStation && m_pWorkTableQueueItemContainer != null) m_pWorkTableQueueItemContainer.ShowQueue(m_pBuild!);
        if (m_pItemDetailSubPanel != null) m_pItemDetailSubPanel.Hide();
        BindList(m_pWorkTableItemTypeList, 1);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(false);
        RefreshUI();
        m_bRaise = true;
    }

    // The backpack panel opens after this one and would cover the recipes; the panel moves above it once.
    bool m_bRaise;

    public override void Update()
    {
        if (!m_bRaise) return;
        m_bRaise = false;
        transform.SetAsLastSibling();
    }

    /// <summary>The queue grid only for a station that has a queue; without one no station counts as shown.</summary>
    void ShowQueueGrid()
    {
        var queue = m_pWorkTableQueueItemContainer;
        bool show = m_pBuild != null && m_pBuild.m_pQueueItemList.Count > 0;
        if (!show) WorkTableQueueItemContainer.m_pShownBuild = null;
        else WorkTableQueueItemContainer.m_pShownBuild = m_pBuild;
        if (queue != null) queue.ActiveGO = show;
    }

    public override void RefreshUI()
    {
        RebuildRecipeList();
        if (m_pCoinText != null) m_pCoinText.text = CoinText(AdUnlockData.Instance.m_iCoin);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null || dataIndex < 0 || dataIndex >= m_pWorkTableItemTypeList.Count) return null;
        var row = (WorkTableRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, m_pWorkTableItemTypeList[dataIndex].m_eItemType, this);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(true);
    }

    /// <summary>A station delivered a unit into the open backpack: the queue, the backpack and the recipes show it.</summary>
    public static void RefreshStationDelivery()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        var panel = ui.GetActiveUIBase<WorkTablePanel>(EPanelType.WorkTablePanel);
        if (panel != null && panel.m_pWorkTableQueueItemContainer != null && WorkTableQueueItemContainer.m_bActive)
            panel.m_pWorkTableQueueItemContainer.RefreshUI();
        ui.RefreshUIBase(EPanelType.BackPackPanel);
        if (panel != null) panel.RefreshUI();
    }

    static string CoinText(int coins)
    {
        if (!s_coinTexts.TryGetValue(coins, out var text))
        {
            text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (s_coinTexts.Count < 512) s_coinTexts.Add(coins, text);
        }
        return text;
    }
}
