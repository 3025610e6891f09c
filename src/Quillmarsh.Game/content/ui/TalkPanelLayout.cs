using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The talk panel: a tap area over the whole screen, a box at the bottom with the speaker's name and the
/// line, and a column of five answer buttons on the right, each with a shadow label (whose width is
/// measured) under its front label.
/// </summary>
public static class TalkPanelLayout
{
    static readonly Color NameColor = new(0.98f, 0.82f, 0.42f, 1f);
    static readonly Color ShadowColor = new(0f, 0f, 0f, 0.7f);
    static readonly Color AnswerColor = new(0.2f, 0.3f, 0.42f, 0.95f);

    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.TalkPanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        var panel = go.AddComponent<TalkPanel>();

        // Nearly clear, so a tap anywhere outside the answers reaches the panel.
        var tap = UiBuild.Image(go.transform, "TapArea", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.01f));
        tap.rectTransform.Stretch();
        var tapButton = tap.gameObject.AddComponent<Button>();
        tapButton.targetGraphic = tap;
        tapButton.onClick.AddBoundListener(panel.OnTalkClose);

        var box = UiBuild.Image(go.transform, "Box", new Vector2(0, 170), new Vector2(1500, 300), UiBuild.PanelColor,
            Sprites.Builtin("UI/Rounded16"), new Vector2(0.5f, 0f));
        box.raycastTarget = false;
        var name = UiBuild.Text(box.transform, "Name", "", 36, new Vector2(-520, 105), new Vector2(420, 56));
        name.color = NameColor;
        name.raycastTarget = false;
        var content = UiBuild.Text(box.transform, "Content", "", 32, new Vector2(0, -25), new Vector2(1400, 200), TextAnchor.UpperLeft);
        content.raycastTarget = false;
        panel.m_pNameText = name;
        panel.m_pContentText = content;

        Answer(go.transform, "A", 0, panel.OnSeletedA, out panel.m_pTextAGo, out panel.m_pTextA, out panel.m_pTextAFront, out panel.m_pTextARect);
        Answer(go.transform, "B", 1, panel.OnSeletedB, out panel.m_pTextBGo, out panel.m_pTextB, out panel.m_pTextBFront, out panel.m_pTextBRect);
        Answer(go.transform, "C", 2, panel.OnSeletedC, out panel.m_pTextCGo, out panel.m_pTextC, out panel.m_pTextCFront, out panel.m_pTextCRect);
        Answer(go.transform, "D", 3, panel.OnSeletedD, out panel.m_pTextDGo, out panel.m_pTextD, out panel.m_pTextDFront, out panel.m_pTextDRect);
        Answer(go.transform, "E", 4, panel.OnSeletedE, out panel.m_pTextEGo, out panel.m_pTextE, out panel.m_pTextEFront, out panel.m_pTextERect);
    }

    static void Answer(Transform parent, string letter, int row, Action handler, out GameObject? go, out Text? label, out Text? front, out RectTransform? area)
    {
        var button = UiBuild.Button(parent, "Answer" + letter, "", new Vector2(640, 300 - row * 92), new Vector2(500, 76), 30);
        button.targetGraphic!.color = AnswerColor;
        PrivacyPolicyLayout.BindWithClick(button, handler);
        go = button.gameObject;
        front = button.GetComponentInChildren<Text>();
        if (front != null) front.raycastTarget = false;

        // The shadow label sizes its area to its text; the front label sits on top with the same words.
        var shadow = UiBuild.Text(button.transform, "Text", "", 30, new Vector2(2, -2), new Vector2(0, 60), TextAnchor.MiddleCenter);
        shadow.color = ShadowColor;
        shadow.raycastTarget = false;
        shadow.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        shadow.transform.SetAsFirstSibling();
        label = shadow;
        area = shadow.rectTransform;
        go.SetActive(false);
    }
}
