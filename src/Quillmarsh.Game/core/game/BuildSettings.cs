using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the build says about itself to the game's own switches.</summary>
public static class BuildSettings
{
    /// <summary>The client version of the store builds; the server configuration's gate asks for at most this.</summary>
    public const int ReleaseClientVersion = 999;

    /// <summary>
    /// The local client version for the configuration's version gate. The store builds (Android, Windows)
    /// and our desktop builds (Linux, macOS) are current releases; only the iPhone build stays at 0, so a
    /// desktop player is never told to download a newer client and quit.
    /// </summary>
    public static int LocalClientVersion(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.IPhonePlayer => 0,
        _ => ReleaseClientVersion,
    };

    public static int LocalClientVersion() => LocalClientVersion(Application.platform);
}
