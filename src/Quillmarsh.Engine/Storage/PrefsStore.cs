using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillmarsh.Engine;

/// <summary>
/// Typed key/value preferences in one file, written atomically (temporary file, flush, rename) with
/// the previous copy kept as a backup. A damaged file is moved aside and the backup (or an empty store) used.
/// </summary>
public sealed class PrefsStore
{
    enum Kind : byte { Int, Float, String }

    readonly struct Value
    {
        public readonly Kind Kind;
        public readonly int I;
        public readonly float F;
        public readonly string? S;
        public Value(int i) { Kind = Kind.Int; I = i; F = 0; S = null; }
        public Value(float f) { Kind = Kind.Float; I = 0; F = f; S = null; }
        public Value(string s) { Kind = Kind.String; I = 0; F = 0; S = s; }
    }

    const int FormatVersion = 1;
    readonly Dictionary<string, Value> m_values = new(StringComparer.Ordinal);

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    string TempPath => FilePath + ".tmp";
    public bool IsDirty { get; private set; }

    readonly ArrayBufferWriter<byte> m_buffer = new(4096);
    Utf8JsonWriter? m_writer;
    // The bytes last read or written: kept as the backup copy at the next save.
    byte[] m_previous = Array.Empty<byte>();
    int m_previousLength;

    /// <summary>
    /// Where the values came from at load: "file", "backup" (the main file was damaged or missing),
    /// "damaged" (nothing readable was found, the store starts empty) or "new" (no file at all).
    /// </summary>
    public string LoadedFrom { get; private set; } = "new";

    public PrefsStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    PrefsStore(string filePath, bool _) { FilePath = filePath; }

    /// <summary>
    /// Reads one int without opening the store: no file is moved, repaired or logged. For the
    /// desktop's window settings, which are needed before the engine starts.
    /// </summary>
    public static int PeekInt(string filePath, string key, int defaultValue)
    {
        var peek = new PrefsStore(filePath, true);
        if (File.Exists(filePath) && peek.TryRead(filePath, out _)) return peek.GetInt(key, defaultValue);
        if (File.Exists(peek.BackupPath) && peek.TryRead(peek.BackupPath, out _)) return peek.GetInt(key, defaultValue);
        return defaultValue;
    }

    /// <summary>
    /// A string of the backup copy on disk (the store as it was before its last save), without touching
    /// this store; false when the copy is missing, unreadable or has no such string.
    /// </summary>
    public bool TryPeekBackupString(string key, out string value)
    {
        var peek = new PrefsStore(FilePath, true);
        value = "";
        if (!File.Exists(BackupPath) || !peek.TryRead(BackupPath, out _)) return false;
        if (!peek.m_values.TryGetValue(key, out var v) || v.Kind != Kind.String) return false;
        value = v.S!;
        return true;
    }

    // ---- typed access ----

    public int GetInt(string key, int defaultValue = 0) =>
        m_values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        m_values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        m_values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.S! : defaultValue;

    public void SetInt(string key, int value) { m_values[key] = new Value(value); IsDirty = true; }
    public void SetFloat(string key, float value) { m_values[key] = new Value(value); IsDirty = true; }
    public void SetString(string key, string value) { m_values[key] = new Value(value ?? ""); IsDirty = true; }
    public bool HasKey(string key) => m_values.ContainsKey(key);
    public void DeleteKey(string key) { if (m_values.Remove(key)) IsDirty = true; }
    public void DeleteAll() { m_values.Clear(); IsDirty = true; }
    public int Count => m_values.Count;

    // ---- file ----

    /// <summary>
    /// Writes the store: the previous copy first (best effort: a failure there is logged and the main write
    /// goes on), then the main file. Each is a temporary file, flushed and renamed over, with the folder
    /// flushed after the rename. A failure of the main write throws; the values stay in memory.
    /// </summary>
    public void Save()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var bytes = SerializeToBuffer();
        if (m_previousLength > 0)
        {
            try { WriteReplacing(BackupPath, m_previous.AsSpan(0, m_previousLength)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The previous copy of the preferences could not be kept ({Log.Clip(e.Message)}); the main file is still written");
            }
        }
        WriteReplacing(FilePath, bytes.Span);
        // What is on disk now is the next save's previous copy.
        KeepAsPrevious(bytes.Span);
        IsDirty = false;
    }

    /// <summary>The folder flush after a rename; the desktop sets one, without it renames are left to the system.</summary>
    public static IFolderFlusher? FolderFlusher { get; set; }

    static void WriteReplacing(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + ".tmp";
        // A stray empty folder in the temporary file's place is left over from something else: clear it.
        if (Directory.Exists(temp)) Directory.Delete(temp);
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 0, FileOptions.None))
        {
            fs.Write(bytes);
            fs.Flush(true);
        }
        File.Move(temp, path, true);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) FolderFlusher?.Flush(dir);
    }

    void KeepAsPrevious(ReadOnlySpan<byte> bytes)
    {
        if (m_previous.Length < bytes.Length) m_previous = new byte[Math.Max(bytes.Length, m_previous.Length * 2)];
        bytes.CopyTo(m_previous);
        m_previousLength = bytes.Length;
    }

    // The buffer and writer are kept between saves: a save allocates only when the store outgrows them.
    ReadOnlyMemory<byte> SerializeToBuffer()
    {
        m_buffer.ResetWrittenCount();
        var w = m_writer ??= new Utf8JsonWriter(m_buffer, new JsonWriterOptions { Indented = false, SkipValidation = false });
        w.Reset(m_buffer);
        w.WriteStartObject();
        w.WriteNumber("version"u8, FormatVersion);
        w.WriteStartObject("values"u8);
        foreach (var (key, v) in m_values)
        {
            w.WriteStartArray(key);
            switch (v.Kind)
            {
                case Kind.Int: w.WriteStringValue("i"u8); w.WriteNumberValue(v.I); break;
                case Kind.Float:
                    w.WriteStringValue("f"u8);
                    // Non-finite floats are not JSON numbers: keep them as invariant text.
                    if (float.IsFinite(v.F)) w.WriteNumberValue(v.F);
                    else w.WriteStringValue(v.F.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default: w.WriteStringValue("s"u8); w.WriteStringValue(v.S); break;
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        return m_buffer.WrittenMemory;
    }

    void Load()
    {
        // A temporary file is a save interrupted before its rename: the main file is still whole.
        TryDelete(TempPath);
        TryDelete(BackupPath + ".tmp");
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var error)) { LoadedFrom = "file"; return; }
            var aside = FilePath + ".damaged-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try { File.Move(FilePath, aside, true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Log.Error($"The preferences file was damaged ({error}); it was moved to {Path.GetFileName(aside)}");
            if (TryBackup("Preferences were restored from the backup copy")) return;
            m_values.Clear();
            LoadedFrom = "damaged";
            return;
        }
        if (TryBackup("The preferences file was missing; the backup copy was used")) return;
        LoadedFrom = File.Exists(BackupPath) ? "damaged" : "new";
    }

    bool TryBackup(string message)
    {
        if (!File.Exists(BackupPath)) return false;
        if (!TryRead(BackupPath, out var error))
        {
            Log.Error($"The backup copy of the preferences could not be read either ({error})");
            return false;
        }
        Log.Warning(message);
        LoadedFrom = "backup";
        IsDirty = true;
        return true;
    }

    bool TryRead(string path, out string error)
    {
        m_values.Clear();
        try
        {
            var bytes = File.ReadAllBytes(path);
            m_previousLength = 0;
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            { error = "no values"; return false; }
            if (root.TryGetProperty("version", out var ver) && ver.ValueKind == JsonValueKind.Number && ver.GetInt32() > FormatVersion)
            { error = $"written by a newer version ({ver.GetInt32()})"; return false; }
            foreach (var p in values.EnumerateObject())
            {
                var arr = p.Value;
                if (arr.ValueKind != JsonValueKind.Array || arr.GetArrayLength() != 2) { error = $"bad entry '{Log.Clip(p.Name)}'"; m_values.Clear(); return false; }
                var kind = arr[0].GetString();
                var val = arr[1];
                switch (kind)
                {
                    case "i": m_values[p.Name] = new Value(val.GetInt32()); break;
                    case "f":
                        m_values[p.Name] = new Value(val.ValueKind == JsonValueKind.String
                            ? float.Parse(val.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                            : val.GetSingle());
                        break;
                    case "s": m_values[p.Name] = new Value(val.GetString() ?? ""); break;
                    default: error = $"bad type of '{Log.Clip(p.Name)}'"; m_values.Clear(); return false;
                }
            }
            error = "";
            m_previous = bytes;
            m_previousLength = bytes.Length;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or DecoderFallbackException)
        {
            m_values.Clear();
            error = Log.Clip(e.Message);
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>Makes a folder's entries (a rename just done in it) durable; the desktop gives the system's own.</summary>
public interface IFolderFlusher
{
    void Flush(string folder);
}
