using System.Buffers;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture: a PNG or JPEG file under content/, named by its path relative to the content folder
/// ("textures/road.png"), image bytes received at run time, or pixels made in code. A file's size is
/// read from the image's header, so layout knows it without a window; the window host decodes or
/// uploads the pixels on first use.
/// </summary>
public sealed class Texture2D : Texture
{
    private const int HeaderBytes = 64 * 1024;

    private int _width;
    private int _height;
    private bool _probed;
    private readonly Color[]? _pixels;

    public Texture2D(string contentPath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentPath);
        this.contentPath = contentPath.Replace('\\', '/');
        name = Path.GetFileNameWithoutExtension(contentPath);
    }

    private Texture2D(byte[] encoded, ImageHeader.Format format, int width, int height)
    {
        this.encoded = encoded;
        this.format = format;
        _width = width;
        _height = height;
        _probed = true;
    }

    private Texture2D(Color[] pixels, int width, int height)
    {
        _pixels = pixels;
        _width = width;
        _height = height;
        _probed = true;
    }

    /// <summary>
    /// A picture painted in code, its rows given bottom row first so that row 0 sits at texture v 0.
    /// The pixels are copied: changing the array afterwards does not change the texture.
    /// </summary>
    public static Texture2D FromPixels(int width, int height, ReadOnlySpan<Color> pixels, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != (long)width * height)
            throw new ArgumentException($"a {width} x {height} picture needs {(long)width * height} pixels, not {pixels.Length}", nameof(pixels));
        return new Texture2D(pixels.ToArray(), width, height) { name = name };
    }

    /// <summary>The picture in PNG or JPEG bytes; null when the bytes are not such an image.</summary>
    public static Texture2D? FromEncodedImage(byte[] bytes, string name = "")
    {
        if (!ImageHeader.TryRead(bytes, out var format, out var width, out var height)) return null;
        return new Texture2D(bytes, format, width, height) { name = name };
    }

    /// <summary>Set for a file texture.</summary>
    public string? contentPath { get; }

    /// <summary>Set for a texture made from bytes.</summary>
    public byte[]? encoded { get; }

    /// <summary>Set for a texture made in code: its pixels row by row, bottom row first.</summary>
    public ReadOnlySpan<Color> pixels => _pixels;

    public ImageHeader.Format format { get; private set; }

    /// <summary>True once <see cref="Release"/> was called: the picture is no longer drawn and its GPU copy is freed.</summary>
    public bool isReleased { get; private set; }

    /// <summary>Lets go of a picture made at run time, so that its GPU copy is freed with the next frame.</summary>
    public void Release() => isReleased = true;

    public override int width { get { Probe(); return _width; } }
    public override int height { get { Probe(); return _height; } }

    // A file's header is read once, when its size is first asked for and a world says where content lives.
    private void Probe()
    {
        if (_probed || contentPath == null || !World.HasCurrent) return;
        _probed = true;
        // A JPEG's size can sit behind a long block of camera data, hence the generous read.
        var head = ArrayPool<byte>.Shared.Rent(HeaderBytes);
        try
        {
            if (Resources.Resources.ContentFile(contentPath) is not { } path) return;
            using var file = File.OpenRead(path);
            var read = file.ReadAtLeast(head.AsSpan(0, HeaderBytes), HeaderBytes, throwOnEndOfStream: false);
            if (ImageHeader.TryRead(head.AsSpan(0, read), out var kind, out _width, out _height)) format = kind;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        finally { ArrayPool<byte>.Shared.Return(head); }
    }
}
