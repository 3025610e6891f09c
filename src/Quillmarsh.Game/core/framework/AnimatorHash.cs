namespace Quillmarsh.Game;

/// <summary>The hash of animator parameter and state names: CRC-32 of the name.</summary>
public static class AnimatorHash
{
    static readonly uint[] s_table = BuildTable();

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[i] = c;
        }
        return table;
    }

    public static int StringToHash(string name)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (char ch in name)
        {
            // Names beyond ASCII hash both bytes so different names stay apart.
            if (ch > 0xFF) crc = s_table[(crc ^ (uint)(ch >> 8)) & 0xFF] ^ (crc >> 8);
            crc = s_table[(crc ^ ch) & 0xFF] ^ (crc >> 8);
        }
        return (int)(crc ^ 0xFFFFFFFFu);
    }
}
