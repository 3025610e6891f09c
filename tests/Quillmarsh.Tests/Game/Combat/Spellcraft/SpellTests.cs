using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;

namespace Quillmarsh.Tests.Game.Combat.Spellcraft;

/// <summary>Silence, taunt and celerity, the shielding dome, the energy wall, land mines and summons.</summary>
[Collection("Host")]
public class SpellTests
{
    static T Take<T>(MagicWorld w, UnitPool<PoolUnitBase> pool, float lifetime) where T : PoolUnitBase => (T)pool.Take(lifetime)!;

    [Fact]
    public void A_silence_spell_silences_the_enemies_within_5_for_18_s_and_one_walking_in_before_it_ends()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, new Vector3(0f, 0f, 0f));
        var inside = new[] { w.Role(ETeam.TeamB, new Vector3(3f, 0f, 0f)), w.Role(ETeam.TeamB, new Vector3(0f, 0f, 4.5f)), w.Role(ETeam.TeamB, new Vector3(-2f, 0f, -2f)) };
        var walker = w.Role(ETeam.TeamB, new Vector3(8f, 0f, 0f));
        var mate = w.Role(ETeam.TeamA, new Vector3(1f, 0f, 0f));
        var spell = Take<SilenceSpell>(w, w.Match.m_pSilencePool, 2f);
        spell.CastDamage(caster);
        w.Step();
        foreach (var c in inside)
        {
            Assert.Contains(EBuffType.Silence, c.m_pPlayingBuffHashSet);
            Assert.InRange(c.m_pSilenceClock.Remaining(), 17.5f, 18f);
        }
        Assert.DoesNotContain(EBuffType.Silence, walker.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.Silence, mate.m_pPlayingBuffHashSet);
        w.StepSeconds(1f);
        Quillmarsh.Tests.Game.Roles.RoleWorld.Place(walker, new Vector3(4.9f, 0f, 0f));
        w.Step(2);
        Assert.Contains(EBuffType.Silence, walker.m_pPlayingBuffHashSet);
        w.StepSeconds(1.2f);
        Assert.False(spell.m_bActiveGo);
    }

    [Fact]
    public void A_taunt_passes_over_an_invincible_enemy_and_armours_its_caster_whether_anyone_answered_or_not()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, Vector3.Zero);
        var guarded = w.Role(ETeam.TeamB, new Vector3(2f, 0f, 0f));
        guarded.m_pInvincibleClock.Begin(100f);
        var spell = Take<TauntSpell>(w, w.Match.m_pTauntSpellPool, 1f);
        spell.CastDamage(caster);
        Assert.DoesNotContain(EBuffType.TauntBuff, guarded.m_pPlayingBuffHashSet);
        Assert.Equal(TauntSpell.ArmorFactor, caster.m_pTemporaryArmorClock.Value());
        Assert.InRange(caster.m_pTemporaryArmorClock.Remaining(), 7.9f, 8f);
        float before = caster.m_pCurrentData.m_fHealth;
        caster.BeHit(guarded, 40f, StaticInfo.SpineTeamALayer);
        Assert.Equal(before - 40f * caster.m_fBodyArmor * 0.25f, caster.m_pCurrentData.m_fHealth, 3);

        var open = w.Role(ETeam.TeamB, new Vector3(-2f, 0f, 0f));
        var again = Take<TauntSpell>(w, w.Match.m_pTauntSpellPool, 1f);
        again.CastDamage(caster);
        Assert.Contains(EBuffType.TauntBuff, open.m_pPlayingBuffHashSet);
    }

    [Fact]
    public void A_celerity_spell_quickens_teammates_inside_and_its_caster_wherever_it_has_gone()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, Vector3.Zero);
        var inside = w.Role(ETeam.TeamA, new Vector3(3f, 0f, 0f));
        var outside = w.Role(ETeam.TeamA, new Vector3(5f, 0f, 0f));
        var enemy = w.Role(ETeam.TeamB, new Vector3(-1f, 0f, 0f));
        var record = MagicWorld.Casting(caster, EMagicType.CeleritySpell);
        var spell = Take<CeleritySpell>(w, w.Match.m_pCeleritySpellPool, 5f);
        spell.CastDamage(caster, record);
        Quillmarsh.Tests.Game.Roles.RoleWorld.Place(caster, new Vector3(30f, 0f, 30f));
        w.Step(2);
        Assert.Contains(EBuffType.Celerity, caster.m_pPlayingBuffHashSet);
        Assert.Contains(EBuffType.Celerity, inside.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.Celerity, outside.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.Celerity, enemy.m_pPlayingBuffHashSet);
        Assert.Contains(spell, w.Match.m_pAllMagicDict[ETeam.TeamA][record.m_eMagic]);
        spell.Collect();
        Assert.DoesNotContain(spell, w.Match.m_pAllMagicDict[ETeam.TeamA][record.m_eMagic]);
    }

    [Fact]
    public void A_shielding_field_holds_an_enemy_at_4_on_its_rim_every_frame_after_half_a_second_and_leaves_one_at_3_free()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, Vector3.Zero);
        var rim = w.Role(ETeam.TeamB, new Vector3(4f, 0f, 0f));
        var within = w.Role(ETeam.TeamB, new Vector3(0f, 0f, 3f));
        var mate = w.Role(ETeam.TeamA, new Vector3(-4f, 0f, 0f));
        var field = Take<ShieldingField>(w, w.Match.m_pShieldingFieldPool, 5f);
        field.CastDamage(caster);
        Assert.Equal(ETeam.TeamA, field.m_pBulletBlock0!.m_eTeam);
        Assert.Equal(ETeam.TeamA, field.m_pBulletBlock1!.m_eTeam);
        w.StepSeconds(0.4f);
        Assert.False(rim.LoseControl());
        w.StepSeconds(0.2f);
        for (int i = 0; i < 30; i++)
        {
            w.Step();
            Assert.True(rim.LoseControl(), $"free at frame {i}");
        }
        Assert.False(within.LoseControl());
        Assert.False(mate.LoseControl());
    }

    [Fact]
    public void A_shielding_dome_stops_enemy_shots_and_lets_the_casters_team_shoot_out()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, new Vector3(0f, 0f, 10f));
        var field = Take<ShieldingField>(w, w.Match.m_pShieldingFieldPool, 5f);
        field.CastDamage(caster);
        w.Step(2);
        var enemy = w.Role(ETeam.TeamB, new Vector3(0f, 0f, -5f));
        var theirs = w.S.Fire<Bullet>(w.Match.m_pBulletPool, owner: enemy, from: new Vector3(0f, 1f, 0f), direction: Vector3.UnitZ);
        var ours = w.S.Fire<Bullet>(w.Match.m_pBulletPool, owner: w.Shooter, from: new Vector3(0f, 1f, 10f), direction: -Vector3.UnitZ);
        w.StepSeconds(0.5f);
        Assert.False(theirs.m_bActiveGo);
        Assert.True(theirs.m_vPosition.Z < 7f);
        Assert.True(ours.m_bActiveGo);
        Assert.True(ours.m_vPosition.Z < 5f);
    }

    [Fact]
    public void An_energy_shield_follows_two_ahead_of_its_caster_slows_it_and_goes_when_the_caster_falls()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamB, Vector3.Zero);
        var shield = Take<EnergyShield>(w, w.Match.m_pEnergyShieldPool, 6f);
        shield.CastDamage(caster);
        Assert.Equal(ETeam.TeamB, shield.m_pBulletBlock!.m_eTeam);
        Assert.Equal(EnergyShield.SlowSpeed, caster.m_fTemporarySpeed);
        Assert.InRange(caster.m_pTemporarySpeedClock.Remaining(), 5.9f, 6f);
        Quillmarsh.Tests.Game.Roles.RoleWorld.Place(caster, new Vector3(3f, 0f, 0f));
        w.StepSeconds(2f);
        var goal = caster.OffsetHipPos() + 2f * caster.ForwardCache;
        Assert.True(Vector3.Distance(goal, shield.transform.position) < 0.05f);
        Assert.True(Vector3.Dot(shield.transform.forward, caster.ForwardCache) < -0.99f);
        caster.m_pCurrentData.Health = 0f;
        w.Step(2);
        Assert.False(shield.m_bActiveGo);
    }

    [Fact]
    public void Land_mines_take_phases_0_to_5_in_creation_order_and_keep_them_when_reused()
    {
        using var w = new MagicWorld();
        GameManager.m_iSkillLandmineOffsetCounter = 0;
        var mines = new List<SkillLandmine>();
        for (int i = 0; i < 8; i++) mines.Add(Take<SkillLandmine>(w, w.Match.m_pSkillLandminePool, 0f));
        Assert.Equal([0, 1, 2, 3, 4, 5, 0, 1], mines.Select(m => m.m_iFramePhase));
        mines[3].Collect();
        var again = Take<SkillLandmine>(w, w.Match.m_pSkillLandminePool, 0f);
        Assert.Same(mines[3], again);
        Assert.Equal(3, again.m_iFramePhase);
    }

    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1.5f, false)]
    public void A_mine_fires_under_an_enemy_closer_than_the_root_of_2_and_frees_its_place(float distance, bool fires)
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, new Vector3(-10f, 0f, 0f));
        var record = MagicWorld.Casting(caster, EMagicType.SkillLandmine, attack: 50f);
        var mine = Take<SkillLandmine>(w, w.Match.m_pSkillLandminePool, 0f);
        mine.CastDamage(caster, record, Vector3.Zero, Vector3.UnitY);
        Assert.Contains(mine, record.m_pMagicUnitList);
        var enemy = w.Role(ETeam.TeamB, new Vector3(distance, 0f, 0f));
        float before = enemy.m_pCurrentData.m_fHealth;
        // a mine with no lifetime waits; six frames give it its turn, more let the cache of the nearest enemy refresh
        w.StepSeconds(1f);
        Assert.Equal(!fires, mine.m_bActiveGo);
        Assert.Equal(!fires, record.m_pMagicUnitList.Contains(mine));
        Assert.Equal(fires, enemy.m_pCurrentData.m_fHealth < before);
    }

    [Fact]
    public void A_mine_looks_only_on_its_own_frame_of_six()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, new Vector3(-10f, 0f, 0f));
        var record = MagicWorld.Casting(caster, EMagicType.SkillLandmine, attack: 50f);
        w.Role(ETeam.TeamB, new Vector3(0.5f, 0f, 0f));
        var mine = Take<SkillLandmine>(w, w.Match.m_pSkillLandminePool, 0f);
        mine.CastDamage(caster, record, Vector3.Zero, Vector3.UnitY);
        int frames = 0;
        while (mine.m_bActiveGo && frames < 12)
        {
            w.Step();
            frames++;
            if (mine.m_bActiveGo) Assert.NotEqual(mine.m_iFramePhase, GameManager.m_iTimeframeCountRemainder6);
        }
        Assert.False(mine.m_bActiveGo);
        Assert.InRange(frames, 1, 6);
    }

    [Fact]
    public void A_summon_calls_up_a_follower_of_the_casters_team_and_its_fall_frees_the_place_in_the_skills_limit()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, Vector3.Zero);
        var record = MagicWorld.Casting(caster, EMagicType.SummonVessa);
        var summon = Take<Summon>(w, w.Match.m_pSummonPool, 0f);
        summon.CastDamage(caster, record, ECharacterType.Vessa);
        w.Step(3);
        var summoned = summon.m_pSummoned!;
        Assert.NotNull(summoned);
        Assert.True(summon.m_bActiveGo);
        Assert.Equal((ECharacterType.Vessa, ETeam.TeamA, true), (summoned.m_eCharacterType, summoned.m_eTeam, summoned.m_bIsSummon));
        Assert.Same(caster, summoned.m_pLeaderCharacter);
        Assert.Contains(summoned, record.m_pMagicUnitList);
        Assert.True(Vector3.Distance(caster.LocalPosCache + 2f * caster.ForwardCache, summoned.LocalPosCache) < 0.5f);
        summoned.m_pCurrentData.Health = 0f;
        w.Step(2);
        Assert.False(summon.m_bActiveGo);
        Assert.Empty(record.m_pMagicUnitList);
    }

    [Fact]
    public void The_casters_leaving_play_ends_its_mines_and_its_summoned()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, Vector3.Zero);
        Magic.Learn(caster, StaticInfo.Instance.m_pMagicInitialData[EMagicType.SkillLandmine]);
        Magic.Learn(caster, StaticInfo.Instance.m_pMagicInitialData[EMagicType.SummonVessa]);
        var mines = caster.m_pCurrentMagicDict[EMagicType.SkillLandmine];
        var calls = caster.m_pCurrentMagicDict[EMagicType.SummonVessa];
        var mine = Take<SkillLandmine>(w, w.Match.m_pSkillLandminePool, 0f);
        mine.CastDamage(caster, mines, new Vector3(5f, 0f, 5f), Vector3.UnitY);
        var summon = Take<Summon>(w, w.Match.m_pSummonPool, 0f);
        summon.CastDamage(caster, calls, ECharacterType.Vessa);
        var summoned = summon.m_pSummoned!;
        w.Step(2);
        caster.m_pCurrentData.Health = 0f;
        w.StepSeconds(0.5f);
        Assert.False(mine.m_bActiveGo);
        Assert.True(summoned.IsDie());
        Assert.False(summon.m_bActiveGo);
    }
}
