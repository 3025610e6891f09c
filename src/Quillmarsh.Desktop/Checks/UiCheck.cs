/*
 * Lays out one canvas with a sample of each control, a panel of language lines and a long recycled
 * list, for trying them by hand. Build places the controls from the top down with a running y and
 * ties them together through listeners that share its local variables. The language panel hides
 * and shows through its animator, and the list asks Rows for a cell whenever it needs one. Spin is
 * the one part that changes by itself, turning the cooldown fill each frame.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// The interface check: a button, a slider, a toggle, a drop-down of the language names, a text field,
/// a press button, a cooldown fill, a line in each of the eleven languages and a list of 1,000 rows.
/// </summary>
public static class UiCheck
{
    /// <summary>
    /// Serves the drop-down and the row texts, which cycle through it by its length, so a name can
    /// be added without touching the list.
    /// </summary>
    static readonly string[] LanguageNames = { "中文", "English", "Français", "日本語", "Italiano", "한국어", "Español", "Русский", "Deutsch", "Português", "Türkçe" };

    public static void Build()
    {
        var canvas = UiBuild.Canvas("UIRoot");
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = canvas.transform;
        UiBuild.Image(root, "Backdrop", Vector2.Zero, new Vector2(1920, 1080), new Color(0.07f, 0.08f, 0.1f), Sprites.Register(Sprite.Gradient("UI/Backdrop", new Color(0.12f, 0.14f, 0.2f), new Color(0.04f, 0.05f, 0.07f)))).rectTransform.Stretch();

        // ---- controls ----
        var left = UiBuild.Image(root, "Controls", new Vector2(30, -30), new Vector2(760, 1020), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"), new Vector2(0, 1));
        left.rectTransform.pivot = new Vector2(0, 1);
        var l = left.transform;
        var title = UiBuild.Text(l, "Title", "Interface check", 40, new Vector2(30, -20), new Vector2(700, 60), TextAnchor.MiddleLeft, new Vector2(0, 1));
        title.rectTransform.pivot = new Vector2(0, 1);

        // The top edge of the current row, measured down from the panel's top. At reads y when it
        // is called, so lowering y moves everything placed afterwards and nothing placed before.
        float y = -110;
        Vector2 At(float x) => new(x, y);
        var top = new Vector2(0, 1);

        // With the pivot at the middle of the top edge, x is the centre: 30 + 130 with a width of
        // 260 spans 30 to 290. The same sum, margin plus half the width, places most other
        // controls.
        var button = UiBuild.Button(l, "Button", "Press me", At(30 + 130), new Vector2(260, 70), 28, top);
        button.rectTransform.pivot = new Vector2(0.5f, 1);
        var clicks = UiBuild.Text(l, "Clicks", "Not clicked yet", 26, At(320), new Vector2(420, 70), TextAnchor.MiddleLeft, top);
        clicks.rectTransform.pivot = new Vector2(0, 1);
        // Kept alive by the listener below, which raises it before printing, so the first click
        // shows 1.
        int count = 0;
        button.onClick.AddListener(() => clicks.text = $"Clicked <color=#FFD040>{++count}</color> times");

        y -= 110;
        var slider = UiBuild.Slider(l, "Slider", At(30 + 220), new Vector2(440, 28), 0, 100, 40, top);
        slider.rectTransform.pivot = new Vector2(0.5f, 1);
        slider.wholeNumbers = true;
        // The text repeats the slider's start value of 40 by hand, because the listener is added
        // later and runs on a change.
        var sliderText = UiBuild.Text(l, "Slider value", "Value 40", 26, At(500), new Vector2(240, 40), TextAnchor.MiddleLeft, top);
        sliderText.rectTransform.pivot = new Vector2(0, 0.8f);
        // The cast to int loses nothing, since the slider is held to whole numbers.
        slider.onValueChanged.AddListener(v => sliderText.text = "Value " + ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture));

        y -= 90;
        var toggle = UiBuild.Toggle(l, "Toggle", "Sound on", At(30 + 200), new Vector2(400, 50), true, 28, top);
        toggle.rectTransform.pivot = new Vector2(0.5f, 1);

        y -= 90;
        var dropdown = UiBuild.Dropdown(l, "Language", At(30 + 220), new Vector2(440, 64), LanguageNames, 28, top);
        dropdown.rectTransform.pivot = new Vector2(0.5f, 1);
        var chosen = UiBuild.Text(l, "Chosen", "", 26, At(500), new Vector2(240, 64), TextAnchor.MiddleLeft, top);
        chosen.rectTransform.pivot = new Vector2(0, 1);
        // The index starts at 0 and the label at 1: choosing English, index 1, shows #2. Until the
        // first change the label stays empty.
        dropdown.onValueChanged.AddListener(i => chosen.text = "#" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

        y -= 100;
        var field = UiBuild.InputField(l, "Name", "Type a name", At(30 + 220), new Vector2(440, 64), 28, top);
        field.rectTransform.pivot = new Vector2(0.5f, 1);

        y -= 110;
        var press = UiBuild.PressButton(l, "ButtonA", "A", At(100), 130, "A", top);
        press.rectTransform.pivot = new Vector2(0.5f, 1);
        var held = UiBuild.Text(l, "Held", "Hold A (or the J key)", 26, At(190), new Vector2(340, 130), TextAnchor.MiddleLeft, top);
        held.rectTransform.pivot = new Vector2(0, 1);
        // Shared by the three listeners: down sets it to 0, each pressed call adds one, and up
        // reports the total. A press of three calls ends with "Released after 3 frames".
        int frames = 0;
        press.onDown.AddListener(() => frames = 0);
        press.onPressed.AddListener(() => held.text = "Held for " + (++frames).ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames");
        press.onUp.AddListener(() => held.text = "Released after " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames");

        var cooldownBack = UiBuild.Image(l, "Cooldown", At(640), new Vector2(130, 130), new Color(1, 1, 1, 0.15f), null, top);
        cooldownBack.rectTransform.pivot = new Vector2(0.5f, 1);
        var cooldown = UiBuild.Image(cooldownBack.transform, "Fill", Vector2.Zero, new Vector2(130, 130), new Color(0.35f, 0.62f, 0.95f, 0.8f));
        cooldown.type = ImageType.Filled;
        cooldown.fillMethod = FillMethod.Radial360;
        // The fill is decoration and must not catch the pointer.
        cooldown.raycastTarget = false;
        cooldown.gameObject.AddComponent<Spin>().image = cooldown;

        y -= 170;
        var panelToggle = UiBuild.Button(l, "Hide texts", "Hide texts", At(30 + 160), new Vector2(320, 64), 26, top);
        panelToggle.rectTransform.pivot = new Vector2(0.5f, 1);

        // ---- a line in every language ----
        // the right-hand panels stretch to the window's right edge
        var langPanel = UiBuild.Image(root, "Languages", Vector2.Zero, Vector2.Zero, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        // The anchors span the full width, so the size is relative: 850 less than the canvas. At
        // 1920 that is 1070, from x = 820 to 1890, which leaves a margin of 30 on the right at
        // other widths too.
        langPanel.rectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(820, -30), new Vector2(-850, 520));
        var group = langPanel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(24, 24, 16, 16);
        group.spacing = 6;
        foreach (var (_, text) in LanguageSamples.Lines)
        {
            var t = UiBuild.Text(langPanel.transform, "Line", text, 22, Vector2.Zero, new Vector2(1000, 44), TextAnchor.MiddleLeft);
            // Lets a line that wraps grow in height, and the layout group moves the lines below it
            // down.
            t.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        var anim = langPanel.gameObject.AddComponent<PanelAnimator>();
        // The state the button asked for, not what is on screen: while the hide animation plays it
        // is already false and the panel is still active.
        bool shown = true;
        panelToggle.onClick.AddListener(() =>
        {
            shown = !shown;
            // The panel has to be active before its animator can play the opening; on hiding, it
            // stays active so that the closing can be seen.
            if (shown) langPanel.gameObject.SetActive(true);
            anim.Play(shown ? PanelAnimator.EnableState : PanelAnimator.DisableState);
            panelToggle.GetComponentInChildren<Text>()!.text = shown ? "Hide texts" : "Show texts";
        });
        // Switches the panel off when the closing animation has ended, which is why the click
        // handler does not do it.
        anim.onDisableEnd.AddListener(() => langPanel.gameObject.SetActive(false));

        // ---- 1,000 rows ----
        var list = UiBuild.ScrollView(root, "List", Vector2.Zero, Vector2.Zero);
        // The list takes the space under the language panel: that one ends 30 + 520 below the top,
        // and another 30 of gap makes 580.
        list.rectTransform().Stretch(820, 30, 30, 580);
        var view = list.gameObject.AddComponent<RecyclingListView>();
        view.padding = new RectOffset(8, 8, 8, 8);
        view.spacing = 4;
        var template = UiBuild.Rect(list.transform, "RowTemplate", Vector2.Zero, new Vector2(0, 48));
        template.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.06f);
        var label = UiBuild.Text(template, "Label", "", 24, new Vector2(16, 0), new Vector2(900, 48), TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        label.rectTransform.pivot = new Vector2(0, 0.5f);
        var row = template.gameObject.AddComponent<Row>();
        // GetCellView uses the label without a null test, so the template must carry it before any
        // cell is made. The background may stay empty, as it is looked up on first use.
        row.label = label;
        // The template is a pattern for the cells and must not show as a row itself.
        template.gameObject.SetActive(false);
        // Assigned last, when padding, spacing and template are ready for the first request.
        view.dataSource = new Rows { Template = row };

        var fps = new GameObject("Frame counter").AddComponent<FrameCounter>();
        fps.y = 4;
    }

    static RectTransform rectTransform(this ScrollRect s) => (RectTransform)s.transform;

    sealed class Row : ListCellView
    {
        public Text? label;
        public Image? background;
    }

    sealed class Rows : IListViewDataSource
    {
        public Row Template = null!;
        /// <summary>
        /// Must not exceed the length of s_rowTexts, or RowText would index past its end.
        /// </summary>
        public int GetNumberOfCells(RecyclingListView view) => 1000;
        /// <summary>
        /// Equal to the template's height; change both together or rows overlap or drift apart.
        /// </summary>
        public float GetCellViewSize(RecyclingListView view, int dataIndex) => 48;
        /// <summary>
        /// Cells are reused for other rows while scrolling, so whatever depends on the row must be
        /// set again on every call. Only the image lookup is kept between calls.
        /// </summary>
        public ListCellView GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
        {
            var row = (Row)view.GetCellView(Template);
            if (row.background == null) row.background = row.GetComponent<Image>();
            // The stripe follows the data index, not the cell, so a row keeps its shade while the
            // list scrolls.
            row.background!.color = (dataIndex & 1) == 0 ? new Color(1, 1, 1, 0.06f) : new Color(1, 1, 1, 0.12f);
            row.label!.text = RowText(dataIndex);
            return row;
        }
    }

    static readonly string[] s_rowTexts = new string[1000];
    /// <summary>
    /// Builds a text on first request and keeps it, so scrolling back makes no new strings. Index
    /// 12 gives "Row 13" with English, since 12 % 11 is 1.
    /// </summary>
    static string RowText(int i) => s_rowTexts[i] ??= "Row " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " · " + LanguageNames[i % LanguageNames.Length];

    sealed class Spin : Behaviour
    {
        public Image? image;
        /// <summary>
        /// A quarter turn per second, wrapped at 1: after 5 s the product is 1.25 and the fill
        /// 0.25, so a round takes 4 s. Unscaled time keeps it turning when the game's time is
        /// slowed or stopped.
        /// </summary>
        public override void Update() { if (image != null) image.fillAmount = Time.unscaledTime * 0.25f % 1f; }
    }
}
