/*
 * Moves a navigation agent along a mesh path while its clip runs. OnBehaviourPlay finds the clip
 * by id, warps the agent to the start and marks its object. On each PrepareFrame the time becomes
 * a progress value, paths are computed from where the agent now stands to both ends, and Place
 * steps it along the one the time direction selects. ProcessFrame refreshes the agent for later
 * frames, and OnGraphStop takes the mark off.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The walk of one progress clip. Every evaluated frame it measures the paths from the agent to the target
/// and back to the start, and places the agent at the distance from the far end the clip's progress asks,
/// turning it along the path.
/// </summary>
public sealed class NavMeshAgentProgressPlayableBehaviour : PlayableBehaviour
{
    static readonly Func<NavMeshAgentProgressClip, int> s_idOf = static c => c.trackId;

    public TimelineClip? clip;
    public NavMeshAgent? agent;
    public Transform? startTransform, targetTransform;
    public int trackId;
    public bool dynamicPathUpdate;
    public AnimationCurve progressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public GameObject? agentSceneObject;
    public double timeOffset;
    public bool forwardInTime = true;
    public float rotationSpeed = 12f;
    public float agentPathProgress;
    public double lastTime;
    public float oldDistance, distanceTotal;
    public NavMeshPath? pathForward, pathPast;
    public Vector3[] lastPathForwardArray = Array.Empty<Vector3>();
    public Vector3[] lastPathPastArray = Array.Empty<Vector3>();
    /// <summary>
    /// Only this many leading corners are valid: the arrays are reused and may be longer, so loops
    /// must stop at the counts.
    /// </summary>
    public int lastPathForwardCount, lastPathPastCount;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        CutsceneAgents.Find(playable, trackId, s_idOf, out var found, out var bound);
        // No match keeps the agent from an earlier play; a match whose binding is not an agent
        // clears it, and the method then stops.
        if (found != null) { clip = found; agent = bound; }
        if (agent == null || startTransform == null || targetTransform == null) return;
        // The jump must precede ComputePaths, which measures from the agent's current position.
        CutsceneAgents.Teleport(agent, startTransform.position);
        ComputePaths();
        oldDistance = distanceTotal = Lengths();
        timeOffset = 0;
        agentSceneObject = agent.gameObject;
        CutsceneAgentMark.Add(agentSceneObject);
    }

    public override void PrepareFrame(Playable playable, FrameData info)
    {
        double time = playable.GetTime();
        // A changed path length starts the timing again from now.
        if (!CutsceneAgents.Approximately(oldDistance, distanceTotal)) timeOffset = time;
        // A frame with an unchanged time counts as backwards and uses the path to the start.
        forwardInTime = lastTime < time;
        agentPathProgress = Progress((float)time, (float)timeOffset, (float)playable.GetDuration());
        lastTime = time;
        if (agent == null || targetTransform == null) return;
        ComputePaths();
        Place();
        oldDistance = distanceTotal;
    }

    /// <summary>The curve at the clip's progress since the offset; a clip with no time left after the offset is at its end.</summary>
    public float Progress(float time, float offset, float duration)
    {
        float span = duration - offset;
        return progressCurve.Evaluate(span > 0f ? (time - offset) / span : 1f);
    }

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        agent = playerData as NavMeshAgent;
    }

    /// <summary>
    /// The marked object is held apart from the agent, which ProcessFrame may have set to null by
    /// now.
    /// </summary>
    public override void OnGraphStop(Playable playable)
    {
        if (agentSceneObject != null) CutsceneAgentMark.Remove(agentSceneObject);
    }

    void ComputePaths()
    {
        var a = agent!;
        pathForward ??= new NavMeshPath();
        pathPast ??= new NavMeshPath();
        var from = a.transform.position;
        CutsceneAgents.ComputePath(from, targetTransform!.position, pathForward, ref lastPathForwardArray, ref lastPathForwardCount);
        if (startTransform != null)
            CutsceneAgents.ComputePath(from, startTransform.position, pathPast, ref lastPathPastArray, ref lastPathPastCount);
    }

    float Lengths() => CutsceneAgents.PathLength(lastPathForwardArray, lastPathForwardCount) + CutsceneAgents.PathLength(lastPathPastArray, lastPathPastCount);

    void Place()
    {
        var a = agent!;
        distanceTotal = Lengths();
        var corners = forwardInTime ? lastPathForwardArray : lastPathPastArray;
        int count = forwardInTime ? lastPathForwardCount : lastPathPastCount;
        if (count < 2) return;
        // the wanted distance from the chosen path's far end: the target, or the start
        float goal = forwardInTime ? (1f - agentPathProgress) * distanceTotal : agentPathProgress * distanceTotal;
        float walked = 0f;
        // A 0.02 s frame at speed 12 turns 0.24 of the way; from 1/12 s on the turn is complete in
        // one frame.
        float turn = Math.Clamp(Time.deltaTime * rotationSpeed, 0f, 1f);
        var t = a.transform;
        for (int i = count - 1; i >= 1; i--)
        {
            var far = corners[i];
            var near = corners[i - 1];
            float length = Vector3.Distance(far, near);
            float reach = walked + length;
            // If the whole path is no longer than the goal, no segment passes this test and the
            // agent stays put. Segments after the one holding the goal get fraction 0, so they
            // only turn the agent, the one next to it last.
            if (reach > goal)
            {
                var d = length < 0.00001f ? Vector3.Zero : (near - far) / length;
                var point = far + d * (goal - walked);
                // On a straight line with 4 behind, 6 ahead and progress 0.5, the goal is 5, the
                // point lies 1 ahead and the fraction is 5/6, so this step covers about 0.83.
                float fraction = Math.Clamp(length > 0f ? (goal - walked) / length : 0f, 0f, 1f);
                if (fraction > 0f) CutsceneAgents.MoveTo(a, Vector3.Lerp(t.position, point, fraction));
                // Both cases face away from the start, so a rewound walk moves backwards without
                // turning round.
                var look = forwardInTime ? -d : d;
                look.Y = 0f;
                if (look.LengthSquared() > 1e-8f) t.rotation = Quaternion.Slerp(t.rotation, MathQ.LookRotation(look), turn);
            }
            walked = reach;
        }
    }
}
