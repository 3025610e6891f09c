namespace Quillmarsh.Game;

/// <summary>A map point that produces other units and keeps the set of those it made. The match work fills it in.</summary>
public partial class UnitGenerator : Point
{
    public readonly HashSet<Unit> m_pGeneratedHashSet = new();
    /// <summary>Waits for its units to be collected before it generates again.</summary>
    public bool m_bWaitBeforeCollected;
    /// <summary>Game time of the next generation.</summary>
    public float m_fGenerateTime;
    public float m_fMimGenerateTime, m_fMaxGenerateTime;
}
