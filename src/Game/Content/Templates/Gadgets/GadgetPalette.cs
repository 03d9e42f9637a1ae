using Engine.Rendering;

namespace Game.Content.Templates.Gadgets;

/// <summary>
/// The gadgets' colours. Each gate kind has its own hue and a label, so a coffee gate and a milk
/// gate differ at a glance; hazards share red, black and warning yellow.
/// </summary>
internal static class GadgetPalette
{
    public static readonly Color Coffee = Color.FromBytes(111, 70, 42);
    public static readonly Color CoffeeCurtain = Color.FromBytes(160, 100, 55, 120);
    public static readonly Color Cream = Color.FromBytes(255, 243, 214);
    public static readonly Color Milk = Color.FromBytes(248, 250, 252);
    public static readonly Color MilkTrim = Color.FromBytes(86, 160, 235);
    public static readonly Color MilkCurtain = Color.FromBytes(235, 245, 255, 130);
    public static readonly Color Foam = Color.FromBytes(255, 224, 236);
    public static readonly Color FoamTrim = Color.FromBytes(236, 110, 160);
    public static readonly Color Lid = Color.FromBytes(42, 170, 160);
    public static readonly Color Sleeve = Color.FromBytes(222, 160, 82);
    public static readonly Color SleeveDark = Color.FromBytes(150, 98, 44);
    public static readonly Color Door = Color.FromBytes(126, 92, 226);
    public static readonly Color DoorPanel = Color.FromBytes(176, 150, 255, 140);
    public static readonly Color Gold = Color.FromBytes(255, 196, 45);
    public static readonly Color Steel = Color.FromBytes(120, 136, 156);
    public static readonly Color SteelDark = Color.FromBytes(62, 70, 84);
    public static readonly Color Belt = Color.FromBytes(48, 50, 56);
    public static readonly Color Hazard = Color.FromBytes(226, 52, 48);
    public static readonly Color HazardDark = Color.FromBytes(34, 30, 34);
    public static readonly Color Warning = Color.FromBytes(255, 204, 0);
    public static readonly Color Pit = Color.FromBytes(18, 16, 22);
    public static readonly Color Glove = Color.FromBytes(150, 60, 190);
    public static readonly Color Sell = Color.FromBytes(64, 178, 92);
    public static readonly Color SellPad = Color.FromBytes(120, 214, 140, 170);
    public static readonly Color White = Color.white;

    public static Material Solid(Color color, string name) => new(color, name) { transparent = color.a < 1f };

    /// <summary>Shown as it is, whatever the light: signs and glowing panels.</summary>
    public static Material Flat(Color color, string name) => new(color, name) { lit = false, transparent = color.a < 1f };
}
