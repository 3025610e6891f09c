/*
 * Holds one dialog and one timed message line, which run independently of each other. Show stores
 * the text, labels and callbacks, FrameStart turns input into Confirm or Cancel, and Render draws
 * the result. Pop fills the message line or a short queue that FrameStart empties as messages
 * expire. Input and drawing both take their rectangles from Layout, so the clickable areas match
 * the drawn buttons.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A plain two-button dialog and pop message line drawn on the overlay: the stand-in for the interface's
/// shared dialog. Y or Enter answers yes, N answers no, and the buttons take mouse clicks.
/// </summary>
public sealed class OverlayDialogSystem : EngineSystem
{
    const float BoxWidth = 560f, BoxHeight = 200f, ButtonWidth = 160f, ButtonHeight = 48f, TextSize = 28f;
    /// <summary>
    /// Counts waiting messages only; the one on display has already left the queue.
    /// </summary>
    const int MaxQueuedPops = 5;

    public override int Order => 1000;

    string m_sText = "";
    Action? m_pYes, m_pNo;
    string m_sYesLabel = "", m_sNoLabel = "";
    bool m_bTwoButtons;

    readonly Queue<(string text, float seconds)> m_pPopQueue = new();
    string m_sPopText = "";
    float m_fPopEnd;

    public bool IsShowing { get; private set; }
    public string Text => m_sText;
    /// <summary>
    /// Expiry is judged on reading against unscaled time, so a changed time scale does not stretch
    /// or freeze a message.
    /// </summary>
    public string PopText => m_fPopEnd > Time.unscaledTime ? m_sPopText : "";

    /// <summary>
    /// Replaces a dialog already showing without running either of its callbacks. A null no action
    /// makes a one-button dialog, so null actions and empty labels give a single "OK" that just
    /// closes.
    /// </summary>
    public void Show(string text, Action? yes, Action? no, string yesLabel, string noLabel)
    {
        m_sText = text ?? "";
        m_pYes = yes;
        m_pNo = no;
        m_bTwoButtons = no != null;
        m_sYesLabel = string.IsNullOrEmpty(yesLabel) ? (m_bTwoButtons ? "Yes" : "OK") : yesLabel;
        m_sNoLabel = string.IsNullOrEmpty(noLabel) ? "No" : noLabel;
        IsShowing = true;
    }

    public void Hide()
    {
        IsShowing = false;
        m_pYes = m_pNo = null;
    }

    /// <summary>The yes answer: the given action, or a plain close when none was given.</summary>
    public void Confirm()
    {
        if (!IsShowing) return;
        var yes = m_pYes;
        // A given action must call Hide itself to close the dialog. Since nothing is hidden after
        // it returns, it may also call Show to put up a follow-up question.
        if (yes == null) Hide(); else yes();
    }

    public void Cancel()
    {
        if (!IsShowing) return;
        var no = m_pNo;
        if (no == null) Hide(); else no();
    }

    /// <summary>
    /// A forced message overwrites the current one and leaves the queue alone. Otherwise it waits
    /// its turn, and is dropped when the queue is full or the same text is already waiting.
    /// </summary>
    public void Pop(string text, float seconds, bool force)
    {
        if (force || PopText.Length == 0)
        {
            m_sPopText = text ?? "";
            m_fPopEnd = Time.unscaledTime + seconds;
            return;
        }
        if (m_pPopQueue.Count >= MaxQueuedPops) return;
        foreach (var (queued, _) in m_pPopQueue) if (queued == text) return;
        m_pPopQueue.Enqueue((text ?? "", seconds));
    }

    public override void FrameStart()
    {
        if (PopText.Length == 0 && m_pPopQueue.Count > 0)
        {
            var (text, seconds) = m_pPopQueue.Dequeue();
            m_sPopText = text;
            // The duration starts here, so time spent in the queue does not shorten it.
            m_fPopEnd = Time.unscaledTime + seconds;
        }
        if (!IsShowing) return;
        // Returning after an answer keeps a click in the same frame from also answering a dialog
        // the callback has just shown.
        if (Input.GetKeyDown(KeyCode.Y) || Input.GetKeyDown(KeyCode.Return)) { Confirm(); return; }
        if (m_bTwoButtons && Input.GetKeyDown(KeyCode.N)) { Cancel(); return; }
        if (!Input.GetMouseButtonDown(0)) return;
        var mouse = Input.mousePosition;
        // Flips the mouse height to match the layout, which measures down from the top: at screen
        // height 720, 700 becomes 20.
        float x = mouse.X, y = Screen.height - mouse.Y;
        Layout(out _, out var yesButton, out var noButton);
        if (Inside(yesButton, x, y)) Confirm();
        else if (m_bTwoButtons && Inside(noButton, x, y)) Cancel();
    }

    public override void Render(RenderFrame frame)
    {
        var overlay = frame.Overlay;
        var pop = PopText;
        if (pop.Length > 0)
        {
            var size = TextMeasure.Measure(pop, 24f);
            overlay.Rect((Screen.width - size.X) * 0.5f - 12f, 64f, size.X + 24f, 40f, new Color(0f, 0f, 0f, 0.6f));
            overlay.Text(pop, (Screen.width - size.X) * 0.5f, 72f, 24f, Color.white);
        }
        if (!IsShowing) return;
        Layout(out var box, out var yesButton, out var noButton);
        overlay.Rect(0, 0, Screen.width, Screen.height, new Color(0f, 0f, 0f, 0.45f));
        overlay.Rect(box.x, box.y, box.w, box.h, new Color(0.12f, 0.13f, 0.16f, 0.95f));
        var textSize = TextMeasure.Measure(m_sText, TextSize);
        overlay.Text(m_sText, box.x + (box.w - textSize.X) * 0.5f, box.y + 40f, TextSize, Color.white);
        DrawButton(overlay, yesButton, m_sYesLabel, new Color(0.2f, 0.5f, 0.3f, 1f));
        if (m_bTwoButtons) DrawButton(overlay, noButton, m_sNoLabel, new Color(0.5f, 0.22f, 0.2f, 1f));
    }

    static void DrawButton(DrawList2D overlay, (float x, float y, float w, float h) r, string label, Color color)
    {
        overlay.Rect(r.x, r.y, r.w, r.h, color);
        var size = TextMeasure.Measure(label, 24f);
        overlay.Text(label, r.x + (r.w - size.X) * 0.5f, r.y + (r.h - size.Y) * 0.5f, 24f, Color.white);
    }

    /// <summary>
    /// On a 1280 by 720 screen the box starts at (360, 260) and the buttons at height 388: yes at
    /// 464 and no at 656, or a lone yes at 560.
    /// </summary>
    void Layout(out (float x, float y, float w, float h) box, out (float x, float y, float w, float h) yes, out (float x, float y, float w, float h) no)
    {
        float bx = (Screen.width - BoxWidth) * 0.5f, by = (Screen.height - BoxHeight) * 0.5f;
        box = (bx, by, BoxWidth, BoxHeight);
        float buttonY = by + BoxHeight - ButtonHeight - 24f;
        if (m_bTwoButtons)
        {
            yes = (bx + BoxWidth * 0.5f - ButtonWidth - 16f, buttonY, ButtonWidth, ButtonHeight);
            no = (bx + BoxWidth * 0.5f + 16f, buttonY, ButtonWidth, ButtonHeight);
        }
        else
        {
            yes = (bx + (BoxWidth - ButtonWidth) * 0.5f, buttonY, ButtonWidth, ButtonHeight);
            // Inside counts edges, so this empty rectangle still contains the point (0, 0);
            // callers check m_bTwoButtons before using it.
            no = default;
        }
    }

    static bool Inside((float x, float y, float w, float h) r, float x, float y) => x >= r.x && x <= r.x + r.w && y >= r.y && y <= r.y + r.h;
}
