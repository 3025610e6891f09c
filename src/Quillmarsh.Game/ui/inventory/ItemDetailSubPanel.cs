/*
 * Fills and prices one item box. Each SetInfo overload stores its owner, shows the box and passes
 * the record to SetItem, which writes the name, description, icon and buttons and attaches the
 * slider listener. OnCountChanged then turns the slider value into a total price and is run both
 * by that listener and directly by the code that sets up the slider. The owner fields drive the
 * rest: they choose the price formula, the button set and the character whose attributes are
 * judged. Enabling the box registers it with UIManager and redraws the description, so the owner
 * and record may be read before SetItem runs.
 */
using System.Globalization;
using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Which action buttons a detail box offers.</summary>
[Flags]
public enum EDetailButtons
{
    /// <summary>
    /// The values are separate bits, so a set is built with | and tested with &amp;: Sell | Take is
    /// 4 | 16 = 20, which contains Sell but not Deposit.
    /// </summary>
    None = 0,
    Make = 1,
    BuyOrSale = 2,
    Sell = 4,
    Throw = 8,
    Take = 16,
    Deposit = 32,
}

/// <summary>
/// The detail box of one item: name, grade, icon, description with the unmet requirements in red, a quantity
/// with its price, and the actions the open panels allow. Every grid, the shop, the blacksmith and the work
/// table own one each; which owner is set and which panels are open decide its buttons and its prices.
/// </summary>
public partial class ItemDetailSubPanel : IndexGradeItemCellView
{
    /// <summary>
    /// Applied to the whole sale in OnCountChanged, not to each unit, so the fraction is cut off
    /// once per sale.
    /// </summary>
    public const float SaleRate = 0.3f;
    /// <summary>
    /// Ten pieces hold five requirements: after splitting on '^', pieces 1, 3, 5, 7 and 9 are the
    /// numbers and the even pieces are the text around them.
    /// </summary>
    public const int RequirementPieceCount = 10;
    /// <summary>Above this many units a recipe lists its lines, not its single units.</summary>
    public const int SingleUnitMaterialLimit = 5;
    public const string UnmetOpen = "<color=#FF0000>", UnmetClose = "</color>";

    public ShopPanel? m_pShopPanel;
    public StackItemContainer? m_pStackItemContainer;
    public BlackSmithPanel? m_pBlackSmithPanel;
    public WorkTablePanel? m_pWorkTablePanel;
    public Text? m_pNameText, m_pDescriptionText;
    /// <summary>
    /// When null, a sale shows 0 as its upper count and the equip button reads Equip.
    /// </summary>
    public StackItem? m_pStackItem;
    public ShopItemData? m_pShopItemData;
    public Slider? m_pBuyCountSlider;
    public Text? m_pTotalPriceText;
    public Text? m_pBuyOrSaleCountText;
    /// <summary>
    /// Rewritten by OnCountChanged for shop, grid and blacksmith boxes; a box owned only by a work
    /// table leaves it as it was.
    /// </summary>
    public int m_iTotalPrice;
    public GameObject? m_pBuyCommonShortcutGo, m_pSaleCommonShortcutGo;
    public GameObject? m_pBuyOrSaleCountGo;
    public GameObject? m_pBuyOrSaleButtonGo, m_pThrowButtonGo, m_pEquipButtonGo, m_pDepositButtonGo, m_pTakeButtonGo, m_pSwitchButtonGo, m_pSellButtonGo, m_pMakeButtonGo;
    public GameObject? m_pWorkTableCellGroupGo;
    public List<WorkTableCell> m_pWorkTableCellList = new();
    public Text? m_pEquipText, m_pMakeText, m_pThrowText, m_pDepositText, m_pSellText, m_pTakeText, m_pSwitchText;

    /// <summary>
    /// Created once and reused, so refilling the box does not allocate a new delegate each time.
    /// </summary>
    Action<float>? m_pCountChanged;
    readonly StringBuilder m_pBuilder = new();
    /// <summary>
    /// RawMaterialText clears and refills this list, and AppendRawMaterials reads it straight
    /// afterwards to fill the cells.
    /// </summary>
    readonly List<(EItemType kind, int count)> m_pMaterialEntries = new();
    /// <summary>
    /// Shared by all boxes, so a faulty description is logged once per item type however often it
    /// is redrawn, until the engine reset clears the set.
    /// </summary>
    static readonly HashSet<EItemType> s_warnedDescriptions = new();
    static readonly char[] s_pieceSeparator = { '^' };

    static ItemDetailSubPanel() => EngineReset.Register(static () => s_warnedDescriptions.Clear());

    public override void Awake()
    {
        // No row has index -1, so a first tap on row 0 cannot be mistaken for a repeated tap.
        m_iDataIndex = -1;
        if (m_pMakeText != null) m_pMakeText.text = Translation.Make;
        if (m_pThrowText != null) m_pThrowText.text = Translation.Throw;
        if (m_pDepositText != null) m_pDepositText.text = Translation.Deposit;
        if (m_pSellText != null) m_pSellText.text = Translation.Sell;
        if (m_pTakeText != null) m_pTakeText.text = Translation.Take;
        if (m_pSwitchText != null) m_pSwitchText.text = Translation.Switch;
    }

    public override void OnEnable()
    {
        var ui = UIManager.Instance;
        // The Contains check keeps the box in the list once, which matters because OnDisable
        // removes a single entry.
        if (ui != null && !ui.m_pItemDetailSubPanelList.Contains(this)) ui.m_pItemDetailSubPanelList.Add(this);
        // The character's attributes may have changed while the box was hidden, so the red marks
        // are worked out again.
        RefreshDescription();
    }

    public override void OnDisable()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.m_pItemDetailSubPanelList.Remove(this);
    }

    public bool IsShown => gameObject.activeSelf;
    public void Show() => gameObject.SetActive(true);
    public void Hide() => gameObject.SetActive(false);

    // ---- the four ways to show it ----

    /// <summary>A grid cell's stack; the whole stack is the quantity by default.</summary>
    public void SetInfo(int index, StackItemContainer container, StackItem stack)
    {
        // The owner is stored before Show because OnEnable redraws the description, and the
        // container decides whose attributes that redraw judges.
        m_pStackItemContainer = container;
        m_pStackItem = stack;
        Show();
        SetItem(index, stack.m_pItemInitial);
        // SetItem clears the record and hides the box when it is given null, so there is nothing
        // left to price.
        if (m_pItemInitial == null) return;
        SetSlider(stack.m_iCount, stack.m_iCount);
        // The counter appears only while the shop is open and there is something to choose;
        // otherwise the slider stays at the full stack.
        ActiveCount(IsOpen(EPanelType.ShopPanel) && stack.m_iCount > 1 && m_pItemInitial.m_iStackLimit > 1);
        OnCountChanged(SliderValue);
    }

    /// <summary>A blacksmith row: levelling up; the quantity is whatever the slider holds.</summary>
    public void SetInfo(int index, BlackSmithPanel panel, ItemInitial? record)
    {
        // A tap that closes the box stops here and leaves the previous record and index in place,
        // so a further tap on the same row opens it again.
        if (!ToggleForRow(index)) return;
        m_pBlackSmithPanel = panel;
        SetItem(index, record);
        ActiveCount(false);
    }

    /// <summary>A shop stock line.</summary>
    public void SetInfo(int index, ShopPanel panel, ItemInitial? record, ShopItemData line)
    {
        m_pShopPanel = panel;
        m_pShopItemData = line;
        if (!ToggleForRow(index)) return;
        SetItem(index, record);
        if (m_pItemInitial == null) return;
        // The range runs up to the stack limit, while the starting quantity is the record's
        // pick-up count.
        SetSlider(m_pItemInitial.m_iStackLimit, m_pItemInitial.m_ustPickUpCount);
        ActiveCount(m_pItemInitial.m_iStackLimit > 1);
        // SetItem has already priced the item with the slider's earlier value, so the price is
        // worked out again for the new range.
        OnCountChanged(SliderValue);
    }

    /// <summary>A work table row, with the list of its raw materials.</summary>
    public void SetInfo(int index, WorkTablePanel panel, ItemInitial? record)
    {
        if (!ToggleForRow(index)) return;
        m_pWorkTablePanel = panel;
        SetItem(index, record);
        if (m_pItemInitial == null) return;
        AppendRawMaterials(m_pItemInitial);
    }

    /// <summary>A second tap on the row already shown flips the box; any other tap shows it. False when it ends hidden.</summary>
    bool ToggleForRow(int index)
    {
        // Both conditions are needed: the index survives hiding, so a matching index on a hidden
        // box must open it.
        if (index == m_iDataIndex && IsShown)
        {
            Hide();
            return false;
        }
        Show();
        return true;
    }

    float SliderValue => m_pBuyCountSlider != null ? m_pBuyCountSlider.value : 1f;

    void SetSlider(float max, float value)
    {
        if (m_pBuyCountSlider == null) return;
        m_pBuyCountSlider.wholeNumbers = true;
        m_pBuyCountSlider.minValue = 1;
        m_pBuyCountSlider.maxValue = max;
        // The listener is not run here, so callers that need a fresh price call OnCountChanged
        // themselves.
        m_pBuyCountSlider.SetValueWithoutNotify(value);
    }

    void ActiveCount(bool on)
    {
        if (m_pBuyOrSaleCountGo != null) m_pBuyOrSaleCountGo.SetActive(on);
    }

    public void OnAdd()
    {
        // Assigning value, unlike SetValueWithoutNotify, lets the listener reprice the item. No
        // bound is checked here; the range is the one SetSlider gave the slider.
        if (m_pBuyCountSlider != null) m_pBuyCountSlider.value = m_pBuyCountSlider.value + 1;
    }

    public void OnSubtract()
    {
        if (m_pBuyCountSlider != null) m_pBuyCountSlider.value = m_pBuyCountSlider.value - 1;
    }

    public List<StackItem>? GetStackItemList() => m_pStackItemContainer != null ? m_pStackItemContainer.m_pStackItemList : null;

    static bool IsOpen(EPanelType type)
    {
        var ui = UIManager.Instance;
        return ui != null && ui.UIBaseIsActive(type);
    }

    bool OwnerIs(EPanelType type) => m_pStackItemContainer != null && m_pStackItemContainer.m_eUIType == type;

    // ---- the item ----

    public void SetItem(int index, ItemInitial? record)
    {
        if (m_pBuyCountSlider != null)
        {
            m_pCountChanged ??= OnCountChanged;
            // Clearing first keeps a single price listener however often the box is refilled. It
            // also drops any listener that other code added to this slider at run time.
            m_pBuyCountSlider.onValueChanged.RemoveAllListeners();
            m_pBuyCountSlider.onValueChanged.AddListener(m_pCountChanged);
        }
        if (record == null)
        {
            Hide();
            // The index is kept even without a record, but the box is hidden, so ToggleForRow
            // treats the next tap on this row as a request to show it.
            m_iDataIndex = index;
            m_pItemInitial = null;
            return;
        }
        m_iDataIndex = index;
        m_pItemInitial = record;
        Grade = record.m_eGrade;
        // The name is written only when the item type changes, so the text and the remembered type
        // must be updated together.
        if (m_eShownItemType != record.m_eItemType)
        {
            m_eShownItemType = record.m_eItemType;
            if (m_pNameText != null) m_pNameText.text = record.m_sName ?? "";
        }
        RefreshDescription();
        SetIconImageInfo();

        // Owner and record are already stored at this point; CurrentOwner reads the owner fields,
        // and only a yellow grade changes the blacksmith's result.
        var buttons = Buttons(CurrentOwner(), IsOpen(EPanelType.ShopPanel), IsOpen(EPanelType.DepositoryPanel), IsOpen(EPanelType.PartnerBackPackPanel),
            IsOpen(EPanelType.BlackSmithPanel), IsOpen(EPanelType.WorkTablePanel), record.m_eGrade == EGradeColor.Yellow);
        Active(m_pMakeButtonGo, (buttons & EDetailButtons.Make) != 0);
        Active(m_pBuyOrSaleButtonGo, (buttons & EDetailButtons.BuyOrSale) != 0);
        Active(m_pSellButtonGo, (buttons & EDetailButtons.Sell) != 0);
        Active(m_pThrowButtonGo, (buttons & EDetailButtons.Throw) != 0);
        Active(m_pTakeButtonGo, (buttons & EDetailButtons.Take) != 0);
        Active(m_pDepositButtonGo, (buttons & EDetailButtons.Deposit) != 0);

        // Equip and switch follow their own rule outside the flag set. An open shop removes them
        // except for a partner backpack's box, and an open blacksmith, a work table owner or a
        // depository owner removes them altogether.
        bool equipOrUse = !IsOpen(EPanelType.BlackSmithPanel) && m_pWorkTablePanel == null
            && (!IsOpen(EPanelType.ShopPanel) || OwnerIs(EPanelType.PartnerBackPackPanel))
            && !OwnerIs(EPanelType.DepositoryPanel);
        bool wearable = record.m_eEquipType != EEquipType.None;
        // At most one of the two buttons shows: equip for a record with an equip type, switch for
        // one without.
        Active(m_pEquipButtonGo, equipOrUse && wearable);
        Active(m_pSwitchButtonGo, equipOrUse && !wearable);
        if (equipOrUse && wearable && m_pEquipText != null)
            m_pEquipText.text = m_pStackItem != null && m_pStackItem.m_bEquip ? Translation.Unequip : Translation.Equip;
        OnCountChanged(SliderValue);
    }

    static void Active(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    /// <summary>Who owns the box, as the button rules tell boxes apart.</summary>
    public enum EDetailOwner { OtherGrid, DepositoryGrid, PartnerGrid, Shop, BlackSmith, WorkTable }

    EDetailOwner CurrentOwner()
    {
        // The order matters when several owner fields are set: the work table wins over the
        // blacksmith, the blacksmith over the shop, and the grids come last.
        if (m_pWorkTablePanel != null) return EDetailOwner.WorkTable;
        if (m_pBlackSmithPanel != null) return EDetailOwner.BlackSmith;
        if (m_pShopPanel != null) return EDetailOwner.Shop;
        if (OwnerIs(EPanelType.DepositoryPanel)) return EDetailOwner.DepositoryGrid;
        if (OwnerIs(EPanelType.PartnerBackPackPanel)) return EDetailOwner.PartnerGrid;
        return EDetailOwner.OtherGrid;
    }

    /// <summary>The button set: the first rule that the open panels and the owner meet decides.</summary>
    public static EDetailButtons Buttons(EDetailOwner owner, bool shop, bool depository, bool partner, bool blacksmith, bool workTable, bool yellow)
    {
        // Order is the rule here: with shop and depository both open, every box gets BuyOrSale and
        // the depository rule is not reached.
        if (shop) return EDetailButtons.BuyOrSale;
        // The same open panel gives opposite actions on its two sides: the depository's own box
        // offers Sell | Take, and a box of any other owner offers Deposit.
        if (depository) return owner == EDetailOwner.DepositoryGrid ? EDetailButtons.Sell | EDetailButtons.Take : EDetailButtons.Deposit;
        if (partner) return owner == EDetailOwner.PartnerGrid ? EDetailButtons.Take : EDetailButtons.Deposit;
        if (blacksmith) return yellow ? EDetailButtons.None : EDetailButtons.BuyOrSale;
        if (workTable) return owner == EDetailOwner.WorkTable ? EDetailButtons.Make : EDetailButtons.Sell;
        return EDetailButtons.Throw;
    }

    // ---- price and quantity ----

    public void OnCountChanged(float value)
    {
        // The branches are tried in order, shop, then grid, then blacksmith, and the first owner
        // found sets the formula, the upper count and the label. Buying and levelling up cost the
        // full price per unit: price 20 with 3 units gives 60.
        var record = m_pItemInitial;
        if (record == null) return;
        int n = (int)value;
        var inv = CultureInfo.InvariantCulture;
        if (m_pShopPanel != null)
        {
            m_iTotalPrice = record.m_iPrice * n;
            WritePrice(n, record.m_iStackLimit, Translation.CoinsPurchase, true);
        }
        else if (m_pStackItemContainer != null)
        {
            // The cast drops the fraction after multiplying: 5 units at price 3 give 15 * 0.3 =
            // 4.5, paid as 4. Rounding each unit first would pay 0.
            m_iTotalPrice = (int)(value * record.m_iPrice * SaleRate);
            WritePrice(n, m_pStackItem != null ? m_pStackItem.m_iCount : 0, Translation.CoinsForSale, false);
        }
        else if (m_pBlackSmithPanel != null)
        {
            m_iTotalPrice = record.m_iPrice * n;
            WritePrice(n, record.m_iStackLimit, Translation.LevelUp, true);
        }

        void WritePrice(int count, int of, string format, bool buying)
        {
            if (m_pBuyOrSaleCountText != null) m_pBuyOrSaleCountText.text = string.Format(inv, "{0}/{1}", count, of);
            if (m_pTotalPriceText != null) m_pTotalPriceText.text = string.Format(inv, format, m_iTotalPrice);
            Active(m_pBuyCommonShortcutGo, buying);
            Active(m_pSaleCommonShortcutGo, !buying);
        }
    }

    // ---- description ----

    /// <summary>The record's description; a requirement list shows each requirement the character misses in red.</summary>
    public void RefreshDescription()
    {
        var record = m_pItemInitial;
        if (record == null || m_pDescriptionText == null) return;
        m_pDescriptionText.text = DescriptionFor(record, JudgedCharacter(out var persist), persist);
    }

    /// <summary>The partner's for a partner grid's box, else the chosen character's stored record.</summary>
    CharacterInitial? JudgedCharacter(out CharacterPersist? persist)
    {
        // In a partner's grid both halves come from the live role, so the base values and the
        // added points belong to the same character.
        if (OwnerIs(EPanelType.PartnerBackPackPanel) && m_pStackItemContainer is BackPackPanel partner && partner.m_pRole != null)
        {
            persist = partner.m_pRole.m_pCharacterPersist;
            return partner.m_pRole.m_pInitialData;
        }
        var manager = PersistManager.Instance;
        // A missing manager or stored record gives null, and DescriptionFor then marks nothing
        // red.
        persist = manager != null ? manager.FindCharacterPersist(ChoosePartnerPanel.m_iSelectedId) : null;
        if (persist == null) return null;
        return StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(persist.m_eCharacterType, out var initial) ? initial : null;
    }

    public static string DescriptionFor(ItemInitial record, CharacterInitial? character, CharacterPersist? persist)
    {
        var text = record.m_sDescription ?? "";
        if (text.Length == 0 || text.IndexOf('^') < 0) return text;
        var pieces = text.Split(s_pieceSeparator);
        // Checked before any marking, because the odd pieces count as requirements only if all
        // five parse as integers.
        if (!WellFormed(pieces))
        {
            // A data fault: shown as written, reported once per kind.
            if (s_warnedDescriptions.Add(record.m_eItemType))
                Log.Warning($"The description of {EnumInfo<EItemType>.NameOf(record.m_eItemType)} has a malformed requirement list; it is shown as written");
            return text;
        }
        var builder = new StringBuilder(text.Length + 32);
        for (int i = 0; i < pieces.Length; i++)
        {
            // Only odd pieces below ten are judged; later pieces are copied unmarked. The '^'
            // separators are not written back, so "Need ^5^ of" becomes "Need 5 of", with the 5 in
            // red when unmet.
            bool unmet = i % 2 == 1 && i < RequirementPieceCount && character != null && persist != null && Unmet(i, record, character, persist);
            if (unmet) builder.Append(UnmetOpen);
            builder.Append(pieces[i]);
            if (unmet) builder.Append(UnmetClose);
        }
        return builder.ToString();
    }

    static bool WellFormed(string[] pieces)
    {
        // Ten pieces take at least nine '^' signs. A number that is empty or overflows an int also
        // makes the list malformed.
        if (pieces.Length < RequirementPieceCount) return false;
        for (int i = 1; i < RequirementPieceCount; i += 2)
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return false;
        return true;
    }

    /// <summary>
    /// The limit compared is the record's own field, not the number printed in the text, so the two
    /// must agree in the data. Mana is divided by 15 first: 45 mana with MaSP 2 gives 3 + 2 = 5,
    /// which misses a requirement of 6.
    /// </summary>
    static bool Unmet(int piece, ItemInitial record, CharacterInitial c, CharacterPersist p) => piece switch
    {
        1 => c.m_fStamina + p.SmSP < record.m_iStaminaSP,
        3 => c.m_fMana / 15f + p.MaSP < record.m_iManaSP,
        5 => c.m_iIntellect + p.ItSP < record.m_iIntellectSP,
        7 => c.m_iGlamour + p.GgSP < record.m_iGlamourSP,
        9 => c.m_iFortune + p.FtSP < record.m_iFortuneSP,
        _ => false,
    };

    // ---- raw materials ----

    void AppendRawMaterials(ItemInitial record)
    {
        // The counter is hidden next, so the quantity starts at 1 and the player has no visible
        // count to change.
        if (m_pBuyCountSlider != null) SetSlider(record.m_iStackLimit, 1);
        ActiveCount(false);
        Active(m_pWorkTableCellGroupGo, true);
        // Must run before the loop, since it fills the entries the cells are drawn from.
        var text = RawMaterialText(record, m_pWorkTableCellList.Count, m_pMaterialEntries, m_pBuilder);
        for (int i = 0; i < m_pWorkTableCellList.Count; i++)
        {
            var cell = m_pWorkTableCellList[i];
            if (i >= m_pMaterialEntries.Count)
            {
                cell.ActiveGO = false;
                continue;
            }
            var entry = m_pMaterialEntries[i];
            StaticInfo.Instance.m_pItemInitialData.TryGetValue(entry.kind, out var material);
            cell.ActiveGO = true;
            cell.m_pItemInitial = material;
            cell.Grade = material != null ? material.m_eGrade : EGradeColor.None;
            cell.Count = entry.count;
            cell.SetIconImageInfo();
        }
        // Appending relies on SetItem having just rewritten the description; calling this twice
        // without that would list the materials twice.
        if (m_pDescriptionText != null) m_pDescriptionText.text += text;
    }

    /// <summary>
    /// The entries a recipe shows (its lines above five units, else one entry per unit) and the names line, one
    /// name for each entry a cell shows. Without a recipe there are no entries.
    /// </summary>
    public static string RawMaterialText(ItemInitial record, int cellCount, List<(EItemType kind, int count)> entries, StringBuilder builder)
    {
        entries.Clear();
        builder.Clear();
        builder.Append(Translation.ItemDetailRawMaterial);
        var formula = record.m_pFormulaItemTypeList;
        if (formula == null) return builder.ToString();
        // The total is needed first because the choice holds for the whole recipe. Lines of 2 and
        // 3 make 5 units and become five entries of count 1; lines of 2 and 4 make 6 and stay two
        // entries with counts 2 and 4.
        int sum = 0;
        for (int i = 0; i < formula.Count; i++) sum += formula[i].m_iCount;
        for (int i = 0; i < formula.Count; i++)
        {
            if (sum > SingleUnitMaterialLimit) entries.Add((formula[i].m_eItemType, formula[i].m_iCount));
            else for (int u = 0; u < formula[i].m_iCount; u++) entries.Add((formula[i].m_eItemType, 1));
        }
        var table = StaticInfo.Instance.m_pItemInitialData;
        // Names stop at the number of cells, so the text names no material without a cell. A kind
        // with no row or no name falls back to its enum name.
        for (int i = 0; i < entries.Count && i < cellCount; i++)
        {
            string name = table.TryGetValue(entries[i].kind, out var row) && row.m_sName != null ? row.m_sName : EnumInfo<EItemType>.NameOf(entries[i].kind);
            builder.Append(name).Append(i == entries.Count - 1 ? "." : "、");
        }
        return builder.ToString();
    }
}
