/*
 * Tells PNG from JPEG by the leading bytes, then takes the size from fixed offsets in a PNG or
 * from a walk over the segments of a JPEG.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>Reads the format and pixel size from the first bytes of a PNG or JPEG file, without decoding it.</summary>
public static class ImageHeader
{
    public enum Format { Unknown, Png, Jpeg }

    public static bool TryRead(ReadOnlySpan<byte> data, out Format format, out int width, out int height)
    {
        format = Format.Unknown;
        width = height = 0;
        // The height ends at byte 24, so shorter data is turned away before slicing.
        if (data.Length >= 24 && data[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]))
        {
            width = BinaryPrimitives.ReadInt32BigEndian(data[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(data[20..]);
            format = Format.Png;
        }
        else if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8) ReadJpeg(data, ref format, ref width, ref height);
        // False can still leave format set, as for a PNG whose width reads as zero.
        return format != Format.Unknown && width > 0 && height > 0;
    }

    // Walks the marker segments to the first start-of-frame, which holds the size.
    private static void ReadJpeg(ReadOnlySpan<byte> data, ref Format format, ref int width, ref int height)
    {
        var at = 2;
        // Nine bytes span marker (2), length (2), precision (1), height (2) and width (2).
        while (at + 9 <= data.Length)
        {
            if (data[at] != 0xFF) return;
            var marker = data[at + 1];
            // Extra 0xFF bytes may pad a marker, so step one byte and look again.
            if (marker == 0xFF) { at++; continue; }
            var length = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 2)..]);
            // C4, C8 and CC fall within the range but do not start a frame.
            var isFrame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (isFrame)
            {
                height = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 5)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 7)..]);
                format = Format.Jpeg;
                return;
            }
            // The length includes its own two bytes but not the marker's: 16 advances 18.
            at += 2 + length;
        }
    }
}
