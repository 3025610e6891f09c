/*
 * Checks that file logging fails without throwing, that old run files are pruned and that long
 * text is cut. Disk trouble is made in two ways: a stream that refuses to grow past a size, and a
 * plain file standing where the log folder should go. xUnit creates the class anew for each test,
 * so each gets its own folder name; a test makes the folder itself if it needs one, and Dispose
 * deletes it afterwards.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

public class LogFileTests : IDisposable
{
    readonly string m_dir = Path.Combine(Path.GetTempPath(), "qm-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The full-disk and clipping tests do not create the folder, so a missing one is normal.
        try { Directory.Delete(m_dir, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>A disk that fills up after some bytes.</summary>
    sealed class FullDiskStream : MemoryStream
    {
        readonly int m_room;
        public FullDiskStream(int room) => m_room = room;
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Refuses the whole write, not part of it: with room for 100 bytes the 500 x's fail
            // and Length stays as it was.
            if (Length + count > m_room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
            Text = System.Text.Encoding.UTF8.GetString(ToArray());
        }
        public string Text = "";
        /// <summary>
        /// Sends span writes through the limit too, whichever overload the sink uses.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_drops_its_lines_and_never_throws()
    {
        var stream = new FullDiskStream(100);
        using var sink = new FileLogSink(stream, "full.log");
        sink.Write(LogLevel.Info, "fits");
        Assert.True(sink.IsWriting);
        sink.Write(LogLevel.Error, new string('x', 500));
        Assert.False(sink.IsWriting);
        sink.Write(LogLevel.Error, "dropped");
        Assert.Contains("[info] fits", stream.Text);
        Assert.DoesNotContain("dropped", stream.Text);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_gives_a_sink_that_drops_its_lines()
    {
        Directory.CreateDirectory(m_dir);
        var notAFolder = Path.Combine(m_dir, "logs");
        File.WriteAllText(notAFolder, "a file where the folder should be");
        using var sink = new FileLogSink(notAFolder);
        Assert.False(sink.IsWriting);
        sink.Write(LogLevel.Warning, "dropped");
    }

    [Fact]
    public void The_log_folder_keeps_the_newest_runs_and_other_files()
    {
        Directory.CreateDirectory(m_dir);
        // Zero padding makes ordinal name order equal number order, from 0001 to 0025.
        for (int i = 0; i < 25; i++) File.WriteAllText(Path.Combine(m_dir, $"run-2020{i + 1:D4}-000000-1.log"), "old");
        File.WriteAllText(Path.Combine(m_dir, "notes.txt"), "kept");
        using var sink = new FileLogSink(m_dir);
        sink.Write(LogLevel.Warning, "a warning");
        var runs = Directory.GetFiles(m_dir, "run-*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(FileLogSink.KeptRuns, runs.Count);
        Assert.Contains(Path.GetFileName(sink.FilePath), runs);
        // the six oldest went: 25 old ones and this run's make 26
        Assert.Equal("run-20200007-000000-1.log", runs[0]);
        Assert.True(File.Exists(Path.Combine(m_dir, "notes.txt")));
        // Read while the sink is still open, so the warning must have reached the file without
        // waiting for Dispose.
        Assert.Contains("[warn] a warning", File.ReadAllText(sink.FilePath));
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(200, 200)]
    [InlineData(1_000_000, 200)]
    public void Quoted_input_is_clipped(int length, int kept)
    {
        var text = new string('q', length);
        var clipped = Log.Clip(text);
        Assert.StartsWith(new string('q', kept), clipped);
        // The limit is 200 characters: at exactly 200 the text comes back unchanged, while
        // 1,000,000 keeps 200 and reports 999800 more.
        if (length == kept) Assert.Equal(text, clipped);
        else Assert.EndsWith($"… ({length - kept} more characters)", clipped);
    }

    [Fact]
    public void A_line_quoting_a_huge_input_unclipped_is_still_cut()
    {
        using var capture = new LogCapture();
        Log.Warning("token: " + new string('t', 1_000_000));
        var line = Assert.Single(capture.Lines).message;
        Assert.True(line.Length < Log.LineLimit + 100);
    }
}
