/*
 * Follows thrown bombs from the shot to their end: an absorb bomb that turns back and drags
 * rivals, a time bomb that sticks and ticks, and a push bomb that bursts on contact. World
 * prepares the content, Skill arms the shooter, and Throw takes a bomb from the match and fires
 * it. The tests then step time and read positions, clocks and active blasts. A clock that is not
 * due means that its effect is running.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;
using Quillmarsh.Tests.Game.Roles;
using Xunit;

namespace Quillmarsh.Tests.Game.Combat.Bombs;

[Collection("Host")]
public class BombTests
{
    static ShotWorld World()
    {
        var s = new ShotWorld();
        ArmedContent.Register();
        // The cache is emptied after registration, so later loads cannot be answered with assets
        // cached before it.
        AssetCache.ReleaseAll();
        return s;
    }

    static Magic Skill(Role caster, EMagicType kind, float attack)
    {
        var magic = new Magic(kind, ESkillVAnimation.None, "", "") { m_eAssetMagicType = kind, m_fAttack = attack };
        // Current and initial magic are the same object, so the caster shows this attack whichever
        // of the two is read.
        caster.m_pCurrentMagic = magic;
        caster.m_pInitialMagic = magic;
        return magic;
    }

    static T Throw<T>(ShotWorld s, string name, float life, Vector3 from, Vector3 direction) where T : Projectile
    {
        var bomb = (T)s.Match.TakeRoleActionUnit(name, life)!;
        // The unit comes out of its pool without direction or owner, and Shot supplies both, so it
        // has to follow the take before any frame runs.
        bomb.Shot(s.Shooter, from, direction);
        return bomb;
    }

    static int ActiveBlasts()
    {
        int n = 0;
        // Blasts that have ended may remain as pooled objects, so only those still active are
        // counted.
        foreach (var e in EngineObject.FindObjectsOfType<Explosion>()) if (e.m_bActiveGo) n++;
        return n;
    }

    // ---- absorb bomb ----

    [Fact]
    public void An_absorb_bomb_of_two_seconds_turns_after_one_and_comes_back_near_its_start()
    {
        using var s = World();
        var bomb = Throw<AbsorbBomb>(s, "AbsorbBomb", 2f, new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        s.W.StepSeconds(0.9f);
        Assert.False(bomb.m_bReversed);
        // The bomb flies at about 5 units a second. After 0.9 seconds it is near 4.5, and it turns
        // at half of its two second life, near 5.
        Assert.InRange(bomb.m_vPosition.Z, 4.2f, 4.8f);
        s.W.StepSeconds(0.2f);
        Assert.True(bomb.m_bReversed);
        s.W.StepSeconds(0.8f);
        Assert.True(bomb.m_bActiveGo);
        // At 1.9 seconds it has flown 0.9 seconds back from 5, which leaves it near 0.5, shortly
        // before its life ends.
        Assert.InRange(bomb.m_vPosition.Z, -0.2f, 0.8f);
        s.W.StepSeconds(0.2f);
        Assert.False(bomb.m_bActiveGo);
    }

    [Fact]
    public void An_absorb_bomb_drags_rivals_near_it_and_never_a_mate()
    {
        using var s = World();
        var rival = s.Role(ETeam.TeamB, new Vector3(2f, 0f, 3f));
        // The mate mirrors the rival at the same distance from the bomb's path, so only the team
        // can explain the different result.
        var mate = s.Role(ETeam.TeamA, new Vector3(-2f, 0f, 3f));
        var far = s.Role(ETeam.TeamB, new Vector3(12f, 0f, 3f));
        Throw<AbsorbBomb>(s, "AbsorbBomb", 2f, new Vector3(0f, 1f, 2f), Vector3.UnitZ);
        s.W.Step(3);
        Assert.False(rival.m_pActiveCharacterControllerClock.IsDue());
        Assert.False(rival.m_pLoseControlClock.IsDue());
        Assert.True(mate.m_pActiveCharacterControllerClock.IsDue());
        Assert.True(mate.m_pLoseControlClock.IsDue());
        Assert.True(far.m_pLoseControlClock.IsDue());
    }

    [Fact]
    public void An_absorb_bomb_drags_the_mount_of_a_rider_not_the_rider()
    {
        using var s = World();
        var table = StaticInfo.Instance.m_pCharacterInitialData;
        // The table is shared by all tests. TryAdd tells whether this test supplied the row, and
        // the finally block removes it only in that case.
        bool added = table.TryAdd(CharacterContent.HorseKind, RoleKindContent.HorseStandIn());
        try
        {
            var rider = s.Role(ETeam.TeamB, new Vector3(1f, 0f, 3f));
            var horse = (Horse)s.W.Create(CharacterContent.HorseKind, 21, ETeam.None, new Vector3(2f, 0f, 3f));
            ((IDrivable)horse).DriverEnter(rider, false);
            s.W.Step();
            Throw<AbsorbBomb>(s, "AbsorbBomb", 2f, new Vector3(0f, 1f, 2f), Vector3.UnitZ);
            s.W.Step(3);
            // The force has to go to the horse: pulling the rider would tear him away from the
            // mount that carries him.
            Assert.False(horse.m_pLoseControlClock.IsDue());
            Assert.True(rider.m_pLoseControlClock.IsDue());
        }
        finally
        {
            if (added) table.Remove(CharacterContent.HorseKind);
        }
    }

    /// <summary>
    /// Height is ignored: the offset (3, 5, 4) is flattened to (3, 0, 4) and divided by its length
    /// 5, giving (0.6, 0, 0.8). The minus sign turns it back toward the bomb. With mass 10 the pull
    /// is 0.3 * 769.23, about 231, and with mass 0 it is 1500. A target exactly at the bomb has no
    /// direction and must yield zero, not NaN.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Pulls => new()
    {
        { new Vector3(3f, 5f, 4f), 10f, -0.3f * 769.23f * new Vector3(0.6f, 0f, 0.8f) },
        { new Vector3(0f, 0f, -2f), 0f, -0.3f * 5000f * new Vector3(0f, 0f, -1f) },
        { Vector3.Zero, 10f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void The_pull_is_level_toward_the_bomb_and_grows_with_mass(Vector3 target, float mass, Vector3 expected)
    {
        var pull = AbsorbBomb.PullForce(Vector3.Zero, target, mass);
        // The tolerance absorbs the rounding of 769.23 in the expected value.
        Assert.True(Vector3.Distance(expected, pull) < 0.05f, $"{pull}");
    }

    // ---- time bomb ----

    [Fact]
    public void A_time_bomb_sticks_to_a_wall_and_blows_up_at_the_hit_point_a_second_and_a_half_later_without_moving()
    {
        using var s = World();
        var wall = new GameObject("Wall") { layer = StaticInfo.ObstacleLayer };
        wall.transform.position = new Vector3(0f, 1f, 10f);
        wall.AddComponent<BoxCollider>().size = new Vector3(6f, 4f, 0.2f);
        // something that would stop it again, just past the wall, once it came loose
        var beyond = new GameObject("Beyond") { layer = StaticInfo.ObstacleLayer };
        beyond.transform.position = new Vector3(0f, 1f, 10.6f);
        beyond.AddComponent<BoxCollider>().size = new Vector3(6f, 4f, 0.2f);
        var magic = Skill(s.Shooter, EMagicType.TimeBomb, 40f);
        s.W.Step();
        var bomb = Throw<TimeBomb>(s, Role.TimeBombName, 5f, new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        // Firing enters the bomb under its team and magic kind; the last check makes sure that the
        // blast takes it out again.
        Assert.Contains(bomb, s.Match.m_pAllMagicDict[ETeam.TeamA][magic.m_eMagic]);
        s.W.StepSeconds(0.5f);
        Assert.True(bomb.m_bStuck);
        // The wall is centred at 10 and 0.2 thick, so its near face is at 9.9.
        Assert.Equal(9.9f, bomb.m_vStickPos.Z, 2);
        var stuckAt = bomb.m_vPosition;
        // Counted before the fuse ends, so the later check measures only what this bomb adds.
        int blasts = ActiveBlasts();
        // This brings the test to 1.7 seconds after the throw. The fuse starts at the moment of
        // sticking, somewhere within the first half second, and so ends by 2.0 at the latest; the
        // next step goes past that to 2.1.
        s.W.StepSeconds(1.2f);
        Assert.True(bomb.m_bActiveGo, "still ticking");
        Assert.Equal(stuckAt, bomb.m_vPosition);
        s.W.StepSeconds(0.4f);
        Assert.False(bomb.m_bActiveGo);
        Assert.Equal(blasts + 1, ActiveBlasts());
        var blast = EngineObject.FindObjectsOfType<Explosion>().First(e => e.m_bActiveGo);
        // The blast is centred on the stored contact point and not on wherever the bomb's body
        // rests.
        Assert.Equal(bomb.m_vStickPos, blast.m_vCenter);
        Assert.DoesNotContain(bomb, s.Match.m_pAllMagicDict[ETeam.TeamA][magic.m_eMagic]);
    }

    [Fact]
    public void A_time_bomb_that_meets_nothing_vanishes_after_five_seconds_without_a_blast()
    {
        using var s = World();
        var magic = Skill(s.Shooter, EMagicType.TimeBomb, 40f);
        s.W.Step();
        // Thrown straight up, where the scene has nothing for it to hit, so only its life of 5
        // seconds can end it.
        var bomb = Throw<TimeBomb>(s, Role.TimeBombName, 5f, new Vector3(0f, 2f, 0f), Vector3.UnitY);
        s.W.StepSeconds(4.9f);
        Assert.True(bomb.m_bActiveGo);
        s.W.StepSeconds(0.2f);
        Assert.False(bomb.m_bActiveGo);
        Assert.Equal(0, ActiveBlasts());
        // Running out of time must clear the register just as a blast does.
        Assert.Empty(s.Match.m_pAllMagicDict[ETeam.TeamA][magic.m_eMagic]);
    }

    // ---- push bomb ----

    [Theory]
    [InlineData(-15f, false)]
    [InlineData(15f, true)]
    public void A_push_blast_out_of_view_far_off_shows_nothing_but_still_hurts_and_throws(float z, bool shown)
    {
        using var s = World();
        // The camera looks along +Z, so -15 lies behind it and 15 in front; everything else is the
        // same for both rows.
        var centre = CameraManager.PosCache + new Vector3(0f, 0f, z);
        var rival = s.Role(ETeam.TeamB, centre + new Vector3(1f, 0f, 0f));
        float health = rival.m_pCurrentData.m_fHealth;
        var hit = (PushBombHit)s.Match.m_pPushBombHitPool.Take(3f)!;
        hit.CastDamage(s.Shooter, centre, 50f, 5f);
        // A blast that is not shown is put back at once, but damage and throw must already have
        // been dealt by then.
        Assert.Equal(shown, hit.m_bActiveGo);
        Assert.True(rival.m_pCurrentData.m_fHealth < health);
        Assert.False(rival.m_pLoseControlClock.IsDue());
        Assert.False(rival.m_pActiveCharacterControllerClock.IsDue());
    }

    [Fact]
    public void A_push_bomb_bursts_where_it_hits_with_its_skill_s_attack()
    {
        using var s = World();
        Skill(s.Shooter, EMagicType.PushBomb, 70f);
        var rival = s.Target(ETeam.TeamB, 8f);
        float health = rival.m_pCurrentData.m_fHealth;
        var bomb = Throw<PushBomb>(s, "PushBomb", 4f, new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        // The speed is the bomb's own constant, whatever skill the shooter holds.
        Assert.Equal(PushBomb.Speed, bomb.m_fSpeed);
        s.W.StepSeconds(1f);
        Assert.False(bomb.m_bActiveGo);
        Assert.True(rival.m_pCurrentData.m_fHealth < health);
        // Losing control tells the push apart from an ordinary hit, which would only take health.
        Assert.False(rival.m_pLoseControlClock.IsDue());
    }
}
