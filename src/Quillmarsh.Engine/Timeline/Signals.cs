namespace Quillmarsh.Engine;

/// <summary>A named signal a timeline's markers send.</summary>
public sealed class SignalAsset : EngineObject
{
    public SignalAsset() { }
    public SignalAsset(string name) { this.name = name; }
}

/// <summary>A marker at a time on a track: when the playhead passes it going forwards, the track's receiver reacts.</summary>
public sealed class SignalEmitter
{
    internal SignalEmitter(TrackAsset track, SignalAsset asset, double time) { parentTrack = track; this.asset = asset; this.time = time; }

    public TrackAsset parentTrack { get; }
    public SignalAsset asset { get; }
    public double time;
}

/// <summary>A track that only carries signal markers; bind it to the object with the <see cref="SignalReceiver"/>.</summary>
public sealed class SignalTrack : TrackAsset { }

/// <summary>Reacts to the signals of the tracks bound to its object.</summary>
public sealed class SignalReceiver : Behaviour
{
    readonly List<(SignalAsset signal, Action reaction)> m_reactions = new();

    public void AddReaction(SignalAsset signal, Action reaction) => m_reactions.Add((signal, reaction));

    public int reactionCount => m_reactions.Count;

    internal void OnNotify(SignalAsset signal)
    {
        for (int i = 0; i < m_reactions.Count; i++)
        {
            if (!ReferenceEquals(m_reactions[i].signal, signal)) continue;
            try { m_reactions[i].reaction(); } catch (Exception e) { Log.Exception(e, this); }
        }
    }
}
