using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The door of a house: its owners go in and vanish from the world while inside, anyone else knocks. A
/// resident who heard a knock comes out one unit from the door facing the nearest character outside.
/// </summary>
public partial class HouseEntrance : IDrivable
{
    public const float KnockedOutDistance = 1f, OwnOutDistance = 0.8f, LeaveLoseControlSeconds = 2f;

    public HouseTag? m_pPropTag;
    public int m_iPreSlotIndex = Stale;

    public override void DoInteract(Role role)
    {
        var tag = m_pPropTag;
        if (tag != null && tag.m_pHouseOwnerHashSet.Contains(role.m_eCharacterType)) DriverEnter(role, false);
        else role.SynchronizeTriggerToOthers(EActionState.KnockDoor, 0, -1, EActionState.None);
    }

    public override void Start()
    {
        m_sName = Translation.KnockDoor;
        var tag = m_pPropTag;
        m_fSqrRadius = SqrReach(tag != null ? tag.m_fSqrRadius : 0f);
        var match = Match.Instance;
        if (match != null)
        {
            if (!match.m_pAllHouseEntranceList.Contains(this)) match.m_pAllHouseEntranceList.Add(this);
            if (tag != null)
                foreach (var owner in tag.m_pHouseOwnerHashSet)
                {
                    if (!match.m_pAllHouseEntranceDict.TryGetValue(owner, out var list)) match.m_pAllHouseEntranceDict[owner] = list = new List<HouseEntrance>();
                    if (!list.Contains(this)) list.Add(this);
                }
        }
        transform.SetParent(null, true);
        SettleOnEntrancePoint();
    }

    /// <summary>
    /// The door's own place becomes the entrance point, with its box left where it was, so its cached
    /// position is the point the AI walks to and roles step out from.
    /// </summary>
    void SettleOnEntrancePoint()
    {
        var box = GetComponent<BoxCollider>();
        if (box == null) return;
        var t = transform;
        var centre = t.TransformPoint(box.center);
        t.position = EntrancePoint();
        box.center = t.InverseTransformPoint(centre);
        m_iLocalPosFrameCount = Stale;
    }

    /// <summary>The bottom centre of the door's box in the world; the door's own place without a box.</summary>
    public Vector3 EntrancePoint()
    {
        var box = GetComponent<BoxCollider>();
        if (box == null) return transform.position;
        var bottom = box.center - new Vector3(0f, box.size.Y * 0.5f, 0f);
        return box.transform.TransformPoint(bottom);
    }

    public virtual void Move(Vector3 point) { }
    public virtual void StopMove() { }
    public virtual void Acceleration() { }
    public virtual void Deceleration() { }
    public virtual bool IsUsable() => true;
    public virtual bool OwnerIsHidden() => true;

    public virtual void DriverEnter(Role role, bool loading)
    {
        if (role.m_pModel != null) role.m_pModel.gameObject.SetActive(false);
        m_iPreSlotIndex = PutAwayItem(role);
        role.m_bRun = false;
        role.m_pDrivable = this;
        if (role.IsLocalPlayer()) ShowButtonJ(true);
        role.StopForInteractive();
        role.EnabledNavMeshAgent = false;
        role.m_bIsVisable = false;
        role.m_bHearKnockDoor = false;
    }

    public virtual void DriverExit(Role role)
    {
        if (role.m_pModel != null) role.m_pModel.gameObject.SetActive(true);
        bool alive = !role.IsDie();
        if (alive)
        {
            role.m_pAcitveItem = null;
            role.m_iDesireSlotIndex = m_iPreSlotIndex;
        }
        role.SetLayerWeightFullBodyAnimator = role.m_iSetLayerWeightFullBodyAnimatorInit;
        role.SwitchItem();
        role.m_pDrivable = null;
        bool local = role.IsLocalPlayer();
        if (local) ShowButtonJ(false);
        if (alive) StepOut(role, local);
        role.m_bHearKnockDoor = false;
    }

    void StepOut(Role role, bool local)
    {
        var e = LocalPosCache;
        var here = role.LocalPosCache;
        var door = new Vector3(e.X, here.Y, e.Z);
        Vector3 d;
        float distance;
        if (role.m_bHearKnockDoor)
        {
            var nearest = NearestOutside(role);
            d = Flat(nearest != null ? nearest.LocalPosCache - door : Vector3.Zero);
            distance = KnockedOutDistance;
        }
        else
        {
            d = Flat(here - door);
            distance = OwnOutDistance;
        }
        var body = role.m_pTransform != null ? role.m_pTransform : role.transform;
        body.localPosition = new Vector3(e.X + distance * d.X, here.Y, e.Z + distance * d.Z);
        role.m_iLocalPosFrameCount = Stale;
        if (d != Vector3.Zero) role.ForwardCache = d;
        role.EnabledNavMeshAgent = true;
        if (role.m_pNavMeshAgent != null) role.m_pNavMeshAgent.Warp(body.localPosition);
        if (!local) role.m_pLoseControlClock.Begin(LeaveLoseControlSeconds);
    }

    /// <summary>The offset divided by its length (zero when shorter than 0.00001), then its horizontal part.</summary>
    public static Vector3 Flat(Vector3 offset)
    {
        float length = offset.Length();
        if (length < 0.00001f) return Vector3.Zero;
        var d = offset / length;
        return new Vector3(d.X, 0f, d.Z);
    }

    /// <summary>The nearest character of any side that is in nothing it could drive or sit in.</summary>
    static Character? NearestOutside(Role role)
    {
        var match = Match.Instance;
        if (match == null) return null;
        Character? best = null;
        float bestD = float.MaxValue;
        var here = role.LocalPosCache;
        for (var team = ETeam.None; team < ETeam.End; team++)
        {
            var list = match.TeamCharacters(team);
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c == null || c == role || c.m_pDrivable != null) continue;
                float dd = Vector3.DistanceSquared(c.LocalPosCache, here);
                if (dd < bestD)
                {
                    bestD = dd;
                    best = c;
                }
            }
        }
        return best;
    }
}
