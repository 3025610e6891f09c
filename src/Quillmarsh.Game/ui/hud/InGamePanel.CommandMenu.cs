using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The squad menus' entries: each entry object is named a prefix, "_" and the name of its group or order
/// ("Taker_Archer", "Command_Square"), and orders the player's team.
/// </summary>
public partial class InGamePanel
{
    /// <summary>The group named by the entry hears the player's team's next order.</summary>
    public void OnCommandTaker(GameObject entry)
    {
        if (!TryEntryValue(entry, out ESpecialCharacter taker)) return;
        var match = Match.Instance;
        if (match != null) OnCommandTaker(taker, match.m_ePlayerTeam);
    }

    /// <summary>The order named by the entry, to the player's team, told by the entry's first label.</summary>
    public void OnCommand(GameObject entry)
    {
        if (!TryEntryValue(entry, out ECommandType command)) return;
        var match = Match.Instance;
        if (match == null) return;
        var label = entry.GetComponentInChildren<Text>(true);
        OnCommand(command, match.m_ePlayerTeam, label != null ? label.text : null);
    }

    /// <summary>The value named after the entry's "_"; an entry named otherwise changes nothing and says so.</summary>
    static bool TryEntryValue<T>(GameObject entry, out T value) where T : struct, Enum
    {
        value = default;
        if (entry == null) return false;
        string name = entry.name;
        int cut = name.IndexOf('_');
        int end = cut < 0 ? -1 : name.IndexOf('_', cut + 1);
        string named = cut < 0 ? "" : end < 0 ? name.Substring(cut + 1) : name.Substring(cut + 1, end - cut - 1);
        if (cut >= 0 && EnumInfo<T>.TryParse(named, out value)) return true;
        Log.Warning($"The squad menu entry '{name}' names no {typeof(T).Name}; it does nothing");
        return false;
    }
}
