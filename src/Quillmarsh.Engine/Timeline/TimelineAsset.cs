namespace Quillmarsh.Engine;

/// <summary>A stretch of a track that plays one clip asset.</summary>
public sealed class TimelineClip
{
    internal TimelineClip(TrackAsset track, PlayableAsset asset) { parentTrack = track; this.asset = asset; }

    public TrackAsset parentTrack { get; }
    public PlayableAsset asset { get; }
    public string displayName = "";
    public double start;
    public double duration;
    public double end => start + duration;
}

/// <summary>A row of clips; the director hands each clip the object this track is bound to.</summary>
public class TrackAsset : EngineObject
{
    internal readonly List<TimelineClip> m_clips = new();
    internal readonly List<SignalEmitter> m_markers = new();

    public bool muted;
    public TimelineAsset? timelineAsset { get; internal set; }
    public IReadOnlyList<TimelineClip> clips => m_clips;
    public IEnumerable<TimelineClip> GetClips() => m_clips;

    /// <summary>Adds a clip of a new asset of type <typeparamref name="T"/> after the last one.</summary>
    public TimelineClip CreateClip<T>() where T : PlayableAsset, new()
    {
        var asset = new T();
        double start = 0;
        foreach (var c in m_clips) start = Math.Max(start, c.end);
        return AddClip(asset, start, asset.duration);
    }

    public TimelineClip AddClip(PlayableAsset asset, double start, double duration)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var clip = new TimelineClip(this, asset) { start = Math.Max(0, start), duration = Math.Max(0, duration), displayName = asset.name };
        m_clips.Add(clip);
        return clip;
    }

    public bool DeleteClip(TimelineClip clip) => m_clips.Remove(clip);

    public IReadOnlyList<SignalEmitter> markers => m_markers;

    /// <summary>Adds a marker that sends the signal when the playhead passes the time.</summary>
    public SignalEmitter CreateSignal(SignalAsset signal, double time)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var marker = new SignalEmitter(this, signal, Math.Max(0, time));
        m_markers.Add(marker);
        return marker;
    }
}

/// <summary>A plain track whose clips need no bound object.</summary>
public sealed class PlayableTrack : TrackAsset { }

public enum DurationMode { BasedOnClips, FixedLength }

/// <summary>Tracks of clips built in code, played by a <see cref="PlayableDirector"/>.</summary>
public sealed class TimelineAsset : PlayableAsset
{
    readonly List<TrackAsset> m_tracks = new();

    public DurationMode durationMode = DurationMode.BasedOnClips;
    public double fixedDuration;

    public override double duration
    {
        get
        {
            if (durationMode == DurationMode.FixedLength) return Math.Max(0, fixedDuration);
            // read every frame by the director: index loops, no enumerator objects
            double d = 0;
            for (int i = 0; i < m_tracks.Count; i++)
            {
                var clips = m_tracks[i].m_clips;
                for (int k = 0; k < clips.Count; k++) d = Math.Max(d, clips[k].end);
            }
            return d;
        }
    }

    public int outputTrackCount => m_tracks.Count;
    public IEnumerable<TrackAsset> GetOutputTracks() => m_tracks;
    public TrackAsset GetOutputTrack(int index) => m_tracks[index];

    public T CreateTrack<T>(string name = "") where T : TrackAsset, new()
    {
        var t = new T { name = name, timelineAsset = this };
        m_tracks.Add(t);
        return t;
    }

    public bool DeleteTrack(TrackAsset track) => m_tracks.Remove(track);

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) => new() { m_graph = graph, m_duration = duration };
}
