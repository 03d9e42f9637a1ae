using Assets.Scripts.Common;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Templates.Runner;
using static Game.Content.Templates.Gadgets.GadgetPalette;

namespace Game.Content.Templates.Gadgets;

/// <summary>
/// The shortcut machine: a hopper across the lane that takes every carried cup, a conveyor laid by
/// <see cref="ShortCutMachineTrigger.init"/> from the hopper to the end point, and at that end the pot
/// cup, a big cup that appears with the first poured cup for the runner to pick up.
/// Its origin is the conveyor's start on the road; the hopper stands just before it.
/// </summary>
internal static class ShortCutMachineTemplate
{
    public const float DefaultLength = 11.5f;
    private const float HopperZ = -1.4f;
    private const float PotZ = 1.8f;
    private const float PotScale = 1.8f;
    private const float BeltHeight = 0.3f;

    public static GameObject Build()
    {
        var root = new GameObject("ShortCutMachine") { tag = Tags.Pot };
        GadgetModel.Volume(root, new Vector3(7.2f, 3f, 1.2f), new Vector3(0f, 1.5f, HopperZ));
        var machine = root.AddComponent<ShortCutMachineTrigger>();
        Housing(root.transform);

        machine.startWayPoint = GadgetModel.Empty(root.transform, "StartWayPoint", Vector3.Zero).transform;
        machine.pathStart = GadgetModel.Empty(root.transform, "PathStart", new Vector3(0f, BeltHeight, 0.4f)).transform;
        machine.midWayPrefab = Resources.Load<GameObject>(GadgetTemplates.ConveyorPiece)!;

        var end = GadgetModel.Empty(root.transform, "EndPoint", new Vector3(0f, 0f, DefaultLength));
        machine.endPoint = end;
        machine.endWayPoint = GadgetModel.Empty(end.transform, "EndWayPoint", Vector3.Zero).transform;
        machine.pathEnd = GadgetModel.Empty(end.transform, "PathEnd", new Vector3(0f, 2.4f, PotZ)).transform;
        machine.potPos = Plate(end.transform);
        machine.potModel = EmptyPot(end.transform);
        machine.potDrink = PotCup(end.transform);
        return root;
    }

    /// <summary>One conveyor piece: a belt from its origin to <see cref="ShortCutMachineTrigger.PieceLength"/> along z.</summary>
    public static GameObject ConveyorPiece()
    {
        const float length = ShortCutMachineTrigger.PieceLength;
        var piece = new GameObject("Conveyor");
        GadgetModel.Block(piece.transform, "Belt", new Vector3(1.4f, 0.12f, length - 0.06f), Solid(Belt, "Belt"),
            new Vector3(0f, BeltHeight - 0.06f, length * 0.5f));
        var rail = Solid(Steel, "Conveyor rail");
        GadgetModel.Block(piece.transform, "RailLeft", new Vector3(0.12f, BeltHeight + 0.1f, length), rail,
            new Vector3(-0.76f, (BeltHeight + 0.1f) * 0.5f, length * 0.5f));
        GadgetModel.Block(piece.transform, "RailRight", new Vector3(0.12f, BeltHeight + 0.1f, length), rail,
            new Vector3(0.76f, (BeltHeight + 0.1f) * 0.5f, length * 0.5f));
        GadgetModel.Part(piece.transform, "Roller", ProceduralMesh.Cylinder(0.1f, 1.44f, 12), Solid(Warning, "Roller"),
            new Vector3(0f, BeltHeight - 0.1f, 0.1f), new Vector3(0f, 0f, 90f));
        return piece;
    }

    /// <summary>Two towers and a beam over the lane with a yellow hopper hanging from it.</summary>
    private static void Housing(Transform root)
    {
        var steel = Solid(Steel, "Machine");
        GadgetModel.Block(root, "TowerLeft", new Vector3(0.9f, 3.2f, 2f), steel, new Vector3(-3.9f, 1.6f, HopperZ));
        GadgetModel.Block(root, "TowerRight", new Vector3(0.9f, 3.2f, 2f), steel, new Vector3(3.9f, 1.6f, HopperZ));
        GadgetModel.Block(root, "Beam", new Vector3(8.7f, 0.6f, 2f), Solid(SteelDark, "Machine beam"), new Vector3(0f, 2.9f, HopperZ));
        GadgetModel.Part(root, "Hopper", ProceduralMesh.TruncatedCone(0.5f, 1.4f, 1f, 24), Solid(Warning, "Hopper"),
            new Vector3(0f, 2.1f, HopperZ));
        var sign = GadgetModel.Block(root, "Sign", new Vector3(3.4f, 0.7f, 0.2f), Flat(Gold, "Machine sign"), new Vector3(0f, 3.6f, HopperZ));
        GadgetModel.Label(sign.transform, "POUR", HazardDark, new Vector3(0f, 0f, -0.15f));
    }

    /// <summary>The golden plate the pot cup stands on; it appears with the pot cup.</summary>
    private static GameObject Plate(Transform end)
    {
        var plate = GadgetModel.Part(end, "PotPos", ProceduralMesh.Cylinder(1.3f, 0.1f, 32), Solid(Gold, "Pot plate"),
            new Vector3(0f, 0.05f, PotZ));
        plate.SetActive(false);
        return plate;
    }

    /// <summary>What stands at the end until something is poured: a glass outline of the pot.</summary>
    private static GameObject EmptyPot(Transform end) =>
        GadgetModel.Part(end, "PotModel", ProceduralMesh.TruncatedCone(0.6f, 0.8f, 2f, 24), Solid(White.WithAlpha(0.35f), "Empty pot"),
            new Vector3(0f, 1f, PotZ));

    /// <summary>A big loose cup with the pot label over it, hidden until the first cup is poured.</summary>
    private static Drink PotCup(Transform end)
    {
        var pot = EngineObject.Instantiate(Resources.Load<GameObject>(RunnerTemplates.Cup)!, end);
        pot.name = "PotDrink";
        pot.transform.localPosition = new Vector3(0f, 0.1f, PotZ);
        pot.transform.localScale = new Vector3(PotScale);
        var label = GadgetModel.Label(pot.transform, "0$", Gold, new Vector3(0f, 1.45f, 0f), 0.5f);
        var ui = pot.AddComponent<PotUI>();
        ui.potTag = label;
        var drink = pot.GetComponent<Drink>()!;
        ui.drinkScript = drink;
        pot.SetActive(false);
        return drink;
    }
}
