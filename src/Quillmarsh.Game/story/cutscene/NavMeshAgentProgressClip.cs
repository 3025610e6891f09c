using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Walks the track's agent from the start point to the target point along the navigation mesh, exactly as
/// far as the clip's time says (its curve eases the walk in and out), also when the timeline runs backwards.
/// </summary>
public sealed class NavMeshAgentProgressClip : PlayableAsset
{
    public bool dynamicPathUpdate;
    public ExposedReference<Transform> startTransform;
    public ExposedReference<Transform> targetTransform;
    public int trackId;
    public NavMeshAgentProgressPlayableBehaviour? playableBehaviour;
    public AnimationCurve progressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        trackId = GetInstanceID();
        var playable = ScriptPlayable<NavMeshAgentProgressPlayableBehaviour>.Create(graph);
        var behaviour = playable.GetBehaviour();
        var resolver = graph.GetResolver();
        behaviour.trackId = trackId;
        behaviour.dynamicPathUpdate = dynamicPathUpdate;
        behaviour.startTransform = startTransform.Resolve(resolver);
        behaviour.targetTransform = targetTransform.Resolve(resolver);
        behaviour.progressCurve = progressCurve;
        playableBehaviour = behaviour;
        return playable;
    }
}

/// <summary>Holds the track's agent on a point, facing the point's forward direction, for the clip's length.</summary>
public sealed class StopProgressClip : PlayableAsset
{
    public bool dynamicPathUpdate;
    public ExposedReference<Transform> stopTransform;
    public int trackId;
    public StopProgressPlayableBehaviour? playableBehaviour;
    public AnimationCurve progressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        trackId = GetInstanceID();
        var playable = ScriptPlayable<StopProgressPlayableBehaviour>.Create(graph);
        var behaviour = playable.GetBehaviour();
        behaviour.trackId = trackId;
        behaviour.dynamicPathUpdate = dynamicPathUpdate;
        behaviour.stopTransform = stopTransform.Resolve(graph.GetResolver());
        behaviour.progressCurve = progressCurve;
        playableBehaviour = behaviour;
        return playable;
    }
}
