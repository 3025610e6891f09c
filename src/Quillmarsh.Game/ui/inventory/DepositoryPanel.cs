using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The grid of a list kept outside any character: the player's depository, a chest, or a building's material
/// placement area. It always opens with the backpack beside it; the depository alone can grow a slot at a time.
/// </summary>
public partial class DepositoryPanel : StackItemContainer, IStackListPanel
{
    /// <summary>Slots up to this count cost nothing; each one past it costs ten coins more than the last.</summary>
    public const int FreeSlotCount = 199, CoinsPerSlot = 10;

    public Text? m_pTitleNameText;
    public Text? m_pDepositoryCapacityText;
    public GameObject? m_pDepositoryCapacityGo;
    public bool m_bForCompositor;

    public override void Awake()
    {
        base.Awake();
        StackItem.m_pDepositoryPanel = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(StackItem.m_pDepositoryPanel, this)) StackItem.m_pDepositoryPanel = null;
    }

    /// <summary>Opens the grid on the list; the flag keeps the partner choice's way back.</summary>
    public static void ShowDepositoryPanel(List<StackItem> list, bool keepReturn)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (!keepReturn)
        {
            var choose = ui.GetUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel);
            if (choose != null) choose.ResetData();
        }
        Open(ui, new object[] { list });
    }

    /// <summary>A building's stacks as its material placement area, beside the chosen character's backpack.</summary>
    public static void ShowMaterialPlacement(List<StackItem> list)
    {
        var ui = UIManager.Instance;
        if (ui != null) Open(ui, new object[] { list, true });
    }

    static void Open(UIManager ui, object[] args)
    {
        ui.ShowSurface(EPanelType.DepositoryPanel, args);
        ui.ShowSurface(EPanelType.BackPackPanel, new object[] { ChoosePartnerPanel.SelectedPartnerBackPack()! });
        // Drawn over the backpack, whose box it sits on.
        var panel = ui.GetActiveUIBase<DepositoryPanel>(EPanelType.DepositoryPanel);
        if (panel != null) panel.transform.SetAsLastSibling();
    }

    /// <summary>Ten coins a slot past 199 slots, growing by ten with every slot bought; never below nothing.</summary>
    public static int CapacityPrice(int slotCount)
    {
        int price = CoinsPerSlot * (slotCount - FreeSlotCount);
        return price < 0 ? 0 : price;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (m_pDepositoryCapacityText != null) m_pDepositoryCapacityText.text = Translation.AddCapacity;
        m_bForCompositor = args != null && args.Length >= 2 && args[1] is bool forCompositor && forCompositor;
        if (m_bForCompositor)
        {
            SetTitle(Translation.MaterialPlacement, false);
            return;
        }
        var persist = PersistManager.Instance;
        bool depository = persist != null && ReferenceEquals(m_pStackItemList, persist.m_pDepositoryPersistList);
        SetTitle(depository ? Translation.Depository : Translation.Crate, depository);
    }

    void SetTitle(string title, bool capacity)
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = title;
        if (m_pDepositoryCapacityGo != null) m_pDepositoryCapacityGo.SetActive(capacity);
    }

    /// <summary>The capacity button: the price is fixed now, and the confirm pays it.</summary>
    public void OnDepositoryCapacity()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        int price = CapacityPrice(m_pStackItemList.Count);
        ui.ShowDialog(string.Format(System.Globalization.CultureInfo.InvariantCulture, Translation.SpendCoinsOrNot, price), () => BuyCapacity(price), ui.HideDialog, "", "");
    }

    /// <summary>With too few coins the dialog stays for a cancel and nothing changes.</summary>
    public void BuyCapacity(int price)
    {
        var coins = AdUnlockData.Instance;
        if (coins.m_iCoin < price)
        {
            GameUi.ShowPopMessage(Translation.CoinsAreNotEnough);
            return;
        }
        coins.SetCoin(coins.m_iCoin - price);
        GameUi.ShowPopMessage(Translation.InventoryCapacityHasBeenIncreased);
        m_pStackItemList.Add(new StackItem(m_pStackItemList.Count));
        var persist = PersistManager.Instance;
        if (persist != null) persist.WriteToPlayerPrefs(false);
        RefreshUI();
        var ui = UIManager.Instance;
        if (ui != null) ui.HideDialog();
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
    }

    // ---- what the stack rules ask of the open grid ----

    public bool IsOpen => EngineObject.Alive(this) && m_bActiveGO;
    public Role? PanelRole => null;
    public List<StackItem>? PanelList => m_pStackItemList;
    public void ShowWarnningCell(List<StackItem> list, StackItem bag) { }
    public void SetEquipButtonText(StackItem stack, string text) { }
    public void Refresh() => RefreshUI();
}
