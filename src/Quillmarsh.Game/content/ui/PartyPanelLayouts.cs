/*
 * Builds four character-list panels from shared pieces and registers them as code-made prefabs.
 * Each builder runs the same chain: Root attaches the panel and its animator, Box adds the titled
 * frame, List adds the scroll area and returns the parent for rows, and Row makes the template row
 * that the panel keeps. Sort buttons and the detail box are added where a panel has them. The
 * order matters, since the panel component must exist before buttons can bind its methods, and the
 * rows' parent before the template. IconFrame, Marker, Action and Label are open to other layouts
 * too.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The party, tavern, town guard and choose-one panels: a titled box with a list of character rows (icon in
/// its grade frame, name, and the party's "Not in play" or the tavern's price), and, for all but the
/// choose-one panel, a detail box beside it. Party and tavern open together, so they sit on opposite halves;
/// the guard takes the tavern's half. Reference units (1920 x 1080), centred.
/// </summary>
public static class PartyPanelLayouts
{
    /// <summary>
    /// Used for the template's rect and for its minimum layout height, so both change together.
    /// </summary>
    public const float RowHeight = 112f;
    /// <summary>
    /// With the box centred on 0, its top is at 450 and its foot at -450. List and SortButtons
    /// derive their heights from these values.
    /// </summary>
    const float BoxWidth = 620f, BoxHeight = 900f, ListHeight = 760f;
    static readonly Color BoxColor = new(0.1f, 0.12f, 0.16f, 1f);
    static readonly Color RowColor = new(0f, 0f, 0f, 0.3f);

    /// <summary>
    /// Also passes the call on to the talent panel's layout, so callers of this method need no
    /// separate call for it.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.PartnerPanel), BuildPartner);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.TavernPanel), BuildTavern);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.DeployArmyPanel), BuildDeployArmy);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.ChoosePartnerPanel), BuildChoosePartner);
        TalentPanelLayout.Register();
    }

    static void BuildPartner(GameObject go)
    {
        var panel = Root<PartnerPanel>(go);
        // The box spans x -870 to -250 and the detail box, 440 wide around -20, spans -240 to 200,
        // which leaves 10 units between them. The tavern and the guard mirror these numbers.
        var box = Box(go.transform, new Vector2(-560, 0), panel.OnClose, out panel.m_pTitleNameText, out panel.m_pCoinText);
        var rows = List(box, panel);
        panel.m_pCellViewTemplate = Row<PartnerRow>(rows, (row, plate, width) =>
        {
            // With a width of 568 the name is centred at -284 + 290 = 6 and starts at -144, which
            // is 32 units right of the icon's edge at -176.
            row.m_pNameText = Label(plate, "Name", 28, new Vector2(-width / 2 + 290, 0), new Vector2(300, 56), TextAnchor.MiddleLeft);
            row.m_pHiddenText = Label(plate, "NotInPlay", 22, new Vector2(width / 2 - 100, 0), new Vector2(180, 56), TextAnchor.MiddleRight);
            return row.OnClick;
        });
        SortButtons(box, panel, panel.OnTroopSort, panel.OnGradeSort, panel.OnNationalitySort, panel.OnRandomSort);
        panel.m_pCharacterDetailSubPanel = Detail(go.transform, new Vector2(-20, 0));
    }

    static void BuildTavern(GameObject go)
    {
        var panel = Root<TavernPanel>(go);
        var box = Box(go.transform, new Vector2(560, 0), panel.OnClose, out panel.m_pTitleNameText, out panel.m_pCoinText);
        var rows = List(box, panel);
        panel.m_pCellViewTemplate = Row<TavernRow>(rows, (row, plate, width) =>
        {
            row.m_pNameText = Label(plate, "Name", 28, new Vector2(-width / 2 + 290, 0), new Vector2(300, 56), TextAnchor.MiddleLeft);
            row.m_pPriceText = Label(plate, "Price", 26, new Vector2(width / 2 - 90, 0), new Vector2(150, 56), TextAnchor.MiddleRight);
            // The coin is centred at 284 - 190 = 94 and ends at 112; the price area starts at 119,
            // and its text is aligned to the far edge.
            var coin = UiBuild.Image(plate, "CoinIcon", new Vector2(width / 2 - 190, 0), new Vector2(36, 36), Color.white, UiContent.CoinSprite());
            coin.raycastTarget = false;
            return row.OnClick;
        });
        panel.m_pCharacterDetailSubPanel = Detail(go.transform, new Vector2(20, 0));
    }

    static void BuildDeployArmy(GameObject go)
    {
        var panel = Root<DeployArmyPanel>(go);
        // This panel is given no coins label, so the last out value is dropped.
        var box = Box(go.transform, new Vector2(560, 0), panel.OnClose, out panel.m_pTitleNameText, out _);
        var rows = List(box, panel);
        panel.m_pCellViewTemplate = Row<DeployArmyRow>(rows, (row, plate, width) =>
        {
            row.m_pNameText = Label(plate, "Name", 28, new Vector2(-width / 2 + 290, 0), new Vector2(300, 56), TextAnchor.MiddleLeft);
            return row.OnClick;
        });
        SortButtons(box, panel, panel.OnTroopSort, panel.OnGradeSort, panel.OnNationalitySort, panel.OnRandomSort);
        panel.m_pCharacterDetailSubPanel = Detail(go.transform, new Vector2(20, 0));
    }

    static void BuildChoosePartner(GameObject go)
    {
        var panel = Root<ChoosePartnerPanel>(go);
        // Centred, as no detail box has to fit beside it.
        var box = Box(go.transform, Vector2.Zero, panel.OnClose, out panel.m_pTitleNameText, out panel.m_pCoinText);
        var rows = List(box, panel);
        panel.m_pCellViewTemplate = Row<ChoosePartnerRow>(rows, (row, plate, width) =>
        {
            row.m_pNameText = Label(plate, "Name", 28, new Vector2(-width / 2 + 290, 0), new Vector2(300, 56), TextAnchor.MiddleLeft);
            return row.OnClick;
        });
    }

    /// <summary>
    /// The caller fills the panel's remaining fields afterwards, because building them needs the
    /// panel's handlers. The animator's onDisableEnd event is tied to DisablePanel, so the panel is
    /// disabled when the animator reports the end and not when the closing begins.
    /// </summary>
    static T Root<T>(GameObject go) where T : UIBase
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        var panel = go.AddComponent<T>();
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
        return panel;
    }

    /// <summary>
    /// Positions count from the box's centre, so the header line lies at 450 - 50 = 400. The close
    /// button is the exception: it is anchored to the top right corner and offset inwards by 40.
    /// </summary>
    static Transform Box(Transform parent, Vector2 at, Action close, out Text title, out Text coins)
    {
        var box = UiBuild.Image(parent, "Box", at, new Vector2(BoxWidth, BoxHeight), BoxColor, Sprites.Builtin("UI/Rounded16"));
        float top = BoxHeight / 2;
        title = UiBuild.Text(box.transform, "Title", "", 38, new Vector2(-110, top - 50), new Vector2(360, 64), TextAnchor.MiddleLeft);
        var coin = UiBuild.Image(box.transform, "CoinIcon", new Vector2(120, top - 50), new Vector2(40, 40), Color.white, UiContent.CoinSprite());
        coin.raycastTarget = false;
        coins = UiBuild.Text(box.transform, "Coins", "", 28, new Vector2(210, top - 50), new Vector2(140, 50), TextAnchor.MiddleLeft);
        var button = UiBuild.Button(box.transform, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        button.onClick.AddBoundListener(close);
        return box.transform;
    }

    /// <summary>
    /// Leaves 100 units for the header: the centre is 450 - 100 - 380 = -30, so the list runs from
    /// 350 down to -410. The list view component goes on the scroll object and into the panel,
    /// while the returned rect with the layout group becomes the parent of the template row.
    /// </summary>
    static Transform List(Transform box, ScrollViewUIBase panel)
    {
        float width = BoxWidth - 40, top = BoxHeight / 2;
        var scroll = UiBuild.ScrollView(box, "Rows", new Vector2(0, top - 100 - ListHeight / 2), new Vector2(width, ListHeight));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Content", Vector2.Zero, new Vector2(width, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(6, 6, 6, 6);
        panel.m_pListView = list;
        return rows;
    }

    /// <summary>A row: the plate is its button; <paramref name="fill"/> adds the labels and gives the tap.</summary>
    static T Row<T>(Transform parent, Func<T, Transform, float, Action> fill) where T : IndexGradeActiveCharacterRowView
    {
        // The list's width, 620 - 40 = 580, less the group's padding of 6 on either side gives
        // 568. A change to the padding or to the list's width has to be repeated here.
        float width = BoxWidth - 52;
        var rt = UiBuild.Rect(parent, "Row", Vector2.Zero, new Vector2(width, RowHeight));
        // Keeps the layout group from squeezing the row below its height.
        rt.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var row = rt.gameObject.AddComponent<T>();
        // Smaller than the row by 8 and 10, so a margin of 4 at the sides and 5 above and below
        // sets neighbouring plates apart. The row component sits on the outer rect, the button on
        // this plate.
        var plate = UiBuild.Image(rt, "Plate", Vector2.Zero, new Vector2(width - 8, RowHeight - 10), RowColor, Sprites.Builtin("UI/Rounded8"));
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        var (background, frame, icon) = IconFrame(plate.transform, new Vector2(-width / 2 + 62, 0), 92);
        row.m_pIconBGImage = background;
        row.m_pGradeImage = frame;
        row.m_pIconImage = icon;
        // The callback runs right here: it adds its labels to the plate, fills the row's own
        // fields and returns the method to bind. The icon fields are set above because they belong
        // to the shared base class.
        button.onClick.AddBoundListener(fill(row, plate.transform, width));
        return row;
    }

    /// <summary>The four sorts along the box's foot; the panels start with them hidden.</summary>
    static void SortButtons(Transform box, CharacterContainer panel, Action troop, Action grade, Action nation, Action random)
    {
        // The centre line is -450 + 40 = -410. Steps of 150 with buttons 140 wide leave gaps of
        // 10, and the four together span -295 to 295 inside the box's 620.
        float y = -BoxHeight / 2 + 40;
        panel.m_pTroopSortText = Sort(box, "TroopSort", -225, y, troop);
        panel.m_pGradeSortText = Sort(box, "GradeSort", -75, y, grade);
        panel.m_pNationalitySortText = Sort(box, "NationalitySort", 75, y, nation);
        panel.m_pRandomSortText = Sort(box, "RandomSort", 225, y, random);
    }

    static Text Sort(Transform box, string name, float x, float y, Action handler)
    {
        var button = UiBuild.Button(box, name, "", new Vector2(x, y), new Vector2(140, 56), 22);
        button.onClick.AddBoundListener(handler);
        // Relies on UiBuild.Button giving the button a child Text, even for an empty caption.
        return button.GetComponentInChildren<Text>()!;
    }

    static CharacterDetailSubPanel Detail(Transform parent, Vector2 at)
    {
        var size = new Vector2(440, 760);
        var box = UiBuild.Image(parent, "CharacterDetail", at, size, new Color(0.08f, 0.1f, 0.13f, 0.96f), Sprites.Builtin("UI/Rounded16"));
        var details = box.gameObject.AddComponent<CharacterDetailSubPanel>();
        // For 440 x 760 this gives top 380, bottom -380 and inner 400. The icon and name are
        // centred at y 300, the description at 80, the trade button at -220 and the disband button
        // at -316.
        float top = size.Y / 2, bottom = -size.Y / 2, inner = size.X - 40;
        var (background, frame, icon) = IconFrame(box.transform, new Vector2(-size.X / 2 + 80, top - 80), 120);
        details.m_pBackGroundImage = background;
        details.m_pGradeImage = frame;
        details.m_pIconImage = icon;
        details.m_pNameText = Label(box.transform, "Name", 30, new Vector2(70, top - 80), new Vector2(size.X - 180, 90), TextAnchor.MiddleLeft);
        details.m_pDescriptionText = Label(box.transform, "Description", 22, new Vector2(0, top - 300), new Vector2(inner, 300), TextAnchor.UpperLeft);
        // Here Action is the method below, while in a parameter list the same name means the
        // delegate type. The button comes back hidden, and the coin and markers added to it as
        // children appear and vanish with it.
        details.m_pBuyOrSaleButtonGo = Action(box.transform, "BuyOrSale", new Vector2(0, bottom + 160), new Vector2(inner, 84), details.OnBuyOrSale, out details.m_pTotalPriceText);
        var trade = details.m_pBuyOrSaleButtonGo.transform;
        var coin = UiBuild.Image(trade, "CoinType", new Vector2(-inner / 2 + 40, 0), new Vector2(40, 40), Color.white, UiContent.CoinSprite());
        coin.raycastTarget = false;
        // Both markers sit at the same point, x 200 - 30 = 170. While both are on, the sale marker
        // covers this one, being the later sibling.
        details.m_pBuyCommonShortcutGo = Marker(trade, "BuyMarker", new Vector2(inner / 2 - 30, 0), new Color(0.4f, 0.85f, 0.45f));
        details.m_pSaleCommonShortcutGo = Marker(trade, "SaleMarker", new Vector2(inner / 2 - 30, 0), new Color(0.95f, 0.7f, 0.25f));
        details.m_pDisbandButtonGo = Action(box.transform, "Disband", new Vector2(0, bottom + 64), new Vector2(inner, 80), details.OnDisband, out details.m_pDisbandText);
        // Hidden after its parts are wired; it has to be switched on through the returned
        // component's object.
        box.gameObject.SetActive(false);
        return details;
    }

    /// <summary>
    /// Frame and icon are children of the background, so they move and hide with it, and the icon
    /// is drawn last, over the frame. The icon takes 0.82 of the size: 92 gives about 75, 120 gives
    /// about 98. Raycasts are off on all three so that a button underneath gets the tap.
    /// </summary>
    internal static (Image background, Image frame, Image icon) IconFrame(Transform parent, Vector2 at, float size)
    {
        var background = UiBuild.Image(parent, "IconBackground", at, new Vector2(size, size), new Color(0f, 0f, 0f, 0.35f), Sprites.Builtin("UI/Rounded8"));
        background.raycastTarget = false;
        var frame = UiBuild.Image(background.transform, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        frame.rectTransform.Stretch(3, 3, 3, 3);
        frame.raycastTarget = false;
        var icon = UiBuild.Image(background.transform, "Icon", Vector2.Zero, new Vector2(size * 0.82f, size * 0.82f), Color.white);
        icon.raycastTarget = false;
        return (background, frame, icon);
    }

    internal static GameObject Marker(Transform parent, string name, Vector2 at, Color color)
    {
        var image = UiBuild.Image(parent, name, at, new Vector2(20, 20), color, Sprites.Builtin("UI/Circle"));
        image.raycastTarget = false;
        return image.gameObject;
    }

    /// <summary>
    /// The caption is fetched before the button is switched off, since the search does not ask for
    /// inactive children. The caller receives the button's object to show it when needed.
    /// </summary>
    internal static GameObject Action(Transform parent, string name, Vector2 at, Vector2 size, Action handler, out Text caption, int fontSize = 24)
    {
        var button = UiBuild.Button(parent, name, "", at, size, fontSize);
        button.onClick.AddBoundListener(handler);
        caption = button.GetComponentInChildren<Text>()!;
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>
    /// Ignores raycasts, so a label on a row's plate does not take the tap meant for the row. The
    /// text starts empty.
    /// </summary>
    public static Text Label(Transform parent, string name, int size, Vector2 position, Vector2 area, TextAnchor align)
    {
        var text = UiBuild.Text(parent, name, "", size, position, area, align);
        text.raycastTarget = false;
        return text;
    }
}
