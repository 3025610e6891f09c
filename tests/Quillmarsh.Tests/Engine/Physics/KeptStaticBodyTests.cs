/*
 * Checks what happens to the solver body of a collider without a Rigidbody when its object is
 * switched off. The first test expects the same body back, at the new place, after each of three
 * rounds. The second expects the parked body to be dropped when the shape changes or the object is
 * destroyed meanwhile. Both read the collider's internal m_staticBody or m_parkedStatic fields and
 * confirm the visible effect with rays.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

using Physics = Quillmarsh.Engine.Physics;

[Collection("Host")]
public sealed class KeptStaticBodyTests
{
    [Fact]
    public void A_static_collider_switched_off_and_on_keeps_its_solver_body_and_is_hit_where_it_now_stands()
    {
        using var w = new World();
        GameObject box = null!;
        w.Load("s", () =>
        {
            box = new GameObject("Crate");
            box.AddComponent<BoxCollider>();
            box.transform.position = new Vector3(0, 1, 0);
        });
        w.Step();
        var collider = box.GetComponent<BoxCollider>()!;
        var solver = collider.m_staticBody;
        Assert.NotNull(solver);
        var origin = new Vector3(-5, 1, 0);
        for (int round = 0; round < 3; round++)
        {
            box.SetActive(false);
            w.Step();
            // The box still stands in row z = round here, so a miss means it is off and not merely
            // elsewhere.
            Assert.False(Physics.Raycast(origin with { Z = round }, Vector3.UnitX, 10f));
            box.transform.position = new Vector3(0, 1, round + 1);
            box.SetActive(true);
            w.Step();
            Assert.Same(solver, collider.m_staticBody);
            Assert.True(Physics.Raycast(origin with { Z = round + 1 }, Vector3.UnitX, 10f));
            // The old row must be empty too, or the reused body would have stayed behind at its
            // former place.
            Assert.False(Physics.Raycast(origin with { Z = round }, Vector3.UnitX, 10f));
        }
    }

    [Fact]
    public void A_static_collider_that_changes_shape_or_is_destroyed_while_off_leaves_no_body_behind()
    {
        using var w = new World();
        GameObject box = null!;
        w.Load("s", () =>
        {
            box = new GameObject("Crate");
            box.AddComponent<BoxCollider>();
            box.transform.position = new Vector3(0, 1, 0);
        });
        w.Step();
        var collider = box.GetComponent<BoxCollider>()!;
        box.SetActive(false);
        // A parked body holds the old shape, so resizing must discard it at once; the next line
        // checks this before any step has run.
        collider.size = new Vector3(4, 1, 1);
        Assert.Null(collider.m_parkedStatic);
        box.SetActive(true);
        w.Step();
        // At x = 1.8 the ray meets the box only if its new half width of 2 is in use.
        Assert.True(Physics.Raycast(new Vector3(1.8f, 5, 0), -Vector3.UnitY, 10f));

        box.SetActive(false);
        Assert.NotNull(collider.m_parkedStatic);
        EngineObject.Destroy(box);
        // Destroy takes effect in the course of a frame, so the step has to come before the check.
        w.Step();
        Assert.Null(collider.m_parkedStatic);
    }
}
