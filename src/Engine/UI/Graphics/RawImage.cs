using Engine.Rendering;
namespace Engine.UI;

/// <summary>Any texture stretched over the rectangle, render targets included (a preview camera's picture).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;

    /// <summary>The part of the texture shown, in fractions, y up.</summary>
    public Rect uvRect = new(0, 0, 1, 1);
}
