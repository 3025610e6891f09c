using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A grid of stack slots, four to a row: the backpack, the depository, a chest, the work table's queue.
/// One selection is shared by every grid, so a stack picked in one grid can be dropped into another.
/// </summary>
public class StackItemContainer : ScrollViewUIBase
{
    public const int CellsPerRow = 4;
    /// <summary>The backpack's first slots feed the slot bar, so sorting leaves them where they are.</summary>
    public const int KeptSlotCount = 10;

    public List<StackItem> m_pStackItemList = new();
    public ItemDetailSubPanel? m_pItemDetailSubPanel;
    public Text? m_pCoinText;
    public Text? m_pArrangementText;
    public static StackItem? m_pSelectedStackItem;

    static StackItemContainer() => EngineReset.Register(static () => m_pSelectedStackItem = null);

    ArrangementComparer? m_pArrangementComparer;
    // A comparison delegate made once: sorting through the comparer object would make one per call.
    Comparison<StackItem>? m_pArrangementComparison;

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        m_pSelectedStackItem = null;
        if (m_pArrangementText != null) m_pArrangementText.text = Translation.AutoSort;
        HideDetail();
        m_pStackItemList = args != null && args.Length > 0 && args[0] is List<StackItem> list ? list : new List<StackItem>();
        BindList(m_pStackItemList, CellsPerRow);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(false);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (m_pCoinText != null) m_pCoinText.text = CoinText(AdUnlockData.Instance.m_iCoin);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null) return null;
        var row = (StackItemRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex * m_iNumberOfCellsPerRow, m_pStackItemList, this);
        return row;
    }

    public void HideDetail()
    {
        if (m_pItemDetailSubPanel != null) m_pItemDetailSubPanel.Hide();
    }

    /// <summary>The move hint: asks for a selection first, then tells the player to tap the target.</summary>
    public void OnSwap()
    {
        if (!StackItem.IsPlayerAbleToAct()) return;
        if (m_pSelectedStackItem == null)
        {
            GameUi.ShowPopMessage(Translation.SelectAnySupplyFirst);
            return;
        }
        var ui = UIManager.Instance;
        if (ui == null) return;
        WriteHint(ui.GetUIBase<StackItemContainer>(EPanelType.BackPackPanel));
        WriteHint(ui.GetUIBase<StackItemContainer>(EPanelType.DepositoryPanel));
    }

    static void WriteHint(StackItemContainer? panel)
    {
        if (panel != null && panel.m_pArrangementText != null) panel.m_pArrangementText.text = Translation.ClickAnyGrid;
    }

    /// <summary>"Auto Sort": tops stacks of one kind up to their limit, then orders the slots by family, root kind and kind.</summary>
    public void OnArrangement()
    {
        Arrange(m_pStackItemList, this is BackPackPanel);
        RefreshUI();
    }

    /// <summary>The merge pass and the sort, with the slots renumbered to their new places.</summary>
    public void Arrange(List<StackItem> list, bool keepFirstSlots)
    {
        MergeStacks(list);
        if (m_pArrangementComparer == null)
        {
            m_pArrangementComparer = new ArrangementComparer();
            m_pArrangementComparison = m_pArrangementComparer.Compare;
        }
        m_pArrangementComparer.m_bKeepFirstSlots = keepFirstSlots;
        list.Sort(m_pArrangementComparison!);
        for (int i = 0; i < list.Count; i++) list[i].m_iIndex = i;
    }

    public static void MergeStacks(List<StackItem> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var into = list[i];
            if (into.m_eItemType == EItemType.None || into.m_pItemInitial == null) continue;
            int limit = into.m_pItemInitial.m_iStackLimit;
            for (int j = i + 1; j < list.Count && into.m_iCount < limit; j++)
            {
                var from = list[j];
                if (from.m_eItemType != into.m_eItemType) continue;
                int room = limit - into.m_iCount;
                if (room < from.m_iCount)
                {
                    into.m_iCount = limit;
                    from.m_iCount -= room;
                }
                else
                {
                    into.m_iCount += from.m_iCount;
                    from.ItemType = EItemType.None;
                    from.m_iCount = 0;
                }
            }
        }
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui == null) return;
        // A backpack opened through the partner choice returns to the shop, depository or work table it came from.
        // Only the backpack itself takes that way: the depository closing along with it must not reopen itself.
        if (m_eUIType == EPanelType.BackPackPanel)
        {
            var choose = ui.GetUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel);
            if (choose != null && choose.TakeWayBack()) return;
        }
        ui.ActiveInGamePanel(true);
        ui.ActiveLobbyPanel(true);
        ui.ActiveMinimap(true);
    }

    static readonly Dictionary<int, string> s_coinTexts = new();

    static string CoinText(int coins)
    {
        if (!s_coinTexts.TryGetValue(coins, out var text))
        {
            text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (s_coinTexts.Count < 512) s_coinTexts.Add(coins, text);
        }
        return text;
    }

    /// <summary>Family mask, then root kind mask, then kind, each ascending; empty slots last.</summary>
    public sealed class ArrangementComparer : IComparer<StackItem>
    {
        public bool m_bKeepFirstSlots;

        public int Compare(StackItem? a, StackItem? b)
        {
            if (ReferenceEquals(a, b)) return 0;
            if (a == null) return 1;
            if (b == null) return -1;
            if (m_bKeepFirstSlots)
            {
                bool keptA = a.m_iIndex < KeptSlotCount, keptB = b.m_iIndex < KeptSlotCount;
                if (keptA && keptB) return a.m_iIndex.CompareTo(b.m_iIndex);
                if (keptA) return -1;
                if (keptB) return 1;
            }
            int c = Trunk(a).CompareTo(Trunk(b));
            if (c != 0) return c;
            c = Root(a).CompareTo(Root(b));
            if (c != 0) return c;
            return Kind(a).CompareTo(Kind(b));
        }

        static bool Empty(StackItem s) => s.m_eItemType == EItemType.None || s.m_pItemInitial == null;
        static int Trunk(StackItem s) => Empty(s) ? int.MaxValue : s.m_pItemInitial!.m_iTrunkItemType;
        static int Root(StackItem s) => Empty(s) ? int.MaxValue : s.m_pItemInitial!.m_iRootItemType;
        static int Kind(StackItem s) => Empty(s) ? int.MaxValue : (int)s.m_eItemType;
    }
}
