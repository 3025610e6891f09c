namespace Quillmarsh.Game;

// The level-up line the characters show; the string table takes it over with its languages.
public sealed partial class Translation
{
    public static string UpgradedToLV => "Upgraded to LV{0}";
}
