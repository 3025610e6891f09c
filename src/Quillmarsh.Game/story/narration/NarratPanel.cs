using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Shows the nodes of a narration one after another while the game runs on. The dialogue manager's reading
/// clock moves it on; a tap cuts the wait. While a talk is open its content area is hidden and its lines
/// pass at once.
/// </summary>
public sealed class NarratPanel : UIBase, IDragHandler
{
    public const int WideScriptFontSize = 17;
    public const int LatinFontSize = 16;

    public Text? m_pContentText;
    /// <summary>The content area; the talk panel hides it while a talk is open.</summary>
    public GameObject? m_pContainer;
    public TouchPad? m_pTouchPad;

    public DialogueContainer? m_pDialogueContainer;
    public DialogueNodeData? m_pActiveDialogueNodeData;
    public DialogueLinkData? m_pDialogueLinkDataA, m_pDialogueLinkDataB, m_pDialogueLinkDataC;

    Action<bool>? m_pContentShownHandler;

    /// <summary>The label's size for the language; none keeps the layout's size.</summary>
    public static int? FontSizeFor(ELanguage language) => language switch
    {
        ELanguage.Russian or ELanguage.German => WideScriptFontSize,
        ELanguage.English or ELanguage.French or ELanguage.Italian or ELanguage.Spanish or ELanguage.Portuguese or ELanguage.Turkish => LatinFontSize,
        _ => null,
    };

    public override void Awake()
    {
        base.Awake();
        var size = FontSizeFor(Translation.m_eSystemLanguage);
        if (size.HasValue && m_pContentText != null) m_pContentText.fontSize = size.Value;
        m_pContentShownHandler = SetContentShown;
        DialogueManager.NarratContentShown = m_pContentShownHandler;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(DialogueManager.NarratContentShown, m_pContentShownHandler)) DialogueManager.NarratContentShown = null;
    }

    public bool ContentShown => m_pContainer == null || m_pContainer.activeSelf;

    void SetContentShown(bool shown)
    {
        if (m_pContainer != null) m_pContainer.SetActive(shown);
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (args == null || args.Length < 5) return;
        m_pDialogueContainer = args[0] as DialogueContainer;
        m_pActiveDialogueNodeData = args[1] as DialogueNodeData;
        m_pDialogueLinkDataA = args[2] as DialogueLinkData;
        m_pDialogueLinkDataB = args[3] as DialogueLinkData;
        m_pDialogueLinkDataC = args[4] as DialogueLinkData;
        var node = m_pActiveDialogueNodeData;
        if (node == null) return;

        string text = DialogueText.Content(node);
        float reading = 0f;
        if (!string.IsNullOrEmpty(text))
        {
            text = DialogueText.ExpandPlaceholders(text);
            reading = text.Length * DialogueManager.ReadingTimePerUnit;
        }
        if (m_pContentText != null) m_pContentText.text = text;

        var dialogue = DialogueManager.Instance;
        if (dialogue == null) return;
        // Only the first answer carries a narration on; the others are kept and not followed.
        float wait = !ContentShown ? 0f : Math.Max(reading, DialogueManager.MinReadingTime);
        var link = m_pDialogueLinkDataA;
        dialogue.ShowNextNarratPanel(link != null ? m_pDialogueContainer : null, link, wait, node.m_sEndAction);
    }

    /// <summary>The player's tap: the next line follows almost at once.</summary>
    public void OnNarratClose()
    {
        var dialogue = DialogueManager.Instance;
        if (dialogue != null) dialogue.CutNarrat();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_pTouchPad == null) m_pTouchPad = EngineObject.FindObjectOfType<TouchPad>();
        if (m_pTouchPad != null) m_pTouchPad.OnDrag(eventData);
    }
}
