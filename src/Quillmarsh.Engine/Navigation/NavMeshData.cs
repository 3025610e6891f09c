/*
 * Turns static colliders and optional pieces into a grid of walkable nodes, groups the nodes into
 * rectangles, and answers point and step queries on them. Bake drops a ray through every cell
 * centre, and Finish merges the hits into levels, links each level to its four side neighbours and
 * trims the rim by the agent's radius. BuildRegions must run after a bake, because baking makes
 * nodes but no regions or portals. When Carved flags change later, RebuildTiles redoes only the
 * marked tiles and what borders them. Nbr is the backbone: erosion, region growth, portals and
 * stepping all walk through it. Region and portal building share scratch arrays, so builds on one
 * instance must not overlap.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmarsh.Engine;

/// <summary>
/// The walkable surface as a grid of cells (several levels per column where floors stack), grouped
/// into rectangular regions inside tiles, and the tiles into clusters with tables of the ways across them.
/// </summary>
internal sealed partial class NavMeshData
{
    public readonly NavMeshBuildSettings Settings;
    /// <summary>
    /// OriginX and OriginZ are the low corner of column (0, 0), not its centre, which is why
    /// centres are worked out with x + 0.5.
    /// </summary>
    public float OriginX, OriginZ, Cell;
    public int Nx, Nz;

    // nodes: one walkable level of one column; sorted by column, then height
    public int[] ColStart = [0];
    /// <summary>
    /// Height of the surface at the cell centre; HeightAt tilts it by Normal for other points of
    /// the cell.
    /// </summary>
    public float[] Y = [];
    /// <summary>
    /// Underside of the next solid thing above the node, or positive infinity when nothing is above
    /// it.
    /// </summary>
    public float[] Ceil = [];
    public Vector3[] Normal = [];
    public byte[] Area = [];
    /// <summary>
    /// Carved nodes keep their place and their links in Nbr; they are only left out of regions and
    /// fail Walkable, so carving can be undone without a new bake.
    /// </summary>
    public bool[] Carved = [];
    public int[] Nbr = [];        // 4 per node: -x, +x, -z, +z (node index or -1)
    /// <summary>
    /// Region number of each node, -1 for a node in no region, such as a carved one. Valid only
    /// once BuildRegions has run.
    /// </summary>
    public int[] RegionOf = [];
    public int NodeCount;

    public Region[] Regions = [];
    public int RegionCount;
    /// <summary>
    /// Portals leaving region r sit at EdgeStart[r] up to, but not including, EdgeStart[r + 1].
    /// Both arrays may have spare room at the end, so bound a walk over all of them by
    /// EdgeStart[RegionCount], not by Length.
    /// </summary>
    public Edge[] Edges = [];
    public int[] EdgeStart = [0];
    public readonly List<LinkInfo> Links = new();
    public List<int>?[] LinkEdges = [];
    /// <summary>
    /// Goes up after each bake, region build and tile rebuild. A region number kept from before a
    /// rise may name another rectangle, since freed slots are used again.
    /// </summary>
    public int Version;

    public struct Region
    {
        /// <summary>
        /// Inclusive cell bounds: a region of one cell has X0 == X1, and the width is X1 - X0 + 1.
        /// </summary>
        public int X0, Z0, X1, Z1;
        /// <summary>
        /// Portal building starts here and reaches the rest of the rectangle through Nbr, because a
        /// column can hold several levels and cell numbers alone don't pick one. It is -1 in a free
        /// slot.
        /// </summary>
        public int Corner;     // node at (X0, Z0)
        public byte Area;
        public Vector3 Center;
    }

    /// <summary>
    /// One-way: an edge is stored with the region it leaves, and two regions may share several
    /// portals.
    /// </summary>
    public struct Edge
    {
        public int To;
        public Vector3 A, B;   // portal ends on the shared side
        public float Cost;     // centre to centre through the portal, by the areas' costs
    }

    public sealed class LinkInfo
    {
        public OffMeshLink? Component;
        public Vector3 Start, End;
        public int StartRegion = -1, EndRegion = -1;
        public int Area;
        public bool Bidirectional;
        public float CostOverride = -1f;
    }

    public NavMeshData(NavMeshBuildSettings settings) => Settings = settings;

    public int Column(int x, int z) => z * Nx + x;
    /// <summary>
    /// Floor, not a plain cast, so points left of the origin give a negative column that InGrid
    /// rejects; a cast would round -0.4 to column 0. With OriginX -10 and Cell 0.25, wx -9.4 gives
    /// 2.4, so column 2.
    /// </summary>
    public int ColX(float wx) => (int)MathF.Floor((wx - OriginX) / Cell);
    public int ColZ(float wz) => (int)MathF.Floor((wz - OriginZ) / Cell);
    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Nx && z < Nz;
    /// <summary>
    /// Column of each node, the reverse of ColStart, filled by SetNodes.
    /// </summary>
    public int[] NodeCol = [];

    public Vector3 NodeCenter(int n, int col)
    {
        int x = col % Nx, z = col / Nx;
        return new Vector3(OriginX + (x + 0.5f) * Cell, Y[n], OriginZ + (z + 0.5f) * Cell);
    }

    /// <summary>Height of node <paramref name="n"/>'s surface under a point of its cell (its plane).</summary>
    public float HeightAt(int n, int col, float wx, float wz)
    {
        // Solves the plane through the cell centre for y. With normal (-0.6, 0.8, 0), a point 0.1
        // to the +x side lies 0.6 * 0.1 / 0.8 = 0.075 higher than the centre.
        var c = NodeCenter(n, col);
        var nrm = Normal[n];
        // Near-vertical normals would make the division below blow up, so the centre height stands
        // in.
        if (nrm.Y < 0.2f) return c.Y;
        return c.Y - (nrm.X * (wx - c.X) + nrm.Z * (wz - c.Z)) / nrm.Y;
    }

    /// <summary>False for a region slot freed by a rebuild and not used again yet.</summary>
    public bool Live(int r) => Regions[r].Corner >= 0;

    /// <summary>
    /// Takes -1 as well, so a missing neighbour from Nbr can be passed straight in; the test on n
    /// must stay first to guard the array reads.
    /// </summary>
    public bool Walkable(int n, int areaMask) => n >= 0 && !Carved[n] && (areaMask & (1 << Area[n])) != 0;

    // ---------------------------------------------------------------- bake

    struct Span
    {
        public int Col;
        public float Min, Max;
        public bool Walk;
        public Vector3 Normal;
    }

    /// <summary>
    /// Bakes from colliders and volumes alone, without extra pieces.
    /// </summary>
    public static NavMeshData Bake(NavMeshBuildSettings s, PhysicsWorld? physics, List<NavMeshModifierVolume> volumes)
        => Bake(s, physics, volumes, null);

    /// <summary>
    /// Gives a mesh in every case: with nothing walkable, or with too large an area, it comes back
    /// with no columns and no nodes. Colliders on other layers still take part as solid matter, but
    /// they don't stretch the grid.
    /// </summary>
    public static NavMeshData Bake(NavMeshBuildSettings s, PhysicsWorld? physics, List<NavMeshModifierVolume> volumes, List<NavMeshPiece>? pieces)
    {
        var data = new NavMeshData(s);
        var colliders = new List<Collider>();
        if (physics != null)
            foreach (var c in physics.m_statics)
                if (c.m_registered && !c.isTrigger && c.m_shapes.Count > 0) colliders.Add(c);

        // the grid covers the walkable colliders
        bool any = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in colliders)
        {
            // Only walkable layers set the grid's extent; the other colliders stay in the list and
            // block or cover cells in the ray pass below.
            if ((s.walkableLayers & (1 << c.gameObject.layer)) == 0) continue;
            var b = c.bounds;
            min = Vector3.Min(min, b.min);
            max = Vector3.Max(max, b.max);
            any = true;
        }
        if (pieces != null)
            foreach (var p in pieces)
            {
                p.WorldBox(out var pmin, out var pmax);
                min = Vector3.Min(min, pmin);
                max = Vector3.Max(max, pmax);
                any = true;
            }
        // The floor of 0.05 keeps a zero or negative setting from causing a division by zero or a
        // runaway grid.
        data.Cell = MathF.Max(0.05f, s.cellSize);
        if (!any) { data.Finish(volumes, ReadOnlySpan<Span>.Empty); return data; }
        data.OriginX = min.X;
        data.OriginZ = min.Z;
        data.Nx = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / data.Cell));
        data.Nz = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / data.Cell));
        // The long cast keeps the product from overflowing int before the test. The limit equals a
        // grid of 4000 x 4000 cells, which is 1000 m x 1000 m at 0.25 m.
        if ((long)data.Nx * data.Nz > 16_000_000)
        {
            Log.Error($"Navigation bake: the walkable area {max.X - min.X:0} x {max.Z - min.Z:0} m is too large for {data.Cell} m cells");
            // Zeroed so that Finish sees no columns and every InGrid test fails.
            data.Nx = data.Nz = 0;
            data.Finish(volumes, ReadOnlySpan<Span>.Empty);
            return data;
        }

        // vertical rays through each cell centre against each shape give its solid span there
        var spans = new List<Span>(data.Nx * data.Nz + 1024);
        // A surface is walkable when the upward part of its unit normal is at least this: a 45
        // degree limit gives about 0.707, and a level floor scores 1.
        float cos = MathF.Cos(s.agentSlope * MathF.PI / 180f);
        var down = new JVector(0, -1, 0);
        var up = new JVector(0, 1, 0);
        foreach (var c in colliders)
        {
            bool walkLayer = (s.walkableLayers & (1 << c.gameObject.layer)) != 0;
            foreach (var shape in c.m_shapes)
            {
                var box = shape.WorldBoundingBox;
                // Clipped to the grid, because a collider on another layer may reach past it; one
                // wholly outside gives an empty range.
                int x0 = Math.Max(0, data.ColX(box.Min.X)), x1 = Math.Min(data.Nx - 1, data.ColX(box.Max.X));
                int z0 = Math.Max(0, data.ColZ(box.Min.Z)), z1 = Math.Min(data.Nz - 1, data.ColZ(box.Max.Z));
                // Rays start 0.1 outside the box so that they begin clear of the shape. For a box
                // from 0 to 2 the down ray starts at 2.1, travels 0.1 and gives a top of 2.
                float top = box.Max.Y + 0.1f, bottom = box.Min.Y - 0.1f;
                // A triangle has no thickness, so one ray is enough and its span has Min equal to
                // Max.
                bool flat = shape is TriangleShape;
                for (int z = z0; z <= z1; z++)
                {
                    // a small offset keeps the rays off the shared edges of grid-aligned triangles
                    float wz = data.OriginZ + (z + 0.5f) * data.Cell + 0.00071f;
                    for (int x = x0; x <= x1; x++)
                    {
                        float wx = data.OriginX + (x + 0.5f) * data.Cell + 0.00137f;
                        var o = new JVector(wx, top, wz);
                        if (!shape.RayCast(o, down, out var n, out float l)) continue;
                        float yTop = top - l;
                        float yBottom = yTop;
                        if (!flat)
                        {
                            var ob = new JVector(wx, bottom, wz);
                            // Only the highest and lowest hits are taken, so all between them
                            // counts as solid. If the upward ray misses, the span stays as thin as
                            // its top.
                            if (shape.RayCast(ob, up, out _, out float lb)) yBottom = MathF.Min(yTop, bottom + lb);
                        }
                        var nn = n.ToV();
                        // A normal that points down is turned over, so the slope test doesn't
                        // depend on which way a triangle is wound.
                        if (nn.Y < 0) nn = -nn;
                        // Steep or off-layer hits are stored too, with Walk false: they still
                        // merge with other spans and lower the ceiling of floors beneath them.
                        spans.Add(new Span { Col = data.Column(x, z), Min = yBottom, Max = yTop, Walk = walkLayer && nn.Y >= cos, Normal = nn });
                    }
                }
            }
        }
        if (pieces != null)
            foreach (var p in pieces)
            {
                // the top of the piece is a flat walkable span over every column it covers
                p.WorldBox(out var pmin, out var pmax);
                int x0 = Math.Max(0, data.ColX(pmin.X)), x1 = Math.Min(data.Nx - 1, data.ColX(pmax.X));
                int z0 = Math.Max(0, data.ColZ(pmin.Z)), z1 = Math.Min(data.Nz - 1, data.ColZ(pmax.Z));
                for (int z = z0; z <= z1; z++)
                {
                    float wz = data.OriginZ + (z + 0.5f) * data.Cell;
                    for (int x = x0; x <= x1; x++)
                    {
                        float wx = data.OriginX + (x + 0.5f) * data.Cell;
                        if (!p.Covers(wx, wz)) continue;
                        // a hair above the piece's own collider, so the walkable top wins where the two meet
                        spans.Add(new Span { Col = data.Column(x, z), Min = pmin.Y, Max = pmax.Y + 0.001f, Walk = true, Normal = Vector3.UnitY });
                    }
                }
            }
        data.Finish(volumes, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(spans));
        return data;
    }

    /// <summary>
    /// Turns raw spans into nodes, then links and erodes them. The order is fixed: Connect needs
    /// the arrays from SetNodes, and Erode finds the rim by the missing links that Connect leaves.
    /// </summary>
    void Finish(List<NavMeshModifierVolume> volumes, ReadOnlySpan<Span> spans)
    {
        int count = spans.Length;
        var s = Settings;
        int cols = Nx * Nz;
        // sort spans by column (counting), then by height within the column
        var counts = new int[cols + 1];
        // Tallied one slot to the right, so the running sum turns counts into start positions.
        // Spans in columns 0, 0 and 2 of three give [0, 2, 0, 1], then [0, 2, 2, 3]: column 2 owns
        // slots 2 up to 3.
        for (int i = 0; i < count; i++) counts[spans[i].Col + 1]++;
        for (int i = 0; i < cols; i++) counts[i + 1] += counts[i];
        var sorted = new Span[count];
        // A copy moves forward as slots fill, because the starts in counts are needed again below
        // to find each column's range.
        var fill = (int[])counts.Clone();
        for (int i = 0; i < count; i++) sorted[fill[spans[i].Col]++] = spans[i];

        // at most one node per span: filled in place, the erosion below copies the nodes it keeps
        var ys = new float[count];
        var ceils = new float[count];
        var normals = new Vector3[count];
        var areas = new byte[count];
        int nodes = 0;
        var colStart = new int[cols + 1];
        var merged = new List<Span>(8);
        for (int col = 0; col < cols; col++)
        {
            colStart[col] = nodes;
            int a = counts[col], b = counts[col + 1];
            if (a == b) continue;
            // Merging only compares a span with the last merged one, which is enough only when
            // spans come in order of their lower end.
            Array.Sort(sorted, a, b - a, SpanByMin.Instance);
            merged.Clear();
            for (int i = a; i < b; i++)
            {
                var sp = sorted[i];
                if (merged.Count > 0 && sp.Min <= merged[^1].Max + 0.01f)
                {
                    var m = merged[^1];
                    // The higher top decides whether the merged span is walkable. A floor with top
                    // 0.2 under a non-walkable crate from 0.2 to 1 becomes one span with top 1
                    // that is not walkable, so the floor under the crate is gone.
                    if (sp.Max >= m.Max) { m.Max = sp.Max; m.Walk = sp.Walk; m.Normal = sp.Normal; }
                    merged[^1] = m;
                }
                else merged.Add(sp);
            }
            int x = col % Nx, z = col / Nx;
            for (int i = 0; i < merged.Count; i++)
            {
                var m = merged[i];
                if (!m.Walk) continue;
                // The next merged span is the ceiling whether or not it is walkable itself.
                float ceil = i + 1 < merged.Count ? merged[i + 1].Min : float.PositiveInfinity;
                if (ceil - m.Max < s.agentHeight) continue;
                byte area = 0;
                var p = new Vector3(OriginX + (x + 0.5f) * Cell, m.Max, OriginZ + (z + 0.5f) * Cell);
                bool drop = false;
                foreach (var v in volumes)
                {
                    if (!v.Contains(p)) continue;
                    // A not-walkable volume wins whatever its place in the list; among the others,
                    // the last one that holds the point sets the area. The clamp keeps the area
                    // usable as a bit number in a 32-bit mask.
                    if (v.area == NavMesh.NotWalkableArea) drop = true; else area = (byte)Math.Clamp(v.area, 0, 31);
                }
                if (drop) continue;
                ys[nodes] = m.Max; ceils[nodes] = ceil; normals[nodes] = m.Normal; areas[nodes] = area;
                nodes++;
            }
        }
        colStart[cols] = nodes;
        SetNodes(colStart, nodes, ys, ceils, normals, areas);
        Connect();
        // The small amount taken off absorbs rounding: a radius of 0.6 over cells of 0.2 may come
        // out just above 3, and would otherwise be rounded up to 4 cells.
        Erode((int)MathF.Ceiling(s.agentRadius / Cell - 1e-3f));
        Version++;
    }

    sealed class SpanByMin : IComparer<Span>
    {
        public static readonly SpanByMin Instance = new();
        public int Compare(Span a, Span b) => a.Min.CompareTo(b.Min);
    }

    /// <summary>
    /// Swaps in a new node set and sizes every per-node array to it. Carving is cleared, and
    /// neighbours and regions hold zeros, which are valid indexes, so callers must fill Nbr, and
    /// BuildRegions must run before RegionOf is read.
    /// </summary>
    void SetNodes(int[] colStart, int count, float[] y, float[] ceil, Vector3[] normal, byte[] area)
    {
        ColStart = colStart;
        Y = y; Ceil = ceil; Normal = normal; Area = area;
        NodeCount = count;
        Carved = new bool[NodeCount];
        Nbr = new int[NodeCount * 4];
        RegionOf = new int[NodeCount];
        NodeCol = new int[NodeCount];
        for (int col = 0; col + 1 < colStart.Length; col++)
            for (int n = colStart[col]; n < colStart[col + 1]; n++) NodeCol[n] = col;
    }

    /// <summary>
    /// Offsets for directions 0 to 3: -x, +x, -z, +z. The order must match the four Nbr slots,
    /// which other methods read by bare number, such as + 1 for +x and + 3 for +z.
    /// </summary>
    static readonly int[] s_dx = { -1, 1, 0, 0 };
    static readonly int[] s_dz = { 0, 0, -1, 1 };

    /// <summary>
    /// Links each node to at most one level in each side column: the one closest in height that is
    /// within climbing reach and leaves room to pass.
    /// </summary>
    void Connect()
    {
        var s = Settings;
        for (int z = 0; z < Nz; z++)
            for (int x = 0; x < Nx; x++)
            {
                int col = Column(x, z);
                for (int n = ColStart[col]; n < ColStart[col + 1]; n++)
                    for (int d = 0; d < 4; d++)
                    {
                        int best = -1;
                        int nx = x + s_dx[d], nz = z + s_dz[d];
                        if (InGrid(nx, nz))
                        {
                            int c2 = Column(nx, nz);
                            float bestDy = float.MaxValue;
                            for (int m = ColStart[c2]; m < ColStart[c2 + 1]; m++)
                            {
                                float dy = MathF.Abs(Y[m] - Y[n]);
                                if (dy > s.agentClimb || dy >= bestDy) continue;
                                // The opening between two nodes runs from the higher floor to the
                                // lower ceiling. Floors at 0 and 0.3 with the lower ceiling at 2.1
                                // leave 1.8, which is refused for an agent 2 tall.
                                if (MathF.Min(Ceil[n], Ceil[m]) - MathF.Max(Y[n], Y[m]) < s.agentHeight) continue;
                                best = m; bestDy = dy;
                            }
                        }
                        Nbr[n * 4 + d] = best;
                    }
            }
    }

    /// <summary>Drops nodes closer than <paramref name="cells"/> cells to an edge of the walkable area.</summary>
    void Erode(int cells)
    {
        if (cells <= 0 || NodeCount == 0) return;
        var dist = new int[NodeCount];
        Array.Fill(dist, int.MaxValue);
        var queue = new Queue<int>();
        for (int n = 0; n < NodeCount; n++)
            for (int d = 0; d < 4; d++)
                if (Nbr[n * 4 + d] < 0) { dist[n] = 0; queue.Enqueue(n); break; }
        // chessboard distance: through side and diagonal neighbours
        while (queue.Count > 0)
        {
            int n = queue.Dequeue();
            int nd = dist[n] + 1;
            // Only distances below cells matter, so the flood stops there; nodes it never reaches
            // keep int.MaxValue and survive. With cells = 2, the rim and the ring next to it go.
            if (nd >= cells) continue;
            for (int d = 0; d < 4; d++)
            {
                int m = Nbr[n * 4 + d];
                if (m < 0) continue;
                if (dist[m] > nd) { dist[m] = nd; queue.Enqueue(m); }
                // After a step along x the diagonal goes on along z, and the other way round.
                // Diagonals are reached through a linked side node, so distance doesn't leak
                // across walls or between floors.
                int side0 = d < 2 ? 2 : 0;
                for (int e = side0; e < side0 + 2; e++)
                {
                    int k = Nbr[m * 4 + e];
                    if (k >= 0 && dist[k] > nd) { dist[k] = nd; queue.Enqueue(k); }
                }
            }
        }
        var keep = new bool[NodeCount];
        int kept = 0;
        for (int n = 0; n < NodeCount; n++) if (dist[n] >= cells) { keep[n] = true; kept++; }
        if (kept == NodeCount) return;

        var remap = new int[NodeCount];
        int cols = Nx * Nz;
        var colStart = new int[cols + 1];
        var y = new float[kept]; var ceil = new float[kept]; var normal = new Vector3[kept]; var area = new byte[kept];
        int w = 0;
        for (int col = 0; col < cols; col++)
        {
            colStart[col] = w;
            for (int n = ColStart[col]; n < ColStart[col + 1]; n++)
            {
                if (!keep[n]) { remap[n] = -1; continue; }
                // Kept nodes are renumbered in the same order, so they stay sorted by column and
                // then by height.
                remap[n] = w;
                y[w] = Y[n]; ceil[w] = Ceil[n]; normal[w] = Normal[n]; area[w] = Area[n];
                w++;
            }
        }
        colStart[cols] = w;
        // SetNodes replaces Nbr, so the old links must be held before the call.
        var oldNbr = Nbr;
        SetNodes(colStart, kept, y, ceil, normal, area);
        for (int n = 0; n < remap.Length; n++)
        {
            int r = remap[n];
            if (r < 0) continue;
            for (int d = 0; d < 4; d++)
            {
                int m = oldNbr[n * 4 + d];
                // Links are translated, not searched for again; a link to a dropped node becomes
                // -1.
                Nbr[r * 4 + d] = m >= 0 ? remap[m] : -1;
            }
        }
    }

    // ---------------------------------------------------------------- regions

    // regions live in tiles, so a change rebuilds only the tiles it touches; freed slots are used again
    public int TileCells, TNx, TNz;
    /// <summary>
    /// Regions by tile. The array only grows and its lists are used again, so only the first TNx *
    /// TNz entries belong to the present grid.
    /// </summary>
    List<int>[] m_tileRegions = [];
    readonly List<int> m_freeRegions = new(64);
    int[] m_row = new int[16], m_next = new int[16], m_side = new int[16];
    bool[] m_affected = [];
    /// <summary>
    /// Portals are written here and swapped with Edges at the end, because a partial rebuild still
    /// copies from the current ones while it writes.
    /// </summary>
    Edge[] m_backEdges = [];
    int[] m_backStart = [0];
    int m_backCount;
    byte[] m_clusterDirty = [];

    /// <summary>Greedy rectangles of connected, uncarved nodes of one area, never larger than a tile.</summary>
    public void BuildRegions()
    {
        TileCells = Math.Max(2, Settings.tileSize);
        // Rounds up so that a partly filled last tile counts: 130 columns in tiles of 64 give 193
        // / 64 = 3. An empty grid still gets one tile, whose cell loops don't run.
        TNx = Math.Max(1, (Nx + TileCells - 1) / TileCells);
        TNz = Math.Max(1, (Nz + TileCells - 1) / TileCells);
        int tiles = TNx * TNz;
        if (m_tileRegions.Length < tiles)
        {
            var grown = new List<int>[tiles];
            Array.Copy(m_tileRegions, grown, m_tileRegions.Length);
            for (int i = m_tileRegions.Length; i < tiles; i++) grown[i] = new List<int>(8);
            m_tileRegions = grown;
        }
        // A region is at most one tile wide, so a row never needs more than TileCells entries.
        if (m_row.Length < TileCells) { m_row = new int[TileCells]; m_next = new int[TileCells]; }
        // Must come before TileRegions, which skips nodes that already have a region.
        Array.Fill(RegionOf, -1);
        RegionCount = 0;
        m_freeRegions.Clear();
        if (Regions.Length < 16) Regions = new Region[Math.Max(16, NodeCount / (TileCells * TileCells) * 2)];
        for (int t = 0; t < tiles; t++) { m_tileRegions[t].Clear(); TileRegions(t); }
        BuildEdges(null);
        BuildClusters();
        Version++;
    }

    /// <summary>
    /// Makes the regions of the marked tiles again (their carving changed), then the portals of those tiles and
    /// their neighbours and the tables of the clusters they touch. The rest of the mesh is left as it is.
    /// </summary>
    public void RebuildTiles(bool[] dirty)
    {
        // Expects the Carved flags to be up to date and one flag per tile in dirty. Regions never
        // cross a tile, so whole regions can be freed without touching the tiles beside them.
        int tiles = TNx * TNz;
        for (int t = 0; t < tiles; t++)
        {
            if (!dirty[t]) continue;
            var list = m_tileRegions[t];
            for (int i = 0; i < list.Count; i++)
            {
                int r = list[i];
                ref var reg = ref Regions[r];
                for (int z = reg.Z0; z <= reg.Z1; z++)
                    for (int x = reg.X0; x <= reg.X1; x++)
                    {
                        int col = Column(x, z);
                        // The column may hold other levels that belong to other regions, so only
                        // nodes of this region are cleared.
                        for (int n = ColStart[col]; n < ColStart[col + 1]; n++) if (RegionOf[n] == r) RegionOf[n] = -1;
                    }
                reg.Corner = -1;
                m_freeRegions.Add(r);
            }
            list.Clear();
        }
        // Runs after all marked tiles are freed, so the new regions can draw on the slots from
        // every one of them.
        for (int t = 0; t < tiles; t++) if (dirty[t]) TileRegions(t);
        if (m_affected.Length < tiles) m_affected = new bool[tiles];
        Array.Clear(m_affected, 0, tiles);
        int clusters = CNx * CNz;
        if (m_clusterDirty.Length < clusters) m_clusterDirty = new byte[clusters];
        Array.Clear(m_clusterDirty, 0, clusters);
        for (int t = 0; t < tiles; t++)
        {
            if (!dirty[t]) continue;
            int tx = t % TNx, tz = t / TNx;
            for (int d = -1; d < 4; d++)
            {
                int x = d < 0 ? tx : tx + s_dx[d], z = d < 0 ? tz : tz + s_dz[d];
                if (x < 0 || z < 0 || x >= TNx || z >= TNz) continue;
                // Side neighbours need new portals too, since theirs may lead to regions that have
                // just been renumbered. In a grid three tiles wide, marking tile 4 affects 4, 3,
                // 5, 1 and 7.
                m_affected[x + z * TNx] = true;
                ref byte mark = ref m_clusterDirty[ClusterAt(x * TileCells, z * TileCells)];
                // 1 marks a cluster that holds a changed tile, 2 one that holds only a neighbour
                // of such a tile; 1 replaces 2, but 2 never replaces 1.
                if (d < 0) mark = 1; else if (mark == 0) mark = 2;
            }
        }
        BuildEdges(m_affected);
        RebuildClusters(m_clusterDirty);
        Version++;
    }

    /// <summary>
    /// Hands out a freed slot first and grows the array by half when none is left. The slot's old
    /// contents remain until the caller writes the new region, and growing replaces Regions, so
    /// don't hold a ref into it across this call.
    /// </summary>
    int NewRegion()
    {
        if (m_freeRegions.Count > 0)
        {
            int r = m_freeRegions[^1];
            m_freeRegions.RemoveAt(m_freeRegions.Count - 1);
            return r;
        }
        if (RegionCount == Regions.Length) Array.Resize(ref Regions, Math.Max(16, Regions.Length * 3 / 2));
        return RegionCount++;
    }

    /// <summary>
    /// Scans the tile cell by cell and grows a rectangle from each node still free, first as wide
    /// as it can, then row by row. Each rectangle holds one node per column, so floors that lie
    /// above each other land in different regions.
    /// </summary>
    void TileRegions(int t)
    {
        int tx0 = t % TNx * TileCells, tz0 = t / TNx * TileCells;
        int tx1 = Math.Min(Nx - 1, tx0 + TileCells - 1), tz1 = Math.Min(Nz - 1, tz0 + TileCells - 1);
        var list = m_tileRegions[t];
        var row = m_row;
        var next = m_next;
        for (int z = tz0; z <= tz1; z++)
            for (int x = tx0; x <= tx1; x++)
            {
                int col = Column(x, z);
                for (int n = ColStart[col]; n < ColStart[col + 1]; n++)
                {
                    if (RegionOf[n] >= 0 || Carved[n]) continue;
                    int id = NewRegion();
                    byte area = Area[n];
                    // grow along x
                    int width = 1;
                    row[0] = n;
                    RegionOf[n] = id;
                    while (x + width <= tx1)
                    {
                        int m = Nbr[row[width - 1] * 4 + 1];
                        if (m < 0 || RegionOf[m] >= 0 || Carved[m] || Area[m] != area) break;
                        row[width++] = m;
                        RegionOf[m] = id;
                    }
                    // grow along z, whole rows at a time
                    int z1 = z;
                    while (z1 + 1 <= tz1)
                    {
                        bool ok = true;
                        for (int i = 0; i < width && ok; i++)
                        {
                            int m = Nbr[row[i] * 4 + 3];
                            if (m < 0 || RegionOf[m] >= 0 || Carved[m] || Area[m] != area) ok = false;
                            else if (i > 0 && Nbr[next[i - 1] * 4 + 1] != m) ok = false;
                            else next[i] = m;
                        }
                        if (!ok) break;
                        // Nodes are claimed only once the whole row has passed, so a row that
                        // fails stays free for later rectangles.
                        for (int i = 0; i < width; i++) { row[i] = next[i]; RegionOf[next[i]] = id; }
                        z1++;
                    }
                    // The middle in x and z, at the height of the corner node: x = 4 and width = 3
                    // give 5.5 cells from the origin.
                    var center = new Vector3(OriginX + (x + width * 0.5f) * Cell, Y[n], OriginZ + (z + (z1 - z + 1) * 0.5f) * Cell);
                    Regions[id] = new Region { X0 = x, Z0 = z, X1 = x + width - 1, Z1 = z1, Corner = n, Area = area, Center = center };
                    list.Add(id);
                }
            }
    }

    /// <summary>Portals of the regions in the marked tiles (all when none are marked); the others keep theirs.</summary>
    void BuildEdges(bool[]? affected)
    {
        m_backCount = 0;
        // One extra entry holds the end of the last region's run.
        if (m_backStart.Length < RegionCount + 1) m_backStart = new int[Math.Max(RegionCount + 1, m_backStart.Length * 3 / 2)];
        // The swap after the first build leaves an empty array here. Side grows it by doubling,
        // which would never get past a length of 0.
        if (m_backEdges.Length == 0) m_backEdges = new Edge[Math.Max(64, RegionCount * 6)];
        int oldCount = EdgeStart.Length - 1;
        for (int r = 0; r < RegionCount; r++)
        {
            m_backStart[r] = m_backCount;
            if (!Live(r)) continue;
            ref var reg = ref Regions[r];
            // An unaffected region has no changed tile beside it, so the region numbers in its old
            // portals still hold and can be copied. One tile test is enough, as a region lies
            // within one tile.
            if (affected != null && r < oldCount && !affected[reg.X0 / TileCells + reg.Z0 / TileCells * TNx])
            {
                int a = EdgeStart[r], b = EdgeStart[r + 1];
                if (m_backCount + (b - a) > m_backEdges.Length) Array.Resize(ref m_backEdges, Math.Max(m_backEdges.Length * 2, m_backCount + b - a));
                Array.Copy(Edges, a, m_backEdges, m_backCount, b - a);
                m_backCount += b - a;
                continue;
            }
            int w = reg.X1 - reg.X0 + 1, h = reg.Z1 - reg.Z0 + 1;
            if (m_side.Length < Math.Max(w, h)) m_side = new int[Math.Max(w, h)];
            var side = m_side;
            // nodes along the four sides, walked from the corner through the rectangle
            int n = reg.Corner;
            // -z side (bottom row), left to right
            int k = n;
            // The last step is skipped because it would leave the rectangle, where the link may be
            // -1; k ends on the right-hand node, which starts the +x side later.
            for (int i = 0; i < w; i++) { side[i] = k; if (i + 1 < w) k = Nbr[k * 4 + 1]; }
            Side(r, side, w, 2, reg.X0, reg.Z0, true);
            int bottomRight = k;
            // +z side (top row)
            int t = n;
            for (int i = 0; i < h - 1; i++) t = Nbr[t * 4 + 3];
            k = t;
            for (int i = 0; i < w; i++) { side[i] = k; if (i + 1 < w) k = Nbr[k * 4 + 1]; }
            Side(r, side, w, 3, reg.X0, reg.Z1, true);
            // -x side (left column), bottom to top
            k = n;
            for (int i = 0; i < h; i++) { side[i] = k; if (i + 1 < h) k = Nbr[k * 4 + 3]; }
            Side(r, side, h, 0, reg.X0, reg.Z0, false);
            // +x side (right column)
            k = bottomRight;
            for (int i = 0; i < h; i++) { side[i] = k; if (i + 1 < h) k = Nbr[k * 4 + 3]; }
            Side(r, side, h, 1, reg.X1, reg.Z0, false);
        }
        m_backStart[RegionCount] = m_backCount;
        // the new portals become current; the old arrays take the next rebuild
        (Edges, m_backEdges) = (m_backEdges, Edges);
        (EdgeStart, m_backStart) = (m_backStart, EdgeStart);
    }

    /// <summary>Runs of side nodes whose neighbour across lies in one other region become one portal each.</summary>
    void Side(int r, int[] side, int count, int dir, int cx, int cz, bool alongX)
    {
        int runStart = -1, runTo = -1;
        // Runs one past the end, where q stays -1 and closes the last run. Neighbours in regions
        // 7, 7, none, 9 give two portals: cells 0 to 1 into region 7, and cell 3 into region 9.
        for (int i = 0; i <= count; i++)
        {
            int q = -1;
            if (i < count)
            {
                int m = Nbr[side[i] * 4 + dir];
                if (m >= 0) q = RegionOf[m];
            }
            if (q == runTo && q >= 0) continue;
            if (runTo >= 0)
            {
                // portal from cell runStart to cell i-1 on the boundary line
                float bound = alongX
                    ? OriginZ + (dir == 2 ? cz : cz + 1) * Cell
                    : OriginX + (dir == 0 ? cx : cx + 1) * Cell;
                int first = side[runStart], last = side[i - 1];
                int firstAcross = Nbr[first * 4 + dir], lastAcross = Nbr[last * 4 + dir];
                // Each end takes the mean height of the two cells that meet there, so a portal
                // across a small step lies halfway up.
                float ya = (Y[first] + Y[firstAcross]) * 0.5f, yb = (Y[last] + Y[lastAcross]) * 0.5f;
                Vector3 a, b;
                if (alongX)
                {
                    a = new Vector3(OriginX + (cx + runStart) * Cell, ya, bound);
                    // i is one past the last cell of the run, so this is that cell's far edge and
                    // the portal spans the full width of its cells.
                    b = new Vector3(OriginX + (cx + i) * Cell, yb, bound);
                }
                else
                {
                    a = new Vector3(bound, ya, OriginZ + (cz + runStart) * Cell);
                    b = new Vector3(bound, yb, OriginZ + (cz + i) * Cell);
                }
                if (m_backCount == m_backEdges.Length) Array.Resize(ref m_backEdges, m_backEdges.Length * 2);
                m_backEdges[m_backCount++] = new Edge { To = runTo, A = a, B = b, Cost = PortalCost(r, runTo, a, b) };
            }
            runTo = q;
            runStart = i;
        }
    }

    // ---------------------------------------------------------------- lookups

    /// <summary>The node nearest to <paramref name="p"/> within <paramref name="maxDistance"/> (3-D), or -1.</summary>
    public int FindNearest(Vector3 p, float maxDistance, int areaMask, out Vector3 onMesh, bool requireRegion = true, int component = -1)
    {
        // When nothing is found the result is -1 and onMesh is simply the point asked for.
        onMesh = p;
        if (NodeCount == 0) return -1;
        // start from the grid column nearest the point (a point far outside the grid costs no more)
        int cx = Math.Clamp(ColX(p.X), 0, Nx - 1), cz = Math.Clamp(ColZ(p.Z), 0, Nz - 1);
        // Distance from the point to the grid's outline, 0 inside it; it is added to each ring's
        // distance so that a far point gives up early.
        float gx = Math.Clamp(p.X, OriginX, OriginX + Nx * Cell) - p.X, gz = Math.Clamp(p.Z, OriginZ, OriginZ + Nz * Cell) - p.Z;
        float outside2 = gx * gx + gz * gz;
        float best = maxDistance * maxDistance;
        int bestNode = -1;
        // rings of columns outward until a ring cannot beat the best
        int maxRing = Math.Max(Nx, Nz);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // One cell less than the ring number, as the point may lie right at the edge of its
            // own cell. With 0.25 m cells, ring 3 is at least 0.5 m away, so a hit at 0.4 m ends
            // the search there.
            float ringDist = MathF.Max(0f, (ring - 1) * Cell);
            if (ringDist * ringDist + outside2 > best) break;
            int x0 = cx - ring, x1 = cx + ring, z0 = cz - ring, z1 = cz + ring;
            for (int z = z0; z <= z1; z++)
            {
                bool edgeRow = z == z0 || z == z1;
                // Rows between the first and last touch the ring only at their two ends, so the
                // loop jumps from one end to the other.
                int step = edgeRow ? 1 : x1 - x0;
                if (step == 0) step = 1;
                for (int x = x0; x <= x1; x += step)
                {
                    if (!InGrid(x, z)) continue;
                    int col = Column(x, z);
                    float minX = OriginX + x * Cell, minZ = OriginZ + z * Cell;
                    // The point of this cell nearest to p in x and z; its height then comes from
                    // the node's plane.
                    float qx = Math.Clamp(p.X, minX, minX + Cell), qz = Math.Clamp(p.Z, minZ, minZ + Cell);
                    for (int n = ColStart[col]; n < ColStart[col + 1]; n++)
                    {
                        if (!Walkable(n, areaMask) || (requireRegion && RegionOf[n] < 0)) continue;
                        // The test for -1 is needed here because requireRegion may be false, and
                        // the region number is used as an index next.
                        if (component >= 0 && (RegionOf[n] < 0 || ComponentOf[RegionOf[n]] != component)) continue;
                        float qy = HeightAt(n, col, qx, qz);
                        float d = (qx - p.X) * (qx - p.X) + (qy - p.Y) * (qy - p.Y) + (qz - p.Z) * (qz - p.Z);
                        if (d <= best) { best = d; bestNode = n; onMesh = new Vector3(qx, qy, qz); }
                    }
                }
            }
        }
        return bestNode;
    }

    /// <summary>The node of column (x, z) in region <paramref name="region"/> nearest in height to <paramref name="y"/>.</summary>
    public int NodeIn(int x, int z, float y, int region)
    {
        if (!InGrid(x, z)) return -1;
        // A negative region accepts any level of the column. On equal distances the lower level
        // wins, since nodes are sorted upward and only a strictly smaller gap replaces the best.
        int col = Column(x, z), best = -1;
        float bestDy = float.MaxValue;
        for (int n = ColStart[col]; n < ColStart[col + 1]; n++)
        {
            if (region >= 0 && RegionOf[n] != region) continue;
            float dy = MathF.Abs(Y[n] - y);
            if (dy < bestDy) { bestDy = dy; best = n; }
        }
        return best;
    }

    /// <summary>Moves from <paramref name="node"/> toward the column under <paramref name="target"/> by side steps; false when blocked.</summary>
    public bool StepTo(ref int node, int fromCol, Vector3 target, int areaMask)
    {
        int tx = ColX(target.X), tz = ColZ(target.Z);
        int x = fromCol % Nx, z = fromCol / Nx;
        int n = node;
        // Every step brings the walk one column closer, so 64 steps are enough for any target
        // whose x and z distances add up to 64 or less; a longer walk returns false.
        int guard = 64;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int dx = Math.Sign(tx - x), dz = Math.Sign(tz - z);
            int m = -1;
            // the larger remaining axis first, the other when that side is closed
            bool xFirst = Math.Abs(tx - x) >= Math.Abs(tz - z);
            for (int attempt = 0; attempt < 2 && m < 0; attempt++)
            {
                bool useX = xFirst ^ (attempt == 1);
                if (useX && dx != 0) { m = Nbr[n * 4 + (dx < 0 ? 0 : 1)]; if (Walkable(m, areaMask)) { x += dx; } else m = -1; }
                else if (!useX && dz != 0) { m = Nbr[n * 4 + (dz < 0 ? 2 : 3)]; if (Walkable(m, areaMask)) { z += dz; } else m = -1; }
            }
            if (m < 0) return false;
            n = m;
        }
        // Not reached when a step is blocked, so then the caller's node stays as it was.
        node = n;
        return x == tx && z == tz;
    }
}
