using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The notice of the device permissions the game asks for. Opening it starts loading the lobby and holds
/// it back: accepting lets the lobby in as soon as it has loaded, declining quits. Shown only on request.
/// </summary>
public sealed class PermissionUsagePanel : UIBase
{
    public const string PermissionUsageKey = "PermissionUsage";

    /// <summary>The notice as the game has always worded it, misprints and all; the four breaks above make room for the title.</summary>
    public const string NoticeText =
        "\n\n\n\n为确保您的游戏体验，我们将在您使用我们的服务过程中申请以下收限\n届时您可以选择同意或者拒绝开启相关权限，若是拒绝则会影响部分功能:\n设备权隈\n用于收集当前设备号等数据，提高您的账号安全，防止账号被恶意婆改盗号\n位置权限\n提高广告质量\n存储权限\n保存图片并体验游践分享等功能通话\n识别设备并保证游戏正常运行";

    public Text? m_pContentText;
    public GameObject? m_pYesButton, m_pNoButton;
    public AsyncOperation? m_pLobbyLoadOperation;

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (m_pContentText != null) m_pContentText.text = NoticeText;
        m_pLobbyLoadOperation = SceneManager.LoadSceneAsync(StaticInfo.LobbySceneId);
        if (m_pLobbyLoadOperation != null) m_pLobbyLoadOperation.allowSceneActivation = false;
    }

    public void OnYes()
    {
        // written and never read: the consent is all the game keeps of it
        Prefs.SetInt(PermissionUsageKey, 1);
        if (m_pLobbyLoadOperation != null) m_pLobbyLoadOperation.allowSceneActivation = true;
        HideOwnSurface();
    }

    public void OnNo()
    {
        HideOwnSurface();
        Application.Quit();
    }

    void HideOwnSurface()
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.HideSurface(EPanelType.PermissionUsagePanel);
        else ActiveGO = false;
    }
}
