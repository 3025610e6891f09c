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

    /// <summary>Where the values came from at load: "file", "backup", "damaged" or "new".</summary>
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

    public void Save()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        byte[] bytes = Serialize();
        using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, 65536, FileOptions.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(true);
        }
        // Keep the previous copy, then rename over: the main file is never half written.
        if (File.Exists(FilePath)) File.Copy(FilePath, BackupPath, true);
        File.Move(TempPath, FilePath, true);
        IsDirty = false;
    }

    internal byte[] Serialize()
    {
        var buffer = new MemoryStream(4096);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false, SkipValidation = false }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartObject("values");
            foreach (var (key, v) in m_values)
            {
                w.WriteStartArray(key);
                switch (v.Kind)
                {
                    case Kind.Int: w.WriteStringValue("i"); w.WriteNumberValue(v.I); break;
                    case Kind.Float:
                        w.WriteStringValue("f");
                        // Non-finite floats are not JSON numbers: keep them as invariant text.
                        if (float.IsFinite(v.F)) w.WriteNumberValue(v.F);
                        else w.WriteStringValue(v.F.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default: w.WriteStringValue("s"); w.WriteStringValue(v.S); break;
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void Load()
    {
        // A temporary file is a save interrupted before its rename: the main file is still whole.
        TryDelete(TempPath);
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var error)) { LoadedFrom = "file"; return; }
            var aside = FilePath + ".damaged-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try { File.Move(FilePath, aside, true); } catch (IOException) { }
            Log.Error($"The preferences file was damaged ({error}); it was moved to {Path.GetFileName(aside)}");
            if (File.Exists(BackupPath) && TryRead(BackupPath, out _))
            {
                Log.Warning("Preferences were restored from the backup copy");
                LoadedFrom = "backup";
                IsDirty = true;
                return;
            }
            m_values.Clear();
            LoadedFrom = "damaged";
            return;
        }
        if (File.Exists(BackupPath) && TryRead(BackupPath, out _))
        {
            Log.Warning("The preferences file was missing; the backup copy was used");
            LoadedFrom = "backup";
            IsDirty = true;
            return;
        }
        LoadedFrom = "new";
    }

    bool TryRead(string path, out string error)
    {
        m_values.Clear();
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            { error = "no values"; return false; }
            if (root.TryGetProperty("version", out var ver) && ver.ValueKind == JsonValueKind.Number && ver.GetInt32() > FormatVersion)
            { error = $"written by a newer version ({ver.GetInt32()})"; return false; }
            foreach (var p in values.EnumerateObject())
            {
                var arr = p.Value;
                if (arr.ValueKind != JsonValueKind.Array || arr.GetArrayLength() != 2) { error = $"bad entry '{p.Name}'"; m_values.Clear(); return false; }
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
                    default: error = $"bad type of '{p.Name}'"; m_values.Clear(); return false;
                }
            }
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or DecoderFallbackException)
        {
            m_values.Clear();
            error = e.Message;
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); } catch (IOException) { }
    }
}
