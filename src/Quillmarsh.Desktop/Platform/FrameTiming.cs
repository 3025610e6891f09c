using System.Diagnostics;
using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// Average frame time of the run, logged at exit, after the first frames (loading, first uploads); with the
/// processor time the process spent per frame on all its threads, a steadier figure on a busy machine.
/// </summary>
public sealed class FrameTiming
{
    const int Skip = 60;
    readonly Stopwatch m_clock = new();
    TimeSpan m_cpuAtStart;
    int m_frames;

    public void Tick()
    {
        if (++m_frames != Skip) return;
        m_cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        m_clock.Start();
    }

    public void Report()
    {
        int counted = m_frames - Skip;
        if (counted <= 0) return;
        double ms = m_clock.Elapsed.TotalMilliseconds / counted;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - m_cpuAtStart).TotalMilliseconds / counted;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Average frame time {ms:F2} ms ({1000.0 / ms:F1} fps), processor {cpu:F2} ms a frame, over {counted} frames"));
    }
}
