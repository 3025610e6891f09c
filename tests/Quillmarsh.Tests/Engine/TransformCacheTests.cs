/*
 * Checks that poses read from a transform stay correct after its own pose, an ancestor or its
 * parent link changes. Matches is the common check: it compares a transform's world values with
 * Reference, which multiplies up the parent chain from local values. Chain builds the nested
 * objects for the hierarchy cases. The physics and animation cases let the engine move the
 * ancestor instead of the test. In each case the read before the change matters, because without
 * it there is no earlier result that could go stale.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

/// <summary>
/// World poses are cached: each case reads first (so the cache is warm), changes something above,
/// and reads again, against a pose worked out from the local values alone.
/// </summary>
[Collection("Host")]
public class TransformCacheTests
{
    /// <summary>
    /// Row-vector order: scale, then rotation, then translation, with the parent's matrix on the
    /// right. The recursion ends at a transform without a parent.
    /// </summary>
    static Matrix4x4 Reference(Transform t)
    {
        var m = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return t.parent == null ? m : m * Reference(t.parent);
    }

    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Rotation is rebuilt from quaternions rather than taken from the matrix, since uneven scale
    /// on an ancestor skews the matrix axes. Quaternions multiply with the parent on the left, the
    /// reverse of the matrix order in Reference.
    /// </summary>
    static void Matches(Transform t)
    {
        var m = Reference(t);
        Near(m.Translation, t.position);
        var rot = t.localRotation;
        for (var p = t.parent; p != null; p = p.parent) rot = p.localRotation * rot;
        Assert.True(MathQ.Angle(rot, t.rotation) < 0.01f, $"rotation {t.rotation}, expected {rot}");
        Near(Vector3.Transform(Vector3.UnitZ, rot), t.forward);
        Near(Vector3.Transform(new Vector3(1, 2, 3), m), t.TransformPoint(new Vector3(1, 2, 3)));
        Near(m.Translation, t.localToWorldMatrix.Translation);
    }

    /// <summary>
    /// Each link gets its own offset and turn, so a skipped ancestor shows up in the result. Link
    /// 3, for example, sits at (0.5, 1, 0.75) and is pitched by 15 degrees. Parenting with false
    /// leaves the local values to be set here.
    /// </summary>
    static Transform[] Chain(int depth)
    {
        var chain = new Transform[depth];
        for (int i = 0; i < depth; i++)
        {
            var t = new GameObject("n" + i).transform;
            if (i > 0) t.SetParent(chain[i - 1], false);
            t.localPosition = new Vector3(0.5f, 1f, 0.25f * i);
            t.localRotation = MathQ.Euler(5f * i, 20f, 0f);
            chain[i] = t;
        }
        return chain;
    }

    [Theory]
    [InlineData(0, "position")]
    [InlineData(0, "rotation")]
    [InlineData(0, "scale")]
    [InlineData(1, "position")]
    [InlineData(1, "world position")]
    [InlineData(1, "world rotation")]
    [InlineData(1, "parent")]
    public void Changing_an_ancestor_shows_in_a_grandchild_already_read(int which, string change)
    {
        using var w = new World();
        w.Load("S", () => { });
        var chain = Chain(4);
        var grandchild = chain[3];
        // Reads the leaf and its parent before the change, so both hold a computed pose when the
        // ancestor moves.
        Matches(grandchild);
        Matches(chain[2]);

        var t = chain[which];
        switch (change)
        {
            case "position": t.localPosition += new Vector3(3, -1, 2); break;
            case "rotation": t.localRotation = MathQ.Euler(0, 90, 30) * t.localRotation; break;
            case "scale": t.localScale = new Vector3(2, 0.5f, 3); break;
            case "world position": t.position = new Vector3(-4, 2, 7); break;
            case "world rotation": t.rotation = MathQ.Euler(10, 200, 0); break;
            // Passing false keeps the local pose, so the subtree jumps along with its new parent
            // at (9, 9, 9).
            case "parent": t.SetParent(new GameObject("elsewhere") { transform = { position = new Vector3(9, 9, 9) } }.transform, false); break;
        }
        Matches(grandchild);
        Matches(chain[2]);

        // a second change after the stale subtree was brought up to date only in part
        chain[0].Rotate(Vector3.UnitY, 45f);
        // The middle link is read before the leaf, so the leaf has to notice the change although a
        // transform above it is already up to date.
        Matches(chain[1]);
        Matches(grandchild);
    }

    [Fact]
    public void A_subtree_moved_under_a_new_parent_and_a_swapped_transform_read_fresh()
    {
        using var w = new World();
        w.Load("S", () => { });
        var a = Chain(3);
        var b = Chain(2);
        b[0].position = new Vector3(20, 0, 0);
        Matches(a[2]);
        // Passing true keeps the world pose, so the local values of a[1] are rewritten while a[2]
        // keeps its own.
        a[1].SetParent(b[1], true);
        Matches(a[2]);
        // The chain is now b[0], b[1], a[1], a[2], so this scale has to pass through the new link
        // to reach a[2].
        b[0].localScale = new Vector3(3, 3, 3);
        Matches(a[2]);

        // an interface object swaps its plain transform for a rectangle one; children stay attached
        var ui = new GameObject("panel");
        var child = new GameObject("label", ui.transform).transform;
        child.localPosition = new Vector3(1, 2, 0);
        Matches(child);
        var rect = ui.AddComponent<RectTransform>();
        rect.localPosition = new Vector3(5, 5, 0);
        Assert.Same(rect, child.parent);
        Matches(child);
    }

    [Fact]
    public void A_muzzle_on_a_falling_body_follows_the_physics_write_back()
    {
        using var w = new World();
        Transform muzzle = null!;
        Rigidbody rb = null!;
        w.Load("S", () =>
        {
            var go = new GameObject("crate");
            go.transform.position = new Vector3(0, 10, 0);
            go.AddComponent<BoxCollider>();
            rb = go.AddComponent<Rigidbody>();
            // Spin about the vertical axis makes the muzzle circle the body, so both position and
            // rotation have to arrive from physics.
            rb.angularVelocity = new Vector3(0, 2, 0);
            muzzle = new GameObject("muzzle", go.transform).transform;
            muzzle.localPosition = new Vector3(0, 0, 1);
        });
        float lastY = muzzle.position.Y;
        for (int i = 0; i < 20; i++)
        {
            w.Step();
            var body = rb.transform;
            // The muzzle sits one unit along the body's local Z and nothing is scaled, so its
            // world position is the body's position plus its turned Z axis.
            Near(body.position + Vector3.Transform(Vector3.UnitZ, body.rotation), muzzle.position);
            Matches(muzzle);
            Assert.True(muzzle.position.Y <= lastY);
            lastY = muzzle.position.Y;
        }
        Assert.True(lastY < 9.5f, "the body fell");
    }

    [Fact]
    public void A_bone_below_an_animated_bone_reads_the_new_pose()
    {
        using var w = new World();
        var bend = new AnimationClip("Bend", 1f, true, (t, n, pose) => pose.Rotate(HumanBones.Spine, 90f, 0f, 0f));
        var c = new AnimatorController("Bend");
        c.AddLayer("Base").stateMachine.AddState("Bend", bend);
        var root = new GameObject("Body");
        var hips = new GameObject("Hips", root.transform).transform;
        hips.localPosition = new Vector3(0, 1, 0);
        var spine = new GameObject("Spine", hips).transform;
        var head = new GameObject("Head", spine).transform;
        head.localPosition = new Vector3(0, 0.5f, 0);
        var a = root.AddComponent<Animator>();
        // Reads the head before any animation: hips at 1 plus an offset of 0.5 gives 1.5.
        Near(new Vector3(0, 1.5f, 0), head.position);

        a.runtimeAnimatorController = c;
        a.Update(0.1f);
        Assert.True(MathQ.Angle(Quaternion.Identity, spine.localRotation) > 80f);
        Matches(head);
        // A spine pitched by 90 degrees lays the 0.5 offset flat, leaving the head near the hips'
        // height of 1. Even at 80 degrees the height is only about 1.09.
        Assert.True(head.position.Y < 1.1f, $"the head bent forward with the spine ({head.position})");
    }
}
