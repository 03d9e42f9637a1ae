using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A sprite or, without one, a solid (optionally rounded) rectangle; it can be filled partly,
/// horizontally, vertically or radially, for progress bars and timers.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    public enum Type { Simple, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    /// <summary>For horizontal fills: 0 from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;

    public Sprite? sprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>Rounds the corners of a sprite-less image, in canvas units.</summary>
    public float cornerRadius;

    private float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Where the picture lands inside the rectangle (in the rectangle's space) once the aspect is kept.</summary>
    public Rect GetDrawingRect(Rect bounds)
    {
        if (!preserveAspect || sprite == null || bounds.width <= 0 || bounds.height <= 0) return bounds;
        var aspect = sprite.rect.width / sprite.rect.height;
        var width = bounds.width;
        var height = width / aspect;
        if (height > bounds.height) { height = bounds.height; width = height * aspect; }
        return new Rect(bounds.x + (bounds.width - width) * 0.5f, bounds.y + (bounds.height - height) * 0.5f, width, height);
    }

    /// <summary>
    /// The visible part of a linear fill as fractions of the drawing rect (x, y, width, height, y up);
    /// the whole rect when the image is not filled linearly.
    /// </summary>
    public Rect GetLinearFill()
    {
        if (type != Type.Filled || fillMethod == FillMethod.Radial360) return new Rect(0, 0, 1, 1);
        var amount = _fillAmount;
        if (fillMethod == FillMethod.Horizontal)
            return fillOrigin == 1 ? new Rect(1 - amount, 0, amount, 1) : new Rect(0, 0, amount, 1);
        return fillOrigin == 1 ? new Rect(0, 1 - amount, 1, amount) : new Rect(0, 0, 1, amount);
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0;
    public float preferredWidth => sprite?.rect.width ?? 0;
    public float flexibleWidth => -1;
    public float minHeight => 0;
    public float preferredHeight => sprite?.rect.height ?? 0;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;
}
