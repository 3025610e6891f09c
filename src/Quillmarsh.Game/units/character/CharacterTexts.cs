namespace Quillmarsh.Game;

// The texts the characters show; the string table takes them over with their languages.
public sealed partial class Translation
{
    public static string Defeat => "Kill{0}";
    public static string UpgradedToLV => "Upgraded to LV{0}";
}
