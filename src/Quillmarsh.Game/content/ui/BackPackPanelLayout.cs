/*
 * Builds the backpack panel and the item detail box in code and wires them to the components that
 * run them. Register ties the panel's path to a callback; the generic Build then makes the frame,
 * the status block, the scrolling grid and the buttons, and stores each part in the panel's field
 * for it. BuildRow and BuildCell make the grid's template row, and ItemDetailLayout.Build makes
 * the box on the right. Texts mostly start empty and many parts start inactive, since filling and
 * showing them is left to the panel's components at run time.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The backpack panel's layout: the character's status on the left, the grid of slots four to a row in the
/// middle, the detail box on the right, and the sort, move, talent and close buttons. Reference units (1920 x 1080).
/// </summary>
public static class BackPackPanelLayout
{
    public const float CellSize = 150f, CellGap = 12f;
    /// <summary>
    /// A row includes one gap, 150 + 12 = 162, which is why the rows themselves need no spacing
    /// between them.
    /// </summary>
    public const float RowHeight = CellSize + CellGap;
    static readonly Vector2 BoxSize = new(1620, 860);
    static readonly Color CellColor = new(0f, 0f, 0f, 0.35f);
    static readonly Color MarkColor = new(1f, 0.85f, 0.3f, 0.9f);
    static readonly Color WordColor = new(0.55f, 0.9f, 0.6f, 1f);

    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.BackPackPanel), Build);

    /// <summary>
    /// Fits the generic Build to the registration callback, which takes the object and returns
    /// nothing.
    /// </summary>
    static void Build(GameObject go) => Build<BackPackPanel>(go);

    /// <summary>The backpack's layout with the given panel component (the partner's backpack reuses it).</summary>
    public static T Build<T>(GameObject go) where T : BackPackPanel
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        // The zero size does not matter, because Stretch on the next line makes the image fill its
        // parent.
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.5f));
        backdrop.rectTransform.Stretch();
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, BoxSize, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        var panel = go.AddComponent<T>();
        // Positions are measured from the middle of the box, so left is -810 and top is 430.
        float left = -BoxSize.X / 2, top = BoxSize.Y / 2;
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 40, new Vector2(left + 230, top - 50), new Vector2(400, 64));

        // Status block: its object is shown only with a role.
        var status = UiBuild.Image(box.transform, "Status", new Vector2(left + 30 + 220, -20), new Vector2(440, 520), new Color(0f, 0f, 0f, 0.3f), Sprites.Builtin("UI/Rounded8"));
        // The title covers heights 200 to 250 of the block and the text below it -230 to 190,
        // which leaves 10 units between them.
        panel.m_pStatusTitleText = UiBuild.Text(status.transform, "StatusTitle", "", 28, new Vector2(0, 225), new Vector2(400, 50), TextAnchor.MiddleCenter);
        panel.m_pStatusText = UiBuild.Text(status.transform, "StatusText", "", 22, new Vector2(0, -20), new Vector2(410, 420), TextAnchor.UpperLeft);
        panel.m_pCoinText = UiBuild.Text(box.transform, "Coins", "", 28, new Vector2(left + 250, -top + 140), new Vector2(400, 50));

        // Four cells, five gaps (one on each outer side) and 20 for the list's padding: 600 + 60 +
        // 20 = 680. The 4 has to agree with StackItemContainer.CellsPerRow, by which BuildRow
        // places its cells.
        const float gridWidth = 4 * CellSize + 5 * CellGap + 20;
        // Gives -810 + 480 + 340 = 10, so the grid runs from -330 to 350. The status block ends at
        // -340 and the detail box starts at 370; a wider grid would run into one of them.
        float gridX = left + 480 + gridWidth / 2;
        var scroll = UiBuild.ScrollView(box.transform, "Grid", new Vector2(gridX, -10), new Vector2(gridWidth, BoxSize.Y - 200));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(gridWidth, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 8, 8);
        // Zero because RowHeight already holds the gap; any spacing here would be added on top of
        // it.
        group.spacing = 0;
        panel.m_pListView = list;
        // The row is 20 narrower than the grid, which matches the padding of 10 on either side. It
        // serves as the template for the rows of the list.
        panel.m_pCellViewTemplate = BuildRow(rows, gridWidth - 20);

        // The centre is at 810 - 20 - 210 = 580: half the box, less a margin of 20, less half of
        // its own width of 420.
        panel.m_pItemDetailSubPanel = ItemDetailLayout.Build(box.transform, new Vector2(BoxSize.X / 2 - 20 - 210, -10), new Vector2(420, BoxSize.Y - 140));

        float buttonsY = -top + 60;
        var sort = UiBuild.Button(box.transform, "AutoSort", "", new Vector2(gridX - 130, buttonsY), new Vector2(240, 72), 28);
        sort.onClick.AddBoundListener(panel.OnArrangement);
        // The button is made without a caption, and its text is handed to the panel to fill in;
        // the talent button below does the same.
        panel.m_pArrangementText = sort.GetComponentInChildren<Text>();
        var move = UiBuild.Button(box.transform, "Move", "<->", new Vector2(gridX + 130, buttonsY), new Vector2(240, 72), 28);
        move.onClick.AddBoundListener(panel.OnSwap);
        var talent = UiBuild.Button(box.transform, "Talent", "", new Vector2(left + 250, -top + 60), new Vector2(260, 72), 28);
        talent.onClick.AddBoundListener(panel.ShowTalentPanel);
        // Looked up before the button is switched off further down, because a search through
        // children can pass over inactive objects.
        panel.m_pTalentPoint = talent.GetComponentInChildren<Text>();
        panel.m_pShowTalentPanelButtonGo = talent.gameObject;
        talent.gameObject.SetActive(false);
        // The panel hides the button above on every opening; this one stays, so the talents are reachable in a match.
        var openTalent = UiBuild.Button(box.transform, "OpenTalent", Translation.Talent, new Vector2(left + 250, -top + 60), new Vector2(260, 72), 28);
        openTalent.onClick.AddBoundListener(panel.ShowTalentPanel);

        // Placed from the box's upper right corner by the last argument, unlike the other buttons,
        // so the negative offsets lead inwards.
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-50, -46), new Vector2(68, 68), 32, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        var anim = go.AddComponent<PanelAnimator>();
        // DisablePanel hangs on the animator's event for the end of closing and not on the close
        // button, which calls OnClose, so the panel is not switched off before its animation is
        // done.
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
        return panel;
    }

    /// <summary>
    /// The common case, with plain cells; the generic form below serves panels that need their own
    /// kind of cell.
    /// </summary>
    public static StackItemRow BuildRow(Transform parent, float width) => BuildRow<StackItemCell>(parent, width);

    /// <summary>A row of four cells of the given kind.</summary>
    public static StackItemRow BuildRow<T>(Transform parent, float width) where T : StackItemCell
    {
        var rt = UiBuild.Rect(parent, "Row", Vector2.Zero, new Vector2(width, RowHeight));
        // The layout group asks this element for the height, so without it a row could be squeezed
        // and its cells would overlap the next row.
        rt.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var row = rt.gameObject.AddComponent<StackItemRow>();
        // The array has the base type even when T is a derived cell, so code that handles rows
        // works the same for each kind.
        row.m_pStackItemCellArray = new StackItemCell[StackItemContainer.CellsPerRow];
        // Cells run from the left edge with one gap before the first. At a width of 660 the
        // centres are -330 + 12 + 75 = -243, then -81, 81 and 243, which leaves a gap of 12 at the
        // right end too.
        for (int i = 0; i < StackItemContainer.CellsPerRow; i++)
            row.m_pStackItemCellArray[i] = BuildCell<T>(rt, new Vector2(-width / 2 + CellGap + CellSize / 2 + i * (CellSize + CellGap), 0));
        return row;
    }

    /// <summary>The slot cell: background, grade frame, icon, name, count, selection mark, slot word, endurance and the red overlay.</summary>
    public static StackItemCell BuildCell(Transform parent, Vector2 position) => BuildCell<StackItemCell>(parent, position);

    /// <summary>
    /// Layers the cell by the order of its children, as later ones are drawn over earlier ones:
    /// selection mark, contents, warning. The background carries the button, and each graphic above
    /// it ignores the pointer, so the whole square acts as one click area.
    /// </summary>
    public static T BuildCell<T>(Transform parent, Vector2 position) where T : StackItemCell
    {
        var holder = UiBuild.Rect(parent, "Cell", position, new Vector2(CellSize, CellSize));
        var cell = holder.gameObject.AddComponent<T>();
        var background = UiBuild.Image(holder, "Background", Vector2.Zero, new Vector2(CellSize, CellSize), CellColor, Sprites.Builtin("UI/Rounded8"));
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.onClick.AddBoundListener(cell.OnClick);
        cell.m_pBackGroundGo = background.gameObject;
        cell.m_pBackGroundImage = background;

        // Holds all that belongs to an item, so one switch shows or hides it together. It is
        // switched off below, and an empty slot then shows only its background.
        var container = UiBuild.Stretched(background.transform, "Container");
        cell.m_pContainer = container.gameObject;
        var frame = UiBuild.Image(container, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        frame.rectTransform.Stretch(4, 4, 4, 4);
        frame.raycastTarget = false;
        cell.m_pGradeImage = frame;
        var icon = UiBuild.Image(container, "Icon", new Vector2(0, 14), new Vector2(92, 92), Color.white);
        icon.raycastTarget = false;
        cell.m_pIconImage = icon;
        cell.m_pNameText = Label(container, "Name", 18, new Vector2(0, -54), new Vector2(CellSize - 10, 30), TextAnchor.MiddleCenter);
        // The count and the slot word share the top line: each is 64 wide, centred at 36 and -36,
        // so 8 units stay free between them.
        cell.m_pCountText = Label(container, "Count", 20, new Vector2(36, 52), new Vector2(64, 28), TextAnchor.MiddleRight);
        cell.m_pEquipTypeText = Label(container, "EquipType", 18, new Vector2(-36, 52), new Vector2(64, 28), TextAnchor.MiddleLeft);
        cell.m_pEquipTypeText.color = WordColor;
        cell.m_pEquipTypeText.gameObject.SetActive(false);
        cell.m_pEndureText = Label(container, "Endure", 16, new Vector2(0, -30), new Vector2(CellSize - 10, 24), TextAnchor.MiddleCenter);
        cell.m_pEndureText.gameObject.SetActive(false);
        container.gameObject.SetActive(false);

        var mark = UiBuild.Image(background.transform, "Selected", Vector2.Zero, Vector2.Zero, MarkColor, Sprites.Builtin("UI/Rounded8"));
        // Negative margins push the mark 4 units out beyond the cell on each side. Neighbouring
        // cells are 12 apart, so two marks could not touch.
        mark.rectTransform.Stretch(-4, -4, -4, -4);
        mark.raycastTarget = false;
        // Only the rim shows: the mark sits behind a slightly smaller inner plate.
        var inner = UiBuild.Image(mark.transform, "Inner", Vector2.Zero, Vector2.Zero, new Color(0.1f, 0.12f, 0.16f, 0.6f), Sprites.Builtin("UI/Rounded8"));
        // Set 6 in from the mark's edge, the plate leaves a rim 6 wide, of which 4 lie outside the
        // cell and 2 inside.
        inner.rectTransform.Stretch(6, 6, 6, 6);
        inner.raycastTarget = false;
        // The mark was made after the container, so it has to be moved to the front of the list to
        // be drawn behind the icon and texts.
        mark.transform.SetAsFirstSibling();
        cell.m_pSelectedImageGo = mark.gameObject;
        mark.gameObject.SetActive(false);

        // Made last so that it tints the whole cell, contents included. Its alpha is taken from
        // BackPackPanel, so the two stay in step.
        var warning = UiBuild.Image(background.transform, "Warning", Vector2.Zero, Vector2.Zero, new Color(1f, 0f, 0f, BackPackPanel.WarnningAlpha), Sprites.Builtin("UI/Rounded8"));
        warning.rectTransform.Stretch();
        warning.raycastTarget = false;
        cell.m_pWarnningImage = warning;
        warning.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// A text that lets the pointer through to the cell's button and starts empty.
    /// </summary>
    static Text Label(Transform parent, string name, int size, Vector2 position, Vector2 area, TextAnchor align)
    {
        var text = UiBuild.Text(parent, name, "", size, position, area, align);
        text.raycastTarget = false;
        return text;
    }
}

/// <summary>The item detail box, a part every item panel places: texts, quantity, six material cells and every action button.</summary>
public static class ItemDetailLayout
{
    public const int MaterialCellCount = 6;

    /// <summary>
    /// Places its parts from the edges of the given size, so panels can ask for different boxes:
    /// the head and the description hang from the top, while materials, quantity and buttons are
    /// set from the bottom. The box is returned inactive, as are its material row, quantity row and
    /// action buttons.
    /// </summary>
    public static ItemDetailSubPanel Build(Transform parent, Vector2 position, Vector2 size)
    {
        var box = UiBuild.Image(parent, "ItemDetail", position, size, new Color(0f, 0f, 0f, 0.35f), Sprites.Builtin("UI/Rounded8"));
        var details = box.gameObject.AddComponent<ItemDetailSubPanel>();
        float top = size.Y / 2, bottom = -size.Y / 2;
        var frame = UiBuild.Image(box.transform, "IconFrame", new Vector2(-size.X / 2 + 80, top - 80), new Vector2(120, 120), new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        frame.raycastTarget = false;
        details.m_pGradeImage = frame;
        var icon = UiBuild.Image(frame.transform, "Icon", Vector2.Zero, new Vector2(100, 100), Color.white);
        icon.raycastTarget = false;
        details.m_pIconImage = icon;
        details.m_pNameText = UiBuild.Text(box.transform, "Name", "", 30, new Vector2(70, top - 80), new Vector2(size.X - 180, 110), TextAnchor.MiddleLeft);
        // Its upper edge is 150 below the top, 10 below the icon frame, which ends at 140.
        details.m_pDescriptionText = UiBuild.Text(box.transform, "Description", "", 20, new Vector2(0, top - 320), new Vector2(size.X - 40, 340), TextAnchor.UpperLeft);

        var cells = UiBuild.Rect(box.transform, "RawMaterials", new Vector2(0, bottom + 250), new Vector2(size.X - 40, 70));
        details.m_pWorkTableCellGroupGo = cells.gameObject;
        // Added to a list that the component already owns. Cells are 62 wide and 70 apart, so 8
        // units stay free between them.
        for (int i = 0; i < MaterialCellCount; i++) details.m_pWorkTableCellList.Add(MaterialCell(cells, new Vector2(-(size.X - 40) / 2 + 36 + i * 70, 0)));
        cells.gameObject.SetActive(false);

        var count = UiBuild.Rect(box.transform, "Quantity", new Vector2(0, bottom + 180), new Vector2(size.X - 40, 60));
        details.m_pBuyOrSaleCountGo = count.gameObject;
        var minus = UiBuild.Button(count, "Subtract", "-", new Vector2(-(size.X - 40) / 2 + 30, 0), new Vector2(56, 56), 32);
        minus.onClick.AddBoundListener(details.OnSubtract);
        details.m_pBuyCountSlider = UiBuild.Slider(count, "Slider", new Vector2(-40, 0), new Vector2(200, 16), 1, 1, 1);
        // Keeps the slider on whole steps, since items are traded in whole numbers.
        details.m_pBuyCountSlider.wholeNumbers = true;
        var plus = UiBuild.Button(count, "Add", "+", new Vector2(100, 0), new Vector2(56, 56), 32);
        plus.onClick.AddBoundListener(details.OnAdd);
        details.m_pBuyOrSaleCountText = UiBuild.Text(count, "Count", "", 24, new Vector2((size.X - 40) / 2 - 50, 0), new Vector2(100, 50), TextAnchor.MiddleRight);
        count.gameObject.SetActive(false);

        // Three places along the bottom; the button rules never show two buttons in one place.
        float y = bottom + 60, w = (size.X - 60) / 3;
        Vector2 leftAt = new(-w - 10, y), middleAt = new(0, y), rightAt = new(w + 10, y);
        var buttonSize = new Vector2(w, 76);
        // Equip and Use share the left place, Sell has the middle to itself, and the other five
        // share the right. A button added to a place must never be shown together with those
        // already there, or they would cover each other. The captions are passed by out, so they
        // have to be fields and not properties.
        details.m_pEquipButtonGo = Action(box.transform, "Equip", leftAt, buttonSize, details.OnEquip, out details.m_pEquipText);
        details.m_pSwitchButtonGo = Action(box.transform, "Use", leftAt, buttonSize, details.OnSwitch, out details.m_pSwitchText);
        details.m_pSellButtonGo = Action(box.transform, "Sell", middleAt, buttonSize, details.OnSell, out details.m_pSellText);
        details.m_pThrowButtonGo = Action(box.transform, "Destroy", rightAt, buttonSize, details.OnThrow, out details.m_pThrowText);
        details.m_pTakeButtonGo = Action(box.transform, "Take", rightAt, buttonSize, details.OnTake, out details.m_pTakeText);
        details.m_pDepositButtonGo = Action(box.transform, "Deposit", rightAt, buttonSize, details.OnDeposit, out details.m_pDepositText);
        details.m_pMakeButtonGo = Action(box.transform, "Make", rightAt, buttonSize, details.OnMake, out details.m_pMakeText);
        // The trade button carries the price line as its caption.
        details.m_pBuyOrSaleButtonGo = Action(box.transform, "BuyOrSale", rightAt, buttonSize, details.OnBuyOrSale, out details.m_pTotalPriceText);
        // Smaller than the 24 that Action gives the other captions, to make room for a price line.
        details.m_pTotalPriceText.fontSize = 20;
        box.gameObject.SetActive(false);
        return details;
    }

    /// <summary>
    /// Makes one hidden action button, binds its handler and hands back both its object, for
    /// showing and hiding, and its empty caption. The caption is fetched while the button is still
    /// active, so the order of the last steps matters.
    /// </summary>
    static GameObject Action(Transform parent, string name, Vector2 at, Vector2 size, Action handler, out Text caption)
    {
        var button = UiBuild.Button(parent, name, "", at, size, 24);
        button.onClick.AddBoundListener(handler);
        caption = button.GetComponentInChildren<Text>()!;
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>
    /// Makes one material slot with grade frame, icon and count stacked in that order, so the count
    /// is drawn over the icon. All four graphics ignore the pointer: the cell only shows what is
    /// needed and cannot be clicked.
    /// </summary>
    static WorkTableCell MaterialCell(Transform parent, Vector2 at)
    {
        var background = UiBuild.Image(parent, "Material", at, new Vector2(62, 62), new Color(0f, 0f, 0f, 0.4f), Sprites.Builtin("UI/Rounded8"));
        background.raycastTarget = false;
        var cell = background.gameObject.AddComponent<WorkTableCell>();
        cell.m_pIconBGImage = background;
        var frame = UiBuild.Image(background.transform, "Grade", Vector2.Zero, Vector2.Zero, new Color(1, 1, 1, 0.25f), Sprites.Builtin("UI/Rounded8"));
        frame.rectTransform.Stretch(2, 2, 2, 2);
        frame.raycastTarget = false;
        cell.m_pGradeImage = frame;
        var icon = UiBuild.Image(background.transform, "Icon", Vector2.Zero, new Vector2(52, 52), Color.white);
        icon.raycastTarget = false;
        cell.m_pIconImage = icon;
        cell.m_pCountText = UiBuild.Text(background.transform, "Count", "", 18, new Vector2(14, -20), new Vector2(40, 24), TextAnchor.MiddleRight);
        cell.m_pCountText.raycastTarget = false;
        return cell;
    }
}
