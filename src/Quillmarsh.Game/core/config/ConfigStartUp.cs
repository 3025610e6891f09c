using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The start-up scene's share for the configuration, the adverts, the asset paths and the settings.</summary>
public static class ConfigStartUp
{
    /// <summary>The managers that live for the whole run; made with the start-up scene.</summary>
    public static void CreateManagers()
    {
        new GameObject("ServerConfiguration").AddComponent<ServerConfiguration>();
        new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
        new GameObject("AssetPathTool").AddComponent<AssetPathTool>();
    }

    /// <summary>When loading completes, first of all: the advertising network, then the banner's start-up wait.</summary>
    public static void StartAdverts()
    {
        AdNetworkBridge.Instance.InitSDK();
        var manager = AdRewardManager.Instance;
        if (manager != null) manager.StartRoutine(manager.Init());
    }

    /// <summary>After the save: the player's settings and counters.</summary>
    public static void LoadSettings()
    {
        GameSettings.Instance.Load();
        AdUnlockData.Instance.Load();
    }
}
