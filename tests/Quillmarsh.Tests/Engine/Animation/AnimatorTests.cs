/*
 * Runs Animator on small hand-built controllers and checks transitions, triggers, clip events,
 * layers, blending, IK and the warnings for bad input. A test that animates opens a World, usually
 * takes a graph from MakeController, changes it if needed, and then hands it to MakeBody, which
 * returns an Animator on a four-object skeleton. Time moves either by a direct Update with a
 * chosen number of seconds or by World.Step, which runs whole host frames of 1/60 s. Results are
 * read from the state info, the bone rotations, or the small recording components declared ahead
 * of the tests.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Xunit;

namespace Quillmarsh.Tests.Engine.Animation;

/// <summary>Counts the int events a clip sends to its object.</summary>
public sealed class EventCounter : Behaviour
{
    public readonly List<int> Codes = new();
    /// <summary>
    /// Clip events reach this method by its name, so renaming it would leave Codes empty. An event
    /// made with WithEvent(0.25f, 7) arrives here as code 7.
    /// </summary>
    public void OnE(int code) => Codes.Add(code);
}

/// <summary>Counts enter, update and exit calls of the state it sits on.</summary>
public sealed class CountingStateBehaviour : StateMachineBehaviour
{
    public int Enters, Updates, Exits;
    public float EnterLength;
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { Enters++; EnterLength = stateInfo.length; }
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Exits++;
}

/// <summary>
/// Notes the layer index of each IK pass that reaches it and sets the look-at goal during that
/// pass. LookAt is read at the time of the call, so a test can fill it in after adding the
/// component.
/// </summary>
public sealed class IKListener : Behaviour
{
    public readonly List<int> Layers = new();
    public Vector3 LookAt;
    public override void OnAnimatorIK(int layerIndex)
    {
        Layers.Add(layerIndex);
        var a = GetComponent<Animator>()!;
        a.SetLookAtPosition(LookAt);
        a.SetLookAtWeight(1f, 0f, 1f, 0f, 0f);
    }
}

/// <summary>
/// These tests share static engine state such as Time.timeScale, so they must not run beside other
/// tests of the host.
/// </summary>
[Collection("Host")]
public sealed class AnimatorTests
{
    /// <summary>
    /// Hashes depend on the name alone, so these can be computed once and used with any controller
    /// whose parameters and states have the same names.
    /// </summary>
    static readonly int IdleToRun = Animator.StringToHash("IdleToRun");
    static readonly int RunToIdle = Animator.StringToHash("RunToIdle");
    static readonly int AnyStateToBeHit = Animator.StringToHash("AnyStateToBeHit");
    static readonly int Idle = Animator.StringToHash("Idle");
    static readonly int Run = Animator.StringToHash("Run");
    static readonly int BeHit = Animator.StringToHash("BeHit");

    /// <summary>
    /// Keeps the clips and states within reach so that a test can add events, behaviours or a speed
    /// parameter before an Animator is given the controller.
    /// </summary>
    sealed class Rig
    {
        public AnimatorController Controller = null!;
        public AnimationClip IdleClip = null!, RunClip = null!, HitClip = null!;
        public AnimatorState IdleState = null!, RunState = null!, HitState = null!;
    }

    /// <summary>Idle (loop 1 s, event 7 at 0.25 s), Run (loop 1 s, spine bent), BeHit (0.5 s, back to Idle at its end).</summary>
    static Rig MakeController(float fade = 0f)
    {
        var r = new Rig();
        r.IdleClip = new AnimationClip("Idle", 1f, true).WithEvent(0.25f, 7);
        // The bend is the same 40° at any time in the clip, so the spine angle alone tells Run
        // from Idle, which has no pose function.
        r.RunClip = new AnimationClip("Run", 1f, true, (t, n, pose) => pose.Rotate(HumanBones.Spine, 40f, 0f, 0f));
        r.HitClip = new AnimationClip("BeHit", 0.5f, false);
        var c = new AnimatorController("Test");
        c.AddParameter("IdleToRun", AnimatorControllerParameterType.Trigger);
        c.AddParameter("RunToIdle", AnimatorControllerParameterType.Trigger);
        c.AddParameter("AnyStateToBeHit", AnimatorControllerParameterType.Trigger);
        c.AddParameter("MovementZ", AnimatorControllerParameterType.Float);
        var layer = c.AddLayer("Base");
        // Needed for the IK test: this layer's pass is what calls OnAnimatorIK with index 0.
        layer.iKPass = true;
        var sm = layer.stateMachine;
        r.IdleState = sm.AddState("Idle", r.IdleClip);
        r.RunState = sm.AddState("Run", r.RunClip);
        r.HitState = sm.AddState("BeHit", r.HitClip);
        // The fade is in seconds. With 0 the target becomes the current state in the same update;
        // with 0.2 both states are live for twelve frames of 1/60 s.
        r.IdleState.AddTransition(r.RunState).AddCondition(AnimatorConditionMode.If, 0, "IdleToRun").duration = fade;
        r.RunState.AddTransition(r.IdleState).AddCondition(AnimatorConditionMode.If, 0, "RunToIdle").duration = fade;
        // Takes no part in the fade setting, so a hit cuts in at once even when the other
        // transitions blend.
        sm.AddAnyStateTransition(r.HitState).AddCondition(AnimatorConditionMode.If, 0, "AnyStateToBeHit").duration = 0f;
        // Has no condition and leaves by time alone. The exit time is a fraction of the clip, so 1
        // means after the full 0.5 s.
        var back = r.HitState.AddTransition(r.IdleState);
        back.hasExitTime = true;
        back.exitTime = 1f;
        back.duration = 0f;
        r.Controller = c;
        return r;
    }

    /// <summary>
    /// Makes the chain Body, Hips, Spine, Head with the Animator on the root. The bones are plain
    /// objects found by name, and the out parameter gives tests the one that the Run clip bends.
    /// EventCounter sits on the same object as the Animator, where clip events are delivered.
    /// </summary>
    static Animator MakeBody(RuntimeAnimatorController controller, out Transform spine)
    {
        var root = new GameObject("Body");
        var hips = new GameObject("Hips", root.transform).transform;
        spine = new GameObject("Spine", hips).transform;
        new GameObject("Head", spine).transform.localPosition = new Vector3(0, 0.5f, 0);
        root.AddComponent<EventCounter>();
        var a = root.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        return a;
    }

    [Fact]
    public void Trigger_moves_the_state_machine_and_is_consumed()
    {
        using var w = new World();
        var rig = MakeController();
        var a = MakeBody(rig.Controller, out var spine);
        // The first update settles the machine in Idle, which leaves the spine unturned and gives
        // the later bend a clear starting point.
        a.Update(0.1f);
        Assert.Equal(Idle, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
        Assert.Equal(Quaternion.Identity, spine.localRotation);

        a.SetTrigger(IdleToRun);
        a.Update(0.1f);
        Assert.Equal(Run, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
        a.Update(0.1f);
        Assert.True(MathQ.Angle(Quaternion.Identity, spine.localRotation) > 39f, "the run clip bends the spine");
        // consumed: it does not carry over to a later Idle
        a.SetTrigger(RunToIdle);
        // The first of these updates returns to Idle. The second would leave for Run again if the
        // earlier IdleToRun trigger were still set.
        a.Update(0.1f);
        a.Update(0.1f);
        Assert.Equal(Idle, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
    }

    [Fact]
    public void Host_frame_evaluates_after_update_with_a_cross_fade()
    {
        using var w = new World();
        var rig = MakeController(fade: 0.2f);
        Animator a = null!;
        w.Load("s", () => a = MakeBody(rig.Controller, out _));
        a.SetTrigger(IdleToRun);
        // One frame of 1/60 s is well short of the 0.2 s fade, so Run is still the next state here
        // and not yet the current one.
        w.Step();
        Assert.True(a.IsInTransition(0));
        Assert.Equal(Run, a.GetNextAnimatorStateInfo(0).shortNameHash);
        w.Step(12); // 0.2 s
        Assert.False(a.IsInTransition(0));
        Assert.Equal(Run, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
    }

    [Fact]
    public void Any_state_transition_interrupts_a_state_and_a_cross_fade()
    {
        using var w = new World();
        var rig = MakeController(fade: 0.5f);
        var a = MakeBody(rig.Controller, out _);
        a.Update(0.05f);
        a.SetTrigger(IdleToRun);
        a.Update(0.05f);
        Assert.True(a.IsInTransition(0));

        // Sent 0.05 s or less into a 0.5 s fade, so the machine is between Idle and Run when the
        // hit arrives. The hit's zero duration makes BeHit current at once and ends the fade.
        a.SetTrigger(AnyStateToBeHit);
        a.Update(0.05f);
        Assert.Equal(BeHit, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
        Assert.False(a.IsInTransition(0));
        // the hit plays out and returns to Idle by exit time
        for (int i = 0; i < 12; i++) a.Update(0.05f);
        // Twelve updates of 0.05 s make 0.6 s, which is past the 0.5 s hit clip.
        Assert.Equal(Idle, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
    }

    [Fact]
    public void Same_state_requests_do_nothing()
    {
        using var w = new World();
        var rig = MakeController();
        // Added to the graph before MakeBody, so that the Animator has its own instance of it when
        // it starts.
        rig.IdleState.AddStateMachineBehaviour<CountingStateBehaviour>();
        var a = MakeBody(rig.Controller, out _);
        a.Update(0.3f);
        var b = a.GetBehaviour<CountingStateBehaviour>()!;
        float t = a.GetCurrentAnimatorStateInfo(0).normalizedTime;

        // Neither call names a time, so both ask for a state that is already playing and must
        // leave it alone.
        a.Play(Idle, 0);
        a.CrossFade(Idle, 0.25f, 0);
        // A zero step lets pending requests take effect without moving the clock, so any change in
        // the normalized time would come from the requests.
        a.Update(0f);
        Assert.Equal(t, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.False(a.IsInTransition(0));
        Assert.Equal(1, b.Enters);
        Assert.Equal(0, b.Exits);

        // an explicit time restarts the state
        a.Play(Idle, 0, 0.5f);
        a.Update(0f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        // A restart counts as leaving and entering again, so both counters go up by one although
        // the state stays the same.
        Assert.Equal(2, b.Enters);
        Assert.Equal(1, b.Exits);
    }

    [Theory]
    [InlineData(1f / 60f, 120, 2)]   // ordinary frames over 2 s: one event per pass
    [InlineData(0.5f, 4, 2)]         // frames that skip past the event still fire it
    [InlineData(2.5f, 1, 3)]         // one frame spanning several passes fires once per pass (0.25, 1.25, 2.25)
    [InlineData(0.2f, 1, 0)]         // not reached yet
    public void Loop_clip_event_fires_once_per_crossing(float dt, int frames, int expected)
    {
        using var w = new World();
        var rig = MakeController();
        var a = MakeBody(rig.Controller, out _);
        var counter = a.GetComponent<EventCounter>()!;
        // With four steps of 0.5 s, the crossings at 0.25 s and 1.25 s fall inside the first and
        // third step, which gives the two events expected.
        for (int i = 0; i < frames; i++) a.Update(dt);
        Assert.Equal(expected, counter.Codes.Count);
        Assert.All(counter.Codes, c => Assert.Equal(7, c));
    }

    [Fact]
    public void Event_at_the_start_of_a_one_shot_fires_once_and_not_again_after_the_end()
    {
        using var w = new World();
        var rig = MakeController();
        // Added to the shared clip object that the state already holds, so the state plays them.
        // Their order in time is the order in which the codes are expected.
        rig.HitClip.WithEvent(0f, 16).WithEvent(0.5f, 4).WithEvent(1f, 6);
        // With its way out removed, BeHit stays current long after its clip has ended. A return to
        // Idle would mix that clip's code 7 into the list.
        rig.HitState.m_transitions.Clear();
        var a = MakeBody(rig.Controller, out _);
        var counter = a.GetComponent<EventCounter>()!;
        a.Update(0.1f);
        // Idle has run only 0.1 s, short of its event at 0.25 s, and the list is emptied so that
        // it holds the hit's codes alone.
        counter.Codes.Clear();
        a.SetTrigger(AnyStateToBeHit);
        a.Update(0.01f);                 // enters BeHit at 0
        // Three more seconds on a 0.5 s clip give an event plenty of chances to fire a second
        // time.
        for (int i = 0; i < 10; i++) a.Update(0.3f);
        Assert.Equal(new[] { 16, 4, 6 }, counter.Codes);
    }

    [Fact]
    public void Damped_float_follows_a_critically_damped_curve()
    {
        using var w = new World();
        var rig = MakeController();
        var a = MakeBody(rig.Controller, out _);
        // Each damped SetFloat moves the value by one dt on its own, so no Update is needed. Nine
        // calls of 1/60 s make 0.15 s, exactly one smoothing time.
        const float damp = 0.15f, dt = 1f / 60f;
        // after one smoothing time the critically damped value is 1 - (1 + 2) e^-2 of the way
        for (int i = 0; i < 9; i++) a.SetFloat("MovementZ", 1f, damp, dt);
        // The curve is 1 - (1 + x)e^-x with x = 2t / damp, which is 2 here. That gives 1 - 3 ×
        // 0.1353, or about 0.594, and the margin of 0.03 leaves room for an approximate solver.
        float expected = 1f - 3f * MathF.Exp(-2f);
        Assert.InRange(a.GetFloat("MovementZ"), expected - 0.03f, expected + 0.03f);
        // One more second is over six smoothing times, so almost nothing of the distance to 1 is
        // left.
        for (int i = 0; i < 60; i++) a.SetFloat("MovementZ", 1f, damp, dt);
        Assert.InRange(a.GetFloat("MovementZ"), 0.99f, 1.0001f);
        // never overshoots
        float v = a.GetFloat("MovementZ");
        Assert.True(v <= 1.0001f);
        // a plain set jumps at once
        a.SetFloat("MovementZ", -1f);
        Assert.Equal(-1f, a.GetFloat("MovementZ"));
    }

    [Fact]
    public void State_behaviour_gets_enter_and_exit_once_each_per_visit()
    {
        using var w = new World();
        var rig = MakeController(fade: 0.2f);
        rig.RunState.AddStateMachineBehaviour<CountingStateBehaviour>();
        var a1 = MakeBody(rig.Controller, out _);
        var a2 = MakeBody(rig.Controller, out _);
        a1.Update(0.1f);
        a1.SetTrigger(IdleToRun);
        // Half a second covers the 0.2 s fade and then plain playing, so a second enter call at
        // the end of the fade would show up in the count.
        for (int i = 0; i < 10; i++) a1.Update(0.05f);
        var b = a1.GetBehaviour<CountingStateBehaviour>()!;
        Assert.Equal(1, b.Enters);
        Assert.Equal(0, b.Exits);
        // One of the ten updates may be spent on entering the state without an update call.
        Assert.True(b.Updates >= 9);
        a1.SetTrigger(RunToIdle);
        for (int i = 0; i < 10; i++) a1.Update(0.05f);
        Assert.Equal(1, b.Enters);
        Assert.Equal(1, b.Exits);
        // each animator has its own instance
        Assert.NotSame(b, a2.GetBehaviour<CountingStateBehaviour>());
        // The second animator shares the controller but is never updated, so its counter must
        // still be at zero.
        Assert.Equal(0, a2.GetBehaviour<CountingStateBehaviour>()!.Enters);
    }

    [Fact]
    public void Override_controller_replaces_a_clip_and_its_length()
    {
        using var w = new World();
        var rig = MakeController();
        rig.RunState.AddStateMachineBehaviour<CountingStateBehaviour>();
        var over = new AnimatorOverrideController(rig.Controller) { name = "Sword" };
        var longRun = new AnimationClip("SwordRun", 2f, true);
        // The key is the name of the clip to replace. Here the clip and its state are both called
        // Run.
        over["Run"] = longRun;
        var a = MakeBody(rig.Controller, out _);
        a.SetTrigger(IdleToRun);
        a.Update(0.1f);
        // The 0.1 s step is used up by the transition, which leaves Run at time 0 with the length
        // of the first clip.
        Assert.Equal(1f, a.GetCurrentAnimatorStateInfo(0).length);

        // same graph: the state and its time go on, only the clip changes
        a.runtimeAnimatorController = over;
        a.Update(0.5f);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(Run, info.shortNameHash);
        Assert.Equal(2f, info.length);
        // Half a second from time 0 in a 2 s clip is 0.25. A fresh entry at 0 would give the same
        // figure, so the enter count below is what shows that Run went on.
        Assert.Equal(0.25f, info.normalizedTime, 3);
        Assert.Equal(1, a.GetBehaviour<CountingStateBehaviour>()!.Enters);
        Assert.Same(longRun, over["Run"]);
        Assert.Contains(longRun, over.animationClips);
    }

    [Fact]
    public void Swapping_to_another_graph_resets_states_and_parameters()
    {
        using var w = new World();
        var first = MakeController();
        // Has the same names as the first but is a separate controller object, so equal names are
        // not enough for the state to carry over as it does with an override.
        var second = MakeController();
        var a = MakeBody(first.Controller, out _);
        a.SetFloat("MovementZ", 0.7f);
        a.SetTrigger(IdleToRun);
        // Moves the machine to Run, so that finding Idle after the swap proves a reset.
        a.Update(0.1f);
        a.runtimeAnimatorController = second.Controller;
        a.Update(0.1f);
        Assert.Equal(Idle, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
        Assert.Equal(0f, a.GetFloat("MovementZ"));
    }

    [Fact]
    public void String_hash_is_stable_across_runs()
    {
        // CRC-32 of the UTF-8 name: fixed numbers, whatever the process
        Assert.Equal(-317062489, Animator.StringToHash("IdleToRun"));
        Assert.Equal(376311490, Animator.StringToHash("MovementX"));
        Assert.Equal(1302737138, Animator.StringToHash("AnyStateToBeHit"));
        Assert.NotEqual(Animator.StringToHash("Idle"), Animator.StringToHash("idle"));
        Assert.Equal(0, Animator.StringToHash(""));
    }

    [Fact]
    public void Layer_weight_and_mask_limit_what_a_layer_moves()
    {
        using var w = new World();
        // Turns both spine and head, so the mask has something to hold back: only the head may
        // follow this clip.
        var bend = new AnimationClip("Bend", 1f, true, (t, n, pose) => { pose.Rotate(HumanBones.Spine, 90f, 0f, 0f); pose.Rotate(HumanBones.Head, 90f, 0f, 0f); });
        var c = new AnimatorController("Layers");
        c.AddLayer("Base").stateMachine.AddState("Idle");
        var upper = c.AddLayer("Upper");
        upper.avatarMask = new BoneMask("Head");
        upper.stateMachine.AddState("Bend", bend);
        var a = MakeBody(c, out var spine);
        var head = spine.Find("Head")!;
        a.Update(0.1f);
        // An added layer starts at weight 0, so its clip plays without moving a bone until the
        // weight is raised.
        Assert.Equal(0f, a.GetLayerWeight(1));
        Assert.Equal(Quaternion.Identity, head.localRotation);
        a.SetLayerWeight(1, 0.5f);
        a.Update(0.1f);
        // Half weight on a 90° turn gives about 45°.
        Assert.InRange(MathQ.Angle(Quaternion.Identity, head.localRotation), 40f, 50f);
        Assert.Equal(Quaternion.Identity, spine.localRotation);
        a.SetLayerWeight(0, 0f); // the base layer stays at full weight
        Assert.Equal(1f, a.GetLayerWeight(0));
    }

    [Fact]
    public void Speed_parameter_holds_the_state_and_exit_time_leaves_it()
    {
        using var w = new World();
        var rig = MakeController();
        // The state's clock runs at the value of this parameter, so 0 freezes it and 1 is normal
        // speed.
        rig.HitState.speedParameter = "MovementZ";
        var a = MakeBody(rig.Controller, out _);
        a.SetTrigger(AnyStateToBeHit);
        a.Update(0.1f);
        a.SetFloat("MovementZ", 0f);
        // A full second passes, twice the clip's length, but at speed 0 the state never reaches
        // its exit time.
        for (int i = 0; i < 10; i++) a.Update(0.1f);
        Assert.Equal(BeHit, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
        a.SetFloat("MovementZ", 1f);
        // At speed 1, 0.6 s is enough to finish the 0.5 s clip and leave.
        for (int i = 0; i < 6; i++) a.Update(0.1f);
        Assert.Equal(Idle, a.GetCurrentAnimatorStateInfo(0).shortNameHash);
    }

    [Fact]
    public void Blend_tree_mixes_clips_by_two_parameters()
    {
        using var w = new World();
        var fwd = new AnimationClip("Fwd", 1f, true, (t, n, p) => p.Rotate(HumanBones.Spine, 30f, 0f, 0f));
        var side = new AnimationClip("Side", 2f, true, (t, n, p) => p.Rotate(HumanBones.Spine, 0f, 0f, 30f));
        var still = new AnimationClip("Still", 1f, true, (t, n, p) => p.Rotate(HumanBones.Spine, 0f, 0f, 0f));
        // The first parameter is the x of a child's position and the second the y, so MovementX
        // leads to the side clip and MovementZ to the forward one.
        var tree = new BlendTree("Move", BlendTreeType.FreeformCartesian2D, "MovementX", "MovementZ")
            .AddChild(still, Vector2.Zero).AddChild(fwd, new Vector2(0, 1)).AddChild(side, new Vector2(1, 0));
        var c = new AnimatorController("Blend");
        c.AddParameter("MovementX", AnimatorControllerParameterType.Float);
        c.AddParameter("MovementZ", AnimatorControllerParameterType.Float);
        c.AddLayer("Base").stateMachine.AddState("Move", tree);
        var a = MakeBody(c, out var spine);
        a.SetFloat("MovementZ", 1f);
        a.Update(0.1f);
        // The point (0, 1) lies exactly on the forward clip, so its length of 1 s and its 30° come
        // through unmixed.
        Assert.Equal(1f, a.GetCurrentAnimatorStateInfo(0).length, 3);
        Assert.InRange(MathQ.Angle(Quaternion.Identity, spine.localRotation), 29f, 31f);
        a.SetFloat("MovementZ", 0f);
        a.SetFloat("MovementX", 0.5f);
        a.Update(0.1f);
        // The point (0.5, 0) is halfway between still and side. Lengths of 1 s and 2 s mix to 1.5
        // s, and the 30° turn to about 15°.
        Assert.Equal(1.5f, a.GetCurrentAnimatorStateInfo(0).length, 3);
        Assert.InRange(MathQ.Angle(Quaternion.Identity, spine.localRotation), 10f, 20f);
    }

    [Fact]
    public void IK_pass_reaches_the_object_and_the_head_looks_at_the_point()
    {
        using var w = new World();
        var rig = MakeController();
        var a = MakeBody(rig.Controller, out var spine);
        var ik = a.gameObject.AddComponent<IKListener>();
        var head = spine.Find("Head")!;
        ik.LookAt = head.position + new Vector3(5f, 0f, 5f);   // 45° to the right
        a.Update(0.1f);
        // One update brings one pass, from the only layer, which has its IK pass switched on.
        Assert.Equal(new[] { 0 }, ik.Layers);
        // The height is dropped so that only the turn to the side is compared, not a tilt of the
        // head.
        var dir = Vector3.Normalize(new Vector3(head.forward.X, 0, head.forward.Z));
        Assert.InRange(Mathf.Angle(dir, Vector3.Normalize(new Vector3(1, 0, 1))), 0f, 2f);
    }

    [Fact]
    public void Unreceived_event_warns_once_per_kind_of_object_however_often_it_fires()
    {
        using var w = new World();
        var rig = MakeController();
        var bodies = new List<Animator>();
        foreach (var n in new[] { "Zombie", "Zombie", "Zombie", "Horse" })
        {
            var a = MakeBody(rig.Controller, out _);
            a.name = n;
            // Takes the receiver away before the first update, so that no event of this body is
            // ever delivered.
            EngineObject.DestroyImmediate(a.gameObject.GetComponent<EventCounter>());
            bodies.Add(a);
        }
        for (int i = 0; i < 30; i++) foreach (var a in bodies) a.Update(0.1f);   // three passes of the idle's event
        var warnings = w.Log.Lines.Where(l => l.level == LogLevel.Warning && l.message.Contains("no receiver")).Select(l => l.message).ToList();
        // Four bodies with three events each make twelve misses, yet only two warnings are due,
        // because bodies of the same name share one.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, m => m.Contains("'Zombie'"));
        Assert.Contains(warnings, m => m.Contains("'Horse'"));
    }

    [Fact]
    public void Unknown_parameter_warns_once_and_is_ignored()
    {
        using var w = new World();
        var rig = MakeController();
        var a = MakeBody(rig.Controller, out _);
        a.SetFloat("Nope", 1f);
        a.SetFloat("Nope", 2f);
        // Reading the unknown name gives 0 and not the last value set. The warning is counted
        // after two sets and this read, so repeated use must stay quiet.
        Assert.Equal(0f, a.GetFloat("Nope"));
        int warnings = w.Log.Lines.Count(l => l.level == LogLevel.Warning && l.message.Contains("does not exist"));
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void Update_mode_speed_and_enabled_decide_how_far_a_frame_moves_the_state()
    {
        using var w = new World();
        var rig = MakeController();
        Animator normal = null!, unscaled = null!, fast = null!, off = null!;
        w.Load("s", () =>
        {
            normal = MakeBody(rig.Controller, out _);
            unscaled = MakeBody(rig.Controller, out _);
            unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
            fast = MakeBody(rig.Controller, out _);
            fast.speed = 2f;
            off = MakeBody(rig.Controller, out _);
        });
        float T(Animator a) => a.GetCurrentAnimatorStateInfo(0).normalizedTime;
        off.enabled = false;
        // Starting values are taken after the scene has loaded, so only the frames stepped below
        // count in the differences.
        float n0 = T(normal), u0 = T(unscaled), f0 = T(fast), o0 = T(off);
        w.Step(30);
        // Thirty frames are 0.5 s, half of the 1 s Idle clip. At double speed it is a whole pass,
        // which shows as 1.0 because normalized time keeps counting past the end of a loop.
        Assert.Equal(0.5f, T(normal) - n0, 2);
        Assert.Equal(1.0f, T(fast) - f0, 2);
        Assert.Equal(o0, T(off));
        // Stops scaled time only: the normal animator must stand exactly still while the unscaled
        // one moves on by another half pass.
        Time.timeScale = 0f;
        n0 = T(normal); u0 = T(unscaled);
        w.Step(30);
        Assert.Equal(n0, T(normal));
        Assert.Equal(0.5f, T(unscaled) - u0, 2);
        Time.timeScale = 1f;
    }
}
