using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class PrefsTests : IDisposable
{
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "qm-prefs-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(m_dir, "prefs.json");

    public void Dispose()
    {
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
            Assert.Equal("", Prefs.GetString("Coin"));
            Assert.True(Prefs.HasKey("Coin"));
            Prefs.DeleteKey("Coin");
            Assert.False(Prefs.HasKey("Coin"));
        }
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_the_backup_is_used()
    {
        using (var w = new World(m_dir)) { Prefs.SetInt("Level", 1); Prefs.Save(); Prefs.SetInt("Level", 2); Prefs.Save(); }
        File.WriteAllText(FilePath, "{\"version\":1,\"values\":{\"Level\":[\"i\",");   // cut short
        using (var w = new World(m_dir))
        {
            w.Log.Expect("damaged");
            Assert.Equal(1, Prefs.GetInt("Level"));   // the previous copy
            Assert.Single(Directory.GetFiles(m_dir, "prefs.json.damaged-*"));
        }
    }

    [Fact]
    public void A_damaged_file_without_a_backup_gives_an_empty_store_and_is_kept_aside()
    {
        Directory.CreateDirectory(m_dir);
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
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"values\":{\"Save\":[\"s\",\"hal");
        using (var w = new World(m_dir))
        {
            Assert.Equal("good", Prefs.GetString("Save"));
            Assert.False(File.Exists(FilePath + ".tmp"));
        }
    }

    [Fact]
    public void Numbers_are_written_in_the_invariant_culture()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE", false);
            var store = new PrefsStore(FilePath);
            store.SetFloat("f", 1.5f);
            store.Save();
            Assert.Contains("1.5", File.ReadAllText(FilePath));
            Assert.Equal(1.5f, new PrefsStore(FilePath).GetFloat("f"));
        }
        catch (System.Globalization.CultureNotFoundException) { }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }
}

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
        using (var w = new World(m_dir)) { Prefs.SetInt("QualityLevel", 4); Prefs.Save(); Prefs.SetInt("QualityLevel", 3); Prefs.Save(); }
        Assert.Equal(3, PrefsStore.PeekInt(path, "QualityLevel", 0));
        File.WriteAllText(path, "{broken");
        Assert.Equal(4, PrefsStore.PeekInt(path, "QualityLevel", 0));   // the backup answers
        Assert.Equal("{broken", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(m_dir, "*.damaged-*"));
    }
}
