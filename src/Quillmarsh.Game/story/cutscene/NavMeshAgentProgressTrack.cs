using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A cutscene track bound to a character's navigation agent; its clips walk or pin the agent.</summary>
public sealed class NavMeshAgentProgressTrack : TrackAsset { }

/// <summary>
/// The empty marker a cutscene puts on the object it moves while it plays, so the character's own code can
/// tell; the cutscene takes it off when the timeline stops.
/// </summary>
public static class CutsceneAgentMark
{
    public static void Add(GameObject go)
    {
        if (go.GetComponent<AnimatorEmptyCallback>() == null) go.AddComponent<AnimatorEmptyCallback>();
    }

    public static void Remove(GameObject? go)
    {
        if (go == null) return;
        var mark = go.GetComponent<AnimatorEmptyCallback>();
        if (mark != null) EngineObject.DestroyImmediate(mark);
    }
}
