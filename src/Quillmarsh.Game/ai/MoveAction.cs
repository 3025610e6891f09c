using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// Moves the role to a unit without moving it itself: a run picks the target and puts this task's destination
/// computation in force; the role runs that computation on its own move phase and walks toward the point.
/// </summary>
public class MoveAction : BaseAction
{
    public SharedBool Mate = new();
    public SharedFloat MaxRandomDurationTime = new() { Value = 0.5f };
    public SharedFloat MinRandomDurationTime = new() { Value = 0.2f };
    public SharedFloat Angle = new();
    public SharedFloat ShakeAngle = new();

    [NonSerialized] public bool m_bMate;
    [NonSerialized] public float m_fMaxRandomDurationTime, m_fMinRandomDurationTime, m_fAngle, m_fShakeAngle;
    [NonSerialized] public float m_fDurationTime, m_fRandomDurationTime;
    [NonSerialized] public Unit? m_pDestinationUnit;
    [NonSerialized] public int m_iNodeId;
    [NonSerialized] public bool m_bFixAngle;
    [NonSerialized] public float m_fFinalAngleY;
    [NonSerialized] public Quaternion m_vFinalQuaternion = Quaternion.Identity;

    public override void OnAwake()
    {
        base.OnAwake();
        m_bMate = Mate.Value;
        m_fMaxRandomDurationTime = MaxRandomDurationTime.Value;
        m_fMinRandomDurationTime = MinRandomDurationTime.Value;
        m_fAngle = Angle.Value;
        m_fShakeAngle = ShakeAngle.Value;
        var role = m_pRole;
        if (role != null)
        {
            m_iNodeId = role.m_pCalculateActionList.Count;
            // bound once, to the override of the subclass
            role.m_pCalculateActionList.Add(SetDestination);
        }
        m_bFixAngle = m_fAngle == 0f && m_fShakeAngle == 0f;
    }

    // The result stays as the last run or the selection left it.
    public override void OnStart()
    {
        var random = BehaviorRandom.Shared;
        m_fRandomDurationTime = random.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        var unit = SelectUnit();
        if (unit != null) m_pDestinationUnit = unit;
        var role = m_pRole;
        if (role != null && m_iNodeId < role.m_pCalculateActionList.Count) role.m_pCalculateMovePos = role.m_pCalculateActionList[m_iNodeId];
        if (!m_bFixAngle)
        {
            m_fFinalAngleY = m_fAngle + random.Range(-m_fShakeAngle, m_fShakeAngle);
            m_vFinalQuaternion = MathQ.AngleAxis(m_fFinalAngleY, StaticInfo.m_vUp);
        }
    }

    public override TreeStatus OnUpdate() => m_fDurationTime > GameManager.m_fTime ? TreeStatus.Running : m_eResult;

    /// <summary>The target of a run; sets the result. The base finds none.</summary>
    public virtual Unit? SelectUnit() => null;

    public virtual void SetDestination()
    {
        var target = m_pDestinationUnit;
        var role = m_pRole;
        if (target == null || role == null || m_eResult == TreeStatus.Failure) return;
        role.m_vAIDestination = Turned(role.LocalPosCache, target.LocalPosCache);
    }

    /// <summary>The target, or the point at its distance turned by the drawn angle around the role.</summary>
    protected Vector3 Turned(Vector3 self, Vector3 target) =>
        m_bFixAngle ? target : self + Vector3.Transform(target - self, m_vFinalQuaternion);

    /// <summary>Ends the running phase: the next tick reports Failure.</summary>
    public void Failure()
    {
        m_eResult = TreeStatus.Failure;
        m_fDurationTime = 0f;
    }
}

/// <summary>Moves to a target that stands still: its last cached place is read without refreshing it.</summary>
public class MoveQuiet : MoveAction
{
    public override void SetDestination()
    {
        var target = m_pDestinationUnit;
        var role = m_pRole;
        if (target == null || role == null || m_eResult == TreeStatus.Failure) return;
        role.m_vAIDestination = Turned(role.LocalPosCache, target.m_vLocalPosCache);
    }
}
