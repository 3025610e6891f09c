using Quillmarsh.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        int? status = Options.Read(args, SceneNames(), out var options, out var message);
        if (status == 0) { Console.WriteLine(message); return 0; }
        if (status != null) { Console.Error.WriteLine(message); return status.Value; }
        string dataDir = options.ResolveDataDir();
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"quillmarsh: the data folder {dataDir} cannot be made: {e.Message}");
            return 2;
        }

        var console = new ConsoleLogSink();
        Log.AddSink(console);
        // The run's log file covers the whole run, also what is logged before and after the engine host.
        using var fileLog = new FileLogSink(Path.Combine(dataDir, "logs"));
        Log.AddSink(fileLog);
        PrefsStore.FolderFlusher = PosixFolderFlusher.ForThisSystem();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
            {
                var path = CrashReport.Write(dataDir, ex);
                Console.Error.WriteLine($"quillmarsh crashed; a report was written to {path}");
            }
        };

        try
        {
            return options.Headless ? RunHeadless(options, dataDir) : RunWindow(options, dataDir);
        }
        catch (Exception e)
        {
            var path = CrashReport.Write(dataDir, e);
            Log.Error($"The game stopped on an unexpected error; a crash report was written to {path}\n{e}");
            return 1;
        }
        finally
        {
            Log.RemoveSink(fileLog);
            Log.RemoveSink(console);
        }
    }

    static void Configure(Options options)
    {
        Application.version = typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.1.0";
        // the system locale first; --lang stands for both the device language and the culture
        DeviceLanguage.Apply();
        if (options.Language != null && Options.LanguageOf(options.Language) is { } lang)
        {
            Application.systemLanguage = lang;
            Application.cultureLanguageName = DeviceLanguage.CodeOf(lang);
        }
        // a scene started by name skips the loading scene, which would choose the display language
        Quillmarsh.Game.Translation.InitSystemLanguage();
        // The game's scenes first: the loading scene, lobby and world scene keep build indices 0, 1 and 2.
        Quillmarsh.Game.GameContent.Register();
        CheckScenes.Register();
        DebugView.allowedEverywhere = options.DebugView;
        if (options.Bodies > 0) AnimationCrowd.Count = options.Bodies;
    }

    /// <summary>The scenes --scene may name, in build order (a host started later clears this registration).</summary>
    static List<string> SceneNames()
    {
        Quillmarsh.Game.GameContent.Register();
        CheckScenes.Register();
        var names = new List<string>();
        for (int i = 0; i < SceneManager.sceneCountInBuildSettings; i++) names.Add(SceneManager.GetBuildSceneName(i));
        return names;
    }

    // the command line's scene was checked against SceneNames before anything started
    static void StartScene(Options options) => SceneManager.LoadScene(options.Scene ?? Quillmarsh.Game.GameContent.LoadingSceneName);

    static int RunHeadless(Options options, string dataDir)
    {
        if (options.Screenshot != null) Log.Warning("--screenshot needs a window; no screenshot is taken with --headless");
        using var host = new EngineHost(new HostBackends
        {
            Window = new HeadlessWindow(options.Width, options.Height),
            Renderer = new HeadlessRenderer(),
            Audio = new HeadlessAudio(),
            Input = new ScriptedInput(),
            Clock = new FixedStepClock(1.0 / 60.0),
            UrlOpener = new SystemUrlOpener(),
        }, dataDir, Environment.TickCount, fileLog: false);
        Configure(options);
        StartScene(options);
        int frames = options.Frames < 0 ? 600 : options.Frames;
        for (int i = 0; i < frames && !host.ShouldQuit; i++) host.Step();
        host.SetApplicationPaused(true);   // the game's last chance to keep its progress
        return 0;
    }

    static int RunWindow(Options options, string dataDir)
    {
        // raylib's window call takes the process down without a display: check first.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("quillmarsh: no display was found (DISPLAY is not set). Run it in a desktop session, under xvfb-run, or with --headless.");
            return 3;
        }
        RaylibLog.Route();
        // Anti-aliasing is fixed when the window opens, so the player's quality level is read first.
        int level = PrefsStore.PeekInt(Path.Combine(dataDir, EngineHost.PrefsFileName), Quillmarsh.Game.GameSettings.QualityLevelKey, 0);
        var flags = Raylib_cs.ConfigFlags.ResizableWindow;
        if (Quillmarsh.Game.QualityProfile.Of(level).AntiAliasing > 0) flags |= Raylib_cs.ConfigFlags.Msaa4xHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.Width, options.Height, "Quillmarsh");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("quillmarsh: the window could not be opened (see the messages above)");
            return 3;
        }
        RL.SetExitKey(Raylib_cs.KeyboardKey.Null);   // Escape is the game's back key
        if (options.Fullscreen) RL.ToggleFullscreen();
        RL.SetTargetFPS(60);

        var renderer = new RaylibRenderer { ScreenshotPath = null };
        var fonts = FontAtlas.Create();
        if (fonts != null) renderer.TextDrawer = fonts;
        var audio = new RaylibAudio();
        try
        {
            using var host = new EngineHost(new HostBackends
            {
                Window = new RaylibWindow(),
                Renderer = renderer,
                Audio = audio,
                Input = new RaylibInput(),
                Clock = new StopwatchClock(),
                UrlOpener = new SystemUrlOpener(),
                TextMeasurer = new DrawerMeasurer(renderer),
            }, dataDir, Environment.TickCount, fileLog: false);
            Configure(options);
            InputSettings.Apply(dataDir);
            StartScene(options);
            Screen.fullScreen = RL.IsWindowFullscreen();
            int target = Time.targetFrameRate;
            if (options.Uncapped) RL.SetTargetFPS(0);
            var timing = new FrameTiming();
            for (int frame = 0; !host.ShouldQuit && (options.Frames < 0 || frame < options.Frames); frame++)
            {
                if (options.Frames >= 0 && frame == options.Frames - 1 && options.Screenshot != null) renderer.ScreenshotPath = options.Screenshot;
                if (!options.Uncapped && Time.targetFrameRate != target) { target = Time.targetFrameRate; RL.SetTargetFPS(target); }
                host.Step();
                // The game's full-screen switch: the window follows it once per change.
                if (Screen.fullScreen != RL.IsWindowFullscreen()) RL.ToggleFullscreen();
                timing.Tick();
            }
            host.SetApplicationPaused(true);   // the game's last chance to keep its progress
            timing.Report();
            if (options.Screenshot != null && !renderer.ScreenshotTaken) Log.Error("No screenshot was taken");
        }
        finally
        {
            // GPU objects go before the context they live in
            fonts?.Dispose();
            renderer.Dispose();
            audio.Dispose();
            RL.CloseWindow();
        }
        return 0;
    }

    sealed class DrawerMeasurer(RaylibRenderer renderer) : ITextMeasurer
    {
        public System.Numerics.Vector2 Measure(string text, float fontSize) => renderer.TextDrawer.Measure(text, fontSize);
    }
}
