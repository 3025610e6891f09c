using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// An object that exists in one town only: the part of its name before "#" names the town, by name or by
/// number; a name without "#" stands for no town. Elsewhere the object is hidden.
/// </summary>
public class TownActiveGo : Behaviour
{
    public const char NameSeparator = '#';

    public override void Awake()
    {
        if (!TryTownOfName(gameObject.name, out var town))
        {
            Log.Warning($"'{gameObject.name}' names no town before '#'; it stays as it is");
            return;
        }
        var manager = GameManager.Instance;
        var current = manager != null ? manager.m_eTown : ETown.None;
        if (town != current) gameObject.SetActive(false);
    }

    /// <summary>The town before the first "#": None without one; false when the part names no town.</summary>
    public static bool TryTownOfName(string name, out ETown town)
    {
        town = ETown.None;
        int at = name.IndexOf(NameSeparator);
        if (at < 0) return true;
        var part = name.Substring(0, at);
        if (EnumInfo<ETown>.TryParse(part, out town)) return true;
        if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            town = (ETown)number;
            return true;
        }
        return false;
    }
}
