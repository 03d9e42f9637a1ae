/*
 * Assembles objects from primitive meshes, with Parts.Shape hanging each coloured piece under a
 * plain root. Box and CoffeeCup have their origin at the base, so setting one on a surface takes
 * no height offset, while Bill is centred on its origin. Person combines Rig, which carries the
 * animator, with Look, which adds the visible body; the two can also be called separately to put
 * another look under a rig.
 */
using System.Numerics;
using Assets.Scripts.Common;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>The small things that move along the chain: a box, a coffee cup, a bill, and the people's bodies.</summary>
internal static class ChainModels
{
    public const float BoxSize = 2.4f;
    public const float CupHeight = 2.2f;
    public const float PersonHeight = 7f;

    /// <summary>
    /// Both meshes are shared by all the people; only the materials are made anew for each look.
    /// </summary>
    private static readonly Mesh PersonBody = ProceduralMesh.Capsule(1.1f, 5f);
    private static readonly Mesh PersonHead = ProceduralMesh.Sphere(0.95f);

    /// <summary>A cardboard box whose collider the machine's volume recognises.</summary>
    public static GameObject Box()
    {
        var box = new GameObject("Box") { tag = Tags.Box };
        var collider = box.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        collider.size = new Vector3(BoxSize);
        collider.center = new Vector3(0f, BoxSize / 2f, 0f);
        // A flying box has to start trigger contacts with the machine, which only a body does.
        var body = box.AddComponent<Rigidbody>();
        // Kinematic, so the box goes where code moves it and contact forces have no effect on it.
        body.isKinematic = true;
        body.useGravity = false;
        Parts.Shape("Carton", box, ProceduralMesh.Cube(BoxSize), new Material(ChainPalette.Cardboard, "Cardboard"), new Vector3(0f, BoxSize / 2f, 0f));
        // The tape is 0.02 longer than the carton and stands 0.03 above its top, so their faces
        // don't coincide and flicker.
        Parts.Shape("Tape", box, ProceduralMesh.Box(new Vector3(0.5f, 0.04f, BoxSize + 0.02f)), new Material(ChainPalette.Tape, "Tape"),
            new Vector3(0f, BoxSize + 0.01f, 0f));
        return box;
    }

    public static GameObject CoffeeCup()
    {
        var cup = new GameObject("Coffee");
        Parts.Shape("Cup", cup, ProceduralMesh.TruncatedCone(0.7f, 0.95f, CupHeight), new Material(ChainPalette.Cup, "Cup"), new Vector3(0f, CupHeight / 2f, 0f));
        // Spans heights 0.7 to 1.5, where the cup's radius is about 0.78 and 0.87; the sleeve's
        // 0.8 and 0.9 keep it just outside the cup's wall.
        Parts.Shape("Sleeve", cup, ProceduralMesh.TruncatedCone(0.8f, 0.9f, 0.8f), new Material(ChainPalette.Sleeve, "Sleeve"), new Vector3(0f, CupHeight * 0.5f, 0f));
        // Centred on the rim, so half of its 0.2 thickness sinks into the cup and no gap shows.
        Parts.Shape("Lid", cup, ProceduralMesh.Cylinder(1f, 0.2f), new Material(ChainPalette.Coffee, "Lid"), new Vector3(0f, CupHeight, 0f));
        return cup;
    }

    public static GameObject Bill()
    {
        var bill = new GameObject("Bill");
        Parts.Shape("Paper", bill, ProceduralMesh.Box(new Vector3(1.6f, 0.1f, 0.8f)), new Material(ChainPalette.Bill, "Bill"), Vector3.Zero);
        return bill;
    }

    /// <summary>A body and head under an animated rig, so the animation never fights the navigation for the root.</summary>
    public static GameObject Person(string name, GameObject parent, Color shirt, AnimatorController controller)
    {
        var rig = Rig(parent, controller);
        Look(name, rig, shirt);
        return rig;
    }

    public static GameObject Rig(GameObject parent, AnimatorController controller)
    {
        var rig = Parts.Node("Rig", parent, Vector3.Zero);
        rig.AddComponent<Animator>().controller = controller;
        return rig;
    }

    public static GameObject Look(string name, GameObject rig, Color shirt)
    {
        var look = Parts.Node(name, rig, Vector3.Zero);
        Parts.Shape("Body", look, PersonBody, new Material(shirt, "Shirt"), new Vector3(0f, 2.6f, 0f));
        Parts.Shape("Head", look, PersonHead, new Material(ChainPalette.Skin, "Skin"), new Vector3(0f, 5.9f, 0f));
        return look;
    }
}
