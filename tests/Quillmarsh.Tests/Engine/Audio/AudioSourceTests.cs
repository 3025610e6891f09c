/*
 * Checks when audio sources sound, how loud and on which side, and that the synthesised clips are
 * usable. Playback is read from two places: the fake host's history, which gains an entry with
 * volume and pan for each sound started, and the source's own play state as the world is stepped.
 * Scenes are built inside the load callback and sounds started afterwards. With 60 steps to a
 * second, the step counts lie just before or just after the moment under test. The synthesiser
 * tests need no world and look at the samples directly.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Audio;

[Collection("Host")]
public sealed class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds: 0.5 gives 500
    /// samples. The samples are all zero, which is enough because volume and timing are read from
    /// the history and the source.
    /// </summary>
    static AudioClip Tone(float seconds) => new("Tone", new float[(int)(seconds * 1000)], 1000);

    static AudioSource Source(Vector3 at, float blend, AudioRolloffMode mode = AudioRolloffMode.Logarithmic)
    {
        var go = new GameObject("Speaker");
        go.transform.position = at;
        var s = go.AddComponent<AudioSource>();
        // Turned off so that the history holds only sounds a test starts itself.
        s.playOnAwake = false;
        s.spatialBlend = blend;
        s.rolloffMode = mode;
        s.minDistance = 1f;
        s.maxDistance = 50f;
        return s;
    }

    [Theory]
    [InlineData(0.5f, 1f, 1f, AudioRolloffMode.Logarithmic, 1f)]
    [InlineData(10f, 1f, 1f, AudioRolloffMode.Logarithmic, 0.1f)]
    [InlineData(100f, 1f, 1f, AudioRolloffMode.Logarithmic, 0.02f)]   // held at the maximum distance
    [InlineData(10f, 0f, 1f, AudioRolloffMode.Logarithmic, 1f)]       // flat: the same everywhere
    [InlineData(10f, 0.5f, 1f, AudioRolloffMode.Logarithmic, 0.55f)]
    [InlineData(25.5f, 1f, 0.5f, AudioRolloffMode.Linear, 0.25f)]
    [InlineData(60f, 1f, 1f, AudioRolloffMode.Linear, 0f)]
    public void A_one_shot_at_a_distance_plays_at_the_attenuated_volume(float distance, float blend, float scale, AudioRolloffMode mode, float expected)
    {
        using var world = new World();
        AudioSource? src = null;
        world.Load("A", () =>
        {
            new GameObject("Ears").AddComponent<AudioListener>();
            src = Source(new Vector3(0, 0, distance), blend, mode);
        });
        src!.PlayOneShot(Tone(0.5f), scale);
        var played = Assert.Single(world.Host.Audio.History);
        // Logarithmic is minimum over distance: 1 / 10 = 0.1, never above 1 when nearer, and held
        // at 1 / 50 = 0.02 beyond the maximum. A blend of 0.5 averages flat and attenuated: 0.5 +
        // 0.05 = 0.55. Linear at 25.5 is (50 - 25.5) / 49 = 0.5, and the shot's scale of 0.5 makes
        // it 0.25.
        Assert.Equal(expected, played.Volume, 3);
    }

    [Fact]
    public void The_listener_volume_mutes_everything_and_the_pan_follows_the_side()
    {
        using var world = new World();
        AudioSource? left = null, flat = null;
        world.Load("A", () =>
        {
            new GameObject("Ears").AddComponent<AudioListener>();
            left = Source(new Vector3(-5, 0, 0), 1f);
            flat = Source(new Vector3(9, 0, 0), 0f);
        });
        left!.PlayOneShot(Tone(1f));
        Assert.Equal(-1f, world.Host.Audio.History[0].Pan, 3);
        AudioListener.volume = 0f;
        flat!.PlayOneShot(Tone(1f));
        // A muted sound still enters the history, with volume 0, so code that counts entries also
        // counts silent ones.
        Assert.Equal(0f, world.Host.Audio.History[1].Volume);
        // The source stands 9 to the right, but with a blend of 0 its position affects neither pan
        // nor volume.
        Assert.Equal(0f, world.Host.Audio.History[1].Pan);
    }

    [Fact]
    public void Play_runs_for_the_clip_length_unless_it_loops_and_a_delayed_play_starts_later()
    {
        using var world = new World();
        AudioSource? src = null;
        world.Load("A", () => src = Source(Vector3.Zero, 0f));
        src!.clip = Tone(0.5f);
        src.Play();
        Assert.True(src.isPlaying);
        // 28 steps are 0.47 s, inside the 0.5 s clip; four more make 0.53 s and pass its end.
        world.Step(28);
        Assert.True(src.isPlaying);
        world.Step(4);
        Assert.False(src.isPlaying);

        src.loop = true;
        src.Play();
        // Two seconds are four lengths of the clip, so only looping can keep it playing.
        world.Step(120);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);

        src.loop = false;
        int before = world.Host.Audio.History.Count;
        src.PlayDelayed(0.15f);
        // A source waiting for its delay already counts as playing, although nothing has reached
        // the history yet.
        Assert.True(src.isPlaying);
        // The delay of 0.15 s is nine steps: after eight the sound has not started, after ten it
        // has.
        world.Step(8);
        Assert.Equal(before, world.Host.Audio.History.Count);
        world.Step(2);
        Assert.Equal(before + 1, world.Host.Audio.History.Count);
    }

    [Fact]
    public void Pause_holds_the_position_and_a_missing_clip_plays_nothing()
    {
        using var world = new World();
        AudioSource? src = null;
        world.Load("A", () => src = Source(Vector3.Zero, 0f));
        src!.clip = Tone(1f);
        src.Play();
        world.Step(30);
        src.Pause();
        float at = src.time;
        Assert.False(src.isPlaying);
        // Sixty steps would run the 1 s clip to its end if the pause did not hold the position.
        world.Step(60);
        Assert.Equal(at, src.time, 3);
        src.UnPause();
        // Thirty steps before the pause and thirty after bring the clip right up to its end; the
        // five that follow carry it over.
        world.Step(30);
        Assert.True(src.isPlaying);
        world.Step(5);
        Assert.False(src.isPlaying);

        int count = world.Host.Audio.History.Count;
        // A null clip, given to a one-shot or set on the source, must neither throw nor add an
        // entry to the history.
        src.PlayOneShot(null);
        src.clip = null;
        src.Play();
        Assert.Equal(count, world.Host.Audio.History.Count);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_object_is_switched_on()
    {
        using var world = new World();
        var clip = Tone(0.2f);
        GameObject? go = null;
        world.Load("A", () =>
        {
            go = new GameObject("Pooled");
            // Switched off before the source is added, so that the first activation happens under
            // the test's control. The source keeps its default of playing on awake.
            go.SetActive(false);
            go.AddComponent<AudioSource>().clip = clip;
        });
        go!.SetActive(true);
        world.Step();
        go.SetActive(false);
        // Off and on again without a step between still counts as a new activation and gives a
        // second sound.
        go.SetActive(true);
        world.Step();
        Assert.Equal(2, world.Host.Audio.History.Count);

        // switched off right after activation (a pool's own start does this): no sound, and no double
        // sound when the game plays the source itself on activation
        var src = go.GetComponent<AudioSource>()!;
        go.SetActive(false);
        go.SetActive(true);
        // The flag is cleared after activation but before the step, and no sound comes: the
        // automatic play waits for the step and looks at the flag then.
        src.playOnAwake = false;
        world.Step();
        Assert.Equal(2, world.Host.Audio.History.Count);
        src.playOnAwake = true;
        go.SetActive(false);
        go.SetActive(true);
        // An explicit play replaces the pending automatic one, so the count rises from 2 to 3 and
        // not to 4.
        src.Play();
        world.Step();
        Assert.Equal(3, world.Host.Audio.History.Count);
    }

    [Fact]
    public void The_listener_pause_holds_every_sound_except_those_that_ignore_it()
    {
        using var world = new World();
        AudioSource? music = null, ui = null;
        world.Load("A", () =>
        {
            new GameObject("Ears").AddComponent<AudioListener>();
            music = Source(Vector3.Zero, 0f);
            ui = Source(Vector3.Zero, 0f);
            ui.ignoreListenerPause = true;
        });
        music!.clip = Tone(1f);
        ui!.clip = Tone(1f);
        music.Play();
        ui.Play();
        world.Step(10);
        AudioListener.pause = true;
        world.Step(90);
        Assert.False(music.isPlaying);
        Assert.False(ui.isPlaying);   // the one that ignores the pause has run to its end
        // Only the ten steps before the pause count, 10 / 60 = 0.167 s, while the other source has
        // run all 100 steps and passed its 1 s.
        Assert.InRange(music.time, 0.15f, 0.2f);
        AudioListener.pause = false;
        // Music now stands at 40 steps, about 0.67 s, so it must still be playing; had the pause
        // counted, it would be over.
        world.Step(30);
        Assert.True(music.isPlaying);
    }

    /// <summary>
    /// Each case holds a function instead of a clip, so the sound is synthesised within its own
    /// test and a failure there is reported under its name.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Clips => new()
    {
        { "click", () => SoundSynth.Click() }, { "pickup", () => SoundSynth.PickUp() }, { "coin", () => SoundSynth.Coin() },
        { "purchase", () => SoundSynth.Purchase() }, { "sell", () => SoundSynth.Sell() }, { "switch", () => SoundSynth.Switch(1) },
        { "deploy", () => SoundSynth.Deploy() }, { "quest", () => SoundSynth.QuestComplete() }, { "levelup", () => SoundSynth.LevelUp() },
        { "right", () => SoundSynth.Right() }, { "wrong", () => SoundSynth.Wrong() }, { "chop", () => SoundSynth.Chop(3) },
        { "smith", () => SoundSynth.Blacksmith(2) }, { "cook", () => SoundSynth.Cook(1) }, { "knock", () => SoundSynth.KnockDoor() },
        { "pistol", () => SoundSynth.GunShot(GunSound.Pistol) }, { "shotgun", () => SoundSynth.GunShot(GunSound.Shotgun) },
        { "sniper", () => SoundSynth.GunShot(GunSound.Sniper) }, { "launcher", () => SoundSynth.GunShot(GunSound.Launcher) },
        { "energy", () => SoundSynth.GunShot(GunSound.Energy) }, { "bow", () => SoundSynth.GunShot(GunSound.Bow) },
        { "flame", () => SoundSynth.GunShot(GunSound.Flame) }, { "explosion", () => SoundSynth.Explosion() },
        { "flesh", () => SoundSynth.Impact(ImpactSound.Flesh) }, { "metal", () => SoundSynth.Impact(ImpactSound.Metal) },
        { "footstep", () => SoundSynth.Footstep(4) }, { "casing", () => SoundSynth.Casing() }, { "swing", () => SoundSynth.Swing() },
        { "groan", () => SoundSynth.Groan() }, { "scream", () => SoundSynth.Scream() }, { "growl", () => SoundSynth.Growl() },
        { "wind", () => SoundSynth.AmbientWind() }, { "night", () => SoundSynth.AmbientNight() },
    };

    [Theory, MemberData(nameof(Clips))]
    public void Every_synthesised_sound_is_short_audible_and_never_clips(string kind, Func<AudioClip> make)
    {
        var clip = make();
        Assert.InRange(clip.length, 0.03f, 4.5f);
        float peak = clip.samples.Max(MathF.Abs);
        // The upper limit is 0.9 with a little room for rounding, the lower one rejects a clip
        // that is practically silent.
        Assert.True(peak is > 0.05f and <= 0.9001f, $"{kind}: peak {peak}");
        // Needs its own check because Max ranks NaN below every other number, so a few bad samples
        // would not show in the peak.
        Assert.DoesNotContain(clip.samples, float.IsNaN);
    }

    [Fact]
    public void Variants_of_one_sound_differ_and_the_same_variant_is_the_same_every_time()
    {
        // Two separate calls are compared sample by sample, so any noise in the sound has to be
        // repeatable for a given variant.
        Assert.Equal(SoundSynth.Chop(2).samples, SoundSynth.Chop(2).samples);
        Assert.NotEqual(SoundSynth.Chop(1).samples, SoundSynth.Chop(2).samples);
        Assert.NotEqual(SoundSynth.GunShot(GunSound.Pistol).samples.Length, SoundSynth.GunShot(GunSound.Sniper).samples.Length);
    }
}
