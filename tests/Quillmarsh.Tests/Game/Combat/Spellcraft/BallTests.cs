/*
 * Launches balls in a MagicWorld, steps it, and reads their direction and position and the health
 * and heal buffs of the characters around them. Characters are placed and the shooter's look
 * position is set before the launch, because a tracking ball already has its target when Launch
 * returns. Values that steer a case, such as attack, speed or direction, are changed on the
 * launched ball before the first step. Limits that depend on time are worked out from the game
 * clock or from a number of steps with some slack.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;

namespace Quillmarsh.Tests.Game.Combat.Spellcraft;

/// <summary>The tracking ball's turn, the heal ball on a healed teammate, and the pin ball's bounces and pulses.</summary>
[Collection("Host")]
public class BallTests
{
    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN, so
    /// it is clamped first. Neither vector may be zero.
    /// </summary>
    static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void A_tracking_ball_turns_towards_the_looked_at_enemy_at_most_4_radians_a_second()
    {
        using var w = new MagicWorld();
        // the enemy stands square to the flight, so the ball turns at its limit for a while
        var enemy = w.Role(ETeam.TeamB, new Vector3(20f, 0f, 0f));
        w.Shooter.m_vLookAtPos = enemy.OffsetHipPos();
        // Cleared so that the target cannot simply be taken from this field.
        w.Shooter.m_pLookAtRivalCharacter = null;
        var ball = w.Launch<TrackBall>(w.Match.m_pTrackBallPool, w.Shooter, new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        Assert.Same(enemy, ball.m_pTarget);
        var before = ball.m_vDirection;
        float t0 = GameManager.m_fTime;
        w.StepSeconds(0.1f);
        float turned = Degrees(before, ball.m_vDirection);
        // Uses the game time that really passed. At 4 radians a second, 0.1 seconds allows 0.4
        // radians, about 22.9 degrees, far short of the 90 to the enemy, so the ball is still
        // turning at the end.
        float limit = (GameManager.m_fTime - t0) * TrackBall.TurnRate * 180f / MathF.PI;
        Assert.InRange(turned, 0.8f * limit, limit + 0.01f);
        // Turning must keep the direction at unit length, or the ball's speed would drift with it.
        Assert.Equal(1f, ball.m_vDirection.Length(), 3);
        Assert.True(ball.m_vDirection.X > 0f);
    }

    [Fact]
    public void A_tracking_ball_with_no_enemy_in_the_match_flies_straight()
    {
        using var w = new MagicWorld();
        w.Shooter.m_vLookAtPos = new Vector3(0f, 1f, 30f);
        var d = Vector3.Normalize(new Vector3(0.3f, 0f, 1f));
        var ball = w.Launch<TrackBall>(w.Match.m_pTrackBallPool, w.Shooter, new Vector3(0f, 1f, 0f), d);
        Assert.Null(ball.m_pTarget);
        w.StepSeconds(0.5f);
        Assert.True(ball.m_bActiveGo);
        Assert.True(Degrees(d, ball.m_vDirection) < 0.01f);
        // Checks the path flown as well as the direction held, since the ball could keep one and
        // still leave the other.
        Assert.True(Degrees(d, ball.m_vPosition - new Vector3(0f, 1f, 0f)) < 0.5f);
    }

    [Fact]
    public void A_heal_ball_on_a_teammate_already_being_healed_is_used_up_without_a_second_heal()
    {
        using var w = new MagicWorld();
        var mate = w.S.Target(ETeam.TeamA, 3f);
        var healing = w.Match.m_pHealBuffPool.Take(10f)!;
        // The running heal is given straight from the pool with an amount of 1, so a second heal
        // would show as another active buff or another amount.
        healing.CastDamage(mate, 1f, 10, 1f, false);
        var ball = w.Launch<HealBall>(w.Match.m_pHealBallPool);
        w.StepSeconds(0.3f);
        Assert.False(ball.m_bActiveGo);
        Assert.Equal(1, MagicWorld.Active<HealBuff>());
        Assert.Equal(1f, mate.m_fHealOrInjury);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_heal_ball_heals_a_teammate_with_its_attack_and_a_sacred_ball_with_the_staffs_current_attack_times_1_3(bool sacred)
    {
        using var w = new MagicWorld();
        var mate = w.S.Target(ETeam.TeamA, 3f);
        var ball = sacred ? (Projectile)w.Launch<SacreBall>(w.Match.m_pSacreBallPool) : w.Launch<HealBall>(w.Match.m_pHealBallPool);
        // Set on both balls, but only the plain one heals by it. The sacred ball goes by its
        // staff, so a staff attack of 20 would heal 26.
        ball.m_fAttack = 10f;
        // Read before the steps, while the ball is still in flight and holds its item.
        float staff = ball.m_pItem != null ? ball.m_pItem.Attack() : 10f;
        w.StepSeconds(0.3f);
        Assert.False(ball.m_bActiveGo);
        Assert.Contains(EBuffType.Heal, mate.m_pPlayingBuffHashSet);
        Assert.Equal(sacred ? staff * 1.3f : 10f, mate.m_fHealOrInjury, 3);
        Assert.Equal(sacred ? 3 : 20, mate.m_iHealOrInjuryCout);
    }

    [Fact]
    public void A_pin_ball_bounces_between_bullet_blocks_over_the_floor_and_passes_obstacles_and_props()
    {
        using var w = new MagicWorld();
        // The blocks belong to opposite teams, so the ball has to turn back from its own side's
        // block as well as from the rival's.
        ShotWorld.Wall("BulletBlock", 6f).AddComponent<BulletBlock>().m_eTeam = ETeam.TeamB;
        ShotWorld.Wall("BulletBlock", -6f).AddComponent<BulletBlock>().m_eTeam = ETeam.TeamA;
        ShotWorld.Wall("Obstacle", 3f);
        ShotWorld.Wall("Prop", -3f).AddComponent<RecordingProp>();
        // a ceiling closes the room
        var ceiling = new GameObject("Ceiling") { layer = LayerMask.NameToLayer("Ground") };
        // Centred at 3 and 1 thick, the ceiling has its underside at 2.5, while the top of the
        // floor lies at 0.
        ceiling.transform.position = new Vector3(0f, 3f, 0f);
        ceiling.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 20f);
        var ball = w.Launch<PinBall>(w.Match.m_pPinBallPool, lifetime: 15f);
        // slanted down onto the floor as well
        ball.m_vDirection = Vector3.Normalize(new Vector3(0f, -0.2f, 1f));
        // The starting values are the launch point, so the extremes can only widen from there.
        float minZ = 0f, maxZ = 0f, minY = 1f;
        for (int i = 0; i < 240; i++)
        {
            w.Step();
            minZ = MathF.Min(minZ, ball.m_vPosition.Z);
            maxZ = MathF.Max(maxZ, ball.m_vPosition.Z);
            minY = MathF.Min(minY, ball.m_vPosition.Y);
        }
        Assert.True(ball.m_bActiveGo);
        // The obstacle's far face is at 3.2 and the block's near face at 5.8, so this range means
        // the ball passed the one and was turned by the other. The next check does the same for
        // the prop at -3.
        Assert.InRange(maxZ, 3.5f, 6f);
        Assert.InRange(minZ, -6f, -3.5f);
        // Falling 0.2 for each unit of z, the ball drops from 1 to the floor within 5 units,
        // before it meets the first block.
        Assert.InRange(minY, -0.05f, 0.5f);
        Assert.InRange(ball.m_vPosition.Y, -0.05f, 2.5f);
    }

    [Fact]
    public void A_pin_ball_strikes_an_enemy_at_1_5_five_times_a_second_and_heals_a_teammate_one_heal_at_a_time()
    {
        using var w = new MagicWorld();
        var magic = MagicWorld.Casting(w.Shooter, EMagicType.PinBall, attack: 1f, heal: 2f);
        var enemy = w.Role(ETeam.TeamB, new Vector3(1.5f, 0f, 0f));
        var mate = w.Role(ETeam.TeamA, new Vector3(-1.5f, 0f, 0f));
        // At 2.1 this enemy stands outside the pulse that reaches the others at 1.5, and the last
        // check expects it at full health.
        var far = w.Role(ETeam.TeamB, new Vector3(0f, 0f, 2.1f));
        // Enough health to outlast all the strikes, since a death would cut the count short.
        enemy.m_pCurrentData.Health = 500f;
        var ball = w.Launch<PinBall>(w.Match.m_pPinBallPool, from: Vector3.Zero, lifetime: 15f);
        Assert.Same(magic, ball.m_pMagic);
        // Holds the ball at the origin so that the distances to the three characters stay fixed.
        ball.m_fSpeed = 0f;
        int hits = 0;
        float health = enemy.m_pCurrentData.m_fHealth;
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            // Counts steps in which health fell, so two strikes inside one step would count once.
            if (enemy.m_pCurrentData.m_fHealth < health) hits++;
            health = enemy.m_pCurrentData.m_fHealth;
            // a heal, once given, stays the only one
            Assert.True(EngineObject.FindObjectsOfType<HealBuff>().Count(b => b.m_bActiveGo && b.m_pOwner == mate) <= 1);
        }
        // Five strikes a second over about two seconds make 10, with one either way for where the
        // first pulse falls.
        Assert.InRange(hits, 9, 11);
        Assert.Contains(EBuffType.Heal, mate.m_pPlayingBuffHashSet);
        Assert.Equal(2f, mate.m_fHealOrInjury);
        Assert.Equal(far.MaxHealth(), far.m_pCurrentData.m_fHealth);
    }
}
