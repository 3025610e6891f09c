using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>The frame's input as the game reads it. Sampled once per frame after the clock.</summary>
public static class Input
{
    static InputState s_current = new();
    static InputState s_previous = new();

    internal static void Reset() { s_current = new InputState(); s_previous = new InputState(); simulateTouchWithMouse = true; }

    internal static void Sample(IInputSource source)
    {
        (s_previous, s_current) = (s_current, s_previous);
        s_previous.CopyTo(s_current);
        s_current.ClearFrameEvents();
        RemoveMouseTouch(s_current);
        source.Poll(s_current);
        if (simulateTouchWithMouse) AddMouseTouch(s_current, s_previous);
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
