/*
 * Checks how a rigid body spins when its centre of mass is moved away from its transform's origin,
 * and that its spin is capped. FloatingBox gives each test a body without gravity or angular drag,
 * so only the torques applied by the test change its motion.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

[Collection("Host")]
public class CentreOfMassTests
{
    static Rigidbody FloatingBox(World w, Vector3 centreOfMass)
    {
        Rigidbody? rb = null;
        w.Load("s", () =>
        {
            var go = new GameObject("Box");
            go.transform.position = new Vector3(0, 10, 0);
            go.AddComponent<BoxCollider>().size = new Vector3(1, 4, 1);
            rb = go.AddComponent<Rigidbody>();
            rb.useGravity = false;
            rb.angularDrag = 0f;
        });
        // The body has already been stepped when its centre changes, so the tests cover a change
        // to a live body.
        Scene.FixedSteps(w, 1);
        rb!.centerOfMass = centreOfMass;
        return rb;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_spinning_body_turns_about_its_centre_of_mass_and_its_origin_circles_it(float down)
    {
        using var w = new World();
        var rb = FloatingBox(w, new Vector3(0, down, 0));
        var centre = rb.worldCenterOfMass;
        Assert.Equal(new Vector3(0, 10 + down, 0), centre);
        Assert.Equal(new Vector3(0, 10, 0), rb.transform.position);
        rb.AddTorque(new Vector3(0, 0, 2f), ForceMode.VelocityChange);
        // At 2 rad/s, 40 steps of 0.02 s turn the body about 1.6 rad, enough to swing an origin 2
        // units from the centre well past the 0.5 checked below.
        Scene.FixedSteps(w, 40);
        Assert.True(Vector3.Distance(centre, rb.worldCenterOfMass) < 1e-3f, "the centre stays where it was");
        float radius = Vector3.Distance(rb.transform.position, rb.worldCenterOfMass);
        Assert.Equal(MathF.Abs(down), radius, 3);
        if (down != 0f) Assert.True(MathF.Abs(rb.transform.position.X) > 0.5f, "the origin swung round the centre");
        Assert.Equal(rb.transform.position, rb.position);
    }

    [Fact]
    public void Setting_the_centre_moves_nothing_in_the_world()
    {
        using var w = new World();
        var rb = FloatingBox(w, new Vector3(0, -2, 0));
        Scene.FixedSteps(w, 5);
        Assert.Equal(new Vector3(0, 10, 0), rb.transform.position);
        // The box is 4 high around y = 10, so the ray passes 0.1 below its top; a box shifted down
        // by 2 would be missed.
        Assert.True(Quillmarsh.Engine.Physics.Raycast(new Vector3(-5, 11.9f, 0), Vector3.UnitX, 10f), "the box's top is still at the transform's height plus two");
    }

    [Fact]
    public void Turns_given_by_the_game_stop_at_the_fastest_spin()
    {
        using var w = new World();
        var rb = FloatingBox(w, Vector3.Zero);
        // Uncapped, the twenty turns would add up to 20 rad/s.
        for (int i = 0; i < 20; i++)
        {
            rb.AddRelativeTorque(new Vector3(0, 1f, 0), ForceMode.VelocityChange);
            Scene.FixedSteps(w, 1);
        }
        Assert.Equal(rb.maxAngularVelocity, rb.angularVelocity.Length(), 2);
    }
}
