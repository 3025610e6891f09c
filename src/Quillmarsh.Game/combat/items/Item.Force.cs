using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The motion of a complex attack: the owner loses control for a while, then its body is pushed by the record's
/// forces one after another, each after its delay; and where the attack's hit test starts and how big it is.
/// Times run faster or slower with the owner's animation speed.
/// </summary>
public partial class Item
{
    const float ZeroSqr = 1e-10f;

    /// <summary>At the start of a charged attack.</summary>
    public void ComplexParamMotion()
    {
        var param = m_pComplexParam;
        var owner = m_pOwner;
        if (param == null || owner == null) return;
        float speed = owner.m_pTemporaryAnimationSpeedClock.Value();
        if (param.m_fLoseControlTime != 0f)
        {
            owner.m_pLoseControlClock.Begin(param.m_fLoseControlTime / speed);
            owner.StopForAttack();
        }
        var forces = param.m_pForceParamList;
        if (forces == null || forces.Count == 0) return;
        m_iForceParamIndex = 0;
        owner.m_pActiveCharacterControllerClock.Begin(param.ActiveCharacterControllerTime);
        // solid and dynamic: pushed along, it still stands on the ground and meets other bodies
        owner.CharacterControllerEnable(true);
        StartForceParam(forces[0], param, owner);
    }

    void StartForceParam(ForceParam force, ComplexParam param, Character owner)
    {
        float scale = 1f / owner.m_pTemporaryAnimationSpeedClock.Value();
        m_eForceType = force.m_eForceType;
        m_pDelayClock.Begin(scale * force.m_fDelay);
        if (m_eForceType != EForceType.None) m_pForceEndClock.Begin(scale * (force.m_fDelay + param.m_fLoseControlTime));
    }

    /// <summary>Each frame, from the weapons that push their owner.</summary>
    public void UpdateComplexForce()
    {
        var param = m_pComplexParam;
        var forces = param != null ? param.m_pForceParamList : null;
        if (param == null || forces == null || m_iForceParamIndex < 0 || m_iForceParamIndex >= forces.Count) return;
        var force = forces[m_iForceParamIndex];
        if (m_eForceType == EForceType.None)
        {
            if (!m_pDelayClock.CheckDue()) return;
            ApplyForceImpulse(force);
            NextForceParam();
            return;
        }
        if (!m_pDelayClock.IsDue()) return;
        if (!m_pForceEndClock.IsDue())
        {
            if (m_eForceType == EForceType.Velocity) ApplyForceVelocity(force);
            else ApplyForceAcceleration(force);
        }
        if (m_pForceEndClock.CheckDue()) NextForceParam();
    }

    void ApplyForceImpulse(ForceParam force)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        var body = owner.m_pCharacterController;
        if (body == null) return;
        if (Vector3.DistanceSquared(force.m_vForceDir, StaticInfo.InvalidPos) < ZeroSqr) body.velocity = Vector3.Zero;
        else body.AddForce(Vector3.Transform(force.m_vForceDir, owner.LocalQuaternionCache));
    }

    void ApplyForceVelocity(ForceParam force)
    {
        var owner = m_pOwner;
        if (owner == null || owner.m_pCharacterController == null) return;
        owner.m_pCharacterController.velocity = Vector3.Transform(force.m_vForceDir, owner.LocalQuaternionCache) * GameManager.m_fDeltaTime;
    }

    void ApplyForceAcceleration(ForceParam force)
    {
        var owner = m_pOwner;
        if (owner == null || owner.m_pCharacterController == null) return;
        owner.m_pCharacterController.AddForce(Vector3.Transform(force.m_vForceDir, owner.LocalQuaternionCache) * GameManager.m_fDeltaTime);
    }

    // Past the last record the sequence rests on it with no force.
    void NextForceParam()
    {
        var param = m_pComplexParam;
        var forces = param != null ? param.m_pForceParamList : null;
        var owner = m_pOwner;
        if (param == null || forces == null || owner == null || m_iForceParamIndex + 1 >= forces.Count)
        {
            m_eForceType = EForceType.None;
            if (forces != null && forces.Count > 0) m_iForceParamIndex = forces.Count - 1;
            m_pDelayClock.Reset();
            m_pForceEndClock.Reset();
            return;
        }
        m_iForceParamIndex++;
        StartForceParam(forces[m_iForceParamIndex], param, owner);
    }

    /// <summary>At the start of a melee attack: the hit test's size and where it starts, by the record's body part.</summary>
    public void ComplexParamCastSize()
    {
        var param = m_pComplexParam;
        var owner = m_pOwner;
        if (param == null) return;
        m_vPhysicalSize = param.m_vPhysicalSize.LengthSquared() < ZeroSqr ? m_vDefaultPhysicalSize : param.m_vPhysicalSize;
        if (owner == null) return;
        var ik = owner.m_pFullBodyBipedIK;
        var references = ik != null ? ik.references : null;
        switch (param.m_eBodyPart)
        {
            case EBodyPart.None: m_pCastStart = m_pDefaultCastStart; break;
            case EBodyPart.RightHand: m_pCastStart = owner.m_pRightHand; break;
            case EBodyPart.LeftHand: m_pCastStart = owner.m_pLeftHand; break;
            case EBodyPart.RightFoot: m_pCastStart = references != null ? references.rightFoot : null; break;
            case EBodyPart.Head: m_pCastStart = references != null ? references.head : null; break;
            case EBodyPart.LeftFoot:
            case EBodyPart.RightFootLeftFoot: m_pCastStart = references != null ? references.leftFoot : null; break;
            case EBodyPart.LeftItem:
            case EBodyPart.LeftDualItem: break;
            case EBodyPart.RightHandLeftHand:
                AddCastStart(owner.m_pRightHand);
                AddCastStart(owner.m_pLeftHand);
                break;
            case EBodyPart.RightHandLeftHandHead:
                AddCastStart(references != null ? references.head : null);
                AddCastStart(owner.m_pRightHand);
                AddCastStart(owner.m_pLeftHand);
                break;
            case EBodyPart.Mouth: AddCastStart(owner.m_pMouthSlot); break;
            // Bodies carry no tail or extra strike slot yet: nothing to add.
            case EBodyPart.Tail:
            case EBodyPart.Other: break;
            default: m_pCastStart = owner.m_pHip; break;
        }
    }

    void AddCastStart(Transform? start)
    {
        if (start != null) m_pCastStartList.Add(start);
    }
}
