using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// The coarse level above the regions: square clusters of tiles. Each cluster keeps, for every region on its
/// border (a gate), the shortest distances and ways from all its regions to that gate, so a search between
/// clusters expands one gate per cluster it crosses and the corridor inside a cluster is read off the table.
/// </summary>
internal sealed partial class NavMeshData
{
    /// <summary>Tiles per cluster side: 48 m with the default cells, so a path crosses a few clusters.</summary>
    public const int ClusterTiles = 6;

    public sealed class Cluster
    {
        public readonly List<int> Regions = new(64);
        public readonly List<int> Gates = new(32);
        // [gate * Regions.Count + local region]; regions rather than portals, whose numbers change with any rebuild
        public float[] Dist = [];
        public int[] Parent = [];
        // the ways out of each gate into other clusters: CrossStart[gate] .. CrossStart[gate + 1]
        public int[] CrossStart = new int[8];
        public int[] CrossTo = new int[16];
        public float[] CrossCost = new float[16];
        public int[] CrossLink = new int[16];   // the off-mesh link of a crossing, or -1 for a portal
    }

    public int ClusterCells, CNx, CNz;
    public Cluster[] Clusters = [];
    public int[] ClusterOf = [], LocalOf = [], GateOf = [], ComponentOf = [];
    public int AreasPresent;
    int m_clusterCostVersion = -1;

    // scratch for the tables and the components, kept between builds
    float[] m_heapKey = new float[64];
    int[] m_heapItem = new int[64];
    bool[] m_done = new bool[64];
    Vector3[] m_point = new Vector3[64];
    int[] m_stack = new int[256];

    public bool ClustersCurrent => m_clusterCostVersion == NavMesh.CostVersion;

    /// <summary>True when every area on the mesh costs the same, so the shortest way is the cheapest.</summary>
    public bool UniformCost
    {
        get
        {
            float cost = -1f;
            for (int a = 0; a < 32; a++)
            {
                if ((AreasPresent & (1 << a)) == 0) continue;
                float c = NavMesh.GetAreaCost(a);
                if (cost >= 0f && c != cost) return false;
                cost = c;
            }
            return true;
        }
    }

    /// <summary>The cluster of each region, every cluster's table and the islands of the mesh.</summary>
    public void BuildClusters()
    {
        ClusterCells = Math.Max(2, Settings.tileSize) * ClusterTiles;
        CNx = Math.Max(1, (Nx + ClusterCells - 1) / ClusterCells);
        CNz = Math.Max(1, (Nz + ClusterCells - 1) / ClusterCells);
        int count = CNx * CNz;
        if (Clusters.Length < count)
        {
            var grown = new Cluster[count];
            Array.Copy(Clusters, grown, Clusters.Length);
            for (int i = Clusters.Length; i < count; i++) grown[i] = new Cluster();
            Clusters = grown;
        }
        for (int c = 0; c < count; c++) Clusters[c].Regions.Clear();
        EnsureRegionArrays();
        AreasPresent = 0;
        if (m_clusterCostVersion != NavMesh.CostVersion)
            for (int r = 0; r < RegionCount; r++)
                if (Live(r))
                    for (int e = EdgeStart[r]; e < EdgeStart[r + 1]; e++)
                        Edges[e].Cost = PortalCost(r, Edges[e].To, Edges[e].A, Edges[e].B);
        for (int r = 0; r < RegionCount; r++)
        {
            if (!Live(r)) { ClusterOf[r] = -1; continue; }
            int c = ClusterAt(Regions[r].X0, Regions[r].Z0);
            ClusterOf[r] = c;
            LocalOf[r] = Clusters[c].Regions.Count;
            Clusters[c].Regions.Add(r);
            AreasPresent |= 1 << Regions[r].Area;
        }
        for (int c = 0; c < count; c++) BuildTable(c);
        BuildComponents();
        m_clusterCostVersion = NavMesh.CostVersion;
    }

    /// <summary>
    /// Makes the tables of the clusters whose regions changed (1) again, and of those beside them (2) when
    /// one of their gates opened or closed; the ways inside a cluster do not depend on its neighbours.
    /// </summary>
    public void RebuildClusters(byte[] dirty)
    {
        EnsureRegionArrays();
        int count = CNx * CNz;
        for (int c = 0; c < count; c++)
        {
            if (dirty[c] != 2) continue;
            var cl = Clusters[c];
            bool changed = false;
            for (int i = 0; i < cl.Regions.Count && !changed; i++)
            {
                int r = cl.Regions[i];
                changed = IsGate(r, c) != (GateOf[r] >= 0);
            }
            dirty[c] = changed ? (byte)1 : (byte)0;
            // the ways in stay, the ways out lead to remade regions
            if (!changed) BuildCrossings(c);
        }
        for (int c = 0; c < count; c++) if (dirty[c] != 0) Clusters[c].Regions.Clear();
        AreasPresent = 0;
        for (int r = 0; r < RegionCount; r++)
        {
            if (!Live(r)) { ClusterOf[r] = -1; continue; }
            AreasPresent |= 1 << Regions[r].Area;
            int c = ClusterAt(Regions[r].X0, Regions[r].Z0);
            if (dirty[c] == 0) continue;
            ClusterOf[r] = c;
            LocalOf[r] = Clusters[c].Regions.Count;
            Clusters[c].Regions.Add(r);
        }
        for (int c = 0; c < count; c++) if (dirty[c] != 0) BuildTable(c);
        BuildComponents();
    }

    public int ClusterAt(int x, int z) => x / ClusterCells + z / ClusterCells * CNx;

    void EnsureRegionArrays()
    {
        if (ClusterOf.Length >= RegionCount) return;
        int n = Math.Max(RegionCount, ClusterOf.Length * 2);
        Array.Resize(ref ClusterOf, n); Array.Resize(ref LocalOf, n);
        Array.Resize(ref GateOf, n); Array.Resize(ref ComponentOf, n);
    }

    /// <summary>The cost of going from region <paramref name="r"/> to <paramref name="q"/> through portal a-b, centre to centre.</summary>
    float PortalCost(int r, int q, Vector3 a, Vector3 b)
    {
        var mid = (a + b) * 0.5f;
        return Vector3.Distance(Regions[r].Center, mid) * NavMesh.GetAreaCost(Regions[r].Area)
            + Vector3.Distance(mid, Regions[q].Center) * NavMesh.GetAreaCost(Regions[q].Area);
    }

    void BuildTable(int c)
    {
        var cl = Clusters[c];
        int n = cl.Regions.Count;
        cl.Gates.Clear();
        for (int i = 0; i < n; i++)
        {
            int r = cl.Regions[i];
            GateOf[r] = -1;
            if (IsGate(r, c)) { GateOf[r] = cl.Gates.Count; cl.Gates.Add(r); }
        }
        int size = cl.Gates.Count * n;
        if (cl.Dist.Length < size)
        {
            int cap = Math.Max(size, cl.Dist.Length * 3 / 2);
            cl.Dist = new float[cap]; cl.Parent = new int[cap];
        }
        if (m_done.Length < n) { m_done = new bool[n * 2]; m_point = new Vector3[n * 2]; }
        for (int g = 0; g < cl.Gates.Count; g++) Dijkstra(c, cl, g, n);
        BuildCrossings(c);
    }

    void BuildCrossings(int c)
    {
        var cl = Clusters[c];
        int gates = cl.Gates.Count;
        if (cl.CrossStart.Length < gates + 1) cl.CrossStart = new int[Math.Max(gates + 1, cl.CrossStart.Length * 2)];
        int count = 0;
        for (int g = 0; g < gates; g++)
        {
            cl.CrossStart[g] = count;
            int h = cl.Gates[g];
            for (int e = EdgeStart[h]; e < EdgeStart[h + 1]; e++)
            {
                if (ClusterOf[Edges[e].To] == c) continue;
                AddCrossing(cl, ref count, Edges[e].To, Edges[e].Cost, -1);
            }
            var links = h < LinkEdges.Length && h < m_linkEnd.Length && m_linkEnd[h] ? LinkEdges[h] : null;
            if (links == null) continue;
            foreach (int li in links)
            {
                var link = Links[li];
                bool forward = link.StartRegion == h;
                int q = forward ? link.EndRegion : link.StartRegion;
                if (q < 0 || q == h || !Live(q)) continue;
                var from = forward ? link.Start : link.End;
                var to = forward ? link.End : link.Start;
                float cost = link.CostOverride >= 0f ? link.CostOverride : Vector3.Distance(from, to) * NavMesh.GetAreaCost(link.Area);
                cost += Vector3.Distance(Regions[h].Center, from) * NavMesh.GetAreaCost(Regions[h].Area)
                    + Vector3.Distance(to, Regions[q].Center) * NavMesh.GetAreaCost(Regions[q].Area);
                AddCrossing(cl, ref count, q, cost, li);
            }
        }
        cl.CrossStart[gates] = count;
    }

    static void AddCrossing(Cluster cl, ref int count, int to, float cost, int link)
    {
        if (count == cl.CrossTo.Length)
        {
            Array.Resize(ref cl.CrossTo, count * 2); Array.Resize(ref cl.CrossCost, count * 2); Array.Resize(ref cl.CrossLink, count * 2);
        }
        cl.CrossTo[count] = to;
        cl.CrossCost[count] = cost;
        cl.CrossLink[count] = link;
        count++;
    }

    /// <summary>A portal from region <paramref name="a"/> to its neighbour <paramref name="b"/>, or -1.</summary>
    /// <summary>A region with a portal into another cluster or an end of an off-mesh link.</summary>
    bool IsGate(int r, int c)
    {
        if (r < m_linkEnd.Length && m_linkEnd[r]) return true;
        for (int e = EdgeStart[r]; e < EdgeStart[r + 1]; e++)
            if (ClusterOf[Edges[e].To] != c) return true;
        return false;
    }

    bool[] m_linkEnd = [];
    readonly List<int> m_linkEndRegions = new(8);

    /// <summary>
    /// After the links were placed again: their ends become gates and their crossings ways out, in the clusters
    /// they leave and reach; the islands take them in.
    /// </summary>
    public void LinksChanged()
    {
        if (Links.Count == 0 && m_linkEndRegions.Count == 0) return;
        int count = CNx * CNz;
        if (m_clusterDirty.Length < count) m_clusterDirty = new byte[count];
        Array.Clear(m_clusterDirty, 0, count);
        if (m_linkEnd.Length < RegionCount) Array.Resize(ref m_linkEnd, Math.Max(RegionCount, m_linkEnd.Length * 2));
        foreach (int r in m_linkEndRegions)
        {
            if (r >= RegionCount) continue;
            m_linkEnd[r] = false;
            if (Live(r) && ClusterOf[r] >= 0) m_clusterDirty[ClusterOf[r]] = 2;
        }
        m_linkEndRegions.Clear();
        foreach (var l in Links)
        {
            foreach (int r in stackalloc[] { l.StartRegion, l.EndRegion })
            {
                if (r < 0 || m_linkEnd[r]) continue;
                m_linkEnd[r] = true;
                m_linkEndRegions.Add(r);
                m_clusterDirty[ClusterOf[r]] = 2;
            }
        }
        RebuildClusters(m_clusterDirty);
    }

    public int FindEdge(int a, int b)
    {
        for (int e = EdgeStart[a]; e < EdgeStart[a + 1]; e++) if (Edges[e].To == b) return e;
        return -1;
    }

    /// <summary>Distances and ways to gate <paramref name="g"/> from every region of the cluster, staying inside it.</summary>
    void Dijkstra(int c, Cluster cl, int g, int n)
    {
        int off = g * n;
        var dist = cl.Dist;
        for (int i = 0; i < n; i++) { dist[off + i] = float.PositiveInfinity; cl.Parent[off + i] = -1; m_done[i] = false; }
        int root = cl.Gates[g];
        dist[off + LocalOf[root]] = 0f;
        m_point[LocalOf[root]] = Regions[root].Center;
        int heap = 0;
        HeapPush(ref heap, LocalOf[root], 0f);
        while (heap > 0)
        {
            int li = HeapPop(ref heap);
            if (m_done[li]) continue;
            m_done[li] = true;
            int r = cl.Regions[li];
            float d = dist[off + li];
            float cost = NavMesh.GetAreaCost(Regions[r].Area);
            for (int e = EdgeStart[r]; e < EdgeStart[r + 1]; e++)
            {
                int q = Edges[e].To;
                if (ClusterOf[q] != c) continue;
                int lq = LocalOf[q];
                // through the portals' midpoints, as the region search measures: diagonal stairs cost less than bends
                var mid = (Edges[e].A + Edges[e].B) * 0.5f;
                float nd = d + Vector3.Distance(m_point[li], mid) * cost;
                if (nd >= dist[off + lq]) continue;
                dist[off + lq] = nd; cl.Parent[off + lq] = r;
                m_point[lq] = mid;
                HeapPush(ref heap, lq, nd);
            }
        }
    }

    void HeapPush(ref int count, int item, float key)
    {
        if (count == m_heapKey.Length) { Array.Resize(ref m_heapKey, count * 2); Array.Resize(ref m_heapItem, count * 2); }
        int i = count++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (m_heapKey[p] <= key) break;
            m_heapKey[i] = m_heapKey[p]; m_heapItem[i] = m_heapItem[p];
            i = p;
        }
        m_heapKey[i] = key; m_heapItem[i] = item;
    }

    int HeapPop(ref int count)
    {
        int top = m_heapItem[0];
        int last = --count;
        if (last > 0)
        {
            float key = m_heapKey[last];
            int item = m_heapItem[last];
            int i = 0;
            while (true)
            {
                int ch = i * 2 + 1;
                if (ch >= last) break;
                if (ch + 1 < last && m_heapKey[ch + 1] < m_heapKey[ch]) ch++;
                if (m_heapKey[ch] >= key) break;
                m_heapKey[i] = m_heapKey[ch]; m_heapItem[i] = m_heapItem[ch];
                i = ch;
            }
            m_heapKey[i] = key; m_heapItem[i] = item;
        }
        return top;
    }

    /// <summary>Islands of the region graph (regions joined by portals or links): a goal on another one is known unreachable without a search.</summary>
    void BuildComponents()
    {
        Array.Fill(ComponentOf, -1, 0, RegionCount);
        int label = 0;
        for (int s = 0; s < RegionCount; s++)
        {
            if (ComponentOf[s] >= 0 || !Live(s)) continue;
            int top = 0;
            m_stack[top++] = s;
            ComponentOf[s] = label;
            while (top > 0)
            {
                int r = m_stack[--top];
                for (int e = EdgeStart[r]; e < EdgeStart[r + 1]; e++)
                {
                    int q = Edges[e].To;
                    if (ComponentOf[q] >= 0) continue;
                    ComponentOf[q] = label;
                    if (top == m_stack.Length) Array.Resize(ref m_stack, top * 2);
                    m_stack[top++] = q;
                }
            }
            label++;
        }
        // off-mesh links join islands (both ways: a one-way link that misses is found out by the search)
        if (Links.Count == 0) return;
        if (m_labelParent.Length < label) m_labelParent = new int[Math.Max(label, m_labelParent.Length * 2)];
        for (int i = 0; i < label; i++) m_labelParent[i] = i;
        foreach (var l in Links)
        {
            if (l.StartRegion < 0 || l.EndRegion < 0 || l.StartRegion >= RegionCount || l.EndRegion >= RegionCount) continue;
            int a = Root(ComponentOf[l.StartRegion]), b = Root(ComponentOf[l.EndRegion]);
            if (a >= 0 && b >= 0 && a != b) m_labelParent[a] = b;
        }
        for (int r = 0; r < RegionCount; r++)
            if (ComponentOf[r] >= 0) ComponentOf[r] = Root(ComponentOf[r]);
    }

    int[] m_labelParent = [];

    int Root(int label)
    {
        if (label < 0) return -1;
        while (m_labelParent[label] != label) label = m_labelParent[label] = m_labelParent[m_labelParent[label]];
        return label;
    }
}
