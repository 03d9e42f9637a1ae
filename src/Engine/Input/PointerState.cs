using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer as the game sees it during one frame: the first touch on a phone, the left mouse
/// button on a desktop. Positions are screen pixels with the origin at the bottom left; the
/// reference values are scaled to a screen 1080 pixels wide, so distances mean the same on any window.
/// </summary>
public readonly record struct PointerState(
    Vector2 position,
    Vector2 delta,
    bool pressed,
    bool began,
    bool ended,
    float referenceScale)
{
    /// <summary>The width that reference values are measured against.</summary>
    public const float ReferenceWidth = 1080f;

    public Vector2 referencePosition => position * referenceScale;

    /// <summary>Movement since the last frame while touching, in reference pixels; zero otherwise.</summary>
    public Vector2 referenceDelta => delta * referenceScale;
}
