/*
 * Builds the counter as one object tree: a solid body, a CoffeeTable wired to its cup slots and
 * count label, and a separate trigger zone in front. CoffeeChainContent registers Build as a
 * template and, in Place, reads the CoffeeTable from the copy's root, so that component has to
 * stay on the root.
 */
using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>The counter: four cup slots on top, the count above it, and in front the zone where the avatar takes coffee.</summary>
internal static class CounterTemplate
{
    public const float TopHeight = 4f;

    public static GameObject Build()
    {
        var counter = new GameObject("Counter");
        var solid = counter.AddComponent<BoxCollider>();
        solid.size = new Vector3(9f, TopHeight, 4f);
        solid.center = new Vector3(0f, TopHeight / 2f, 0f);
        // The cabinet is 3.6 high and the top 0.4, so they meet at 3.6 and end at 4, level with
        // the collider and the cup slots.
        Parts.Shape("Cabinet", counter, ProceduralMesh.Box(new Vector3(9f, TopHeight - 0.4f, 4f)), new Material(ChainPalette.Wood, "Wood"),
            new Vector3(0f, (TopHeight - 0.4f) / 2f, 0f));
        Parts.Shape("Top", counter, ProceduralMesh.Box(new Vector3(9.4f, 0.4f, 4.4f)), new Material(ChainPalette.Cream, "Counter Top"),
            new Vector3(0f, TopHeight - 0.2f, 0f));

        var table = counter.AddComponent<CoffeeTable>();
        table.parentReference = Parts.Node("Cups", counter, Vector3.Zero).transform;
        table.CoffeePos = new Transform[4];
        // The offset centres the row: x runs -3.3, -1.1, 1.1, 3.3.
        for (var i = 0; i < table.CoffeePos.Length; i++)
            table.CoffeePos[i] = Parts.Node($"Cup Slot {i + 1}", counter, new Vector3((i - 1.5f) * 2.2f, TopHeight, 0f)).transform;
        var label = Parts.Node("Count", counter, new Vector3(0f, TopHeight + 0.6f, -2.4f));
        var text = label.AddComponent<TextMesh>();
        text.color = ChainPalette.Ink;
        text.characterSize = 2.6f;
        table.number = text;

        // The trigger reaches from z -6.5 to -2.5, clear of the solid counter's front at -2, so a
        // walker can stand in it without touching the counter.
        var zone = Parts.Node("Take Zone", counter, new Vector3(0f, 0f, -4.5f));
        zone.tag = Tags.CoffeeSlot;
        var area = zone.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.size = new Vector3(9f, 6f, 4f);
        area.center = new Vector3(0f, 3f, 0f);
        Parts.Shape("Mat", zone, ProceduralMesh.Box(new Vector3(8f, 0.05f, 3.4f)), new Material(ChainPalette.Tape, "Mat"), new Vector3(0f, 0.03f, 0f));
        return counter;
    }
}
