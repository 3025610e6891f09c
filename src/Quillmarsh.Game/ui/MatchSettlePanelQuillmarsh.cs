using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The round's settlement panel as the match needs it: shown at round end with the winning team, it sums up
/// the player's round from the settle records and leads back to the lobby. The result panel work completes it.
/// </summary>
public class MatchSettlePanelQuillmarsh : UIBase
{
    /// <summary>The endless stage reached: 0 in the lobby, one more per completed stage.</summary>
    public static int m_iQuestIndex;

    public Text? m_pSummaryText;
    public ETeam m_eWinTeam;

    static MatchSettlePanelQuillmarsh() => EngineReset.Register(static () => m_iQuestIndex = 0);

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        m_eWinTeam = args != null && args.Length > 0 && args[0] is ETeam team ? team : ETeam.None;
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (m_pSummaryText == null) return;
        var manager = GameManager.Instance;
        MatchSettleData? record = null;
        if (manager != null) manager.m_pMatchSettleDataDict.TryGetValue(0, out record);
        m_pSummaryText.text = record == null ? "" : string.Format(Translation.TotalDefeatZombie, record.m_sName, record.m_iDefeatCount,
            record.m_iDefeatCount - record.m_iSpecialDefeatCount, record.m_iSpecialDefeatCount, record.m_iHeadShotCount, record.m_iMeleeDefeatCount, record.m_iCoin);
    }

    public void BackToLobby() => GameManager.LoadScene(GameContent.LobbySceneName);
}
