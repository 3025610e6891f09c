using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Quillmarsh.Game;

/// <summary>
/// The advert unlock tables as bytes, in a fixed layout of our own rather than a general object
/// serialiser: the bytes come back from a file the player can edit, so reading must never build
/// anything but the one table type it expects.
/// Layout 1: version byte (1), key kind byte (1 item type, 2 text), entry count (int32 LE), then per entry
/// the key (int32 LE, or uint16 LE length and UTF-8 bytes), the needed count and the watched count (int32 LE).
/// Nothing may follow the last entry.
/// </summary>
public static class ByteSerializer
{
    public const byte LayoutVersion = 1;
    const byte ItemKeys = 1, TextKeys = 2;
    const int HeaderSize = 6;
    const int MaxTextKeyBytes = 1024;
    static readonly UTF8Encoding s_strictUtf8 = new(false, true);

    public static byte[] ToBytes(Dictionary<EItemType, ADUnLock> table)
    {
        var bytes = new byte[HeaderSize + table.Count * 12];
        WriteHeader(bytes, ItemKeys, table.Count);
        int at = HeaderSize;
        foreach (var (key, entry) in table)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), (int)key);
            WriteCounts(bytes, at + 4, entry);
            at += 12;
        }
        return bytes;
    }

    public static byte[] ToBytes(Dictionary<string, ADUnLock> table)
    {
        int size = HeaderSize;
        foreach (var key in table.Keys) size += 2 + s_strictUtf8.GetByteCount(key) + 8;
        var bytes = new byte[size];
        WriteHeader(bytes, TextKeys, table.Count);
        int at = HeaderSize;
        foreach (var (key, entry) in table)
        {
            int n = s_strictUtf8.GetBytes(key, 0, key.Length, bytes, at + 2);
            if (n > MaxTextKeyBytes) throw new ArgumentException($"An unlock key is longer than {MaxTextKeyBytes} bytes");
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), (ushort)n);
            WriteCounts(bytes, at + 2 + n, entry);
            at += 2 + n + 8;
        }
        return bytes;
    }

    public static bool TryFromBytes(ReadOnlySpan<byte> bytes, out Dictionary<EItemType, ADUnLock> table, out string error)
    {
        table = new Dictionary<EItemType, ADUnLock>();
        if (!TryReadHeader(bytes, ItemKeys, 12, out int count, out error)) return false;
        int at = HeaderSize;
        for (int i = 0; i < count; i++)
        {
            var key = (EItemType)BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
            if (!EnumInfo<EItemType>.IsDefined(key) || key == EItemType.None) return Fail(table, out error, $"unknown item kind {(int)key}");
            if (!TryReadCounts(bytes, at + 4, out var entry, out error)) return Fail(table, out error, error);
            if (!table.TryAdd(key, entry)) return Fail(table, out error, $"item kind {(int)key} twice");
            at += 12;
        }
        return true;
    }

    public static bool TryFromBytes(ReadOnlySpan<byte> bytes, out Dictionary<string, ADUnLock> table, out string error)
    {
        table = new Dictionary<string, ADUnLock>(StringComparer.Ordinal);
        if (!TryReadHeader(bytes, TextKeys, 10, out int count, out error)) return false;
        int at = HeaderSize;
        for (int i = 0; i < count; i++)
        {
            if (bytes.Length - at < 2) return Fail(table, out error, "cut short");
            int n = BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);
            if (n > MaxTextKeyBytes || bytes.Length - at - 2 < n + 8) return Fail(table, out error, "bad key length");
            string key;
            try { key = s_strictUtf8.GetString(bytes.Slice(at + 2, n)); }
            catch (DecoderFallbackException) { return Fail(table, out error, "a key is not UTF-8 text"); }
            if (!TryReadCounts(bytes, at + 2 + n, out var entry, out error)) return Fail(table, out error, error);
            if (!table.TryAdd(key, entry)) return Fail(table, out error, $"key '{key}' twice");
            at += 2 + n + 8;
        }
        if (at != bytes.Length) return Fail(table, out error, "bytes after the last entry");
        return true;
    }

    /// <summary>Each byte as a decimal number without leading zeros, joined by the separator.</summary>
    public static string ToText(byte[] bytes, char separator)
    {
        var sb = new StringBuilder(bytes.Length * 4);
        for (int i = 0; i < bytes.Length; i++)
        {
            if (i > 0) sb.Append(separator);
            sb.Append(bytes[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>Reads the text form back; each entry must be a number from 0 to 255.</summary>
    public static bool TryParseText(string text, char separator, out byte[] bytes, out string error)
    {
        var numbers = text.Split(separator);
        bytes = new byte[numbers.Length];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (numbers[i].Length is 0 or > 3 ||
                !byte.TryParse(numbers[i], NumberStyles.None, CultureInfo.InvariantCulture, out bytes[i]))
            {
                error = $"entry {i} ('{Shorten(numbers[i])}') is not a number from 0 to 255";
                bytes = Array.Empty<byte>();
                return false;
            }
        }
        error = "";
        return true;
    }

    static void WriteHeader(byte[] bytes, byte kind, int count)
    {
        bytes[0] = LayoutVersion;
        bytes[1] = kind;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), count);
    }

    static void WriteCounts(byte[] bytes, int at, ADUnLock entry)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), entry.m_iADUnlockCount);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 4), entry.m_iADCurrentCount);
    }

    static bool TryReadHeader(ReadOnlySpan<byte> bytes, byte kind, int minEntrySize, out int count, out string error)
    {
        count = 0;
        if (bytes.Length < HeaderSize) { error = "shorter than its header"; return false; }
        if (bytes[0] != LayoutVersion) { error = $"unknown layout version {bytes[0]}"; return false; }
        if (bytes[1] != kind) { error = $"key kind {bytes[1]} where {kind} was expected"; return false; }
        count = BinaryPrimitives.ReadInt32LittleEndian(bytes[2..]);
        if (count < 0 || (long)count * minEntrySize > bytes.Length - HeaderSize) { error = $"bad entry count {count}"; return false; }
        // Item entries have a fixed size, so the length must match exactly.
        if (kind == ItemKeys && HeaderSize + count * minEntrySize != bytes.Length) { error = "bad length"; return false; }
        error = "";
        return true;
    }

    static bool TryReadCounts(ReadOnlySpan<byte> bytes, int at, out ADUnLock entry, out string error)
    {
        int unlock = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        int current = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
        entry = new ADUnLock(unlock, current);
        // Watched counts only rise while below the needed count, so anything else was not written by us.
        if (unlock < 0 || current < 0 || current > unlock) { error = $"bad counts {current}/{unlock}"; return false; }
        error = "";
        return true;
    }

    static bool Fail<TKey>(Dictionary<TKey, ADUnLock> table, out string error, string why) where TKey : notnull
    {
        table.Clear();
        error = why;
        return false;
    }

    static string Shorten(string s) => s.Length <= 12 ? s : s[..12] + "...";
}
