/*
 * Checks how the sound manager loads, chooses and plays clips, either flat on its own source or at
 * a role's place on a source from the match's pool. SoundWorld sets up the scene, the manager and
 * a running match, and is disposed after a test. Played gives the history of the headless audio
 * host, which the tests read for clip names and volumes, while ActiveSources shows the pooled
 * sources in use. Several tests call AssetCache.ReleaseAll to make the manager drop its clips and
 * load them again.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Audio;

/// <summary>A scene with the sound manager and its clips, a running match for the pooled sources, and roles to play at.</summary>
public sealed class SoundWorld : IDisposable
{
    public readonly World World = new();
    public readonly SoundManager Manager;
    public readonly Match Match;

    /// <summary>
    /// Clips are registered before the scene is loaded, so the manager can find them from the
    /// start. Passing false leaves them out, for tests of missing clips.
    /// </summary>
    public SoundWorld(bool withClips = true)
    {
        if (withClips) AudioContent.Register();
        // Filled inside the load callback. The null is a placeholder for the compiler, as the
        // field is read after World.Load has run the callback.
        Match match = null!;
        World.Load("Sound", () =>
        {
            PlaceholderKit.GameManagerObject();
            match = Core.StartedMatch.Add();
            AudioContent.AddSceneSoundManager();
        });
        Match = match;
        Manager = SoundManager.Instance!;
    }

    public IReadOnlyList<HeadlessAudio.Played> Played => World.Host.Audio.History;

    /// <summary>A role standing somewhere; kept inactive, as only its place and camera distance are read.</summary>
    public static Role RoleAt(Vector3 position, float cameraSqrDistance = 1f)
    {
        // Deactivated before the Role component is added, so the component joins an object that is
        // already inactive.
        var go = new GameObject("Role");
        go.SetActive(false);
        go.transform.localPosition = position;
        var role = go.AddComponent<Role>();
        role.m_fCameraSqrDistance = cameraSqrDistance;
        return role;
    }

    /// <summary>The pooled sources out in the scene now.</summary>
    public static List<AudioSourcePoolUnit> ActiveSources()
    {
        // Returned units remain objects that a search may find, so the list is narrowed by
        // m_bActiveGo.
        var list = new List<AudioSourcePoolUnit>();
        foreach (var unit in EngineObject.FindObjectsOfType<AudioSourcePoolUnit>()) if (unit.m_bActiveGo) list.Add(unit);
        return list;
    }

    public void Dispose()
    {
        // Match.Instance is static and would otherwise carry this match into the next test.
        Match.Instance = null;
        World.Dispose();
    }
}

[Collection("Host")]
public class SoundManagerTests
{
    /// <summary>
    /// Method, clip name without its number, and clip count. Using nameof ties the rows to the
    /// switch in PlayFamily.
    /// </summary>
    public static TheoryData<string, string, int> Families => new()
    {
        { nameof(SoundManager.PlayChop), "Chop", SoundManager.ChopCount },
        { nameof(SoundManager.PlayBlacksmith), "Blacksmith", SoundManager.BlacksmithCount },
        { nameof(SoundManager.PlayCook), "Cook", SoundManager.CookCount },
    };

    /// <summary>
    /// Plays with no role, so the sound goes to the flat source. Cook is the default branch, so a
    /// new row in Families needs its own case here or it will play Cook.
    /// </summary>
    static void PlayFamily(SoundManager manager, string op)
    {
        switch (op)
        {
            case nameof(SoundManager.PlayChop): manager.PlayChop(null); break;
            case nameof(SoundManager.PlayBlacksmith): manager.PlayBlacksmith(null); break;
            default: manager.PlayCook(null); break;
        }
    }

    /// <summary>
    /// With a count of 3 there are five calls, and the clip number must be below 1, 2, 3, 3 and 3
    /// in turn. The two extra calls check that the family stops growing at its count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_grows_one_clip_a_call_and_starts_with_its_first_clip_again_after_a_release(string op, string stem, int count)
    {
        using var sound = new SoundWorld();
        // The second round follows a release, and its first call must give clip 0 again. That
        // shows that the loaded list was emptied.
        for (int round = 0; round < 2; round++)
        {
            int before = sound.Played.Count;
            for (int call = 1; call <= count + 2; call++)
            {
                PlayFamily(sound.Manager, op);
                var played = sound.Played[^1].Clip;
                if (call == 1) Assert.Equal(stem + "0", played);
                // only clips loaded so far are candidates
                int index = int.Parse(played.Substring(stem.Length), System.Globalization.CultureInfo.InvariantCulture);
                Assert.InRange(index, 0, Math.Min(call, count) - 1);
            }
            // One sound a call, also in calls that load a new clip. The count is a difference
            // because the history runs on through both rounds.
            Assert.Equal(count + 2, sound.Played.Count - before);
            AssetCache.ReleaseAll();
        }
    }

    [Fact]
    public void A_click_plays_at_a_quarter_and_the_next_flat_sound_at_full_volume_with_the_volume_set_only_on_change()
    {
        using var sound = new SoundWorld();
        var manager = sound.Manager;
        manager.PlayClick();
        manager.PlaySell();
        Assert.Equal(new[] { ("Click", 0.25f), ("Sell", 1f) }, sound.Played.Select(p => (p.Clip, p.Volume)));
        // The manager's own record of the last volume it set, which it compares before writing to
        // the source.
        Assert.Equal(1f, manager.m_fAudioSourceVolume);

        // an unchanged volume does not reach the source
        manager.m_pAudioSource!.volume = 0.5f;
        // The record still says 1 and a purchase plays at 1, so nothing is written and the 0.5 set
        // behind the manager's back remains. The click that follows asks for 0.25, differs from
        // the record and is written.
        manager.PlayPurchase();
        Assert.Equal(0.5f, manager.m_pAudioSource.volume);
        manager.PlayClick();
        Assert.Equal(0.25f, manager.m_pAudioSource.volume);
    }

    /// <summary>
    /// Pairs a method with the spatial blend its pooled source must get. PlayAt sends any name it
    /// does not list to PlayBlacksmith.
    /// </summary>
    public static TheoryData<string, float> AtRole => new()
    {
        { nameof(SoundManager.PlayKnockDoor), SoundManager.KnockDoorBlend },
        { nameof(SoundManager.PlayPickUp), SoundManager.PickUpBlend },
        { nameof(SoundManager.PlayCook), SoundManager.CookBlend },
        { nameof(SoundManager.PlayChop), SoundManager.ChopBlend },
        { nameof(SoundManager.PlayBlacksmith), SoundManager.BlacksmithBlend },
    };

    static void PlayAt(SoundManager manager, string op, Role? role)
    {
        switch (op)
        {
            case nameof(SoundManager.PlayKnockDoor): manager.PlayKnockDoor(role); break;
            case nameof(SoundManager.PlayPickUp): manager.PlayPickUp(role); break;
            case nameof(SoundManager.PlayCook): manager.PlayCook(role); break;
            case nameof(SoundManager.PlayChop): manager.PlayChop(role); break;
            default: manager.PlayBlacksmith(role); break;
        }
    }

    [Theory]
    [MemberData(nameof(AtRole))]
    public void With_a_role_the_sound_plays_at_its_place_on_a_pooled_source_for_two_seconds(string op, float blend)
    {
        using var sound = new SoundWorld();
        var place = new Vector3(3, 0, 7);
        var role = SoundWorld.RoleAt(place);
        PlayAt(sound.Manager, op, role);

        var unit = Assert.Single(SoundWorld.ActiveSources());
        Assert.Equal(place, unit.transform.localPosition);
        Assert.Equal(blend, unit.m_pAudioSource!.spatialBlend);
        // The unit's remembered blend must agree with the source, since later changes are judged
        // against it.
        Assert.Equal(blend, unit.m_fSpatialBlend);
        Assert.Equal(1f, Assert.Single(sound.Played).Volume);
        // the flat source was not touched
        Assert.Equal(-1f, sound.Manager.m_fAudioSourceVolume);

        // 150 steps are 2.5 seconds at 60 a second, enough to pass the two seconds for which the
        // source is taken.
        sound.World.Step(150);
        Assert.Empty(SoundWorld.ActiveSources());
        Assert.False(unit.gameObject.activeSelf);
        // the returned source serves the next sound
        PlayAt(sound.Manager, op, role);
        // The same object comes back, so the pool reuses the source rather than making a second
        // one.
        Assert.Same(unit, Assert.Single(SoundWorld.ActiveSources()));
    }

    [Theory]
    [MemberData(nameof(AtRole))]
    public void Without_a_role_the_sound_plays_flat_at_full_volume(string op, float blend)
    {
        // The blend column belongs to the data shared with the test above and has no part in flat
        // playing.
        _ = blend;
        using var sound = new SoundWorld();
        PlayAt(sound.Manager, op, null);
        Assert.Equal(1f, Assert.Single(sound.Played).Volume);
        Assert.Empty(SoundWorld.ActiveSources());
    }

    [Fact]
    public void Outside_a_match_there_is_no_pool_and_a_sound_at_a_role_plays_flat()
    {
        using var sound = new SoundWorld();
        // The pool belongs to the match, so clearing the instance takes it away while the manager
        // lives on. The role passed in must then be ignored without losing the sound.
        Match.Instance = null;
        sound.Manager.PlayChop(SoundWorld.RoleAt(new Vector3(5, 0, 5)));
        Assert.Equal(("Chop0", 1f), (sound.Played[0].Clip, sound.Played[0].Volume));
        Assert.Empty(SoundWorld.ActiveSources());
    }

    /// <summary>
    /// The role holds a squared distance, so ten metres is 100. Exactly 100 is already silent,
    /// while 99.9 is heard.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(250f, false)]
    [InlineData(99.9f, true)]
    [InlineData(0f, true)]
    public void A_pick_up_ten_metres_or_more_from_the_camera_is_not_played_and_takes_no_source(float sqrDistance, bool heard)
    {
        using var sound = new SoundWorld();
        sound.Manager.PlayPickUp(SoundWorld.RoleAt(Vector3.Zero, sqrDistance));
        Assert.Equal(heard ? 1 : 0, sound.Played.Count);
        Assert.Equal(heard ? 1 : 0, SoundWorld.ActiveSources().Count);
        // the clip is loaded before the distance is judged
        Assert.NotNull(sound.Manager.m_pPickUpClip);
    }

    [Fact]
    public void A_pooled_source_hears_a_blend_only_when_it_changes()
    {
        using var sound = new SoundWorld();
        var unit = sound.Match.m_pAudioSourcePoolUnitPool.Take(1f)!;
        // The first assignment makes 0.3 the remembered blend. Changing the source directly to 0.7
        // then exposes writes: a repeated 0.3 leaves 0.7 alone, and 0.2 goes through.
        unit.SpatialBlend = 0.3f;
        unit.m_pAudioSource!.spatialBlend = 0.7f;
        unit.SpatialBlend = 0.3f;
        Assert.Equal(0.7f, unit.m_pAudioSource.spatialBlend);
        unit.SpatialBlend = 0.2f;
        Assert.Equal(0.2f, unit.m_pAudioSource.spatialBlend);
    }

    [Fact]
    public void After_a_release_every_clip_is_loaded_again()
    {
        using var sound = new SoundWorld();
        var manager = sound.Manager;
        manager.PlayClick();
        manager.PlayChop(null);
        var replacement = new AudioClip("New click", new float[64], 22050);
        // Registered under the path of the click already loaded. The next click must still play
        // the old clip, since the manager keeps what it has until a release.
        Resources.Register(SoundManager.ClickPath, replacement);
        manager.PlayClick();
        Assert.Equal("Click", sound.Played[^1].Clip);

        AssetCache.ReleaseAll();
        // The release reaches into the manager: single clips become null and the families' lists
        // are emptied. The next call therefore loads the replacement.
        Assert.Null(manager.m_pClickClip);
        Assert.Empty(manager.m_pChopClipList);
        manager.PlayClick();
        Assert.Equal("New click", sound.Played[^1].Clip);
        Assert.Same(replacement, manager.m_pClickClip);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_is_named_once_and_plays_once_it_can_be_loaded()
    {
        using var sound = new SoundWorld(withClips: false);
        var manager = sound.Manager;
        // Three attempts for a single clip and for a family. The silent calls must not throw, and
        // the log must name a missing path once, not three times.
        for (int i = 0; i < 3; i++)
        {
            manager.PlaySell();
            manager.PlayChop(null);
        }
        Assert.Empty(sound.Played);
        Assert.Equal(1, sound.World.Log.Lines.Count(l => l.message.Contains("'Sound/Sell'", StringComparison.Ordinal)));
        Assert.Equal(1, sound.World.Log.Lines.Count(l => l.message.Contains("'Sound/Chop0'", StringComparison.Ordinal)));

        // Supplies the clips, then releases the cache, so that the retry starts afresh after the
        // earlier failures.
        AudioContent.Register();
        AssetCache.ReleaseAll();
        manager.PlaySell();
        manager.PlayChop(null);
        Assert.Equal(new[] { "Sell", "Chop0" }, sound.Played.Select(p => p.Clip));
    }

    [Fact]
    public void An_impact_sound_plays_one_of_its_clips_each_time_it_is_taken_from_its_pool()
    {
        using var sound = new SoundWorld();
        var pool = new UnitPool<ImpactAudio>(AudioContent.ImpactAudioPath);
        var impact = pool.Take(0.5f)!;
        var names = impact.m_pAudioClipArray.Select(c => c.name).ToHashSet();
        // One second of steps outlasts the half second the unit was taken for, so it goes back to
        // its pool and the next Take can return the same object.
        sound.World.Step(60);
        Assert.False(impact.gameObject.activeSelf);
        Assert.Same(impact, pool.Take(0.5f));
        // The second sound needs a step after the unit is taken. Without it the count below would
        // be short.
        sound.World.Step();

        Assert.Equal(2, sound.Played.Count);
        Assert.All(sound.Played, p => Assert.Contains(p.Clip, names));
        // The source does not start by itself, so the two plays come from the component's own
        // code.
        Assert.False(impact.m_pAudioSource!.playOnAwake);
    }

    [Fact]
    public void The_game_registers_every_clip_the_manager_loads()
    {
        using var sound = new SoundWorld();
        var paths = AudioContent.ClipPaths();
        // A fixed total, to be changed together with the clip list. Loading the paths alone would
        // not notice one that dropped out of the list.
        Assert.Equal(24, paths.Count);
        Assert.All(paths, p => Assert.NotNull(AssetCache.Load<AudioClip>(p)));
    }
}
