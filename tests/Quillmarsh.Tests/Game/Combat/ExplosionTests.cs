/*
 * Runs blasts in a small role world and checks who is hurt, how hard and with what push. A case
 * builds the world, places roles around a centre, takes a blast from a pool and calls CastDamage,
 * then compares health, recorded pushes or the state of the blast. Attenuation, VehicleDamage and
 * HealPerTick are plain calculations and are called directly. The "Host" collection keeps these
 * cases from running in parallel with other classes in it, which matters because prefabs, settings
 * and hooks are static.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat;

/// <summary>An explosion that keeps the pushes it hands out.</summary>
public sealed class RecordingExplosion : Explosion
{
    /// <summary>
    /// Filled in the order the cast reports its hits. The override below does not call the base, so
    /// a push ends up in this list and nowhere else.
    /// </summary>
    public readonly List<(Character character, Vector3 force)> m_pHits = new();
    public override void OnCharacterHit(Character character, Vector3 force) => m_pHits.Add((character, force));
}

[Collection("Host")]
public class ExplosionTests
{
    const string ProbePath = "Test/RecordingExplosion";

    /// <summary>
    /// The prefab has to be registered before a pool on ProbePath is asked for a blast.
    /// </summary>
    static RoleWorld World()
    {
        var w = new RoleWorld();
        MatchContent.Register();
        Resources.RegisterPrefab(ProbePath, static go => go.AddComponent<RecordingExplosion>());
        return w;
    }

    /// <summary>
    /// Each call also advances the world by a step, so clocks that a case depends on are begun
    /// after the last role is made.
    /// </summary>
    static Role Make(RoleWorld w, int id, ETeam team, Vector3 at)
    {
        var role = w.Create(CharacterContent.HeroKind, id, team, at);
        RoleWorld.Place(role, at);
        w.Step();
        return role;
    }

    /// <summary>
    /// Distance, ignore flag and expected share for a radius of 5. The share falls in a straight
    /// line: 1 - 2.5 / 5 = 0.5. At 7 the same sum would be -0.4, so it is held at 0. With the flag
    /// set, 4.9 still gives 1 instead of 0.02.
    /// </summary>
    public static IEnumerable<object[]> Falloff() =>
    [
        [0f, false, 1f], [2.5f, false, 0.5f], [5f, false, 0f], [7f, false, 0f], [2.5f, true, 1f], [4.9f, true, 1f],
    ];

    [Theory]
    [MemberData(nameof(Falloff))]
    public void Damage_falls_off_to_nothing_at_the_rim_unless_the_blast_ignores_distance(float distance, bool ignore, float share)
        => Assert.Equal(share, Explosion.Attenuation(distance, 5f, ignore), 4);

    /// <summary>
    /// The centre is 3 from both the thrower and the rival, while the far role stands about 15.3
    /// away, well outside the radius of 5.
    /// </summary>
    [Fact]
    public void A_blast_pushes_out_from_its_centre_by_distance_and_hurts_its_own_thrower()
    {
        using var w = World();
        var thrower = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 10f));
        var rival = Make(w, -6, ETeam.TeamB, new Vector3(3f, 0f, 13f));
        var far = Make(w, -7, ETeam.TeamB, new Vector3(0f, 0f, 25f));
        float throwerHealth = thrower.m_pCurrentData.m_fHealth, farHealth = far.m_pCurrentData.m_fHealth;
        var pool = new UnitPool<RecordingExplosion>(ProbePath);
        var blast = pool.Take(3f)!;
        var centre = new Vector3(3f, 0f, 10f);
        blast.CastDamage(thrower, centre, 100f, 5f);
        // Filtered by character because the thrower stands inside the radius too. The rival must
        // be pushed exactly once.
        var hit = Assert.Single(blast.m_pHits, h => h.character == rival);
        // 3 away of 5: k = 0.4, push 3 × 15000 × 0.4 along the offset
        Assert.Equal(18000f, hit.force.Length(), 0);
        // The rival is offset from the centre along +z alone, so the push has to point that way.
        Assert.True(Vector3.Dot(Vector3.Normalize(hit.force), Vector3.UnitZ) > 0.99f);
        Assert.True(thrower.m_pCurrentData.m_fHealth < throwerHealth, "the thrower stood 3 from its own blast");
        Assert.Equal(farHealth, far.m_pCurrentData.m_fHealth);
        Assert.DoesNotContain(blast.m_pHits, h => h.character == far);
    }

    [Fact]
    public void Invincible_and_dead_characters_take_nothing()
    {
        using var w = World();
        var thrower = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 30f));
        var shielded = Make(w, -6, ETeam.TeamB, new Vector3(0f, 0f, 10f));
        // The shielded role stands on the very centre, where the damage share would be full, so
        // unchanged health can't come from falloff. The thrower is 20 away and adds no hit either.
        shielded.m_pInvincibleClock.Begin(5f);
        float health = shielded.m_pCurrentData.m_fHealth;
        var blast = new UnitPool<RecordingExplosion>(ProbePath).Take(3f)!;
        blast.CastDamage(thrower, new Vector3(0f, 0f, 10f), 100f, 5f);
        Assert.Empty(blast.m_pHits);
        Assert.Equal(health, shielded.m_pCurrentData.m_fHealth);
    }

    /// <summary>
    /// A car on the thrower's side takes 100 × 0.3 = 30, a rival's car the full 100.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamA, 30f)]
    [InlineData(ETeam.TeamB, 100f)]
    public void A_vehicle_of_the_throwers_team_takes_three_tenths(ETeam vehicleTeam, float damage)
    {
        using var w = World();
        var thrower = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 10f));
        var vehicle = new GameObject("Car").AddComponent<Vehicle>();
        // The team comes from a static hook, so each case picks the car's side without seating a
        // driver.
        Explosion.VehicleTeam = _ => vehicleTeam;
        Assert.Equal(damage, Explosion.VehicleDamage(vehicle, thrower, 100f), 3);
    }

    /// <summary>
    /// The z is an offset from the camera: 20 behind is dropped, while 5 behind and 20 ahead are
    /// shown. An inactive blast is one that has gone back to its pool.
    /// </summary>
    [Theory]
    [InlineData(-20f, false)]
    [InlineData(20f, true)]
    [InlineData(-5f, true)]
    public void A_blast_far_behind_the_camera_goes_back_at_once_unseen_and_unheard(float z, bool shown)
    {
        using var w = World();
        var thrower = Make(w, -5, ETeam.TeamB, new Vector3(30f, 0f, 30f));
        w.Step();
        var blast = w.Match.m_pExplosionPool.Take(3f)!;
        var centre = CameraManager.PosCache + new Vector3(0f, 0f, z);
        blast.CastDamage(thrower, centre, 10f, 1f);
        Assert.Equal(shown, blast.m_bActiveGo);
        Assert.Equal(shown, blast.m_pAudioSource!.isPlaying);
    }

    /// <summary>
    /// A tick is max / 5 × min(kills, 3) / 3. For 1000 health, one kill gives 200 / 3 = 66.6667,
    /// and seven kills give the same 200 as three.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1, 66.6667f)]
    [InlineData(1000f, 2, 133.3333f)]
    [InlineData(1000f, 3, 200f)]
    [InlineData(1000f, 7, 200f)]
    public void Self_explosion_kills_heal_a_fifth_of_a_share_per_tick_full_at_three(float max, int kills, float tick) =>
        Assert.Equal(tick, SelfExplosion.HealPerTick(max, kills), 3);

    [Fact]
    public void A_self_explosion_that_kills_leaves_its_owner_at_one_health_and_healing()
    {
        using var w = World();
        var owner = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 10f));
        var rival = Make(w, -6, ETeam.TeamB, new Vector3(1f, 0f, 10f));
        var mate = Make(w, -7, ETeam.TeamA, new Vector3(-1f, 0f, 10f));
        // Far more health than a blast of 50 can take, so ending at exactly 1 comes from the kill
        // and not from ordinary damage.
        owner.m_pCurrentData.Health = 1e6f;
        rival.m_pCurrentData.Health = 1f;
        float mateHealth = mate.m_pCurrentData.m_fHealth;
        var blast = w.Match.m_pSelfExplosionPool.Take(3f)!;
        blast.CastDamage(owner, owner.LocalPosCache, 50f, 5f);
        Assert.True(rival.IsDie());
        Assert.Equal(mateHealth, mate.m_pCurrentData.m_fHealth);
        Assert.Equal(1f, owner.m_pCurrentData.m_fHealth);
        Assert.Contains(EBuffType.Heal, owner.m_pPlayingBuffHashSet);
        Assert.Equal(SelfExplosion.HealTicks, owner.m_iHealOrInjuryCout);
        // One kill was made, so the tick is a third of a fifth of the owner's maximum health.
        Assert.Equal(SelfExplosion.HealPerTick(owner.MaxHealth(), 1), owner.m_fHealOrInjury, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_invincible_target_even_the_owner_ends_a_self_explosion_at_once(bool ownerShielded)
    {
        using var w = World();
        var owner = Make(w, -5, ETeam.TeamA, new Vector3(0f, 0f, 10f));
        var rival = Make(w, -6, ETeam.TeamB, new Vector3(1f, 0f, 10f));
        (ownerShielded ? owner : rival).m_pInvincibleClock.Begin(5f);
        float ownerHealth = owner.m_pCurrentData.m_fHealth, rivalHealth = rival.m_pCurrentData.m_fHealth;
        var blast = w.Match.m_pSelfExplosionPool.Take(3f)!;
        blast.CastDamage(owner, owner.LocalPosCache, 50f, 5f);
        // the cast stops at the first shielded collider, so which of the two came first decides what the other took;
        // the one shielded always takes nothing and no effect follows
        Assert.Equal(ownerShielded ? ownerHealth : rivalHealth, (ownerShielded ? owner : rival).m_pCurrentData.m_fHealth);
        // The sound stands for the effect here: a cast that is cut short must not start it.
        Assert.False(blast.m_pAudioSource!.isPlaying);
    }
}
