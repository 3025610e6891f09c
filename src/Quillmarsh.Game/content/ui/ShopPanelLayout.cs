/*
 * Builds the shop and blacksmith panels, which share a box with a title, coin count and scrolling
 * offer list, and differ in position, row type and detail box. Each builder calls Root for the
 * panel component, then Box for the frame and list, then its own row builder for the cell
 * template, and Finish to add the close button and animator. Plate and Fill make the look common
 * to both row types. Texts start empty and are reached through fields on the panel and the row.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The shop's and the blacksmith's layouts: title and coins over a list of offers (icon in its grade frame,
/// name, price) on the left, over the backpack's status block, and the panel's own detail box on the right.
/// The blacksmith's offer is set here. Reference units (1920 x 1080), centred.
/// </summary>
public static class ShopPanelLayout
{
    /// <summary>
    /// Full height of a row, including its gap: the visible plate is 10 shorter, which is why the
    /// list's layout group uses no spacing.
    /// </summary>
    public const float RowHeight = 128f;
    const float BoxWidth = 620f, BoxHeight = 860f, ListHeight = 720f;
    static readonly Color BoxColor = new(0.1f, 0.12f, 0.16f, 1f);
    static readonly Color RowColor = new(0f, 0f, 0f, 0.3f);

    /// <summary>The blacksmith's offer: the weapon and armour kinds of the lobby's work table, each in its plain grade.</summary>
    public static readonly EItemType[] BlackSmithKinds =
    {
        EItemType.Pistol0, EItemType.Pistol1, EItemType.UZI, EItemType.UMP, EItemType.Kriss, EItemType.AK47, EItemType.M4A1,
        EItemType.AUG, EItemType.Scar, EItemType.M60E4, EItemType.Shotgun, EItemType.Sniper0, EItemType.RocketLauncher,
        EItemType.M2Browning, EItemType.Bow, EItemType.Knife, EItemType.Katana, EItemType.Axe, EItemType.Cudgel,
        EItemType.PotHat, EItemType.MilitaryHelmet, EItemType.LeatherJacket, EItemType.MilitaryArmor, EItemType.BronzeArmor,
        EItemType.LeatherArm, EItemType.MilitaryArm, EItemType.LeatherShoe, EItemType.MilitaryShoe,
    };

    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.ShopPanel), BuildShop);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.BlackSmithPanel), BuildBlackSmith);
    }

    /// <summary>
    /// The offer box covers x from -950 to -330 and the detail box 370 to 790, which leaves the
    /// middle of the screen free.
    /// </summary>
    static void BuildShop(GameObject go)
    {
        var panel = Root<ShopPanel>(go);
        var box = Box(go, -640, out panel.m_pTitleNameText, out panel.m_pCoinText, out var list, out var rows);
        panel.m_pListView = list;
        // The 52 is the list's 40 inset from the box plus 6 of padding on both sides, so a row is
        // 568 wide. It has to follow any change to those numbers in Box.
        panel.m_pCellViewTemplate = BuildShopRow(rows, BoxWidth - 52);
        panel.m_pItemDetailSubPanel = ItemDetailLayout.Build(go.transform, new Vector2(580, -10), new Vector2(420, 720));
        Finish(go, box, panel);
    }

    /// <summary>
    /// Here the two boxes stand side by side near the centre, from -610 to 10 and from 60 to 540.
    /// </summary>
    static void BuildBlackSmith(GameObject go)
    {
        var panel = Root<BlackSmithPanel>(go);
        // Copies the kinds into the panel's own list, so changing that list does not alter the
        // shared array.
        panel.m_pOfferedItemTypeList.AddRange(BlackSmithKinds);
        var box = Box(go, -300, out panel.m_pTitleNameText, out panel.m_pCoinText, out var list, out var rows);
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = BuildBlackSmithRow(rows, BoxWidth - 52);
        panel.m_pItemDetailSubPanel = ItemDetailLayout.Build(go.transform, new Vector2(300, 0), new Vector2(480, 820));
        Finish(go, box, panel);
    }

    /// <summary>
    /// Unlike a panel with a dimming backdrop, this adds no picture to the root. The rect goes on
    /// before the panel component.
    /// </summary>
    static T Root<T>(GameObject go) where T : UIBase
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The out parameters let callers write the title and coin texts straight into the panel's
    /// fields, which must therefore be fields and not properties. The list and the row strip come
    /// back as locals, because the caller still has to build a template in the strip.
    /// </summary>
    static Image Box(GameObject go, float x, out Text title, out Text coins, out RecyclingListView list, out RectTransform rows)
    {
        var box = UiBuild.Image(go.transform, "Box", new Vector2(x, 0), new Vector2(BoxWidth, BoxHeight), BoxColor, Sprites.Builtin("UI/Rounded16"));
        float top = BoxHeight / 2;
        title = UiBuild.Text(box.transform, "Title", "", 38, new Vector2(-100, top - 46), new Vector2(360, 60), TextAnchor.MiddleLeft);
        var coin = UiBuild.Image(box.transform, "CoinIcon", new Vector2(110, top - 46), new Vector2(40, 40), Color.white, UiContent.CoinSprite());
        coin.raycastTarget = false;
        coins = UiBuild.Text(box.transform, "Coins", "", 26, new Vector2(190, top - 46), new Vector2(120, 50), TextAnchor.MiddleLeft);
        float listWidth = BoxWidth - 40;
        // The list's top edge is 90 below the box's top, leaving room for the title line: 430 - 90
        // - 360 puts its centre at y = -20.
        var scroll = UiBuild.ScrollView(box.transform, "Offers", new Vector2(0, top - 90 - ListHeight / 2), new Vector2(listWidth, ListHeight));
        list = scroll.gameObject.AddComponent<RecyclingListView>();
        rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(listWidth, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(6, 6, 6, 6);
        group.spacing = 0;
        return box;
    }

    /// <summary>
    /// Runs after the panel component exists, since both the close button and the animator bind to
    /// its methods.
    /// </summary>
    static void Finish(GameObject go, Image box, UIBase panel)
    {
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    /// <summary>
    /// The same steps as the blacksmith's row with another component type; Fill accepts both
    /// through their common base class.
    /// </summary>
    static ShopRow BuildShopRow(Transform parent, float width)
    {
        var (rt, plate) = Plate(parent, width);
        var row = rt.gameObject.AddComponent<ShopRow>();
        Fill(row, plate, width, out row.m_pNameText, out row.m_pPriceText);
        // Plate has just added this Button, so the lookup finds one. The click lands on the plate
        // but is handled by the row component on its parent.
        plate.GetComponent<Button>()!.onClick.AddBoundListener(row.OnClick);
        return row;
    }

    static BlackSmithRow BuildBlackSmithRow(Transform parent, float width)
    {
        var (rt, plate) = Plate(parent, width);
        var row = rt.gameObject.AddComponent<BlackSmithRow>();
        Fill(row, plate, width, out row.m_pNameText, out row.m_pPriceText);
        plate.GetComponent<Button>()!.onClick.AddBoundListener(row.OnClick);
        return row;
    }

    /// <summary>
    /// Returns two objects: the outer rect, which the layout group sizes and which carries the row
    /// component, and the inner plate, which is drawn and clicked.
    /// </summary>
    static (RectTransform, Image) Plate(Transform parent, float width)
    {
        var rt = UiBuild.Rect(parent, "Row", Vector2.Zero, new Vector2(width, RowHeight));
        rt.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var plate = UiBuild.Image(rt, "Plate", Vector2.Zero, new Vector2(width - 8, RowHeight - 10), RowColor, Sprites.Builtin("UI/Rounded8"));
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        return (rt, plate);
    }

    /// <summary>The graded icon on the left, the name beside it, the coin and price on the right.</summary>
    static void Fill(IndexGradeActiveItemRowView row, Image plate, float width, out Text name, out Text price)
    {
        // For a width of 568 the left edge is -284: the icon covers -270 to -166, the name starts
        // at -164, and the price ends at 269, within the plate's 280.
        float left = -width / 2;
        var background = UiBuild.Image(plate.transform, "IconBackground", new Vector2(left + 66, 0), new Vector2(104, 104), new Color(0f, 0f, 0f, 0.35f), Sprites.Builtin("UI/Rounded8"));
        background.raycastTarget = false;
        row.m_pIconBGImage = background;
        // Stretched with an inset of 3, the grade tint leaves a thin edge of the background
        // showing. It is created before the icon so that the icon lies over it.
        var frame = UiBuild.Image(background.transform, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        frame.rectTransform.Stretch(3, 3, 3, 3);
        frame.raycastTarget = false;
        row.m_pGradeImage = frame;
        var icon = UiBuild.Image(background.transform, "Icon", Vector2.Zero, new Vector2(86, 86), Color.white);
        icon.raycastTarget = false;
        row.m_pIconImage = icon;
        name = Label(plate.transform, "Name", 28, new Vector2(left + 270, 0), new Vector2(300, 60), TextAnchor.MiddleLeft);
        var coin = UiBuild.Image(plate.transform, "CoinIcon", new Vector2(width / 2 - 150, 0), new Vector2(34, 34), Color.white, UiContent.CoinSprite());
        coin.raycastTarget = false;
        price = Label(plate.transform, "Price", 26, new Vector2(width / 2 - 70, 0), new Vector2(110, 60), TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Raycasts are off so that a press on the text falls through to the plate's button.
    /// </summary>
    static Text Label(Transform parent, string name, int size, Vector2 position, Vector2 area, TextAnchor align)
    {
        var text = UiBuild.Text(parent, name, "", size, position, area, align);
        text.raycastTarget = false;
        return text;
    }
}
