using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the two navigation clips share: finding their agent on the timeline, moving it, and path corners.</summary>
public static class CutsceneAgents
{
    /// <summary>
    /// The clip of the timeline that plays the graph whose asset is a <typeparamref name="TClip"/> with the id, and
    /// the agent its track is bound to (none when the binding is not an agent); a later match replaces an earlier one.
    /// </summary>
    public static bool Find<TClip>(Playable playable, int trackId, Func<TClip, int> idOf, out TimelineClip? clip, out NavMeshAgent? agent)
        where TClip : PlayableAsset
    {
        clip = null;
        agent = null;
        if (!playable.IsValid()) return false;
        var director = playable.GetGraph().director;
        if (director == null || director.playableAsset is not TimelineAsset timeline) return false;
        bool found = false;
        for (int t = 0; t < timeline.outputTrackCount; t++)
        {
            if (timeline.GetOutputTrack(t) is not NavMeshAgentProgressTrack track) continue;
            var clips = track.clips;
            for (int i = 0; i < clips.Count; i++)
            {
                if (clips[i].asset is not TClip asset || idOf(asset) != trackId) continue;
                clip = clips[i];
                agent = director.GetGenericBinding(track) as NavMeshAgent;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Puts the agent onto the mesh at the point, as a jump.</summary>
    public static void Teleport(NavMeshAgent agent, Vector3 position)
    {
        agent.Warp(position);
        if (!agent.updatePosition) agent.transform.position = position;
    }

    /// <summary>Moves the agent to the point along the mesh; a point it cannot slide to is jumped to.</summary>
    public static void MoveTo(NavMeshAgent agent, Vector3 position)
    {
        agent.nextPosition = position;
        var p = agent.nextPosition;
        float dx = p.X - position.X, dz = p.Z - position.Z;
        if (dx * dx + dz * dz > JumpDistanceSqr) agent.Warp(position);
        if (!agent.updatePosition) agent.transform.position = position;
    }

    const float JumpDistanceSqr = 0.25f * 0.25f;

    /// <summary>
    /// A path between the points over all areas into the reused path object; its corners go into the array
    /// (grown when too small). A failed computation leaves the previous corners and count.
    /// </summary>
    public static void ComputePath(Vector3 from, Vector3 to, NavMeshPath path, ref Vector3[] corners, ref int count)
    {
        if (!NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path) || path.cornerCount == 0) return;
        if (corners.Length < path.cornerCount) corners = new Vector3[Math.Max(path.cornerCount, corners.Length * 2)];
        count = path.GetCornersNonAlloc(corners);
    }

    public static float PathLength(Vector3[] corners, int count)
    {
        float length = 0f;
        for (int i = 1; i < count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    /// <summary>The two lengths are equal within a millionth of the larger, or within the float's smallest steps.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
