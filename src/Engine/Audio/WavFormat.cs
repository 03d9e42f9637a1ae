/*
 * Checks a RIFF/WAVE file held in memory and works out its layout and length without decoding a
 * sample. Read walks the chunks in file order, hands the format chunk to ReadFormat and stops at
 * the first data chunk, whose size gives the frame count that LengthSeconds divides by the rate. A
 * file it rejects ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>The format of a RIFF/WAVE file: enough to check that it can be played and to know how long it lasts.</summary>
public readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, int FrameCount)
{
    private const ushort Pcm = 1;
    private const ushort IeeeFloat = 3;
    private const ushort Extensible = 0xFFFE;

    public float LengthSeconds => SampleRate > 0 ? (float)FrameCount / SampleRate : 0f;

    /// <summary>Reads the header of PCM (8, 16, 24 or 32 bit) or 32-bit float WAV data; throws <see cref="InvalidDataException"/> otherwise.</summary>
    public static WavFormat Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");

        WavFormat? format = null;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(at + 4, 4));
            // Widened to long because a size near int.MaxValue would wrap the sum negative and
            // pass the test, and the Slice below would then throw a different exception.
            if (size < 0 || at + 8 + (long)size > file.Length) throw new InvalidDataException("a chunk runs past the end of the file");
            var body = file.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8)) format = ReadFormat(body);
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f) throw new InvalidDataException("the data comes before its format");
                // Bytes per frame is channels times bits over 8, so 16-bit stereo takes 4 and
                // 176400 bytes make 44100 frames; the division drops an incomplete last frame.
                return f with { FrameCount = size / (f.Channels * f.BitsPerSample / 8) };
            }
            at += 8 + size + (size & 1); // chunks are padded to an even length
        }
        throw new InvalidDataException("no data chunk");
    }

    private static WavFormat ReadFormat(ReadOnlySpan<byte> body)
    {
        if (body.Length < 16) throw new InvalidDataException("the format chunk is too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
        // The extensible layout keeps the real tag in the first two bytes of its sub-format, at
        // offset 24; a chunk under 26 bytes keeps the extensible tag and is refused below.
        if (tag == Extensible && body.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        var supported = (tag == Pcm && bits is 8 or 16 or 24 or 32) || (tag == IeeeFloat && bits == 32);
        if (!supported) throw new InvalidDataException($"unsupported sample format (tag {tag}, {bits} bits)");
        if (channels is < 1 or > 2 || rate <= 0) throw new InvalidDataException($"unsupported layout ({channels} channels at {rate} Hz)");
        return new WavFormat(channels, rate, bits, 0);
    }
}
