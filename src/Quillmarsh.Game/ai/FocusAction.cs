using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// Makes the role look and aim at a unit: a run picks the target and puts this task's focus computation in
/// force; the role runs it on its own focus phase.
/// </summary>
public class FocusAction : BaseAction
{
    public const float HeadCrouchFactor = 0.65f, HipFactor = 0.55f;

    public bool m_bMate;
    public float m_fMaxRandomDurationTime = 0.8f;
    public float m_fMinRandomDurationTime = 0.3f;
    /// <summary>Pitch about the role's own left axis; positive raises the aim.</summary>
    public float m_fAngleY;
    /// <summary>Yaw about the world's up; positive turns right.</summary>
    public float m_fAngleX;
    public float m_fShakeAngleY, m_fShakeAngleX;
    public EFocusPart m_eFocusPart = EFocusPart.Head;

    [NonSerialized] public float m_fDurationTime, m_fRandomDurationTime;
    [NonSerialized] public Unit? m_pDestinationUnit;
    [NonSerialized] public int m_iNodeId;
    [NonSerialized] public bool m_bFixAngle;
    [NonSerialized] public float m_fFinalAngleY, m_fFinalAngleX;
    [NonSerialized] public Quaternion m_vFinalXQuaternion = Quaternion.Identity;

    public override void OnAwake()
    {
        base.OnAwake();
        var role = m_pRole;
        if (role != null)
        {
            m_iNodeId = role.m_pCalculateActionList.Count;
            role.m_pCalculateActionList.Add(SetDestination);
        }
        m_bFixAngle = m_fAngleY == 0f && m_fAngleX == 0f && m_fShakeAngleY == 0f && m_fShakeAngleX == 0f;
    }

    public override void OnStart()
    {
        var random = BehaviorRandom.Shared;
        m_fRandomDurationTime = random.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        var unit = SelectUnit();
        if (unit != null) m_pDestinationUnit = unit;
        var role = m_pRole;
        if (role != null && m_iNodeId < role.m_pCalculateActionList.Count) role.m_pCalculateFocusPos = role.m_pCalculateActionList[m_iNodeId];
        if (!m_bFixAngle)
        {
            m_fFinalAngleY = m_fAngleY + random.Range(-m_fShakeAngleY, m_fShakeAngleY);
            m_fFinalAngleX = m_fAngleX + random.Range(-m_fShakeAngleX, m_fShakeAngleX);
            m_vFinalXQuaternion = MathQ.AngleAxis(m_fFinalAngleX, StaticInfo.m_vUp);
        }
    }

    public override TreeStatus OnUpdate() => m_fDurationTime > GameManager.m_fTime ? TreeStatus.Running : m_eResult;

    public virtual Unit? SelectUnit() => null;

    // Aims whatever the result says.
    public virtual void SetDestination()
    {
        var target = m_pDestinationUnit;
        var role = m_pRole;
        if (target == null || role == null) return;
        var point = Turned(role, target.LocalPosCache) + role.ForwardCache;
        point.Y += m_eFocusPart != EFocusPart.Head ? target.m_fFocusOffset * HipFactor
            : target.m_fFocusOffset * (target.m_bIsCrouch ? HeadCrouchFactor : 1f);
        role.m_vAIFocusPos = point;
    }

    /// <summary>The target, or the target turned around the role by the drawn yaw, then by the drawn pitch about the role's left.</summary>
    protected Vector3 Turned(Role role, Vector3 target)
    {
        if (m_bFixAngle) return target;
        var self = role.LocalPosCache;
        var left = Vector3.Transform(StaticInfo.m_vLeft, role.LocalQuaternionCache);
        var q = MathQ.AngleAxis(m_fFinalAngleY, left) * m_vFinalXQuaternion;
        return self + Vector3.Transform(target - self, q);
    }

    /// <summary>Ends the running phase: the next tick reports Failure.</summary>
    public void Failure()
    {
        m_eResult = TreeStatus.Failure;
        m_fDurationTime = 0f;
    }
}

/// <summary>Aims at a target that stands still: its last cached place, without the forward step; SelfHead takes the role's own height.</summary>
public class FocusQuiet : FocusAction
{
    public override void SetDestination()
    {
        var target = m_pDestinationUnit;
        var role = m_pRole;
        if (target == null || role == null) return;
        var point = Turned(role, target.m_vLocalPosCache);
        point.Y += m_eFocusPart == EFocusPart.SelfHead ? role.m_fFocusOffset * (role.m_bIsCrouch ? HeadCrouchFactor : 1f) : target.m_fFocusOffset;
        role.m_vAIFocusPos = point;
    }
}
