/*
 * Holds the fixed colours that the cup, road and player rig builders read when they make their
 * materials and text, each given as red, green and blue bytes from 0 to 255.
 */
using Engine.Rendering;

namespace Game.Content.Templates.Runner;

/// <summary>The runner's colours: bright cups and dressings over a calm slate road.</summary>
internal static class RunnerPalette
{
    /// <summary>
    /// Also the first chapter's band in RoadTemplate, where shading darkens it towards the curbs:
    /// red 112 drops to about 101 in the outermost column.
    /// </summary>
    public static readonly Color Road = Color.FromBytes(112, 122, 142);
    public static readonly Color Curb = Color.FromBytes(240, 232, 220);
    public static readonly Color Stripe = Color.FromBytes(250, 246, 236);

    /// <summary>
    /// Has the same bytes as the classic cup skin in CupMaterials, but the two are separate values
    /// and must be changed together to stay alike.
    /// </summary>
    public static readonly Color PaperCup = Color.FromBytes(150, 196, 236);
    public static readonly Color Mug = Color.FromBytes(112, 190, 156);
    public static readonly Color Goblet = Color.FromBytes(236, 184, 84);
    public static readonly Color Rim = Color.FromBytes(252, 250, 246);
    public static readonly Color SipHole = Color.FromBytes(62, 62, 74);

    public static readonly Color Coffee = Color.FromBytes(92, 56, 36);
    public static readonly Color Milk = Color.FromBytes(252, 250, 244);
    public static readonly Color Mix = Color.FromBytes(204, 152, 102);
    public static readonly Color Foam = Color.FromBytes(255, 244, 226);
    public static readonly Color Lid = Color.FromBytes(238, 236, 230);
    public static readonly Color Sleeve = Color.FromBytes(196, 120, 64);

    public static readonly Color Cuff = Color.FromBytes(214, 88, 98);
    public static readonly Color PriceTag = Color.FromBytes(252, 214, 92);
    public static readonly Color PriceText = Color.FromBytes(70, 44, 30);
}
