using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>A fixed-step clock: the same frames give the same results on every run.</summary>
public sealed class FixedStepClock(double step) : IFrameClock
{
    public double Step { get; set; } = step;
    public double NextDelta() => Step;
}

/// <summary>A window that is never shown.</summary>
public sealed class HeadlessWindow(int width, int height) : IWindow
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public bool CloseRequested { get; set; }
    /// <summary>Set by a test to stand for the window losing or regaining the focus.</summary>
    public bool Paused { get; set; }
}

/// <summary>Counts what would have been drawn, so tests can look at a frame.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int FramesRendered { get; private set; }
    public int LastMeshCount { get; private set; }
    public int LastOverlayCount { get; private set; }
    public readonly List<string> LastTexts = new();

    public void Render(RenderFrame frame)
    {
        FramesRendered++;
        LastMeshCount = frame.Meshes.Count;
        LastOverlayCount = frame.Overlay.Count;
        LastTexts.Clear();
        for (int i = 0; i < frame.Overlay.Count; i++)
            if (frame.Overlay[i].Kind == Draw2DKind.Text) LastTexts.Add(frame.Overlay[i].Text!);
    }
}

/// <summary>Records what played instead of playing it.</summary>
public sealed class HeadlessAudio : IAudioOut
{
    public readonly record struct Played(string Clip, float Volume, float Pitch, float Pan, bool Loop, int Frame);

    public readonly List<Played> History = new();
    readonly HashSet<int> m_playing = new();
    int m_next;

    public bool IsReady => true;

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        History.Add(new Played(clip.name, volume, pitch, pan, loop, Time.frameCount));
        int h = ++m_next;
        m_playing.Add(h);
        return h;
    }

    public void SetVolume(int handle, float volume) { }
    public void Stop(int handle) => m_playing.Remove(handle);
    public bool IsPlaying(int handle) => m_playing.Contains(handle);
}

/// <summary>Input a test sets directly: keys held, the mouse, touches.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputState m_state = new();
    readonly Queue<Action<InputState>> m_oneShots = new();

    public InputState State => m_state;

    /// <summary>Like a device: a key set down and up again before the next poll is a tap (see <see cref="InputState.Taps"/>).</summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (down && !m_state.Keys[(int)key]) m_state.Taps[(int)key] = true;
        m_state.Keys[(int)key] = down;
    }
    public void SetMouse(Vector2 position) => m_state.MousePosition = position;
    public void SetMouseButton(int button, bool down) => SetKey(KeyCode.Mouse0 + button, down);
    /// <summary>Down and up again before the next frame (a quick key tap, click or pad press).</summary>
    public void Tap(KeyCode key) { SetKey(key, true); SetKey(key, false); }
    public void Type(string text) { foreach (var c in text) m_state.TypedChars.Add(c); }
    /// <summary>Runs once at the next poll (for events that last one frame).</summary>
    public void Next(Action<InputState> change) => m_oneShots.Enqueue(change);

    public void Poll(InputState state)
    {
        while (m_oneShots.Count > 0) m_oneShots.Dequeue()(m_state);
        m_state.CopyTo(state);
        m_state.ClearFrameEvents();
    }
}

/// <summary>Records the addresses it was asked to open.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public readonly List<Uri> Opened = new();
    public bool Open(Uri uri) { Opened.Add(uri); return true; }
}
