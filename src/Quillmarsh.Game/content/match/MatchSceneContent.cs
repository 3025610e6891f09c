using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>What every match scene brings: the match with its behaviour manager, and its first points.</summary>
public static class MatchSceneContent
{
    /// <summary>The match object; made right after the game manager so that the points made later register with it.</summary>
    public static Match AddMatch()
    {
        var go = new GameObject("Match");
        var match = go.AddComponent<Match>();
        match.m_pBehaviorManager = go.AddComponent<BehaviorManager>();
        return match;
    }

    public static FirstPoint FirstPoint(string name, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = MathQ.Euler(0f, yaw, 0f);
        return go.AddComponent<FirstPoint>();
    }
}
