using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The round's result: victory or defeat with its clip, one row per squad member with the match's statistics,
/// and a scene change that a subclass starts in the background and that waits for this panel to close.
/// </summary>
public class MatchSettlePanel : ScrollViewUIBase
{
    public AsyncOperation? m_pSceneLoadOperation;
    public GameObject? m_pVictoryGo, m_pDefeatGo;
    public AudioSource? m_pAudioSource;
    public AudioClip? m_pWinAudioClip, m_pLoseAudioClip;
    public Transform? m_pEffectTrans;
    public readonly List<MatchSettleData> m_pMatchSettleDataList = new();

    // Reused by every sort, so a second showing makes no new lists.
    readonly List<MatchSettleData> m_pTeamBList = new();
    static readonly Comparison<MatchSettleData> s_byDefeatsDescending = static (a, b) => b.m_iDefeatCount.CompareTo(a.m_iDefeatCount);

    /// <summary>A winner of None (the player's role died) always shows defeat.</summary>
    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var winner = WinnerOf(args);
        var match = Match.Instance;
        bool victory = match != null && winner != ETeam.None && match.m_ePlayerTeam == winner;
        if (m_pVictoryGo != null) m_pVictoryGo.SetActive(victory);
        if (m_pDefeatGo != null) m_pDefeatGo.SetActive(!victory);
        if (m_pAudioSource != null) m_pAudioSource.clip = victory ? m_pWinAudioClip : m_pLoseAudioClip;
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveInGamePanelAndMinimap(false);
        if (m_pAudioSource != null && m_pAudioSource.clip != null) m_pAudioSource.Play();
        AdUnlockData.Instance.AddMatchCount();
    }

    public static ETeam WinnerOf(object[]? args) => args != null && args.Length > 0 && args[0] is ETeam team ? team : ETeam.None;

    /// <summary>Team A's records by defeats, greatest first, then team B's the same way; records of other teams are not listed.</summary>
    public virtual void RefreshRows()
    {
        m_pMatchSettleDataList.Clear();
        m_pTeamBList.Clear();
        var manager = GameManager.Instance;
        if (manager != null)
            foreach (var record in manager.m_pMatchSettleDataDict.Values)
            {
                if (record.m_eTeam == ETeam.TeamA) m_pMatchSettleDataList.Add(record);
                else if (record.m_eTeam == ETeam.TeamB) m_pTeamBList.Add(record);
            }
        m_pMatchSettleDataList.Sort(s_byDefeatsDescending);
        m_pTeamBList.Sort(s_byDefeatsDescending);
        m_pMatchSettleDataList.AddRange(m_pTeamBList);
        // The row count is the list's own: a record of another team has no row.
        BindList(m_pMatchSettleDataList, 1);
        if (m_pListView != null) m_pListView.ReloadData(0f);
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null || (uint)dataIndex >= (uint)m_pMatchSettleDataList.Count) return null;
        var row = (MatchSettleRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex, m_pMatchSettleDataList[dataIndex], this);
        return row;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        if (m_pSceneLoadOperation != null) m_pSceneLoadOperation.allowSceneActivation = true;
    }

    /// <summary>Keeps the ladder score from going below 0 and stores it; the panel's layout may call it.</summary>
    public void AfterInit()
    {
        var counters = AdUnlockData.Instance;
        if (counters.m_iLadderScore < 0) counters.m_iLadderScore = 0;
        Prefs.SetInt(AdUnlockData.LadderScoreKey, counters.m_iLadderScore);
    }
}
