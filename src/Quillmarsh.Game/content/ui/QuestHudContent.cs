using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel's quest parts: the tracked quest's label under the top-left corner, the quest button
/// at the top right and the quest mark, a generated arrow over a distance label. Reference units (1920 x 1080).
/// </summary>
public static class QuestHudContent
{
    public const string QuestMarkSpriteName = "QuestMark";
    public const int CanvasSortingOrder = 10;

    static Sprite? s_markSprite;
    static QuestHudContent() => EngineReset.Register(static () => s_markSprite = null);

    /// <summary>A scene's in-game panel with only its quest parts, on its own canvas below the menu panels.</summary>
    public static InGamePanel AddInGamePanel()
    {
        var canvas = UiBuild.Canvas("InGamePanel", CanvasSortingOrder);
        var panel = canvas.gameObject.AddComponent<InGamePanel>();
        var root = UiBuild.Stretched(canvas.transform, "Root");
        panel.m_pRootContainer = root.gameObject;
        AddQuestParts(panel, root);
        return panel;
    }

    public static void AddQuestParts(InGamePanel panel, Transform parent)
    {
        var group = UiBuild.Image(parent, "Quest", new Vector2(330, -150), new Vector2(620, 76), new Color(0f, 0f, 0f, 0.5f), Sprites.Builtin("UI/Rounded8"), new Vector2(0f, 1f));
        group.raycastTarget = false;
        var accent = UiBuild.Image(group.transform, "Accent", new Vector2(-302, 0), new Vector2(8, 60), new Color(1f, 0.78f, 0.25f));
        accent.raycastTarget = false;
        var text = UiBuild.Text(group.transform, "QuestText", "", 28, new Vector2(8, 0), new Vector2(580, 70), TextAnchor.MiddleLeft);
        text.raycastTarget = false;
        panel.m_pQuestText = text;
        panel.m_pQuestGo = group.gameObject;
        group.gameObject.SetActive(false);

        var button = UiBuild.Button(parent, "ShowQuest", Translation.Quest, new Vector2(-130, -70), new Vector2(200, 76), 30, new Vector2(1f, 1f));
        button.onClick.AddBoundListener(panel.ShowQuestPanel);
        panel.m_pShowQuestText = button.GetComponentInChildren<Text>(true);

        // Placed by its anchors alone: the quest mark moves both to one point of the screen.
        var mark = UiBuild.Rect(parent, "QuestMark", Vector2.Zero, new Vector2(110, 130));
        var arrow = UiBuild.Image(mark, "Arrow", new Vector2(0, 22), new Vector2(76, 76), Color.white, MarkSprite());
        arrow.raycastTarget = false;
        var distance = UiBuild.Text(mark, "Distance", "", 28, new Vector2(0, -42), new Vector2(160, 38), TextAnchor.MiddleCenter);
        distance.raycastTarget = false;
        distance.color = new Color(1f, 0.9f, 0.45f);
        panel.m_pQuestMarkText = distance;
        panel.m_pQuestMarkRect = mark;
        mark.gameObject.SetActive(false);
        panel.m_bActiveQuestMark = false;
    }

    /// <summary>A downward arrow inside a ring, in the quest label's amber.</summary>
    public static Sprite MarkSprite()
    {
        if (s_markSprite != null) return s_markSprite;
        var amber = new Color(1f, 0.78f, 0.25f);
        return s_markSprite = Sprite.Icon(QuestMarkSpriteName,
            IconShape.Ring(new Vector2(0.5f), 0.46f, 0.06f, amber),
            IconShape.Box(new Vector2(0.42f, 0.5f), new Vector2(0.58f, 0.8f), amber),
            IconShape.Triangle(new Vector2(0.26f, 0.52f), new Vector2(0.74f, 0.52f), new Vector2(0.5f, 0.18f), amber));
    }
}
