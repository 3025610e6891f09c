using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Queries on the navigation mesh of the active scene (baked from its static colliders when it loads).</summary>
public static class NavMesh
{
    public const int AllAreas = -1;
    public const int WalkableArea = 0;
    public const int NotWalkableArea = 1;
    public const int JumpArea = 2;

    static readonly float[] s_costs = new float[32];

    static NavMesh()
    {
        Reset();
        EngineReset.Register(Reset);
    }

    static void Reset()
    {
        Array.Fill(s_costs, 1f);
        s_costs[JumpArea] = 2f;
        CostVersion++;
        pathfindingIterationsPerFrame = 100;
        buildSettings = new NavMeshBuildSettings();
    }

    /// <summary>How many search steps (expansions) the agents' path requests may take per frame in all; an answer without a search takes one.</summary>
    public static int pathfindingIterationsPerFrame { get; set; } = 100;

    public static NavMeshBuildSettings buildSettings { get; set; } = new();

    public static void SetAreaCost(int areaIndex, float cost)
    {
        if ((uint)areaIndex > 31) throw new ArgumentOutOfRangeException(nameof(areaIndex), "areas are 0..31");
        s_costs[areaIndex] = MathF.Max(1f, cost);
        CostVersion++;
    }

    public static float GetAreaCost(int areaIndex) => s_costs[areaIndex & 31];

    /// <summary>Changes with every area cost, so distances worked out in advance know when they are stale.</summary>
    internal static int CostVersion { get; private set; }

    /// <summary>Bakes the active scene's mesh again now (scene content that came after the load).</summary>
    public static void Bake() => NavigationSystem.Get().Bake();

    /// <summary>The nearest point on the mesh within <paramref name="maxDistance"/> of <paramref name="sourcePosition"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var data = NavigationSystem.Get().Data;
        if (data == null || !(maxDistance >= 0f)) return false;
        int n = data.FindNearest(sourcePosition, maxDistance, areaMask, out var p);
        if (n < 0) { hit.position = new Vector3(float.PositiveInfinity); hit.distance = float.PositiveInfinity; return false; }
        hit = new NavMeshHit { position = p, normal = data.Normal[n], distance = Vector3.Distance(p, sourcePosition), mask = 1 << data.Area[n], hit = true };
        return true;
    }

    /// <summary>
    /// A path from <paramref name="sourcePosition"/> (which must be on the mesh) to the mesh point nearest the target;
    /// an unreachable target gives a partial path to the nearest point that can be reached.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
        => NavigationSystem.Get().CalculatePathNow(sourcePosition, targetPosition, areaMask, path);

    /// <summary>Walks the mesh from source toward target; true (with the stop point) when an edge is in the way.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
        => NavigationSystem.Get().Raycast(sourcePosition, targetPosition, areaMask, out hit);
}
