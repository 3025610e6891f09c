namespace Quillmarsh.Game;

/// <summary>
/// The bridge to the host's own full-screen video adverts: asks the host to load and to show one, and hears
/// when a video has loaded. No code of the game calls it; the host and scene events do.
/// </summary>
public sealed class SDKManager : SingletonComponent<SDKManager>
{
    /// <summary>Meant for skipping adverts; nothing reads it.</summary>
    public bool m_bSkipAd;
    public bool m_bLoadComplete;
    public IHostActivity? m_pActivity;

    public override void Start()
    {
        m_bLoadComplete = false;
        m_pActivity = HostActivity.currentActivity;
    }

    public void LoadFullScreenVideoAd()
    {
        if (m_pActivity != null) m_pActivity.LoadFullScreenVideoAd();
    }

    public void ShowFullScreenVideoAd()
    {
        if (m_pActivity != null) m_pActivity.ShowFullScreenVideoAd();
    }

    /// <summary>The host's notice that a full-screen video has loaded.</summary>
    public void OnLoadComplete()
    {
        var manager = Instance;
        if (manager != null) manager.m_bLoadComplete = true;
    }
}
