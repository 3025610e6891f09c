/*
 * Gathers the state of the run and the exception into one text file in the "crashes" folder under
 * the data folder, and returns its path, or null when the disk or the access rights refuse it.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>Writes a report a player can send: version, system, runtime, language, scene and the exception.</summary>
public static class CrashReport
{
    public static string? Write(string dataDir, Exception e)
    {
        try
        {
            var dir = Path.Combine(dataDir, "crashes");
            Directory.CreateDirectory(dir);
            // The invariant culture keeps the date in Gregorian digits, so names sort by time.
            var path = Path.Combine(dir, "crash-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt");
            string scene = "?";
            // After a crash the scene lookup may throw as well; "?" then stands in and the report
            // is still written.
            try { scene = SceneManager.GetActiveScene()?.name ?? "?"; } catch { }
            var text = string.Join('\n',
                "Quillmarsh crash report",
                "version: " + Application.version,
                "system: " + RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture,
                "runtime: " + RuntimeInformation.FrameworkDescription,
                "language: " + Application.systemLanguage,
                "scene: " + scene,
                "frame: " + Time.frameCount.ToString(CultureInfo.InvariantCulture),
                "",
                e.ToString());
            File.WriteAllText(path, text);
            return path;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
