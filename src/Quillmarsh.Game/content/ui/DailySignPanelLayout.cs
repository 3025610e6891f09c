/*
 * Builds the daily sign-in panel in code and hands its parts to DailySignPanel. Register stores
 * Build under the panel's UI path; Build then adds the panel component to the object it is given,
 * followed by the box, the list, the buttons and the animator, filling the panel's fields on the
 * way. The list gets a single template row from BuildRow, which calls BuildCell once per place,
 * and both return components that are already wired. Texts are created empty and get no wording
 * here.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The daily sign-in's layout: the title over rows of seven days (day number, coin picture, reward, today's
/// frame, the signed tick), the sign button that closes and grants, and the double-reward button with its video mark.
/// Reference units (1920 x 1080), centred.
/// </summary>
public static class DailySignPanelLayout
{
    const float CellSize = 190f, CellGap = 14f;
    /// <summary>
    /// One gap follows each cell and one more leads the row. With seven cells that is 7 * (190 +
    /// 14) + 14 = 1442, which makes the box 1502 wide.
    /// </summary>
    const float RowWidth = DailySignPanel.CellsPerRow * (CellSize + CellGap) + CellGap;
    /// <summary>
    /// The gap between rows is counted here, so the layout group in Build keeps its spacing at 0; a
    /// spacing there would add to it.
    /// </summary>
    const float RowHeight = CellSize + CellGap;
    static readonly Vector2 BoxSize = new(RowWidth + 60, 760);
    static readonly Color CellColor = new(0.16f, 0.19f, 0.25f, 1f);
    static readonly Color TodayColor = new(1f, 0.82f, 0.3f, 1f);
    static readonly Color SignedColor = new(0.35f, 0.85f, 0.45f, 1f);

    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.DailySignPanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        // The zero size is only a placeholder, because Stretch sets the extent. Made before the
        // box, it lies behind it.
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.55f));
        backdrop.rectTransform.Stretch();
        // The component has to exist before the steps below, which fill its fields and bind its
        // methods to buttons.
        var panel = go.AddComponent<DailySignPanel>();
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, BoxSize, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        float top = BoxSize.Y / 2, bottom = -BoxSize.Y / 2;
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 44, new Vector2(0, top - 56), new Vector2(800, 70), TextAnchor.MiddleCenter);

        // Two full rows plus the 8 above and 8 below them from the group's padding: 2 * 204 + 16 =
        // 424. Half of it goes into the centre, so the upper edge stays 110 under the box's top
        // whatever the height.
        float listHeight = 2 * RowHeight + 16;
        var scroll = UiBuild.ScrollView(box.transform, "Days", new Vector2(0, top - 110 - listHeight / 2), new Vector2(RowWidth, listHeight));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(0, 0, 8, 8);
        group.spacing = 0;
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = BuildRow(rows);

        var sign = UiBuild.Button(box.transform, "Sign", "", new Vector2(-220, bottom + 80), new Vector2(360, 90), 32);
        sign.onClick.AddBoundListener(panel.OnClose);
        panel.m_pConfirmText = sign.GetComponentInChildren<Text>();
        var twice = UiBuild.Button(box.transform, "Double", "", new Vector2(220, bottom + 80), new Vector2(360, 90), 32);
        twice.onClick.AddBoundListener(panel.OnDoubleDailySign);
        panel.m_pDoubleDailySignText = twice.GetComponentInChildren<Text>();
        var mark = UiBuild.Image(twice.transform, "Advert", new Vector2(-140, 0), new Vector2(56, 56), Color.white, LobbyContent.AdvertSprite());
        // The mark lies over the button, so it leaves pointer hits to the button.
        mark.raycastTarget = false;

        var anim = go.AddComponent<PanelAnimator>();
        // DisablePanel hangs on the animator's onDisableEnd event, so hiding the object waits for
        // that event.
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    static DailySignRow BuildRow(Transform parent)
    {
        var rt = UiBuild.Rect(parent, "Row", Vector2.Zero, new Vector2(RowWidth, RowHeight));
        // The rows sit in a vertical layout group, and this minimum keeps a row from being laid
        // out lower than its cells need.
        rt.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var row = rt.gameObject.AddComponent<DailySignRow>();
        var cells = new DailySignCell[DailySignPanel.CellsPerRow];
        // Cell centres run from the left edge inwards: with seven cells the first is at -721 + 14
        // + 95 = -612 and the last at 612, so the row is symmetrical.
        for (int i = 0; i < cells.Length; i++)
            cells[i] = BuildCell(rt, new Vector2(-RowWidth / 2 + CellGap + CellSize / 2 + i * (CellSize + CellGap), 0));
        row.m_pDailySignCellArray = cells;
        return row;
    }

    static DailySignCell BuildCell(Transform parent, Vector2 at)
    {
        var holder = UiBuild.Rect(parent, "Day", at, new Vector2(CellSize, CellSize));
        var background = UiBuild.Image(holder, "Background", Vector2.Zero, new Vector2(CellSize, CellSize), CellColor, Sprites.Builtin("UI/Rounded16"));
        background.raycastTarget = false;
        var today = UiBuild.Image(holder, "Today", Vector2.Zero, new Vector2(CellSize + 8, CellSize + 8), TodayColor, Sprites.Builtin("UI/Rounded16"));
        today.raycastTarget = false;
        // The frame is made after the background but must lie behind it. Being 8 larger, it then
        // shows as a rim of 4 on each side.
        today.transform.SetAsFirstSibling();
        var container = UiBuild.Rect(holder, "Container", Vector2.Zero, new Vector2(CellSize, CellSize));
        var cell = holder.gameObject.AddComponent<DailySignCell>();
        cell.m_pBackGroundGo = background.gameObject;
        cell.m_pBackGroundImage = background;
        cell.m_pSelectedImageGo = today.gameObject;
        // Day number, picture, reward and tick hang under this one object, so a single switch
        // hides them all; the background and today's frame are outside it and have their own.
        cell.m_pContainer = container.gameObject;
        cell.m_pDayText = Label(container, "DayNumber", 30, new Vector2(0, CellSize / 2 - 26), new Vector2(CellSize - 20, 40));
        var iconHolder = UiBuild.Rect(container, "IconHolder", new Vector2(0, 4), new Vector2(200, 200));
        cell.m_pIconTransform = iconHolder;
        var icon = UiBuild.Image(iconHolder, "Icon", Vector2.Zero, new Vector2(200, 200), Color.white, UiContent.CoinSprite());
        icon.raycastTarget = false;
        cell.m_pIconImage = icon;
        cell.m_pNameText = Label(container, "Reward", 24, new Vector2(0, -CellSize / 2 + 26), new Vector2(CellSize - 10, 40));
        var signed = UiBuild.Image(container, "Signed", new Vector2(CellSize / 2 - 30, CellSize / 2 - 30), new Vector2(44, 44), SignedColor, Sprites.Builtin("UI/Check"));
        signed.raycastTarget = false;
        cell.m_pSignedTextGo = signed.gameObject;
        // The template starts with every optional part off, so a cell shows nothing until its
        // parts are switched on.
        today.gameObject.SetActive(false);
        signed.gameObject.SetActive(false);
        // A place past the ninth day stays empty: only a day's reward shows the container.
        container.gameObject.SetActive(false);
        background.gameObject.SetActive(false);
        return cell;
    }

    static Text Label(Transform parent, string name, int size, Vector2 position, Vector2 area)
    {
        var text = UiBuild.Text(parent, name, "", size, position, area, TextAnchor.MiddleCenter);
        text.raycastTarget = false;
        return text;
    }
}
