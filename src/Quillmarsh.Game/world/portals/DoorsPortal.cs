using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Keeps a doorway's occlusion portal open while either leaf of its door stands open by more than about 12.8°.
/// A leaf swung back within that snaps shut and stops, and the portal closes behind it.
/// </summary>
public class DoorsPortal : Behaviour
{
    /// <summary>cos 12.8°: a leaf turned further than that from its closed way counts as open.</summary>
    public const float ClosedDot = 0.975f;

    public Transform? m_pDoorMain, m_pDoorOther;
    public Rigidbody? m_pDoorMainRigidbody, m_pDoorOtherRigidbody;
    public OcclusionPortal? m_pOcclusionPortal;
    public Vector3 m_vDoorMainForward, m_vDoorOtherForward;
    public bool m_bSingleDoor;
    public bool m_bPortalOpen;
    public bool m_bOpenThisFrame;

    public bool OpenOcclusionPortal
    {
        set
        {
            if (value == m_bPortalOpen) return;
            m_bPortalOpen = value;
            if (m_pOcclusionPortal != null) m_pOcclusionPortal.open = value;
        }
    }

    public override void Start()
    {
        m_pOcclusionPortal = GetComponent<OcclusionPortal>();
        m_bSingleDoor = m_pDoorOther == null;
        m_bPortalOpen = m_pOcclusionPortal != null && m_pOcclusionPortal.open;
        if (m_pDoorMain != null) Free(m_pDoorMain, out m_vDoorMainForward, out m_pDoorMainRigidbody);
        if (m_pDoorOther != null) Free(m_pDoorOther, out m_vDoorOtherForward, out m_pDoorOtherRigidbody);
    }

    static void Free(Transform leaf, out Vector3 closed, out Rigidbody? body)
    {
        leaf.SetParent(null, true);
        closed = leaf.forward;
        body = leaf.GetComponent<Rigidbody>();
    }

    public override void Update()
    {
        if (m_pDoorMain != null && Step(m_pDoorMain, m_vDoorMainForward, m_pDoorMainRigidbody)) m_bOpenThisFrame = true;
        else m_bOpenThisFrame = false;
        if (!m_bSingleDoor && m_pDoorOther != null && Step(m_pDoorOther, m_vDoorOtherForward, m_pDoorOtherRigidbody)) m_bOpenThisFrame = true;
        OpenOcclusionPortal = m_bOpenThisFrame;
    }

    /// <summary>True while the leaf stands open, its swing damped; a closing leaf of an open portal snaps to its closed way and stops.</summary>
    bool Step(Transform leaf, Vector3 closed, Rigidbody? body)
    {
        if (IsOpen(leaf.forward, closed))
        {
            if (body != null) body.AddForce(-body.velocity * GameManager.m_fDeltaTime);
            return true;
        }
        if (m_bPortalOpen)
        {
            leaf.forward = closed;
            if (body != null)
            {
                body.velocity = Vector3.Zero;
                body.angularVelocity = Vector3.Zero;
            }
        }
        return false;
    }

    public static bool IsOpen(Vector3 forward, Vector3 closed) => Vector3.Dot(forward, closed) < ClosedDot;
}
