/*
 * Fires the in-game panel's button events and setters directly and checks what reaches the role or
 * the widgets. HandlerLogRole records its calls by name in m_pCalls; Buttons lists the bound
 * buttons, PressAll fires them and Expected derives the matching log, so all three have to keep
 * the same order. Further tests cover Button K's label, the editable control layout and the hooks
 * through which items switch widgets. Every test builds its own HudWorld, but
 * GameSettings.Instance is shared, so the values changed on it are put back.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Hud;

[Collection("Host")]
public class ControlsTests
{
    static HandlerLogRole LogRole(string name)
    {
        // The object is made inactive before the role is added and stays that way; the log is
        // filled by direct calls from the buttons and needs no frames.
        var go = new GameObject(name);
        go.SetActive(false);
        return go.AddComponent<HandlerLogRole>();
    }

    /// <summary>
    /// Pairs each button with the letters used in its handler names. Missing single-letter buttons
    /// are dropped, but the eight skill and nine slot buttons are taken as present, so this helper
    /// needs a panel that has those. Only skill buttons get two letters, which Expected uses to
    /// tell them apart.
    /// </summary>
    static IEnumerable<(string button, SmartButton control)> Buttons(InGamePanel p)
    {
        (string, SmartButton?)[] all =
        {
            ("A", p.m_pButtonA), ("B", p.m_pButtonB), ("C", p.m_pButtonC), ("D", p.m_pButtonD), ("E", p.m_pButtonE), ("F", p.m_pButtonF),
            ("G", p.m_pButtonG), ("H", p.m_pButtonH), ("J", p.m_pButtonJ), ("K", p.m_pButtonK),
        };
        foreach (var (name, b) in all) if (b != null) yield return (name, b);
        // The cast keeps the second part a letter: 0 gives "AA" and 7 gives "AH". Without it the
        // sum would be a number and 0 would give "A65".
        for (int i = 0; i < 8; i++) yield return ("A" + (char)('A' + i), p.SkillButton(i)!);
        // The letters run backwards with the slot index: slot 0 is Z and slot 8 is R.
        string slots = "ZYXWVUTSR";
        for (int i = 0; i < 9; i++) yield return (slots[i].ToString(), p.SlotButton(i)!);
    }

    static void PressAll(InGamePanel panel)
    {
        foreach (var (_, b) in Buttons(panel))
        {
            // Down, pressed, up is also the order in which Expected adds the names, and the logs
            // are compared in order.
            b.m_OnDown.Invoke();
            b.m_OnPressed.Invoke();
            b.m_OnUp.Invoke();
        }
    }

    /// <summary>What one press of every button should call, by the binding table.</summary>
    static List<string> Expected(InGamePanel panel)
    {
        var calls = new List<string>();
        foreach (var (name, _) in Buttons(panel))
        {
            // Button F drives the same handlers as A, so A's calls turn up twice in the list, once
            // at each button's place.
            string letter = name == "F" ? "A" : name;
            // Skill buttons add two calls and the others three, as no touch-up is expected from a
            // skill. With all ten single-letter buttons present that makes 10 * 3 + 8 * 2 + 9 * 3
            // = 73 calls.
            bool skill = name.Length == 2;
            calls.Add("OnTouchDown" + letter);
            calls.Add("OnPressed" + letter);
            if (!skill) calls.Add("OnTouchUp" + letter);
        }
        return calls;
    }

    [Fact]
    public void After_unbinding_and_binding_another_role_every_button_drives_only_the_second_role()
    {
        using var w = new HudWorld();
        var first = LogRole("First");
        var second = LogRole("Second");
        w.Panel.SetInPutListener(first);
        PressAll(w.Panel);
        Assert.Equal(Expected(w.Panel), first.m_pCalls);
        // The log is emptied before the switch, so a listener left behind on the first role would
        // show up as a new entry.
        first.m_pCalls.Clear();
        w.Panel.RemoveAllInPutListener();
        w.Panel.SetInPutListener(second);
        PressAll(w.Panel);
        Assert.Empty(first.m_pCalls);
        Assert.Equal(Expected(w.Panel), second.m_pCalls);
    }

    [Fact]
    public void The_match_selecting_a_role_rebinds_the_buttons_once()
    {
        using var w = new HudWorld();
        var player = w.Player();
        var other = LogRole("Other");
        // Selecting the same role again must not bind again: with two bindings the one press below
        // would log "OnTouchDownD" twice.
        w.Match.SetSelectedRole(other);
        w.Match.SetSelectedRole(other);
        w.Panel.m_pButtonD!.m_OnDown.Invoke();
        Assert.Equal(new[] { "OnTouchDownD" }, other.m_pCalls);
        w.Match.RemoveSelectedRole();
        w.Panel.m_pButtonD.m_OnDown.Invoke();
        // The count stays at one, so the press after the removal no longer reached the role.
        Assert.Single(other.m_pCalls);
        Assert.NotNull(player);
    }

    [Fact]
    public void A_panel_without_its_optional_buttons_binds_and_unbinds_the_rest()
    {
        using var w = new HudWorld();
        var p = w.Panel;
        // The buttons are cleared before the first unbinding, so both removing and setting
        // listeners have to step over null fields. F, A and slot V remain, and those are the ones
        // pressed below.
        p.m_pButtonB = p.m_pButtonG = p.m_pButtonI = p.m_pButtonJ = p.m_pButtonK = p.m_pButtonL = p.m_pButtonM = p.m_pButtonP = null;
        p.m_pButtonAA = p.m_pButtonAB = p.m_pButtonAC = p.m_pButtonAD = p.m_pButtonAE = p.m_pButtonAF = p.m_pButtonAG = p.m_pButtonAH = null;
        p.m_pButtonSlotU = p.m_pButtonSlotT = p.m_pButtonSlotS = p.m_pButtonSlotR = null;
        var role = LogRole("Role");
        p.RemoveAllInPutListener();
        p.SetInPutListener(role);
        // F reports under A's name, hence "OnTouchUpA" in the expected log.
        p.m_pButtonF!.m_OnUp.Invoke();
        p.m_pButtonSlotV!.m_OnPressed.Invoke();
        Assert.Equal(new[] { "OnTouchUpA", "OnPressedV" }, role.m_pCalls);
        p.RemoveAllInPutListener();
        p.m_pButtonA!.m_OnDown.Invoke();
        Assert.Equal(2, role.m_pCalls.Count);
    }

    /// <summary>
    /// Each row is a grade with the red, green and blue expected on the label; alpha is checked as
    /// 1 for all. Purple is read from StaticInfo, so the row follows that constant, and yellow is
    /// slightly off pure, with green at 235/255 and blue at 4/255.
    /// </summary>
    public static TheoryData<EGradeColor, float, float, float> GradeColours => new()
    {
        { EGradeColor.White, 1f, 1f, 1f },
        { EGradeColor.Green, 0f, 1f, 0f },
        { EGradeColor.Blue, 0f, 0f, 1f },
        { EGradeColor.Purple, StaticInfo.PurpleColor.r, StaticInfo.PurpleColor.g, StaticInfo.PurpleColor.b },
        { EGradeColor.Red, 1f, 0f, 0f },
        { EGradeColor.Yellow, 1f, 235f / 255f, 4f / 255f },
    };

    [Theory]
    [MemberData(nameof(GradeColours))]
    public void Button_K_colours_its_front_label_by_grade(EGradeColor grade, float r, float g, float b)
    {
        using var w = new HudWorld();
        w.Panel.GradeButtonK = grade;
        var c = w.Panel.m_pButtonKTextFront!.color;
        Assert.Equal((r, g, b, 1f), (c.r, c.g, c.b, c.a));
    }

    [Fact]
    public void Gray_after_white_and_an_unknown_grade_change_only_the_cache()
    {
        using var w = new HudWorld();
        var front = w.Panel.m_pButtonKTextFront!;
        w.Panel.GradeButtonK = EGradeColor.White;
        // Painting the label by hand makes a later write visible. White is already cached, so
        // setting it again must leave the red at 0.2.
        front.color = new Color(0.2f, 0.3f, 0.4f, 1f);
        w.Panel.GradeButtonK = EGradeColor.White;
        Assert.Equal(0.2f, front.color.r);
        // This change does reach the label: red goes from the hand-set 0.2 back to 1.
        w.Panel.GradeButtonK = EGradeColor.Gray;
        Assert.Equal(1f, front.color.r);
        w.Panel.GradeButtonK = (EGradeColor)99;
        // The label is painted again after the undefined grade, so the last step shows that None
        // is stored in the cache while the colour stays at 0.5.
        front.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        w.Panel.GradeButtonK = EGradeColor.None;
        Assert.Equal(EGradeColor.None, w.Panel.m_eGradeButtonK);
        Assert.Equal(0.5f, front.color.r);
    }

    [Fact]
    public void Button_K_shows_the_offer_label_not_the_button()
    {
        using var w = new HudWorld();
        var label = w.Panel.m_pButtonKText!;
        Assert.False(w.Panel.ActiveButtonK);
        w.Panel.PromptK("Open", EGradeColor.Green);
        Assert.True(label.gameObject.activeSelf);
        Assert.Equal("Open", w.Panel.m_pButtonKTextFront!.text);
        // ActiveButtonK switches the label's object only, so the button itself is still active
        // afterwards.
        w.Panel.ActiveButtonK = false;
        Assert.False(label.gameObject.activeSelf);
        Assert.True(w.Panel.m_pButtonK!.gameObject.activeSelf);
    }

    [Fact]
    public void The_scale_slider_scales_the_selected_control_and_does_nothing_without_one()
    {
        using var w = new HudWorld();
        var settings = GameSettings.Instance;
        var slider = w.Panel.m_pCustomInputScaleSlider!;
        var before = slider.transform.localPosition;
        // With no control selected the call must move neither the slider nor button A.
        settings.m_pEditingControl = null;
        w.Panel.OnCustomInputScaleChanged(1.5f);
        Assert.Equal(before, slider.transform.localPosition);
        Assert.Equal(Vector3.One, w.Panel.m_pButtonA!.transform.localScale);

        var a = w.Panel.m_pButtonA.rectTransform;
        settings.m_pEditingControl = a;
        w.Panel.OnCustomInputScaleChanged(1.5f);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), a.localScale);
        var at = a.localPosition;
        // The slider moves above the control by its scaled height plus the gap. A control 100 high
        // at scale 1.5 would put it 150 plus the gap over the control's own position.
        Assert.Equal(new Vector3(at.X, at.Y + a.rect.height * 1.5f + InGamePanel.ScaleSliderGap, 1f), slider.transform.localPosition);
        settings.m_pEditingControl = null;
    }

    [Fact]
    public void A_stored_layout_is_applied_at_creation_kept_on_confirm_and_reset_to_the_design()
    {
        var settings = GameSettings.Instance;
        var stored = new Vector2(-700f, 320f);
        // Index 1 is button A's place in the settings arrays. The values must be stored before
        // HudWorld is built, because the panel applies them while it is created.
        settings.m_pStoredPositions[1] = stored;
        settings.m_pStoredScales[1] = 1.25f;
        try
        {
            using var w = new HudWorld();
            var a = w.Panel.m_pButtonA!.rectTransform;
            Assert.Equal(stored, a.anchoredPosition);
            Assert.Equal(1.25f, a.localScale.X);

            GameSettings.m_bCustomInputEditing = true;
            w.Panel.m_pCustomInputConfirmButton!.gameObject.SetActive(true);
            a.anchoredPosition = new Vector2(-600f, 300f);
            w.Panel.OnCustomInputConfirmButton();
            Assert.False(GameSettings.m_bCustomInputEditing);
            Assert.False(w.Panel.m_pCustomInputConfirmButton.gameObject.activeSelf);
            // The fallback of 0 differs from -600, so a key that was never written fails here.
            Assert.Equal(-600f, Prefs.GetFloat(GameSettings.ControlKeys[1] + "X", 0f));

            w.Panel.OnCustomInputResetButton();
            Assert.Equal(settings.m_pDefaultPositions[1], a.anchoredPosition);
            Assert.Equal(Vector3.One, a.localScale);
            // Makes sure the design position differs from the stored one; if they were equal, the
            // reset check would prove nothing.
            Assert.NotEqual(stored, a.anchoredPosition);
        }
        finally
        {
            // The settings outlive this HudWorld, so the entry is put back even when a check
            // fails. Otherwise the next panel would start with this test's layout.
            settings.m_pStoredPositions[1] = Vector2.Zero;
            settings.m_pStoredScales[1] = 1f;
        }
    }

    [Fact]
    public void Items_switch_the_crosshairs_and_buttons_c_and_h_through_their_hooks()
    {
        using var w = new HudWorld();
        // The handler is a static delegate on Item, called here as an item would call it. Each
        // flag in the row drives one widget, and the mixed values show that none follows its
        // neighbour.
        Item.m_pHandSwitchPanelHandler!(new HandSwitchRow { m_bKnown = true, m_bAimCrosshair = true, m_bNormalCrosshair = false, m_bButtonC = false, m_bButtonH = true });
        Assert.True(w.Panel.m_pAimCrosshair!.activeSelf);
        Assert.False(w.Panel.m_pNormalCrosshair!.activeSelf);
        Assert.False(w.Panel.m_pButtonC!.gameObject.activeSelf);
        Assert.True(w.Panel.m_pButtonH!.gameObject.activeSelf);
        // The first argument is for the aim crosshair and the second for the normal one, so this
        // swaps the two.
        Item.m_pCrosshairHandler!(false, true);
        Assert.False(w.Panel.m_pAimCrosshair.activeSelf);
        Assert.True(w.Panel.m_pNormalCrosshair.activeSelf);
    }
}
