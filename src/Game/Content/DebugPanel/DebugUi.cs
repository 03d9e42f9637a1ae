using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.DebugPanel;

/// <summary>
/// The look of the ads debug panel and its placeholder adverts: dark cards with plain labels in
/// the game's cream, laid out in screen pixels.
/// </summary>
internal static class DebugUi
{
    public static readonly Color Backdrop = new(0.08f, 0.06f, 0.05f, 0.9f);
    public static readonly Color Card = new(0.16f, 0.12f, 0.1f, 0.98f);
    public static readonly Color Green = Color.FromBytes(92, 170, 112);
    public static readonly Color Muted = new(0.72f, 0.66f, 0.6f);

    public const int TextSize = 20;

    public static readonly UiKit Ui = new(new UiStyle { BoldLabels = false });

    /// <summary>The left or right half of a row, with a gap between the halves.</summary>
    public static RectTransform Half(Transform row, string name, bool right, float gap = 8) =>
        Ui.Rect(row, name, new Vector2(right ? 0.5f : 0, 0), new Vector2(right ? 1 : 0.5f, 1), new Vector2(0.5f),
            new Vector2(-gap / 2, 0), new Vector2(right ? gap / 4 : -gap / 4, 0));
}
