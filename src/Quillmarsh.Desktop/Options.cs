/*
 * Turns the argument array into an Options object and decides whether the game starts. Read hands
 * the array to Parse, which checks form and number ranges, then compares the scene and language
 * names with those the game has. One error string runs through all of it and is written only while
 * null, so the first problem found is the one reported. ResolveDataDir stands apart and turns the
 * parsed DataDir, or the environment, into a folder path.
 */
using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>The command line.</summary>
public sealed class Options
{
    public bool Headless;
    /// <summary>
    /// -1 means the option was not given: ParseInt returns nothing below 0, so no argument can
    /// produce it.
    /// </summary>
    public int Frames = -1;
    public string? Screenshot;
    public string? Scene;
    public string? Language;
    public string? DataDir;
    public int Width = 1280, Height = 720;
    public bool Fullscreen;
    public bool Help;
    public bool DebugView;
    /// <summary>Developer: no frame cap, to measure the frame time (logged at exit).</summary>
    public bool Uncapped;
    /// <summary>Developer: the animation check scene is filled up to this many bodies (0: its own row of eight).</summary>
    public int Bodies;

    public const string Usage = """
        Quillmarsh - a third-person action and survival game.

        Options:
          --headless          run without a window (no drawing, no sound)
          --frames N          run N frames, then exit
          --screenshot FILE   save the last frame as a PNG
          --scene NAME        start in this scene
          --lang LANGUAGE     English, Chinese, French, Japanese, Italian, Korean, Spanish,
                              Russian, German, Portuguese or Turkish, or its two-letter code
                              (en, zh, fr, ja, it, ko, es, ru, de, pt, tr)
          --data-dir DIR      keep the save, settings and logs here
          --width N --height N  window size (default 1280 x 720)
          --fullscreen        start full screen
          --debug-view        let F10 show colliders and the navigation mesh in every scene
          --uncapped          draw as fast as possible (the average frame time is logged at exit)
          --bodies N          fill the CheckAnimation scene up to N bodies (its row holds 8)
          --help              show this text
        """;

    /// <summary>Exit status of a command line that cannot be run.</summary>
    public const int BadUsage = 2;

    /// <summary>
    /// Reads the command line against the game's scenes. Returns null when the game should run, else the
    /// exit status (0 for --help) with what to print in <paramref name="message"/>.
    /// </summary>
    public static int? Read(string[] args, IReadOnlyList<string> sceneNames, out Options options, out string message)
    {
        // Help is tested before the error, so "--bogus --help" prints the usage and returns 0:
        // Parse reads on after a bad option.
        options = Parse(args, out var error);
        message = "";
        if (options.Help) { message = Usage; return 0; }
        if (error == null && options.Scene != null && !Contains(sceneNames, options.Scene))
            error = $"there is no scene named '{options.Scene}'; the scenes are: {string.Join(", ", sceneNames)}";
        // The language is only checked here; the option keeps the text as typed, so a reader has
        // to pass it through LanguageOf again.
        if (error == null && options.Language != null && LanguageOf(options.Language) == null)
            error = $"unknown language '{options.Language}'; the languages are: {string.Join(", ", LanguageNames())}, or their two-letter codes: {string.Join(", ", LanguageCodes())}";
        if (error == null) return null;
        message = "quillmarsh: " + error + "\nTry --help.";
        return BadUsage;
    }

    /// <summary>The language a --lang value names by its English name or two-letter code (any case), or null; numbers name none.</summary>
    public static SystemLanguage? LanguageOf(string name)
    {
        // Comparing names keeps numbers out, where Enum.TryParse would accept "10" as a value.
        foreach (var lang in Enum.GetValues<SystemLanguage>())
            if (lang != SystemLanguage.Unknown && string.Equals(lang.ToString(), name, StringComparison.OrdinalIgnoreCase)) return lang;
        return DeviceLanguage.OfCode(name);
    }

    static List<string> LanguageCodes()
    {
        var codes = new List<string>();
        foreach (var (code, _) in DeviceLanguage.Codes) codes.Add(code);
        return codes;
    }

    static List<string> LanguageNames()
    {
        var names = new List<string>();
        foreach (var lang in Enum.GetValues<SystemLanguage>()) if (lang != SystemLanguage.Unknown) names.Add(lang.ToString());
        return names;
    }

    static bool Contains(IReadOnlyList<string> names, string name)
    {
        // Scene names must match exactly, case included, unlike language names.
        foreach (var n in names) if (n == name) return true;
        return false;
    }

    public static Options Parse(string[] args, out string? error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value is not read again as an option. It takes
            // whatever follows: "--scene --help" asks for a scene named "--help" and shows no
            // help. After the last argument it returns null and the index stays.
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--debug-view": o.DebugView = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "--bodies": o.Bodies = ParseInt(Next(), a, ref error); break;
                case "--help" or "-h": o.Help = true; break;
                case "--frames": o.Frames = ParseInt(Next(), a, ref error); break;
                case "--width": o.Width = ParseInt(Next(), a, ref error); break;
                case "--height": o.Height = ParseInt(Next(), a, ref error); break;
                // Missing always returns null, so the right side of ?? records the error and
                // leaves the field unset.
                case "--screenshot": o.Screenshot = Next() ?? Missing(a, ref error); break;
                case "--scene": o.Scene = Next() ?? Missing(a, ref error); break;
                case "--lang": o.Language = Next() ?? Missing(a, ref error); break;
                case "--data-dir": o.DataDir = Next() ?? Missing(a, ref error); break;
                default: error ??= $"unknown option '{a}'"; break;
            }
        }
        // Checked after the loop, when both sizes are final in whatever order they came. A width
        // that failed to parse is 0 and lands here too, but ??= keeps the earlier, more exact
        // message.
        if (o.Width < 320 || o.Height < 200) error ??= "the window must be at least 320 x 200";
        return o;
    }

    static string? Missing(string opt, ref string? error) { error ??= $"{opt} needs a value"; return null; }

    static int ParseInt(string? s, string opt, ref string? error)
    {
        // The invariant culture makes a number read the same under every system locale. "-5"
        // parses but fails v >= 0, so it goes on to the messages below.
        if (s != null && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= 0) return v;
        // Sorts out why the number was refused. "3000000000" is all digits, so only its size can
        // be wrong; "-5", "abc" and a missing value, which gives an empty span, get the other
        // message.
        var digits = s.AsSpan().TrimStart('+');
        if (digits.Length > 0 && digits.IndexOfAnyExceptInRange('0', '9') < 0)
            error ??= $"{opt} {s} is too large (at most {int.MaxValue})";
        else
            error ??= $"{opt} needs a whole number";
        return 0;
    }

    /// <summary>$XDG_DATA_HOME/Quillmarsh, else ~/.local/share/Quillmarsh, unless --data-dir says otherwise.</summary>
    public string ResolveDataDir()
    {
        // A relative folder is resolved against the current directory here, so the result stays
        // valid if that directory changes later.
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty or relative variable is passed over and the home folder is used, so the data
        // never depends on where the game was started.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Quillmarsh");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Quillmarsh");
    }
}
