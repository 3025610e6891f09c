/*
 * Registers builders for two travel panels and makes their object trees in code. Both builders
 * follow the same path: Backdrop prepares the root and returns the box, the panel component is
 * added and its contents are placed in the box, and Closing adds the close button and the
 * animator. The transmit panel also gets a recycling list with a row template from BuildRow and a
 * hidden detail box from BuildDetails. The town info panel takes its text from TownInfoText.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The transmit panel (a titled list of towns, one tappable row each, and the detail box the scene keeps
/// hidden) and the town info panel (title over a short text). Reference units (1920 x 1080).
/// </summary>
public static class TravelPanelLayouts
{
    /// <summary>
    /// Used for the template's rectangle and for its minimum layout height, so both change
    /// together.
    /// </summary>
    public const float RowHeight = 84f;
    static readonly Vector2 TransmitBoxSize = new(1000, 720), InfoBoxSize = new(900, 560);
    static readonly Color RowColor = new(0.16f, 0.24f, 0.34f, 0.9f);

    // Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German, Portuguese, Turkish
    static readonly string[] s_townInfo =
    [
        "城镇是安全的地方：在这里可以休息、交易和招募伙伴。\n使用传送塔后，可以随时从传送面板回到这里。",
        "Towns are safe places to rest, trade and recruit partners.\nOnce you have used a town's teleport tower, the transmit panel can bring you back at any time.",
        "Les villes sont des lieux sûrs pour se reposer, commercer et recruter des partenaires.\nUne fois la tour de téléportation utilisée, le panneau de téléportation vous y ramène à tout moment.",
        "町は休息、取引、仲間の勧誘ができる安全な場所です。\n町の転送塔を使えば、転送パネルからいつでも戻れます。",
        "Le città sono luoghi sicuri dove riposare, commerciare e reclutare compagni.\nDopo aver usato la torre di teletrasporto, il pannello di teletrasporto ti riporta qui in ogni momento.",
        "마을은 휴식, 거래, 동료 모집을 할 수 있는 안전한 곳입니다.\n마을의 순간이동 탑을 사용하면 언제든지 이동 패널로 돌아올 수 있습니다.",
        "Las ciudades son lugares seguros para descansar, comerciar y reclutar compañeros.\nTras usar la torre de teletransporte, el panel de teletransporte te trae de vuelta cuando quieras.",
        "Города — безопасные места для отдыха, торговли и найма спутников.\nПосле использования башни телепортации панель перемещения вернёт вас сюда в любой момент.",
        "Städte sind sichere Orte zum Ausruhen, Handeln und Anwerben von Gefährten.\nNachdem du den Teleportturm benutzt hast, bringt dich das Teleportfenster jederzeit hierher zurück.",
        "As cidades são lugares seguros para descansar, negociar e recrutar parceiros.\nDepois de usar a torre de teletransporte, o painel de teletransporte traz você de volta a qualquer momento.",
        "Kasabalar dinlenmek, ticaret yapmak ve yoldaş toplamak için güvenli yerlerdir.\nKasabanın ışınlanma kulesini kullandıktan sonra ışınlanma paneli seni istediğin zaman buraya getirir.",
    ];

    /// <summary>
    /// Has to run before either panel is asked for by its path.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.TransmitPanel), BuildTransmitPanel);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.TownInfoPanel), BuildTownInfoPanel);
    }

    /// <summary>The information text in the display language.</summary>
    public static string TownInfoText => Translation.Pick(s_townInfo);

    /// <summary>
    /// Must come first in a builder, because it gives the root the RectTransform that the children
    /// are laid out in. It returns the box, not the backdrop, as the parent for the contents.
    /// </summary>
    static Image Backdrop(GameObject go, Vector2 boxSize)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.5f));
        // Negative margins push the backdrop 240 units past the left and right edges and 140 past
        // the top and bottom. At 1920 x 1080 it measures 2400 x 1360, so it still covers the
        // screen when the root is scaled down to 0.8.
        backdrop.rectTransform.Stretch(-240, -240, -140, -140);
        return UiBuild.Image(go.transform, "Box", Vector2.Zero, boxSize, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
    }

    /// <summary>
    /// Takes the panel as UIBase so that both builders can share it. The button belongs to the box,
    /// while the animator goes on the root and so covers the backdrop too.
    /// </summary>
    static void Closing(GameObject go, UIBase panel, Transform box)
    {
        var close = UiBuild.Button(box, "Close", "X", new Vector2(-50, -46), new Vector2(68, 68), 32, new Vector2(1, 1));
        PrivacyPolicyLayout.BindWithClick(close, panel.OnClose);
        var anim = go.AddComponent<PanelAnimator>();
        // The panel is disabled when the animator reports the end of its closing, not at the click
        // itself, which would cut the animation short.
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    static void BuildTransmitPanel(GameObject go)
    {
        var box = Backdrop(go, TransmitBoxSize);
        var panel = go.AddComponent<TransmitPanel>();
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 40, new Vector2(0, TransmitBoxSize.Y / 2 - 56), new Vector2(820, 64), TextAnchor.MiddleCenter);

        const float listWidth = 640f;
        // The centre is -500 + 40 + 320 = -140, so the list runs from x = -460 to 180. It ends
        // where the detail box begins.
        var scroll = UiBuild.ScrollView(box.transform, "List", new Vector2(-TransmitBoxSize.X / 2 + 40 + listWidth / 2, -40), new Vector2(listWidth, TransmitBoxSize.Y - 160));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(listWidth, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        // The side margins of 12 are the 24 units taken off the row width below; change them
        // together.
        group.padding = new RectOffset(12, 12, 10, 10);
        group.spacing = 10;
        panel.m_pListView = list;
        // The list works from this one row as its template, so a change to a row's look or wiring
        // belongs in BuildRow.
        panel.m_pCellViewTemplate = BuildRow(rows, listWidth - 24);

        // Centred at 500 - 40 - 140 = 320 with a width of 280, which keeps the same 40-unit margin
        // at the right as the list has at the left.
        panel.m_pTransmitDetailSubPanel = BuildDetails(box.transform, new Vector2(TransmitBoxSize.X / 2 - 40 - 140, -40), new Vector2(280, TransmitBoxSize.Y - 160));
        Closing(go, panel, box.transform);
    }

    /// <summary>
    /// The row's image doubles as the button's target graphic, which makes the full width tappable.
    /// </summary>
    static TransmitRow BuildRow(Transform parent, float width)
    {
        var image = UiBuild.Image(parent, "Row", Vector2.Zero, new Vector2(width, RowHeight), RowColor, Sprites.Builtin("UI/Rounded8"));
        // Gives the layout group a height to keep, whatever the row's contents ask for.
        image.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var row = image.gameObject.AddComponent<TransmitRow>();
        button.onClick.AddBoundListener(row.OnClick);
        var mark = UiBuild.Image(image.transform, "Mark", new Vector2(44, 0), new Vector2(36, 36), new Color(0.4f, 0.7f, 1f), Sprites.Builtin("UI/Circle"), new Vector2(0, 0.5f));
        // Neither the mark nor the name takes the pointer, so a tap on them lands on the row's
        // image.
        mark.raycastTarget = false;
        // Anchored at the left edge: a centre of 330 and a width of 480 put the text between x =
        // 90 and 570, past the mark and inside the 616-unit row.
        row.m_pSceneNameText = UiBuild.Text(image.transform, "SceneName", "", 32, new Vector2(90 + 240, 0), new Vector2(480, 56), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        row.m_pSceneNameText.raycastTarget = false;
        return row;
    }

    /// <summary>
    /// Vertical positions derive from the height passed in, but the description is fixed at 260
    /// units. With a height of 560 it ends at y = -120, above the buttons, which start at -192.
    /// </summary>
    static TransmitDetailSubPanel BuildDetails(Transform parent, Vector2 position, Vector2 size)
    {
        var box = UiBuild.Image(parent, "Details", position, size, new Color(0f, 0f, 0f, 0.35f), Sprites.Builtin("UI/Rounded8"));
        var details = box.gameObject.AddComponent<TransmitDetailSubPanel>();
        details.m_pNameText = UiBuild.Text(box.transform, "Name", "", 28, new Vector2(0, size.Y / 2 - 60), new Vector2(size.X - 30, 90), TextAnchor.MiddleCenter);
        details.m_pDescriptionText = UiBuild.Text(box.transform, "Description", "", 22, new Vector2(0, 10), new Vector2(size.X - 30, 260), TextAnchor.UpperLeft);
        // The two buttons sit at x = -65 and 65 with a width of 120, leaving 10 units between
        // them. Their captions are read once, while the box is built.
        var abandon = UiBuild.Button(box.transform, "Abandon", Translation.Abandon, new Vector2(-65, -size.Y / 2 + 56), new Vector2(120, 64), 24);
        abandon.onClick.AddBoundListener(details.OnAbandon);
        var top = UiBuild.Button(box.transform, "Top", Translation.Top, new Vector2(65, -size.Y / 2 + 56), new Vector2(120, 64), 24);
        top.onClick.AddBoundListener(details.OnTop);
        // Hidden last, once its texts and listeners are in place; the returned component lets the
        // panel reach it while it is inactive.
        box.gameObject.SetActive(false);
        return details;
    }

    static void BuildTownInfoPanel(GameObject go)
    {
        var box = Backdrop(go, InfoBoxSize);
        var panel = go.AddComponent<TownInfoPanel>();
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 40, new Vector2(0, InfoBoxSize.Y / 2 - 56), new Vector2(700, 64), TextAnchor.MiddleCenter);
        // The language is picked when the panel is built, and nothing here rewrites the text after
        // a later change of language.
        panel.m_pTownInfoText = UiBuild.Text(box.transform, "TownInfo", TownInfoText, 28, new Vector2(0, -30), new Vector2(InfoBoxSize.X - 100, InfoBoxSize.Y - 180), TextAnchor.UpperLeft);
        panel.m_pTownInfoText.raycastTarget = false;
        Closing(go, panel, box.transform);
    }
}
