/*
 * Sets up the lobby with coins to spend and plays a fixed tour through its panels, so that buying
 * and upgrading can be checked without a player. Build prepares the tables, the persistent data
 * and the coins before it builds the lobby, then adds ShopCheckDriver. The driver counts updates
 * and at set counts opens, taps or closes a panel through Lobby and UIManager. The number keys
 * work at any time beside the tour, so each step that reaches into a panel first checks that it is
 * still open.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The shop check: the lobby with 3000 coins on a first visit. Left alone it shows the daily rewards and signs
/// day 1 (frame 60), raises the blacksmith's first weapon (80 to 150), steps the level select once with
/// difficulty 3 (170 to 230), opens the settings (250 to 300) and the controls (320 to 350), then opens the shop
/// beside the depot and buys its first offer (370 to 420). Keys: 1 shop, 2 blacksmith, 3 sign-in, 4 levels, 5 settings.
/// </summary>
public static class ShopCheckScene
{
    public const string SceneName = "CheckShop";

    public static void Build()
    {
        DefinitionTables.Build();
        // The manager may already exist from an earlier scene; a second one is not made, and Init
        // is called by hand only on a new one.
        if (PersistManager.Instance == null) new GameObject("PersistManager").AddComponent<PersistManager>().Init();
        AdUnlockData.Instance.SetCoin(3000);
        LobbyScene.Build();
        new GameObject("Shop check").AddComponent<ShopCheckDriver>();
        PlaceholderKit.Text("Shop keys", "1 shop  2 blacksmith  3 sign-in  4 levels  5 settings", 40, 690, 20);
    }
}

public sealed class ShopCheckDriver : Behaviour
{
    /// <summary>
    /// Counts only updates in which both the lobby and the UI manager exist, so the tour's frame
    /// numbers start from the moment both are ready and not from the scene load.
    /// </summary>
    int m_iFrame;

    public override void Update()
    {
        var lobby = Lobby.Instance;
        var ui = UIManager.Instance;
        if (lobby == null || ui == null) return;
        m_iFrame++;
        if (Input.GetKeyDown(KeyCode.Alpha1)) lobby.ShowShopPanel();
        if (Input.GetKeyDown(KeyCode.Alpha2)) lobby.ShowBlackSmith();
        if (Input.GetKeyDown(KeyCode.Alpha3)) ui.ShowSurface(EPanelType.DailySignPanel, null);
        if (Input.GetKeyDown(KeyCode.Alpha4)) lobby.ShowLevelSelectPanel();
        if (Input.GetKeyDown(KeyCode.Alpha5)) lobby.ShowSettingPanel();
        switch (m_iFrame)
        {
            case 60: ui.CloseActiveUIBase(EPanelType.DailySignPanel); break;
            case 80: lobby.ShowBlackSmith(); break;
            // Comes 20 updates after the panel was opened. TapFirst picks a row, and the purchase
            // at 120 acts on the detail box of that panel, so the three steps must keep this
            // order.
            case 100: TapFirst<BlackSmithRow>(ui, EPanelType.BlackSmithPanel); break;
            case 120:
                var smith = ui.GetActiveUIBase<BlackSmithPanel>(EPanelType.BlackSmithPanel);
                if (smith != null) Detail(smith.m_pItemDetailSubPanel);
                break;
            case 150: ui.CloseActiveUIBase(EPanelType.BlackSmithPanel); break;
            case 170: lobby.ShowLevelSelectPanel(); break;
            case 185:
                var levels = ui.GetActiveUIBase<LevelSelectPanel>(EPanelType.LevelSelectPanel);
                if (levels != null)
                {
                    levels.OnRight();
                    // Looked up after OnRight, so the search covers the toggles that are there
                    // once the page has been turned.
                    var toggles = levels.GetComponentsInChildren<Toggle>();
                    for (int i = 0; i < toggles.Length; i++)
                        if (toggles[i].gameObject.name == LevelSelectPanelLayout.DifficultyPrefix + "3") toggles[i].isOn = true;
                }
                break;
            case 230: ui.CloseActiveUIBase(EPanelType.LevelSelectPanel); break;
            case 250: lobby.ShowSettingPanel(); break;
            case 300: ui.CloseActiveUIBase(EPanelType.SettingPanel); break;
            case 320: ui.ShowSurface(EPanelType.ControlInstructionPanel, null); break;
            case 350: ui.CloseActiveUIBase(EPanelType.ControlInstructionPanel); break;
            case 370: lobby.ShowShopPanel(); break;
            case 400: TapFirst<ShopRow>(ui, EPanelType.ShopPanel); break;
            case 420:
                var shop = ui.GetActiveUIBase<ShopPanel>(EPanelType.ShopPanel);
                if (shop != null) Detail(shop.m_pItemDetailSubPanel);
                break;
        }
    }

    static void Detail(ItemDetailSubPanel? box)
    {
        if (box != null) box.OnBuyOrSale();
    }

    /// <summary>
    /// Does nothing when the panel is closed or has no rows. Behaviour has no shared OnClick to
    /// call, so the row's type is tested; a new kind of row needs its own branch here, or its tap
    /// is silently ignored.
    /// </summary>
    static void TapFirst<T>(UIManager ui, EPanelType type) where T : Behaviour
    {
        var panel = ui.GetActiveUIBase<UIBase>(type);
        if (panel == null) return;
        var rows = panel.GetComponentsInChildren<T>();
        if (rows.Length == 0) return;
        if (rows[0] is ShopRow shop) shop.OnClick();
        else if (rows[0] is BlackSmithRow smith) smith.OnClick();
    }
}
