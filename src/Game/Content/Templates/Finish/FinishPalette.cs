/*
 * Holds the colours that the finish templates read when they create materials, so a change here
 * reaches every piece built afterwards that uses the entry. Some entries serve more than one
 * piece: CheckLight paints both the arch's squares and the bands round the notes. The two arrays
 * are picked from by index, so their order and length matter.
 */
using Engine.Rendering;

namespace Game.Content.Templates.Finish;

/// <summary>The finish's colours: a cream stage, caramel and coral trims, and a tower that warms from latte to gold.</summary>
internal static class FinishPalette
{
    public static readonly Color Stage = Color.FromBytes(250, 230, 198);
    public static readonly Color StageStripe = Color.FromBytes(244, 212, 170);
    public static readonly Color Rail = Color.FromBytes(214, 128, 84);
    public static readonly Color Entry = Color.FromBytes(246, 190, 70);

    public static readonly Color Arch = Color.FromBytes(232, 96, 76);
    public static readonly Color CheckDark = Color.FromBytes(64, 42, 36);
    public static readonly Color CheckLight = Color.FromBytes(252, 246, 236);

    public static readonly Color Coaster = Color.FromBytes(196, 118, 70);
    public static readonly Color CoasterRim = Color.FromBytes(252, 236, 206);

    public static readonly Color Skin = Color.FromBytes(244, 198, 164);
    /// <summary>
    /// Hands take these in turn by index modulo the length, so four hands get one each and a fifth
    /// would start again at the first. The array must not be empty, or the modulo divides by zero.
    /// </summary>
    public static readonly Color[] Cuffs =
    [
        Color.FromBytes(236, 128, 96), Color.FromBytes(246, 190, 70), Color.FromBytes(214, 86, 100), Color.FromBytes(156, 76, 120),
    ];

    public static readonly Color Coin = Color.FromBytes(246, 196, 64);
    /// <summary>
    /// Alternates with Coin up each stack, which keeps the single coins apart to the eye.
    /// </summary>
    public static readonly Color CoinEdge = Color.FromBytes(214, 156, 40);
    public static readonly Color Note = Color.FromBytes(132, 196, 120);
    public static readonly Color Tray = Color.FromBytes(120, 72, 48);

    /// <summary>One colour per row of the rank tower, from the bottom up.</summary>
    public static readonly Color[] Rows =
    [
        Color.FromBytes(255, 238, 204), Color.FromBytes(252, 208, 152), Color.FromBytes(240, 170, 100), Color.FromBytes(236, 128, 96),
        Color.FromBytes(214, 86, 100), Color.FromBytes(162, 80, 124), Color.FromBytes(246, 196, 72),
    ];

    public static readonly Color Plaque = Color.FromBytes(70, 44, 30);
    public static readonly Color PlaqueText = Color.FromBytes(255, 244, 222);
    public static readonly Color Label = Color.FromBytes(70, 44, 30);
}
