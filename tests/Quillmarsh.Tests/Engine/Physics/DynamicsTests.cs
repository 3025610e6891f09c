/*
 * Runs rigid bodies, colliders and joints through small scenes and compares the outcome with
 * hand-worked positions and velocities. Each test makes its own World, builds objects inside the
 * Load callback, advances time, then reads the bodies back. FixedSteps advances by a number of
 * physics steps, while w.Step advances a frame, which matters for interpolation and for destroyed
 * components. Tolerances are loose where contacts or joints settle, and absent where two runs must
 * agree exactly.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

using Physics = Quillmarsh.Engine.Physics;

/// <summary>
/// Physics is reached through static members that take no world, so tests touching it share state.
/// xUnit runs classes of one collection one after another, which keeps them from overlapping.
/// </summary>
[Collection("Host")]
public class DynamicsTests
{
    /// <summary>
    /// With a mass of 65 the four amounts meet at one result: 5000 * 0.02 / 65, 76.923 * 0.02, 100
    /// / 65 and 1.538 itself.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 5000f, 1.538f)]          // dv = F dt / m over one 0.02 s step
    [InlineData(ForceMode.Acceleration, 76.923f, 1.538f)]
    [InlineData(ForceMode.Impulse, 100f, 1.538f)]
    [InlineData(ForceMode.VelocityChange, 1.538f, 1.538f)]
    public void Force_modes_change_velocity_as_the_game_expects(ForceMode mode, float amount, float expected)
    {
        using var w = new World();
        Rigidbody? rb = null;
        w.Load("s", () =>
        {
            rb = Scene.Ball(new Vector3(0, 10, 0), 0.3f, 65f);
            rb.useGravity = false;
        });
        Scene.FixedSteps(w, 1);
        rb!.AddForce(new Vector3(amount, 0, 0), mode);
        Scene.FixedSteps(w, 1);
        Assert.Equal(expected, rb.velocity.X, 2);
        Scene.FixedSteps(w, 1);
        Assert.Equal(expected, rb.velocity.X, 2);   // a force is spent in its one step
    }

    [Fact]
    public void Dynamic_body_falls_lands_and_writes_its_pose_back()
    {
        using var w = new World();
        Rigidbody? rb = null;
        w.Load("s", () => { Scene.Ground(); rb = Scene.Ball(new Vector3(0, 3, 0)); });
        // Ten steps are 0.2 s, so a free fall at 9.81 reaches about 2 units per second,
        // comfortably past the 1 required below.
        Scene.FixedSteps(w, 10);
        Assert.True(rb!.transform.position.Y < 3f);
        Assert.True(rb.velocity.Y < -1f);
        Scene.FixedSteps(w, 150);
        // The ball's centre rests one radius, 0.5, above ground level at y = 0.
        Assert.Equal(0.5f, rb.transform.position.Y, 1);
        Assert.Equal(rb.position, rb.transform.position);
        // Sleeping needs a longer rest than landing does, hence the further 200 steps.
        Scene.FixedSteps(w, 200);
        Assert.True(rb.IsSleeping());
        rb.WakeUp();
        Assert.False(rb.IsSleeping());
        // teleport through the transform
        rb.transform.position = new Vector3(10, 5, 0);
        // One step of falling costs only a few thousandths of a unit, so a height above 4.9 shows
        // that the body took the transform's new pose and did not overwrite it with the old one.
        Scene.FixedSteps(w, 1);
        Assert.Equal(10f, rb.position.X, 3);
        Assert.True(rb.position.Y > 4.9f);
    }

    [Fact]
    public void Kinematic_trigger_capsule_switched_to_a_dynamic_solid_falls_and_lands()
    {
        using var w = new World();
        Rigidbody? rb = null;
        CapsuleCollider? cap = null;
        w.Load("s", () =>
        {
            Scene.Ground();
            var go = new GameObject("Character");
            go.transform.position = new Vector3(0, 4, 0);
            cap = go.AddComponent<CapsuleCollider>();
            // Half of the height of 1.8 puts the capsule's bottom at the object's origin, so the
            // transform's own height reads 0 once it stands on the ground.
            cap.center = new Vector3(0, 0.9f, 0);
            cap.height = 1.8f;
            cap.radius = 0.3f;
            cap.isTrigger = true;
            rb = go.AddComponent<Rigidbody>();
            rb.mass = 65f;
            rb.isKinematic = true;
            // Without the frozen rotation the capsule could topple on landing and fail the upright
            // check at the end.
            rb.constraints = RigidbodyConstraints.FreezeRotation;
        });
        Scene.FixedSteps(w, 20);
        Assert.Equal(4f, rb!.transform.position.Y, 3);   // kinematic: stays where it is put
        rb.transform.position = new Vector3(1, 4, 0);
        Scene.FixedSteps(w, 2);
        Assert.Equal(1f, rb.position.X, 3);

        cap!.isTrigger = false;
        rb.isKinematic = false;
        // A fall of 4 units takes about 0.9 s; 100 steps give 2 s, leaving time to settle.
        Scene.FixedSteps(w, 100);
        Assert.Equal(0f, rb.transform.position.Y, 1);    // feet on the ground
        Assert.Equal(1f, rb.transform.position.X, 2);
        Assert.True(MathF.Abs(rb.velocity.Y) < 0.1f);
        Assert.True(Quaternion.Dot(rb.transform.rotation, Quaternion.Identity) > 0.999f);
    }

    [Fact]
    public void Moving_a_kinematic_body_pushes_a_dynamic_one()
    {
        using var w = new World();
        Rigidbody? pusher = null, ball = null;
        w.Load("s", () =>
        {
            Scene.Ground();
            var go = Scene.Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
            pusher = go.AddComponent<Rigidbody>();
            pusher.isKinematic = true;
            ball = Scene.Ball(new Vector3(0, 0.5f, 0));
        });
        // The pusher travels 60 * 0.05 = 3 units, from x = -2 to 1. Its front face starts 1 unit
        // from the ball and so meets it after about 20 steps, then ends at x = 1.5. Stepping after
        // each small move lets the solver see a motion rather than one jump through the ball.
        for (int i = 0; i < 60; i++)
        {
            pusher!.transform.position += new Vector3(0.05f, 0, 0);
            Scene.FixedSteps(w, 1);
        }
        Assert.True(pusher!.position.X > 0.9f);
        Assert.True(ball!.position.X > 1.2f, $"ball at {ball.position.X}");
    }

    [Fact]
    public void Rigidbody_added_and_removed_at_run_time()
    {
        using var w = new World();
        GameObject? box = null;
        w.Load("s", () => { Scene.Ground(); box = Scene.Box("Crate", new Vector3(0, 3, 0), Vector3.One); });
        Scene.FixedSteps(w, 20);
        Assert.Equal(3f, box!.transform.position.Y, 3);   // static: does not fall
        var rb = box.AddComponent<Rigidbody>();
        // The collider is handed to the new body at once, before any step.
        Assert.Same(rb, box.GetComponent<Collider>()!.attachedRigidbody);
        Scene.FixedSteps(w, 100);
        Assert.Equal(0.5f, box.transform.position.Y, 1);
        EngineObject.Destroy(rb);
        // Destroy is followed by a frame before the result is read, since the removal is checked
        // only once that frame has run.
        w.Step();
        Assert.Null(box.GetComponent<Collider>()!.attachedRigidbody);
        // The collider must outlive its body: the crate still answers a ray from above.
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var h, 10f));
        Assert.Equal("Crate", h.collider.name);

        // under a parent body, a child's own body leaving hands its collider to the parent
        var cart = new GameObject("Cart");
        var cartBody = cart.AddComponent<Rigidbody>();
        // Keeps the crate's world pose while placing it under the cart, so two bodies now compete
        // for its collider; the one on the crate itself wins until it is destroyed.
        box.transform.SetParent(cart.transform, true);
        var inner = box.AddComponent<Rigidbody>();
        Assert.Same(inner, box.GetComponent<Collider>()!.attachedRigidbody);
        EngineObject.Destroy(inner);
        w.Step();
        Assert.Same(cartBody, box.GetComponent<Collider>()!.attachedRigidbody);
    }

    [Fact]
    public void Child_colliders_move_with_the_parent_body()
    {
        using var w = new World();
        Rigidbody? rb = null;
        w.Load("s", () =>
        {
            Scene.Ground();
            var root = new GameObject("Cart");
            root.transform.position = new Vector3(0, 2, 0);
            rb = root.AddComponent<Rigidbody>();
            var child = Scene.Box("Wheel", new Vector3(0, 1.5f, 0), Vector3.One);
            child.transform.SetParent(root.transform, true);
        });
        // The wheel's centre is 0.5 below the root and its half height is another 0.5, so the root
        // comes to rest at y = 1.
        Scene.FixedSteps(w, 120);
        // the child box (0.5 below the root) rests on the ground
        Assert.Equal(1f, rb!.position.Y, 1);
    }

    [Fact]
    public void Same_scene_steps_the_same_way_twice_and_on_worker_threads()
    {
        // Each run builds and disposes its own world, so nothing carries over but the static
        // threading switch, which is set anew each time.
        static Vector3[] Run(bool threads)
        {
            using var w = new World();
            Physics.multiThreaded = threads;
            var bodies = new List<Rigidbody>();
            w.Load("s", () =>
            {
                Scene.Ground();
                for (int i = 0; i < 12; i++)
                {
                    // The boxes start 0.1 apart vertically and are staggered sideways, so the pile
                    // collides and shifts. For i = 5 the place is (0.6, 6.5, 0.2).
                    var go = Scene.Box("B" + i, new Vector3(i % 3 * 0.3f, 1 + i * 1.1f, i % 2 * 0.2f), Vector3.One);
                    bodies.Add(go.AddComponent<Rigidbody>());
                }
            });
            Scene.FixedSteps(w, 120);
            return bodies.Select(b => b.position).ToArray();
        }
        // The positions are compared without tolerance: any difference in solving order that
        // changes a single bit fails the test.
        var first = Run(false);
        Assert.Equal(first, Run(false));
        Assert.Equal(first, Run(true));
    }

    [Fact]
    public void Explosion_pushes_away_and_fades_with_distance()
    {
        using var w = new World();
        Rigidbody? near = null, far = null, outside = null;
        w.Load("s", () =>
        {
            near = Scene.Ball(new Vector3(1, 10, 0)); near.useGravity = false;
            far = Scene.Ball(new Vector3(4, 10, 0)); far.useGravity = false;
            outside = Scene.Ball(new Vector3(0, 10, 6)); outside.useGravity = false;
        });
        // The push falls off linearly to zero at the radius of 5: at distance 1 it is 1000 * (1 -
        // 1/5) = 800, at 4 it is 200, and at 6 nothing. The velocities are read without a step in
        // between, so the impulse must act at once.
        foreach (var b in new[] { near!, far!, outside! }) b.AddExplosionForce(1000f, new Vector3(0, 10, 0), 5f, 0f, ForceMode.Impulse);
        Assert.Equal(800f, near!.velocity.X, 1);
        Assert.Equal(200f, far!.velocity.X, 1);
        Assert.Equal(Vector3.Zero, outside!.velocity);
    }

    [Fact]
    public void Hinge_holds_a_hanging_door_at_its_axis()
    {
        using var w = new World();
        Rigidbody? door = null;
        w.Load("s", () =>
        {
            var go = Scene.Box("Door", new Vector3(1, 5, 0), new Vector3(2, 0.1f, 0.1f));
            door = go.AddComponent<Rigidbody>();
            var hinge = go.AddComponent<HingeJoint>();
            // The door is 2 wide and centred at x = 1, so this anchor is its left edge, at (0, 5,
            // 0) in the world.
            hinge.anchor = new Vector3(-1, 0, 0);
            hinge.axis = Vector3.UnitZ;
        });
        float lowest = float.MaxValue;
        // The minimum is kept over the whole swing because the door may be on its way up again at
        // the last step. With its centre 1 unit from the hinge, the lowest possible height is 4.
        for (int i = 0; i < 100; i++) { Scene.FixedSteps(w, 1); lowest = MathF.Min(lowest, door!.position.Y); }
        // it swings below the hinge at (0, 5, 0) and stays on it
        Assert.True(lowest < 4.1f, $"lowest {lowest}");
        Assert.Equal(1f, Vector3.Distance(door!.position, new Vector3(0, 5, 0)), 1);
        var tip = door.transform.TransformPoint(new Vector3(-1, 0, 0));
        Assert.Equal(0f, tip.X, 1);
        Assert.Equal(5f, tip.Y, 1);
    }

    [Fact]
    public void Fixed_and_character_joints_hold_their_bodies()
    {
        using var w = new World();
        Rigidbody? a = null, b = null, limb = null;
        w.Load("s", () =>
        {
            Scene.Ground();
            a = Scene.Box("A", new Vector3(0, 3, 0), Vector3.One).AddComponent<Rigidbody>();
            b = Scene.Box("B", new Vector3(1.2f, 3, 0), Vector3.One).AddComponent<Rigidbody>();
            var weld = b.gameObject.AddComponent<FixedJoint>();
            weld.connectedBody = a;
            // a limb hanging from a point in the air, its swing limited to 30 degrees
            limb = Scene.Box("Limb", new Vector3(5, 4, 0), new Vector3(0.2f, 1, 0.2f)).AddComponent<Rigidbody>();
            var socket = limb.gameObject.AddComponent<CharacterJoint>();
            socket.anchor = new Vector3(0, 0.5f, 0);
            socket.axis = Vector3.UnitY;
            socket.swing1Limit = new SoftJointLimit { limit = 30f };
            socket.swing2Limit = new SoftJointLimit { limit = 30f };
        });
        // A sideways kick, without which the limb would hang straight and the swing limit would go
        // untested.
        limb!.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        float maxSwing = 0f;
        for (int i = 0; i < 150; i++)
        {
            Scene.FixedSteps(w, 1);
            // The angle between the limb's up axis and the world's, in degrees. Rounding can push
            // the dot product slightly past 1, where Acos returns NaN, so it is clamped first.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(limb.transform.up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
            maxSwing = MathF.Max(maxSwing, angle);
        }
        Assert.Equal(1.2f, Vector3.Distance(a!.position, b!.position), 1);   // welded: landed together
        Assert.True(a.position.Y < 1f);
        // The lower bound proves that the limb did swing; the upper one allows the solver some
        // overshoot past the 30 degree limit.
        Assert.InRange(maxSwing, 10f, 40f);
        var top = limb.transform.TransformPoint(new Vector3(0, 0.5f, 0));
        Assert.True(Vector3.Distance(top, new Vector3(5, 4.5f, 0)) < 0.1f, $"socket moved to {top}");
    }

    [Fact]
    public void Interpolated_body_is_drawn_between_its_last_two_steps()
    {
        using var w = new World();
        Rigidbody? rb = null;
        w.Load("s", () =>
        {
            rb = Scene.Ball(new Vector3(0, 10, 0));
            rb.useGravity = false;
            rb.interpolation = RigidbodyInterpolation.Interpolate;
        });
        rb!.velocity = new Vector3(3, 0, 0);
        int between = 0;
        for (int i = 0; i < 30; i++)
        {
            // A whole frame rather than a fixed step, because a drawn pose between two steps
            // appears only when frames and physics steps do not coincide.
            w.Step();
            float shown = rb.transform.position.X, body = rb.position.X;
            // At 3 units per second a step covers 0.06, so the drawn position may trail the body
            // by at most that much and may not run ahead of it.
            Assert.InRange(shown, body - 3f * 0.02f - 1e-4f, body + 1e-4f);
            if (shown < body - 1e-4f) between++;
        }
        // Guards against passing with no interpolation at all, when the drawn and simulated
        // positions would be equal in each frame.
        Assert.True(between > 10, $"{between} frames between steps");
    }

    [Fact]
    public void Animated_child_collider_follows_its_bone_without_being_rebuilt()
    {
        using var w = new World();
        SphereCollider? head = null;
        w.Load("s", () =>
        {
            var root = new GameObject("Body");
            root.AddComponent<Rigidbody>().isKinematic = true;
            var bone = new GameObject("Head");
            bone.transform.SetParent(root.transform, false);
            bone.transform.localPosition = new Vector3(0, 1.6f, 0);
            head = bone.AddComponent<SphereCollider>();
            head.radius = 0.2f;
        });
        // The shape object is remembered so that the identity check after the move can tell an
        // updated pose from a rebuilt shape.
        var shape = head!.m_shapes[0];
        Assert.True(Physics.Raycast(new Vector3(-5, 1.6f, 0), Vector3.UnitX, 10f));
        head.transform.localPosition = new Vector3(0, 1.2f, 0.5f);   // the animation moved the bone
        Scene.FixedSteps(w, 1);
        Assert.Same(shape, head.m_shapes[0]);
        // The old spot must be empty: the head, of radius 0.2, is now 0.4 lower and 0.5 to the
        // side.
        Assert.False(Physics.Raycast(new Vector3(-5, 1.6f, 0), Vector3.UnitX, 10f));
        Assert.True(Physics.Raycast(new Vector3(-5, 1.2f, 0.5f), Vector3.UnitX, out var hit, 10f));
        // The ray starts 5 units from the head's centre and meets the sphere 0.2 earlier, at 4.8.
        Assert.Equal(4.8f, hit.distance, 2);
        Assert.Same(head.attachedRigidbody, hit.rigidbody);
    }
}
