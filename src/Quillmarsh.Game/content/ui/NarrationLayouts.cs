/*
 * Hands four builder methods to the resource registry, each under the path by which its panel is
 * asked for. A builder works on the GameObject it is given: Root makes that object a stretched UI
 * root, then the builder adds plates and texts and writes them into the fields of the panel
 * component it attaches. The texts are created empty, so their content has to arrive through those
 * fields. The three answers of the question box share the helper Answer, which borrows its click
 * sound binding from PrivacyPolicyLayout.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The four text panels of narrations and cutscenes, in reference units (1920 x 1080, y up): the narration's
/// lower-third line with a tap area, the subtitle line, the question box with three answers and its chimes,
/// and the centred caption.
/// </summary>
public static class NarrationLayouts
{
    /// <summary>
    /// The narration line is drawn at this scale: its font sizes per language are small numbers, so the label
    /// keeps them and grows as a whole.
    /// </summary>
    public const float NarratLabelScale = 2f;
    /// <summary>
    /// The size the label is built with; after NarratLabelScale it shows as 18 x 2 = 36 units.
    /// </summary>
    public const int NarratLayoutFontSize = 18;

    static readonly Color ShadeColor = new(0f, 0f, 0f, 0.55f);
    static readonly Color NameColor = new(0.98f, 0.82f, 0.42f, 1f);
    /// <summary>
    /// Alpha 83 / 255 is about 0.33. Answer paints the plates with this colour and
    /// BuildConversation gives the panel the same value as m_vInitColor, so the two agree from the
    /// start.
    /// </summary>
    static readonly Color RestColor = new(0f, 0f, 0f, 83f / 255f);

    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.NarratPanel), BuildNarrat);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.SubtitleNarratePanel), BuildSubtitle);
        Resources.RegisterPrefab(ConversationNarratePanel.LayoutPath, BuildConversation);
        Resources.RegisterPrefab(IntroduceNarratePanel.LayoutPath, BuildIntroduce);
    }

    /// <summary>
    /// Each builder calls this first, so that its children are parented to a RectTransform. The
    /// centred, zero-sized rect is then stretched over the parent.
    /// </summary>
    static RectTransform Root(GameObject go)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    static void BuildNarrat(GameObject go)
    {
        Root(go);
        // Nearly clear, so a tap anywhere reaches the panel.
        var tap = UiBuild.Image(go.transform, "TapArea", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.01f));
        // The image is made with zero size, so the stretch is what gives the tap area its extent.
        tap.rectTransform.Stretch();
        var tapButton = tap.gameObject.AddComponent<Button>();
        tapButton.targetGraphic = tap;

        var container = UiBuild.Image(go.transform, "Container", new Vector2(0, 150), new Vector2(1500, 150), ShadeColor,
            Sprites.Builtin("UI/Rounded16"), new Vector2(0.5f, 0f));
        // The plate and its text lie over the tap area, being added after it. Both skip raycasts,
        // or a tap on the line itself would miss the button.
        container.raycastTarget = false;
        // The area is divided by the scale that is applied to it: 720 x 65 grows to 1440 x 130 and
        // so fits the 1500 x 150 plate.
        var content = UiBuild.Text(container.transform, "Content", "", NarratLayoutFontSize, Vector2.Zero,
            new Vector2(1440 / NarratLabelScale, 130 / NarratLabelScale), TextAnchor.MiddleCenter);
        content.rectTransform.localScale = new Vector3(NarratLabelScale, NarratLabelScale, 1f);
        content.raycastTarget = false;

        // the fields are set before the panel wakes, so its font size by language finds its label
        go.SetActive(false);
        var panel = go.AddComponent<NarratPanel>();
        panel.m_pContentText = content;
        panel.m_pContainer = container.gameObject;
        tapButton.onClick.AddBoundListener(panel.OnNarratClose);
        // Must follow the field assignments and the listener; left out, the panel would stay
        // switched off.
        go.SetActive(true);
    }

    static void BuildSubtitle(GameObject go)
    {
        Root(go);
        var shade = UiBuild.Image(go.transform, "Shade", new Vector2(0, 110), new Vector2(1920, 140), ShadeColor, null, new Vector2(0.5f, 0f));
        shade.raycastTarget = false;
        var content = UiBuild.Text(shade.transform, "Content", "", 38, Vector2.Zero, new Vector2(1760, 120), TextAnchor.MiddleCenter);
        content.raycastTarget = false;
        var panel = go.AddComponent<SubtitleNarratePanel>();
        panel.m_pContentText = content;
    }

    static void BuildConversation(GameObject go)
    {
        Root(go);
        // Attached before the rest is built, because the answers below bind its methods.
        var panel = go.AddComponent<ConversationNarratePanel>();
        var box = UiBuild.Image(go.transform, "Box", new Vector2(0, 250), new Vector2(1500, 260), UiBuild.PanelColor,
            Sprites.Builtin("UI/Rounded16"), new Vector2(0.5f, 0f));
        box.raycastTarget = false;
        var name = UiBuild.Text(box.transform, "Name", "", 34, new Vector2(-520, 90), new Vector2(420, 56));
        name.color = NameColor;
        name.raycastTarget = false;
        var content = UiBuild.Text(box.transform, "Content", "", 32, new Vector2(0, -20), new Vector2(1400, 170), TextAnchor.UpperLeft);
        content.raycastTarget = false;
        panel.m_pNameText = name;
        panel.m_pContentText = content;

        // The columns -1, 0 and 1 put the answers at x -500, 0 and 500; at 460 wide they leave
        // gaps of 40.
        Answer(go.transform, "A", -1, panel.OnSeletedA, out panel.m_pTextAGo, out panel.m_pImageA, out panel.m_pTextA, out panel.m_pTextAFront);
        Answer(go.transform, "B", 0, panel.OnSeletedB, out panel.m_pTextBGo, out panel.m_pImageB, out panel.m_pTextB, out panel.m_pTextBFront);
        Answer(go.transform, "C", 1, panel.OnSeletedC, out panel.m_pTextCGo, out panel.m_pImageC, out panel.m_pTextC, out panel.m_pTextCFront);
        panel.m_vInitColor = RestColor;

        panel.m_pAudioSource = go.AddComponent<AudioSource>();
        panel.m_pAudioSource.playOnAwake = false;
        panel.m_pRightAudioClip = SoundSynth.Right();
        panel.m_pWrongAudioClip = SoundSynth.Wrong();
    }

    static void Answer(Transform parent, string letter, int column, Action handler, out GameObject? go, out Image? image, out Text? label, out Text? front)
    {
        var button = UiBuild.Button(parent, "Answer" + letter, "", new Vector2(column * 500, 150), new Vector2(460, 80), 30, new Vector2(0.5f, 0f));
        image = button.targetGraphic as Image;
        if (image != null) image.color = RestColor;
        PrivacyPolicyLayout.BindWithClick(button, handler);
        go = button.gameObject;
        // Looked up before the shadow text exists. Once the shadow is the first sibling, the same
        // search would find it instead of the caption.
        front = button.GetComponentInChildren<Text>();
        if (front != null) front.raycastTarget = false;
        var shadow = UiBuild.Text(button.transform, "Text", "", 30, new Vector2(2, -2), new Vector2(440, 70), TextAnchor.MiddleCenter);
        shadow.color = new Color(0f, 0f, 0f, 0.7f);
        shadow.raycastTarget = false;
        // Siblings are drawn in order, so the shadow goes behind the front caption, showing 2
        // units to the right and below. Both texts are handed out and both start empty, so a
        // caption has to be written to each.
        shadow.transform.SetAsFirstSibling();
        label = shadow;
    }

    static void BuildIntroduce(GameObject go)
    {
        Root(go);
        var panel = go.AddComponent<IntroduceNarratePanel>();
        var band = UiBuild.Image(go.transform, "Band", new Vector2(0, 320), new Vector2(1300, 110), ShadeColor, Sprites.Builtin("UI/Rounded16"));
        band.raycastTarget = false;
        var content = UiBuild.Text(band.transform, "Content", "", 40, Vector2.Zero, new Vector2(1240, 100), TextAnchor.MiddleCenter);
        content.color = NameColor;
        content.raycastTarget = false;
        panel.m_pContentText = content;
    }
}
