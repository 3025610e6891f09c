using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Marks a door: the drawn, static copy shown while nobody is near, which keeps the door's portals shut.
/// At start it makes the physical copy (hinge, body, colliders); the match swaps the two near the player
/// and back once the physical one has swung nearly shut.
/// </summary>
public partial class DoorTag : Unit
{
    /// <summary>World position at start.</summary>
    public Vector3 m_vPosCache;
    /// <summary>World rotation at start: the closed pose.</summary>
    public Quaternion m_vQuaternionCache = Quaternion.Identity;
    public DoorUnit? m_pDoorUnit;
    public OcclusionPortal[]? m_pOcclusionPortalArray;
    /// <summary>The switch-in distance, squared once the door is set up.</summary>
    public float m_fActiveDistance = 3f;

    // the set-up step caches the world place itself
    protected override bool ReadsCachedPosition => false;
    public bool m_bHasOcclusionPortal;
    public GameObject[]? m_pDoorPartArray;
    public bool m_bStaticDoorActive = true;

    /// <summary>Shows or hides the static door with its extra parts, shutting its portals while shown; a repeat changes nothing.</summary>
    public bool ActiveGO
    {
        set
        {
            if (value == m_bStaticDoorActive) return;
            m_bStaticDoorActive = value;
            gameObject.SetActive(value);
            if (m_bHasOcclusionPortal)
            {
                var portals = m_pOcclusionPortalArray!;
                for (int i = 0; i < portals.Length; i++)
                    if (portals[i] != null) portals[i].open = !value;
            }
            var parts = m_pDoorPartArray;
            if (parts == null) return;
            for (int i = 0; i < parts.Length; i++)
                if (parts[i] != null) parts[i].SetActive(value);
        }
    }

    public override void Start() => InitDoor();

    /// <summary>Splits the door into the static copy (this object, without physics) and the hidden physical copy.</summary>
    public void InitDoor()
    {
        m_fActiveDistance *= m_fActiveDistance;
        var match = Match.Instance;
        if (match != null) match.m_pAllDoorTagList.Add(this);
        var t = transform;
        m_vPosCache = t.position;
        m_vQuaternionCache = t.rotation;
        m_vLocalPosCache = m_vPosCache;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        m_bHasOcclusionPortal = m_pOcclusionPortalArray != null && m_pOcclusionPortalArray.Length > 0;
        // the static door stands at first, so its portals start shut
        if (m_bHasOcclusionPortal)
            foreach (var portal in m_pOcclusionPortalArray!)
                if (portal != null) portal.open = !m_bStaticDoorActive;

        var sceneRoot = SceneData.Instance != null ? SceneData.Instance.transform : null;
        var copy = Instantiate(gameObject, m_vPosCache, m_vQuaternionCache, sceneRoot);
        copy.name = name;
        var copiedTag = copy.GetComponent<DoorTag>();
        if (copiedTag != null) DestroyImmediate(copiedTag);

        var hinge = GetComponent<HingeJoint>();
        if (hinge != null) DestroyImmediate(hinge);
        var body = GetComponent<Rigidbody>();
        if (body != null) DestroyImmediate(body);
        foreach (var c in GetComponentsInChildren<Collider>(true)) DestroyImmediate(c);

        var unit = copy.AddComponent<DoorUnit>();
        copy.SetActive(false);
        m_pDoorUnit = unit;

        var parts = m_pDoorPartArray;
        if (parts == null) return;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part == null) continue;
            var pt = part.transform;
            Instantiate(part, pt.position, pt.rotation, copy.transform);
        }
    }
}

/// <summary>The physical copy of a door, live only while the player is near or it still swings.</summary>
public partial class DoorUnit : Behaviour
{
    public Transform m_pTransform = null!;
    public Rigidbody? m_pRigidbody;
    /// <summary>The rotation when made: the closed pose.</summary>
    public Quaternion m_vQuaternionCache = Quaternion.Identity;
    public bool m_bActiveGO;

    public override void Awake()
    {
        m_pTransform = transform;
        m_vQuaternionCache = m_pTransform.rotation;
        if (m_pRigidbody == null) m_pRigidbody = GetComponent<Rigidbody>();
        foreach (var c in GetComponentsInChildren<Collider>(true)) c.enabled = true;
    }

    /// <summary>Switches the physical door; switched off, it stops and stands closed.</summary>
    public bool ActiveDoorUnit
    {
        set
        {
            if (value == m_bActiveGO) return;
            m_bActiveGO = value;
            gameObject.SetActive(value);
            if (value) return;
            var body = m_pRigidbody;
            if (body != null)
            {
                body.velocity = Vector3.Zero;
                body.angularVelocity = Vector3.Zero;
            }
            m_pTransform.rotation = m_vQuaternionCache;
        }
    }
}

/// <summary>
/// Holds a set of doors shut until a quest step shows this object: the doors' bodies are kinematic from
/// creation and freed the first time the object is enabled.
/// </summary>
public class DoorsLock : QuestActiveGo
{
    public Rigidbody[]? m_pRigidbodyArray;
    bool m_bReleased;

    // holds its leaves shut; its own place is never read
    protected override bool ReadsCachedPosition => false;

    public override void Awake()
    {
        SetKinematic(true);
        base.Awake();
    }

    public override void OnEnable()
    {
        if (m_bReleased) return;
        m_bReleased = true;
        SetKinematic(false);
    }

    void SetKinematic(bool value)
    {
        var bodies = m_pRigidbodyArray;
        if (bodies == null) return;
        for (int i = 0; i < bodies.Length; i++)
            if (bodies[i] != null) bodies[i].isKinematic = value;
    }
}
