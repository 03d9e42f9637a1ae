using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>One font file rasterised into an atlas holding just the characters asked for so far.</summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Where the baseline sits in a glyph box, as a share of its height, for the faces we use.</summary>
    private const float BaselineShare = 0.8f;

    private readonly byte[] _data;
    private bool _loaded;

    private FontFace(byte[] data) => _data = data;

    public Font font { get; private set; }

    public static FontFace? FromFile(string path)
    {
        if (!File.Exists(path)) return null;
        var bytes = FontCollection.FirstFont(path);
        if (bytes == null) return null;
        return new FontFace(bytes);
    }

    /// <summary>
    /// Rasterises the atlas again for this set of characters. A scale above 1 draws the face larger
    /// than its nominal size (fonts with tall line metrics look small next to others) and lifts its
    /// glyphs so that the baselines still meet.
    /// </summary>
    public unsafe bool Load(int[] codepoints, int count, int baseSize, float scale = 1f)
    {
        var raster = (int)MathF.Round(baseSize * scale);
        GlyphInfo* glyphs;
        fixed (byte* data = _data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, _data.Length, raster, wanted, count, FontType.Default);
        if (glyphs == null) return false;
        var lift = (int)MathF.Round(BaselineShare * (raster - baseSize));
        for (var i = 0; i < count; i++) glyphs[i].OffsetY -= lift;

        // Our own shelf packing: the library's atlas estimate is too tight for full-width glyphs.
        const int padding = 2;
        var width = count > 600 ? 4096 : count > 150 ? 2048 : 1024;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = padding, y = padding, rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var w = glyphs[i].Image.Width;
            var h = glyphs[i].Image.Height;
            if (x + w + padding > width) { x = padding; y += rowHeight + 2 * padding; rowHeight = 0; }
            recs[i] = new Rectangle(x, y, w, h);
            x += w + 2 * padding;
            rowHeight = Math.Max(rowHeight, h);
        }
        var height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + rowHeight + padding));
        // White with the glyph's coverage as alpha, two bytes a pixel: it samples as a white, four-byte
        // picture would, at half the memory. Zeroed: clear where no glyph is.
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (var i = 0; i < count; i++)
        {
            var source = (byte*)glyphs[i].Image.Data;
            if (source == null) continue;
            int gx = (int)recs[i].X, gy = (int)recs[i].Y, gw = glyphs[i].Image.Width, gh = glyphs[i].Image.Height;
            for (var row = 0; row < gh; row++)
            for (var column = 0; column < gw; column++)
            {
                var at = ((gy + row) * width + gx + column) * 2;
                pixels[at] = 255;
                pixels[at + 1] = source[row * gw + column];
            }
        }
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            return false;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (_loaded) Raylib.UnloadFont(font);
        font = new Font { BaseSize = baseSize, GlyphCount = count, GlyphPadding = padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        _loaded = true;
        return true;
    }

    public bool isLoaded => _loaded;

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(font);
        _loaded = false;
    }
}
