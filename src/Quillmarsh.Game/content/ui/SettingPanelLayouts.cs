/*
 * Builds three panels in code: the settings, a two-page controls guide and the supporters' names.
 * Register ties each builder to its panel type's asset path. A builder calls Root for the backdrop
 * and centred box, adds the panel component, places widgets in the box and stores in the panel's
 * fields those it needs to reach later, then calls Animate. Label, Action, Page and Line are the
 * shared building blocks. The icons are drawn from shapes and kept in static fields, so they are
 * made once and reused.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The settings panel's layout (sensitivity and quality sliders, the language list, the sound, full-screen,
/// controls, names, layout editor, back and save buttons), the two-page controls instruction drawn from the
/// game's key map, and the supporters' names. Reference units (1920 x 1080), centred.
/// </summary>
public static class SettingPanelLayouts
{
    /// <summary>
    /// The top of the quality slider, inclusive: with whole steps from 0 this gives five levels, 0
    /// to 4.
    /// </summary>
    public const int MaxQualityLevel = 4;
    static readonly Vector2 BoxSize = new(1200, 900);
    static readonly Color RowColor = new(0f, 0f, 0f, 0.3f);

    public static void Register()
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.SettingPanel), BuildSettings);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.ControlInstructionPanel), BuildControls);
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.SupportNamePanel), BuildNames);
    }

    /// <summary>
    /// Returns the box, which callers use as the parent for their widgets. The backdrop is created
    /// with zero size because Stretch then fits it to the root, and it is added before the box so
    /// that it lies behind.
    /// </summary>
    static Image Root(GameObject go, Vector2 size)
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.55f));
        backdrop.rectTransform.Stretch();
        return UiBuild.Image(go.transform, "Box", Vector2.Zero, size, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
    }

    /// <summary>
    /// Needs the panel component to be on the object already, since the animator's onDisableEnd
    /// event is bound to that panel's DisablePanel.
    /// </summary>
    static void Animate(GameObject go, UIBase panel)
    {
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;
    }

    static void BuildSettings(GameObject go)
    {
        var box = Root(go, BoxSize);
        var panel = go.AddComponent<SettingPanel>();
        // Positions are measured from the box's centre, so a box of 1200 x 900 has its left edge
        // at -600 and its top at 450.
        float left = -BoxSize.X / 2, top = BoxSize.Y / 2;
        float labelX = left + 200, controlX = 120;
        // A cursor that moves down the box as rows are added: sensitivity at 360, quality at 270,
        // language at 160, then button rows at 50, -50 and -150. Changing one step shifts
        // everything below it except the player count, which is placed from the bottom edge.
        float y = top - 90;

        panel.m_pMouseXSensitivityText = Label(box.transform, "SensitivityLabel", new Vector2(labelX, y), TextAnchor.MiddleLeft);
        panel.m_pMouseXSensitivitySlider = UiBuild.Slider(box.transform, "SensitivityX", new Vector2(controlX, y), new Vector2(560, 40), 0.05f, 2f, 1f);
        // A second slider the layout carries for the vertical look; nothing reads it.
        panel.m_pMouseYSensitivitySlider = UiBuild.Slider(box.transform, "SensitivityY", new Vector2(controlX, y), new Vector2(560, 40), 0.05f, 2f, 1f);
        // It has the same position and size as the horizontal slider, so it would cover that one
        // if it were active.
        panel.m_pMouseYSensitivitySlider.gameObject.SetActive(false);
        y -= 90;
        panel.m_pQualityLevelText = Label(box.transform, "QualityLabel", new Vector2(labelX, y), TextAnchor.MiddleLeft);
        panel.m_pQualityLevelSlider = UiBuild.Slider(box.transform, "QualityLevel", new Vector2(controlX, y), new Vector2(560, 40), 0, MaxQualityLevel, 0);
        // Restricts the slider to whole steps, so its value can stand for a level number.
        panel.m_pQualityLevelSlider.wholeNumbers = true;
        // Sits 40 below the quality slider and to the right of its centre; the larger step of 110
        // after this row makes room for it.
        panel.m_pRecommendText = UiBuild.Text(box.transform, "Recommend", "", 22, new Vector2(controlX + 130, y - 40), new Vector2(300, 34), TextAnchor.MiddleCenter);
        panel.m_pRecommendText.raycastTarget = false;
        y -= 110;

        // Starts with no options, so there is nothing to pick until some are added.
        panel.m_pLanguageDropdown = UiBuild.Dropdown(box.transform, "Language", new Vector2(controlX, y), new Vector2(560, 64), Array.Empty<string>(), 28);
        panel.m_pLanguageDropdown.onValueChanged.AddBoundListener(panel.OnLanguageChange);
        var globe = UiBuild.Image(box.transform, "LanguageIcon", new Vector2(labelX - 120, y), new Vector2(56, 56), Color.white, Globe());
        globe.raycastTarget = false;
        y -= 110;

        // Two columns mirrored about the centre: bx is the left one and -bx the right. At 540 wide
        // they cover -570 to -30 and 30 to 570, inside the box's 600 on either side.
        float bx = -300, bw = 540, bh = 80;
        // Action creates the button with an empty caption; the panel keeps the child Text so that
        // the wording can be set later.
        panel.m_pSoundSwitchText = Action(box.transform, "SoundSwitch", new Vector2(bx, y), new Vector2(bw, bh), panel.OnSoundSwitch).GetComponentInChildren<Text>();
        panel.m_pFullScreenOrWindowText = Action(box.transform, "FullScreenOrWindow", new Vector2(-bx, y), new Vector2(bw, bh), panel.OnFullScreenOrWindow).GetComponentInChildren<Text>();
        y -= 100;
        panel.m_pCustomInputButton = Action(box.transform, "CustomInput", new Vector2(bx, y), new Vector2(bw, bh), panel.OnCustomInputButton);
        panel.m_pCustomInputText = panel.m_pCustomInputButton.GetComponentInChildren<Text>();
        var controls = Action(box.transform, "ControlInstruction", new Vector2(-bx, y), new Vector2(bw, bh), panel.OnControlInstructionPanel);
        // The pad picture holds no Text, so the caption lookup below still finds the button's own
        // label.
        var pad = UiBuild.Image(controls.transform, "Pad", Vector2.Zero, new Vector2(70, 70), Color.white, PadSprite());
        pad.raycastTarget = false;
        panel.m_pControlInstructionText = controls.GetComponentInChildren<Text>();
        y -= 100;
        var names = Action(box.transform, "SupportName", new Vector2(bx, y), new Vector2(bw, bh), panel.OnSupportNameButton);
        panel.m_pSupportNameText = names.GetComponentInChildren<Text>();
        panel.m_pBackToLobby = Action(box.transform, "BackToLobby", new Vector2(-bx, y), new Vector2(bw, bh), panel.OnBackToLobby);
        panel.m_pBackToLobbyText = panel.m_pBackToLobby.GetComponentInChildren<Text>();
        // Placed one row further down, at y = -250, without moving the cursor, and hidden below
        // until something activates it.
        panel.m_pSaveGameButton = Action(box.transform, "SaveGame", new Vector2(0, y - 100), new Vector2(bw, bh), panel.OnSaveGame);
        panel.m_pSaveGameText = panel.m_pSaveGameButton.GetComponentInChildren<Text>();
        panel.m_pSaveGameButton.gameObject.SetActive(false);

        var count = UiBuild.Image(box.transform, "MaxPlayerCount", new Vector2(0, -top + 70), new Vector2(700, 70), RowColor, Sprites.Builtin("UI/Rounded8"));
        panel.m_pMaxPlayerCountImageGo = count.gameObject;
        panel.m_pMaxPlayerCountText = Label(count.transform, "MaxPlayerCountLabel", new Vector2(-180, 0), TextAnchor.MiddleLeft);
        // The field is a child of the box, not of the plate it lies over. Hiding the plate
        // therefore does not hide the field, and each needs its own SetActive call.
        panel.m_pMaxPlayerCountInputField = UiBuild.InputField(box.transform, "MaxPlayerCountInput", "", new Vector2(160, -top + 70), new Vector2(300, 60), 26);
        panel.m_pMaxPlayerCountInputField.contentType = InputContentType.IntegerNumber;
        // The placeholder field is set only if the input's placeholder is a Text; otherwise it
        // keeps whatever value it had.
        if (panel.m_pMaxPlayerCountInputField.placeholder is Text placeholder) panel.m_pMaxPlayerCountPlaceholderText = placeholder;
        count.gameObject.SetActive(false);
        panel.m_pMaxPlayerCountInputField.gameObject.SetActive(false);

        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);
        Animate(go, panel);
    }

    static void BuildControls(GameObject go)
    {
        var box = Root(go, new Vector2(1300, 820));
        var panel = go.AddComponent<ControlInstructionPanel>();
        // One default key map feeds both pages. The captions are worked out while building and are
        // plain text from then on.
        var map = InputMap.CreateDefault();
        panel.m_pGameControllerImageGo = Page(box.transform, "GameController", PadSprite(), map, true);
        panel.m_pKeyboardImageGo = Page(box.transform, "Keyboard", KeyboardSprite(), map, false);
        // The pages lie on top of each other, so the pad page shows first and the keyboard page
        // waits hidden.
        panel.m_pKeyboardImageGo.SetActive(false);
        // The button belongs to the box rather than to a page, so it stays visible whichever page
        // is showing.
        var next = UiBuild.Button(box.transform, "Next", ">", new Vector2(560, -340), new Vector2(120, 80), 40);
        next.onClick.AddBoundListener(panel.OnClick);
        Animate(go, panel);
    }

    /// <summary>What the game's presses do, each by its on-screen picture, with the key or pad button that presses it.</summary>
    static readonly (string press, string picture)[] Presses =
    {
        ("A", HudSprites.Gun), ("D", HudSprites.Jump), ("E", HudSprites.Crouch), ("C", HudSprites.Reload),
        ("H", HudSprites.Aim), ("G", HudSprites.Throw), ("K", HudSprites.Hand), ("B", HudSprites.Blade),
    };

    /// <summary>
    /// Builds one page of the guide. Both pages share the same arrangement and differ in the large
    /// picture and in which kind of key is looked up for the captions.
    /// </summary>
    static GameObject Page(Transform parent, string name, Sprite picture, InputMap map, bool pad)
    {
        var page = UiBuild.Rect(parent, name, Vector2.Zero, new Vector2(1260, 780));
        var image = UiBuild.Image(page, "Picture", new Vector2(-380, 60), new Vector2(360, 360), Color.white, picture);
        image.raycastTarget = false;
        // Movement has a fixed caption and does not come from the key map, unlike the presses
        // below.
        Line(page, new Vector2(-380, -200), MoveSprite(), pad ? "L-Stick" : "W A S D");
        for (int i = 0; i < Presses.Length; i++)
        {
            var keys = map.KeysOf(Presses[i].press);
            string caption = pad ? PadName(keys) : KeyName(keys);
            // Fills columns of four from the top: i = 5 gives column 1, row 1, so (460, 80). A
            // ninth entry would start a third column at x = 800, outside the page's half-width of
            // 630.
            Line(page, new Vector2(120 + (i / 4) * 340, 210 - (i % 4) * 130), HudSprites.Get(Presses[i].picture), caption);
        }
        return page.gameObject;
    }

    /// <summary>
    /// One entry: a 300 x 100 plate with the action's icon on the left and the key's caption in a
    /// box on the right.
    /// </summary>
    static void Line(Transform parent, Vector2 at, Sprite icon, string caption)
    {
        var plate = UiBuild.Image(parent, "Press", at, new Vector2(300, 100), RowColor, Sprites.Builtin("UI/Rounded8"));
        plate.raycastTarget = false;
        var image = UiBuild.Image(plate.transform, "Icon", new Vector2(-100, 0), new Vector2(80, 80), Color.white, icon);
        image.raycastTarget = false;
        var key = UiBuild.Image(plate.transform, "Key", new Vector2(60, 0), new Vector2(150, 64), UiBuild.ControlColor, Sprites.Builtin("UI/Rounded8"));
        key.raycastTarget = false;
        UiBuild.Text(key.transform, "Caption", caption, 26, Vector2.Zero, new Vector2(150, 64), TextAnchor.MiddleCenter).raycastTarget = false;
    }

    static string KeyName(KeyCode[] keys)
    {
        // Takes the first key that comes before the joystick buttons in the enum, so the order of
        // the array decides which of several keys is shown. With no such key, or an empty array,
        // the caption is a dash.
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] < KeyCode.JoystickButton0) return EnumInfo<KeyCode>.NameOf(keys[i]);
        return "-";
    }

    /// <summary>The pad's buttons by the names printed on them.</summary>
    static string PadName(KeyCode[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            // The distance from the first joystick button; a negative result means a key from
            // outside the pad, which is skipped.
            int n = keys[i] - KeyCode.JoystickButton0;
            if (n < 0) continue;
            // The first pad button found settles the answer, even when it has no name here. An
            // offset of 6 gives "A", while 0 gives a dash without looking at later keys.
            return n switch { 3 => "D-Left", 4 => "Y", 5 => "B", 6 => "A", 7 => "X", 8 => "LB", 9 => "LT", 10 => "RB", 11 => "RT", _ => "-" };
        }
        return "-";
    }

    static void BuildNames(GameObject go)
    {
        var box = Root(go, new Vector2(900, 760));
        var panel = go.AddComponent<SupportNamePanel>();
        panel.m_pTitleText = UiBuild.Text(box.transform, "Title", "Quillmarsh", 44, new Vector2(0, 320), new Vector2(800, 70), TextAnchor.MiddleCenter);
        // The text runs from y = 270 to -250, which keeps it clear of the title above and the
        // close button below. Longer credits need a taller area or a smaller size.
        panel.m_pContent = UiBuild.Text(box.transform, "Content", Credits, 26, new Vector2(0, 10), new Vector2(800, 520), TextAnchor.UpperCenter);
        var close = UiBuild.Button(box.transform, "Close", "X", new Vector2(0, -320), new Vector2(200, 80), 32);
        panel.m_pCloseText = close.GetComponentInChildren<Text>();
        close.onClick.AddBoundListener(panel.OnClose);
        Animate(go, panel);
    }

    /// <summary>Our own short credits.</summary>
    public const string Credits =
        "Made by the Quillmarsh team\n\nDesign, code and pictures: the Quillmarsh developers\nSounds: made in code for this game\n\n" +
        "With thanks to every player who tried the early builds,\nfound the bugs and kept playing anyway.";

    /// <summary>
    /// An empty caption that ignores the pointer; the panel sets the wording through the field that
    /// stores the result.
    /// </summary>
    static Text Label(Transform parent, string name, Vector2 at, TextAnchor align)
    {
        var text = UiBuild.Text(parent, name, "", 28, at, new Vector2(320, 50), align);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>
    /// Shares its name with the System.Action delegate of its last parameter; the compiler tells
    /// them apart because a parameter type can only be a type.
    /// </summary>
    static Button Action(Transform parent, string name, Vector2 at, Vector2 size, Action handler)
    {
        var button = UiBuild.Button(parent, name, "", at, size, 28);
        button.onClick.AddBoundListener(handler);
        return button;
    }

    /// <summary>
    /// Null until first use, then kept for the life of the program, so panels built again share the
    /// same sprites.
    /// </summary>
    static Sprite? s_globe, s_pad, s_keyboard, s_move;

    /// <summary>
    /// Returns the stored sprite or, when there is none, draws, stores and returns it in one
    /// expression. Shape coordinates run from 0 to 1 across the icon.
    /// </summary>
    static Sprite Globe() => s_globe != null ? s_globe : s_globe = Sprite.Icon("Settings/Globe",
        IconShape.Ring(new Vector2(0.5f), 0.4f, 0.07f, Color.white),
        IconShape.Line(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f), 0.06f, Color.white),
        IconShape.Line(new Vector2(0.5f, 0.1f), new Vector2(0.5f, 0.9f), 0.06f, Color.white),
        IconShape.Ring(new Vector2(0.5f), 0.2f, 0.05f, Color.white));

    /// <summary>
    /// The body shapes come first because the stick and the four buttons lie within them. The
    /// button colours are placed as yellow at the top, green at the bottom, blue on the left and
    /// red on the right.
    /// </summary>
    static Sprite PadSprite()
    {
        if (s_pad != null) return s_pad;
        var body = new Color(0.3f, 0.33f, 0.4f);
        var light = new Color(0.9f, 0.9f, 0.92f);
        return s_pad = Sprite.Icon("Settings/Pad",
            IconShape.Box(new Vector2(0.12f, 0.32f), new Vector2(0.88f, 0.68f), body),
            IconShape.Circle(new Vector2(0.18f, 0.42f), 0.14f, body), IconShape.Circle(new Vector2(0.82f, 0.42f), 0.14f, body),
            IconShape.Circle(new Vector2(0.32f, 0.52f), 0.07f, light),
            IconShape.Circle(new Vector2(0.7f, 0.58f), 0.035f, new Color(0.95f, 0.8f, 0.2f)), IconShape.Circle(new Vector2(0.7f, 0.46f), 0.035f, new Color(0.3f, 0.8f, 0.35f)),
            IconShape.Circle(new Vector2(0.64f, 0.52f), 0.035f, new Color(0.3f, 0.5f, 0.95f)), IconShape.Circle(new Vector2(0.76f, 0.52f), 0.035f, new Color(0.9f, 0.3f, 0.3f)));
    }

    static Sprite KeyboardSprite()
    {
        if (s_keyboard != null) return s_keyboard;
        var shapes = new List<IconShape> { IconShape.Box(new Vector2(0.05f, 0.28f), new Vector2(0.95f, 0.72f), new Color(0.3f, 0.33f, 0.4f)) };
        // Three rows of nine keys, each 0.075 wide at steps of 0.093, which leaves gaps of 0.018.
        // The last key ends at 0.909, inside the board's right edge at 0.95.
        for (int row = 0; row < 3; row++)
            for (int k = 0; k < 9; k++)
                shapes.Add(IconShape.Box(new Vector2(0.09f + k * 0.093f, 0.56f - row * 0.1f), new Vector2(0.165f + k * 0.093f, 0.64f - row * 0.1f), new Color(0.9f, 0.9f, 0.92f)));
        shapes.Add(IconShape.Box(new Vector2(0.3f, 0.32f), new Vector2(0.7f, 0.39f), new Color(0.9f, 0.9f, 0.92f)));
        return s_keyboard = Sprite.Icon("Settings/Keyboard", shapes.ToArray());
    }

    /// <summary>
    /// Four arrowheads pointing outwards around a centre dot, with tips 0.05 from the icon's edges.
    /// </summary>
    static Sprite MoveSprite() => s_move != null ? s_move : s_move = Sprite.Icon("Settings/Move",
        IconShape.Triangle(new Vector2(0.5f, 0.95f), new Vector2(0.38f, 0.75f), new Vector2(0.62f, 0.75f), Color.white),
        IconShape.Triangle(new Vector2(0.5f, 0.05f), new Vector2(0.38f, 0.25f), new Vector2(0.62f, 0.25f), Color.white),
        IconShape.Triangle(new Vector2(0.05f, 0.5f), new Vector2(0.25f, 0.38f), new Vector2(0.25f, 0.62f), Color.white),
        IconShape.Triangle(new Vector2(0.95f, 0.5f), new Vector2(0.75f, 0.38f), new Vector2(0.75f, 0.62f), Color.white),
        IconShape.Circle(new Vector2(0.5f), 0.15f, Color.white));
}
