namespace Quillmarsh.Engine;

/// <summary>
/// A set of layers, bit n for layer n. The 32 layer names are fixed at start; the game's named
/// layers follow the engine's built-in ones.
/// </summary>
public struct LayerMask
{
    static readonly string[] s_names = CreateNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    static string[] CreateNames()
    {
        var n = new string[32];
        for (int i = 0; i < 32; i++) n[i] = "";
        n[0] = "Default"; n[1] = "TransparentFX"; n[2] = "Ignore Raycast"; n[4] = "Water"; n[5] = "UI";
        string[] game =
        {
            "Ground", "Prop", "WholeBody", "Obstacle", "Ladder", "BulletBlock", "Item", "Vehicle", "Ragdoll",
            "Build", "Seat", "HeadTeamA", "SpineTeamA", "LimbTeamA", "HeadTeamB", "SpineTeamB", "LimbTeamB",
        };
        for (int i = 0; i < game.Length; i++) n[8 + i] = game[i];
        return n;
    }

    /// <summary>The layer's name, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < 32; i++) if (s_names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int l = NameToLayer(name);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
