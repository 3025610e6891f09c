/*
 * Checks the conditions that read orders, squad, team, stance, talk partner, nearby characters and
 * attackers. Most tests set fields on roles standing in a fresh world, load one condition by its
 * type name and ask it for a single tick through Passes. Conditions that refer to each other are
 * loaded together instead, and the finder is ticked before its referrers. World state such as
 * invisibility or an attacker's health is changed between or before the asks, so the order of the
 * statements is part of each case.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;
using static Quillmarsh.Tests.Game.AI.SquadWorld.SquadWorldKit;

namespace Quillmarsh.Tests.Game.AI.SquadWorld;

/// <summary>
/// The tests touch static state such as StaticInfo.PlayerId and DialogueManager, and xUnit does not
/// run classes of one collection in parallel with each other.
/// </summary>
[Collection("Host")]
public class CommandTeamConditionTests
{
    /// <summary>
    /// Two flags at once, so the rows show that a condition looks for its own flag within the order
    /// and does not need the whole value to be equal.
    /// </summary>
    const ECommandType FollowGather = ECommandType.FollowMe | ECommandType.Gather;

    [Theory]
    [InlineData(FollowGather, nameof(IsCommandFollowMe), true)]
    [InlineData(FollowGather, nameof(IsCommandGather), true)]
    [InlineData(FollowGather, nameof(IsCommandStand), false)]
    [InlineData(FollowGather, nameof(IsCommandAssault), false)]
    [InlineData(ECommandType.StopAssault, nameof(IsCommandStopAssault), true)]
    [InlineData(ECommandType.Square, nameof(IsCommandLine), false)]
    [InlineData(ECommandType.VFormation, nameof(IsCommandVFormation), true)]
    [InlineData(ECommandType.CutTree, nameof(IsCommandCutTreeOrMineOre), true)]
    [InlineData(ECommandType.MineOre, nameof(IsCommandCutTreeOrMineOre), true)]
    [InlineData(ECommandType.Gather, nameof(IsCommandCutTreeOrMineOre), false)]
    [InlineData(ECommandType.None, nameof(IsCommandCure), false)]
    public void Each_order_condition_passes_while_the_role_carries_its_flag(ECommandType flags, string condition, bool passes)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The role keeps its orders as an int of combined flags, hence the cast.
        role.m_iCommand = (int)flags;
        Assert.Equal(passes, Passes(w, role, condition));
    }

    // a tree may give the order as a number or a text; 384 is CutTree and MineOre together
    [Theory]
    [InlineData(384, ECommandType.CutTree, true)]
    [InlineData(384, ECommandType.MineOre, true)]
    [InlineData(384, ECommandType.CutTree | ECommandType.Gather, true)]
    [InlineData(384, ECommandType.Gather, false)]
    [InlineData("384", ECommandType.MineOre, true)]
    [InlineData(384L, ECommandType.CutTree, true)]
    [InlineData("FollowMe", ECommandType.FollowMe | ECommandType.Stand, true)]
    [InlineData("Stand", ECommandType.FollowMe, false)]
    public void A_combined_order_loads_from_a_number_and_passes_on_either_flag(object given, ECommandType flags, bool passes)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        role.m_iCommand = (int)flags;
        // The value arrives boxed as an int, a long or a string, and loading must turn each into
        // the same enum. 384 is 256 + 128, so a role carrying either bit passes, and an extra flag
        // such as Gather does no harm.
        var task = Load<IsCommand>(w, role, Named(nameof(IsCommand)).Set("m_eCommand", given));
        Assert.Equal(passes, Ok(task.OnUpdate()));
        var same = Load<IsCommandCutTreeOrMineOre>(w, role, Named(nameof(IsCommandCutTreeOrMineOre)));
        // The dedicated condition must agree with the general one, but only where the loaded order
        // is 384. The FollowMe and Stand rows skip this check, since it asks about other flags.
        if (task.m_eCommand == (ECommandType)384) Assert.Equal(passes, Ok(same.OnUpdate()));
    }

    [Fact]
    public void A_leader_follows_nobody_and_a_squad_member_has_one()
    {
        using var w = new AIWorld();
        var leader = Stand(w, -3, Vector3.Zero);
        var member = Stand(w, -4, new Vector3(2, 0, 0));
        member.m_pLeaderCharacter = leader;
        // The two conditions are opposites, and both follow from whether m_pLeaderCharacter is
        // set.
        Assert.Equal((true, false), (Passes(w, leader, nameof(IsLeader)), Passes(w, leader, nameof(IsHaveLeader))));
        Assert.Equal((false, true), (Passes(w, member, nameof(IsLeader)), Passes(w, member, nameof(IsHaveLeader))));
        // Clearing the reference is enough to make the member a leader again; nothing else on the
        // role has to change.
        member.m_pLeaderCharacter = null;
        Assert.True(Passes(w, member, nameof(IsLeader)));
    }

    [Fact]
    public void Team_kind_controller_and_stance_are_read_from_the_role_itself()
    {
        using var w = new AIWorld();
        // The player id is static and outlives this world, so it is kept here and put back in the
        // finally block even when an assertion fails.
        int before = StaticInfo.PlayerId;
        try
        {
            StaticInfo.PlayerId = 7;
            // The id given here must equal StaticInfo.PlayerId, or the role would not pass as the
            // local player below.
            var player = Stand(w, 7, Vector3.Zero, ETeam.TeamA);
            var partner = Stand(w, -3, new Vector3(2, 0, 0), ETeam.TeamA);
            Assert.True(Passes(w, player, Named(nameof(IsTeam)).Set("m_eTeam", "TeamA")));
            Assert.False(Passes(w, player, Named(nameof(IsTeam)).Set("m_eTeam", "TeamB")));
            Assert.True(Passes(w, player, Named(nameof(IsCharacterType)).Set("m_eCharacterType", CharacterContent.HeroKind.ToString())));
            Assert.False(Passes(w, player, Named(nameof(IsCharacterType)).Set("m_eCharacterType", nameof(ECharacterType.None))));
            Assert.Equal((true, false, true), (Passes(w, player, nameof(IsLocalPlayer)), Passes(w, player, nameof(IsNoLocalPlayer)), Passes(w, player, nameof(IsNoMateAI))));
            // The partner shares the player's team but not its id, and gets the opposite answer
            // from all three conditions.
            Assert.Equal((false, true, false), (Passes(w, partner, nameof(IsLocalPlayer)), Passes(w, partner, nameof(IsNoLocalPlayer)), Passes(w, partner, nameof(IsNoMateAI))));

            // Both flags are set outright, so the answers do not depend on how Stand made the two
            // roles.
            partner.m_bIsAi = true; player.m_bIsAi = false;
            Assert.Equal((true, false), (Passes(w, partner, nameof(IsAi)), Passes(w, player, nameof(IsAi))));
            partner.m_bIsCrouch = true;
            Assert.Equal((true, false), (Passes(w, partner, nameof(IsCrouch)), Passes(w, player, nameof(IsCrouch))));
            // Only the partner's stealth state is changed; the player passes with the state it was
            // made with.
            partner.m_eStealthState = EStealthState.Translucent;
            Assert.Equal((false, true), (Passes(w, partner, nameof(IsNoStealth)), Passes(w, player, nameof(IsNoStealth))));
        }
        finally { StaticInfo.PlayerId = before; }
    }

    [Fact]
    public void The_talking_test_passes_only_for_the_role_the_player_talks_to()
    {
        using var w = new AIWorld();
        var talker = Stand(w, -3, Vector3.Zero);
        var other = Stand(w, -4, new Vector3(2, 0, 0));
        // Asked once before Init is called and once after it with no talk partner set; both must
        // fail without an exception.
        Assert.False(Passes(w, talker, nameof(IsTalkCharacter)));
        DialogueManager.Init();
        Assert.False(Passes(w, talker, nameof(IsTalkCharacter)));
        DialogueManager.Instance!.m_pTalkRole = talker;
        Assert.Equal((true, false), (Passes(w, talker, nameof(IsTalkCharacter)), Passes(w, other, nameof(IsTalkCharacter))));
    }

    [Fact]
    public void The_nearest_character_is_handed_on_and_a_referrer_reads_its_team()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var rival = Stand(w, -4, new Vector3(0, 0, 3), ETeam.TeamA);
        Stand(w, -5, new Vector3(0, 0, 8), ETeam.TeamA);
        var mate = Stand(w, -6, new Vector3(0, 0, 1));
        // The finder and its two referrers share one tree because a TaskRef is resolved by id
        // within it.
        var tasks = LoadAll(w, role,
            Named(nameof(GetNearestCharacter)).Id("nearest"),
            Named(nameof(IsRefTeam)).Set("m_eTeam", "TeamA").Set("m_pBaseConditional", new TaskRef("nearest")),
            Named(nameof(IsRefTeam)).Set("m_eTeam", "TeamB").Set("m_pBaseConditional", new TaskRef("nearest")));
        var finder = (GetNearestCharacter)tasks[0];
        // nothing found yet: the referrer sees nothing
        Assert.False(Ok(tasks[1].OnUpdate()));
        // The mate at 1 m is closer than the rival at 3 m, yet the rival is the result, because
        // without m_bMate only the other side is searched.
        Assert.True(Ok(finder.OnUpdate()));
        Assert.Same(rival, finder.GetResult<Character>());
        Assert.Same(rival, finder.GetResult<Unit>());
        // The result is handed out only as a type it really has: a character is also a unit but
        // not a town, so this gives null.
        Assert.Null(finder.GetResult<Town>());
        Assert.Equal((true, false), (Ok(tasks[1].OnUpdate()), Ok(tasks[2].OnUpdate())));

        // With m_bMate set the search turns to the role's own team. The role is at distance 0 from
        // itself but must not be its own nearest mate.
        var mates = Load<GetNearestCharacter>(w, role, Named(nameof(GetNearestCharacter)).Set("m_bMate", true));
        Assert.True(Ok(mates.OnUpdate()));
        Assert.Same(mate, mates.GetResult<Character>());
    }

    [Fact]
    public void Nobody_near_fails_the_finder_and_it_hands_out_nothing()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var finder = Load<GetNearestCharacter>(w, role, Named(nameof(GetNearestCharacter)));
        // The role is alone in this world, so it must not find itself either.
        Assert.False(Ok(finder.OnUpdate()));
        Assert.Null(finder.GetResult<Character>());
    }

    [Fact]
    public void Rivals_the_team_cannot_see_leave_the_field_clear_and_are_not_counted()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Stand(w, -4, new Vector3(2, 0, 0));   // a mate is never a rival
        var a = Stand(w, -5, new Vector3(0, 0, 4), ETeam.TeamA);
        var b = Stand(w, -6, new Vector3(0, 0, 6), ETeam.TeamA);
        // Both bounds are inclusive: with two rivals in the field, 2 to 2 passes.
        TaskSpec Count(int greater, int less) => Named(nameof(IsRivalCount)).Set("m_iGreater", greater).Set("m_iLess", less);

        Assert.False(Passes(w, role, nameof(IsRivalClear)));
        Assert.True(Passes(w, role, Count(2, 2)));
        // Hides this rival from the other team only. The count drops from 2 to 1, so 1 to 1 passes
        // and 2 to 5 fails, while the second rival still keeps the field from being clear.
        w.Roles.Match.InvisibleAddToOtherTeam(a);
        Assert.False(Passes(w, role, nameof(IsRivalClear)));
        Assert.Equal((true, false), (Passes(w, role, Count(1, 1)), Passes(w, role, Count(2, 5))));
        w.Roles.Match.InvisibleAddToOtherTeam(b);
        // With both rivals hidden the count is 0, which also lets a band of 0 to 0 pass.
        Assert.True(Passes(w, role, nameof(IsRivalClear)));
        Assert.Equal((true, false), (Passes(w, role, Count(0, 0)), Passes(w, role, Count(1, 3))));
        // the hidden rivals still see the role's team
        Assert.False(Passes(w, a, nameof(IsRivalClear)));
    }

    // mates of the role at 1, 2 (exactly the range) and 3; a rival at 1.5; range 2
    [Theory]
    [InlineData(true, 1, 1, true)]
    [InlineData(true, 2, 2, false)]      // the role itself or the one at the range would make it 2
    [InlineData(true, 0, 0, false)]
    [InlineData(false, 1, 1, true)]
    [InlineData(false, 2, 9, false)]
    public void The_range_count_leaves_out_the_role_and_whoever_stands_exactly_at_the_range(bool mate, int greater, int less, bool passes)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var near = Stand(w, -4, new Vector3(1, 0, 0));
        Stand(w, -5, new Vector3(0, 0, 2));
        Stand(w, -6, new Vector3(3, 0, 0));
        var rival = Stand(w, -7, new Vector3(0, 0, -1.5f), ETeam.TeamA);
        // Of the mates at 1, 2 and 3 only the first is strictly within 2, so the mate count is 1.
        // The rival at 1.5 makes the other count 1.
        var spec = Named(nameof(IsRangeCharacterCount)).Set("m_fRange", 2f).Set("m_bMate", mate).Set("m_iGreater", greater).Set("m_iLess", less);
        Assert.Equal(passes, Passes(w, role, spec));
        // The condition leaves those it counted on the role, also in the rows where the count
        // falls outside the bounds.
        Assert.Equal([mate ? near : rival], role.m_pRangeCharacterList);
    }

    /// <summary>
    /// Dead means the attacker is still referenced but has no health left; None means there is no
    /// reference at all.
    /// </summary>
    public enum Attacker { None, Alive, Dead }

    /// <summary>
    /// With "All" a dead mate attacker fails the test even though the rival attacker lives: the
    /// first reference found decides, and there is no second look. Only a missing mate attacker
    /// lets the rival one be asked.
    /// </summary>
    [Theory]
    [InlineData("All", Attacker.Alive, Attacker.Alive, true)]
    [InlineData("All", Attacker.Dead, Attacker.Alive, false)]   // the mate attacker is looked at first
    [InlineData("All", Attacker.None, Attacker.Alive, true)]
    [InlineData("None", Attacker.Dead, Attacker.Alive, false)]
    [InlineData("None", Attacker.None, Attacker.None, false)]
    [InlineData("Rival", Attacker.Dead, Attacker.Alive, true)]
    [InlineData("Rival", Attacker.Alive, Attacker.Dead, false)]
    [InlineData("Mate", Attacker.Alive, Attacker.None, true)]
    [InlineData("Mate", Attacker.None, Attacker.Alive, false)]
    public void Hostility_looks_at_the_attacker_of_the_relation_and_a_dead_one_counts_as_none(string relation, Attacker mateHit, Attacker rivalHit, bool passes)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var mate = Stand(w, -4, new Vector3(8, 0, 0));
        var rival = Stand(w, -5, new Vector3(0, 0, 8), ETeam.TeamA);
        void Hit(Character victim, Attacker mateState, Attacker rivalState)
        {
            victim.m_pMateHostility = mateState == Attacker.None ? null : mate;
            victim.m_pRivalHostility = rivalState == Attacker.None ? null : rival;
        }
        Hit(role, mateHit, rivalHit);
        // Health is taken away after the references are set, so the victim still points at a dead
        // attacker.
        if (mateHit == Attacker.Dead) mate.m_pCurrentData.m_fHealth = 0f;
        if (rivalHit == Attacker.Dead) rival.m_pCurrentData.m_fHealth = 0f;
        Assert.Equal(passes, Passes(w, role, Named(nameof(IsHaveHostility)).Set("m_eRelationType", relation)));
    }

    [Fact]
    public void Mate_hostility_asks_about_the_nearest_mate_and_fails_without_one()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var spec = Named(nameof(IsMateHaveHostility)).Set("m_eRelationType", "Rival");
        // There is no other role in the world yet, hence no mate to ask about.
        Assert.False(Passes(w, role, spec));
        var near = Stand(w, -4, new Vector3(2, 0, 0));
        var far = Stand(w, -5, new Vector3(9, 0, 0));
        var rival = Stand(w, -6, new Vector3(0, 0, 9), ETeam.TeamA);
        far.m_pRivalHostility = rival;
        // Empties the remembered nearest mate before the next ask. The mate at 2 m is the one that
        // counts, so the attacker of the one at 9 m does not help.
        role.m_pNearestMateCharacter = null;
        Assert.False(Passes(w, role, spec));
        near.m_pRivalHostility = rival;
        // The test never names the nearest mate itself, so passing here shows that the near one
        // was looked up.
        Assert.True(Passes(w, role, spec));
        role.m_pRivalHostility = rival;   // the role's own attacker does not matter
        near.m_pRivalHostility = null;
        Assert.False(Passes(w, role, spec));
    }

    /// <summary>
    /// Nothing is prepared for these conditions beyond a single role: no fallen character, no input
    /// and no mate. Three of them pass all the same, and IsMateProtected fails.
    /// </summary>
    [Theory]
    [InlineData(nameof(IsFallenCount), true)]
    [InlineData(nameof(IsHaveFallen), true)]
    [InlineData(nameof(IsPlayerInput), true)]
    [InlineData(nameof(IsMateProtected), false)]
    public void Fixed_answers_do_not_depend_on_the_world(string condition, bool passes)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Assert.Equal(passes, Passes(w, role, condition));
    }
}
