/*
 * Puts three kinds of short-lived interface text under the scene's UI root. A pop message is one
 * reused object: ShowPopMessage writes it or queues the text, while Update counts it down, parks
 * it and feeds the queue back through ShowPopMessage. Flow texts come from a pool for a given
 * lifetime, and ShowBeHitFlowText only works out the number and place for ShowFlowText. The dialog
 * is one instance that ShowDialog refills for each question and that closes through its own
 * OnClose.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// Pop messages, flow texts (damage numbers) and the modal dialog. All of them wait on game time.
public sealed partial class UIManager
{
    public const string PopMessagePath = "UI/PopMessage";
    public const string FlowTextPath = "UI/FlowText";
    public const string DialogPath = "UI/Dialog";
    public const float DefaultPopSeconds = 2f;
    public const int MaxQueuedPopMessages = 5;
    public static readonly Vector3 PopMessagePosition = new(0, -150, 0);

    public Text? m_pPopMessageText, m_pPopMessageInnerText;
    public bool m_bPopMessageShowing;
    public float m_fPopMessageTime;
    /// <summary>
    /// Holds only waiting messages, not the one on screen; a forced message replaces the shown one
    /// and leaves this list as it is.
    /// </summary>
    public readonly List<QueuedPopMessage> m_pPopMessageQueue = new(MaxQueuedPopMessages);

    public readonly MonoPool<FlowText> m_pFlowTextPool = new(FlowTextPath);
    public RectTransform? m_pFlowTextRect;
    public GameObject? m_pFlowTextGo;
    public Vector3 m_vFlowTextPosition;

    public Dialog? m_pDialog;

    /// <summary>
    /// Set at the first failed load, so the warning is logged once while later messages still go to
    /// the log.
    /// </summary>
    bool m_bPopLayoutReported;

    // Damage numbers repeat; their texts are made once per value.
    static readonly Dictionary<int, string> s_numberTexts = new();

    // ---- pop message ----

    public void ShowPopMessage(string text) => ShowPopMessage(text, DefaultPopSeconds, false);

    /// <summary>Shows the text now when nothing shows or when forced; otherwise queues it (at most five, no repeats).</summary>
    public void ShowPopMessage(string text, float seconds, bool force)
    {
        text ??= "";
        if (!m_bPopMessageShowing || force)
        {
            // A message still showing when its scene goes is destroyed with the root, so the text
            // is tested for life and made again here.
            if (!EngineObject.Alive(m_pPopMessageText) && !MakePopMessage())
            {
                Log.Info(text);
                return;
            }
            m_pPopMessageText!.text = text;
            if (m_pPopMessageInnerText != null) m_pPopMessageInnerText.text = text;
            var rt = m_pPopMessageText.rectTransform;
            var root = GetUIRoot();
            if (root != null)
            {
                // This keeps the world placement, so scale and position are set after it to give
                // the same result under any root.
                rt.SetParent(root, true);
                rt.SetAsLastSibling();
            }
            rt.localScale = Vector3.One;
            rt.anchoredPosition3D = PopMessagePosition;
            if (!rt.gameObject.activeSelf) rt.gameObject.SetActive(true);
            m_fPopMessageTime = seconds;
            m_bPopMessageShowing = true;
            return;
        }
        // With five waiting, a sixth is dropped without a trace.
        if (m_pPopMessageQueue.Count >= MaxQueuedPopMessages) return;
        // Only the text is compared, so a repeat with another duration is dropped and the first
        // duration stands. The message on screen is not compared and can be queued once more.
        for (int i = 0; i < m_pPopMessageQueue.Count; i++)
            if (m_pPopMessageQueue[i].m_sText == text) return;
        m_pPopMessageQueue.Add(new QueuedPopMessage(text, seconds));
    }

    bool MakePopMessage()
    {
        var asset = AssetCache.Load<GameObject>(PopMessagePath);
        // Two children are required because the inner text is read from child 1 below.
        if (asset == null || asset.GetComponent<Text>() == null || asset.transform.childCount < 2)
        {
            if (!m_bPopLayoutReported)
                Log.Warning($"The pop message layout at '{PopMessagePath}' is missing or has not its two texts; messages go to the log");
            m_bPopLayoutReported = true;
            return false;
        }
        var copy = EngineObject.Instantiate(asset);
        m_pPopMessageText = copy.GetComponent<Text>();
        m_pPopMessageInnerText = copy.transform.GetChild(1).GetComponent<Text>();
        return true;
    }

    /// <summary>The text on screen, or "" when no pop message shows.</summary>
    public string PopMessageShown => m_bPopMessageShowing && m_pPopMessageText != null ? m_pPopMessageText.text : "";

    /// <summary>
    /// Hiding and showing the next message take separate frames. With 2 s and steps of 0.5 s, four
    /// updates bring the time to 0, the fifth hides the text and the sixth starts the next one.
    /// </summary>
    public override void Update()
    {
        if (m_bPopMessageShowing)
        {
            if (m_fPopMessageTime > 0) m_fPopMessageTime -= GameManager.m_fDeltaTime;
            else
            {
                m_bPopMessageShowing = false;
                // Parked under the manager and hidden, so it outlives the scene's root.
                if (EngineObject.Alive(m_pPopMessageText))
                {
                    m_pPopMessageText.transform.SetParent(transform, false);
                    m_pPopMessageText.gameObject.SetActive(false);
                }
            }
        }
        else if (m_pPopMessageQueue.Count > 0)
        {
            var next = m_pPopMessageQueue[0];
            // Nothing shows at this point, so the call below displays or logs the text and cannot
            // queue it again.
            m_pPopMessageQueue.RemoveAt(0);
            ShowPopMessage(next.m_sText, next.m_fDuration, false);
        }
    }

    // ---- flow texts ----

    public void ShowFlowText(string text, float x, float y, float lifetime)
    {
        // Fetched before a text is taken, because GetUIRoot empties the pool when the old root has
        // died and would destroy a text taken earlier.
        var root = GetUIRoot();
        var flow = m_pFlowTextPool.Take(lifetime);
        if (flow == null) return;
        m_pFlowTextGo = flow.gameObject;
        m_pFlowTextRect = flow.transform as RectTransform;
        if (root != null && flow.transform.parent != root)
        {
            if (m_pFlowTextRect != null)
            {
                // Size and anchored position are saved because the change of parent can alter
                // them; depth is reset to 0.
                var size = m_pFlowTextRect.sizeDelta;
                var pos3 = m_pFlowTextRect.anchoredPosition3D;
                m_pFlowTextRect.SetParent(root, false);
                m_pFlowTextRect.sizeDelta = size;
                m_pFlowTextRect.anchoredPosition3D = new Vector3(pos3.X, pos3.Y, 0);
            }
            else flow.transform.SetParent(root, false);
        }
        else if (root != null) flow.transform.SetAsLastSibling();
        flow.transform.localScale = Vector3.One;
        m_vFlowTextPosition = new Vector3(x, y, 0);
        if (!m_pFlowTextGo.activeSelf) m_pFlowTextGo.SetActive(true);
        if (flow.m_pText != null) flow.m_pText.text = text;
        // Written last, so it overrides the anchored position restored above.
        flow.transform.localPosition = m_vFlowTextPosition;
    }

    /// <summary>A damage number: quick hits spread wider (0, 30, 40, 50, 60...), a pause of over a second starts again.</summary>
    public void ShowBeHitFlowText(float damage)
    {
        // The spread and last hit time are static, so hits on all targets form one run. A first
        // hit lands at exactly (0, 50); a second within a second asks for offsets between -30 and
        // 30 around height 40.
        float now = GameManager.m_fTime;
        float baseHeight;
        if (now - FlowText.m_fBeHitTime > 1f)
        {
            FlowText.m_fRandom = 0f;
            baseHeight = 50f;
        }
        else
        {
            baseHeight = 40f;
            if (FlowText.m_fRandom < 60f) FlowText.m_fRandom += FlowText.m_fRandom == 0f ? 30f : 10f;
        }
        // Stored on each hit, so the pause is measured from the latest one: hits 0.9 s apart keep
        // the run going.
        FlowText.m_fBeHitTime = now;
        float spread = FlowText.m_fRandom;
        float x = CommonTool.RandomAverage(-spread, spread, 2);
        float y = baseHeight + CommonTool.RandomAverage(-spread, spread, 2);
        // The cast cuts the fraction, so 12.9 shows as 12 and 0.4 as 0.
        ShowFlowText(NumberText((int)damage), x, y, 0.5f);
    }

    static string NumberText(int value)
    {
        if (!s_numberTexts.TryGetValue(value, out var text))
        {
            text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Damage values are few in practice; an unbounded run of distinct ones is not kept.
            if (s_numberTexts.Count < 4096) s_numberTexts.Add(value, text);
        }
        return text;
    }

    // ---- dialog ----

    /// <summary>
    /// The confirmation box: yes and no when a no action is given, else one confirm button. Without a yes
    /// action yes (or confirm) just closes the box. A caller's action that does more closes it with <see cref="HideDialog"/>.
    /// </summary>
    public void ShowDialog(string content, Action? yes, Action? no, string yesText, string noText)
    {
        if (!EngineObject.Alive(m_pDialog))
        {
            var asset = AssetCache.Load<GameObject>(DialogPath);
            var template = asset == null ? null : asset.GetComponent<Dialog>();
            // The component is checked on the asset before copying, so a bad layout leaves no
            // stray object. Neither action is called on this path.
            if (template == null)
            {
                Log.Warning($"The dialog layout at '{DialogPath}' is missing or has no dialog; the question is not shown");
                return;
            }
            m_pDialog = EngineObject.Instantiate(asset!).GetComponent<Dialog>();
        }
        var dialog = m_pDialog!;
        dialog.gameObject.SetActive(true);
        PlayDialogEnable(dialog);
        dialog.m_sYesText = yesText ?? "";
        dialog.m_sNoText = noText ?? "";
        dialog.m_pYes = yes;
        dialog.m_pNo = no;
        bool twoButtons = no != null;
        SetShown(dialog.m_pYesButton, twoButtons);
        SetShown(dialog.m_pNoButton, twoButtons);
        SetShown(dialog.m_pConfirmButton, !twoButtons);
        // Replaces the null stored above, so the button still closes the box.
        if (yes == null) dialog.m_pYes = dialog.OnClose;
        // Comes after the label texts are stored, so this question's labels are the ones written.
        dialog.WriteLabels();
        if (dialog.m_pContentText != null) dialog.m_pContentText.text = content ?? "";
        // Done on every call, as a dialog that already exists must also end up under the current
        // root.
        PlaceUnderRoot(dialog.transform);
        dialog.transform.SetAsLastSibling();
        PlayDialogEnable(dialog);
    }

    static void PlayDialogEnable(Dialog dialog)
    {
        var anim = dialog.Anim;
        if (anim != null) anim.Play(StaticInfo.Enable);
    }

    /// <summary>
    /// A missing or destroyed button is skipped, so a layout may lack any of the three.
    /// </summary>
    static void SetShown(GameObject? go, bool shown)
    {
        if (EngineObject.Alive(go) && go.activeSelf != shown) go.SetActive(shown);
    }

    public void HideDialog()
    {
        if (EngineObject.Alive(m_pDialog)) m_pDialog.OnClose();
    }

    /// <summary>
    /// Tests the dialog's own flag only, so an inactive parent does not make this false.
    /// </summary>
    public bool DialogIsActive => EngineObject.Alive(m_pDialog) && m_pDialog.gameObject.activeSelf;
}
