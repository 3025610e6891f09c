/*
 * Checks the guns from trigger to bullet. Fire spends a round at once and leaves a pending shot,
 * whose bullets spawn when its delay has run out, so cases read the magazine, the pending time and
 * the spawned count separately. Most arm a role through GunWorld.Arm, overwrite the magazine or
 * the item record, fire, and step the world past the delay. Rules for casings, muzzle light,
 * fly-by sound and spread are static methods tested with plain values. The classes of the "Host"
 * collection don't run in parallel, since the game keeps its state in statics.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Combat.Guns;

[Collection("Host")]
public class GunTests
{
    /// <summary>
    /// One shot at most can wait. The second Fire finds the first still pending and spawns its
    /// bullets on the spot, so the count goes 0, 1 and then 2 once the second delay has passed.
    /// </summary>
    [Fact]
    public void A_second_shot_before_the_first_ones_bullets_spawns_at_once_and_the_first_keeps_its_time()
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var gun = GunWorld.Arm<GunWeapon>(role, EItemType.AK47, (EItemType.Ammo762, 90));
        gun.m_pCurrentData.m_iMagAmmo = 30;
        gun.Fire(GunWeapon.FollowShotDelay);
        Assert.Equal(0, gun.m_iSpawnedShotCount);
        g.W.Step();
        gun.Fire(GunWeapon.FollowShotDelay);
        Assert.Equal(1, gun.m_iSpawnedShotCount);
        g.W.StepSeconds(0.07f);
        Assert.Equal(2, gun.m_iSpawnedShotCount);
        // MaxValue means no shot is waiting. The further 0.2 seconds show that nothing spawns
        // again after that.
        Assert.Equal(float.MaxValue, gun.m_fPendingShotTime);
        Assert.Equal(28, gun.m_pCurrentData.m_iMagAmmo);
        g.W.StepSeconds(0.2f);
        Assert.Equal(2, gun.m_iSpawnedShotCount);
    }

    /// <summary>Holding the trigger for a second: an automatic rifle fires each time its kick settles, a pistol once.</summary>
    [Theory]
    [InlineData(EItemType.AK47, true)]
    [InlineData(EItemType.Pistol0, false)]
    public void Held_automatic_guns_fire_whenever_the_kick_settles_and_others_once_per_press(EItemType kind, bool auto)
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var gun = GunWorld.Arm<GunWeapon>(role, kind, (EItemType.Ammo762, 90));
        // 200 rounds are more than a second of fire can use, so the gun neither runs empty nor
        // needs the carried rounds, whatever its kind.
        int full = gun.m_pCurrentData.m_iMagAmmo = 200;
        Assert.Equal(auto, gun.m_bAuto);
        role.OnTouchDownA();
        for (int f = 0; f < 60; f++)
        {
            g.W.Step();
            role.OnPressedA();
        }
        role.OnTouchUpA();
        int shots = full - gun.m_pCurrentData.m_iMagAmmo;
        if (!auto)
        {
            Assert.Equal(1, shots);
            return;
        }
        float interval = gun.m_pRecoil!.recoilTime;
        // The kick is tested once a frame, so a shot may come up to one frame of 1/60 second late.
        // With a recoilTime of 0.1 the range is (int)(1 / 0.1167) = 8 to 10 + 2 = 12 shots.
        Assert.InRange(shots, (int)(1f / (interval + 1f / 60f)), (int)(1f / interval) + 2);
    }

    [Fact]
    public void A_shotgun_of_8_pellets_and_5_degrees_spends_one_round_for_8_bullets_inside_the_spread()
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var gun = GunWorld.Arm<GunWeapon>(role, EItemType.Shotgun, (EItemType.AmmoShotgun, 20));
        // Replaced after arming, so pellets and spread come from this record and the shared table
        // stays as it is.
        gun.m_pInitialData = GunWorld.Record(EItemType.Shotgun, bullets: 8, scatter: 5f, rounds: EItemType.AmmoShotgun);
        gun.m_pCurrentData.m_iMagAmmo = 8;
        gun.Fire(GunWeapon.FirstShotDelay);
        g.W.StepSeconds(0.03f);
        Assert.Equal(1, gun.m_iSpawnedShotCount);
        Assert.Equal(7, gun.m_pCurrentData.m_iMagAmmo);
        // Inactive bullets are counted as well, and the owner filter leaves out pooled ones that
        // belong to nobody. Eight bullets cost one round, 8 to 7.
        Assert.Equal(8, EngineObject.FindObjectsOfType<Bullet>(true).Count(b => b.m_pOwner == role));
        var muzzle = MathQ.Euler(10f, 350f, 0f);
        // The spread is random, so many directions are drawn from a tilted muzzle. The inverse
        // rotation turns each back into the muzzle's own frame, where straight ahead is +z and the
        // angles can be read off directly.
        for (int i = 0; i < 500; i++)
        {
            var local = Vector3.Transform(GunWeapon.ShotDirection(muzzle, 5f), Quaternion.Inverse(muzzle));
            float yaw = MathF.Atan2(local.X, local.Z) * MathQ.Rad2Deg;
            // Rounding can push the component slightly past 1, where Asin would return NaN.
            float pitch = MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) * MathQ.Rad2Deg;
            Assert.InRange(yaw, -5.05f, 5.05f);
            Assert.InRange(pitch, -5.05f, 5.05f);
        }
        // Without spread the direction must equal the muzzle's forward exactly, with no tolerance.
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, muzzle), GunWeapon.ShotDirection(muzzle, 0f));
    }

    /// <summary>Casings by frame rate, distance and whose gun it is.</summary>
    [Theory]
    [InlineData(60f, 10f, false, true)]
    [InlineData(60f, 64f, false, false)]
    [InlineData(60f, 500f, true, true)]
    [InlineData(30f, 10f, false, true)]
    [InlineData(25f, 10f, false, false)]
    [InlineData(20f, 10f, false, false)]
    [InlineData(20f, 900f, true, true)]
    public void Casings_fly_by_frame_rate_distance_and_owner(float fps, float sqrDistance, bool local, bool thrown) =>
        Assert.Equal(thrown, GunWeapon.ThrowsCasing(fps, sqrDistance, local));

    /// <summary>The muzzle light needs more than 30 frames, quality 2 and a near camera.</summary>
    [Theory]
    [InlineData(60f, 2, 50f, true)]
    [InlineData(31f, 4, 99f, true)]
    [InlineData(30f, 4, 10f, false)]
    [InlineData(20f, 4, 10f, false)]
    [InlineData(60f, 1, 10f, false)]
    [InlineData(60f, 3, 100f, false)]
    public void The_muzzle_light_goes_on_by_frame_rate_quality_and_distance(float fps, int quality, float sqrDistance, bool on) =>
        Assert.Equal(on, GunWeapon.LightsMuzzle(fps, quality, sqrDistance));

    [Fact]
    public void The_light_is_on_only_between_a_shot_and_its_bullets()
    {
        using var g = new GunWorld();
        // The quality level is static and outlives the case, so it is put back in the finally
        // block even when an assertion fails.
        int quality = GameSettings.m_iQualityLevel;
        GameSettings.m_iQualityLevel = 3;
        try
        {
            var role = g.Role(new Vector3(0f, 0f, -10f));
            var gun = GunWorld.Arm<GunWeapon>(role, EItemType.AK47, (EItemType.Ammo762, 90));
            gun.m_pCurrentData.m_iMagAmmo = 5;
            // Together with quality 3, these values meet every condition of the light: a visible
            // owner, a squared distance of 10, below 100, and 60 frames, above 30.
            role.m_bIsVisable = true;
            role.m_fCameraSqrDistance = 10f;
            g.Match.m_fFPS = 60f;
            gun.Fire(GunWeapon.FollowShotDelay);
            // Read before any step, while the bullets are still pending. The 0.1 seconds that
            // follow carry the shot past its delay, and the light must go out with it.
            Assert.True(gun.m_pMuzzleflashLight!.enabled);
            g.W.StepSeconds(0.1f);
            Assert.False(gun.m_pMuzzleflashLight.enabled);
        }
        finally { GameSettings.m_iQualityLevel = quality; }
    }

    /// <summary>Where the shot passes the player: beside it in the band, straight at it, behind the muzzle, too far.</summary>
    [Theory]
    [InlineData(2f, 10f, true)]
    [InlineData(3.9f, 10f, true)]
    [InlineData(0.5f, 10f, false)]
    [InlineData(2f, -10f, false)]
    [InlineData(4.5f, 10f, false)]
    public void A_fly_by_plays_only_for_a_shot_passing_the_player_between_1_and_4_away(float side, float ahead, bool plays) =>
        Assert.Equal(plays, GunWeapon.PassesBy(Vector3.Zero, Vector3.UnitZ, new Vector3(side, 0f, ahead)));

    /// <summary>
    /// Label, kind of round the gun uses, whether the player carries rounds, and the text expected
    /// in the log. An empty text marks the case that leads to a reload, where the log is not read.
    /// </summary>
    public static IEnumerable<object[]> EmptyCases() =>
    [
        ["rounds carried", EItemType.Ammo762, true, ""],
        ["no rounds", EItemType.Ammo762, false, "No "],
        ["no ammunition item", EItemType.End, false, "Ammo depleted"],
    ];

    [Theory]
    [MemberData(nameof(EmptyCases))]
    public void An_empty_gun_sends_the_player_to_a_reload_or_says_what_is_missing(string what, EItemType rounds, bool carried, string message)
    {
        using var g = new GunWorld();
        var player = g.Role(new Vector3(0f, 0f, -10f), player: true);
        var gun = carried ? GunWorld.Arm<GunWeapon>(player, EItemType.AK47, (EItemType.Ammo762, 30)) : GunWorld.Arm<GunWeapon>(player, EItemType.AK47);
        // The record is swapped after arming because the case, not the shared table, decides which
        // rounds the gun asks for.
        gun.m_pInitialData = GunWorld.Record(EItemType.AK47, rounds: rounds);
        gun.m_pCurrentData.m_iMagAmmo = 0;
        player.m_bIsVisable = false;
        gun.Fire(GunWeapon.FirstShotDelay);
        Assert.Equal(0, gun.m_iSpawnedShotCount);
        // A started reload shows as the full reload time on the gun. Without usable rounds the
        // player gets a message instead.
        if (carried) Assert.Equal(player.MaxReloadTime(), gun.m_pCurrentData.m_fReloadTime);
        else Assert.True(g.W.Log.Contains(LogLevel.Info, message), what);
        // anyone else's empty gun stays silent
        var other = g.Role(new Vector3(3f, 0f, -10f));
        var theirs = GunWorld.Arm<GunWeapon>(other, EItemType.AK47, (EItemType.Ammo762, 30));
        theirs.m_pCurrentData.m_iMagAmmo = 0;
        theirs.Fire(GunWeapon.FirstShotDelay);
        // A reload time below zero means none is running. This gun has 30 rounds in the pack, so
        // it could reload, but firing it empty doesn't start that for a role other than the
        // player.
        Assert.True(theirs.m_pCurrentData.m_fReloadTime < 0f);
    }

    [Fact]
    public void The_missing_rounds_are_named()
    {
        using var g = new GunWorld();
        // The name is read from the item table, so renaming the item doesn't break the case.
        string name = StaticInfo.Instance.m_pItemInitialData[EItemType.Ammo762].m_sName!;
        Assert.Equal(string.Format(Translation.NoConsume, name), GunWeapon.NoRoundsText(EItemType.Ammo762));
    }

    /// <summary>
    /// The last stack gives all its 12 rounds and the one before it the missing 18, so 40 - 18 = 22
    /// stay there and the last slot is emptied.
    /// </summary>
    [Fact]
    public void The_reload_fills_the_magazine_from_the_last_stack_first_and_clears_an_emptied_one()
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var gun = GunWorld.Arm<GunWeapon>(role, EItemType.AK47, (EItemType.Ammo762, 40), (EItemType.Ammo762, 12));
        gun.m_pCurrentData.m_iMagAmmo = 0;
        role.FillMagazine(gun);
        var pack = role.m_pBackPackDataList;
        Assert.Equal(30, gun.m_pCurrentData.m_iMagAmmo);
        Assert.Equal(EItemType.None, pack[^1].m_eItemType);
        Assert.Equal(22, pack[^2].m_iCount);
    }

    [Fact]
    public void A_gun_whose_owner_died_before_its_bullets_spawns_none_but_spent_the_round()
    {
        using var g = new GunWorld();
        var role = g.Role(new Vector3(0f, 0f, -10f));
        var gun = GunWorld.Arm<GunWeapon>(role, EItemType.AK47, (EItemType.Ammo762, 30));
        gun.m_pCurrentData.m_iMagAmmo = 3;
        gun.Fire(GunWeapon.FollowShotDelay);
        role.m_pCurrentData.m_fHealth = 0f;
        Assert.True(role.IsDie());
        // Called directly instead of waiting for the delay, so nothing but the owner's death can
        // stop the bullets. The round was already taken by Fire, 3 to 2.
        gun.SpawnBullets();
        Assert.Equal(0, gun.m_iSpawnedShotCount);
        Assert.Equal(2, gun.m_pCurrentData.m_iMagAmmo);
    }

    [Fact]
    public void The_player_s_shot_kicks_the_camera_and_a_reload_blocks_shots_without_a_word()
    {
        using var g = new GunWorld();
        var player = g.Role(new Vector3(0f, 0f, -10f), player: true);
        var gun = GunWorld.Arm<GunWeapon>(player, EItemType.AK47, (EItemType.Ammo762, 30));
        gun.m_pCurrentData.m_iMagAmmo = 5;
        player.m_bIsVisable = true;
        var camera = g.W.Characters.Camera;
        float y = camera.m_fY;
        gun.Fire(GunWeapon.FirstShotDelay);
        var record = gun.m_pInitialData!;
        // The kick lowers m_fY by RecoilY with a random spread of a tenth either way, and 1e-4
        // allows for rounding.
        Assert.InRange(y - camera.m_fY, record.RecoilY * 0.9f - 1e-4f, record.RecoilY * 1.1f + 1e-4f);
        Assert.Equal(-record.RecoilZ, camera.m_fShakeZForce);
        // The roll can go to either side, so its size alone is compared.
        Assert.Equal(gun.Attack() / GunWeapon.ShakeAttackDivisor, MathF.Abs(camera.m_fShakeRotForce), 4);
        // A positive reload time stands for a reload in progress. The second Fire must spend
        // nothing, which leaves the 4 rounds from after the first shot.
        gun.m_pCurrentData.m_fReloadTime = 1f;
        gun.Fire(GunWeapon.FirstShotDelay);
        Assert.Equal(4, gun.m_pCurrentData.m_iMagAmmo);
    }
}
