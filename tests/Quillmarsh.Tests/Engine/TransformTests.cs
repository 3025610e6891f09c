/*
 * Fixes the conventions that the transform code follows: axis directions, Euler conversion,
 * parenting and hierarchy order. The rotation cases use MathQ alone and need no world. The
 * parenting and traversal cases first load an empty scene and then create their objects in it.
 * Near compares vectors by distance, so rounding does not fail a case.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void Rotations_follow_the_left_handed_y_up_convention()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0, 90, 0)));    // turn right
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathQ.Euler(90, 0, 0)));   // pitch down
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, MathQ.Euler(0, 0, 90)));
        // The direction is not unit length, yet the result must be a plain rotation. As it is
        // horizontal, the up axis stays on Y.
        var q = MathQ.LookRotation(new Vector3(1, 0, 1));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 359, 5)]
    [InlineData(300, 100, 200)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathQ.Euler(x, y, z);
        // Compares the rotations and not the angles, because different triples can mean the same
        // turn, as 359 and -1 degrees do.
        var back = MathQ.Euler(MathQ.ToEuler(q));
        Assert.True(MathQ.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Parenting_keeps_the_world_pose_when_asked_and_the_local_pose_otherwise()
    {
        using var w = new World();
        w.Load("S", () => { });
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = MathQ.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.position = new Vector3(10, 0, 5);

        // The child lies 5 units along world Z from the parent. Under a 90 degree turn and a scale
        // of 2 that becomes (-2.5, 0, 0) in local terms, and the local scale must halve for
        // lossyScale to stay at one.
        child.SetParent(parent, true);
        Near(new Vector3(10, 0, 5), child.position);
        Near(parent.InverseTransformPoint(new Vector3(10, 0, 5)), child.localPosition);
        Near(Vector3.One, child.lossyScale);

        var other = new GameObject("o").transform;
        other.localPosition = new Vector3(0, 0, 1);
        other.SetParent(parent, false);
        Near(new Vector3(0, 0, 1), other.localPosition);
        Near(new Vector3(12, 0, 0), other.position);   // +Z under a 90° turn and scale 2 is +2 X

        Near(new Vector3(3, 4, 5), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(3, 4, 5))));
    }

    [Fact]
    public void Hierarchy_traversal_is_in_order_and_includes_inactive_objects()
    {
        using var w = new World();
        w.Load("S", () => { });
        var root = new GameObject("root").transform;
        GameObject Make(string n, Transform p) { var g = new GameObject(n); g.transform.SetParent(p, false); return g; }
        var a = Make("a", root);
        Make("a1", a.transform).SetActive(false);
        var b = Make("b", root);
        Make("b1", b.transform);
        b.SetActive(false);
        var list = new List<Transform>();
        root.GetHierarchy(list);
        Assert.Equal(new[] { "root", "a", "a1", "b", "b1" }, list.Select(t => t.name));
        // Without inactive objects only root and a remain: a1 is switched off itself, and b1 drops
        // out because its parent b is off.
        Assert.Equal(2, root.gameObject.GetComponentsInChildren<Transform>(false).Length);
        Assert.Equal(5, root.gameObject.GetComponentsInChildren<Transform>(true).Length);
        b.transform.SetAsFirstSibling();
        Assert.Equal("b", root.GetChild(0).name);
        Assert.Same(a.transform, root.Find("a"));
        // A path with a slash descends through children, here through the inactive b.
        Assert.NotNull(root.Find("b/b1"));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        using var w = new World();
        w.Load("S", () => { });
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // b already hangs under a, so accepting this would close a loop in which walking up the
        // parents never ends.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
