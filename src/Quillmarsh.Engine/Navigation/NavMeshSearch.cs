/*
 * Finds ways across a NavMeshData and turns them into path corners. Begin or BeginCoarse seeds the
 * heap, then Step is called with a budget of expansions until it returns true, handing over to
 * StepCoarse when the search runs between clusters. The ended search leaves its way in
 * CorridorRegions and CorridorVia, two lists kept in step, and MakeCorners pulls a string through
 * such a corridor. The node arrays and the heap are reused, with a generation stamp telling this
 * search's entries from older ones, so beginning a search abandons the one before.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// A* over the regions or over the clusters' gates, resumable in slices of expansions, then a funnel pass
/// over the portals of the corridor. One instance serves one search at a time.
/// </summary>
internal sealed class PathSearch
{
    /// <summary>
    /// A slightly greedy estimate: on an open 200 m map a search expands about a sixth of the regions an
    /// exact one does, for paths about half a percent longer (the funnel straightens them).
    /// </summary>
    public const float HeuristicWeight = 1.5f;

    NavMeshData m_data = null!;
    /// <summary>
    /// Per-node state, indexed by region: cost so far, parent node, way in and point of entry. An
    /// entry counts only while m_stamp for that node equals m_generation; otherwise it is left over
    /// from an earlier search and must not be read.
    /// </summary>
    float[] m_g = [];
    int[] m_parent = [];
    int[] m_via = [];           // edge index, or -(link + 2)
    Vector3[] m_point = [];
    int[] m_stamp = [];
    bool[] m_closed = [];
    int m_generation;
    /// <summary>
    /// Binary min-heap in two parallel arrays, node and priority. A node whose cost improves is
    /// pushed again rather than moved, so it can sit here several times; the outdated entries are
    /// dropped on popping because the node is closed by then.
    /// </summary>
    int[] m_heap = [];
    float[] m_heapF = [];
    int m_heapCount;

    Vector3 m_start, m_goal;
    int m_startRegion, m_goalRegion, m_areaMask;
    /// <summary>
    /// The expanded region that came nearest the goal, and its distance. It ends the corridor when
    /// the goal can't be reached, which is how a partial way arises.
    /// </summary>
    int m_best;
    float m_bestH;
    public bool Running { get; private set; }
    public bool Coarse => m_coarse;
    /// <summary>A greedy search whose corners want straightening afterwards.</summary>
    public bool Greedy => m_coarse || m_weight > HeuristicWeight;
    float m_weight = HeuristicWeight;

    /// <summary>Within one cluster the region search may be greedier too: its corners are straightened after.</summary>
    public const float LocalWeight = 3f;
    public bool Found { get; private set; }
    public int EndRegion => Found ? m_goalRegion : m_best;
    public int StartRegion => m_startRegion;

    // corridor of the last search, start first
    public readonly List<int> CorridorRegions = new(512);
    /// <summary>
    /// Entry i tells how the way steps from region i - 1 into region i, in the encoding of m_via.
    /// Entry 0 is -1, as nothing leads into the start.
    /// </summary>
    public readonly List<int> CorridorVia = new(512);

    readonly List<(Vector3 left, Vector3 right)> m_portals = new(64);
    readonly List<Vector3> m_funnel = new(32);

    /// <summary>
    /// Seeds a region search with the start alone. Its priority has no influence, being the only
    /// heap entry, and its entry point is the true start rather than the region's centre, so the
    /// first leg is measured exactly.
    /// </summary>
    public void Begin(NavMeshData data, Vector3 start, int startRegion, Vector3 goal, int goalRegion, int areaMask, float weight = HeuristicWeight)
    {
        Prepare(data);
        m_coarse = false;
        m_weight = weight;
        m_start = start; m_goal = goal;
        m_startRegion = startRegion; m_goalRegion = goalRegion; m_areaMask = areaMask;
        m_heapCount = 0;
        Visit(startRegion, 0f, -1, -1, start);
        m_best = startRegion;
        m_bestH = RectDistance(data, startRegion, goal);
        Push(startRegion, Vector3.Distance(start, goal));
        Found = false;
        Running = true;
    }

    void Prepare(NavMeshData data)
    {
        m_data = data;
        int n = data.RegionCount + 1;   // and the goal of a search between clusters
        if (m_g.Length < n)
        {
            // Growing by at least half keeps a slowly growing mesh from reallocating at each
            // search: with 1000 entries and 1001 needed, 1500 are made. The new stamps are all
            // zero, so the generation can restart at 0 and becomes 1 below.
            n = Math.Max(n, m_g.Length * 3 / 2);
            m_g = new float[n]; m_parent = new int[n]; m_via = new int[n]; m_point = new Vector3[n]; m_gate = new int[n];
            m_stamp = new int[n]; m_closed = new bool[n]; m_heap = new int[n * 2 + 8]; m_heapF = new float[n * 2 + 8];
            m_generation = 0;
        }
        // Outdates every node entry at once, which saves clearing the arrays.
        m_generation++;
        m_heapCount = 0;
    }

    // ---------------------------------------------------------------- between clusters

    bool m_coarse;
    /// <summary>Greedier between clusters: the gates are few and the funnel straightens the corridor.</summary>
    const float CoarseWeight = 2f;
    /// <summary>
    /// For a node reached between clusters, the gate through which the previous cluster was left.
    /// BuildCoarseCorridor needs it because the parent is only the region where that cluster was
    /// entered.
    /// </summary>
    int[] m_gate = [];
    /// <summary>
    /// An extra node one past the last region, standing for the goal point itself; Prepare makes
    /// room for it.
    /// </summary>
    int m_goalNode;

    /// <summary>
    /// A search over the clusters' gates (start and goal in different clusters of one island, every
    /// area allowed): each expansion enters one cluster and relaxes the ways out of it from its table.
    /// </summary>
    public void BeginCoarse(NavMeshData data, Vector3 start, int startRegion, Vector3 goal, int goalRegion)
    {
        Prepare(data);
        m_coarse = true;
        m_start = start; m_goal = goal;
        m_startRegion = startRegion; m_goalRegion = goalRegion; m_areaMask = NavMesh.AllAreas;
        m_goalNode = data.RegionCount;
        m_best = startRegion;
        // Nodes between clusters are measured from region centres, since the tables hold costs
        // from region to region. The short walk from the start to its region's centre is therefore
        // charged up front.
        var c = data.Regions[startRegion].Center;
        float g0 = Vector3.Distance(start, c) * NavMesh.GetAreaCost(data.Regions[startRegion].Area);
        Visit(startRegion, g0, -1, -1, c);
        m_gate[startRegion] = -1;
        Push(startRegion, g0 + Vector3.Distance(c, goal) * HeuristicWeight);
        Found = false;
        Running = true;
    }

    bool StepCoarse(ref int budget)
    {
        var data = m_data;
        int goalCluster = data.ClusterOf[m_goalRegion];
        while (Running && budget > 0)
        {
            if (m_heapCount == 0) { Running = false; break; }
            int r = Pop();
            // An outdated duplicate: skipped before the budget is charged, so only real expansions
            // count.
            if (m_closed[r]) continue;
            m_closed[r] = true;
            budget--;
            if (r == m_goalNode) { Found = true; Running = false; break; }
            int c = data.ClusterOf[r];
            var cl = data.Clusters[c];
            int n = cl.Regions.Count, local = data.LocalOf[r];
            float g = m_g[r];
            if (c == goalCluster && data.GateOf[r] >= 0)
            {
                // The table has one row per gate and one column per region of the cluster. With n
                // = 20, gate 2 and local region 5 the cost stands at index 45; infinity means the
                // two aren't joined inside the cluster.
                float d = cl.Dist[data.GateOf[r] * n + data.LocalOf[m_goalRegion]];
                if (!float.IsPositiveInfinity(d))
                {
                    float end = Vector3.Distance(data.Regions[m_goalRegion].Center, m_goal) * NavMesh.GetAreaCost(data.Regions[m_goalRegion].Area);
                    if (m_stamp[m_goalNode] != m_generation || g + d + end < m_g[m_goalNode])
                    {
                        Visit(m_goalNode, g + d + end, r, -1, m_goal);
                        m_gate[m_goalNode] = -1;
                        Push(m_goalNode, g + d + end);
                    }
                }
                // the first gate of the goal's cluster to be expanded leads in: the search is greedy by design
                if (m_stamp[m_goalNode] == m_generation) { Found = true; Running = false; break; }
            }
            for (int k = 0; k < cl.Gates.Count; k++)
            {
                float d = cl.Dist[k * n + local];
                if (float.IsPositiveInfinity(d)) continue;
                int h = cl.Gates[k];
                // CrossStart holds offsets: the crossings of gate k run from CrossStart[k] up to,
                // but not including, CrossStart[k + 1].
                for (int i = cl.CrossStart[k]; i < cl.CrossStart[k + 1]; i++)
                {
                    int q = cl.CrossTo[i], link = cl.CrossLink[i];
                    // A link made without a component passes this test, as the pattern doesn't
                    // match null.
                    if (link >= 0 && data.Links[link].Component is { activated: false }) continue;
                    float gq = g + d + cl.CrossCost[i];
                    if (m_stamp[q] == m_generation && (m_closed[q] || m_g[q] <= gq)) continue;
                    var p = data.Regions[q].Center;
                    Visit(q, gq, r, link >= 0 ? -(link + 2) : -1, p);
                    m_gate[q] = h;
                    Push(q, gq + Vector3.Distance(p, m_goal) * CoarseWeight);
                }
            }
        }
        if (!Running)
        {
            if (Found) BuildCoarseCorridor();
            else { CorridorRegions.Clear(); CorridorVia.Clear(); }
        }
        return !Running;
    }

    readonly List<int> m_legRegions = new(128);

    /// <summary>The regions of the found way: inside each cluster read from its table, then across to the next.</summary>
    void BuildCoarseCorridor()
    {
        var data = m_data;
        CorridorRegions.Clear();
        CorridorVia.Clear();
        // the chain of expanded nodes, goal first
        m_legRegions.Clear();
        // Parents lead from the goal back to the start, whose parent is -1. The count check ends
        // the walk should the chain ever loop.
        for (int x = m_goalNode; x >= 0; x = m_parent[x])
        {
            m_legRegions.Add(x);
            if (m_legRegions.Count > data.RegionCount + 1) break;
        }
        CorridorRegions.Add(m_startRegion);
        CorridorVia.Add(-1);
        for (int i = m_legRegions.Count - 2; i >= 0; i--)
        {
            int x = m_legRegions[i], from = m_legRegions[i + 1];
            var cl = data.Clusters[data.ClusterOf[from]];
            int n = cl.Regions.Count;
            if (x == m_goalNode)
            {
                // from the gate into the goal's region: the goal's way to that gate, backwards
                int off = data.GateOf[from] * n;
                // This leg is collected from the goal towards the gate, so only the part added
                // from here on is turned round. Each edge is looked up from parent to region,
                // which is already the direction of travel after the turn.
                int start = CorridorRegions.Count;
                for (int r = m_goalRegion; r != from && r >= 0; r = cl.Parent[off + data.LocalOf[r]])
                {
                    CorridorRegions.Add(r);
                    CorridorVia.Add(data.FindEdge(cl.Parent[off + data.LocalOf[r]], r));
                }
                CorridorRegions.Reverse(start, CorridorRegions.Count - start);
                CorridorVia.Reverse(start, CorridorVia.Count - start);
                break;
            }
            int h = m_gate[x];
            int goff = data.GateOf[h] * n;
            // Each parent in the row of gate h lies one region nearer to h, so following them from
            // the entry region walks the cluster forwards and needs no reversal.
            for (int r = from; r != h;)
            {
                int li = goff + data.LocalOf[r];
                int next = cl.Parent[li];
                if (next < 0) break;
                CorridorRegions.Add(next);
                CorridorVia.Add(data.FindEdge(r, next));
                r = next;
            }
            CorridorRegions.Add(x);
            // A link was recorded when the node was visited and is kept; a plain crossing was
            // stored as -1 and gets its edge here.
            CorridorVia.Add(m_via[x] <= -2 ? m_via[x] : data.FindEdge(h, x));
        }
    }

    /// <summary>
    /// Overwrites a node's whole entry and stamps it as belonging to this search. Callers check
    /// first that the new cost is better.
    /// </summary>
    void Visit(int r, float g, int parent, int via, Vector3 p)
    {
        m_stamp[r] = m_generation;
        m_closed[r] = false;
        m_g[r] = g; m_parent[r] = parent; m_via[r] = via; m_point[r] = p;
    }

    /// <summary>Expands up to <paramref name="budget"/> regions; true when the search has ended.</summary>
    public bool Step(ref int budget)
    {
        if (m_coarse) return StepCoarse(ref budget);
        var data = m_data;
        while (Running && budget > 0)
        {
            if (m_heapCount == 0) { Running = false; break; }
            int r = Pop();
            if (m_closed[r]) continue;
            m_closed[r] = true;
            budget--;
            if (r == m_goalRegion) { Found = true; Running = false; break; }
            float h = RectDistance(data, r, m_goal);
            // Only expanded regions are candidates, so the fallback end is one the search has
            // truly reached.
            if (h < m_bestH) { m_bestH = h; m_best = r; }
            float cost = NavMesh.GetAreaCost(data.Regions[r].Area);
            for (int e = data.EdgeStart[r]; e < data.EdgeStart[r + 1]; e++)
            {
                ref var edge = ref data.Edges[e];
                int q = edge.To;
                if ((m_areaMask & (1 << data.Regions[q].Area)) == 0) continue;
                var p = (edge.A + edge.B) * 0.5f;
                // The leg from the entry point to the middle of the shared edge lies in region r
                // and is charged at r's area cost: 4 m at cost 2 adds 8.
                float g = m_g[r] + Vector3.Distance(m_point[r], p) * cost;
                Relax(q, g, r, e, p);
            }
            var links = r < data.LinkEdges.Length ? data.LinkEdges[r] : null;
            if (links != null)
                for (int i = 0; i < links.Count; i++)
                {
                    int li = links[i];
                    var link = data.Links[li];
                    if (link.Component != null && !link.Component.activated) continue;
                    if ((m_areaMask & (1 << link.Area)) == 0) continue;
                    // A link can be walked from either end; entered at its end region, its points
                    // swap roles.
                    bool forward = link.StartRegion == r;
                    int q = forward ? link.EndRegion : link.StartRegion;
                    var from = forward ? link.Start : link.End;
                    var to = forward ? link.End : link.Start;
                    // An override of zero or more replaces the length-based cost, so 0 makes the
                    // link itself free. The walk to its near end is still charged below.
                    float linkCost = link.CostOverride >= 0f ? link.CostOverride : Vector3.Distance(from, to) * NavMesh.GetAreaCost(link.Area);
                    float g = m_g[r] + Vector3.Distance(m_point[r], from) * cost + linkCost;
                    Relax(q, g, r, -(li + 2), to);
                }
        }
        if (!Running) BuildCorridor();
        return !Running;
    }

    /// <summary>How close a region's rectangle comes to a point (for the nearest reachable region).</summary>
    static float RectDistance(NavMeshData data, int r, Vector3 p)
    {
        ref var reg = ref data.Regions[r];
        // X1 and Z1 are the last cells covered, hence the + 1 for the far side. With origin 0,
        // cell 0.5, X0 = 4 and X1 = 7 the rectangle spans 2 to 4, and a point at x = 5 is 1 away.
        float x0 = data.OriginX + reg.X0 * data.Cell, x1 = data.OriginX + (reg.X1 + 1) * data.Cell;
        float z0 = data.OriginZ + reg.Z0 * data.Cell, z1 = data.OriginZ + (reg.Z1 + 1) * data.Cell;
        float dx = p.X < x0 ? x0 - p.X : p.X > x1 ? p.X - x1 : 0f;
        float dz = p.Z < z0 ? z0 - p.Z : p.Z > z1 ? p.Z - z1 : 0f;
        float dy = p.Y - reg.Center.Y;
        return MathF.Sqrt(dx * dx + dz * dz + dy * dy);
    }

    void Relax(int q, float g, int parent, int via, Vector3 p)
    {
        // A closed region isn't reopened even for a lower cost, so each is expanded at most once
        // per search; the price is a way that may be slightly longer.
        if (m_stamp[q] == m_generation && (m_closed[q] || m_g[q] <= g)) return;
        Visit(q, g, parent, via, p);
        Push(q, g + Vector3.Distance(p, m_goal) * m_weight);
    }

    void BuildCorridor()
    {
        CorridorRegions.Clear();
        CorridorVia.Clear();
        // Walks the parents back from the goal, or from the nearest region reached, then turns
        // both lists round so that the start comes first.
        for (int r = EndRegion; r >= 0; r = m_parent[r])
        {
            CorridorRegions.Add(r);
            CorridorVia.Add(m_via[r]);
            if (CorridorRegions.Count > m_data.RegionCount) break;
        }
        CorridorRegions.Reverse();
        CorridorVia.Reverse();
    }

    void Push(int r, float f)
    {
        if (m_heapCount == m_heap.Length) { Array.Resize(ref m_heap, m_heap.Length * 2); Array.Resize(ref m_heapF, m_heapF.Length * 2); }
        int i = m_heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (m_heapF[p] <= f) break;
            m_heap[i] = m_heap[p]; m_heapF[i] = m_heapF[p];
            i = p;
        }
        m_heap[i] = r; m_heapF[i] = f;
    }

    /// <summary>
    /// Needs a heap that isn't empty. The last entry fills the hole at the top, which sinks past
    /// smaller children until the order holds again.
    /// </summary>
    int Pop()
    {
        int top = m_heap[0];
        int last = --m_heapCount;
        if (last > 0)
        {
            int r = m_heap[last];
            float f = m_heapF[last];
            int i = 0;
            while (true)
            {
                int c = i * 2 + 1;
                if (c >= last) break;
                if (c + 1 < last && m_heapF[c + 1] < m_heapF[c]) c++;
                if (m_heapF[c] >= f) break;
                m_heap[i] = m_heap[c]; m_heapF[i] = m_heapF[c];
                i = c;
            }
            m_heap[i] = r; m_heapF[i] = f;
        }
        return top;
    }

    // ---------------------------------------------------------------- corners

    /// <summary>Corners from <paramref name="start"/> along a corridor to <paramref name="end"/>.</summary>
    public void MakeCorners(NavMeshData data, Vector3 start, Vector3 end, List<int> regions, List<int> via, NavMeshPath path)
    {
        path.m_corners.Clear();
        path.m_links.Clear();
        m_portals.Clear();
        var segStart = start;
        for (int i = 1; i < regions.Count; i++)
        {
            // Edges gather as portals until a link or the end closes the segment. A link must be
            // entered and left at its own points, so the string is pulled separately before and
            // after it.
            int v = via[i];
            if (v >= 0)
            {
                ref var e = ref data.Edges[v];
                var c = data.Regions[regions[i - 1]].Center;
                var mid = (e.A + e.B) * 0.5f;
                var d = mid - c;
                var a = e.A - mid;
                // Sorts the edge's ends by the direction of travel, taken from the region's centre
                // to the edge's middle. Travelling towards +Z, the end with the larger X counts as
                // right, which is the side Tri expects.
                bool aRight = d.X * a.Z - d.Z * a.X < 0f;
                m_portals.Add(aRight ? (e.B, e.A) : (e.A, e.B));
            }
            else
            {
                var link = data.Links[-(v + 2)];
                bool forward = link.StartRegion == regions[i - 1];
                var from = forward ? link.Start : link.End;
                var to = forward ? link.End : link.Start;
                Funnel(segStart, from, path);
                // Marks the last corner, the link's near end, as the start of the link's segment:
                // via -5 gives link 3.
                path.m_links[^1] = -(v + 2);
                segStart = to;
                m_portals.Clear();
                Append(path, to, -1);
            }
        }
        Funnel(segStart, end, path);
    }

    static void Append(NavMeshPath path, Vector3 p, int link)
    {
        // Corners less than a millimetre apart merge, which lets Funnel append a segment start
        // that is already there.
        if (path.m_corners.Count > 0 && Vector3.DistanceSquared(path.m_corners[^1], p) < 1e-6f) return;
        path.m_corners.Add(p);
        path.m_links.Add(link);
    }

    /// <summary>
    /// Twice the signed area in the XZ plane, height ignored: positive when c lies to the right of
    /// the line from a to b, negative when to the left.
    /// </summary>
    static float Tri(Vector3 a, Vector3 b, Vector3 c)
    {
        float ax = b.X - a.X, az = b.Z - a.Z, bx = c.X - a.X, bz = c.Z - a.Z;
        return bx * az - ax * bz;
    }

    static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    /// <summary>The string-pulling funnel over the portals gathered since the segment start.</summary>
    void Funnel(Vector3 start, Vector3 end, NavMeshPath path)
    {
        // The end joins as a portal of zero width, so the last stretch is tested for corners like
        // the rest.
        m_portals.Add((end, end));
        Append(path, start, -1);
        var apex = start;
        var pl = start;
        var pr = start;
        int li = -1, ri = -1;
        for (int i = 0; i < m_portals.Count; i++)
        {
            var (l, r) = m_portals[i];
            if (Tri(apex, pr, r) <= 0f)
            {
                // The right side may move inwards while it stays right of the left side, or freely
                // while it still sits on the apex. Once it crosses over, the left point becomes a
                // corner.
                if (Same(apex, pr) || Tri(apex, pl, r) > 0f) { pr = r; ri = i; }
                else
                {
                    apex = pl;
                    Append(path, apex, -1);
                    pr = apex; ri = li;
                    // Resumes at the portal after the one that gave the corner, since later
                    // portals must be judged again from the new apex.
                    i = li;
                    continue;
                }
            }
            if (Tri(apex, pl, l) >= 0f)
            {
                if (Same(apex, pl) || Tri(apex, pr, l) < 0f) { pl = l; li = i; }
                else
                {
                    apex = pr;
                    Append(path, apex, -1);
                    pl = apex; li = ri;
                    i = ri;
                    continue;
                }
            }
        }
        Append(path, end, -1);
    }
}
