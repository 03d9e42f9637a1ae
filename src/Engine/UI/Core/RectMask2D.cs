using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its children to its rectangle (scroll viewports).</summary>
public sealed class RectMask2D : Behaviour
{
}
