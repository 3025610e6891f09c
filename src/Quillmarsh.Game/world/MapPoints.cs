using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Where a team appears: the match's team spawns use its place and rotation.</summary>
public class TeamPoint : Point
{
    public ETeam m_eTeam;
    public Quaternion m_pRot = Quaternion.Identity;

    public override void Awake()
    {
        base.Awake();
        var match = Match.Instance;
        if (match != null) match.m_pAllTeamPointDict[m_eTeam].Add(this);
        enabled = false;
    }
}

/// <summary>Where the player's squad stands on a first entry of the scene.</summary>
public class FirstPoint : Point
{
    public Quaternion m_pRot = Quaternion.Identity;

    public override void Awake()
    {
        base.Awake();
        m_pRot = m_pTransform.localRotation;
        var match = Match.Instance;
        if (match != null) match.m_pAllFirstPointList.Add(this);
        enabled = false;
    }
}

/// <summary>A destination of a transmit trigger; it keeps its world position.</summary>
public class TransmitPoint : Point
{
    public override void Awake()
    {
        base.Awake();
        m_vLocalPosCache = m_pTransform.position;
        enabled = false;
    }
}

/// <summary>A lobby marker; nothing reads it.</summary>
public class LobbyPoint : Point
{
    public override void Awake()
    {
        base.Awake();
        enabled = false;
    }
}

/// <summary>A marker for the map's makers only: it takes itself away at start.</summary>
public class NavPoint : Point
{
    public override void Start() => Destroy(this);
}

/// <summary>A point of a car's route; between two transmit points the car jumps instead of driving.</summary>
public class VehiclePoint : Point
{
    public bool m_bTransmit;

    public override void Start()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllVehiclePointList.Add(this);
        enabled = false;
    }
}

/// <summary>Saves the progress for a position inside its circle: the scale's x is the circle's diameter.</summary>
public class SavePoint : Point
{
    public float m_fSqrSaveRadius;

    public override void Start()
    {
        float radius = m_pTransform.localScale.X * 0.5f;
        m_fSqrSaveRadius = radius * radius;
        var match = Match.Instance;
        if (match != null) match.m_pAllSavePointList.Add(this);
        enabled = false;
    }

    public void SaveHandle(Vector3 position)
    {
        if (Vector3.DistanceSquared(m_vLocalPosCache, position) >= m_fSqrSaveRadius) return;
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
    }
}

/// <summary>A free place of a scene; nothing reads it yet.</summary>
public class WildPoint : Point
{
    public string m_sSceneName = "";

    public override void Start()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllWildPointList.Add(this);
        enabled = false;
    }
}

/// <summary>The kinds of scene events a point can announce.</summary>
public enum EEventType
{
    None = 0,
}

/// <summary>Hands its data to the event registry at start.</summary>
public class EventPoint : Point
{
    public EEventType m_eEventType;
    public int m_iData;
    public GameObject[] m_pAcitveGoArray = Array.Empty<GameObject>();

    public override void Start() => EventPointHook.Instance.OnEventPointStart(this, m_iData);
}

/// <summary>A vantage place the AI moves to.</summary>
public class AdvantagePoint : Point
{
    public override void Start()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllAdvantagePointList.Add(this);
        enabled = false;
    }
}

/// <summary>A place the AI takes cover at.</summary>
public class CoverPoint : Point
{
    public override void Start()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllCoverPointList.Add(this);
        enabled = false;
    }
}

/// <summary>
/// Free space the AI may move to, listed exactly while nothing stands in its trigger. It counts the
/// colliders inside, so two occupants leaving one after the other list it once.
/// </summary>
public class PhysicsPoint : Point
{
    public int m_iOccupantCount;
    bool m_bStarted;

    public override void Start()
    {
        m_bStarted = true;
        Relist();
    }

    public override void OnTriggerEnter(Collider other)
    {
        m_iOccupantCount++;
        Relist();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (m_iOccupantCount > 0) m_iOccupantCount--;
        Relist();
    }

    void Relist()
    {
        var match = Match.Instance;
        if (!m_bStarted || match == null) return;
        var list = match.m_pAllPhysicsPointList;
        bool listed = list.Contains(this);
        if (m_iOccupantCount == 0 && !listed) list.Add(this);
        else if (m_iOccupantCount > 0 && listed) list.Remove(this);
    }
}

/// <summary>A point of a path; roles carry their own lists of them.</summary>
public class PathPoint : Point
{
    public float m_fRadius;

    public override void Awake()
    {
        base.Awake();
        enabled = false;
    }
}

/// <summary>
/// A point that travels a loop of nodes, resting at each; an AI patrol walks after it. It serves the
/// character kinds it names, or anyone when it names none.
/// </summary>
public class MovePoint : Point
{
    public MoveObjectNode[] m_pMoveObjectNodeArray = Array.Empty<MoveObjectNode>();
    public string m_sCharacterType = "";
    public List<string> m_pCharacterTypeList = new();
    public float m_fLegTime, m_fResumeTime;
    public int m_iNodeIndex;

    public override void Start()
    {
        var match = Match.Instance;
        if (match == null) return;
        var own = ParseKind(m_sCharacterType);
        if (m_pCharacterTypeList.Count == 0 && own == ECharacterType.None)
        {
            match.m_pNotUsedMovePointList.Add(this);
            return;
        }
        if (own != ECharacterType.None) match.m_pAllMovePointDict.TryAdd(own, this);
        for (int i = 0; i < m_pCharacterTypeList.Count; i++)
        {
            var kind = ParseKind(m_pCharacterTypeList[i]);
            if (kind != ECharacterType.None) match.m_pAllMovePointDict.TryAdd(kind, this);
        }
    }

    static ECharacterType ParseKind(string? name)
    {
        if (string.IsNullOrEmpty(name)) return ECharacterType.None;
        if (EnumInfo<ECharacterType>.TryParse(name, out var kind)) return kind;
        Log.Warning($"A move point names the unknown character kind \"{Log.Clip(name)}\"; it is ignored");
        return ECharacterType.None;
    }

    /// <summary>The legs timed for a walker: each leg's length over its node's speed, or the walker's when that is 0.</summary>
    public void Init(float defaultSpeed)
    {
        var nodes = m_pMoveObjectNodeArray;
        for (int i = 0; i < nodes.Length; i++)
            if (nodes[i].m_pTransform != null) nodes[i].m_vPos = nodes[i].m_pTransform!.localPosition;
        for (int i = 0; i < nodes.Length; i++)
        {
            int j = i + 1 < nodes.Length ? i + 1 : 0;
            float speed = nodes[i].m_fVelocity != 0f ? nodes[i].m_fVelocity : defaultSpeed;
            float length = Vector3.Distance(nodes[i].m_vPos, nodes[j].m_vPos);
            nodes[i].m_fTime = speed > 0f ? length / speed : 0f;
        }
    }

    /// <summary>Only the cached position travels; the transform stays where it was placed.</summary>
    public override void Update()
    {
        var nodes = m_pMoveObjectNodeArray;
        if (nodes.Length == 0 || m_fResumeTime >= GameManager.m_fTime) return;
        int i = m_iNodeIndex < nodes.Length ? m_iNodeIndex : 0;
        int j = i + 1 < nodes.Length ? i + 1 : 0;
        if (nodes[i].m_fTime > m_fLegTime)
        {
            m_fLegTime += GameManager.m_fDeltaTime;
            float t = m_fLegTime / nodes[i].m_fTime;
            if (t > 1f) t = 1f;
            m_vLocalPosCache = Vector3.Lerp(nodes[i].m_vPos, nodes[j].m_vPos, t);
            return;
        }
        m_iNodeIndex = j;
        m_fLegTime = 0f;
        m_fResumeTime = GameManager.m_fTime + nodes[i].m_fSleepTime;
    }
}
