using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The touch controls: the movement stick and the lettered buttons bound to the controlled role's handlers,
/// and the layout editor in which the player moves and scales them and keeps that layout.
/// </summary>
public partial class InGamePanel
{
    public Vector2 m_vAxis;
    public Joystick? m_pFixedJoystick;
    public SmartButton? m_pButtonA, m_pButtonB, m_pButtonC, m_pButtonD, m_pButtonE, m_pButtonF, m_pButtonG, m_pButtonH,
        m_pButtonI, m_pButtonJ, m_pButtonL, m_pButtonM, m_pButtonN, m_pLargeMapBackPackPanelButton, m_pButtonO, m_pButtonP,
        m_pButtonQ, m_pButtonR;
    public SmartButton? m_pEnterCityButton, m_pCombatButton, m_pCityInfoButton, m_pPartnerButton, m_pWorkTableButton;

    public Slider? m_pCustomInputScaleSlider;
    public Button? m_pCustomInputResetButton, m_pCustomInputConfirmButton;
    public Text? m_pCustomInputResetText, m_pCustomInputConfirmText;

    /// <summary>The editor's step above the selected control, in interface units.</summary>
    public const float ScaleSliderGap = 10f;

    static readonly Action<Role> s_pSelectRole = static role =>
    {
        var panel = Instance;
        if (panel == null) return;
        // a role selected twice is bound once
        panel.RemoveAllInPutListener();
        panel.SetInPutListener(role);
    };

    static readonly Action s_pDeselectRole = static () =>
    {
        var panel = Instance;
        if (panel != null) panel.RemoveAllInPutListener();
    };

    static readonly Action<HandSwitchRow> s_pHandSwitch = static row =>
    {
        var panel = Instance;
        if (panel == null) return;
        panel.ActiveAimCrosshair = row.m_bAimCrosshair;
        panel.ActiveNormalCrosshair = row.m_bNormalCrosshair;
        panel.ActiveButtonC = row.m_bButtonC;
        panel.ActiveButtonH = row.m_bButtonH;
    };

    static readonly Action<bool, bool> s_pCrosshair = static (aim, normal) =>
    {
        var panel = Instance;
        if (panel == null) return;
        panel.ActiveAimCrosshair = aim;
        panel.ActiveNormalCrosshair = normal;
    };

    void HookMatch()
    {
        Match.SetSelectedRoleHandler -= s_pSelectRole;
        Match.SetSelectedRoleHandler += s_pSelectRole;
        Match.RemoveSelectedRoleHandler -= s_pDeselectRole;
        Match.RemoveSelectedRoleHandler += s_pDeselectRole;
        Item.m_pHandSwitchPanelHandler = s_pHandSwitch;
        Item.m_pCrosshairHandler = s_pCrosshair;
    }

    public override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this)) return;
        Match.SetSelectedRoleHandler -= s_pSelectRole;
        Match.RemoveSelectedRoleHandler -= s_pDeselectRole;
        if (Item.m_pHandSwitchPanelHandler == s_pHandSwitch) Item.m_pHandSwitchPanelHandler = null;
        if (Item.m_pCrosshairHandler == s_pCrosshair) Item.m_pCrosshairHandler = null;
        base.OnDestroy();
    }

    // ---- binding the controlled role ----

    static void Bind(SmartButton? button, Action? down, Action? pressed, Action? up)
    {
        if (button == null) return;
        if (down != null) button.m_OnDown.AddListener(down);
        if (pressed != null) button.m_OnPressed.AddListener(pressed);
        if (up != null) button.m_OnUp.AddListener(up);
    }

    static void Unbind(SmartButton? button)
    {
        if (button == null) return;
        button.m_OnDown.RemoveAllListeners();
        button.m_OnPressed.RemoveAllListeners();
        button.m_OnUp.RemoveAllListeners();
    }

    /// <summary>Every present button calls the role's handler of its letter; F is a second A. Nothing without a match.</summary>
    public void SetInPutListener(Role role)
    {
        if (Match.Instance == null) return;
        Bind(m_pButtonA, role.OnTouchDownA, role.OnPressedA, role.OnTouchUpA);
        Bind(m_pButtonB, role.OnTouchDownB, role.OnPressedB, role.OnTouchUpB);
        Bind(m_pButtonC, role.OnTouchDownC, role.OnPressedC, role.OnTouchUpC);
        Bind(m_pButtonD, role.OnTouchDownD, role.OnPressedD, role.OnTouchUpD);
        Bind(m_pButtonE, role.OnTouchDownE, role.OnPressedE, role.OnTouchUpE);
        Bind(m_pButtonF, role.OnTouchDownA, role.OnPressedA, role.OnTouchUpA);
        Bind(m_pButtonG, role.OnTouchDownG, role.OnPressedG, role.OnTouchUpG);
        Bind(m_pButtonH, role.OnTouchDownH, role.OnPressedH, role.OnTouchUpH);
        Bind(m_pButtonI, role.OnTouchDownI, role.OnPressedI, role.OnTouchUpI);
        Bind(m_pButtonJ, role.OnTouchDownJ, role.OnPressedJ, role.OnTouchUpJ);
        Bind(m_pButtonK, role.OnTouchDownK, role.OnPressedK, role.OnTouchUpK);
        Bind(m_pButtonL, role.OnTouchDownL, role.OnPressedL, role.OnTouchUpL);
        Bind(m_pButtonM, role.OnTouchDownM, null, null);
        Bind(m_pButtonP, role.OnTouchDownP, null, null);
        Bind(m_pButtonAA, role.OnTouchDownAA, role.OnPressedAA, null);
        Bind(m_pButtonAB, role.OnTouchDownAB, role.OnPressedAB, null);
        Bind(m_pButtonAC, role.OnTouchDownAC, role.OnPressedAC, null);
        Bind(m_pButtonAD, role.OnTouchDownAD, role.OnPressedAD, null);
        Bind(m_pButtonAE, role.OnTouchDownAE, role.OnPressedAE, null);
        Bind(m_pButtonAF, role.OnTouchDownAF, role.OnPressedAF, null);
        Bind(m_pButtonAG, role.OnTouchDownAG, role.OnPressedAG, null);
        Bind(m_pButtonAH, role.OnTouchDownAH, role.OnPressedAH, null);
        Bind(m_pButtonSlotZ, role.OnTouchDownZ, role.OnPressedZ, role.OnTouchUpZ);
        Bind(m_pButtonSlotY, role.OnTouchDownY, role.OnPressedY, role.OnTouchUpY);
        Bind(m_pButtonSlotX, role.OnTouchDownX, role.OnPressedX, role.OnTouchUpX);
        Bind(m_pButtonSlotW, role.OnTouchDownW, role.OnPressedW, role.OnTouchUpW);
        Bind(m_pButtonSlotV, role.OnTouchDownV, role.OnPressedV, role.OnTouchUpV);
        Bind(m_pButtonSlotU, role.OnTouchDownU, role.OnPressedU, role.OnTouchUpU);
        Bind(m_pButtonSlotT, role.OnTouchDownT, role.OnPressedT, role.OnTouchUpT);
        Bind(m_pButtonSlotS, role.OnTouchDownS, role.OnPressedS, role.OnTouchUpS);
        Bind(m_pButtonSlotR, role.OnTouchDownR, role.OnPressedR, role.OnTouchUpR);
    }

    /// <summary>Takes every listener <see cref="SetInPutListener"/> adds off its button.</summary>
    public void RemoveAllInPutListener()
    {
        Unbind(m_pButtonA); Unbind(m_pButtonB); Unbind(m_pButtonC); Unbind(m_pButtonD); Unbind(m_pButtonE);
        Unbind(m_pButtonF); Unbind(m_pButtonG); Unbind(m_pButtonH); Unbind(m_pButtonI); Unbind(m_pButtonJ);
        Unbind(m_pButtonK); Unbind(m_pButtonL); Unbind(m_pButtonM); Unbind(m_pButtonP);
        for (int i = 0; i < SkillButtonCount; i++) Unbind(SkillButton(i));
        for (int i = 0; i < SlotCount; i++) Unbind(SlotButton(i));
    }

    // ---- movement ----

    static bool TouchPlatform(RuntimePlatform platform) => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>
    /// The stick on a phone build, else the game manager's left stick; both are also fed by the keys and the pad,
    /// so the stick at rest hands over to them. The player walks that way relative to the view.
    /// </summary>
    public void ReadMovementInput()
    {
        // a panel made without its stick leaves walking to whoever drives that scene
        if (m_pFixedJoystick == null) return;
        var keys = InputMap.moveAxis;
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.m_fLeftStickHorizontal = keys.X;
            manager.m_fLeftStickVertical = keys.Y;
        }
        Vector2 axis;
        if (TouchPlatform(GameManager.m_eRuntimePlatform))
        {
            axis = m_pFixedJoystick.Direction;
            if (axis == Vector2.Zero) axis = keys;
        }
        else axis = manager != null ? new Vector2(manager.m_fLeftStickHorizontal, manager.m_fLeftStickVertical) : keys;
        m_vAxis = axis;
        var player = Player();
        if (player != null) player.OnLocomotion(ViewRelative(player, axis));
    }

    /// <summary>Stick axes (right, forward as the view sees it) in the role's own frame.</summary>
    static Vector2 ViewRelative(Role player, Vector2 axis)
    {
        var camera = CameraManager.Instance;
        if (camera == null || axis == Vector2.Zero) return axis;
        var world = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), MathQ.Euler(0f, camera.m_fX, 0f));
        var local = Vector3.Transform(world, Quaternion.Inverse(player.LocalQuaternionCache));
        return new Vector2(local.X, local.Z);
    }

    // ---- layout editor ----

    /// <summary>The controls in the settings' order: the stick, A to R, AA to AH; a missing one stays empty.</summary>
    public RectTransform?[] LayoutControls()
    {
        var controls = new RectTransform?[GameSettings.ControlCount];
        controls[0] = m_pFixedJoystick != null ? (RectTransform)m_pFixedJoystick.transform : null;
        for (int i = 0; i < 18; i++) controls[1 + i] = RectOf(LetterButton(i));
        for (int i = 0; i < SkillButtonCount; i++) controls[19 + i] = RectOf(SkillButton(i));
        return controls;
    }

    static RectTransform? RectOf(SmartButton? button) => button != null ? button.rectTransform : null;

    /// <summary>Buttons A (0) to R (17).</summary>
    public SmartButton? LetterButton(int index) => index switch
    {
        0 => m_pButtonA, 1 => m_pButtonB, 2 => m_pButtonC, 3 => m_pButtonD, 4 => m_pButtonE, 5 => m_pButtonF,
        6 => m_pButtonG, 7 => m_pButtonH, 8 => m_pButtonI, 9 => m_pButtonJ, 10 => m_pButtonK, 11 => m_pButtonL,
        12 => m_pButtonM, 13 => m_pButtonN, 14 => m_pButtonO, 15 => m_pButtonP, 16 => m_pButtonQ, 17 => m_pButtonR,
        _ => null,
    };

    void ApplyLayoutAtCreation()
    {
        var controls = LayoutControls();
        var settings = GameSettings.Instance;
        settings.CaptureDefaultLayout(controls);
        settings.ApplyControlLayout(controls);
    }

    void HookScaleSlider()
    {
        if (m_pCustomInputScaleSlider != null) m_pCustomInputScaleSlider.onValueChanged.AddListener(OnCustomInputScaleChanged);
        if (m_pCustomInputResetButton != null) m_pCustomInputResetButton.onClick.AddListener(OnCustomInputResetButton);
        if (m_pCustomInputConfirmButton != null) m_pCustomInputConfirmButton.onClick.AddListener(OnCustomInputConfirmButton);
    }

    /// <summary>The selected control takes the scale, and the slider sits just above it; nothing without a selection.</summary>
    public void OnCustomInputScaleChanged(float value)
    {
        var control = GameSettings.Instance.m_pEditingControl as RectTransform;
        if (control == null) return;
        control.localScale = new Vector3(value, value, 1f);
        if (m_pCustomInputScaleSlider == null) return;
        var at = control.localPosition;
        m_pCustomInputScaleSlider.transform.localPosition = new Vector3(at.X, at.Y + control.rect.height * control.localScale.X + ScaleSliderGap, 1f);
    }

    /// <summary>Keeps the layout and closes the editor.</summary>
    public void OnCustomInputConfirmButton()
    {
        GameSettings.Instance.SaveControlLayout(LayoutControls());
        GameSettings.m_bCustomInputEditing = false;
        if (m_pCustomInputResetButton != null) m_pCustomInputResetButton.gameObject.SetActive(false);
        if (m_pCustomInputConfirmButton != null) m_pCustomInputConfirmButton.gameObject.SetActive(false);
        if (m_pCustomInputScaleSlider != null) m_pCustomInputScaleSlider.gameObject.SetActive(false);
    }

    /// <summary>Puts the controls back where they were designed; the editor stays open.</summary>
    public void OnCustomInputResetButton()
    {
        GameSettings.Instance.ResetControlLayout(LayoutControls());
        if (m_pCustomInputScaleSlider != null) m_pCustomInputScaleSlider.gameObject.SetActive(false);
    }
}
