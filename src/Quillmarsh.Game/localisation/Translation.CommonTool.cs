namespace Quillmarsh.Game;

// The texts the common tools show, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string GradeGray => "{0} gray";
    public static string GradeWhite => "{0}";
    public static string GradeGreen => "{0} green";
    public static string GradeBlue => "{0} blue";
    public static string GradePurple => "{0} purple";
    public static string GradeRed => "{0} red";
    public static string GradeYellow => "{0} yellow";
    public static string SPDescription => "\n\nnecessary ability value\nStamina^{0}^, Mana^{1}^,\nIntellect^{2}^, Glamour^{3}^, Fortune^{4}^";
}
