using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// A cutscene started by a trigger: a villager walks round a wall under a caption, waits at a post, walks
/// on, and a question with three answers follows; its end signal completes the first factory quest. Beside
/// the road a quest trigger, a talk trigger whose talk shows the gate of its quest, and a narration trigger.
/// Keys: C cutscene, Left (held) scrubs back, 1-3 answer, Q quest trigger, T talk trigger, N narration,
/// Space taps. Left alone the scene walks the player through every trigger in turn.
/// </summary>
public static class CutsceneCheck
{
    public const string GateDialogue = "CheckGate";
    public const EQuestType SignalQuest = EQuestType.FactoryQuest1;
    public const EQuestType GateQuest = EQuestType.FactoryQuest2;

    public static readonly Vector3 StartPost = new(-9f, 0f, 2f), WaitPost = new(0f, 0f, 9f), TargetPost = new(9f, 0f, 2f);
    public static readonly Vector3 CutsceneSpot = new(-6f, 0f, -6f), QuestSpot = new(-1.5f, 0f, -6f), TalkSpot = new(2.5f, 0f, -6f), NarrationSpot = new(6.5f, 0f, -6f);

    public static void Build()
    {
        Translation.InitSystemLanguage();
        CheckMatchScene.Begin(120f);
        int ground = LayerMask.NameToLayer("Ground");
        int obstacle = LayerMask.NameToLayer("Obstacle");
        RoleCheck.Block("Ground", ground, new Vector3(0, -0.5f, 2f), new Vector3(40, 1, 30), Quaternion.Identity, new Color(0.36f, 0.5f, 0.3f));
        RoleCheck.Block("Wall", obstacle, new Vector3(-4.5f, 1f, 4.5f), new Vector3(1f, 2f, 7f), Quaternion.Identity, new Color(0.5f, 0.45f, 0.4f));
        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        if (PersistManager.Instance == null)
        {
            var persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            persist.Init();
        }
        QuestStartUp.Init();
        DialogueManager.Init();
        Resources.Register(DialogueManager.DialoguePath(GateDialogue), BuildGateDialogue);
        new GameObject("Cutscene check").AddComponent<CutsceneCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Cutscene: C play, Left scrub back, 1-3 answer; Q quest, T talk, N narration triggers; Space tap";
        title.size = 20;
    }

    static DialogueContainer BuildGateDialogue() => new DialogueBuilder(GateDialogue)
        .Start(1)
        .Node(1, false, GateLine, "ActiveQuestGameObject_" + EnumInfo<EQuestType>.NameOf(GateQuest))
        .Link(1, 0, null)
        .Build();

    static readonly string[] GateLine =
    {
        "看守:闸门我替你打开了，去吧。", "Keeper:I have opened the gate for you. Go on.", "Gardien:Je t'ai ouvert la porte. Vas-y.",
        "番人:門を開けておいた。行くといい。", "Custode:Ti ho aperto il cancello. Vai pure.", "문지기:문을 열어 두었네. 가 보게.",
        "Guardián:Te he abierto la puerta. Adelante.", "Сторож:Я открыл тебе ворота. Иди.", "Wächter:Ich habe dir das Tor geöffnet. Geh nur.",
        "Guarda:Abri o portão para você. Pode ir.", "Bekçi:Kapıyı senin için açtım. Haydi git.",
    };
}

/// <summary>Walks the player into a trigger spot when asked (a check scene's stand-in for walking there).</summary>
[ExecutionOrder(-1000)]
public sealed class CutsceneCheckDriver : Behaviour
{
    Role m_player = null!;
    PlayableDirector m_director = null!;
    ScreenText m_status = null!;
    float m_start, m_lastKey = -100f;
    int m_autoStep;
    Func<Unit?>? m_pPlayerSource;

    static readonly float[] s_autoAt = { 0.3f, 10.8f, 12.3f, 17f, 18.5f, 20f, 21.5f, 23f };

    public override void Start()
    {
        var match = Match.Instance!;
        m_player = Make(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(-9f, 0f, -6f), Quaternion.Identity);
        match.SetSelectedRole(m_player);
        // the quests step only in a scene that names its player
        m_pPlayerSource = () => m_player;
        SceneData.PlayerSource = m_pPlayerSource;
        var villager = Make(CharacterContent.FighterKind, 30001, ETeam.None, new Vector3(2.5f, 0f, -3.8f), MathQ.Euler(0, 180f, 0));
        var row = villager.m_pInitialData!.CopyForScene();
        row.m_pTalkList = new List<TalkEntry> { new() { m_sQuestType = CutsceneCheck.GateDialogue } };
        villager.m_pInitialData = row;
        // of no team, so no behaviour of its own takes it off the road
        var walker = Make(CharacterContent.HeroKind, 30002, ETeam.None, CutsceneCheck.StartPost, Quaternion.Identity);

        Spot("CutsceneTrigger", CutsceneCheck.CutsceneSpot, new Color(0.9f, 0.8f, 0.3f, 1f)).AddComponent<CutsceneStartTrigger>();
        Spot("QuestTrigger", CutsceneCheck.QuestSpot, new Color(0.3f, 0.7f, 1f, 1f)).AddComponent<QuestTrigger>().m_eQuestType = CutsceneCheck.GateQuest;
        Spot("TalkTrigger", CutsceneCheck.TalkSpot, new Color(0.9f, 0.5f, 0.9f, 1f)).AddComponent<TalkTrigger>().m_sCharacterType =
            EnumInfo<ECharacterType>.NameOf(villager.m_eCharacterType);
        Spot("NarrationTrigger", CutsceneCheck.NarrationSpot, new Color(0.6f, 0.9f, 0.6f, 1f)).AddComponent<NarrationStartTrigger>();

        // the gate of the quest the talk shows
        var door = RoleCheck.Block(EnumInfo<EQuestType>.NameOf(CutsceneCheck.GateQuest) + "#door", 0, new Vector3(2.5f, 1.2f, -9f),
            new Vector3(3f, 2.4f, 0.4f), Quaternion.Identity, new Color(0.75f, 0.45f, 0.2f));
        door.AddComponent<QuestActiveGo>();

        var signalObject = new GameObject(EnumInfo<EQuestType>.NameOf(CutsceneCheck.SignalQuest) + "#cutscene");
        var marker = signalObject.AddComponent<QuestActiveGo>();
        var quests = QuestManager.Instance;
        if (quests != null) quests.AddQuest(CutsceneCheck.SignalQuest, true);

        m_director = CutsceneContent.Build(walker.m_pNavMeshAgent!, CutsceneCheck.StartPost, CutsceneCheck.WaitPost, CutsceneCheck.TargetPost, marker);

        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 20;
        m_status.y = 40f;
        m_start = Time.unscaledTime;
        Overview();
    }

    public override void OnDestroy()
    {
        if (m_pPlayerSource != null && ReferenceEquals(SceneData.PlayerSource, m_pPlayerSource)) SceneData.PlayerSource = null;
    }

    public override void LateUpdate()
    {
        // the talk panel owns the camera while a talk is open
        var ui = UIManager.Instance;
        if (ui == null || !ui.UIBaseIsActive(EPanelType.TalkPanel)) Overview();
    }

    static void Overview()
    {
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        cam.position = new Vector3(0f, 15f, -17f);
        cam.LookAt(new Vector3(0f, 0f, 1f));
    }

    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at, Quaternion rotation) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, rotation, false, false, null, null, false, false, false)!;

    static GameObject Spot(string name, Vector3 at, Color color)
    {
        var go = RoleCheck.Block(name, 0, at + new Vector3(0f, 0.02f, 0f), new Vector3(2f, 0.04f, 2f), Quaternion.Identity, color);
        var box = go.GetComponent<BoxCollider>()!;
        box.isTrigger = true;
        box.size = new Vector3(1f, 60f, 1f);   // scaled by the flat block: 2 m wide, 2.4 m tall
        return go;
    }

    void Go(Vector3 spot)
    {
        m_player.DrivableOrSelfSetPos(spot);
    }

    public override void Update()
    {
        var match = Match.Instance;
        var dialogue = DialogueManager.Instance;
        if (match == null || dialogue == null) return;
        match.StepTimedInvokers();
        var quiz = ConversationNarratePanel.m_pInstance;
        bool quizShown = quiz != null && quiz.gameObject.activeSelf;
        if (Input.GetKeyDown(KeyCode.C)) { Key(); Go(CutsceneCheck.CutsceneSpot); }
        if (Input.GetKeyDown(KeyCode.Q)) { Key(); Go(CutsceneCheck.QuestSpot); }
        if (Input.GetKeyDown(KeyCode.T)) { Key(); Go(CutsceneCheck.TalkSpot); }
        if (Input.GetKeyDown(KeyCode.N)) { Key(); Go(CutsceneCheck.NarrationSpot); }
        if (quizShown && quiz != null)
        {
            if (Input.GetKeyDown(KeyCode.Alpha1)) { Key(); quiz.OnSeletedA(); }
            if (Input.GetKeyDown(KeyCode.Alpha2)) { Key(); quiz.OnSeletedB(); }
            if (Input.GetKeyDown(KeyCode.Alpha3)) { Key(); quiz.OnSeletedC(); }
        }
        if (Input.GetKeyDown(KeyCode.Space)) { Key(); Tap(); }
        // scrubbing: the playhead runs backwards at twice the speed while the key is held
        if (Input.GetKey(KeyCode.LeftArrow) && m_director.state == PlayState.Playing)
        {
            m_lastKey = Time.unscaledTime;
            m_director.time = Math.Max(0, m_director.time - Time.deltaTime * 3f);
        }
        if (Time.unscaledTime - m_lastKey > 8f) Auto(quiz);
        var quests = QuestManager.Instance;
        m_status.text = string.Format(CultureInfo.InvariantCulture, "cutscene {0:0.0}s {1}  quests {2}  talking {3}",
            m_director.time, m_director.state == PlayState.Playing ? "playing" : "stopped",
            quests != null ? QuestNames(quests) : "", !dialogue.m_bNarratIsFinish);
    }

    static string QuestNames(QuestManager quests)
    {
        var log = quests.m_pPlayerQuestList;
        var names = new List<string>(log.Count);
        for (int i = 0; i < log.Count; i++) names.Add(EnumInfo<EQuestType>.NameOf(log[i].m_eQuestType));
        return string.Join(",", names);
    }

    void Key() => m_lastKey = Time.unscaledTime;

    static void Tap()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        var talk = ui.GetActiveUIBase<TalkPanel>(EPanelType.TalkPanel);
        if (talk != null) { talk.OnTalkClose(); return; }
        var narrat = ui.GetActiveUIBase<NarratPanel>(EPanelType.NarratPanel);
        if (narrat != null) narrat.OnNarratClose();
    }

    /// <summary>Left alone: the cutscene, a wrong then a right answer, the quest and talk triggers, a tap, the narration.</summary>
    void Auto(ConversationNarratePanel? quiz)
    {
        if (m_autoStep >= s_autoAt.Length || Time.unscaledTime - m_start < s_autoAt[m_autoStep]) return;
        switch (m_autoStep++)
        {
            case 0: Go(CutsceneCheck.CutsceneSpot); break;
            case 1: if (quiz != null) quiz.OnSeletedB(); break;
            case 2: if (quiz != null) quiz.OnSeletedA(); break;
            case 3: Go(CutsceneCheck.QuestSpot); break;
            case 4: Go(CutsceneCheck.TalkSpot); break;
            case 5: Tap(); break;
            case 6: Go(CutsceneCheck.NarrationSpot); break;
            case 7: Tap(); break;
        }
    }
}

/// <summary>Plays the scene's cutscene when the player walks in.</summary>
public sealed class CutsceneStartTrigger : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!QuestTriggers.IsPlayer(other)) return;
        var director = EngineObject.FindObjectOfType<PlayableDirector>();
        if (director != null && director.state != PlayState.Playing) director.Play();
    }
}

/// <summary>Opens the fifth factory quest's narration when the player walks in: nothing in the game's flow opens one.</summary>
public sealed class NarrationStartTrigger : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var dialogue = DialogueManager.Instance;
        if (QuestTriggers.IsPlayer(other) && dialogue != null && dialogue.m_bNarratIsFinish) dialogue.ShowNarrat(DialogueContent.NarrationQuest);
    }
}
