/*
 * Fires flame jets, ground spikes and beams at targets set across the line of fire and checks who
 * loses health, how much, and what ends the shot. Most cases build a ShotWorld, place targets with
 * Target or Wall, read health, launch with Fire or Jet, then step the world and compare. The order
 * matters: health has to be read after the targets are set up and before the steps that may hurt
 * them, and penetration is set between the launch and the first step. Two cases call the speed
 * helpers of ComplexProjectile directly and need no flight.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Projectiles;

[Collection("Host")]
public class SweepAndBeamTests
{
    /// <summary>A flame jet that keeps moving to the end of its life, with the given penetration.</summary>
    static FlameThrower Jet(ShotWorld s, int penetrate, float attack = 50f, float lifetime = 2f)
    {
        // At speed 7 over the default 2 seconds the jet covers about 14 units, which is past the
        // farthest target used with it, at 10.5.
        var jet = s.Fire<FlameThrower>(s.Match.m_pFlameThrowerPool, attack: attack, speed: 7f, lifetime: lifetime);
        // Both fields are set once Fire has returned and before any step, so they hold for the
        // whole flight. A penetration of n lets the jet pass n characters and stop in the next, so
        // 0 stops it at the first.
        jet.m_iPenetrateCount = penetrate;
        jet.m_bCollectTimeOffset = false;
        return jet;
    }

    [Fact]
    public void A_sweep_through_two_passes_three_enemies_once_each_and_spares_the_fourth()
    {
        using var s = new ShotWorld();
        // The fourth enemy at 10.5 is still within the jet's range of 14, so its untouched health
        // shows that the jet stopped in the third and did not merely run out of life.
        var rivals = new[] { s.Target(ETeam.TeamB, 3f), s.Target(ETeam.TeamB, 5.5f), s.Target(ETeam.TeamB, 8f), s.Target(ETeam.TeamB, 10.5f) };
        var before = Array.ConvertAll(rivals, r => r.m_pCurrentData.m_fHealth);
        var jet = Jet(s, 2);
        s.W.StepSeconds(2.2f);
        // Body armor is a factor on the blow, so a value of 0.8 would turn 50 into 40. A second
        // hit on the same enemy would double the loss and fail here.
        for (int i = 0; i < 3; i++)
            Assert.Equal(before[i] - 50f * rivals[i].m_fBodyArmor, rivals[i].m_pCurrentData.m_fHealth, 2);
        Assert.Equal(before[3], rivals[3].m_pCurrentData.m_fHealth);
        Assert.True(jet.m_bStopped);
        Assert.False(jet.m_bActiveGo);
    }

    [Theory]
    [InlineData("teammate")]
    [InlineData("own body")]
    [InlineData("dead enemy")]
    [InlineData("invincible enemy")]
    public void A_sweep_never_hurts_these(string who)
    {
        using var s = new ShotWorld();
        Character target = who == "own body" ? s.Shooter : s.Target(who == "teammate" ? ETeam.TeamA : ETeam.TeamB, 3f);
        // The shooter stands at x = 40, so a local offset of -40 brings this box to x = 0, z = 3,
        // where the other cases have their target.
        if (who == "own body") ShotWorld.BodyPart(s.Shooter, "SpineTeamA", new Vector3(-40f, 1f, 3f));
        if (who == "invincible enemy") target.m_pInvincibleClock.Begin(10f);
        if (who == "dead enemy") target.m_pCurrentData.Health = 0f;
        // Read after the case's own set-up, so the dead enemy is compared with its health after
        // dying.
        float health = target.m_pCurrentData.m_fHealth;
        var jet = Jet(s, 0);
        s.W.StepSeconds(1f);
        Assert.Equal(health, target.m_pCurrentData.m_fHealth);
        // With a penetration of 0 one counted hit would stop the jet, so this also shows that the
        // target did not use it up, which health alone cannot tell for the dead enemy.
        Assert.False(jet.m_bStopped);
    }

    [Fact]
    public void An_enemy_guarding_face_on_gives_the_blow_to_its_shield()
    {
        using var s = new ShotWorld();
        // just behind the start, so the first step's sweep meets it
        var rival = s.Target(ETeam.TeamB, -0.95f);
        // The rival looks along -z against a shot flying along +z, so the two forwards are
        // directly opposed.
        rival.ForwardCache = -Vector3.UnitZ;
        s.Shooter.ForwardCache = Vector3.UnitZ;
        var shield = new GameObject("Guard").AddComponent<Shield>();
        shield.m_pOwner = (Role)rival;
        shield.m_pCurrentData.m_fHealth = 500f;
        rival.m_pAcitveShield = shield;
        rival.m_iPressBAnimator = 0;
        float health = rival.m_pCurrentData.m_fHealth;
        var jet = Jet(s, 0);
        s.W.Step();
        Assert.True(jet.m_bStopped);
        Assert.Equal(health, rival.m_pCurrentData.m_fHealth);
        // The shield takes the plain 50, 500 - 50 = 450, without the owner's body armor factor.
        Assert.Equal(450f, shield.m_pCurrentData.m_fHealth, 3);
    }

    [Fact]
    public void Vehicles_and_props_in_the_sweep_are_hit_again_every_frame()
    {
        using var s = new ShotWorld();
        // The slab is 0.1 thick, from z = 1.45 to 1.55. The recording prop sits on the same object
        // as the collider, so its list holds each blow the sweep delivers.
        var prop = ShotWorld.Wall("Prop", 1.5f, 0.1f).AddComponent<RecordingProp>();
        var jet = s.Fire<FlameThrower>(s.Match.m_pFlameThrowerPool, attack: 50f, speed: 2f, lifetime: 3f);
        jet.m_bCollectTimeOffset = false;
        s.W.StepSeconds(3.2f);
        // the body sweeps back from one step ahead, so a thin prop lies in two frames' sweeps: a character would count once
        Assert.Equal(2, prop.m_pHits.Count);
        Assert.All(prop.m_pHits, h => Assert.Equal(50f, h));
        Assert.False(jet.m_bStopped);
    }

    [Fact]
    public void A_jet_with_a_hang_stands_still_and_hits_nothing_after_its_move_ends()
    {
        using var s = new ShotWorld();
        // The time offset flag is left as launched here, unlike in Jet, so the movement ends
        // before the lifetime does.
        var jet = s.Fire<FlameThrower>(s.Match.m_pFlameThrowerPool, speed: 7f, lifetime: 2f);
        s.W.StepSeconds(1.5f);
        var at = jet.m_vPosition;
        // At speed 7 this range means 1.21 to 1.33 seconds of movement, although 1.5 seconds have
        // passed.
        Assert.InRange(at.Z, 8.5f, 9.3f);
        // The enemy is put right where the jet hangs, and the steps that follow stay inside its 2
        // second life, so only the end of the move can explain the missing damage.
        var rival = s.Target(ETeam.TeamB, at.Z);
        float health = rival.m_pCurrentData.m_fHealth;
        s.W.StepSeconds(0.3f);
        Assert.Equal(at, jet.m_vPosition);
        Assert.Equal(health, rival.m_pCurrentData.m_fHealth);
    }

    /// <summary>
    /// The z speeds are subtracted, so 5 and -5 close at 10 and add the full 75. A speed of 4 adds
    /// nothing, and 7.07, whose square is half of 10 squared, adds half, 37.5. A vertical 10 adds
    /// only 47.46, less than the same speed along z.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100f)]
    [InlineData(0f, 0f, 5f, -5f, 175f)]
    [InlineData(0f, 0f, 4f, 0f, 100f)]
    [InlineData(0f, 0f, 7.0710678f, 0f, 137.5f)]
    [InlineData(0f, 10f, 0f, 0f, 147.46094f)]
    [InlineData(0f, 5f, 0f, 0f, 100f)]
    public void Closing_speed_adds_up_to_three_quarters(float x, float y, float targetZ, float shooterZ, float damage) =>
        Assert.Equal(damage, ComplexProjectile.WithSpeedBonus(100f, new Vector3(x, y, targetZ - shooterZ)), 2);

    [Fact]
    public void A_rider_of_a_vehicle_moves_with_the_vehicles_body()
    {
        using var s = new ShotWorld();
        var car = new GameObject("Car").AddComponent<Vehicle>();
        car.m_pRigidbody = car.gameObject.AddComponent<Rigidbody>();
        car.m_pRigidbody.velocity = new Vector3(0f, 0f, 12f);
        // The shooter itself is not moving, so a result of 12 can only come from the vehicle's
        // rigidbody.
        s.Shooter.m_pDrivable = car;
        Assert.Equal(new Vector3(0f, 0f, 12f), ComplexProjectile.VelocityOf(s.Shooter));
        s.Shooter.m_pDrivable = null;
    }

    [Fact]
    public void Ground_spikes_hit_for_one_two_or_three_skill_attacks()
    {
        using var s = new ShotWorld();
        s.Shooter.m_pCurrentMagic = new Magic(EMagicType.Earthshatter, ESkillVAnimation.None, "", "") { m_fAttack = 10f };
        var seen = new HashSet<float>();
        // The attack differs from launch to launch, so many are needed to see all three values.
        // Comparing whole sets also rejects any value besides 10, 20 and 30.
        for (int i = 0; i < 60; i++)
        {
            var spikes = (Earthshatter)s.Match.m_pEarthshatterPool.Take(4f)!;
            spikes.Shot(s.Shooter, new Vector3(0f, 0f, 0f), Vector3.UnitZ);
            seen.Add(spikes.m_fAttack);
            Assert.Equal(Earthshatter.Speed, spikes.m_fSpeed);
            // Launched at height 0, the spikes are lifted by their own physical height.
            Assert.Equal(spikes.m_vPhysicalSize.Y, spikes.m_vPosition.Y, 4);
            spikes.Collect();
        }
        Assert.Equal(new HashSet<float> { 10f, 20f, 30f }, seen);
    }

    [Fact]
    public void A_beam_burns_through_the_ground_showing_where_it_enters_and_hurts_what_lies_beyond()
    {
        using var s = new ShotWorld();
        // Centred at 4.2 and 1 thick, the slab runs from 3.7 to 4.7, so the impact is expected on
        // its near face at 3.7.
        ShotWorld.Wall("Ground", 4.2f, 1f);
        var rival = s.Target(ETeam.TeamB, 8f);
        float health = rival.m_pCurrentData.m_fHealth;
        var camera = s.W.Camera.transform;
        camera.position = new Vector3(0f, 1f, -2f);
        camera.rotation = Quaternion.Identity;
        s.W.Step();
        var beam = s.Fire<Beam>(s.Match.m_pBeamPool, attack: 40f, speed: 30f, lifetime: 2f);
        // Even with no penetration left the beam reaches the enemy at 8, so crossing the ground
        // does not count against it. The enemy then ends it.
        beam.m_iPenetrateCount = 0;
        s.W.StepSeconds(0.5f);
        var impact = EngineObject.FindObjectOfType<BeamImpact>();
        Assert.NotNull(impact);
        Assert.Equal(3.7f, impact!.transform.position.Z, 3);
        Assert.Equal(health - 40f * rival.m_fBodyArmor, rival.m_pCurrentData.m_fHealth, 2);
        Assert.False(beam.m_bActiveGo);
    }

    /// <summary>
    /// The shooter is on team A, so the second row is the teammate: 40 * 0.3 = 12, before body
    /// armor.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamB, 40f)]
    [InlineData(ETeam.TeamA, 12f)]
    public void A_beam_does_three_tenths_to_a_teammate(ETeam team, float damage)
    {
        using var s = new ShotWorld();
        var target = s.Target(team, 3f);
        float health = target.m_pCurrentData.m_fHealth;
        s.Fire<Beam>(s.Match.m_pBeamPool, attack: 40f, speed: 30f);
        s.W.StepSeconds(0.3f);
        Assert.Equal(health - damage * target.m_fBodyArmor, target.m_pCurrentData.m_fHealth, 2);
    }

    [Fact]
    public void A_beam_through_two_passes_two_characters_and_stops_in_the_third()
    {
        using var s = new ShotWorld();
        var rivals = new[] { s.Target(ETeam.TeamB, 3f), s.Target(ETeam.TeamB, 6f), s.Target(ETeam.TeamB, 9f), s.Target(ETeam.TeamB, 12f) };
        var before = Array.ConvertAll(rivals, r => r.m_pCurrentData.m_fHealth);
        var beam = s.Fire<Beam>(s.Match.m_pBeamPool, attack: 40f, speed: 30f);
        beam.m_iPenetrateCount = 2;
        // One second at speed 30 would carry the beam past all four, and its life is 4 seconds, so
        // an inactive beam here was ended by the third character.
        s.W.StepSeconds(1f);
        for (int i = 0; i < 3; i++) Assert.True(rivals[i].m_pCurrentData.m_fHealth < before[i]);
        Assert.Equal(before[3], rivals[3].m_pCurrentData.m_fHealth);
        Assert.False(beam.m_bActiveGo);
    }
}
