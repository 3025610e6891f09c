using System.Text.Json;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The server configuration: whether adverts show and the lowest client version that may keep running.</summary>
public sealed class Config
{
    /// <summary>Opened when the player accepts the update dialog; http(s) only.</summary>
    public string? m_sDownloadURL;
    public int m_iVersion;
    public bool m_bShowAD = true;
    /// <summary>Read with the record; not used.</summary>
    public int m_iFullScreenPostpone;

    static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    /// <summary>
    /// The record of the text, or none when the text is empty or holds no record. A malformed text is
    /// reported and gives none, so the defaults are used.
    /// </summary>
    public static Config? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<Config>(text, s_options);
        }
        catch (JsonException e)
        {
            Log.Warning($"The server configuration is malformed (line {e.LineNumber}, position {e.BytePositionInLine}); the default configuration is used");
            return null;
        }
    }
}
