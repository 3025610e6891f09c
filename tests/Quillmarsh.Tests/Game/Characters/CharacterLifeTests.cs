/*
 * Checks how a character body lives in the engine: which behaviour tree its kind gets, what
 * initialisation switches on, how long a dead body lies and in what state its pool hands it back.
 * Most tests build a CharacterWorld, spawn bodies through it, change or hit them directly and then
 * step frames, because death and collection are looked at only after a frame has run. The world
 * writes static match state, so each test holds it in a using declaration.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Characters;

[Collection("Host")]
public class CharacterLifeTests
{
    [Theory]
    [InlineData(ECharacterType.Vessa, Character.FighterTreePath)]
    [InlineData(ECharacterType.FlowerPotMonster, Character.ZombieTreePath)]
    [InlineData(ECharacterType.Angel, Character.ZombieTreePath)]
    [InlineData(ECharacterType.TrialItem, Character.RangeTreePath)]
    [InlineData(ECharacterType.SchoolGirl, Character.ZombieTreePath)]
    public void The_tree_follows_the_kind_and_a_ranged_tree_needs_primary_weapons(ECharacterType kind, string path)
    {
        DefinitionTables.Build();
        // The lookup result is ignored on purpose of the check: a kind without a table row leaves
        // initial null, and BehaviourTreePath has to accept that.
        StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(kind, out var initial);
        Assert.Equal(path, Character.BehaviourTreePath(kind, initial));
        // Below the creatures the same rule as past them.
        Assert.Equal(Character.RangeTreePath, Character.BehaviourTreePath(ECharacterType.Horse, new CharacterInitial { m_pItemZList = new() { EItemType.AK47 } }));
        // With no initial data there is no weapon list to look at, and the same kind that got the
        // ranged tree through its AK47 falls back to the zombie tree.
        Assert.Equal(Character.ZombieTreePath, Character.BehaviourTreePath(ECharacterType.Horse, null));
    }

    [Fact]
    public void The_player_is_not_AI_and_stops_its_tree_while_partners_and_others_run_theirs()
    {
        using var w = new CharacterWorld();
        var player = w.Spawn(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        var partner = w.Spawn(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(2, 0, 5));
        var fighter = w.Spawn(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(4, 0, 5));

        // Id 0 equals the player id that CharacterWorld sets, which makes this body the local
        // player. Its tree component exists but is disabled, so input and AI do not both steer it.
        Assert.False(player.m_bIsAi);
        Assert.True(player.IsLocalPlayer());
        Assert.False(player.m_pBehaviourTree!.enabled);
        Assert.True(partner.m_bIsAi);
        Assert.True(partner.IsMateAI());
        Assert.True(partner.m_pBehaviourTree!.enabled);
        // Assert.Same needs the very same object, so the loader has to hand back one shared
        // instance per path.
        Assert.Same(fighter.m_pExternalBehavior, Resources.Load(Character.FighterTreePath));
        Assert.False(fighter.IsMateAI());
        // The fighter's body has no agent of its own: it gets one.
        Assert.NotNull(fighter.m_pNavMeshAgent);
        // The frame stepped inside Spawn has already run, so this also shows that the cached
        // position holds the spawn point and not a default value.
        Assert.Equal(new Vector3(4, 0, 5), fighter.LocalPosCache);
    }

    /// <summary>
    /// The rows fit a line that starts at 8 seconds and loses 0.075 for each living character: 50
    /// alive gives 8 - 3.75 = 4.25. At 100 it reaches 0.5 and stays there, as the row for 180
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0, 8f)]
    [InlineData(50, 4.25f)]
    [InlineData(100, 0.5f)]
    [InlineData(180, 0.5f)]
    public void A_body_lies_shorter_the_more_characters_are_alive(int live, float seconds)
    {
        Assert.Equal(seconds, Character.RemovalDelay(live), 4);
    }

    [Fact]
    public void A_killed_body_lies_for_its_delay_vanishes_and_comes_back_from_its_pool_fresh()
    {
        using var w = new CharacterWorld();
        var player = w.Spawn(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 3));
        var victim = w.Spawn(CharacterContent.CreatureKind, 20002, ETeam.TeamB, new Vector3(1, 0, 6));
        Assert.True(victim.m_bHaveMagic);
        victim.m_fAdditionalHealth = 30f;
        // The attached unit gets a life of 100 seconds, far longer than the test runs, so the list
        // can only become empty through the collection of the body.
        victim.m_pArrowList.Add(w.Match.m_pBloodPool.Take(100f)!);

        victim.BeHit(player, 1000f, 0);
        w.Step();
        // A dead body has two separate states: its collect state turns Inactive at once, while
        // m_bActiveGo stays true for as long as it lies there. Code that looks for living
        // characters must not go by m_bActiveGo alone.
        Assert.Equal(ECollectState.Inactive, victim.m_eCollectState);
        Assert.True(victim.m_bActiveGo);
        Assert.False(victim.m_bHaveMagic);
        Assert.Equal(RagdollState.Dead, victim.m_pRagdollRig!.state);
        Assert.True(victim.m_pRagdollRig.gameObject.activeSelf);
        float lying = victim.m_fDestoryTime - GameManager.m_fTime;
        // Only a few characters are alive, so the delay is close to its 8 second maximum; the
        // lower bound leaves room for them and for the frame already spent.
        Assert.InRange(lying, 7f, 8f);

        w.StepSeconds(lying + 0.1f);
        Assert.False(victim.m_bActiveGo);
        Assert.False(victim.gameObject.activeSelf);
        Assert.Empty(victim.m_pArrowList);
        Assert.Equal(0f, victim.m_fAdditionalHealth);
        Assert.False(victim.m_pRagdollRig.gameObject.activeSelf);

        // Spawn keeps one pool per kind, so the collected body is the one handed out again. What
        // its last life left behind must therefore be undone by collection or initialisation.
        var again = w.Spawn(CharacterContent.CreatureKind, 20003, ETeam.TeamB, new Vector3(1, 0, 6));
        Assert.Same(victim, again);
        Assert.True(again.m_bHaveMagic);
        Assert.Equal(ECollectState.Active, again.m_eCollectState);
        Assert.Equal(RagdollState.Alive, again.m_pRagdollRig!.state);
        // Extra frames matter here: a removal time or death flag left from the first life would
        // take effect only in a later update.
        w.Step(3);
        Assert.False(again.IsDie());
        Assert.True(again.gameObject.activeSelf);
    }

    [Fact]
    public void Off_screen_a_kill_by_the_player_still_lies_but_one_by_anyone_else_is_collected_at_once()
    {
        using var w = new CharacterWorld();
        var player = w.Spawn(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 3));
        var rival = w.Spawn(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        // Behind the camera and far: not visible.
        var byPlayer = w.Spawn(CharacterContent.RangeKind, 20002, ETeam.TeamB, new Vector3(3, 0, -60));
        var byRival = w.Spawn(CharacterContent.RangeKind, 20003, ETeam.TeamA, new Vector3(-3, 0, -60));
        // The visibility flags are read after several frames, and both must be false before the
        // kills, or the off-screen rule would not be the one under test.
        w.Step(8);
        Assert.False(byPlayer.m_bIsVisable);
        Assert.False(byRival.m_bIsVisable);

        byPlayer.BeHit(player, 5000f, 0);
        // The victims stand on opposite teams so that each is hit by a rival; what decides the
        // outcome is whether the attacker is the player.
        byRival.BeHit(rival, 5000f, 0);
        w.Step();
        Assert.False(byRival.m_bActiveGo);
        Assert.True(byPlayer.m_bActiveGo);
        Assert.Equal(ECollectState.Inactive, byPlayer.m_eCollectState);
        // More than a second ahead means a real lying delay was set, not a collection merely put
        // off to the next frame.
        Assert.True(byPlayer.m_fDestoryTime > GameManager.m_fTime + 1f);
    }

    [Fact]
    public void Init_on_a_body_that_still_holds_skills_only_makes_them_ready()
    {
        using var w = new CharacterWorld();
        var creature = w.Spawn(CharacterContent.CreatureKind, 20001, ETeam.TeamB, new Vector3(0, 0, 5));
        var skill = Assert.Single(creature.m_pCurrentMagicDict.Values);
        skill.m_fCD = 50f;
        // Init is called a second time without collecting the body first, so the skill dictionary
        // is still filled. The same Magic object must stay, with its cooldown of 50 set back to
        // Unit.Stale, and the next free index must remain 1 instead of moving on to 2.
        creature.Init(20001, CharacterContent.CreatureKind, ETeam.TeamB, Vector3.Zero, Quaternion.Identity, false, false, null, null, false, false, false);
        Assert.Same(skill, Assert.Single(creature.m_pCurrentMagicDict.Values));
        Assert.Equal(Unit.Stale, skill.m_fCD);
        Assert.Equal(1, creature.m_iMagicEmptyIndex);
    }

    [Fact]
    public void Commands_are_bits_set_and_cleared_one_by_one()
    {
        using var w = new CharacterWorld();
        // The component is never initialised, so the command bits must work without character
        // data.
        var character = new GameObject("Commands").AddComponent<Character>();
        character.SetCommand(ECommandType.Assault | ECommandType.FollowMe, true);
        Assert.True(character.IsCommand(ECommandType.FollowMe));
        character.SetCommand(ECommandType.Assault, false);
        Assert.False(character.IsCommand(ECommandType.Assault));
        // A combined mask asks whether at least one of its bits is set: FollowMe is, Stand is not,
        // and the answer is true. A caller that needs both has to ask twice.
        Assert.True(character.IsCommand(ECommandType.FollowMe | ECommandType.Stand));
        Assert.False(character.IsCommand(ECommandType.Stand));
    }
}
