/*
 * Builds the in-game panel as a tree of widgets and fills InGamePanel's fields with them. Build
 * makes the canvas, switches it off, adds the panel and lets one builder per group add its part
 * under Root, then switches the canvas on, so the panel starts with those fields set. Touch
 * buttons share one scheme: a PressButton holds the key binding, and a SmartButton on the same
 * object holds the press, image and text references. Symbols come from HudSprites. Widgets needed
 * only at times are built here too and left inactive, to be shown by other code.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel, laid out for 1920 x 1080 landscape: stick bottom left, the lettered buttons bottom
/// right, nine slots along the bottom centre with eight skill buttons over them, the bars top left, the
/// crosshairs and reload ticker in the middle, coin and rank top right, the quest parts, the command roots,
/// the head-label layer and the hidden layout editor.
/// </summary>
public static class InGamePanelContent
{
    static readonly Vector2 s_bottomLeft = new(0f, 0f), s_bottomRight = new(1f, 0f), s_bottom = new(0.5f, 0f);
    static readonly Vector2 s_topLeft = new(0f, 1f), s_topRight = new(1f, 1f), s_top = new(0.5f, 1f);
    static readonly Color s_buttonColor = new(1f, 1f, 1f, 0.3f), s_frameColor = new(0.08f, 0.1f, 0.14f, 0.55f);
    /// <summary>
    /// Index i gives a slot its object name and key binding, and SetSlot uses the same index to
    /// choose the field, so the two orders must match. The array needs at least
    /// InGamePanel.SlotCount entries or Slots runs past its end.
    /// </summary>
    static readonly string[] s_slotLetters = { "Z", "Y", "X", "W", "V", "U", "T", "S", "R" };
    static readonly string[] s_skillLetters = { "AA", "AB", "AC", "AD", "AE", "AF", "AG", "AH" };

    /// <summary>The whole panel on its own canvas; its fields are filled before its creation step runs.</summary>
    public static InGamePanel Build()
    {
        var canvas = UiBuild.Canvas("InGamePanel", QuestHudContent.CanvasSortingOrder);
        // the panel reads its widgets when it is created, so it comes alive once they are all there
        canvas.gameObject.SetActive(false);
        var panel = canvas.gameObject.AddComponent<InGamePanel>();
        panel.m_pCanvas = canvas;
        // A sibling of Root and made before it, so head labels are drawn under the controls and
        // stay when m_pRootContainer is hidden.
        panel.m_pCharacterHeadUIRoot = UiBuild.Stretched(canvas.transform, "Heads");
        var root = UiBuild.Stretched(canvas.transform, "Root");
        panel.m_pRootContainer = root.gameObject;

        Bars(panel, root);
        Crosshairs(panel, root);
        QuestHudContent.AddQuestParts(panel, root);
        MoneyAndRank(panel, root);
        Stick(panel, root);
        ActionButtons(panel, root);
        Slots(panel, root);
        Skills(panel, root);
        Commands(panel, root);
        Editor(panel, root);
        Pictures(panel);
        PointingHand(root);
        canvas.gameObject.SetActive(true);
        // Runs after the canvas is switched on, so the panel's creation step has already passed
        // and cannot have read what this adds.
        SquadHudContent.Add(panel, canvas.transform, root);
        return panel;
    }

    /// <summary>The guidance hand; it hides itself until something gives it a target.</summary>
    static void PointingHand(Transform root)
    {
        // Alpha 0 makes the hand invisible from the start, and with raycasts off it does not take
        // touches meant for the widget under it.
        var image = UiBuild.Image(root, "HandClickImage", Vector2.Zero, new Vector2(90f, 90f), new Color(1f, 1f, 1f, 0f), HudSprites.Get(HudSprites.PointingHand));
        image.raycastTarget = false;
        var hand = image.gameObject.AddComponent<HandClickImage>();
        hand.m_pHandClickRect = (RectTransform)image.transform;
        hand.m_pImage = image;
    }

    static void Pictures(InGamePanel panel)
    {
        panel.m_pJumpSprite = HudSprites.Get(HudSprites.Jump);
        panel.m_pCrouchSprite = HudSprites.Get(HudSprites.Crouch);
        panel.m_pVehicleUpSprite = HudSprites.Get(HudSprites.VehicleUp);
        panel.m_pVehicleDownSprite = HudSprites.Get(HudSprites.VehicleDown);
        panel.m_pSilenceSprite = HudSprites.Get(HudSprites.Silence);
    }

    /// <summary>
    /// Returns the fill and not the dark back, since the fill is what the panel's fields hold. The
    /// fill is 4 units smaller each way, which leaves a border of 2 all round.
    /// </summary>
    static Image FillBar(Transform parent, string name, Vector2 pos, Vector2 size, Color color)
    {
        var back = UiBuild.Image(parent, name + "Back", pos, size, new Color(0f, 0f, 0f, 0.5f), null, s_topLeft);
        back.raycastTarget = false;
        var fill = UiBuild.Image(back.transform, name, Vector2.Zero, size - new Vector2(4f, 4f), color);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    static void Bars(InGamePanel panel, Transform root)
    {
        // Counting positions as centres, the three bars cover 30 to 58, 69 to 87 and 96 to 108
        // units below the top edge and share a left edge at 30.
        panel.m_pHealthBarImage = FillBar(root, "HealthBar", new Vector2(230f, -44f), new Vector2(400f, 28f), new Color(0.3f, 0.85f, 0.35f));
        panel.m_pManaBarImage = FillBar(root, "ManaBar", new Vector2(230f, -78f), new Vector2(400f, 18f), new Color(0.3f, 0.55f, 1f));
        panel.m_pStaminaBarImage = FillBar(root, "StaminaBar", new Vector2(230f, -102f), new Vector2(400f, 12f), new Color(1f, 0.82f, 0.3f));
        // over-health lies over the health bar in two layers; hidden until a fill is given
        var health = panel.m_pHealthBarImage.transform;
        panel.m_pOverHealthBarImage1 = OverHealth(health, "OverHealth1", new Color(0.95f, 0.95f, 0.5f, 0.8f));
        panel.m_pOverHealthBarImage2 = OverHealth(health, "OverHealth2", new Color(1f, 0.6f, 0.2f, 0.8f));
    }

    /// <summary>
    /// Parented to the health fill and sized 396 x 24, which is the bar's 400 x 28 less 4 each way;
    /// a change to the health bar's size has to be repeated here. The second layer is made later
    /// and so covers the first.
    /// </summary>
    static Image OverHealth(Transform health, string name, Color color)
    {
        var image = UiBuild.Image(health, name, Vector2.Zero, new Vector2(396f, 24f), color);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
        return image;
    }

    static void Crosshairs(InGamePanel panel, Transform root)
    {
        // The pictures in the screen's middle take no raycasts, so a touch there reaches what lies
        // behind. Of the four made here only this one starts active.
        var normal = UiBuild.Image(root, "NormalCrosshair", Vector2.Zero, new Vector2(56f, 56f), Color.white, HudSprites.Get(HudSprites.Crosshair));
        normal.raycastTarget = false;
        panel.m_pNormalCrosshair = normal.gameObject;
        var aim = UiBuild.Image(root, "AimCrosshair", Vector2.Zero, new Vector2(120f, 120f), Color.white, HudSprites.Get(HudSprites.AimCrosshair));
        aim.raycastTarget = false;
        aim.gameObject.SetActive(false);
        panel.m_pAimCrosshair = aim.gameObject;
        var ticker = UiBuild.Image(root, "ReloadTicker", new Vector2(70f, -50f), new Vector2(46f, 46f), new Color(1f, 1f, 1f, 0.85f));
        ticker.type = ImageType.Filled;
        // Radial fill lets the ticker sweep like a clock hand as its fill amount changes; the
        // amount itself is left to other code.
        ticker.fillMethod = FillMethod.Radial360;
        ticker.raycastTarget = false;
        ticker.gameObject.SetActive(false);
        panel.m_pReloadTickerImage = ticker;
        var headHit = UiBuild.Image(root, "HeadHit", Vector2.Zero, new Vector2(44f, 44f), Color.white, HudSprites.Get(HudSprites.HeadHit));
        headHit.raycastTarget = false;
        headHit.gameObject.SetActive(false);
        panel.m_pHeadHitGo = headHit.gameObject;
    }

    static void MoneyAndRank(InGamePanel panel, Transform root)
    {
        // Both texts end 340 units from the right edge. The rank's lower edge is 108 below the
        // top, clear of the left column in HudPanelButtons, whose first button starts at 128.
        panel.m_pCoinText = UiBuild.Text(root, "CoinText", "0", 28, new Vector2(-440f, -56f), new Vector2(200f, 36f), TextAnchor.MiddleRight, s_topRight);
        panel.m_pCoinText.color = new Color(1f, 0.85f, 0.3f);
        panel.m_pRankText = UiBuild.Text(root, "RankText", "0", 24, new Vector2(-440f, -92f), new Vector2(200f, 32f), TextAnchor.MiddleRight, s_topRight);
    }

    static void Stick(InGamePanel panel, Transform root)
    {
        // The Joystick sits on the large disc, which keeps its raycasts; the handle gives them up
        // so that a press on it still reaches the disc.
        var area = UiBuild.Image(root, "FixedJoystick", new Vector2(260f, 250f), new Vector2(300f, 300f), new Color(1f, 1f, 1f, 0.18f), Sprites.Builtin("UI/Circle"), s_bottomLeft);
        var handle = UiBuild.Image(area.transform, "Handle", Vector2.Zero, new Vector2(120f, 120f), new Color(1f, 1f, 1f, 0.5f), Sprites.Builtin("UI/Circle"));
        handle.raycastTarget = false;
        var stick = area.gameObject.AddComponent<Joystick>();
        stick.handle = (RectTransform)handle.transform;
        panel.m_pFixedJoystick = stick;
    }

    /// <summary>A round touch button with a caption or a picture; the key of the binding drives it too.</summary>
    static SmartButton Press(Transform parent, string name, string caption, Vector2 pos, float diameter, string? binding, Vector2 anchor, Sprite? picture = null)
    {
        var press = UiBuild.PressButton(parent, name, caption, pos, diameter, binding, anchor);
        var button = press.gameObject.AddComponent<SmartButton>();
        button.m_pPressButton = press;
        // The argument true is needed: the canvas is still inactive during Build, and a search of
        // active objects only would miss the caption.
        button.m_pText = press.GetComponentInChildren<Text>(true);
        // This is the round disc itself; the picture below is a separate child, 0.62 of the
        // diameter, and is not held by the SmartButton.
        button.m_pImage = press.GetComponent<Image>();
        if (picture != null)
        {
            var image = UiBuild.Image(press.transform, "Picture", Vector2.Zero, new Vector2(diameter * 0.62f, diameter * 0.62f), Color.white, picture);
            image.raycastTarget = false;
        }
        return button;
    }

    static void ActionButtons(InGamePanel panel, Transform root)
    {
        // No picture is passed for A and F, because UseButtonPictures adds one that changes with
        // the held item.
        var a = Press(root, "ButtonA", "", new Vector2(-200f, 230f), 180f, "A", s_bottomRight);
        UseButtonPictures(a.transform, 110f);
        panel.m_pButtonA = a;
        panel.m_pButtonF = Press(root, "ButtonF", "", new Vector2(-90f, 70f), 100f, null, s_bottomRight);
        UseButtonPictures(panel.m_pButtonF.transform, 60f);
        panel.m_pButtonC = Press(root, "ButtonC", "", new Vector2(-410f, 290f), 100f, "C", s_bottomRight, HudSprites.Get(HudSprites.Reload));
        panel.m_pButtonD = Press(root, "ButtonD", "", new Vector2(-150f, 450f), 110f, "D", s_bottomRight, HudSprites.Get(HudSprites.Jump));
        panel.m_pButtonE = Press(root, "ButtonE", "", new Vector2(-300f, 480f), 100f, "E", s_bottomRight, HudSprites.Get(HudSprites.Crouch));
        panel.m_pButtonH = Press(root, "ButtonH", "", new Vector2(-400f, 170f), 90f, "H", s_bottomRight, HudSprites.Get(HudSprites.Aim));
        panel.m_pButtonG = Press(root, "ButtonG", "", new Vector2(-560f, 370f), 90f, "G", s_bottomRight, HudSprites.Get(HudSprites.Throw));
        var shield = Press(root, "ButtonB", "", new Vector2(-430f, 440f), 90f, "B", s_bottomRight, HudSprites.Get(HudSprites.Deploy));
        shield.gameObject.SetActive(false);
        panel.m_pButtonB = shield;
        var leave = Press(root, "ButtonJ", Translation.LeaveTheVehicle, new Vector2(-150f, 600f), 110f, "J", s_bottomRight);
        panel.m_pJText = leave.m_pText;
        if (panel.m_pJText != null) panel.m_pJText.fontSize = 20;
        leave.gameObject.SetActive(false);
        panel.m_pButtonJ = leave;

        var k = Press(root, "ButtonK", "", new Vector2(-340f, 640f), 96f, "K", s_bottomRight, HudSprites.Get(HudSprites.Hand));
        panel.m_pButtonK = k;
        // the offer's label left of K, the back one a shade under the front
        var back = UiBuild.Text(k.transform, "ButtonKText", "", 30, new Vector2(-232f, -3f), new Vector2(340f, 44f), TextAnchor.MiddleRight);
        back.color = new Color(0f, 0f, 0f, 0.8f);
        // The front is a child of the back, so switching the back off hides both. Its offset of
        // (-2, 3) puts it at (-234, 0) from K, with the back showing 2 right and 3 below. They are
        // separate texts, so both must be given the same string.
        var front = UiBuild.Text(back.transform, "ButtonKTextFront", "", 30, new Vector2(-2f, 3f), new Vector2(340f, 44f), TextAnchor.MiddleRight);
        front.color = Color.white;
        back.gameObject.SetActive(false);
        panel.m_pButtonKText = back;
        panel.m_pButtonKTextFront = front;
    }

    /// <summary>The use button's picture by what is held: the hand when empty, then gun, blade, bow, throw, medicine, deploy.</summary>
    static void UseButtonPictures(Transform button, float size)
    {
        var go = new GameObject("Picture", typeof(RectTransform));
        // Kept inactive while the lists are filled, so ButtonSprite does not start with them
        // empty; the last line of the method switches it on.
        go.SetActive(false);
        go.transform.SetParent(button, false);
        ((RectTransform)go.transform).sizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        image.sprite = HudSprites.Get(HudSprites.Hand);
        var pictures = go.AddComponent<ButtonSprite>();
        (string picture, ERootItemType root, string assetName)[] rows =
        {
            (HudSprites.Hand, ERootItemType.None, ""),
            (HudSprites.Gun, ERootItemType.Primary, ""),
            (HudSprites.Gun, ERootItemType.Secondary, ""),
            (HudSprites.Blade, ERootItemType.Melee, ""),
            (HudSprites.Bow, ERootItemType.None, nameof(EItemType.Bow)),
            (HudSprites.Throw, ERootItemType.Throw, ""),
            (HudSprites.Medicine, ERootItemType.Medicine, ""),
            (HudSprites.Deploy, ERootItemType.Deploy, ""),
        };
        // The three lists run in parallel, one entry in each per row, so they must grow together.
        // The bow's row has root None, like the hand's, and is told apart by its asset name.
        foreach (var row in rows)
        {
            pictures.m_pSpriteList.Add(HudSprites.Get(row.picture));
            pictures.m_pRootItemTypeList.Add(row.root);
            pictures.m_pAssetItemTypeList.Add(row.assetName);
        }
        go.SetActive(true);
    }

    static void Slots(InGamePanel panel, Transform root)
    {
        for (int i = 0; i < InGamePanel.SlotCount; i++)
        {
            // With nine slots the middle one, i = 4, is at 0 and the outer ones at -416 and 416;
            // 96 wide frames 104 apart leave gaps of 8. The 4 is fixed, so another slot count
            // would put the row off centre.
            var frame = UiBuild.Image(root, "Slot" + s_slotLetters[i], new Vector2((i - 4) * 104f, 62f), new Vector2(96f, 96f), s_frameColor, Sprites.Builtin("UI/Rounded8"), s_bottom);
            var icon = UiBuild.Image(frame.transform, "ButtonSlot" + s_slotLetters[i], Vector2.Zero, new Vector2(78f, 78f), Color.white);
            var press = icon.gameObject.AddComponent<PressButton>();
            press.targetGraphic = icon;
            press.binding = s_slotLetters[i];
            var button = icon.gameObject.AddComponent<SmartButton>();
            button.m_pPressButton = press;
            button.m_pImage = icon;
            var label = UiBuild.Text(icon.transform, "Text", "", 22, new Vector2(0f, -30f), new Vector2(100f, 26f), TextAnchor.MiddleRight);
            button.m_pText = label;
            // The number hangs on the frame and not on the icon, so it stays visible when the icon
            // is hidden. It counts from 1, so slot Z shows 1 and slot R shows 9.
            var key = UiBuild.Text(frame.transform, "Key", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 16, new Vector2(-34f, 34f), new Vector2(24f, 22f), TextAnchor.MiddleCenter);
            key.color = new Color(1f, 1f, 1f, 0.6f);
            SetSlot(panel, i, button);
        }
    }

    static void SetSlot(InGamePanel panel, int index, SmartButton button)
    {
        switch (index)
        {
            case 0: panel.m_pButtonSlotZ = button; break;
            case 1: panel.m_pButtonSlotY = button; break;
            case 2: panel.m_pButtonSlotX = button; break;
            case 3: panel.m_pButtonSlotW = button; break;
            case 4: panel.m_pButtonSlotV = button; break;
            case 5: panel.m_pButtonSlotU = button; break;
            case 6: panel.m_pButtonSlotT = button; break;
            case 7: panel.m_pButtonSlotS = button; break;
            // Takes index 8 and anything above, so a tenth slot would overwrite R's field without
            // an error.
            default: panel.m_pButtonSlotR = button; break;
        }
    }

    static void Skills(InGamePanel panel, Transform root)
    {
        for (int i = 0; i < InGamePanel.SkillButtonCount; i++)
        {
            // The half step centres an even count: eight buttons run from -350 to 350. Their key
            // labels reach down to 180 - 56 - 10 = 114, just over the slots' upper edge at 62 + 48
            // = 110.
            var frame = UiBuild.Rect(root, "Skill" + s_skillLetters[i], new Vector2((i - 3.5f) * 100f, 180f), new Vector2(92f, 92f), s_bottom);
            var icon = UiBuild.Image(frame, "Button" + s_skillLetters[i], Vector2.Zero, new Vector2(80f, 80f), Color.white);
            var press = icon.gameObject.AddComponent<PressButton>();
            press.targetGraphic = icon;
            press.binding = s_skillLetters[i];
            var button = icon.gameObject.AddComponent<SmartButton>();
            button.m_pPressButton = press;
            button.m_pImage = icon;
            // The dark wedge covers the icon and can be swept by its fill amount. With raycasts
            // off it does not block the press, and as the icon's child it shows only while the
            // icon does.
            var wedge = UiBuild.Image(icon.transform, "CD", Vector2.Zero, new Vector2(80f, 80f), new Color(0f, 0f, 0f, 0.62f));
            wedge.type = ImageType.Filled;
            wedge.fillMethod = FillMethod.Radial360;
            wedge.raycastTarget = false;
            wedge.gameObject.SetActive(false);
            var ring = UiBuild.Image(icon.transform, "Ring", Vector2.Zero, new Vector2(92f, 92f), Color.white, SkillRing());
            ring.raycastTarget = false;
            // This caption is plain text; the key that drives the button is the binding set above.
            // Being on the icon, it is hidden with it, unlike the slot numbers.
            var key = UiBuild.Text(icon.transform, "Key", "F" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 15, new Vector2(0f, -56f), new Vector2(60f, 20f), TextAnchor.MiddleCenter);
            key.color = new Color(1f, 1f, 1f, 0.6f);
            icon.gameObject.SetActive(false);
            SetSkill(panel, i, button, wedge);
        }
    }

    /// <summary>
    /// Registered under its name on the first call; the other skill buttons then get the known
    /// sprite instead of a new one.
    /// </summary>
    static Sprite SkillRing()
    {
        const string name = "UI/Hud/SkillRing";
        var known = Sprites.Get(name);
        return known != null ? known : Sprites.Register(Sprite.Icon(name, IconShape.Ring(new Vector2(0.5f, 0.5f), 0.47f, 0.05f, new Color(1f, 1f, 1f, 0.7f))));
    }

    static void SetSkill(InGamePanel panel, int index, SmartButton button, Image wedge)
    {
        switch (index)
        {
            case 0: panel.m_pButtonAA = button; panel.m_pMagicAACDImage = wedge; break;
            case 1: panel.m_pButtonAB = button; panel.m_pMagicABCDImage = wedge; break;
            case 2: panel.m_pButtonAC = button; panel.m_pMagicACCDImage = wedge; break;
            case 3: panel.m_pButtonAD = button; panel.m_pMagicADCDImage = wedge; break;
            case 4: panel.m_pButtonAE = button; panel.m_pMagicAECDImage = wedge; break;
            case 5: panel.m_pButtonAF = button; panel.m_pMagicAFCDImage = wedge; break;
            case 6: panel.m_pButtonAG = button; panel.m_pMagicAGCDImage = wedge; break;
            default: panel.m_pButtonAH = button; panel.m_pMagicAHCDImage = wedge; break;
        }
    }

    static void Commands(InGamePanel panel, Transform root)
    {
        // Both roots are empty and hidden, to be filled elsewhere. They sit side by side at the
        // top right with 20 units between them: the taker's right side is 460 from the screen edge
        // and this one's left side 440.
        var command = UiBuild.Rect(root, "CommandRoot", new Vector2(-260f, -260f), new Vector2(360f, 420f), s_topRight);
        command.gameObject.SetActive(false);
        panel.m_pCommandRoot = command.gameObject;
        var taker = UiBuild.Rect(root, "CommandTakerRoot", new Vector2(-640f, -260f), new Vector2(360f, 300f), s_topRight);
        taker.gameObject.SetActive(false);
        panel.m_pCommandTakerRoot = taker.gameObject;
    }

    static void Editor(InGamePanel panel, Transform root)
    {
        var slider = UiBuild.Slider(root, "CustomInputScaleSlider", new Vector2(0f, 0f), new Vector2(260f, 22f), 0.5f, 2f, 1f);
        slider.gameObject.SetActive(false);
        panel.m_pCustomInputScaleSlider = slider;
        var reset = UiBuild.Button(root, "CustomInputReset", "", new Vector2(-170f, -160f), new Vector2(300f, 76f), 28, s_top);
        reset.gameObject.SetActive(false);
        panel.m_pCustomInputResetButton = reset;
        // Found with true because the button has just been hidden, inside a canvas that is not yet
        // active.
        panel.m_pCustomInputResetText = reset.GetComponentInChildren<Text>(true);
        var confirm = UiBuild.Button(root, "CustomInputConfirm", "", new Vector2(170f, -160f), new Vector2(300f, 76f), 28, s_top);
        confirm.gameObject.SetActive(false);
        panel.m_pCustomInputConfirmButton = confirm;
        panel.m_pCustomInputConfirmText = confirm.GetComponentInChildren<Text>(true);
    }
}
