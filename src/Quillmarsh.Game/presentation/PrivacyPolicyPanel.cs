using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The consent to the terms. On the first start the loading screen shows it instead of going on: accepting
/// stores the consent, runs the start-up initialisation and opens the lobby; declining quits. Opened again
/// from a button for reading, accepting only closes it.
/// </summary>
public sealed class PrivacyPolicyPanel : UIBase
{
    public const string PrivacyPolicyKey = "PrivacyPolicy";

    public Text? m_pContentText;
    public GameObject? m_pYesButton, m_pNoButton, m_pURLButton;
    public ScrollRect? m_pScrollRect;
    /// <summary>Set while the panel is open for reading: accepting then opens no scene.</summary>
    public static bool m_bIgnoreSend;

    static PrivacyPolicyPanel() => EngineReset.Register(static () => m_bIgnoreSend = false);

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (m_pContentText != null) m_pContentText.text = PrivacyTerms.Compose(PrivacyTerms.DisplayName, OutsideAddresses.PrivacyContactAddress);
        // The captions are read when shown, in the display language chosen by then.
        SetCaption(m_pYesButton, Translation.Yes);
        SetCaption(m_pNoButton, Translation.No);
        SetCaption(m_pURLButton, Translation.PrivacyPolicy);
    }

    static void SetCaption(GameObject? button, string caption)
    {
        if (button == null) return;
        var label = button.GetComponentInChildren<Text>();
        if (label != null) label.text = caption;
    }

    public void OnYes()
    {
        Prefs.SetInt(PrivacyPolicyKey, 1);
        // on disk at once: a start that ends before the next save must not ask again
        Prefs.Save();
        PrivacyPolicyConfirm();
        HideOwnSurface();
    }

    public void OnNo()
    {
        HideOwnSurface();
        Application.Quit();
    }

    /// <summary>The link button; it leads nowhere.</summary>
    public void OnURL() { }

    /// <summary>The start-up initialisation when a loading screen runs, then the lobby unless the panel was only being read.</summary>
    public static void PrivacyPolicyConfirm()
    {
        var loading = Loading.Instance;
        if (loading != null) loading.LoadingComplete();
        if (!m_bIgnoreSend) SceneManager.LoadScene(StaticInfo.LobbySceneId);
        else m_bIgnoreSend = false;
    }

    /// <summary>The distribution channel the advertising network is told about.</summary>
    public static string GetChannelId() => Application.channel;

    /// <summary>No analytics service is told of the consent.</summary>
    public static void SendUmeng() { }

    void HideOwnSurface()
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.HideSurface(EPanelType.PrivacyPolicyPanel);
        else ActiveGO = false;
    }
}

/// <summary>The button that opens the terms again for reading.</summary>
public sealed class PrivacyPolicyPanelButton : Behaviour
{
    public Text? m_pText;

    public override void Start()
    {
        if (m_pText != null) m_pText.text = Translation.PrivacyPolicy;
    }

    public void ShowShowPrivacyPolicyPanelButton()
    {
        PrivacyPolicyPanel.m_bIgnoreSend = true;
        var manager = UIManager.Instance;
        if (manager != null) manager.ShowSurface(EPanelType.PrivacyPolicyPanel, null);
    }
}
