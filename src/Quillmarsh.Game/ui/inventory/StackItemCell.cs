/*
 * Draws one slot of a stack grid and handles taps on it. A row passes index, stack and container
 * to SetInfo, which writes through setters that compare with the last value written, so Awake must
 * first read the real state of the objects. OnClick works on the slot last filled in and on the
 * static selection in StackItemContainer, which the grids share. With a selection present it
 * checks equipped bags, swaps, settles what crossed between grids and then redraws the open grids.
 * Drawing also touches data: outside a backpack panel SetInfo clears the stack's equipped flag.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The cell of one slot. Every shown part is cached, so refilling a row writes only what changed. A tap selects
/// the stack, and a tap on another cell with a stack selected exchanges the two cells' contents, across grids too.
/// </summary>
public class StackItemCell : IndexGradeStackItemCellView
{
    public Text? m_pNameText;
    public Text? m_pCountText;
    public GameObject? m_pContainer;
    public GameObject? m_pBackGroundGo;
    public GameObject? m_pSelectedImageGo;
    public Text? m_pEquipTypeText;
    public Text? m_pEndureText;
    public Image? m_pWarnningImage;
    public GameObject? m_pWarnningImageGo;
    public StackItemContainer? m_pStackItemContainer;
    public GameObject? m_pCountTextGo;
    public bool m_bHasEquipTypeText;
    /// <summary>
    /// Last state written to each object. Code that switches one of these objects directly leaves
    /// its flag stale, and the setter may then skip a needed write.
    /// </summary>
    public bool m_bActiveContainerGo, m_bActiveBackGroundGo, m_bActiveCountTextGo, m_bActiveEquipTypeTextGo, m_bActiveEndureTextGo, m_bActiveSelectedImageGo;
    /// <summary>
    /// -1 matches no drawn count, since SetInfo returns before writing a count of zero or less, so
    /// the first real count is written.
    /// </summary>
    public int m_iStringCountText = -1, m_iStringEndureText = -1;
    public EEquipType m_eEquipType;

    /// <summary>
    /// Shared by the cells and keyed by number alone, so each prefix needs its own dictionary.
    /// </summary>
    static readonly Dictionary<int, string> s_countTexts = new(), s_numberTexts = new();

    /// <summary>
    /// Seeds the flags from the scene. Without this an object that starts active would keep the
    /// default flag false, and a first write of false would return early and leave it visible.
    /// </summary>
    public override void Awake()
    {
        m_bActiveContainerGo = m_pContainer != null && m_pContainer.activeSelf;
        m_bActiveBackGroundGo = m_pBackGroundGo != null && m_pBackGroundGo.activeSelf;
        m_bActiveSelectedImageGo = m_pSelectedImageGo != null && m_pSelectedImageGo.activeSelf;
        if (m_pCountText != null)
        {
            m_pCountTextGo = m_pCountText.gameObject;
            m_bActiveCountTextGo = m_pCountTextGo.activeSelf;
        }
        m_bHasEquipTypeText = m_pEquipTypeText != null;
        if (m_pEquipTypeText != null) m_bActiveEquipTypeTextGo = m_pEquipTypeText.gameObject.activeSelf;
        if (m_pEndureText != null) m_bActiveEndureTextGo = m_pEndureText.gameObject.activeSelf;
        if (m_pWarnningImage != null) m_pWarnningImageGo = m_pWarnningImage.gameObject;
    }

    public bool ActiveContainerGo
    {
        set
        {
            if (m_bActiveContainerGo == value) return;
            m_bActiveContainerGo = value;
            if (m_pContainer != null) m_pContainer.SetActive(value);
        }
    }

    public bool ActiveBackGroundGo
    {
        set
        {
            if (m_bActiveBackGroundGo == value) return;
            m_bActiveBackGroundGo = value;
            if (m_pBackGroundGo != null) m_pBackGroundGo.SetActive(value);
        }
    }

    public bool ActiveCountTextGo
    {
        set
        {
            if (m_bActiveCountTextGo == value) return;
            m_bActiveCountTextGo = value;
            if (m_pCountTextGo != null) m_pCountTextGo.SetActive(value);
        }
    }

    public bool ActiveEquipTypeTextGo
    {
        set
        {
            if (m_bActiveEquipTypeTextGo == value) return;
            m_bActiveEquipTypeTextGo = value;
            if (m_pEquipTypeText != null) m_pEquipTypeText.gameObject.SetActive(value);
        }
    }

    public bool ActiveEndureTextGo
    {
        set
        {
            if (m_bActiveEndureTextGo == value) return;
            m_bActiveEndureTextGo = value;
            if (m_pEndureText != null) m_pEndureText.gameObject.SetActive(value);
        }
    }

    public bool ActiveSelectedImageGo
    {
        set
        {
            if (m_bActiveSelectedImageGo == value) return;
            m_bActiveSelectedImageGo = value;
            if (m_pSelectedImageGo != null) m_pSelectedImageGo.SetActive(value);
        }
    }

    public int StringCountText
    {
        set
        {
            if (m_iStringCountText == value) return;
            m_iStringCountText = value;
            if (m_pCountText != null) m_pCountText.text = Cached(s_countTexts, value, "x");
        }
    }

    public int StringEndureText
    {
        set
        {
            if (m_iStringEndureText == value) return;
            m_iStringEndureText = value;
            if (m_pEndureText != null) m_pEndureText.text = Cached(s_numberTexts, value, "");
        }
    }

    public EEquipType EquipType
    {
        set
        {
            if (m_eEquipType == value) return;
            m_eEquipType = value;
            var word = EquipWord(value);
            // A kind without a word leaves the old text in place.
            if (word != null && m_pEquipTypeText != null) m_pEquipTypeText.text = word;
        }
    }

    /// <summary>The slot word an equipped stack shows; none for a kind without a place.</summary>
    public static string? EquipWord(EEquipType type) => type switch
    {
        EEquipType.Head => Translation.Head,
        EEquipType.Arm => Translation.Hand,
        EEquipType.Chest => Translation.Chest,
        EEquipType.Foot => Translation.Feet,
        EEquipType.Shield => Translation.Shield,
        EEquipType.Bag => Translation.Back,
        _ => null,
    };

    static string Cached(Dictionary<int, string> cache, int value, string prefix)
    {
        if (!cache.TryGetValue(value, out var text))
        {
            text = prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Past 1024 entries the text is still built and returned but no longer stored, which
            // bounds memory. A count of 12 with prefix "x" gives "x12".
            if (cache.Count < 1024) cache.Add(value, text);
        }
        return text;
    }

    /// <summary>
    /// Fills the cell for one slot. A null stack means a place past the end of the list and loses
    /// its background; an empty slot still has a stack object, so it keeps the background and can
    /// be tapped as a target.
    /// </summary>
    public void SetInfo(int index, StackItem? stack, StackItemContainer container)
    {
        ActiveBackGroundGo = stack != null;
        m_pStackItemContainer = container;
        m_iDataIndex = index;
        if (stack == null)
        {
            m_pStackItem = null;
            RefreshSelected();
            Grade = EGradeColor.None;
            return;
        }
        m_pStackItem = stack;
        // Runs after m_pStackItem is set because it compares that field with the selection.
        RefreshSelected();
        var initial = stack.m_pItemInitial;
        if (stack.m_iCount <= 0 || initial == null)
        {
            ActiveContainerGo = false;
            Grade = EGradeColor.None;
            return;
        }
        ActiveContainerGo = true;
        StringCountText = stack.m_iCount;
        // A count of 1 is written as "x1" but stays hidden; 2 and above show.
        ActiveCountTextGo = stack.m_iCount > 1;
        Grade = initial.m_eGrade;
        ActiveEndureTextGo = false;
        if (m_bHasEquipTypeText && container is BackPackPanel)
        {
            ActiveEquipTypeTextGo = stack.m_bEquip;
            if (stack.m_bEquip) EquipType = initial.m_eEquipType;
            else m_eEquipType = EEquipType.None;
        }
        else stack.m_bEquip = false;
        // The name is rewritten when the kind changes; a new count of the same kind leaves it
        // alone.
        if (m_eShownItemType != stack.m_eItemType)
        {
            m_eShownItemType = stack.m_eItemType;
            if (m_pNameText != null) m_pNameText.text = initial.m_sName ?? "";
        }
        SetIconImageInfo();
    }

    /// <summary>
    /// Compares by reference, so a second stack of the same kind is not highlighted too.
    /// </summary>
    void RefreshSelected() => ActiveSelectedImageGo = m_pStackItem != null && ReferenceEquals(m_pStackItem, StackItemContainer.m_pSelectedStackItem);

    /// <summary>Shows or hides the red bag-slot overlay.</summary>
    public void SetWarnning(bool on, Color color)
    {
        if (m_pWarnningImage != null) m_pWarnningImage.color = color;
        if (m_pWarnningImageGo != null) m_pWarnningImageGo.SetActive(on);
    }

    /// <summary>Selects, deselects or exchanges; a move between grids checks the bag rule before anything moves.</summary>
    public virtual void OnClick()
    {
        if (!StackItem.IsPlayerAbleToAct() || this is MakeStackItemCell) return;
        var container = m_pStackItemContainer;
        var mine = m_pStackItem;
        if (container == null || mine == null) return;
        var ui = UIManager.Instance;
        var backpack = ui != null ? ui.GetActiveUIBase<StackItemContainer>(EPanelType.BackPackPanel) : null;
        StackItemContainer? other = null;
        if (ui != null)
        {
            other = ui.GetActiveUIBase<StackItemContainer>(EPanelType.DepositoryPanel);
            // The partner's backpack is looked up when no depository is active, so one second grid
            // at most is refreshed beside the backpack.
            if (other == null) other = ui.GetActiveUIBase<StackItemContainer>(EPanelType.PartnerBackPackPanel);
        }
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();

        var sel = StackItemContainer.m_pSelectedStackItem;
        // Two slots count as crossing when exactly one of them belongs to the player's backpack.
        bool cross = sel != null && sel.m_bOwnerIsBackPack != mine.m_bOwnerIsBackPack;
        // Has to come before Swap: a refusal returns with both slots and the selection unchanged.
        if (cross && !BagRuleAllowsExchange(container.m_pStackItemList, mine, sel!)) return;

        bool exchanged = sel != null;
        // Tapping the selected stack again also comes here, with the same slot on both sides;
        // cross is then false and the selection ends as null, which deselects it.
        if (exchanged) StackItem.Swap(sel, mine);
        if (cross) SettleCrossGrid(mine, sel!);

        // An exchange ends the selection. With nothing selected before, a filled slot becomes the
        // selection and an empty one leaves it null.
        StackItemContainer.m_pSelectedStackItem = !exchanged && mine.m_eItemType != EItemType.None ? mine : null;
        var detail = container.m_pItemDetailSubPanel;
        if (detail != null)
        {
            if (ReferenceEquals(StackItemContainer.m_pSelectedStackItem, mine)) detail.SetInfo(m_iDataIndex, container, mine);
            else detail.Hide();
        }
        RefreshAfterTap(backpack, exchanged);
        RefreshAfterTap(other, exchanged);
        // A container that is neither of the two panels above has not been redrawn yet.
        if (!ReferenceEquals(container, backpack) && !ReferenceEquals(container, other)) container.RefreshUI();
    }

    static void RefreshAfterTap(StackItemContainer? panel, bool exchanged)
    {
        if (panel == null) return;
        if (exchanged) panel.HideDetail();
        panel.RefreshUI();
    }

    /// <summary>False (after the flash and the message) when either equipped bag would take away slots that hold something.</summary>
    static bool BagRuleAllowsExchange(List<StackItem> mineList, StackItem mine, StackItem sel)
    {
        // Kept rather than returned at once, so that when both bags are refused both grids flash
        // but the message appears once.
        int mineCheck = 0;
        if (mine.m_bEquip)
        {
            mineCheck = BagItem.DecreaseSpaceCheck(mineList, mine);
            if (mineCheck == -1) BackPackPanel.ShowWarnningCell(mineList, mine);
        }
        if (sel.m_bEquip)
        {
            var selList = sel.GetPanelList();
            if (selList != null && BagItem.DecreaseSpaceCheck(selList, sel) == -1)
            {
                BackPackPanel.ShowWarnningCell(selList, sel);
                GameUi.ShowPopMessage(Translation.ThereAreItemsInTheBackpackGrid);
                return false;
            }
        }
        if (mineCheck == -1)
        {
            GameUi.ShowPopMessage(Translation.ThereAreItemsInTheBackpackGrid);
            return false;
        }
        return true;
    }

    /// <summary>After a move between grids: bags shrink the grid they left, items leave the hands, and armour entering a backpack is put on when it is an upgrade.</summary>
    static void SettleCrossGrid(StackItem mine, StackItem sel)
    {
        // After Swap, mine holds what sel held and the reverse, so each slot's contents are
        // matched with the other slot's list.
        var mineList = mine.GetPanelList();
        var selList = sel.GetPanelList();
        // Must run before the items are collected and the flags cleared: CollectItem nulls
        // m_pItem, which would let a stack with a live item pass this test, and a cleared m_bEquip
        // would skip the shrinking.
        if (mine.m_bEquip && mine.m_pItem == null && selList != null) BagItem.DecreaseSpace(selList, mine);
        if (sel.m_bEquip && sel.m_pItem == null && mineList != null) BagItem.DecreaseSpace(mineList, sel);
        // Tests the slot the contents came from: what leaves a character's grid is collected, what
        // leaves a depository is not.
        if (HeldByCharacter(sel)) CollectItem(mine);
        if (HeldByCharacter(mine)) CollectItem(sel);
        // Both arrive unequipped, so the toggle in AutoEquip starts from a slot that is not worn.
        mine.m_bEquip = false;
        sel.m_bEquip = false;
        AutoEquip(mine);
        AutoEquip(sel);
    }

    /// <summary>
    /// True for the player's and the partner's backpack; the partner panel sets the second flag and
    /// clears the first.
    /// </summary>
    static bool HeldByCharacter(StackItem slot) => slot.m_bOwnerIsBackPack || slot.m_bOwnerIsPartnerBackPack;

    static void CollectItem(StackItem slot)
    {
        var item = slot.m_pItem;
        if (item == null) return;
        item.CollectInBackPack();
        // Drops the reference so the slot no longer points at the collected item.
        slot.m_pItem = null;
    }

    /// <summary>Puts the slot's armour on when it holds an upgrade and belongs to a character's backpack.</summary>
    public static void AutoEquip(StackItem? slot)
    {
        if (slot == null || slot.m_eItemType == EItemType.None || !HeldByCharacter(slot)) return;
        var list = slot.GetPanelList();
        // List and role both come from the slot, so armour moved to a partner is compared with and
        // put on that partner.
        if (list != null && StackItem.CanAutoEquip(list, slot, true)) StackItem.ToggleEquip(slot, list, slot.GetPanelRole());
    }
}
