using System.Globalization;
using System.Numerics;
using System.Text;

namespace Quillmarsh.Engine;

/// <summary>
/// Keys and pad buttons that act as the game's presses (the lettered touch buttons and "Back"), and the
/// keys and stick axes of the move and look axes. It is a setting: <see cref="Parse"/> reads lines of
/// "Name = Key, Key" (key names as in <see cref="KeyCode"/>), <see cref="Format"/> writes them.
/// </summary>
public sealed class InputMap
{
    static InputMap s_current = CreateDefault();

    static InputMap() => EngineReset.Register(static () => s_current = CreateDefault());

    public static InputMap current
    {
        get => s_current;
        set => s_current = value ?? CreateDefault();
    }

    readonly Dictionary<string, KeyCode[]> m_presses = new(StringComparer.Ordinal);

    /// <summary>Pad axis indices (raylib order: left x, left y, right x, right y, left trigger, right trigger).</summary>
    public int moveAxisX = 0, moveAxisY = 1, lookAxisX = 2, lookAxisY = 3;
    public float stickDeadZone = 0.2f;

    public IReadOnlyDictionary<string, KeyCode[]> presses => m_presses;

    public void Bind(string press, params KeyCode[] keys) => m_presses[press] = keys;

    public KeyCode[] KeysOf(string press) => m_presses.TryGetValue(press, out var k) ? k : Array.Empty<KeyCode>();

    /// <summary>The default layout (also in the README).</summary>
    public static InputMap CreateDefault()
    {
        var m = new InputMap();
        m.Bind("Forward", KeyCode.W, KeyCode.UpArrow);
        m.Bind("Back", KeyCode.Escape, KeyCode.JoystickButton12);
        m.Bind("Backward", KeyCode.S, KeyCode.DownArrow);
        m.Bind("Left", KeyCode.A, KeyCode.LeftArrow);
        m.Bind("Right", KeyCode.D, KeyCode.RightArrow);
        m.Bind("A", KeyCode.J, KeyCode.JoystickButton10);          // attack: J, right shoulder
        m.Bind("B", KeyCode.L, KeyCode.JoystickButton8);           // shield: L, left shoulder
        m.Bind("C", KeyCode.R, KeyCode.JoystickButton7);           // reload / roll: R, pad X
        m.Bind("D", KeyCode.Space, KeyCode.JoystickButton6);       // jump: Space, pad A
        m.Bind("E", KeyCode.C, KeyCode.JoystickButton5);           // crouch: C, pad B
        m.Bind("G", KeyCode.G, KeyCode.JoystickButton11);          // throw: G, right trigger
        m.Bind("H", KeyCode.Q, KeyCode.JoystickButton9);           // aim: Q, left trigger
        m.Bind("I", KeyCode.I);
        m.Bind("J", KeyCode.X, KeyCode.JoystickButton3);           // leave vehicle: X, pad left
        m.Bind("K", KeyCode.F, KeyCode.JoystickButton4);           // interact: F, pad Y
        m.Bind("L", KeyCode.T);
        m.Bind("M", KeyCode.M);
        m.Bind("N", KeyCode.N);
        m.Bind("P", KeyCode.P, KeyCode.JoystickButton14);
        string[] slots = { "Z", "Y", "X", "W", "V", "U", "T", "S", "R" };
        for (int i = 0; i < slots.Length; i++) m.Bind(slots[i], KeyCode.Alpha1 + i);
        string[] skills = { "AA", "AB", "AC", "AD", "AE", "AF", "AG", "AH" };
        for (int i = 0; i < skills.Length; i++) m.Bind(skills[i], KeyCode.F1 + i);
        return m;
    }

    public static bool GetPress(string press)
    {
        var keys = s_current.KeysOf(press);
        for (int i = 0; i < keys.Length; i++) if (Input.GetKey(keys[i])) return true;
        return false;
    }

    public static bool GetPressDown(string press) => GetPress(press) && !WasPressed(press);
    public static bool GetPressUp(string press) => !GetPress(press) && WasPressed(press);

    static bool WasPressed(string press)
    {
        var keys = s_current.KeysOf(press);
        for (int i = 0; i < keys.Length; i++) if (Input.Previous.Keys[(int)keys[i]]) return true;
        return false;
    }

    /// <summary>Movement from the keys and the left stick: x right, y forward, length at most 1.</summary>
    public static Vector2 moveAxis
    {
        get
        {
            var m = s_current;
            float x = (GetPress("Right") ? 1 : 0) - (GetPress("Left") ? 1 : 0);
            float y = (GetPress("Forward") ? 1 : 0) - (GetPress("Backward") ? 1 : 0);
            var stick = m.Stick(m.moveAxisX, m.moveAxisY);
            var v = new Vector2(x, y) + stick;
            float len = v.Length();
            return len > 1 ? v / len : v;
        }
    }

    /// <summary>The right stick: x right, y up, after the dead zone.</summary>
    public static Vector2 lookAxis => s_current.Stick(s_current.lookAxisX, s_current.lookAxisY);

    Vector2 Stick(int ax, int ay)
    {
        if (!Input.Current.GamepadPresent) return Vector2.Zero;
        // pad y points down; ours points up
        var v = new Vector2(Input.GetGamepadAxis(ax), -Input.GetGamepadAxis(ay));
        float len = v.Length();
        if (len < stickDeadZone) return Vector2.Zero;
        return v * ((len - stickDeadZone) / (1 - stickDeadZone) / len);
    }

    // ---- the setting ----

    public string Format()
    {
        var sb = new StringBuilder();
        foreach (var (name, keys) in m_presses)
        {
            sb.Append(name).Append(" = ");
            for (int i = 0; i < keys.Length; i++) { if (i > 0) sb.Append(", "); sb.Append(keys[i]); }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>Reads a map over the defaults. Bad lines are reported through <paramref name="problems"/> and skipped.</summary>
    public static InputMap Parse(string text, List<string> problems)
    {
        var m = CreateDefault();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0) { problems.Add($"line {lineNo}: expected 'Name = Key, Key'; the line is skipped"); continue; }
            var name = line[..eq].Trim();
            // only the presses the game reads can be set; a new name would be a press nothing reads
            if (!m.m_presses.ContainsKey(name))
            {
                problems.Add($"line {lineNo}: there is no press named '{name}' (the presses are {string.Join(", ", m.m_presses.Keys)})");
                continue;
            }
            var keys = new List<KeyCode>();
            bool ok = true;
            foreach (var part in line[(eq + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (Enum.TryParse<KeyCode>(part, false, out var k) && k > KeyCode.None && k < KeyCode.Count && !int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) keys.Add(k);
                else { problems.Add($"line {lineNo}: unknown key '{part}'; {name} keeps its default"); ok = false; }
            }
            if (ok && keys.Count == 0) { problems.Add($"line {lineNo}: {name} is given no key; it keeps its default"); ok = false; }
            if (ok) m.Bind(name, keys.ToArray());
        }
        return m;
    }
}
