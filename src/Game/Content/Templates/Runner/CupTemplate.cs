/*
 * Assembles the loose cup as one object whose visible pieces are children handed to its Drink
 * component. Build sets up contact and physics, then creates three level models, three liquid
 * surfaces and a foam cap. Each model method gets the common pieces from Model, appends its own
 * shapes after them and returns the level model two parents up. The paper cup is created active;
 * the other models, the lids, sleeves, liquids and foam start hidden.
 */
using Assets.Scripts.Common;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Templates.Runner;

/// <summary>
/// A loose cup with its three level models: a paper cup, a mug and a goblet. Every model keeps its
/// shell, lid and sleeve at children 0, 1 and 2 of its first child's first child, where the cup
/// looks for them. All three share one rim, so the liquid, foam and lid sit right on any of them.
/// </summary>
internal static class CupTemplate
{
    /// <summary>
    /// Heights are measured from the cup's origin at its base, so shells, lid, liquid and foam all
    /// move together when this changes; sleeves, handle, stem and foot keep their own fixed
    /// numbers.
    /// </summary>
    public const float RimHeight = 1.1f;
    public const float RimRadius = 0.45f;

    public static GameObject Build()
    {
        var cup = new GameObject("Cup") { tag = Tags.Drink };
        var contact = cup.AddComponent<BoxCollider>();
        // A trigger reports overlaps without pushing anything. The box spans y 0 to 1.3 (centre
        // 0.65, height 1.3), a little above the 1.1 rim.
        contact.isTrigger = true;
        contact.size = new Vector3(1f, 1.3f, 1f);
        contact.center = new Vector3(0f, 0.65f, 0f);
        var body = cup.AddComponent<Rigidbody>();
        // Kinematic and free of gravity, so the physics step neither knocks the cup about nor
        // makes it fall.
        body.isKinematic = true;
        body.useGravity = false;

        var drink = cup.AddComponent<Drink>();
        cup.AddComponent<RaycastDistanceChecker>();
        // The array order matches the level numbers passed to Model: 0 paper cup, 1 mug, 2 goblet.
        drink.type = [PaperCup(cup), Mug(cup), Goblet(cup)];
        drink.liquid = [Liquid(cup, "Coffee", RunnerPalette.Coffee), Liquid(cup, "Milk", RunnerPalette.Milk), Liquid(cup, "Mix", RunnerPalette.Mix)];
        drink.foam = Parts.Shape("Foam", cup, ProceduralMesh.Sphere(RimRadius - 0.05f, 20, 10), new Material(RunnerPalette.Foam, "Foam"),
            new Vector3(0f, RimHeight + 0.02f, 0f), new Vector3(1f, 0.35f, 1f));
        drink.foam.SetActive(false);
        // Runs after the models exist, because it is given the filled type array.
        Skins.SkinRigs.DressCup(cup, drink.type);
        return cup;
    }

    private static GameObject PaperCup(GameObject cup)
    {
        var parts = Model(cup, "Paper cup", 0, RunnerPalette.PaperCup, ProceduralMesh.TruncatedCone(0.32f, RimRadius, RimHeight), RimHeight / 2f,
            ProceduralMesh.TruncatedCone(0.405f, 0.452f, 0.4f), 0.8f);
        RimRing(parts);
        // Model returns the innermost "Parts" node, so two steps up (Parts, Body, model) reach the
        // object that is switched per level.
        return parts.transform.parent!.parent!.gameObject;
    }

    private static GameObject Mug(GameObject cup)
    {
        var parts = Model(cup, "Mug", 1, RunnerPalette.Mug, ProceduralMesh.Cylinder(RimRadius, RimHeight), RimHeight / 2f,
            ProceduralMesh.Cylinder(RimRadius + 0.025f, 0.4f), 0.8f);
        var handle = Parts.Shape("Handle", parts, ProceduralMesh.Torus(0.24f, 0.07f, 24, 10), Material(RunnerPalette.Mug),
            new Vector3(RimRadius + 0.08f, 0.58f, 0f));
        // The torus lies flat, as the rim ring does, so a quarter turn about x stands it upright;
        // its inner side sinks into the mug's wall.
        handle.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        RimRing(parts);
        return parts.transform.parent!.parent!.gameObject;
    }

    private static GameObject Goblet(GameObject cup)
    {
        const float bowlHeight = 0.7f;
        // The bowl hangs from the rim: its centre is 1.1 - 0.35 = 0.75, so it fills y 0.4 to 1.1.
        // The stem, y 0.06 to 0.42, overlaps both bowl and foot by 0.02 and leaves no gap.
        var parts = Model(cup, "Goblet", 2, RunnerPalette.Goblet, ProceduralMesh.TruncatedCone(0.25f, RimRadius, bowlHeight), RimHeight - bowlHeight / 2f,
            ProceduralMesh.TruncatedCone(0.345f, 0.43f, 0.3f), 0.8f);
        var gold = Material(RunnerPalette.Goblet);
        Parts.Shape("Stem", parts, ProceduralMesh.Cylinder(0.09f, 0.36f, 12), gold, new Vector3(0f, 0.24f, 0f));
        Parts.Shape("Foot", parts, ProceduralMesh.Cylinder(0.3f, 0.08f), gold, new Vector3(0f, 0.04f, 0f));
        RimRing(parts);
        return parts.transform.parent!.parent!.gameObject;
    }

    /// <summary>The level model and its part holder: shell, hidden lid, hidden sleeve, in that order.</summary>
    private static GameObject Model(GameObject cup, string name, int level, Color colour, Mesh shell, float shellCentre, Mesh sleeve, float sleeveCentre)
    {
        var model = Parts.Node(name, cup, Vector3.Zero, active: level == 0);
        var body = Parts.Node("Body", model, Vector3.Zero);
        var parts = Parts.Node("Parts", body, Vector3.Zero);
        Parts.Shape("Shell", parts, shell, Material(colour), new Vector3(0f, shellCentre, 0f));
        // Must stay between shell and sleeve, since creation order sets the child indices.
        Lid(parts);
        Parts.Shape("Sleeve", parts, sleeve, Material(RunnerPalette.Sleeve), new Vector3(0f, sleeveCentre, 0f)).SetActive(false);
        return parts;
    }

    private static void Lid(GameObject parts)
    {
        var lid = Parts.Node("Lid", parts, new Vector3(0f, RimHeight, 0f), active: false);
        var plastic = Material(RunnerPalette.Lid);
        // Radius 0.49 just covers the rim ring, which reaches 0.45 + 0.035 = 0.485.
        Parts.Shape("Disc", lid, ProceduralMesh.Cylinder(RimRadius + 0.04f, 0.08f), plastic, new Vector3(0f, 0.04f, 0f));
        Parts.Shape("Dome", lid, ProceduralMesh.Sphere(RimRadius - 0.08f, 20, 10), plastic, new Vector3(0f, 0.08f, 0f), new Vector3(1f, 0.45f, 1f));
        Parts.Shape("Sip", lid, ProceduralMesh.Cylinder(0.06f, 0.05f, 10), Material(RunnerPalette.SipHole), new Vector3(0.2f, 0.2f, -0.12f));
    }

    private static void RimRing(GameObject parts) =>
        Parts.Shape("Rim", parts, ProceduralMesh.Torus(RimRadius, 0.035f, 32, 8), Material(RunnerPalette.Rim), new Vector3(0f, RimHeight, 0f));

    private static GameObject Liquid(GameObject cup, string name, Color colour)
    {
        // Slightly narrower than the rim, so the disc stays inside the cup; it spans y 1.09 to
        // 1.12.
        var surface = Parts.Shape(name, cup, ProceduralMesh.Cylinder(RimRadius - 0.03f, 0.03f), Material(colour),
            new Vector3(0f, RimHeight + 0.005f, 0f));
        surface.SetActive(false);
        return surface;
    }

    /// <summary>
    /// Makes a new material on each call, so a tint on one piece leaves the others alone unless
    /// they were given the same instance.
    /// </summary>
    private static Material Material(Color colour) => new(colour);
}
