using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The agent-following direction of the role kinds with their own movement: re-targets on the role's
/// frame slot, follows or jumps navigation links by their area, and falls back to the last direction
/// while no path is there, heading straight at the target after a while.
/// </summary>
public static class ChaseSteering
{
    public static Vector3 Direction(Role role, Vector3 target, Vector3 offset)
    {
        var agent = role.m_pNavMeshAgent;
        if (Vector3.DistanceSquared(target, role.m_vLastNavDestination) >= 1e-10f && role.m_iRoleMoveTickOffset == GameManager.m_iTimeframeCountRemainder5)
        {
            role.m_vLastNavDestination = target;
            role.IsStoppedNavMeshAgent = false;
            if (agent != null && agent.isOnNavMesh) agent.SetDestination(target);
        }
        if (agent == null) return new Vector3(offset.X, 0f, offset.Z);

        Vector3 direction;
        if (agent.isOnOffMeshLink)
        {
            var link = agent.currentOffMeshLinkData;
            if (link.area == Role.WalkLinkArea) direction = agent.desiredVelocity;
            else if (link.area != Role.HighJumpLinkArea && link.area != Role.JumpLinkArea && link.startPos.Y - link.endPos.Y > 1f)
                direction = agent.desiredVelocity;
            else if (role.m_bIsVisable)
            {
                role.m_bInJumpTrigger = true;
                role.m_pActiveCharacterControllerClock.Begin(StaticInfo.JumpActiveCharacterControllerTime);
                agent.CompleteOffMeshLink();
                direction = role.ForwardCache;
            }
            else direction = agent.desiredVelocity;
        }
        else if (agent.pathPending || !agent.hasPath)
        {
            direction = role.m_vLastDesiredDir;
            role.m_fNoPathTime += GameManager.m_fDeltaTime;
            if (role.m_fNoPathTime >= Role.NoPathFallbackSeconds)
            {
                role.m_vLastDesiredDir = offset;
                role.m_fNoPathTime = 0f;
                // A changed destination makes the next frame slot ask again.
                role.m_vLastNavDestination.Y += 0.1f;
            }
        }
        else
        {
            direction = agent.desiredVelocity;
            role.m_vLastDesiredDir = direction;
            role.m_fNoPathTime = 0f;
        }
        return new Vector3(direction.X, 0f, direction.Z);
    }

    /// <summary>The unit vector from the role to its AI focus point; zero when it stands on it.</summary>
    public static Vector3 TowardFocus(Role role)
    {
        var focus = role.m_vAIFocusPos - role.LocalPosCache;
        float length = focus.Length();
        return length < 1e-5f ? Vector3.Zero : focus / length;
    }

    /// <summary>The camera's forward direction, or the role's own when no camera is there.</summary>
    public static Vector3 CameraForward(Role role)
    {
        var cameras = CameraManager.Instance;
        if (cameras != null && cameras.m_pTransform != null) return cameras.m_pTransform.forward;
        return role.ForwardCache;
    }

    public static Vector3 ClampLength(Vector3 move)
    {
        float sqr = move.LengthSquared();
        if (sqr <= 1f) return move;
        return move / MathF.Sqrt(sqr);
    }

    /// <summary>True while the match's frenzy time lasts.</summary>
    public static bool FrenzyTime()
    {
        var match = Match.Instance;
        return match != null && match.m_fHyperTime > GameManager.m_fTime;
    }
}
