using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The start-up scene's managers for the configuration, the adverts and the asset paths.</summary>
public static class ConfigStartUp
{
    /// <summary>The managers that live for the whole run; made with the start-up scene.</summary>
    public static void CreateManagers()
    {
        new GameObject("ServerConfiguration").AddComponent<ServerConfiguration>();
        new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
        new GameObject("AssetPathTool").AddComponent<AssetPathTool>();
    }
}
