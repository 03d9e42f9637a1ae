namespace Engine.UI;

/// <summary>
/// A picture the UI can show: pixels held in memory (RGBA, 8 bits a channel, the first row at the
/// top) that the window uploads when their version changes, or a picture that a renderer fills.
/// </summary>
public class UiTexture
{
    public UiTexture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA for {width}x{height}, got {pixels.Length}", nameof(pixels));
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    public string name { get; set; } = "";
    public int width { get; }
    public int height { get; }

    /// <summary>Null for a texture whose pixels live elsewhere (a render target).</summary>
    public byte[]? pixels { get; private set; }

    /// <summary>Grows with every change of the pixels, so the window knows to upload again.</summary>
    public int version { get; private set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes", nameof(rgba));
        pixels = rgba;
        version++;
    }

    /// <summary>A texture of one colour, for tests and placeholders.</summary>
    public static UiTexture Solid(int width, int height, Color colour)
    {
        var data = new byte[width * height * 4];
        for (var i = 0; i < data.Length; i += 4)
        {
            data[i] = ToByte(colour.r); data[i + 1] = ToByte(colour.g); data[i + 2] = ToByte(colour.b); data[i + 3] = ToByte(colour.a);
        }
        return new UiTexture(width, height, data);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
