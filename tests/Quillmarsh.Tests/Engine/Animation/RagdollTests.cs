/*
 * Drives ragdolls through their whole life on the built bodies: switched on from an animation,
 * hit, knocked down, switched off and used again. Each test spawns a body over a flat ground, sets
 * the ragdoll's state and mode, then steps the world and reads bones, muscles and solver bodies.
 * Poses and speeds are checked against ranges, since a simulated fall has no exact result, while
 * pin weights and body counts are compared with set values. Sixty steps make one second.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Xunit;

namespace Quillmarsh.Tests.Engine.Animation;

/// <summary>Moves a body forward at a steady speed, as locomotion would.</summary>
public sealed class Walker : Behaviour
{
    public Vector3 velocity;
    /// <summary>
    /// Moves the transform directly, so the ragdoll can only learn the speed from how the pose
    /// changes between frames. At 3 units a second, 40 steps carry the body about 2 units.
    /// </summary>
    public override void Update() => transform.position += velocity * Time.deltaTime;
}

[Collection("Host")]
public sealed class RagdollTests
{
    /// <summary>
    /// Builds everything inside the load callback and returns the ragdoll still switched off; a
    /// test chooses when to activate it.
    /// </summary>
    static (GameObject go, Body body, Ragdoll rag) Spawn(World w, BodyKind kind = BodyKind.Human)
    {
        GameObject go = null!;
        Ragdoll rag = null!;
        w.Load("s", () =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
            // The box is 1 high and centred at -0.5, so its top lies at height 0 and the resting
            // heights below can be read straight from Y.
            ground.transform.position = new Vector3(0, -0.5f, 0);
            go = BodyBuilder.Build(kind);
            rag = RagdollBuilder.Build(go.GetComponent<Body>()!);
        });
        return (go, go.GetComponent<Body>()!, rag);
    }

    [Fact]
    public void Switched_on_from_a_running_pose_it_keeps_pose_and_speed_then_falls_and_settles()
    {
        using var w = new World();
        var (go, body, rag) = Spawn(w);
        go.GetComponent<FootPlacement>()!.enabled = false;
        var walker = go.AddComponent<Walker>();
        walker.velocity = new Vector3(0, 0, 3f);
        go.GetComponent<Animator>()!.Play("Run", 0, 0f);
        w.Step(40);
        var head = body.head!;
        // Taken on the last animated frame, before the switch, to measure how far the head jumps
        // in the one step after it.
        var before = head.position;

        // The state is set before the mode, so the ragdoll is already Dead when it becomes active
        // and nothing holds it to the animation.
        rag.state = RagdollState.Dead;
        rag.mode = RagdollMode.Active;
        // With the walker stopped, further forward movement has to come from the speed handed to
        // the physics bodies.
        walker.enabled = false;
        Assert.True(rag.gameObject.activeSelf);
        w.Step();
        // no jump in the pose, and the bodies carry on forward
        Assert.InRange(Vector3.Distance(before, head.position), 0f, 0.15f);
        var hipsMuscle = rag.rootMuscle!;
        // A wide band around the walker's 3 units a second: the running pose adds its own movement
        // to the hips, and one step of physics has already acted.
        Assert.InRange(hipsMuscle.rigidbody.velocity.Z, 1.5f, 4.5f);

        w.Step(240);
        var hips = body.hips!.position;
        Assert.InRange(hips.Y, 0f, 0.45f);               // on the ground
        Assert.True(hips.Z > before.Z + 0.3f, "it fell forward, the way it ran");
        foreach (var m in rag.muscles)
        {
            Assert.InRange(m.rigidbody.velocity.Length(), 0f, 0.3f);   // at rest
            Assert.InRange(MathQ.Angle(m.target.rotation, m.transform.rotation), 0f, 1f); // the bones follow the bodies
        }
    }

    [Fact]
    public void Pinned_alive_ragdoll_follows_the_animation_and_a_big_hit_knocks_it_down()
    {
        using var w = new World();
        var (go, body, rag) = Spawn(w);
        w.Step(5);
        // The state is left as it was spawned, so this ragdoll is active yet pinned to the
        // animated pose, unlike the Dead ones in the other tests.
        rag.mode = RagdollMode.Active;
        w.Step(60);
        Assert.InRange(body.head!.position.Y, 1.5f, 1.9f);   // still standing
        Assert.False(rag.isSwitching);

        // a bullet in the arm loosens it and its neighbours for a moment
        var arm = rag.muscles.First(m => m.target.name == HumanBones.ForeArmLName);
        arm.hitReceiver.Hit(1f, new Vector3(0, 0, 300f), arm.transform.position);
        // Read against a full weight of 1: the struck forearm loses 0.6, its parent half of that,
        // 0.3, and the root nothing. The weights are read without a step between, because they
        // start to recover as time runs.
        Assert.Equal(0.4f, arm.pinWeight, 2);
        Assert.Equal(0.7f, arm.parent!.pinWeight, 2);
        Assert.Equal(1f, rag.rootMuscle!.pinWeight);
        w.Step(120);
        // Two seconds bring the arm from 0.4 back to about 0.7, so a struck muscle is still loose
        // after the body has steadied itself.
        Assert.InRange(arm.pinWeight, 0.65f, 0.75f);
        Assert.False(rag.isKnockedDown);
        Assert.InRange(body.head!.position.Y, 1.5f, 1.9f);

        // a blast on the root loosens the whole body, throws it and it stays down
        rag.rootMuscle.hitReceiver.Hit(10f, new Vector3(0, 0, 15000f), Vector3.Zero);
        Assert.True(rag.isKnockedDown);
        Assert.All(rag.muscles, m => Assert.Equal(0f, m.pinWeight));
        w.Step(150);
        Assert.True(body.hips!.position.Z > 0.5f, "thrown along the force");
        Assert.True(body.head!.position.Y < 0.6f, "knocked down and lying");
        // Checked again after 150 steps because pin weights recover after a small hit; a
        // knocked-down body must not regain them and rise.
        Assert.All(rag.muscles, m => Assert.Equal(0f, m.pinWeight));
    }

    [Fact]
    public void Switching_off_blends_back_to_the_animation_where_the_body_lies()
    {
        using var w = new World();
        var (go, body, rag) = Spawn(w);
        w.Step(2);
        rag.state = RagdollState.Dead;
        rag.mode = RagdollMode.Active;
        // The push goes along X, a direction the body was not moving in, so the X of the lying
        // hips shows that the hit threw it.
        rag.rootMuscle!.hitReceiver.Hit(10f, new Vector3(4000f, 0, 0), Vector3.Zero);
        w.Step(150);
        var lying = rag.rootMuscle.transform.position;
        Assert.True(lying.X > 0.3f);

        // the game switches the controller's object off first
        rag.state = RagdollState.Alive;
        rag.gameObject.SetActive(false);
        // Nothing is stepped here: switching the object off must set the mode, begin the blend and
        // move the body's object within that same call.
        Assert.Equal(RagdollMode.Disabled, rag.mode);
        Assert.True(rag.isSwitching);
        // The animated object takes over the X of the lying hips, otherwise the blend would slide
        // the body back to where it stood before the fall.
        Assert.Equal(lying.X, go.transform.position.X, 2);
        w.Step();
        Assert.True(body.hips!.position.Y < 0.7f, "the first frames still show the lying pose");
        w.Step(60);
        Assert.False(rag.isSwitching);
        Assert.InRange(body.head!.position.Y, 1.5f, 1.9f);   // standing in the animation again
    }

    [Fact]
    public void Switched_on_again_it_takes_up_the_same_bodies_and_joints_and_falls_as_the_first_time()
    {
        using var w = new World();
        var (go, body, rag) = Spawn(w);
        w.Step(2);
        var solverBodies = rag.muscles.Select(m => m.rigidbody.m_body).ToArray();
        Assert.All(solverBodies, Assert.Null);   // nothing is made before the first switch
        var falls = new List<Vector3>();
        Jitter2.Dynamics.RigidBody?[]? first = null;
        Jitter2.Dynamics.Constraints.Constraint[]? constraints = null;
        for (int round = 0; round < 3; round++)
        {
            // Switching off leaves the object where the body lay, so it is put back at the origin
            // each round; the later check of X against 0.3 relies on that start.
            go.transform.position = new Vector3(0, 0, 0);
            rag.state = RagdollState.Dead;
            rag.mode = RagdollMode.Active;
            rag.rootMuscle!.hitReceiver.Hit(10f, new Vector3(3000f, 0, 0), Vector3.Zero);
            w.Step(150);
            var now = rag.muscles.Select(m => m.rigidbody.m_body).ToArray();
            // Muscles without a joint are filtered out, and the constraints of the others are
            // flattened into one list, as a joint holds an array of them.
            var joints = rag.muscles.Select(m => m.GetComponent<CharacterJoint>()).Where(j => j != null).SelectMany(j => j!.m_constraints).ToArray();
            // Round 0 only records the bodies and constraints and compares them with themselves;
            // rounds 1 and 2 prove that they are reused in the same order.
            first ??= now;
            constraints ??= joints;
            Assert.Equal(first, now);
            Assert.Equal(constraints, joints);
            Assert.All(joints, c => Assert.True(c.IsEnabled));
            // the limbs hold together: every joint's two bodies stay about a bone apart
            foreach (var m in rag.muscles)
                if (m.parent != null)
                    Assert.InRange(Vector3.Distance(m.transform.position, m.parent.transform.position), 0.05f, 0.6f);
            falls.Add(rag.rootMuscle.transform.position);

            rag.state = RagdollState.Alive;
            rag.mode = RagdollMode.Disabled;
            w.Step(60);
            // A switched-off ragdoll keeps its constraints but disables them, ready to be enabled
            // in the next round.
            Assert.All(joints, c => Assert.False(c.IsEnabled));
        }
        // each fall went the way it was pushed and came down on the ground
        foreach (var p in falls)
        {
            Assert.True(p.X > 0.3f, $"fell along the push, at {p}");
            Assert.InRange(p.Y, 0f, 0.45f);
        }
    }

    [Fact]
    public void A_switched_off_ragdoll_is_not_hit_by_rays_and_goes_from_the_solver_with_its_body()
    {
        using var w = new World();
        var (go, body, rag) = Spawn(w);
        w.Step(2);
        // Counted before the first activation, when the muscles have no solver bodies yet, so it
        // is the base for both later counts.
        int solverBodiesBefore = PhysicsWorld.Get().m_world.RigidBodies.Count;
        rag.state = RagdollState.Dead;
        rag.mode = RagdollMode.Active;
        w.Step(120);
        var lying = rag.rootMuscle!.transform.position;
        // The ray starts 1 above the lying hips and is 2 long, so it passes through the body and
        // can still reach the ground when the ragdoll is gone.
        Assert.True(Quillmarsh.Engine.Physics.Raycast(lying + Vector3.UnitY, -Vector3.UnitY, out var hit, 2f));
        Assert.NotNull(hit.collider.GetComponent<Muscle>());

        rag.mode = RagdollMode.Disabled;
        w.Step();
        // the body stands up elsewhere; where the ragdoll lay only the ground is left
        Assert.True(Quillmarsh.Engine.Physics.Raycast(lying + Vector3.UnitY, -Vector3.UnitY, out hit, 2f));
        Assert.Equal("Ground", hit.collider.name);
        // Switching off takes the muscles out of ray queries but not out of the solver: one body
        // for each muscle remains until the object is destroyed.
        Assert.Equal(solverBodiesBefore + rag.muscles.Count, PhysicsWorld.Get().m_world.RigidBodies.Count);

        EngineObject.Destroy(go);
        // The count is read after a step, which gives the destruction time to take effect.
        w.Step();
        Assert.Equal(solverBodiesBefore, PhysicsWorld.Get().m_world.RigidBodies.Count);
    }

    [Theory]
    [InlineData(BodyKind.Beast)]
    [InlineData(BodyKind.Horse)]
    [InlineData(BodyKind.Bird)]
    [InlineData(BodyKind.Boss)]
    public void Every_plan_gets_a_ragdoll_that_comes_to_rest(BodyKind kind)
    {
        using var w = new World();
        var (go, body, rag) = Spawn(w, kind);
        Assert.Equal(body.plan.ragdollBones.Count, rag.muscles.Count);
        w.Step(2);
        rag.state = RagdollState.Dead;
        rag.mode = RagdollMode.Active;
        // a big animal tips, swings its head and folds its legs for several seconds, and how long
        // depends on the last bits of the pose it falls from: ten seconds, not a knife edge
        w.Step(600);
        foreach (var m in rag.muscles)
        {
            // The small negative limit allows a bone to sink slightly into the ground at height 0;
            // the upper one catches parts flung into the air.
            Assert.InRange(m.transform.position.Y, -0.05f, body.height);
            Assert.InRange(m.rigidbody.velocity.Length(), 0f, 0.5f);
        }
    }
}
