/*
 * Keeps a navigation agent standing on one transform while its clip runs. OnBehaviourPlay looks
 * the agent up by clip id, warps it there and marks its object; PrepareFrame then repeats position
 * and rotation, and OnGraphStop removes the mark.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Pins the agent of one stop clip to its point and facing before every evaluated frame.</summary>
public sealed class StopProgressPlayableBehaviour : PlayableBehaviour
{
    static readonly Func<StopProgressClip, int> s_idOf = static c => c.trackId;

    public TimelineClip? clip;
    public NavMeshAgent? agent;
    public Transform? stopTransform;
    public int trackId;
    public bool dynamicPathUpdate;
    public AnimationCurve progressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public GameObject? agentSceneObject;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        CutsceneAgents.Find(playable, trackId, s_idOf, out var found, out var bound);
        // Without a match the previous agent stays in use; a match bound to something else leaves
        // null, and nothing is pinned.
        if (found != null) { clip = found; agent = bound; }
        if (agent == null || stopTransform == null) return;
        CutsceneAgents.Teleport(agent, stopTransform.position);
        agentSceneObject = agent.gameObject;
        CutsceneAgentMark.Add(agentSceneObject);
    }

    public override void PrepareFrame(Playable playable, FrameData info)
    {
        if (agent == null || stopTransform == null) return;
        CutsceneAgents.MoveTo(agent, stopTransform.position);
        agent.transform.rotation = stopTransform.rotation;
    }

    /// <summary>
    /// A null here makes the following PrepareFrame calls return early.
    /// </summary>
    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        agent = playerData as NavMeshAgent;
    }

    /// <summary>
    /// Uses the object remembered at play, since the agent field may have changed or been cleared.
    /// </summary>
    public override void OnGraphStop(Playable playable)
    {
        if (agentSceneObject != null) CutsceneAgentMark.Remove(agentSceneObject);
    }
}
