using System.Numerics;

namespace Engine.UI;

/// <summary>A region of a texture shown by an image; the rect is in texture pixels, y up from the bottom.</summary>
public sealed class Sprite
{
    private Sprite(UiTexture texture, Rect rect, Vector2 pivot)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
    }

    public string name { get; set; } = "";
    public UiTexture texture { get; }
    public Rect rect { get; }

    /// <summary>A fraction of the rect.</summary>
    public Vector2 pivot { get; }

    public static Sprite Create(UiTexture texture, Rect rect, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height || rect.width <= 0 || rect.height <= 0)
            throw new ArgumentException($"sprite rect {rect} lies outside the {texture.width}x{texture.height} texture", nameof(rect));
        return new Sprite(texture, rect, pivot);
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(UiTexture texture) => Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f));
}
