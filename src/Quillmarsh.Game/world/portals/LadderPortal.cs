using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One end of a ladder: whoever steps onto it, of any team, comes out at the other end.</summary>
public class LadderPortal : Unit
{
    public LadderPortal? m_pOtherLadderPortal;
    public Character? m_pNearestCharacterCache;
    public float m_fNearestRefreshTime = float.MinValue;
    public int m_iPortalSlot;

    static readonly List<Character> s_candidates = new();
    static readonly ETeam[] s_teams = { ETeam.None, ETeam.TeamA, ETeam.TeamB };

    public override void Awake()
    {
        // stands on its own, so the ladder's parent can move or go without taking the end along
        transform.SetParent(null, true);
        base.Awake();
        m_iLocalPosFrameCount = Stale;
        m_iPortalSlot = GameManager.TakeFrameSlot(ref GameManager.m_iLadderPortalOffsetCounter, PortalStep.SlotPeriod);
    }

    public override void Update()
    {
        if (GameManager.m_iTimeframeCountRemainder6 != m_iPortalSlot) return;
        var other = m_pOtherLadderPortal;
        var match = Match.Instance;
        if (other == null || match == null) return;
        var candidates = s_candidates;
        candidates.Clear();
        for (int i = 0; i < s_teams.Length; i++)
            if (match.m_pAllCharacterDict.TryGetValue(s_teams[i], out var list)) candidates.AddRange(list);
        var nearest = match.GetNearestUnitCache(this, candidates, ref m_pNearestCharacterCache, ref m_fNearestRefreshTime, PortalStep.NearestRefreshSeconds);
        candidates.Clear();
        PortalStep.TrySend(LocalPosCache, nearest, other.LocalPosCache);
    }
}
