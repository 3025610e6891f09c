/*
 * Tests complete bodies from BodyBuilder: whether their clips move them, what they draw, and how
 * aiming, hand and foot IK and trailing bones change the pose. A body is built inside World.Load,
 * a test then sets goals or moves objects, and World.Step runs the frames after which bone
 * positions and rotations are read. HandReach sets a hand goal from within the IK pass for the
 * goal test. The clip length test needs no World, since it reads only the clip library.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Xunit;

namespace Quillmarsh.Tests.Engine.Animation;

/// <summary>
/// The foot probe is a static field that one test replaces, so these tests must run one at a time.
/// </summary>
[Collection("Host")]
public sealed class BodyRigTests
{
    /// <summary>
    /// Builds the body while the scene loads and places it in the same callback, before any frame
    /// steps. The yaw is in degrees around the vertical axis.
    /// </summary>
    static GameObject Spawn(World w, BodyKind kind, Vector3 at, float yaw = 0f)
    {
        GameObject go = null!;
        w.Load("s", () =>
        {
            go = BodyBuilder.Build(kind);
            go.transform.position = at;
            go.transform.rotation = MathQ.Euler(0, yaw, 0);
        });
        return go;
    }

    [Theory]
    [InlineData(BodyKind.Human)]
    [InlineData(BodyKind.Zombie)]
    [InlineData(BodyKind.Boss)]
    [InlineData(BodyKind.Beast)]
    [InlineData(BodyKind.Horse)]
    [InlineData(BodyKind.Bird)]
    public void Every_state_of_every_plan_plays_and_moves_the_body(BodyKind kind)
    {
        using var w = new World();
        var go = Spawn(w, kind, Vector3.Zero);
        var body = go.GetComponent<Body>()!;
        var a = go.GetComponent<Animator>()!;
        Assert.True(a.layerCount >= 4);
        Assert.NotNull(body.hips);
        Assert.NotNull(body.head);
        Assert.True(body.meshRenderer.subMeshCount > 8);
        var lib = ClipLibrary.For(kind);
        int still = 0;
        var feet = go.GetComponent<FootPlacement>()!;
        // Foot placement turns leg bones by itself, which could make a still clip look as if it
        // moved the body.
        feet.enabled = false;
        foreach (var name in lib.names)
        {
            // Names whose motion is not a plain clip, such as a blend tree, have no single length
            // to time and are passed over.
            if (lib.Motion(name) is not AnimationClip clip) continue;
            // A held state has a bool parameter of its own name. It is on while the state plays
            // and is cleared before the next name, so that it cannot affect that one.
            bool held = Array.IndexOf(BodyControllers.HeldStates, name) >= 0;
            if (held) a.SetBool(name, true);
            a.Play(name, 0, 0f);
            w.Step();
            var before = Snapshot(body);
            // Runs 40% of the clip at 60 frames a second, and at least two frames. A 0.9 s clip
            // gets 21 frames, which stays short of its end, so the state must still be current
            // afterwards.
            int frames = Math.Max(2, (int)(clip.length * 60f * 0.4f));
            w.Step(frames);
            Assert.Equal(Animator.StringToHash(name), a.GetCurrentAnimatorStateInfo(0).shortNameHash);
            // a pose differs from the rest pose or changes over the clip
            if (Distance(before, Snapshot(body)) < 1e-3f && Distance(Snapshot(body), RestOf(body)) < 1e-3f) still++;
            if (held) a.SetBool(name, false);
        }
        Assert.Equal(0, still);
        Assert.True(w.Host.Renderer is not null);
    }

    /// <summary>
    /// Copies the rotations into a new array, so later frames do not change an earlier snapshot.
    /// </summary>
    static Quaternion[] Snapshot(Body b) => b.bones.Select(t => t.localRotation).ToArray();
    static Quaternion[] RestOf(Body b) => b.bones.Select(_ => Quaternion.Identity).ToArray();
    /// <summary>
    /// Adds up the angles bone by bone. Both arrays must come from the same body, so that equal
    /// indexes mean the same bone.
    /// </summary>
    static float Distance(Quaternion[] x, Quaternion[] y)
    {
        float d = 0;
        for (int i = 0; i < x.Length; i++) d += MathQ.Angle(x[i], y[i]);
        return d;
    }

    [Fact]
    public void Body_is_drawn_by_its_pieces_and_the_low_detail_model_has_fewer()
    {
        using var w = new World();
        var go = Spawn(w, BodyKind.Human, Vector3.Zero);
        var body = go.GetComponent<Body>()!;
        w.Step();
        int full = w.Host.LastFrame.Meshes.Count;
        // The body is alone in the scene and each of its submeshes is drawn as one mesh, so the
        // two counts must agree.
        Assert.Equal(body.meshRenderer.subMeshCount, full);
        body.ShowLowDetail(true);
        w.Step();
        int low = w.Host.LastFrame.Meshes.Count;
        Assert.InRange(low, 3, full / 2);
        body.meshRenderer.enabled = true;
        body.ShowLowDetail(false);
        // With the low detail model put away and the main renderer off nothing may be drawn, so a
        // low model left showing would be caught here.
        body.meshRenderer.enabled = false;
        w.Step();
        Assert.Empty(w.Host.LastFrame.Meshes);
    }

    /// <summary>
    /// The clamp leaves a turn of 180° × (1 - clamp) to either side: 0.65 gives 63° and 0.5 gives
    /// 90°. A target inside that range is reached in full, one outside it only up to the limit.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 45f)]      // inside the clamp: turned all the way
    [InlineData(150f, 0.65f, 63f)]  // behind: held at the clamp (0.65 leaves 63°)
    [InlineData(-80f, 0.5f, 80f)]   // left, clamp 90°: all the way
    public void Aim_turns_head_and_spine_toward_the_target_within_the_clamp(float targetYaw, float clamp, float expectedYaw)
    {
        using var w = new World();
        var go = Spawn(w, BodyKind.Human, new Vector3(2, 0, 1));
        var body = go.GetComponent<Body>()!;
        var aim = go.GetComponent<AimIK>()!;
        var headAim = body.headAim!;
        var origin = headAim.position;
        // The target lies 6 units from the head and at its height, so reaching it takes a turn but
        // hardly any tilt.
        aim.targetPosition = body.head!.position + Vector3.Transform(new Vector3(0, 0, 6), MathQ.Euler(0, targetYaw, 0));
        aim.weight = 1f;
        aim.clampWeight = clamp;
        aim.maxIterations = 4;
        w.Step(3);
        var dir = Vector3.Transform(Vector3.UnitZ, headAim.rotation);
        // Yaw is 0 along +Z and grows toward +X. The size and the side of the turn are checked
        // separately below.
        float yaw = MathF.Atan2(dir.X, dir.Z) * MathQ.Rad2Deg;
        Assert.InRange(MathF.Abs(yaw), expectedYaw - 4f, expectedYaw + 4f);
        Assert.Equal(MathF.Sign(targetYaw), MathF.Sign(yaw));
        // the spine shares the turn
        Assert.True(MathQ.Angle(Quaternion.Identity, body.spine!.localRotation) > 2f);
        _ = origin;
    }

    [Fact]
    public void Left_hand_follows_the_grip_and_feet_follow_the_ground()
    {
        using var w = new World();
        var go = Spawn(w, BodyKind.Human, Vector3.Zero);
        var body = go.GetComponent<Body>()!;
        var full = go.GetComponent<FullBodyIK>()!;
        var grip = new GameObject("Grip").transform;
        // Close enough to the chest for the arm to reach, since the hand has to come within 0.02
        // of it.
        grip.position = body.chest!.position + new Vector3(0.1f, 0.05f, 0.4f);
        full.leftHandEffector.target = grip;
        full.leftHandEffector.positionWeight = 1f;
        w.Step(2);
        Assert.InRange(Vector3.Distance(body.leftHand!.position, grip.position), 0f, 0.02f);

        // a step under the left foot: the foot rises onto it, the right stays on the floor
        FootPlacement.Probe = (Vector3 o, float d, out Vector3 p, out Vector3 n) =>
        {
            // The left foot stands at negative x, so the made-up ground is 0.2 high there and 0
            // elsewhere. Returning true reports that ground was found.
            p = new Vector3(o.X, o.X < 0f ? 0.2f : 0f, o.Z);
            n = Vector3.UnitY;
            return true;
        };
        // The probe is static, so the finally clears it. The physics ground test sets none and
        // relies on real colliders being found.
        try
        {
            var feet = go.GetComponent<FootPlacement>()!;
            feet.weight = 1f;
            // Gives the feet half a second to settle at their new heights before they are
            // measured.
            w.Step(30);
            var lf = body.Bone(HumanBones.FootLName)!.position;
            var rf = body.Bone(HumanBones.FootRName)!.position;
            Assert.InRange(lf.Y - rf.Y, 0.15f, 0.25f);
        }
        finally { FootPlacement.Probe = null; }
    }

    [Fact]
    public void Feet_stand_on_the_physics_ground_under_them()
    {
        using var w = new World();
        GameObject go = null!;
        w.Load("s", () =>
        {
            var floor = new GameObject("Floor");
            // The box is 1 high and centred at -0.5, so its top is at height 0.
            floor.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
            floor.transform.position = new Vector3(0, -0.5f, 0);
            var step = new GameObject("Step");
            // Centred at 0.08, the step reaches from the floor to 0.16, which is the difference in
            // foot height expected below, give or take 0.04.
            step.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.16f, 1f);
            step.transform.position = new Vector3(-0.15f, 0.08f, 0);   // under the left foot only
            go = BodyBuilder.Build(BodyKind.Human);
        });
        var body = go.GetComponent<Body>()!;
        w.Step(30);
        var lf = body.Bone(HumanBones.FootLName)!.position;
        var rf = body.Bone(HumanBones.FootRName)!.position;
        Assert.InRange(lf.Y - rf.Y, 0.12f, 0.2f);
        Assert.InRange(rf.Y, 0f, 0.1f);
    }

    [Fact]
    public void Bone_motion_makes_a_tail_lag_when_the_body_turns()
    {
        using var w = new World();
        var go = Spawn(w, BodyKind.Beast, Vector3.Zero);
        var body = go.GetComponent<Body>()!;
        var tail = body.Bone(BodyPlans.Tail)!;
        w.Step(5);
        var motion = go.GetComponent<BoneMotion>()!;
        // With the motion off, the tail turns rigidly with the body. Its rotation at 60° is kept
        // as the reference.
        motion.enabled = false;
        go.transform.rotation = MathQ.Euler(0, 60, 0);
        w.Step();
        var stiff = tail.rotation;
        motion.enabled = true;
        // Turns back with the motion on and steps a frame, so that the next turn to 60° is a
        // sudden one the tail has to catch up with. The same final yaw makes both tail rotations
        // comparable.
        go.transform.rotation = MathQ.Euler(0, 0, 0);
        w.Step();
        go.transform.rotation = MathQ.Euler(0, 60, 0);
        w.Step();
        Assert.True(MathQ.Angle(stiff, tail.rotation) > 3f, "the tail trails behind the turn");
    }

    [Fact]
    public void Clip_lengths_match_what_the_game_times()
    {
        var lib = ClipLibrary.For(BodyKind.Human);
        Assert.Equal(0.7f, lib.Clip("Roll")!.length, 3);       // lose-control 0.7 s
        Assert.Equal(0.9f, lib.Clip("SkillA0")!.length, 3);    // attack-end clock 0.9 s
        Assert.Equal(3f, lib.Clip("Exhausted")!.length, 3);    // lose-control 3 s
        Assert.Equal(2f, lib.Clip("KnockDoor")!.length, 3);    // lose-control 2 s
        Assert.Equal(1.2f, lib.Clip("PickUp")!.length, 3);     // lose-control 1.2 s
        Assert.Contains(lib.Clip("Switch")!.events, e => e.functionName == "OnE" && e.intParameter == 9);
        Assert.Contains(lib.Clip("Chop")!.events, e => e.intParameter == 19);
        Assert.Contains(lib.Clip("SkillV")!.events, e => e.intParameter == 17);
        // Compares the whole list, so an extra code or a changed order fails, while the checks
        // above only ask that a code is present.
        Assert.Equal(new[] { 16, 4, 6 }, lib.Clip("SkillA3")!.events.Select(e => e.intParameter));
    }
}

/// <summary>Reaches the right hand to a point in the IK pass.</summary>
public sealed class HandReach : Behaviour
{
    public Vector3 point;
    public float weight = 1f;
    /// <summary>
    /// The goal is set anew from the fields in each pass, so changes made between frames take
    /// effect.
    /// </summary>
    public override void OnAnimatorIK(int layerIndex)
    {
        var a = GetComponent<Animator>()!;
        a.SetIKPosition(AvatarIKGoal.RightHand, point);
        a.SetIKPositionWeight(AvatarIKGoal.RightHand, weight);
    }
}

[Collection("Host")]
public sealed class BodyIKGoalTests
{
    /// <summary>
    /// Full weight must bring the hand within 0.02 of the point. Half weight may miss by up to 0.3
    /// but must miss by more than 0.05, which rules out a goal that ignores its weight.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.5f, 0.3f)]
    public void Hand_goal_set_in_the_IK_pass_is_reached_by_its_weight(float weight, float maxMiss)
    {
        using var w = new World();
        GameObject go = null!;
        w.Load("s", () => go = BodyBuilder.Build(BodyKind.Human));
        var body = go.GetComponent<Body>()!;
        var reach = go.AddComponent<HandReach>();
        reach.point = body.chest!.position + new Vector3(0.35f, 0.1f, 0.35f);
        reach.weight = weight;
        w.Step(2);
        float miss = Vector3.Distance(body.rightHand!.position, reach.point);
        Assert.InRange(miss, 0f, maxMiss);
        if (weight < 1f) Assert.True(miss > 0.05f, "half weight goes half way");
    }
}

[Collection("Host")]
public sealed class BodyPrefabTests
{
    [Fact]
    public void Copies_of_a_body_prefab_animate_on_their_own()
    {
        using var w = new World();
        var prefab = Prefab.Build("Role", root =>
        {
            // The Animator sits on this child and not on the prefab's root, so the counter is
            // added here, where the clip events arrive.
            var model = BodyBuilder.Build(BodyKind.Human, null, "Model");
            model.transform.SetParent(root.transform, false);
            model.AddComponent<EventCounter>();
        });
        GameObject a = null!, b = null!;
        w.Load("s", () =>
        {
            a = EngineObject.Instantiate(prefab);
            b = EngineObject.Instantiate(prefab);
        });
        var animA = a.GetComponentInChildren<Animator>()!;
        var animB = b.GetComponentInChildren<Animator>()!;
        animA.SetTrigger("IdleToSkillA0");
        // Sixty frames are 1 s, longer than the 0.9 s SkillA0 clip, so all its events have had
        // time to fire.
        w.Step(60);
        Assert.Equal(new[] { 16, 4, 6 }, a.GetComponentInChildren<EventCounter>()!.Codes);
        // The second copy got no trigger, so any code here would mean that the copies share an
        // animator or its parameters.
        Assert.Empty(b.GetComponentInChildren<EventCounter>()!.Codes);
        Assert.Equal(Animator.StringToHash("Idle"), animB.GetCurrentAnimatorStateInfo(0).shortNameHash);
        // the copy's bones are its own
        Assert.NotSame(a.GetComponentInChildren<Body>()!.head, b.GetComponentInChildren<Body>()!.head);
        // Shows that the copied Body points at bones inside its own hierarchy and not at those of
        // the prefab.
        Assert.True(a.GetComponentInChildren<Body>()!.head!.IsChildOf(a.transform));
    }
}
