using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class CommonTool
{
    /// <summary>The next identifier of an object made in a match (20001 first).</summary>
    public static int NewUnitId() => ++m_iUnitIdCounter;

    /// <summary>Advances the counter; gives it for 0, 0 for -1, else the counter modulo the divisor.</summary>
    public static int NextSpawnCounter(int divisor)
    {
        int c = ++m_iSpawnCounter;
        if (divisor == 0) return c;
        if (divisor == -1) return 0;
        return c % divisor;
    }

    public static bool IsPlayerId(int id) => id == StaticInfo.PlayerId;
    public static bool IsMateId(int id) => id >= -19999 && id <= -1;
    public static bool IsPlayerOrMateId(int id) => id >= -19999 && id <= 0;
    /// <summary>Reserve records lie below -20000; -20000 itself is neither reserve nor mate.</summary>
    public static bool IsReserveId(int id) => id < -20000;

    public static int NextIndex(int index, int count) => index + 1 < count ? index + 1 : 0;

    public static int AdvanceIndex(ref int index, int count)
    {
        index = NextIndex(index, count);
        return index;
    }

    // ---- cooldown moments kept in the preferences ----

    /// <summary>Stores local now plus the seconds as a tick count (invariant decimal text).</summary>
    public static void SetCooldownEnd(string key, double seconds)
    {
        long ticks = WallClock.Now.AddSeconds(seconds).Ticks;
        Prefs.SetString(key, ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// True when nothing is stored or the stored moment has passed. A stored text that is not a tick
    /// count (an edited file) counts as over, so the buttons behind it keep working.
    /// </summary>
    public static bool IsCooldownOver(string key)
    {
        var text = Prefs.GetString(key, "");
        if (string.IsNullOrEmpty(text)) return true;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks))
        {
            Log.Warning($"The stored cooldown '{key}' is not a tick count; it counts as over");
            return true;
        }
        return WallClock.Ticks > ticks;
    }
}
