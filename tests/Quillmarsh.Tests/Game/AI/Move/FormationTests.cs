/*
 * Checks the slots that formation walks give to squad members and what happens when a leader is
 * missing or dies. CalculateLocalPosition turns a member's index in the taker list into an offset,
 * and for square, line and V the world point is the leader's position plus that offset turned by
 * m_vRotation. The slot tests call it directly on a made-up list. The squad tests give an order
 * through InGamePanel.GiveCommand, which fills the list whose first member leads, then start the
 * tasks and read Destination.
 */
using System.Numerics;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Move.MoveKit;

namespace Quillmarsh.Tests.Game.AI.Move;

[Collection("Host")]
public class FormationTests
{
    /// <summary>
    /// Square and line are centred on the leader. Four in a square with space 0.8 stand at plus or
    /// minus 0.4, with z counted first, so slot 1 is (-0.4, 0.4). Three in a line stand at (i - 1)
    /// * 0.5. In the V of five, slot 0 is at (0 - 2) * 1 = -2, and the frame turns 45 degrees one
    /// way or the other by side. MoveToLeaderOne puts slot i at z = -0.5 * i.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float, float> Slots => new()
    {
        // task, n, i, space, x, z, turn of the frame (degrees)
        { nameof(MoveToLeaderSquare), 4, 0, 0.8f, -0.4f, -0.4f, 0f },
        { nameof(MoveToLeaderSquare), 4, 1, 0.8f, -0.4f, 0.4f, 0f },
        { nameof(MoveToLeaderSquare), 4, 2, 0.8f, 0.4f, -0.4f, 0f },
        { nameof(MoveToLeaderSquare), 4, 3, 0.8f, 0.4f, 0.4f, 0f },
        { nameof(MoveToLeaderSquare), 9, 4, 0.8f, 0f, 0f, 0f },
        { nameof(MoveToLeaderLine), 3, 0, 0.5f, -0.5f, 0f, 0f },
        { nameof(MoveToLeaderLine), 3, 1, 0.5f, 0f, 0f, 0f },
        { nameof(MoveToLeaderLine), 3, 2, 0.5f, 0.5f, 0f, 0f },
        { nameof(MoveToLeaderVFormation), 5, 3, 1f, 1f, 0f, -45f },
        { nameof(MoveToLeaderVFormation), 5, 0, 1f, -2f, 0f, 45f },
        { nameof(MoveToLeaderOne), 4, 1, 0.5f, 0f, -0.5f, 0f },
        { nameof(MoveToLeaderOne), 4, 3, 0.5f, 0f, -1.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_formation_puts_its_slots_where_the_table_says(string type, int n, int i, float space, float x, float z, float turn)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var task = Start<MoveToLeaderFormation>(w, role, new TaskSpec(type).Set("m_fSpace", space));
        // Set by hand, as no order has been given here that would supply a leader.
        task.m_pLeader = role;
        // The same role repeated is enough, because the slots in the table depend on count and
        // index.
        var list = Enumerable.Repeat<Character>(role, n).ToList();
        var slot = task.CalculateLocalPosition(list, i);
        Assert.Equal(x, slot.X, 4);
        Assert.Equal(0f, slot.Y, 4);
        Assert.Equal(z, slot.Z, 4);
        if (type != nameof(MoveToLeaderOne))
        {
            var expected = role.LocalQuaternionCache * Quillmarsh.Engine.MathQ.AngleAxis(turn, StaticInfo.m_vUp);
            // A quaternion and its negative are the same rotation, hence the absolute value: close
            // to 1 means equal turns.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, task.m_vRotation)) > 0.9999f);
        }
    }

    [Fact]
    public void On_the_players_team_the_centre_slot_goes_to_the_players_slot_instead()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero, ETeam.TeamA);
        var player = w.Ai(-4, new Vector3(4, 0, 0), ETeam.TeamA);
        w.Roles.Match.m_pPlayer = player;
        w.Roles.Match.m_ePlayerTeam = ETeam.TeamA;
        var task = Start<MoveToLeaderSquare>(w, role, Spec<MoveToLeaderSquare>());
        task.m_pLeader = role;
        var list = Enumerable.Repeat<Character>(role, 9).ToList();
        // Nine make a square of 3 by 3 with index 4 at the centre. The player at index 2 has x =
        // (0 - 1) * 0.8 = -0.8 and z = (2 - 1) * 0.8 = 0.8, and a request for the centre returns
        // that slot.
        list[2] = player;
        Assert.Equal(new Vector3(-0.8f, 0, 0.8f), task.CalculateLocalPosition(list, 4));
    }

    [Fact]
    public void A_squad_takes_its_slots_behind_a_leader_that_holds_still_and_the_leader_may_not_run()
    {
        using var w = new AIWorld();
        var leader = w.Ai(-3, new Vector3(0, 0, 0), ETeam.TeamB);
        var second = w.Ai(-4, new Vector3(3, 0, 0), ETeam.TeamB);
        var third = w.Ai(-5, new Vector3(-3, 0, 0), ETeam.TeamB);
        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.Line, ETeam.TeamB);
        var list = w.Roles.Match.m_pCommandTakerDict![ETeam.TeamB][ECommandType.Line];
        Assert.Equal([leader, second, third], list);

        var own = Start<MoveToLeaderLine>(w, leader, Move<MoveToLeaderLine>());
        // A leader has no slot to walk to, so its own task fails at the start with no duration
        // left.
        Assert.Equal((TreeStatus.Failure, 0f), (own.m_eResult, own.m_fDurationTime));
        // While this clock is not due, the leader is barred from running, so the squad can keep
        // up.
        Assert.False(leader.m_pRunForbidClock.IsDue());

        var task = Start<MoveToLeaderLine>(w, second, Move<MoveToLeaderLine>());
        // The order put the member's id into this set; starting the walk has taken it out again.
        Assert.DoesNotContain(second.m_iId, w.Roles.Match.m_pCommandTakerIdDict![ETeam.TeamB]);
        // second is index 1 of 3, the middle of the line, so its offset is zero and its slot is
        // the leader's own position.
        var slot = leader.LocalPosCache + Vector3.Transform(new Vector3(0f, 0, 0), task.m_vRotation);
        Assert.Equal(slot, Destination(second));
        Assert.Equal(TreeStatus.Success, task.m_eResult);

        // third is index 2, so in the file it stands two places back, at z = -1 in the leader's
        // own frame.
        var file = Start<MoveToLeaderOne>(w, third, Move<MoveToLeaderOne>());
        var behind = Destination(third);
        Assert.Equal(leader.LocalPosCache + Vector3.Transform(new Vector3(0, 0, -1f), leader.LocalQuaternionCache), behind);
    }

    [Fact]
    public void A_dead_leader_is_struck_off_at_the_next_start_and_the_next_member_leads()
    {
        using var w = new AIWorld();
        var leader = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var second = w.Ai(-4, new Vector3(3, 0, 0), ETeam.TeamB);
        var third = w.Ai(-5, new Vector3(-3, 0, 0), ETeam.TeamB);
        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.Square, ETeam.TeamB);
        var list = w.Roles.Match.m_pCommandTakerDict![ETeam.TeamB][ECommandType.Square];
        var task = Start<MoveToLeaderSquare>(w, third, Move<MoveToLeaderSquare>());
        Assert.Equal(leader, task.m_pLeader);

        leader.m_pCurrentData.m_fHealth = 0f;
        // The start that meets the dead leader strikes it off the list and fails. The next start
        // takes the new first member, so the loss of a leader costs one failed start.
        Restart(task);
        Assert.Equal([second, third], list);
        Assert.Equal(TreeStatus.Failure, task.m_eResult);
        Restart(task);
        Assert.Equal(second, task.m_pLeader);
        Assert.NotEqual(TreeStatus.Failure, task.m_eResult);
        // Called for its effect: after the start the result is merely not Failure, and working out
        // the destination is what makes it Success.
        Destination(third);
        Assert.Equal(TreeStatus.Success, task.m_eResult);
    }

    [Fact]
    public void A_member_that_failed_before_the_first_order_moves_into_its_slot_once_the_order_comes()
    {
        using var w = new AIWorld();
        var leader = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var member = w.Ai(-4, new Vector3(3, 0, 5), ETeam.TeamB);
        // Without an order there is no taker list to find a leader in, so the walk fails and
        // writes no destination.
        var task = Start<MoveToLeaderVFormation>(w, member, Move<MoveToLeaderVFormation>());
        Assert.Equal(TreeStatus.Failure, task.m_eResult);
        Assert.Equal(new Vector3(99, 99, 99), Destination(member));

        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.VFormation, ETeam.TeamB);
        Restart(task);
        var at = Destination(member);
        Assert.Equal(TreeStatus.Success, task.m_eResult);
        // The member is index 1 of 2, which puts it at x = 0.5, right of the middle, before the
        // frame is turned.
        Assert.Equal(leader.LocalPosCache + Vector3.Transform(new Vector3(0.5f, 0, 0), task.m_vRotation), at);
    }
}
