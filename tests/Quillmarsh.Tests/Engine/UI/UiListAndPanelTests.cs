/*
 * Exercises a row-recycling list view and a panel animator inside a World that the test steps
 * frame by frame. BuildList makes the view, a row template and a Source; once the source is
 * assigned, the view asks it for the count, the sizes and the filled rows. The scenes are built in
 * the callback given to world.Load, and rows are read back only after a Step.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because a test here
/// changes the process-wide Time.timeScale.
/// </summary>
[Collection("Host")]
public sealed class UiListAndPanelTests
{
    sealed class Row : ListCellView
    {
        public Text? label;
        public int fills;
    }

    sealed class Source : IListViewDataSource
    {
        /// <summary>
        /// Changeable, so that a test can empty the source before the first step.
        /// </summary>
        public int Count = 1000;
        public Row Template = null!;
        public int GetNumberOfCells(RecyclingListView view) => Count;
        public float GetCellViewSize(RecyclingListView view, int dataIndex) => 50;
        public ListCellView GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
        {
            // The row handed back may have shown another item before, so its text has to be
            // written on every call.
            var row = (Row)view.GetCellView(Template);
            row.fills++;
            // Looked up once per row object and then kept; a reused row skips the search.
            row.label ??= row.GetComponentInChildren<Text>(true);
            row.label!.text = "Row " + dataIndex;
            return row;
        }
    }

    static (RecyclingListView view, Source source) BuildList()
    {
        var canvas = UiBuild.Canvas();
        var scroll = UiBuild.ScrollView(canvas.transform, "List", Vector2.Zero, new Vector2(600, 508));
        var view = scroll.gameObject.AddComponent<RecyclingListView>();
        // the template sits in a layout group in the asset; its margins and spacing go to the view
        var holder = UiBuild.Rect(canvas.transform, "Holder", Vector2.Zero, new Vector2(600, 100));
        var group = holder.gameObject.AddComponent<VerticalLayoutGroup>();
        // The top margin of 20 puts the first row at -20; its height of 50 and the spacing of 10
        // put the next at -20 - 50 - 10 = -80, the two positions the scrolling test expects.
        group.padding = new RectOffset(10, 10, 20, 20);
        group.spacing = 10;
        var templateRt = UiBuild.Rect(holder, "RowTemplate", Vector2.Zero, new Vector2(0, 50));
        templateRt.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.1f);
        templateRt.gameObject.AddComponent<LayoutElement>().minHeight = 50;
        UiBuild.Text(templateRt, "Label", "", 24, Vector2.Zero, new Vector2(500, 50));
        var template = templateRt.gameObject.AddComponent<Row>();
        view.CopyLayoutFrom(group);
        templateRt.SetParent(view.transform, false);
        // Switched off so that the template itself does not show up beside the rows made from it.
        templateRt.gameObject.SetActive(false);
        var source = new Source { Template = template };
        // Assigned last: from here on the view can ask for rows, so the template and the copied
        // margins must already be in place.
        view.dataSource = source;
        return (view, source);
    }

    [Fact]
    public void The_list_view_reuses_rows_while_scrolling_a_thousand_items_and_keeps_its_place_on_reload()
    {
        using var world = new World();
        RecyclingListView view = null!;
        Source source = null!;
        world.Load("ui", () => (view, source) = BuildList());
        world.Step();
        Assert.Equal(1000, view.NumberOfCells);
        var active = new List<ListCellView>();
        view.GetActiveCellViews(active);
        Assert.Equal(0, active[0].dataIndex);
        // 500 units of viewport over rows of 50 + 10: about 9 rows, plus one extra at the edge
        Assert.InRange(active.Count, 8, 12);
        var firstRowTop = active[0].rectTransform.anchoredPosition.Y;
        Assert.Equal(-20f, firstRowTop);
        Assert.Equal(-80f, active[1].rectTransform.anchoredPosition.Y);

        // scroll to the end a screen at a time
        for (int i = 0; i < 200; i++) { view.ScrollPosition += 300; world.Step(); }
        // The content is 20 + 1000 * 50 + 999 * 10 + 20 = 60030 units high, so 200 moves of 300
        // are enough to bring the last row into view.
        view.GetActiveCellViews(active);
        Assert.Equal(999, active[^1].dataIndex);
        // Indexes must run on without a gap or a repeat, which a wrongly recycled row would break.
        for (int i = 1; i < active.Count; i++) Assert.Equal(active[i - 1].dataIndex + 1, active[i].dataIndex);
        Assert.True(view.createdCellViews <= 14, $"{view.createdCellViews} rows were made");
        Assert.Equal("Row 999", ((Row)active[^1]).label!.text);

        // reload keeping the normalised position, then resetting it
        view.NormalizedScrollPosition = 0.5f;
        world.Step();
        float before = view.ScrollPosition;
        source.Count = 1000;
        view.ReloadData(view.NormalizedScrollPosition);
        Assert.Equal(before, view.ScrollPosition, 1);
        view.GetActiveCellViews(active);
        // Half of the scroll range, about 59530 / 2 = 29765, less the margin of 20 and divided by
        // 60 per row, gives an index near 495.
        Assert.InRange(active[0].dataIndex, 480, 500);
        view.ReloadData(0);
        Assert.Equal(0f, view.ScrollPosition);

        // the mouse wheel scrolls the list (60 units a step)
        var input = world.Host.Input;
        input.SetMouse(new Vector2(640, 360));
        input.Next(s => s.MouseScroll = new Vector2(0, -2));
        world.Step();
        // The list stood at 0 after the reload, so two wheel steps of 60 bring it to 120.
        Assert.Equal(120f, view.ScrollPosition, 1);
    }

    [Fact]
    public void An_empty_source_shows_no_rows()
    {
        using var world = new World();
        RecyclingListView view = null!;
        Source source = null!;
        // The count drops to 0 after the view has its source but before any step, so the check for
        // no created rows also covers the assignment itself.
        world.Load("ui", () => { (view, source) = BuildList(); source.Count = 0; });
        world.Step();
        var active = new List<ListCellView>();
        view.GetActiveCellViews(active);
        Assert.Empty(active);
        Assert.Equal(0, view.createdCellViews);
    }

    [Fact]
    public void Panel_disable_finishes_at_time_scale_zero_and_raises_its_end_event()
    {
        using var world = new World();
        PanelAnimator anim = null!;
        GameObject panel = null!;
        world.Load("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            panel = UiBuild.Image(canvas.transform, "Panel", Vector2.Zero, new Vector2(800, 600), Color.white).gameObject;
            anim = panel.AddComponent<PanelAnimator>();
            // the asset hooks the panel's hide step to the end of "Disable"
            anim.onDisableEnd.AddBoundListener(() => panel.SetActive(false));
        });
        var ended = new List<string>();
        anim.onStateEnd.AddListener(ended.Add);
        anim.Play(PanelAnimator.EnableHash);
        world.Step(12);
        Assert.Equal(new[] { "Enable" }, ended);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(Vector3.One, panel.transform.localScale);

        // With scaled time stopped, "Disable" can end only if the animator advances on unscaled
        // time.
        Time.timeScale = 0;
        anim.Play("Disable");
        world.Step(5);
        Assert.True(panel.activeSelf);
        // Five frames in, the state still plays and the panel is still shown; the end event, which
        // hides the panel, must come by the eleventh.
        Assert.True(anim.isPlaying);
        world.Step(6);
        Assert.Equal(new[] { "Enable", "Disable" }, ended);
        Assert.False(panel.activeSelf);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.alpha);
        // The first state was played by hash and the second by name, so both ways must lead to the
        // same state.
        Assert.Equal(PanelAnimator.StringToHash("Disable"), PanelAnimator.DisableHash);
    }
}
