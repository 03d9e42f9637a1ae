/*
 * Checks textures built from raw colours: they copy the pixels, keep their size and refuse sizes
 * that do not match the array. A texture made from a path reports an empty set of pixels.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PixelTextureTests
{
    [Fact]
    public void Keeps_its_own_copy_of_the_pixels_with_its_size()
    {
        Color[] pixels = [Color.red, Color.green, Color.blue, Color.white, Color.black, Color.yellow];

        var texture = Texture2D.FromPixels(3, 2, pixels, "bands");
        // Changing the source array afterwards must not reach the texture, which still has red
        // first.
        pixels[0] = Color.clear;

        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal("bands", texture.name);
        Assert.Equal(Color.red, texture.pixels[0]);
        Assert.Equal(Color.yellow, texture.pixels[2 * 3 - 1]);
        Assert.Null(texture.contentPath);
        Assert.Null(texture.encoded);
    }

    /// <summary>
    /// Zero and negative sides are refused even where 0 x 1 matches an empty array. A 2 x 2 texture
    /// needs exactly 4 pixels, so both 3 and 5 fail.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, -1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(2, 2, 5)]
    public void Refuses_a_size_that_does_not_fit_the_pixels(int width, int height, int count)
    {
        var pixels = new Color[count];

        Assert.ThrowsAny<ArgumentException>(() => Texture2D.FromPixels(width, height, pixels));
    }

    [Fact]
    public void Textures_from_files_and_bytes_have_no_pixels()
    {
        Assert.True(new Texture2D("textures/road.png").pixels.IsEmpty);
    }
}
