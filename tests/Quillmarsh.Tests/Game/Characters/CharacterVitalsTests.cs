/*
 * Pins down the numbers behind health, stamina, experience and stuns. Tests spawn characters in a
 * CharacterWorld, often replace their initial data with round figures, then call BeHit, LevelUp or
 * Stun directly, or set a clock and step time. Results of a direct call are mostly read without
 * stepping a frame, so those effects must happen inside the call. Kills also reach outside the
 * character, to the team's settle record and to the generator that made the victim.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Characters;

[Collection("Host")]
public class CharacterVitalsTests
{
    /// <summary>
    /// Stands in for the layer numbers in the theory data, because attribute arguments must be
    /// constants; LayerOf translates it when the test runs.
    /// </summary>
    public enum Part { Limb, Head, Spine, WholeBody }

    /// <summary>
    /// The layers are taken from both teams although the target is of TeamA in every case, so the
    /// weight must come from the body part and not from a match between layer and team.
    /// </summary>
    static int LayerOf(Part part) => part switch
    {
        Part.Limb => StaticInfo.LimbTeamBLayer,
        Part.Head => StaticInfo.HeadTeamALayer,
        Part.Spine => StaticInfo.SpineTeamBLayer,
        _ => StaticInfo.WholeBodyLayer,
    };

    /// <summary>
    /// A hit of 10 is multiplied by 0.7 on a limb, giving 7, and by 1.5 on the head, giving 15;
    /// spine and whole body take it unchanged. BeHit returns true only for the head row.
    /// </summary>
    [Theory]
    [InlineData(Part.Limb, 7f, false)]
    [InlineData(Part.Head, 15f, true)]
    [InlineData(Part.Spine, 10f, false)]
    [InlineData(Part.WholeBody, 10f, false)]
    public void A_hit_is_weighed_by_the_body_part_it_lands_on(Part part, float dealt, bool head)
    {
        using var w = new CharacterWorld();
        var attacker = w.Spawn(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        var target = w.Spawn(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(1, 0, 4));
        float before = target.m_pCurrentData.m_fHealth;
        Assert.Equal(head, target.BeHit(attacker, 10f, LayerOf(part)));
        Assert.Equal(dealt, before - target.m_pCurrentData.m_fHealth, 4);
        Assert.Same(attacker, target.m_pRivalHostility);
        // No frame is stepped after the hit, so the recorded time must equal the current game time
        // exactly.
        Assert.Equal(GameManager.m_fTime, target.m_fBeAttackedTime);
    }

    [Fact]
    public void An_overkill_leaves_exactly_0_and_credits_the_team_record_once()
    {
        using var w = new CharacterWorld();
        var record = new MatchSettleData(0, ETeam.TeamA, "");
        new GameObject("GameManager").AddComponent<GameManager>();
        // The record is stored under key 0, while the killer below has id -1: a partner's kill
        // counts for the record of its team, not under its own id.
        GameManager.Instance!.m_pMatchSettleDataDict[0] = record;
        var partner = w.Spawn(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 4));
        var victim = w.Spawn(CharacterContent.CreatureKind, 20001, ETeam.TeamB, new Vector3(1, 0, 4));
        // Level 3 must need more experience than this creature gives. Otherwise the partner would
        // level up, the surplus would be dropped, and the check of Ex below would not hold.
        partner.m_pCharacterPersist = new CharacterPersist { Lv = 3 };

        victim.BeHit(partner, 10000f, StaticInfo.HeadTeamBLayer);
        Assert.Equal(0f, victim.m_pCurrentData.m_fHealth);
        // A second hit on the dead victim must not count again, or the three counters would read
        // 2.
        victim.BeHit(partner, 10f, StaticInfo.HeadTeamBLayer);
        Assert.Equal((1, 1, 1), (record.m_iKillStreak, record.m_iDefeatCount, record.m_iHeadShotCount));
        // A partner's kill brings it the victim's experience.
        Assert.Equal(StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.CreatureKind].m_iExp, partner.m_pCharacterPersist.Ex);

        // Without the team record the kill goes uncounted, quietly.
        GameManager.Instance.m_pMatchSettleDataDict.Clear();
        var second = w.Spawn(CharacterContent.CreatureKind, 20002, ETeam.TeamB, new Vector3(2, 0, 4));
        second.BeHit(partner, 10000f, 0);
        Assert.True(second.IsDie());
        // The test still holds the record that was taken out of the dictionary, so a count that
        // reached it by another way would show here.
        Assert.Equal(1, record.m_iKillStreak);
    }

    [Fact]
    public void A_kill_tells_the_generator_by_its_condition()
    {
        using var w = new CharacterWorld();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        // Town and scene number become parts of the saved key that is checked at the end.
        manager.m_eTown = (ETown)2;
        manager.m_iSceneNumberName = 301;
        var attacker = w.Spawn(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        var prefsGenerator = new GameObject("PrefsGenerator").AddComponent<UnitGenerator>();
        prefsGenerator.m_iId = 7;
        prefsGenerator.m_eCondition = EGenerateCondition.KillWriteToPrefs;
        var timeGenerator = new GameObject("TimeGenerator").AddComponent<UnitGenerator>();
        timeGenerator.m_iId = 8;
        timeGenerator.m_eCondition = EGenerateCondition.Kill;
        timeGenerator.m_fConditionData = 30f;

        var a = w.Spawn(CharacterContent.CreatureKind, 20002, ETeam.TeamA, new Vector3(1, 0, 4));
        var b = w.Spawn(CharacterContent.CreatureKind, 20003, ETeam.TeamA, new Vector3(2, 0, 4));
        a.m_pUnitGenerator = prefsGenerator;
        b.m_pUnitGenerator = timeGenerator;
        // Both generators are told within BeHit itself, since no frame runs between the hits and
        // the checks.
        a.BeHit(attacker, 10000f, 0);
        b.BeHit(attacker, 10000f, 0);
        // The key is put together from town 2, scene 301 and generator id 7. The default of 0
        // makes sure that the 1 was really written.
        Assert.Equal(1, Prefs.GetInt("C2_301_7", 0));
        // The other condition stores a moment, not a flag: the game time of the kill plus the
        // generator's 30 seconds, under its id 8. Exact equality holds only because the clock has
        // not moved since.
        Assert.Equal(GameManager.m_fTime + 30f, manager.m_pGenerateIdTimeDict[8]);
    }

    [Fact]
    public void A_rivals_health_is_scaled_by_the_difficulty_and_never_raised_by_the_clamp()
    {
        using var w = new CharacterWorld();
        StaticInfo.RivalHPAdjustment = 3f;
        var rival = w.Spawn(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        var mate = w.Spawn(CharacterContent.FighterKind, -1, ETeam.TeamA, new Vector3(1, 0, 4));
        rival.m_pInitialData = mate.m_pInitialData = new CharacterInitial { m_fHealth = 100f };
        rival.m_fAdditionalHealth = mate.m_fAdditionalHealth = 20f;
        // Only the base health is scaled for a rival: 100 * 3 + 20 = 320. The additional 20 is
        // added afterwards, and a mate gets the plain 100 + 20.
        Assert.Equal(320f, rival.MaxHealth());
        Assert.Equal(120f, mate.MaxHealth());
        mate.m_pCurrentData.m_fHealth = 50f;
        // The clamp is an upper limit and no refill: 50 stays 50, while 500 is cut to the maximum
        // of 120.
        mate.HealthClamp();
        Assert.Equal(50f, mate.m_pCurrentData.m_fHealth);
        mate.m_pCurrentData.m_fHealth = 500f;
        mate.HealthClamp();
        Assert.Equal(120f, mate.m_pCurrentData.m_fHealth);
    }

    [Fact]
    public void Stamina_comes_back_twice_as_fast_once_spent_and_drains_slowly_while_running()
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 4));
        c.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fStamina = 40f, m_fSpeed = 3f };
        // So little is left that a single frame of running uses it up. The value must then stop at
        // exactly 0, and stamina becomes unusable.
        c.m_pCurrentData.m_fStamina = 0.001f;
        // Out of control, the movement step leaves the run flag as the test sets it.
        c.m_pLoseControlClock.Begin(1000f);
        c.m_bRun = true;
        w.Step();
        Assert.False(c.m_bStaminaUsable);
        Assert.Equal(0f, c.m_pCurrentData.m_fStamina);
        c.m_bRun = false;
        // Time and stamina are noted together, since StepSeconds can run slightly over; the rate
        // is the change divided by the time that really passed.
        float t = GameManager.m_fTime, s = c.m_pCurrentData.m_fStamina;
        w.StepSeconds(1f);
        // Spent stamina returns at 8 a second, a fifth of the 40 in the initial data.
        Assert.Equal(8f, (c.m_pCurrentData.m_fStamina - s) / (GameManager.m_fTime - t), 1);

        // A full bar is what makes stamina usable again; the next frame notices it.
        c.m_pCurrentData.m_fStamina = 40f;
        w.Step();
        Assert.True(c.m_bStaminaUsable);
        c.m_pCurrentData.m_fStamina = 20f;
        t = GameManager.m_fTime;
        w.StepSeconds(1f);
        // From 20 there is room for a second of recovery without meeting the maximum. The rate is
        // now 4 a second, half of what it was while spent.
        Assert.Equal(4f, (c.m_pCurrentData.m_fStamina - 20f) / (GameManager.m_fTime - t), 1);

        c.m_bRun = true;
        s = c.m_pCurrentData.m_fStamina;
        t = GameManager.m_fTime;
        w.StepSeconds(1f);
        // Running costs a quarter of a point a second, so it takes far longer to drain the bar
        // than to fill it.
        Assert.Equal(-0.25f, (c.m_pCurrentData.m_fStamina - s) / (GameManager.m_fTime - t), 2);

        // No change at all during an attack's recovery.
        c.m_pAttackEndClock.Begin();
        // The run flag is still set here, so the recovery clock has to hold back the drain as well
        // as the gain.
        s = c.m_pCurrentData.m_fStamina;
        w.StepSeconds(0.5f);
        Assert.Equal(s, c.m_pCurrentData.m_fStamina);
    }

    [Fact]
    public void A_level_up_raises_one_level_drops_the_surplus_and_leaves_a_full_talent_byte_full()
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 4));
        // The talent points are bytes already at their highest value, where adding one more
        // without a check would wrap round to 0.
        c.m_pCharacterPersist = new CharacterPersist { Lv = 0, HlSP = 255, SmSP = 255, MaSP = 255, SgSP = 255, AgSP = 255, ItSP = 255, GgSP = 255, FtSP = 255 };
        // However much experience comes in one call, it raises a single level and the remainder is
        // lost: 1000 leaves level 1 with 0.
        c.LevelUp(1000);
        var p = c.m_pCharacterPersist;
        Assert.Equal((1, 0), (p.Lv, p.Ex));
        Assert.Equal(new byte[] { 255, 255, 255, 255, 255, 255, 255, 255 }, new[] { p.HlSP, p.SmSP, p.MaSP, p.SgSP, p.AgSP, p.ItSP, p.GgSP, p.FtSP });
        // Two points are below what level 1 needs, so they are simply kept.
        c.LevelUp(2);
        Assert.Equal((1, 2), (p.Lv, p.Ex));
        // A level-up effect follows the character.
        Assert.Single(SceneQuery.FindAll<LevelUp>(), e => e.m_bActiveGo && e.m_pFollowCharacter == c);
    }

    [Fact]
    public void A_heal_or_injury_tick_may_kill_and_a_stun_is_refused_while_invincible()
    {
        using var w = new CharacterWorld();
        var c = w.Spawn(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 4));
        // Two ticks of -4 take 5 health to 1 and then past zero. One tick alone would leave the
        // character alive, so both must run within the half second.
        c.m_pCurrentData.m_fHealth = 5f;
        c.m_iHealOrInjuryCout = 2;
        c.m_fHealOrInjury = -4f;
        c.m_pHealOrInjuryClock.Begin(0.2f);
        w.StepSeconds(0.5f);
        Assert.Equal(0, c.m_iHealOrInjuryCout);
        Assert.True(c.IsDie());

        var d = w.Spawn(CharacterContent.FighterKind, 20002, ETeam.TeamB, new Vector3(1, 0, 4));
        d.m_pInvincibleClock.Begin(1f);
        // The stun is dropped and not stored: once invincibility ends, it takes a new call to stun
        // the character.
        d.Stun(2f);
        Assert.False(d.LoseControl());
        d.m_pInvincibleClock.Reset();
        d.Stun(2f);
        Assert.True(d.LoseControl());
        Assert.Contains(EBuffType.StunStar, d.m_pPlayingBuffHashSet);
        // Only the clock is reset, and no frame runs, so the stun effect still counts as playing.
        // While it does, a further stun is refused and control is not lost again.
        d.m_pLoseControlClock.Reset();
        d.Stun(2f);
        Assert.False(d.LoseControl());
    }
}

static class SceneQuery
{
    /// <summary>
    /// Walks the root objects of the active scene and includes inactive ones, so pooled units that
    /// are asleep come back too. Callers have to filter by m_bActiveGo.
    /// </summary>
    public static List<T> FindAll<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            found.AddRange(root.GetComponentsInChildren<T>(true));
        return found;
    }
}
