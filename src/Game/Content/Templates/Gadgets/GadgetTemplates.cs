/*
 * Ties each gadget's path to the method that builds it. Register hands the world's template table
 * the builders themselves rather than finished objects, so no gadget is built by these lines. The
 * builders live in the gate, hazard, sell zone and shortcut machine classes, and a new gadget
 * needs both a path constant and an entry in Register.
 */
using Engine.Core;

namespace Game.Content.Templates.Gadgets;

/// <summary>The track gadgets' templates by path: gates, hazards, the sell zone and the shortcut machine.</summary>
public static class GadgetTemplates
{
    public const string CoffeeGate = "Gadgets/CoffeeGate";
    public const string MilkGate = "Gadgets/MilkGate";
    public const string FoamGate = "Gadgets/FoamGate";
    public const string LidGate = "Gadgets/LidGate";
    /// <summary>
    /// The sleeve gate has a path per side because its side is fixed while it is built: it decides
    /// the hinge's place, the flap's direction and the trigger's isLeft.
    /// </summary>
    public const string SleeveGateLeft = "Gadgets/SleeveGateLeft";
    public const string SleeveGateRight = "Gadgets/SleeveGateRight";
    public const string DoorGate = "Gadgets/DoorGate";
    public const string Trap = "Gadgets/Trap";
    public const string Obstacle = "Gadgets/Obstacle";
    public const string Hole = "Gadgets/Hole";
    public const string CatchHand = "Gadgets/CatchHand";
    public const string FallGap = "Gadgets/FallGap";
    public const string SellZone = "Gadgets/SellZone";
    public const string ShortCutMachine = "Gadgets/ShortCutMachine";
    public const string ConveyorPiece = "Gadgets/ConveyorPiece";

    public static void Register(World world)
    {
        var templates = world.Templates;
        templates.Register(CoffeeGate, GateTemplates.CoffeeGate);
        templates.Register(MilkGate, GateTemplates.MilkGate);
        templates.Register(FoamGate, GateTemplates.FoamGate);
        templates.Register(LidGate, GateTemplates.LidGate);
        // SleeveGate takes an argument, so a lambda fixes it to give a builder without parameters
        // like the others. With isLeft true the hinge stands at x = -1.45, with false at 1.45.
        templates.Register(SleeveGateLeft, () => GateTemplates.SleeveGate(isLeft: true));
        templates.Register(SleeveGateRight, () => GateTemplates.SleeveGate(isLeft: false));
        templates.Register(DoorGate, GateTemplates.DoorGate);
        templates.Register(Trap, HazardTemplates.Trap);
        templates.Register(Obstacle, HazardTemplates.Obstacle);
        templates.Register(Hole, HazardTemplates.Hole);
        templates.Register(CatchHand, HazardTemplates.CatchHand);
        templates.Register(FallGap, HazardTemplates.FallGap);
        templates.Register(SellZone, SellZoneTemplate.Build);
        templates.Register(ShortCutMachine, ShortCutMachineTemplate.Build);
        templates.Register(ConveyorPiece, ShortCutMachineTemplate.ConveyorPiece);
    }
}
