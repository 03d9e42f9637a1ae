/*
 * Builds a station with two sibling branches, the machine and its box stack, and wires the Changer
 * and IngredientBox to marker transforms for slots and flight points. The branches stay separate
 * because CoffeeChainContent.Place moves the stack out to the shop root, and PlaceSecondMachine
 * removes it and points the second Changer at the first one's tray. Both find the components by
 * searching the station's children.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>
/// The coffee machine beside its box stack: boxes fly from the top of the stack, over the machine and
/// down through its volume; the cups slide out of the outlet onto a stack of four in front of it.
/// </summary>
internal static class MachineTemplate
{
    private const float StackSlotSpacing = 2.6f;
    /// <summary>
    /// Slots reach 3.9 either side of the stack's centre, so the nearest column stands at x -7.1,
    /// well clear of the machine body's side at -3.
    /// </summary>
    private static readonly Vector3 StackOffset = new(-11f, 0f, 0f);

    public static GameObject Build()
    {
        var station = new GameObject("Coffee Machine");
        var machine = Parts.Node("Machine", station, Vector3.Zero);
        var volume = machine.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // The trigger spans y 0 to 8, one unit above the body. PlaceSecondMachine narrows and
        // shifts this same box, so it has to remain on the Changer's object.
        volume.size = new Vector3(6f, 8f, 5f);
        volume.center = new Vector3(0f, 4f, 0f);
        Parts.Shape("Body", machine, ProceduralMesh.Box(new Vector3(6f, 7f, 5f)), new Material(ChainPalette.Machine, "Machine"), new Vector3(0f, 3.5f, 0f));
        Parts.Shape("Hopper", machine, ProceduralMesh.TruncatedCone(1.2f, 2f, 1.6f), new Material(ChainPalette.Steel, "Steel"), new Vector3(0f, 7.8f, 0f));
        Parts.Shape("Outlet", machine, ProceduralMesh.Box(new Vector3(2.6f, 2.8f, 0.4f)), new Material(ChainPalette.Coffee, "Outlet"), new Vector3(0f, 1.8f, -2.4f));
        Parts.Shape("Tray", machine, ProceduralMesh.Box(new Vector3(7f, 0.3f, 4.2f)), new Material(ChainPalette.Steel, "Tray"), new Vector3(3.5f, 0.15f, -4.2f));

        var changer = machine.AddComponent<Changer>();
        changer.speed = 1.5f;
        changer.speed2 = 2f;
        changer.coffeePrefab = Resources.Load<GameObject>(CoffeeChainContent.Coffee);
        changer.inipos = Parts.Node("Inside", machine, new Vector3(0f, 1f, 0f)).transform;
        changer.endpos = Parts.Node("Outlet Mouth", machine, new Vector3(0f, 0.3f, -3.2f)).transform;
        changer.parrentRefrence = Parts.Node("Output", machine, Vector3.Zero).transform;
        // Every slot sits at y 0.3, the top face of the tray, which is 0.3 thick and centred at
        // 0.15.
        changer.CoffeePos =
        [
            Slot(machine, "Output Slot 1", new Vector3(2.3f, 0.3f, -3.3f)), Slot(machine, "Output Slot 2", new Vector3(4.7f, 0.3f, -3.3f)),
            Slot(machine, "Output Slot 3", new Vector3(2.3f, 0.3f, -5.3f)), Slot(machine, "Output Slot 4", new Vector3(4.7f, 0.3f, -5.3f)),
        ];

        var stack = Parts.Node("Box Stack", station, StackOffset);
        var boxes = stack.AddComponent<IngredientBox>();
        boxes.boxPrefab = Resources.Load<GameObject>(CoffeeChainContent.Box);
        boxes.parrentRefrence = Parts.Node("Boxes", stack, Vector3.Zero).transform;
        boxes.BoxPos = new Transform[8];
        // The remainder picks the column and the quotient the row: slot 5 has i = 4, giving column
        // 0 and row 1, so x -3.9 and z 1.3.
        for (var i = 0; i < boxes.BoxPos.Length; i++)
            boxes.BoxPos[i] = Slot(stack, $"Box Slot {i + 1}", new Vector3((i % 4 - 1.5f) * StackSlotSpacing, 0f, (i / 4 - 0.5f) * StackSlotSpacing));
        // The flight climbs over the machine from the stack's side and drops through its volume once.
        boxes.bantPos = Slot(stack, "Launch", new Vector3(0f, 12f, 0f));
        // At y 14 this is above the trigger's top at 8, while the next point at y 2 is inside it,
        // so the last leg enters from above.
        boxes.first = Slot(machine, "Over Machine", new Vector3(0f, 14f, 0f));
        boxes.second = Slot(machine, "Into Machine", new Vector3(0f, 2f, 0f));
        return station;
    }

    private static Transform Slot(GameObject parent, string name, Vector3 localPosition) => Parts.Node(name, parent, localPosition).transform;
}
