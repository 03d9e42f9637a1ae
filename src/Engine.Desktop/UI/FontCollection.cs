using System.Buffers.Binary;

namespace Engine.Desktop.UI;

/// <summary>
/// Takes one font out of a font collection file (.ttc), so a rasteriser that reads single fonts can
/// use it: the first font's table directory is rewritten with offsets into a new, compact file.
/// </summary>
public static class FontCollection
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;

    /// <summary>The first font of a collection, or the bytes as they are when they hold a single font; null when unreadable.</summary>
    public static byte[]? FirstFont(byte[] file)
    {
        if (file.Length < HeaderSize) return null;
        return IsCollection(file) ? FirstOfCollection(new MemoryStream(file, writable: false)) : file;
    }

    /// <summary>
    /// As <see cref="FirstFont(byte[])"/> for the file at this path, reading only the first font's tables:
    /// a collection holds several fonts and can be tens of megabytes, most of which one font does not use.
    /// </summary>
    public static byte[]? FirstFont(string path)
    {
        using var file = File.OpenRead(path);
        var tag = new byte[4];
        if (file.Length < HeaderSize || file.ReadAtLeast(tag, tag.Length, throwOnEndOfStream: false) < tag.Length) return null;
        if (IsCollection(tag)) return FirstOfCollection(file);
        var font = new byte[file.Length];
        file.Position = 0;
        file.ReadExactly(font);
        return font;
    }

    private static bool IsCollection(ReadOnlySpan<byte> file) => file.StartsWith("ttcf"u8);

    private static byte[]? FirstOfCollection(Stream file)
    {
        try
        {
            var start = BinaryPrimitives.ReadUInt32BigEndian(Read(file, 12, 4));
            var tableCount = BinaryPrimitives.ReadUInt16BigEndian(Read(file, start + 4, 2));
            var directory = Read(file, start, HeaderSize + RecordSize * tableCount);
            var total = directory.Length;
            for (var i = 0; i < tableCount; i++)
                total += Align4((int)BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(HeaderSize + RecordSize * i + 12)));

            var font = new byte[total];
            directory.CopyTo(font, 0);
            var at = directory.Length;
            for (var i = 0; i < tableCount; i++)
            {
                var record = font.AsSpan(HeaderSize + RecordSize * i, RecordSize);
                var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
                file.Position = offset;
                file.ReadExactly(font.AsSpan(at, length));
                at += Align4(length);
            }
            return font;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static byte[] Read(Stream file, long offset, int count)
    {
        var bytes = new byte[count];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
