/*
 * Builds the quest log as a code-made prefab, with a list at the left and a detail box at the
 * right of one centred frame. Build attaches the panel component early, because the row template,
 * the close button and the animator are all wired to it. BuildRow makes the template that the
 * panel keeps for its list, and BuildDetails returns the detail box hidden. Most captions are
 * created empty and are reached through the fields set here.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The quest log panel's layout: a titled list of quests on the left, each row with its name, scene and
/// main-quest badge, and the detail box with Abandon and Top on the right. Reference units (1920 x 1080).
/// </summary>
public static class QuestPanelLayout
{
    public const float RowHeight = 92f;
    /// <summary>
    /// Half of it, 620 x 380, is the reach from the centre to the edges, and the positions below
    /// are worked out from that.
    /// </summary>
    static readonly Vector2 BoxSize = new(1240, 760);
    static readonly Color BadgeColor = new(0.85f, 0.55f, 0.2f, 1f);

    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.QuestPanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.5f));
        // Reaches beyond the panel on all sides and still takes raycasts, so taps outside the box
        // do not pass through.
        backdrop.rectTransform.Stretch(-240, -240, -140, -140);
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, BoxSize, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        var panel = go.AddComponent<QuestPanel>();
        panel.m_pTitleNameText = UiBuild.Text(box.transform, "Title", "", 40, new Vector2(-BoxSize.X / 2 + 260, BoxSize.Y / 2 - 50), new Vector2(480, 64));

        const float listWidth = 720f;
        // The centre is -620 + 30 + 360 = -230, so the list spans -590 to 130. The details,
        // centred at 620 - 30 - 220 = 370, span 150 to 590, which leaves 20 between the two.
        var scroll = UiBuild.ScrollView(box.transform, "List", new Vector2(-BoxSize.X / 2 + 30 + listWidth / 2, -40), new Vector2(listWidth, BoxSize.Y - 140));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(listWidth, RowHeight));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(12, 12, 10, 10);
        group.spacing = 8;
        panel.m_pListView = list;
        // The 24 is the group's padding of 12 on either side, so the row is 696 wide. Change both
        // together.
        panel.m_pCellViewTemplate = BuildRow(rows, listWidth - 24, panel);

        panel.m_pQuestDetailSubPanel = BuildDetails(box.transform, new Vector2(BoxSize.X / 2 - 30 - 220, -40), new Vector2(440, BoxSize.Y - 140));

        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-50, -46), new Vector2(68, 68), 32, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    /// <summary>
    /// Image, button and row component share one object here, so the whole row is the tap target
    /// and its texts and badge let raycasts through.
    /// </summary>
    static QuestRow BuildRow(Transform parent, float width, QuestPanel panel)
    {
        var image = UiBuild.Image(parent, "Row", Vector2.Zero, new Vector2(width, RowHeight), new Color(0f, 0f, 0f, 0.33f), Sprites.Builtin("UI/Rounded8"));
        image.gameObject.AddComponent<LayoutElement>().minHeight = RowHeight;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var row = image.gameObject.AddComponent<QuestRow>();
        button.onClick.AddBoundListener(row.OnClick);

        // Anchored at the row's left edge: 24 of margin plus half of the 500 width, so the text
        // runs from 24 to 524. The badge, anchored at the right, covers 531 to 681 of the 696.
        row.m_pContentText = UiBuild.Text(image.transform, "Content", "", 30, new Vector2(24 + 250, 12), new Vector2(500, 48), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        row.m_pContentText.raycastTarget = false;
        row.m_pSceneNameText = UiBuild.Text(image.transform, "Scene", "", 22, new Vector2(24 + 250, -24), new Vector2(500, 32), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        row.m_pSceneNameText.raycastTarget = false;
        row.m_pSceneNameText.color = new Color(0.7f, 0.78f, 0.9f);

        var badge = UiBuild.Image(image.transform, "Main", new Vector2(-90, 0), new Vector2(150, 44), BadgeColor, Sprites.Builtin("UI/Rounded8"), new Vector2(1, 0.5f));
        badge.raycastTarget = false;
        row.m_pMainText = UiBuild.Text(badge.transform, "MainText", "", 22, Vector2.Zero, new Vector2(146, 40), TextAnchor.MiddleCenter);
        row.m_pMainText.raycastTarget = false;
        // This is the badge plate, not the text's own object, so switching it off hides plate and
        // caption together.
        row.m_pMainTextGo = badge.gameObject;
        // The same Text object as the template row's, so a caption set through the panel shows on
        // the template.
        panel.m_pMainText = row.m_pMainText;
        return row;
    }

    static QuestDetailSubPanel BuildDetails(Transform parent, Vector2 position, Vector2 size)
    {
        var box = UiBuild.Image(parent, "Details", position, size, new Color(0f, 0f, 0f, 0.35f), Sprites.Builtin("UI/Rounded8"));
        var details = box.gameObject.AddComponent<QuestDetailSubPanel>();
        details.m_pNameText = UiBuild.Text(box.transform, "Name", "", 30, new Vector2(0, size.Y / 2 - 70), new Vector2(size.X - 40, 110), TextAnchor.MiddleCenter);
        details.m_pDescriptionText = UiBuild.Text(box.transform, "Description", "", 24, new Vector2(0, 10), new Vector2(size.X - 40, 300), TextAnchor.UpperLeft);
        // For a height of 620 the buttons lie at y -310 + 60 = -250. At x -105 and 105 with a
        // width of 190 they leave 20 between them and fill the same 400 as the texts above.
        var abandon = UiBuild.Button(box.transform, "Abandon", "", new Vector2(-105, -size.Y / 2 + 60), new Vector2(190, 72), 28);
        abandon.onClick.AddBoundListener(details.OnAbandon);
        details.m_pAbandonText = abandon.GetComponentInChildren<Text>();
        var top = UiBuild.Button(box.transform, "Top", "", new Vector2(105, -size.Y / 2 + 60), new Vector2(190, 72), 28);
        top.onClick.AddBoundListener(details.OnTop);
        details.m_pTopText = top.GetComponentInChildren<Text>();
        // Comes last, after the captions are looked up, as those searches do not ask for inactive
        // children.
        box.gameObject.SetActive(false);
        return details;
    }
}
