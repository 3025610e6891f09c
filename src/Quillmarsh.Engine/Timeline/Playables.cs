namespace Quillmarsh.Engine;

/// <summary>Scene references a timeline's clips look up by name (the director's table).</summary>
public interface IExposedPropertyTable
{
    EngineObject? GetReferenceValue(string id, out bool idValid);
    void SetReferenceValue(string id, EngineObject? value);
    void ClearReferenceValue(string id);
}

/// <summary>A reference from a clip asset to a scene object, resolved through the director that plays it.</summary>
public struct ExposedReference<T> where T : EngineObject
{
    public string exposedName;
    public T? defaultValue;

    public ExposedReference(string exposedName, T? defaultValue = null) { this.exposedName = exposedName; this.defaultValue = defaultValue; }

    public readonly T? Resolve(IExposedPropertyTable? resolver)
    {
        if (resolver != null && !string.IsNullOrEmpty(exposedName))
        {
            var v = resolver.GetReferenceValue(exposedName, out bool valid);
            if (valid) return v as T;
        }
        return defaultValue;
    }
}

public enum PlayState { Paused, Playing }

/// <summary>What a clip's behaviour is told about the frame being evaluated.</summary>
public struct FrameData
{
    public float deltaTime;
    public float weight;
    public PlayState effectivePlayState;
    /// <summary>True when the time jumped (set from outside) instead of advancing.</summary>
    public bool seekOccurred;
}

/// <summary>The clips of one played timeline; its resolver is the director.</summary>
public sealed class PlayableGraph
{
    internal PlayableGraph(PlayableDirector director) => this.director = director;

    public PlayableDirector director { get; }
    public IExposedPropertyTable GetResolver() => director;
    internal bool m_destroyed;
    public bool IsValid() => !m_destroyed;
}

/// <summary>A running instance of a clip (or the timeline): its local time and duration, with its behaviour.</summary>
public class Playable
{
    internal PlayableGraph? m_graph;
    internal PlayableBehaviour? m_behaviour;
    internal double m_time, m_duration;

    public static readonly Playable Null = new();

    public double GetTime() => m_time;
    public void SetTime(double t) => m_time = t;
    public double GetDuration() => m_duration;
    public void SetDuration(double d) => m_duration = d;
    public PlayableGraph GetGraph() => m_graph ?? throw new InvalidOperationException("This playable belongs to no graph");
    public bool IsValid() => m_graph != null && !m_graph.m_destroyed;
    public PlayableBehaviour? GetBehaviourObject() => m_behaviour;
}

/// <summary>A playable running a behaviour of type <typeparamref name="T"/>.</summary>
public sealed class ScriptPlayable<T> : Playable where T : PlayableBehaviour, new()
{
    public static ScriptPlayable<T> Create(PlayableGraph graph, int inputCount = 0)
    {
        var p = new ScriptPlayable<T> { m_graph = graph };
        p.m_behaviour = new T();
        return p;
    }

    /// <summary>Starts from a copy of the template's fields.</summary>
    public static ScriptPlayable<T> Create(PlayableGraph graph, T template, int inputCount = 0)
    {
        var p = new ScriptPlayable<T> { m_graph = graph };
        p.m_behaviour = template != null ? (T)template.CloneBehaviour() : new T();
        return p;
    }

    public T GetBehaviour() => (T)m_behaviour!;
}

/// <summary>
/// What a clip does while the timeline plays it. Calls come in this order: create, graph start; then for
/// each stretch of time inside the clip: play (enter), prepare and process every frame, pause (exit);
/// graph stop and destroy when the timeline stops.
/// </summary>
public abstract class PlayableBehaviour
{
    public virtual void OnPlayableCreate(Playable playable) { }
    public virtual void OnGraphStart(Playable playable) { }
    public virtual void OnBehaviourPlay(Playable playable, FrameData info) { }
    /// <summary>Before the frame is evaluated; the playable's time and duration are the clip's.</summary>
    public virtual void PrepareFrame(Playable playable, FrameData info) { }
    /// <summary>Each frame, with the object the track is bound to.</summary>
    public virtual void ProcessFrame(Playable playable, FrameData info, object? playerData) { }
    public virtual void OnBehaviourPause(Playable playable, FrameData info) { }
    public virtual void OnGraphStop(Playable playable) { }
    public virtual void OnPlayableDestroy(Playable playable) { }

    internal PlayableBehaviour CloneBehaviour() => (PlayableBehaviour)MemberwiseClone();
}

/// <summary>An asset that makes a playable when a timeline is built (clip assets derive from it).</summary>
public abstract class PlayableAsset : EngineObject
{
    /// <summary>Length a new clip of this asset gets, seconds.</summary>
    public virtual double duration => 1.0;
    public abstract Playable CreatePlayable(PlayableGraph graph, GameObject owner);
}
