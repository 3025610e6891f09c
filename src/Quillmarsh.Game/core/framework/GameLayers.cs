namespace Quillmarsh.Game;

/// <summary>
/// The project's physics layer numbers by name. Masks are built from these names (bit n for layer n),
/// so renumbering a layer here moves every mask with it.
/// </summary>
public static class GameLayers
{
    static readonly string?[] s_names = new string?[32];
    static readonly Dictionary<string, int> s_byName = new(StringComparer.Ordinal);

    static GameLayers()
    {
        Set(0, "Default"); Set(1, "TransparentFX"); Set(2, "Ignore Raycast"); Set(4, "Water"); Set(5, "UI");
        Set(8, "Ground"); Set(9, "Prop"); Set(10, "WholeBody"); Set(11, "Obstacle"); Set(12, "Ladder");
        Set(13, "BulletBlock"); Set(14, "Item"); Set(15, "Vehicle"); Set(16, "Ragdoll"); Set(17, "Build");
        Set(18, "Seat"); Set(19, "HeadTeamA"); Set(20, "SpineTeamA"); Set(21, "LimbTeamA");
        Set(22, "HeadTeamB"); Set(23, "SpineTeamB"); Set(24, "LimbTeamB");
    }

    static void Set(int layer, string name)
    {
        s_names[layer] = name;
        s_byName[name] = layer;
    }

    /// <summary>The layer's number, or -1 for a name the project does not define.</summary>
    public static int NameToLayer(string name) => s_byName.TryGetValue(name, out var n) ? n : -1;

    /// <summary>The layer's name, or the empty text for an unused number.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? "" : "";

    /// <summary>The union of the named layers' bits; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int n = NameToLayer(name);
            if (n >= 0) mask |= 1 << n;
        }
        return mask;
    }
}
