using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// "Which one？": whose backpack goes with the shop, a work table or the depository. A row opens that panel
/// beside the chosen character's backpack and remembers how to reopen it, so closing the backpack leads back.
/// </summary>
public class ChoosePartnerPanel : ScrollViewUIBase
{
    public const int NoShopId = -9999;

    /// <summary>The character chosen last; 0, the player, means the player's own backpack. Shared by every grid.</summary>
    public static int m_iSelectedId;

    public List<StackItem>? m_pDepositoryPersistList;
    public List<ShopItemData>? m_pShopItemDataList;
    public List<EItemType>? m_pWorkTableItemTypeList;
    public Build? m_pBuild;
    public bool m_bContainPersist = true, m_bForCompositor;
    public int m_iId = NoShopId;
    public List<CharacterPersist> m_pSourcePersistList = new();
    public readonly BoundAction2<List<StackItem>, bool> m_pBackToDepositoryPanelActionParam = new();
    public readonly BoundAction3<List<ShopItemData>, int, bool> m_pBackToShopPanelActionParam = new();
    public readonly BoundAction5<List<EItemType>?, Build?, bool, bool, bool> m_pBackToWorkTablePanelActionParam = new();
    public Text? m_pCoinText, m_pTitleNameText;

    static ChoosePartnerPanel()
    {
        StackItem.m_pSelectedPartnerIdHandler = static () => m_iSelectedId;
        EngineReset.Register(static () => m_iSelectedId = 0);
    }

    /// <summary>The backpack of the chosen character: the stored one outside a match, the live one in it.</summary>
    public static List<StackItem>? SelectedPartnerBackPack()
    {
        // Touching the id makes sure the stack rules read it.
        _ = m_iSelectedId;
        return StackItem.GetSelectedBackPackList();
    }

    public override void Awake()
    {
        base.Awake();
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.WhichOne;
    }

    /// <summary>
    /// Arguments: where the choice leads (a depository, shop or work-table list); the work table's station or the
    /// shop owner's id; the work table's two flags. One argument keeps the station and id from before.
    /// </summary>
    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        int count = args != null ? args.Length : 0;
        if (count > 0)
        {
            switch (args![0])
            {
                case List<StackItem> stacks: m_pDepositoryPersistList = stacks; break;
                case List<ShopItemData> shop: m_pShopItemDataList = shop; break;
                case List<EItemType> kinds: m_pWorkTableItemTypeList = kinds; break;
            }
        }
        if (count > 1)
        {
            if (args![1] is Build build) m_pBuild = build;
            else if (args[1] is int id) m_iId = id;
        }
        if (count > 2)
        {
            m_bContainPersist = args![2] is bool contain && contain;
            m_bForCompositor = count > 3 && args[3] is bool compositor && compositor;
        }
        else
        {
            m_bContainPersist = true;
            m_bForCompositor = false;
        }
        var persist = PersistManager.Instance;
        m_pSourcePersistList = persist != null ? persist.m_pCharacterPersistList : new List<CharacterPersist>();
        BindList(m_pSourcePersistList, 1);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(false);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (m_pCoinText != null) m_pCoinText.text = HeroPanel.NumberText(AdUnlockData.Instance.m_iCoin);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null || dataIndex < 0 || dataIndex >= m_pSourcePersistList.Count) return null;
        var row = (ChoosePartnerRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, m_pSourcePersistList[dataIndex], this);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(true);
    }

    /// <summary>Forgets where a grid opened from this panel should return to.</summary>
    public void ResetData()
    {
        m_pDepositoryPersistList = null;
        m_pShopItemDataList = null;
        m_pWorkTableItemTypeList = null;
        m_pBackToDepositoryPanelActionParam.Clear();
        m_pBackToShopPanelActionParam.Clear();
        m_pBackToWorkTablePanelActionParam.Clear();
    }

    /// <summary>Opens the chosen destination beside <paramref name="backPack"/>, remembering the way back, and steps aside.</summary>
    public void OpenDestination(List<StackItem> backPack)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (m_pShopItemDataList != null)
        {
            m_pBackToShopPanelActionParam.Bind(ShopPanel.ShowShopPanel, m_pShopItemDataList, m_iId, true);
            ui.ShowSurface(EPanelType.ShopPanel, new object[] { m_pShopItemDataList, m_iId });
        }
        else if (m_pWorkTableItemTypeList != null)
        {
            m_pBackToWorkTablePanelActionParam.Bind(WorkTablePanel.ShowWorkTablePanel, m_pWorkTableItemTypeList, m_pBuild, m_bContainPersist, m_bForCompositor, true);
            ui.ShowSurface(EPanelType.WorkTablePanel, new object[] { m_pWorkTableItemTypeList, m_pBuild!, m_bContainPersist, m_bForCompositor });
        }
        else
        {
            var list = m_pDepositoryPersistList ?? new List<StackItem>();
            m_pBackToDepositoryPanelActionParam.Bind(DepositoryPanel.ShowDepositoryPanel, list, true);
            ui.ShowSurface(EPanelType.DepositoryPanel, new object[] { list });
        }
        ui.ShowSurface(EPanelType.BackPackPanel, new object[] { backPack });
        ui.HideSurface(EPanelType.ChoosePartnerPanel);
    }

    /// <summary>Reopens the panel the backpack came from (depository, then shop, then work table); false when none is remembered.
    /// The way is taken once: the reopened panel closes with the backpack beside it, and remembering the way past that
    /// would reopen it on every close.</summary>
    public bool TakeWayBack()
    {
        if (m_pBackToDepositoryPanelActionParam.IsSet()) m_pBackToDepositoryPanelActionParam.Invoke();
        else if (m_pBackToShopPanelActionParam.IsSet()) m_pBackToShopPanelActionParam.Invoke();
        else if (m_pBackToWorkTablePanelActionParam.IsSet()) m_pBackToWorkTablePanelActionParam.Invoke();
        else return false;
        ResetData();
        return true;
    }
}
