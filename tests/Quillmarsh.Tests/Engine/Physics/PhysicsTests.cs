/*
 * Holds the scene helpers and call recorder that the physics tests build on, and checks layers,
 * spatial queries, the debug view and live material changes. Scene makes simple objects and
 * FixedSteps drives a World by simulated time, while CallRecorder turns callbacks into text that
 * tests can count. The query tests mostly share one vertical stack of boxes, so their expected
 * distances follow from its heights. Load must have built the scene before a query is made, and a
 * collider moved between steps needs SyncTransforms first.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

using Physics = Quillmarsh.Engine.Physics;

static class Scene
{
    public static GameObject Box(string name, Vector3 pos, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        go.layer = layer;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The parameter is the height of the walkable surface: the slab is 1 thick, so its centre goes
    /// half a unit lower.
    /// </summary>
    public static GameObject Ground(float y = 0f) => Box("Ground", new Vector3(0, y - 0.5f, 0), new Vector3(100, 1, 100), LayerMask.NameToLayer("Ground"));

    public static Rigidbody Ball(Vector3 pos, float radius = 0.5f, float mass = 1f)
    {
        var go = new GameObject("Ball");
        go.transform.position = pos;
        go.AddComponent<SphereCollider>().radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    /// <summary>Frames until <paramref name="steps"/> more fixed steps have run.</summary>
    public static void FixedSteps(World w, int steps)
    {
        // Progress is measured in simulated time because a frame need not run exactly one fixed
        // step. The small allowance absorbs float rounding: from 1.00 with a step of 0.02, five
        // steps aim at 1.0999, so a sum slightly under 1.10 does not cost an extra step. With zero
        // steps the loop body does not run.
        float target = Time.fixedTime + steps * Time.fixedDeltaTime - 1e-4f;
        while (Time.fixedTime < target) w.Step();
    }
}

/// <summary>Counts the calls it gets, by kind and by the other collider's name.</summary>
sealed class CallRecorder : Behaviour
{
    /// <summary>
    /// Entries read kind, colon, other object's name, in order of arrival, so tests can check
    /// sequence as well as number.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Kept by reference and replaced at the next enter; EnterVelocity beside it is a copy taken
    /// during the call.
    /// </summary>
    public Collision? LastEnter;
    public Vector3 EnterVelocity;

    public override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter:" + other.name);
    public override void OnTriggerStay(Collider other) => Calls.Add("TriggerStay:" + other.name);
    public override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit:" + other.name);
    public override void OnCollisionEnter(Collision c)
    {
        Calls.Add("CollisionEnter:" + c.gameObject.name);
        LastEnter = c;
        EnterVelocity = c.relativeVelocity;
    }
    public override void OnCollisionStay(Collision c) => Calls.Add("CollisionStay:" + c.gameObject.name);
    public override void OnCollisionExit(Collision c) => Calls.Add("CollisionExit:" + c.gameObject.name);

    /// <summary>
    /// The colon makes the whole kind match, so a shorter prefix such as "Trigger" counts nothing.
    /// </summary>
    public int Count(string kind) => Calls.Count(c => c.StartsWith(kind + ":", StringComparison.Ordinal));
}

[Collection("Host")]
public class LayerTests
{
    [Fact]
    public void Named_layers_exist_and_map_both_ways()
    {
        string[] names = { "Ground", "Prop", "WholeBody", "Obstacle", "Ladder", "BulletBlock", "Item", "Vehicle", "Ragdoll",
            "Build", "Seat", "HeadTeamA", "SpineTeamA", "LimbTeamA", "HeadTeamB", "SpineTeamB", "LimbTeamB", "UI" };
        var seen = new HashSet<int>();
        foreach (var n in names)
        {
            int l = LayerMask.NameToLayer(n);
            // Layers are used as bit positions in an int mask, which leaves room for 0 to 31.
            Assert.InRange(l, 0, 31);
            Assert.Equal(n, LayerMask.LayerToName(l));
            Assert.True(seen.Add(l), $"{n} shares a layer");
        }
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        Assert.Equal("", LayerMask.LayerToName(40));
        // The unknown name must be skipped. Shifting by its -1 would set bit 31 in C# and add a
        // layer nobody asked for.
        Assert.Equal((1 << LayerMask.NameToLayer("Ground")) | (1 << LayerMask.NameToLayer("Prop")), LayerMask.GetMask("Ground", "Prop", "Nope"));
        Assert.Equal(0, Physics.DefaultRaycastLayers & (1 << 2));
    }

    [Fact]
    public void Ignored_layer_pair_falls_through()
    {
        using var w = new World();
        int ghost = LayerMask.NameToLayer("Ragdoll");
        int ground = LayerMask.NameToLayer("Ground");
        Rigidbody? ball = null;
        w.Load("s", () =>
        {
            Scene.Ground();
            // The pair is given as ghost, ground here and read back the other way round below, so
            // the setting has to be symmetric.
            Physics.IgnoreLayerCollision(ghost, ground);
            ball = Scene.Ball(new Vector3(0, 2, 0));
            ball.gameObject.layer = ghost;
        });
        Scene.FixedSteps(w, 60);
        // A ball held by the ground would rest at 0.5; under -1 its centre is below the whole
        // slab.
        Assert.True(ball!.position.Y < -1f, $"ball at {ball.position.Y}");
        Assert.True(Physics.GetIgnoreLayerCollision(ground, ghost));
    }
}

[Collection("Host")]
public class QueryTests
{
    static readonly int Ground = LayerMask.NameToLayer("Ground");
    static readonly int Prop = LayerMask.NameToLayer("Prop");

    /// <summary>
    /// From the top down: trigger with its top at 7, prop from 2 to 4, ground at 0. A ray straight
    /// down from y = 10 therefore meets them at distances 3, 6 and 10.
    /// </summary>
    static void Build()
    {
        Scene.Ground();
        Scene.Box("Prop", new Vector3(0, 3, 0), new Vector3(2, 2, 2), Prop);              // top at y = 4
        Scene.Box("Trigger", new Vector3(0, 6, 0), new Vector3(2, 2, 2), 0, trigger: true); // top at y = 7
    }

    [Theory]
    [InlineData(-1, QueryTriggerInteraction.Collide, "Trigger", 3f)]
    [InlineData(-1, QueryTriggerInteraction.Ignore, "Prop", 6f)]
    [InlineData(-1, QueryTriggerInteraction.UseGlobal, "Trigger", 3f)]
    [InlineData(1 << 0, QueryTriggerInteraction.Ignore, null, 0f)]
    [InlineData(-2, QueryTriggerInteraction.Collide, "Ground", 10f)]
    public void Raycast_returns_the_nearest_hit_within_mask_and_trigger_mode(int mask, QueryTriggerInteraction q, string? expected, float distance)
    {
        using var w = new World();
        w.Load("s", Build);
        // Attribute arguments must be constants and the layer number is looked up at run time, so
        // -2 stands in the table for the ground mask.
        if (mask == -2) mask = 1 << Ground;
        bool hit = Physics.Raycast(new Vector3(0, 10, 0), new Vector3(0, -1, 0), out var h, 100f, mask, q);
        if (expected == null) { Assert.False(hit); return; }
        Assert.True(hit);
        Assert.Equal(expected, h.collider.name);
        Assert.Equal(distance, h.distance, 3);
        Assert.Equal(10f - distance, h.point.Y, 3);
        Assert.True(h.normal.Y > 0.99f);
        Assert.Same(h.collider.gameObject, h.gameObject);
    }

    [Fact]
    public void Ray_limits_and_hits_from_inside()
    {
        using var w = new World();
        w.Load("s", Build);
        // From 10 a length of 2.5 ends at y = 7.5, short of the trigger's top at 7.
        Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 2.5f));
        // starting inside the prop: the prop is not hit, the ground is
        Assert.True(Physics.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out var h, 100f, -1, QueryTriggerInteraction.Ignore));
        Assert.Equal("Ground", h.collider.name);
        // The segment passes through the trigger at 5 to 7, but the mask lets it see the prop
        // alone.
        Assert.True(Physics.Linecast(new Vector3(0, 10, 0), new Vector3(0, -5, 0), out var l, 1 << Prop));
        Assert.Equal(4f, l.point.Y, 3);
        Assert.False(Physics.Linecast(new Vector3(5, 10, 0), new Vector3(5, 1, 0), 1 << Prop));
    }

    [Fact]
    public void A_segment_that_ends_on_a_surface_meets_it_so_a_step_landing_there_does_not_pass_through()
    {
        using var w = new World();
        w.Load("s", Build);
        // the prop's top is at 4: one step ends on it, the next would start inside and see nothing
        Assert.True(Physics.Linecast(new Vector3(0, 4.5f, 0), new Vector3(0, 4f, 0), out var landed, 1 << Prop));
        Assert.Equal(4f, landed.point.Y, 3);
        // Stopping 0.01 above the surface is a miss, so the hit on the end point does not come
        // from a wide tolerance.
        Assert.False(Physics.Linecast(new Vector3(0, 4.5f, 0), new Vector3(0, 4.01f, 0), 1 << Prop));
    }

    [Fact]
    public void RaycastAll_and_the_buffer_variant_list_each_collider_once_nearest_first()
    {
        using var w = new World();
        w.Load("s", Build);
        var all = Physics.RaycastAll(new Vector3(0, 10, 0), -Vector3.UnitY, 100f, -1, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { "Trigger", "Prop", "Ground" }, all.Select(h => h.collider.name).ToArray());
        var buffer = new RaycastHit[2];
        int n = Physics.RaycastNonAlloc(new Vector3(0, 10, 0), -Vector3.UnitY, buffer, 100f, -1, QueryTriggerInteraction.Ignore);
        // Two solid colliders lie on the ray, just as many as the buffer holds, and the return
        // value is the number of slots filled.
        Assert.Equal(2, n);
        Assert.Equal("Prop", buffer[0].collider.name);
        Assert.Equal("Ground", buffer[1].collider.name);
    }

    [Fact]
    public void Shape_casts_find_the_first_surface()
    {
        using var w = new World();
        w.Load("s", Build);
        Assert.True(Physics.SphereCast(new Vector3(0, 10, 0), 0.5f, -Vector3.UnitY, out var s, 100f, 1 << Prop));
        // Distance is how far the shape's centre travels: the sphere stops with its centre at 4.5,
        // and 10 - 4.5 = 5.5. The reported point lies on the prop's surface at 4.
        Assert.Equal(5.5f, s.distance, 2);
        Assert.Equal(4f, s.point.Y, 2);
        Assert.True(s.normal.Y > 0.99f);
        Assert.True(Physics.CapsuleCast(new Vector3(-3, 3, 0), new Vector3(-3, 3.5f, 0), 0.3f, Vector3.UnitX, out var c, 10f, 1 << Prop));
        // The prop's side is at x = -1, so a capsule of radius 0.3 stops with its axis at -1.3,
        // having come 1.7 from -3.
        Assert.Equal(1.7f, c.distance, 2);
        Assert.True(Physics.BoxCast(new Vector3(0, 3, 5), new Vector3(0.5f), -Vector3.UnitZ, out var b, Quaternion.Identity, 10f, 1 << Prop));
        // The size argument is half extents: the box stops with its centre at z = 1.5, half a unit
        // from the face at 1, after 3.5 from 5.
        Assert.Equal(3.5f, b.distance, 2);
        // a sphere that starts overlapping the prop does not report it
        Assert.False(Physics.SphereCast(new Vector3(0, 3, 0), 0.5f, Vector3.UnitX, out _, 10f, 1 << Prop));
    }

    [Fact]
    public void Overlap_sphere_fills_the_buffer_once_per_collider_and_obeys_the_mask()
    {
        using var w = new World();
        w.Load("s", () =>
        {
            Scene.Ground();
            // Integer division lays 40 boxes out in 5 rows of 8, one unit apart, with P0 at the
            // origin corner.
            for (int i = 0; i < 40; i++) Scene.Box("P" + i, new Vector3(i % 8, 0.5f, i / 8), new Vector3(0.5f), Prop);
        });
        var buffer = new Collider[30];
        // The sphere reaches all 40 boxes but the buffer has 30 slots, so the result is capped at
        // its length.
        Assert.Equal(30, Physics.OverlapSphereNonAlloc(new Vector3(4, 0.5f, 2), 50f, buffer, 1 << Prop));
        Assert.Equal(30, buffer.Distinct().Count());
        Assert.All(buffer, c => Assert.Equal(Prop, c.gameObject.layer));
        // P1's near face is at x = 0.75, beyond the radius of 0.3, which leaves P0 alone.
        var near = Physics.OverlapSphere(new Vector3(0, 0.5f, 0), 0.3f, 1 << Prop);
        Assert.Equal("P0", Assert.Single(near).name);
        // This box spans y -0.1 to 0.5, so it cuts both the ground's top at 0 and P0, which starts
        // at 0.25.
        var withGround = Physics.OverlapBox(new Vector3(0, 0.2f, 0), new Vector3(0.3f), Quaternion.Identity);
        Assert.Equal(2, withGround.Length);
    }

    [Fact]
    public void Closest_point_and_moved_colliders()
    {
        using var w = new World();
        GameObject? prop = null;
        w.Load("s", () => { Build(); prop = GameObject.Find("Prop"); });
        var col = prop!.GetComponent<Collider>()!;
        var p = col.ClosestPoint(new Vector3(5, 3, 0));
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(3f, p.Y, 3);
        // A point inside the collider is its own closest point and is not pushed out to a face.
        Assert.Equal(new Vector3(0, 3, 0), col.ClosestPoint(new Vector3(0, 3, 0)));

        prop.transform.position = new Vector3(20, 3, 0);
        // No step runs after the move, so the new transform has to be handed to the physics side
        // before the rays are cast.
        Physics.SyncTransforms();
        Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 8f, 1 << Prop));
        Assert.True(Physics.Raycast(new Vector3(20, 10, 0), -Vector3.UnitY, 8f, 1 << Prop));
        col.enabled = false;
        // Switching the collider off must show in queries without a step or a sync.
        Assert.False(Physics.Raycast(new Vector3(20, 10, 0), -Vector3.UnitY, 8f, 1 << Prop));
        col.enabled = true;
        ((BoxCollider)col).size = new Vector3(2, 8, 2);   // top now at 7
        Assert.True(Physics.Raycast(new Vector3(20, 10, 0), -Vector3.UnitY, out var h, 8f, 1 << Prop));
        // The box is now 8 high around y = 3, so its top is at 7 and the ray from 10 travels 3.
        Assert.Equal(3f, h.distance, 3);
    }

    [Fact]
    public void Primitives_get_matching_colliders()
    {
        using var w = new World();
        w.Load("s", () => { });
        Assert.IsType<BoxCollider>(GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<Collider>());
        Assert.IsType<SphereCollider>(GameObject.CreatePrimitive(PrimitiveType.Sphere).GetComponent<Collider>());
        Assert.IsType<CapsuleCollider>(GameObject.CreatePrimitive(PrimitiveType.Capsule).GetComponent<Collider>());
        var plane = GameObject.CreatePrimitive(PrimitiveType.Plane);
        Assert.IsType<MeshCollider>(plane.GetComponent<Collider>());
        plane.transform.position = new Vector3(50, 0, 0);
        Physics.SyncTransforms();
        Assert.True(Physics.Raycast(new Vector3(50.3f, 5, 0.1f), -Vector3.UnitY, out var h, 10f));
        Assert.Equal(0f, h.point.Y, 3);
    }
}

[Collection("Host")]
public class DebugViewTests
{
    [Fact]
    public void The_switch_key_toggles_outlines_of_colliders_the_mesh_and_paths()
    {
        using var w = new World();
        DebugView.AllowInScene("s");
        NavMeshAgent? agent = null;
        w.Load("s", () =>
        {
            new GameObject("Camera").AddComponent<Camera>().transform.position = new Vector3(0, 10, -10);
            Scene.Ground();
            Scene.Box("Zone", new Vector3(5, 1, 5), Vector3.One, 0, trigger: true);
            agent = new GameObject("Agent").AddComponent<NavMeshAgent>();
        });
        agent!.SetDestination(new Vector3(10, 0, 10));
        w.Step();
        Assert.Empty(w.Host.LastFrame.DebugLines);
        // The key is held for one step and then released, so the view sees a single press. The
        // second step draws the frame that is read below.
        w.Host.Input.SetKey(DebugView.ToggleKey, true);
        w.Step();
        w.Host.Input.SetKey(DebugView.ToggleKey, false);
        w.Step();
        var lines = w.Host.LastFrame.DebugLines;
        // Two box outlines take 12 edges each, 24 together, so more lines than that must come from
        // the mesh or the path.
        Assert.True(lines.Count > 24, $"{lines.Count} lines");
        Assert.Contains(lines, l => l.Color.g < 0.5f && l.Color.r > 0.9f);   // the trigger's colour
        w.Host.Input.SetKey(DebugView.ToggleKey, true);
        w.Step();
        Assert.Empty(w.Host.LastFrame.DebugLines);
    }

    /// <summary>
    /// Presses and releases over two steps, so that another Tap of the same key counts as a new
    /// press.
    /// </summary>
    static void Tap(World w, KeyCode key)
    {
        w.Host.Input.SetKey(key, true);
        w.Step();
        w.Host.Input.SetKey(key, false);
        w.Step();
    }

    [Fact]
    public void The_switch_key_is_no_press_of_the_input_map()
    {
        foreach (var (press, keys) in InputMap.CreateDefault().presses)
            Assert.DoesNotContain(DebugView.ToggleKey, keys);
    }

    [Theory]
    [InlineData(true, false, true)]    // a check scene
    [InlineData(false, false, false)]  // the game's own scene
    [InlineData(false, true, true)]    // the developer option
    public void The_key_flips_the_view_only_where_it_is_allowed(bool allowScene, bool everywhere, bool expectOn)
    {
        using var w = new World();
        if (allowScene) DebugView.AllowInScene("s");
        // The option is static, so each case sets it explicitly, false included.
        DebugView.allowedEverywhere = everywhere;
        w.Load("s", () => Scene.Ground());
        Tap(w, KeyCode.F3);   // a skill key, never the switch
        Assert.False(DebugView.enabled);
        Tap(w, DebugView.ToggleKey);
        Assert.Equal(expectOn, DebugView.enabled);
        if (expectOn)
        {
            Tap(w, DebugView.ToggleKey);
            Assert.False(DebugView.enabled);
        }
    }

    [Fact]
    public void Leaving_a_check_scene_for_a_game_scene_turns_the_view_off()
    {
        using var w = new World();
        DebugView.AllowInScene("check");
        w.Load("check", () => Scene.Ground());
        DebugView.enabled = true;
        w.Step();
        Assert.True(DebugView.enabled);
        w.Load("game", () => Scene.Ground());
        // The scene change alone is not checked; the view gets one step in the new scene to switch
        // itself off.
        w.Step();
        Assert.False(DebugView.enabled);
    }

    [Fact]
    public void Writable_material_reaches_the_solver()
    {
        using var w = new World();
        Rigidbody? fast = null, slow = null;
        var ice = new PhysicsMaterial("Ice") { dynamicFriction = 0.6f, staticFriction = 0.6f };
        Resources.Register("PhysicsMaterial/Ice", ice);
        w.Load("s", () =>
        {
            Scene.Ground();
            fast = Scene.Box("A", new Vector3(0, 0.5f, 0), Vector3.One).AddComponent<Rigidbody>();
            slow = Scene.Box("B", new Vector3(0, 0.5f, 5), Vector3.One).AddComponent<Rigidbody>();
            // The material goes through Resources, and the later writes to the local ice can reach
            // the collider only if Load gives back that same object.
            fast.GetComponent<Collider>()!.sharedMaterial = Resources.Load<PhysicsMaterial>("PhysicsMaterial/Ice");
        });
        ice.dynamicFriction = 0f;   // written after the scene was made, as the game does at start
        // With Minimum the pair takes the lower friction, so the ice's 0 wins over whatever the
        // ground has.
        ice.frictionCombine = PhysicsMaterialCombine.Minimum;
        Scene.FixedSteps(w, 5);
        // Equal starting speeds make friction the difference: the box on ice slides on while the
        // other is slowed. They are 5 apart in z and cannot touch.
        fast!.velocity = new Vector3(5, 0, 0);
        slow!.velocity = new Vector3(5, 0, 0);
        Scene.FixedSteps(w, 25);
        Assert.True(fast.position.X > slow.position.X + 0.5f, $"ice {fast.position.X} vs {slow.position.X}");
    }
}
