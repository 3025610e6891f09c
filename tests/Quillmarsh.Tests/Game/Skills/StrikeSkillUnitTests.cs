/*
 * Casts strike skills directly on heroes placed by hand and reads health, ragdoll state, coins and
 * buffs afterwards. Units are taken from the match's pools and set going with CastDamage; the
 * stomp and stone checks read the outcome without a step after the cast, whereas the travelling
 * heal needs the world to run. The two limit theories call static StealCoin methods and need no
 * world.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Skills.SkillUnitSupport;

namespace Quillmarsh.Tests.Game.Skills;

/// <summary>The stomp, the thrown stone, the coin theft and the travelling heal.</summary>
[Collection("Host")]
public class StrikeSkillUnitTests
{
    /// <summary>
    /// The cube is 1 high and centred half a unit below top, so its upper face lies at top: -2 puts
    /// the centre at -2.5. It spans X from -10 to 10 and Z from -5 to 15, which covers the caster.
    /// </summary>
    static void Ground(float top)
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.layer = LayerMask.NameToLayer("Ground");
        ground.transform.position = new Vector3(0, top - 0.5f, 5f);
        ground.transform.localScale = new Vector3(20, 1, 20);
    }

    /// <summary>
    /// Ground at -2 is within reach and carries the stomp; ground at -7 is too deep. An expected
    /// height of 0 stands for the caster's measured feet rather than for a literal 0.
    /// </summary>
    [Theory]
    [InlineData(-2f, -2f)]
    [InlineData(-7f, 0f)]
    public void A_stomp_stands_on_the_ground_up_to_6_below_else_at_the_casters_feet(float groundTop, float stompY)
    {
        using var w = new RoleWorld();
        Ground(groundTop);
        w.Step();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        caster.m_iLocalPosFrameCount = Unit.Stale;
        float feet = caster.LocalPosCache.Y;
        var stomp = Take(w.Match.m_pEchoStompPool, 10f);
        stomp.CastDamage(caster, Record(EMagicType.EchoStomp));
        Assert.Equal(stompY == 0f ? feet : stompY, stomp.transform.position.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rival_killed_by_a_stomp_flies_off_as_a_ragdoll_only_when_seen(bool seen)
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var rival = Hero(w, -5, ETeam.TeamB, new Vector3(2, 0, 5));
        var guarded = Hero(w, -6, ETeam.TeamB, new Vector3(-2, 0, 5));
        // Stands as far from the caster as the rival does, so its unchanged health comes from the
        // running clock and not from distance.
        guarded.m_pInvincibleClock.Begin(60f);
        rival.m_pCurrentData.m_fHealth = 0.01f;
        // Set by hand just before the cast, with no step between that could work it out again.
        rival.m_bIsVisable = seen;
        float guardedHealth = guarded.m_pCurrentData.m_fHealth;
        Take(w.Match.m_pEchoStompPool, 10f).CastDamage(caster, Record(EMagicType.EchoStomp, attack: 50f));
        Assert.True(rival.IsDie());
        Assert.Equal(seen, rival.m_bActiveRagdollRigGO);
        Assert.Equal(guardedHealth, guarded.m_pCurrentData.m_fHealth);
    }

    [Fact]
    public void A_stone_hurts_by_its_speed_knocks_down_what_it_strikes_and_spares_nobody_below_3()
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var slow = Hero(w, -5, ETeam.TeamB, new Vector3(3, 0, 5));
        var mid = Hero(w, -6, ETeam.TeamB, new Vector3(6, 0, 5));
        var fast = Hero(w, -7, ETeam.TeamB, new Vector3(9, 0, 5));
        var mate = Hero(w, -8, ETeam.TeamA, new Vector3(-3, 0, 5));
        foreach (var c in new Character[] { slow, mid, fast, mate, caster }) c.m_bIsVisable = true;

        // Throws a new stone, replaces the velocity the cast gave it and reports the hit directly.
        // No step runs, so the loss depends on the given speed and not on a flight or a real
        // contact.
        float Loss(Character target, float speed)
        {
            var stone = Take(w.Match.m_pKnockDownStonePool, 3.5f);
            stone.CastDamage(caster, target.LocalPosCache + Vector3.UnitY, Vector3.UnitX, Record(EMagicType.KnockDownStone, attack: 10f));
            stone.m_pRigidbody!.velocity = new Vector3(speed, 0, 0);
            float before = target.m_pCurrentData.m_fHealth;
            stone.HitCharacter(target);
            return before - target.m_pCurrentData.m_fHealth;
        }

        // Just under the threshold of 3: neither damage nor a knock-down.
        Assert.Equal(0f, Loss(slow, 2.9f));
        Assert.False(slow.m_bActiveRagdollRigGO);
        float full = Loss(fast, 40f), slower = Loss(mid, 20f);
        Assert.True(full > 0f);
        // Half the speed gives 0.4 of the damage, so the loss is not simply proportional to speed.
        Assert.Equal(0.4f, slower / full, 3);
        Assert.True(fast.m_bActiveRagdollRigGO);
        // A clock that is not yet due means the target is still without control.
        Assert.False(fast.m_pLoseControlClock.IsDue());
        // a mate is knocked down unhurt; the caster itself is hurt as well
        Assert.Equal(0f, Loss(mate, 40f));
        Assert.True(mate.m_bActiveRagdollRigGO);
        Assert.True(Loss(caster, 40f) > 0f);
    }

    /// <summary>
    /// A price of 0 gives 100 rather than nothing, and the third and fourth rows both end at 200
    /// although level and fortune double between them.
    /// </summary>
    [Theory]
    [InlineData(0f, 50, 0, 50)]
    [InlineData(0f, 0, 0, 100)]
    [InlineData(1f, 50, 30, 200)]
    [InlineData(2f, 50, 60, 200)]
    [InlineData(0.5f, 10, 15, 22)]
    public void A_theft_is_limited_by_price_ai_level_and_fortune(float aiLevel, int price, int fortune, int limit)
    {
        Assert.Equal(limit, StealCoin.RobLimit(aiLevel, price, fortune));
    }

    /// <summary>
    /// Quest index 0 gives the same 50 as the plain limit for these arguments, index 50 gives 775,
    /// halfway between 50 and 1500, and index 300 gives 1500.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(50, 775)]
    [InlineData(300, 1500)]
    public void What_the_player_may_steal_grows_with_the_runs_quests(int questIndex, int limit)
    {
        Assert.Equal(limit, StealCoin.StealLimit(0f, 50, 0, questIndex));
    }

    [Fact]
    public void A_theft_never_takes_the_players_coins_below_0_and_one_out_of_range_ends_at_once()
    {
        using var w = new RoleWorld();
        var player = Player(w, new Vector3(0, 0, 5));
        var thief = Hero(w, -5, ETeam.TeamB, new Vector3(1, 0, 5));
        var coins = AdUnlockData.Instance;
        // With nothing to take, a theft that subtracted blindly would show as a negative count,
        // both in memory and in the saved value checked below.
        coins.SetCoin(0);
        var steal = Take(w.Match.m_pStealCoinPool, 2f);
        steal.CastDamage(thief);
        Assert.Equal(0, coins.m_iCoin);
        Assert.Equal(0, Prefs.GetInt(AdUnlockData.CoinKey));
        Assert.True(steal.m_bActiveGo);

        RoleWorld.Place(thief, new Vector3(9, 0, 5));
        w.Step();
        // Cleared so that a rival noted while the thief stood 1 unit away does not count as the
        // target now that it is 8 units further off.
        player.m_pNearestRivalCharacter = null;
        var far = Take(w.Match.m_pStealCoinPool, 2f);
        far.CastDamage(player);
        Assert.False(far.m_bActiveGo);
        Assert.True(w.Log.Contains(LogLevel.Info, string.Format(Translation.DistanceExceededActionFailed, 2)));
    }

    [Fact]
    public void A_travelling_heal_lands_after_exactly_2_s_even_on_a_mate_that_moved_away()
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var mate = Hero(w, -4, ETeam.TeamA, new Vector3(4, 0, 5));
        // The life given is 0, yet the heal is still active after 1.9 seconds, so it is its own
        // elapsed time that ends it.
        var heal = Take(w.Match.m_pTrackHealPool, 0f);
        heal.CastDamage(caster, mate, Record(EMagicType.TrackHeal, attack: 12f));
        w.StepSeconds(1f);
        // Moves the mate from X 4 to X 30 halfway through, so the heal cannot depend on closeness
        // at the moment it lands.
        RoleWorld.Place(mate, new Vector3(30, 0, 5));
        w.StepSeconds(0.9f);
        Assert.True(heal.m_bActiveGo);
        Assert.DoesNotContain(EBuffType.Heal, mate.m_pPlayingBuffHashSet);
        w.Characters.World.Host.StepUntil(() => !heal.m_bActiveGo, 30);
        // The upper bound leaves room for the frame in which the 2 seconds are passed.
        Assert.InRange(heal.m_fElapsed, 2f, 2f + 0.02f);
        Assert.Contains(EBuffType.Heal, mate.m_pPlayingBuffHashSet);
        // One heal is counted, and its amount is the record's attack of 12, not its heal value,
        // which is 5 by default.
        Assert.Equal((1, 12f), (mate.m_iHealOrInjuryCout, mate.m_fHealOrInjury));
    }
}
