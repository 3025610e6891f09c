using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Walks its object along paths on the navigation mesh: path requests are queued and served within the
/// frame budget; steering accelerates along the corners, brakes at the end and keeps clear of other agents.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    public float speed = 3.5f;
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public bool autoBraking = true;
    public bool autoRepath = true;
    public bool autoTraverseOffMeshLink = true;
    public bool updatePosition = true;
    public bool updateRotation = true;
    public bool updateUpAxis = true;
    public float radius = 0.5f;
    public float height = 2f;
    public float baseOffset;
    public int agentTypeID;
    public int areaMask = NavMesh.AllAreas;
    public int avoidancePriority = 50;

    [NonSerialized] internal int m_index = -1;
    [NonSerialized] internal int m_node = -1;
    [NonSerialized] internal int m_meshVersion = -1;
    [NonSerialized] internal Vector3 m_position;
    [NonSerialized] internal Vector3 m_velocity, m_desired;
    [NonSerialized] internal Vector3 m_destination;
    [NonSerialized] internal readonly NavMeshPath m_path = new(32);
    [NonSerialized] internal int m_corner;
    [NonSerialized] internal bool m_pathPending, m_hasPath, m_requestQueued;
    [NonSerialized] internal bool m_isStopped;
    [NonSerialized] internal bool m_onLink;
    [NonSerialized] internal OffMeshLinkData m_link;
    [NonSerialized] internal float m_linkProgress;
    [NonSerialized] internal bool m_placed;
    [NonSerialized] internal bool m_velocitySet;
    [NonSerialized] internal int m_bakeId = -1;

    public bool isOnNavMesh => m_placed && m_node >= 0 && isActiveAndEnabled && NavigationSystem.Current?.m_data != null;

    public bool isStopped
    {
        get => m_isStopped;
        set
        {
            if (!isOnNavMesh) { Log.Warning($"isStopped set on {name}, which is not on the navigation mesh"); return; }
            m_isStopped = value;
        }
    }

    public Vector3 destination
    {
        get => m_destination;
        set => SetDestination(value);
    }

    /// <summary>Setting it makes the agent move with that velocity in its next update instead of steering.</summary>
    public Vector3 velocity
    {
        get => m_velocity;
        set { m_velocity = value; m_velocitySet = true; }
    }

    /// <summary>The velocity the agent would like to have this frame, toward its steering target.</summary>
    public Vector3 desiredVelocity => m_desired;

    /// <summary>The agent's own position on the mesh; setting it moves the agent (kept on the mesh).</summary>
    public Vector3 nextPosition
    {
        get => m_position;
        set => NavigationSystem.Current?.MoveAgentTo(this, value);
    }

    public Vector3 steeringTarget => m_hasPath && m_corner < m_path.m_corners.Count ? m_path.m_corners[m_corner] : m_position;

    public bool pathPending => m_pathPending;
    public bool hasPath => m_hasPath;
    public NavMeshPathStatus pathStatus => m_path.status;
    public NavMeshPath path => m_path;
    public bool isOnOffMeshLink => m_onLink;
    public OffMeshLinkData currentOffMeshLinkData => m_onLink ? m_link : default;
    public OffMeshLinkData nextOffMeshLinkData => default;

    /// <summary>Distance left along the corners (infinity while the path is not known).</summary>
    public float remainingDistance
    {
        get
        {
            if (m_pathPending) return float.PositiveInfinity;
            if (!m_hasPath) return 0f;
            var corners = m_path.m_corners;
            if (m_corner >= corners.Count) return 0f;
            float d = Flat(corners[m_corner] - m_position);
            for (int i = m_corner + 1; i < corners.Count; i++) d += Flat(corners[i] - corners[i - 1]);
            return d;
        }
    }

    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Asks for a path to <paramref name="target"/>; only an agent on the mesh can.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isOnNavMesh)
        {
            Log.Warning($"SetDestination on {name}, which is not on the navigation mesh");
            return false;
        }
        m_destination = target;
        NavigationSystem.Current!.RequestPath(this);
        return true;
    }

    /// <summary>Places the agent at <paramref name="newPosition"/> (on the mesh near it) without a path.</summary>
    public bool Warp(Vector3 newPosition)
    {
        var nav = NavigationSystem.Get();
        ResetPath();
        m_onLink = false;
        m_velocity = Vector3.Zero;
        return nav.Place(this, newPosition, true);
    }

    public void ResetPath()
    {
        m_path.ClearCorners();
        m_hasPath = false;
        m_pathPending = false;
        m_corner = 0;
        m_desired = Vector3.Zero;
    }

    public bool SetPath(NavMeshPath newPath)
    {
        if (newPath.status == NavMeshPathStatus.PathInvalid || newPath.cornerCount == 0) return false;
        m_path.CopyFrom(newPath);
        m_hasPath = true;
        m_pathPending = false;
        m_corner = Math.Min(1, m_path.m_corners.Count - 1);
        return true;
    }

    public bool CalculatePath(Vector3 targetPosition, NavMeshPath result) => NavMesh.CalculatePath(m_position, targetPosition, areaMask, result);

    /// <summary>Ends the link the agent stands on: it continues from the link's end.</summary>
    public void CompleteOffMeshLink()
    {
        if (!m_onLink) return;
        m_onLink = false;
        NavigationSystem.Current?.FinishLink(this);
    }

    public void Move(Vector3 offset) => NavigationSystem.Current?.MoveAgentTo(this, m_position + offset);

    public override void OnEnable() => NavigationSystem.Get().AddAgent(this);

    public override void OnDisable()
    {
        NavigationSystem.Current?.RemoveAgent(this);
        m_isStopped = false;
    }
}
