using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The town's information, in place of the in-game panel and the map; opening it makes sure the town has its saved record.</summary>
public class TownInfoPanel : UIBase
{
    public Text? m_pTitleNameText;
    public Text? m_pTownInfoText;

    public override void Start()
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.CityInfo;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.ActiveInGamePanel(false);
            ui.ActiveMinimap(false);
        }
        var persist = PersistManager.Instance;
        if (persist != null) persist.FindCurrentTownPersist();
        RefreshUI();
    }

    public override void RefreshUI() { }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveInGamePanelAndMinimap(true);
    }
}
