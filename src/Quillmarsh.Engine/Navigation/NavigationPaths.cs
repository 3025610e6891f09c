/*
 * Answers path requests on the mesh and moves agents along the answers. RequestPath queues an
 * agent, and ServeRequests hands it to StartRequest, which answers at once through Quick or starts
 * a search in m_async. When that search ends, Finish makes the corners and Apply hands them to the
 * agent. CalculatePathNow does the same in one call on m_sync, so it leaves a running search
 * alone. StepAgents then steers, separates and constrains the agents, or moves them over links
 * with StepLink.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public sealed partial class NavigationSystem
{
    /// <summary>
    /// Queues the agent's request in order of asking. A queued request keeps its place and takes the newest
    /// destination; one whose search is running is dropped and asks again at the back, so the newest
    /// destination always wins and no agent can hold the head of the queue.
    /// </summary>
    internal void RequestPath(NavMeshAgent a)
    {
        a.m_pathPending = true;
        if (a == m_active) m_active = null;
        // One entry per agent is enough, because StartRequest reads m_destination only when the
        // entry comes up.
        if (a.m_requestQueued) return;
        a.m_requestQueued = true;
        m_requests.Enqueue(a);
    }

    /// <summary>Serves queued requests until the frame's search budget is spent; a search can span frames.</summary>
    void ServeRequests(NavMeshData data)
    {
        int budget = Math.Max(1, NavMesh.pathfindingIterationsPerFrame);
        while (budget > 0)
        {
            if (m_active == null)
            {
                if (m_requests.Count == 0) return;
                var a = m_requests.Dequeue();
                a.m_requestQueued = false;
                // The entry may be stale by now: the agent was removed (index -1), left the mesh
                // or no longer waits for a path.
                if (a.m_index < 0 || !a.isOnNavMesh || !a.m_pathPending) continue;
                // An instant answer costs one unit too, so a long queue of easy requests also ends
                // with the budget.
                if (StartRequest(data, a)) { budget--; continue; }   // answered at once
            }
            var active = m_active!;
            // If the search still runs after this, m_active and the fields beside it carry it over
            // to the next frame.
            m_async.Step(ref budget);
            if (m_async.Running) return;
            if (m_async.Coarse && !m_async.Found)
            {
                // the tables missed a way (a one-sided case): the region search decides
                m_async.Begin(data, m_activeStart, m_async.StartRegion, m_activeGoal, data.RegionOf[m_activeSearchNode], active.areaMask);
                continue;
            }
            m_active = null;
            if (active.m_requestQueued) continue;   // asked again meanwhile: that request is served in its turn
            if (active.m_index < 0 || !active.m_pathPending) continue;
            // Passes the node asked for, not the one searched, because Quick looks up partial
            // answers by the node asked for.
            Finish(data, m_async, active.m_path, m_activeStart, m_activeGoal, m_activeGoalNode, active.areaMask, m_activePartial);
            Apply(active);
        }
    }

    /// <summary>Begins a request; true when it was answered without a search.</summary>
    bool StartRequest(NavMeshData data, NavMeshAgent a)
    {
        var start = a.m_position;
        int startNode = a.m_node;
        // Without a region under its own node, the agent starts from the nearest node within 2
        // units.
        int startRegion = startNode >= 0 ? data.RegionOf[startNode] : -1;
        if (startRegion < 0)
        {
            startNode = data.FindNearest(start, 2f, a.areaMask, out start);
            startRegion = startNode >= 0 ? data.RegionOf[startNode] : -1;
        }
        int goalNode = data.FindNearest(a.m_destination, float.PositiveInfinity, a.areaMask, out var goal);
        if (startRegion < 0 || goalNode < 0)
        {
            // With no corners Apply sets m_hasPath to false, so the agent does not go on along its
            // old path.
            a.m_path.ClearCorners();
            Apply(a);
            return true;
        }
        if (Quick(data, start, startRegion, goal, goalNode, a.areaMask, a.m_path)) { Apply(a); return true; }
        // goal goes in by reference and may come back as a reachable point on the start's island,
        // which is then stored.
        m_activePartial = Begin(m_async, data, start, startRegion, ref goal, goalNode, out m_activeSearchNode, a.areaMask);
        m_active = a;
        m_activeStart = start;
        m_activeGoal = goal;
        m_activeGoalNode = goalNode;
        return false;
    }

    /// <summary>
    /// Between clusters of one island the search walks the clusters' gates; within a cluster or with
    /// areas left out it walks the regions.
    /// A goal in another island is swapped for the nearest point of the start's island: the answer is
    /// a partial path there (true), found without searching the whole island.
    /// </summary>
    bool Begin(PathSearch search, NavMeshData data, Vector3 start, int startRegion, ref Vector3 goal, int goalNode, out int searchNode, int areaMask)
    {
        SearchesStarted++;
        searchNode = goalNode;
        int goalRegion = data.RegionOf[goalNode];
        bool partial = false;
        // Islands and clusters are used only when the mask allows every area present. With areas
        // 0, 1 and 2 present (7), a mask of 5 gives 5 & 7 = 5, so the plain region search at the
        // end runs.
        if ((areaMask & data.AreasPresent) == data.AreasPresent)
        {
            if (!data.ClustersCurrent) { data.BuildClusters(); data.LinksChanged(); }
            int island = data.ComponentOf[startRegion];
            if (data.ComponentOf[goalRegion] != island)
            {
                // Looks only on the start's island. If nothing is found the goal stays, the next
                // test fails and the region search below decides.
                int n = data.FindNearest(goal, float.PositiveInfinity, areaMask, out var reachable, true, island);
                if (n >= 0) { searchNode = n; goal = reachable; goalRegion = data.RegionOf[n]; partial = true; }
            }
            if (data.ComponentOf[goalRegion] == island)
            {
                if (data.ClusterOf[startRegion] != data.ClusterOf[goalRegion]) search.BeginCoarse(data, start, startRegion, goal, goalRegion);
                else search.Begin(data, start, startRegion, goal, goalRegion, areaMask, data.UniformCost ? PathSearch.LocalWeight : PathSearch.HeuristicWeight);
                return partial;
            }
        }
        search.Begin(data, start, startRegion, goal, goalRegion, areaMask);
        return partial;
    }

    /// <summary>
    /// Takes a finished m_path into use. Corner 0 is the start, so steering heads for corner 1: 5
    /// corners give min(1, 4) = 1, while one corner or none gives 0.
    /// </summary>
    static void Apply(NavMeshAgent a)
    {
        a.m_pathPending = false;
        a.m_hasPath = a.m_path.status != NavMeshPathStatus.PathInvalid && a.m_path.m_corners.Count > 0;
        a.m_corner = Math.Min(1, Math.Max(0, a.m_path.m_corners.Count - 1));
    }

    /// <summary>Same region, or a cached partial answer: no search needed.</summary>
    bool Quick(NavMeshData data, Vector3 start, int startRegion, Vector3 goal, int goalNode, int areaMask, NavMeshPath path)
    {
        int goalRegion = data.RegionOf[goalNode];
        if (goalRegion == startRegion)
        {
            path.ClearCorners();
            // m_links runs parallel to m_corners, and -1 means that no off-mesh link begins at
            // that corner.
            path.m_corners.Add(start); path.m_links.Add(-1);
            if (Vector3.DistanceSquared(start, goal) > 1e-8f) { path.m_corners.Add(goal); path.m_links.Add(-1); }
            path.status = NavMeshPathStatus.PathComplete;
            return true;
        }
        // in plain sight over cells of one cost: the straight line is the path
        if (data.Links.Count == 0 && data.UniformCost && Clear(data, start, goal, areaMask))
        {
            // Links or uneven costs rule this shortcut out, because a detour could then be cheaper
            // than the straight line.
            path.ClearCorners();
            path.m_corners.Add(start); path.m_links.Add(-1);
            path.m_corners.Add(goal); path.m_links.Add(-1);
            path.status = NavMeshPathStatus.PathComplete;
            return true;
        }
        float now = Time.realtimeSinceStartup;
        foreach (var e in m_partials)
        {
            // The key holds the start's region, not its exact point, so other agents in that
            // region share the answer. Version must match because the stored region numbers belong
            // to one state of the mesh.
            if (e.StartRegion != startRegion || e.GoalNode != goalNode || e.Version != data.Version || e.AreaMask != areaMask) continue;
            if (now - e.Time > PartialCacheSeconds) continue;
            m_tmpRegions.Clear(); m_tmpRegions.AddRange(e.Regions);
            m_tmpVia.Clear(); m_tmpVia.AddRange(e.Via);
            // The corridor is reused, but the corners are made anew from this start. m_sync does
            // it because m_async may be in the middle of an agent's search.
            m_sync.MakeCorners(data, start, e.End, m_tmpRegions, m_tmpVia, path);
            path.status = NavMeshPathStatus.PathPartial;
            return true;
        }
        return false;
    }

    readonly List<int> m_tmpRegions = new(512), m_tmpVia = new(512);

    /// <summary>
    /// Turns an ended search into a path: picks the end point, remembers a partial answer, makes
    /// the corners and sets the status. goalNode is the node asked for, while goal may already be
    /// the swapped point.
    /// </summary>
    void Finish(NavMeshData data, PathSearch search, NavMeshPath path, Vector3 start, Vector3 goal, int goalNode, int areaMask, bool partial)
    {
        Vector3 end = goal;
        if (!search.Found)
        {
            partial = true;
            // the nearest reachable point: the goal clamped into the region the search got closest in
            int r = search.EndRegion;
            ref var reg = ref data.Regions[r];
            // If the region spans cells 10 to 20 in X and the goal lies in cell 40, cx is 20 and
            // qx becomes the far edge of that cell.
            int cx = Math.Clamp(data.ColX(goal.X), reg.X0, reg.X1);
            int cz = Math.Clamp(data.ColZ(goal.Z), reg.Z0, reg.Z1);
            int n = data.NodeIn(cx, cz, goal.Y, r);
            if (n < 0) n = reg.Corner;
            float minX = data.OriginX + cx * data.Cell, minZ = data.OriginZ + cz * data.Cell;
            float qx = Math.Clamp(goal.X, minX, minX + data.Cell), qz = Math.Clamp(goal.Z, minZ, minZ + data.Cell);
            end = new Vector3(qx, data.HeightAt(n, data.NodeCol[n], qx, qz), qz);
        }
        if (partial)
        {
            // remember it so that the same unreachable target is not searched again soon
            PartialEntry oldest = m_partials[0];
            // The oldest slot is overwritten; unused ones hold negative infinity and go first.
            foreach (var e in m_partials) if (e.Time < oldest.Time) oldest = e;
            oldest.StartRegion = search.StartRegion;
            oldest.GoalNode = goalNode;
            oldest.Version = data.Version;
            oldest.AreaMask = areaMask;
            oldest.Time = Time.realtimeSinceStartup;
            oldest.Regions.Clear(); oldest.Regions.AddRange(search.CorridorRegions);
            oldest.Via.Clear(); oldest.Via.AddRange(search.CorridorVia);
            oldest.End = end;
        }
        // made in a scratch path first: the agents' own paths only ever hold the straightened corners
        search.MakeCorners(data, start, end, search.CorridorRegions, search.CorridorVia, m_scratch);
        // With uneven costs a straight cut could lead over dearer cells, so the corners then stay.
        if (search.Greedy && data.UniformCost) Straighten(data, m_scratch, areaMask);
        m_scratch.status = partial ? NavMeshPathStatus.PathPartial : NavMeshPathStatus.PathComplete;
        path.CopyFrom(m_scratch);
    }

    /// <summary>
    /// Drops the corners a straight walk over the cells can skip. The corridor read from the clusters' tables
    /// is one of many equally short stairs of regions, and the funnel bends where that stair turns.
    /// </summary>
    static void Straighten(NavMeshData data, NavMeshPath path, int areaMask)
    {
        var c = path.m_corners;
        if (c.Count < 3) return;
        for (int i = 0; i < path.m_links.Count; i++) if (path.m_links[i] >= 0) return;   // a link's ends stay where they are
        // w is the next slot to write, anchor the last corner kept. Take A B C D where A sees C
        // but not D: i = 2 passes over B, i = 3 keeps C as the new anchor, and D is added last,
        // giving A C D.
        int w = 1, anchor = 0;
        for (int i = 2; i < c.Count; i++)
        {
            if (Clear(data, c[anchor], c[i], areaMask)) continue;
            c[w++] = c[i - 1];
            anchor = i - 1;
        }
        c[w++] = c[^1];
        c.RemoveRange(w, c.Count - w);
        path.m_links.RemoveRange(w, path.m_links.Count - w);
    }

    /// <summary>True when the segment crosses only walkable cells joined side to side (both sides where it meets a cell corner).</summary>
    static bool Clear(NavMeshData data, Vector3 a, Vector3 b, int areaMask)
    {
        // Walks the grid from cell to cell through the neighbour table, so it stays on one surface
        // where several lie above each other.
        float dx = b.X - a.X, dz = b.Z - a.Z;
        float len = MathF.Sqrt(dx * dx + dz * dz);
        if (len < 1e-4f) return true;
        // start just inside, off the region corner the funnel put the point on
        var p = new Vector3(a.X + dx / len * 0.01f, a.Y, a.Z + dz / len * 0.01f);
        int x = data.ColX(p.X), z = data.ColZ(p.Z);
        int n = data.NodeIn(x, z, a.Y, -1);
        // The start needs a walkable node at its own height, within agentClimb, or the walk would
        // begin on another floor.
        if (n < 0 || !data.Walkable(n, areaMask) || data.RegionOf[n] < 0 || MathF.Abs(data.Y[n] - a.Y) > data.Settings.agentClimb) return false;
        float cell = data.Cell;
        float fx = (p.X - data.OriginX) / cell, fz = (p.Z - data.OriginZ) / cell;
        int tx = data.ColX(b.X - dx / len * 0.01f), tz = data.ColZ(b.Z - dz / len * 0.01f);
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float gx = (b.X - a.X) / cell, gz = (b.Z - a.Z) / cell;
        // tMax is the fraction of the segment at which the next cell border comes, tDelta the
        // fraction per cell. Going 4 cells in +X from fx = 2.25, tDeltaX is 0.25 and tMaxX is (3 -
        // 2.25) * 0.25 = 0.1875.
        float tDeltaX = sx != 0 ? MathF.Abs(1f / gx) : float.PositiveInfinity, tDeltaZ = sz != 0 ? MathF.Abs(1f / gz) : float.PositiveInfinity;
        float tMaxX = sx > 0 ? (x + 1 - fx) * tDeltaX : sx < 0 ? (fx - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = sz > 0 ? (z + 1 - fz) * tDeltaZ : sz < 0 ? (fz - z) * tDeltaZ : float.PositiveInfinity;
        // Nbr has four slots per node: 0 is -X, 1 is +X, 2 is -Z and 3 is +Z.
        int dirX = sx < 0 ? 0 : 1, dirZ = sz < 0 ? 2 : 3;
        // If rounding carries the walk past the target cell, the guard ends the loop and the last
        // test returns false.
        for (int guard = data.Nx + data.Nz + 4; guard > 0 && (x != tx || z != tz); guard--)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // through a corner: both ways round must be open
                int mx = data.Nbr[n * 4 + dirX], mz = data.Nbr[n * 4 + dirZ];
                if (!data.Walkable(mx, areaMask) || !data.Walkable(mz, areaMask)) return false;
                int m = data.Nbr[mx * 4 + dirZ];
                // Both ways must meet in the same node; otherwise they lead to different levels.
                if (!data.Walkable(m, areaMask) || m != data.Nbr[mz * 4 + dirX]) return false;
                n = m; x += sx; z += sz; tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                n = data.Nbr[n * 4 + dirX];
                if (!data.Walkable(n, areaMask)) return false;
                x += sx; tMaxX += tDeltaX;
            }
            else
            {
                n = data.Nbr[n * 4 + dirZ];
                if (!data.Walkable(n, areaMask)) return false;
                z += sz; tMaxZ += tDeltaZ;
            }
            if (data.RegionOf[n] < 0) return false;
        }
        // The walk must also arrive at the height of b, not on a floor above or below it.
        return x == tx && z == tz && MathF.Abs(data.HeightAt(n, data.NodeCol[n], b.X, b.Z) - b.Y) <= data.Settings.agentClimb;
    }

    /// <summary>
    /// Runs a whole query in one call. False means no mesh or no node for one of the ends; a
    /// partial path returns true, so callers must read path.status.
    /// </summary>
    internal bool CalculatePathNow(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        var data = Data;
        if (data == null) return false;
        int startNode = data.FindNearest(source, 2f, areaMask, out var start);
        int goalNode = data.FindNearest(target, float.PositiveInfinity, areaMask, out var goal);
        if (startNode < 0 || goalNode < 0) return false;
        int startRegion = data.RegionOf[startNode];
        if (Quick(data, start, startRegion, goal, goalNode, areaMask, path)) return true;
        bool partial = Begin(m_sync, data, start, startRegion, ref goal, goalNode, out int searchNode, areaMask);
        int budget = int.MaxValue;
        m_sync.Step(ref budget);
        if (m_sync.Coarse && !m_sync.Found)
        {
            m_sync.Begin(data, start, startRegion, goal, data.RegionOf[searchNode], areaMask);
            budget = int.MaxValue;
            m_sync.Step(ref budget);
        }
        Finish(data, m_sync, path, start, goal, goalNode, areaMask, partial);
        return true;
    }

    /// <summary>
    /// Samples the line until StepTo refuses a step. True means blocked, and also that the source
    /// has no mesh within 2 units; the hit is then at the source.
    /// </summary>
    internal bool Raycast(Vector3 source, Vector3 target, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        var data = Data;
        if (data == null) return false;
        int node = data.FindNearest(source, 2f, areaMask, out var p);
        if (node < 0) { hit.position = source; hit.hit = true; return true; }
        var d = new Vector3(target.X - p.X, 0, target.Z - p.Z);
        float len = d.Length();
        // A quarter cell per sample keeps a step from jumping over a cell. With cells of 0.4, a
        // ray of 0.25 takes 3 samples: at 0.1, 0.2 and, through the Min, 0.25.
        float step = data.Cell * 0.25f;
        int steps = (int)MathF.Ceiling(len / step);
        var last = p;
        for (int i = 1; i <= steps; i++)
        {
            var q = p + d * MathF.Min(1f, i * step / MathF.Max(len, 1e-6f));
            int n = node;
            if (!data.StepTo(ref n, data.NodeCol[node], q, areaMask))
            {
                // node and last still describe the sample before the refused one, since StepTo
                // worked on the copy n. The normal is the flat ray direction reversed.
                hit = new NavMeshHit { position = last, distance = Vector3.Distance(p, last), hit = true, normal = Vector3.Normalize(-d), mask = 1 << data.Area[node] };
                return true;
            }
            node = n;
            last = new Vector3(q.X, data.HeightAt(n, data.NodeCol[n], q.X, q.Z), q.Z);
        }
        hit = new NavMeshHit { position = last, distance = Vector3.Distance(p, last), hit = false, mask = 1 << data.Area[node] };
        return false;
    }

    // ---- steering ----

    const int HashSize = 1024;
    /// <summary>
    /// Buckets are linked lists in two arrays: the head is a bucket's first agent index, m_hashNext
    /// gives the one after each agent, and -1 ends the list.
    /// </summary>
    readonly int[] m_hashHead = new int[HashSize];
    int[] m_hashNext = new int[256];

    /// <summary>
    /// The uint casts keep the result in 0 to 1023 for negative cells too. Different cells can
    /// share a bucket, so Separation tests the real distance.
    /// </summary>
    static int Hash(int x, int z) => (int)(((uint)(x * 73856093) ^ (uint)(z * 19349663)) % HashSize);

    /// <summary>
    /// Moves the placed agents by one frame. They move one after another, so later agents see the
    /// new positions of earlier ones, while the buckets keep those from the start of the step.
    /// </summary>
    void StepAgents(NavMeshData data, float dt)
    {
        var agents = m_agents;
        if (agents.Count == 0 || dt <= 0f) return;
        // agents bucketed by 2 m cells for separation
        Array.Fill(m_hashHead, -1);
        if (m_hashNext.Length < agents.Count) m_hashNext = new int[agents.Count * 2];
        for (int i = 0; i < agents.Count; i++)
        {
            var p = agents[i].m_position;
            int h = Hash((int)MathF.Floor(p.X * 0.5f), (int)MathF.Floor(p.Z * 0.5f));
            m_hashNext[i] = m_hashHead[h];
            m_hashHead[h] = i;
        }
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.m_placed || a.m_node < 0) continue;
            if (a.m_onLink) { StepLink(a, dt); continue; }
            Vector3 desired = Steer(data, a, dt);
            desired += Separation(a, i);
            float ds = desired.Length();
            if (ds > a.speed && ds > 0f) desired *= a.speed / ds;
            a.m_desired = desired;
            // Steer has just put the agent on a link; StepLink moves it from the next frame on.
            if (a.m_onLink) continue;

            Vector3 v;
            // A velocity set from outside is used once as given, without the acceleration limit.
            if (a.m_velocitySet) { v = a.m_velocity; a.m_velocitySet = false; }
            else
            {
                var target = a.m_isStopped ? Vector3.Zero : desired;
                var dv = target - a.m_velocity;
                // The most the velocity may change in this frame, doubled when stopping:
                // acceleration 8 and dt 0.02 allow 0.16, or 0.32 when stopped.
                float max = a.acceleration * dt * (a.m_isStopped ? 2f : 1f);
                float l = dv.Length();
                v = l > max && l > 0f ? a.m_velocity + dv * (max / l) : target;
            }
            a.m_velocity = v;
            if (v.LengthSquared() > 1e-10f)
            {
                var target = a.m_position + v * dt;
                Constrain(data, a, target);
            }
            var t = a.transform;
            if (a.updatePosition) t.position = a.m_position + new Vector3(0, a.baseOffset, 0);
            if (a.updateRotation)
            {
                var flat = new Vector3(v.X, 0, v.Z);
                if (flat.LengthSquared() > 0.01f)
                    t.rotation = MathQ.RotateTowards(t.rotation, MathQ.LookRotation(flat, Vector3.UnitY), a.angularSpeed * dt);
            }
        }
    }

    /// <summary>The desired velocity along the path: toward the next corner, braking into the last.</summary>
    static Vector3 Steer(NavMeshData data, NavMeshAgent a, float dt)
    {
        if (!a.m_hasPath || a.m_isStopped) return Vector3.Zero;
        var corners = a.m_path.m_corners;
        var pos = a.m_position;
        int last = corners.Count - 1;
        // A corner is done within 0.1, or within the larger of 0.5 and the radius once passed. It
        // is a loop because several close corners can be done in one frame.
        while (a.m_corner < last && (FlatDist(pos, corners[a.m_corner]) < 0.1f
            || FlatDist(pos, corners[a.m_corner]) < MathF.Max(0.5f, a.radius) && Passed(pos, corners[a.m_corner], corners[a.m_corner + 1])))
        {
            if (a.m_path.m_links[a.m_corner] >= 0) { EnterLink(data, a); return Vector3.Zero; }
            a.m_corner++;
        }
        if (a.m_corner < last && a.m_path.m_links[a.m_corner] >= 0 && FlatDist(pos, corners[a.m_corner]) < 0.1f) { EnterLink(data, a); return Vector3.Zero; }
        float remaining = a.remainingDistance;
        if (a.m_corner >= last && remaining <= MathF.Max(a.stoppingDistance, 0.01f)) return Vector3.Zero;
        var to = corners[a.m_corner] - pos;
        to.Y = 0;
        float len = to.Length();
        if (len < 1e-6f) return Vector3.Zero;
        float speed = a.speed;
        if (a.autoBraking && a.acceleration > 0f)
        {
            // Braking distance is v² / 2a: speed 4 and acceleration 8 need 1 unit, so with 0.5
            // left the speed halves to 2. The floor of 0.1 keeps the agent from stalling short of
            // its goal.
            float brake = speed * speed / (2f * a.acceleration);
            float left = remaining - a.stoppingDistance;
            if (left < brake) speed *= MathF.Max(0.1f, left / brake);
        }
        return to / len * speed;
    }

    /// <summary>Pushed past a corner it is near (by others or by its own speed): it is behind, seen along the next leg.</summary>
    static bool Passed(Vector3 pos, Vector3 corner, Vector3 next)
    {
        float lx = next.X - corner.X, lz = next.Z - corner.Z;
        // Corner (0, 0), next (5, 0) and position (0.2, 1) give 0.2 * 5 = 1, which is past the
        // corner.
        return (pos.X - corner.X) * lx + (pos.Z - corner.Z) * lz > 0f;
    }

    static float FlatDist(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// Switches the agent to link mode. The link runs from corner c to c + 1, and m_corner moves to
    /// its end at once, which FinishLink relies on.
    /// </summary>
    static void EnterLink(NavMeshData data, NavMeshAgent a)
    {
        int c = a.m_corner;
        var link = data.Links[a.m_path.m_links[c]];
        a.m_onLink = true;
        a.m_linkProgress = 0f;
        a.m_link = new OffMeshLinkData
        {
            valid = true, activated = link.Component == null || link.Component.activated, offMeshLink = link.Component, area = link.Area,
            startPos = a.m_path.m_corners[c], endPos = a.m_path.m_corners[Math.Min(c + 1, a.m_path.m_corners.Count - 1)],
        };
        a.m_corner = Math.Min(c + 1, a.m_path.m_corners.Count - 1);
        var d = a.m_link.endPos - a.m_link.startPos;
        a.m_desired = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) * a.speed : Vector3.Zero;
    }

    /// <summary>
    /// Moves the agent along the link's straight line without asking the mesh, until FinishLink
    /// puts it back on the mesh at progress 1.
    /// </summary>
    void StepLink(NavMeshAgent a, float dt)
    {
        var start = a.m_link.startPos;
        var end = a.m_link.endPos;
        var d = end - start;
        float len = d.Length();
        var dir = len > 1e-6f ? d / len : Vector3.Zero;
        a.m_desired = dir * a.speed;
        float advance;
        if (a.m_velocitySet) { advance = MathF.Max(0f, Vector3.Dot(a.m_velocity, dir)) * dt; a.m_velocitySet = false; }
        else if (a.autoTraverseOffMeshLink) { advance = a.speed * dt; a.m_velocity = a.m_desired; }
        else { a.m_velocity = Vector3.Zero; return; }   // the game completes it
        // Progress is a fraction: on a link 4 long, speed 2 and dt 0.1 add 0.2 / 4 = 0.05. A link
        // without length is done at once.
        a.m_linkProgress = len > 1e-6f ? MathF.Min(1f, a.m_linkProgress + advance / len) : 1f;
        a.m_position = start + d * a.m_linkProgress;
        if (a.updatePosition) a.transform.position = a.m_position + new Vector3(0, a.baseOffset, 0);
        if (a.m_linkProgress >= 1f) FinishLink(a);
    }

    /// <summary>
    /// Sums a push away from overlapping agents in the 3 by 3 cells around, which reach at least 2
    /// units each way. It needs the buckets that StepAgents fills first.
    /// </summary>
    Vector3 Separation(NavMeshAgent a, int self)
    {
        var p = a.m_position;
        int cx = (int)MathF.Floor(p.X * 0.5f), cz = (int)MathF.Floor(p.Z * 0.5f);
        Vector3 push = Vector3.Zero;
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
                for (int j = m_hashHead[Hash(cx + dx, cz + dz)]; j >= 0; j = m_hashNext[j])
                {
                    if (j == self) continue;
                    var b = m_agents[j];
                    var d = p - b.m_position;
                    d.Y = 0;
                    float reach = a.radius + b.radius;
                    float dist2 = d.LengthSquared();
                    if (dist2 >= reach * reach || MathF.Abs(p.Y - b.m_position.Y) > a.height) continue;
                    float dist = MathF.Sqrt(dist2);
                    // Agents on the same spot have no direction between them, so the lower index
                    // goes to +X and the higher to -X.
                    var dir = dist > 1e-4f ? d / dist : new Vector3(self < j ? 1 : -1, 0, 0);
                    // The push grows with the overlap: radii of 0.5 each at a distance of 0.75
                    // give a quarter of the speed.
                    push += dir * ((reach - dist) / reach * a.speed);
                }
        return push;
    }
}
