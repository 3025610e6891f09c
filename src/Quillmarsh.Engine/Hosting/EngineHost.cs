using System.Diagnostics;
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Owns the frame loop behind the backend interfaces. One host at a time per process: the engine's
/// state is static, as the game's code expects, and every new host starts from a clean state.
/// </summary>
public class EngineHost : IDisposable
{
    static EngineHost? s_current;
    public static EngineHost? Current => s_current;

    readonly List<EngineSystem> m_systems = new();
    readonly RenderFrame m_frame = new();
    readonly FileLogSink? m_fileLog;
    bool m_disposed;
    bool m_paused;
    bool m_windowPaused;

    /// <summary>The preferences file in the data folder (the save lives in it).</summary>
    public const string PrefsFileName = "prefs.json";

    public HostBackends Backends { get; }
    public string DataDir { get; }
    public RenderFrame LastFrame => m_frame;

    public EngineHost(HostBackends backends, string dataDir, int seed = 12345, bool fileLog = true)
    {
        if (s_current != null) throw new InvalidOperationException("Another engine host is still running; dispose it first");
        s_current = this;
        Backends = backends;
        DataDir = dataDir;
        Directory.CreateDirectory(dataDir);

        ResetStatics(seed);
        if (fileLog) { m_fileLog = new FileLogSink(Path.Combine(dataDir, "logs")); Log.AddSink(m_fileLog); }
        Application.persistentDataPath = dataDir;
        Application.UrlOpener = backends.UrlOpener;
        Application.isPlaying = true;
        TextMeasure.Measurer = backends.TextMeasurer;
        Screen.width = backends.Window.Width;
        Screen.height = backends.Window.Height;
        Prefs.Open(Path.Combine(dataDir, PrefsFileName));
    }

    static void ResetStatics(int seed)
    {
        Time.Reset();
        Lifecycle.Reset();
        RoutineRunner.Reset();
        InvokeRunner.Reset();
        Resources.Reset();
        SceneManager.Reset();
        Input.Reset();
        Application.Reset();
        Camera.Reset();
        Light.Reset();
        ScreenText.Reset();
        RendererRegistry.Reset();
        TransformEvents.Reset();
        RandomSource.Reset(seed);
        EngineReset.Run();
    }

    // ---- systems ----

    public void AddSystem(EngineSystem system)
    {
        if (m_systems.Contains(system)) return;
        m_systems.Add(system);
        m_systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in m_systems) if (s is T t) return t;
        return null;
    }

    /// <summary>The running host's system of this type, made and added on first use.</summary>
    public static T EnsureSystem<T>() where T : EngineSystem, new()
    {
        var host = s_current ?? throw new InvalidOperationException("No engine host is running");
        var s = host.GetSystem<T>();
        if (s == null) { s = new T(); host.AddSystem(s); }
        return s;
    }

    // ---- the frame ----

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>One whole frame in the fixed order: clock, input, fixed steps, updates, routines, animation, late, destroy, draw.</summary>
    public void Step()
    {
        if (m_disposed) throw new ObjectDisposedException(nameof(EngineHost));
        // only the window's own changes are passed on, so an explicit report is not undone here
        bool windowPaused = Backends.Window.Paused;
        if (windowPaused != m_windowPaused) { m_windowPaused = windowPaused; SetApplicationPaused(windowPaused); }
        Time.BeginFrame(Backends.Clock.NextDelta());
        Screen.width = Backends.Window.Width;
        Screen.height = Backends.Window.Height;

        SceneManager.UpdateBackgroundLoads();
        Lifecycle.FlushStarts();
        Lifecycle.RunEarly();

        Input.Sample(Backends.Input);
        DebugView.ClearFrame();
        var systems = m_systems;
        for (int i = 0; i < systems.Count; i++) systems[i].FrameStart();

        while (Time.NextFixedStep())
        {
            Time.SetInFixed(true);
            try
            {
                Lifecycle.FlushStarts();
                Lifecycle.RunFixed();
                float dt = Time.fixedDeltaTime;
                for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(dt);
                RoutineRunner.StepFixed();
            }
            finally { Time.SetInFixed(false); }
        }

        Lifecycle.FlushStarts();
        Lifecycle.RunUpdate();
        RoutineRunner.Step(false);
        InvokeRunner.Step();
        for (int i = 0; i < systems.Count; i++) systems[i].AfterUpdate();

        Lifecycle.FlushStarts();
        Lifecycle.RunLate();
        RoutineRunner.Step(true);
        for (int i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();

        Lifecycle.ProcessDestroys();
        Render();
    }

    void Render()
    {
        var frame = m_frame;
        frame.Clear();
        frame.Width = Screen.width;
        frame.Height = Screen.height;
        RenderGather.Collect(frame);
        var systems = m_systems;
        for (int i = 0; i < systems.Count; i++) systems[i].Render(frame);
        if (DebugView.enabled) DebugView.Flush(frame);
        var texts = ScreenText.s_all;
        for (int i = 0; i < texts.Count; i++)
        {
            var s = texts[i];
            if (!string.IsNullOrEmpty(s.text)) frame.Overlay.Text(s.text, s.x, s.y, s.size, s.color);
        }
        Backends.Renderer.Render(frame);
    }

    /// <summary>True between a pause report and the matching resume.</summary>
    public bool ApplicationPaused => m_paused;

    /// <summary>
    /// Reports the application going into the background (focus lost, minimised, about to quit) or coming
    /// back; behaviours get their pause call once per change. The window's state is also polled each frame.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        if (m_disposed || paused == m_paused) return;
        m_paused = paused;
        Log.Info(paused ? "The game went to the background" : "The game is in front again");
        Lifecycle.NotifyPause(paused);
    }

    /// <summary>Asks the game to end (the desktop loop checks this).</summary>
    public bool ShouldQuit => Application.QuitRequested || Backends.Window.CloseRequested;

    public virtual void Dispose()
    {
        if (m_disposed) return;
        m_disposed = true;
        try
        {
            Lifecycle.NotifyQuit();
            foreach (var s in m_systems) { try { s.Shutdown(); } catch (Exception e) { Log.Exception(e); } }
            SceneManager.DestroyAll();
            if (Prefs.Store.IsDirty) Prefs.Save();
        }
        finally
        {
            Prefs.Close();
            Application.isPlaying = false;
            if (m_fileLog != null) { Log.RemoveSink(m_fileLog); m_fileLog.Dispose(); }
            m_systems.Clear();
            s_current = null;
        }
        GC.SuppressFinalize(this);
    }
}

/// <summary>Engine subsystems register a reset of their static state here; every new host runs them.</summary>
public static class EngineReset
{
    static readonly List<Action> s_resets = new();

    public static void Register(Action reset)
    {
        lock (s_resets) if (!s_resets.Contains(reset)) s_resets.Add(reset);
    }

    internal static void Run()
    {
        Action[] all;
        lock (s_resets) all = s_resets.ToArray();
        foreach (var r in all) r();
    }
}

/// <summary>Text size for layout, from the backend's font when it has one.</summary>
public static class TextMeasure
{
    internal static ITextMeasurer? Measurer;

    public static Vector2 Measure(string text, float fontSize) =>
        Measurer?.Measure(text, fontSize) ?? new Vector2(text.Length * fontSize * 0.5f, fontSize);

    /// <summary>A part of the text; without a measurer the part is not copied out, so a headless relayout allocates nothing.</summary>
    public static Vector2 Measure(string text, int start, int length, float fontSize)
    {
        var measurer = Measurer;
        if (measurer == null) return new Vector2(length * fontSize * 0.5f, fontSize);
        return measurer.Measure(start == 0 && length == text.Length ? text : text.Substring(start, length), fontSize);
    }
}

/// <summary>A real-time frame clock (the desktop).</summary>
public sealed class StopwatchClock : IFrameClock
{
    readonly Stopwatch m_watch = Stopwatch.StartNew();
    double m_last;

    public double NextDelta()
    {
        double now = m_watch.Elapsed.TotalSeconds;
        double d = now - m_last;
        m_last = now;
        return d;
    }
}
