using System.Globalization;

namespace Quillmarsh.Desktop;

/// <summary>The command line.</summary>
public sealed class Options
{
    public bool Headless;
    public int Frames = -1;
    public string? Screenshot;
    public string? Scene;
    public string? Language;
    public string? DataDir;
    public int Width = 1280, Height = 720;
    public bool Fullscreen;
    public bool Help;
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
                              Russian, German, Portuguese or Turkish
          --data-dir DIR      keep the save, settings and logs here
          --width N --height N  window size (default 1280 x 720)
          --fullscreen        start full screen
          --uncapped          draw as fast as possible (the average frame time is logged at exit)
          --bodies N          fill the CheckAnimation scene up to N bodies (its row holds 8)
          --help              show this text
        """;

    public static Options Parse(string[] args, out string? error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "--bodies": o.Bodies = ParseInt(Next(), a, ref error); break;
                case "--help" or "-h": o.Help = true; break;
                case "--frames": o.Frames = ParseInt(Next(), a, ref error); break;
                case "--width": o.Width = ParseInt(Next(), a, ref error); break;
                case "--height": o.Height = ParseInt(Next(), a, ref error); break;
                case "--screenshot": o.Screenshot = Next() ?? Missing(a, ref error); break;
                case "--scene": o.Scene = Next() ?? Missing(a, ref error); break;
                case "--lang": o.Language = Next() ?? Missing(a, ref error); break;
                case "--data-dir": o.DataDir = Next() ?? Missing(a, ref error); break;
                default: error ??= $"unknown option '{a}'"; break;
            }
        }
        if (o.Width < 320 || o.Height < 200) error ??= "the window must be at least 320 x 200";
        return o;
    }

    static string? Missing(string opt, ref string? error) { error ??= $"{opt} needs a value"; return null; }

    static int ParseInt(string? s, string opt, ref string? error)
    {
        if (s != null && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= 0) return v;
        error ??= $"{opt} needs a whole number";
        return 0;
    }

    /// <summary>$XDG_DATA_HOME/Quillmarsh, else ~/.local/share/Quillmarsh, unless --data-dir says otherwise.</summary>
    public string ResolveDataDir()
    {
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Quillmarsh");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Quillmarsh");
    }
}
