/*
 * Checks that a texture made from encoded bytes learns its format and size from the header alone,
 * and that bytes which are no picture give null. Two helpers build the smallest headers needed,
 * with no image data behind them, so anything that tried to decode the picture would have nothing
 * to work on.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ImageHeaderTests
{
    private static byte[] Png(int width, int height)
    {
        // Width and height are four bytes each, highest byte first: 1024 is written as 0, 0, 4, 0.
        byte[] bytes = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            (byte)(width >> 24), (byte)(width >> 16), (byte)(width >> 8), (byte)width,
            (byte)(height >> 24), (byte)(height >> 16), (byte)(height >> 8), (byte)height, 8, 6, 0, 0, 0];
        return bytes;
    }

    // Start of image, an application segment to step over, then a baseline frame header.
    private static byte[] Jpeg(int width, int height) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0x00, 0x06, 1, 2, 3, 4,
        0xFF, 0xC0, 0x00, 0x11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 0, 0, 0,
    ];

    /// <summary>
    /// Width and height differ in each row, so mixing them up would fail. That matters because JPEG
    /// stores the height first and PNG the width.
    /// </summary>
    public static TheoryData<byte[], ImageHeader.Format, int, int> Images => new()
    {
        { Png(1024, 512), ImageHeader.Format.Png, 1024, 512 },
        { Jpeg(640, 480), ImageHeader.Format.Jpeg, 640, 480 },
    };

    [Theory]
    [MemberData(nameof(Images))]
    public void Pictures_from_bytes_know_their_size_before_any_window_decodes_them(byte[] bytes, ImageHeader.Format format, int width, int height)
    {
        var texture = Texture2D.FromEncodedImage(bytes, "icon");

        Assert.NotNull(texture);
        Assert.Equal((format, width, height), (texture.format, texture.width, texture.height));
        // The texture holds on to the caller's array itself, so changing the array later changes
        // the texture's data too.
        Assert.Same(bytes, texture.encoded);
        Assert.Null(texture.contentPath);
    }

    /// <summary>
    /// Bad input must give null, not an exception, even when it is empty or ends in the middle of a
    /// segment.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00 })]   // a JPEG cut short before its frame header
    [InlineData(new byte[] { (byte)'<', (byte)'h', (byte)'t', (byte)'m', (byte)'l', (byte)'>' })]
    public void Bytes_that_are_not_a_picture_make_no_texture(byte[] bytes) => Assert.Null(Texture2D.FromEncodedImage(bytes));
}
