/*
 * Supplies fixed English quest texts: wave titles, objectives, progress counts and task log
 * messages. Several are format strings whose numbered placeholders the caller must fill before
 * display.
 */
namespace Quillmarsh.Game;

// The quest texts, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string Wave1 => "Wave 1";
    public static string Wave2 => "Wave 2";
    public static string Wave3 => "Wave 3";
    /// <summary>
    /// Filled with 4 it gives "The 4th zombie wave"; the first three waves have titles of their
    /// own.
    /// </summary>
    public static string Waven => "The {0}th zombie wave";
    public static string RestTime => "Rest time";
    public static string CollectXXX => "Collect {0}";
    public static string CraftAndDeliverItem => "Craft and Deliver Item";
    public static string BuildAndPlace => "Build and place {0}";
    public static string UnderDevelopment => "Under development";
    public static string DevelopmentInProgress => "Still in development, please be patient.";
    /// <summary>
    /// Filled with 2, 5 and "Wood" it gives "2/5 of Wood"; CollectWithCount takes its arguments in
    /// the same order.
    /// </summary>
    public static string OfCount => "{0}/{1} of {2}";
    public static string CollectWithCount => "Collect {0}/{1} {2}";
    public static string CraftAndDeliverAtWorkbench => "Craft and deliver at the workbench";
    public static string Deliver => "Deliver";
    public static string RewardUnlocked => "Reward unlocks";
    public static string NameForShowComplete => "{0} (Waiting For Report)";
    /// <summary>
    /// The quotation marks belong to the text, so the caller passes the bare name.
    /// </summary>
    public static string HasBeenAddedToTheTaskLog => "\"{0}\" has been added to the task log";
    public static string TaskLogIsFull => "Failed to accept task, Task log is full";
    public static string TheMainQuestCannotBeAbandoned => "The main quest cannot be abandoned";
}
