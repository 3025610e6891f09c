/*
 * Runs ParticleSystem scenarios in a World that each test creates for itself, fills through Load
 * and, where time matters, advances by frames of 1/60 s. Results are read from the component
 * (counts, playback flags, particle data) or from the quads of the host's last frame. Burst builds
 * the shared fixture, a single burst at time zero. Settings that shape a burst played on awake
 * must be made inside the Load callback, because its particles already exist when Load returns.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Rendering;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// settings such as QualitySettings are static.
/// </summary>
[Collection("Host")]
public sealed class ParticleSystemTests
{
    /// <summary>
    /// Call this inside a Load callback when playOnAwake matters: the flag is set after
    /// AddComponent and still takes effect there. The count must fit in a short, or the cast wraps.
    /// </summary>
    static ParticleSystem Burst(int count, float lifetime, bool playOnAwake = true)
    {
        var ps = new GameObject("Burst").AddComponent<ParticleSystem>();
        ps.main.playOnAwake = playOnAwake;
        ps.main.loop = false;
        // Emission ends after 0.1 s, well before the shortest tested lifetime of 0.25 s, so the
        // living particles alone decide when the system stops playing.
        ps.main.duration = 0.1f;
        ps.main.startLifetime = lifetime;
        // With no steady rate, the burst is the only source of particles and exact counts can be
        // asserted.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new Burst(0f, (short)count)]);
        return ps;
    }

    [Theory]
    [InlineData(30, 1.0f)]
    [InlineData(1, 0.25f)]
    [InlineData(200, 2.0f)]
    public void A_burst_emits_its_count_and_every_particle_dies_after_its_lifetime(int count, float lifetime)
    {
        using var world = new World();
        ParticleSystem? ps = null;
        world.Load("P", () => ps = Burst(count, lifetime));
        Assert.Equal(count, ps!.particleCount);
        Assert.True(ps.isPlaying);

        // alive one frame short of the lifetime, all gone one frame after it
        int frames = (int)MathF.Round(lifetime * 60f);
        // A lifetime of 1 s gives 60 frames: all particles live after 58 steps and none after 61.
        // For 0.25 s the two checks fall at 13 and 16 steps, which leaves room for rounding at the
        // boundary.
        world.Step(frames - 2);
        Assert.Equal(count, ps.particleCount);
        world.Step(3);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Rate_emission_over_a_looping_second_gives_the_rate_and_max_particles_caps_it()
    {
        using var world = new World();
        ParticleSystem? ps = null;
        world.Load("P", () =>
        {
            ps = new GameObject("Smoke").AddComponent<ParticleSystem>();
            // Ten seconds outlasts the whole test, so no death lowers the count.
            ps.main.startLifetime = 10f;
            ps.emission.rateOverTime = 30f;
        });
        // 59 frames at 30 per second make 29.5 particles, hence a range instead of an exact
        // number.
        world.Step(59);
        Assert.InRange(ps!.particleCount, 29, 31);
        // Without the cap, 119 frames would give about 59 particles, so exactly 40 shows that the
        // limit holds on a running system.
        ps.main.maxParticles = 40;
        world.Step(60);
        Assert.Equal(40, ps.particleCount);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay_where_they_were_born()
    {
        using var world = new World();
        ParticleSystem? local = null, global = null;
        world.Load("P", () =>
        {
            // Zero speed and no shape make the particle start exactly at its object and stay
            // there, so position depends on the simulation space alone.
            local = Burst(1, 5f); local.main.startSpeed = 0f; local.shape.enabled = false;
            global = Burst(1, 5f); global.main.startSpeed = 0f; global.shape.enabled = false;
            global.main.simulationSpace = ParticleSystemSimulationSpace.World;
        });
        // Both objects move only after Load has emitted their particles at the origin.
        local!.transform.position = new Vector3(10, 0, 0);
        global!.transform.position = new Vector3(10, 0, 0);
        world.Step();
        var quads = world.Host.LastFrame.Particles;
        Assert.Equal(2, quads.Count);
        // The local particle has followed to x = 10, while the world one is still at zero.
        // Contains keeps the check independent of quad order.
        Assert.Contains(quads, q => Vector3.Distance(q.Position, new Vector3(10, 0, 0)) < 1e-3f);
        Assert.Contains(quads, q => Vector3.Distance(q.Position, Vector3.Zero) < 1e-3f);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_a_collision_plane_keeps_them_above_the_ground()
    {
        using var world = new World();
        ParticleSystem? ps = null;
        world.Load("P", () =>
        {
            var ground = new GameObject("Ground");
            ps = Burst(20, 3f);
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            ps.main.gravityModifier = 1f;
            ps.main.startSpeed = 2f;
            ps.transform.position = new Vector3(0, 1, 0);
            ps.collision.enabled = true;
            // The ground object keeps its default transform, so the plane lies at Y = 0, one unit
            // below the emitter.
            ps.collision.SetPlane(0, ground.transform);
            ps.collision.bounce = 0.3f;
            ps.collision.dampen = 0.2f;
        });
        // Larger than the burst, so the buffer cannot limit the returned count. Only the first n
        // entries are used.
        var buffer = new Particle[64];
        // 90 frames are 1.5 s, half of the 3 s lifetime, so all 20 particles must still exist.
        world.Step(90);
        int n = ps!.GetParticles(buffer);
        Assert.Equal(20, n);
        for (int i = 0; i < n; i++) Assert.True(buffer[i].position.Y >= -1e-3f, $"particle {i} fell through to {buffer[i].position.Y}");
        // The emitter sits at height 1, so a mean below 0.5 shows that the particles really fell
        // and were not merely held above the plane.
        Assert.True(buffer.Take(n).Average(p => p.position.Y) < 0.5f);
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_life()
    {
        using var world = new World();
        ParticleSystem? ps = null;
        world.Load("P", () =>
        {
            ps = Burst(1, 1f);
            ps.main.startSize = 2f;
            ps.main.startColor = Color.red;
            ps.sizeOverLifetime.enabled = true;
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = Gradient.FromTo(Color.white, new Color(1, 1, 1, 0));
        });
        // 29 frames are about 0.48 of the 1 s life: start size 2 is then near 1, and alpha has
        // faded from 1 to about 0.52.
        world.Step(29);
        var q = world.Host.LastFrame.Particles[0];
        Assert.InRange(q.Size, 0.9f, 1.1f);
        Assert.InRange(q.Color.a, 0.45f, 0.55f);
        // The white gradient multiplies the red start colour. If it replaced that colour, green
        // would be 1 here.
        Assert.Equal(1f, q.Color.r, 3);
        Assert.Equal(0f, q.Color.g, 3);
    }

    [Fact]
    public void Play_stop_and_clear_reach_the_children_and_switching_the_object_off_empties_it()
    {
        using var world = new World();
        ParticleSystem? parent = null, child = null;
        world.Load("P", () =>
        {
            parent = Burst(5, 5f, playOnAwake: false);
            child = Burst(7, 5f, playOnAwake: false);
            child.transform.SetParent(parent.transform, false);
        });
        Assert.Equal(0, parent!.particleCount + child!.particleCount);
        parent.Play();
        world.Step();
        Assert.Equal(5, parent.particleCount);
        Assert.Equal(7, child.particleCount);

        parent.Stop();
        // Stop ends playback at once but leaves living particles alone; removing them takes Clear.
        Assert.False(child.isPlaying);
        Assert.Equal(7, child.particleCount);
        parent.Clear();
        Assert.Equal(0, child.particleCount);

        parent.Play();
        world.Step();
        parent.gameObject.SetActive(false);
        Assert.Equal(0, parent.particleCount + child.particleCount);
        // a pooled effect taken again plays anew on activation
        parent.main.playOnAwake = true;
        parent.gameObject.SetActive(true);
        world.Step();
        Assert.Equal(5, parent.particleCount);
    }

    [Theory]
    [InlineData(ParticleQuality.High, 40)]
    [InlineData(ParticleQuality.Medium, 20)]
    [InlineData(ParticleQuality.Low, 10)]
    public void The_quality_tier_scales_what_a_burst_emits(ParticleQuality quality, int expected)
    {
        using var world = new World();
        // Must precede Load, since the burst is emitted while the scene loads. The tiers keep all,
        // half or a quarter of 40.
        QualitySettings.particleQuality = quality;
        ParticleSystem? ps = null;
        world.Load("P", () => ps = Burst(40, 1f));
        Assert.Equal(expected, ps!.particleCount);
    }

    [Fact]
    public void A_copied_effect_has_its_own_settings()
    {
        using var world = new World();
        ParticleSystem? original = null;
        world.Load("P", () => original = Burst(3, 1f, playOnAwake: false));
        var copy = EngineObject.Instantiate(original!);
        copy.main.startLifetime = 9f;
        copy.emission.SetBursts([new Burst(0f, 8)]);
        Assert.Equal(1f, original!.main.startLifetime.constant);
        // burstCount is the number of burst entries, not of particles; the entry itself must still
        // say 3 after the copy was given 8.
        Assert.Equal(1, original.emission.burstCount);
        Assert.Equal(3f, original.emission.GetBurst(0).count.constant);
    }
}
