using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The nine slot buttons along the bottom: the first nine stacks of the player's backpack with their icon
/// and one short label (a gun's "12/90", a stack's count, the body slot of worn equipment).
/// </summary>
public partial class InGamePanel
{
    public const int SlotCount = 9;

    public SmartButton? m_pButtonSlotZ, m_pButtonSlotY, m_pButtonSlotX, m_pButtonSlotW, m_pButtonSlotV, m_pButtonSlotU, m_pButtonSlotT, m_pButtonSlotS, m_pButtonSlotR;

    /// <summary>Slot frames Z to R, shown while a stack is there.</summary>
    public readonly bool[] m_pActiveSlot = { true, true, true, true, true, true, true, true, true };
    /// <summary>Slot buttons and their labels Z to R, as the scene made them until a refresh.</summary>
    public readonly bool[] m_pActiveButtonTextGo = new bool[SlotCount];

    // the label being built and the one each slot shows, so an unchanged refresh makes no text
    readonly StringBuilder m_pSlotLabelBuilder = new(16);
    readonly StringBuilder[] m_pSlotLabelShown = NewLabels();

    static StringBuilder[] NewLabels()
    {
        var labels = new StringBuilder[SlotCount];
        for (int i = 0; i < labels.Length; i++) labels[i] = new StringBuilder(16);
        return labels;
    }

    public SmartButton? SlotButton(int index) => index switch
    {
        0 => m_pButtonSlotZ,
        1 => m_pButtonSlotY,
        2 => m_pButtonSlotX,
        3 => m_pButtonSlotW,
        4 => m_pButtonSlotV,
        5 => m_pButtonSlotU,
        6 => m_pButtonSlotT,
        7 => m_pButtonSlotS,
        8 => m_pButtonSlotR,
        _ => null,
    };

    /// <summary>Shows or hides the frame (the button's parent) of slot 0 (Z) to 8 (R).</summary>
    public void ActiveSlot(int index, bool value)
    {
        if ((uint)index >= SlotCount || m_pActiveSlot[index] == value) return;
        m_pActiveSlot[index] = value;
        var button = SlotButton(index);
        var frame = button != null ? button.transform.parent : null;
        if (frame != null) frame.gameObject.SetActive(value);
    }

    /// <summary>Shows or hides the button of slot 0 (Z) to 8 (R) with its label.</summary>
    public void ActiveButtonTextGo(int index, bool value)
    {
        if ((uint)index >= SlotCount || m_pActiveButtonTextGo[index] == value) return;
        m_pActiveButtonTextGo[index] = value;
        var button = SlotButton(index);
        if (button == null) return;
        button.gameObject.SetActive(value);
        if (button.m_pText != null) button.m_pText.gameObject.SetActive(value);
    }

    public bool ActiveSlotZ { set => ActiveSlot(0, value); }
    public bool ActiveSlotY { set => ActiveSlot(1, value); }
    public bool ActiveSlotX { set => ActiveSlot(2, value); }
    public bool ActiveSlotW { set => ActiveSlot(3, value); }
    public bool ActiveSlotV { set => ActiveSlot(4, value); }
    public bool ActiveSlotU { set => ActiveSlot(5, value); }
    public bool ActiveSlotT { set => ActiveSlot(6, value); }
    public bool ActiveSlotS { set => ActiveSlot(7, value); }
    public bool ActiveSlotR { set => ActiveSlot(8, value); }
    public bool ActiveButtonTextZGo { set => ActiveButtonTextGo(0, value); }
    public bool ActiveButtonTextYGo { set => ActiveButtonTextGo(1, value); }
    public bool ActiveButtonTextXGo { set => ActiveButtonTextGo(2, value); }
    public bool ActiveButtonTextWGo { set => ActiveButtonTextGo(3, value); }
    public bool ActiveButtonTextVGo { set => ActiveButtonTextGo(4, value); }
    public bool ActiveButtonTextUGo { set => ActiveButtonTextGo(5, value); }
    public bool ActiveButtonTextTGo { set => ActiveButtonTextGo(6, value); }
    public bool ActiveButtonTextSGo { set => ActiveButtonTextGo(7, value); }
    public bool ActiveButtonTextRGo { set => ActiveButtonTextGo(8, value); }

    /// <summary>Slot <paramref name="index"/> shows the stack, or stands empty without one; an index outside 0..8 changes nothing.</summary>
    public void RefreshInfoSlot(StackItem? stack, int index)
    {
        if ((uint)index >= SlotCount) return;
        var button = SlotButton(index);
        ActiveSlot(index, stack != null);
        ActiveButtonTextGo(index, button != null && RefreshSlotButton(button, stack, index));
    }

    /// <summary>Puts the stack's icon and label on the button; answers whether the button and label are to show.</summary>
    public bool RefreshSlotButton(SmartButton button, StackItem? stack) => RefreshSlotButton(button, stack, -1);

    bool RefreshSlotButton(SmartButton button, StackItem? stack, int index)
    {
        if (stack == null || stack.m_eItemType == EItemType.None) return false;
        var initial = stack.m_pItemInitial;
        if (initial == null)
        {
            var table = StaticInfo.Instance.m_pItemInitialData;
            if (!table.TryGetValue(stack.m_eItemType, out initial)) return false;
        }
        var kind = initial.m_eAssetItemType;
        if (button.m_eAssetItemTypeCache != kind)
        {
            button.m_eAssetItemTypeCache = kind;
            if (button.m_pImage != null) button.m_pImage.sprite = AssetCache.GetItemIcon(kind);
        }

        var label = m_pSlotLabelBuilder.Clear();
        bool show = true;
        if (initial.m_eEquipType == EEquipType.None)
        {
            var consumed = initial.m_eConsumeItemType;
            if (consumed == EItemType.AmmoArrow) { }
            else if (consumed != EItemType.None)
            {
                var item = stack.m_pItem;
                TextBuilderTool.AppendInt(label, item != null ? item.m_pCurrentData.m_iMagAmmo : 0, 0, ' ', 10);
                label.Append('/');
                TextBuilderTool.AppendInt(label, CountBackPackItems(consumed), 0, ' ', 10);
            }
            else
            {
                if (stack.m_iCount != 1) TextBuilderTool.AppendInt(label, stack.m_iCount, 0, ' ', 10);
                show = stack.m_iCount > 0;
            }
        }
        else if (stack.m_bEquip) label.Append(EquipSlotText(initial.m_eEquipType));
        ShowLabel(button, label, index);
        return show;
    }

    void ShowLabel(SmartButton button, StringBuilder label, int index)
    {
        if (button.m_pText == null) return;
        if (index >= 0)
        {
            var shown = m_pSlotLabelShown[index];
            if (shown.Equals(label) && ReferenceEquals(button.m_pText.text, m_pSlotLabelText[index])) return;
            shown.Clear().Append(label);
            button.m_pText.text = m_pSlotLabelText[index] = label.ToString();
            return;
        }
        button.m_pText.text = label.ToString();
    }

    readonly string?[] m_pSlotLabelText = new string?[SlotCount];

    /// <summary>The body slot a worn item sits on, in the display language.</summary>
    public static string EquipSlotText(EEquipType slot) => slot switch
    {
        EEquipType.Head => Translation.Head,
        EEquipType.Arm => Translation.Hand,
        EEquipType.Chest => Translation.Chest,
        EEquipType.Foot => Translation.Feet,
        EEquipType.Shield => Translation.Shield,
        EEquipType.Bag => Translation.Back,
        _ => "",
    };

    /// <summary>How many of a kind the player carries over all backpack stacks; 0 without a player.</summary>
    public int CountBackPackItems(EItemType kind)
    {
        var player = Player();
        if (player == null) return 0;
        var list = player.m_pBackPackDataList;
        int sum = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_eItemType == kind) sum += list[i].m_iCount;
        return sum;
    }
}
