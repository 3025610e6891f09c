/*
 * Exercises the preferences store against real files: saving, reopening, and recovery when a file
 * is damaged, cut short or blocked. Most tests go through the static Prefs inside a World opened
 * on a temporary folder, and opening a second World on that folder stands for a restart. Others
 * open a PrefsStore directly to see what is on disk. A save writes prefs.json.tmp and renames it
 * over prefs.json, after the earlier main file has been kept as prefs.json.bak, so a test that
 * needs a backup has to save twice.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a folder of its own. The folder is
    /// not created here: the store makes it on its first save, and tests that plant a file
    /// beforehand create it themselves.
    /// </summary>
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "qm-prefs-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(m_dir, "prefs.json");

    public void Dispose()
    {
        // The folder is missing if a test fails before anything was written, and that must not
        // hide the real failure.
        try { Directory.Delete(m_dir, true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void Values_keep_their_type_and_survive_a_restart()
    {
        using (var w = new World(m_dir))
        {
            Prefs.SetInt("Coin", 1500);
            Prefs.SetFloat("SensitivityX", 40.25f);
            Prefs.SetString("SaveData", "{\"m\":[1,2]} ünïcødé 中文");
            // JSON has no number for infinity, so the store needs another form for it that still
            // reads back as a float.
            Prefs.SetFloat("Inf", float.PositiveInfinity);
            Assert.True(Prefs.Save());
        }
        using (var w = new World(m_dir))
        {
            Assert.Equal(1500, Prefs.GetInt("Coin"));
            Assert.Equal(40.25f, Prefs.GetFloat("SensitivityX"));
            Assert.Equal("{\"m\":[1,2]} ünïcødé 中文", Prefs.GetString("SaveData"));
            Assert.Equal(float.PositiveInfinity, Prefs.GetFloat("Inf"));
            // a key read as another type gives the default
            Assert.Equal(7f, Prefs.GetFloat("Coin", 7f));
            // The mismatch also leaves the entry alone: Coin is still present afterwards as an
            // int.
            Assert.Equal("", Prefs.GetString("Coin"));
            Assert.True(Prefs.HasKey("Coin"));
            Prefs.DeleteKey("Coin");
            Assert.False(Prefs.HasKey("Coin"));
        }
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_the_backup_is_used()
    {
        // The first save finds no earlier file to keep; the second moves Level 1 into the backup.
        // That leaves 2 in the main file and 1 in the copy.
        using (var w = new World(m_dir)) { Prefs.SetInt("Level", 1); Prefs.Save(); Prefs.SetInt("Level", 2); Prefs.Save(); }
        File.WriteAllText(FilePath, "{\"version\":1,\"values\":{\"Level\":[\"i\",");   // cut short
        using (var w = new World(m_dir))
        {
            w.Log.Expect("damaged");
            Assert.Equal(1, Prefs.GetInt("Level"));   // the previous copy
            // The damaged file is renamed with a suffix after "damaged-", hence the wildcard, and
            // exactly one such file may result.
            Assert.Single(Directory.GetFiles(m_dir, "prefs.json.damaged-*"));
        }
    }

    [Fact]
    public void A_damaged_file_without_a_backup_gives_an_empty_store_and_is_kept_aside()
    {
        Directory.CreateDirectory(m_dir);
        // These bytes are not JSON, and comparing them at the end shows that the file was set
        // aside unchanged.
        File.WriteAllBytes(FilePath, [0xFF, 0x00, 0x13]);
        using var w = new World(m_dir);
        w.Log.Expect("damaged");
        Assert.False(Prefs.HasKey("anything"));
        var aside = Directory.GetFiles(m_dir, "prefs.json.damaged-*");
        Assert.Equal(new byte[] { 0xFF, 0x00, 0x13 }, File.ReadAllBytes(Assert.Single(aside)));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_last_save_whole()
    {
        using (var w = new World(m_dir)) { Prefs.SetString("Save", "good"); Prefs.Save(); }
        // Imitates a crash during a save: the new text is half written under the temporary name
        // and the main file has not been replaced.
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"values\":{\"Save\":[\"s\",\"hal");
        using (var w = new World(m_dir))
        {
            Assert.Equal("good", Prefs.GetString("Save"));
            // Opening the store clears the leftover, so it cannot be taken for a finished save
            // later.
            Assert.False(File.Exists(FilePath + ".tmp"));
        }
    }

    [Fact]
    public void Numbers_are_written_and_read_in_the_invariant_culture()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // A cloned culture: the process runs with invariant globalization, where named cultures do not exist.
            var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            System.Globalization.CultureInfo.CurrentCulture = comma;
            Assert.Equal("1,5", 1.5f.ToString());   // the culture really is in force
            // The store is used directly, without a World, so that it writes and reads while the
            // comma culture is in force.
            var store = new PrefsStore(FilePath);
            store.SetFloat("f", 1.5f);
            store.SetFloat("nan", float.NaN);
            // A float holds this value exactly, and it is large enough for group separators to
            // show up if the culture leaked in.
            store.SetFloat("big", 1234567.5f);
            store.Save();
            var text = File.ReadAllText(FilePath);
            // An entry is an array of a type tag and a value. Here the key and the tag for float
            // both happen to be "f".
            Assert.Contains("\"f\":[\"f\",1.5]", text);
            Assert.DoesNotContain("1,5", text);
            var back = new PrefsStore(FilePath);
            Assert.Equal(1.5f, back.GetFloat("f"));
            Assert.True(float.IsNaN(back.GetFloat("nan")));
            Assert.Equal(1234567.5f, back.GetFloat("big"));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }

    /// <summary>
    /// Stands in for the real folder flush and records each folder it is asked to flush, so the
    /// test can count the calls.
    /// </summary>
    sealed class CountingFlusher : IFolderFlusher
    {
        public readonly List<string> Folders = new();
        public void Flush(string folder) => Folders.Add(folder);
    }

    [Fact]
    public void The_previous_copy_is_written_like_the_main_file_and_the_folder_flushed_after_each_rename()
    {
        var flusher = new CountingFlusher();
        // The flusher is static and shared by all stores, so the finally block must reset it to
        // null for the tests that follow.
        PrefsStore.FolderFlusher = flusher;
        try
        {
            var store = new PrefsStore(FilePath);
            store.SetInt("Level", 1);
            store.Save();
            Assert.False(File.Exists(store.BackupPath));   // nothing to keep yet
            Assert.Single(flusher.Folders);
            var first = File.ReadAllBytes(FilePath);
            store.SetInt("Level", 2);
            store.Save();
            // The copy must match the replaced main file byte for byte, not merely hold equal
            // values.
            Assert.Equal(first, File.ReadAllBytes(store.BackupPath));
            store.SetInt("Level", 3);
            store.Save();
            // After the third save the copy holds the second one: each save shifts the main file
            // by one step. Opening stores to read them adds no flush to the count below.
            Assert.Equal(2, new PrefsStore(store.BackupPath).GetInt("Level"));
            Assert.Equal(3, new PrefsStore(FilePath).GetInt("Level"));
            // one flush per rename: the main file of the first save, then the copy and the main file of each later one
            Assert.Equal(5, flusher.Folders.Count);
            Assert.All(flusher.Folders, f => Assert.Equal(Path.GetFullPath(m_dir), f));
            Assert.Empty(Directory.GetFiles(m_dir, "*.tmp"));
        }
        finally { PrefsStore.FolderFlusher = null; }
    }

    [Fact]
    public void A_backup_interrupted_before_its_rename_leaves_the_previous_backup_whole()
    {
        using (var w = new World(m_dir)) { Prefs.SetInt("Level", 1); Prefs.Save(); Prefs.SetInt("Level", 2); Prefs.Save(); }
        File.WriteAllText(FilePath + ".bak.tmp", "{\"version\":1,\"val");
        // With the main file gone and the newer copy half written, the finished .bak holding Level
        // 1 is the one whole source left.
        File.Delete(FilePath);
        using (var w = new World(m_dir))
        {
            Assert.Equal(1, Prefs.GetInt("Level"));
            Assert.Equal("backup", Prefs.LoadedFrom);
            Assert.False(File.Exists(FilePath + ".bak.tmp"));
        }
    }

    [Theory]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.bak.tmp")]
    public void A_stray_folder_where_the_previous_copy_goes_does_not_stop_the_main_write(string stray)
    {
        // The first save has nothing to keep, so it never touches the backup names. The folder is
        // planted after it, and the second save is the one that runs into it.
        using var w = new World(m_dir);
        Prefs.SetInt("Level", 1);
        Assert.True(Prefs.Save());
        // not empty, so it cannot be cleared away
        Directory.CreateDirectory(Path.Combine(m_dir, stray, "inside"));
        Prefs.SetInt("Level", 2);
        Assert.True(Prefs.Save());
        // Losing the copy gives just a warning and Save still returns true, whereas a failed main
        // write returns false.
        Assert.True(w.Log.Contains(LogLevel.Warning, "previous copy of the preferences could not be kept"));
        Assert.Equal(2, new PrefsStore(FilePath).GetInt("Level"));
    }

    [Fact]
    public void A_main_write_that_fails_is_reported_and_keeps_the_values_for_the_next_save()
    {
        using var w = new World(m_dir);
        w.Log.Expect("could not be saved");
        Prefs.SetInt("Level", 1);
        Assert.True(Prefs.Save());
        // A folder with content at the temporary name keeps the store from creating its file
        // there, so the save fails before the main file is replaced.
        var blocker = Path.Combine(m_dir, "prefs.json.tmp", "inside");
        Directory.CreateDirectory(blocker);
        Prefs.SetInt("Level", 2);
        Assert.False(Prefs.Save());
        // The store has to stay dirty after a failure, otherwise the next Save could skip the
        // values that never reached the disk.
        Assert.True(Prefs.Store.IsDirty);
        Assert.Equal(2, Prefs.GetInt("Level"));
        Assert.Equal(1, new PrefsStore(FilePath).GetInt("Level"));   // the file on disk is still the last whole save

        Directory.Delete(Path.Combine(m_dir, "prefs.json.tmp"), true);
        // Nothing is set again before this call, so the 2 read back below comes from the values
        // kept in memory.
        Assert.True(Prefs.Save());
        Assert.Equal(2, new PrefsStore(FilePath).GetInt("Level"));
        // an empty stray folder is simply cleared
        Directory.CreateDirectory(Path.Combine(m_dir, "prefs.json.tmp"));
        Prefs.SetInt("Level", 3);
        Assert.True(Prefs.Save());
    }

    [Fact]
    public void A_missing_file_with_an_unreadable_backup_counts_as_damaged_not_as_new()
    {
        Directory.CreateDirectory(m_dir);
        // Planting only a broken backup, with no main file, tells lost data apart from a first
        // start.
        File.WriteAllText(FilePath + ".bak", "{cut");
        using var w = new World(m_dir);
        w.Log.Expect("backup copy of the preferences could not be read");
        Assert.Equal("damaged", Prefs.LoadedFrom);
        Assert.Equal(0, Prefs.Store.Count);
    }

    [Fact]
    public void The_backup_copy_answers_for_a_string_the_store_has_lost()
    {
        using var w = new World(m_dir);
        Assert.False(Prefs.TryGetBackupString("Save", out _));   // no copy yet
        Prefs.SetString("Save", "first");
        Prefs.SetInt("Number", 4);
        Prefs.Save();
        Prefs.DeleteKey("Save");
        // This save turns the file that still had the key into the backup, while the new main file
        // lacks it.
        Prefs.Save();
        Assert.True(Prefs.TryGetBackupString("Save", out var value));
        Assert.Equal("first", value);
        // Number is in the backup too, but as an int, and this lookup refuses other types just as
        // the normal getters do.
        Assert.False(Prefs.TryGetBackupString("Number", out _));   // not a string
        Assert.False(Prefs.HasKey("Save"));
    }

    [Fact]
    public void A_bad_entry_with_a_huge_name_is_quoted_short()
    {
        Directory.CreateDirectory(m_dir);
        // One entry the store refuses makes the whole file count as damaged. Its name is a million
        // characters long, which would flood the log if quoted in full.
        File.WriteAllText(FilePath, "{\"version\":1,\"values\":{\"" + new string('k', 1_000_000) + "\":[\"q\",1]}}");
        using var w = new World(m_dir);
        w.Log.Expect("damaged");
        // Nothing reads a preference before this point, so the message comes from opening the
        // World.
        var line = Assert.Single(w.Log.Lines, l => l.message.Contains("damaged", StringComparison.Ordinal)).message;
        Assert.InRange(line.Length, 1, 600);
        Assert.Contains("more characters", line);
    }
}

/// <summary>
/// Covers PeekInt, which reads one value straight from a path without opening a store. Unlike
/// opening, it must leave the folder exactly as it found it.
/// </summary>
[Collection("Host")]
public class PrefsPeekTests : IDisposable
{
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "qm-peek-" + Guid.NewGuid().ToString("N"));
    public void Dispose() { try { Directory.Delete(m_dir, true); } catch (DirectoryNotFoundException) { } }

    [Fact]
    public void Peeking_reads_a_value_and_never_touches_a_damaged_file()
    {
        var path = Path.Combine(m_dir, "prefs.json");
        Assert.Equal(7, PrefsStore.PeekInt(path, "QualityLevel", 7));   // no file at all
        // Leaves 3 in the main file and 4 in the backup, so each answer below shows which file it
        // came from.
        using (var w = new World(m_dir)) { Prefs.SetInt("QualityLevel", 4); Prefs.Save(); Prefs.SetInt("QualityLevel", 3); Prefs.Save(); }
        Assert.Equal(3, PrefsStore.PeekInt(path, "QualityLevel", 0));
        File.WriteAllText(path, "{broken");
        // The fallback is 0, so a 4 can only have come from the backup.
        Assert.Equal(4, PrefsStore.PeekInt(path, "QualityLevel", 0));   // the backup answers
        Assert.Equal("{broken", File.ReadAllText(path));
        // Opening a store on this file would have moved it aside; peeking must not.
        Assert.Empty(Directory.GetFiles(m_dir, "*.damaged-*"));
    }
}
