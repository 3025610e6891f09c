using System.Globalization;
using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A vendor's shop beside the player's depository. Every shop has a number: the vendor's character kind, or
/// -9999 for the lobby's. Its stock is drawn from the vendor's catalogue, kept in the preferences, and drawn
/// again once 140 s have passed since the last draw. A row opens the detail box, where the player buys.
/// </summary>
public partial class ShopPanel : ScrollViewUIBase
{
    public const string RefreshTimeKey = "ShopRefreshTime", StockKey = "ShopData";
    public const double RefreshSeconds = 140;
    const char EntrySeparator = '_', FieldSeparator = '|';

    public List<ShopItemData> m_pShopItemDataList = new();
    public ItemDetailSubPanel? m_pItemDetailSubPanel;
    public Text? m_pTitleNameText, m_pCoinText;
    public int m_iShopId;
    public string m_sSaveData = "";

    readonly StringBuilder m_pSaveBuilder = new();

    /// <summary>The shop with the catalogue under its number, beside the depository in the backpack panel.</summary>
    public static void ShowShopPanel(List<ShopItemData> catalogue, int shopId, bool keepPartnerChoice)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (!keepPartnerChoice)
        {
            var choose = ui.GetUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel);
            if (choose != null) choose.ResetData();
        }
        ui.ShowSurface(EPanelType.ShopPanel, new object[] { catalogue, shopId });
        var persist = PersistManager.Instance;
        ui.ShowSurface(EPanelType.BackPackPanel, new object[] { persist != null ? persist.m_pDepositoryPersistList : new List<StackItem>() });
        // Drawn over the backpack, whose status block it covers.
        var panel = ui.GetActiveUIBase<ShopPanel>(EPanelType.ShopPanel);
        if (panel != null) panel.transform.SetAsLastSibling();
    }

    /// <summary>The vendor's own shop: its kind's catalogue under the kind's number.</summary>
    public static void ShowShopPanel(Character vendor, bool keepPartnerChoice)
    {
        var kind = vendor.m_eCharacterType;
        StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(kind, out var record);
        var catalogue = record != null ? record.m_pShopItemDataList : null;
        if (catalogue == null)
        {
            Log.Warning($"The vendor {EnumInfo<ECharacterType>.NameOf(kind)} sells nothing; its shop stays closed");
            return;
        }
        ShowShopPanel(catalogue, (int)kind, keepPartnerChoice);
    }

    public static string RefreshKeyOf(int shopId) => RefreshTimeKey + shopId.ToString(CultureInfo.InvariantCulture);
    public static string StockKeyOf(int shopId) => StockKey + shopId.ToString(CultureInfo.InvariantCulture);

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var catalogue = args != null && args.Length > 0 ? args[0] as List<ShopItemData> : null;
        m_iShopId = args != null && args.Length > 1 && args[1] is int id ? id : Lobby.LobbyShopOwnerId;
        if (CommonTool.IsCooldownOver(RefreshKeyOf(m_iShopId)))
        {
            CommonTool.SetCooldownEnd(RefreshKeyOf(m_iShopId), RefreshSeconds);
            DrawStock(catalogue, m_pShopItemDataList);
            SaveData();
        }
        else
        {
            m_sSaveData = Prefs.GetString(StockKeyOf(m_iShopId), "");
            if (!string.IsNullOrEmpty(m_sSaveData)) LoadStock(m_sSaveData, m_pShopItemDataList);
        }
        BindList(m_pShopItemDataList, 1);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(false);
        RefreshUI();
    }

    /// <summary>
    /// The catalogue's own entries, each kept when its rate is not below the mean of two draws: rate 1 always
    /// stays, rate 0 goes, 0.5 stays half the time. Purchases lower the catalogue's counts too, until the game closes.
    /// </summary>
    public static void DrawStock(List<ShopItemData>? catalogue, List<ShopItemData> into)
    {
        into.Clear();
        if (catalogue == null) return;
        into.AddRange(catalogue);
        for (int i = into.Count - 1; i >= 0; i--)
            if (into[i].m_fRate < CommonTool.RandomAverage(0f, 1f, 2)) into.RemoveAt(i);
    }

    /// <summary>
    /// Reads "kind|count_kind|count" into new entries limited to their counts (-9999 stays unlimited). An entry
    /// that is not two whole numbers, names no item kind or holds fewer than one is passed over with a warning.
    /// </summary>
    public static void LoadStock(string text, List<ShopItemData> into)
    {
        into.Clear();
        foreach (var entry in text.Split(EntrySeparator))
        {
            var fields = entry.Split(FieldSeparator);
            if (fields.Length != 2
                || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind)
                || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)
                || !Enum.IsDefined(typeof(EItemType), kind) || (EItemType)kind == EItemType.None || (count < 1 && count != ShopItemData.Unlimited))
            {
                Log.Warning($"The stored shop stock holds \"{entry}\", which is no item and count; it is passed over");
                continue;
            }
            into.Add(new ShopItemData { m_eItemType = (EItemType)kind, m_fRate = 1f, m_iMaxCount = count, m_iCurrentCount = count });
        }
    }

    /// <summary>The stock text of the list, in list order.</summary>
    public static void WriteStock(List<ShopItemData> list, StringBuilder into)
    {
        into.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) into.Append(EntrySeparator);
            into.Append((int)list[i].m_eItemType).Append(FieldSeparator).Append(list[i].m_iCurrentCount);
        }
    }

    /// <summary>Stores the stock as it stands; the detail box calls it after every purchase.</summary>
    public virtual void SaveData()
    {
        WriteStock(m_pShopItemDataList, m_pSaveBuilder);
        Prefs.SetString(StockKeyOf(m_iShopId), m_pSaveBuilder.ToString());
    }

    public override void Start()
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.Shop;
    }

    public override void RefreshUI()
    {
        if (m_pCoinText != null) m_pCoinText.text = HeroPanel.NumberText(AdUnlockData.Instance.m_iCoin);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.Shop;
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        var list = m_pShopItemDataList;
        if (m_pCellViewTemplate == null || dataIndex < 0 || dataIndex >= list.Count) return null;
        var row = (ShopRow)view.GetCellView(m_pCellViewTemplate);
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
