using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The host application's full-screen video adverts, which the host loads and shows itself. It reports a
/// loaded video by calling <see cref="SDKManager.OnLoadComplete"/> on the main thread. Calls are typed:
/// nothing is dispatched by a name.
/// </summary>
public interface IHostActivity
{
    void LoadFullScreenVideoAd();
    void ShowFullScreenVideoAd();
}

/// <summary>The host as the running engine offers it: a recorder under the headless host, the simulation otherwise.</summary>
public static class HostActivity
{
    static IHostActivity? s_current;

    static HostActivity() => EngineReset.Register(static () => s_current = null);

    public static IHostActivity? currentActivity
    {
        get
        {
            var host = EngineHost.Current;
            if (s_current == null && host != null)
                s_current = host is HeadlessHost ? new RecordingHostActivity() : EngineHost.EnsureSystem<SimulatedHostActivity>();
            return s_current;
        }
        set => s_current = value;
    }
}

/// <summary>Records what the game asked of the host; nothing loads.</summary>
public sealed class RecordingHostActivity : IHostActivity
{
    public const string LoadCall = "LoadFullScreenVideoAd", ShowCall = "ShowFullScreenVideoAd";
    public readonly List<string> m_pCallList = new();

    public void LoadFullScreenVideoAd() => m_pCallList.Add(LoadCall);
    public void ShowFullScreenVideoAd() => m_pCallList.Add(ShowCall);
}

/// <summary>
/// The host on the desktop: a load completes a little later, in the frame's start step, and a show puts up
/// the advertising network's full-screen stand-in.
/// </summary>
public sealed class SimulatedHostActivity : EngineSystem, IHostActivity
{
    public static float LoadSeconds = 1.5f;

    bool m_bLoading;
    float m_fLoadedAt;

    public override int Order => 1101;

    public void LoadFullScreenVideoAd()
    {
        m_bLoading = true;
        m_fLoadedAt = Time.unscaledTime + LoadSeconds;
    }

    public void ShowFullScreenVideoAd()
    {
        if (AdNetworkBridge.Sdk is SimulatedAdNetwork network) network.ShowHostFullScreen();
    }

    public override void FrameStart()
    {
        if (!m_bLoading || Time.unscaledTime < m_fLoadedAt) return;
        m_bLoading = false;
        var manager = SDKManager.Instance;
        if (manager != null) manager.OnLoadComplete();
    }
}
