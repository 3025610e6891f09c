namespace Quillmarsh.Engine;

/// <summary>The window the game draws into.</summary>
public interface IWindow
{
    int Width { get; }
    int Height { get; }
    bool CloseRequested { get; }
    /// <summary>True while the window has lost the focus or is minimised; the host reports each change to the game.</summary>
    bool Paused => false;
}

/// <summary>Turns a frame's draw data into pixels.</summary>
public interface IRenderer
{
    void Render(RenderFrame frame);
}

/// <summary>Plays sounds. A backend without a device reports not ready and stays silent.</summary>
public interface IAudioOut
{
    bool IsReady { get; }
    /// <summary>Starts a sound; the handle is positive, or 0 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, float pitch, float pan, bool loop);
    void SetVolume(int handle, float volume);
    void Stop(int handle);
    bool IsPlaying(int handle);
    /// <summary>Moves a playing sound between the speakers (-1 left, 1 right).</summary>
    void SetPan(int handle, float pan) { }
    void SetPitch(int handle, float pitch) { }
    void Pause(int handle, bool paused) { }
    /// <summary>Once a frame after the sources were mixed (a backend restarts its looping sounds here).</summary>
    void Update() { }
}

/// <summary>Seconds since the previous frame.</summary>
public interface IFrameClock
{
    double NextDelta();
}

/// <summary>Everything the host needs from a platform.</summary>
public sealed class HostBackends
{
    public required IWindow Window { get; init; }
    public required IRenderer Renderer { get; init; }
    public required IAudioOut Audio { get; init; }
    public required IInputSource Input { get; init; }
    public required IFrameClock Clock { get; init; }
    public IUrlOpener? UrlOpener { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
}
