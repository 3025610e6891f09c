using System.Numerics;

namespace Quillmarsh.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    /// <summary>Window pixels, origin bottom-left.</summary>
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}

/// <summary>One frame of raw input from a backend: keys, mouse, gamepad axes, touches.</summary>
public sealed class InputState
{
    public readonly bool[] Keys = new bool[(int)KeyCode.Count];
    /// <summary>
    /// Keys (mouse and pad buttons too) that went down since the last poll, set by the source even when the
    /// key is up again by then; a press and release between two frames still counts as a press.
    /// </summary>
    public readonly bool[] Taps = new bool[(int)KeyCode.Count];
    /// <summary>Window pixels, origin bottom-left.</summary>
    public Vector2 MousePosition;
    public Vector2 MouseScroll;
    public bool MousePresent = true;
    public readonly float[] GamepadAxes = new float[8];
    public bool GamepadPresent;
    public readonly List<Touch> Touches = new(10);
    /// <summary>Characters typed this frame (text fields).</summary>
    public readonly List<char> TypedChars = new(8);
    /// <summary>The touch list holds the mouse's touch (made by the engine, not by the source).</summary>
    public bool HasMouseTouch;

    public void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(Taps, other.Taps, Taps.Length);
        other.MousePosition = MousePosition;
        other.MouseScroll = MouseScroll;
        other.MousePresent = MousePresent;
        Array.Copy(GamepadAxes, other.GamepadAxes, GamepadAxes.Length);
        other.GamepadPresent = GamepadPresent;
        other.Touches.Clear(); other.Touches.AddRange(Touches);
        other.HasMouseTouch = HasMouseTouch;
        other.TypedChars.Clear(); other.TypedChars.AddRange(TypedChars);
    }

    public void ClearFrameEvents()
    {
        MouseScroll = Vector2.Zero;
        TypedChars.Clear();
        Array.Clear(Taps);
    }
}

/// <summary>Fills the frame's input; the desktop reads the devices, the headless backend replays a script.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
