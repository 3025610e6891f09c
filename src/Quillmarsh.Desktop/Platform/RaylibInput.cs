/*
 * Copies raylib's keyboard, mouse and first-gamepad state into the InputState that Poll is given.
 * Two static tables do the translation: s_keys pairs engine key codes with raylib keys, and
 * s_codeOfKey is its inverse, indexed by raylib key number. Poll walks the first table to write
 * held keys, then drains raylib's press queue through the second to mark taps. Mouse, typed
 * characters and gamepad follow, all written into the same object.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>Keyboard, mouse and the first gamepad, read once per frame.</summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Must stay above s_codeOfKey: static initialisers run in textual order, and BuildCodeOfKey
    /// reads s_keys, which would still be null.
    /// </summary>
    static readonly (KeyCode code, KeyboardKey key)[] s_keys = BuildKeyMap();
    static readonly KeyCode[] s_codeOfKey = BuildCodeOfKey();

    static KeyCode[] BuildCodeOfKey()
    {
        int max = 0;
        foreach (var (_, key) in s_keys) max = Math.Max(max, (int)key);
        // One slot more than the largest key number, so that key is itself a valid index. Slots
        // that no pair fills keep the enum's zero value.
        var codes = new KeyCode[max + 1];
        foreach (var (code, key) in s_keys) codes[(int)key] = code;
        return codes;
    }

    static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // The three loops rely on both enums numbering these runs without gaps: i = 2 pairs
        // KeyCode.A + 2 with KeyboardKey.A + 2.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        list.AddRange([
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Quote, KeyboardKey.Apostrophe),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.BackQuote, KeyboardKey.Grave),
        ]);
        return list.ToArray();
    }

    public void Poll(InputState s)
    {
        // Writes false as well as true, so a released key is cleared here without a separate
        // reset.
        foreach (var (code, key) in s_keys) s.Keys[(int)code] = RL.IsKeyDown(key);
        // the key state shows only where a key ended up; the queue of presses still has a tap that
        // went down and up before this frame. Mouse and pad buttons have no such queue in raylib:
        // a click or pad press that starts and ends between two frames does not reach us.
        for (int k = RL.GetKeyPressed(); k > 0; k = RL.GetKeyPressed())
            if (k < s_codeOfKey.Length && s_codeOfKey[k] != KeyCode.None) s.Taps[(int)s_codeOfKey[k]] = true;
        s.Keys[(int)KeyCode.Mouse0] = RL.IsMouseButtonDown(MouseButton.Left);
        s.Keys[(int)KeyCode.Mouse1] = RL.IsMouseButtonDown(MouseButton.Right);
        s.Keys[(int)KeyCode.Mouse2] = RL.IsMouseButtonDown(MouseButton.Middle);
        var m = RL.GetMousePosition();
        // raylib measures y down from the top edge, the engine gets it up from the bottom: in a
        // 720-pixel window, y = 100 becomes 620.
        s.MousePosition = new Vector2(m.X, RL.GetScreenHeight() - m.Y);
        s.MouseScroll = RL.GetMouseWheelMoveV();
        s.MousePresent = RL.IsCursorOnScreen();
        s.TypedChars.Clear();
        // Zero marks the empty queue. Code points above 0xFFFF do not fit one char and are
        // dropped.
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c <= 0xFFFF) s.TypedChars.Add((char)c);
        s.GamepadPresent = RL.IsGamepadAvailable(0);
        if (s.GamepadPresent)
        {
            for (int a = 0; a < s.GamepadAxes.Length && a < RL.GetGamepadAxisCount(0); a++)
                s.GamepadAxes[a] = RL.GetGamepadAxisMovement(0, (GamepadAxis)a);
            // raylib's button 0 means unknown, so the numbers shift by one: JoystickButton0 gets
            // raylib button 1, and the last pass, b = 15, gets button 16.
            for (int b = 0; b < 16; b++)
                s.Keys[(int)KeyCode.JoystickButton0 + b] = RL.IsGamepadButtonDown(0, (GamepadButton)(b + 1));
        }
    }
}
