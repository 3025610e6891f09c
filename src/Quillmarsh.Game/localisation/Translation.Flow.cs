namespace Quillmarsh.Game;

// The scene flow's texts, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string RadomScene => "Random Scene";
    public static string Skyscraper => "Skyscraper";
    public static string Wasteland => "Wasteland";
    public static string Loading => "Loading...";
    public static string QuitOrNot => "Quit or not?";
    public static string GoToSteam => "Do you want to go to Steam?";
}
