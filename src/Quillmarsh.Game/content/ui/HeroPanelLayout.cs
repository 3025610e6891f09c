/*
 * Builds the hero panel's object tree in code and stores its widgets in the fields of the
 * components that drive them: HeroPanel, HeroRow and CharacterDetailSubPanel. Register hands Build
 * to Resources under the panel's path; Build fills the GameObject it is given, calling BuildRow
 * for the list's template row and BuildDetail for the detail box, and both of these get their
 * payment picture from PaymentImage. Nothing is kept here between builds. A component is added
 * before its buttons are wired, because the click listeners are bound to methods of that instance.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The hero panel's layout: the title and coins over the list of heroes on the left (icon in its grade frame,
/// name, price or mark, payment picture), the detail box on the right with its price line and buttons.
/// Reference units (1920 x 1080), centred.
/// </summary>
public static class HeroPanelLayout
{
    const int HeroButtonFont = 26;

    /// <summary>
    /// Used for the template's rect, its layout minimum and the rows container, so a change here
    /// moves all three together. The list's 740 units hold five rows (640) and part of a sixth.
    /// </summary>
    public const float RowHeight = 128f;
    const float BoxWidth = 760f, BoxHeight = 900f, ListHeight = 740f;
    static readonly Color BoxColor = new(0.1f, 0.12f, 0.16f, 1f);
    static readonly Color RowColor = new(0f, 0f, 0f, 0.3f);

    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.HeroPanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        var panel = go.AddComponent<HeroPanel>();
        // Counting positions as centres, this box spans x from -740 to 20 and the detail box from
        // 170 to 690. The detail box is a child of the root and not of this box, so hiding it
        // leaves the list alone.
        var box = UiBuild.Image(go.transform, "Box", new Vector2(-360, 0), new Vector2(BoxWidth, BoxHeight), BoxColor, Sprites.Builtin("UI/Rounded16"));
        float top = BoxHeight / 2;
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 40, new Vector2(-120, top - 50), new Vector2(480, 64), TextAnchor.MiddleLeft);
        var coin = UiBuild.Image(box.transform, "CoinIcon", new Vector2(150, top - 50), new Vector2(44, 44), Color.white, UiContent.CoinSprite());
        coin.raycastTarget = false;
        panel.m_pCoinText = UiBuild.Text(box.transform, "Coins", "", 30, new Vector2(260, top - 50), new Vector2(170, 50), TextAnchor.MiddleLeft);

        float listWidth = BoxWidth - 40;
        // top is 450, so the centre is 450 - 100 - 370 = -20: the list runs from 350 down to -390,
        // leaving 100 units for the title line and 60 below.
        var scroll = UiBuild.ScrollView(box.transform, "Heroes", new Vector2(0, top - 100 - ListHeight / 2), new Vector2(listWidth, ListHeight));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(listWidth, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        // The 6 units on the left and right are the 12 taken off the width passed to BuildRow, 720
        // - 12 = 708; change both together.
        group.padding = new RectOffset(6, 6, 6, 6);
        group.spacing = 0;
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = BuildRow(rows, listWidth - 12);

        panel.m_pCharacterDetailSubPanel = BuildDetail(go.transform, new Vector2(430, 0), new Vector2(520, 760));
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        var anim = go.AddComponent<PanelAnimator>();
        // DisablePanel is bound to the animator's end event, apart from the close button's
        // OnClose, so that a closing animation can finish before the panel is disabled.
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    static HeroRow BuildRow(Transform parent, float width)
    {
        var rt = UiBuild.Rect(parent, "Row", Vector2.Zero, new Vector2(width, RowHeight));
        rt.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var row = rt.gameObject.AddComponent<HeroRow>();
        // The plate is 10 units shorter than the row, and since the group's spacing is 0 this is
        // what leaves a gap between neighbouring rows.
        var plate = UiBuild.Image(rt, "Plate", Vector2.Zero, new Vector2(width - 8, RowHeight - 10), RowColor, Sprites.Builtin("UI/Rounded8"));
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        button.onClick.AddBoundListener(row.OnClick);

        // Offsets are measured from the row's half width, not the plate's: with 708, left is -354,
        // so the 104 wide icon covers -340 to -236, 10 units inside the plate's edge at -350.
        float left = -width / 2;
        var (background, frame, icon) = PartyPanelLayouts.IconFrame(plate.transform, new Vector2(left + 66, 0), 104);
        row.m_pIconBGImage = background;
        row.m_pGradeImage = frame;
        row.m_pIconImage = icon;
        row.m_pNameText = PartyPanelLayouts.Label(plate.transform, "Name", 30, new Vector2(left + 300, 0), new Vector2(320, 60), TextAnchor.MiddleLeft);

        // The payment picture alone is the price group: the price label stays to show "Selected" on an owned hero.
        var coinGroup = UiBuild.Rect(plate.transform, "Price", new Vector2(width / 2 - 220, 0), new Vector2(90, 60));
        row.m_pCoinGo = coinGroup.gameObject;
        row.m_pCoinTypeImage = PaymentImage(coinGroup, Vector2.Zero, new Vector2(40, 40));
        row.m_pPriceText = PartyPanelLayouts.Label(plate.transform, "PriceText", 28, new Vector2(width / 2 - 90, 0), new Vector2(170, 60), TextAnchor.MiddleRight);
        return row;
    }

    static CharacterDetailSubPanel BuildDetail(Transform parent, Vector2 position, Vector2 size)
    {
        var box = UiBuild.Image(parent, "CharacterDetail", position, size, new Color(0.08f, 0.1f, 0.13f, 0.96f), Sprites.Builtin("UI/Rounded16"));
        var details = box.gameObject.AddComponent<CharacterDetailSubPanel>();
        // Offsets count from the box's centre: a height of 760 gives 380 and -380. The description
        // then covers 210 to -110, the trade button -165 to -255 and the lower button -268 to
        // -352, so they do not overlap.
        float top = size.Y / 2, bottom = -size.Y / 2;
        var (background, frame, icon) = PartyPanelLayouts.IconFrame(box.transform, new Vector2(-size.X / 2 + 90, top - 90), 140);
        details.m_pBackGroundImage = background;
        details.m_pGradeImage = frame;
        details.m_pIconImage = icon;
        details.m_pNameText = PartyPanelLayouts.Label(box.transform, "Name", 32, new Vector2(80, top - 90), new Vector2(size.X - 200, 100), TextAnchor.MiddleLeft);
        details.m_pDescriptionText = PartyPanelLayouts.Label(box.transform, "Description", 22, new Vector2(0, top - 330), new Vector2(size.X - 40, 320), TextAnchor.UpperLeft);

        // The trade button carries the price line as its caption, beside its payment picture and buy or sale marker.
        float inner = size.X - 40;
        var tradeSize = new Vector2(inner, 90);
        details.m_pBuyOrSaleButtonGo = PartyPanelLayouts.Action(box.transform, "BuyOrSale", new Vector2(0, bottom + 170), tradeSize, details.OnBuyOrSale, out details.m_pTotalPriceText, HeroButtonFont);
        var trade = details.m_pBuyOrSaleButtonGo.transform;
        details.m_pCoinTypeImage = PaymentImage(trade, new Vector2(-inner / 2 + 44, 0), new Vector2(44, 44));
        // Both markers take the same spot at the button's right end, so only one of them should be
        // active at a time.
        details.m_pBuyCommonShortcutGo = PartyPanelLayouts.Marker(trade, "BuyMarker", new Vector2(inner / 2 - 30, 0), new Color(0.4f, 0.85f, 0.45f));
        details.m_pSaleCommonShortcutGo = PartyPanelLayouts.Marker(trade, "SaleMarker", new Vector2(inner / 2 - 30, 0), new Color(0.95f, 0.7f, 0.25f));
        // Lies exactly on the trade button, with the same centre and size, so one has to be hidden
        // while the other is shown.
        details.m_pSelectHeroButtonGo = PartyPanelLayouts.Action(box.transform, "SelectHero", new Vector2(0, bottom + 170), tradeSize, details.OnSelectHero, out details.m_pSelectHeroText, HeroButtonFont);
        float y = bottom + 70;
        var buttonSize = new Vector2(inner, 84);
        details.m_pDisbandButtonGo = PartyPanelLayouts.Action(box.transform, "Disband", new Vector2(0, y), buttonSize, details.OnDisband, out details.m_pDisbandText, HeroButtonFont);
        // Never shown by code: their handlers do nothing.
        details.m_pUpGradeButtonGo = PartyPanelLayouts.Action(box.transform, "UpGrade", new Vector2(0, y), buttonSize, details.OnUpGrade, out details.m_pUpGradeText, HeroButtonFont);
        details.m_pChangeToButtonGo = PartyPanelLayouts.Action(box.transform, "ChangeTo", new Vector2(0, y), buttonSize, details.OnChangeTo, out details.m_pChangeToText, HeroButtonFont);
        details.m_pSameTypeUpGradeButtonGo = PartyPanelLayouts.Action(box.transform, "SameTypeUpGrade", new Vector2(0, y), buttonSize, details.OnSameTypeUpGrade, out details.m_pSameTypeUpGradeText, HeroButtonFont);
        details.m_pSameTypeChangeToButtonGo = PartyPanelLayouts.Action(box.transform, "SameTypeChangeTo", new Vector2(0, y), buttonSize, details.OnSameTypeChangeTo, out details.m_pSameTypeChangeToText, HeroButtonFont);
        box.gameObject.SetActive(false);
        return details;
    }

    /// <summary>The payment picture: coins, an advert, or either (drawn wider).</summary>
    static CoinTypeImage PaymentImage(Transform parent, Vector2 at, Vector2 size)
    {
        // Starts with the coin picture, which agrees with the base type of Coin set below. All
        // three sprites are handed over now so that the component can change pictures without a
        // lookup.
        var image = UiBuild.Image(parent, "CoinType", at, size, Color.white, UiContent.CoinSprite());
        image.raycastTarget = false;
        var kind = image.gameObject.AddComponent<CoinTypeImage>();
        kind.m_pImage = image;
        kind.m_pCoinSprite = UiContent.CoinSprite();
        kind.m_pADSprite = LobbyContent.AdvertSprite();
        kind.m_pCoinOrADSprite = LobbyContent.CoinOrAdvertSprite();
        kind.m_eBaseType = EUnlockWay.Coin;
        return kind;
    }
}
