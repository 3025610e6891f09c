/*
 * Builds six panels in code: the depository, the partner's backpack, the treasure box, the loot
 * panel, the loot message and the weapon depot. Register ties each UI path to a build method,
 * which receives the object to fill, adds the panel component and stores the created controls in
 * its fields. List, Root and Animate hold the steps several panels share, and the item grids take
 * their rows from BackPackPanelLayout, the loot grids from BuildLootRow. In each panel the
 * component must be added before its fields are set and its methods bound to buttons.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The layouts of the grids that open beside the backpack (the depository and chests, the partner's backpack),
/// the treasure box list by the lower right controls, the loot panel and the loot message, and the weapon depot.
/// Reference units (1920 x 1080), centred on the screen.
/// </summary>
public static class DepotPanelLayouts
{
    /// <summary>
    /// A fixed path, unlike the other panels, whose paths come from EPanelType; whoever loads the
    /// depot has to use this same string.
    /// </summary>
    public const string WeaponDepotPath = "UI/WeaponDepotPanel";
    /// <summary>The weapons the depot browses, with the videos each needs.</summary>
    public static readonly (EItemType Kind, int Videos)[] DepotWeapons =
    {
        (EItemType.AK47, 3), (EItemType.M4A1, 4), (EItemType.Scar, 5), (EItemType.Sniper0, 6),
    };

    const float GridScale = 0.8f;
    /// <summary>
    /// Four cells with five gaps around them, plus 20 for the padding of 10 that List puts on each
    /// side. That is why the rows are built at GridWidth - 20.
    /// </summary>
    const float GridWidth = 4 * BackPackPanelLayout.CellSize + 5 * BackPackPanelLayout.CellGap + 20;
    const float LootCellSize = 120f, LootGap = 10f;
    /// <summary>
    /// Each cell brings its gap and one more closes the row, so five cells, for example, would give
    /// 5 * 130 + 10 = 660.
    /// </summary>
    const float LootRowWidth = LootPanel.CellsPerRow * (LootCellSize + LootGap) + LootGap;
    const float LootRowHeight = LootCellSize + LootGap;

    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.DepositoryPanel), BuildDepository);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.PartnerBackPackPanel), BuildPartnerBackPack);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.TreasureBoxPanel), BuildTreasureBox);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.LootPanel), BuildLootPanel);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.LootMessage), BuildLootMessage);
        Resources.RegisterPrefab(WeaponDepotPath, BuildWeaponDepot);
    }

    /// <summary>
    /// Has to run before children are added, since they are placed relative to this stretched rect.
    /// </summary>
    static RectTransform Root(GameObject go)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// Call it last, with the panel already on the object. The panel's DisablePanel runs on the
    /// animator's onDisableEnd event, and the panel keeps the animator for its own use.
    /// </summary>
    static void Animate(GameObject go, UIBase panel)
    {
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    /// <summary>A scroll view with its recycling list and an empty holder for the row template.</summary>
    static (RecyclingListView List, RectTransform Rows, ScrollRect Scroll) List(Transform parent, Vector2 at, Vector2 size, float rowWidth, float rowHeight, int padding)
    {
        var scroll = UiBuild.ScrollView(parent, "List", at, size);
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(rowWidth, rowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        // The side padding narrows the room for a row, so callers passing 10 build rows 20
        // narrower than the list. The 8 above and below must be added to any height meant to fit
        // whole rows.
        group.padding = new RectOffset(padding, padding, 8, 8);
        // Row heights already contain the gap between rows.
        group.spacing = 0;
        return (list, rows, scroll);
    }

    // ---- the depository, a chest, a material placement area ----

    /// <summary>Over the backpack's status block on the left; its detail box takes the backpack's detail place.</summary>
    static void BuildDepository(GameObject go)
    {
        Root(go);
        var panel = go.AddComponent<DepositoryPanel>();
        var boxSize = new Vector2(600, 860);
        var box = UiBuild.Image(go.transform, "Box", new Vector2(-650, 0), boxSize, new Color(0.1f, 0.12f, 0.16f, 1f), Sprites.Builtin("UI/Rounded16"));
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 40, new Vector2(0, boxSize.Y / 2 - 50), new Vector2(540, 64), TextAnchor.MiddleCenter);
        panel.m_pCoinText = UiBuild.Text(box.transform, "Coins", "", 26, new Vector2(-150, -boxSize.Y / 2 + 50), new Vector2(240, 50));

        var grid = UiBuild.Rect(box.transform, "GridHolder", new Vector2(0, -10), new Vector2(GridWidth, 820));
        // The holder is scaled, not the rows, so everything inside keeps the backpack's own
        // measures. The height of 820 appears as 656, which ends at -338 and leaves the coins and
        // the capacity button free below.
        grid.localScale = new Vector3(GridScale, GridScale, 1);
        var (list, rows, _) = List(grid, Vector2.Zero, new Vector2(GridWidth, 820), GridWidth, BackPackPanelLayout.RowHeight, 10);
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = BackPackPanelLayout.BuildRow(rows, GridWidth - 20);

        var capacity = UiBuild.Button(box.transform, "Capacity", "", new Vector2(140, -boxSize.Y / 2 + 50), new Vector2(260, 66), 26);
        capacity.onClick.AddBoundListener(panel.OnDepositoryCapacity);
        panel.m_pDepositoryCapacityText = capacity.GetComponentInChildren<Text>();
        // The button's object is kept besides its text, so the panel can switch the whole button
        // and not just the wording.
        panel.m_pDepositoryCapacityGo = capacity.gameObject;
        var sort = UiBuild.Button(box.transform, "AutoSort", "", new Vector2(-150, boxSize.Y / 2 - 110), new Vector2(220, 52), 22);
        sort.onClick.AddBoundListener(panel.OnArrangement);
        panel.m_pArrangementText = sort.GetComponentInChildren<Text>();

        // Parented to the root, not the box, so its position counts from the screen's centre: 580
        // with a width of 420 covers 370 to 790, well clear of the box, which ends at -350.
        panel.m_pItemDetailSubPanel = ItemDetailLayout.Build(go.transform, new Vector2(580, -10), new Vector2(420, 720));
        // The offset counts from the corner (1, 1), the box's top right; half the button is 30, so
        // 10 remain to each edge.
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        Animate(go, panel);
    }

    // ---- the partner's backpack ----

    /// <summary>The backpack's own layout at two fifths, on the left over the player's status block; no backdrop of its own.</summary>
    static void BuildPartnerBackPack(GameObject go)
    {
        BackPackPanelLayout.Build<PartnerBackPackPanel>(go);
        // The parts are looked up by the names BackPackPanelLayout gives them. Renaming one there
        // raises no error here: the backdrop would stay visible, or the box would keep its full
        // size and place.
        var backdrop = go.transform.Find("Backdrop");
        if (backdrop != null) backdrop.gameObject.SetActive(false);
        var box = go.transform.Find("Box") as RectTransform;
        if (box == null) return;
        // Small enough to leave the player's grid free beside it.
        box.localScale = new Vector3(0.4f, 0.4f, 1);
        box.anchoredPosition = new Vector2(-630, 160);
    }

    // ---- the treasure box ----

    /// <summary>On the right above the lower controls: the list, "Pick up all", and the fold and unfold buttons.</summary>
    static void BuildTreasureBox(GameObject go)
    {
        Root(go);
        var panel = go.AddComponent<TreasureBoxPanel>();
        // The list is shown at 0.6, so the box follows the scaled grid width and leaves 10 on each
        // side.
        var boxSize = new Vector2(GridWidth * 0.6f + 20, 430);
        var box = UiBuild.Image(go.transform, "Box", new Vector2(300, 90), boxSize, new Color(0.1f, 0.12f, 0.16f, 0.8f), Sprites.Builtin("UI/Rounded16"));
        panel.m_pTreasureBoxPanelImage = box;

        // At 0.6 the 520 become 312, from -136 to 176 in the box. The buttons below reach up to
        // -147, so the two do not touch.
        var holder = UiBuild.Rect(box.transform, "ListHolder", new Vector2(0, 20), new Vector2(GridWidth, 520));
        holder.localScale = new Vector3(0.6f, 0.6f, 1);
        var (list, rows, scroll) = List(holder, Vector2.Zero, new Vector2(GridWidth, 520), GridWidth, BackPackPanelLayout.RowHeight, 10);
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = BackPackPanelLayout.BuildRow<TreasureBoxCell>(rows, GridWidth - 20);
        // The scaled holder is handed over, not the scroll view inside it; switching it takes the
        // whole list along.
        panel.m_pScrollViewGo = holder.gameObject;

        var all = UiBuild.Button(box.transform, "PickUpAll", "", new Vector2(40, -boxSize.Y / 2 + 40), new Vector2(240, 56), 24);
        all.onClick.AddBoundListener(panel.OnAddAllToSpaceSlot);
        panel.m_pAddAllToSpaceSlotText = all.GetComponentInChildren<Text>();
        panel.m_pAddAllToSpaceSlotButtonGo = all.gameObject;

        // Fold and unfold share one spot and one handler, so exactly one of them may be active at
        // a time.
        var fold = UiBuild.Button(box.transform, "Fold", ">", new Vector2(-boxSize.X / 2 + 36, -boxSize.Y / 2 + 40), new Vector2(56, 56), 30);
        fold.onClick.AddBoundListener(panel.OnPickOnOrOff);
        panel.m_pPickOffGo = fold.gameObject;
        var unfold = UiBuild.Button(box.transform, "Unfold", "<", new Vector2(-boxSize.X / 2 + 36, -boxSize.Y / 2 + 40), new Vector2(56, 56), 30);
        unfold.onClick.AddBoundListener(panel.OnPickOnOrOff);
        panel.m_pPickOnGo = unfold.gameObject;
        // The panel starts unfolded: the list is active and the button on offer is the one that
        // folds it.
        unfold.gameObject.SetActive(false);
    }

    // ---- the loot panel and the loot message ----

    static void BuildLootPanel(GameObject go)
    {
        Root(go);
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.55f));
        backdrop.rectTransform.Stretch();
        var panel = go.AddComponent<LootPanel>();
        var boxSize = new Vector2(LootRowWidth + 80, 640);
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, boxSize, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 42, new Vector2(0, boxSize.Y / 2 - 50), new Vector2(boxSize.X - 100, 64), TextAnchor.MiddleCenter);
        // The list is 640 - 140 = 500 high and centred at -30, so its top is at 220, under the
        // title, which ends at 238.
        var (list, rows, _) = List(box.transform, new Vector2(0, -30), new Vector2(LootRowWidth + 20, boxSize.Y - 140), LootRowWidth, LootRowHeight, 10);
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = BuildLootRow(rows);
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-44, -44), new Vector2(64, 64), 30, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        Animate(go, panel);
    }

    /// <summary>
    /// Unlike the loot panel it has no backdrop, close button or animator, and its plate and title
    /// let pointer hits through.
    /// </summary>
    static void BuildLootMessage(GameObject go)
    {
        Root(go);
        var panel = go.AddComponent<LootMessage>();
        // Room for two rows (260) and 70 for the title and margins, 330 in all.
        var holder = UiBuild.Rect(go.transform, "Message", new Vector2(0, -80), new Vector2(LootRowWidth + 20, LootRowHeight * 2 + 70));
        panel.m_pScrollViewRect = holder;
        var plate = UiBuild.Image(holder, "Plate", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.45f), Sprites.Builtin("UI/Rounded16"));
        plate.rectTransform.Stretch();
        plate.raycastTarget = false;
        panel.m_pTitleNameText = UiBuild.Text(holder, "Title", "", 30, new Vector2(0, LootRowHeight + 8), new Vector2(LootRowWidth, 44), TextAnchor.MiddleCenter);
        panel.m_pTitleNameText.raycastTarget = false;
        // Two rows and the padding make 276. Centred at -22, the list spans -160 to 116, and 116
        // is exactly where the title begins, so a change to one height has to move the other.
        var (list, rows, _) = List(holder, new Vector2(0, -22), new Vector2(LootRowWidth + 20, LootRowHeight * 2 + 16), LootRowWidth, LootRowHeight, 10);
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = BuildLootRow(rows);
    }

    static LootRow BuildLootRow(Transform parent)
    {
        // Narrower by the 10 of padding on each side, which leaves just the cells and the gaps
        // between them.
        var rt = UiBuild.Rect(parent, "Row", Vector2.Zero, new Vector2(LootRowWidth - 20, LootRowHeight));
        rt.gameObject.AddComponent<LayoutElement>().minHeight = LootRowHeight;
        var row = rt.gameObject.AddComponent<LootRow>();
        row.m_pLootCellArray = new LootCell[LootPanel.CellsPerRow];
        // Centre of the first cell, half a cell in from the row's left edge. With five cells the
        // row is 640 wide, so the centres run from -320 + 60 = -260 to 260 and the outer cells end
        // flush with the row.
        float left = -(LootRowWidth - 20) / 2 + LootCellSize / 2;
        for (int i = 0; i < LootPanel.CellsPerRow; i++) row.m_pLootCellArray[i] = BuildLootCell(rt, new Vector2(left + i * (LootCellSize + LootGap), 0));
        return row;
    }

    /// <summary>
    /// Everything hangs under the background: switching that off hides the cell, while the
    /// container inside it hides only the item's contents.
    /// </summary>
    static LootCell BuildLootCell(Transform parent, Vector2 at)
    {
        var holder = UiBuild.Rect(parent, "Cell", at, new Vector2(LootCellSize, LootCellSize));
        var cell = holder.gameObject.AddComponent<LootCell>();
        var background = UiBuild.Image(holder, "Background", Vector2.Zero, new Vector2(LootCellSize, LootCellSize), new Color(0f, 0f, 0f, 0.4f), Sprites.Builtin("UI/Rounded8"));
        background.raycastTarget = false;
        cell.m_pBackGroundGo = background.gameObject;
        cell.m_pBackGroundImage = background;
        var container = UiBuild.Stretched(background.transform, "Container");
        cell.m_pContainer = container.gameObject;
        var frame = UiBuild.Image(container, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        // Positive values draw the frame in by 3, so a border of the background stays visible
        // around it.
        frame.rectTransform.Stretch(3, 3, 3, 3);
        frame.raycastTarget = false;
        cell.m_pGradeImage = frame;
        var icon = UiBuild.Image(container, "Icon", new Vector2(0, 10), new Vector2(76, 76), Color.white);
        icon.raycastTarget = false;
        cell.m_pIconImage = icon;
        // The picture's own transform is used here; the daily sign-in cell passes a separate
        // holder in this field.
        cell.m_pIconTransform = icon.transform;
        cell.m_pNameText = UiBuild.Text(container, "Name", "", 16, new Vector2(0, -44), new Vector2(LootCellSize - 8, 26), TextAnchor.MiddleCenter);
        cell.m_pNameText.raycastTarget = false;
        cell.m_pCountText = UiBuild.Text(container, "Count", "", 18, new Vector2(28, 44), new Vector2(60, 24), TextAnchor.MiddleRight);
        cell.m_pCountText.raycastTarget = false;
        var mark = UiBuild.Image(background.transform, "Selected", Vector2.Zero, Vector2.Zero, new Color(1f, 0.85f, 0.3f, 0.6f), Sprites.Builtin("UI/Rounded8"));
        // Negative values push the mark out by 3 on each side. Neighbouring cells are 10 apart, so
        // two marks cannot meet.
        mark.rectTransform.Stretch(-3, -3, -3, -3);
        mark.raycastTarget = false;
        // Created last, the mark would cover the item; as first sibling it lies behind the
        // container but still over its parent, the background.
        mark.transform.SetAsFirstSibling();
        cell.m_pSelectedImageGo = mark.gameObject;
        mark.gameObject.SetActive(false);
        // An unfilled cell shows its bare background, since that is left active and the mark and
        // the container are not.
        container.gameObject.SetActive(false);
        return cell;
    }

    // ---- the weapon depot ----

    /// <summary>One picture per weapon named "Weapon_" and the kind, the arrows, the progress texts and the video button.</summary>
    static void BuildWeaponDepot(GameObject go)
    {
        Root(go);
        var panel = go.AddComponent<WeaponDepotPanel>();
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, new Vector2(900, 640), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        // The pictures share one spot, and their order in the panel's list is the order of
        // DepotWeapons, so reordering that table changes the browsing order too.
        foreach (var (kind, videos) in DepotWeapons)
        {
            var picture = UiBuild.Image(box.transform, "Weapon_" + EnumInfo<EItemType>.NameOf(kind), new Vector2(0, 80), new Vector2(360, 240), Color.white);
            picture.sprite = AssetCache.GetItemIcon(kind);
            // The number of videos travels with the picture, for example 5 for the Scar, so the
            // panel can read it from the image object.
            picture.gameObject.AddComponent<WeaponDepotImage>().m_iADUnlockCount = videos;
            panel.m_pSelectedWeaponImageList.Add(picture.gameObject);
        }
        var left = UiBuild.Button(box.transform, "Left", "<", new Vector2(-380, 80), new Vector2(80, 120), 40);
        left.onClick.AddBoundListener(panel.OnLeft);
        var right = UiBuild.Button(box.transform, "Right", ">", new Vector2(380, 80), new Vector2(80, 120), 40);
        right.onClick.AddBoundListener(panel.OnRight);
        panel.m_TipsText = UiBuild.Text(box.transform, "Tips", "", 28, new Vector2(0, -110), new Vector2(820, 50), TextAnchor.MiddleCenter);
        panel.m_pLockStateText = UiBuild.Text(box.transform, "LockState", "", 32, new Vector2(0, -170), new Vector2(820, 50), TextAnchor.MiddleCenter);
        panel.m_pWeaponDataText = UiBuild.Text(box.transform, "WeaponData", "", 22, new Vector2(0, 250), new Vector2(820, 40), TextAnchor.MiddleCenter);
        // This caption is fixed here, while the tips, lock state and weapon data texts start
        // empty.
        var video = UiBuild.Button(box.transform, "RewardAD", "AD", new Vector2(0, -250), new Vector2(240, 72), 30);
        video.onClick.AddBoundListener(panel.ShowRewardAD);
        // Kept as an object, so that the button can be shown or hidden as a whole.
        panel.m_pRewardADButton = video.gameObject;
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-44, -44), new Vector2(64, 64), 30, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        Animate(go, panel);
    }
}
