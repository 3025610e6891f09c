/*
 * Puts a question on screen and marks each pick as right or wrong. Show makes or reuses the one
 * static copy and fills its labels; the OnSeleted methods pass their own letter and image to
 * Choose, which compares the pick with m_eCorrectChoice and starts the feedback time. Update
 * counts that time down and puts the colours back. A pick leaves the panel open; HiddenOrDestroy
 * is what hides it.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A question with up to three answers during a cutscene. A pick flashes its button green or red for a
/// second with a chime; a wrong pick also shows a fixed message. One copy for the scene, made on first use.
/// </summary>
public sealed class ConversationNarratePanel : UIBase
{
    public const string LayoutPath = "UI/ConversationNarratePanel";
    public const float FeedbackSeconds = 1f;
    /// <summary>The feedback time once the colours are back at rest.</summary>
    public const float FeedbackDone = -9999f;
    /// <summary>The wrong answer's message, the same in every language; nothing is taken away.</summary>
    public const string WrongAnswerMessage = "你失去10点光辉";
    public static readonly Color RightColor = new(0f, 1f, 0f, 1f);
    public static readonly Color WrongColor = new(1f, 0f, 0f, 1f);

    public AudioSource? m_pAudioSource;
    public AudioClip? m_pRightAudioClip, m_pWrongAudioClip;
    public Text? m_pNameText, m_pContentText;
    public GameObject? m_pTextAGo, m_pTextBGo, m_pTextCGo;
    public Image? m_pImageA, m_pImageB, m_pImageC;
    public Text? m_pTextA, m_pTextB, m_pTextC;
    public Text? m_pTextAFront, m_pTextBFront, m_pTextCFront;
    public EAnswerChoice m_eCorrectChoice;
    public EAnswerChoice m_eChosen;
    public float m_fFeedbackTime;
    /// <summary>
    /// By default black at about a third opacity (83 / 255 ≈ 0.33); Update gives it to all three
    /// images alike.
    /// </summary>
    public Color m_vInitColor = new(0f, 0f, 0f, 83f / 255f);

    public static ConversationNarratePanel? m_pInstance;
    public static Transform? m_pUIRoot;

    /// <summary>
    /// The static fields outlive a scene, so a reset drops both and the next Show looks the root up
    /// and makes a panel again.
    /// </summary>
    static ConversationNarratePanel() => EngineReset.Register(static () => { m_pInstance = null; m_pUIRoot = null; });

    public static Transform? GetUIRoot() => LoneNarratePanel.FindUIRoot(ref m_pUIRoot);

    public static void Show(string question, string answerA, string answerB, string answerC, EAnswerChoice correct)
    {
        // The static may still refer to a panel that went with its scene, so being alive is tested
        // here.
        if (!EngineObject.Alive(m_pInstance))
        {
            m_pInstance = LoneNarratePanel.Create<ConversationNarratePanel>(LayoutPath, GetUIRoot());
            // Create has already logged the missing layout or root; the question is then skipped.
            if (m_pInstance == null) return;
        }
        var panel = m_pInstance;
        panel.gameObject.SetActive(true);
        panel.m_eCorrectChoice = correct;
        panel.SetAnswer(panel.m_pTextAGo, panel.m_pTextA, panel.m_pTextAFront, answerA);
        panel.SetAnswer(panel.m_pTextBGo, panel.m_pTextB, panel.m_pTextBFront, answerB);
        panel.SetAnswer(panel.m_pTextCGo, panel.m_pTextC, panel.m_pTextCFront, answerC);
        string line = DialogueText.ExpandPlaceholders(question ?? "");
        DialogueText.SplitSpeaker(line, out var speaker, out var content);
        if (speaker != null && panel.m_pNameText != null) panel.m_pNameText.text = speaker;
        if (panel.m_pContentText != null) panel.m_pContentText.text = content;
    }

    /// <summary>
    /// A null or empty answer hides its button and leaves the old text, so a question with two
    /// answers passes "" for the third.
    /// </summary>
    void SetAnswer(GameObject? go, Text? label, Text? front, string text)
    {
        bool shown = !string.IsNullOrEmpty(text);
        if (go != null) go.SetActive(shown);
        if (!shown) return;
        if (label != null) label.text = text;
        if (front != null) front.text = text;
    }

    public static void HiddenOrDestroy()
    {
        if (EngineObject.Alive(m_pInstance)) m_pInstance.gameObject.SetActive(false);
    }

    public void OnSeletedA() => Choose(EAnswerChoice.A, m_pImageA);
    public void OnSeletedB() => Choose(EAnswerChoice.B, m_pImageB);
    public void OnSeletedC() => Choose(EAnswerChoice.C, m_pImageC);

    /// <summary>
    /// With B correct, picking A turns A red, plays the wrong clip and shows the message. A further
    /// pick during the feedback restarts the full second, and buttons already coloured stay so
    /// until it ends.
    /// </summary>
    void Choose(EAnswerChoice choice, Image? image)
    {
        if (!EngineObject.Alive(m_pInstance)) return;
        m_eChosen = choice;
        m_fFeedbackTime = FeedbackSeconds;
        bool right = choice == m_eCorrectChoice;
        if (m_pAudioSource != null) m_pAudioSource.PlayOneShot(right ? m_pRightAudioClip : m_pWrongAudioClip);
        if (image != null) image.color = right ? RightColor : WrongColor;
        if (!right) GameUi.ShowPopMessage(WrongAnswerMessage);
    }

    public override void Update()
    {
        if (m_fFeedbackTime > 0f) m_fFeedbackTime -= Time.deltaTime;
        // The exact comparison works because FeedbackDone is assigned, and only positive times are
        // counted down. With 0.4 s left, a 0.5 s frame gives -0.1, which passes both tests and
        // resets the colours once. A new panel starts at 0, so its first Update does the same.
        if (m_fFeedbackTime > 0f || m_fFeedbackTime == FeedbackDone) return;
        m_fFeedbackTime = FeedbackDone;
        if (m_pImageA != null) m_pImageA.color = m_vInitColor;
        if (m_pImageB != null) m_pImageB.color = m_vInitColor;
        if (m_pImageC != null) m_pImageC.color = m_vInitColor;
    }
}
