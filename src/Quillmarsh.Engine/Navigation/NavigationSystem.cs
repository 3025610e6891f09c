/*
 * Keeps the navigation mesh in step with the scene and runs each frame's navigation work.
 * Registered links, pieces and obstacles only set dirty flags, and AfterUpdate acts on them in a
 * fixed order: bake, carve, relink, place agents, serve requests, step agents. Carving rebuilds
 * regions, links store region numbers, and searches need both, so the order must hold. Data can
 * bake earlier for a query, and that mesh stays provisional until the frame's own bake.
 */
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
    /// <summary>
    /// Raised by each bake; an agent carrying another value is placed again in AfterUpdate.
    /// </summary>
    int m_bakeId;
    bool m_carveDirty, m_linksDirty;

    internal readonly List<NavMeshAgent> m_agents = new(256);
    internal readonly List<OffMeshLink> m_links = new();
    internal readonly List<NavMeshObstacle> m_obstacles = new();
    internal readonly List<NavMeshModifierVolume> m_volumes = new();
    internal readonly List<NavMeshPiece> m_pieces = new();
    bool m_piecesDirty;

    readonly Queue<NavMeshAgent> m_requests = new(256);
    /// <summary>
    /// The agent m_async is working for, or null when no search runs. It is not in m_requests
    /// meanwhile.
    /// </summary>
    NavMeshAgent? m_active;
    Vector3 m_activeStart, m_activeGoal;
    /// <summary>
    /// The node asked for and the node searched; they differ when the goal lies on another island.
    /// </summary>
    int m_activeGoalNode, m_activeSearchNode;
    bool m_activePartial;
    /// <summary>
    /// This search can span frames, so direct queries use m_sync and do not disturb it.
    /// </summary>
    readonly PathSearch m_async = new();
    readonly PathSearch m_sync = new();
    readonly NavMeshPath m_scratch = new(256);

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
        // Negative infinity makes an unused slot too old for Quick to use and the first that
        // Finish overwrites.
        for (int i = 0; i < m_partials.Length; i++) m_partials[i] = new PartialEntry { Time = float.NegativeInfinity };
    }

    public override int Order => 10;

    /// <summary>
    /// Gives the current host's system, created if needed. A static left from another host fails
    /// the m_host test and is replaced.
    /// </summary>
    public static NavigationSystem Get()
    {
        var s = s_current;
        if (s != null && s.m_host == EngineHost.Current) return s;
        s = EngineHost.EnsureSystem<NavigationSystem>();
        s_current = s;
        return s;
    }

    /// <summary>
    /// Unlike Get this creates nothing and gives null when the current host has no system stored
    /// here.
    /// </summary>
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

    /// <summary>
    /// Set after a bake made for a query, so that EnsureBaked bakes again. Bake clears it, so Data
    /// has to set it after the call.
    /// </summary>
    bool m_provisional;

    public int RegionCount => m_data?.RegionCount ?? 0;
    public int NodeCount => m_data?.NodeCount ?? 0;

    bool NeedsBake() => m_data == null || !ReferenceEquals(SceneManager.GetActiveScene(), m_bakedScene);

    void EnsureBaked()
    {
        if (NeedsBake() || m_provisional) Bake();
    }

    /// <summary>
    /// Makes a new mesh and renews what depends on it. The order counts: ApplyCarving builds the
    /// regions, Relink reads their numbers, and Requeue restarts a search begun on the old mesh.
    /// </summary>
    internal void Bake()
    {
        m_bakedScene = SceneManager.GetActiveScene();
        m_data = NavMeshData.Bake(NavMesh.buildSettings, PhysicsWorld.Current, m_volumes, m_pieces);
        m_piecesDirty = false;
        // Stores the poses used by this bake, so that AfterUpdate reacts only to later moves.
        for (int i = 0; i < m_pieces.Count; i++) { m_pieces[i].m_lastPos = m_pieces[i].transform.position; m_pieces[i].m_lastRot = m_pieces[i].transform.rotation; }
        m_bakeId++;
        ApplyCarving(full: true);
        m_linksDirty = true;
        Relink();
        m_provisional = false;
        Requeue();
        // The agents' node numbers belong to the old mesh, so AfterUpdate has to place them again.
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

    /// <summary>
    /// Fills the gap with the last agent, which changes the order: removing A from A B C leaves C
    /// B, with C at index 0. An entry left in the queue is skipped by ServeRequests because the
    /// index is -1.
    /// </summary>
    internal void RemoveAgent(NavMeshAgent a)
    {
        int i = a.m_index;
        if (i < 0) return;
        int last = m_agents.Count - 1;
        m_agents[i] = m_agents[last];
        m_agents[i].m_index = i;
        m_agents.RemoveAt(last);
        // Comes after the swap, which writes i back into this agent's own index when it is the
        // last one.
        a.m_index = -1;
        a.m_placed = false;
        a.ResetPath();
        if (m_active == a) m_active = null;
    }

    internal void AddLink(OffMeshLink l) { if (!m_links.Contains(l)) { m_links.Add(l); m_linksDirty = true; } }
    internal void RemoveLink(OffMeshLink l) { if (m_links.Remove(l)) m_linksDirty = true; }
    internal void LinksChanged() => m_linksDirty = true;

    internal void AddPiece(NavMeshPiece p)
    {
        if (p.m_joined) return;
        p.m_joined = true;
        m_pieces.Add(p);
        m_piecesDirty = true;
    }

    internal void RemovePiece(NavMeshPiece p)
    {
        if (!p.m_joined) return;
        p.m_joined = false;
        m_pieces.Remove(p);
        m_piecesDirty = true;
    }

    internal void PiecesChanged() => m_piecesDirty = true;

    internal void AddObstacle(NavMeshObstacle o)
    {
        if (o.m_carveLive) return;
        o.m_carveLive = true;
        o.m_lastPos = o.transform.position;
        o.m_lastRot = o.transform.rotation;
        // The footprint is not known yet; this flag makes the next ApplyCarving work it out and
        // mark its tiles.
        o.m_carveChanged = true;
        m_obstacles.Add(o);
        m_carveDirty = true;
    }

    internal void RemoveObstacle(NavMeshObstacle o)
    {
        if (!o.m_carveLive) return;
        o.m_carveLive = false;
        m_obstacles.Remove(o);
        // The obstacle is off the list, so ApplyCarving will not meet it again; its old cells must
        // be marked here.
        if (o.m_hasFootprint) MarkTiles(o.m_fx0, o.m_fz0, o.m_fx1, o.m_fz1);
        o.m_hasFootprint = false;
        m_carveDirty = true;
    }

    internal void CarvingChanged(NavMeshObstacle o)
    {
        o.m_carveChanged = true;
        m_carveDirty = true;
    }

    // ---- carving and links ----

    bool[] m_dirtyTiles = [];
    bool m_anyDirtyTile;
    int m_dirtyX0, m_dirtyZ0, m_dirtyX1, m_dirtyZ1;   // cells covered by the dirty tiles

    /// <summary>Marks the tiles under cells (x0, z0)-(x1, z1) for rebuilding.</summary>
    void MarkTiles(int x0, int z0, int x1, int z1)
    {
        var data = m_data;
        if (data == null || data.TileCells == 0) return;
        int tiles = data.TNx * data.TNz;
        if (m_dirtyTiles.Length < tiles) m_dirtyTiles = new bool[tiles];
        int tc = data.TileCells;
        int tx0 = Math.Clamp(x0 / tc, 0, data.TNx - 1), tx1 = Math.Clamp(x1 / tc, 0, data.TNx - 1);
        int tz0 = Math.Clamp(z0 / tc, 0, data.TNz - 1), tz1 = Math.Clamp(z1 / tc, 0, data.TNz - 1);
        for (int z = tz0; z <= tz1; z++)
            for (int x = tx0; x <= tx1; x++) m_dirtyTiles[x + z * data.TNx] = true;
        // The rectangle holds whole tiles: with 32 cells a tile, cells 30 to 70 touch tiles 0 to 2
        // and give 0 to 95. Later calls only widen it.
        if (!m_anyDirtyTile) { m_dirtyX0 = tx0 * tc; m_dirtyZ0 = tz0 * tc; m_dirtyX1 = (tx1 + 1) * tc - 1; m_dirtyZ1 = (tz1 + 1) * tc - 1; }
        else
        {
            m_dirtyX0 = Math.Min(m_dirtyX0, tx0 * tc); m_dirtyZ0 = Math.Min(m_dirtyZ0, tz0 * tc);
            m_dirtyX1 = Math.Max(m_dirtyX1, (tx1 + 1) * tc - 1); m_dirtyZ1 = Math.Max(m_dirtyZ1, (tz1 + 1) * tc - 1);
        }
        m_anyDirtyTile = true;
    }

    /// <summary>The cells an obstacle may carve: its box grown by the agent radius, clamped to the grid.</summary>
    static bool Footprint(NavMeshData data, NavMeshObstacle o, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = z0 = x1 = z1 = 0;
        if (!o.carving || !o.isActiveAndEnabled || data.Nx == 0) return false;
        var t = o.transform;
        var c = t.TransformPoint(o.center);
        var half = Vector3.Abs(o.size * t.lossyScale) * 0.5f;
        // Half the box's diagonal covers any rotation: a box of 2 by 2 by 2 gives 1.73, and a
        // radius of 0.5 makes it 2.23 each way.
        float reach = half.Length() + data.Settings.agentRadius;
        x0 = Math.Max(0, data.ColX(c.X - reach)); x1 = Math.Min(data.Nx - 1, data.ColX(c.X + reach));
        z0 = Math.Max(0, data.ColZ(c.Z - reach)); z1 = Math.Min(data.Nz - 1, data.ColZ(c.Z + reach));
        return x0 <= x1 && z0 <= z1;
    }

    /// <summary>
    /// Marks the nodes in these cells that the obstacle covers. It only sets marks, so overlapping
    /// obstacles add up, and the caller must clear old marks first.
    /// </summary>
    static void Carve(NavMeshData data, NavMeshObstacle o, int x0, int z0, int x1, int z1)
    {
        var s = data.Settings;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int col = data.Column(x, z);
                for (int n = data.ColStart[col]; n < data.ColStart[col + 1]; n++)
                    if (o.Contains(data.NodeCenter(n, col), s.agentRadius, s.agentHeight)) data.Carved[n] = true;
            }
    }

    /// <summary>After a bake every obstacle carves the new mesh; later only the tiles that obstacles left or entered are made again.</summary>
    void ApplyCarving(bool full = false)
    {
        m_carveDirty = false;
        var data = m_data;
        if (data == null) return;
        if (full)
        {
            Array.Clear(data.Carved);
            foreach (var o in m_obstacles)
            {
                o.m_carveChanged = false;
                o.m_hasFootprint = Footprint(data, o, out o.m_fx0, out o.m_fz0, out o.m_fx1, out o.m_fz1);
                if (o.m_hasFootprint) Carve(data, o, o.m_fx0, o.m_fz0, o.m_fx1, o.m_fz1);
            }
            // The carving must be complete before the regions are made.
            data.BuildRegions();
            m_anyDirtyTile = false;
            if (m_dirtyTiles.Length > 0) Array.Clear(m_dirtyTiles);
            m_linksDirty = true;
            foreach (var a in m_agents)
                if (a.m_hasPath && a.isOnNavMesh) RequestPath(a);
            Requeue();
            return;
        }
        foreach (var o in m_obstacles)
        {
            if (!o.m_carveChanged) continue;
            o.m_carveChanged = false;
            // Marked before the out arguments below overwrite the old footprint, so that the cells
            // the obstacle left are freed too.
            if (o.m_hasFootprint) MarkTiles(o.m_fx0, o.m_fz0, o.m_fx1, o.m_fz1);
            o.m_hasFootprint = Footprint(data, o, out o.m_fx0, out o.m_fz0, out o.m_fx1, out o.m_fz1);
            if (o.m_hasFootprint) MarkTiles(o.m_fx0, o.m_fz0, o.m_fx1, o.m_fz1);
        }
        if (!m_anyDirtyTile) return;
        m_anyDirtyTile = false;
        // the dirty tiles are carved afresh by every obstacle that reaches into them
        int tc = data.TileCells, tiles = data.TNx * data.TNz;
        // Counts to the grid's tiles, not the array's length, which can be larger after a smaller
        // bake.
        for (int t = 0; t < tiles; t++)
        {
            if (!m_dirtyTiles[t]) continue;
            // With 4 tiles a row and 32 cells a tile, t = 5 is tile (1, 1) and starts at cell (32,
            // 32).
            int x0 = t % data.TNx * tc, z0 = t / data.TNx * tc;
            int x1 = Math.Min(data.Nx - 1, x0 + tc - 1), z1 = Math.Min(data.Nz - 1, z0 + tc - 1);
            for (int z = z0; z <= z1; z++)
            {
                // The nodes of a row of cells are taken as one run, from the first column's start
                // to the last column's end.
                int a = data.ColStart[data.Column(x0, z)], b = data.ColStart[data.Column(x1, z) + 1];
                Array.Clear(data.Carved, a, b - a);
            }
            foreach (var o in m_obstacles)
            {
                if (!o.m_hasFootprint || o.m_fx1 < x0 || o.m_fx0 > x1 || o.m_fz1 < z0 || o.m_fz0 > z1) continue;
                Carve(data, o, Math.Max(x0, o.m_fx0), Math.Max(z0, o.m_fz0), Math.Min(x1, o.m_fx1), Math.Min(z1, o.m_fz1));
            }
        }
        data.RebuildTiles(m_dirtyTiles);
        Array.Clear(m_dirtyTiles);
        // Links store region numbers, which the rebuilt tiles may have changed.
        m_linksDirty = true;
        // paths through the changed tiles are asked for again
        float wx0 = data.OriginX + m_dirtyX0 * data.Cell, wz0 = data.OriginZ + m_dirtyZ0 * data.Cell;
        // The + 1 takes in the last cell. The rectangle spans all dirty tiles, so clean tiles
        // between them can cause an extra request, but no changed tile is missed.
        float wx1 = data.OriginX + (m_dirtyX1 + 1) * data.Cell, wz1 = data.OriginZ + (m_dirtyZ1 + 1) * data.Cell;
        foreach (var a in m_agents)
            if (a.m_hasPath && a.isOnNavMesh && PathCrosses(a, wx0, wz0, wx1, wz1)) RequestPath(a);
        Requeue();
    }

    /// <summary>True when the rest of the agent's path passes through the rectangle.</summary>
    static bool PathCrosses(NavMeshAgent a, float x0, float z0, float x1, float z1)
    {
        // Starts at the agent's position and current corner, so the part already walked does not
        // count.
        var corners = a.m_path.m_corners;
        var prev = a.m_position;
        for (int i = a.m_corner; i < corners.Count; i++)
        {
            var p = corners[i];
            if (SegmentHitsRect(prev.X, prev.Z, p.X, p.Z, x0, z0, x1, z1)) return true;
            prev = p;
        }
        return false;
    }

    /// <summary>
    /// Clips the segment against the four sides in turn; t0 to t1 is the part still inside. From x
    /// = 0 to 10 against x0 = 4 and x1 = 6, the first two calls give t0 = 0.4 and t1 = 0.6.
    /// </summary>
    static bool SegmentHitsRect(float ax, float az, float bx, float bz, float x0, float z0, float x1, float z1)
    {
        float t0 = 0f, t1 = 1f;
        float dx = bx - ax, dz = bz - az;
        return Clip(-dx, ax - x0, ref t0, ref t1) && Clip(dx, x1 - ax, ref t0, ref t1)
            && Clip(-dz, az - z0, ref t0, ref t1) && Clip(dz, z1 - az, ref t0, ref t1);
    }

    /// <summary>
    /// With p &lt; 0 the segment enters across the side and can raise t0; with p &gt; 0 it leaves
    /// and can lower t1. With p = 0 it runs parallel and passes only when inside, q &gt;= 0.
    /// </summary>
    static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0f) return q >= 0f;
        float r = q / p;
        if (p < 0f) { if (r > t1) return false; if (r > t0) t0 = r; }
        else { if (r < t0) return false; if (r < t1) t1 = r; }
        return true;
    }

    /// <summary>A search in progress on data that changed starts again later.</summary>
    void Requeue()
    {
        var a = m_active;
        m_active = null;
        // The active agent has no entry in the queue, so clearing the flag lets RequestPath add
        // exactly one. A removed agent or one no longer waiting is dropped.
        if (a != null && a.m_index >= 0 && a.m_pathPending) { a.m_requestQueued = false; RequestPath(a); }
    }

    /// <summary>
    /// Rebuilds the links and their index by region from m_links. It must run after the regions
    /// change, because the entries hold region numbers.
    /// </summary>
    void Relink()
    {
        m_linksDirty = false;
        var data = m_data;
        if (data == null) return;
        data.Links.Clear();
        // One slot per region. Growth by at least half spares a new array for each small increase,
        // and the lists are made on demand below.
        if (data.LinkEdges.Length < data.RegionCount) data.LinkEdges = new List<int>?[Math.Max(data.RegionCount, data.LinkEdges.Length * 3 / 2)];
        else foreach (var list in data.LinkEdges) list?.Clear();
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
            // A two-way link is listed under both of its regions, a one-way link only under its
            // start.
            if (info.Bidirectional) (data.LinkEdges[info.EndRegion] ??= new List<int>(2)).Add(index);
        }
        data.LinksChanged();
    }

    // ---- the frame ----

    public override void AfterUpdate()
    {
        for (int i = 0; i < m_pieces.Count; i++)
        {
            var t = m_pieces[i].transform;
            if (t.position != m_pieces[i].m_lastPos || t.rotation != m_pieces[i].m_lastRot) m_piecesDirty = true;
        }
        // pieces come and go with placed objects: the surface is rebuilt at most once a frame
        if (m_piecesDirty && m_data != null) Bake();
        // Covers the first frame, a changed scene and a provisional mesh; right after the bake
        // above it does nothing.
        EnsureBaked();
        var data = m_data!;
        for (int i = 0; i < m_obstacles.Count; i++)
        {
            var o = m_obstacles[i];
            var t = o.transform;
            if (t.position != o.m_lastPos || t.rotation != o.m_lastRot) { o.m_lastPos = t.position; o.m_lastRot = t.rotation; o.m_carveChanged = true; m_carveDirty = true; }
        }
        if (m_carveDirty) ApplyCarving();
        // Comes after the carving, which sets m_linksDirty when it rebuilds regions.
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
        // Copied only after Data was read, since that read may bake and raise m_bakeId.
        a.m_bakeId = m_bakeId;
        if (data == null) return false;
        int n = data.FindNearest(pos, MathF.Max(a.height, 2f), a.areaMask, out var p);
        if (n < 0)
        {
            // AfterUpdate tries an unplaced agent again each frame, so it joins once it comes near
            // the mesh.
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
        // Without a node there is nothing to step from, so the agent is placed near the target
        // instead.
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
        // Tries the whole move, then X alone, then Z alone, and target keeps the one that worked.
        // From (1, 1) to (2, 3) these are (2, 3), (2, 1) and (1, 3). If all fail, the agent stays.
        if (!TryStep(data, ref node, col, target, a.areaMask)
            && !TryStep(data, ref node, col, target = new Vector3(target.X, p.Y, p.Z), a.areaMask)
            && !TryStep(data, ref node, col, target = new Vector3(p.X, p.Y, target.Z), a.areaMask))
            return;
        a.m_node = node;
        int c = data.NodeCol[node];
        a.m_position = new Vector3(target.X, data.HeightAt(node, c, target.X, target.Z), target.Z);
    }

    /// <summary>
    /// Writes node only on success, so the next try in Constrain starts from the same node.
    /// </summary>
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
        // With no mesh within 2 units of the link's end, the agent keeps the node and position it
        // had.
        if (n >= 0) { a.m_node = n; a.m_position = p; }
        if (a.updatePosition) a.transform.position = a.m_position + new Vector3(0, a.baseOffset, 0);
        // EnterLink left m_corner at the link's end, where the agent now stands, so the corner
        // after it is next.
        if (a.m_corner < a.m_path.m_corners.Count - 1) a.m_corner++;
    }
}
