/*
 * Checks what the player gets and is told when a save cannot be written, or when the save entry or
 * the whole preferences file is lost. The sources are tried in order: the save entry, the backup
 * entry in Prefs, the store's backup copy on disk, and at last a new game. Because loading happens
 * at start-up, the tests do the damage first and then start the manager in a fresh World on the
 * same folder. The console level serves as a marker that shows which save came back, and the
 * message list must match exactly.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Persist;

/// <summary>A save that cannot be written, or a save entry that is lost: nothing goes silently.</summary>
[Collection("Host")]
public class SaveRecoveryTests : IDisposable
{
    readonly SaveFolder m_folder = new();
    readonly FakeWorld m_world = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>A stored game with console level 1, then one with level 2 (so the backup entry holds level 1).</summary>
    void StoreTwoSaves()
    {
        using var w = new World(m_folder.Path);
        var pm = PersistTestSupport.StartManager(w, m_world);
        pm.m_iConsoleLevel = 1;
        pm.WriteToPlayerPrefs(false);
        pm.m_iConsoleLevel = 2;
        pm.WriteToPlayerPrefs(false);
        // The tests compare the whole list, so messages from this preparation must not remain in
        // it.
        m_world.Messages.Clear();
    }

    [Theory]
    [InlineData(false, "Saved")]
    [InlineData(true, "Game progress has been saved")]
    public void A_save_that_cannot_be_written_says_so_and_keeps_the_progress(bool inMatch, string success)
    {
        using var w = new World(m_folder.Path);
        w.Log.Expect("could not be saved");
        var pm = PersistTestSupport.StartManager(w, m_world);
        // With a match attached, SaveAll takes the in-match path, which has its own success text.
        // The fake match has a player and no characters, so nothing there blocks the save.
        if (inMatch) m_world.Match = new FakeMatch();
        // A folder where the temporary file goes: the write fails as on a full disk.
        Directory.CreateDirectory(Path.Combine(m_folder.Path, "prefs.json.tmp", "inside"));
        pm.m_iConsoleLevel = 7;
        pm.SaveAll(true);
        Assert.Equal(new[] { Translation.SaveFailed }, m_world.Messages);
        Assert.Contains("could not be saved", Translation.SaveFailed);
        // Prefs keeps the new text in memory although the disk write failed, so the progress is
        // not lost while the game runs.
        Assert.Contains("\"m_iConsoleLevel\":7", Prefs.GetString(PersistManager.SaveKey));
        Assert.Equal(7, pm.m_iConsoleLevel);

        // With the obstacle gone, the same manager must be able to save again without a restart.
        Directory.Delete(Path.Combine(m_folder.Path, "prefs.json.tmp"), true);
        m_world.Messages.Clear();
        pm.SaveAll(true);
        Assert.Equal(new[] { success }, m_world.Messages);
        // A separate store reads the file itself; Prefs would answer from memory and prove nothing
        // about the disk.
        Assert.Contains("\"m_iConsoleLevel\":7", new PrefsStore(m_folder.PrefsFile).GetString(PersistManager.SaveKey));
    }

    /// <summary>
    /// The ways the entry can be unusable here: the key is gone, its text is empty, or it holds an
    /// integer instead of text.
    /// </summary>
    public enum Loss { Missing, Empty, WrongKind }

    [Theory]
    [InlineData(Loss.Missing)]
    [InlineData(Loss.Empty)]
    [InlineData(Loss.WrongKind)]
    public void A_lost_save_entry_is_restored_from_the_backup_entry(Loss loss)
    {
        // The save entry now holds level 2 and the backup entry level 1, so finding 1 after the
        // restart proves which of them was used.
        StoreTwoSaves();
        using (var w = new World(m_folder.Path))
        {
            // Prefs.Save is not called here; leaving the using block has to be enough for the next
            // World to see the change.
            if (loss == Loss.Missing) Prefs.DeleteKey(PersistManager.SaveKey);
            else if (loss == Loss.Empty) Prefs.SetString(PersistManager.SaveKey, "");
            else Prefs.SetInt(PersistManager.SaveKey, 3);
        }
        using (var w = new World(m_folder.Path))
        {
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(1, pm.m_iConsoleLevel);
            Assert.Equal(new[] { Translation.SaveMissingRestoredFromBackup }, m_world.Messages);
            // put back in place as a text: the next start reads it directly
            Assert.Contains("\"m_iConsoleLevel\":1", Prefs.GetString(PersistManager.SaveKey));
        }
    }

    [Fact]
    public void Without_a_backup_entry_the_preferences_backup_copy_gives_the_save_back()
    {
        StoreTwoSaves();
        using (var w = new World(m_folder.Path))
        {
            // Two saves of the store without the save: its backup copy on disk still holds it.
            Prefs.DeleteKey(PersistManager.SaveKey);
            // With both entries gone from the store, only the copy of the file on disk can still
            // supply the save.
            Prefs.DeleteKey(PersistManager.SaveBackupKey);
            Prefs.Save();
        }
        using (var w = new World(m_folder.Path))
        {
            var pm = PersistTestSupport.StartManager(w, m_world);
            // Level 2 and not 1: the copy on disk still has the save entry itself, which is newer
            // than the backup entry.
            Assert.Equal(2, pm.m_iConsoleLevel);
            Assert.Equal(new[] { Translation.SaveMissingRestoredFromBackup }, m_world.Messages);
        }
    }

    [Fact]
    public void A_new_game_after_a_lost_entry_tells_the_player_and_never_overwrites_the_backup_entry()
    {
        // Valid JSON, but without any character. The manager counts such a save as unreadable, so
        // a bare syntax check would not be enough.
        const string unreadable = "{\"m_pCharacterPersistList\":[]}";
        using (var w = new World(m_folder.Path))
        {
            // An integer in place of the save text makes the main entry unusable, which forces the
            // manager to try the backup entry.
            Prefs.SetInt(PersistManager.SaveKey, 3);
            Prefs.SetString(PersistManager.SaveBackupKey, unreadable);
        }
        using (var w = new World(m_folder.Path))
        {
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.True(w.Log.Contains(LogLevel.Warning, "could not be read either"));
            Assert.Equal(ECharacterType.Vevov, Assert.Single(pm.m_pCharacterPersistList).m_eCharacterType);
            Assert.Equal(new[] { Translation.SaveDamagedNewGame }, m_world.Messages);
            pm.SaveAll(false);
            Assert.Equal(unreadable, Prefs.GetString(PersistManager.SaveBackupKey));
            // At the next save the stored text with level 0 moves to the backup entry and level 4
            // goes into the save entry.
            pm.m_iConsoleLevel = 4;
            pm.SaveAll(false);
            // the new game's first save had nothing to back up; its second backs up its first
            Assert.Contains("\"m_iConsoleLevel\":0", Prefs.GetString(PersistManager.SaveBackupKey));
        }
    }

    [Fact]
    public void A_damaged_preferences_file_is_told_at_start_up_whether_the_copy_or_a_new_game_follows()
    {
        StoreTwoSaves();
        // The file breaks off in the middle, so the save entry and the backup entry are lost
        // together and only the copy of the file can help.
        File.WriteAllText(m_folder.PrefsFile, "{\"version\":1,\"val");
        using (var w = new World(m_folder.Path))
        {
            w.Log.Expect("damaged");
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(1, pm.m_iConsoleLevel);   // the copy from before the last save
            Assert.Equal(new[] { Translation.PrefsRestoredFromBackup }, m_world.Messages);
        }
        m_world.Messages.Clear();
        // The pattern also matches the copy of the file, so after this nothing is left to restore
        // from and a new game at level 0 must follow.
        foreach (var f in Directory.GetFiles(m_folder.Path, "prefs.json*")) File.Delete(f);
        File.WriteAllText(m_folder.PrefsFile, "{\"version\":1,\"val");
        using (var w = new World(m_folder.Path))
        {
            w.Log.Expect("damaged");
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(0, pm.m_iConsoleLevel);
            Assert.Equal(new[] { Translation.PrefsDamagedNewGame }, m_world.Messages);
        }
    }

    [Fact]
    public void A_first_start_and_a_store_that_never_held_a_save_tell_nothing()
    {
        using (var w = new World(m_folder.Path))
        {
            // The folder is still empty, so this is a true first start: a new game begins, and
            // there is no loss to report.
            PersistTestSupport.StartManager(w, m_world);
            Assert.Empty(m_world.Messages);
            Prefs.DeleteKey(PersistManager.SaveKey);
            // An unrelated setting keeps the store from being empty, so the next start meets a
            // healthy file that simply has no save in it.
            Prefs.SetInt("QualityLevel", 2);
            // Saved twice so that the copy on disk also comes from a store without the save; a
            // copy that still held one would be restored with a message, as in the test that
            // deletes both entries.
            Prefs.Save();
            Prefs.Save();
        }
        using (var w = new World(m_folder.Path))
        {
            PersistTestSupport.StartManager(w, m_world);
            Assert.Empty(m_world.Messages);
        }
    }
}
