namespace Quillmarsh.Game;

// The texts the common tools show, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string SPDescription => "\n\nnecessary ability value\nStamina^{0}^, Mana^{1}^,\nIntellect^{2}^, Glamour^{3}^, Fortune^{4}^";
}
