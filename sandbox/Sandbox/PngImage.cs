/*
 * Builds complete PNG files in memory, with eight bits per channel and RGBA pixels. The gradient
 * and solid painters reduce their colours to a function of the row, which Paint widens to opaque
 * pixels for Picture. Picture lays out the raw rows, compresses them and writes the signature and
 * three chunks in the order the format demands. The only shared state is the CRC table, filled
 * once when the class is initialised and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sandbox;

/// <summary>Writes small RGBA PNG files in code, so the stand-ins serve real pictures without shipping any.</summary>
public static class PngImage
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A square picture shading from one colour to another, top to bottom.</summary>
    public static byte[] Gradient(int size, (byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom) =>
        Gradient(size, size, top, bottom);

    /// <summary>A picture shading from one colour to another, top to bottom.</summary>
    public static byte[] Gradient(int width, int height, (byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return Paint(width, height, y =>
        {
            // The first row gets 0 and the last gets 1, so height 3 gives 0, 0.5 and 1. A single
            // row would divide 0 by 0, so it takes the top colour.
            var t = height == 1 ? 0f : y / (float)(height - 1);
            return (Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t));
        });
    }

    /// <summary>A picture of one colour.</summary>
    public static byte[] Solid(int width, int height, byte red, byte green, byte blue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return Paint(width, height, _ => (red, green, blue));
    }

    /// <summary>Encodes a picture whose rows each have one colour.</summary>
    private static byte[] Paint(int width, int height, Func<int, (byte R, byte G, byte B)> rowColour) =>
        Picture(width, height, (_, y) =>
        {
            var (r, g, b) = rowColour(y);
            return (r, g, b, 255);
        });

    /// <summary>Encodes a picture painted pixel by pixel, from the top-left corner, with transparency.</summary>
    public static byte[] Picture(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Each row takes one filter byte plus four bytes per pixel, so a 2x2 picture needs 2 * (1
        // + 8) = 18 bytes.
        var rows = new byte[height * (1 + width * 4)];
        var at = 0;
        for (var y = 0; y < height; y++)
        {
            rows[at++] = 0; // no filter
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                rows[at++] = r;
                rows[at++] = g;
                rows[at++] = b;
                rows[at++] = a;
            }
        }

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Deflate(rows));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The difference is an int and may be negative, so shading to a darker colour works too. The
    /// cast drops the fraction: 10 to 13 at 0.5 gives 11.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);

    private static byte[] Deflate(byte[] data)
    {
        using var packed = new MemoryStream();
        // The stream must be closed before the bytes are read, because closing it writes the last
        // block and the checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal)) zlib.Write(data);
        return packed.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The CRC covers the type and the data but not the length, so those two are joined first.
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // Works out the CRC-32 of one byte value bit by bit, lowest bit first. Entry 128
            // shifts down to 1 in seven steps, and the eighth makes it 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
