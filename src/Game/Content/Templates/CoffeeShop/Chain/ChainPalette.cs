/*
 * Keeps the chain's colours in one place, so that the counter, machine, staff and table templates
 * paint matching parts alike when they build their materials and labels. The shirt list does more
 * than colour: TableTemplate sizes each seat's array of customer looks from its length, so adding
 * or removing an entry changes how many looks a seat holds.
 */
using Engine.Rendering;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>The coffee shop's warm colours: wood, cream and copper, with bright customers.</summary>
internal static class ChainPalette
{
    public static readonly Color Cardboard = Color.FromBytes(206, 156, 98);
    /// <summary>
    /// CounterTemplate also paints the floor mat of its take zone with this.
    /// </summary>
    public static readonly Color Tape = Color.FromBytes(236, 206, 150);
    public static readonly Color Cup = Color.FromBytes(252, 248, 240);
    public static readonly Color Sleeve = Color.FromBytes(196, 120, 64);
    public static readonly Color Coffee = Color.FromBytes(92, 56, 36);
    public static readonly Color Machine = Color.FromBytes(214, 88, 72);
    public static readonly Color Steel = Color.FromBytes(200, 198, 196);
    public static readonly Color Wood = Color.FromBytes(168, 112, 72);
    public static readonly Color DarkWood = Color.FromBytes(120, 78, 52);
    public static readonly Color Cream = Color.FromBytes(250, 240, 222);
    public static readonly Color Apron = Color.FromBytes(92, 132, 96);
    public static readonly Color Skin = Color.FromBytes(240, 196, 160);
    public static readonly Color Bill = Color.FromBytes(118, 196, 110);
    /// <summary>
    /// Used for text: the counter's cup count and the order bubble's number.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(70, 44, 30);
    public static readonly Color Bubble = Color.FromBytes(255, 252, 246);

    /// <summary>One shirt colour per customer look.</summary>
    public static readonly Color[] Shirts =
    [
        Color.FromBytes(236, 120, 110), Color.FromBytes(110, 168, 226), Color.FromBytes(244, 196, 84), Color.FromBytes(150, 120, 200),
        Color.FromBytes(96, 190, 170), Color.FromBytes(240, 150, 70), Color.FromBytes(214, 110, 170), Color.FromBytes(130, 170, 90),
    ];
}
