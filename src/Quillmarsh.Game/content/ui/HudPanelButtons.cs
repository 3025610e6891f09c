/*
 * Stacks the in-game panel's buttons in two columns anchored to the parent's top right corner. Add
 * makes each one with Column, which places it by row number and binds its handler, and passes
 * those the panel keeps as smart buttons through Smart. The order of the calls in Add is the order
 * on screen, because each call takes the next row.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel's buttons that open panels, travel and offer adverts: two columns under the quest button
/// at the top right. Entering a town and the town fight stay hidden, as the scene sets them.
/// Reference units (1920 x 1080).
/// </summary>
public static class HudPanelButtons
{
    static readonly Vector2 ButtonSize = new(200, 64);
    /// <summary>
    /// Rows are 78 apart for buttons 64 high, a gap of 14; the columns are 215 apart for a width of
    /// 200, a gap of 15. Row 6 lies at -160 - 6 * 78 = -628.
    /// </summary>
    const float Step = 78f, FirstY = -160f, RightX = -130f, LeftX = -345f;
    static readonly Color AdColor = new(0.55f, 0.42f, 0.12f, 1f);

    public static void Add(InGamePanel panel, Transform parent)
    {
        int row = 0;
        panel.m_pButtonN = Smart(Column(parent, "ShowBackPack", Translation.Backpack, RightX, row++, panel.ShowBackPackPanel));
        panel.m_pPartnerButton = Smart(Column(parent, "ShowPartner", Translation.TeamText, RightX, row++, panel.ShowPartnerPanel));
        panel.m_pWorkTableButton = Smart(Column(parent, "ShowWorkTable", Translation.Construct, RightX, row++, panel.ShowWorkTablePanel));
        panel.m_pButtonQ = Smart(Column(parent, "ShowTransmit", Translation.Transmit, RightX, row++, panel.ShowTransmitPanel));
        panel.m_pCityInfoButton = Smart(Column(parent, "ShowCityInfo", Translation.CityInfo, RightX, row++, panel.ShowCityInfoPanel));
        Column(parent, "ShowSetting", "...", RightX, row++, panel.ShowSettingPanel);
        panel.m_pButtonR = Smart(Column(parent, "ShowLeave", Translation.Leave, RightX, row++, panel.ShowLeave));

        row = 0;
        Column(parent, "ChallengeBoss", Translation.ChallengeBoss, LeftX, row++, panel.OnChallengeBoss);
        panel.m_pADButton = Column(parent, "ADCoin", Translation.ADCoin100Text, LeftX, row++, panel.OnADCoin, AdColor);
        Column(parent, "ADHealth", Translation.Restorehealth, LeftX, row++, panel.OnADHealth, AdColor);
        Column(parent, "ADNewItem", Translation.Viewthisadtogetarandomweapon, LeftX, row++, panel.ShowNewItemAD, AdColor);

        panel.m_pEnterCityButton = Smart(Column(parent, "EnterCity", Translation.Enter, LeftX, row++, panel.ShowEnterCity));
        // Hidden after Smart has looked up the caption, as that lookup does not ask for inactive
        // children. The hidden button still keeps its row.
        panel.m_pEnterCityButton.gameObject.SetActive(false);
        // No handler is passed, so Column binds no listener to this button.
        panel.m_pCombatButton = Smart(Column(parent, "Combat", Translation.War, LeftX, row++, null));
        panel.m_pCombatButton.gameObject.SetActive(false);
    }

    // the panel keeps its buttons as smart buttons, like its letter buttons
    static SmartButton Smart(Button button)
    {
        var smart = button.gameObject.AddComponent<SmartButton>();
        smart.m_pText = button.GetComponentInChildren<Text>();
        return smart;
    }

    static Button Column(Transform parent, string name, string caption, float x, int row, Action? handler, Color? color = null)
    {
        var button = UiBuild.Button(parent, name, caption, new Vector2(x, FirstY - row * Step), ButtonSize, 22, new Vector2(1f, 1f));
        if (handler != null) button.onClick.AddBoundListener(handler);
        // Without a colour the button keeps the one UiBuild gave it.
        if (color.HasValue && button.targetGraphic != null) button.targetGraphic.color = color.Value;
        return button;
    }
}
