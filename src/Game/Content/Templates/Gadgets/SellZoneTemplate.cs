/*
 * Builds the place where cups are sold: a tagged trigger box across the lane, a stall beside it,
 * and a sign on a beam overhead. Build makes the root first and hangs everything else under it or
 * under the counter, whose place among the children matters to the selling.
 */
using Assets.Scripts.Common;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using static Game.Content.Templates.Gadgets.GadgetPalette;

namespace Game.Content.Templates.Gadgets;

/// <summary>
/// A green pad across the whole lane where every carried cup is sold: each slides sideways onto the
/// counter at the road's edge, which must stay the zone's first child, and stands there.
/// </summary>
internal static class SellZoneTemplate
{
    public const float Width = 8f;
    /// <summary>
    /// The mat is 2.2 wide, so it spans x 4.5 to 6.7 and stays clear of the pad, which ends at x =
    /// 4.
    /// </summary>
    private const float CounterX = 5.6f;

    public static GameObject Build()
    {
        var zone = new GameObject("SellZone") { tag = Tags.Sell };
        // Made before any other child of the zone to keep it at index 0; the volume below is a
        // component and takes no child slot.
        var counter = GadgetModel.Empty(zone.transform, "Counter", new Vector3(CounterX, 0f, 0f));
        // Only half as deep as the visible pad: contact starts 0.6 before the zone's centre, the
        // pad 1.2 before it.
        GadgetModel.Volume(zone, new Vector3(Width, 2.5f, 1.2f), new Vector3(0f, 1.25f, 0f));

        var stall = Solid(Sell, "Sell stall");
        GadgetModel.Block(counter.transform, "Mat", new Vector3(2.2f, 0.06f, 3.2f), Solid(Cream, "Sell counter"), new Vector3(0f, 0.03f, 0f));
        GadgetModel.Block(counter.transform, "Awning", new Vector3(2.6f, 0.15f, 3.6f), stall, new Vector3(0f, 2.7f, 0f), new Vector3(0f, 0f, -8f));
        GadgetModel.Block(counter.transform, "Pole", new Vector3(0.15f, 2.7f, 0.15f), stall, new Vector3(1f, 1.35f, 1.5f));
        GadgetModel.Block(counter.transform, "Pole", new Vector3(0.15f, 2.7f, 0.15f), stall, new Vector3(1f, 1.35f, -1.5f));

        GadgetModel.Block(zone.transform, "Pad", new Vector3(Width, 0.04f, 2.4f), Flat(SellPad, "Sell pad"), new Vector3(0f, 0.02f, 0f));
        var sign = GadgetModel.Block(zone.transform, "Sign", new Vector3(3f, 0.9f, 0.2f), Flat(Sell, "Sell sign"), new Vector3(0f, 3.4f, 0.6f));
        // The posts stand at x = -4.2 and 4.2, just off the pad, and their outer faces meet the
        // ends of the 8.6 wide beam at 4.3.
        GadgetModel.Block(zone.transform, "SignPost", new Vector3(0.2f, 3f, 0.2f), stall, new Vector3(-Width * 0.5f - 0.2f, 1.5f, 0.6f));
        GadgetModel.Block(zone.transform, "SignPost", new Vector3(0.2f, 3f, 0.2f), stall, new Vector3(Width * 0.5f + 0.2f, 1.5f, 0.6f));
        GadgetModel.Block(zone.transform, "SignBeam", new Vector3(Width + 0.6f, 0.2f, 0.2f), stall, new Vector3(0f, 3f, 0.6f));
        // The sign's face is at z = -0.1, so the text floats 0.05 in front of it.
        GadgetModel.Label(sign.transform, "SELL $", White, new Vector3(0f, 0f, -0.15f));
        return zone;
    }
}
