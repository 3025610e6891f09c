using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Runs talks (one node at a time in the talk panel, moved on by the player) and narrations (one node at
/// a time in the narration panel, moved on by a reading clock). Chooses what a character says from its
/// talk list, loads dialogue graphs by name, keeps whom the player talks to and the building last used,
/// and one pending finish action that runs when the dialogue ends. Kept across scene loads.
/// </summary>
public sealed partial class DialogueManager : SingletonComponent<DialogueManager>
{
    public const string DialoguePathFormat = "{0}/Dialogue/{1}";
    public const int AnswerCount = 5;
    public const float MinReadingTime = 3f;
    public const float ReadingTimePerUnit = 0.1f;
    /// <summary>The close control of a narration cuts the wait to this.</summary>
    public const float NarratCutTime = 0.1f;

    public readonly Dictionary<string, DialogueContainer> m_pDialogueContainerDict = new(StringComparer.Ordinal);
    /// <summary>The character the player talks to, or none; commands act on it.</summary>
    public Role? m_pTalkRole;
    /// <summary>The building the player used last; its interaction sets it before opening a dialogue.</summary>
    public Build? m_pInteractBuild;
    /// <summary>Runs once when the open talk or narration ends, then is cleared; a new binding replaces it.</summary>
    public readonly BoundAction1<Quest> m_pDialogueFinishAction = new();
    public readonly Clock m_pNarratClock = new(1f);
    /// <summary>True while no talk or narration is open.</summary>
    public bool m_bNarratIsFinish = true;
    /// <summary>The quest mark stays shown during a dialogue.</summary>
    public bool m_bKeepQuestMark;

    public string? m_sNextEndAction;
    public DialogueLinkData? m_pNextNarratLink;
    public DialogueContainer? m_pNextNarratContainer;

    readonly DialogueLinkData?[] m_pAnswers = new DialogueLinkData?[AnswerCount];

    static DialogueWorld s_world = new();

    /// <summary>What the dialogue reaches of work other parts own; they set their own as they arrive.</summary>
    public static DialogueWorld World
    {
        get => s_world;
        set => s_world = value ?? new DialogueWorld();
    }

    static DialogueManager() => EngineReset.Register(static () => s_world = new DialogueWorld());

    public override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    /// <summary>The loading screen's step: the manager that lives for the whole run.</summary>
    public static void Init()
    {
        if (Instance == null) new GameObject(nameof(DialogueManager)).AddComponent<DialogueManager>();
    }

    // ---- loading ----

    /// <summary>
    /// The dialogue of the name from the asset registry, kept after the first load; none (with a message)
    /// when it is missing or the name reaches outside the dialogue folder.
    /// </summary>
    public DialogueContainer? LoadDialogue(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (m_pDialogueContainerDict.TryGetValue(name, out var kept) && kept != null) return kept;
        if (!IsPlainAssetName(name))
        {
            Log.Warning($"The dialogue name '{name}' is refused: it may not hold '/', '\\' or '..'");
            return null;
        }
        var container = AssetCache.Load<DialogueContainer>(DialoguePath(name));
        if (container == null)
        {
            Log.Warning($"No dialogue '{name}'; nothing is said");
            return null;
        }
        m_pDialogueContainerDict[name] = container;
        return container;
    }

    public static string DialoguePath(string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, DialoguePathFormat, AssetPathTool.GameFolder, name);

    /// <summary>A name from data that stays inside its asset folder.</summary>
    public static bool IsPlainAssetName(string name) =>
        name.IndexOf('/') < 0 && name.IndexOf('\\') < 0 && name.IndexOf("..", StringComparison.Ordinal) < 0;

    // ---- talks ----

    /// <summary>The player talks to the character: the first fitting entry of its talk list decides what is said.</summary>
    public void ShowTalk(Character character)
    {
        m_pTalkRole = character as Role;
        var initial = character != null ? character.m_pInitialData : null;
        var list = initial != null ? initial.m_pTalkList : null;
        if (list == null) return;
        TalkEntry? chosen = null;
        string name = "";
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry == null) continue;
            string text = entry.m_sQuestType ?? "";
            if (EnumInfo<EQuestType>.TryParseIgnoreCase(text, out var quest))
            {
                if (IsRunningOrCompleted(quest)) continue;
                AdmitQuest(quest);
                chosen = entry;
                name = EnumInfo<EQuestType>.NameOf(quest);
                break;
            }
            if (entry.m_pCondition != null && !entry.m_pCondition.Invoke()) continue;
            chosen = entry;
            name = text;
            break;
        }
        if (chosen == null) return;
        var container = LoadDialogue(name);
        if (container == null) return;
        if (chosen.m_pAction != null) chosen.m_pAction.Invoke();
        ShowTalkCore(container, -1);
    }

    /// <summary>Opens the named dialogue as a talk with the character (none for a building).</summary>
    public void ShowTalk(Character? character, string name)
    {
        m_pTalkRole = character as Role;
        if (string.IsNullOrEmpty(name)) return;
        var container = LoadDialogue(name);
        if (container != null) ShowTalkCore(container, -1);
    }

    /// <summary>Shows the node in the talk panel; -1 is the dialogue's start.</summary>
    public void ShowTalkCore(DialogueContainer container, int id) => ShowNode(EPanelType.TalkPanel, container, id);

    // ---- narrations ----

    public void ShowNarrat(EQuestType quest) => ShowNarrat(EnumInfo<EQuestType>.NameOf(quest));

    public void ShowNarrat(string name)
    {
        var container = LoadDialogue(name);
        if (container != null) ShowNarratNode(container, -1);
    }

    public void ShowNarratNode(DialogueContainer container, int id) => ShowNode(EPanelType.NarratPanel, container, id);

    /// <summary>
    /// How long a narration line stays: 0.1 s per 16-bit unit of the text, at least 3 s; 0 while the
    /// narration's content area is hidden.
    /// </summary>
    public static float ReadingTime(string text, bool contentShown)
    {
        if (!contentShown) return 0f;
        float seconds = (text != null ? text.Length : 0) * ReadingTimePerUnit;
        return seconds < MinReadingTime ? MinReadingTime : seconds;
    }

    /// <summary>The narration panel shows a node: the clock runs the reading time, then the link (or the end) follows.</summary>
    public void ShowNextNarratPanel(DialogueContainer? container, DialogueLinkData? link, float seconds, string? command)
    {
        m_pNextNarratContainer = container;
        m_pNextNarratLink = link;
        m_sNextEndAction = command;
        m_pNarratClock.Begin(seconds);
    }

    /// <summary>The player cuts the wait of the shown narration line.</summary>
    public void CutNarrat() => m_pNarratClock.Begin(NarratCutTime);

    public override void Update()
    {
        if (!m_pNarratClock.CheckDue()) return;
        var ui = UIManager.Instance;
        if (ui != null) ui.HideSurface(EPanelType.NarratPanel);
        CallBackAction(m_sNextEndAction);
        var link = m_pNextNarratLink;
        var container = m_pNextNarratContainer;
        // A first link that leads nowhere ends the narration; waiting on it would hold the game's flow for good.
        if (link != null && container != null && link.LeadsOn) ShowNarratNode(container, link.m_iTargetNodeId);
        else NarratFinish();
    }

    public void NarratFinish()
    {
        NarratContentShown?.Invoke(true);
        RunFinishAction();
    }

    /// <summary>Shows or hides the narration panel's content area while it is open; the narration panel sets it.</summary>
    public static Action<bool>? NarratContentShown;

    /// <summary>The dialogue is over: the flag goes up and the pending finish action runs once.</summary>
    public void RunFinishAction()
    {
        m_bNarratIsFinish = true;
        if (!m_pDialogueFinishAction.IsSet()) return;
        m_pDialogueFinishAction.Invoke();
        m_pDialogueFinishAction.Clear();
    }

    // ---- the graph ----

    /// <summary>The node of the id and its first five answers (the rest empty); none when the graph leads nowhere.</summary>
    public DialogueNodeData? DialogueSolver(DialogueContainer container, int id, out DialogueLinkData? a, out DialogueLinkData? b,
        out DialogueLinkData? c, out DialogueLinkData? d, out DialogueLinkData? e)
    {
        var node = container.Solve(id, m_pAnswers);
        a = m_pAnswers[0]; b = m_pAnswers[1]; c = m_pAnswers[2]; d = m_pAnswers[3]; e = m_pAnswers[4];
        return node;
    }

    void ShowNode(EPanelType panel, DialogueContainer container, int id)
    {
        var node = DialogueSolver(container, id, out var a, out var b, out var c, out var d, out var e);
        if (node == null) return;
        var ui = UIManager.Instance;
        if (ui == null)
        {
            Log.Warning("No interface manager; the dialogue is not shown");
            return;
        }
        bool before = m_bNarratIsFinish;
        m_bNarratIsFinish = false;
        ui.ShowSurface(panel, new object[] { container, node, a!, b!, c!, d!, e! });
        // A panel without a layout never ends the dialogue, so the game must not wait for it.
        if (!ui.UIBaseIsActive(panel)) m_bNarratIsFinish = before;
    }

    /// <summary>Runs a dialogue command; an empty one is none.</summary>
    public void CallBackAction(string? command)
    {
        if (string.IsNullOrEmpty(command)) return;
        DialogueCommands.Run(this, command);
    }

    // ---- quests ----

    static bool IsRunningOrCompleted(EQuestType quest)
    {
        var persist = PersistManager.Instance;
        if (persist == null) return false;
        return persist.m_pRunningQuestPersistList.Contains(quest) || persist.m_pCompleteQuestPersistList.Contains(quest);
    }

    /// <summary>Adds the quest to the log and saves with the message.</summary>
    internal static void AdmitQuest(EQuestType quest)
    {
        var quests = QuestManager.Instance;
        if (quests != null) quests.AddQuest(quest);
        else Log.Warning($"No quest manager; the quest {EnumInfo<EQuestType>.NameOf(quest)} is not added");
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
    }
}
