/*
 * Wraps one string in a fixed binary envelope and unwraps it again. Write measures the text first,
 * then fills an array of exactly that size from front to back. Read walks the same layout, cutting
 * off each part once it has passed its check, and stops at the first mismatch with null and a
 * reason. SaveManager passes the JSON through here both ways and moves the file aside when Read
 * returns null. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

/// <summary>
/// The save file's bytes: a binary serialization stream (header, one string record, end record)
/// whose string is the save record's JSON. The reader accepts that layout and nothing else.
/// </summary>
public static class SaveFileStream
{
    private const byte HeaderRecord = 0x00;
    private const byte StringRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int RootId = 1;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    /// <summary>
    /// One kind byte plus four int32 values: 1 + 4 * 4.
    /// </summary>
    private const int HeaderSize = 17;
    private const int MaxLengthPrefixBytes = 5;

    /// <summary>
    /// Throws on malformed input instead of putting in replacement characters, so Read can reject
    /// damaged text and Write fails on an unpaired surrogate.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(string text)
    {
        var textLength = StrictUtf8.GetByteCount(text);
        // The 1 + 4 are the string record's kind and id, the last 1 is the end record. An empty
        // text gives 17 + 5 + 1 + 0 + 1 = 24 bytes. The array is returned untrimmed, so this sum
        // must match what is written below.
        var bytes = new byte[HeaderSize + 1 + 4 + LengthPrefixSize(textLength) + textLength + 1];
        var at = 0;
        bytes[at++] = HeaderRecord;
        at = WriteInt32(bytes, at, RootId);
        at = WriteInt32(bytes, at, NoHeaders);
        at = WriteInt32(bytes, at, MajorVersion);
        at = WriteInt32(bytes, at, MinorVersion);
        bytes[at++] = StringRecord;
        at = WriteInt32(bytes, at, RootId);
        // Writes the UTF-8 byte count, not the character count, seven bits at a time; a set high
        // bit means another byte follows. 300 becomes 0xAC, 0x02, and 0 still takes one byte.
        for (var rest = (uint)textLength; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                bytes[at++] = (byte)rest;
                break;
            }
            bytes[at++] = (byte)(rest | 0x80);
        }
        at += StrictUtf8.GetBytes(text, bytes.AsSpan(at));
        bytes[at] = EndRecord;
        return bytes;
    }

    /// <summary>The stream's text, or null with the reason when the bytes are not exactly the save layout.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, out string rejection)
    {
        rejection = "";
        if (bytes.Length < HeaderSize) return Reject("the header is truncated", out rejection);
        if (bytes[0] != HeaderRecord) return Reject($"the first record is of kind {bytes[0]}, not a stream header", out rejection);
        // Taken as found, not compared with RootId: a file with another id passes as long as the
        // string record carries the same one.
        var rootId = ReadInt32(bytes, 1);
        if (ReadInt32(bytes, 5) != NoHeaders) return Reject("the header id is not -1", out rejection);
        var major = ReadInt32(bytes, 9);
        var minor = ReadInt32(bytes, 13);
        if (major != MajorVersion || minor != MinorVersion) return Reject($"the stream version is {major}.{minor}, not 1.0", out rejection);

        var rest = bytes[HeaderSize..];
        if (rest.Length < 5) return Reject("the string record is truncated", out rejection);
        if (rest[0] != StringRecord) return Reject($"the record after the header is of kind {rest[0]}, not a string", out rejection);
        if (ReadInt32(rest, 1) != rootId) return Reject("the string is not the root object", out rejection);
        rest = rest[5..];

        if (!TryReadLength(rest, out var length, out var prefixSize)) return Reject("the string's length prefix is malformed", out rejection);
        rest = rest[prefixSize..];
        // Must come before the slice below, which would throw on a length beyond the remaining
        // bytes.
        if (length > rest.Length) return Reject($"the string's length {length} runs past the end of the file", out rejection);

        string text;
        try { text = StrictUtf8.GetString(rest[..length]); }
        catch (DecoderFallbackException) { return Reject("the string is not valid UTF-8", out rejection); }
        rest = rest[length..];

        // Tested first because the next check reads rest[0].
        if (rest.Length == 0) return Reject("the end record is missing", out rejection);
        if (rest[0] != EndRecord) return Reject($"a record of kind {rest[0]} follows the string", out rejection);
        if (rest.Length > 1) return Reject("bytes follow the end record", out rejection);
        return text;
    }

    // 7 bits per byte, lowest group first, at most five bytes for a non-negative int32.
    private static bool TryReadLength(ReadOnlySpan<byte> bytes, out int length, out int prefixSize)
    {
        // A long, because the fifth group is shifted by 28 and can reach bit 34; an int would lose
        // those bits before the range check. For 0xAC, 0x02 the sum is 44 + (2 << 7) = 300.
        long value = 0;
        length = 0;
        for (prefixSize = 0; prefixSize < MaxLengthPrefixBytes && prefixSize < bytes.Length; )
        {
            var b = bytes[prefixSize];
            value |= (long)(b & 0x7F) << (7 * prefixSize);
            prefixSize++;
            if ((b & 0x80) != 0) continue;
            if (value > int.MaxValue) return false;
            length = (int)value;
            return true;
        }
        // Reached when the bytes ran out or the fifth one still announced another.
        return false;
    }

    /// <summary>
    /// Must count the same bytes as the loop in Write: 127 needs one, 128 two, 16384 three.
    /// </summary>
    private static int LengthPrefixSize(int length)
    {
        var size = 1;
        for (var rest = (uint)length; rest >= 0x80; rest >>= 7) size++;
        return size;
    }

    /// <summary>
    /// Returns the position after the value, so calls can be chained.
    /// </summary>
    private static int WriteInt32(byte[] bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        return at + 4;
    }

    private static int ReadInt32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);

    private static string? Reject(string reason, out string rejection)
    {
        rejection = reason;
        return null;
    }
}
