/*
 * Builds a small scene for trying out conversations with a villager and with usable objects. Build
 * prepares translation, the match, the interface, persistence, quests and dialogue before adding
 * the driver, which creates the characters and objects in Start. Each Update starts a talk only
 * when none is running, forwards answer keys to the active TalkPanel, and falls back to Auto after
 * six idle seconds. Talks about the bed and station go through UseBuild, which tells the dialogue
 * manager which object is meant. The camera follows the player only between talks.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Talking: the player, a villager whose talk list offers the first factory quest and then a hire, a bed,
/// a crafting station and three bystanders. T talks to the villager, B uses the bed, K the station; 1 to 5
/// pick an answer, Space taps the panel. Left alone the scene opens the villager's talk by itself.
/// </summary>
public static class TalkCheck
{
    public static void Build()
    {
        Translation.InitSystemLanguage();
        CheckMatchScene.Begin(120f);
        int groundLayer = LayerMask.NameToLayer("Ground");
        RoleCheck.Block("Ground", groundLayer, new Vector3(0, -0.5f, 5f), new Vector3(40, 1, 40), Quaternion.Identity, new Color(0.36f, 0.5f, 0.3f));
        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        // A manager that already exists is kept. A new one is initialised by hand here, ahead of
        // the quest and dialogue setup below.
        if (PersistManager.Instance == null)
        {
            var persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            persist.Init();
        }
        QuestStartUp.Init();
        DialogueManager.Init();
        new GameObject("Talk check").AddComponent<TalkCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Talk: T villager, B bed, K crafting station; 1-5 answer, Space tap";
        title.size = 20;
    }
}

[ExecutionOrder(-1000)]
public sealed class TalkCheckDriver : Behaviour
{
    Role m_player = null!, m_villager = null!;
    Game.Build m_bed = null!, m_station = null!;
    ScreenText m_status = null!;
    /// <summary>
    /// The idle test passes at once because m_lastKey starts at -100, so the first automatic step
    /// comes at 0.8 s.
    /// </summary>
    float m_lastKey = -100f, m_nextAuto = 0.8f;
    int m_autoStep;

    /// <summary>
    /// The match must already exist, as Start uses it without a check. The status text is created
    /// here as well, and Update relies on it.
    /// </summary>
    public override void Start()
    {
        var match = Match.Instance!;
        m_player = Make(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0f, 0f, -1f), Quaternion.Identity);
        match.SetSelectedRole(m_player);
        // Turned by 180 degrees, the villager faces the player, who stands 2.6 units away with no
        // rotation.
        m_villager = Make(CharacterContent.FighterKind, 30001, ETeam.None, new Vector3(0f, 0f, 1.6f), MathQ.Euler(0, 180f, 0));
        // The table gives no kind a talk list: this villager's row copy carries one.
        var row = m_villager.m_pInitialData!.CopyForScene();
        // The price and talk list are set on the copy, which is assigned back to this villager
        // only once both are in place.
        row.m_iPrice = 120;
        row.m_pTalkList = new List<TalkEntry>
        {
            new() { m_sQuestType = nameof(EQuestType.FactoryQuest1) },
            new() { m_sQuestType = DialogueContent.Hire },
        };
        m_villager.m_pInitialData = row;
        Make(CharacterContent.HeroKind, 30002, ETeam.TeamB, new Vector3(-1.4f, 0f, 4f), MathQ.Euler(0, 160f, 0));
        Make(CharacterContent.FighterKind, 30003, ETeam.None, new Vector3(1.6f, 0f, 4.5f), MathQ.Euler(0, 200f, 0));
        Make(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(-2.2f, 0f, -2.2f), Quaternion.Identity);

        // The bed passes null for recipes, while the station gets a list with a single item type;
        // otherwise both are built the same way.
        m_bed = MakeBuild("Bed", new Vector3(4f, 0.3f, 0.5f), new Vector3(1.2f, 0.6f, 2.2f), new Color(0.55f, 0.35f, 0.3f), null);
        m_station = MakeBuild("Compositor", new Vector3(-4f, 0.7f, 0.5f), new Vector3(1.4f, 1.4f, 1.2f), new Color(0.45f, 0.45f, 0.52f),
            new List<EItemType> { EItemType.IronBullion });

        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 20;
        m_status.y = 40f;
        // Places the camera right away, without waiting for the first LateUpdate.
        Follow();
    }

    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at, Quaternion rotation) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, rotation, false, false, null, null, false, false, false)!;

    /// <summary>
    /// Turns a plain block into a usable object with hand-made item data. Health is written twice,
    /// as the initial value and as the current one, so the object begins at its full 300.
    /// </summary>
    static Game.Build MakeBuild(string name, Vector3 at, Vector3 size, Color color, List<EItemType>? recipes)
    {
        var block = RoleCheck.Block(name, 0, at, size, Quaternion.Identity, color);
        var build = block.AddComponent<Game.Build>();
        build.m_pInitialData = new ItemInitial { m_fHealth = 300f, m_pWorkTableItemTypeList = recipes };
        build.m_pCurrentData.m_fHealth = 300f;
        return build;
    }

    public override void Update()
    {
        var match = Match.Instance;
        var dialogue = DialogueManager.Instance;
        if (match == null || dialogue == null) return;
        match.StepTimedInvokers();
        // The flag is true while no talk is running, so T, B and K cannot start a second talk over
        // an open one.
        if (dialogue.m_bNarratIsFinish)
        {
            // Timers here use unscaled time, so the idle wait and the automatic steps keep
            // advancing even if the time scale drops to zero during a talk.
            if (Input.GetKeyDown(KeyCode.T)) { m_lastKey = Time.unscaledTime; dialogue.ShowTalk(m_villager); }
            if (Input.GetKeyDown(KeyCode.B)) { m_lastKey = Time.unscaledTime; UseBuild(m_bed, DialogueContent.BedSleep); }
            if (Input.GetKeyDown(KeyCode.K)) { m_lastKey = Time.unscaledTime; UseBuild(m_station, DialogueContent.Compositor); }
        }
        // Looked up after the keys above, so a talk opened in this frame is already taken into
        // account. It is null when no talk panel is active.
        var panel = UIManager.Instance != null ? UIManager.Instance.GetActiveUIBase<TalkPanel>(EPanelType.TalkPanel) : null;
        if (panel != null)
        {
            // The else-if chain lets through one answer or tap per frame, with lower numbers
            // winning, so a panel that has just reacted is not called again.
            if (Input.GetKeyDown(KeyCode.Alpha1)) { m_lastKey = Time.unscaledTime; panel.OnSeletedA(); }
            else if (Input.GetKeyDown(KeyCode.Alpha2)) { m_lastKey = Time.unscaledTime; panel.OnSeletedB(); }
            else if (Input.GetKeyDown(KeyCode.Alpha3)) { m_lastKey = Time.unscaledTime; panel.OnSeletedC(); }
            else if (Input.GetKeyDown(KeyCode.Alpha4)) { m_lastKey = Time.unscaledTime; panel.OnSeletedD(); }
            else if (Input.GetKeyDown(KeyCode.Alpha5)) { m_lastKey = Time.unscaledTime; panel.OnSeletedE(); }
            else if (Input.GetKeyDown(KeyCode.Space)) { m_lastKey = Time.unscaledTime; panel.OnTalkClose(); }
        }
        // A key handled earlier in this frame has set m_lastKey to the current time, so Auto never
        // follows it in the same frame with an outdated panel reference.
        if (Time.unscaledTime - m_lastKey > 6f && Time.unscaledTime >= m_nextAuto) Auto(dialogue, panel);
        var quests = QuestManager.Instance;
        m_status.text = string.Format(CultureInfo.InvariantCulture, "coins {0}  quests {1}  talking {2}  time scale {3}",
            AdUnlockData.Instance.m_iCoin, quests != null ? quests.m_pPlayerQuestList.Count : 0, !dialogue.m_bNarratIsFinish, Time.timeScale);
    }

    /// <summary>Left alone: talk to the villager, take the quest answer, tap through, then use the crafting station.</summary>
    void Auto(DialogueManager dialogue, TalkPanel? panel)
    {
        // The usual 1.5 s gap is set before the switch so that case 3 can replace it with 5 s.
        // Starting at 0.8 s, the steps fall at about 2.3, 3.8, 5.3, 10.3 and 11.8 s, then the
        // round repeats.
        m_nextAuto = Time.unscaledTime + 1.5f;
        // The step advances even when its condition fails, so a step that finds no panel, or a
        // talk still running, is skipped and comes round again six steps later.
        switch (m_autoStep++ % 6)
        {
            case 0: if (dialogue.m_bNarratIsFinish) dialogue.ShowTalk(m_villager); break;
            case 1: if (panel != null) panel.OnSeletedA(); break;
            case 2: case 5: if (panel != null) panel.OnTalkClose(); break;
            case 3:
                // the talk ends: time for its announcement before the next one
                if (panel != null) panel.OnTalkClose();
                m_nextAuto = Time.unscaledTime + 5f;
                break;
            case 4: if (dialogue.m_bNarratIsFinish) UseBuild(m_station, DialogueContent.Compositor); break;
        }
    }

    static void UseBuild(Game.Build build, string name)
    {
        var dialogue = DialogueManager.Instance!;
        // The object is stored before the talk opens, since ShowTalk receives only a name and a
        // null character.
        dialogue.m_pInteractBuild = build;
        dialogue.ShowTalk(null, name);
    }

    public override void LateUpdate()
    {
        var dialogue = DialogueManager.Instance;
        // The talk panel owns the camera while a talk is open.
        if (dialogue == null || dialogue.m_bNarratIsFinish) Follow();
    }

    /// <summary>
    /// Does nothing without a main camera. The offset is in world axes: with the player at (0, 0,
    /// -1) the camera stands at (0, 2.6, -6.5) and looks at (0, 1, 2), close to the villager.
    /// </summary>
    void Follow()
    {
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var p = m_player.LocalPosCache;
        var cam = manager.m_pMainCamera.transform;
        cam.position = p + new Vector3(0f, 2.6f, -5.5f);
        cam.LookAt(p + new Vector3(0f, 1f, 3f));
    }
}
