namespace Engine.Rendering;

/// <summary>A texture a camera draws into (a preview picture shown by the UI).</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a render texture needs a positive size, not {width}x{height}");
        this.width = width;
        this.height = height;
        this.depth = depth;
    }

    public override int width { get; }
    public override int height { get; }

    /// <summary>Bits of the depth buffer (0 for none); the host may round it to what the GPU has.</summary>
    public int depth { get; }

    /// <summary>False once released; the host frees the GPU copy.</summary>
    public bool isCreated { get; private set; } = true;

    public void Release() => isCreated = false;
}
