using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A seat or bed for one role at a time: the role is snapped to the seat with its weapon put away and stays
/// until it leaves; then it gets the weapon back and, unless it is the player, steps back to where it stood.
/// </summary>
public partial class Chair : IDrivable
{
    public ChairTag? m_pPropTag;
    public Role? m_pOwner;
    public int m_iPreSlotIndex = Stale;
    public bool m_bLieCache;
    public Vector3 m_vDriverOffset;
    /// <summary>The tag's first seat, kept after the tag goes.</summary>
    public Transform? m_pSeat;

    static readonly List<Collider> s_pColliders = new();

    public override void DoInteract(Role role) => DriverEnter(role, false);

    /// <summary>Reads its tag, joins the free chairs, and drops the model's colliders and the tag.</summary>
    public override void Start()
    {
        var tag = m_pPropTag;
        float radius = 0f;
        if (tag != null)
        {
            m_bLieCache = tag.m_bLie;
            radius = tag.m_fSqrRadius;
            if (tag.m_pSitPosList.Count > 0) m_pSeat = tag.m_pSitPosList[0];
        }
        m_sName = m_bLieCache ? Translation.LieDown : Translation.SitDown;
        m_fSqrRadius = SqrReach(radius);
        var match = Match.Instance;
        if (match != null && !match.m_pAllChairList.Contains(this)) match.m_pAllChairList.Add(this);
        if (tag != null)
        {
            s_pColliders.Clear();
            tag.gameObject.GetComponentsInChildren(true, s_pColliders);
            for (int i = 0; i < s_pColliders.Count; i++) Destroy(s_pColliders[i]);
            s_pColliders.Clear();
            Destroy(tag);
            m_pPropTag = null;
        }
        Detach();
    }

    public virtual void Move(Vector3 point) { }
    public virtual void StopMove() { }
    public virtual void Acceleration() { }
    public virtual void Deceleration() { }
    public virtual bool IsUsable() => true;
    public virtual bool OwnerIsHidden() => false;

    int PoseHash => m_bLieCache ? StaticInfo.LieHash : StaticInfo.SitHash;

    public virtual void DriverEnter(Role role, bool loading)
    {
        var previous = role.m_pDrivable;
        if (previous != null) previous.DriverExit(role);
        m_vDriverOffset = role.LocalPosCache - LocalPosCache;
        m_pOwner = role;
        var match = Match.Instance;
        if (match != null) match.m_pAllChairList.Remove(this);
        var seat = m_pSeat != null ? m_pSeat : transform;
        var body = role.m_pTransform != null ? role.m_pTransform : role.transform;
        body.SetPositionAndRotation(seat.position, seat.rotation);
        role.m_iLocalPosFrameCount = role.m_iLocalQuaternionFrameCount = Stale;
        role.m_bRun = false;
        role.m_pDrivable = this;
        role.SynchronizeBooleanToOthers(PoseHash, true);
        if (role.IsLocalPlayer()) ShowButtonJ(true);
        m_iPreSlotIndex = PutAwayItem(role);
        role.StopForInteractive();
        role.EnabledNavMeshAgent = false;
        m_bInteractable = false;
    }

    public virtual void DriverExit(Role role)
    {
        var match = Match.Instance;
        if (match != null && !match.m_pAllChairList.Contains(this)) match.m_pAllChairList.Add(this);
        bool alive = !role.IsDie();
        if (alive)
        {
            role.m_pAcitveItem = null;
            role.m_iDesireSlotIndex = m_iPreSlotIndex;
        }
        role.SwitchItem();
        role.SynchronizeBooleanToOthers(PoseHash, false);
        role.m_pDrivable = null;
        bool local = role.IsLocalPlayer();
        if (local) ShowButtonJ(false);
        if (alive)
        {
            // the agent was switched off on the seat; a role that stands up walks on
            role.EnabledNavMeshAgent = true;
            if (!local) StepBack(role, m_vDriverOffset);
        }
        m_bInteractable = true;
        m_pOwner = null;
    }

    /// <summary>Moves the role by the offset and brings its agent along.</summary>
    public static void StepBack(Role role, Vector3 offset)
    {
        var body = role.m_pTransform != null ? role.m_pTransform : role.transform;
        body.localPosition = body.localPosition + offset;
        role.m_iLocalPosFrameCount = Stale;
        if (role.m_pNavMeshAgent != null) role.m_pNavMeshAgent.Warp(body.localPosition);
    }
}
