using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Owns the skin preview's picture: one square render texture that the preview camera draws into
/// and the preview images show. It is released with its owner, so each visit to a scene that has
/// one does not leave a frame buffer behind.
/// </summary>
public sealed class CreateTexture : Behaviour
{
    public const int Size = 1024;
    private const int DepthBits = 16;

    private static readonly WorldSlot<CreateTexture?> _instance = new();

    public static CreateTexture? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    public RenderTexture? render;

    protected override void Awake()
    {
        _instance.Value = this;
        render = new RenderTexture(Size, Size, DepthBits) { name = "Skin preview" };
    }

    protected override void OnDestroy()
    {
        render?.Release();
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }
}
