using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Holds the advertising settings and, once it starts, the server configuration that can switch adverts
/// off and ask for a newer client. Until its load step has run the configuration is absent; the advert
/// flows wait for it. The text comes from "ServerConfig.json" in the data folder or the game's folder.
/// </summary>
public sealed class ServerConfiguration : SingletonComponent<ServerConfiguration>
{
    public const string FileName = "ServerConfig.json";
    public const string UpdateDialogText = "客户端版本过低，请重新下载";

    public static string m_sAppID => AdNetworkSettings.Current.m_sAppID;
    public static string m_sAppKey => AdNetworkSettings.Current.m_sAppKey;
    public static string m_sBannerId => AdNetworkSettings.Current.m_sBannerId;
    public static string m_sFullScreenId => AdNetworkSettings.Current.m_sFullScreenId;
    public static string m_sVideoId => AdNetworkSettings.Current.m_sVideoId;
    public static string m_sInterstitialId => AdNetworkSettings.Current.m_sInterstitialId;
    public static string m_sGAdMobAppID => AdNetworkSettings.Current.m_sGAdMobAppID;

    public Config? m_pConfig;
    public string m_sResultJson = "";
    /// <summary>The text to read; filled from the deployment file when the component starts.</summary>
    public string m_sConfigText = "";

    public override void Awake()
    {
        base.Awake();
        // The lobby and the advert flows reach it after the start-up scene is gone.
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    public override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        if (m_sConfigText.Length == 0) m_sConfigText = DeploymentFile.ReadText(FileName);
        StartRoutine(LoadWebJsonConfig());
    }

    public IEnumerator LoadWebJsonConfig()
    {
        m_sResultJson = m_sConfigText ?? "";
        var read = Config.Parse(m_sResultJson);
        if (read == null)
        {
            m_pConfig = new Config();
        }
        else
        {
            m_pConfig = read;
            ApplyAdSwitches(read.m_bShowAD);
            if (BuildSettings.LocalClientVersion() < read.m_iVersion) ShowUpdateDialog();
        }
        yield return null;
    }

    static void ApplyAdSwitches(bool show)
    {
        var manager = AdRewardManager.Instance;
        if (manager == null) return;
        var list = manager.m_pADSwitchGoList;
        for (int i = 0; i < list.Count; i++)
            if (EngineObject.Alive(list[i])) list[i].SetActive(show);
    }

    void ShowUpdateDialog() => GameUi.ShowDialog(UpdateDialogText, OnUpdateConfirm, OnUpdateCancel, "", "");

    void OnUpdateConfirm()
    {
        var url = m_pConfig?.m_sDownloadURL;
        // The engine's opener takes only http(s) addresses and never goes through a shell.
        if (!string.IsNullOrEmpty(url)) Application.OpenURL(url);
        Application.Quit();
    }

    static void OnUpdateCancel() => Application.Quit();

    /// <summary>Waits one frame and does nothing else; the lobby starts it.</summary>
    public IEnumerator WaitOneFrame()
    {
        yield return null;
    }
}
