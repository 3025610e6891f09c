namespace Quillmarsh.Game;

// The arsenal's entry of the character table, until its own text group brings it in every language.
public sealed partial class Translation
{
    public static string weapon => "Arsenal";
}
