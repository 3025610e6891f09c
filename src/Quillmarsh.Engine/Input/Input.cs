using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>The frame's input as the game reads it. Sampled once per frame after the clock.</summary>
public static class Input
{
    static InputState s_current = new();
    static InputState s_previous = new();

    // keys shown down for one frame because of a tap, and taps that wait for a frame where the key is up
    static readonly bool[] s_tapHeld = new bool[(int)KeyCode.Count];
    static readonly bool[] s_tapWaiting = new bool[(int)KeyCode.Count];

    internal static void Reset()
    {
        s_current = new InputState(); s_previous = new InputState(); simulateTouchWithMouse = true;
        Array.Clear(s_tapHeld); Array.Clear(s_tapWaiting);
    }

    internal static void Sample(IInputSource source)
    {
        (s_previous, s_current) = (s_current, s_previous);
        s_previous.CopyTo(s_current);
        s_current.ClearFrameEvents();
        ReleaseTaps(s_current);
        RemoveMouseTouch(s_current);
        source.Poll(s_current);
        ApplyTaps(s_current, s_previous);
        if (simulateTouchWithMouse) AddMouseTouch(s_current, s_previous);
    }

    /// <summary>A key held for a tap goes up in the frame after, unless the source says it is down.</summary>
    static void ReleaseTaps(InputState now)
    {
        for (int k = 0; k < s_tapHeld.Length; k++)
            if (s_tapHeld[k]) { now.Keys[k] = false; s_tapHeld[k] = false; }
    }

    /// <summary>
    /// A key that went down and up again between two frames is down for this frame (up in the next), so
    /// GetKeyDown, the presses and the mouse's touch all see it; if the key was down last frame the
    /// frame shows its release first and the tap comes in the next.
    /// </summary>
    static void ApplyTaps(InputState now, InputState before)
    {
        for (int k = 0; k < now.Taps.Length; k++)
        {
            if (!now.Taps[k] && !s_tapWaiting[k]) continue;
            s_tapWaiting[k] = false;
            if (now.Keys[k]) continue;   // down now: an ordinary press
            if (before.Keys[k]) s_tapWaiting[k] = true;
            else { now.Keys[k] = true; s_tapHeld[k] = true; }
        }
    }

    /// <summary>The mouse's left button acts as a touch (finger 0) while no real touch is down.</summary>
    public static bool simulateTouchWithMouse { get; set; } = true;
    public const int MouseFingerId = 0;

    static void RemoveMouseTouch(InputState s)
    {
        if (!s.HasMouseTouch) return;
        for (int i = s.Touches.Count - 1; i >= 0; i--)
            if (s.Touches[i].fingerId == MouseFingerId) { s.Touches.RemoveAt(i); break; }
        s.HasMouseTouch = false;
    }

    static void AddMouseTouch(InputState now, InputState before)
    {
        bool down = now.Keys[(int)KeyCode.Mouse0], was = before.Keys[(int)KeyCode.Mouse0];
        if (!down && !was) return;
        if (now.Touches.Count > 0) return;   // a real touch wins
        var delta = now.MousePosition - before.MousePosition;
        var phase = down && !was ? TouchPhase.Began : !down ? TouchPhase.Ended : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        if (phase == TouchPhase.Began) delta = Vector2.Zero;
        now.Touches.Add(new Touch { fingerId = MouseFingerId, position = now.MousePosition, deltaPosition = delta, phase = phase, tapCount = 1 });
        now.HasMouseTouch = true;
    }

    public static InputState Current => s_current;
    public static InputState Previous => s_previous;

    public static bool GetKey(KeyCode key) => s_current.Keys[(int)key];
    public static bool GetKeyDown(KeyCode key) => s_current.Keys[(int)key] && !s_previous.Keys[(int)key];
    public static bool GetKeyUp(KeyCode key) => !s_current.Keys[(int)key] && s_previous.Keys[(int)key];

    public static bool GetMouseButton(int button) => GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>Window pixels, origin bottom-left (z is 0).</summary>
    public static Vector3 mousePosition => new(s_current.MousePosition, 0f);
    public static Vector2 mouseScrollDelta => s_current.MouseScroll;
    public static bool mousePresent => s_current.MousePresent;
    public static bool anyKey { get { foreach (var k in s_current.Keys) if (k) return true; return false; } }

    public static int touchCount => s_current.Touches.Count;
    public static Touch GetTouch(int index) => s_current.Touches[index];
    public static bool touchSupported => true;
    public static bool multiTouchEnabled { get; set; } = true;

    public static float GetGamepadAxis(int axis) => axis >= 0 && axis < s_current.GamepadAxes.Length ? s_current.GamepadAxes[axis] : 0f;
}
