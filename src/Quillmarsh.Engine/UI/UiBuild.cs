/*
 * Creates ready-to-use interface objects and returns their main component, leaving listeners to
 * the caller. Each helper builds on Rect, which makes the object, parents it and places it; Image
 * and Text add a graphic to that, and the controls combine these pieces and then wire the
 * references between them. Objects take their parent's layer, so a tree built under Canvas stays
 * on the layer set there.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Builds common interface objects in code (panels, texts, controls) with a plain default look.</summary>
public static class UiBuild
{
    public static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.92f);
    public static readonly Color ControlColor = new(0.24f, 0.28f, 0.36f, 1f);
    public static readonly Color AccentColor = new(0.35f, 0.62f, 0.95f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.95f, 0.95f, 1f);

    /// <summary>A root canvas (1920 x 1080 reference) with the "UI" layer.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.layer = 5;
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>
    /// Both anchors get the same point, the parent's centre by default, so size is the actual size
    /// and doesn't follow the parent. Placement is set after parenting because anchors refer to the
    /// parent.
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.layer = parent.gameObject.layer;
        // The cast relies on the object having been created with a RectTransform above.
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Set(a, a, pivot ?? new Vector2(0.5f, 0.5f), anchoredPosition, size);
        return rt;
    }

    /// <summary>
    /// The zero placement from Rect is only a start; Stretch then ties all four sides to the parent
    /// with the same margin.
    /// </summary>
    public static RectTransform Stretched(Transform parent, string name, float inset = 0)
    {
        var rt = Rect(parent, name, Vector2.Zero, Vector2.Zero);
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    /// <summary>
    /// Takes no pivot, so the rectangle is centred on its position; a caller that wants to place an
    /// edge sets the pivot afterwards.
    /// </summary>
    public static Image Image(Transform parent, string name, Vector2 pos, Vector2 size, Color color, Sprite? sprite = null, Vector2? anchor = null)
    {
        var img = Rect(parent, name, pos, size, anchor).gameObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    public static Text Text(Transform parent, string name, string text, int fontSize, Vector2 pos, Vector2 size, TextAnchor align = TextAnchor.MiddleLeft, Vector2? anchor = null)
    {
        var t = Rect(parent, name, pos, size, anchor).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = align;
        t.color = TextColor;
        return t;
    }

    /// <summary>
    /// Unlike Text it fills its parent, so the caption follows the size of its control.
    /// </summary>
    static Text Label(Transform parent, string text, int fontSize, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = Stretched(parent, "Label");
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text; t.fontSize = fontSize; t.alignment = align; t.color = TextColor;
        return t;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 pos, Vector2 size, int fontSize = 28, Vector2? anchor = null)
    {
        var img = Image(parent, name, pos, size, ControlColor, Sprites.Builtin("UI/Rounded8"), anchor);
        var b = img.gameObject.AddComponent<Button>();
        // The background image is also the graphic the button drives as its target.
        b.targetGraphic = img;
        Label(img.transform, caption, fontSize);
        return b;
    }

    public static PressButton PressButton(Transform parent, string name, string caption, Vector2 pos, float diameter, string? binding = null, Vector2? anchor = null)
    {
        var img = Image(parent, name, pos, new Vector2(diameter, diameter), new Color(1, 1, 1, 0.35f), Sprites.Builtin("UI/Circle"), anchor);
        var b = img.gameObject.AddComponent<PressButton>();
        b.targetGraphic = img;
        b.binding = binding;
        // The caption scales with the button and is cut to a whole number: a diameter of 150 gives
        // font size 52.
        Label(img.transform, caption, (int)(diameter * 0.35f));
        return b;
    }

    public static Slider Slider(Transform parent, string name, Vector2 pos, Vector2 size, float min = 0, float max = 1, float value = 0, Vector2? anchor = null)
    {
        var bg = Image(parent, name, pos, size, ControlColor, Sprites.Builtin("UI/Rounded8"), anchor);
        var area = Stretched(bg.transform, "Fill Area", 0);
        var fill = Rect(area, "Fill", Vector2.Zero, Vector2.Zero);
        // Pinned to the left edge at full height with no width, so the slider has a bar it can
        // grow to the right.
        fill.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var fillImg = fill.gameObject.AddComponent<Image>();
        // Neither fill nor handle takes raycasts, so presses land on the background, the object
        // that holds the Slider.
        fillImg.color = AccentColor; fillImg.sprite = Sprites.Builtin("UI/Rounded8"); fillImg.raycastTarget = false;
        var handle = Rect(area, "Handle", Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 1.6f));
        // The handle is 1.6 times as high as the bar: 32 for a bar of 20.
        handle.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 1.6f));
        var hImg = handle.gameObject.AddComponent<Image>();
        hImg.sprite = Sprites.Builtin("UI/Circle"); hImg.raycastTarget = false;
        var s = bg.gameObject.AddComponent<Slider>();
        s.fillRect = fill; s.handleRect = handle; s.targetGraphic = hImg;
        // Parts and range are set before the value, so the value is applied to a complete slider,
        // and without raising its change event.
        s.minValue = min; s.maxValue = max; s.SetValueWithoutNotify(value);
        return s;
    }

    public static Toggle Toggle(Transform parent, string name, string caption, Vector2 pos, Vector2 size, bool on = false, int fontSize = 28, Vector2? anchor = null)
    {
        var root = Rect(parent, name, pos, size, anchor);
        var hitArea = root.gameObject.AddComponent<Image>();
        // Invisible, but it covers the whole control, so pressing the caption works as well as
        // pressing the box.
        hitArea.color = Color.clear;
        // The box is as wide as the control is high. For 300 x 40 the box is 40 centred at x = 20,
        // the mark is 32, and the label starts at 52 with a width of 248.
        float box = size.Y;
        var bg = Image(root, "Background", new Vector2(box * 0.5f, 0), new Vector2(box, box), ControlColor, Sprites.Builtin("UI/Rounded8"), new Vector2(0, 0.5f));
        var check = Image(bg.transform, "Checkmark", Vector2.Zero, new Vector2(box * 0.8f, box * 0.8f), AccentColor, Sprites.Builtin("UI/Check"));
        check.raycastTarget = false;
        var label = Text(root, "Label", caption, fontSize, new Vector2(box * 1.3f, 0), new Vector2(size.X - box * 1.3f, size.Y), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        // With the pivot on the left edge, the x offset above marks where the text begins rather
        // than its middle.
        label.rectTransform.pivot = new Vector2(0, 0.5f);
        var t = root.gameObject.AddComponent<Toggle>();
        t.targetGraphic = bg; t.graphic = check;
        t.SetIsOnWithoutNotify(on);
        // Set directly, so the mark matches the starting state without depending on what the
        // setter does to it.
        check.enabled = on;
        return t;
    }

    public static Dropdown Dropdown(Transform parent, string name, Vector2 pos, Vector2 size, IEnumerable<string> options, int fontSize = 28, Vector2? anchor = null)
    {
        var img = Image(parent, name, pos, size, ControlColor, Sprites.Builtin("UI/Rounded8"), anchor);
        // Starts 16 from the left and ends 48 before the right edge, which leaves room for the
        // arrow.
        var caption = Text(img.transform, "Label", "", fontSize, new Vector2(16, 0), new Vector2(size.X - 64, size.Y), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        caption.rectTransform.pivot = new Vector2(0, 0.5f);
        // Measured from the right edge: at a height of 60 the arrow is 30 wide and covers 15 to 45
        // from that edge.
        var arrow = Image(img.transform, "Arrow", new Vector2(-size.Y * 0.5f, 0), new Vector2(size.Y * 0.5f, size.Y * 0.5f), TextColor, Sprites.Builtin("UI/ArrowDown"), new Vector2(1, 0.5f));
        arrow.raycastTarget = false;
        var d = img.gameObject.AddComponent<Dropdown>();
        d.targetGraphic = img; d.captionText = caption; d.fontSize = fontSize;
        // Options come last, when the caption text they may be shown in is already wired.
        d.AddOptions(options);
        return d;
    }

    public static InputField InputField(Transform parent, string name, string placeholder, Vector2 pos, Vector2 size, int fontSize = 28, Vector2? anchor = null)
    {
        var img = Image(parent, name, pos, size, new Color(0.05f, 0.06f, 0.08f, 1f), Sprites.Builtin("UI/Rounded8"), anchor);
        // Placeholder and text share the same rectangle, with 16 free on either side, so typed
        // text appears exactly where the hint stood.
        var ph = Text(img.transform, "Placeholder", placeholder, fontSize, new Vector2(16, 0), new Vector2(size.X - 32, size.Y), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        ph.rectTransform.pivot = new Vector2(0, 0.5f);
        ph.color = new Color(1, 1, 1, 0.4f);
        var txt = Text(img.transform, "Text", "", fontSize, new Vector2(16, 0), new Vector2(size.X - 32, size.Y), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        txt.rectTransform.pivot = new Vector2(0, 0.5f);
        // Keeps a long entry on one line instead of wrapping it inside the field.
        txt.horizontalOverflow = HorizontalWrapMode.Overflow;
        var f = img.gameObject.AddComponent<InputField>();
        f.targetGraphic = img; f.textComponent = txt; f.placeholder = ph;
        return f;
    }

    /// <summary>A vertical scroll view: the object holds a ScrollRect, a clipped "Viewport" and a top-anchored "Content".</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 pos, Vector2 size, Vector2? anchor = null)
    {
        var bg = Image(parent, name, pos, size, new Color(0, 0, 0, 0.35f), null, anchor);
        // The mask sits on this inner object, so the background is not clipped and shows as a
        // margin of 4 around the content.
        var viewport = Stretched(bg.transform, "Viewport", 4);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Rect(viewport, "Content", Vector2.Zero, Vector2.Zero);
        // Spans the viewport's width and hangs from its top edge, so added height extends
        // downwards. The height starts at 0, so the caller or a layout has to set it.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 0));
        var sr = bg.gameObject.AddComponent<ScrollRect>();
        sr.viewport = viewport; sr.content = content;
        return sr;
    }
}
