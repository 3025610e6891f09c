namespace Quillmarsh.Game;

// The scene flow's texts, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string Skyscraper => "Skyscraper";
    public static string Wasteland => "Wasteland";
}
