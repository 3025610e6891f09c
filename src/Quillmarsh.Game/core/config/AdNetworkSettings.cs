using System.Text.Json;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The advertising network's identifiers and keys: deployment settings read from "AdNetwork.json", empty
/// when the file is absent. They are never logged or shown.
/// </summary>
public sealed class AdNetworkSettings
{
    public const string FileName = "AdNetwork.json";

    public string m_sAppID = "";
    public string m_sAppKey = "";
    public string m_sBannerId = "";
    public string m_sFullScreenId = "";
    public string m_sVideoId = "";
    public string m_sInterstitialId = "";
    public string m_sGAdMobAppID = "";

    static AdNetworkSettings? s_current;

    /// <summary>The settings in force, read from the deployment file on first use.</summary>
    public static AdNetworkSettings Current
    {
        get => s_current ??= Read(DeploymentFile.ReadText(FileName));
        set => s_current = value;
    }

    /// <summary>Forgets the settings in force, so the next use reads the file again.</summary>
    public static void Reload() => s_current = null;

    static AdNetworkSettings() => EngineReset.Register(static () => s_current = null);

    static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    /// <summary>Reads the settings text; an empty or malformed text gives empty settings, and says which.</summary>
    public static AdNetworkSettings Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new AdNetworkSettings();
        try
        {
            var read = JsonSerializer.Deserialize<AdNetworkSettings>(text, s_options) ?? new AdNetworkSettings();
            read.m_sAppID ??= ""; read.m_sAppKey ??= ""; read.m_sBannerId ??= ""; read.m_sFullScreenId ??= "";
            read.m_sVideoId ??= ""; read.m_sInterstitialId ??= ""; read.m_sGAdMobAppID ??= "";
            return read;
        }
        catch (JsonException e)
        {
            // Only the position: the text holds keys.
            Log.Warning($"{FileName} is not a valid settings record (line {e.LineNumber}); the advertising settings are empty");
            return new AdNetworkSettings();
        }
    }
}
