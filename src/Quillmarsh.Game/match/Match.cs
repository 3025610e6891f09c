using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A match's stage: its per-frame work runs only while it is started.</summary>
public enum EMatchState
{
    None = 0,
    Start = 1,
    RoundEnd = 2,
    End = 3,
}

/// <summary>
/// The scene-wide driver of a match: one per playing scene, stepped right after the game manager. It
/// keeps the state, the player, the pools and the timed invokers, readies the scene on its first frame
/// and does the per-frame upkeep while the round runs. Every other part reaches it through <see cref="Instance"/>.
/// The driver never branches on the match kind; what differs lives in the scene.
/// </summary>
[ExecutionOrder(int.MinValue + 1)]
public partial class Match : MatchBase
{
    public const int SceneNumberWithNarrowView = 3;

    /// <summary>The running match of the scene; none outside match scenes.</summary>
    public static Match? Instance;
    /// <summary>Drop things alive in this match; made with the match and dropped with it.</summary>
    public static OrderedSet<DropThing>? m_pAllDropThingList;

    public EMatchState m_eMatchState = EMatchState.None;
    /// <summary>The team that won the round; None when the player fell.</summary>
    public ETeam m_eWinTeam;
    public float m_fRoundStartTime;
    /// <summary>Round seconds left; counts down while started and stops at 0.</summary>
    public float m_fRoundEndTime;
    /// <summary>The local player's role, or none.</summary>
    public Role? m_pPlayer;
    public ETeam m_ePlayerTeam = ETeam.TeamA;
    /// <summary>The measured frame rate; characters and buffs read it to lower their quality.</summary>
    public float m_fFPS = 60f;
    /// <summary>Game time until which movement runs hyper and every zombie may run.</summary>
    public float m_fHyperTime;
    public int m_iLevel, m_iExp;
    public bool m_bChallengeBoss;
    /// <summary>Items used up during the match; the settlement panel lists them.</summary>
    public readonly List<EItemType> m_pConsumeItemList = new();

    public override void Awake()
    {
        GameManager.ResetFrameSlots();
        var manager = GameManager.Instance;
        if (manager != null) manager.CursorLock = true;
        InitData();
        AssetCache.ReleaseAll();
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Log.Warning($"A second match in the scene ('{name}') removed itself; the first one runs");
            DestroyImmediate(gameObject);
            return;
        }
        Instance = this;
        m_pPlayerSource = PlayerUnit;
        SceneData.PlayerSource = m_pPlayerSource;
        CommonTool.m_iSpawnCounter = 0;
        UnitGenerator.ClearSingletonSets();
        m_pAllDropThingList = new OrderedSet<DropThing>();
        foreach (var team in s_teams)
            if (!m_pAllTeamPointDict.ContainsKey(team)) m_pAllTeamPointDict[team] = new List<TeamPoint>();
        BuildCharacterPools();
        BuildItemPools();
        var quests = QuestManager.Instance;
        if (quests != null) quests.m_pPlayerQuestList.Clear();
        var dialogue = DialogueManager.Instance;
        if (dialogue != null)
        {
            dialogue.m_bNarratIsFinish = true;
            dialogue.m_bKeepQuestMark = false;
        }
        if (manager != null) m_bChallengeBoss = manager.m_bChallengeBoss = manager.m_bChallengeBossTemp;
    }

    /// <summary>The first frame: settings for the scene, then the match is made ready and started.</summary>
    public override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.m_pPointSaveClock.Begin();
            manager.m_pAutoSaveClock.Begin();
            manager.m_pMatchSettleDataDict.Clear();
        }
        bool narrow = manager != null && manager.m_iSceneNumberName == SceneNumberWithNarrowView;
        StaticInfo.FOV = narrow ? 40f : 60f;
        StaticInfo.StatetInfoImageDistance = narrow ? 7.5f : 5f;
        CharacterGenerator.m_iMaxZombieCount = 80;
        CharacterGenerator.m_iCurrentZombieCount = 0;
        BeastGenerator.m_iIndex = BeastBossGenerator.m_iIndex = 0;
        StaticInfo.RivalHPAdjustment = 1f;
        ActiveInGameCanvas(false);
        Resources.UnloadUnusedAssets();
        StartDelay();
        var ui = UIManager.Instance;
        if (ui != null) ui.m_pFlowTextPool.DestroyAll();
        var groups = FindObjectsOfType<LODGroup>();
        for (int i = 0; i < groups.Count; i++)
        {
            groups[i].fadeMode = LODFadeMode.CrossFade;
            groups[i].animateCrossFading = true;
        }
        Build.m_fRotate = 0f;
    }

    /// <summary>Ready, started, pools warmed, path finding at full speed and the in-game canvas back.</summary>
    public void StartDelay()
    {
        MatchReady();
        m_eMatchState = EMatchState.Start;
        WarmPools();
        NavMesh.pathfindingIterationsPerFrame = 100;
        ActiveInGameCanvas(true);
    }

    /// <summary>The round's clock, the stored buildings, the player's squad at a first point, then the settings.</summary>
    public void MatchReady()
    {
        CommonTool.m_iUnitIdCounter = 20000;
        var persist = PersistManager.Instance;
        StaticInfo.PlayerId = AdUnlockData.Instance.m_iPlayerId;
        m_fRoundStartTime = GameManager.m_fTime;
        var data = SceneData.Instance;
        m_fRoundEndTime = data != null ? data.m_fRoundEndTime : 32000f;
        LoadBuild();
        PlaceSquad(persist);
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
        BatchQuarries();
        GameSettings.Instance.ApplyQualityLevel();
        GameSettings.ApplyMute();
        GC.Collect();
    }

    void PlaceSquad(PersistManager? persist)
    {
        if (persist == null) return;
        var records = persist.m_pCharacterPersistList;
        if (m_pAllFirstPointList.Count == 0)
        {
            if (records.Count > 0) Log.Warning("The match scene has no first point; the squad is not placed");
            return;
        }
        var first = m_pAllFirstPointList[RandomSource.Range(0, m_pAllFirstPointList.Count)];
        // The player's record goes first wherever it lies, so the partners stand around the player.
        int playerIndex = -1;
        for (int i = 0; i < records.Count; i++)
            if (records[i].m_iId == 0 && Placeable(records[i])) { playerIndex = i; break; }
        if (playerIndex >= 0) PlaceRecord(persist, records[playerIndex], first);
        for (int i = 0; i < records.Count; i++)
            if (i != playerIndex && Placeable(records[i])) PlaceRecord(persist, records[i], first);
    }

    static bool Placeable(CharacterPersist record) => record.m_eCharacterType != ECharacterType.None && !record.Hidden;

    void PlaceRecord(PersistManager persist, CharacterPersist record, FirstPoint first)
    {
        var stored = new Vector3(record.Pos.x, record.Pos.y, record.Pos.z);
        Vector3 position;
        Quaternion rotation;
        if (stored.LengthSquared() < 1e-10f)
        {
            position = first.m_vLocalPosCache;
            rotation = first.m_pRot;
        }
        else
        {
            bool ground = Physics.Raycast(stored + Vector3.UnitY, -Vector3.UnitY, 1000f, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore);
            position = ground ? stored : first.m_vLocalPosCache;
            rotation = MathQ.Euler(0f, record.Rot, 0f);
        }
        var kind = record.m_iId == 0 ? persist.SelectedHero : record.m_eCharacterType;
        if (!HasBody(kind))
        {
            Log.Warning($"The character kind {EnumInfo<ECharacterType>.NameOf(kind)} has no body yet; record {record.m_iId} is not placed");
            return;
        }
        if (record.m_iId == 0)
        {
            CreateCharacter(0, persist.SelectedHero, ETeam.TeamA, position, rotation, false, true, record.m_pBackPackDataList, record, false, false, false);
            return;
        }
        // Partners stand around the player, or around the first point when there is none.
        var centre = m_pPlayer != null ? m_pPlayer.LocalPosCache : first.m_vLocalPosCache;
        var disc = RandomSource.insideUnitCircle * 2f;
        var partner = CreateCharacter(record.m_iId, record.m_eCharacterType, ETeam.TeamA, centre + new Vector3(disc.X, 0f, disc.Y), rotation,
            false, true, record.m_pBackPackDataList, record, false, false, false);
        if (partner != null) partner.m_pCurrentData.m_fHealth = partner.MaxHealth();
    }

    /// <summary>True when the kind's asset carries a character; stand-in assets do not.</summary>
    static bool HasBody(ECharacterType kind)
    {
        var asset = AssetCache.Load<GameObject>(AssetPathTool.GetCharacterTypePath(AssetKindOf(kind)));
        return asset != null && asset.GetComponent<Character>() != null;
    }

    /// <summary>The round's upkeep: invokers, the round clock, prop revival and door swaps. Only while started.</summary>
    public override void Update()
    {
        if (m_eMatchState != EMatchState.Start) return;
        StepTimedInvokers();
        TickRoundTime();
        float smooth = Time.smoothDeltaTime;
        if (smooth > 0f) m_fFPS = 1f / smooth;
        RevivePropDue();
        if (m_pPlayer != null && GameManager.m_iTimeframeCount % 6 == 0) UpdateDoors();
    }

    public void TickRoundTime()
    {
        m_fRoundEndTime -= GameManager.m_fDeltaTime;
        if (m_fRoundEndTime < 0f) m_fRoundEndTime = 0f;
        UpdatePropPhysics();
    }

    /// <summary>Ends the round with the winner (None: the player lost): the settlement panel shows and the AI stops thinking.</summary>
    public void RoundEnd(ETeam winner)
    {
        if (m_eMatchState == EMatchState.RoundEnd) return;
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowSurface(EPanelType.MatchSettlePanel, new object[] { winner });
        m_eMatchState = EMatchState.RoundEnd;
        m_eWinTeam = winner;
        foreach (var entry in m_pAllCharacterDict)
        {
            var list = entry.Value;
            for (int i = 0; i < list.Count; i++)
            {
                list[i].m_iAITick = 99999;
                if (list[i] is Role role) role.StopMove();
            }
        }
        var panel = InGamePanel.Instance;
        if (panel != null) panel.m_bInit = false;
    }

    /// <summary>Set by the in-game panel and the camera when a role is selected: they attach to it.</summary>
    public static Action<Role>? SetSelectedRoleHandler;
    /// <summary>Set by the in-game panel while it drives the player: detaches its controls.</summary>
    public static Action? RemoveSelectedRoleHandler;

    /// <summary>The role becomes the player: its team is the player's team, and the panel and camera follow it.</summary>
    public void SetSelectedRole(Role role)
    {
        m_pPlayer = role;
        m_ePlayerTeam = role.m_eTeam;
        var handler = SetSelectedRoleHandler;
        if (handler != null) handler(role);
    }

    /// <summary>The in-game panel's controls no longer drive the player's dead character.</summary>
    public void RemoveSelectedRole()
    {
        var handler = RemoveSelectedRoleHandler;
        if (handler != null) handler();
    }

    public int MaxGlamourInTeam() => m_pPlayer != null ? m_pPlayer.m_pCurrentData.m_iGlamour : 0;
    public int MaxFortuneInTeam() => m_pPlayer != null ? m_pPlayer.m_pCurrentData.m_iFortune : 0;
    /// <summary>Nothing asks for it yet; it answers like its siblings, with the player's own value.</summary>
    public int MaxIntellectInTeam() => m_pPlayer != null ? m_pPlayer.m_pCurrentData.m_iIntellect : 0;

    Func<Unit?>? m_pPlayerSource;
    Unit? PlayerUnit() => m_pPlayer;

    static void ActiveInGameCanvas(bool on)
    {
        var panel = InGamePanel.Instance;
        if (panel != null && panel.m_pCanvas != null) panel.m_pCanvas.enabled = on;
    }

    public override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this)) return;
        SceneDataCollect();
        if (m_pAllDropThingList != null) m_pAllDropThingList.Clear();
        m_pAllDropThingList = null;
        if (SceneData.PlayerSource == m_pPlayerSource) SceneData.PlayerSource = null;
        Instance = null;
    }

    /// <summary>Every registry, cache and pool stack emptied, and the loaded assets let go.</summary>
    void SceneDataCollect()
    {
        CollectBaseData();
        CollectMatchData();
        foreach (var pool in m_pCharacterPoolDict) pool.Value.m_pStack.Clear();
        m_pCharacterPoolDict.Clear();
        ClearPoolStacks();
        AssetCache.ReleaseAll();
    }

    static Match() => EngineReset.Register(static () => { Instance = null; m_pAllDropThingList = null; });
}
