/*
 * Builds the permission notice and the camp list in code and registers a builder for each under
 * its panel type's asset path. Both builders call Root for the rect and backdrop, add a box with
 * its widgets and a panel component holding references to them, bind the buttons to that panel,
 * and finish with Animate.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The permission notice and the camp list, in reference units (1920 x 1080, y up).</summary>
public static class SmallPanelLayouts
{
    /// <summary>
    /// The title and button captions are fixed Chinese text written in while building; the notice's
    /// body starts empty and is reached through m_pContentText.
    /// </summary>
    public const string NoticeTitle = "权限使用说明";
    public const string AcceptCaption = "同意", DeclineCaption = "拒绝";

    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.PermissionUsagePanel), BuildPermissionUsage);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.CampPanel), BuildCamp);
    }

    /// <summary>
    /// Must come before the box is created, so that the backdrop lies behind it.
    /// </summary>
    static RectTransform Root(GameObject go)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.55f));
        // Negative insets push the backdrop past the root's edges, by 240 on two sides and 140 on
        // the others, so the dimming reaches beyond the panel's own area.
        backdrop.rectTransform.Stretch(-240, -240, -140, -140);
        return rt;
    }

    /// <summary>
    /// Binds to the panel's DisablePanel, so the builders call it once the component is in place.
    /// </summary>
    static void Animate(GameObject go, UIBase panel)
    {
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    // The notice's four leading breaks leave the top of its label free for the title.
    static void BuildPermissionUsage(GameObject go)
    {
        Root(go);
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, new Vector2(1240, 760), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        var panel = go.AddComponent<PermissionUsagePanel>();
        UiBuild.Text(box.transform, "Title", NoticeTitle, 44, new Vector2(0, 300), new Vector2(1100, 70), TextAnchor.MiddleCenter);
        // This area reaches up to y = 340 while the title covers 265 to 335, so the two overlap.
        // Text without the leading breaks would run into the title.
        var content = UiBuild.Text(box.transform, "Content", "", 30, new Vector2(0, 60), new Vector2(1120, 560), TextAnchor.UpperLeft);
        content.lineSpacing = 1.15f;
        panel.m_pContentText = content;
        var no = UiBuild.Button(box.transform, "No", DeclineCaption, new Vector2(-260, -300), new Vector2(360, 90), 34);
        var yes = UiBuild.Button(box.transform, "Yes", AcceptCaption, new Vector2(260, -300), new Vector2(360, 90), 34);
        PrivacyPolicyLayout.BindWithClick(no, panel.OnNo);
        PrivacyPolicyLayout.BindWithClick(yes, panel.OnYes);
        // The panel is given the buttons' objects rather than the Button components, enough to
        // show or hide each one.
        panel.m_pNoButton = no.gameObject;
        panel.m_pYesButton = yes.gameObject;
        Animate(go, panel);
    }

    // An empty list: the camp panel has no rows of its own yet.
    static void BuildCamp(GameObject go)
    {
        Root(go);
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, new Vector2(1100, 820), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        var scroll = UiBuild.ScrollView(box.transform, "List", new Vector2(0, -30), new Vector2(1020, 680));
        var list = scroll.gameObject.AddComponent<RecyclingListView>();
        var rows = UiBuild.Rect(scroll.content!, "Rows", Vector2.Zero, new Vector2(1020, 100));
        var group = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(12, 12, 10, 10);
        group.spacing = 8;
        // 996 is the strip's 1020 less the 12 of padding on each side.
        var row = UiBuild.Image(rows, "Row", Vector2.Zero, new Vector2(996, 100), new Color(0f, 0f, 0f, 0.33f), Sprites.Builtin("UI/Rounded8"));
        row.gameObject.AddComponent<LayoutElement>().minHeight = 100;
        // A plain ListCellView serves as the template, so the list has a valid cell type although
        // the row shows nothing but its plate.
        var cell = row.gameObject.AddComponent<ListCellView>();

        var panel = go.AddComponent<CampPanel>();
        panel.m_pListView = list;
        panel.m_pCellViewTemplate = cell;
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-50, -40), new Vector2(64, 64), 32, new Vector2(1, 1));
        PrivacyPolicyLayout.BindWithClick(close, panel.OnClose);
        Animate(go, panel);
    }
}
