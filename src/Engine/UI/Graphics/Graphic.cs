using Engine.Rendering;
using Engine.Core;

namespace Engine.UI;

/// <summary>Something drawn in a canvas: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>False lets the pointer pass through this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>The colour a selectable's state lends it (pressed, disabled...), multiplied into <see cref="color"/>.</summary>
    [RuntimeOnly] internal Color stateTint = Color.white;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"the graphic on \"{name}\" needs a RectTransform (create it with GameObject.Create<RectTransform>)");

    /// <summary>The colour as drawn: own colour times the state tint, before canvas-group alpha.</summary>
    public Color drawColor => color * stateTint;
}
