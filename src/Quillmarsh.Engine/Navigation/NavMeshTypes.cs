using System.Numerics;

namespace Quillmarsh.Engine;

public enum NavMeshPathStatus { PathComplete, PathPartial, PathInvalid }

/// <summary>A path's corners, from the start to the end (or to the nearest reachable point).</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> m_corners;
    internal readonly List<int> m_links;   // link index of the segment after each corner, or -1

    public NavMeshPath() : this(16) { }

    internal NavMeshPath(int capacity)
    {
        m_corners = new List<Vector3>(capacity);
        m_links = new List<int>(capacity);
    }

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>A fresh array: use <see cref="GetCornersNonAlloc"/> in per-frame code.</summary>
    public Vector3[] corners => m_corners.ToArray();

    public int cornerCount => m_corners.Count;

    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, m_corners.Count);
        for (int i = 0; i < n; i++) results[i] = m_corners[i];
        return n;
    }

    public void ClearCorners()
    {
        m_corners.Clear();
        m_links.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }

    internal void CopyFrom(NavMeshPath other)
    {
        m_corners.Clear(); m_corners.AddRange(other.m_corners);
        m_links.Clear(); m_links.AddRange(other.m_links);
        status = other.status;
    }
}

public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;
    public int mask;
    public bool hit;
}

/// <summary>The off-mesh link an agent stands on.</summary>
public struct OffMeshLinkData
{
    public bool valid;
    public bool activated;
    public Vector3 startPos;
    public Vector3 endPos;
    /// <summary>The scene's link component (absent for links made without one).</summary>
    public OffMeshLink? offMeshLink;
    /// <summary>The link's area number (the game reads 28, 29 and 31).</summary>
    public int area;
}

/// <summary>What the bake assumes of the agents it serves.</summary>
public sealed class NavMeshBuildSettings
{
    public float agentRadius = 0.5f;
    public float agentHeight = 2f;
    public float agentClimb = 0.4f;
    /// <summary>Steepest walkable slope in degrees.</summary>
    public float agentSlope = 45f;
    public float cellSize = 0.5f;
    /// <summary>Regions never span more than this many cells on a side; a carve remakes the tiles it touches.</summary>
    public int tileSize = 16;
    /// <summary>Static colliders on these layers make walkable ground; other static colliders only block.</summary>
    public int walkableLayers = (1 << 0) | (1 << 8);
}
