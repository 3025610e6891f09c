/*
 * Checks a list panel that creates cells only for the rows in view, along with the icon cache and
 * the grade colours of its cells. The list tests get their panel from Panel, which builds it under
 * the UI root during the scene load and activates it; they then bind entries and step the world so
 * the list view can fill its rows. The icon and colour tests make bare cells by hand and set their
 * fields directly.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Ui;

[Collection("Host")]
public class ListBaseTests
{
    static StackListSamplePanel Panel(World world)
    {
        StackListSamplePanel panel = null!;
        UiFixture.Load(world, () =>
        {
            // Icons are registered inside the load callback, before the panel exists, so they are
            // in place when the first row asks for one.
            IconContent.Register();
            panel = StackListSample.Build(GameObject.Find(UIManager.UIRootName)!.transform, Vector2.Zero, new Vector2(900, 700), "Stacks");
        });
        // The panel is activated here and not by the tests, some of which read its layout without
        // binding anything.
        panel.ActiveGO = true;
        return panel;
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(7, 4, 2)]
    [InlineData(10, 4, 3)]
    [InlineData(8, 4, 2)]
    [InlineData(5, 1, 5)]
    public void Rows_are_the_entries_over_the_cells_per_row_rounded_up(int entries, int perRow, int rows)
    {
        using var world = new World();
        var panel = Panel(world);
        // Before any list is bound the count must be 0 and not fail. Afterwards 7 entries at 4 per
        // row give one full row and a rest of 3, so 2 rows, while 8 entries fill exactly 2 with no
        // empty third.
        Assert.Equal(0, panel.GetNumberOfCells(panel.m_pListView!));
        panel.BindList(new int[entries], perRow);
        Assert.Equal(rows, panel.GetNumberOfCells(panel.m_pListView!));
        Assert.Equal(StackListSample.RowHeight, panel.GetCellViewSize(panel.m_pListView!, 0));
    }

    [Fact]
    public void The_creation_step_copies_the_layout_and_parks_the_template_under_the_list_view()
    {
        using var world = new World();
        var panel = Panel(world);
        var list = panel.m_pListView!;
        // The template must stay inactive, or it would be drawn in the list as a row of its own.
        Assert.Same(list.transform, panel.m_pCellViewTemplate!.transform.parent);
        Assert.False(panel.m_pCellViewTemplate.gameObject.activeSelf);
        Assert.Equal((12, 10, 8f), (list.padding.left, list.padding.top, list.spacing));
    }

    [Fact]
    public void A_bound_list_shows_only_the_rows_in_view_with_their_grades_and_shared_icons()
    {
        using var world = new World();
        CoreTestSupport.EnsureItemRows();
        var panel = Panel(world);
        var stacks = StackListSample.MakeStacks(1000);
        panel.Bind(stacks);
        world.Step(2);
        var rows = new List<ListCellView>();
        panel.m_pListView!.GetActiveCellViews(rows);
        // One cell per entry would give 1000 here. The range is loose because the count follows
        // from the panel height and the row height.
        Assert.InRange(rows.Count, 5, 12);
        var first = (StackListSampleRow)rows[0];
        Assert.Equal(stacks[0].m_pItemInitial!.m_eGrade, first.m_eGradeColor);
        Assert.Same(AssetCache.GetItemIcon(stacks[0].m_pItemInitial!.m_eAssetItemType), first.m_pIconImage!.sprite);

        // 1 is the far end of the scroll range, so the last row must be entry 999 of the 1000.
        panel.m_pListView.NormalizedScrollPosition = 1f;
        world.Step(2);
        panel.m_pListView.GetActiveCellViews(rows);
        Assert.Equal(999, rows[^1].dataIndex);
        // This counts cells created over both positions. Staying at 16 or below shows that the
        // jump to the end reused the first cells.
        Assert.InRange(panel.m_pListView.createdCellViews, 5, 16);
    }

    [Fact]
    public void Kinds_sharing_an_asset_kind_load_one_icon_and_a_refill_of_that_kind_leaves_it()
    {
        using var world = new World();
        // Called for its loading and icon registration; the panel itself is not needed.
        Panel(world);
        // Two item types, one asset kind. The cache must key on the asset kind, which leaves a
        // single entry after both cells are filled.
        var a = new ItemInitial { m_eItemType = EItemType.Bow_Green, m_eAssetItemType = EItemType.Bow };
        var b = new ItemInitial { m_eItemType = EItemType.Bow_Blue, m_eAssetItemType = EItemType.Bow };
        var ca = new GameObject("A").AddComponent<IndexGradeItemCellView>();
        var cb = new GameObject("B").AddComponent<IndexGradeItemCellView>();
        ca.m_pIconImage = ca.gameObject.AddComponent<Image>();
        cb.m_pIconImage = cb.gameObject.AddComponent<Image>();
        ca.m_pItemInitial = a; ca.SetIconImageInfo();
        cb.m_pItemInitial = b; cb.SetIconImageInfo();
        Assert.Same(ca.m_pIconImage.sprite, cb.m_pIconImage.sprite);
        Assert.Single(AssetCache.Instance.m_pItemSpriteDict);

        // An empty sprite acts as a marker. Going from the green to the blue bow keeps the asset
        // kind, so the cell must skip the assignment and the sprite stays null.
        ca.m_pIconImage.sprite = null;
        ca.m_pItemInitial = b;
        ca.SetIconImageInfo();
        Assert.Null(ca.m_pIconImage.sprite);
    }

    [Fact]
    public void A_kind_without_an_icon_shows_a_placeholder_after_one_warning()
    {
        using var world = new World();
        UiFixture.Load(world);
        var first = AssetCache.GetCharacterIcon(ECharacterType.None);
        // The second request must return the same placeholder and add no warning, so the miss has
        // to be remembered.
        var again = AssetCache.GetCharacterIcon(ECharacterType.None);
        Assert.Same(first, again);
        Assert.Single(world.Log.Lines, l => l.level == LogLevel.Warning && l.message.Contains("No icon"));
    }

    [Fact]
    public void A_grade_colours_frame_and_background_and_none_changes_only_the_background()
    {
        using var world = new World();
        UiFixture.Load(world);
        var cell = new GameObject("Cell").AddComponent<IndexGradeCellView>();
        cell.m_pGradeImage = new GameObject("Frame").AddComponent<Image>();
        cell.m_pBackGroundImage = new GameObject("Back").AddComponent<Image>();
        // A colour set by hand plays the part of what the asset brings, so any change by the cell
        // shows up.
        var assetFrame = new Color(0.3f, 0.3f, 0.3f, 1f);
        cell.m_pGradeImage.color = assetFrame;
        cell.m_pBackGroundImage.color = assetFrame;
        // None on a cell that has had no grade yet leaves both colours alone, the background
        // included.
        cell.Grade = EGradeColor.None;
        Assert.Equal((assetFrame, assetFrame), (cell.m_pGradeImage.color, cell.m_pBackGroundImage.color));

        cell.Grade = EGradeColor.Blue;
        Assert.Equal((StaticInfo.GradeColorBlue, StaticInfo.GradeBackGroundColorBlue), (cell.m_pGradeImage.color, cell.m_pBackGroundImage.color));
        // Coming from Blue, None resets the background but the frame stays blue, so a reused cell
        // keeps its last frame colour.
        cell.Grade = EGradeColor.None;
        Assert.Equal((StaticInfo.GradeColorBlue, StaticInfo.GradeBackGroundColorNone), (cell.m_pGradeImage.color, cell.m_pBackGroundImage.color));
        // A value outside the enum must not throw and must leave the background in the colour of
        // None.
        cell.Grade = (EGradeColor)42;
        Assert.Equal(StaticInfo.GradeBackGroundColorNone, cell.m_pBackGroundImage.color);
    }
}
