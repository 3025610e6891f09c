/*
 * Builds the work table panel's object tree in code and registers that builder under the panel's
 * prefab path. Build puts the WorkTablePanel component on the root, then creates the widgets and
 * stores them in its fields, taking the row template from BuildRow and the queue from BuildQueue.
 * The queue borrows the backpack's row builder with its own cell type, so a change to the
 * backpack's cell size or gap also changes the queue. Texts start empty, and the queue and its
 * countdown labels start inactive.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The work table panel's layout, on the left over the backpack's status block: title and coins, the recipe
/// list (name, icon, grade frame, status and five material cells a row), the station's queue grid below it,
/// and the panel's own detail box in the backpack's detail place. Reference units (1920 x 1080), centred.
/// </summary>
public static class WorkTablePanelLayout
{
    /// <summary>
    /// BuildRow makes exactly this many cells. They start 140 from the row's left and step by 66,
    /// so five end at 460 of the row's 568 units; six would end at 526 and seven at 592, past the
    /// edge.
    /// </summary>
    public const int MaterialCellsPerRow = 5;
    public const float RowHeight = 150f;
    const float BoxWidth = 620f, BoxHeight = 860f;
    const float ListWidth = BoxWidth - 40f, ListHeight = 520f;
    const float QueueScale = 0.6f;
    /// <summary>
    /// Four cells, the gaps between and outside them, and 20 for the left and right padding of 10
    /// that BuildQueue sets. BuildQueue takes the same 20 off again for the row's width, so the
    /// three have to change together.
    /// </summary>
    const float QueueGridWidth = 4 * BackPackPanelLayout.CellSize + 5 * BackPackPanelLayout.CellGap + 20;
    const float MaterialCellSize = 56f;
    static readonly Color BoxColor = new(0.1f, 0.12f, 0.16f, 1f);
    static readonly Color RowColor = new(0f, 0f, 0f, 0.3f);

    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.WorkTablePanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        var panel = go.AddComponent<WorkTablePanel>();
        var box = UiBuild.Image(go.transform, "Box", new Vector2(-640, 0), new Vector2(BoxWidth, BoxHeight), BoxColor, Sprites.Builtin("UI/Rounded16"));
        float top = BoxHeight / 2;
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 38, new Vector2(-60, top - 46), new Vector2(440, 60), TextAnchor.MiddleLeft);
        panel.m_pCoinText = UiBuild.Text(box.transform, "Coins", "", 26, new Vector2(150, top - 46), new Vector2(160, 50), TextAnchor.MiddleRight);

        // With top at 430 the list is centred at 80 and runs from 340 down to -180. The queue
        // holder, 220 high around -300, starts at -190, which leaves 10 units between them; a
        // taller ListHeight would run into the queue.
        var scroll = UiBuild.ScrollView(box.transform, "Recipes", new Vector2(0, top - 90 - ListHeight / 2), new Vector2(ListWidth, ListHeight));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(ListWidth, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(6, 6, 6, 6);
        group.spacing = 0;
        panel.m_pListView = list;
        // The template is 12 narrower than the list because the layout group pads 6 on both sides.
        panel.m_pCellViewTemplate = BuildRow(rows, ListWidth - 12);

        panel.m_pWorkTableQueueItemContainer = BuildQueue(box.transform, new Vector2(0, -top + 130), out panel.m_pQueueTitleText);

        panel.m_pItemDetailSubPanel = ItemDetailLayout.Build(go.transform, new Vector2(580, -10), new Vector2(420, 720));
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    /// <summary>A recipe row: the graded icon on the left, the name and status beside it, the material cells below them.</summary>
    static WorkTableRow BuildRow(Transform parent, float width)
    {
        var rt = UiBuild.Rect(parent, "Row", Vector2.Zero, new Vector2(width, RowHeight));
        // The layout group stacks rows with no spacing, and this minimum keeps a row from being
        // squeezed below RowHeight. The visible gap comes from the plate, which is 10 shorter than
        // the row.
        rt.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var row = rt.gameObject.AddComponent<WorkTableRow>();
        var plate = UiBuild.Image(rt, "Plate", Vector2.Zero, new Vector2(width - 8, RowHeight - 10), RowColor, Sprites.Builtin("UI/Rounded8"));
        // The button sits on the plate, and the icon, frames, labels and material cells above it
        // are not raycast targets, so pointer hits on them fall through to the plate and reach
        // row.OnClick.
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        button.onClick.AddBoundListener(row.OnClick);

        float left = -width / 2;
        var background = UiBuild.Image(plate.transform, "IconBackground", new Vector2(left + 70, 0), new Vector2(118, 118), new Color(0f, 0f, 0f, 0.35f), Sprites.Builtin("UI/Rounded8"));
        background.raycastTarget = false;
        row.m_pIconBGImage = background;
        // Created with no size because Stretch then ties it to its parent, 3 units in on all
        // sides. It is made before the icon, so the icon, a later sibling, is drawn over it.
        var frame = UiBuild.Image(background.transform, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        frame.rectTransform.Stretch(3, 3, 3, 3);
        frame.raycastTarget = false;
        row.m_pGradeImage = frame;
        var icon = UiBuild.Image(background.transform, "Icon", Vector2.Zero, new Vector2(96, 96), Color.white);
        icon.raycastTarget = false;
        row.m_pIconImage = icon;

        // With a width of 568, left is -284: the icon background covers -273 to -155, and the name
        // and the first material cell both begin at -144.
        float textX = left + 140;
        row.m_pNameText = Label(plate.transform, "Name", 26, new Vector2(textX + 130, 38), new Vector2(260, 44), TextAnchor.MiddleLeft);
        row.m_pWorkText = Label(plate.transform, "Status", 22, new Vector2(width / 2 - 110, 38), new Vector2(190, 44), TextAnchor.MiddleRight);
        for (int i = 0; i < MaterialCellsPerRow; i++)
            row.m_pWorkTableCellList.Add(MaterialCell(plate.transform, new Vector2(textX + MaterialCellSize / 2 + i * (MaterialCellSize + 10), -28)));
        return row;
    }

    static WorkTableCell MaterialCell(Transform parent, Vector2 at)
    {
        var background = UiBuild.Image(parent, "Material", at, new Vector2(MaterialCellSize, MaterialCellSize), WorkTableCell.WhiteIconBGColor, Sprites.Builtin("UI/Rounded8"));
        background.raycastTarget = false;
        var cell = background.gameObject.AddComponent<WorkTableCell>();
        cell.m_pIconBGImage = background;
        var frame = UiBuild.Image(background.transform, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        frame.rectTransform.Stretch(2, 2, 2, 2);
        frame.raycastTarget = false;
        cell.m_pGradeImage = frame;
        var icon = UiBuild.Image(background.transform, "Icon", Vector2.Zero, new Vector2(46, 46), Color.white);
        icon.raycastTarget = false;
        cell.m_pIconImage = icon;
        cell.m_pCountText = Label(background.transform, "Count", 18, new Vector2(12, -18), new Vector2(40, 24), TextAnchor.MiddleRight);
        return cell;
    }

    /// <summary>The queue: its own title over a grid of queue cells four to a row, each counting its seconds down.</summary>
    static WorkTableQueueItemContainer BuildQueue(Transform parent, Vector2 at, out Text title)
    {
        var holder = UiBuild.Rect(parent, "Queue", at, new Vector2(BoxWidth - 40, 220));
        var queue = holder.gameObject.AddComponent<WorkTableQueueItemContainer>();
        title = UiBuild.Text(holder, "QueueTitle", "", 26, new Vector2(0, 90), new Vector2(BoxWidth - 60, 40), TextAnchor.MiddleLeft);
        // Laid out at the backpack's full cell size and then scaled as a whole, so 300 high shows
        // as 180. Centred at -20 it covers 70 to -110 in the holder, exactly between the title's
        // lower edge and the holder's bottom.
        var grid = UiBuild.Rect(holder, "GridHolder", new Vector2(0, -20), new Vector2(QueueGridWidth, 300));
        grid.localScale = new Vector3(QueueScale, QueueScale, 1);
        var scroll = UiBuild.ScrollView(grid, "Grid", Vector2.Zero, new Vector2(QueueGridWidth, 300));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(QueueGridWidth, BackPackPanelLayout.RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 8, 8);
        group.spacing = 0;
        queue.m_pListView = list;
        var row = BackPackPanelLayout.BuildRow<MakeStackItemCell>(rows, QueueGridWidth - 20);
        // The cast holds because BuildRow was asked for MakeStackItemCell; another cell type there
        // would throw here.
        for (int i = 0; i < row.m_pStackItemCellArray.Length; i++) AddMakeTime((MakeStackItemCell)row.m_pStackItemCellArray[i]);
        queue.m_pCellViewTemplate = row;
        holder.gameObject.SetActive(false);
        return queue;
    }

    /// <summary>The seconds left, over the middle of the cell.</summary>
    static void AddMakeTime(MakeStackItemCell cell)
    {
        var text = Label(cell.transform, "MakeTime", 40, Vector2.Zero, new Vector2(BackPackPanelLayout.CellSize, 60), TextAnchor.MiddleCenter);
        text.color = new Color(1f, 0.85f, 0.3f, 1f);
        cell.m_pMakeTimeText = text;
        text.gameObject.SetActive(false);
    }

    static Text Label(Transform parent, string name, int size, Vector2 position, Vector2 area, TextAnchor align)
    {
        var text = UiBuild.Text(parent, name, "", size, position, area, align);
        text.raycastTarget = false;
        return text;
    }
}
