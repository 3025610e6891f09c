/*
 * Checks how squad orders spread: which roles receive one, how their m_iCommand flags change and
 * where the match lists them. Orders are given by InGamePanel.GiveCommand, by command tasks in a
 * tree, or by the panel's OnCommand for the player. The taker tasks set m_eCommandTaker on the
 * panel, which filters the orders that follow by special type, so a taker has to run before its
 * order. Receivers are found in the match's m_pCommandTakerDict, by team and then by command.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Move.MoveKit;

namespace Quillmarsh.Tests.Game.AI.Move;

[Collection("Host")]
public class CommandTests
{
    /// <summary>
    /// The tasks are handed no reference to the panel; creating the component is enough for them to
    /// reach it.
    /// </summary>
    static InGamePanel Panel() => new GameObject("In-game panel").AddComponent<InGamePanel>();

    /// <summary>
    /// Replaces the whole data object instead of writing into it, so other holders of the old one
    /// see no change. The new object has defaults in its other fields, and the caller must put the
    /// returned one back.
    /// </summary>
    static CharacterInitial Special(Character c, ESpecialCharacter special)
    {
        var before = c.m_pInitialData!;
        c.m_pInitialData = new CharacterInitial { m_eSpecialCharacter = special };
        return before;
    }

    /// <summary>
    /// A row reads order, flags before, flags after. Square given over Line, StopAssault and Cure
    /// clears Line and Cure, sets Square and keeps StopAssault. None leaves the flags as they were.
    /// </summary>
    [Theory]
    [InlineData(ECommandType.FollowMe, ECommandType.StopAssault | ECommandType.Square, ECommandType.FollowMe | ECommandType.StopAssault)]
    [InlineData(ECommandType.Assault, ECommandType.StopAssault | ECommandType.Square, ECommandType.Assault)]
    [InlineData(ECommandType.Square, ECommandType.Line | ECommandType.StopAssault | ECommandType.Cure, ECommandType.Square | ECommandType.StopAssault)]
    [InlineData(ECommandType.StopAssault, ECommandType.Assault | ECommandType.Line | ECommandType.Stand, ECommandType.StopAssault | ECommandType.Line | ECommandType.Stand)]
    [InlineData(ECommandType.Cure, ECommandType.Gather | ECommandType.VFormation | ECommandType.Assault, ECommandType.Cure | ECommandType.VFormation | ECommandType.Assault)]
    [InlineData(ECommandType.None, ECommandType.Gather, ECommandType.Gather)]
    public void An_order_sets_its_flag_clears_those_it_excludes_and_the_group_takes_the_first_ones_word(ECommandType order, ECommandType before, ECommandType after)
    {
        using var w = new AIWorld();
        var first = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var other = w.Ai(-4, new Vector3(2, 0, 0), ETeam.TeamB);
        first.m_iCommand = (int)before;
        // Starts the second role on a flag that no row expects, so it can end on the same value
        // only by taking over the first one's whole command word, not by having the order applied
        // to its own flags.
        other.m_iCommand = (int)ECommandType.MineOre;
        InGamePanel.GiveCommand(ESpecialCharacter.None, order, ETeam.TeamB);
        Assert.Equal(after, (ECommandType)first.m_iCommand);
        Assert.Equal(after, (ECommandType)other.m_iCommand);
        Assert.Equal([first, other], w.Roles.Match.m_pCommandTakerDict![ETeam.TeamB][order]);
        Assert.Equal(new HashSet<int> { first.m_iId, other.m_iId }, w.Roles.Match.m_pCommandTakerIdDict![ETeam.TeamB]);
    }

    [Fact]
    public void An_archer_taker_then_a_square_reaches_only_that_teams_archers_and_they_form_the_square()
    {
        using var w = new AIWorld();
        var panel = Panel();
        var general = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var archer = w.Ai(-4, new Vector3(2, 0, 0), ETeam.TeamB);
        var archer2 = w.Ai(-5, new Vector3(4, 0, 0), ETeam.TeamB);
        var farAway = w.Ai(-6, new Vector3(0, 0, 9), ETeam.TeamA);
        // The order in saved, general, archer, archer2, farAway, is the one the finally block
        // relies on.
        var saved = new[] { Special(general, ESpecialCharacter.Infantry), Special(archer, ESpecialCharacter.Archer), Special(archer2, ESpecialCharacter.Archer), Special(farAway, ESpecialCharacter.Archer) };
        try
        {
            // With the flags zeroed first, a zero at the end shows that no order arrived.
            general.m_iCommand = archer.m_iCommand = archer2.m_iCommand = farAway.m_iCommand = 0;
            // The taker must come first: it sets Archer on the panel, and CommandSquare then gives
            // its order by that setting.
            var tree = w.Run(general, new TreeSpec(new TaskSpec("Sequence").Add(Spec<CommandTakerArcher>(), Spec<CommandSquare>())));
            Assert.Equal(TreeStatus.Success, tree.Tick());
            Assert.Equal(ESpecialCharacter.Archer, panel.m_eCommandTaker);
            Assert.Equal([archer, archer2], w.Roles.Match.m_pCommandTakerDict![ETeam.TeamB][ECommandType.Square]);
            // The general gives the order but is Infantry, so it does not receive it. Below,
            // farAway is an Archer but stands on the other team.
            Assert.Equal(0, general.m_iCommand);
            Assert.Equal((int)ECommandType.Square, archer2.m_iCommand);
            Assert.Equal(0, farAway.m_iCommand);

            // archer leads because it comes first in the taker list for Square; archer2 is the
            // second.
            var square = Start<MoveToLeaderSquare>(w, archer2, Move<MoveToLeaderSquare>());
            Assert.Equal(archer, square.m_pLeader);
        }
        finally
        {
            // Restored even when an assertion fails, so the swapped data does not outlast the
            // test.
            general.m_pInitialData = saved[0]; archer.m_pInitialData = saved[1]; archer2.m_pInitialData = saved[2]; farAway.m_pInitialData = saved[3];
        }
    }

    [Theory]
    [InlineData(ESpecialCharacter.None)]
    [InlineData(ESpecialCharacter.All)]
    public void With_everyone_hearing_a_square_reaches_the_whole_team(ESpecialCharacter taker)
    {
        using var w = new AIWorld();
        var panel = Panel();
        var a = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var b = w.Ai(-4, new Vector3(2, 0, 0), ETeam.TeamB);
        w.Ai(-5, new Vector3(0, 0, 9), ETeam.TeamA);
        // None and All both leave the order unfiltered: a and b keep the special types they were
        // made with, and both receive it.
        var tree = w.Run(a, new TreeSpec(new TaskSpec("Sequence").Add(Spec<CommandTaker>().Set("m_eSpecialCharacter", taker.ToString()), Spec<CommandSquare>())));
        Assert.Equal(TreeStatus.Success, tree.Tick());
        Assert.Equal(taker, panel.m_eCommandTaker);
        Assert.Equal([a, b], w.Roles.Match.m_pCommandTakerDict![ETeam.TeamB][ECommandType.Square]);
        // The other team has an entry for Square too, but an empty one, so it can be read without
        // a check for the key.
        Assert.Empty(w.Roles.Match.m_pCommandTakerDict![ETeam.TeamA][ECommandType.Square]);
    }

    [Fact]
    public void An_ai_taker_changes_who_hears_the_players_next_order()
    {
        using var w = new AIWorld();
        var panel = Panel();
        var match = w.Roles.Match;
        match.m_ePlayerTeam = ETeam.TeamA;
        var rivalGeneral = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        var partner = w.Ai(-4, new Vector3(0, 0, 5), ETeam.TeamA);
        // The panel holds one taker for both teams. The TeamB general sets it to Cavalry, and the
        // player's order to TeamA is then filtered by that same value.
        var tree = w.Run(rivalGeneral, new TreeSpec(Spec<CommandTakerCavalry>()));
        tree.Tick();
        Assert.Equal(ESpecialCharacter.Cavalry, panel.m_eCommandTaker);
        panel.OnCommand(ECommandType.Stand, ETeam.TeamA, "Stand");
        // the partner on foot is no cavalry: the player's order reaches nobody
        Assert.Empty(match.m_pCommandTakerDict![ETeam.TeamA][ECommandType.Stand]);
        Assert.False(partner.IsCommand(ECommandType.Stand));
    }

    [Fact]
    public void A_command_of_none_is_listed_under_none_and_changes_no_flag()
    {
        using var w = new AIWorld();
        var a = w.Ai(-3, Vector3.Zero, ETeam.TeamB);
        a.m_iCommand = (int)(ECommandType.FollowMe | ECommandType.StopAssault);
        var task = Start<Command>(w, a, Spec<Command>().Set("m_eCommand", "None"));
        // The result is there once Start returns; the test ticks no tree to get it.
        Assert.Equal(TreeStatus.Success, task.m_eResult);
        Assert.Equal((int)(ECommandType.FollowMe | ECommandType.StopAssault), a.m_iCommand);
        Assert.Equal([a], w.Roles.Match.m_pCommandTakerDict![ETeam.TeamB][ECommandType.None]);
        // None has a list of its own although it is no flag, while the marker End has none.
        Assert.False(w.Roles.Match.m_pCommandTakerDict[ETeam.TeamB].ContainsKey(ECommandType.End));
    }
}
