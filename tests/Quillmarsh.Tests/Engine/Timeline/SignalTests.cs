/*
 * Moves a manually updated director back and forth across a signal marker at 0.5 s and counts the
 * receiver's reactions. The test sets the director's time and then calls Evaluate, so each pair of
 * calls makes one jump from the previous time to the new one. Quiet and QuietBehaviour supply a
 * clip that does nothing.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Timeline;

[Collection("Host")]
public sealed class SignalTests
{
    sealed class Quiet : PlayableAsset
    {
        public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) => ScriptPlayable<QuietBehaviour>.Create(graph);
    }

    sealed class QuietBehaviour : PlayableBehaviour { }

    [Fact]
    public void A_marker_reacts_once_when_passed_forwards_not_on_a_jump_back_and_again_when_passed_anew()
    {
        using var world = new World();
        PlayableDirector director = null!;
        GameObject receiverObject = null!;
        world.Load("T", () =>
        {
            director = new GameObject("Director").AddComponent<PlayableDirector>();
            director.playOnAwake = false;
            receiverObject = new GameObject("Receiver");
        });
        var signal = new SignalAsset("Ping");
        var other = new SignalAsset("Other");
        int pings = 0, others = 0;
        var receiver = receiverObject.AddComponent<SignalReceiver>();
        receiver.AddReaction(signal, () => pings++);
        receiver.AddReaction(other, () => others++);
        var timeline = new TimelineAsset();
        var track = timeline.CreateTrack<SignalTrack>("Signals");
        track.CreateSignal(signal, 0.5);
        // The empty clip runs from 0 to 2 s, so it reaches past the latest time set below, 1.5 s.
        timeline.CreateTrack<PlayableTrack>("Length").AddClip(new Quiet(), 0, 2);
        director.SetGenericBinding(track, receiverObject);
        director.playableAsset = timeline;
        director.timeUpdateMode = DirectorUpdateMode.Manual;
        director.Play();

        director.time = 0.4; director.Evaluate();
        Assert.Equal(0, pings);
        director.time = 0.6; director.Evaluate();
        Assert.Equal(1, pings);
        // Going from 0.6 to 1.5 crosses no marker, so the count checked after the jump back covers
        // both moves.
        director.time = 1.5; director.Evaluate();
        director.time = 0.2; director.Evaluate();   // back over the marker
        Assert.Equal(1, pings);
        director.time = 0.9; director.Evaluate();
        Assert.Equal(2, pings);
        // Both reactions sit on one receiver, so this shows that the reaction is picked by its
        // signal asset.
        Assert.Equal(0, others);
    }
}
