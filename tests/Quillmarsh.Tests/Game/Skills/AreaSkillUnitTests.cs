/*
 * Casts pooled skill units in a RoleWorld and steps its frames to see when they tick, whom they
 * reach and when they return to their pools. A test takes a unit with a lifetime, calls CastDamage
 * to bind it to its caster, then advances time and reads health, heal counts and the registries.
 * Time moves only through Step and StepSeconds, so waits are set slightly past the interval under
 * test. Characters are placed so that a single condition, such as side, distance or protection,
 * decides each result.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Skills.SkillUnitSupport;

namespace Quillmarsh.Tests.Game.Skills;

/// <summary>The life of a skill unit, its registry, and the healing, poison, slowing and shock units.</summary>
[Collection("Host")]
public class AreaSkillUnitTests
{
    [Fact]
    public void A_unit_taken_for_no_time_goes_back_next_frame_once_however_often_it_is_collected()
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var pool = w.Match.m_pEchoStompPool;
        var stomp = Take(pool, 0f);
        stomp.CastDamage(caster, Record(EMagicType.EchoStomp));
        // Counted while the unit is out, so exactly one more means exactly one return.
        int before = pool.m_pStack.Count;
        w.Step();
        Assert.False(stomp.m_bActiveGo);
        stomp.Collect();
        // The frame has already returned the unit, so both calls come too late. A second push
        // would leave the same unit in the stack twice, and two later casts could be given one
        // object.
        stomp.Collect();
        Assert.Equal(before + 1, pool.m_pStack.Count);

        // the units that end by their own condition stay out with no pool life
        var heal = Take(w.Match.m_pTrackHealPool, 0f);
        // Taken with the same 0 as the stomp above, but here it sets no end: the unit is still out
        // after five frames.
        heal.CastDamage(caster, caster, Record(EMagicType.TrackHeal));
        w.Step(5);
        Assert.True(heal.m_bActiveGo);
    }

    [Fact]
    public void A_heal_circle_heals_its_side_and_caster_every_half_second_from_the_cast_and_leaves_the_registry_on_return()
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var mate = Hero(w, -4, ETeam.TeamA, new Vector3(3, 0, 5));
        // Measured from the caster, the mate at 3 is in reach and this one at 7.5 is not. The
        // rival stands only 2 away, so it is its side, not its distance, that leaves it unhealed.
        var far = Hero(w, -5, ETeam.TeamA, new Vector3(7.5f, 0, 5));
        var rival = Hero(w, -6, ETeam.TeamB, new Vector3(-2, 0, 5));
        var circle = Take(w.Match.m_pHealCirclePool, 10f);
        circle.CastDamage(caster, Record(EMagicType.HealCircle, heal: 7f));
        Assert.Contains(circle, Registry(w.Match, ETeam.TeamA, EMagicType.HealCircle));

        // nothing at once: the first tick comes half a second later
        w.Step();
        Assert.Equal(0, caster.m_iHealOrInjuryCout);
        // Slightly more than half a second, enough for one tick but not for two.
        w.StepSeconds(0.52f);
        Assert.Equal((1, 7f), (caster.m_iHealOrInjuryCout, caster.m_fHealOrInjury));
        Assert.Equal(1, mate.m_iHealOrInjuryCout);
        Assert.Equal(0, far.m_iHealOrInjuryCout);
        Assert.Equal(0, rival.m_iHealOrInjuryCout);
        float first = circle.m_fLastTickTime;
        w.StepSeconds(0.52f);
        // A tick falls on the first frame at or after its due time, so the gap may exceed 0.5 by a
        // frame or so but must not be shorter.
        Assert.InRange(circle.m_fLastTickTime - first, 0.5f, 0.55f);

        circle.Collect();
        Assert.DoesNotContain(circle, Registry(w.Match, ETeam.TeamA, EMagicType.HealCircle));
        Assert.Empty(w.Match.RefreshMagicList(ETeam.TeamB, EMagicType.HealCircle, false));
    }

    [Fact]
    public void The_last_tick_still_runs_in_the_frame_the_life_ends()
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var circle = Take(w.Match.m_pHealCirclePool, 10f);
        circle.CastDamage(caster, Record(EMagicType.HealCircle));
        // Moves the end of life to now and the last tick a second back, so both fall due in the
        // next frame. If the unit were collected before it ticked, the heal count would stay at 0.
        circle.m_fCollectTime = GameManager.m_fTime;
        circle.m_fLastTickTime = GameManager.m_fTime - 1f;
        w.Step();
        Assert.False(circle.m_bActiveGo);
        Assert.Equal(1, caster.m_iHealOrInjuryCout);
    }

    [Fact]
    public void Poison_drains_protected_and_unseen_rivals_alike_and_spares_its_own_side()
    {
        using var w = new RoleWorld();
        var owner = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var mate = Hero(w, -4, ETeam.TeamA, new Vector3(1, 0, 5));
        var guarded = Hero(w, -5, ETeam.TeamB, new Vector3(2, 0, 5));
        var hidden = Hero(w, -6, ETeam.TeamB, new Vector3(-2, 0, 5));
        // One rival is made invincible and the other hidden from the owner's team; both must lose
        // the same health.
        guarded.m_pInvincibleClock.Begin(60f);
        w.Match.InvisibleAddToOtherTeam(hidden);
        var gas = Take(w.Match.m_pPoisonGasPool, 3f);
        // This CastDamage takes only the owner, so the cloud is put in its place beforehand.
        SkillUnitFrame.Place(gas, owner.LocalPosCache);
        gas.CastDamage(owner);
        Assert.Contains(gas, w.Match.m_pAllDamageUnitHashSet);
        float full = guarded.m_pCurrentData.m_fHealth, mateFull = mate.m_pCurrentData.m_fHealth;
        w.StepSeconds(0.52f);
        // One tick takes 2.5, which at two ticks a second makes 5 health a second. The last
        // argument compares to three decimals.
        Assert.Equal(full - 2.5f, guarded.m_pCurrentData.m_fHealth, 3);
        Assert.Equal(full - 2.5f, hidden.m_pCurrentData.m_fHealth, 3);
        Assert.Equal(mateFull, mate.m_pCurrentData.m_fHealth);
        // Together with the 0.52 s already spent this passes the 3 s lifetime, so the gas must be
        // back and off the damage list.
        w.StepSeconds(3f);
        Assert.False(gas.m_bActiveGo);
        Assert.DoesNotContain(gas, w.Match.m_pAllDamageUnitHashSet);
    }

    [Fact]
    public void Two_slowing_fields_give_a_rival_one_buff_until_it_ends_and_skip_protected_ones()
    {
        using var w = new RoleWorld();
        // the slowed rival stops and stands on the ground rather than falling out of the field
        PlaceholderKit.Ground(40f, new Color(0.5f, 0.5f, 0.5f));
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var rival = Hero(w, -5, ETeam.TeamB, new Vector3(0, 0, 6));
        var guarded = Hero(w, -6, ETeam.TeamB, new Vector3(1, 0, 6));
        guarded.m_pInvincibleClock.Begin(60f);
        // Both fields lie on the same spot and cover the rival, so without a check for a running
        // buff it would receive two.
        for (int i = 0; i < 2; i++)
            Take(w.Match.m_pDecelerationAreaPool, 16f).CastDamage(caster, Record(EMagicType.DecelerationArea), new Vector3(0, 0, 5), Quaternion.Identity);
        w.Step(3);
        var buffs = EngineObject.FindObjectsOfType<DecelerationAreaBuff>().Where(b => b.m_bActiveGo).ToList();
        Assert.Single(buffs);
        Assert.Same(rival, buffs[0].m_pOwner);
        // renewed only after the first has ended
        w.StepSeconds(1.1f);
        Assert.Contains(EBuffType.DecelerationAreaBuff, rival.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.DecelerationAreaBuff, guarded.m_pPlayingBuffHashSet);
        // Both fields are still registered, so the single buff isn't owed to one of them having
        // ended.
        Assert.Equal(2, Registry(w.Match, ETeam.TeamA, EMagicType.DecelerationArea).Count);
    }

    /// <summary>
    /// The limit itself is outside: 4.9 is struck, 5 is not. The caster stands 10 away on the other
    /// side, so the distance must be measured from the turret.
    /// </summary>
    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5f, false)]
    public void A_turret_strikes_and_shows_its_line_only_for_a_rival_closer_than_5(float distance, bool struck)
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(-10, 0, 10));
        var rival = Hero(w, -5, ETeam.TeamB, new Vector3(distance, 0, 10));
        var magic = Record(EMagicType.ElectronicGuard, attack: 20f);
        var turret = Take(w.Match.m_pElectronicGuardPool, 60f);
        turret.CastDamage(caster, magic, new Vector3(0, 0, 10));
        Assert.Contains(turret, magic.m_pMagicUnitList);
        float full = rival.m_pCurrentData.m_fHealth;
        // One frame is enough, since the turret strikes at once, unlike the heal circle, which
        // waits out its first interval.
        w.Step();
        Assert.Equal(struck, rival.m_pCurrentData.m_fHealth < full);
        Assert.Equal(struck, turret.m_pLineRenderer!.enabled);
        Assert.Equal(struck, turret.m_bLineRendererEnabled);
        if (!struck) return;

        // once a second, the line kept on between strikes
        float afterFirst = rival.m_pCurrentData.m_fHealth;
        // Half a second is inside the one-second interval, so health must not have changed.
        w.StepSeconds(0.5f);
        Assert.Equal(afterFirst, rival.m_pCurrentData.m_fHealth);
        Assert.True(turret.m_pLineRenderer.enabled);

        // its caster's death ends it, and its skill's count with it
        caster.m_pCurrentData.m_fHealth = 0f;
        w.Step();
        Assert.False(turret.m_bActiveGo);
        Assert.DoesNotContain(turret, magic.m_pMagicUnitList);
        Assert.Empty(Registry(w.Match, ETeam.TeamA, EMagicType.ElectronicGuard));
    }
}
