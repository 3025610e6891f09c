/*
 * Holds the dropdown with its popup list, the text field, and thin components that pass
 * event-system and raycast calls on to UISystem. Dropdown builds its popup anew on each Show,
 * under the outermost canvas and not under itself, and a row click goes through Choose to Hide and
 * then the value setter. InputField gains focus by click or selection, reads typed characters in
 * Update while focused, and sends them through its text setter, which limits, stores, redraws and
 * then notifies. Ending the edit raises onEndEdit once.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// A list of options of which one is shown. A click opens a popup list drawn above every other
/// panel (its own canvas with a high sorting order); a click outside closes it. Setting
/// <see cref="value"/> raises onValueChanged when the index changes.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public sealed class OptionData
    {
        public string text;
        public Sprite? image;
        public OptionData(string text, Sprite? image = null) { this.text = text; this.image = image; }
    }

    public const int PopupSortingOrder = 30000;

    public List<OptionData> options = new();
    public Text? captionText;
    public int fontSize = 28;
    /// <summary>Rows shown before the popup scrolls.</summary>
    public int visibleRows = 8;
    public UIEvent<int> onValueChanged = new();
    int m_value;
    [NonSerialized] GameObject? m_popup;
    [NonSerialized] GameObject? m_blocker;

    public int value
    {
        get => m_value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    void Set(int v, bool notify)
    {
        // An empty list needs its own case because Math.Clamp throws for a range of 0 to -1. A
        // value set before the options are added therefore becomes 0.
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != m_value;
        m_value = v;
        RefreshShownValue();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    /// <summary>
    /// A popup destroyed by other code counts as closed, so the next click opens a new one.
    /// </summary>
    public bool IsExpanded => m_popup != null && m_popup.IsAlive;

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> list) { options.AddRange(list); RefreshShownValue(); }

    /// <summary>
    /// Resets the index without raising onValueChanged.
    /// </summary>
    public void ClearOptions() { options.Clear(); m_value = 0; RefreshShownValue(); }

    public void RefreshShownValue()
    {
        // The list is public and can shrink without m_value following, so the index is checked
        // here and the caption goes blank if it is out of range.
        if (captionText != null) captionText.text = options.Count > 0 && m_value < options.Count ? options[m_value].text : "";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (IsExpanded || options.Count == 0) return;
        var canvas = FindRootCanvas();
        if (canvas == null) return;
        var root = canvas.transform;

        // a full-window catcher just beneath the list: a click outside closes it
        var blockerRt = UiBuild.Stretched(root, "Blocker");
        var bc = blockerRt.gameObject.AddComponent<Canvas>();
        // One below the list, so the rows get the clicks on them and the catcher gets the rest.
        bc.overrideSorting = true; bc.sortingOrder = PopupSortingOrder - 1;
        var bImg = blockerRt.gameObject.AddComponent<Image>();
        bImg.color = Color.clear;
        blockerRt.gameObject.AddComponent<PopupCloser>().owner = this;
        m_blocker = blockerRt.gameObject;

        var me = rectTransform;
        var r = me.rect;
        float rowH = r.height;
        // At least one row shows, even when visibleRows is 0 or negative.
        int rows = Math.Min(options.Count, Math.Max(1, visibleRows));
        // Rows are as tall as the control, and the 8 makes up for the viewport's 4 at top and
        // bottom: 8 rows of 40 give 328.
        float listH = rows * rowH + 8;
        // place below the control, or above it when the window has no room below
        var bottomLeft = me.TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        var topLeft = me.TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        var rootRt = (RectTransform)root;
        // The corners go through world space into the root canvas's space, because the popup is
        // placed there and the control may sit deep in a scaled or moved parent.
        var blLocal = rootRt.InverseTransformPoint(bottomLeft);
        var tlLocal = rootRt.InverseTransformPoint(topLeft);
        var rootRect = rootRt.rect;
        // With the root's lower edge at -540, the control's at -300 and a list of 328, the list
        // would end at -628, so it opens above.
        bool below = blLocal.Y - listH >= rootRect.yMin;
        var popup = UiBuild.Rect(root, "Dropdown List", Vector2.Zero, new Vector2(r.width, listH));
        // The pivot is the edge that touches the control: the top edge when the list hangs down,
        // the bottom edge when it grows up.
        popup.pivot = new Vector2(0, below ? 1 : 0);
        popup.localPosition = new Vector3(blLocal.X, below ? blLocal.Y : tlLocal.Y, 0);
        var pc = popup.gameObject.AddComponent<Canvas>();
        pc.overrideSorting = true; pc.sortingOrder = PopupSortingOrder;
        var bgImg = popup.gameObject.AddComponent<Image>();
        bgImg.color = UiBuild.PanelColor; bgImg.sprite = Sprites.Builtin("UI/Rounded8");
        m_popup = popup.gameObject;

        var viewport = UiBuild.Stretched(popup, "Viewport", 4);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiBuild.Rect(viewport, "Content", Vector2.Zero, Vector2.Zero);
        // Full height of all the rows, which may exceed the viewport: 12 options of 40 give 480,
        // and the rest is reached by scrolling.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, options.Count * rowH));
        // Its position is set last, from 1 at the top to 0 at the bottom: with 12 options, 8
        // visible rows and value 2 it is 1 - 2 / 4 = 0.5.
        var sr = popup.gameObject.AddComponent<ScrollRect>();
        sr.viewport = viewport; sr.content = content;
        for (int i = 0; i < options.Count; i++)
        {
            var item = UiBuild.Rect(content, "Item " + i, new Vector2(0, -i * rowH), new Vector2(0, rowH));
            item.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -i * rowH), new Vector2(0, rowH));
            var img = item.gameObject.AddComponent<Image>();
            img.color = i == m_value ? UiBuild.AccentColor : new Color(1, 1, 1, 0.02f);
            var label = UiBuild.Text(item, "Item Label", options[i].text, fontSize, new Vector2(16, 0), new Vector2(r.width - 32, rowH), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
            label.rectTransform.pivot = new Vector2(0, 0.5f);
            var b = item.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            // Passes i as an argument. A lambda capturing the loop variable would give every row
            // its final value.
            b.onClick.AddBoundListener(Choose, i);
        }
        // keep the chosen row in view
        if (options.Count > rows) sr.verticalNormalizedPosition = 1f - Math.Clamp(m_value / (float)(options.Count - rows), 0, 1);
    }

    void Choose(int index)
    {
        // Closed first, so listeners of onValueChanged find the popup gone and may open it again.
        // Choosing the row already shown closes the list without an event.
        Hide();
        value = index;
    }

    public void Hide()
    {
        if (m_popup != null) Destroy(m_popup);
        if (m_blocker != null) Destroy(m_blocker);
        // Clearing the fields makes IsExpanded false at once and a second Hide harmless.
        m_popup = null; m_blocker = null;
    }

    /// <summary>
    /// The popup hangs under the root canvas, so it would stay on screen if the dropdown did not
    /// remove it here.
    /// </summary>
    public override void OnDisable() { Hide(); base.OnDisable(); }

    Canvas? FindRootCanvas()
    {
        Canvas? found = null;
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            // Keeps overwriting on the way up, so the outermost canvas wins; null if there is
            // none.
            if (c != null) found = c;
        }
        return found;
    }

    internal protected override void OnCopied(Component original)
    {
        var o = (Dropdown)original;
        onValueChanged = new UIEvent<int>(); onValueChanged.CopyBoundFrom(o.onValueChanged, o, this);
        // New list and new option objects, so editing the copy's options leaves the source's
        // alone; the sprites are shared.
        options = new List<OptionData>(o.options.Count);
        foreach (var op in o.options) options.Add(new OptionData(op.text, op.image));
    }

    sealed class PopupCloser : Behaviour, IPointerClickHandler
    {
        public Dropdown? owner;
        public void OnPointerClick(PointerEventData e) { if (owner != null) owner.Hide(); }
    }
}

public enum InputContentType { Standard, IntegerNumber, DecimalNumber }

/// <summary>A one-line text entry: click to type, Return or a click elsewhere ends the edit.</summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    string m_text = "";
    public Text? textComponent;
    public Graphic? placeholder;
    /// <summary>
    /// Longest text the setter keeps; 0 or less means no limit.
    /// </summary>
    public int characterLimit;
    public InputContentType contentType = InputContentType.Standard;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();
    [NonSerialized] bool m_focused;

    public bool isFocused => m_focused;

    public string text
    {
        get => m_text;
        set
        {
            value ??= "";
            if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
            // Compared after cutting: with a limit of 3, typing d after "abc" gives "abc" again
            // and raises no event.
            if (value == m_text) { Refresh(); return; }
            m_text = value;
            Refresh();
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>
    /// Skips the character limit as well as the event.
    /// </summary>
    public void SetTextWithoutNotify(string v) { m_text = v ?? ""; Refresh(); }

    public override void OnEnable() => Refresh();

    [NonSerialized] string? m_shownText;
    [NonSerialized] bool m_shownCaret;

    void Refresh()
    {
        // Shown for every other half second: at 3.2 s the product is 6, even, so the caret shows;
        // at 3.6 s it is 7 and the caret is hidden. Unscaled time keeps it blinking at time scale
        // 0.
        bool caret = m_focused && ((int)(Time.unscaledTime * 2) & 1) == 0;
        // Update calls this every frame while focused, so the component is written only when the
        // caret or the string object has changed.
        if (textComponent != null && (caret != m_shownCaret || !ReferenceEquals(m_shownText, m_text)))
        {
            m_shownCaret = caret;
            m_shownText = m_text;
            textComponent.text = caret ? m_text + "|" : m_text;
        }
        if (placeholder != null) placeholder.enabled = m_text.Length == 0 && !m_focused;
    }

    public void OnPointerClick(PointerEventData e) { if (IsInteractable()) ActivateInputField(); }

    public void OnSelect() { if (IsInteractable()) ActivateInputField(); }

    public void OnDeselect() => DeactivateInputField();

    public void ActivateInputField() { m_focused = true; Refresh(); }

    public void DeactivateInputField()
    {
        // Several paths end an edit; this guard keeps onEndEdit to one call per edit.
        if (!m_focused) return;
        m_focused = false;
        Refresh();
        onEndEdit.Invoke(m_text);
    }

    public override void Update()
    {
        if (!m_focused) return;
        var typed = Input.Current.TypedChars;
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            // Control characters are dropped here; Backspace and Return are read as keys below.
            if (char.IsControl(c) || !Accepts(c)) continue;
            text = m_text + c;
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && m_text.Length > 0) text = m_text[..^1];
        // The direct call also ends an edit that began without a selection, and does nothing if
        // clearing the selection already ended it through OnDeselect.
        if (Input.GetKeyDown(KeyCode.Return)) { UISystem.Current?.SetSelected(null); DeactivateInputField(); }
        Refresh();
    }

    /// <summary>
    /// Filters typed characters against the text so far, not text set from code. For DecimalNumber,
    /// typing 1-.5. leaves 1.5: the minus is not first and the second point is refused.
    /// </summary>
    bool Accepts(char c) => contentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && m_text.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && m_text.Length == 0) || (c == '.' && !m_text.Contains('.')),
        _ => true,
    };

    internal protected override void OnCopied(Component original)
    {
        var o = (InputField)original;
        onValueChanged = new UIEvent<string>(); onValueChanged.CopyBoundFrom(o.onValueChanged, o, this);
        onEndEdit = new UIEvent<string>(); onEndEdit.CopyBoundFrom(o.onEndEdit, o, this);
    }
}

/// <summary>The interface's event system (the game keeps one on its "EventSystem" object).</summary>
public sealed class EventSystem : Behaviour
{
    static EventSystem? s_current;
    internal static void ResetStatic() => s_current = null;

    /// <summary>
    /// The event system enabled last, or null once it is destroyed.
    /// </summary>
    public static EventSystem? current => s_current != null && s_current.IsAlive ? s_current : null;

    public float pixelDragThreshold
    {
        // Reading falls back to 8 without creating a UISystem, while setting creates one to hold
        // the value.
        get => UISystem.Current?.pixelDragThreshold ?? 8f;
        set => UISystem.Ensure().pixelDragThreshold = value;
    }

    public override void OnEnable() { s_current = this; UISystem.Ensure(); }
    /// <summary>
    /// Another event system may have taken over since, and must not be cleared by this one.
    /// </summary>
    public override void OnDisable() { if (s_current == this) s_current = null; }

    public GameObject? currentSelectedGameObject => UISystem.Current?.Selected;
    public void SetSelectedGameObject(GameObject? go) => UISystem.Ensure().SetSelected(go);

    /// <summary>Every interface graphic under the pointer's position, topmost first.</summary>
    public void RaycastAll(PointerEventData data, List<RaycastResult> results) => UISystem.Ensure().RaycastAll(data.position, results);

    /// <summary>Whether the pointer (the mouse when -1) is over an interface graphic.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) => UISystem.Current?.IsPointerOverGraphic(pointerId) ?? false;
}

/// <summary>Hit tests the graphics of its canvas.</summary>
public sealed class GraphicRaycaster : Behaviour
{
    public void Raycast(PointerEventData data, List<RaycastResult> results)
    {
        var own = gameObject.GetComponent<Canvas>();
        // Passes on the outermost canvas, even from a nested one, and null when this object has no
        // canvas itself.
        var c = own != null ? own.rootCanvas : null;
        UISystem.Ensure().RaycastAll(data.position, results, c);
    }
}
