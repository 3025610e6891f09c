/*
 * Checks how the unlock tables turn into bytes and then into decimal text, and that damaged input
 * is refused whole. ToBytes and ToText write; TryParseText and TryFromBytes read, returning false
 * with an empty result and an error instead of throwing. The bad inputs are made by building a
 * valid table and breaking one thing in it, so a failure points to the rule that was missed.
 */
using System.Buffers.Binary;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Persist;

public class ByteSerializerTests
{
    [Fact]
    public void Bytes_are_decimal_numbers_joined_by_the_tables_separator()
    {
        var bytes = new byte[] { 0, 1, 255 };
        Assert.Equal("0_1_255", ByteSerializer.ToText(bytes, '_'));
        Assert.Equal("0=1=255", ByteSerializer.ToText(bytes, '='));
        Assert.True(ByteSerializer.TryParseText("0=1=255", '=', out var back, out _));
        Assert.Equal(bytes, back);
        Assert.Equal("", ByteSerializer.ToText(Array.Empty<byte>(), '_'));
    }

    /// <summary>
    /// Refused are an empty part, a trailing separator, a value above 255, a sign, a space,
    /// hexadecimal, the other table's separator, and a number of more than three digits even though
    /// its value fits.
    /// </summary>
    [Theory]
    [InlineData("0__1")]
    [InlineData("0_1_")]
    [InlineData("256")]
    [InlineData("-1")]
    [InlineData("1 _2")]
    [InlineData("0x1")]
    [InlineData("1=2")]
    [InlineData("0001")]
    public void A_text_that_is_not_bytes_is_refused(string text)
    {
        Assert.False(ByteSerializer.TryParseText(text, '_', out var bytes, out var error));
        Assert.Empty(bytes);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Both_tables_read_back_what_was_written()
    {
        var items = new Dictionary<EItemType, ADUnLock> { [EItemType.Pistol0] = new(3, 1), [EItemType.Gear] = new(5, 5) };
        Assert.True(ByteSerializer.TryFromBytes(ByteSerializer.ToBytes(items), out Dictionary<EItemType, ADUnLock> itemsBack, out _));
        Assert.Equal(2, itemsBack.Count);
        Assert.Equal(3, itemsBack[EItemType.Pistol0].m_iADUnlockCount);
        Assert.Equal(1, itemsBack[EItemType.Pistol0].m_iADCurrentCount);

        // A key outside ASCII takes more bytes than characters, so its stored length must count
        // bytes. The empty key is valid and must not be dropped.
        var levels = new Dictionary<string, ADUnLock> { ["Skyscraper"] = new(2, 0), ["荒野 Wasteland"] = new(4, 3), [""] = new(1, 1) };
        Assert.True(ByteSerializer.TryFromBytes(ByteSerializer.ToBytes(levels), out Dictionary<string, ADUnLock> levelsBack, out _));
        Assert.Equal(3, levelsBack["荒野 Wasteland"].m_iADCurrentCount);
        Assert.Equal(3, levelsBack.Count);

        Assert.True(ByteSerializer.TryFromBytes(ByteSerializer.ToBytes(new Dictionary<EItemType, ADUnLock>()), out itemsBack, out _));
        Assert.Empty(itemsBack);
    }

    /// <summary>
    /// Builds an item table by hand, without the serializer, so that invalid entries can be
    /// written. Byte 0 is the version, byte 1 the kind of key, bytes 2 to 5 the entry count; then
    /// come 12 bytes per entry for key, needed and current count, little-endian. Two entries take 6
    /// + 2 * 12 = 30 bytes.
    /// </summary>
    static byte[] ItemTable(params (int key, int unlock, int current)[] entries)
    {
        var bytes = new byte[6 + entries.Length * 12];
        bytes[0] = 1; bytes[1] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), entries.Length);
        for (int i = 0; i < entries.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(6 + i * 12), entries[i].key);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(10 + i * 12), entries[i].unlock);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(14 + i * 12), entries[i].current);
        }
        return bytes;
    }

    public static TheoryData<string, byte[]> BadItemTables()
    {
        // The key is taken from the enum, so the otherwise valid entries stay valid if its number
        // changes.
        int pistol = (int)EItemType.Pistol0;
        var good = ItemTable((pistol, 3, 1));
        // Also changes its array in place, hence the ToArray copies that keep "good" intact for
        // the later cases. The count of int.MaxValue would overflow an int when multiplied by the
        // entry size. In "negative counts" the current -4 is below the needed -3, so comparing the
        // two is not enough and the sign itself must be checked.
        var data = new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "header cut", good[..5] },
            { "entry cut", good[..^1] },
            { "a byte too many", good.Append((byte)0).ToArray() },
            { "count too large", ItemTable((pistol, 3, 1)).Also(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(2), int.MaxValue)) },
            { "negative count", ItemTable().Also(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(2), -1)) },
            { "unknown version", good.ToArray().Also(b => b[0] = 2) },
            { "text keys", good.ToArray().Also(b => b[1] = 2) },
            { "undefined item kind", ItemTable((int.MaxValue, 3, 1)) },
            { "no item kind", ItemTable((0, 3, 1)) },
            { "watched beyond needed", ItemTable((pistol, 3, 4)) },
            { "negative counts", ItemTable((pistol, -3, -4)) },
            { "a key twice", ItemTable((pistol, 3, 1), (pistol, 2, 0)) },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(BadItemTables))]
    public void A_bad_item_table_reads_as_empty(string why, byte[] bytes)
    {
        // The case name is passed as the assertion message, so a failure tells which table was
        // accepted.
        Assert.False(ByteSerializer.TryFromBytes(bytes, out Dictionary<EItemType, ADUnLock> table, out var error), why);
        Assert.Empty(table);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void A_bad_level_table_reads_as_empty()
    {
        var good = ByteSerializer.ToBytes(new Dictionary<string, ADUnLock> { ["Skyscraper"] = new(2, 1) });
        var badLength = good.ToArray();
        // In a level table the two bytes at offset 6 are the first key's length, and its text
        // starts at 8. A length of 60000 reaches far past the end of the array.
        BinaryPrimitives.WriteUInt16LittleEndian(badLength.AsSpan(6), 60000);
        var badText = good.ToArray();
        badText[8] = 0xFF;   // not UTF-8
        // The last input is a well-formed but empty item table: it must be refused for its kind of
        // key alone, as there are no entries to fail on.
        foreach (var bytes in new[] { good[..^1], good.Append((byte)7).ToArray(), badLength, badText, ByteSerializer.ToBytes(new Dictionary<EItemType, ADUnLock>()) })
        {
            Assert.False(ByteSerializer.TryFromBytes(bytes, out Dictionary<string, ADUnLock> table, out _));
            Assert.Empty(table);
        }
    }
}

static class ByteArrayTestExtensions
{
    /// <summary>
    /// Returns the same array it was given, not a copy, so that a change can be written inside an
    /// expression.
    /// </summary>
    public static byte[] Also(this byte[] bytes, Action<byte[]> change)
    {
        change(bytes);
        return bytes;
    }
}
