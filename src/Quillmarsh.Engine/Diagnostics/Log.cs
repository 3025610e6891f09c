using System.Globalization;
using System.Text;

namespace Quillmarsh.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The game's log: to the console and a file per run; tests add a sink that fails on unexpected errors.</summary>
public static class Log
{
    static readonly List<ILogSink> s_sinks = new();
    static readonly object s_lock = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(ILogSink sink) { lock (s_lock) s_sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (s_lock) s_sinks.Remove(sink); }
    internal static void ClearSinks() { lock (s_lock) s_sinks.Clear(); }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>How much of a bad input a log line quotes.</summary>
    public const int QuoteLimit = 200;

    /// <summary>The text as a log line quotes it: at most <see cref="QuoteLimit"/> characters, with the rest counted.</summary>
    public static string Clip(string? text, int limit = QuoteLimit)
    {
        if (text == null) return "";
        if (text.Length <= limit) return text;
        return string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, limit)}… ({text.Length - limit} more characters)");
    }

    /// <summary>A 3-float vector as log lines write it: "(x, y, z)" with two decimals.</summary>
    public static string Format(System.Numerics.Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");

    public static void Exception(Exception e, EngineObject? context = null, string? where = null)
    {
        var sb = new StringBuilder();
        sb.Append(e.GetType().Name).Append(": ").Append(e.Message);
        // a destroyed context is still named
        if (!ReferenceEquals(context, null)) sb.Append(" [").Append(context.GetType().Name).Append(" on '").Append(SafeName(context)).Append("']");
        if (where != null) sb.Append(' ').Append(where);
        sb.Append('\n').Append(e.StackTrace);
        Write(LogLevel.Error, sb.ToString());
    }

    static string SafeName(EngineObject o)
    {
        try { return o.name; } catch { return "?"; }
    }

    /// <summary>The longest line kept whole: a line that quotes a huge input unclipped is cut here.</summary>
    public const int LineLimit = 8000;

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        if (message.Length > LineLimit) message = Clip(message, LineLimit);
        ILogSink[] sinks;
        lock (s_lock)
        {
            if (s_sinks.Count == 0) { Fallback(level, message); return; }
            sinks = s_sinks.ToArray();
        }
        foreach (var s in sinks) s.Write(level, message);
    }

    static void Fallback(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning) System.Diagnostics.Trace.WriteLine($"[{level}] {message}");
    }

    internal static string Format(LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{WallClock.Now:HH:mm:ss.fff} [{LevelName(level)}] {message}");

    static string LevelName(LogLevel l) => l switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "ERROR",
    };
}

/// <summary>Writes to standard error (so a game's stdout stays clean for tools).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var line = Log.Format(level, message);
        // A closed or broken standard error loses the line, never the frame.
        try { lock (this) System.Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}

/// <summary>
/// One log file per run under the data folder, which keeps the newest runs' files only. A file that cannot
/// be made or written (a full disk, an unwritable folder) drops its lines after one warning on the console.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many run logs the folder keeps, this run's included.</summary>
    public const int KeptRuns = 20;
    const string Prefix = "run-", Extension = ".log";

    readonly object m_lock = new();
    StreamWriter? m_writer;
    public string FilePath { get; }
    /// <summary>False once the file could not be written: later lines are dropped.</summary>
    public bool IsWriting => m_writer != null;

    public FileLogSink(string folder)
    {
        FilePath = Path.Combine(folder, Prefix + WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Environment.ProcessId + Extension);
        try
        {
            Directory.CreateDirectory(folder);
            Open(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(e);
            return;
        }
        RemoveOldRuns(folder, FilePath);
    }

    /// <summary>A sink over a stream of the caller's (a test's failing stream, for one).</summary>
    internal FileLogSink(Stream stream, string name)
    {
        FilePath = name;
        Open(stream);
    }

    void Open(Stream stream) => m_writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };

    public void Write(LogLevel level, string message)
    {
        lock (m_lock)
        {
            if (m_writer == null) return;
            try { m_writer.WriteLine(Log.Format(level, message)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { Drop(e); }
        }
    }

    void Drop(Exception e)
    {
        var writer = m_writer;
        m_writer = null;
        // Once, straight to the console: the log itself is what failed.
        try { System.Console.Error.WriteLine($"quillmarsh: the log file {FilePath} cannot be written ({Log.Clip(e.Message)}); its lines are dropped"); }
        catch (Exception) { }
        // Closing flushes, which can fail the same way on a full disk.
        try { writer?.Dispose(); } catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Deletes the oldest run logs beyond <see cref="KeptRuns"/>; the names sort by their start time.</summary>
    internal static void RemoveOldRuns(string folder, string current)
    {
        string[] files;
        try { files = Directory.GetFiles(folder, Prefix + "*" + Extension); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        if (files.Length <= KeptRuns) return;
        Array.Sort(files, StringComparer.Ordinal);
        int excess = files.Length - KeptRuns;
        for (int i = 0; i < files.Length && excess > 0; i++)
        {
            if (string.Equals(files[i], current, StringComparison.Ordinal)) continue;
            try { File.Delete(files[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            excess--;
        }
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            try { m_writer?.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            m_writer = null;
        }
    }
}
