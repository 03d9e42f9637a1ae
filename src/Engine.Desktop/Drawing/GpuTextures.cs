using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RenderTexture = Engine.Rendering.RenderTexture;
using Texture = Engine.Rendering.Texture;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop.Drawing;

/// <summary>
/// The GPU copies of the engine's textures, shared by the 3D and UI passes: image files, image bytes
/// and pictures painted in code are uploaded once, on first use; render textures get a frame buffer.
/// A picture that cannot be loaded is reported once and then drawn as plain white. A picture not drawn
/// for a while is freed (its texture can be uploaded again), so pictures the game has stopped showing,
/// such as adverts' icons it replaced, do not pile up.
/// </summary>
public static class GpuTextures
{
    private const int UnusedFramesBeforeFree = 1800;

    private struct Picture
    {
        public Raylib_cs.Texture2D gpu;
        public int framesUnused;
    }

    private static readonly Dictionary<Texture2D, Picture> Files = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<Texture2D> Missing = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<RenderTexture, RenderTexture2D> Targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The GL texture to sample for a texture, and whether its rows run bottom-up (render targets do,
    /// image files do not). False when there is nothing to show yet.
    /// </summary>
    public static bool TryGet(Texture texture, out Raylib_cs.Texture2D gpu, out bool bottomUp)
    {
        bottomUp = false;
        gpu = default;
        switch (texture)
        {
            case Texture2D picture:
                if (!TryGetPicture(picture, out gpu)) return false;
                bottomUp = !picture.pixels.IsEmpty;
                return true;
            case RenderTexture target:
                if (!TryGetTarget(target, out var renderTarget)) return false;
                gpu = renderTarget.Texture;
                bottomUp = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The frame buffer a camera draws into; false once the texture was released.</summary>
    public static bool TryGetTarget(RenderTexture texture, out RenderTexture2D target)
    {
        if (!texture.isCreated)
        {
            if (Targets.Remove(texture, out var released)) Raylib.UnloadRenderTexture(released);
            target = default;
            return false;
        }
        if (!Targets.TryGetValue(texture, out target))
        {
            target = Raylib.LoadRenderTexture(texture.width, texture.height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Targets[texture] = target;
        }
        return true;
    }

    private static bool TryGetPicture(Texture2D texture, out Raylib_cs.Texture2D gpu)
    {
        gpu = default;
        if (texture.isReleased) return false;
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(Files, texture);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref known))
        {
            known.framesUnused = 0;
            gpu = known.gpu;
            return true;
        }
        if (Missing.Contains(texture)) return false;
        gpu = Decode(texture, out var source);
        if (gpu.Id == 0)
        {
            Debug.LogError($"texture \"{texture.name}\" could not be decoded from {source}; drawing it plain");
            Missing.Add(texture);
            return false;
        }
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        Files[texture] = new Picture { gpu = gpu };
        return true;
    }

    private static Raylib_cs.Texture2D Decode(Texture2D texture, out string source)
    {
        if (texture.contentPath is { } contentPath)
        {
            var file = Engine.Resources.Resources.ContentFile(contentPath);
            source = file ?? contentPath;
            return file != null ? Raylib.LoadTexture(file) : default;
        }
        if (texture.encoded == null)
        {
            source = $"{texture.width} x {texture.height} pixels";
            return Upload(texture.pixels, texture.width, texture.height);
        }
        source = $"{texture.encoded.Length} bytes";
        var image = Raylib.LoadImageFromMemory(texture.format == ImageHeader.Format.Png ? ".png" : ".jpg", texture.encoded);
        if (image.Width == 0) return default;
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return gpu;
    }

    private static unsafe Raylib_cs.Texture2D Upload(ReadOnlySpan<Engine.Rendering.Color> pixels, int width, int height)
    {
        var bytes = new Raylib_cs.Color[pixels.Length];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = ColorConversion.ToRaylib(pixels[i]);
        fixed (Raylib_cs.Color* data = bytes)
        {
            // The image only lends the pixels to the upload; the GPU keeps its own copy.
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>Frees the frame buffers of released render textures, even those nothing draws with any more.</summary>
    public static void FreeReleasedTargets()
    {
        foreach (var (texture, target) in Targets)
        {
            if (texture.isCreated) continue;
            Raylib.UnloadRenderTexture(target);
            Targets.Remove(texture); // removing the current entry leaves the enumeration valid
        }
    }

    /// <summary>
    /// Once a frame: frees the GPU copies of released pictures, such as icons a widget downloaded and
    /// has replaced, and of pictures not drawn lately.
    /// </summary>
    public static void FreeReleasedPictures()
    {
        foreach (var texture in Files.Keys)
        {
            ref var picture = ref CollectionsMarshal.GetValueRefOrNullRef(Files, texture);
            if (!texture.isReleased && ++picture.framesUnused <= UnusedFramesBeforeFree) continue;
            Raylib.UnloadTexture(picture.gpu);
            Files.Remove(texture); // removing the current entry leaves the enumeration valid
        }
    }

    /// <summary>Frees everything; the window is closing.</summary>
    public static void UnloadAll()
    {
        foreach (var picture in Files.Values) Raylib.UnloadTexture(picture.gpu);
        foreach (var target in Targets.Values) Raylib.UnloadRenderTexture(target);
        Files.Clear();
        Targets.Clear();
        Missing.Clear();
    }
}
