/*
 * Checks the short-lived things that combat leaves behind: ejected casings, bullet impacts,
 * particle collisions and the flashbang grenade. Casings, impacts and grenades come from a
 * UnitPool, live until they are collected, and may be handed out again, so several tests look at
 * what is left over from an earlier use. The first class runs on a plain world through Effects;
 * the second needs a casting role and uses Throw. Time moves only when a test steps the world.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Presentation;

[Collection("Host")]
public class CombatEffectTests
{
    sealed class Effects : IDisposable
    {
        public readonly World World = new();

        public Effects()
        {
            // The scene and the content are in place before a test builds a pool from an asset
            // path.
            CoreTestSupport.LoadDriverScene(World);
            CombatEffectContent.Register();
            SkillEffectContent.Register();
        }

        /// <summary>
        /// Steps whole frames until the time is reached, so it can overshoot by part of a frame.
        /// The tests keep their checks clear of the exact moments for that reason.
        /// </summary>
        public void Seconds(float seconds)
        {
            float end = GameManager.m_fTime + seconds;
            World.Host.StepUntil(() => GameManager.m_fTime >= end);
        }

        public void Dispose()
        {
            // The match is held in a static field and would otherwise stay visible to the next
            // test.
            Match.Instance = null;
            World.Dispose();
        }
    }

    static Casing Thrown(Effects w, float lifetime, float clinkAfter)
    {
        var casing = new UnitPool<Casing>(Casing.AssetPath).Take(lifetime)!;
        casing.Play();
        // The clock is begun after Play, so the delay given by the test is the one that counts.
        casing.m_pSoundClock.Begin(clinkAfter);
        return casing;
    }

    [Fact]
    public void A_casing_clinks_once_before_its_lifetime_ends_and_is_then_collected()
    {
        using var w = new Effects();
        var casing = Thrown(w, 1f, 0.85f);
        w.Seconds(0.8f);
        // An index of -1 means no clip has been chosen yet. The checks fall at 0.8, 0.9 and 1.1
        // seconds, on either side of the clink at 0.85 and of the end at 1.
        Assert.Equal(-1, casing.m_iLastSoundIndex);
        w.Seconds(0.1f);
        Assert.InRange(casing.m_iLastSoundIndex, 0, casing.casingSounds.Length - 1);
        Assert.Same(casing.casingSounds[casing.m_iLastSoundIndex], casing.audioSource!.clip);
        Assert.True(casing.m_bActiveGo);
        w.Seconds(0.2f);
        Assert.False(casing.m_bActiveGo);
        Assert.False(casing.gameObject.activeSelf);
    }

    [Fact]
    public void A_casing_collected_before_its_clink_never_clinks()
    {
        using var w = new Effects();
        // The lifetime of 0.5 ends before the clink is due at 0.85, and collecting the casing must
        // cancel it.
        var casing = Thrown(w, 0.5f, 0.85f);
        w.Seconds(1f);
        Assert.False(casing.m_bActiveGo);
        Assert.Equal(-1, casing.m_iLastSoundIndex);
        Assert.Null(casing.audioSource!.clip);
    }

    [Fact]
    public void A_single_clip_is_given_to_the_source_once_and_only_replayed_after()
    {
        using var w = new Effects();
        var pool = new UnitPool<Casing>(Casing.AssetPath);
        var casing = pool.Take(0.5f)!;
        var clip = casing.casingSounds[0];
        // With one clip the index can only be 0, so the second clink picks the same index as the
        // first.
        casing.casingSounds = [clip];
        casing.Play();
        casing.m_pSoundClock.Begin(0.25f);
        w.Seconds(0.6f);
        Assert.Same(clip, casing.audioSource!.clip);
        // a stand-in clip on the source stays: the same index is not given again
        var other = SoundSynth.Casing(3);
        casing.audioSource.clip = other;
        // After 0.6 seconds the casing is past its lifetime and back in the pool, so the pool
        // hands out the same object with its last index still set.
        Assert.Same(casing, pool.Take(0.5f));
        casing.Play();
        casing.m_pSoundClock.Begin(0.25f);
        w.Seconds(0.3f);
        Assert.Equal(0, casing.m_iLastSoundIndex);
        Assert.Same(other, casing.audioSource.clip);
    }

    [Fact]
    public void A_casing_spins_about_its_right_and_down_axes()
    {
        using var w = new Effects();
        var casing = Thrown(w, 1f, 0.85f);
        // A kinematic body is not turned by physics, so any rotation comes from the casing's own
        // spin. The step at speed zero confirms that nothing else turns it.
        casing.m_pRigidbody!.isKinematic = true;
        casing.transform.rotation = Quaternion.Identity;
        casing.speed = 0f;
        w.World.Step();
        Assert.Equal(Quaternion.Identity, casing.transform.rotation);
        casing.speed = 2500f;
        w.World.Step();
        Assert.NotEqual(Quaternion.Identity, casing.transform.rotation);
    }

    /// <summary>
    /// Rows hold the level, then whether debris and the bullet hole play. Debris starts at level 2,
    /// but the hole belongs to level 3 alone and is off again at 4.
    /// </summary>
    public static TheoryData<int, bool, bool> Levels => new()
    {
        { 1, false, false },
        { 2, true, false },
        { 3, true, true },
        { 4, true, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_impact_plays_debris_and_the_hole_by_its_detail_level(int level, bool debris, bool hole)
    {
        using var w = new Effects();
        var impact = new UnitPool<ImpactEffect>(ImpactEffect.ConcretePath).Take(2f)!;
        w.World.Step();
        impact.Play(level);
        Assert.Equal(debris, impact.m_pDirtDebrisParticlesCollision!.isPlaying);
        Assert.Equal(hole, impact.m_pConcreteBulletHoleParticles!.isPlaying);
    }

    [Fact]
    public void An_impact_put_back_has_no_particles_left_to_show()
    {
        using var w = new Effects();
        var pool = new UnitPool<ImpactEffect>(ImpactEffect.ConcretePath);
        var impact = pool.Take(2f)!;
        w.World.Step();
        impact.Play(3);
        w.World.Step(2);
        // Particles must exist first, or the zero counts after the push would prove nothing.
        Assert.True(impact.m_pDirtDebrisParticlesCollision!.particleCount > 0);
        // OnPush is called directly rather than waiting out the 2 seconds, so the particles cannot
        // have simply died of age.
        impact.OnPush();
        Assert.Equal(0, impact.m_pDirtDebrisParticlesCollision.particleCount);
        Assert.Equal(0, impact.m_pConcreteBulletHoleParticles!.particleCount);
    }

    /// <summary>
    /// Both conditions are needed: the second row has the right kind but a quality that is not low
    /// enough, the third a low quality but another kind.
    /// </summary>
    [Theory]
    [InlineData(-1, EParticleQualityLevel.CollisionModule, false)]
    [InlineData(0, EParticleQualityLevel.CollisionModule, true)]
    [InlineData(-2, EParticleQualityLevel.None, true)]
    public void Particle_collisions_go_off_only_for_the_collision_kind_at_the_lowest_quality(int quality, EParticleQualityLevel kind, bool on)
    {
        using var w = new Effects();
        GameSettings.m_iQualityLevel = quality;
        try
        {
            var go = new GameObject("Sparks");
            // The object stays inactive while it is put together, so the kind and the array are
            // set before it is switched on.
            go.SetActive(false);
            var system = go.AddComponent<ParticleSystem>();
            system.collision.enabled = true;
            var switcher = go.AddComponent<ParticleQualityLevel>();
            switcher.m_eParticleQualityLevel = kind;
            // The empty entry must be skipped without stopping the switcher.
            switcher.m_pParticleSystemArray = [system, null];
            go.SetActive(true);
            w.World.Step();
            Assert.Equal(on, system.collision.enabled);
            // it never switches them back on
            GameSettings.m_iQualityLevel = 4;
            w.World.Step();
            Assert.Equal(on, system.collision.enabled);
        }
        finally { GameSettings.m_iQualityLevel = 0; }
    }
}

[Collection("Host")]
public class FlashbangTests
{
    /// <summary>
    /// Sets up a caster, the magic that lists its live grenades, and a record of where each one
    /// bursts.
    /// </summary>
    sealed class Throw : IDisposable
    {
        public readonly RoleWorld World = new();
        public readonly Role Caster;
        public readonly Magic Magic = new(EMagicType.None, 0);
        public readonly UnitPool<SkillFlashbang> Pool;
        public readonly List<Vector3> Blasts = new();

        public Throw()
        {
            CombatEffectContent.Register();
            SkillEffectContent.Register();
            Pool = new UnitPool<SkillFlashbang>(CombatEffectContent.FlashbangPath);
            Caster = World.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 0));
            // The static explosion hook is replaced, so a burst only notes its position and checks
            // that the caster is passed on.
            SkillFlashbang.CastExplosion = (blast, caster) => { Assert.Same(Caster, caster); Blasts.Add(blast.transform.position); };
        }

        /// <summary>
        /// Worked out anew on each read from the caster's hip and facing, so tests that compare
        /// against it later store it before casting.
        /// </summary>
        public Vector3 Launch => Caster.OffsetHipPos() + Caster.ForwardCache * SkillFlashbang.HipForward;

        public SkillFlashbang Cast(Vector3 lookAt)
        {
            // The aim point is set before the cast, which throws towards it.
            Caster.m_vLookAtPos = lookAt;
            var grenade = Pool.Take(0f)!;
            grenade.CastDamage(Caster, Magic);
            return grenade;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_thrown_grenade_outlives_its_zero_lifetime_and_bursts_where_it_lies_after_a_second()
    {
        using var t = new Throw();
        var launch = t.Launch;
        var grenade = t.Cast(launch + new Vector3(0f, 0.5f, 10f));
        Assert.Contains(grenade, t.Magic.m_pMagicUnitList);
        Assert.True(SkillFlashbang.IsDanger(grenade));
        // The checks at 0.9 and 1.05 seconds stand on either side of the one-second fuse.
        t.World.StepSeconds(0.9f);
        Assert.True(grenade.m_bActiveGo);
        Assert.Empty(t.Blasts);
        var lying = grenade.transform.position;
        Assert.True(Vector3.Distance(launch, lying) > 3f, "the throw should have flown it");
        t.World.StepSeconds(0.15f);
        var blast = Assert.Single(t.Blasts);
        // The grenade may still roll between the two checks, so the burst only has to be near the
        // earlier position.
        Assert.True(Vector3.Distance(blast, lying) < 2f);
        Assert.False(grenade.m_bActiveGo);
        Assert.DoesNotContain(grenade, t.Magic.m_pMagicUnitList);
        Assert.False(SkillFlashbang.IsDanger(grenade));
    }

    [Fact]
    public void A_grenade_aimed_at_its_own_launch_point_drops_there_and_still_bursts()
    {
        using var t = new Throw();
        var launch = t.Launch;
        var grenade = t.Cast(launch);
        t.World.StepSeconds(1.05f);
        var blast = Assert.Single(t.Blasts);
        // Aiming at the launch point leaves no direction to throw in. A position that turned into
        // NaN would fail these comparisons too. Height is left out because the grenade falls.
        Assert.True(MathF.Abs(blast.X - launch.X) < 0.2f && MathF.Abs(blast.Z - launch.Z) < 0.2f);
        Assert.False(grenade.m_bActiveGo);
    }

    [Fact]
    public void A_grenade_put_back_early_is_unlinked_and_never_bursts_even_when_taken_again()
    {
        using var t = new Throw();
        var grenade = t.Cast(t.Launch + new Vector3(0f, 0f, 5f));
        t.World.StepSeconds(0.4f);
        grenade.Collect();
        Assert.DoesNotContain(grenade, t.Magic.m_pMagicUnitList);
        Assert.False(SkillFlashbang.IsDanger(grenade));
        // This brings the total to 1.4 seconds, past the moment the first fuse would have burst.
        t.World.StepSeconds(1f);
        Assert.Empty(t.Blasts);
        // handed out again but not thrown yet, it has no fuse running
        Assert.Same(grenade, t.Pool.Take(0f));
        t.World.StepSeconds(0.2f);
        Assert.Empty(t.Blasts);
        // A lifetime of zero does not collect the grenade, even while it waits to be thrown.
        Assert.True(grenade.m_bActiveGo);
    }
}
