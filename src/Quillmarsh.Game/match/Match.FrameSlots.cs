namespace Quillmarsh.Game;

/// <summary>The match's share of the frame slots: each match starts them afresh and hands out AI tick offsets.</summary>
public partial class Match
{
    public Match() => PrepareGameManager();

    /// <summary>A new match: the slot counters and AI tick counts back to 0, the boss challenge taken over.</summary>
    void PrepareGameManager()
    {
        GameManager.ResetFrameSlots();
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.CursorLock = true;
        manager.m_bChallengeBoss = manager.m_bChallengeBossTemp;
    }

    /// <summary>
    /// The offset of one more AI with this tick period: the running count itself for period 0, the count
    /// modulo the period otherwise. Periods outside 0 to 69 have no count and get 0.
    /// </summary>
    public void AddAITickOffset(int period, out int offset)
    {
        var counts = GameManager.m_pAITickOffsetCounterDict;
        if (!counts.TryGetValue(period, out int count))
        {
            offset = 0;
            return;
        }
        offset = period == 0 ? count : count % period;
        counts[period] = count + 1;
    }
}
