using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The loading screen check: the screen with its tip (it changes once after four seconds), without the
/// start-up behind it. N opens the permission notice, C the camp list; without input the notice opens at 1 s.
/// Accepting the notice lets the lobby in, declining quits.
/// </summary>
public static class LoadingPanelsCheck
{
    public static void Build()
    {
        // the device's language only: a check scene leaves the player's stored choice alone
        Translation.InitSystemLanguage();
        PlaceholderKit.GameManagerObject();
        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.03f, 0.06f, 0.05f));
        var ui = UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        LoadingScreenLayout.Build();
        var top = new Vector2(0, 1);
        var title = UiBuild.Text(ui.GetUIRoot()!, "Keys", "Loading screen check    N: permission notice    C: camp list", 28, new Vector2(30, -30), new Vector2(1200, 44), TextAnchor.MiddleLeft, top);
        title.rectTransform.pivot = new Vector2(0, 1);
        new GameObject("Loading check").AddComponent<LoadingPanelsCheckDriver>();
    }
}

public sealed class LoadingPanelsCheckDriver : Behaviour
{
    bool m_bShown;

    public override void Update()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (Input.GetKeyDown(KeyCode.N) || (!m_bShown && GameManager.m_fTime >= 1f))
        {
            m_bShown = true;
            if (!ui.UIBaseIsActive(EPanelType.PermissionUsagePanel)) ui.ShowSurface(EPanelType.PermissionUsagePanel, null);
        }
        if (Input.GetKeyDown(KeyCode.C) && !ui.UIBaseIsActive(EPanelType.CampPanel)) ui.ShowSurface(EPanelType.CampPanel, null);
    }
}
