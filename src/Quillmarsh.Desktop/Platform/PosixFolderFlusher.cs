using System.Runtime.InteropServices;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// Flushes a folder on Linux and macOS, so a rename just made in it survives a crash or a power cut: the
/// managed file API cannot open a folder, so this opens it read-only and syncs it through the C library.
/// </summary>
public sealed partial class PosixFolderFlusher : IFolderFlusher
{
    const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    bool m_warned;

    /// <summary>The system's own flusher, or none where folders are not flushed this way (Windows).</summary>
    public static IFolderFlusher? ForThisSystem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? new PosixFolderFlusher() : null;

    public void Flush(string folder)
    {
        int fd = Open(folder, ReadOnly);
        if (fd < 0) { Warn(folder); return; }
        try { if (Fsync(fd) != 0) Warn(folder); }
        finally { Close(fd); }
    }

    // The rename itself is done; a folder that cannot be synced is worth one line, not one per save.
    void Warn(string folder)
    {
        if (m_warned) return;
        m_warned = true;
        Log.Warning($"The data folder {folder} could not be flushed after a save (error {Marshal.GetLastPInvokeError()})");
    }
}
