/*
 * Runs a timeline's clips and signal markers against a clock. Directors register in the shared
 * list s_all, and TimelineSystem walks it after the frame's updates, starting pending ones and
 * ticking the rest. Tick moves the time, settles what happens at the end, then calls EvaluateAt,
 * which sends signals, leaves clips and finally enters or processes them. Build must have made the
 * graph and its runs before evaluation, and DestroyGraph undoes both. User callbacks may stop the
 * director in the middle of an evaluation, so a null m_graph is the sign to give up.
 */
namespace Quillmarsh.Engine;

public enum DirectorWrapMode { Hold, Loop, None }
public enum DirectorUpdateMode { GameTime, UnscaledGameTime, Manual }

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on game time. Each clip's behaviour is told when the time enters
/// its stretch, every frame inside it, and when the time leaves it. At the end the timeline holds, loops
/// or stops (raising <see cref="stopped"/>). Scene references and track bindings live here.
/// </summary>
public sealed class PlayableDirector : Behaviour, IExposedPropertyTable
{
    /// <summary>
    /// Pairs a clip with the playable built for it. Active is true between entering and leaving the
    /// clip, and keeps the enter and exit callbacks paired.
    /// </summary>
    sealed class ClipRun
    {
        public TimelineClip Clip = null!;
        public Playable Playable = null!;
        public bool Active;
    }

    /// <summary>
    /// Directors the system visits. Membership does not mean playing: a paused director stays
    /// listed, and Tick ignores it.
    /// </summary>
    internal static readonly List<PlayableDirector> s_all = new();

    public PlayableAsset? playableAsset;
    public bool playOnAwake = true;
    public DirectorWrapMode extrapolationMode = DirectorWrapMode.None;
    public DirectorUpdateMode timeUpdateMode = DirectorUpdateMode.GameTime;
    public double initialTime;

    [NonSerialized] readonly Dictionary<string, EngineObject?> m_references = new(StringComparer.Ordinal);
    [NonSerialized] readonly Dictionary<EngineObject, EngineObject?> m_bindings = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] readonly List<ClipRun> m_runs = new();
    [NonSerialized] PlayableGraph? m_graph;
    [NonSerialized] double m_time;
    // where the last evaluation stood, for the signal markers passed since
    [NonSerialized] double m_lastEvaluated = -1;
    /// <summary>
    /// m_seek lasts until the next EvaluateAt, which reports it to the behaviours. m_fresh only
    /// keeps the next Tick from adding its frame time.
    /// </summary>
    [NonSerialized] bool m_seek, m_fresh, m_playedOnAwake;
    [NonSerialized] internal bool m_autoPlayPending;
    [NonSerialized] PlayState m_state = PlayState.Paused;

    public event Action<PlayableDirector>? played;
    public event Action<PlayableDirector>? paused;
    public event Action<PlayableDirector>? stopped;

    public PlayState state => m_state;
    public PlayableGraph? playableGraph => m_graph;
    public double duration => playableAsset != null ? playableAsset.duration : 0;

    /// <summary>Seconds into the timeline; setting it jumps there (forwards or backwards) at the next evaluation.</summary>
    public double time
    {
        get => m_time;
        // Only the lower bound is applied here; a time past the end is dealt with by the next Tick
        // according to extrapolationMode.
        set { m_time = Math.Max(0, value); m_seek = true; }
    }

    // ---- control ----

    public void Play(PlayableAsset asset)
    {
        // Swapping assets tears down the old graph without raising stopped. The play state is left
        // alone, so a director that was playing goes straight on with the new asset and played is
        // not raised again.
        if (!ReferenceEquals(asset, playableAsset)) { DestroyGraph(); playableAsset = asset; }
        Play();
    }

    public void Play()
    {
        m_autoPlayPending = false;
        if (playableAsset == null) { Log.Warning($"PlayableDirector \"{name}\" has no timeline to play"); return; }
        // The time goes back to initialTime only when the graph is built here. After Pause the
        // graph still exists, so playback continues from m_time.
        if (m_graph == null) { Build(); m_time = initialTime; m_fresh = true; }
        // Registration comes before the early return below because DestroyGraph unregisters, and a
        // director that swapped assets while playing must be listed again.
        if (!s_all.Contains(this)) s_all.Add(this);
        TimelineSystem.Ensure();
        if (m_state == PlayState.Playing) return;
        m_state = PlayState.Playing;
        played?.Invoke(this);
    }

    public void Pause()
    {
        if (m_state != PlayState.Playing) return;
        m_state = PlayState.Paused;
        // Leaving the clips clears their Active flags but keeps the graph, so behaviours under the
        // playhead get OnBehaviourPlay again once playback continues.
        ExitActive();
        paused?.Invoke(this);
    }

    public void Resume()
    {
        if (m_graph == null || m_state == PlayState.Playing) return;
        m_state = PlayState.Playing;
        m_fresh = true;
        played?.Invoke(this);
    }

    /// <summary>Ends the clips in play, tears the graph down, rewinds and raises <see cref="stopped"/>.</summary>
    public void Stop()
    {
        // Remembered before the teardown so that stopping a director without a graph raises no
        // event. The handler runs last, when state and time are already reset, and may call Play
        // again.
        bool had = m_graph != null;
        m_state = PlayState.Paused;
        DestroyGraph();
        m_time = initialTime;
        if (had) stopped?.Invoke(this);
    }

    /// <summary>Evaluates the clips at the current time now (for scrubbing while paused).</summary>
    public void Evaluate()
    {
        if (playableAsset == null) return;
        // A graph built here keeps m_time, and a later Play finds it in place and so does not go
        // back to initialTime.
        if (m_graph == null) Build();
        EvaluateAt(m_time, 0f);
    }

    /// <summary>Builds the clips' behaviours again (after the asset changed).</summary>
    public void RebuildGraph()
    {
        bool playing = m_state == PlayState.Playing;
        DestroyGraph();
        if (playableAsset != null) Build();
        m_state = playing ? PlayState.Playing : PlayState.Paused;
    }

    // ---- references and bindings ----

    public void SetReferenceValue(string id, EngineObject? value) => m_references[id] = value;

    public EngineObject? GetReferenceValue(string id, out bool idValid)
    {
        // An id stored with a null value still counts as valid, so ExposedReference.Resolve then
        // returns null and not its default value.
        idValid = m_references.TryGetValue(id, out var v);
        return v;
    }

    public void ClearReferenceValue(string id) => m_references.Remove(id);

    /// <summary>Binds a track to the scene object its clips act on.</summary>
    public void SetGenericBinding(EngineObject key, EngineObject? value) => m_bindings[key] = value;

    public EngineObject? GetGenericBinding(EngineObject key) => m_bindings.TryGetValue(key, out var v) ? v : null;

    public void ClearGenericBinding(EngineObject key) => m_bindings.Remove(key);

    // ---- life in the scene ----

    public override void OnEnable()
    {
        if (!m_playedOnAwake)
        {
            // played after this frame's updates, so the timeline and bindings set after creation count
            m_playedOnAwake = true;
            m_autoPlayPending = true;
            if (!s_all.Contains(this)) s_all.Add(this);
            TimelineSystem.Ensure();
        }
        else if (m_graph != null && !s_all.Contains(this)) s_all.Add(this);
    }

    public override void OnDisable()
    {
        if (m_graph != null) Stop();
        // Stop unregisters by way of DestroyGraph, which does nothing without a graph, so a
        // director that has none must be removed here.
        s_all.Remove(this);
    }

    public override void OnDestroy() => DestroyGraph();

    // ---- the graph ----

    void Build()
    {
        var graph = new PlayableGraph(this);
        m_graph = graph;
        // Starting below zero lets a marker at time 0 fire on the first evaluation, since the
        // range tested excludes its lower bound.
        m_lastEvaluated = -1;
        m_runs.Clear();
        if (playableAsset is TimelineAsset timeline)
        {
            foreach (var track in timeline.GetOutputTracks())
                foreach (var clip in track.clips)
                {
                    Playable p;
                    // A clip whose asset throws is logged and left out; the other clips still
                    // play.
                    try { p = clip.asset.CreatePlayable(graph, gameObject); }
                    catch (Exception e) { Log.Exception(e, this); continue; }
                    // Playable.Null is one shared instance, so it must be skipped before the next
                    // lines write a graph and duration into it.
                    if (p == null || ReferenceEquals(p, Playable.Null)) continue;
                    p.m_graph = graph;
                    // Copied once per build: a later change to the clip's duration moves the end
                    // that EvaluateAt tests, but not what GetDuration returns.
                    p.m_duration = clip.duration;
                    m_runs.Add(new ClipRun { Clip = clip, Playable = p });
                }
        }
        else if (playableAsset != null)
        {
            Log.Warning($"PlayableDirector \"{name}\" plays only timelines; {playableAsset.GetType().Name} is not one");
        }
        // Two passes, so every behaviour has been through OnPlayableCreate before the first
        // OnGraphStart runs.
        foreach (var r in m_runs) Call(r, static (b, p) => b.OnPlayableCreate(p));
        foreach (var r in m_runs) Call(r, static (b, p) => b.OnGraphStart(p));
    }

    void DestroyGraph()
    {
        if (m_graph == null) return;
        // The order is pause, graph stop, destroy. The graph is marked destroyed only afterwards,
        // so IsValid still returns true inside these callbacks.
        ExitActive();
        foreach (var r in m_runs) Call(r, static (b, p) => b.OnGraphStop(p));
        foreach (var r in m_runs) Call(r, static (b, p) => b.OnPlayableDestroy(p));
        m_graph.m_destroyed = true;
        m_graph = null;
        m_runs.Clear();
        s_all.Remove(this);
    }

    void ExitActive()
    {
        // Paused tells a behaviour that playback itself halted. When the playhead merely leaves a
        // clip during play, EvaluateAt passes Playing instead.
        var info = new FrameData { effectivePlayState = PlayState.Paused, weight = 1f };
        foreach (var r in m_runs)
        {
            if (!r.Active) continue;
            // Cleared before the callback, so a nested call that comes back here does not pause
            // the same clip twice.
            r.Active = false;
            var b = r.Playable.m_behaviour;
            if (b == null) continue;
            try { b.OnBehaviourPause(r.Playable, info); } catch (Exception e) { Log.Exception(e, this); }
        }
    }

    void Call(ClipRun r, Action<PlayableBehaviour, Playable> call)
    {
        // A playable may carry no behaviour, as with the plain one TimelineAsset.CreatePlayable
        // returns. Exceptions are logged per clip so that one failure does not keep the rest from
        // being called.
        var b = r.Playable.m_behaviour;
        if (b == null) return;
        try { call(b, r.Playable); } catch (Exception e) { Log.Exception(e, this); }
    }

    /// <summary>Advances by the frame's time and evaluates; handles the end by the wrap mode.</summary>
    internal void Tick(float dt)
    {
        if (m_state != PlayState.Playing || m_graph == null) return;
        if (m_fresh || m_seek)
        {
            // the first frame after Play (or a jump) shows the time as it stands
            m_fresh = false;
        }
        else m_time += dt;
        // Read anew each tick, so clips added or lengthened during play move the end.
        double end = duration;
        if (m_time >= end)
        {
            switch (extrapolationMode)
            {
                // The remainder keeps the overshoot: with an end of 4, time 9.5 becomes 1.5. An
                // empty timeline has no length to wrap by, so it falls to the default case and
                // stops.
                case DirectorWrapMode.Loop when end > 0:
                    m_time %= end;
                    break;
                case DirectorWrapMode.Hold:
                    // The state stays Playing, so the end is evaluated again every frame and
                    // stopped is not raised.
                    m_time = end;
                    break;
                default:
                    // This last evaluation sends markers that sit exactly at the end and leaves
                    // clips that finish there. If one of those callbacks already stopped the
                    // director, the Stop below finds no graph and raises nothing more.
                    EvaluateAt(end, dt);
                    Stop();
                    return;
            }
        }
        EvaluateAt(m_time, dt);
    }

    void EvaluateAt(double t, float dt)
    {
        SendSignals(t);
        // Signal reactions run first and may stop the director.
        if (m_graph == null) return;
        var info = new FrameData { deltaTime = dt, weight = 1f, effectivePlayState = m_state, seekOccurred = m_seek };
        // Cleared after being copied into info but before the callbacks, so a time set by a
        // behaviour is reported as a seek at the next evaluation.
        m_seek = false;
        // exits first, so a clip that ends where the next begins hands over cleanly
        for (int i = 0; i < m_runs.Count; i++)
        {
            var r = m_runs[i];
            // The start is inside and the end is not. With clips over 0 to 2 and 2 to 5, time 2
            // leaves the first and enters the second. Muting a track during play makes its clips
            // exit here.
            bool inside = !r.Clip.parentTrack.muted && t >= r.Clip.start && t < r.Clip.end;
            if (inside || !r.Active) continue;
            r.Active = false;
            // Keeps the local time within the clip on exit: leaving a clip over 1 to 3 at time 3.4
            // reports 2, and jumping back before its start reports 0.
            r.Playable.m_time = Math.Clamp(t - r.Clip.start, 0, r.Clip.duration);
            var b = r.Playable.m_behaviour;
            if (b != null) { try { b.OnBehaviourPause(r.Playable, info); } catch (Exception e) { Log.Exception(e, this); } }
        }
        for (int i = 0; i < m_runs.Count; i++)
        {
            var r = m_runs[i];
            bool inside = !r.Clip.parentTrack.muted && t >= r.Clip.start && t < r.Clip.end;
            if (!inside) continue;
            r.Playable.m_time = t - r.Clip.start;
            var b = r.Playable.m_behaviour;
            if (b == null) { r.Active = true; continue; }
            try
            {
                // Active is set before the call, so a behaviour that throws in OnBehaviourPlay is
                // not entered again next frame and still gets its pause.
                if (!r.Active) { r.Active = true; b.OnBehaviourPlay(r.Playable, info); }
                b.PrepareFrame(r.Playable, info);
                // The binding is looked up on every frame, so rebinding a track takes effect
                // without rebuilding the graph.
                b.ProcessFrame(r.Playable, info, GetGenericBinding(r.Clip.parentTrack));
            }
            catch (Exception e) { Log.Exception(e, this); }
            if (m_graph == null) return; // a callback stopped the timeline
        }
    }

    /// <summary>Markers in (last evaluated, t] going forwards; a jump backwards sends none.</summary>
    void SendSignals(double t)
    {
        double from = m_lastEvaluated;
        // Updated even when nothing is sent. After a jump backwards the markers ahead can
        // therefore fire again, while those passed on a muted track are not made up for later.
        m_lastEvaluated = t;
        if (t <= from || playableAsset is not TimelineAsset timeline) return;
        for (int k = 0; k < timeline.outputTrackCount; k++)
        {
            var track = timeline.GetOutputTrack(k);
            if (track.muted || track.m_markers.Count == 0) continue;
            var receiver = ReceiverOf(GetGenericBinding(track));
            if (receiver == null) continue;
            var markers = track.m_markers;
            // With the last evaluation at 1.0 and t at 1.5, a marker at 1.5 fires now and is
            // excluded from the next range.
            for (int i = 0; i < markers.Count; i++)
                if (markers[i].time > from && markers[i].time <= t) receiver.OnNotify(markers[i].asset);
            if (m_graph == null) return; // a reaction stopped the timeline
        }
    }

    /// <summary>
    /// The binding may be a game object or any component on it; the receiver is looked up from
    /// either. Anything else gives null, and the track's markers are skipped.
    /// </summary>
    static SignalReceiver? ReceiverOf(EngineObject? bound) => bound switch
    {
        GameObject go when go => go.GetComponent<SignalReceiver>(),
        Component c when c => c.GetComponent<SignalReceiver>(),
        _ => null,
    };

    static PlayableDirector() => EngineReset.Register(static () => s_all.Clear());
}

/// <summary>Steps the playing timelines after the frame's updates.</summary>
public sealed class TimelineSystem : EngineSystem
{
    PlayableDirector[] m_snapshot = new PlayableDirector[16];

    public override int Order => 20;

    internal static void Ensure()
    {
        // Without a current host nothing is created, so Play and OnEnable call this each time they
        // register a director.
        if (EngineHost.Current != null && EngineHost.Current.GetSystem<TimelineSystem>() == null)
            EngineHost.EnsureSystem<TimelineSystem>();
    }

    public override void AfterUpdate()
    {
        var all = PlayableDirector.s_all;
        int n = all.Count;
        if (n == 0) return;
        // Grows at least twofold, so 20 directors turn 16 slots into 32, and the array is reused
        // between frames.
        if (m_snapshot.Length < n) m_snapshot = new PlayableDirector[Math.Max(n, m_snapshot.Length * 2)];
        // Ticking runs user callbacks that can add or remove directors, so the loop walks a copy
        // of the list.
        all.CopyTo(m_snapshot);
        for (int i = 0; i < n; i++)
        {
            var d = m_snapshot[i];
            // Emptied so that the reused array does not keep a removed director reachable.
            m_snapshot[i] = null!;
            // Checked at each turn, because a director ticked earlier in this pass may have
            // destroyed or disabled this one.
            if (!d.IsAlive || !d.isActiveAndEnabled) continue;
            if (d.m_autoPlayPending)
            {
                // Cleared whether or not playback starts, so the automatic start is tried once.
                // When it succeeds, the Tick below shows the initial time in the same frame.
                d.m_autoPlayPending = false;
                if (d.playOnAwake && d.playableAsset != null && d.state != PlayState.Playing) d.Play();
            }
            // Manual matches no case, so the caller moves such a director by setting time and
            // calling Evaluate.
            switch (d.timeUpdateMode)
            {
                case DirectorUpdateMode.GameTime: d.Tick(Time.deltaTime); break;
                case DirectorUpdateMode.UnscaledGameTime: d.Tick(Time.unscaledDeltaTime); break;
            }
        }
    }
}
