using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The loading screen, drawn in code in reference units (1920 x 1080, y up): a dusk-to-marsh gradient,
/// the game's name, a line of reeds along the bottom, the tip near the foot and an update line that the
/// scene leaves empty. It sits on its own canvas below the interface root, so panels come in front of it.
/// </summary>
public static class LoadingScreenLayout
{
    public const string CanvasName = "LoadingScreen";
    public const string BackdropSpriteName = "UI/LoadingBackdrop";
    public const int SortingOrder = 0;

    static readonly Color Sky = new(0.16f, 0.2f, 0.3f), Marsh = new(0.03f, 0.06f, 0.05f);
    static readonly Color Reed = new(0.11f, 0.22f, 0.15f, 0.95f);
    static readonly Color TitleColor = new(0.86f, 0.9f, 0.8f), TipColor = new(0.82f, 0.86f, 0.8f);

    // The reeds' x position, height and lean in reference units; fixed, so every start looks the same.
    static readonly Vector3[] Reeds =
    {
        new(-900, 150, -6), new(-860, 210, 4), new(-815, 120, 8), new(-640, 180, -3), new(-600, 240, 5), new(-420, 110, -8),
        new(-260, 160, 3), new(-220, 100, -4), new(120, 130, 6), new(300, 190, -5), new(340, 140, 7), new(560, 220, -2),
        new(600, 150, 9), new(780, 120, -6), new(840, 200, 3), new(900, 160, -7),
    };

    /// <summary>Builds the screen and returns the tip label and the update line.</summary>
    public static (Tips tips, Text update) Build()
    {
        var canvas = UiBuild.Canvas(CanvasName, SortingOrder);
        canvas.gameObject.layer = UiContent.UILayer;
        var root = canvas.transform;
        var sprite = Sprites.Get(BackdropSpriteName);
        if (sprite == null) sprite = Sprites.Register(Sprite.Gradient(BackdropSpriteName, Sky, Marsh));
        var backdrop = UiBuild.Image(root, "Backdrop", Vector2.Zero, Vector2.Zero, Color.white, sprite);
        backdrop.rectTransform.Stretch();
        backdrop.raycastTarget = false;

        var water = UiBuild.Image(root, "Water", new Vector2(0, 60), new Vector2(0, 4), new Color(0.5f, 0.6f, 0.6f, 0.18f), null, new Vector2(0.5f, 0f));
        water.rectTransform.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 220), new Vector2(0, 3));
        water.raycastTarget = false;
        for (int i = 0; i < Reeds.Length; i++)
        {
            var r = Reeds[i];
            var reed = UiBuild.Image(root, "Reed", new Vector2(r.X, r.Y * 0.5f), new Vector2(9, r.Y), Reed, Sprites.Builtin("UI/Rounded8"), new Vector2(0.5f, 0f));
            reed.rectTransform.localAngle = r.Z;
            reed.raycastTarget = false;
        }

        var title = UiBuild.Text(root, "Title", PrivacyTerms.DisplayName, 120, new Vector2(0, 90), new Vector2(1400, 160), TextAnchor.MiddleCenter);
        title.color = TitleColor;
        var rule = UiBuild.Image(root, "Rule", new Vector2(0, 0), new Vector2(520, 3), new Color(TitleColor.r, TitleColor.g, TitleColor.b, 0.5f));
        rule.raycastTarget = false;

        // The tip's label is on the tip's own object, where it looks for it.
        var tipLabel = UiBuild.Text(root, "Tips", "", 30, new Vector2(0, 30), new Vector2(1760, 48), TextAnchor.MiddleCenter, new Vector2(0.5f, 0f));
        tipLabel.color = TipColor;
        var tips = tipLabel.gameObject.AddComponent<Tips>();

        var update = UiBuild.Text(root, "Update", "", 24, new Vector2(-30, -30), new Vector2(600, 40), TextAnchor.MiddleRight, new Vector2(1f, 1f));
        update.rectTransform.pivot = new Vector2(1f, 1f);
        update.color = TipColor;
        return (tips, update);
    }
}
