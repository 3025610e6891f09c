/*
 * Checks the timed effects that units place on characters: healing, poison, untouchability,
 * assault, slowing areas, auras, taunts, blindness and the change into another body. A test takes
 * a buff from its match pool with a life in seconds, casts it on a role and reads the clocks and
 * values it set. Most effects also enter their kind in the character's set of playing buffs, and
 * that entry has to go when the buff ends. The last two tests swap the player's body and watch
 * that the round keeps running.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat;

[Collection("Host")]
public class BuffTests
{
    static RoleWorld World()
    {
        var w = new RoleWorld();
        MatchContent.Register();
        return w;
    }

    /// <summary>
    /// Sets the body at its point once more after creation and runs a frame, so a test starts with
    /// a role that has already updated there.
    /// </summary>
    static Role Make(RoleWorld w, int id, ETeam team, Vector3 at)
    {
        var role = w.Create(CharacterContent.HeroKind, id, team, at);
        RoleWorld.Place(role, at);
        w.Step();
        return role;
    }

    /// <summary>A box of the ground layer.</summary>
    public static void Ground(Vector3 position, Vector3 size)
    {
        var go = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// Steps whole frames up to an absolute game time and returns at once if that time has passed.
    /// </summary>
    static void Until(RoleWorld w, float time)
    {
        while (GameManager.m_fTime < time) w.Step();
    }

    [Fact]
    public void A_buff_marks_its_kind_while_it_plays_and_a_new_one_works_after_it_ends()
    {
        using var w = World();
        var c = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        var first = w.Match.m_pHealBuffPool.Take(2f)!;
        first.CastDamage(c, 0.5f, 4, 10f, false);
        Assert.Contains(EBuffType.Heal, c.m_pPlayingBuffHashSet);
        // A little past the collect time, so at least one frame runs in which the buff can notice
        // that its life is over.
        Until(w, first.m_fCollectTime + 0.1f);
        Assert.False(first.m_bActiveGo);
        // If the mark outlived its buff, the kind would still count as playing and the second heal
        // below could be refused.
        Assert.DoesNotContain(EBuffType.Heal, c.m_pPlayingBuffHashSet);
        var second = w.Match.m_pHealBuffPool.Take(2f)!;
        second.CastDamage(c, 0.5f, 4, 10f, false);
        Assert.Contains(EBuffType.Heal, c.m_pPlayingBuffHashSet);
    }

    [Fact]
    public void Poison_ticks_once_a_second_for_its_whole_seconds_and_slows_for_eight()
    {
        using var w = World();
        var c = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        var buff = w.Match.m_pPoisonBuffPool.Take(10f)!;
        buff.CastDamage(c, false);
        // A life of 10 seconds becomes 10 ticks, one a second. The slowing is shorter and ends
        // after 8, two seconds before the poison does.
        Assert.Equal(10, c.m_iHealOrInjuryCout);
        Assert.Equal(PoisonBuff.TickDamage, c.m_fHealOrInjury);
        Assert.Equal(-3f, c.m_fTemporarySpeed);
        // No frame has been stepped since the cast, so the clocks still show their full length.
        Assert.Equal(8f, c.m_pTemporarySpeedClock.Remaining(), 3);
        Assert.Equal(1f, c.m_pHealOrInjuryClock.Remaining(), 3);
    }

    [Fact]
    public void Nothingness_is_untouchable_for_its_life_and_fast_for_the_first_half()
    {
        using var w = World();
        var c = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        var unit = w.Match.m_pNothingnessPool.Take(12f)!;
        unit.CastDamage(c);
        unit.CastEffect(c);
        Assert.Equal(12f, c.m_pInvincibleClock.Remaining(), 3);
        // The extra speed lasts half the life, 12 / 2 = 6 seconds, while the protection lasts all
        // of it.
        Assert.Equal(6f, c.m_pTemporarySpeedClock.Remaining(), 3);
        Assert.Equal(Nothingness.Speed, c.m_fTemporarySpeed);
        Assert.Contains(EBuffType.Nothingness, c.m_pPlayingBuffHashSet);
    }

    /// <summary>
    /// One magazine is added and the sum is capped at two: 25 + 30 = 55, but 40 + 30 = 70 is cut to
    /// 60. A magazine that already holds 60 gets nothing.
    /// </summary>
    [Theory]
    [InlineData(25, 30, 55)]
    [InlineData(40, 30, 60)]
    [InlineData(0, 30, 30)]
    [InlineData(60, 30, 60)]
    public void An_assault_tops_the_magazine_up_by_its_size_to_twice_that(int held, int size, int after) =>
        Assert.Equal(after, AssaultBuff.FilledMagazine(held, size));

    [Fact]
    public void An_assault_gives_quick_hands_and_full_stamina()
    {
        using var w = World();
        var c = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        c.m_pCurrentData.m_fStamina = 0f;
        // Read before the cast, because the buff itself raises the maximum.
        float max = c.MaxStamina();
        var buff = w.Match.m_pAssaultBuffPool.Take(10f)!;
        buff.CastDamage(c);
        // the maximum now counts the extra stamina too
        Assert.Equal(c.MaxStamina(), c.m_pCurrentData.m_fStamina);
        Assert.Equal(2f, c.m_pTemporaryAnimationSpeedClock.Value());
        Assert.Equal(0.5f, c.m_pTemporaryGunRecoilSpeedClock.Value());
        // The bonus is ten times the maximum from before the buff; comparing with the raised one
        // would count the bonus twice.
        Assert.Equal(10f * max, c.m_pTemporaryStaminaClock.Value());
    }

    [Fact]
    public void A_deceleration_holds_inside_its_area_past_its_life_and_ends_at_once_outside()
    {
        using var w = World();
        // The box is one unit high and centred at -0.5, so its top lies at height 0, where the
        // role stands.
        Ground(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        var c = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        // The area lives much longer than the buff, so it is still there when the buff's own
        // second is over.
        var area = w.Match.m_pSmokePool.Take(100f)!;
        var buff = w.Match.m_pDecelerationAreaBuffPool.Take(1f)!;
        buff.CastDamage(c, area, new Vector3(0f, 0f, 11f));
        // Two seconds after its own end the buff is still active: as long as the character stays
        // in the area, here 3 units from the centre, its life does not count.
        Until(w, buff.m_fCollectTime + 2f);
        Assert.True(buff.m_bActiveGo);
        Assert.Equal(-3f, c.m_fTemporarySpeed);
        Assert.False(c.m_pTemporarySpeedClock.IsDue());
        // This is 5.5 units from the centre and outside the area. The slowing must be lifted
        // straight away instead of running out on its clock.
        RoleWorld.Place(c, new Vector3(0f, 0f, 16.5f));
        w.Step(2);
        Assert.False(buff.m_bActiveGo);
        Assert.Equal(0f, c.m_fTemporarySpeed);
        Assert.True(c.m_pTemporarySpeedClock.IsDue());
        Assert.Equal(1f, c.m_pTemporaryAnimationSpeedClock.Value());
    }

    [Fact]
    public void A_strike_aura_arms_mates_within_ten_and_walking_away_ends_it()
    {
        using var w = World();
        var owner = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        var mate = Make(w, -6, ETeam.TeamA, new Vector3(6f, 0f, 8f));
        // The rival stands closer to the owner than the mate does, so it is the team and not the
        // distance that keeps the aura off it.
        var rival = Make(w, -7, ETeam.TeamB, new Vector3(-3f, 0f, 8f));
        var magic = StaticInfo.Instance.m_pMagicInitialData[EMagicType.StrikeAura];
        var aura = w.Match.m_pStrikeAuraPool.Take(float.MaxValue)!;
        aura.CastDamage(owner, magic);
        w.Step(3);
        Assert.Contains(EBuffType.StrikeAuraBuff, owner.m_pPlayingBuffHashSet);
        Assert.Contains(EBuffType.StrikeAuraBuff, mate.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.StrikeAuraBuff, rival.m_pPlayingBuffHashSet);
        Assert.Equal(magic.m_fAttack, mate.m_pTemporaryAttackClock.Value());
        // Checks that the aura keeps the buff up over time and does not give it just once.
        w.StepSeconds(2f);
        Assert.Contains(EBuffType.StrikeAuraBuff, mate.m_pPlayingBuffHashSet);
        RoleWorld.Place(mate, new Vector3(20f, 0f, 8f));
        w.Step(3);
        Assert.DoesNotContain(EBuffType.StrikeAuraBuff, mate.m_pPlayingBuffHashSet);
        // The attack clock has to be back at its rest value, or the mate would carry the bonus
        // away with it.
        Assert.Equal(mate.m_pTemporaryAttackClock.m_fRestValue, mate.m_pTemporaryAttackClock.Value());
    }

    [Fact]
    public void A_taunted_AI_walks_to_its_taunter_until_the_taunter_falls()
    {
        using var w = World();
        var target = Make(w, -5, ETeam.TeamB, new Vector3(0f, 0f, 8f));
        var taunter = Make(w, -6, ETeam.TeamA, new Vector3(4f, 0f, 8f));
        var buff = w.Match.m_pTauntBuffPool.Take(8f)!;
        buff.CastDamage(target, taunter);
        w.Step();
        Assert.Equal(taunter.LocalPosCache, target.m_vAIDestination);
        // Health is set directly, so no hit is involved. The taunt must notice the death itself
        // and end well before its 8 seconds are over.
        taunter.m_pCurrentData.Health = 0f;
        w.Step(3);
        Assert.False(buff.m_bActiveGo);
        Assert.DoesNotContain(EBuffType.TauntBuff, target.m_pPlayingBuffHashSet);
    }

    [Fact]
    public void A_blinded_AI_wanders_about_its_offset_and_stares_at_the_offset_itself()
    {
        using var w = World();
        // Standing far from the world's origin makes the two uses of the offset below easy to tell
        // apart.
        var c = Make(w, -5, ETeam.TeamB, new Vector3(30f, 0f, 30f));
        var buff = w.Match.m_pBlindnessBuffPool.Take(5f)!;
        buff.CastDamage(c);
        w.Step();
        var offset = buff.m_vWanderOffset;
        Assert.InRange(offset.X, -10f, 9f);
        Assert.InRange(offset.Z, -10f, 9f);
        Assert.Equal(0f, offset.Y);
        // The look target is the bare offset as a world position, near the origin, while the
        // walking target adds it to the character's own position.
        Assert.Equal(offset, c.m_vAIFocusPos);
        Assert.Equal(c.LocalPosCache + offset, c.m_vAIDestination);
    }

    /// <summary>
    /// From 61 frames a second upward the given value comes back unchanged, and at 0 it becomes
    /// 1000000. At 30 the result lies halfway between 1000000 and 500, so the ramp does not run
    /// down to the plain 100.
    /// </summary>
    [Theory]
    [InlineData(100f, 61f, 100f)]
    [InlineData(100f, 120f, 100f)]
    [InlineData(100f, 0f, 1000000f)]
    [InlineData(100f, 30f, 500250f)]
    public void The_blended_detail_is_the_distance_at_sixty_frames_and_coarser_below(float d, float fps, float expected) =>
        Assert.Equal(expected, BuffUnitBase.BlendedSqrDistance(d, fps), 0);

    [Fact]
    public void A_turned_player_comes_back_in_control_with_the_round_still_running()
    {
        using var w = World();
        var player = Make(w, 0, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        Assert.Same(player, w.Match.m_pPlayer);
        // The creature takes over the player's id 0, as two bodies stand for one player during the
        // change.
        var creature = w.Create(CharacterContent.CreatureKind, 0, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        // Marks the old body as exchanged before it is collected, so that its going is not taken
        // for the loss of the player.
        player.m_bCreateForPool = true;
        player.Collect();
        w.Match.SetSelectedRole(creature);
        w.Step();
        creature.m_pCurrentData.Health = 40f;
        var buff = w.Match.m_pDogMagicBuffPool.Take(16f)!;
        buff.CastDamage(creature, CharacterContent.HeroKind, ETeam.TeamA, "Wren");
        // Ending the buff is what turns the creature back; the new body is then looked for after a
        // few frames.
        buff.Collect();
        w.Step(3);
        var back = w.Match.m_pPlayer;
        Assert.NotNull(back);
        Assert.NotSame(creature, back);
        Assert.Equal(CharacterContent.HeroKind, back!.m_eCharacterType);
        Assert.Equal(0, back.m_iId);
        // The health of the creature goes over to the returned body, so changing shape is no way
        // to heal.
        Assert.Equal(40f, back.m_pCurrentData.m_fHealth);
        Assert.False(creature.m_bActiveGo);
        Assert.Equal(EMatchState.Start, w.Match.m_eMatchState);
        Assert.Contains(back, w.Match.TeamCharacters(ETeam.TeamA));
        // The creature has to leave the team list, or the team would count one player twice.
        Assert.DoesNotContain(creature, w.Match.TeamCharacters(ETeam.TeamA));
    }

    [Fact]
    public void A_player_body_swapped_out_by_dying_keeps_the_round_and_the_new_body_selected()
    {
        using var w = World();
        var player = Make(w, 0, ETeam.TeamA, new Vector3(0f, 0f, 8f));
        var next = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(2f, 0f, 8f));
        // The new body is selected before the old one dies. The order matters, because the death
        // must find the selection already moved on.
        w.Match.SetSelectedRole(next);
        player.m_bCreateForPool = true;
        player.m_pCurrentData.Health = 0f;
        w.Step(5);
        // The dying body must not clear or replace a selection that no longer points to it.
        Assert.Same(next, w.Match.m_pPlayer);
        Assert.Equal(EMatchState.Start, w.Match.m_eMatchState);
        Assert.Contains(next, w.Match.TeamCharacters(ETeam.TeamA));
    }
}
