/*
 * Checks which unit the focus tasks settle on and where they make a role look. Start gives back a
 * started task, Restart starts the same task again with the target it holds, and FocusPoint reads
 * the role's aim. Target, result and aim are checked apart, since a task can report Failure and
 * still aim at a unit it held before. A point of (99, 99, 99) means that nothing was written.
 */
using System.Numerics;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Move.MoveKit;

namespace Quillmarsh.Tests.Game.AI.Move;

[Collection("Host")]
public class FocusTaskTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 90f)]
    public void Looking_ahead_takes_two_steps_along_the_heading_at_aim_height(bool crouch, float yaw)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, new Vector3(1, 0, 1));
        role.m_bIsCrouch = crouch;
        var spec = Focus<FocusToMoveDir>();
        // Left unset for a yaw of zero, so the first two rows run on the task's own default angle.
        if (yaw != 0f) spec.Set("m_fAngleX", yaw);
        var task = Start<FocusToMoveDir>(w, role, spec);
        Assert.Equal(TreeStatus.Success, task.m_eResult);
        var at = FocusPoint(role);
        // a standing role has no desired velocity: its facing is used
        var ahead = 2f * Vector3.Transform(role.ForwardCache, Quillmarsh.Engine.MathQ.AngleAxis(yaw, StaticInfo.m_vUp));
        Assert.Equal(1f + ahead.X, at.X, 3);
        Assert.Equal(1f + ahead.Z, at.Z, 3);
        // Crouching lowers just the offset above the role's own height; x and z stay the same.
        Assert.Equal(role.LocalPosCache.Y + role.m_fFocusOffset * (crouch ? FocusAction.HeadCrouchFactor : 1f), at.Y, 3);
    }

    [Fact]
    public void Looking_at_the_last_attacker_fails_once_it_is_dead_and_the_previous_target_stays()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var rival = w.Ai(-4, new Vector3(0, 0, 5), ETeam.TeamA);
        role.m_pRivalHostility = rival;
        var task = Start<FocusToHostility>(w, role, Focus<FocusToHostility>().Set("m_eRelationType", "Rival"));
        Assert.Equal((rival, TreeStatus.Success), (task.m_pDestinationUnit, task.m_eResult));

        // m_pRivalHostility still points at the rival, so the failure comes from its health of
        // zero and not from a missing attacker.
        rival.m_pCurrentData.m_fHealth = 0f;
        Restart(task);
        Assert.Equal(TreeStatus.Failure, task.m_eResult);
        // the aim still goes to the held target: a focus writes whatever its result
        Assert.NotEqual(new Vector3(99, 99, 99), FocusPoint(role));
    }

    [Fact]
    public void Looking_at_the_nearest_vehicle_with_mates_takes_the_own_teams()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var match = w.Roles.Match;
        // The own vehicle is the farther one, at 8 against 2, so a choice by distance alone would
        // show up as a wrong target.
        var own = Placed<Vehicle>(new Vector3(0, 0, 8));
        var theirs = Placed<Vehicle>(new Vector3(0, 0, 2));
        own.m_eTeam = ETeam.TeamB;
        theirs.m_eTeam = ETeam.TeamA;
        match.m_pAllVehicleDict[ETeam.TeamB].Add(own);
        match.m_pAllVehicleDict[ETeam.TeamA].Add(theirs);
        try
        {
            var mate = Start<FocusToNearestVehicle>(w, role, Focus<FocusToNearestVehicle>().Set("m_bMate", true));
            Assert.Equal(own, mate.m_pDestinationUnit);
            // Without m_bMate the task takes the other team's vehicle.
            var rival = Start<FocusToNearestVehicle>(w, role, Focus<FocusToNearestVehicle>());
            Assert.Equal(theirs, rival.m_pDestinationUnit);
        }
        finally
        {
            match.m_pAllVehicleDict[ETeam.TeamB].Remove(own);
            match.m_pAllVehicleDict[ETeam.TeamA].Remove(theirs);
        }
    }

    [Fact]
    public void Looking_back_at_a_watcher_needs_someone_with_a_look_point_and_keeps_the_old_target_otherwise()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var watcher = w.Ai(-4, new Vector3(0, 0, 6), ETeam.TeamA);
        var other = w.Ai(-5, new Vector3(6, 0, 0), ETeam.TeamA);
        // A zero look point counts as looking nowhere, so neither of the two is found as a
        // watcher.
        watcher.m_vLookAtPos = Vector3.Zero;
        other.m_vLookAtPos = Vector3.Zero;
        var task = Start<FocusToOtherLookAtCharacter>(w, role, Focus<FocusToOtherLookAtCharacter>());
        Assert.Null(task.m_pDestinationUnit);

        // Put in by hand to show that a search without a find leaves the held target alone.
        task.m_pDestinationUnit = other;
        Restart(task);
        Assert.Equal(other, task.m_pDestinationUnit);

        // From z = 6 the watcher looks towards z = -10, along a line that passes through the role
        // at the origin. The other, at x = 6, looks straight along z and misses it.
        watcher.m_vLookAtPos = new Vector3(0, watcher.m_fFocusOffset, -10);
        other.m_vLookAtPos = new Vector3(6, 0, 10);
        Restart(task);
        Assert.Equal((watcher, TreeStatus.Success), (task.m_pDestinationUnit, task.m_eResult));
    }

    [Fact]
    public void A_clone_looks_where_its_mother_looks_and_walks_at_its_own_bearing_from_her()
    {
        using var w = new AIWorld();
        var mother = w.Ai(-4, new Vector3(5, 0, 5));
        var clone = w.Ai(-3, Vector3.Zero);
        Start<FocusSameCloneMother>(w, clone, Focus<FocusSameCloneMother>());
        Assert.Equal(new Vector3(99, 99, 99), FocusPoint(clone));
        // Set after the start and with no restart, so the aim below shows that the mother is
        // looked up when the focus is written.
        clone.m_pCloneMother = mother;
        mother.m_vLookAtPos = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 3), FocusPoint(clone));

        // The queued 90 is the bearing to be drawn. It turns the mother's forward into her side,
        // so the walk ends at (5, 0, 5) plus (1, 0, 0) turned by her rotation.
        w.Random.Ints.Enqueue(90);
        var walk = Start<MoveSameCloneMother>(w, clone, Move<MoveSameCloneMother>());
        var d = Destination(clone);
        var side = Vector3.Transform(new Vector3(1, 0, 0), mother.LocalQuaternionCache);
        Assert.Equal(5f + side.X, d.X, 3);
        Assert.Equal(5f + side.Z, d.Z, 3);
        Assert.Equal(TreeStatus.Inactive, walk.m_eResult);
    }
}
