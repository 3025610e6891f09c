using Quillmarsh.Engine;

namespace Quillmarsh.Tests;

/// <summary>
/// Collects log lines during a test and fails it in Dispose when an error was logged that the test
/// did not expect (<see cref="Expect"/>).
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel level, string message)> m_lines = new();
    readonly List<string> m_expected = new();

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel level, string message)> Lines => m_lines;

    /// <summary>Errors whose text contains this are allowed (and must appear).</summary>
    public void Expect(string fragment) => m_expected.Add(fragment);

    public bool Contains(LogLevel level, string fragment)
    {
        lock (m_lines) return m_lines.Exists(l => l.level == level && l.message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_lines) m_lines.Add((level, message));
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        var unexpected = new List<string>();
        lock (m_lines)
            foreach (var (level, message) in m_lines)
                if (level == LogLevel.Error && !m_expected.Exists(e => message.Contains(e, StringComparison.Ordinal)))
                    unexpected.Add(message);
        foreach (var e in m_expected)
            if (!m_lines.Exists(l => l.message.Contains(e, StringComparison.Ordinal)))
                unexpected.Add($"(expected a log line containing \"{e}\", none came)");
        if (unexpected.Count > 0)
            throw new Xunit.Sdk.XunitException("Unexpected errors were logged:\n" + string.Join("\n", unexpected));
    }
}

/// <summary>A headless host with a log capture: the usual fixture of a world test.</summary>
public sealed class World : IDisposable
{
    public readonly LogCapture Log = new();
    public readonly HeadlessHost Host;

    public World(string? dataDir = null, int seed = 12345)
    {
        Host = new HeadlessHost(dataDir, seed);
    }

    /// <summary>Adds a scene built by <paramref name="build"/>, loads it and runs one frame.</summary>
    public void Load(string name, Action build)
    {
        SceneManager.AddScene(name, build);
        SceneManager.LoadScene(name);
        Host.Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        // a test that plays in another language leaves the next one an English player again
        Quillmarsh.Game.Translation.m_eSystemLanguage = Quillmarsh.Game.ELanguage.English;
        try { Host.Dispose(); }
        finally { Log.Dispose(); }
    }
}
