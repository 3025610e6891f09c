namespace Quillmarsh.Game;

/// <summary>The match result record of one team A character, kept by the game manager under its id.</summary>
public class MatchSettleData
{
    public int m_iId;
    public ETeam m_eTeam;
    /// <summary>Coins earned.</summary>
    public int m_iCoin;
    public string m_sName = "";
    public int m_iKillStreak;
    public int m_iDefeatCount;
    public int m_iSpecialDefeatCount;
    public int m_iHeadShotCount;
    public int m_iMeleeDefeatCount;
    public Dictionary<ECharacterType, int> m_pDefeatCountByType = new();

    public MatchSettleData() { }

    public MatchSettleData(int id, ETeam team, string name)
    {
        m_iId = id;
        m_eTeam = team;
        m_sName = name ?? "";
    }
}
