using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Physics or navigation, crouching, climbing, the joystick's way in and what the character drives.</summary>
public partial class Character
{
    /// <summary>Physics mode (solid capsule, dynamic body) or navigation mode (trigger capsule, kinematic body).</summary>
    public void CharacterControllerEnable(bool on)
    {
        IsTriggerCapsuleCollider = !on;
        IsKinematicCharacterController = !on;
    }

    /// <summary>
    /// Physics mode while in the air and seen, right by the camera (rivals and the player), jumping, for id 0
    /// and while something asked for it; otherwise whenever the ragdoll is out.
    /// </summary>
    public bool IsChoseCharacterController()
    {
        if (!m_bIsGrounded && m_bIsVisable) return true;
        if (m_fCameraSqrDistance < 9f && (m_eTeam == ETeam.TeamB || IsLocalPlayer())) return true;
        if (m_bIsJump || m_iId == 0) return true;
        if (!m_pActiveCharacterControllerClock.IsDue()) return true;
        return m_bActiveRagdollRigGO;
    }

    /// <summary>Crouching halves the agent and the capsule and lowers the capsule's centre with them.</summary>
    public bool Crouch
    {
        get => m_bIsCrouch;
        set
        {
            if (value == m_bIsCrouch) return;
            m_bIsCrouch = value;
            float h = m_pInitialData != null ? m_pInitialData.Height : 1.8f;
            float height = value ? h * 0.5f : h;
            if (m_pNavMeshAgent != null) m_pNavMeshAgent.height = height;
            if (m_pCapsuleCollider != null)
            {
                m_pCapsuleCollider.height = height;
                m_pCapsuleCollider.center = new Vector3(0f, value ? h * 0.25f : h * 0.5f, 0f);
            }
        }
    }

    /// <summary>
    /// One climbing step toward the destination: up and sideways only, at most 0.3 of the top speed. Seen
    /// climbers move by physics, unseen ones by their agent.
    /// </summary>
    public virtual void Climb(Vector3 destination)
    {
        if (!m_pLoseControlClock.IsDue()) return;
        var agent = m_pNavMeshAgent;
        if (m_bIsAi && Vector3.DistanceSquared(destination, m_vLastNavDestination) >= 1e-10f)
        {
            m_vLastNavDestination = destination;
            IsStoppedNavMeshAgent = false;
            if (agent != null && agent.isOnNavMesh) agent.SetDestination(destination);
        }
        var here = LocalPosCache;
        var offset = destination - here;
        float x = offset.X, y = offset.Y;
        float sqr = offset.LengthSquared();
        if (sqr > 1f)
        {
            float length = MathF.Sqrt(sqr);
            if (length < 0.00001f) x = y = 0f;
            else
            {
                x /= length;
                y /= length;
            }
        }
        var data = m_pCurrentData;
        float acceleration = m_pInitialData != null ? m_pInitialData.m_fAcceleration : 0f;
        float cap = MaxSpeed() * 0.3f;
        data.m_fSpeed += acceleration * GameManager.m_fDeltaTime;
        if (data.m_fSpeed > cap) data.m_fSpeed = cap;
        float speed = data.m_fSpeed;
        m_vVelocity = new Vector3(x * speed, y * speed, 0f);
        if (m_bIsVisable)
        {
            UpdatePositionNavMeshAgent = false;
            IsTriggerCapsuleCollider = false;
            IsKinematicCharacterController = false;
            UpdateMovementAnimation(m_vVelocity);
            if (m_pCharacterController != null) m_pCharacterController.velocity = m_vVelocity;
            if (agent != null) agent.nextPosition = here;
        }
        else
        {
            IsTriggerCapsuleCollider = true;
            IsKinematicCharacterController = true;
            UpdatePositionNavMeshAgent = true;
            UpdateMovementAnimation(m_vVelocity);
            if (agent != null) agent.velocity = m_vVelocity;
        }
    }

    /// <summary>The joystick: climbing up the stick's up, steering what it drives, or walking where the stick points.</summary>
    public void OnLocomotion(Vector2 axis)
    {
        if (IsDie()) return;
        var v = new Vector3(axis.X, 0f, axis.Y);
        if (m_bIsClimb)
        {
            Climb(LocalPosCache + Vector3.Transform(new Vector3(axis.X, axis.Y, 0f), LocalQuaternionCache));
            return;
        }
        var drivable = m_pDrivable;
        if (drivable != null)
        {
            if (drivable is Unit unit) drivable.Move(unit.LocalPosCache + Vector3.Transform(v, unit.LocalQuaternionCache));
            return;
        }
        Move(LocalPosCache + Vector3.Transform(v, LocalQuaternionCache));
    }

    /// <summary>The body that actually moves: this one, a ridden animal, or none inside anything else.</summary>
    public Character? GetDrivableOrSelf()
    {
        var drivable = m_pDrivable;
        if (drivable == null) return this;
        return drivable as Animal;
    }

    /// <summary>A teleport of what moves: the character, its ridden animal or its vehicle. Seats and mounted weapons stay.</summary>
    public void DrivableOrSelfSetPos(Vector3 position)
    {
        var drivable = m_pDrivable;
        if (drivable == null)
        {
            Teleport(m_pNavMeshAgent, m_pTransform != null ? m_pTransform : transform, position);
            m_iLocalPosFrameCount = Stale;
        }
        else if (drivable is Animal animal)
        {
            Teleport(animal.m_pNavMeshAgent, animal.m_pTransform != null ? animal.m_pTransform : animal.transform, position);
            animal.m_iLocalPosFrameCount = Stale;
        }
        else if (drivable is Vehicle vehicle)
        {
            Teleport(vehicle.m_pNavMeshAgent, vehicle.m_pTransform != null ? vehicle.m_pTransform : vehicle.transform, position);
            vehicle.m_iLocalPosFrameCount = Stale;
        }
    }

    static void Teleport(NavMeshAgent? agent, Transform target, Vector3 position)
    {
        if (agent != null) agent.Warp(position);
        target.localPosition = position;
    }
}
