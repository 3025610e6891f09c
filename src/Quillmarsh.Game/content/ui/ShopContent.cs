namespace Quillmarsh.Game;

/// <summary>The lobby's shop, blacksmith, daily sign-in, level select and settings panels, with the settings' two small panels.</summary>
public static class ShopContent
{
    public static void Register()
    {
        ShopPanelLayout.Register();
        DailySignPanelLayout.Register();
        LevelSelectPanelLayout.Register();
        SettingPanelLayouts.Register();
    }
}
