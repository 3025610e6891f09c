using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Base of the list panels: it binds a collection to the panel's recycling list view and answers its
/// questions (how many rows, how tall, which row for a data index). Rows are copies of the row template.
/// </summary>
public class ScrollViewUIBase : UIBase, IListViewDataSource
{
    public RecyclingListView? m_pListView;
    public ListCellView? m_pCellViewTemplate;
    public float m_fCellViewSize;
    public ICollection? m_pListData;
    public int m_iNumberOfCellsPerRow = 1;

    /// <summary>The template's layout group gives the list its margins and spacing; the template then waits, hidden, under the list view.</summary>
    public override void Awake()
    {
        base.Awake();
        if (m_pListView == null || m_pCellViewTemplate == null) return;
        var parent = m_pCellViewTemplate.transform.parent;
        var group = parent == null ? null : parent.GetComponent<LayoutGroup>();
        if (group != null) m_pListView.CopyLayoutFrom(group);
        m_pCellViewTemplate.transform.SetParent(m_pListView.transform, false);
        m_pCellViewTemplate.gameObject.SetActive(false);
    }

    /// <summary>Binds the collection; the list view rebuilds its rows on its next step.</summary>
    public void BindList(ICollection list, int cellsPerRow)
    {
        m_iNumberOfCellsPerRow = cellsPerRow;
        var layout = m_pCellViewTemplate == null ? null : m_pCellViewTemplate.GetComponent<LayoutElement>();
        m_fCellViewSize = layout == null ? 0f : layout.minHeight;
        m_pListData = list;
        if (m_pListView != null) m_pListView.dataSource = this;
    }

    public virtual int GetNumberOfCells(RecyclingListView view)
    {
        if (m_pListData == null) return 0;
        int count = m_pListData.Count;
        if (m_iNumberOfCellsPerRow == 1) return count;
        return (int)MathF.Ceiling(count / (float)m_iNumberOfCellsPerRow);
    }

    public virtual float GetCellViewSize(RecyclingListView view, int dataIndex) => m_fCellViewSize;

    public virtual ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex) => null;
}
