using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One squad member's line of the result: defeats in total, normal and special, head shots, melee and coins.</summary>
public class MatchSettleRow : IndexActiveRowView
{
    public Text? m_pText;
    public MatchSettlePanel? m_pMatchSettlePanel;

    public void SetInfo(int index, MatchSettleData data, MatchSettlePanel panel)
    {
        m_pMatchSettlePanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        if (m_pText != null) m_pText.text = TextOf(data);
    }

    /// <summary>Normal zombies are the defeats that were not special.</summary>
    public static string TextOf(MatchSettleData data) => string.Format(Translation.TotalDefeatZombie, data.m_sName, data.m_iDefeatCount,
        data.m_iDefeatCount - data.m_iSpecialDefeatCount, data.m_iSpecialDefeatCount, data.m_iHeadShotCount, data.m_iMeleeDefeatCount, data.m_iCoin);
}
