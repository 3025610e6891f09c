namespace Quillmarsh.Engine;

public enum SystemLanguage
{
    Unknown, Chinese, ChineseSimplified, ChineseTraditional, English, French, Japanese, Italian, Korean, Spanish, Russian, German, Portuguese, Turkish,
}

public enum RuntimePlatform { LinuxPlayer, Android, IPhonePlayer, WindowsPlayer, OSXPlayer }

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>What the game asks of the application: where data lives, its platform and version, quitting, opening addresses.</summary>
public static class Application
{
    public static string persistentDataPath { get; internal set; } = "";
    public static string version { get; set; } = "0.1.0";
    /// <summary>The platform the game was designed for; a setting, so the game's own switches behave as designed.</summary>
    public static RuntimePlatform platform { get; set; } = RuntimePlatform.Android;
    public static string channel { get; set; } = "GooglePlay";
    public static bool isPlaying { get; internal set; }
    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    public static SystemLanguage systemLanguage { get; set; } = SystemLanguage.English;
    /// <summary>The current culture's two-letter language name in lower case ("fr"); the desktop fills it from the system locale.</summary>
    public static string cultureLanguageName { get; set; } = "en";
    public static bool runInBackground { get; set; } = true;
    public static bool QuitRequested { get; private set; }
    /// <summary>Whether the device can reach the internet; the desktop always can, a test may say otherwise.</summary>
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public static int targetFrameRate
    {
        get => Time.targetFrameRate;
        set => Time.targetFrameRate = value;
    }

    public static event Action? quitting;

    internal static IUrlOpener? UrlOpener { get; set; }

    internal static void Reset()
    {
        isPlaying = false;
        QuitRequested = false;
        quitting = null;
        platform = RuntimePlatform.Android;
        channel = "GooglePlay";
        internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        quitting?.Invoke();
    }

    /// <summary>Opens an http(s) address with the system's opener; anything else is refused and logged.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Refused to open an address that is not http(s)");
            return false;
        }
        return UrlOpener?.Open(uri) ?? false;
    }
}

/// <summary>Opens addresses: the desktop starts the system's opener with the address as one argument, never a shell.</summary>
public interface IUrlOpener
{
    bool Open(Uri uri);
}
