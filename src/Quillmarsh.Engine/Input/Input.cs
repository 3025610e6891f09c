using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>The frame's input as the game reads it. Sampled once per frame after the clock.</summary>
public static class Input
{
    static InputState s_current = new();
    static InputState s_previous = new();

    internal static void Reset() { s_current = new InputState(); s_previous = new InputState(); }

    internal static void Sample(IInputSource source)
    {
        (s_previous, s_current) = (s_current, s_previous);
        s_previous.CopyTo(s_current);
        s_current.ClearFrameEvents();
        source.Poll(s_current);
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
