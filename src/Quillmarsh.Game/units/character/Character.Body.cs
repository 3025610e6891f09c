/*
 * Keeps a copy of the engine switches beside their components, so a setter asked for the value it
 * already holds returns without touching the engine. VisibilityCheck decides what the camera gets
 * to see and works the mesh and the low-detail model through those setters, while SetModelVisible
 * ties the mesh to the ragdoll and to a hold clock that pauses further checks. GroundCheck keeps
 * the grounded flag that IsChoseCharacterController reads, and calls OnReGrounded when a fall
 * ends. The per-frame Update of a living character calls both checks, each on its own frame slot.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The body's switches as the life cycle, hits and animation use them: mesh and low-detail model, physics and
/// navigation mirrors, the visibility test, the ground test and the speed limit.
/// </summary>
public partial class Character
{
    /// <summary>
    /// Squared, so it compares with DistanceSquared without a root: 200 stands for a distance of
    /// about 14.1.
    /// </summary>
    public const float NearVisibleSqrDistance = 200f;

    /// <summary>
    /// The copy changes even when there is no renderer. Code that writes the component directly
    /// leaves the copy behind, and a later request can then be dropped as equal.
    /// </summary>
    public bool EnabledSkinnedMeshRenderer
    {
        set
        {
            if (value == m_bEnabledSkinnedMeshRenderer) return;
            m_bEnabledSkinnedMeshRenderer = value;
            if (m_pSkinnedMeshRenderer != null) m_pSkinnedMeshRenderer.enabled = value;
        }
    }

    public bool ActiveModelLod
    {
        set
        {
            if (value == m_bActiveModelLod) return;
            m_bActiveModelLod = value;
            if (m_pModelLod != null) m_pModelLod.SetActive(value);
        }
    }

    /// <summary>Showing restarts the visible hold; hiding ends any ragdoll.</summary>
    public virtual void SetModelVisible(bool visible)
    {
        // Until this clock is due, VisibilityCheck returns early, so a body at the edge of the
        // view is not hidden and shown again on successive checks.
        if (visible) m_pVisibleHoldClock.Begin(7f);
        else UseRagdoll(false);
        EnabledSkinnedMeshRenderer = visible;
    }

    /// <summary>
    /// The stealth state. The body's own material is taken once and kept, so the shaders swap on it and a
    /// hidden body gets it back; the other teams stop or start seeing the character.
    /// </summary>
    public EStealthState StealthState
    {
        get => m_eStealthState;
        set
        {
            var previous = m_eStealthState;
            if (value == previous) return;
            var mesh = m_pSkinnedMeshRenderer;
            if (m_pBodyMaterial == null && mesh != null) m_pBodyMaterial = mesh.material;
            var match = Match.Instance;
            Stealth.LoadShaders();
            switch (value)
            {
                case EStealthState.Disappear:
                    // Ends the hold, which would otherwise keep VisibilityCheck from reaching its
                    // Disappear branch.
                    m_pVisibleHoldClock.EndNow();
                    if (match != null) match.InvisibleAddToOtherTeam(this);
                    break;
                case EStealthState.Translucent:
                    if (previous == EStealthState.Disappear && mesh != null && m_pBodyMaterial != null) mesh.material = m_pBodyMaterial;
                    if (m_pBodyMaterial != null && Stealth.m_pTranslucentShader != null) m_pBodyMaterial.shader = Stealth.m_pTranslucentShader;
                    if (match != null) match.InvisibleAddToOtherTeam(this);
                    break;
                default:
                    if (previous != EStealthState.Translucent && mesh != null && m_pBodyMaterial != null) mesh.material = m_pBodyMaterial;
                    if (m_pBodyMaterial != null && Stealth.m_pCharacterShader != null) m_pBodyMaterial.shader = Stealth.m_pCharacterShader;
                    if (match != null) match.InvisibleRemoveFromOtherTeam(this);
                    break;
            }
            // Written last, so the match calls above still see the previous state through the
            // getter.
            m_eStealthState = value;
        }
    }

    /// <summary>Whether the camera sees the body: near bodies always, far ones inside the view, in line of sight and not too far.</summary>
    public void VisibilityCheck()
    {
        if (IsLocalPlayer())
        {
            m_bIsVisable = true;
            return;
        }
        var camera = CameraManager.PosCache;
        var hip = OffsetHipPos();
        // Measured before the hold can return, because IsChoseCharacterController reads this
        // distance and needs it fresh while the body is held visible too.
        m_fCameraSqrDistance = Vector3.DistanceSquared(camera, hip);
        if (!m_pVisibleHoldClock.IsDue()) return;
        if (m_eStealthState == EStealthState.Disappear)
        {
            HideFromCamera();
            return;
        }
        if (m_pDrivable != null && m_pDrivable.OwnerIsHidden())
        {
            // Only the flag drops here; the mesh and the low-detail model keep their state.
            m_bIsVisable = false;
            return;
        }
        if (m_fCameraSqrDistance >= NearVisibleSqrDistance)
        {
            var forward = CameraManager.ForwardCache;
            var toHip = hip - camera;
            float lengths = forward.Length() * toHip.Length();
            // Angle in degrees between the view direction and the hip. A forward of (0,0,1) and an
            // offset of (10,0,10) give 10 / 14.14 = 0.707, so 45. The length test avoids dividing
            // by zero, and the clamp keeps rounding from pushing Acos outside its range into NaN.
            float angle = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(forward, toHip) / lengths, -1f, 1f)) * Mathf.Rad2Deg;
            // The angle is taken from the centre of the view, so FOV works as the limit to either
            // side. The sight line goes to the head, so low cover that hides only the hip does not
            // hide the body.
            if (angle > StaticInfo.FOV || Physics.Linecast(camera, OffsetHeadPos(), StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore))
            {
                HideFromCamera();
                return;
            }
            if (m_fCameraSqrDistance > StaticInfo.FarLODSqrDistance)
            {
                m_bIsVisable = false;
                if (IsDie())
                {
                    // A dead body keeps its mesh at any distance. It is switched directly because
                    // SetModelVisible(false) would end the ragdoll it may be lying in.
                    EnabledSkinnedMeshRenderer = true;
                    if (m_pModelLod != null) ActiveModelLod = false;
                }
                else
                {
                    SetModelVisible(false);
                    if (m_pModelLod != null) ActiveModelLod = true;
                }
                return;
            }
        }
        m_bIsVisable = true;
        // A dead body gets its mesh without restarting the hold; a living one restarts it each
        // time a check finds it visible.
        if (IsDie()) EnabledSkinnedMeshRenderer = true;
        else SetModelVisible(true);
        if (m_pModelLod != null) ActiveModelLod = false;
    }

    void HideFromCamera()
    {
        m_bIsVisable = false;
        SetModelVisible(false);
        if (m_pModelLod != null) ActiveModelLod = false;
    }

    public Vector3 OffsetHipPos()
    {
        var p = LocalPosCache;
        // The hip height ignores crouching. With a focus offset of 1.6 the hip is at 0.88, and the
        // head below at 1.6 standing or 1.04 crouched.
        m_vTempVector3 = new Vector3(p.X, p.Y + 0.55f * m_fFocusOffset, p.Z);
        return m_vTempVector3;
    }

    public Vector3 OffsetHeadPos()
    {
        var p = LocalPosCache;
        m_vTempVector3 = new Vector3(p.X, p.Y + (m_bIsCrouch ? 0.65f : 1f) * m_fFocusOffset, p.Z);
        return m_vTempVector3;
    }

    public bool IsTriggerCapsuleCollider
    {
        set
        {
            if (value == m_bIsTriggerCapsuleCollider) return;
            m_bIsTriggerCapsuleCollider = value;
            if (m_pCapsuleCollider != null) m_pCapsuleCollider.isTrigger = value;
        }
    }

    public bool IsKinematicCharacterController
    {
        set
        {
            if (value == m_bIsKinematicCharacterController) return;
            m_bIsKinematicCharacterController = value;
            if (m_pCharacterController != null) m_pCharacterController.isKinematic = value;
        }
    }

    public bool UpdatePositionNavMeshAgent
    {
        set
        {
            if (value == m_bUpdatePositionNavMeshAgent) return;
            m_bUpdatePositionNavMeshAgent = value;
            if (m_pNavMeshAgent != null) m_pNavMeshAgent.updatePosition = value;
        }
    }

    /// <summary>Applied only to an enabled agent on the mesh; the mirror then takes the agent's own state.</summary>
    public bool IsStoppedNavMeshAgent
    {
        set
        {
            var agent = m_pNavMeshAgent;
            // A request that cannot be applied yet leaves the copy unchanged, so the same request
            // can be made again once the agent is on the mesh.
            if (value == m_bIsStoppedNavMeshAgent || !m_bEnabledNavMeshAgent || agent == null || !agent.isOnNavMesh) return;
            agent.isStopped = value;
            m_bIsStoppedNavMeshAgent = agent.isStopped;
        }
    }

    public bool EnabledNavMeshAgent
    {
        set
        {
            if (value == m_bEnabledNavMeshAgent) return;
            m_bEnabledNavMeshAgent = value;
            // Cleared on both switching on and off, so a stop requested after the agent is enabled
            // again is not dropped as already in force.
            m_bIsStoppedNavMeshAgent = false;
            if (m_pNavMeshAgent != null) m_pNavMeshAgent.enabled = value;
        }
    }

    /// <summary>The definition's speed with the bonuses, rivals' adjustment for team B; never below 0.01.</summary>
    public virtual float MaxSpeed()
    {
        float speed = (m_pInitialData != null ? m_pInitialData.m_fSpeed : 0f) + m_fAdditionalSpeed + m_fTemporarySpeed;
        if (m_eTeam == ETeam.TeamB) speed += StaticInfo.RivalSpeedAdjustment;
        // Replaces only a negative sum: 3 with a bonus of -5 gives 0.01, while a sum of exactly 0
        // is returned as it is.
        return speed < 0f ? 0.01f : speed;
    }

    /// <summary>Every third frame on its slot: a short ray down finds the ground, its slope and a landing.</summary>
    public virtual void GroundCheck()
    {
        if (GameManager.m_iTimeframeCountRemainder3 != m_iGroundStateTickOffset) return;
        var origin = LocalPosCache + new Vector3(0f, 0.18f, 0f);
        // The ray starts 0.18 above the feet and is 1 long, so ground down to 0.82 below them
        // still counts.
        if (Physics.Raycast(origin, -Vector3.UnitY, out var hit, 1f, StaticInfo.GroundWholeBodyObstaclePropLadderLayerMask, QueryTriggerInteraction.Ignore))
        {
            float d = Vector3.Dot(hit.normal, Vector3.UnitY);
            // For a unit normal the dot is the cosine of the slope, and 0.97 is about 14 degrees:
            // a 10 degree slope (0.985) counts as flat, a 20 degree one (0.94) as a slope.
            m_bOnSlope = !(d > 0.97f);
            m_fGroundUpDot = d;
            // A landing needs an earlier miss, which arms m_bOnReGrounded in the other branch. The
            // grounded flag is raised only after the call, so an override still sees it false.
            if (!m_bIsGrounded && m_bOnReGrounded)
            {
                m_bOnReGrounded = false;
                OnReGrounded();
            }
            m_bIsGrounded = true;
        }
        else
        {
            m_bOnSlope = false;
            m_fGroundUpDot = 1f;
            m_bIsGrounded = false;
            m_bOnReGrounded = true;
        }
    }

    public virtual void OnReGrounded()
    {
        m_bInJumpTrigger = false;
        // Physics may have carried the body away from its agent in the air; the warp brings the
        // agent to where it landed.
        if (m_pNavMeshAgent != null) m_pNavMeshAgent.Warp(LocalPosCache);
    }

    /// <summary>A role leaves what it drives before a force throws it.</summary>
    public void IfHaveDrivableExit()
    {
        // Any other kind of character stays in what it drives, since DriverExit is called for a
        // Role alone.
        if (m_pDrivable != null && this is Role role) m_pDrivable.DriverExit(role);
    }
}
