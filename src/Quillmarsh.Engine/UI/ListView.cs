using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>What a recycling list view asks of its owner.</summary>
public interface IListViewDataSource
{
    int GetNumberOfCells(RecyclingListView view);
    float GetCellViewSize(RecyclingListView view, int dataIndex);
    /// <summary>The row for a data index, normally <c>view.GetCellView(template)</c> filled for that index.</summary>
    ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex);
}

/// <summary>A row of a recycling list view. A recycled row keeps its own fields, so a refill can skip work.</summary>
public class ListCellView : Behaviour
{
    public string cellIdentifier = "";
    public int cellIndex;
    public int dataIndex;
    public bool active;
    [NonSerialized] internal ListCellView? m_template;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Called by <see cref="RecyclingListView.RefreshActiveCellViews"/>.</summary>
    public virtual void RefreshCellView() { }
}

/// <summary>
/// A vertical list that keeps only the rows in view, making them from a template and reusing them as
/// they scroll out. Rows are placed from the top with the inner margins and spacing; scrolling (drag and
/// wheel, clipped to the viewport) goes through the ScrollRect on the same object. Setting the data source
/// rebuilds the rows on the next step.
/// </summary>
public sealed class RecyclingListView : Behaviour
{
    public RectOffset padding = new();
    public float spacing;
    /// <summary>Extra rows kept beyond each edge of the viewport.</summary>
    public int extraRows = 1;

    [NonSerialized] IListViewDataSource? m_source;
    [NonSerialized] bool m_reloadPending;
    [NonSerialized] readonly List<float> m_offsets = new();
    [NonSerialized] readonly List<float> m_sizes = new();
    [NonSerialized] readonly List<ListCellView> m_active = new();
    [NonSerialized] readonly Dictionary<ListCellView, Stack<ListCellView>> m_pool = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] ScrollRect? m_scroll;
    [NonSerialized] int m_created;

    public IListViewDataSource? dataSource
    {
        get => m_source;
        set { m_source = value; m_reloadPending = true; }
    }

    public ScrollRect scrollRect
    {
        get
        {
            if (m_scroll == null) m_scroll = gameObject.GetComponent<ScrollRect>();
            return m_scroll != null ? m_scroll : throw new InvalidOperationException($"The list view '{name}' needs a ScrollRect with a content");
        }
    }
    RectTransform Content
    {
        get
        {
            var content = scrollRect.content;
            return content != null ? content : throw new InvalidOperationException($"The list view '{name}' has no content");
        }
    }

    public int NumberOfCells => m_sizes.Count;
    /// <summary>How many row objects were ever made (rows are reused, so this stays near the rows in view).</summary>
    public int createdCellViews => m_created;

    /// <summary>Copies the inner margins and spacing of a layout group (the template's parent in an asset).</summary>
    public void CopyLayoutFrom(LayoutGroup group)
    {
        padding = new RectOffset(group.padding.left, group.padding.right, group.padding.top, group.padding.bottom);
        spacing = group.spacing;
    }

    /// <summary>Interface units scrolled from the top.</summary>
    public float ScrollPosition
    {
        get => Content.anchoredPosition.Y;
        set => scrollRect.verticalNormalizedPosition = ScrollRange <= 0 ? 1 : 1 - Math.Clamp(value / ScrollRange, 0, 1);
    }

    float ScrollRange => Math.Max(0, ContentHeight - scrollRect.viewRect.rect.height);

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float NormalizedScrollPosition
    {
        get => ScrollRange <= 0 ? 0 : Math.Clamp(ScrollPosition / ScrollRange, 0, 1);
        set => ScrollPosition = value * ScrollRange;
    }

    float ContentHeight => m_sizes.Count == 0 ? padding.vertical : m_offsets[^1] + m_sizes[^1] + padding.bottom;

    /// <summary>A row made from the template: a recycled one when there is one, else a new copy.</summary>
    public ListCellView GetCellView(ListCellView template)
    {
        if (m_pool.TryGetValue(template, out var stack) && stack.Count > 0)
        {
            var reused = stack.Pop();
            if (reused.IsAlive) return reused;
        }
        var copy = Instantiate(template, Content);
        copy.m_template = template;
        m_created++;
        return copy;
    }

    /// <summary>Rebuilds every row; the list then stands at the given normalised position (0 top, 1 bottom).</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        m_reloadPending = false;
        for (int i = m_active.Count - 1; i >= 0; i--) Recycle(m_active[i]);
        m_active.Clear();
        m_offsets.Clear();
        m_sizes.Clear();
        int n = m_source?.GetNumberOfCells(this) ?? 0;
        float y = padding.top;
        for (int i = 0; i < n; i++)
        {
            float s = Math.Max(0, m_source!.GetCellViewSize(this, i));
            m_offsets.Add(y);
            m_sizes.Add(s);
            y += s + spacing;
        }
        var content = Content;
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, content.anchoredPosition.Y), new Vector2(0, ContentHeight));
        NormalizedScrollPosition = Math.Clamp(scrollPositionFactor, 0, 1);
        Refresh();
    }

    /// <summary>The rows now shown, in data order.</summary>
    public void GetActiveCellViews(List<ListCellView> result)
    {
        result.Clear();
        result.AddRange(m_active);
    }

    public void RefreshActiveCellViews()
    {
        for (int i = 0; i < m_active.Count; i++) m_active[i].RefreshCellView();
    }

    public override void LateUpdate()
    {
        if (m_reloadPending) ReloadData(0f);
        else Refresh();
    }

    void Recycle(ListCellView cell)
    {
        cell.active = false;
        if (!cell.IsAlive) return;
        cell.gameObject.SetActive(false);
        var key = cell.m_template != null ? cell.m_template : cell;
        if (!m_pool.TryGetValue(key, out var stack)) m_pool[key] = stack = new Stack<ListCellView>();
        stack.Push(cell);
    }

    /// <summary>Keeps the rows that overlap the viewport (and a margin), recycling the others.</summary>
    void Refresh()
    {
        if (m_source == null || m_scroll == null && gameObject.GetComponent<ScrollRect>() == null) return;
        int n = m_sizes.Count;
        float top = ScrollPosition, bottom = top + scrollRect.viewRect.rect.height;
        int first = Find(top), last = Find(bottom);
        first = Math.Max(0, first - extraRows);
        last = Math.Min(n - 1, last + extraRows);
        for (int i = m_active.Count - 1; i >= 0; i--)
        {
            var c = m_active[i];
            if (c.dataIndex < first || c.dataIndex > last || !c.IsAlive) { Recycle(c); m_active.RemoveAt(i); }
        }
        if (n == 0) return;
        int k = 0;
        for (int i = first; i <= last; i++)
        {
            while (k < m_active.Count && m_active[k].dataIndex < i) k++;
            if (k < m_active.Count && m_active[k].dataIndex == i) continue;
            var cell = m_source.GetCellView(this, i, i);
            if (cell == null) continue;
            Place(cell, i);
            m_active.Insert(k, cell);
        }
    }

    void Place(ListCellView cell, int i)
    {
        cell.dataIndex = i;
        cell.cellIndex = i;
        cell.active = true;
        var rt = cell.rectTransform;
        if (rt.parent != Content) rt.SetParent(Content, false);
        rt.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2((padding.left - padding.right) * 0.5f, -m_offsets[i]), new Vector2(-padding.horizontal, m_sizes[i]));
        if (!cell.gameObject.activeSelf) cell.gameObject.SetActive(true);
    }

    /// <summary>The row at a distance from the top (binary search over the row offsets).</summary>
    int Find(float y)
    {
        int lo = 0, hi = m_offsets.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (m_offsets[mid] <= y) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
