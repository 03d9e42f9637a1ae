using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>
/// One font file rasterised into an atlas holding just the characters asked for so far. A new character
/// is rasterised alone and written into the atlas's free space, so that text showing a character for the
/// first time in play costs one small texture update, not a new atlas; only a full atlas is made again,
/// larger, with every glyph where it was.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>Where the baseline sits in a glyph box, as a share of its height, for the faces we use.</summary>
    private const float BaselineShare = 0.8f;

    private const int Padding = 2;
    private const int FirstAtlasWidth = 1024;
    private const int FirstAtlasHeight = 128;

    private readonly byte[] _data;
    private readonly int _baseSize;
    private readonly int _raster;
    private readonly int _lift;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private int _count;
    private int _capacity;
    private AtlasShelves _shelves = new(FirstAtlasWidth, FirstAtlasHeight, Padding);
    private Texture2D _texture;

    /// <summary>One glyph's texels on their way to the atlas; sized for glyphs well over the face's size, so it is seldom replaced.</summary>
    private byte[] _texels;

    /// <summary>
    /// A scale above 1 draws the face larger than its nominal size (fonts with tall line metrics look
    /// small next to others) and lifts its glyphs so that the baselines still meet.
    /// </summary>
    private FontFace(byte[] data, int baseSize, float scale)
    {
        _data = data;
        _baseSize = baseSize;
        _raster = (int)MathF.Round(baseSize * scale);
        _lift = (int)MathF.Round(BaselineShare * (_raster - baseSize));
        _texels = new byte[2 * (2 * _raster) * (2 * _raster)];
    }

    public Font font { get; private set; }

    public bool isLoaded => _texture.Id != 0;

    public static FontFace? FromFile(string path, int baseSize, float scale = 1f)
    {
        if (!File.Exists(path)) return null;
        var bytes = FontCollection.FirstFont(path);
        if (bytes == null) return null;
        return new FontFace(bytes, baseSize, scale);
    }

    /// <summary>Rasterises these characters into the atlas; false, with the face as it was, when that failed.</summary>
    public bool Add(ReadOnlySpan<int> codepoints)
    {
        if (codepoints.IsEmpty) return true;
        GlyphInfo* added;
        fixed (byte* data = _data)
        fixed (int* wanted = codepoints)
            added = Raylib.LoadFontData(data, _data.Length, _raster, wanted, codepoints.Length, FontType.Default);
        if (added == null) return false;

        var total = _count + codepoints.Length;
        Reserve(total);
        // Placed on a copy of the shelves, kept only once the atlas holds the new glyphs.
        var shelves = _shelves;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var glyph = added[i];
            glyph.OffsetY -= _lift;
            Rectangle place;
            while (!shelves.TryPlace(glyph.Image.Width, glyph.Image.Height, out place)) shelves.Grow();
            _glyphs[_count + i] = glyph;
            _recs[_count + i] = place;
        }
        Raylib.MemFree(added);   // the glyphs' images are this face's now

        if (!isLoaded || shelves.width != _shelves.width || shelves.height != _shelves.height)
        {
            if (!UploadAtlas(shelves, total))
            {
                for (var i = _count; i < total; i++) Raylib.UnloadImage(_glyphs[i].Image);
                return false;
            }
        }
        else
        {
            for (var i = _count; i < total; i++) UploadGlyph(i);
        }
        _count = total;
        _shelves = shelves;
        font = new Font { BaseSize = _baseSize, GlyphCount = _count, GlyphPadding = Padding, Texture = _texture, Recs = _recs, Glyphs = _glyphs };
        return true;
    }

    private void Reserve(int count)
    {
        if (count <= _capacity) return;
        _capacity = Math.Max(count, 2 * _capacity);
        _glyphs = (GlyphInfo*)Raylib.MemRealloc(_glyphs, (uint)(_capacity * sizeof(GlyphInfo)));
        _recs = (Rectangle*)Raylib.MemRealloc(_recs, (uint)(_capacity * sizeof(Rectangle)));
    }

    /// <summary>A whole new atlas texture of the shelves' size with the first glyphs of this face in it.</summary>
    private bool UploadAtlas(in AtlasShelves shelves, int count)
    {
        int width = shelves.width, height = shelves.height;
        // Zeroed: clear where no glyph is.
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        var atlas = new Span<byte>(pixels, width * height * 2);
        for (var i = 0; i < count; i++)
        {
            var place = _recs[i];
            WriteTexels(_glyphs[i].Image, atlas[(((int)place.Y * width + (int)place.X) * 2)..], width * 2);
        }
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0) return false;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (isLoaded) Raylib.UnloadTexture(_texture);
        _texture = texture;
        return true;
    }

    /// <summary>Writes one glyph into its place in the atlas texture, which was clear there.</summary>
    private void UploadGlyph(int index)
    {
        var image = _glyphs[index].Image;
        var size = image.Width * image.Height * 2;
        if (size == 0 || image.Data == null) return;
        if (_texels.Length < size) _texels = new byte[size];
        WriteTexels(image, _texels, image.Width * 2);
        Raylib.UpdateTextureRec(_texture, _recs[index], (ReadOnlySpan<byte>)_texels.AsSpan(0, size));
    }

    /// <summary>
    /// A glyph's coverage as white with that alpha, two bytes a pixel, rows a stride of bytes apart: it
    /// samples as a white, four-byte picture would, at half the memory.
    /// </summary>
    private static void WriteTexels(Image glyph, Span<byte> target, int stride)
    {
        if (glyph.Data == null) return;
        var coverage = new ReadOnlySpan<byte>(glyph.Data, glyph.Width * glyph.Height);
        for (var row = 0; row < glyph.Height; row++)
        {
            var source = coverage.Slice(row * glyph.Width, glyph.Width);
            var line = target.Slice(row * stride, glyph.Width * 2);
            for (var column = 0; column < source.Length; column++)
            {
                line[2 * column] = 255;
                line[2 * column + 1] = source[column];
            }
        }
    }

    public void Dispose()
    {
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        if (isLoaded) Raylib.UnloadTexture(_texture);
        _glyphs = null;
        _recs = null;
        _count = _capacity = 0;
        _texture = default;
        font = default;
    }
}
