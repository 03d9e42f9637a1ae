namespace Engine.UI;

/// <summary>One graphic as the frame draws it: where it lands on screen, what clips it, how opaque it is.</summary>
public readonly struct UiDrawItem(Graphic graphic, Rect screenRect, Rect clip, bool clipped, float alpha, bool blocksPointer)
{
    public Graphic graphic { get; } = graphic;

    /// <summary>Screen pixels, y up from the bottom-left corner.</summary>
    public Rect screenRect { get; } = screenRect;

    public Rect clip { get; } = clip;
    public bool clipped { get; } = clipped;

    /// <summary>The product of the canvas groups above it.</summary>
    public float alpha { get; } = alpha;

    public bool blocksPointer { get; } = blocksPointer;

    public bool ContainsPoint(System.Numerics.Vector2 point) => screenRect.Contains(point) && (!clipped || clip.Contains(point));
}
