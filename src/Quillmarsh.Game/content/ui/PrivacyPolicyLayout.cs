/*
 * Builds the terms panel as a code-made prefab and supplies the click-sound binding that the
 * narration answers use as well. Build lays out the backdrop, box, scrolled text and three
 * buttons, then hands them to the panel component, whose methods are the buttons' handlers.
 * Closing ends in DisablePanel, called when the animator raises onDisableEnd.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The terms panel: a dark backdrop, a box with the scrolled terms, and the decline, link and accept buttons.</summary>
public static class PrivacyPolicyLayout
{
    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.PrivacyPolicyPanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        // Negative margins carry the backdrop past the panel's edges. It keeps its raycasts, so
        // taps beside the box stop here.
        backdrop.rectTransform.Stretch(-240, -240, -140, -140);
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, new Vector2(1500, 960), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));

        var panel = go.AddComponent<PrivacyPolicyPanel>();
        var title = UiBuild.Text(box.transform, "Title", PrivacyTerms.DisplayName, 44, new Vector2(0, 420), new Vector2(1400, 70), TextAnchor.MiddleCenter);
        title.raycastTarget = false;

        var scroll = UiBuild.ScrollView(box.transform, "Terms", new Vector2(0, 20), new Vector2(1400, 700));
        var content = scroll.content!;
        var text = content.gameObject.AddComponent<Text>();
        text.fontSize = 28;
        text.alignment = TextAnchor.UpperLeft;
        text.color = UiBuild.TextColor;
        text.raycastTarget = false;
        // The text sits on the scroll content itself, so fitting the height to the text is what
        // makes the scroll range follow the length of the terms.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        panel.m_pContentText = text;
        panel.m_pScrollRect = scroll;

        // The buttons span -660 to -300, -210 to 210 and 300 to 660, with 90 units between them.
        var no = UiBuild.Button(box.transform, "No", "", new Vector2(-480, -400), new Vector2(360, 90), 32);
        var link = UiBuild.Button(box.transform, "URL", "", new Vector2(0, -400), new Vector2(420, 90), 28);
        var yes = UiBuild.Button(box.transform, "Yes", "", new Vector2(480, -400), new Vector2(360, 90), 32);
        BindWithClick(no, panel.OnNo);
        BindWithClick(link, panel.OnURL);
        BindWithClick(yes, panel.OnYes);
        panel.m_pNoButton = no.gameObject;
        panel.m_pURLButton = link.gameObject;
        panel.m_pYesButton = yes.gameObject;

        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    /// <summary>The button plays the interface click of the scene's sound manager, then its handler.</summary>
    public static void BindWithClick(Button button, Action handler)
    {
        button.onClick.AddBoundListener(PlayClick);
        button.onClick.AddBoundListener(handler);
    }

    /// <summary>
    /// The manager is looked up at each tap, not when binding. Without one the tap is silent, and
    /// the button's own handler is still called.
    /// </summary>
    static void PlayClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
    }
}
