/*
 * Holds the fixed colours that the skin builders turn into materials, given as bytes from 0 to
 * 255. RecipeModels reads the topping colours and SkinRigs the hand's shadow, so an edit here
 * recolours the models built from them without touching their geometry.
 */
using Engine.Rendering;

namespace Game.Content.Templates.Skins;

/// <summary>The colours of the skins' own parts: creams and bakes, hand tones and trims.</summary>
internal static class SkinPalette
{
    public static readonly Color Cream = Color.FromBytes(255, 248, 236);
    public static readonly Color Cherry = Color.FromBytes(208, 36, 56);
    public static readonly Color Stem = Color.FromBytes(96, 132, 60);
    public static readonly Color Caramel = Color.FromBytes(214, 146, 70);
    public static readonly Color Cinnamon = Color.FromBytes(140, 76, 40);
    /// <summary>
    /// Colours the whole foam dome of the cinnamon recipes, not a layer on top of it; their foam
    /// does not use Cream.
    /// </summary>
    public static readonly Color Dusting = Color.FromBytes(226, 190, 150);
    public static readonly Color StarAnise = Color.FromBytes(110, 58, 34);
    public static readonly Color Cookie = Color.FromBytes(218, 168, 96);
    public static readonly Color Chip = Color.FromBytes(70, 40, 28);

    public static readonly Color Skin = Color.FromBytes(244, 198, 164);
    public static readonly Color Tan = Color.FromBytes(198, 140, 104);
    public static readonly Color Cuff = Color.FromBytes(214, 88, 98);
    public static readonly Color Glove = Color.FromBytes(250, 206, 64);
    public static readonly Color GloveCuff = Color.FromBytes(236, 170, 40);
    public static readonly Color Denim = Color.FromBytes(70, 104, 168);
    public static readonly Color Gold = Color.FromBytes(242, 196, 72);
    public static readonly Color Gem = Color.FromBytes(70, 200, 210);
    public static readonly Color Steel = Color.FromBytes(180, 190, 204);
    public static readonly Color Joint = Color.FromBytes(72, 80, 98);
    public static readonly Color Light = Color.FromBytes(90, 240, 255);

    /// <summary>
    /// The fourth byte is alpha: 48 / 255 is about 19 percent opacity. It relies on the transparent
    /// flag that DressHand sets on the shadow's material.
    /// </summary>
    public static readonly Color Shadow = Color.FromBytes(60, 40, 30, 48);
}
