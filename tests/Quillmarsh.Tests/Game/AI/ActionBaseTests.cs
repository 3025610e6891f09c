/*
 * Pins down how move and focus tasks turn a chosen unit into a destination or an aim point for an
 * AI role. Each test names the target in MoveToGiven.s_pTarget, which the move and focus test
 * tasks all read, and has AIWorld.Run load a small tree on the role. Loading fills the role's
 * m_pCalculateActionList; a tick starts a task and puts its computation into m_pCalculateMovePos
 * or m_pCalculateFocusPos. Most tests then call that delegate by hand and read the result from the
 * role.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.AI;

/// <summary>
/// The target is a static field, so tests that set it must not run side by side; sharing a
/// collection keeps them in turn.
/// </summary>
[Collection("Host")]
public class ActionBaseTests
{
    /// <summary>
    /// Equal bounds fix the run at 0.5 s whatever is drawn, so a test can step past its end at a
    /// known time.
    /// </summary>
    static TaskSpec Move(string type = nameof(MoveToGiven)) => new TaskSpec(type).Set("MinRandomDurationTime", 0.5f).Set("MaxRandomDurationTime", 0.5f);
    /// <summary>
    /// Focus tasks name the same bounds with an m_f prefix, so the keys cannot be shared with Move.
    /// </summary>
    static TaskSpec Focus(string type = nameof(FocusToGiven)) => new TaskSpec(type).Set("m_fMinRandomDurationTime", 0.5f).Set("m_fMaxRandomDurationTime", 0.5f);

    [Fact]
    public void Move_and_focus_tasks_take_list_places_in_load_order_and_put_theirs_in_force_at_start()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, new Vector3(0, 0, 0));
        MoveToGiven.s_pTarget = w.Ai(-4, new Vector3(0, 0, 10));
        var tree = w.Run(role, new TreeSpec(new TaskSpec("Sequence").Add(Move(), Focus())));
        var seq = (ParentTask)tree.RootTask!;
        var move = (MoveAction)seq.Children[0];
        var focus = (FocusAction)seq.Children[1];
        // No tick has run yet: loading alone gives out the ids, and each id is the task's index in
        // the role's list.
        Assert.Equal((0, 1), (move.m_iNodeId, focus.m_iNodeId));
        Assert.Equal(2, role.m_pCalculateActionList.Count);

        float start = GameManager.m_fTime;
        Assert.Equal(TreeStatus.Running, tree.Tick());
        Assert.Same(role.m_pCalculateActionList[0], role.m_pCalculateMovePos);
        // Focus has its place in the list but has not started, so nothing is in force for it.
        Assert.Null(role.m_pCalculateFocusPos);
        // equal bounds: every run lasts exactly that long
        Assert.Equal(start + 0.5f, move.m_fDurationTime, 4);
        // Past the 0.5 s of the move, so the next tick ends it and starts the focus task within
        // that same tick.
        w.StepSeconds(0.55f);
        Assert.Equal(TreeStatus.Running, tree.Tick());
        Assert.Same(role.m_pCalculateActionList[1], role.m_pCalculateFocusPos);
        // the move's computation stays in force after the move ended
        Assert.Same(role.m_pCalculateActionList[0], role.m_pCalculateMovePos);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(90f, 10f, 0f)]
    [InlineData(-90f, -10f, 0f)]
    [InlineData(180f, 0f, -10f)]
    public void A_destination_is_the_target_turned_clockwise_seen_from_above_around_the_role(float angle, float x, float z)
    {
        // The offset from role to target is (0, 0, 10); an angle of 90 turns it to (10, 0, 0), so
        // +Z goes towards +X.
        using var w = new AIWorld();
        var role = w.Ai(-3, new Vector3(0, 0, 0));
        MoveToGiven.s_pTarget = w.Ai(-4, new Vector3(0, 0, 10));
        foreach (var type in new[] { nameof(MoveToGiven), nameof(MoveQuietToGiven) })
        {
            var tree = w.Run(role, new TreeSpec(Move(type).Set("Angle", angle)));
            tree.Tick();
            var move = (MoveAction)tree.RootTask!;
            Assert.Equal(angle == 0f, move.m_bFixAngle);
            // A marker no case expects, so the values checked below can only have been written by
            // the delegate.
            role.m_vAIDestination = new Vector3(99, 99, 99);
            role.m_pCalculateMovePos!();
            Assert.Equal(x, role.m_vAIDestination.X, 3);
            Assert.Equal(0f, role.m_vAIDestination.Y, 3);
            Assert.Equal(z, role.m_vAIDestination.Z, 3);
        }
    }

    [Fact]
    public void A_move_keeps_its_last_target_writes_nothing_while_failed_and_Failure_ends_the_run_at_once()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var first = w.Ai(-4, new Vector3(0, 0, 10));
        MoveToGiven.s_pTarget = first;
        var tree = w.Run(role, new TreeSpec(Move()));
        var move = (MoveAction)tree.RootTask!;
        tree.Tick();
        w.StepSeconds(0.6f);
        Assert.Equal(TreeStatus.Success, tree.Tick());
        MoveToGiven.s_pTarget = null;
        // The selection now gives null but still reports success; the restarted task goes on with
        // the unit it had.
        Assert.Equal(TreeStatus.Running, tree.Tick());
        Assert.Same(first, move.m_pDestinationUnit);

        move.Failure();
        // Another marker: SetDestination must leave it alone once the task has failed.
        role.m_vAIDestination = new Vector3(5, 5, 5);
        move.SetDestination();
        Assert.Equal(new Vector3(5, 5, 5), role.m_vAIDestination);
        // No time has passed since the task restarted, so this result comes from Failure() and not
        // from the duration running out.
        Assert.Equal(TreeStatus.Failure, tree.Tick());
    }

    /// <summary>
    /// Crouched head heights are 0.65 of the standing ones: 2 becomes 1.3 and the role's 1.5
    /// becomes 0.975. The FocusToGiven rows end one unit beyond the target, at Z 11, the
    /// FocusQuietToGiven rows at the target's own Z 10, where a crouching target's head still
    /// counts as 2.
    /// </summary>
    public static TheoryData<string, EFocusPart, bool, bool, Vector3> FocusPoints => new()
    {
        // the target at (0, 0, 10) with a focus offset of 2, the role at the origin facing +Z with its own offset of 1.5
        { nameof(FocusToGiven), EFocusPart.Head, false, false, new Vector3(0, 2f, 11) },
        { nameof(FocusToGiven), EFocusPart.Head, true, false, new Vector3(0, 1.3f, 11) },
        { nameof(FocusToGiven), EFocusPart.Hip, true, false, new Vector3(0, 1.1f, 11) },
        { nameof(FocusToGiven), EFocusPart.SelfHead, false, true, new Vector3(0, 1.1f, 11) },
        { nameof(FocusQuietToGiven), EFocusPart.Head, true, false, new Vector3(0, 2f, 10) },
        { nameof(FocusQuietToGiven), EFocusPart.Hip, false, false, new Vector3(0, 2f, 10) },
        { nameof(FocusQuietToGiven), EFocusPart.SelfHead, false, false, new Vector3(0, 1.5f, 10) },
        { nameof(FocusQuietToGiven), EFocusPart.SelfHead, true, true, new Vector3(0, 0.975f, 10) },
    };

    [Theory]
    [MemberData(nameof(FocusPoints))]
    public void An_aim_point_takes_the_height_of_its_part(string type, EFocusPart part, bool targetCrouches, bool roleCrouches, Vector3 expected)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var target = w.Ai(-4, new Vector3(0, 0, 10));
        MoveToGiven.s_pTarget = target;
        var tree = w.Run(role, new TreeSpec(Focus(type).Set("m_eFocusPart", part.ToString())));
        tree.Tick();
        _ = target.LocalPosCache;
        // Set after the tick on purpose: the delegate must read offsets and crouch flags when it
        // is called, not when the task started.
        target.m_fFocusOffset = 2f;
        target.m_bIsCrouch = targetCrouches;
        role.m_fFocusOffset = 1.5f;
        role.m_bIsCrouch = roleCrouches;
        role.m_pCalculateFocusPos!();
        Assert.Equal(expected.X, role.m_vAIFocusPos.X, 3);
        Assert.Equal(expected.Y, role.m_vAIFocusPos.Y, 3);
        Assert.Equal(expected.Z, role.m_vAIFocusPos.Z, 3);
    }

    /// <summary>
    /// The turn applies to the offset (0, 0, 10) alone; the height of 2 and the extra unit of Z are
    /// added afterwards. Yaw 90 gives (10, 0, 0) and then (10, 2, 1); pitch 90 gives (0, 10, 0) and
    /// then (0, 12, 1).
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 10f, 2f, 1f)]     // yaw right
    [InlineData(0f, 90f, 0f, 12f, 1f)]     // pitch up
    public void An_aim_turns_by_its_yaw_about_up_and_its_pitch_about_the_role_s_left(float yaw, float pitch, float x, float y, float z)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var target = w.Ai(-4, new Vector3(0, 0, 10));
        MoveToGiven.s_pTarget = target;
        var tree = w.Run(role, new TreeSpec(Focus().Set("m_fAngleX", yaw).Set("m_fAngleY", pitch)));
        tree.Tick();
        target.m_fFocusOffset = 2f;
        role.m_pCalculateFocusPos!();
        Assert.Equal(x, role.m_vAIFocusPos.X, 3);
        Assert.Equal(y, role.m_vAIFocusPos.Y, 3);
        Assert.Equal(z, role.m_vAIFocusPos.Z, 3);
    }
}
