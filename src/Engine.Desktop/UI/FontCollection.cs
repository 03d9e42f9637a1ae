using System.Buffers.Binary;

namespace Engine.Desktop.UI;

/// <summary>
/// Takes one font out of a font collection file (.ttc), so a rasteriser that reads single fonts can
/// use it: the first font's table directory is rewritten with offsets into a new, compact file.
/// </summary>
public static class FontCollection
{
    /// <summary>The first font of a collection, or the bytes as they are when they hold a single font; null when unreadable.</summary>
    public static byte[]? FirstFont(byte[] file)
    {
        if (file.Length < 12) return null;
        if (!(file[0] == 't' && file[1] == 't' && file[2] == 'c' && file[3] == 'f')) return file;
        try
        {
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12));
            var tableCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 4));
            var headerSize = 12 + 16 * tableCount;
            var total = headerSize;
            for (var i = 0; i < tableCount; i++)
                total += Align4((int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(start + 12 + 16 * i + 12)));

            var font = new byte[total];
            file.AsSpan(start, 12).CopyTo(font);
            var at = headerSize;
            for (var i = 0; i < tableCount; i++)
            {
                var record = file.AsSpan(start + 12 + 16 * i, 16);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                var target = font.AsSpan(12 + 16 * i, 16);
                record.CopyTo(target);
                BinaryPrimitives.WriteUInt32BigEndian(target[8..], (uint)at);
                file.AsSpan(offset, length).CopyTo(font.AsSpan(at));
                at += Align4(length);
            }
            return font;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
