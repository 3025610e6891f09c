using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A small settings file of the deployment, looked for in the data folder first and then in the game's own
/// folder. The name is ours, never taken from outside input.
/// </summary>
public static class DeploymentFile
{
    /// <summary>The game's own folder; tests point it elsewhere.</summary>
    public static string GameFolder = AppContext.BaseDirectory;

    public const long MaxBytes = 64 * 1024;

    /// <summary>The text of the first file found, or empty when there is none or it cannot be read.</summary>
    public static string ReadText(string fileName)
    {
        foreach (var folder in Folders())
        {
            if (string.IsNullOrEmpty(folder)) continue;
            var path = Path.Combine(folder, fileName);
            if (!File.Exists(path)) continue;
            try
            {
                if (new FileInfo(path).Length > MaxBytes)
                {
                    Log.Warning($"The settings file {fileName} is larger than {MaxBytes} bytes and is ignored");
                    return "";
                }
                return File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The settings file {fileName} could not be read ({e.GetType().Name}); the defaults are used");
                return "";
            }
        }
        return "";
    }

    static IEnumerable<string> Folders()
    {
        yield return Application.persistentDataPath;
        yield return GameFolder;
    }
}
