using System.Numerics;
using Quillmarsh.Engine;
using Xunit;

namespace Quillmarsh.Tests.Engine.Animation;

/// <summary>Takes the root motion itself and notes what it saw and when.</summary>
public sealed class RootMover : Behaviour
{
    public readonly List<string> Calls = new();
    public Vector3 Moved;
    public float SeenSpineAngle = -1f;
    public float SeenTime = -1f;
    public Transform? Spine;

    public override void OnAnimatorMove()
    {
        var a = GetComponent<Animator>()!;
        Calls.Add("move");
        Moved += a.deltaPosition;
        SeenTime = a.GetCurrentAnimatorStateInfo(0).normalizedTime;
        if (Spine != null) SeenSpineAngle = MathQ.Angle(Quaternion.Identity, Spine.localRotation);
    }

    public override void OnAnimatorIK(int layerIndex) => Calls.Add("ik");
}

[Collection("Host")]
public sealed class RootMotionTests
{
    /// <summary>One state playing a 1 s clip that walks 1.5 m/s forward (and turns, when asked) and bends the spine.</summary>
    static Animator MakeWalker(bool loop = true, float turn = 0f)
    {
        var clip = new AnimationClip("Walk", 1f, loop, (t, n, pose) => pose.Rotate(HumanBones.Spine, 30f, 0f, 0f))
            .WithRootMotion(new Vector3(0f, 0f, 1.5f), turn);
        var c = new AnimatorController("Walker");
        var layer = c.AddLayer("Base");
        layer.iKPass = true;
        layer.stateMachine.defaultState = layer.stateMachine.AddState("Walk", clip);
        var root = new GameObject("Body");
        var hips = new GameObject("Hips", root.transform).transform;
        new GameObject("Spine", hips);
        var a = root.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        return a;
    }

    [Theory]
    [InlineData(true, 0.6f, 5, 4.5f)]     // loop: 3 s of walking, over the loop's ends
    [InlineData(true, 2.5f, 1, 3.75f)]    // loop: one long frame of two and a half passes
    [InlineData(false, 0.3f, 10, 1.5f)]   // no loop: stops at the clip's end
    public void Root_motion_moves_the_object_along_its_facing(bool loop, float step, int steps, float metres)
    {
        using var w = new World();
        var a = MakeWalker(loop);
        // facing +X: the clip's forward walk goes that way
        a.transform.rotation = MathQ.Euler(0f, 90f, 0f);
        a.transform.position = new Vector3(1f, 0f, 2f);
        a.Update(0f);
        for (int i = 0; i < steps; i++) a.Update(step);
        var p = a.transform.position;
        Assert.Equal(1f + metres, p.X, 3);
        Assert.Equal(2f, p.Z, 3);
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void A_turning_clip_turns_the_object_and_walks_a_circle()
    {
        using var w = new World();
        var a = MakeWalker(turn: 90f);
        a.Update(0f);
        for (int i = 0; i < 40; i++) a.Update(0.1f);   // four quarter turns
        Assert.InRange(MathQ.Angle(Quaternion.Identity, a.transform.rotation), 0f, 0.5f);
        Assert.InRange(a.transform.position.Length(), 0f, 0.02f);
        a.Update(1f);
        Assert.InRange(Mathf.Angle(a.transform.forward, Vector3.UnitX), 0f, 0.5f);
    }

    [Fact]
    public void OnAnimatorMove_takes_the_motion_after_the_pose_and_before_the_IK_pass()
    {
        using var w = new World();
        var a = MakeWalker();
        var mover = a.gameObject.AddComponent<RootMover>();
        mover.Spine = a.transform.Find("Hips")!.Find("Spine");
        a.Update(0f);
        for (int i = 0; i < 10; i++) a.Update(0.1f);
        // the animator left the object alone; the behaviour was given the whole way
        Assert.Equal(Vector3.Zero, a.transform.position);
        Assert.Equal(1.5f, mover.Moved.Z, 3);
        Assert.Equal(1.5f, a.deltaPosition.Length() * 10f, 3);
        // it ran after the state advanced and the pose was written, then the IK pass
        Assert.Equal(1f, mover.SeenTime, 3);
        Assert.InRange(mover.SeenSpineAngle, 29f, 31f);
        Assert.Equal("move", mover.Calls[^2]);
        Assert.Equal("ik", mover.Calls[^1]);
    }

    [Fact]
    public void Switched_off_root_motion_keeps_the_object_still_with_the_delta_still_known()
    {
        using var w = new World();
        var a = MakeWalker();
        a.applyRootMotion = false;
        a.Update(0f);
        a.Update(0.2f);
        Assert.Equal(Vector3.Zero, a.transform.position);
        Assert.Equal(0.3f, a.deltaPosition.Z, 3);
    }
}
