/*
 * Supplies fixed English texts in any language; the caller fills {0} with the seconds.
 */
namespace Quillmarsh.Game;

public sealed partial class Translation
{
    public static string WatchAgainCooldown => "You can watch again in {0} seconds";
    public static string Get500Coins => "Get 500 coins.";
    public static string RestoreFullHealth => "Restore full health.";
}
