using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A cutscene track bound to a character's navigation agent; its clips walk or pin the agent.</summary>
public sealed class NavMeshAgentProgressTrack : TrackAsset { }

/// <summary>
/// The empty component a cutscene puts on the object it moves while it plays, so the character's own
/// code can tell; the cutscene takes it off when the timeline stops. Set to the game's marker type.
/// </summary>
public static class CutsceneAgentMark
{
    public static Type MarkerType = typeof(CutsceneAgentMarker);

    static CutsceneAgentMark() => EngineReset.Register(static () => MarkerType = typeof(CutsceneAgentMarker));

    public static void Add(GameObject go)
    {
        if (go.GetComponent(MarkerType) == null) go.AddComponent(MarkerType);
    }

    public static void Remove(GameObject? go)
    {
        if (go == null) return;
        var mark = go.GetComponent(MarkerType);
        if (mark != null) EngineObject.DestroyImmediate(mark);
    }
}

/// <summary>The marker a cutscene leaves on its agent's object until the game's own marker takes its place.</summary>
public sealed class CutsceneAgentMarker : Component { }
