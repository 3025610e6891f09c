using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Marks a door: the drawn, static copy shown while nobody is near. The match swaps it for the physical
/// copy near the player and back once that copy is at rest; the door work builds the two copies.
/// </summary>
public partial class DoorTag : Unit
{
    /// <summary>World position at start.</summary>
    public Vector3 m_vPosCache;
    /// <summary>World rotation at start: the closed pose.</summary>
    public Quaternion m_vQuaternionCache = Quaternion.Identity;
    public DoorUnit? m_pDoorUnit;
    /// <summary>The switch-in distance, squared once the door is set up.</summary>
    public float m_fActiveDistance = 3f;
    public GameObject[]? m_pDoorPartArray;
    public bool m_bStaticDoorActive = true;

    /// <summary>Shows or hides the static door with its extra parts; a repeat changes nothing.</summary>
    public bool ActiveGO
    {
        set
        {
            if (value == m_bStaticDoorActive) return;
            m_bStaticDoorActive = value;
            gameObject.SetActive(value);
            var parts = m_pDoorPartArray;
            if (parts == null) return;
            for (int i = 0; i < parts.Length; i++)
                if (parts[i] != null) parts[i].SetActive(value);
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
