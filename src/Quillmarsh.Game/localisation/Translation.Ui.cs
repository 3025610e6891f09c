namespace Quillmarsh.Game;

// The interface base's texts, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string Yes => "Yes";
    public static string No => "No";
    public static string Confirm => "Confirm";
}
