/*
 * Supplies a fixed English notice about anti-aliasing, whatever m_eSystemLanguage holds.
 */
namespace Quillmarsh.Game;

public sealed partial class Translation
{
    public static string AntiAliasingAppliesNextStart => "Anti-aliasing changes take effect the next time the game starts.";
}
