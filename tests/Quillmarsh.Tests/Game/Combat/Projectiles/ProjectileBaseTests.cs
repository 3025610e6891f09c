/*
 * Tests the flight, hit and impact rules of projectiles, mostly with a plain bullet. ShotWorld
 * supplies the shooter, the match's pools and the obstacles; a test sets up what lies ahead,
 * fires, steps the world and reads the bullet and whatever it met. Meet builds one named case and
 * hands back a check to run after the flight, so that values read before the shot can be compared
 * with those after it. Impact levels come from the static Projectile.ImpactLevel and are tested
 * without a world.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Projectiles;

[Collection("Host")]
public class ProjectileBaseTests
{
    /// <summary>What a bullet meets at z = 3, and whether it is still flying after 0.5 s at 20 m/s.</summary>
    public static IEnumerable<object[]> Meetings() =>
    [
        ["own-team bullet block", true],
        ["enemy bullet block", false],
        ["unowned shield", true],
        ["friendly shield", true],
        ["enemy shield", false],
        ["invincible enemy", true],
        ["own body", true],
        ["team A limb", true],
        ["team B limb", false],
        ["obstacle", true],
        ["ground", false],
        ["vehicle", false],
        ["prop", false],
        ["building", false],
    ];

    [Theory]
    [MemberData(nameof(Meetings))]
    public void A_bullet_flies_on_or_stops_by_what_it_meets(string what, bool fliesOn)
    {
        // the shooter is of team B so that its own-team cases and the team A limb are distinct
        using var s = new ShotWorld(ETeam.TeamB);
        // Must come before the shot: it places the obstacle and notes its health, and the returned
        // check compares against that.
        var check = Meet(s, what, 3f);
        var bullet = s.Fire<Bullet>(s.Match.m_pBulletPool);
        s.W.StepSeconds(0.5f);
        Assert.Equal(fliesOn, bullet.m_bActiveGo);
        // An active bullet might merely not have arrived yet, so it must also be past the
        // obstacle.
        if (fliesOn) Assert.True(bullet.m_vPosition.Z > 3f);
        check();
    }

    /// <summary>Sets up the case at <paramref name="z"/> and returns what must hold after the shot (attack 100).</summary>
    static Action Meet(ShotWorld s, string what, float z)
    {
        switch (what)
        {
            case "own-team bullet block":
            case "enemy bullet block":
            {
                var block = ShotWorld.Wall("BulletBlock", z).AddComponent<BulletBlock>();
                // The shooter is of team B here, so team B is the block's own-team case.
                block.m_eTeam = what.StartsWith("own") ? ETeam.TeamB : ETeam.TeamA;
                return () => { };
            }
            case "unowned shield":
            case "friendly shield":
            case "enemy shield":
            {
                var shield = ShotWorld.Wall("Item", z).AddComponent<Shield>();
                shield.m_pCurrentData.m_fHealth = 1000f;
                // The unowned case leaves the owner unset, and the bullet then goes by just as
                // with a friendly shield. The owner stands off the flight line.
                if (what != "unowned shield") shield.m_pOwner = s.Role(what == "enemy shield" ? ETeam.TeamA : ETeam.TeamB, new Vector3(-30f, 0f, 0f));
                // An enemy shield loses the whole attack, 1000 - 100 = 900; the two others must
                // lose nothing.
                float expected = what == "enemy shield" ? 900f : 1000f;
                return () => Assert.Equal(expected, shield.m_pCurrentData.m_fHealth, 3);
            }
            case "invincible enemy":
            {
                var target = s.Target(ETeam.TeamA, z);
                // Ten seconds outlast the half second of flight, so the target is invincible when
                // the bullet reaches it.
                target.m_pInvincibleClock.Begin(10f);
                float health = target.m_pCurrentData.m_fHealth;
                return () => Assert.Equal(health, target.m_pCurrentData.m_fHealth);
            }
            case "own body":
            {
                // Puts a part of the shooter's own body in the path; the bullet must go through it
                // without harm.
                ShotWorld.BodyPart(s.Shooter, "SpineTeamB", new Vector3(-40f, 1f, z));
                float health = s.Shooter.m_pCurrentData.m_fHealth;
                return () => Assert.Equal(health, s.Shooter.m_pCurrentData.m_fHealth);
            }
            case "team A limb":
            {
                // Here team A is the enemy, yet the bullet passes its limb unharmed, while an
                // arrow sticks in one.
                var target = s.Target(ETeam.TeamA, z, "Limb");
                float health = target.m_pCurrentData.m_fHealth;
                return () => Assert.Equal(health, target.m_pCurrentData.m_fHealth);
            }
            case "team B limb":
            {
                var target = s.Target(ETeam.TeamB, z, "Limb");
                float health = target.m_pCurrentData.m_fHealth;
                // a teammate of the shooter: a tenth, through the limb armour
                return () => Assert.Equal(health - 10f * target.m_fLimbArmor, target.m_pCurrentData.m_fHealth, 2);
            }
            case "obstacle": ShotWorld.Wall("Obstacle", z); return () => { };
            case "ground": ShotWorld.Wall("Ground", z); return () => { };
            case "vehicle":
            {
                var car = ShotWorld.Wall("Vehicle", z).AddComponent<Vehicle>();
                car.m_pCurrentData.Health = 500f;
                // A vehicle takes a fifth of the attack: 500 - 20 = 480.
                return () => Assert.Equal(480f, car.m_pCurrentData.Health, 3);
            }
            case "prop":
            {
                var prop = ShotWorld.Wall("Prop", z).AddComponent<RecordingProp>();
                // Comparing the whole list also proves that the bullet struck once, with a fifth
                // of 100.
                return () => Assert.Equal([20f], prop.m_pHits);
            }
            case "building":
            {
                // Same layer as the prop, so the component on the wall is what makes this a
                // building.
                var build = ShotWorld.Wall("Prop", z).AddComponent<RecordingBuild>();
                return () => Assert.Equal([20f], build.m_pHits);
            }
        }
        // A misspelt case name fails here instead of passing with nothing in the way.
        throw new ArgumentException(what);
    }

    /// <summary>
    /// The shooter is of team A in the default world. The body armour factor applies after the cut
    /// for a teammate: 100 / 10 = 10, then times the armour.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamB, 100f)]
    [InlineData(ETeam.TeamA, 10f)]
    public void An_enemy_takes_the_attack_and_a_teammate_a_tenth(ETeam team, float damage)
    {
        using var s = new ShotWorld();
        var target = s.Target(team, 3f);
        float health = target.m_pCurrentData.m_fHealth;
        var bullet = s.Fire<Bullet>(s.Match.m_pBulletPool);
        s.W.StepSeconds(0.5f);
        Assert.False(bullet.m_bActiveGo);
        Assert.Equal(health - damage * target.m_fBodyArmor, target.m_pCurrentData.m_fHealth, 2);
    }

    [Fact]
    public void A_killed_teammate_is_pushed_with_the_full_attack()
    {
        using var s = new ShotWorld();
        var target = s.Target(ETeam.TeamA, 0.5f);
        // One point of health, so that even the tenth of the attack a teammate takes is enough to
        // kill.
        target.m_pCurrentData.Health = 1f;
        target.m_bIsVisable = true;
        var bullet = s.Fire<Bullet>(s.Match.m_pBulletPool, attack: 1000f, speed: 200f);
        // the push waits 0.05 s before it is handed to the body, so it is read in the frame of the hit
        while (bullet.m_bActiveGo) s.W.Step();
        Assert.True(target.IsDie());
        // The cut for teammates applies to damage only, and the length of the force shows whether
        // it leaked into the push.
        float force = target.m_vRagdollForce.Length();
        // 0.9 to 1.2 × 1000 × 25 along the flight; a tenth would give at most 3000
        Assert.InRange(force, 22500f - 1f, 30000f + 1f);
        Assert.True(Vector3.Dot(Vector3.Normalize(target.m_vRagdollForce), Vector3.UnitZ) > 0.99f);
    }

    /// <summary>
    /// Distance lowers the level step by step: 3 at 10, 2 at 25, 1 at 40, 0 at 55. A local shot
    /// ignores distance and keeps 3 even at 55. The cone ends between 59 and 61 degrees off the
    /// view, and outside it a local shot gets 0 too.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, false, 3)]
    [InlineData(25f, 0f, false, 2)]
    [InlineData(40f, 0f, false, 1)]
    [InlineData(55f, 0f, false, 0)]
    [InlineData(55f, 0f, true, 3)]
    [InlineData(25f, 0f, true, 3)]
    [InlineData(10f, 59f, false, 3)]
    [InlineData(10f, 61f, false, 0)]
    [InlineData(10f, 61f, true, 0)]
    // level 1 is taken but draws nothing; 0 takes no effect at all
    public void An_impact_shows_by_camera_distance_and_cone(float distance, float degrees, bool local, int level)
    {
        var forward = Vector3.UnitZ;
        // Turns the view direction about the vertical axis and scales it, so the impact lies at
        // the given angle and distance from a camera at the origin.
        var at = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f)) * distance;
        Assert.Equal(level, Projectile.ImpactLevel(at, Vector3.Zero, forward, local, 3));
    }

    [Fact]
    public void A_shield_hit_shows_debris_only_and_a_camera_on_the_spot_sees_everything()
    {
        // The last argument is the level given at close range, so a shield's 4 comes back as 4.
        Assert.Equal(4, Projectile.ImpactLevel(new Vector3(0f, 0f, 5f), Vector3.Zero, Vector3.UnitZ, false, 4));
        // An impact exactly at the camera has no direction to measure an angle from; it must still
        // count as in view.
        Assert.Equal(3, Projectile.ImpactLevel(Vector3.Zero, Vector3.Zero, Vector3.UnitZ, false, 3));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_path_bends_down_only_with_a_vertical_fall(float speedY)
    {
        using var s = new ShotWorld();
        var bullet = s.Fire<Bullet>(s.Match.m_pBulletPool, speed: 10f, from: new Vector3(0f, 50f, 0f));
        // Set after firing, on this bullet alone; from here on the fall is the only difference
        // between the two rows.
        bullet.m_fSpeedY = speedY;
        float start = GameManager.m_fTime;
        s.W.StepSeconds(1f);
        // Taken from the game clock, since the stepped frames need not add up to exactly one
        // second.
        float elapsed = GameManager.m_fTime - start;
        Assert.True(bullet.m_bActiveGo);
        // The downward part grows by the fall speed per second: 2 × 1 s gives -2. It is then
        // multiplied by the flight speed of 10, so the drop nears 0.5 × 2 × 10 = 10.
        Assert.Equal(-speedY * elapsed, bullet.m_vDirection.Y, 2);
        if (speedY == 0f) Assert.Equal(50f, bullet.m_vPosition.Y, 4);
        // about half of speed × fall × t², a little less for the step's lag
        else Assert.InRange(50f - bullet.m_vPosition.Y, 0.4f * 0.5f * speedY * 10f * elapsed * elapsed, 0.5f * speedY * 10f * elapsed * elapsed);
        // The transform must follow the computed position, or the bullet would be drawn away from
        // where it hits.
        Assert.Equal(bullet.m_vPosition, bullet.transform.position);
    }

    [Fact]
    public void A_shot_whose_life_ends_in_flight_goes_without_an_impact()
    {
        using var s = new ShotWorld();
        var bullet = s.Fire<Bullet>(s.Match.m_pBulletPool, lifetime: 0.2f);
        s.W.StepSeconds(0.4f);
        Assert.False(bullet.m_bActiveGo);
        // Finding no ImpactEffect tells an expired life apart from a hit, since the bullet is
        // inactive after both.
        Assert.Null(EngineObject.FindObjectOfType<ImpactEffect>());
    }

    [Fact]
    public void A_shot_without_a_held_item_keeps_its_speed_and_attack()
    {
        using var s = new ShotWorld();
        // Taken from the pool and shot by hand, so that the speed and attack set below are what
        // Shot finds.
        var bullet = s.Take<Bullet>(s.Match.m_pBulletPool, 4f);
        bullet.m_fSpeed = 33f;
        bullet.m_fAttack = 44f;
        s.Shooter.m_pAcitveItem = null;
        bullet.Shot(s.Shooter, new Vector3(1f, 2f, 3f), Vector3.UnitX);
        // With no item in hand there is nothing to take values from, so both numbers must survive
        // the call.
        Assert.Equal((33f, 44f), (bullet.m_fSpeed, bullet.m_fAttack));
        Assert.Equal(new Vector3(1f, 2f, 3f), bullet.m_vPosition);
        Assert.Null(bullet.m_pItem);
    }

    [Fact]
    public void A_bullet_strikes_a_plain_body_on_its_own_hit_boxes()
    {
        using var s = new ShotWorld();
        // The role keeps its own hit boxes here instead of getting a collider placed by the test.
        var rival = s.Role(ETeam.TeamB, new Vector3(0f, 0f, 6f), ownHitBoxes: true);
        float health = rival.m_pCurrentData.m_fHealth;
        var bullet = s.Fire<Bullet>(s.Match.m_pBulletPool);
        s.W.StepSeconds(1f);
        // Only a loss is checked, not its size, as the armour depends on which box is struck.
        Assert.True(rival.m_pCurrentData.m_fHealth < health);
        Assert.False(bullet.m_bActiveGo);
    }
}
