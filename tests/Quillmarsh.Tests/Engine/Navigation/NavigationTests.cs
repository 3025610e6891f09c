/*
 * Tests path queries, agents, carving obstacles and off-mesh links of the navigation code on small
 * worlds made of boxes. NavScene supplies the boxes, the agent and a crossing check; a test lays
 * them out inside World.Load, then asks NavMesh directly or steps the world so that agents move.
 * Paths are judged by geometry worked out from the box sizes, with some slack because the mesh
 * keeps clear of edges. Direct queries answer at once, whereas agent requests and carving are
 * worked off in Step, so a Step must stand between such a change and the check of its result.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Navigation;

static class NavScene
{
    public static readonly int Ground = LayerMask.NameToLayer("Ground");
    public static readonly int Obstacle = LayerMask.NameToLayer("Obstacle");

    /// <summary>
    /// The position is the box's middle, so its top lies at pos.Y + size.Y / 2: a floor at y -0.5
    /// and 1 m high has its surface at 0. The layer decides whether the box serves as floor or as
    /// something to walk round.
    /// </summary>
    public static GameObject Box(string name, Vector3 pos, Vector3 size, int layer)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        go.layer = layer;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>40 x 40 m of ground with a 10 m wall across the middle (x = 0, z from -5 to 5).</summary>
    public static void Wall()
    {
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Ground);
        Box("Wall", new Vector3(0, 1, 0), new Vector3(1, 2, 10), Obstacle);
    }

    public static NavMeshAgent Agent(Vector3 pos, float stopping = 0.2f)
    {
        var go = new GameObject("Agent");
        // The position is set before the component is added, since creation calls run inside
        // AddComponent on an active object and would otherwise see the old position. The speed set
        // below is what the agent tests measure velocity against.
        go.transform.position = pos;
        var a = go.AddComponent<NavMeshAgent>();
        a.stoppingDistance = stopping;
        a.speed = 4f;
        a.acceleration = 20f;
        return a;
    }

    /// <summary>True when the segment a-b in the ground plane crosses the wall's footprint grown by r.</summary>
    public static bool CrossesWall(Vector3 a, Vector3 b, float r)
    {
        // Tests 101 points spread evenly from a to b, so a 10 m segment is looked at every 0.1 m.
        // Height plays no part. With r = 0.2 a point counts as inside when |x| < 0.7 and |z| <
        // 5.2.
        for (int i = 0; i <= 100; i++)
        {
            var p = Vector3.Lerp(a, b, i / 100f);
            if (MathF.Abs(p.X) < 0.5f + r && MathF.Abs(p.Z) < 5f + r) return true;
        }
        return false;
    }
}

[Collection("Host")]
public class NavMeshQueryTests
{
    [Fact]
    public void Path_around_an_obstacle_bends_at_its_ends()
    {
        using var w = new World();
        w.Load("s", NavScene.Wall);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        Assert.True(c.Length >= 3, $"corners: {string.Join(" ", c)}");
        Assert.Equal(-5f, c[0].X, 1);
        Assert.Equal(5f, c[^1].X, 1);
        for (int i = 1; i < c.Length; i++) Assert.False(NavScene.CrossesWall(c[i - 1], c[i], 0.2f), $"segment {c[i - 1]} - {c[i]} cuts the wall");
        // it goes round one end, close to it, and no further than needed
        Assert.All(c.Skip(1).SkipLast(1), p => Assert.InRange(MathF.Abs(p.Z), 5f, 7f));
        float length = 0;
        for (int i = 1; i < c.Length; i++) length += Vector3.Distance(c[i - 1], c[i]);
        // The lower bound is the way by the very end of the wall, at z = 5, with no clearance: two
        // legs of sqrt(50), about 14.14 m. A shorter path would have cut through.
        Assert.InRange(length, 2 * MathF.Sqrt(25 + 25), 16f);
        Assert.All(c, p => Assert.Equal(0f, p.Y, 2));
    }

    [Fact]
    public void A_query_during_the_scene_build_does_not_leave_later_content_out()
    {
        using var w = new World();
        bool early = false;
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), NavScene.Ground);
            // Asking here needs a mesh while the wall does not exist yet. The point lies where the
            // wall will stand; if that early mesh were kept, the path below would go straight
            // through.
            early = NavMesh.SamplePosition(new Vector3(0, 1, 0), out _, 2f, NavMesh.AllAreas);
            NavScene.Box("Wall", new Vector3(0, 1, 0), new Vector3(1, 2, 10), NavScene.Obstacle);
        });
        Assert.True(early);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavMesh.AllAreas, path);
        var c = path.corners;
        for (int i = 1; i < c.Length; i++) Assert.False(NavScene.CrossesWall(c[i - 1], c[i], 0.2f));
    }

    [Fact]
    public void Sampling_above_the_mesh_finds_the_surface()
    {
        using var w = new World();
        w.Load("s", () =>
        {
            NavScene.Wall();
            NavScene.Box("Deck", new Vector3(12, 1.25f, 12), new Vector3(6, 0.5f, 6), NavScene.Ground);   // a raised floor, top at 1.5
        });
        // The number after the hit is the largest distance searched. From 5 m up, 10 finds the
        // ground and 2, further down, does not.
        Assert.True(NavMesh.SamplePosition(new Vector3(-8, 5, 3), out var hit, 10f, NavMesh.AllAreas));
        Assert.True(Vector3.Distance(new Vector3(-8, 0, 3), hit.position) < 1e-3f, $"{hit.position}");
        Assert.Equal(5f, hit.distance, 2);
        // The deck's top is 1.25 + 0.25 = 1.5, so it lies 5 m below this point and the ground 6.5
        // m below; the nearer surface wins.
        Assert.True(NavMesh.SamplePosition(new Vector3(12, 6.5f, 12), out hit, 10f, NavMesh.AllAreas));
        Assert.Equal(1.5f, hit.position.Y, 2);
        Assert.False(NavMesh.SamplePosition(new Vector3(-8, 5, 3), out _, 2f, NavMesh.AllAreas));
        // far off the map: the nearest edge point, found without walking the distance
        Assert.True(NavMesh.SamplePosition(new Vector3(-50000, 0, 3), out hit, float.PositiveInfinity, NavMesh.AllAreas));
        // The ground ends at x = -20 and the mesh lies inside it. That is almost 50 km from the
        // point, so the limit of 100 below finds nothing.
        Assert.InRange(hit.position.X, -20f, -19f);
        Assert.False(NavMesh.SamplePosition(new Vector3(-50000, 0, 3), out _, 100f, NavMesh.AllAreas));
        // inside the wall: the nearest point is beside it, clear of it by the agent radius
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 0, 0), out hit, float.PositiveInfinity, NavMesh.AllAreas));
        // The wall's side is at |x| = 0.5, so a result of 0.9 or more leaves at least 0.4 m of
        // clearance.
        Assert.InRange(MathF.Abs(hit.position.X), 0.9f, 1.6f);
    }

    [Fact]
    public void Unreachable_target_gives_a_partial_path_and_repeats_come_from_the_cache()
    {
        using var w = new World();
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), NavScene.Ground);
            NavScene.Box("Island", new Vector3(30, -0.5f, 0), new Vector3(10, 1, 10), NavScene.Ground);
        });
        var nav = NavigationSystem.Get();
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, 0), new Vector3(30, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        var end = path.corners[^1];
        Assert.InRange(end.X, 8.5f, 10f);   // the edge of the reachable ground, toward the island
        Assert.Equal(0f, end.Z, 1);
        // The second query starts at another point but has the same target, and must not start a
        // search of its own. The path object is reused, so the status and corners checked
        // afterwards are those written by the second call.
        int searches = nav.SearchesStarted;
        Assert.True(NavMesh.CalculatePath(new Vector3(1, 0, 1), new Vector3(30, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.Equal(searches, nav.SearchesStarted);
        Assert.InRange(path.corners[^1].X, 8.5f, 10f);
    }

    [Fact]
    public void Steps_and_slopes_follow_the_agent_limits()
    {
        using var w = new World();
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30), NavScene.Ground);
            NavScene.Box("Step", new Vector3(-8, 0.15f, 0), new Vector3(4, 0.3f, 4), NavScene.Ground);     // climbable
            NavScene.Box("Table", new Vector3(8, 0.5f, 0), new Vector3(4, 1f, 4), NavScene.Ground);      // too high to step on
            var ramp = NavScene.Box("Steep", new Vector3(0, 0, 10), new Vector3(4, 0.2f, 6), NavScene.Ground);
            // At 60 degrees the top face is too steep to stand on. From its middle, about (0,
            // 0.05, 10.09), going 1.5 m up the slope adds 1.5 * 0.87 to y and takes 1.5 * 0.5 off
            // z, which gives the point (0, 1.35, 9.34) sampled below. The reach of 0.5 there keeps
            // the flat ground, 1.35 m lower, out of the answer.
            ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 60f * MathF.PI / 180f);
        });
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-12, 0, 0), new Vector3(-8, 0.3f, 0), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(0.3f, path.corners[^1].Y, 2);
        // the table top is a floor of its own that cannot be stepped onto
        Assert.True(NavMesh.SamplePosition(new Vector3(8, 3, 0), out var top, 3f, NavMesh.AllAreas));
        Assert.Equal(1f, top.position.Y, 2);
        // The target is on the mesh but cut off, so the path ends on the ground beside the table,
        // at height 0.
        NavMesh.CalculatePath(new Vector3(12, 0, 0), new Vector3(8, 1f, 0), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.Equal(0f, path.corners[^1].Y, 2);
        // nothing walkable on the steep face of the ramp
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 1.35f, 9.34f), out var hit, 0.5f, NavMesh.AllAreas), $"found {hit.position}");
        // True means that the ray was stopped. The table spans x 6 to 10 and z -2 to 2, so the ray
        // along z = 0 ends close to 6, while the one at z = -5 passes clear.
        Assert.True(NavMesh.Raycast(new Vector3(3, 0, 0), new Vector3(12, 0, 0), out var stop, NavMesh.AllAreas));
        Assert.InRange(stop.position.X, 4.5f, 6.1f);
        Assert.False(NavMesh.Raycast(new Vector3(3, 0, -5), new Vector3(12, 0, -5), out _, NavMesh.AllAreas));
    }
}

[Collection("Host")]
public class NavMeshAgentTests
{
    [Fact]
    public void Agent_walks_around_the_wall_and_stops_within_its_stopping_distance()
    {
        using var w = new World();
        NavMeshAgent? a = null;
        w.Load("s", () => { NavScene.Wall(); a = NavScene.Agent(new Vector3(-5, 0, 0), 0.3f); });
        Assert.True(a!.isOnNavMesh);
        Assert.True(a.SetDestination(new Vector3(5, 0, 0)));
        // SetDestination files a request and the search runs in Step, so there is no path yet.
        Assert.True(a.pathPending);
        w.Step();
        Assert.False(a.pathPending);
        Assert.True(a.hasPath);
        Assert.True(a.path.cornerCount >= 3);
        Assert.True(a.desiredVelocity.Length() > 3f);
        var last = a.transform.position;
        for (int i = 0; i < 60 * 8; i++)
        {
            w.Step();
            var p = a.transform.position;
            // Tests the bare footprint of the wall in each frame, with no clearance added. The
            // last position is kept for the check of where the agent came to rest.
            Assert.False(MathF.Abs(p.X) < 0.5f && MathF.Abs(p.Z) < 5f, $"agent inside the wall at {p}");
            last = p;
        }
        Assert.True(Vector3.Distance(last, new Vector3(5, 0, 0)) <= 0.35f, $"ended at {last}");
        Assert.True(a.remainingDistance <= 0.35f);
        Assert.True(a.velocity.Length() < 0.5f);
    }

    [Fact]
    public void Off_mesh_link_reports_its_area_and_ends_and_completes_on_request()
    {
        using var w = new World();
        NavMeshAgent? a = null;
        w.Load("s", () =>
        {
            NavScene.Box("Low", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), NavScene.Ground);
            NavScene.Box("High", new Vector3(12, 1.5f, 0), new Vector3(10, 1, 10), NavScene.Ground);   // top at 2, a gap between
            var link = new GameObject("Jump").AddComponent<OffMeshLink>();
            var s = new GameObject("Start"); s.transform.position = new Vector3(3.5f, 0, 0);
            var e = new GameObject("End"); e.transform.position = new Vector3(8.5f, 2, 0);
            link.startTransform = s.transform;
            link.endTransform = e.transform;
            link.area = 31;
            a = NavScene.Agent(new Vector3(-3, 0, 0));
            // With automatic crossing on, the agent would move over the link by itself and the
            // test could not see it wait.
            a.autoTraverseOffMeshLink = false;
        });
        a!.SetDestination(new Vector3(12, 2, 0));
        bool sawLink = false;
        for (int i = 0; i < 300 && !sawLink; i++) { w.Step(); sawLink = a.isOnOffMeshLink; }
        Assert.True(sawLink);
        var data = a.currentOffMeshLinkData;
        Assert.True(data.valid);
        Assert.Equal(31, data.area);
        Assert.NotNull(data.offMeshLink);
        Assert.Equal(3.5f, data.startPos.X, 1);
        Assert.Equal(8.5f, data.endPos.X, 1);
        Assert.Equal(2f, data.endPos.Y, 1);
        w.Step(30);
        Assert.True(a.isOnOffMeshLink);   // waits for the game
        // Puts the agent at the far end at once: the position is checked without a Step. After
        // that it goes on towards the target of the same request, 3.5 m further along x.
        a.CompleteOffMeshLink();
        Assert.False(a.isOnOffMeshLink);
        Assert.Equal(8.5f, a.transform.position.X, 1);
        w.Step(200);
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(12, 2, 0)) < 0.5f, $"at {a.transform.position}");
    }

    [Fact]
    public void Many_requests_share_the_frame_budget_and_all_get_paths()
    {
        using var w = new World();
        var agents = new List<NavMeshAgent>();
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), NavScene.Ground);
            // Posts 3 m apart and 20 m long, shifted by turns to z -3 and 3, form a band between
            // the agents and their target, so that a search is costly enough to use up a small
            // budget.
            for (int i = 0; i < 20; i++) NavScene.Box("Post" + i, new Vector3(-30 + i * 3, 1, (i % 2) * 6 - 3), new Vector3(1, 2, 20), NavScene.Obstacle);
            for (int i = 0; i < 40; i++) agents.Add(NavScene.Agent(new Vector3(-45 + (i % 8) * 1.5f, 0, -40 + (i / 8) * 1.5f)));
        });
        NavMesh.pathfindingIterationsPerFrame = 20;
        foreach (var a in agents) a.SetDestination(new Vector3(45, 0, 40));
        w.Step();
        // a few searches fit the frame's budget; the others wait their turn
        Assert.InRange(agents.Count(a => a.pathPending), 30, 39);
        int frames = 1;
        for (; frames < 3000 && agents.Exists(a => a.pathPending); frames++) w.Step();
        // Fewer than 4 frames would mean the budget did not hold the searches back. The upper
        // bound of 40 is one frame for each agent, so on average at least one request must be
        // answered in a frame.
        Assert.InRange(frames, 4, 40);
        Assert.All(agents, a => { Assert.False(a.pathPending); Assert.Equal(NavMeshPathStatus.PathComplete, a.pathStatus); });
    }

    [Fact]
    public void Carving_obstacle_blocks_the_way_while_enabled()
    {
        using var w = new World();
        NavMeshObstacle? gate = null;
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 6), NavScene.Ground);   // a 6 m wide strip
            var go = new GameObject("Gate");
            go.transform.position = new Vector3(0, 1, 0);
            gate = go.AddComponent<NavMeshObstacle>();
            // 8 m across a strip 6 m wide, so the gate leaves no way past it.
            gate.size = new Vector3(1, 2, 8);
            // Starts switched off so that the first query sees the open strip.
            gate.enabled = false;
        });
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(8, 0, 0), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        gate!.enabled = true;
        // Carving is done during the frame after the obstacle changes; a query before this Step
        // could still see the open strip.
        w.Step();
        NavMesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(8, 0, 0), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.True(path.corners[^1].X < -0.5f);
        gate.enabled = false;
        w.Step();
        NavMesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(8, 0, 0), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
    }

    [Fact]
    public void Warp_and_body_driven_agents()
    {
        using var w = new World();
        NavMeshAgent? a = null;
        w.Load("s", () => { NavScene.Wall(); a = NavScene.Agent(new Vector3(-5, 0, 0)); });
        Assert.True(a!.Warp(new Vector3(10, 0.5f, 10)));
        Assert.True(Vector3.Distance(new Vector3(10, 0, 10), a.transform.position) < 1e-3f);
        Assert.False(a.hasPath);
        // the body drives: the agent follows it and still says where to go
        a.updatePosition = false;
        a.SetDestination(new Vector3(10, 0, -10));
        w.Step();
        // The caller now reports where the body is. From z = 9 the target at z = -10 lies the
        // other way, so the wanted velocity points to negative z although the agent leaves the
        // transform alone.
        a.nextPosition = new Vector3(10, 0, 9);
        Assert.Equal(9f, a.nextPosition.Z, 2);
        Assert.True(a.desiredVelocity.Z < -1f);
        a.enabled = false;
        Assert.False(a.isOnNavMesh);
        w.Log.Expect("not on the navigation mesh");
        Assert.False(a.SetDestination(Vector3.Zero));
    }
}

[Collection("Host")]
public class NavRequestQueueTests
{
    /// <summary>
    /// Lays out the same ground and posts as the frame budget test, with a chosen number of agents.
    /// They are added in index order, which the order test relies on.
    /// </summary>
    static void Field(List<NavMeshAgent> agents, int count)
    {
        NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), NavScene.Ground);
        for (int i = 0; i < 20; i++) NavScene.Box("Post" + i, new Vector3(-30 + i * 3, 1, (i % 2) * 6 - 3), new Vector3(1, 2, 20), NavScene.Obstacle);
        for (int i = 0; i < count; i++) agents.Add(NavScene.Agent(new Vector3(-45 + (i % 8) * 1.5f, 0, -40 + (i / 8) * 1.5f)));
    }

    [Theory]
    [InlineData(1)]   // the new destination arrives while the old search runs (a few expansions at one a frame)
    [InlineData(2)]
    public void A_new_destination_during_a_search_wins_over_the_old_one(int framesBetween)
    {
        using var w = new World();
        var agents = new List<NavMeshAgent>();
        w.Load("s", () => Field(agents, 1));
        var a = agents[0];
        NavMesh.pathfindingIterationsPerFrame = 1;
        a.SetDestination(new Vector3(45, 0, 40));
        w.Step(framesBetween);
        // Checks the premise: if the first search were done by now, there would be nothing left to
        // replace.
        Assert.True(a.pathPending);
        var second = new Vector3(40, 0, -40);
        a.SetDestination(second);
        for (int i = 0; i < 2000 && a.pathPending; i++) w.Step();
        Assert.False(a.pathPending);
        // The end of the path tells which request was answered, since the two targets are 80 m
        // apart in z.
        Assert.True(Vector3.Distance(a.path.corners[^1], second) < 0.5f, $"path ends at {a.path.corners[^1]}");
    }

    [Fact]
    public void Requests_are_answered_in_order_of_asking_and_a_restless_agent_starves_no_one()
    {
        using var w = new World();
        var agents = new List<NavMeshAgent>();
        w.Load("s", () => Field(agents, 24));
        NavMesh.pathfindingIterationsPerFrame = 2;
        var restless = agents[^1];
        var answered = new List<int>();
        // Marks agents that have asked and are not answered yet. Without it an agent that has not
        // asked would look answered, as it has no pending path either.
        var waiting = new bool[agents.Count];
        // asked over several frames, in index order; the restless one changes its mind every frame
        for (int frame = 0; frame < 4000 && (answered.Count < agents.Count - 1 || frame < 24); frame++)
        {
            // Agents 0 to 22 ask one per frame, agent k for the target (45, 0, 40 - k), so no two
            // share one. The last agent asks again in each frame for one of two opposite corners;
            // if its requests held the others up, their answers would come out of order or not at
            // all within the 4000 frames.
            if (frame < agents.Count - 1) { agents[frame].SetDestination(new Vector3(45, 0, 40 - frame)); waiting[frame] = true; }
            restless.SetDestination(new Vector3(frame % 2 == 0 ? 45 : -45, 0, 45));
            w.Step();
            // Looks through the agents in index order, so those answered in the same frame count
            // as answered in order.
            for (int i = 0; i < agents.Count - 1; i++)
                if (waiting[i] && !agents[i].pathPending) { waiting[i] = false; answered.Add(i); }
        }
        Assert.Equal(Enumerable.Range(0, agents.Count - 1), answered);
        Assert.All(agents.Take(agents.Count - 1), a => Assert.Equal(NavMeshPathStatus.PathComplete, a.pathStatus));
    }
}

[Collection("Host")]
public class NavClusterPathTests
{
    static float Length(Vector3[] c)
    {
        float l = 0;
        for (int i = 1; i < c.Length; i++) l += Vector3.Distance(c[i - 1], c[i]);
        return l;
    }

    /// <summary>Every point along the path lies on the mesh.</summary>
    static void AssertOnMesh(Vector3[] c)
    {
        // Takes 21 points to a segment, both ends included. The nearest mesh point must be within
        // 0.05 m, measured in height as well.
        for (int i = 1; i < c.Length; i++)
            for (int k = 0; k <= 20; k++)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], k / 20f);
                Assert.True(NavMesh.SamplePosition(p, out var hit, 1f, NavMesh.AllAreas) && hit.distance < 0.05f, $"{p} is off the mesh");
            }
    }

    static bool Crosses(Vector3[] c, float minX, float maxX, float minZ, float maxZ)
    {
        for (int i = 1; i < c.Length; i++)
            for (int k = 0; k <= 200; k++)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], k / 200f);
                if (p.X > minX && p.X < maxX && p.Z > minZ && p.Z < maxZ) return true;
            }
        return false;
    }

    [Theory]
    [InlineData(-70f, 0f, 70f, 0f)]
    [InlineData(-70f, -15f, 70f, 15f)]
    [InlineData(70f, 18f, -70f, -18f)]
    public void A_path_across_many_clusters_goes_round_the_wall_end_no_longer_than_needed(float sx, float sz, float gx, float gz)
    {
        using var w = new World();
        // 160 x 40 m with a wall across it that leaves a gap at its +z end
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(160, 1, 40), NavScene.Ground);
            NavScene.Box("Wall", new Vector3(0, 1, -4), new Vector3(1, 2, 32), NavScene.Obstacle);   // z from -20 to 12
        });
        Assert.True(NavigationSystem.Get().Data!.CNx >= 4);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(sx, 0, sz), new Vector3(gx, 0, gz), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        Assert.False(Crosses(c, -0.7f, 0.7f, -20f, 12.2f), $"corners: {string.Join(" ", c)}");
        AssertOnMesh(c);
        // the shortest way bends once, just past the wall's end (kept clear by the agent radius)
        var end = new Vector3(0, 0, 13f);
        // For the first row of data each leg is sqrt(70 * 70 + 13 * 13), about 71.2 m, so best is
        // 142.4 and the path may measure 141.4 to 148.1 m. The lower bound catches a path that
        // cuts the corner, the upper one a path that wanders.
        float best = Vector3.Distance(new Vector3(sx, 0, sz), end) + Vector3.Distance(end, new Vector3(gx, 0, gz));
        Assert.True(Length(c) >= best - 1f && Length(c) <= best * 1.04f, $"{Length(c)} m for {best} m: {string.Join(" ", c)}");
    }

    [Fact]
    public void Paths_through_a_field_of_posts_stay_on_the_mesh_and_close_to_straight()
    {
        using var w = new World();
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(120, 1, 120), NavScene.Ground);
            // Fixed seeds, here and for the end points below, give the same posts and the same
            // queries in each run.
            var rnd = new RandomSource(3);
            for (int i = 0; i < 120; i++)
            {
                var o = NavScene.Box("Post" + i, new Vector3(rnd.NextFloat(-50f, 50f), 1f, rnd.NextFloat(-50f, 50f)), new Vector3(rnd.NextFloat(1f, 3f), 2f, rnd.NextFloat(1f, 3f)), NavScene.Obstacle);
                o.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rnd.NextFloat(0f, 3f));
            }
        });
        var r = new RandomSource(8);
        var path = new NavMeshPath();
        for (int i = 0; i < 30; i++)
        {
            var a = new Vector3(r.NextFloat(-55f, 55f), 0, r.NextFloat(-55f, 55f));
            var b = new Vector3(r.NextFloat(-55f, 55f), 0, r.NextFloat(-55f, 55f));
            // Drops pairs with an end in or close beside a post; a reach of 0.1 is enough for
            // points on open ground.
            if (!NavMesh.SamplePosition(a, out var ha, 0.1f, NavMesh.AllAreas) || !NavMesh.SamplePosition(b, out var hb, 0.1f, NavMesh.AllAreas)) continue;
            Assert.True(NavMesh.CalculatePath(ha.position, hb.position, NavMesh.AllAreas, path));
            var c = path.corners;
            if (path.status != NavMeshPathStatus.PathComplete) continue;   // a pocket closed in by posts
            AssertOnMesh(c);
            Assert.Equal(hb.position.X, c[^1].X, 2);
            Assert.Equal(hb.position.Z, c[^1].Z, 2);
            float straight = Vector3.Distance(ha.position, hb.position);
            // Allows a quarter more than the straight line and 2 m on top: ends 40 m apart may
            // take 52 m. The fixed part gives short paths room to go round a post.
            Assert.True(Length(c) <= straight * 1.25f + 2f, $"{Length(c)} m for {straight} m straight: {string.Join(" ", c)}");
        }
    }
}

[Collection("Host")]
public class NavCarvingTests
{
    static NavMeshData Data => NavigationSystem.Get().m_data!;

    /// <summary>Each live region by its rectangle, with the regions it has portals to (also by rectangle).</summary>
    static SortedSet<string> Shape(NavMeshData d)
    {
        // Rectangles stand in for region numbers, because the same region can have different
        // numbers after a carve and after a full bake.
        string Rect(int r) => $"{d.Regions[r].X0},{d.Regions[r].Z0}-{d.Regions[r].X1},{d.Regions[r].Z1}";
        var set = new SortedSet<string>(StringComparer.Ordinal);
        for (int r = 0; r < d.RegionCount; r++)
        {
            if (!d.Live(r)) continue;
            var to = new List<string>();
            // The portals of region r are the entries from EdgeStart[r] up to, not including,
            // EdgeStart[r + 1]. They are sorted because their order is no part of the shape.
            for (int e = d.EdgeStart[r]; e < d.EdgeStart[r + 1]; e++) to.Add(Rect(d.Edges[e].To));
            to.Sort(StringComparer.Ordinal);
            set.Add(Rect(r) + " > " + string.Join(" ", to));
        }
        return set;
    }

    /// <summary>
    /// Keeps the region number, unlike Shape, so that a region that moved to another slot shows as
    /// a change.
    /// </summary>
    static Dictionary<int, string> RectsById(NavMeshData d)
    {
        var map = new Dictionary<int, string>();
        for (int r = 0; r < d.RegionCount; r++)
            if (d.Live(r)) map[r] = $"{d.Regions[r].X0},{d.Regions[r].Z0}-{d.Regions[r].X1},{d.Regions[r].Z1}";
        return map;
    }

    [Fact]
    public void A_carve_remakes_only_the_tiles_it_touches_and_matches_a_full_bake()
    {
        using var w = new World();
        NavMeshObstacle? block = null;
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), NavScene.Ground);
            for (int i = 0; i < 12; i++) NavScene.Box("Post" + i, new Vector3(-40 + i * 7, 1, (i % 3) * 9 - 9), new Vector3(1.5f, 2, 5), NavScene.Obstacle);
            var go = new GameObject("Block");
            go.transform.position = new Vector3(3, 1, 20);
            block = go.AddComponent<NavMeshObstacle>();
            block.size = new Vector3(4, 2, 3);
            block.enabled = false;
        });
        var before = RectsById(Data);
        block!.enabled = true;
        w.Step();
        var after = RectsById(Data);
        // regions away from the block keep their slot and their rectangle
        var d = Data;
        int tc = d.TileCells;
        int changed = 0;
        foreach (var (id, rect) in before)
        {
            var reg = d.Regions[id];
            // Dividing a cell by the tile size gives its tile. Near means that the region's first
            // corner is in the tile of the block's middle, (3, 20), or in one beside it, diagonals
            // included.
            bool near = Math.Abs((reg.X0 / tc) - d.ColX(3) / tc) <= 1 && Math.Abs((reg.Z0 / tc) - d.ColZ(20) / tc) <= 1;
            // A change is a slot that is no longer live or now holds another rectangle. At least
            // one must change, as the block cuts into the ground, and at most a tenth of the
            // regions.
            if (!after.TryGetValue(id, out var now) || now != rect) { changed++; Assert.True(near, $"region {id} at {rect} changed"); }
        }
        Assert.InRange(changed, 1, before.Count / 10);
        // moved about and switched, the mesh is the one a bake makes with the block where it ends
        block.transform.position = new Vector3(-10, 1, 5);
        // A Step follows each change, so that the mesh is carved from each state in turn; tiles
        // left over from an earlier place of the block would then show in the comparison with the
        // bake.
        w.Step();
        block.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        w.Step();
        block.enabled = false;
        w.Step();
        block.enabled = true;
        w.Step();
        // Kept as text, so it still describes the carved mesh after Bake has run.
        var local = Shape(Data);
        var pairs = new[] { (new Vector3(-45, 0, -45), new Vector3(45, 0, 45)), (new Vector3(-45, 0, 30), new Vector3(40, 0, -20)), (new Vector3(-12, 0, 20), new Vector3(45, 0, 0)) };
        var lengths = new List<float>();
        var path = new NavMeshPath();
        foreach (var (a, b) in pairs)
        {
            Assert.True(NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path));
            Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
            lengths.Add(Length(path.corners));
        }
        NavMesh.Bake();
        Assert.Equal(Shape(Data), local);
        // the tables kept from before the carve give the paths a fresh bake gives
        for (int i = 0; i < pairs.Length; i++)
        {
            NavMesh.CalculatePath(pairs[i].Item1, pairs[i].Item2, NavMesh.AllAreas, path);
            Assert.Equal(Length(path.corners), lengths[i], 0.5f);
        }
    }

    static float Length(Vector3[] c)
    {
        float l = 0;
        for (int i = 1; i < c.Length; i++) l += Vector3.Distance(c[i - 1], c[i]);
        return l;
    }

    [Fact]
    public void Paths_go_round_a_carving_obstacle_placed_across_clusters_and_through_again_when_it_goes()
    {
        using var w = new World();
        NavMeshObstacle? block = null;
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(140, 1, 20), NavScene.Ground);
            var go = new GameObject("Block");
            go.transform.position = new Vector3(0, 1, -3);
            block = go.AddComponent<NavMeshObstacle>();
            block.size = new Vector3(2, 2, 14);   // z from -10 to 4: a gap at +z
            block.enabled = false;
        });
        var path = new NavMeshPath();
        var from = new Vector3(-60, 0, -5);
        var to = new Vector3(60, 0, -5);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // Two corners, start and end, mean a straight line: the disabled block is not in the way.
        Assert.Equal(2, path.cornerCount);
        block!.enabled = true;
        w.Step();
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        for (int i = 1; i < c.Length; i++)
            for (int k = 0; k <= 100; k++)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], k / 100f);
                Assert.False(MathF.Abs(p.X) < 1f && p.Z < 4f, $"{p} inside the block: {string.Join(" ", c)}");
            }
        Assert.All(c.Skip(1).SkipLast(1), p => Assert.True(p.Z >= 4f && p.Z <= 6f, string.Join(" ", c)));
        block.enabled = false;
        w.Step();
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.True(path.cornerCount == 2, string.Join(" ", path.corners));
    }
}

[Collection("Host")]
public class NavCarvingAgentTests
{
    [Fact]
    public void A_carve_asks_again_only_for_the_paths_through_it()
    {
        using var w = new World();
        NavMeshAgent? through = null, beside = null;
        NavMeshObstacle? block = null;
        w.Load("s", () =>
        {
            NavScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 12), NavScene.Ground);
            through = NavScene.Agent(new Vector3(-25, 0, -3));
            beside = NavScene.Agent(new Vector3(-25, 0, 3));
            var go = new GameObject("Block");
            go.transform.position = new Vector3(0, 1, -2);
            block = go.AddComponent<NavMeshObstacle>();
            block.size = new Vector3(2, 2, 8);   // z from -6 to 2: a gap at +z
            block.enabled = false;
        });
        through!.SetDestination(new Vector3(25, 0, -3));
        // This target is at x = -12, well before the block at x -1 to 1, so the carve must leave
        // this path alone; the other agent's straight way at z = -3 runs through the block.
        beside!.SetDestination(new Vector3(-12, 0, 3));
        w.Step();
        Assert.False(through.pathPending || beside.pathPending);
        NavMesh.pathfindingIterationsPerFrame = 1;   // one answer a frame shows who asked
        block!.enabled = true;
        w.Step();
        Assert.False(beside.pathPending);
        // With a budget of 1 the renewed search may need several frames; 50 bounds the wait.
        for (int i = 0; i < 50 && through.pathPending; i++) w.Step();
        var c = through.path.corners;
        Assert.True(c.Length >= 3, string.Join(" ", c));
        for (int i = 1; i < c.Length; i++)
            for (int k = 0; k <= 100; k++)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], k / 100f);
                Assert.False(MathF.Abs(p.X) < 1f && p.Z < 2f, $"{p} inside the block");
            }
    }
}

[Collection("Host")]
public class NavClusterLinkTests
{
    [Fact]
    public void A_link_between_far_apart_grounds_is_taken_and_only_while_activated()
    {
        using var w = new World();
        OffMeshLink? link = null;
        w.Load("s", () =>
        {
            NavScene.Box("West", new Vector3(-40, -0.5f, 0), new Vector3(60, 1, 20), NavScene.Ground);   // x from -70 to -10
            NavScene.Box("East", new Vector3(45, 1.5f, 0), new Vector3(60, 1, 20), NavScene.Ground);     // x from 15 to 75, top at 2
            link = new GameObject("Jump").AddComponent<OffMeshLink>();
            // Both ends lie 1 m inside their ground's edge. The grounds have a gap of 25 m between
            // them, from x -10 to 15, so the link is the sole way over.
            var s = new GameObject("Start"); s.transform.position = new Vector3(-11, 0, 5);
            var e = new GameObject("End"); e.transform.position = new Vector3(16, 2, 5);
            link.startTransform = s.transform;
            link.endTransform = e.transform;
            link.biDirectional = false;
        });
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-65, 0, -5), new Vector3(70, 2, -5), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        Assert.Contains(c, p => Vector3.Distance(p, new Vector3(-11, 0, 5)) < 0.6f);
        Assert.Contains(c, p => Vector3.Distance(p, new Vector3(16, 2, 5)) < 0.6f);
        Assert.Equal(70f, c[^1].X, 1);
        // one way only: back west ends at the edge of the east ground
        NavMesh.CalculatePath(new Vector3(70, 2, -5), new Vector3(-65, 0, -5), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.InRange(path.corners[^1].X, 15f, 16.5f);
        // Takes effect without a Step or a bake: the next query already has to stop at the west
        // ground's edge, near x = -10.
        link!.activated = false;
        NavMesh.CalculatePath(new Vector3(-60, 0, 0), new Vector3(70, 2, 0), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.InRange(path.corners[^1].X, -11f, -9.5f);
    }
}
