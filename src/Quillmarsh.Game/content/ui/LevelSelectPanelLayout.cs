/*
 * Builds the level select panel in code and draws its level pictures from simple shapes. Register
 * has to run before the panel is loaded: it ties Build to the panel's asset path as a callback,
 * and Build then fills the GameObject it is given. The panel component is added early in Build,
 * because the later steps store widgets in its fields and bind its methods as listeners. Pictures
 * are drawn on first request and kept in a static dictionary, so later builds share the sprites.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The level select's layout: the level's picture and name between the two step buttons, five difficulty
/// toggles "Difficulty_0" to "Difficulty_4" with their marks, and the unlock button with its video mark.
/// The carousel holds a random level first, then the level scenes. Reference units (1920 x 1080), centred.
/// </summary>
public static class LevelSelectPanelLayout
{
    /// <summary>
    /// Sets how many toggles and marks Build makes, but their spacing is fixed: a sixth toggle
    /// would be centred at -360 + 5 * 180 = 540 and reach 605, past the box's half width of 550.
    /// </summary>
    public const int DifficultyCount = 5;
    public const string DifficultyPrefix = "Difficulty_";
    static readonly Vector2 BoxSize = new(1100, 860);
    static readonly Color MarkColor = new(0.95f, 0.35f, 0.3f, 1f);

    /// <summary>The carousel's scene names in order; the empty name plays a random level.</summary>
    public static readonly string[] Levels = { "", nameof(ESceneName.Skyscraper_300), nameof(ESceneName.Wasteland_301) };

    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.LevelSelectPanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.5f));
        backdrop.rectTransform.Stretch();
        var panel = go.AddComponent<LevelSelectPanel>();
        // Keeps the order of Levels, so an index means the same level in both lists. Every picture
        // is drawn here, which makes the later Picture("") call a cache hit.
        for (int i = 0; i < Levels.Length; i++) panel.m_pLevelSelectContainerList.Add(new LevelSelectContainer { m_sSceneName = Levels[i], m_pSprite = Picture(Levels[i]) });
        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, BoxSize, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        // The box's edges, 430 and -430 from its centre. Only the title and the unlock button
        // follow them; the rows between use fixed heights, so a shorter box needs those moved by
        // hand.
        float top = BoxSize.Y / 2, bottom = -BoxSize.Y / 2;
        panel.m_pPanelNameText = UiBuild.Text(box.transform, "Title", "", 42, new Vector2(0, top - 50), new Vector2(700, 64), TextAnchor.MiddleCenter);
        panel.m_pSceneImage = UiBuild.Image(box.transform, "Picture", new Vector2(0, 110), new Vector2(640, 360), Color.white, Picture(""));
        panel.m_pSceneImage.raycastTarget = false;
        panel.m_sNameText = UiBuild.Text(box.transform, "LevelName", "", 34, new Vector2(0, -100), new Vector2(640, 56), TextAnchor.MiddleCenter);
        // Spans x -525 to -355, between the box's edge at -550 and the picture's at -320; the
        // right button mirrors it.
        var left = UiBuild.Button(box.transform, "Left", "", new Vector2(-440, 110), new Vector2(170, 90), 28);
        left.onClick.AddBoundListener(panel.OnLeft);
        panel.m_pLeftText = left.GetComponentInChildren<Text>();
        var right = UiBuild.Button(box.transform, "Right", "", new Vector2(440, 110), new Vector2(170, 90), 28);
        right.onClick.AddBoundListener(panel.OnRight);
        panel.m_pRightText = right.GetComponentInChildren<Text>();

        var toggles = UiBuild.Rect(box.transform, "Difficulty", new Vector2(0, -180), new Vector2(900, 60));
        var group = toggles.gameObject.AddComponent<ToggleGroup>();
        for (int n = 0; n < DifficultyCount; n++)
        {
            // The object's name counts from 0 and the caption from 1, so "Difficulty_0" shows "1".
            var toggle = UiBuild.Toggle(toggles, DifficultyPrefix + n, (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(-360 + n * 180, 0), new Vector2(130, 52), false, 28);
            toggle.group = group;
            // All toggles share one handler; the object passed along, with its index in the name,
            // tells it which one changed.
            toggle.onValueChanged.AddBoundListener(panel.OnDifficultyChanage, toggle.gameObject);
            // Marks go into the panel's list in toggle order and start hidden, so entry n belongs
            // to difficulty n.
            var mark = UiBuild.Image(box.transform, "Mark" + n, new Vector2(-120 + n * 60, -250), new Vector2(48, 48), MarkColor, Sprites.Builtin("UI/Circle"));
            mark.raycastTarget = false;
            mark.gameObject.SetActive(false);
            panel.m_pToggleGoList.Add(mark.gameObject);
        }

        var unlock = UiBuild.Button(box.transform, "AdUnLockLevel", "", new Vector2(0, bottom + 70), new Vector2(300, 80), 28);
        unlock.onClick.AddBoundListener(panel.OnAdUnLockLevel);
        panel.m_pAdUnLockLevelText = unlock.GetComponentInChildren<Text>();
        var advert = UiBuild.Image(unlock.transform, "Advert", new Vector2(-115, 0), new Vector2(50, 50), Color.white, LobbyContent.AdvertSprite());
        advert.raycastTarget = false;
        panel.m_pAdUnLockLevelGo = unlock.gameObject;
        // Placed from the box's top right corner, so it stays there if BoxSize changes.
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);

        var anim = go.AddComponent<PanelAnimator>();
        // DisablePanel hangs on the animator's end event, so without this binding the end of the
        // animation would not reach the panel.
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    static readonly Dictionary<string, Sprite> s_pictures = new(StringComparer.Ordinal);

    /// <summary>A drawn picture of the level: towers under a dusk sky, dunes under a pale sun, or a question for a random level.</summary>
    public static Sprite Picture(string scene)
    {
        if (s_pictures.TryGetValue(scene, out var known)) return known;
        Sprite sprite;
        if (scene == nameof(ESceneName.Skyscraper_300))
        {
            var sky = new Color(0.22f, 0.2f, 0.38f);
            var tower = new Color(0.12f, 0.13f, 0.2f);
            var lit = new Color(1f, 0.85f, 0.45f);
            var shapes = new List<IconShape> { IconShape.Box(new Vector2(0, 0), new Vector2(1, 1), sky) };
            float[] heights = { 0.55f, 0.8f, 0.45f, 0.92f, 0.6f, 0.7f };
            for (int i = 0; i < heights.Length; i++)
            {
                // Towers are 0.13 wide with gaps of 0.03; the sixth runs from 0.84 to 0.97, just
                // inside the unit square.
                float x = 0.04f + i * 0.16f;
                shapes.Add(IconShape.Box(new Vector2(x, 0), new Vector2(x + 0.13f, heights[i]), tower));
                // Windows are 0.05 high, so stopping 0.06 below the roof keeps them inside the
                // tower: height 0.45 gets three, at 0.08, 0.20 and 0.32.
                for (float y = 0.08f; y < heights[i] - 0.06f; y += 0.12f)
                    shapes.Add(IconShape.Box(new Vector2(x + 0.04f, y), new Vector2(x + 0.09f, y + 0.05f), lit));
            }
            sprite = Sprite.Icon("Level_" + scene, shapes.ToArray());
        }
        else if (scene == nameof(ESceneName.Wasteland_301))
        {
            sprite = Sprite.Icon("Level_" + scene,
                IconShape.Box(new Vector2(0, 0), new Vector2(1, 1), new Color(0.85f, 0.7f, 0.5f)),
                IconShape.Circle(new Vector2(0.72f, 0.72f), 0.12f, new Color(1f, 0.95f, 0.75f)),
                IconShape.Triangle(new Vector2(-0.2f, 0), new Vector2(0.35f, 0.45f), new Vector2(0.8f, 0), new Color(0.7f, 0.5f, 0.3f)),
                IconShape.Triangle(new Vector2(0.3f, 0), new Vector2(0.8f, 0.32f), new Vector2(1.2f, 0), new Color(0.6f, 0.42f, 0.25f)),
                IconShape.Line(new Vector2(0.15f, 0.05f), new Vector2(0.15f, 0.25f), 0.03f, new Color(0.3f, 0.45f, 0.25f)));
        }
        else
        {
            // Any name other than the two scenes lands here, the empty one included. The second
            // box repeats the background colour to cut the ring open, so the two colours must
            // change together.
            sprite = Sprite.Icon("Level_Random",
                IconShape.Box(new Vector2(0, 0), new Vector2(1, 1), new Color(0.2f, 0.3f, 0.4f)),
                IconShape.Ring(new Vector2(0.5f, 0.62f), 0.16f, 0.07f, new Color(0.95f, 0.95f, 0.95f)),
                IconShape.Box(new Vector2(0.34f, 0.6f), new Vector2(0.5f, 0.8f), new Color(0.2f, 0.3f, 0.4f)),
                IconShape.Line(new Vector2(0.5f, 0.46f), new Vector2(0.5f, 0.34f), 0.07f, new Color(0.95f, 0.95f, 0.95f)),
                IconShape.Circle(new Vector2(0.5f, 0.22f), 0.045f, new Color(0.95f, 0.95f, 0.95f)));
        }
        s_pictures[scene] = sprite;
        return sprite;
    }
}
