using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel as far as the interface manager and the characters reach it: the container the
/// background switches show and hide, the health display and the
/// head-hit image. The panel's own contents come with its work.
/// </summary>
public partial class InGamePanel : SingletonComponent<InGamePanel>
{
    public GameObject? m_pRootContainer;
    public GameObject? m_pHeadHitGo;
    public TimedInvoker0? m_pHeadHitActionClock;
    /// <summary>Redrawn by <see cref="RefreshInfoHealth"/>; the panel work draws it as a bar.</summary>
    public ScreenText? m_pHealthText;

    /// <summary>Redraws the player's health.</summary>
    public void RefreshInfoHealth()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (m_pHealthText == null || player == null) return;
        m_pHealthText.text = ((int)player.m_pCurrentData.m_fHealth).ToString();
    }

    /// <summary>Shows the head-hit image for 2 s.</summary>
    public void ShowHeadHit()
    {
        if (m_pHeadHitGo != null) m_pHeadHitGo.SetActive(true);
        // Made on first use, so it is bound to this panel and not to the asset it was copied from.
        m_pHeadHitActionClock ??= new TimedInvoker0(HideHeadHit);
        m_pHeadHitActionClock.Schedule(2f, 1);
    }

    void HideHeadHit()
    {
        if (m_pHeadHitGo != null) m_pHeadHitGo.SetActive(false);
    }
}
