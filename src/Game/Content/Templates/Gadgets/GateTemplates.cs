using Assets.Scripts.Common;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using static Game.Content.Templates.Gadgets.GadgetPalette;

namespace Game.Content.Templates.Gadgets;

/// <summary>
/// The gates that fill and dress the carried cups: an arch across part of the lane, in the gate's own
/// colour and with its name on top, that cups run through. Built with its foot on the road at y = 0.
/// </summary>
internal static class GateTemplates
{
    public const float Width = 3.6f;
    public const float Height = 2.1f;
    private const float PostSize = 0.35f;
    private const float CurtainDepth = 0.08f;

    public static GameObject CoffeeGate() => Pouring("CoffeeGate", Tags.Coffee, "COFFEE", Coffee, CoffeeCurtain, Cream, GadgetPalette.Coffee);

    public static GameObject MilkGate() => Pouring("MilkGate", Tags.Milk, "MILK", MilkTrim, MilkCurtain, White, GadgetPalette.Milk);

    public static GameObject FoamGate()
    {
        var gate = Arch("FoamGate", Tags.Foam, "FOAM", FoamTrim, White);
        Curtain(gate, GadgetPalette.Foam.WithAlpha(0.55f));
        // A row of foam puffs along the beam says what this gate adds.
        var puff = Solid(Cream, "Foam puff");
        for (var i = 0; i < 4; i++)
            GadgetModel.Part(gate.transform, "Puff", ProceduralMesh.Sphere(0.22f, 16, 10), puff,
                new Vector3(-0.9f + i * 0.6f, Height - 0.4f, -0.25f));
        return gate;
    }

    /// <summary>The lid press: a piston over the arch holds a lid and stamps it for the first cup.</summary>
    public static GameObject LidGate()
    {
        var gate = Arch("LidGate", Tags.Lid, "LID", Lid, White);
        Curtain(gate, Lid.WithAlpha(0.3f));
        var piston = GadgetModel.Empty(gate.transform, "Piston", new Vector3(0f, Height - 0.3f, 0f));
        GadgetModel.Part(piston.transform, "Rod", ProceduralMesh.Cylinder(0.1f, 0.4f, 12), Solid(Steel, "Piston rod"),
            new Vector3(0f, -0.2f, 0f));
        GadgetModel.Part(piston.transform, "Head", ProceduralMesh.Cylinder(0.55f, 0.14f, 24), Solid(SteelDark, "Piston head"),
            new Vector3(0f, -0.45f, 0f));
        GadgetModel.Part(piston.transform, "HeldLid", ProceduralMesh.TruncatedCone(0.5f, 0.42f, 0.12f, 24), Solid(White, "Lid"),
            new Vector3(0f, -0.58f, 0f));
        var trigger = gate.AddComponent<PistonTrigger>();
        trigger.animator = Animate(piston, GadgetAnimations.Piston);
        return gate;
    }

    /// <summary>The sleeve machine: a kraft flap hinged on one post that swings forward for the first cup.</summary>
    public static GameObject SleeveGate(bool isLeft)
    {
        var gate = Arch(isLeft ? "SleeveGateLeft" : "SleeveGateRight", Tags.Sleeve, "SLEEVE", Sleeve, White);
        var side = isLeft ? -1f : 1f;
        var hinge = GadgetModel.Empty(gate.transform, "Hinge", new Vector3(side * (Width * 0.5f - PostSize), 0f, 0f));
        var flapWidth = Width - 2f * PostSize;
        GadgetModel.Block(hinge.transform, "Flap", new Vector3(flapWidth, Height - 0.7f, 0.12f), Solid(Sleeve, "Sleeve flap"),
            new Vector3(-side * flapWidth * 0.5f, (Height - 0.7f) * 0.5f + 0.1f, 0f));
        GadgetModel.Block(hinge.transform, "Band", new Vector3(flapWidth, 0.35f, 0.14f), Solid(SleeveDark, "Sleeve band"),
            new Vector3(-side * flapWidth * 0.5f, 1.1f, 0f));
        var trigger = gate.AddComponent<SleeveTrigger>();
        trigger.isLeft = isLeft;
        trigger.animator = Animate(hinge, GadgetAnimations.Sleeve);
        return gate;
    }

    /// <summary>The door that raises a cup's level: a glowing panel with an up arrow that is gone once a cup went through.</summary>
    public static GameObject DoorGate()
    {
        var gate = Arch("DoorGate", Tags.Door, "UPGRADE", Door, Gold);
        var picture = Curtain(gate, DoorPanel);
        var arrow = Flat(Gold, "Door arrow");
        GadgetModel.Block(picture.transform, "ArrowShaft", new Vector3(0.4f, 0.9f, 0.1f), arrow, new Vector3(0f, -0.35f, 0f));
        GadgetModel.Part(picture.transform, "ArrowHead", ProceduralMesh.TruncatedCone(0.6f, 0f, 0.6f, 4), arrow,
            new Vector3(0f, 0.4f, 0f), new Vector3(0f, 45f, 0f), new Vector3(1f, 1f, 0.2f));
        gate.AddComponent<DoorTrigger>().rawImage = picture;
        return gate;
    }

    /// <summary>A gate with a nozzle under its beam that pours a stream of its liquid.</summary>
    private static GameObject Pouring(string name, string tag, string text, Color frame, Color curtain, Color textColor, Color liquid)
    {
        var gate = Arch(name, tag, text, frame, textColor);
        Curtain(gate, curtain);
        GadgetModel.Part(gate.transform, "Nozzle", ProceduralMesh.TruncatedCone(0.18f, 0.4f, 0.45f, 16), Solid(SteelDark, "Nozzle"),
            new Vector3(0f, Height - 0.5f, -0.3f));
        GadgetModel.Part(gate.transform, "Stream", ProceduralMesh.Cylinder(0.09f, 0.5f, 10), Solid(liquid, name + " stream"),
            new Vector3(0f, Height - 0.95f, -0.3f));
        return gate;
    }

    /// <summary>Two posts, a beam and a sign; the contact volume fills the opening.</summary>
    private static GameObject Arch(string name, string tag, string text, Color frame, Color textColor)
    {
        var gate = new GameObject(name) { tag = tag };
        GadgetModel.Volume(gate, new Vector3(Width - 2f * PostSize, Height, 0.8f), new Vector3(0f, Height * 0.5f, 0f));
        var frameLook = Solid(frame, name + " frame");
        var postX = Width * 0.5f - PostSize * 0.5f;
        GadgetModel.Block(gate.transform, "PostLeft", new Vector3(PostSize, Height, PostSize), frameLook, new Vector3(-postX, Height * 0.5f, 0f));
        GadgetModel.Block(gate.transform, "PostRight", new Vector3(PostSize, Height, PostSize), frameLook, new Vector3(postX, Height * 0.5f, 0f));
        GadgetModel.Block(gate.transform, "Beam", new Vector3(Width, 0.3f, 0.5f), frameLook, new Vector3(0f, Height - 0.15f, 0f));
        // A low sign on the beam: the camera looks over the gates at the cups passing through them.
        var sign = GadgetModel.Block(gate.transform, "Sign", new Vector3(Width * 0.6f, 0.5f, 0.15f), Flat(frame, name + " sign"),
            new Vector3(0f, Height + 0.25f, 0f));
        GadgetModel.Label(sign.transform, text, textColor, new Vector3(0f, 0f, -0.12f), 0.4f);
        return gate;
    }

    /// <summary>The see-through panel in the opening, tinted like the gate's contents.</summary>
    private static GameObject Curtain(GameObject gate, Color tint) =>
        GadgetModel.Block(gate.transform, "Curtain", new Vector3(Width - 2f * PostSize, Height - 0.3f, CurtainDepth), Flat(tint, "Curtain"),
            new Vector3(0f, (Height - 0.3f) * 0.5f, 0f));

    private static Animator Animate(GameObject part, AnimatorController controller)
    {
        var animator = part.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }
}
