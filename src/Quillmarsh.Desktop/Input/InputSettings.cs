using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// The key layout as a setting: "input-map.txt" in the data folder, lines of "Press = Key, Key" (see
/// the README) over the default layout. The mouse's left button is a touch (the engine makes it one).
/// </summary>
public static class InputSettings
{
    public const string FileName = "input-map.txt";

    public static void Apply(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) { InputMap.current = InputMap.CreateDefault(); return; }
        try
        {
            var problems = new List<string>();
            InputMap.current = InputMap.Parse(File.ReadAllText(path), problems);
            foreach (var p in problems) Log.Warning($"{path}: {p}");
            Log.Info($"Key layout read from {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The key layout {path} could not be read ({e.Message}); the default layout is used");
            InputMap.current = InputMap.CreateDefault();
        }
    }
}
