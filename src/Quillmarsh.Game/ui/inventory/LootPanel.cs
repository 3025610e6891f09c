using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What a match earned, seven entries to a row; hiding it runs the opener's continuation.</summary>
public partial class LootPanel : ScrollViewUIBase
{
    public const int CellsPerRow = 7;

    /// <summary>Run when the panel is hidden; the opener sets it after opening. It stays set after it runs.</summary>
    public Action? m_pCallBackAction;
    public List<LootEntry> m_pStackUnitBaseList = new();
    public Text? m_pTitleNameText;

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        m_pStackUnitBaseList = LootRow.EntriesOf(args);
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.CombatResults;
        BindList(m_pStackUnitBaseList, CellsPerRow);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null) return null;
        var row = (LootRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex * CellsPerRow, m_pStackUnitBaseList);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var next = m_pCallBackAction;
        if (next != null) next();
    }
}
