namespace Quillmarsh.Game;

/// <summary>The move tasks' own caches on the role: the far cover point, the held vantage point and the path it walks.</summary>
public partial class Role
{
    public CoverPoint? m_pFarthestCoverPoint;
    public float m_fFarthestCoverPointCacheTime;
    /// <summary>Kept until the role goes back to its pool.</summary>
    public AdvantagePoint? m_pRangeAdvantagePoint;
    public readonly List<AdvantagePoint> m_pRangeAdvantagePointList = new();
    /// <summary>The points of the path the role walks, in order.</summary>
    public readonly List<PathPoint> m_pPathPointList = new();
}
