/*
 * Checks that a disabled listener mutes one-shots even with a main camera in the scene, and that
 * enabling it again restores full volume.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Audio;

[Collection("Host")]
public sealed class ListenerSilenceTests
{
    [Fact]
    public void A_disabled_listener_silences_the_game_instead_of_handing_the_ears_to_the_camera()
    {
        using var world = new World();
        AudioListener ears = null!;
        AudioSource speaker = null!;
        world.Load("A", () =>
        {
            new GameObject("Main") { tag = "MainCamera" }.AddComponent<Camera>();
            ears = new GameObject("Ears").AddComponent<AudioListener>();
            speaker = new GameObject("Speaker").AddComponent<AudioSource>();
            speaker.playOnAwake = false;
        });
        var tone = new AudioClip("Tone", new float[500], 1000);
        // The same tone is played on both sides of this switch without a step between, so the
        // listener's state must be read when a sound starts; the history then shows 0 and 1.
        ears.enabled = false;
        speaker.PlayOneShot(tone);
        ears.enabled = true;
        speaker.PlayOneShot(tone);
        Assert.Equal(new[] { 0f, 1f }, world.Host.Audio.History.Select(p => p.Volume));
    }
}
