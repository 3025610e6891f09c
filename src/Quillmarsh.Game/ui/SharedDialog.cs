using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The shared two-button dialog and the pop message line, built with the interface toolkit on a canvas kept
/// across scene loads: the stand-in until the interface manager brings its own. The buttons take clicks and
/// touches; on a keyboard Y or Enter answers yes and N answers no.
/// </summary>
// After the scene's own components, so a key that answers the dialog is not also taken by the scene.
[ExecutionOrder(1000)]
public sealed class SharedDialog : Behaviour
{
    const int MaxQueuedPops = 5;

    static SharedDialog? s_instance;
    static SharedDialog() => EngineReset.Register(static () => s_instance = null);

    GameObject m_pPanel = null!;
    Text m_pText = null!, m_pYesLabel = null!, m_pNoLabel = null!;
    Button m_pYesButton = null!, m_pNoButton = null!;
    GameObject m_pPopGo = null!;
    Text m_pPopText = null!;
    Action? m_pYes, m_pNo;
    bool m_bTwoButtons;
    float m_fPopEnd;
    readonly Queue<(string text, float seconds)> m_pPopQueue = new();

    public bool IsShowing => m_pPanel.activeSelf;
    public string Text => m_pText.text;
    public string PopText => m_pPopGo.activeSelf ? m_pPopText.text : "";

    /// <summary>The dialog of the running game, made on first use.</summary>
    public static SharedDialog Get()
    {
        if (s_instance != null && s_instance.IsAlive) return s_instance;
        var canvas = UiBuild.Canvas("SharedDialog", 1000);
        DontDestroyOnLoad(canvas.gameObject);
        if (EventSystem.current == null) canvas.gameObject.AddComponent<EventSystem>();
        s_instance = canvas.gameObject.AddComponent<SharedDialog>();
        s_instance.Build(canvas.transform);
        return s_instance;
    }

    void Build(Transform root)
    {
        // The backdrop takes the pointer, so nothing behind the dialog is pressed while it asks.
        var panel = UiBuild.Image(root, "Dialog", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.45f));
        panel.rectTransform.Stretch();
        m_pPanel = panel.gameObject;
        var box = UiBuild.Image(panel.transform, "Box", Vector2.Zero, new Vector2(820, 340), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        m_pText = UiBuild.Text(box.transform, "Text", "", 40, new Vector2(0, 60), new Vector2(760, 160), TextAnchor.MiddleCenter);
        m_pYesButton = UiBuild.Button(box.transform, "Yes", "", new Vector2(-170, -100), new Vector2(260, 80), 32);
        m_pNoButton = UiBuild.Button(box.transform, "No", "", new Vector2(170, -100), new Vector2(260, 80), 32);
        m_pYesLabel = m_pYesButton.GetComponentInChildren<Text>()!;
        m_pNoLabel = m_pNoButton.GetComponentInChildren<Text>()!;
        m_pYesButton.onClick.AddListener(Confirm);
        m_pNoButton.onClick.AddListener(Cancel);
        m_pPanel.SetActive(false);

        // Pop messages show above the dialog's backdrop.
        var pop = UiBuild.Image(root, "PopMessage", new Vector2(0, -90), new Vector2(900, 64), new Color(0f, 0f, 0f, 0.6f), Sprites.Builtin("UI/Rounded8"), new Vector2(0.5f, 1f));
        pop.raycastTarget = false;
        m_pPopGo = pop.gameObject;
        m_pPopText = UiBuild.Text(pop.transform, "Text", "", 30, Vector2.Zero, new Vector2(880, 60), TextAnchor.MiddleCenter);
        m_pPopText.raycastTarget = false;
        m_pPopGo.SetActive(false);
    }

    /// <summary>Without a no action one confirm button shows; the yes action is the given one or a plain close.</summary>
    public void Show(string text, Action? yes, Action? no, string yesLabel, string noLabel)
    {
        m_pYes = yes;
        m_pNo = no;
        m_bTwoButtons = no != null;
        m_pText.text = text ?? "";
        m_pYesLabel.text = string.IsNullOrEmpty(yesLabel) ? (m_bTwoButtons ? "Yes" : "OK") : yesLabel;
        m_pNoLabel.text = string.IsNullOrEmpty(noLabel) ? "No" : noLabel;
        m_pNoButton.gameObject.SetActive(m_bTwoButtons);
        m_pYesButton.rectTransform.anchoredPosition = new Vector2(m_bTwoButtons ? -170 : 0, -100);
        m_pPanel.SetActive(true);
    }

    public void Hide()
    {
        m_pPanel.SetActive(false);
        m_pYes = m_pNo = null;
    }

    public void Confirm()
    {
        if (!IsShowing) return;
        var yes = m_pYes;
        if (yes == null) Hide(); else yes();
    }

    public void Cancel()
    {
        if (!IsShowing) return;
        var no = m_pNo;
        if (no == null) Hide(); else no();
    }

    /// <summary>A pop message for some seconds; while one shows, others wait (at most five, no repeats) unless forced.</summary>
    public void Pop(string text, float seconds, bool force)
    {
        text ??= "";
        if (force || !m_pPopGo.activeSelf)
        {
            ShowPop(text, seconds);
            return;
        }
        if (m_pPopQueue.Count >= MaxQueuedPops) return;
        foreach (var (queued, _) in m_pPopQueue) if (queued == text) return;
        m_pPopQueue.Enqueue((text, seconds));
    }

    void ShowPop(string text, float seconds)
    {
        m_pPopText.text = text;
        m_fPopEnd = Time.unscaledTime + seconds;
        m_pPopGo.SetActive(true);
    }

    public override void Update()
    {
        if (m_pPopGo.activeSelf && Time.unscaledTime >= m_fPopEnd)
        {
            m_pPopGo.SetActive(false);
            if (m_pPopQueue.Count > 0)
            {
                var (text, seconds) = m_pPopQueue.Dequeue();
                ShowPop(text, seconds);
            }
        }
        if (!IsShowing) return;
        if (Input.GetKeyDown(KeyCode.Y) || Input.GetKeyDown(KeyCode.Return)) Confirm();
        else if (m_bTwoButtons && Input.GetKeyDown(KeyCode.N)) Cancel();
    }
}
