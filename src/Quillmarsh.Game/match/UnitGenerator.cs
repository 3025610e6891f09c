using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A map point that makes units appear over time and keeps the set of those it made: it waits between
/// generations, honours a count, can rest while the player is far and can remove itself after a lifetime.
/// The families decide what a generation makes.
/// </summary>
public partial class UnitGenerator : Point
{
    public const float SpinDegreesPerSecond = 100f;
    public const int DistanceSlotPeriod = 31, VisibleSlotPeriod = 11;

    // ---- set on the component ----
    public float m_fFirstGenerateTime;
    public bool m_bFirstGenerateRandom;
    public float m_fMimGenerateTime;
    public float m_fMaxGenerateTime = 8f;
    /// <summary>Seconds the generator lives after its first delay; not above 0 is for ever.</summary>
    public float m_fMaxDestoryTime = -1f;
    /// <summary>-1 is unlimited.</summary>
    public int m_iMaxGenerateCount = -1;
    /// <summary>Works only while the player is this near; squared when created. Not above 0 is always.</summary>
    public float m_fActiveDistance = -1f;
    public bool m_bOrderedArrange;
    /// <summary>Generates again only once every unit it made is gone.</summary>
    public bool m_bWaitBeforeCollected = true;
    /// <summary>A kind is made at most once a match over all generators of the family.</summary>
    public bool m_bSingleton;
    public bool m_bAutoRotate;
    /// <summary>Chance threshold for removing the generator when created; below 0 never.</summary>
    public float m_fRandomDestory = -1f;

    // ---- run time ----
    public readonly HashSet<Unit> m_pGeneratedHashSet = new();
    /// <summary>Game time after which the next generation may happen.</summary>
    public float m_fGenerateTime;
    public Vector3[] m_pSpawnPosArray = Array.Empty<Vector3>();
    public Quaternion[] m_pSpawnRotArray = Array.Empty<Quaternion>();
    public int m_iOrderIndex;
    public bool m_bInActiveDistance;
    public int m_iDistanceCheckSlot;
    public Vector3 m_vGeneratorPos;
    public int m_iGeneratedCount;
    /// <summary>Spinning allowed; the item family clears it while the player is far.</summary>
    public bool m_bRotateUnits = true;
    public int m_iVisibleCheckSlot;
    /// <summary>False once the creation step removed the generator; the families skip their own steps then.</summary>
    protected bool m_bCreated;

    static readonly List<Transform> s_spawnTransforms = new();

    public override void Awake()
    {
        base.Awake();
        if (m_fRandomDestory >= 0f && CommonTool.RandomAverage(0f, 1f, 2) < m_fRandomDestory)
        {
            Destroy(gameObject);
            return;
        }
        m_vGeneratorPos = m_pTransform.position;
        m_iId = CommonTool.SumTruncatedComponents(m_vGeneratorPos);
        CollectSpawnPoints();
        m_iDistanceCheckSlot = CommonTool.NextSpawnCounter(DistanceSlotPeriod);
        if (m_fActiveDistance > 0f) m_fActiveDistance *= m_fActiveDistance;
        m_bCreated = true;
    }

    void CollectSpawnPoints()
    {
        var list = s_spawnTransforms;
        list.Clear();
        AddSpawnTransform(m_pTransform, list);
        m_pSpawnPosArray = new Vector3[list.Count];
        m_pSpawnRotArray = new Quaternion[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            m_pSpawnPosArray[i] = list[i].position;
            m_pSpawnRotArray[i] = list[i].localRotation;
        }
        list.Clear();
    }

    // The generator's own transform first, then its active descendants depth first.
    static void AddSpawnTransform(Transform t, List<Transform> list)
    {
        list.Add(t);
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.activeSelf) AddSpawnTransform(child, list);
        }
    }

    public override void Start()
    {
        if (!m_bCreated) return;
        StartStep();
    }

    /// <summary>The first delay, the lifetime's end, whether the player is near, and the match's set.</summary>
    protected virtual void StartStep()
    {
        float now = GameManager.m_fTime;
        m_fDestoryTime = now + m_fFirstGenerateTime + m_fMaxDestoryTime;
        m_fGenerateTime = now + m_fFirstGenerateTime;
        if (m_bFirstGenerateRandom) m_fGenerateTime += RandomSource.Range(m_fMimGenerateTime, m_fMaxGenerateTime);
        var match = Match.Instance;
        if (m_fActiveDistance > 0f)
        {
            var player = match != null ? match.m_pPlayer : null;
            if (player != null) m_bInActiveDistance = Vector3.DistanceSquared(m_vGeneratorPos, player.LocalPosCache) <= m_fActiveDistance;
        }
        else m_bInActiveDistance = true;
        if (match != null) match.m_pAllUnitGeneratorHashSet.Add(this);
    }

    public override void Update()
    {
        if (!m_bCreated) return;
        if (m_fActiveDistance > 0f)
        {
            if (GameManager.m_iTimeframeCountRemainder31 == m_iDistanceCheckSlot)
            {
                var match = Match.Instance;
                var player = match != null ? match.m_pPlayer : null;
                if (player == null) return;
                if (Vector3.DistanceSquared(m_vGeneratorPos, player.LocalPosCache) > m_fActiveDistance)
                {
                    DistanceCollectUnit();
                    m_bInActiveDistance = false;
                    return;
                }
                m_bInActiveDistance = true;
            }
        }
        else if (GameManager.m_iTimeframeCountRemainder11 == m_iVisibleCheckSlot) IsVisableCheck();

        if (m_bAutoRotate && m_bRotateUnits && m_bInActiveDistance && m_pGeneratedHashSet.Count > 0) SpinUnits();

        if (m_fMaxDestoryTime > 0f && m_fDestoryTime <= GameManager.m_fTime)
        {
            if (m_pGeneratedHashSet.Count == 0)
            {
                var match = Match.Instance;
                if (match != null) match.m_pAllUnitGeneratorHashSet.Remove(this);
                m_bCreated = false;
                Destroy(gameObject);
            }
            else DestoryCollectUnit();
        }
        else if (m_bInActiveDistance) GenerateTick();
    }

    void SpinUnits()
    {
        float angle = SpinDegreesPerSecond * GameManager.m_fDeltaTime;
        foreach (var unit in m_pGeneratedHashSet)
            if (unit != null) unit.m_pTransform.Rotate(Vector3.UnitY, angle, Space.Self);
    }

    /// <summary>Once expired, a family gives back at most one of its units a frame here.</summary>
    public virtual void DestoryCollectUnit() { }

    /// <summary>The player went out of the active distance.</summary>
    public virtual void DistanceCollectUnit() { }

    /// <summary>The visibility frames of generators without an active distance.</summary>
    public virtual void IsVisableCheck() { }

    /// <summary>The gate before a generation: the interval, waiting for the set to empty, and the count (spent before generating).</summary>
    public virtual void GenerateTick()
    {
        float now = GameManager.m_fTime;
        if (!(m_fGenerateTime < now)) return;
        if (m_bWaitBeforeCollected)
        {
            if (m_pGeneratedHashSet.Count > 0) return;
            if (!SpendCount()) return;
        }
        else
        {
            if (!SpendCount()) return;
            m_fGenerateTime = now + RandomSource.Range(m_fMimGenerateTime, m_fMaxGenerateTime);
        }
        Generate();
    }

    bool SpendCount()
    {
        if (m_iMaxGenerateCount == -1) return true;
        if (m_iGeneratedCount >= m_iMaxGenerateCount) return false;
        m_iGeneratedCount++;
        return true;
    }

    public virtual void AddToGenerator(Unit unit)
    {
        m_pGeneratedHashSet.Add(unit);
        unit.m_pUnitGenerator = this;
    }

    /// <summary>Makes at most one unit.</summary>
    public virtual void Generate() { }

    /// <summary>The next list index: in order (wrapping) or at random; -1 for an empty list.</summary>
    protected int PickIndex(int count)
    {
        if (count == 0) return -1;
        if (m_bOrderedArrange)
        {
            if (m_iOrderIndex >= count) m_iOrderIndex = 0;
            int index = m_iOrderIndex++;
            if (m_iOrderIndex >= count) m_iOrderIndex = 0;
            return index;
        }
        return RandomSource.Range(0, count);
    }

    protected int PickSpawnIndex() => m_pSpawnPosArray.Length == 0 ? -1 : RandomSource.Range(0, m_pSpawnPosArray.Length);

    /// <summary>True when the kind may be made: not a singleton, or the first of its kind (then it is marked).</summary>
    protected bool TakeSingleton<T>(HashSet<T> set, T kind)
    {
        if (!m_bSingleton) return true;
        return set.Add(kind);
    }

    /// <summary>Every family's set of singleton kinds, emptied when a match is made.</summary>
    public static void ClearSingletonSets()
    {
        CharacterGenerator.m_pSingletonCharacterHashSet.Clear();
        ItemGenerator.m_pSingletonItemHashSet.Clear();
        AnyGenerator.m_pSingletonAnyHashSet.Clear();
        VehicleGenerator.m_pSingletonVehicleHashSet.Clear();
    }
}
