/*
 * Checks that a Rigidbody marked keepWhenInactive holds on to its solver body and shapes while its
 * object is switched off. The test copies an inactive prefab, notes the copy's internal solver
 * objects after a first step, then switches it off, moves it and switches it on three times. Rays
 * along +X show whether the trigger capsule can be found, and identity checks show that nothing
 * was rebuilt.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

using Physics = Quillmarsh.Engine.Physics;

public sealed class KeptBodyTests
{
    [Fact]
    public void A_copy_of_a_kept_body_takes_up_the_same_solver_body_and_shapes_each_time_it_comes_back()
    {
        using var w = new World();
        GameObject copy = null!;
        w.Load("s", () =>
        {
            var prefab = new GameObject("Unit");
            // Switching the prefab off first keeps it out of the simulation, and the copy starts
            // inactive too, so it can be placed before it goes live.
            prefab.SetActive(false);
            var rb = prefab.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            rb.keepWhenInactive = true;
            var capsule = prefab.AddComponent<CapsuleCollider>();
            capsule.isTrigger = true;
            copy = EngineObject.Instantiate(prefab);
            copy.transform.position = new Vector3(0, 1, 0);
            copy.SetActive(true);
        });
        var body = copy.GetComponent<Rigidbody>()!;
        var capsuleOfCopy = copy.GetComponent<CapsuleCollider>()!;
        // The flag was set on the prefab alone, so this proves that Instantiate carried it over.
        Assert.True(body.keepWhenInactive);
        w.Step();
        var solver = body.m_body;
        // A snapshot, because comparing the live list with itself later would prove nothing.
        var shapes = capsuleOfCopy.m_shapes.ToArray();
        Assert.NotNull(solver);
        Assert.NotEmpty(shapes);

        var origin = new Vector3(-5, 1, 0);
        for (int round = 0; round < 3; round++)
        {
            copy.SetActive(false);
            w.Step();
            Assert.False(Physics.Raycast(origin, Vector3.UnitX, 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide), "an object that is off is not hit");

            // The move happens while the object is off, so the kept body has to pick up the new
            // place on its return. Rows are 1 apart in z: round 0 moves it to z = 1.
            copy.transform.position = new Vector3(0, 1, round + 1);
            copy.SetActive(true);
            w.Step();
            Assert.Same(solver, body.m_body);
            Assert.Equal(shapes, capsuleOfCopy.m_shapes);
            var along = origin with { Z = round + 1 };
            Assert.True(Physics.Raycast(along, Vector3.UnitX, 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide), "the trigger is back where the object now is");
            Assert.False(Physics.Raycast(along, Vector3.UnitX, 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore), "and is still a trigger");
        }
    }
}
