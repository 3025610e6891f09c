/*
 * Turns pointer events, and for press buttons polled keys, into control state, a tint and value
 * events. Selectable holds the shared hover and down flags, and its LateUpdate paints them on the
 * target graphic. Slider and Toggle pass value changes through a private Set, which stores the
 * value and updates the visuals before raising the event, so listeners read the new state.
 * PressButton registers with UISystem while enabled. A toggle that turns on tells its ToggleGroup,
 * which forces the others off through their own setter, so their listeners hear of it too.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Base of the interactive controls: an interactable flag and a tint of the target graphic by state.</summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.95f, 0.95f, 0.95f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>
    /// PressButton writes m_down as well when a key presses it, so the pressed tint shows without a
    /// pointer.
    /// </summary>
    [NonSerialized] protected bool m_hover, m_down;

    public RectTransform rectTransform => (RectTransform)transform;

    public override void Awake()
    {
        // The cast in rectTransform would throw on a plain transform, so the component is put in
        // place first.
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        if (targetGraphic == null) targetGraphic = gameObject.GetComponent<Graphic>();
    }

    /// <summary>Interactable, and no canvas group above switches input off.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        // Walks from this object up to the root. Disabled groups are skipped, and a group's own
        // flag is read before ignoreParentGroups ends the walk, so such a group shields its
        // subtree from groups above but not from itself.
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled)
            {
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) break;
            }
        }
        return true;
    }

    public override void LateUpdate() => UpdateTint();

    protected void UpdateTint()
    {
        if (targetGraphic == null) return;
        // The first match wins: disabled, then pressed, then hover. A control that is held down
        // keeps the pressed colour after the pointer slides off it.
        targetGraphic.m_tint = !IsInteractable() ? disabledColor : m_down ? pressedColor : m_hover ? highlightedColor : normalColor;
    }

    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) m_down = true; }
    public virtual void OnPointerUp(PointerEventData e) { m_down = false; }
    public virtual void OnPointerEnter(PointerEventData e) { m_hover = true; }
    public virtual void OnPointerExit(PointerEventData e) { m_hover = false; }

    /// <summary>
    /// A control disabled in mid-press must not come back looking pressed or hovered.
    /// </summary>
    public override void OnDisable() { m_down = false; m_hover = false; }
}

/// <summary>A push button: raises its click event when a pointer goes down and up on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        // Checked at the click itself, so a button switched off between press and click stays
        // silent.
        if (isActiveAndEnabled && IsInteractable()) onClick.Invoke();
    }

    /// <summary>
    /// Gives the copy an event object of its own; sharing one would let a listener added to the
    /// copy fire for the source button too.
    /// </summary>
    internal protected override void OnCopied(Component original)
    {
        var o = (Button)original;
        onClick = new UIEvent();
        onClick.CopyBoundFrom(o.onClick, o, this);
    }
}

/// <summary>
/// A press button for the touch controls: down when a pointer goes down on it, held on every frame while
/// that pointer stays down (the down frame included), up when that pointer lifts anywhere. Each button
/// follows one pointer id at a time, so several buttons and the stick work at once. A binding names the
/// press of the input map (a letter such as "A") whose key or pad button drives it as well.
/// </summary>
public sealed class PressButton : Selectable
{
    public UIEvent onDown = new();
    public UIEvent onPressed = new();
    public UIEvent onUp = new();
    /// <summary>The press of <see cref="InputMap"/> that also drives this button; null for none.</summary>
    public string? binding;

    /// <summary>
    /// Marks a press made by the binding, so that letting go of the key ends that press and not one
    /// held by a pointer.
    /// </summary>
    public const int KeyPointerId = -100;
    /// <summary>
    /// The pointer that holds the button; int.MinValue means it is free.
    /// </summary>
    [NonSerialized] int m_pointer = int.MinValue;

    public bool isHeld => m_pointer != int.MinValue;
    public int heldPointerId => m_pointer;

    public override void OnEnable() => UISystem.Ensure().AddPressButton(this);

    public override void OnDisable()
    {
        // Released before leaving UISystem, so listeners that got onDown also get onUp when the
        // button is disabled while held.
        if (isHeld) Release();
        UISystem.Current?.RemovePressButton(this);
        base.OnDisable();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        // A second pointer is ignored while the first holds the button, so onDown is not raised
        // twice for one hold.
        if (isHeld || !IsInteractable()) return;
        base.OnPointerDown(e);
        Press(e.pointerId);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (e.pointerId != m_pointer) return;
        base.OnPointerUp(e);
        Release();
    }

    void Press(int pointer)
    {
        // Stored before the event, so isHeld is already true inside onDown listeners; Release
        // likewise frees the button before onUp.
        m_pointer = pointer;
        onDown.Invoke();
    }

    void Release()
    {
        m_pointer = int.MinValue;
        m_down = false;
        onUp.Invoke();
    }

    internal void RaiseHeld()
    {
        if (isHeld && isActiveAndEnabled) onPressed.Invoke();
    }

    internal void PollBinding()
    {
        if (string.IsNullOrEmpty(binding)) return;
        bool key = InputMap.GetPress(binding);
        // The press needs an interactable button but the release does not, so a key press still
        // ends if the button is switched off meanwhile. If a pointer already holds the button the
        // key waits, and it takes over at a later poll if it is still down once the pointer lifts.
        if (key && !isHeld && IsInteractable()) { m_down = true; Press(KeyPointerId); }
        else if (!key && m_pointer == KeyPointerId) Release();
    }

    internal protected override void OnCopied(Component original)
    {
        var o = (PressButton)original;
        onDown = new UIEvent(); onDown.CopyBoundFrom(o.onDown, o, this);
        onPressed = new UIEvent(); onPressed.CopyBoundFrom(o.onPressed, o, this);
        onUp = new UIEvent(); onUp.CopyBoundFrom(o.onUp, o, this);
    }
}

/// <summary>
/// A value between a minimum and a maximum, dragged along its width. Setting <see cref="value"/> raises
/// onValueChanged when the (clamped, possibly rounded) value changes; SetValueWithoutNotify does not.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float m_min, m_max = 1, m_value;
    bool m_whole;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public UIEvent<float> onValueChanged = new();

    /// <summary>
    /// Moving a limit runs the current value through Set again, which may change it and raise the
    /// event: with value 3, a new minimum of 5 gives value 5.
    /// </summary>
    public float minValue { get => m_min; set { m_min = value; Set(m_value, true); } }
    public float maxValue { get => m_max; set { m_max = value; Set(m_value, true); } }
    public bool wholeNumbers { get => m_whole; set { m_whole = value; Set(m_value, true); } }
    public float value { get => m_value; set => Set(value, true); }

    public float normalizedValue
    {
        // Equal limits give 0 instead of dividing by zero. Reversed limits work: from 10 to 0,
        // value 2.5 gives (2.5 - 10) / (0 - 10) = 0.75.
        get => m_max == m_min ? 0 : Math.Clamp((m_value - m_min) / (m_max - m_min), 0, 1);
        set => this.value = m_min + (m_max - m_min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound is above the upper one, so the limits are sorted
        // first.
        float lo = Math.Min(m_min, m_max), hi = Math.Max(m_min, m_max);
        v = Math.Clamp(v, lo, hi);
        if (m_whole) v = MathF.Round(v);
        bool changed = v != m_value;
        m_value = v;
        // Runs even for an unchanged value, because a new limit moves the handle without changing
        // the value.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    public override void OnEnable() => UpdateVisuals();

    void UpdateVisuals()
    {
        float n = normalizedValue;
        // Moves the horizontal anchors to the normalized value and keeps the vertical ones: at
        // 0.25 the fill spans the first quarter of its parent.
        if (fillRect != null) { fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y); fillRect.anchorMax = new Vector2(n, fillRect.anchorMax.Y); }
        if (handleRect != null) { handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y); handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y); }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FromPointer(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) FromPointer(e.position);
    }

    void FromPointer(Vector2 screen)
    {
        // Measures along the rectangle the handle's anchors refer to, then the fill's, and last
        // the slider's own, so the handle lands under the pointer.
        RectTransform? area = handleRect != null ? handleRect.parent as RectTransform : null;
        if (area == null && fillRect != null) area = fillRect.parent as RectTransform;
        if (area == null) area = rectTransform;
        area.ScreenPointToLocalPoint(screen, out var lp);
        var r = area.rect;
        if (r.width <= 0) return;
        // With xMin -100 and width 200, a local x of 50 gives (50 + 100) / 200 = 0.75. The setter
        // clamps positions beyond the ends.
        normalizedValue = (lp.X - r.xMin) / r.width;
    }

    internal protected override void OnCopied(Component original)
    {
        var o = (Slider)original;
        onValueChanged = new UIEvent<float>(); onValueChanged.CopyBoundFrom(o.onValueChanged, o, this);
    }
}

/// <summary>An on/off switch; in a group, one toggle of the group is on at a time.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>
    /// Toggles start on, so when active ones are put in a group one after another, the last one
    /// added stays on.
    /// </summary>
    bool m_on = true;
    ToggleGroup? m_group;
    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? graphic;
    public UIEvent<bool> onValueChanged = new();

    public bool isOn { get => m_on; set => Set(value, true); }
    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    public ToggleGroup? group
    {
        get => m_group;
        set
        {
            if (m_group != null) m_group.Unregister(this);
            m_group = value;
            // An inactive toggle is stored but not registered; OnEnable registers it later.
            if (value != null && isActiveAndEnabled) value.Register(this);
            if (value != null && m_on) value.NotifyOn(this);
        }
    }

    public override void OnEnable()
    {
        if (m_group != null) m_group.Register(this);
        if (m_group != null && m_on) m_group.NotifyOn(this);
        if (graphic != null) graphic.enabled = m_on;
    }

    public override void OnDisable()
    {
        if (m_group != null) m_group.Unregister(this);
        base.OnDisable();
    }

    void Set(bool v, bool notify)
    {
        if (v == m_on) return;
        // Without allowSwitchOff, the last toggle that is on refuses to go off, so clicking it
        // does nothing.
        if (!v && m_group != null && !m_group.allowSwitchOff && m_group.OnlyOn(this)) return;
        m_on = v;
        if (graphic != null) graphic.enabled = v;
        // The others go off first, so their listeners hear false before this toggle's listeners
        // hear true.
        if (v && m_group != null) m_group.NotifyOn(this);
        if (notify) onValueChanged.Invoke(v);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (isActiveAndEnabled && IsInteractable()) isOn = !isOn;
    }

    internal protected override void OnCopied(Component original)
    {
        var o = (Toggle)original;
        onValueChanged = new UIEvent<bool>(); onValueChanged.CopyBoundFrom(o.onValueChanged, o, this);
    }
}

/// <summary>
/// Knows its toggles only while they are enabled, since they register in OnEnable and unregister in
/// OnDisable; the queries below see no others.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;
    [NonSerialized] readonly List<Toggle> m_toggles = new();

    internal void Register(Toggle t) { if (!m_toggles.Contains(t)) m_toggles.Add(t); }
    internal void Unregister(Toggle t) => m_toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        // An index loop, because ForceOff runs listeners that may change the list, and a foreach
        // would throw then.
        for (int i = 0; i < m_toggles.Count; i++)
            if (m_toggles[i] != on && m_toggles[i].isOn) m_toggles[i].ForceOff();
    }

    internal bool OnlyOn(Toggle t)
    {
        for (int i = 0; i < m_toggles.Count; i++) if (m_toggles[i] != t && m_toggles[i].isOn) return false;
        return true;
    }

    public bool AnyTogglesOn() { foreach (var t in m_toggles) if (t.isOn) return true; return false; }

    public void GetActiveToggles(List<Toggle> result)
    {
        result.Clear();
        foreach (var t in m_toggles) if (t.isOn) result.Add(t);
    }

    /// <summary>
    /// Lifts the last-one-on rule for the duration, and walks a copy because listeners may change
    /// the list.
    /// </summary>
    public void SetAllTogglesOff() { bool keep = allowSwitchOff; allowSwitchOff = true; foreach (var t in m_toggles.ToArray()) t.isOn = false; allowSwitchOff = keep; }
}

internal static class ToggleExtensions
{
    /// <summary>
    /// Suspends the group's last-one-on rule while switching off. This matters when the toggle that
    /// turned on is inactive and so not registered: OnlyOn would then take t for the last one on
    /// and refuse.
    /// </summary>
    internal static void ForceOff(this Toggle t)
    {
        var g = t.group;
        bool keep = g == null || g.allowSwitchOff;
        if (g != null) g.allowSwitchOff = true;
        t.isOn = false;
        if (g != null) g.allowSwitchOff = keep;
    }
}
