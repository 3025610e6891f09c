/*
 * Plays a two-clip timeline through PlayableDirector and checks the order and frame of each
 * callback. Build makes the timeline from JournalClip assets; when the director builds its graph,
 * each clip creates a JournalBehaviour and hands it the shared journal. That behaviour then logs
 * start, enter, exit and stop, and keeps the latest local time and binding. Tests advance a World
 * by 1/60 s frames and compare the journal, the director's state and the number of stopped events.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Timeline;

[Collection("Host")]
public sealed class PlayableDirectorTests
{
    /// <summary>Writes what it is told, with the game time, into a shared journal.</summary>
    sealed class JournalBehaviour : PlayableBehaviour
    {
        /// <summary>
        /// Filled in by JournalClip.CreatePlayable before the graph starts; a callback before that
        /// would fail on null.
        /// </summary>
        public List<string> Journal = null!;
        public string Name = "";
        public int Frames;
        public object? LastBinding;
        /// <summary>
        /// Stays at -1 until a first frame has been prepared, a value no clip time can have.
        /// </summary>
        public double LastLocalTime = -1;

        public override void OnGraphStart(Playable p) => Journal.Add($"{Name}:start");
        public override void OnBehaviourPlay(Playable p, FrameData info) => Journal.Add($"{Name}:enter@{Time.frameCount}");
        /// <summary>
        /// Runs once per frame while the clip is active, so Frames measures its length. The time is
        /// counted from the clip's own start, not the timeline's.
        /// </summary>
        public override void PrepareFrame(Playable p, FrameData info) { Frames++; LastLocalTime = p.GetTime(); }
        /// <summary>
        /// playerData is the object bound to the clip's track on the director.
        /// </summary>
        public override void ProcessFrame(Playable p, FrameData info, object? playerData) => LastBinding = playerData;
        public override void OnBehaviourPause(Playable p, FrameData info) => Journal.Add($"{Name}:exit@{Time.frameCount}");
        public override void OnGraphStop(Playable p) => Journal.Add($"{Name}:stop");
    }

    sealed class JournalClip : PlayableAsset
    {
        public List<string> Journal = new();
        public string Label = "";
        public ExposedReference<GameObject> Target;
        /// <summary>
        /// Made and Resolved are set only when a graph is built, so tests may read them only after
        /// the director has played.
        /// </summary>
        public JournalBehaviour? Made;
        public GameObject? Resolved;

        public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
        {
            var p = ScriptPlayable<JournalBehaviour>.Create(graph);
            Made = p.GetBehaviour();
            Made.Journal = Journal;
            Made.Name = Label;
            // The reference is looked up once, at graph creation. Names and defaults must
            // therefore be set before playing starts.
            Resolved = Target.Resolve(graph.GetResolver());
            return p;
        }
    }

    /// <summary>
    /// A ends exactly where B begins, so the handover falls within one frame, and the timeline is 2
    /// s long. Only A is given a named reference.
    /// </summary>
    static (TimelineAsset timeline, JournalClip a, JournalClip b, TrackAsset track) Build(List<string> journal)
    {
        var timeline = new TimelineAsset();
        var track = timeline.CreateTrack<PlayableTrack>("Text");
        var a = new JournalClip { Journal = journal, Label = "A", Target = new ExposedReference<GameObject>("speaker") };
        var b = new JournalClip { Journal = journal, Label = "B" };
        track.AddClip(a, 0.5, 1.0);   // 0.5 .. 1.5 s
        track.AddClip(b, 1.5, 0.5);   // 1.5 .. 2.0 s
        return (timeline, a, b, track);
    }

    [Fact]
    public void Each_clip_is_entered_and_left_once_at_its_times_and_the_end_raises_stopped()
    {
        using var world = new World();
        var journal = new List<string>();
        var (timeline, a, b, track) = Build(journal);
        PlayableDirector? director = null;
        GameObject? speaker = null;
        int stoppedCount = 0;
        world.Load("T", () =>
        {
            speaker = new GameObject("Speaker");
            var go = new GameObject("Cutscene");
            // Kept inactive until the asset, reference, binding and handler are in place, so that
            // playing on awake starts with all of them.
            go.SetActive(false);
            director = go.AddComponent<PlayableDirector>();
            director.playableAsset = timeline;
            director.SetReferenceValue("speaker", speaker);
            director.SetGenericBinding(track, speaker);
            director.stopped += _ => stoppedCount++;
            go.SetActive(true);    // plays on awake
        });
        int f0 = Time.frameCount;  // the frame Play was called in (time 0)
        Assert.Same(speaker, a.Resolved);
        // 30 frames more than the 2 s timeline needs, so a repeated exit or stop would show up in
        // the journal.
        world.Step(150);

        // time at frame f0 + k is k/60 s: A enters at 0.5 s (k=30), hands to B at 1.5 s (k=90), ends at 2 s (k=120)
        Assert.Equal(
            ["A:start", "B:start", $"A:enter@{f0 + 30}", $"A:exit@{f0 + 90}", $"B:enter@{f0 + 90}", $"B:exit@{f0 + 120}", "A:stop", "B:stop"],
            journal);
        Assert.Equal(1, stoppedCount);
        Assert.Equal(PlayState.Paused, director!.state);
        // A covers k = 30 to 89: its start frame counts and its end frame already belongs to B.
        Assert.Equal(60, a.Made!.Frames);
        Assert.Same(speaker, a.Made.LastBinding);
        // B's last frame is k = 119, where its local time is 119/60 - 1.5, about 0.483 s.
        Assert.InRange(b.Made!.LastLocalTime, 0.48, 0.5);
    }

    [Fact]
    public void Hold_stays_at_the_end_and_loop_enters_the_clips_again()
    {
        using var world = new World();
        var journal = new List<string>();
        var (timeline, _, _, _) = Build(journal);
        PlayableDirector? director = null;
        int stopped = 0;
        world.Load("T", () =>
        {
            director = new GameObject("Cutscene").AddComponent<PlayableDirector>();
            director.playOnAwake = false;
            director.extrapolationMode = DirectorWrapMode.Hold;
            director.playableAsset = timeline;
            director.stopped += _ => stopped++;
        });
        director!.Play();
        // 200 frames are 3.33 s, well past the end: Hold pins the time to 2.0 and keeps the state
        // at Playing, without a stopped event.
        world.Step(200);
        Assert.Equal(PlayState.Playing, director.state);
        Assert.Equal(2.0, director.time, 6);
        Assert.Equal(0, stopped);

        director.Stop();
        Assert.Equal(1, stopped);
        // Drops the entries of the held run, which would otherwise be counted with the looped one.
        journal.Clear();
        director.extrapolationMode = DirectorWrapMode.Loop;
        director.Play();
        // 290 frames are 4.83 s. A is entered at 0.5, 2.5 and 4.5 s, and B is left at 2 and 4 s,
        // giving the counts 3 and 2.
        world.Step(290);   // a little under two and a half rounds of 2 s
        Assert.Equal(3, journal.Count(e => e.StartsWith("A:enter", StringComparison.Ordinal)));
        Assert.Equal(2, journal.Count(e => e.StartsWith("B:exit", StringComparison.Ordinal)));
        // Looping reuses the running graph, so no stop callback appears between rounds.
        Assert.Equal(0, journal.Count(e => e.EndsWith(":stop", StringComparison.Ordinal)));
    }

    [Fact]
    public void Setting_the_time_jumps_backwards_or_forwards_and_pause_leaves_the_clip_until_resumed()
    {
        using var world = new World();
        var journal = new List<string>();
        var (timeline, a, b, _) = Build(journal);
        PlayableDirector? director = null;
        world.Load("T", () =>
        {
            director = new GameObject("Cutscene").AddComponent<PlayableDirector>();
            director.playableAsset = timeline;
        });
        world.Step(100);              // about 1.67 s: inside B
        Assert.True(b.Made!.Frames > 0);
        director!.time = 0.75;        // back into A
        world.Step();
        // The step after a jump shows the set time itself, with no frame added: 0.75 less A's
        // start of 0.5 is 0.25.
        Assert.Equal(0.25, a.Made!.LastLocalTime, 6);
        Assert.EndsWith("A:enter@" + Time.frameCount, journal[^1]);
        // B is left in the same frame in which A is entered, and A's entry comes last in the
        // journal.
        Assert.Contains(journal, e => e == "B:exit@" + Time.frameCount);

        director.Pause();
        // Pause leaves the clip immediately, without a step, whereas Resume enters it again only
        // during the next step.
        Assert.EndsWith("A:exit@" + Time.frameCount, journal[^1]);
        int frames = a.Made.Frames;
        world.Step(30);
        Assert.Equal(frames, a.Made.Frames);
        director.Resume();
        world.Step();
        Assert.EndsWith("A:enter@" + Time.frameCount, journal[^1]);
    }

    [Fact]
    public void An_unresolved_reference_falls_back_to_the_default_and_a_timeline_without_clips_stops_at_once()
    {
        using var world = new World();
        var journal = new List<string>();
        var (timeline, a, _, _) = Build(journal);
        var fallback = new GameObject("Fallback");
        // Nothing on this director sets the name "speaker", so resolving falls back to this value.
        // It must be assigned before Load, which builds the graph.
        a.Target.defaultValue = fallback;
        PlayableDirector? director = null;
        int stopped = 0;
        world.Load("T", () =>
        {
            director = new GameObject("Cutscene").AddComponent<PlayableDirector>();
            director.playableAsset = timeline;
        });
        Assert.Same(fallback, a.Resolved);

        // Stopped before the handler is attached, so that only the end of the empty timeline is
        // counted.
        director!.Stop();
        director.stopped += _ => stopped++;
        // A timeline without clips has no length, so it has finished by the first step.
        director.Play(new TimelineAsset());
        world.Step();
        Assert.Equal(1, stopped);
    }
}
