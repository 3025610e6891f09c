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

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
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
        lock (this) System.Console.Error.WriteLine(line);
    }
}

/// <summary>One log file per run under the data folder.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter m_writer;
    public string FilePath { get; }

    public FileLogSink(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, "run-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Environment.ProcessId + ".log");
        m_writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_writer) m_writer.WriteLine(Log.Format(level, message));
    }

    public void Dispose()
    {
        lock (m_writer) m_writer.Dispose();
    }
}
