/*
 * Checks that trigger and contact callbacks come at the right moments and in the right number, and
 * that wheel colliders can carry, drive, steer and stop a car. A test opens a World, builds its
 * objects in the callback given to Load, moves time on with Scene.FixedSteps and then reads the
 * outcome. The event tests read a CallRecorder's log or KillZone's counter; the vehicle tests
 * share BuildCar and read the car's pose and speed. Objects reach the assertions through captured
 * locals, which stay null or empty until Load has run the callback.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

[Collection("Host")]
public class EventTests
{
    [Fact]
    public void Trigger_reports_enter_and_exit_once_each_for_a_body_passing_through()
    {
        using var w = new World();
        CallRecorder? zone = null, ballRec = null;
        w.Load("s", () =>
        {
            Scene.Ground();
            // The slab fills y 4.5 to 5.5, so a ball of radius 0.4 overlaps it while its centre is
            // between 5.9 and 4.1, then falls clear towards the ground.
            zone = Scene.Box("Zone", new Vector3(0, 5, 0), new Vector3(4, 1, 4), 0, trigger: true).AddComponent<CallRecorder>();
            var ball = Scene.Ball(new Vector3(0, 9, 0), 0.4f);
            ball.name = "Ball";
            ballRec = ball.gameObject.AddComponent<CallRecorder>();
        });
        Scene.FixedSteps(w, 150);
        Assert.Equal(1, zone!.Count("TriggerEnter"));
        Assert.Equal(1, zone.Count("TriggerExit"));
        Assert.True(zone.Count("TriggerStay") >= 2);
        Assert.Equal("TriggerEnter:Ball", zone.Calls[0]);
        Assert.Equal(1, ballRec!.Count("TriggerEnter"));
        Assert.Equal(1, ballRec.Count("TriggerExit"));
        // The landing logs collision calls after the exit, so the last entry is looked up among
        // the trigger calls alone.
        Assert.Equal("TriggerExit:Zone", ballRec.Calls.Last(c => c.StartsWith("Trigger", StringComparison.Ordinal)));
        // the ball went through and landed
        Assert.Equal(1, ballRec.Count("CollisionEnter"));
    }

    [Fact]
    public void Kinematic_trigger_meets_a_static_trigger_volume()
    {
        using var w = new World();
        CallRecorder? zone = null;
        GameObject? walker = null;
        w.Load("s", () =>
        {
            zone = Scene.Box("Zone", new Vector3(3, 1, 0), new Vector3(1, 2, 1), 0, trigger: true).AddComponent<CallRecorder>();
            walker = new GameObject("Walker");
            var cap = walker.AddComponent<CapsuleCollider>();
            cap.isTrigger = true;
            // This is the pair's one Rigidbody. Being kinematic it does not fall, and the loop
            // below moves it through its transform.
            walker.AddComponent<Rigidbody>().isKinematic = true;
            walker.transform.position = new Vector3(0, 1, 0);
        });
        // The walker goes from x = 0 to 6 by 0.1 a turn, through a zone spanning x 2.5 to 3.5. A
        // fixed step after each move lets the simulation see the positions in between; one jump to
        // the end would never overlap the zone.
        for (int i = 0; i < 60; i++)
        {
            walker!.transform.position += new Vector3(0.1f, 0, 0);
            Scene.FixedSteps(w, 1);
        }
        Assert.Equal(new[] { 1, 1 }, new[] { zone!.Count("TriggerEnter"), zone.Count("TriggerExit") });
    }

    [Fact]
    public void Contact_enter_comes_once_per_new_contact_with_point_and_velocity()
    {
        using var w = new World();
        CallRecorder? rec = null, groundRec = null;
        Rigidbody? ball = null;
        w.Load("s", () =>
        {
            groundRec = Scene.Ground().AddComponent<CallRecorder>();
            // With the default radius of 0.5 the ball falls 1.5, which gives an impact near sqrt(2
            // * 9.81 * 1.5) = 5.4, well over the 3 asked for below.
            ball = Scene.Ball(new Vector3(0, 2, 0));
            ball.name = "Ball";
            rec = ball.gameObject.AddComponent<CallRecorder>();
        });
        Scene.FixedSteps(w, 120);
        Assert.Equal(1, rec!.Count("CollisionEnter"));
        Assert.Equal(0, rec.Count("CollisionExit"));
        Assert.True(rec.Count("CollisionStay") > 10);
        Assert.Equal("CollisionEnter:Ground", rec.Calls[0]);
        Assert.Equal(1, groundRec!.Count("CollisionEnter"));
        var c = rec.LastEnter!;
        Assert.Equal(0f, c.point.Y, 1);
        Assert.True(c.normal.Y > 0.9f, $"normal {c.normal}");   // from the ground toward the ball
        // Y is positive although the ball moves down, so relativeVelocity is the other object's
        // motion as seen from the one that gets the call.
        Assert.True(rec.EnterVelocity.Y > 3f, $"impact {rec.EnterVelocity}");
        Assert.Equal(LayerMask.NameToLayer("Ground"), c.gameObject.layer);

        // lift it off: one exit, and a second landing is a new contact
        ball!.transform.position = new Vector3(0, 3, 0);
        // The short run checks the exit while the ball is still in the air; the longer one gives
        // it time to fall the 2.5 back to the ground.
        Scene.FixedSteps(w, 5);
        Assert.Equal(1, rec.Count("CollisionExit"));
        Scene.FixedSteps(w, 100);
        Assert.Equal(2, rec.Count("CollisionEnter"));
    }

    [Theory]
    [InlineData(false, 1.5f, false)]
    [InlineData(false, 1.0f, true)]
    [InlineData(true, 1.5f, false)]
    [InlineData(true, 2.0f, true)]
    public void A_dropped_box_lands_at_its_approach_speed_and_the_kept_enter_collision_keeps_it(bool meshGround, float drop, bool interpolate)
    {
        using var w = new World();
        CallRecorder? rec = null;
        w.Load("s", () =>
        {
            if (meshGround) GameObject.CreatePrimitive(PrimitiveType.Plane).transform.localScale = new Vector3(10, 1, 10);
            else Scene.Ground();
            var crate = GameObject.CreatePrimitive(PrimitiveType.Cube);
            crate.name = "Crate";
            // The cube is 1 high, so placing its centre half a unit above the drop leaves exactly
            // that height under its lower face.
            crate.transform.position = new Vector3(0, drop + 0.5f, 0);
            var rb = crate.AddComponent<Rigidbody>();
            if (interpolate) rb.interpolation = RigidbodyInterpolation.Interpolate;
            rec = crate.AddComponent<CallRecorder>();
        });
        Scene.FixedSteps(w, 120);   // landed and resting: stay calls have run since
        // Free fall from rest: a drop of 1.0 gives 4.43, 1.5 gives 5.42 and 2.0 gives 6.26. The
        // margin of 0.3 allows for speed that changes in whole fixed steps.
        float expected = MathF.Sqrt(2f * 9.81f * drop);
        Assert.Equal(1, rec!.Count("CollisionEnter"));
        Assert.InRange(rec.EnterVelocity.Y, expected - 0.3f, expected + 0.3f);
        // a handler that keeps the enter collision still reads the impact, not the resting contact
        Assert.Equal(rec.EnterVelocity, rec.LastEnter!.relativeVelocity);
    }

    /// <summary>
    /// Destroys whatever enters, from inside the callback. With immediate set the object goes while
    /// contacts are still being reported; otherwise Destroy is used. The exits counter shows
    /// whether a destroyed visitor still raises an exit.
    /// </summary>
    sealed class KillZone : Behaviour
    {
        public bool immediate;
        public int exits;
        public override void OnTriggerEnter(Collider other)
        {
            if (immediate) DestroyImmediate(other.gameObject); else Destroy(other.gameObject);
        }
        public override void OnTriggerExit(Collider other) => exits++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_may_destroy_what_enters_it(bool immediate)
    {
        using var w = new World();
        KillZone? zone = null;
        Rigidbody? a = null, b = null;
        w.Load("s", () =>
        {
            var go = Scene.Box("Kill", new Vector3(0, 1, 0), new Vector3(6, 2, 6), 0, trigger: true);
            zone = go.AddComponent<KillZone>();
            zone.immediate = immediate;
            // Both balls start at the same height, so they reach the zone together and the first
            // one's destruction must not lose the second one's enter call.
            a = Scene.Ball(new Vector3(-1, 4, 0));
            b = Scene.Ball(new Vector3(1, 4, 0));
        });
        Scene.FixedSteps(w, 60);
        Assert.False(EngineObject.Alive(a));
        Assert.False(EngineObject.Alive(b));
        // Going away by destruction counts as no exit. Afterwards the zone's own static collider
        // is left, and no body of either ball.
        Assert.Equal(0, zone!.exits);
        Assert.Equal(1, PhysicsWorld.Get().StaticColliderCount);
        Assert.Equal(0, PhysicsWorld.Get().BodyCount);
    }

    [Fact]
    public void Behaviours_without_calls_and_disabled_ones_are_skipped()
    {
        using var w = new World();
        CallRecorder? rec = null;
        w.Load("s", () =>
        {
            Scene.Ground();
            var ball = Scene.Ball(new Vector3(0, 2, 0));
            rec = ball.gameObject.AddComponent<CallRecorder>();
            // The ball still falls and lands, so an empty log means that the contact calls passed
            // over the disabled component.
            rec.enabled = false;
        });
        Scene.FixedSteps(w, 100);
        Assert.Empty(rec!.Calls);
    }
}

[Collection("Host")]
public class VehicleTests
{
    /// <summary>
    /// Builds an 800 mass box on four sprung wheels, facing +Z, and returns its body. It must run
    /// inside a Load callback, with the ground's top at y = 0, because the start height of 1.2 is
    /// fixed here.
    /// </summary>
    static Rigidbody BuildCar(out WheelCollider[] wheels)
    {
        var car = new GameObject("Car");
        car.layer = LayerMask.NameToLayer("Vehicle");
        car.transform.position = new Vector3(0, 1.2f, 0);
        var body = car.AddComponent<BoxCollider>();
        body.size = new Vector3(1.8f, 0.6f, 4f);
        var rb = car.AddComponent<Rigidbody>();
        rb.mass = 800f;
        wheels = new WheelCollider[4];
        int i = 0;
        // The order matters to callers: 0 and 1 are the front pair, 2 and 3 the rear, and even
        // indices are on the left (negative x). Wheel_vehicle_turns works out sides from the
        // index.
        foreach (var (x, z) in new[] { (-0.9f, 1.5f), (0.9f, 1.5f), (-0.9f, -1.5f), (0.9f, -1.5f) })
        {
            var go = new GameObject("Wheel" + i);
            go.transform.SetParent(car.transform, false);
            go.transform.localPosition = new Vector3(x, -0.3f, z);
            var wc = go.AddComponent<WheelCollider>();
            wc.radius = 0.4f;
            wc.suspensionDistance = 0.3f;
            // At rest each wheel bears about 800 * 9.81 / 4 = 1962, which a spring of 30000 takes
            // up in roughly 0.065, well within the travel of 0.3.
            wc.suspensionSpring = new JointSpring { spring = 30000f, damper = 3000f, targetPosition = 0.5f };
            wheels[i++] = wc;
        }
        return rb;
    }

    [Fact]
    public void Wheel_vehicle_settles_on_its_springs_and_drives_forward()
    {
        using var w = new World();
        Rigidbody? car = null;
        WheelCollider[] wheels = [];
        w.Load("s", () => { Scene.Ground(); car = BuildCar(out wheels); });
        Scene.FixedSteps(w, 150);
        Assert.All(wheels, wc => Assert.True(wc.isGrounded));
        // Lying on the ground, a box 0.6 high would have its centre at 0.3, so anything above 0.5
        // must be held up by the wheels.
        Assert.True(car!.transform.position.Y > 0.5f, $"car at {car.transform.position}");   // on its wheels, not its belly
        Assert.True(Vector3.Dot(car.transform.up, Vector3.UnitY) > 0.99f);
        float startZ = car.position.Z;

        // A torque of 200 at radius 0.4 pushes with 500 per wheel, or 2000 on a mass of 800: about
        // 2.5 of acceleration while the tyres grip.
        foreach (var wc in wheels) wc.motorTorque = 200f;
        Scene.FixedSteps(w, 150);
        Assert.True(car.position.Z - startZ > 3f, $"moved {car.position.Z - startZ}");
        Assert.True(MathF.Abs(car.position.X) < 0.5f, $"drifted {car.position.X}");
        Assert.True(Vector3.Dot(car.transform.up, Vector3.UnitY) > 0.98f);

        wheels[0].GetWorldPose(out var pos, out _);
        Assert.True(pos.Y > 0.3f && pos.Y < 0.5f, $"wheel drawn at {pos}");   // the wheel centre sits a radius above the ground

        // The motor torque is cleared as well, or the drive would work against the brakes.
        foreach (var wc in wheels) { wc.motorTorque = 0f; wc.brakeTorque = 5000f; }
        Scene.FixedSteps(w, 150);
        Assert.True(car.velocity.Length() < 0.2f, $"still moving {car.velocity}");
    }

    [Theory]
    [InlineData(false)]   // front wheels steered
    [InlineData(true)]    // tank turn: left wheels forward, right wheels back
    public void Wheel_vehicle_turns(bool differential)
    {
        using var w = new World();
        Rigidbody? car = null;
        WheelCollider[] wheels = [];
        w.Load("s", () => { Scene.Ground(); car = BuildCar(out wheels); });
        Scene.FixedSteps(w, 100);
        for (int i = 0; i < 4; i++)
        {
            bool left = i % 2 == 0, front = i < 2;
            wheels[i].forwardFriction = new WheelFrictionCurve { extremumValue = 1f, stiffness = 3f };
            if (differential) wheels[i].motorTorque = left ? 5000f : -5000f;   // past the forward grip, as the game's tank does
            else { wheels[i].motorTorque = 200f; if (front) wheels[i].steerAngle = 25f; }
        }
        Scene.FixedSteps(w, 150);
        // Heading is 0 along +Z and grows to 90 at +X, so a right turn is positive. It wraps at
        // 180: a car that turned further would read negative and fail the check.
        float yaw = MathF.Atan2(car!.transform.forward.X, car.transform.forward.Z) * 180f / MathF.PI;
        Assert.True(yaw > 20f, $"heading {yaw} degrees");   // both turn right (clockwise seen from above)
        Assert.True(Vector3.Dot(car.transform.up, Vector3.UnitY) > 0.95f);
        // Opposite torques should cancel as thrust and leave rotation, so the car must stay within
        // 2 of its start. The steered car drives an arc and is not held to this.
        if (differential) Assert.True(new Vector2(car.position.X, car.position.Z).Length() < 2f, $"turned on the spot? at {car.position}");
    }
}
