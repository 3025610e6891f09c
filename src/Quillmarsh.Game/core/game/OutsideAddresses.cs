using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Addresses of outside services. They are deployment settings, empty until the build sets them, and
/// never logged; opening one goes through the engine's opener, which takes http(s) addresses only.
/// </summary>
public static class OutsideAddresses
{
    /// <summary>The game's page in the Steam store.</summary>
    public static string SteamStorePage = "";

    /// <summary>Opens the address in the system browser; an unset one is reported and skipped.</summary>
    public static bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("No address is set for this page; nothing was opened");
            return false;
        }
        return Application.OpenURL(address);
    }
}
