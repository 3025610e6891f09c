namespace Quillmarsh.Engine;

/// <summary>The game's preferences store (its save lives here), one file under the data folder.</summary>
public static class Prefs
{
    static PrefsStore? s_store;

    internal static PrefsStore Store => s_store ?? throw new InvalidOperationException("No engine host is running");

    internal static void Open(string filePath) => s_store = new PrefsStore(filePath);
    internal static void Close() => s_store = null;

    public static string FilePath => Store.FilePath;
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Where the store came from at start-up: see <see cref="PrefsStore.LoadedFrom"/>.</summary>
    public static string LoadedFrom => Store.LoadedFrom;

    /// <summary>A string of the store's backup copy on disk, for a value the store itself has lost.</summary>
    public static bool TryGetBackupString(string key, out string value) => Store.TryPeekBackupString(key, out value);

    /// <summary>Writes the store to disk now. A failure is logged; the values stay in memory for the next try.</summary>
    public static bool Save()
    {
        try { Store.Save(); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {Log.Clip(e.Message)}");
            return false;
        }
    }
}
