/*
 * Builds the match result panel and the three-card level-up choice in code, and registers a
 * builder for each under the asset path of its panel type. A builder receives the panel's root
 * object, prepares it through Root, adds the panel component and fills that component's fields
 * with the widgets it creates. Animate comes last, because it binds to the panel component. The
 * panels themselves hold the behaviour; the code here decides positions, sizes and which handler
 * each button calls.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The result panel and the level-up choice, in reference units (1920 x 1080, y up).</summary>
public static class ResultPanelLayouts
{
    public const int ChooseCellCount = 3;
    public const float SettleRowHeight = 92f;

    static readonly Color VictoryColor = new(0.86f, 0.66f, 0.18f, 1f), VictoryMedalColor = new(1f, 0.9f, 0.45f, 1f);
    static readonly Color DefeatColor = new(0.45f, 0.12f, 0.12f, 1f), DefeatMarkColor = new(0.6f, 0.6f, 0.62f, 1f);
    static readonly Color RowColor = new(0f, 0f, 0f, 0.33f), CardColor = new(0.14f, 0.16f, 0.22f, 0.96f);

    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.MatchSettlePanel), BuildSettlePanel);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.RoguelikeChoosePanel), BuildChoosePanel);
    }

    /// <summary>
    /// Prepares the panel object itself: UI layer, a full-stretch rect, then the dimming picture.
    /// The alpha is the caller's choice, 0.55 behind the result and 0.35 behind the cards, so more
    /// of the scene shows through during the choice.
    /// </summary>
    static void Root(GameObject go, float backdropAlpha)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        // The root's own picture catches the drags that turn the view.
        var backdrop = go.AddComponent<Image>();
        backdrop.color = new Color(0f, 0f, 0f, backdropAlpha);
    }

    /// <summary>
    /// The panel's DisablePanel runs when the animator raises onDisableEnd, so the panel component
    /// must exist before this is called.
    /// </summary>
    static void Animate(GameObject go, UIBase panel)
    {
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    // ---- the result ----

    static void BuildSettlePanel(GameObject go)
    {
        Root(go, 0.55f);
        var box = UiBuild.Image(go.transform, "Box", new Vector2(0, -20), new Vector2(1240, 800), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        var panel = go.AddComponent<MatchSettlePanelQuillmarsh>();

        panel.m_pVictoryGo = Banner(box.transform, "Victory", VictoryColor, VictoryMedalColor, true);
        panel.m_pDefeatGo = Banner(box.transform, "Defeat", DefeatColor, DefeatMarkColor, false);
        // Both banners occupy the same spot at the top of the box, so one must start hidden; the
        // panel holds both objects and can swap them.
        panel.m_pDefeatGo.SetActive(false);
        panel.m_pEffectTrans = UiBuild.Rect(box.transform, "Effect", new Vector2(0, 300), new Vector2(10, 10));

        var scroll = UiBuild.ScrollView(box.transform, "Statistics", new Vector2(0, -90), new Vector2(1160, 520));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(1160, SettleRowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(12, 12, 10, 10);
        group.spacing = 8;
        // The row is 1136 wide: the 1160 of the strip less 12 of padding on each side. Change the
        // padding and this width together.
        var rowImage = UiBuild.Image(rows, "Row", Vector2.Zero, new Vector2(1136, SettleRowHeight), RowColor, Sprites.Builtin("UI/Rounded8"));
        rowImage.gameObject.AddComponent<LayoutElement>().minHeight = SettleRowHeight;
        var row = rowImage.gameObject.AddComponent<MatchSettleRow>();
        var text = UiBuild.Text(rowImage.transform, "Text", "", 26, new Vector2(10, 0), new Vector2(1090, SettleRowHeight - 8));
        text.raycastTarget = false;
        row.m_pText = text;
        panel.m_pListView = list;
        // The single row built above is handed over as the template for the list's cells, with its
        // text left empty.
        panel.m_pCellViewTemplate = row;

        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-50, -40), new Vector2(64, 64), 32, new Vector2(1, 1));
        PrivacyPolicyLayout.BindWithClick(close, panel.OnClose);

        var audio = go.AddComponent<AudioSource>();
        audio.playOnAwake = false;
        panel.m_pAudioSource = audio;
        // Each call synthesises a new clip, so both sounds are computed while the panel is being
        // built, not at the moment they are played.
        panel.m_pWinAudioClip = ResultSounds.Victory();
        panel.m_pLoseAudioClip = ResultSounds.Defeat();
        Animate(go, panel);
    }

    /// <summary>A banner across the top of the box: three raised medals for a win, three fallen bars for a loss.</summary>
    static GameObject Banner(Transform parent, string name, Color color, Color markColor, bool victory)
    {
        var banner = UiBuild.Image(parent, name, new Vector2(0, 300), new Vector2(760, 130), color, Sprites.Builtin("UI/Rounded16"));
        banner.raycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            // Centres the three marks on the banner: x is -170, 0 and 170.
            float x = (i - 1) * 170f;
            // The middle medal is larger (96 against 76) and sits 14 higher, like a podium. The
            // bars step down to the right instead, at y = -10, -18 and -26.
            var mark = victory
                ? UiBuild.Image(banner.transform, "Medal" + i, new Vector2(x, i == 1 ? 14 : 0), new Vector2(i == 1 ? 96 : 76, i == 1 ? 96 : 76), markColor, Sprites.Builtin("UI/Circle"))
                : UiBuild.Image(banner.transform, "Bar" + i, new Vector2(x, -10 - 8 * i), new Vector2(120, 22), markColor, Sprites.Builtin("UI/Rounded8"));
            mark.raycastTarget = false;
        }
        return banner.gameObject;
    }

    // ---- the level-up choice ----

    static void BuildChoosePanel(GameObject go)
    {
        Root(go, 0.35f);
        var panel = go.AddComponent<RoguelikeChoosePanel>();
        // Spreads the cards evenly about the centre whatever the count: with three, x is -470, 0
        // and 470. A card is 430 wide, which leaves a gap of 40.
        for (int i = 0; i < ChooseCellCount; i++)
            panel.m_pRoguelikeChooseCellList.Add(Card(go.transform, i, (i - (ChooseCellCount - 1) * 0.5f) * 470f));
        Animate(go, panel);
    }

    static RoguelikeChooseCell Card(Transform parent, int index, float x)
    {
        var frame = UiBuild.Image(parent, "Cell" + index, new Vector2(x, 0), new Vector2(430, 600), StaticInfo.GradeColorWhite, Sprites.Builtin("UI/Rounded16"));
        // The body is 20 smaller than the frame each way, so a 10-unit rim of the frame stays
        // visible and shows the grade colour.
        var body = UiBuild.Image(frame.transform, "Body", Vector2.Zero, new Vector2(410, 580), CardColor, Sprites.Builtin("UI/Rounded16"));
        body.raycastTarget = false;
        var cell = frame.gameObject.AddComponent<RoguelikeChooseCell>();
        cell.m_pGradeImage = frame;
        var iconBG = UiBuild.Image(body.transform, "IconBG", new Vector2(0, 130), new Vector2(220, 220), StaticInfo.GradeBackGroundColorWhite, Sprites.Builtin("UI/Rounded16"));
        iconBG.raycastTarget = false;
        var icon = UiBuild.Image(iconBG.transform, "Icon", Vector2.Zero, new Vector2(180, 180), Color.white);
        icon.raycastTarget = false;
        cell.m_pIconBGImage = iconBG;
        cell.m_pIconImage = icon;
        var name = UiBuild.Text(body.transform, "Name", "", 34, new Vector2(0, -20), new Vector2(380, 60), TextAnchor.MiddleCenter);
        name.raycastTarget = false;
        var description = UiBuild.Text(body.transform, "Description", "", 24, new Vector2(0, -170), new Vector2(370, 220), TextAnchor.UpperCenter);
        description.raycastTarget = false;
        cell.m_pNameText = name;
        cell.m_pDescriptionText = description;
        // The button sits on the frame, and the pictures and texts above it have raycasts turned
        // off, so a press anywhere on the card reaches it.
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;
        PrivacyPolicyLayout.BindWithClick(button, cell.OnClick);
        return cell;
    }
}
