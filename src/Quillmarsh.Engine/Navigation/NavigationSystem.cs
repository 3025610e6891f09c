using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Owns the mesh of the active scene: bakes it after a scene loads, applies carving, serves the agents'
/// path requests within the per-frame budget and steps the agents after Update.
/// </summary>
public sealed partial class NavigationSystem : EngineSystem
{
    static NavigationSystem? s_current;

    static NavigationSystem() => EngineReset.Register(static () => s_current = null);

    readonly EngineHost? m_host;
    internal NavMeshData? m_data;
    Scene? m_bakedScene;
    int m_bakeId;
    bool m_carveDirty, m_linksDirty;

    internal readonly List<NavMeshAgent> m_agents = new(256);
    internal readonly List<OffMeshLink> m_links = new();
    internal readonly List<NavMeshObstacle> m_obstacles = new();
    internal readonly List<NavMeshModifierVolume> m_volumes = new();

    readonly Queue<NavMeshAgent> m_requests = new(256);
    NavMeshAgent? m_active;
    Vector3 m_activeStart, m_activeGoal;
    int m_activeGoalNode, m_activeSearchNode;
    bool m_activePartial;
    readonly PathSearch m_async = new();
    readonly PathSearch m_sync = new();
    readonly NavMeshPath m_scratch = new();

    /// <summary>Searches that ended short of an unreachable target, reused for a while instead of searching again.</summary>
    sealed class PartialEntry
    {
        public int StartRegion, GoalNode, Version, AreaMask;
        public float Time;
        public readonly List<int> Regions = new(512), Via = new(512);
        public Vector3 End;
    }

    readonly PartialEntry[] m_partials = new PartialEntry[32];
    public const float PartialCacheSeconds = 2f;
    public int SearchesStarted { get; private set; }

    public NavigationSystem()
    {
        m_host = EngineHost.Current;
        s_current = this;
        for (int i = 0; i < m_partials.Length; i++) m_partials[i] = new PartialEntry { Time = float.NegativeInfinity };
    }

    public override int Order => 10;

    public static NavigationSystem Get()
    {
        var s = s_current;
        if (s != null && s.m_host == EngineHost.Current) return s;
        s = EngineHost.EnsureSystem<NavigationSystem>();
        s_current = s;
        return s;
    }

    internal static NavigationSystem? Current => s_current != null && s_current.m_host == EngineHost.Current ? s_current : null;

    /// <summary>The mesh, baked for the active scene on first need.</summary>
    internal NavMeshData? Data
    {
        get
        {
            // a query while the scene is still being built bakes what is there so far; the frame's
            // navigation step bakes again with the whole scene
            if (NeedsBake()) { Bake(); m_provisional = true; }
            return m_data;
        }
    }

    bool m_provisional;

    public int RegionCount => m_data?.RegionCount ?? 0;
    public int NodeCount => m_data?.NodeCount ?? 0;

    bool NeedsBake() => m_data == null || !ReferenceEquals(SceneManager.GetActiveScene(), m_bakedScene);

    void EnsureBaked()
    {
        if (NeedsBake() || m_provisional) Bake();
    }

    internal void Bake()
    {
        m_bakedScene = SceneManager.GetActiveScene();
        m_data = NavMeshData.Bake(NavMesh.buildSettings, PhysicsWorld.Current, m_volumes);
        m_bakeId++;
        ApplyCarving();
        m_linksDirty = true;
        Relink();
        m_provisional = false;
        Requeue();
        foreach (var a in m_agents) a.m_placed = false;
    }

    // ---- registration ----

    internal void AddAgent(NavMeshAgent a)
    {
        if (a.m_index >= 0) return;
        a.m_index = m_agents.Count;
        m_agents.Add(a);
        a.m_placed = false;
    }

    internal void RemoveAgent(NavMeshAgent a)
    {
        int i = a.m_index;
        if (i < 0) return;
        int last = m_agents.Count - 1;
        m_agents[i] = m_agents[last];
        m_agents[i].m_index = i;
        m_agents.RemoveAt(last);
        a.m_index = -1;
        a.m_placed = false;
        a.ResetPath();
        if (m_active == a) m_active = null;
    }

    internal void AddLink(OffMeshLink l) { if (!m_links.Contains(l)) { m_links.Add(l); m_linksDirty = true; } }
    internal void RemoveLink(OffMeshLink l) { if (m_links.Remove(l)) m_linksDirty = true; }
    internal void LinksChanged() => m_linksDirty = true;

    internal void AddObstacle(NavMeshObstacle o)
    {
        if (o.m_carveLive) return;
        o.m_carveLive = true;
        o.m_lastPos = o.transform.position;
        o.m_lastRot = o.transform.rotation;
        m_obstacles.Add(o);
        m_carveDirty = true;
    }

    internal void RemoveObstacle(NavMeshObstacle o)
    {
        if (!o.m_carveLive) return;
        o.m_carveLive = false;
        m_obstacles.Remove(o);
        m_carveDirty = true;
    }

    internal void CarvingChanged() => m_carveDirty = true;

    // ---- carving and links ----

    void ApplyCarving()
    {
        m_carveDirty = false;
        var data = m_data;
        if (data == null) return;
        Array.Clear(data.Carved);
        var s = data.Settings;
        foreach (var o in m_obstacles)
        {
            if (!o.carving || !o.isActiveAndEnabled) continue;
            var t = o.transform;
            var c = t.TransformPoint(o.center);
            var half = Vector3.Abs(o.size * t.lossyScale) * 0.5f;
            float reach = half.Length() + s.agentRadius;
            int x0 = Math.Max(0, data.ColX(c.X - reach)), x1 = Math.Min(data.Nx - 1, data.ColX(c.X + reach));
            int z0 = Math.Max(0, data.ColZ(c.Z - reach)), z1 = Math.Min(data.Nz - 1, data.ColZ(c.Z + reach));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int col = data.Column(x, z);
                    for (int n = data.ColStart[col]; n < data.ColStart[col + 1]; n++)
                        if (o.Contains(data.NodeCenter(n, col), s.agentRadius, s.agentHeight)) data.Carved[n] = true;
                }
        }
        data.BuildRegions();
        m_linksDirty = true;
        // paths may run through the changed surface
        foreach (var a in m_agents)
            if (a.m_hasPath && a.isOnNavMesh) RequestPath(a);
        Requeue();
    }

    /// <summary>A search in progress on data that changed starts again later.</summary>
    void Requeue()
    {
        var a = m_active;
        m_active = null;
        if (a != null && a.m_index >= 0 && a.m_pathPending) { a.m_requestQueued = false; RequestPath(a); }
    }

    void Relink()
    {
        m_linksDirty = false;
        var data = m_data;
        if (data == null) return;
        data.Links.Clear();
        data.LinkEdges = new List<int>?[data.RegionCount];
        foreach (var l in m_links)
        {
            if (l.startTransform == null || l.endTransform == null) continue;
            int a = data.FindNearest(l.startTransform.position, 1.5f, NavMesh.AllAreas, out var pa);
            int b = data.FindNearest(l.endTransform.position, 1.5f, NavMesh.AllAreas, out var pb);
            if (a < 0 || b < 0)
            {
                Log.Warning($"Off-mesh link {l.name}: an end is not near the navigation mesh");
                continue;
            }
            var info = new NavMeshData.LinkInfo
            {
                Component = l, Start = pa, End = pb, StartRegion = data.RegionOf[a], EndRegion = data.RegionOf[b],
                Area = l.area, Bidirectional = l.biDirectional, CostOverride = l.costOverride,
            };
            int index = data.Links.Count;
            data.Links.Add(info);
            (data.LinkEdges[info.StartRegion] ??= new List<int>(2)).Add(index);
            if (info.Bidirectional) (data.LinkEdges[info.EndRegion] ??= new List<int>(2)).Add(index);
        }
    }

    // ---- the frame ----

    public override void AfterUpdate()
    {
        EnsureBaked();
        var data = m_data!;
        for (int i = 0; i < m_obstacles.Count; i++)
        {
            var o = m_obstacles[i];
            var t = o.transform;
            if (t.position != o.m_lastPos || t.rotation != o.m_lastRot) { o.m_lastPos = t.position; o.m_lastRot = t.rotation; m_carveDirty = true; }
        }
        if (m_carveDirty) ApplyCarving();
        if (m_linksDirty) Relink();
        for (int i = 0; i < m_agents.Count; i++)
        {
            var a = m_agents[i];
            if (!a.m_placed || a.m_bakeId != m_bakeId) Place(a, a.transform.position - new Vector3(0, a.baseOffset, 0), false);
        }
        ServeRequests(data);
        StepAgents(data, Time.deltaTime);
    }

    /// <summary>Puts the agent on the mesh near <paramref name="pos"/>; false (quietly: pools park bodies far away) when none is near.</summary>
    internal bool Place(NavMeshAgent a, Vector3 pos, bool warp)
    {
        var data = Data;
        a.m_bakeId = m_bakeId;
        if (data == null) return false;
        int n = data.FindNearest(pos, MathF.Max(a.height, 2f), a.areaMask, out var p);
        if (n < 0)
        {
            a.m_placed = false;
            a.m_node = -1;
            return false;
        }
        a.m_node = n;
        a.m_position = p;
        a.m_placed = true;
        if (a.updatePosition) a.transform.position = p + new Vector3(0, a.baseOffset, 0);
        return true;
    }

    internal void MoveAgentTo(NavMeshAgent a, Vector3 target)
    {
        var data = m_data;
        if (data == null || !a.m_placed || a.m_node < 0) { Place(a, target, false); return; }
        Constrain(data, a, target);
        if (a.updatePosition) a.transform.position = a.m_position + new Vector3(0, a.baseOffset, 0);
    }

    /// <summary>Moves the agent's mesh position toward <paramref name="target"/>, sliding along edges it cannot cross.</summary>
    static void Constrain(NavMeshData data, NavMeshAgent a, Vector3 target)
    {
        int node = a.m_node;
        int col = data.NodeCol[node];
        var p = a.m_position;
        if (!TryStep(data, ref node, col, target, a.areaMask)
            && !TryStep(data, ref node, col, target = new Vector3(target.X, p.Y, p.Z), a.areaMask)
            && !TryStep(data, ref node, col, target = new Vector3(p.X, p.Y, target.Z), a.areaMask))
            return;
        a.m_node = node;
        int c = data.NodeCol[node];
        a.m_position = new Vector3(target.X, data.HeightAt(node, c, target.X, target.Z), target.Z);
    }

    static bool TryStep(NavMeshData data, ref int node, int col, Vector3 target, int areaMask)
    {
        int n = node;
        if (!data.StepTo(ref n, col, target, areaMask)) return false;
        node = n;
        return true;
    }

    internal void FinishLink(NavMeshAgent a)
    {
        var data = m_data;
        a.m_onLink = false;
        if (data == null) return;
        var end = a.m_link.endPos;
        int n = data.FindNearest(end, 2f, a.areaMask, out var p);
        if (n >= 0) { a.m_node = n; a.m_position = p; }
        if (a.updatePosition) a.transform.position = a.m_position + new Vector3(0, a.baseOffset, 0);
        if (a.m_corner < a.m_path.m_corners.Count - 1) a.m_corner++;
    }
}
