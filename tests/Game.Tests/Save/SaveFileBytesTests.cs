/*
 * Pins the save format at its two layers: SaveFileStream wraps a text in a binary stream, and
 * SaveDataJson turns that text into a record and back. Expected files are put together from hex
 * pieces, Header, StringRecord, a length prefix, the text bytes and EndRecord, so one piece at a
 * time can be altered. Both readers answer bad input with null and a reason in the out parameter.
 */
using System.Text;

namespace Game.Tests.Save;

/// <summary>The save file's bytes, written and read back, and what the strict reader turns away.</summary>
public sealed class SaveFileBytesTests
{
    // Stream header (root id 1, no headers, version 1.0), then a string record for object 1.
    private const string Header = "00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000";
    /// <summary>
    /// Holds the record type and the id 1, lowest byte first, which must match the root id in
    /// Header. A length prefix and the UTF-8 text have to follow.
    /// </summary>
    private const string StringRecord = "06" + "01000000";
    private const string EndRecord = "0B";

    /// <summary>
    /// Keys follow the field order of SaveData. False and zero values are written out, an empty
    /// list is [], and Chinese text is not escaped.
    /// </summary>
    private const string KnownJson =
        "{\"version\":\"1.0\",\"clickCount\":7,\"money\":1234,\"box\":20,\"levelNum\":3,\"maxRank\":88,\"orderNeed\":3," +
        "\"playerSpeed\":2,\"playCapacity\":4,\"employeeSpeed\":1,\"employeeCap\":2,\"coffeeProgress\":11," +
        "\"item\":[{\"name\":\"CoffeeShop\",\"moneyNeed\":300,\"moneyInput\":300,\"Unlock\":true}," +
        "{\"name\":\"咖啡桌\",\"moneyNeed\":400,\"moneyInput\":150,\"Unlock\":false}]," +
        "\"plant\":true,\"lamp\":false,\"picture\":false,\"guide\":true," +
        "\"buckItemState\":[3,1,0],\"recipeItemState\":[1,2],\"handItemState\":[]," +
        "\"curBuckIndex\":1,\"curRecipeIndex\":0,\"curHandIndex\":0}";

    /// <summary>
    /// Must stay in step with KnownJson. Fields left out here, such as lamp and curHandIndex, keep
    /// their defaults but still appear in the JSON.
    /// </summary>
    internal static SaveData KnownRecord() => new()
    {
        version = "1.0", clickCount = 7, money = 1234, box = 20, levelNum = 3, maxRank = 88, orderNeed = 3,
        playerSpeed = 2, playCapacity = 4, employeeSpeed = 1, employeeCap = 2, coffeeProgress = 11,
        item =
        [
            new Item { name = "CoffeeShop", moneyNeed = 300, moneyInput = 300, Unlock = true },
            new Item { name = "咖啡桌", moneyNeed = 400, moneyInput = 150, Unlock = false },
        ],
        plant = true, guide = true,
        buckItemState = [3, 1, 0], recipeItemState = [1, 2], handItemState = [],
        curBuckIndex = 1,
    };

    [Fact]
    public void A_known_record_is_written_byte_for_byte()
    {
        // 503 UTF-8 bytes (the three Chinese characters take three bytes each): prefix F7 03.
        var expected = Concat(Hex(Header + StringRecord + "F703"), Encoding.UTF8.GetBytes(KnownJson), Hex(EndRecord));

        var written = SaveFileStream.Write(SaveDataJson.Write(KnownRecord()));

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(written));
    }

    [Fact]
    public void An_empty_snapshot_is_the_24_byte_stream_of_the_empty_text()
    {
        var written = SaveFileStream.Write(SaveDataJson.Write(null));

        // 17 header bytes, 5 for the string record, 1 for the zero length and 1 for the end make
        // 24. The stream layer accepts the empty text; it is the JSON layer that finds no record
        // in it.
        Assert.Equal(Header + StringRecord + "00" + EndRecord, Convert.ToHexString(written));
        Assert.Equal(24, written.Length);
        Assert.Equal("", SaveFileStream.Read(written, out _));
        Assert.Null(SaveDataJson.Read("", out _));
    }

    [Fact]
    public void A_known_file_reads_back_as_the_record()
    {
        var text = SaveFileStream.Read(SaveFileStream.Write(SaveDataJson.Write(KnownRecord())), out var rejection);
        var read = SaveDataJson.Read(text!, out _);

        Assert.Equal("", rejection);
        Assert.NotNull(read);
        // Writing the record again compares all keys at once, including the stations and the
        // lists.
        Assert.Equal(KnownJson, SaveDataJson.Write(read));
    }

    [Fact]
    public void Every_field_of_the_record_has_its_key_in_the_file_in_field_order()
    {
        // A field the key list lacked would be dropped from the file without a word.
        var fields = typeof(SaveData).GetFields().OrderBy(f => f.MetadataToken).Select(f => f.Name);

        Assert.Equal(fields, SaveFields.All.Select(f => f.Key));
    }

    /// <summary>
    /// Each row breaks the layout in one place. Slices count hex digits, two per byte, so
    /// Header[..20] keeps 10 of 17 bytes. "05" promises five bytes where three remain, FFFFFFFF0F
    /// decodes to 4294967295, above the int32 limit, and C3 opens a two-byte character that 28
    /// cannot finish.
    /// </summary>
    public static TheoryData<string, string> Rejected => new()
    {
        { "empty file", "" },
        { "truncated header", Header[..20] },
        { "other first record", "01" + Header[2..] + StringRecord + "00" + EndRecord },
        { "header id not -1", "00" + "01000000" + "00000000" + "01000000" + "00000000" + StringRecord + "00" + EndRecord },
        { "version 2.0", "00" + "01000000" + "FFFFFFFF" + "02000000" + "00000000" + StringRecord + "00" + EndRecord },
        { "no string record", Header + EndRecord },
        { "object record in place of the string", Header + "10" + "01000000" + "00" + EndRecord },
        { "string is not the root", Header + "06" + "02000000" + "00" + EndRecord },
        { "length runs past the end", Header + StringRecord + "05" + "7B7D" + EndRecord },
        { "length prefix of six bytes", Header + StringRecord + "808080808000" + EndRecord },
        { "length beyond int32", Header + StringRecord + "FFFFFFFF0F" + EndRecord },
        { "length prefix cut off", Header + StringRecord + "80" },
        { "invalid UTF-8", Header + StringRecord + "02" + "C328" + EndRecord },
        { "no end record", Header + StringRecord + "02" + "7B7D" },
        { "a second string record", Header + StringRecord + "02" + "7B7D" + StringRecord + "02" + "7B7D" + EndRecord },
        { "bytes after the end record", Header + StringRecord + "02" + "7B7D" + EndRecord + "00" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void The_reader_rejects_every_other_layout(string why, string hex)
    {
        var text = SaveFileStream.Read(Hex(hex), out var rejection);

        Assert.True(text == null, why);
        Assert.NotEqual("", rejection);
    }

    /// <summary>
    /// Header[10..] skips the type byte and the root id, so the second row can use id 7 in both
    /// places. 8200 is 2 + 0 × 128, a two-byte spelling of the length 2 that must still be read.
    /// </summary>
    public static TheoryData<string, string, string> Accepted => new()
    {
        { "empty object", Header + StringRecord + "02" + "7B7D" + EndRecord, "{}" },
        { "another root id, matched by the string", "00" + "07000000" + Header[10..] + "06" + "07000000" + "02" + "7B7D" + EndRecord, "{}" },
        { "a long form of a short length", Header + StringRecord + "8200" + "7B7D" + EndRecord, "{}" },
        { "non-ASCII text", Header + StringRecord + "03" + "E59296" + EndRecord, "咖" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void The_reader_accepts_the_save_layout(string why, string hex, string expected)
    {
        Assert.True(SaveFileStream.Read(Hex(hex), out _) == expected, why);
    }

    [Theory]
    [InlineData("{\"money\":5,\"unknownKey\":[1,2]}", 5, 0)]
    [InlineData("{\"levelNum\":9}", 0, 9)]
    [InlineData("{}", 0, 0)]
    public void Absent_keys_keep_a_new_records_defaults_and_unknown_keys_are_ignored(string json, int money, int levelNum)
    {
        var read = SaveDataJson.Read(json, out _);

        Assert.NotNull(read);
        // A new record has no station list at all: item is null, not empty.
        Assert.Equal((money, levelNum, false, null), (read.money, read.levelNum, read.guide, read.item));
    }

    /// <summary>
    /// Valid JSON is not enough: null and an array parse but are no record, so they give null with
    /// a reason, as cut-off text does.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"money\":")]
    [InlineData("[1,2]")]
    public void Text_that_is_no_save_record_gives_none(string json)
    {
        Assert.Null(SaveDataJson.Read(json, out var rejection));
        Assert.NotEqual("", rejection);
    }

    /// <summary>
    /// Throws on an odd number of digits, so pieces and slices must keep whole bytes.
    /// </summary>
    private static byte[] Hex(string hex) => Convert.FromHexString(hex);

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}
