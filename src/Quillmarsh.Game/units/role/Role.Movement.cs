/*
 * Turns a world point into one frame of motion. Move finds a direction, straight for a player role
 * and through AIMoveDirection for an AI one, then raises m_fSpeed up to a cap and settles m_bRun.
 * Only after that may RotateHandle, CalculateSpeed and CalculateCharacterPos run, since they read
 * the facing, speed and velocity it leaves in fields. CalculateCharacterPos lets either the
 * navigation agent or the rigid body carry the role. The stop methods zero the same m_fSpeed, so
 * the next move accelerates from rest.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// One movement step per frame toward a world point: direction, capped speed and facing, then the rigid
/// body near the camera and the navigation agent elsewhere. Also the turning rule, the stops and footsteps.
/// </summary>
public partial class Role
{
    // Navigation areas of the links the meshes carry: 28 walks, 29 and 31 are jumps.
    public const int WalkLinkArea = 28, JumpLinkArea = 29, HighJumpLinkArea = 31;
    public const float NoPathFallbackSeconds = 5f;
    /// <summary>
    /// About 18 degrees off the facing for a full-length move. A shorter move lowers the dot
    /// product, so one of length 0.9 straight ahead does not run.
    /// </summary>
    public const float RunFacingDot = 0.95f;
    public const float CrouchSpeedFactor = 0.7f, AimSpeedFactor = 0.7f, ReloadSpeedFactor = 0.9f, RunSpeedFactor = 1.3f;
    public const float FootstepInterval = 0.35f;

    public override void Move(Vector3 target)
    {
        if (!m_pLoseControlClock.IsDue()) return;
        m_vMoveStartForward = ForwardCache;
        var position = LocalPosCache;
        var offset = target - position;
        Vector3 move;
        if (!m_bIsAi)
        {
            var cameras = CameraManager.Instance;
            if (cameras != null && cameras.m_pTransform != null) m_vToWardDir = cameras.m_pTransform.forward;
            move = offset;
        }
        else
        {
            move = AIMoveDirection(target, offset);
            // An AI role looks at its focus point, not where it walks. A focus on its own position
            // gives a zero facing: the dot product is then 0 and RotateHandle keeps the old
            // direction.
            var focus = m_vAIFocusPos - position;
            float length = focus.Length();
            m_vToWardDir = length < 1e-5f ? Vector3.Zero : focus / length;
        }

        float sqr = move.LengthSquared();
        // Only longer vectors are cut to length 1. A shorter one scales the speed, so a player
        // role 0.5 from its target moves at half speed.
        if (sqr > 1f)
        {
            float length = MathF.Sqrt(sqr);
            move = length <= 1e-5f ? Vector3.Zero : move / length;
        }

        var data = m_pCurrentData;
        data.m_fSpeed += (m_pInitialData != null ? m_pInitialData.m_fAcceleration : 0f) * GameManager.m_fDeltaTime;
        float facing = Vector3.Dot(move, m_vToWardDir);
        float cap = SpeedCapFactor(facing, m_pAcitveItem != null) * MaxSpeed();
        if (m_bOnSlope) cap *= m_fGroundUpDot;
        // Running needs the speed to have passed the cap; while the role still accelerates m_bRun
        // is false. The run factor is multiplied in by CalculateSpeed and not stored, so a running
        // role goes 1.3 times past the cap.
        if (cap < data.m_fSpeed)
        {
            data.m_fSpeed = cap;
            m_bRun = facing > RunFacingDot && !m_bPressA && m_bIsGrounded && m_bStaminaUsable && !m_bIsCrouch && !m_bAim
                && m_eChargeState == EChargeState.End && m_pRunForbidClock.IsDue()
                && (m_pAcitveItem == null || m_pAcitveItem.m_pCurrentData.m_fReloadTime <= 0f);
        }
        else m_bRun = false;

        RotateHandle();
        float speed = CalculateSpeed();
        // Y is left out so that falling and jumping keep their vertical speed.
        m_vVelocity.X = move.X * speed;
        m_vVelocity.Z = move.Z * speed;
        CalculateCharacterPos();
        FootStepSoundHandle();
    }

    /// <summary>
    /// The share of the top speed allowed for a move whose direction has dot product <paramref name="facing"/>
    /// with the facing: 0.6 forward and sideways, down to 0.25 straight backwards with an item; 0.65 without.
    /// </summary>
    public static float SpeedCapFactor(float facing, bool hasItem)
    {
        if (!hasItem) return 0.65f;
        // Facing 1 gives 1.25 and sideways gives 0.75, both held at 0.6; -0.5 gives 0.5 and -1
        // gives 0.25. The slowdown begins below -0.3, once the role moves partly backwards.
        return Math.Clamp((facing + 1.5f) * 0.5f, 0.25f, 0.6f);
    }

    /// <summary>The horizontal direction an AI role moves in this frame; re-targets the agent on the role's slot.</summary>
    Vector3 AIMoveDirection(Vector3 target, Vector3 offset)
    {
        var agent = m_pNavMeshAgent;
        // A new path is requested only if the target moved and the frame matches the role's slot,
        // which spreads the path searches over frames. Until then the role follows its old path.
        if (Vector3.DistanceSquared(target, m_vLastNavDestination) >= 1e-10f && m_iRoleMoveTickOffset == GameManager.m_iTimeframeCountRemainder5)
        {
            m_vLastNavDestination = target;
            IsStoppedNavMeshAgent = false;
            if (agent != null && agent.isOnNavMesh) agent.SetDestination(target);
        }
        if (agent == null) return new Vector3(offset.X, 0f, offset.Z);

        Vector3 direction;
        if (agent.isOnOffMeshLink)
        {
            var link = agent.currentOffMeshLinkData;
            if (link.area == WalkLinkArea) direction = agent.desiredVelocity;
            else if (link.offMeshLink != null && link.area != HighJumpLinkArea && link.area != JumpLinkArea && link.startPos.Y - link.endPos.Y > 1f)
                direction = agent.desiredVelocity;
            else if (m_bIsVisable)
            {
                // A visible role takes this link by a jump of its body: the link is completed at
                // once, the clock that CalculateCharacterPos also begins for a jump is started,
                // and the role heads the way it faced when the step began.
                m_bInJumpTrigger = true;
                m_pActiveCharacterControllerClock.Begin(StaticInfo.JumpActiveCharacterControllerTime);
                agent.CompleteOffMeshLink();
                direction = m_vMoveStartForward;
            }
            else direction = agent.desiredVelocity;
        }
        else if (agent.pathPending || !agent.hasPath)
        {
            // Without a path the last direction is held. After five seconds in a row the straight
            // offset replaces it from the next frame, and the 0.1 added to the remembered
            // destination makes it differ from the target, so the next slot asks for a path again
            // even if the target stands still.
            direction = m_vLastDesiredDir;
            if (m_fNoPathTime < NoPathFallbackSeconds) m_fNoPathTime += GameManager.m_fDeltaTime;
            else
            {
                m_vLastDesiredDir = offset;
                m_fNoPathTime = 0f;
                m_vLastNavDestination.Y += 0.1f;
            }
        }
        else
        {
            direction = agent.desiredVelocity;
            m_vLastDesiredDir = direction;
            m_fNoPathTime = 0f;
        }
        return new Vector3(direction.X, 0f, direction.Z);
    }

    /// <summary>
    /// The factors multiply: speed 3, crouched and aiming, gives 3 * 0.7 * 0.7 = 1.47. m_fSpeed
    /// itself stays unchanged, so leaving a state restores the speed at once.
    /// </summary>
    public virtual float CalculateSpeed()
    {
        float speed = m_pCurrentData.m_fSpeed;
        if (m_bIsCrouch) speed *= CrouchSpeedFactor;
        if (m_bAim) speed *= AimSpeedFactor;
        if (m_pAcitveItem != null && m_pAcitveItem.m_pCurrentData.m_fReloadTime > 0f) speed *= ReloadSpeedFactor;
        if (m_bRun) speed *= RunSpeedFactor;
        return speed;
    }

    /// <summary>One turning step toward the facing; within one and a half steps it snaps.</summary>
    public virtual void RotateHandle()
    {
        m_vToWardDir.Y = 0f;
        if (m_bIsClimb || m_vToWardDir.LengthSquared() < 1e-10f) return;
        var forward = ForwardCache;
        float angle = AngleDegrees(forward, m_vToWardDir);
        float step = (m_pInitialData != null ? m_pInitialData.m_fAngleSpeed : 0f) * GameManager.m_fDeltaTime;
        // A partial step is taken only for angles of at least 1.5 steps, so it cannot overshoot
        // and swing back. At 360 degrees per second and 0.02 s a step is 7.2, and angles under
        // 10.8 snap.
        if (angle < 1.5f * step)
        {
            if (IsLocalPlayer()) ForwardCache = m_vToWardDir;
            else LocalQuaternionCache = MathQ.LookRotation(m_vToWardDir);
            return;
        }
        // The sign of the cross product's Y: facing +Z with the goal at +X gives 1, a positive
        // turn about Y. Exactly opposite directions give 0, which counts as positive, so an
        // about-turn still has a side.
        float sign = forward.Z * m_vToWardDir.X - forward.X * m_vToWardDir.Z >= 0f ? 1f : -1f;
        LocalQuaternionCache = LocalQuaternionCache * Quaternion.CreateFromAxisAngle(Vector3.UnitY, sign * step * Mathf.Deg2Rad);
    }

    /// <summary>Degrees between two directions; 0 when either is (nearly) zero.</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        // Rounding can carry parallel directions just past 1, where Acos returns NaN; the clamp
        // prevents that.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public virtual void CalculateCharacterPos()
    {
        var agent = m_pNavMeshAgent;
        if (!IsChoseCharacterController())
        {
            CharacterControllerEnable(false);
            UpdatePositionNavMeshAgent = true;
            if (agent != null)
            {
                // The velocity is read before it is overwritten, so the animation shows the motion
                // the agent had, not the one requested now.
                if (m_bIsVisable) UpdateMovementAnimation(agent.velocity);
                agent.velocity = m_vVelocity;
            }
            return;
        }
        UpdatePositionNavMeshAgent = false;
        CharacterControllerEnable(true);
        var body = m_pCharacterController;
        if (m_bIsJump && m_bIsGrounded && m_pJumpClock.IsDue())
        {
            m_pActiveCharacterControllerClock.Begin(StaticInfo.JumpActiveCharacterControllerTime);
            m_bIsJump = m_bInJumpTrigger = m_bIsGrounded = false;
            m_pJumpClock.Begin();
            if (body != null) body.AddForce(new Vector3(0f, m_pCurrentData.m_fJumpForce, 0f));
        }
        var v = body != null ? body.velocity : Vector3.Zero;
        UpdateMovementAnimation(v);
        m_vVelocity.Y = v.Y;
        if (body != null) body.velocity = new Vector3(m_vVelocity.X, v.Y, m_vVelocity.Z);
        // With its position updates off, the agent has to be told where the body went, or its path
        // would run from a stale place.
        if (agent != null) agent.nextPosition = LocalPosCache;
    }

    public override void StopMove()
    {
        if (!CanStop()) return;
        m_pCurrentData.m_fSpeed = 0f;
        m_vAIDestination = LocalPosCache;
        IsStoppedNavMeshAgent = true;
        // The invalid position makes the next Move count as a new target, even to the same point,
        // so AIMoveDirection asks for a path and lifts the stop.
        m_vLastNavDestination = StaticInfo.InvalidPos;
        if (m_bIsVisable && m_pAnimator != null)
        {
            m_pAnimator.SetFloat(StaticInfo.MovementX, 0f, 0.1f, GameManager.m_fDeltaTime);
            m_pAnimator.SetFloat(StaticInfo.MovementZ, 0f, 0.1f, GameManager.m_fDeltaTime);
        }
    }

    /// <summary>
    /// Holds the body kinematic as well. The remembered destination is kept, unlike in StopMove, so
    /// AIMoveDirection lifts the stop only when the target changes.
    /// </summary>
    public override void StopForAttack()
    {
        if (!CanStop()) return;
        m_pCurrentData.m_fSpeed = 0f;
        IsKinematicCharacterController = true;
        IsStoppedNavMeshAgent = true;
    }

    public override void StopForInteractive()
    {
        if (!CanStop()) return;
        m_pCurrentData.m_fSpeed = 0f;
        IsStoppedNavMeshAgent = true;
        if (m_bIsVisable && m_pAnimator != null)
        {
            m_pAnimator.SetFloat(StaticInfo.MovementX, 0f);
            m_pAnimator.SetFloat(StaticInfo.MovementZ, 0f);
        }
        CharacterControllerEnable(false);
    }

    bool CanStop()
    {
        var match = Match.Instance;
        return !IsDie() && match != null && match.m_eMatchState == EMatchState.Start;
    }

    public void FootStepSoundHandle()
    {
        if (m_bAnimal) return;
        if (m_fCameraSqrDistance >= 100f || !m_bIsGrounded || m_bIsCrouch)
        {
            // 1 is already past the interval, so the first step after landing, rising from a
            // crouch or coming near sounds at once. Standing still resets to 0 instead and makes
            // the first step wait.
            m_fFootstepSoundTime = 1f;
            return;
        }
        if (m_fMovementX == 0f && m_fMovementZ == 0f)
        {
            m_fFootstepSoundTime = 0f;
            return;
        }
        m_fFootstepSoundTime += FootstepRate(m_fMovementX, m_fMovementZ) * GameManager.m_fDeltaTime;
        if (m_fFootstepSoundTime <= FootstepInterval) return;
        m_fFootstepSoundTime = 0f;
        var clips = m_pFootStepAudioClipArray;
        if (clips.Length == 0 || m_pFootstepAudioSource == null) return;
        m_pFootstepAudioSource.PlayOneShot(clips[RandomSource.Range(0, clips.Length)]);
    }

    /// <summary>How fast the footstep clock runs for the animator's movement values: at most 1.1, tripled below 0.15.</summary>
    public static float FootstepRate(float movementX, float movementZ)
    {
        // A sum of 0.1 becomes 0.3, a step about every 1.2 s; 0.2 stays 0.2; 1.4 is held at 1.1, a
        // step about every 0.32 s.
        float rate = MathF.Abs(movementZ) + MathF.Abs(movementX);
        if (rate > 1.1f) return 1.1f;
        return rate < 0.15f ? rate * 3f : rate;
    }

    /// <summary>A lock on a dead target or one 20 m away or more lets go.</summary>
    public void LockHandle()
    {
        if (!m_bIsLock) return;
        var target = m_pLockCharacter;
        if (target == null || target.IsDie() || Vector3.DistanceSquared(target.LocalPosCache, LocalPosCache) >= 400f) SetLockCharacter = null;
    }
}
