using Engine.Rendering;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// The game's colours, and the kit every one of its screens builds with: warm cream backdrops,
/// white cards on a soft brown shadow, espresso ink, and bright buttons with white labels.
/// </summary>
public static class GamePalette
{
    /// <summary>The backdrop behind every scene, which the fog fades into.</summary>
    public static readonly Color Cream = Color.FromBytes(246, 236, 222);
    public static readonly Color Card = Color.FromBytes(255, 251, 245);
    public static readonly Color Shadow = Color.FromBytes(214, 196, 176);
    public static readonly Color Ink = Color.FromBytes(92, 58, 38);
    public static readonly Color Espresso = Color.FromBytes(70, 44, 30);
    public static readonly Color Caramel = Color.FromBytes(196, 120, 64);
    public static readonly Color Green = Color.FromBytes(92, 190, 112);
    public static readonly Color Orange = Color.FromBytes(244, 158, 62);
    public static readonly Color Red = Color.FromBytes(226, 88, 70);
    public static readonly Color Blue = Color.FromBytes(58, 134, 222);
    public static readonly Color Locked = Color.FromBytes(176, 168, 160);
    public static readonly Color Track = Color.FromBytes(236, 224, 210);
    public static readonly Color Gold = Color.FromBytes(255, 206, 84);
    public static readonly Color GoldInk = Color.FromBytes(196, 120, 40);
    public static readonly Color Crate = Color.FromBytes(186, 124, 72);
    public static readonly Color Counter = Espresso.WithAlpha(0.55f);
    // The counters stay opaque: whatever passes behind them (the rank tower's labels) must not show through their numbers.
    public static readonly Color Pill = Color.FromBytes(108, 78, 60);
    public static readonly Color Dim = new(0.1f, 0.07f, 0.05f, 0.62f);

    /// <summary>The kit for the game's screens, laid out on the 1080 x 1920 portrait canvas.</summary>
    public static readonly UiKit Ui = new(new UiStyle { Shadow = Shadow, PillFace = Pill });

}
