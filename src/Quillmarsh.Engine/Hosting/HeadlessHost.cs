namespace Quillmarsh.Engine;

/// <summary>
/// The engine on the headless backend with a fixed frame step of 1/60 s: what every test uses.
/// Without a data folder a fresh temporary one is made and deleted on dispose.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    readonly bool m_ownsDir;

    public HeadlessHost(string? dataDir = null, int seed = 12345, int width = 1280, int height = 720)
        : this(dataDir ?? MakeTempDir(), dataDir == null, seed, width, height) { }

    HeadlessHost(string dir, bool ownsDir, int seed, int width, int height)
        : base(new HostBackends
        {
            Window = new HeadlessWindow(width, height),
            Renderer = new HeadlessRenderer(),
            Audio = new HeadlessAudio(),
            Input = new ScriptedInput(),
            Clock = new FixedStepClock(1.0 / 60.0),
            UrlOpener = new RecordingUrlOpener(),
        }, dir, seed, fileLog: false)
    {
        m_ownsDir = ownsDir;
    }

    public const double FrameStep = 1.0 / 60.0;

    public HeadlessWindow Window => (HeadlessWindow)Backends.Window;
    public HeadlessRenderer Renderer => (HeadlessRenderer)Backends.Renderer;
    public HeadlessAudio Audio => (HeadlessAudio)Backends.Audio;
    public ScriptedInput Input => (ScriptedInput)Backends.Input;
    public FixedStepClock Clock => (FixedStepClock)Backends.Clock;
    public RecordingUrlOpener UrlOpener => (RecordingUrlOpener)Backends.UrlOpener!;

    /// <summary>Steps frames until the condition holds or the limit passes; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    static string MakeTempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmarsh-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public override void Dispose()
    {
        var dir = DataDir;
        base.Dispose();
        if (m_ownsDir)
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
