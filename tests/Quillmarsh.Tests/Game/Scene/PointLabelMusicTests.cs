/*
 * Covers three small scene parts: the cached position of points and unit generators, the English
 * label texts of the command panels, and the background music. The position test works by
 * activation alone, without stepping after the objects are made, while the label test relies on
 * the frame that SceneTestSupport.Load runs. The music tests look at the audio source, at the
 * host's playback history and at the raw samples of the clips. The chosen language is static
 * state, so it is saved before a test and put back by Dispose.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Scene;

/// <summary>
/// Adds nothing to Point, so what the test sees in the cached field comes from Point itself.
/// </summary>
public sealed class TestPoint : Point { }

[Collection("Host")]
public class PointLabelMusicTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this initializer reads the
    /// language before the test body can change it.
    /// </summary>
    readonly ELanguage m_eBefore = Translation.m_eSystemLanguage;

    public void Dispose() => Translation.m_eSystemLanguage = m_eBefore;

    [Fact]
    public void A_point_and_a_generator_hold_their_place_in_the_cached_field_right_after_creation()
    {
        using var world = new World();
        SceneTestSupport.Load(world, 0.1f, () => { });
        var go = new GameObject("Point");
        // Adding the component to an inactive object delays its start-up, which lets the test see
        // the cache still at zero and then filled by activation.
        go.SetActive(false);
        go.transform.localPosition = new Vector3(1, 2, 3);
        var point = go.AddComponent<TestPoint>();
        var generatorObject = new GameObject("Generator");
        generatorObject.SetActive(false);
        generatorObject.transform.localPosition = new Vector3(-4, 0, 9);
        var generator = generatorObject.AddComponent<UnitGenerator>();
        Assert.Equal(Vector3.Zero, point.m_vLocalPosCache);

        go.SetActive(true);
        generatorObject.SetActive(true);
        // the field itself, before any read through the cache
        Assert.Equal(new Vector3(1, 2, 3), point.m_vLocalPosCache);
        Assert.Equal(new Vector3(-4, 0, 9), generator.m_vLocalPosCache);
        Assert.Same(go.transform, point.m_pTransform);
    }

    [Fact]
    public void In_English_the_command_panel_and_the_taker_labels_read_their_texts_at_the_first_frame()
    {
        using var world = new World();
        // The language has to be set before loading, because the labels take their texts in the
        // first frame.
        Translation.m_eSystemLanguage = ELanguage.English;
        CommandRoot commands = null!;
        CommandTakerRoot takers = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            var canvas = UiBuild.Canvas("Panel");
            // Labels start with an empty text, so the wording checked below must have been written
            // by the two components.
            Text Label(string name) => UiBuild.Text(canvas.transform, name, "", 20, Vector2.Zero, new Vector2(200, 40));
            commands = canvas.gameObject.AddComponent<CommandRoot>();
            commands.m_pStandText = Label("Stand");
            commands.m_pDestroyBoxText = Label("Box");
            commands.m_pGatherText = Label("Gather");
            commands.m_pLineBoxText = Label("Line");
            commands.m_pNoneText = Label("None");
            // a panel without the other eight labels
            takers = canvas.gameObject.AddComponent<CommandTakerRoot>();
            takers.m_pAllText = Label("All");
            takers.m_pCavalryText = Label("Cavalry");
            takers.m_pInfantryText = Label("Infantry");
            takers.m_pArcherText = Label("Archer");
        });
        Assert.Equal("Stand still", commands.m_pStandText!.text);
        Assert.Equal("Mine Ore", commands.m_pDestroyBoxText!.text);
        Assert.Equal("Pick Up", commands.m_pGatherText!.text);
        Assert.Equal("Horizontal Formation", commands.m_pLineBoxText!.text);
        Assert.Equal("Nothing", commands.m_pNoneText!.text);
        Assert.Equal(new[] { "Everyone", "Cavalry", "Infantry", "Archer" },
            new[] { takers.m_pAllText!.text, takers.m_pCavalryText!.text, takers.m_pInfantryText!.text, takers.m_pArcherText!.text });
    }

    [Fact]
    public void The_music_plays_the_normal_clip_on_a_loop_from_the_first_frame_and_never_the_combat_clip()
    {
        using var world = new World();
        BGM music = null!;
        SceneTestSupport.Load(world, 0.1f, () => music = MusicContent.Place());
        world.Step(5);
        var source = music.m_pAudioSource!;
        Assert.Same(music.m_pAudioClipNormal, source.clip);
        Assert.True(source.isPlaying);
        // A single entry after several frames shows that playback was started once and not again
        // in later frames.
        var played = Assert.Single(world.Host.Audio.History);
        Assert.Equal(music.m_pAudioClipNormal!.name, played.Clip);
        Assert.True(played.Loop);
        // Since the played name equals that of the normal clip, this also proves that the two
        // clips have different names and the check above can tell them apart.
        Assert.NotEqual(music.m_pAudioClipCombat!.name, played.Clip);
    }

    [Fact]
    public void The_music_loops_are_whole_bars_with_sound_in_them_and_a_seamless_join()
    {
        foreach (var clip in new[] { MusicContent.Normal, MusicContent.Combat })
        {
            Assert.InRange(clip.length, 10f, 40f);
            var s = clip.samples;
            // The peak is taken over absolute values, so a lowest sample of -0.75 counts as 0.75
            // and passes.
            Assert.InRange(s.Max(MathF.Abs), 0.7f, 0.81f);
            // the tails wrap round, so the last sample leads into the first without a jump
            Assert.True(MathF.Abs(s[^1] - s[0]) < 0.1f, clip.name);
        }
    }

    [Fact]
    public void The_lobby_and_the_levels_bring_their_music()
    {
        using var world = new World();
        GameContent.Register();
        foreach (var scene in new[] { GameContent.LobbySceneName, nameof(ESceneName.Skyscraper_300) })
        {
            // On the second pass the lobby is already loaded, so the level has to come up with
            // playing music after a scene change too.
            SceneManager.LoadScene(scene);
            world.Step(2);
            var music = EngineObject.FindObjectOfType<BGM>();
            Assert.NotNull(music);
            Assert.True(music!.m_pAudioSource!.isPlaying, scene);
        }
    }
}
