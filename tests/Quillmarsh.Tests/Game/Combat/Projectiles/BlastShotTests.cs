/*
 * Tests the shots that explode or steer: rockets, missiles, mortar shells and the missile barrage.
 * Shots are taken from the match's pools, fired, and the world is stepped until they hit or their
 * life ends. Rockets and shells are listed in the match's m_pAllDamageUnitHashSet while they fly
 * and must leave it when they go, whether or not they blew up. Blast damage is read from a rival
 * standing off the flight path or out of the shot's reach, so a direct hit cannot explain it.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Projectiles;

/// <summary>
/// The tests search the scene for explosions and missiles by type, so they share one collection and
/// do not run beside other worlds.
/// </summary>
[Collection("Host")]
public class BlastShotTests
{
    [Fact]
    public void A_rocket_blows_up_on_its_own_teams_block_and_leaves_the_danger_set()
    {
        using var s = new ShotWorld();
        ShotWorld.Wall("BulletBlock", 3f).AddComponent<BulletBlock>().m_eTeam = ETeam.TeamA;
        // Stands 1.5 to the side of the flight line: only the blast can reach it.
        var rival = s.Role(ETeam.TeamB, new Vector3(1.5f, 0f, 3.5f));
        float health = rival.m_pCurrentData.m_fHealth;
        var rocket = s.Fire<Rocket>(s.Match.m_pRocketPool, attack: 200f);
        Assert.Contains(rocket, s.Match.m_pAllDamageUnitHashSet);
        s.W.StepSeconds(0.5f);
        Assert.False(rocket.m_bActiveGo);
        Assert.DoesNotContain(rocket, s.Match.m_pAllDamageUnitHashSet);
        Assert.True(rival.m_pCurrentData.m_fHealth < health);
    }

    [Fact]
    public void A_rocket_whose_life_ends_in_flight_vanishes_without_a_blast()
    {
        using var s = new ShotWorld();
        var rival = s.Role(ETeam.TeamB, new Vector3(0f, 0f, 5f));
        float health = rival.m_pCurrentData.m_fHealth;
        // At speed 5 for half a second the rocket covers about 2.5, too little to reach the rival
        // before its life ends.
        var rocket = s.Fire<Rocket>(s.Match.m_pRocketPool, attack: 200f, speed: 5f, lifetime: 0.5f);
        s.W.StepSeconds(1f);
        Assert.False(rocket.m_bActiveGo);
        Assert.DoesNotContain(rocket, s.Match.m_pAllDamageUnitHashSet);
        Assert.Equal(health, rival.m_pCurrentData.m_fHealth);
        Assert.Null(EngineObject.FindObjectOfType<Explosion>());
    }

    [Fact]
    public void A_missile_aimed_nowhere_slows_to_a_standstill_and_never_arrives()
    {
        var direction = Vector3.UnitY;
        float last = direction.Length();
        for (int i = 0; i < 40; i++)
        {
            // A zero aim takes a quarter off the length at each turn: 0.75 to the power 40 is
            // about 0.00001, small but never 0.
            direction = Missile.Steer(direction, Vector3.Zero, 0.25f);
            float length = direction.Length();
            Assert.True(length < last);
            last = length;
        }
        Assert.True(last < 1e-4f && last > 0f);
        // Steer blends in a straight line without restoring the length, so halfway between two
        // unit vectors is (0.5, 0.5, 0). The factor is capped at 1: with 3 it lands on the aim and
        // does not overshoot.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), Missile.Steer(Vector3.UnitY, Vector3.UnitX, 0.5f));
        Assert.Equal(Vector3.UnitX, Missile.Steer(Vector3.UnitY, Vector3.UnitX, 3f));
    }

    [Fact]
    public void A_missile_leaves_upwards_and_bends_onto_its_aim()
    {
        using var s = new ShotWorld();
        var missile = (Missile)s.Match.m_pMissilePool.Take(4f)!;
        missile.Shot(s.Shooter, new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        Assert.Equal(Missile.Speed, missile.m_fSpeed);
        Assert.InRange(missile.m_fTurnRate, Missile.MinTurnRate, Missile.MaxTurnRate);
        // The sideways tilt may go as far as level, hence the small allowance below 0.
        Assert.True(missile.m_vDirection.Y >= -1e-4f);
        // up, tilted sideways: square to the shooter's facing
        Assert.Equal(0f, Vector3.Dot(missile.m_vDirection, s.Shooter.ForwardCache), 4);
        s.W.StepSeconds(1f);
        // Steering shortens the direction, so it is normalised before the comparison; 0.99 allows
        // about 8 degrees off the aim.
        Assert.True(Vector3.Dot(Vector3.Normalize(missile.m_vDirection), Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void A_mortar_shell_blows_up_with_radius_10_and_the_skills_attack()
    {
        using var s = new ShotWorld();
        ShotWorld.Wall("Ground", 3f);
        // 8 from the blast: out of a rocket's reach, inside the shell's
        var rival = s.Role(ETeam.TeamB, new Vector3(0f, 0f, -5f));
        float health = rival.m_pCurrentData.m_fHealth;
        // The skill has to be on the shooter before Shot, which takes the attack from it.
        s.Shooter.m_pCurrentMagic = new Magic(EMagicType.SkillMortar, ESkillVAnimation.None, "", "") { m_fAttack = 500f };
        var shell = (SkillMortar)s.Match.m_pSkillMortarPool.Take(15f)!;
        // A wrong value on purpose: if Shot kept this 1, the rival could not lose the more than 10
        // checked at the end.
        shell.m_fAttack = 1f;
        shell.Shot(s.Shooter, new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        Assert.Contains(shell, s.Match.m_pAllDamageUnitHashSet);
        s.W.StepSeconds(1f);
        Assert.False(shell.m_bActiveGo);
        Assert.DoesNotContain(shell, s.Match.m_pAllDamageUnitHashSet);
        Assert.True(rival.m_pCurrentData.m_fHealth < health - 10f);
    }

    [Fact]
    public void The_barrage_fires_a_missile_every_twentieth_of_a_second_until_the_caster_dies()
    {
        using var s = new ShotWorld();
        var caster = s.Shooter;
        caster.m_vLookAtPos = caster.LocalPosCache + new Vector3(0f, 0f, 30f);
        caster.m_pBarrageClock ??= new TimedInvoker0(caster.FireBarrageMissile);
        // Eighty shots at 0.05 s would last 4 s, so the barrage is far from finished when the
        // caster dies at half a second.
        caster.m_pBarrageClock.Schedule(0.05f, 80);
        s.W.StepSeconds(0.5f);
        int flying = CountActive<Missile>();
        // Half a second holds about ten intervals; the range leaves room for how they fall on the
        // frames.
        Assert.InRange(flying, 8, 11);
        caster.m_pCurrentData.Health = 0f;
        s.W.StepSeconds(0.5f);
        // One more missile may slip out around the death. The lower bound also needs the earlier
        // ones to be still flying.
        Assert.InRange(CountActive<Missile>(), flying, flying + 1);
    }

    /// <summary>
    /// Counts active units only, so that those resting in a pool are left out.
    /// </summary>
    static int CountActive<T>() where T : PoolUnitBase
    {
        int n = 0;
        foreach (var unit in EngineObject.FindObjectsOfType<T>()) if (unit.m_bActiveGo) n++;
        return n;
    }
}
