/*
 * Fills one reusable recipe row and opens the detail box when it is tapped.
 * WorkTablePanel.GetCellView calls SetInfo whenever it hands out a row, so leftovers from an
 * earlier recipe have to be overwritten or hidden. SetInfo looks the kind up in the static item
 * table, fills the material cells, then asks the panel whether the item can be made. OnClick
 * relies on the panel, index and record stored by the last SetInfo.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// One recipe row: the item's name, grade frame and icon, its materials in small cells, and "Can make" in
/// green or "Materials required" in grey. A tap opens the panel's detail box on the item.
/// </summary>
public class WorkTableRow : IndexGradeActiveItemRowView
{
    public static readonly Color MaterialsRequiredColor = new(133f / 255f, 133f / 255f, 133f / 255f, 1f);
    /// <summary>
    /// The fourth value is alpha: 133/255 is about 0.52, so this green is half transparent while
    /// the grey is opaque.
    /// </summary>
    public static readonly Color CanMakeColor = new(6f / 255f, 229f / 255f, 25f / 255f, 133f / 255f);

    public Text? m_pNameText;
    public WorkTablePanel? m_pWorkTablePanel;
    public EItemType m_eItemType;
    public List<WorkTableCell> m_pWorkTableCellList = new();
    public Text? m_pWorkText;
    /// <summary>
    /// SetInfo reads these two instance fields, not the static defaults, so a row can carry its own
    /// colours.
    /// </summary>
    public Color m_vMaterialsRequiredColor = MaterialsRequiredColor;
    public Color m_vCanMakeColor = CanMakeColor;

    public void SetInfo(int index, EItemType kind, WorkTablePanel panel)
    {
        m_pWorkTablePanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_eItemType = kind;
        var table = StaticInfo.Instance.m_pItemInitialData;
        table.TryGetValue(kind, out m_pItemInitial);
        var record = m_pItemInitial;
        SetMaterialCells(record, table);
        if (record == null) return;

        Grade = record.m_eGrade;
        // The name is written only when the row changes to another item; a reload with the same
        // item skips it.
        if (m_eShownItemType != record.m_eItemType)
        {
            m_eShownItemType = record.m_eItemType;
            if (m_pNameText != null) m_pNameText.text = record.m_sName ?? "";
        }
        SetIconImageInfo();

        bool can = false;
        panel.OnMake(true, record, ref can);
        if (m_pWorkText == null) return;
        m_pWorkText.text = can ? Translation.CanMake : Translation.MaterialsRequired;
        m_pWorkText.color = can ? m_vCanMakeColor : m_vMaterialsRequiredColor;
    }

    /// <summary>Up to five units one cell each (2 wood and 1 stone: wood, wood, stone); above five, one cell per material with its count.</summary>
    void SetMaterialCells(ItemInitial? record, Dictionary<EItemType, ItemInitial> table)
    {
        var cells = m_pWorkTableCellList;
        var formula = record != null ? record.m_pFormulaItemTypeList : null;
        int units = 0;
        if (formula != null)
            for (int i = 0; i < formula.Count; i++) units += formula[i].m_iCount;
        // Units are summed over all materials: 3 + 2 gives 5 and fills five single cells, 4 + 2
        // gives 6 and fills two cells with counts.
        var shown = formula != null
            ? CommonTool.RefillSharedStackList(formula, units <= ItemDetailSubPanel.SingleUnitMaterialLimit)
            : null;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // Spare cells are hidden because a reused row may have shown more materials; materials
            // beyond the last cell are not shown.
            if (shown == null || i >= shown.Count)
            {
                cell.ActiveGO = false;
                continue;
            }
            var entry = shown[i];
            cell.ActiveGO = true;
            // A miss sets the record to null, so the grade below falls back to None.
            table.TryGetValue(entry.m_eItemType, out cell.m_pItemInitial);
            cell.SmallIconGrade = cell.m_pItemInitial != null ? cell.m_pItemInitial.m_eGrade : EGradeColor.None;
            cell.Count = entry.m_iCount;
            cell.SetIconImageInfo();
        }
    }

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        var panel = m_pWorkTablePanel;
        if (panel != null && panel.m_pItemDetailSubPanel != null) panel.m_pItemDetailSubPanel.SetInfo(m_iDataIndex, panel, m_pItemInitial);
    }
}
