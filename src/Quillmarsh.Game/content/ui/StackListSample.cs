using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A list panel over a list of stacks, one stack a row: grade frame, icon, name and count. It is the shape
/// later list panels keep (a root panel with "Enable"/"Disable", a top-anchored list, a close button) and
/// serves the panel check scene and the list benchmark.
/// </summary>
public sealed class StackListSamplePanel : ScrollViewUIBase
{
    public List<StackItem>? m_pStackList;

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (args != null && args.Length > 0 && args[0] is List<StackItem> list) Bind(list);
    }

    /// <summary>Placed in a scene rather than shown by the manager, the panel hides itself at the end of "Disable".</summary>
    public void HideSelf() => ActiveGO = false;

    public void Bind(List<StackItem> list)
    {
        m_pStackList = list;
        BindList(list, 1);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null || m_pStackList == null) return null;
        var row = (StackListSampleRow)view.GetCellView(m_pCellViewTemplate);
        row.Fill(m_pStackList[dataIndex], dataIndex);
        return row;
    }
}

/// <summary>One stack of the sample list; texts are rewritten only when the kind or the count changes.</summary>
public sealed class StackListSampleRow : IndexGradeActiveItemRowView
{
    public Text? m_pNameText, m_pCountText;
    int m_iShownCount = int.MinValue;

    static readonly Dictionary<int, string> s_countTexts = new();

    public void Fill(StackItem stack, int dataIndex)
    {
        m_iDataIndex = dataIndex;
        ActiveGO = true;
        m_pItemInitial = stack.m_pItemInitial;
        if (m_pItemInitial == null) return;
        Grade = m_pItemInitial.m_eGrade;
        SetIconImageInfo();
        if (m_eShownItemType != stack.m_eItemType)
        {
            m_eShownItemType = stack.m_eItemType;
            if (m_pNameText != null) m_pNameText.text = string.IsNullOrEmpty(m_pItemInitial.m_sName) ? EnumInfo<EItemType>.NameOf(stack.m_eItemType) : m_pItemInitial.m_sName;
        }
        if (m_iShownCount != stack.m_iCount)
        {
            m_iShownCount = stack.m_iCount;
            if (m_pCountText != null) m_pCountText.text = CountText(stack.m_iCount);
        }
    }

    static string CountText(int count)
    {
        if (!s_countTexts.TryGetValue(count, out var text))
        {
            text = "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            s_countTexts.Add(count, text);
        }
        return text;
    }
}

public static class StackListSample
{
    public const float RowHeight = 96f;

    /// <summary>The sample panel under the parent, at a fixed rectangle in reference units, inactive until shown.</summary>
    public static StackListSamplePanel Build(Transform parent, Vector2 position, Vector2 size, string title)
    {
        var root = UiBuild.Image(parent, "StackListSamplePanel", position, size, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        var go = root.gameObject;
        go.SetActive(false);
        UiBuild.Text(root.transform, "Title", title, 36, new Vector2(0, -40), new Vector2(size.X - 160, 60), TextAnchor.MiddleLeft, new Vector2(0.5f, 1f));
        var scroll = UiBuild.ScrollView(root.transform, "List", new Vector2(0, -50), new Vector2(size.X - 40, size.Y - 120));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();

        // The row template sits in a layout group whose margins and spacing the list copies.
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(size.X - 40, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(12, 12, 10, 10);
        group.spacing = 8;
        var row = UiBuild.Image(rows, "Row", Vector2.Zero, new Vector2(size.X - 64, RowHeight), new Color(0f, 0f, 0f, 83 / 255f), Sprites.Builtin("UI/Rounded8"));
        row.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var cell = row.gameObject.AddComponent<StackListSampleRow>();
        cell.m_pIconBGImage = row;
        var frame = UiBuild.Image(row.transform, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.2f), Sprites.Builtin("UI/Rounded8"));
        frame.rectTransform.Stretch();
        frame.raycastTarget = false;
        cell.m_pGradeImage = frame;
        var icon = UiBuild.Image(row.transform, "Icon", new Vector2(56, 0), new Vector2(80, 80), Color.white, null, new Vector2(0, 0.5f));
        icon.raycastTarget = false;
        cell.m_pIconImage = icon;
        cell.m_pNameText = UiBuild.Text(row.transform, "Name", "", 30, new Vector2(130 + 260, 0), new Vector2(520, 80), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        cell.m_pCountText = UiBuild.Text(row.transform, "Count", "", 30, new Vector2(-90, 0), new Vector2(140, 80), TextAnchor.MiddleRight, new Vector2(1, 0.5f));

        var panel = go.AddComponent<StackListSamplePanel>();
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = cell;
        var anim = go.AddComponent<PanelAnimator>();
        var close = UiBuild.Button(root.transform, "Close", "X", new Vector2(-50, -40), new Vector2(64, 64), 32, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        // Placed in a scene rather than registered, so its end of "Disable" simply hides it.
        anim.onDisableEnd.AddBoundListener(panel.HideSelf);
        return panel;
    }

    /// <summary>Stacks of every item kind that has a row, in table order, repeated up to the count.</summary>
    public static List<StackItem> MakeStacks(int count)
    {
        var rows = new List<ItemInitial>(StaticInfo.Instance.m_pItemInitialData.Values);
        var list = new List<StackItem>(count);
        for (int i = 0; i < count && rows.Count > 0; i++)
        {
            var row = rows[i % rows.Count];
            list.Add(new StackItem(i) { m_eItemType = row.m_eItemType, m_pItemInitial = row, m_iCount = 1 + i % 9 });
        }
        return list;
    }
}
