using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// "Obtain": what the player just received, for three seconds of game time after the last show. A new show
/// replaces the entries and starts the three seconds again; there is no queue.
/// </summary>
public class LootMessage : ScrollViewUIBase
{
    public const float ShowSeconds = 3f;
    public static readonly Vector2 BottomPosition = new(0f, -280f), OtherPosition = new(0f, -80f);

    public List<LootEntry> m_pStackUnitBaseList = new();
    public Text? m_pTitleNameText;
    public Clock m_pClock = new(ShowSeconds);
    public RectTransform? m_pScrollViewRect;

    /// <summary>
    /// Shows the entries, or, while the message is up, puts them in its place and starts the three seconds again
    /// (the manager would drop a second show of a shown panel).
    /// </summary>
    public static void Show(List<LootEntry> list, EMessagePosition position)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        var args = new object[] { list, position };
        var shown = ui.GetActiveUIBase<LootMessage>(EPanelType.LootMessage);
        if (shown != null) shown.InitArgs(args);
        else ui.ShowSurface(EPanelType.LootMessage, args);
    }

    public override void InitArgs(object[]? args)
    {
        if (m_pScrollViewRect != null) m_pScrollViewRect.anchoredPosition = IsBottom(args) ? BottomPosition : OtherPosition;
        m_pStackUnitBaseList = LootRow.EntriesOf(args);
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.Obtain;
        BindList(m_pStackUnitBaseList, LootPanel.CellsPerRow);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
        m_pClock.Begin();
        transform.SetAsLastSibling();
    }

    /// <summary>The second argument names the place, as the enumeration or by its name.</summary>
    static bool IsBottom(object[]? args)
    {
        if (args == null || args.Length < 2) return false;
        return args[1] switch
        {
            EMessagePosition position => position == EMessagePosition.Bottom,
            string name => name == nameof(EMessagePosition.Bottom),
            _ => false,
        };
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null) return null;
        var row = (LootRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex * LootPanel.CellsPerRow, m_pStackUnitBaseList);
        return row;
    }

    public override void Update()
    {
        if (!m_pClock.CheckDue()) return;
        var ui = UIManager.Instance;
        if (ui != null) ui.HideSurface(m_eUIType);
    }
}
