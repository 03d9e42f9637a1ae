using Engine.Rendering;
using System.Numerics;

namespace Engine.UI;

/// <summary>A region of a texture shown by an image; the rect is in texture pixels, y up from the bottom.</summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
    }

    public string name { get; set; } = "";
    public Texture texture { get; }
    public Rect rect { get; }

    /// <summary>A fraction of the rect.</summary>
    public Vector2 pivot { get; }

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // A file texture's size is known only once the window has loaded it; check what can be checked.
        var sized = texture.width > 0 && texture.height > 0;
        if (rect.width <= 0 || rect.height <= 0 || rect.xMin < 0 || rect.yMin < 0 || sized && (rect.xMax > texture.width || rect.yMax > texture.height))
            throw new ArgumentException($"sprite rect {rect} lies outside the {texture.width}x{texture.height} texture", nameof(rect));
        return new Sprite(texture, rect, pivot);
    }

    /// <summary>The whole texture, pivot at the centre; the texture's size must be known.</summary>
    public static Sprite Create(Texture texture) => Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f));
}
