/*
 * Checks how orders reach roles, both through the static InGamePanel.GiveCommand and through the
 * menu handlers OnCommand and OnCommandTaker. An order changes the bits in each receiving role's
 * m_iCommand and enters the role in the match's table by team and order. The menu handlers read
 * the order or group from the name of the clicked entry, and for the player's own team a text is
 * popped and the order menu closed. Popped texts are read back from the log, so most checks
 * compare log lines and role bits.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Squad;

/// <summary>The squad menus: the order table bit by bit, the groups, the match's tables and the menu entries by name.</summary>
[Collection("Host")]
public class SquadMenuTests
{
    /// <summary>
    /// The position in this array is the column in the rows below, so a change here has to be made
    /// in each row too.
    /// </summary>
    static readonly ECommandType[] Columns =
    {
        ECommandType.Assault, ECommandType.FollowMe, ECommandType.Stand, ECommandType.Gather, ECommandType.StopAssault, ECommandType.Cure,
        ECommandType.CutTree, ECommandType.MineOre, ECommandType.Square, ECommandType.Line, ECommandType.VFormation,
    };

    // s sets the bit, c clears it, - leaves it; columns as above
    [Theory]
    [InlineData(ECommandType.Assault, "s c c c c c c c c c c")]
    [InlineData(ECommandType.FollowMe, "c s c c - c c c c c c")]
    [InlineData(ECommandType.Stand, "c c s c - c c c c c c")]
    [InlineData(ECommandType.Gather, "c c c s c c c c c c c")]
    [InlineData(ECommandType.StopAssault, "c - - - s c c c - - -")]
    [InlineData(ECommandType.Cure, "- - - c c s c c - - -")]
    [InlineData(ECommandType.CutTree, "c c c c c c s c c c c")]
    [InlineData(ECommandType.MineOre, "c c c c c c c s c c c")]
    [InlineData(ECommandType.Square, "c c c c - c c c s c c")]
    [InlineData(ECommandType.Line, "c c c c - c c c c s c")]
    [InlineData(ECommandType.VFormation, "c c c c - c c c c c s")]
    public void Each_order_sets_clears_and_leaves_the_bits_of_its_row(ECommandType order, string row)
    {
        var marks = row.Split(' ');
        using var w = new RoleWorld();
        var a = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamB, Vector3.Zero);
        // Starting with the bits on shows what an order clears, and starting with them off shows
        // what it sets; a bit left alone has to keep its value in both.
        foreach (bool allOn in new[] { true, false })
        {
            int before = 0;
            if (allOn) foreach (var bit in Columns) before |= (int)bit;
            a.m_iCommand = before;
            InGamePanel.GiveCommand(ESpecialCharacter.None, order, ETeam.TeamB);
            for (int i = 0; i < Columns.Length; i++)
            {
                // An s expects the bit on and a c expects it off whatever came before, while a
                // dash expects the starting value. For Stand, StopAssault stays on in the first
                // pass and off in the second.
                bool expected = marks[i] == "s" || (marks[i] == "-" && allOn);
                Assert.True(expected == a.IsCommand(Columns[i]), $"{order} with every bit {(allOn ? "on" : "off")}: {Columns[i]}");
            }
        }
    }

    [Fact]
    public void An_order_to_an_empty_team_still_makes_both_tables_for_the_three_teams_with_every_order_but_the_end()
    {
        using var w = new RoleWorld();
        var match = w.Match;
        // Both tables are removed so that the order itself has to build them.
        match.m_pCommandTakerDict = null;
        match.m_pCommandTakerIdDict = null;
        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.Stand, ETeam.TeamB);
        var orders = Enum.GetValues<ECommandType>().Where(c => c != ECommandType.End).ToHashSet();
        foreach (var team in new[] { ETeam.None, ETeam.TeamA, ETeam.TeamB })
        {
            Assert.Equal(orders, match.m_pCommandTakerDict![team].Keys.ToHashSet());
            Assert.Empty(match.m_pCommandTakerIdDict![team]);
        }
        // The order that was given also has no takers, as the world holds no role of that team.
        Assert.Empty(match.m_pCommandTakerDict![ETeam.TeamB][ECommandType.Stand]);
    }

    /// <summary>
    /// Stand clears Line and leaves StopAssault, so the first role ends with StopAssault and Stand.
    /// The second has its Cure and Gather replaced by that same word; worked out on its own it
    /// would have ended with Stand alone.
    /// </summary>
    [Fact]
    public void Two_roles_with_different_words_end_with_the_first_ones_word_and_stand_set()
    {
        using var w = new RoleWorld();
        var first = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamB, Vector3.Zero);
        var second = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamB, new Vector3(2, 0, 0));
        first.m_iCommand = (int)(ECommandType.StopAssault | ECommandType.Line);
        second.m_iCommand = (int)(ECommandType.Cure | ECommandType.Gather);
        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.Stand, ETeam.TeamB);
        Assert.Equal(ECommandType.StopAssault | ECommandType.Stand, (ECommandType)first.m_iCommand);
        Assert.Equal(first.m_iCommand, second.m_iCommand);
    }

    /// <summary>A hero that rides or not and holds an item of the root type or nothing: the groups it joins.</summary>
    [Theory]
    [InlineData(true, ERootItemType.None, true, true, false)]
    [InlineData(false, ERootItemType.Primary, true, false, true)]
    [InlineData(false, ERootItemType.Throw, true, false, true)]
    [InlineData(false, ERootItemType.Melee, true, false, false)]
    [InlineData(false, (ERootItemType)(-1), true, false, false)]
    public void A_hero_joins_the_infantry_always_the_cavalry_when_riding_and_the_archers_on_foot_with_a_bow_like_item(
        bool riding, ERootItemType held, bool infantry, bool cavalry, bool archer)
    {
        using var w = new RoleWorld();
        var hero = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamB, Vector3.Zero);
        var before = hero.m_pInitialData;
        // Fresh data that marks the role as a hero and nothing more; the role's own row is put
        // back at the end.
        hero.m_pInitialData = new CharacterInitial { m_eSpecialCharacter = ESpecialCharacter.Hero };
        var seat = riding ? new GameObject("Horse").AddComponent<FakeSeat>() : null;
        hero.m_pDrivable = seat;
        Item? item = null;
        // The value -1 means that no item is held, whereas None means an item whose type mask is
        // 0.
        if (held != (ERootItemType)(-1))
        {
            item = new GameObject("Held").AddComponent<Item>();
            item.m_iRootItemType = held == ERootItemType.None ? 0 : CommonTool.MakeRootItemTypeMask([held]);
        }
        hero.m_pAcitveItem = item;
        try
        {
            var joined = new Dictionary<ESpecialCharacter, bool>();
            foreach (var group in new[] { ESpecialCharacter.Infantry, ESpecialCharacter.Cavalry, ESpecialCharacter.Archer })
            {
                // Each group gets its own order, and membership is read straight after it, before
                // the next group's order can touch the table.
                InGamePanel.GiveCommand(group, ECommandType.Stand, ETeam.TeamB);
                joined[group] = w.Match.m_pCommandTakerDict![ETeam.TeamB][ECommandType.Stand].Contains(hero);
            }
            Assert.Equal((infantry, cavalry, archer), (joined[ESpecialCharacter.Infantry], joined[ESpecialCharacter.Cavalry], joined[ESpecialCharacter.Archer]));
        }
        finally
        {
            // The finally block runs before the world is disposed, so the role is back to its
            // former state when the world is torn down.
            hero.m_pDrivable = null;
            hero.m_pAcitveItem = null;
            hero.m_pInitialData = before;
        }
    }

    /// <summary>
    /// Counts Info lines that equal the text in full, so a longer message containing it does not
    /// count.
    /// </summary>
    static int Said(RoleWorld w, string text) => w.Log.Lines.Count(l => l.level == LogLevel.Info && l.message == text);

    /// <summary>
    /// Sets up a world with a panel, a player team and one partner in it. The caller owns the world
    /// and has to dispose it, which the tests do with a using block.
    /// </summary>
    static (RoleWorld w, InGamePanel panel, Role partner) PlayerTeam()
    {
        var w = new RoleWorld(panel: true);
        w.Match.m_ePlayerTeam = ETeam.TeamA;
        var partner = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, Vector3.Zero);
        var panel = w.Panel!;
        panel.m_pCommandRoot = new GameObject("CommandRoot");
        // Starts hidden, so a test that expects the menu to open sees a real change, and one that
        // expects it to close has to open it first.
        panel.m_pCommandRoot.SetActive(false);
        return (w, panel, partner);
    }

    /// <summary>
    /// The object's name is what the handlers parse, and the text below it is what appears in the
    /// popped message, so the two can differ.
    /// </summary>
    static GameObject Entry(string name, string label)
    {
        var entry = UiBuild.Rect(UiBuild.Canvas("Menu").transform, name, Vector2.Zero, new Vector2(200, 60));
        UiBuild.Text(entry, "Label", label, 24, Vector2.Zero, new Vector2(200, 60));
        return entry.gameObject;
    }

    /// <summary>
    /// The order is the part of the name after the underscore; the X before it has no meaning to
    /// the handler.
    /// </summary>
    [Fact]
    public void An_order_entry_named_after_square_orders_the_players_team_and_pops_the_everyone_text_with_its_label()
    {
        var (w, panel, partner) = PlayerTeam();
        using (w)
        {
            // None addresses everyone, which is why the popped text uses the everyone format.
            panel.m_eCommandTaker = ESpecialCharacter.None;
            panel.m_pCommandRoot!.SetActive(true);
            panel.OnCommand(Entry("X_Square", "Square"));
            Assert.True(partner.IsCommand(ECommandType.Square));
            Assert.Contains(partner, w.Match.m_pCommandTakerDict![ETeam.TeamA][ECommandType.Square]);
            Assert.Equal(1, Said(w, string.Format(Translation.EveryoneFormat, "Square")));
            // A menu order to the player's own team closes the menu that was opened above.
            Assert.False(panel.m_pCommandRoot.activeSelf);
        }
    }

    /// <summary>
    /// Choosing a group gives no order yet: it stores the group for the next order and opens the
    /// order menu.
    /// </summary>
    [Fact]
    public void A_group_entry_chooses_the_group_shows_the_order_menu_and_pops_the_groups_hearing_text()
    {
        var (w, panel, _) = PlayerTeam();
        using (w)
        {
            panel.OnCommandTaker(Entry("Taker_Archer", "Archer"));
            Assert.Equal(ESpecialCharacter.Archer, panel.m_eCommandTaker);
            Assert.True(panel.m_pCommandRoot!.activeSelf);
            Assert.Equal(1, Said(w, string.Format(Translation.CommandTakerArcher, Translation.HearingOrder)));
        }
    }

    /// <summary>
    /// The order itself is still carried out, as the table exists afterwards; just the text and the
    /// closing of the menu are kept for the player's team.
    /// </summary>
    [Fact]
    public void An_order_to_another_team_pops_nothing_and_leaves_the_menu()
    {
        var (w, panel, _) = PlayerTeam();
        using (w)
        {
            panel.m_pCommandRoot!.SetActive(true);
            panel.OnCommand(ECommandType.Assault, ETeam.TeamB, "Assault");
            Assert.True(panel.m_pCommandRoot.activeSelf);
            Assert.Equal(0, Said(w, string.Format(Translation.EveryoneFormat, "Assault")));
            Assert.NotNull(w.Match.m_pCommandTakerDict);
        }
    }

    /// <summary>
    /// Two ways to fail for each handler: a name without an underscore, and one whose second part
    /// is not a known order or group. "Square" fails although the word itself is an order.
    /// </summary>
    [Theory]
    [InlineData("Square", false)]
    [InlineData("Command_Dance", false)]
    [InlineData("Taker", true)]
    [InlineData("Taker_Knight", true)]
    public void An_entry_whose_name_does_not_parse_changes_nothing_and_warns_once(string name, bool taker)
    {
        var (w, panel, partner) = PlayerTeam();
        using (w)
        {
            // The table, the order word and the group get values that a handled entry would
            // change, so each check below can catch a partial effect.
            w.Match.m_pCommandTakerDict = null;
            partner.m_iCommand = (int)ECommandType.Line;
            panel.m_eCommandTaker = ESpecialCharacter.Cavalry;
            var entry = Entry(name, "Label");
            if (taker) panel.OnCommandTaker(entry);
            else panel.OnCommand(entry);
            Assert.Equal(ESpecialCharacter.Cavalry, panel.m_eCommandTaker);
            Assert.Equal((int)ECommandType.Line, partner.m_iCommand);
            Assert.Null(w.Match.m_pCommandTakerDict);
            Assert.False(panel.m_pCommandRoot!.activeSelf);
            // The warning has to carry the entry's name, and it may come just once per click.
            Assert.Equal(1, w.Log.Lines.Count(l => l.level == LogLevel.Warning && l.message.Contains(name, StringComparison.Ordinal)));
        }
    }
}
