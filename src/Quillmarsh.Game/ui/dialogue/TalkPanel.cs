using System.Collections;
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Shows one node of a talk: who speaks, the line and up to five answers. While it is open the game
/// stands still, the camera looks the speaker in the face, and bystanders and nearby town models are
/// hidden. A tap or an answer decides what comes next.
/// </summary>
public sealed class TalkPanel : UIBase, IDragHandler
{
    public const float BystanderRadius = 100f;
    public const float TownRadius = 3f;
    /// <summary>An answer narrower than this gets spaces so its button is not tiny.</summary>
    public const float MinAnswerWidth = 220f;
    public const float UnitsPerSpace = 5f;
    /// <summary>How far in front of the speaker's head the camera stands.</summary>
    public const float FaceDistance = 2f;

    public Text? m_pNameText, m_pContentText;
    public GameObject? m_pTextAGo, m_pTextBGo, m_pTextCGo, m_pTextDGo, m_pTextEGo;
    public Text? m_pTextA, m_pTextB, m_pTextC, m_pTextD, m_pTextE;
    public Text? m_pTextAFront, m_pTextBFront, m_pTextCFront, m_pTextDFront, m_pTextEFront;
    /// <summary>The layout areas of the answer labels, whose widths are measured.</summary>
    public RectTransform? m_pTextARect, m_pTextBRect, m_pTextCRect, m_pTextDRect, m_pTextERect;
    /// <summary>Drags on the panel still turn the view.</summary>
    public TouchPad? m_pTouchPad;

    public DialogueContainer? m_pDialogueContainer;
    public DialogueNodeData? m_pActiveDialogueNodeData;
    public DialogueLinkData? m_pDialogueLinkDataA, m_pDialogueLinkDataB, m_pDialogueLinkDataC, m_pDialogueLinkDataD, m_pDialogueLinkDataE;

    public readonly List<Character> m_pHiddenCharacterList = new();
    public readonly List<Renderer> m_pHiddenTownRendererList = new();

    readonly List<Character> m_pNearScratch = new();
    readonly DialogueLinkData?[] m_pLinks = new DialogueLinkData?[DialogueManager.AnswerCount];
    CameraBrain? m_pHeldBrain;
    /// <summary>The one of player and talk role whose model is hidden while the other speaks.</summary>
    Role? m_pHiddenListener;

    /// <summary>Answers present (links that exist).</summary>
    public int PresentCount { get; private set; }
    /// <summary>Answers that lead on (present links with a target).</summary>
    public int LeadingCount { get; private set; }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.ActiveInGamePanel(false);
            if (ui.UIBaseIsActive(EPanelType.NarratPanel) && DialogueManager.NarratContentShown != null) DialogueManager.NarratContentShown(false);
        }
        var dialogue = DialogueManager.Instance;
        var talkRole = dialogue != null ? dialogue.m_pTalkRole : null;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;

        if (player != null) player.StopForInteractive();
        if (talkRole != null) talkRole.StopForInteractive();
        var inGame = InGamePanel.Instance;
        if (inGame != null && inGame.m_pCharacterHeadUIRoot != null) inGame.m_pCharacterHeadUIRoot.gameObject.SetActive(false);

        HideBystanders(player, talkRole);
        HideTowns(player);

        if (args == null || args.Length < 7) return;
        m_pDialogueContainer = args[0] as DialogueContainer;
        m_pActiveDialogueNodeData = args[1] as DialogueNodeData;
        m_pDialogueLinkDataA = args[2] as DialogueLinkData;
        m_pDialogueLinkDataB = args[3] as DialogueLinkData;
        m_pDialogueLinkDataC = args[4] as DialogueLinkData;
        m_pDialogueLinkDataD = args[5] as DialogueLinkData;
        m_pDialogueLinkDataE = args[6] as DialogueLinkData;
        FillLinks();
        var node = m_pActiveDialogueNodeData;
        if (node == null) return;

        if (node.m_bIsMe && player != null) FaceSpeaker(player, talkRole);
        else if (!node.m_bIsMe && talkRole != null) FaceSpeaker(talkRole, player);

        ShowAnswers();

        string line = DialogueText.ExpandPlaceholders(DialogueText.Content(node));
        DialogueText.SplitSpeaker(line, out var speaker, out var content);
        if (speaker != null && m_pNameText != null) m_pNameText.text = speaker;
        if (m_pContentText != null) m_pContentText.text = content;
    }

    void FillLinks()
    {
        m_pLinks[0] = m_pDialogueLinkDataA;
        m_pLinks[1] = m_pDialogueLinkDataB;
        m_pLinks[2] = m_pDialogueLinkDataC;
        m_pLinks[3] = m_pDialogueLinkDataD;
        m_pLinks[4] = m_pDialogueLinkDataE;
        int present = 0, leading = 0;
        for (int i = 0; i < m_pLinks.Length; i++)
        {
            var link = m_pLinks[i];
            if (link == null) continue;
            present++;
            if (link.LeadsOn) leading++;
        }
        PresentCount = present;
        LeadingCount = leading;
    }

    // ---- what is hidden while the panel is open ----

    void HideBystanders(Role? player, Role? talkRole)
    {
        m_pHiddenCharacterList.Clear();
        if (player == null) return;
        var near = m_pNearScratch;
        near.Clear();
        DialogueManager.World.GetCharactersNear(player.LocalPosCache, BystanderRadius, near);
        for (int i = 0; i < near.Count; i++)
        {
            var c = near[i];
            if (c == null || c == player || c == talkRole) continue;
            m_pHiddenCharacterList.Add(c);
            EnabledRoleMesh(c, false);
        }
        near.Clear();
    }

    void HideTowns(Role? player)
    {
        m_pHiddenTownRendererList.Clear();
        if (player == null) return;
        DialogueManager.World.GetTownRenderersNear(player.LocalPosCache, TownRadius, m_pHiddenTownRendererList);
        for (int i = 0; i < m_pHiddenTownRendererList.Count; i++)
        {
            var r = m_pHiddenTownRendererList[i];
            if (r != null) r.enabled = false;
        }
    }

    /// <summary>Shows or hides a role's model; other characters are left as they are.</summary>
    public static void EnabledRoleMesh(Character character, bool enabled)
    {
        var role = character as Role;
        if (role == null) return;
        role.EnabledSkinnedMeshRenderer = enabled;
        var items = DialogueManager.World;
        var backPack = role.m_pBackPackDataList;
        for (int i = 0; i < backPack.Count; i++)
        {
            var stack = backPack[i];
            if (stack != null && stack.m_eItemType != EItemType.None) items.SetItemShown(stack, enabled);
        }
    }

    // ---- the speaker ----

    /// <summary>Freezes the game and puts the camera before the speaker's face, looking back at it; the other one's model is hidden.</summary>
    void FaceSpeaker(Role speaker, Role? other)
    {
        Time.timeScale = 0f;
        var cameras = CameraManager.Instance;
        var camera = cameras != null ? cameras.m_pMainCamera : null;
        if (camera != null)
        {
            var brain = camera.GetComponent<CameraBrain>();
            if (brain != null)
            {
                brain.hold = true;
                m_pHeldBrain = brain;
            }
            var forward = speaker.ForwardCache;
            camera.transform.SetPositionAndRotation(speaker.OffsetHeadPos() + forward * FaceDistance, MathQ.LookRotation(-forward));
        }
        m_pHiddenListener = other;
        if (other != null) EnabledRoleMesh(other, false);
        EnabledRoleMesh(speaker, true);
        if (m_pNameText != null) m_pNameText.text = DisplayName(speaker);
    }

    static string DisplayName(Character c) => c.m_pInitialData != null && c.m_pInitialData.m_sName != null ? c.m_pInitialData.m_sName : c.name;

    // ---- answers ----

    void ShowAnswers()
    {
        bool show = PresentCount >= 2;
        for (int i = 0; i < m_pLinks.Length; i++)
        {
            var go = AnswerGo(i);
            var link = m_pLinks[i];
            bool on = show && link != null;
            if (go != null) go.SetActive(on);
            if (!on) continue;
            string text = DialogueText.PortName(link!);
            var label = AnswerText(i);
            var front = AnswerFront(i);
            var area = AnswerRect(i);
            // The front label is widened first: both measure the same area before either grows it.
            if (front != null)
            {
                front.text = text;
                StartRoutine(Widen(front, area));
            }
            if (label != null)
            {
                label.text = text;
                StartRoutine(Widen(label, area));
            }
        }
    }

    /// <summary>After the frame's layout, a label narrower than the minimum gets (minimum − width) / 5 spaces.</summary>
    IEnumerator Widen(Text label, RectTransform? area)
    {
        yield return WaitForEndOfFrame.Instance;
        if (area == null || label == null) yield break;
        int spaces = WideningSpaces(area.rect.width);
        if (spaces > 0) label.text += new string(' ', spaces);
    }

    public static int WideningSpaces(float width) => width < MinAnswerWidth ? (int)((MinAnswerWidth - width) / UnitsPerSpace) : 0;

    public void OnSeletedA() => OnSelected(m_pDialogueLinkDataA);
    public void OnSeletedB() => OnSelected(m_pDialogueLinkDataB);
    public void OnSeletedC() => OnSelected(m_pDialogueLinkDataC);
    public void OnSeletedD() => OnSelected(m_pDialogueLinkDataD);
    public void OnSeletedE() => OnSelected(m_pDialogueLinkDataE);

    /// <summary>An answer moves to its target when it leads on; otherwise the talk ends. The node's command does not run.</summary>
    void OnSelected(DialogueLinkData? link)
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.HideSurface(EPanelType.TalkPanel);
        var dialogue = DialogueManager.Instance;
        if (LeadingCount >= 1 && link != null && link.LeadsOn && dialogue != null && m_pDialogueContainer != null)
        {
            dialogue.ShowTalkCore(m_pDialogueContainer, link.m_iTargetNodeId);
            return;
        }
        TalkFinishEvent();
        // An answer that ends the talk gives back what the talk hid, as the tap that ends it does.
        if (ui != null) ui.ActiveCharacterHeadUIRoot(true, 0.5f);
        RestoreHidden();
        if (dialogue != null) dialogue.m_pTalkRole = null;
    }

    /// <summary>A tap on the panel outside the answers.</summary>
    public void OnTalkClose()
    {
        var dialogue = DialogueManager.Instance;
        string? command = m_pActiveDialogueNodeData != null ? m_pActiveDialogueNodeData.m_sEndAction : null;
        if (LeadingCount >= 2)
        {
            if (dialogue != null) dialogue.CallBackAction(command);
            return;
        }
        if (LeadingCount == 1)
        {
            if (dialogue != null) dialogue.CallBackAction(command);
            for (int i = 0; i < m_pLinks.Length; i++)
            {
                var link = m_pLinks[i];
                if (link == null || !link.LeadsOn) continue;
                OnSelected(link);
                return;
            }
            return;
        }
        var ui = UIManager.Instance;
        if (ui != null) ui.HideSurface(EPanelType.TalkPanel);
        var manager = GameManager.Instance;
        if (manager != null) manager.CursorLock = true;
        TalkFinishEvent();
        if (dialogue != null) dialogue.CallBackAction(command);
        if (ui != null) ui.ActiveCharacterHeadUIRoot(true, 0.5f);
        RestoreHidden();
        if (dialogue != null) dialogue.m_pTalkRole = null;
    }

    /// <summary>
    /// The bodies' own visibility test shows every model in view each frame; after it, what the talk hides
    /// is hidden again, so nothing stands between the camera and the speaker.
    /// </summary>
    public override void LateUpdate()
    {
        for (int i = 0; i < m_pHiddenCharacterList.Count; i++)
            if (m_pHiddenCharacterList[i] != null) EnabledRoleMesh(m_pHiddenCharacterList[i], false);
        if (m_pHiddenListener != null) EnabledRoleMesh(m_pHiddenListener, false);
    }

    void RestoreHidden()
    {
        for (int i = 0; i < m_pHiddenCharacterList.Count; i++)
            if (m_pHiddenCharacterList[i] != null) EnabledRoleMesh(m_pHiddenCharacterList[i], true);
        m_pHiddenCharacterList.Clear();
        for (int i = 0; i < m_pHiddenTownRendererList.Count; i++)
            if (m_pHiddenTownRendererList[i] != null) m_pHiddenTownRendererList[i].enabled = true;
        m_pHiddenTownRendererList.Clear();
    }

    /// <summary>The talk is over: time runs, the camera follows again, both speakers and the in-game panel show, the finish action runs once.</summary>
    public void TalkFinishEvent()
    {
        Time.timeScale = 1f;
        m_pHiddenListener = null;
        if (m_pHeldBrain != null) m_pHeldBrain.hold = false;
        m_pHeldBrain = null;
        var dialogue = DialogueManager.Instance;
        var match = Match.Instance;
        if (match != null && match.m_pPlayer != null) EnabledRoleMesh(match.m_pPlayer, true);
        if (dialogue != null && dialogue.m_pTalkRole != null) EnabledRoleMesh(dialogue.m_pTalkRole, true);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveInGamePanel(true);
        if (dialogue != null) dialogue.RunFinishAction();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_pTouchPad == null) m_pTouchPad = EngineObject.FindObjectOfType<TouchPad>();
        if (m_pTouchPad != null) m_pTouchPad.OnDrag(eventData);
    }

    GameObject? AnswerGo(int i) => i switch { 0 => m_pTextAGo, 1 => m_pTextBGo, 2 => m_pTextCGo, 3 => m_pTextDGo, _ => m_pTextEGo };
    Text? AnswerText(int i) => i switch { 0 => m_pTextA, 1 => m_pTextB, 2 => m_pTextC, 3 => m_pTextD, _ => m_pTextE };
    Text? AnswerFront(int i) => i switch { 0 => m_pTextAFront, 1 => m_pTextBFront, 2 => m_pTextCFront, 3 => m_pTextDFront, _ => m_pTextEFront };
    RectTransform? AnswerRect(int i) => i switch { 0 => m_pTextARect, 1 => m_pTextBRect, 2 => m_pTextCRect, 3 => m_pTextDRect, _ => m_pTextERect };
}
