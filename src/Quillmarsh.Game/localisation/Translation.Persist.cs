/*
 * Supplies fixed English messages for the outcomes of saving and loading. None has a placeholder,
 * so each can be shown as it is.
 */
namespace Quillmarsh.Game;

// The saving texts, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string Saved => "Saved";
    public static string GameProgressHasBeenSaved => "Game progress has been saved";
    public static string PartyMemberTransformedIntoDogCannotSave => "A party member has transformed into a dog, cannot save temporarily";
    /// <summary>
    /// Tells of an unreadable save replaced by the previous one; SaveDamagedNewGame tells of the
    /// same damage ending in a new game.
    /// </summary>
    public static string SaveDamagedRestoredFromBackup => "The saved game could not be read; the previous save was loaded. The damaged save is kept.";
    public static string SaveDamagedNewGame => "The saved game could not be read; a new game was started. The damaged save is kept.";
    public static string SaveMissingRestoredFromBackup => "The saved game was missing; the previous save was loaded.";
    public static string SaveFailed => "The game could not be saved; the progress is kept for the next save.";
    /// <summary>
    /// Speaks of the file that holds settings and save together, where the SaveDamaged texts speak
    /// of the saved game.
    /// </summary>
    public static string PrefsRestoredFromBackup => "The settings and save file could not be read; its copy from before the last save was loaded.";
    public static string PrefsDamagedNewGame => "The settings and save file could not be read; a new game was started. The damaged file is kept.";
}
