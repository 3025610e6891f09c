/*
 * Hashes a name one UTF-8 byte at a time through a table built once, without allocating a byte
 * array.
 */
using System.Text;

namespace Quillmarsh.Game;

/// <summary>The hash of animator parameter and state names: CRC-32 of the name's UTF-8 bytes (0 for an empty name).</summary>
public static class AnimatorHash
{
    static readonly uint[] s_table = BuildTable();

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            // Shifts right because this CRC-32 form handles the lowest bit first.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[i] = c;
        }
        return table;
    }

    public static int StringToHash(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        uint crc = 0xFFFFFFFFu;
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            int n = rune.EncodeToUtf8(buffer);
            for (int k = 0; k < n; k++) crc = s_table[(crc ^ buffer[k]) & 0xFF] ^ (crc >> 8);
        }
        // Hashes with the top bit set come out negative: "123456789" gives 0xCBF43926, returned as
        // -873187034.
        return unchecked((int)~crc);
    }
}
