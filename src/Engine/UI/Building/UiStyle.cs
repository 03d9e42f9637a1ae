using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// How a <see cref="UiKit"/> dresses what it builds. The defaults are plain greys; a game passes
/// its own colours in, so the engine carries no look of its own.
/// </summary>
public sealed record UiStyle
{
    /// <summary>The soft shadow under a card, and how far below the card it falls.</summary>
    public Color Shadow { get; init; } = new(0f, 0f, 0f, 0.25f);
    public float ShadowDrop { get; init; } = 10;

    /// <summary>A big button's face sits on a darker shade of itself (its colour times this), this far below.</summary>
    public Color ButtonShade { get; init; } = new(0.72f, 0.72f, 0.72f);
    public float ButtonDrop { get; init; } = 12;
    /// <summary>A big button's corners are round up to half its height, but never rounder than this.</summary>
    public float ButtonRadius { get; init; } = 48;
    /// <summary>The corners of a flat button.</summary>
    public float FlatButtonRadius { get; init; } = 10;
    public Color ButtonInk { get; init; } = Color.white;

    /// <summary>The face of a counter pill and the colour of its number.</summary>
    public Color PillFace { get; init; } = Color.grey;
    public Color PillInk { get; init; } = Color.white;

    /// <summary>Whether labels are bold unless a call says otherwise.</summary>
    public bool BoldLabels { get; init; } = true;
}
