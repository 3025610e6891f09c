using System.Collections;
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The authored settings of a playable scene and its cheap visibility management: groups switched off when
/// the player cannot see them or is far away, objects that appear after a delay, after shuffled delays or
/// when the player comes close, and the running quests re-added once the player exists.
/// </summary>
public partial class SceneData : SingletonComponent<SceneData>
{
    /// <summary>The visibility and distance passes run in frames whose number is a multiple of this.</summary>
    public const int PassPeriod = 21;
    const float WaitingFarSqr = 6400f, WaitingNearSqr = 49f;

    /// <summary>The line test: true when a ground-layer collider (no trigger) lies between the points. Tests may replace it.</summary>
    public static Func<Vector3, Vector3, bool>? GroundLinecast = PhysicsGroundLinecast;

    static bool PhysicsGroundLinecast(Vector3 from, Vector3 to) =>
        Physics.Linecast(from, to, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore);
    /// <summary>The local player in the running match, or none; the match fills this in.</summary>
    public static Func<Unit?>? PlayerSource;
    /// <summary>Adds a quest to the player's list (type, silently); the quest manager fills this in.</summary>
    public static Action<EQuestType, bool>? AddQuestHandler;
    /// <summary>The current graphics quality level; the player settings fill this in.</summary>
    public static Func<int>? QualityLevelSource;

    static SceneData() => EngineReset.Register(static () => { GroundLinecast = PhysicsGroundLinecast; PlayerSource = null; AddQuestHandler = null; QualityLevelSource = null; });

    public float m_fRoundEndTime = 32000f;
    public int m_iPhysicsBlockQualityLevel = -1;
    public List<PhysicsBlock> m_pPhysicsBlockList = new();
    public int m_iPhysicsBlockCount;
    public int m_iLightBlockQualityLevel = -1;
    public List<PhysicsBlock> m_pLightBlockList = new();
    public int m_iLightBlockCount;
    public List<GameObject> m_pTriggerPhysicsBlockList = new();
    public List<Vector3> m_pTriggerPhysicsBlockPosList = new();
    public List<DistanceActive> m_pDistanceActiveList = new();
    public int m_iDistanceActiveCount;
    public List<TimeActive>? m_pTimeActiveList;
    public List<GameObject> m_pRandomActiveList = new();
    public List<float>? m_pRandomActiveTimeList;
    public List<Clock> m_pRandomActiveClockList = new();
    /// <summary>Name of a quest kind started in this scene, or empty.</summary>
    public string m_sQuestType = "";
    public bool m_bQuestsRestored;
    public bool m_bSetUpMaterial;
    public List<Material?> m_pMaterialList = new();
    public List<string> m_pShaderList = new();
    public string m_pSimpleShader = "", m_pLitShader = "";

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        for (int i = m_pMaterialList.Count - 1; i >= 0; i--)
            if (m_pMaterialList[i] == null) m_pMaterialList.RemoveAt(i);

        m_pTimeActiveList ??= new List<TimeActive>();
        foreach (var entry in m_pTimeActiveList)
        {
            entry.m_pClock = new Clock(entry.m_fTime);
            entry.m_pClock.Begin();
            if (entry.m_pActiveObject) entry.m_pActiveObject!.SetActive(false);
        }

        if (m_pRandomActiveTimeList != null)
        {
            m_pRandomActiveClockList = new List<Clock>(m_pRandomActiveTimeList.Count);
            foreach (var delay in m_pRandomActiveTimeList)
            {
                var clock = new Clock(delay);
                clock.Begin();
                m_pRandomActiveClockList.Add(clock);
            }
            foreach (var go in m_pRandomActiveList) if (go) go.SetActive(false);
            // The delays are dealt to the objects at random.
            CommonTool.Shuffle(m_pRandomActiveList);
        }
        else
        {
            m_pRandomActiveTimeList = new List<float>();
        }
    }

    public override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        m_iPhysicsBlockCount = m_pPhysicsBlockList.Count;
        foreach (var block in m_pPhysicsBlockList) Prepare(block);
        m_iLightBlockCount = m_pLightBlockList.Count;
        foreach (var block in m_pLightBlockList) Prepare(block);
        m_iDistanceActiveCount = m_pDistanceActiveList.Count;
        foreach (var group in m_pDistanceActiveList) Prepare(group);
    }

    static void Prepare(PhysicsBlock block)
    {
        // A group without objects stays unset and is skipped from now on.
        if (block.m_pDisableObjectArray == null || block.m_pDisableObjectArray.Length == 0) return;
        int n = block.m_pDisableObjectArray.Length;
        block.m_pClockArray = new Clock[n];
        for (int i = 0; i < n; i++) block.m_pClockArray[i] = new Clock(block.m_fRetainEnableTime);
        var points = block.m_pCheckPointArray ?? Array.Empty<Transform>();
        block.m_pCheckPosArray = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) block.m_pCheckPosArray[i] = points[i] ? points[i].position : StaticInfo.InvalidPos;
        block.m_iCheckPointLength = points.Length;
        block.m_iDisableObjectLength = n;
        block.m_bActive = true;
    }

    public override void Update()
    {
        var timed = m_pTimeActiveList;
        if (timed != null)
        {
            for (int i = timed.Count - 1; i >= 0; i--)
            {
                var entry = timed[i];
                if (entry.m_pClock == null || !entry.m_pClock.CheckDue()) continue;
                if (entry.m_pActiveObject) entry.m_pActiveObject!.SetActive(true);
                timed.RemoveAt(i);
            }
        }

        var delays = m_pRandomActiveTimeList;
        if (delays != null)
        {
            for (int i = delays.Count - 1; i >= 0; i--)
            {
                if (i >= m_pRandomActiveClockList.Count || !m_pRandomActiveClockList[i].CheckDue()) continue;
                if (i < m_pRandomActiveList.Count)
                {
                    var go = m_pRandomActiveList[i];
                    if (go) go.SetActive(true);
                    m_pRandomActiveList.RemoveAt(i);
                }
                delays.RemoveAt(i);
                m_pRandomActiveClockList.RemoveAt(i);
            }
        }

        var player = PlayerSource?.Invoke();
        if (player == null) return;
        if (!m_bQuestsRestored) RestoreQuests();
        if (GameManager.m_iTimeframeCount % PassPeriod != 0) return;

        var pos = player.LocalPosCache;
        var eye = new Vector3(pos.X, pos.Y + player.m_fFocusOffset, pos.Z);
        int quality = QualityLevelSource?.Invoke() ?? Prefs.GetInt("QualityLevel", 0);
        if (quality >= m_iPhysicsBlockQualityLevel)
            for (int i = 0; i < m_pPhysicsBlockList.Count; i++) Apply(m_pPhysicsBlockList[i], IsSeen(m_pPhysicsBlockList[i], eye));
        if (quality >= m_iLightBlockQualityLevel)
            for (int i = 0; i < m_pLightBlockList.Count; i++) Apply(m_pLightBlockList[i], IsSeen(m_pLightBlockList[i], eye));
        for (int i = 0; i < m_pDistanceActiveList.Count; i++) Apply(m_pDistanceActiveList[i], IsNear(m_pDistanceActiveList[i], eye));
        RevealOneWaitingObject(eye);
    }

    /// <summary>Once per scene: the saved running quests again, silently, then the scene's own quest.</summary>
    void RestoreQuests()
    {
        m_bQuestsRestored = true;
        var add = AddQuestHandler;
        if (add == null) return;
        var persist = PersistManager.Instance;
        if (persist != null)
        {
            // Adding may edit the running list, so walk a copy.
            var running = persist.m_pRunningQuestPersistList.ToArray();
            foreach (var type in running) add(type, true);
        }
        if (string.IsNullOrEmpty(m_sQuestType)) return;
        AddNamedQuest(add, m_sQuestType);
        AddNamedQuest(add, "FactoryQuest1");
    }

    static void AddNamedQuest(Action<EQuestType, bool> add, string name)
    {
        if (EnumInfo<EQuestType>.TryParse(name, out var type)) add(type, false);
        else Log.Warning($"The scene names the quest '{name}', which does not exist; it is not added");
    }

    static bool IsSeen(PhysicsBlock block, Vector3 eye)
    {
        if (block.m_iCheckPointLength == 0) return true;
        var linecast = GroundLinecast;
        if (linecast == null) return true;
        var points = block.m_pCheckPosArray;
        for (int i = 0; i < points.Length; i++)
            if (!linecast(points[i], eye)) return true;
        return false;
    }

    static bool IsNear(DistanceActive group, Vector3 eye)
    {
        if (group.m_iCheckPointLength == 0) return true;
        var points = group.m_pCheckPosArray;
        for (int i = 0; i < points.Length; i++)
            if (Vector3.DistanceSquared(points[i], eye) <= group.m_fOutSqrDistance) return true;
        return false;
    }

    static void Apply(PhysicsBlock block, bool seen)
    {
        if (block.m_iDisableObjectLength == 0) return;
        var objects = block.m_pDisableObjectArray;
        var clocks = block.m_pClockArray;
        if (seen)
        {
            for (int i = 0; i < clocks.Length; i++) clocks[i].Begin();
            if (block.m_bActive) return;
            block.m_bActive = true;
            for (int i = 0; i < objects.Length; i++) if (objects[i]) objects[i].SetActive(true);
            return;
        }
        if (!block.m_bActive) return;
        // The group counts as off once its objects went off; while their clocks still run it stays on,
        // so the objects go off when the retain time has passed rather than never.
        for (int i = 0; i < objects.Length && i < clocks.Length; i++)
        {
            if (!clocks[i].IsDue()) continue;
            if (objects[i]) objects[i].SetActive(false);
            block.m_bActive = false;
        }
    }

    /// <summary>At most one waiting object per pass: the last one in the list that is close enough and in sight.</summary>
    void RevealOneWaitingObject(Vector3 eye)
    {
        var list = m_pTriggerPhysicsBlockList;
        var positions = m_pTriggerPhysicsBlockPosList;
        for (int i = Math.Min(list.Count, positions.Count) - 1; i >= 0; i--)
        {
            float sqr = Vector3.DistanceSquared(positions[i], eye);
            if (sqr >= WaitingFarSqr) continue;
            if (sqr >= WaitingNearSqr && GroundLinecast != null && GroundLinecast(positions[i], eye)) continue;
            if (list[i]) list[i].SetActive(true);
            list.RemoveAt(i);
            positions.RemoveAt(i);
            return;
        }
    }

    /// <summary>Replaces the waiting list: each object is switched off and its world position recorded.</summary>
    public void AddToTriggerPhysicsBlockList(List<GameObject> objects)
    {
        m_pTriggerPhysicsBlockList.Clear();
        m_pTriggerPhysicsBlockPosList.Clear();
        foreach (var go in objects)
        {
            if (!go) continue;
            go.SetActive(false);
            m_pTriggerPhysicsBlockPosList.Add(go.transform.position);
            m_pTriggerPhysicsBlockList.Add(go);
        }
    }

    /// <summary>After 1 s, the display name of the current scene for 3 s; a name without one shows nothing.</summary>
    public IEnumerator ShowSceneName()
    {
        yield return new WaitForSeconds(1f);
        var manager = SceneDataManager.Instance;
        var names = manager != null ? manager.m_pSceneNameDict : null;
        var game = GameManager.Instance;
        var scene = game != null ? game.m_sSceneName ?? "" : "";
        if (names != null && names.TryGetValue(scene, out var shown)) GameUi.ShowPopMessage(shown, 3f, false);
    }

    /// <summary>After 1 s, the current town's name for 3 s.</summary>
    public IEnumerator ShowTownName()
    {
        yield return new WaitForSeconds(1f);
        // A town without a record has no name to show.
        var town = GameManager.CurrentTownName();
        if (town.Length > 0) GameUi.ShowPopMessage(town, 3f, false);
    }
}
