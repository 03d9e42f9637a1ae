using Assets.Scripts.Common;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using static Game.Content.Templates.Gadgets.GadgetPalette;

namespace Game.Content.Templates.Gadgets;

/// <summary>
/// What knocks cups off the stack, all in red, black and warning yellow: the saw trap, the barrier,
/// the hole, the catching hand and the fall gap. Built with their foot on the road at y = 0.
/// </summary>
internal static class HazardTemplates
{
    /// <summary>A barrier's animator trigger that a cup hitting it fires.</summary>
    public const string DisableTrigger = "Disable";

    /// <summary>The catching hand's animator trigger once it holds a cup.</summary>
    public const string CaughtTrigger = "Drink";

    public const string BarrierPart = "Barrier";
    public const string BladePart = "Blade";

    /// <summary>A spinning saw blade rising out of a slot in the road.</summary>
    public static GameObject Trap()
    {
        var trap = new GameObject("Trap") { tag = Tags.Trap };
        GadgetModel.Volume(trap, new Vector3(1.8f, 1.8f, 0.6f), new Vector3(0f, 0.9f, 0f));
        Striped(trap.transform, "Slot", new Vector3(2.6f, 0.14f, 0.9f), new Vector3(0f, 0.07f, 0f));
        var blade = GadgetModel.Part(trap.transform, BladePart, ProceduralMesh.Cylinder(0.9f, 0.12f, 28), Solid(Hazard, "Saw blade"),
            new Vector3(0f, 0.75f, 0f), new Vector3(90f, 0f, 0f));
        var tooth = Solid(Steel, "Saw tooth");
        for (var i = 0; i < 10; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 10f);
            GadgetModel.Part(blade.transform, "Tooth", ProceduralMesh.TruncatedCone(0.14f, 0f, 0.3f, 4), tooth,
                new Vector3(cos * 0.98f, 0f, sin * 0.98f), new Vector3(0f, -MathF.Atan2(sin, cos) * 180f / MathF.PI, -90f));
        }
        GadgetModel.Part(blade.transform, "Hub", ProceduralMesh.Cylinder(0.25f, 0.16f, 16), Solid(HazardDark, "Saw hub"), Vector3.Zero);
        Animate(trap, GadgetAnimations.Saw);
        return trap;
    }

    /// <summary>A striped bar on two posts; a cup knocks it flat, and it stays down.</summary>
    public static GameObject Obstacle()
    {
        var obstacle = new GameObject("Obstacle") { tag = Tags.Obstacle };
        GadgetModel.Volume(obstacle, new Vector3(3.2f, 1.6f, 0.6f), new Vector3(0f, 0.8f, 0f));
        var barrier = GadgetModel.Empty(obstacle.transform, BarrierPart, Vector3.Zero);
        var post = Solid(HazardDark, "Barrier post");
        GadgetModel.Block(barrier.transform, "PostLeft", new Vector3(0.25f, 1.5f, 0.25f), post, new Vector3(-1.5f, 0.75f, 0f));
        GadgetModel.Block(barrier.transform, "PostRight", new Vector3(0.25f, 1.5f, 0.25f), post, new Vector3(1.5f, 0.75f, 0f));
        Striped(barrier.transform, "Bar", new Vector3(3.2f, 0.5f, 0.2f), new Vector3(0f, 1.1f, 0f));
        Animate(obstacle, GadgetAnimations.Obstacle);
        return obstacle;
    }

    /// <summary>A hole in the road with a red rim; a cup that touches it drops through.</summary>
    public static GameObject Hole()
    {
        var hole = new GameObject("Hole") { tag = Tags.Fall };
        GadgetModel.Volume(hole, new Vector3(2.2f, 1f, 2.2f), new Vector3(0f, 0.5f, 0f));
        GadgetModel.Part(hole.transform, "Rim", ProceduralMesh.Cylinder(1.3f, 0.04f, 32), Solid(Hazard, "Hole rim"), new Vector3(0f, 0.02f, 0f));
        GadgetModel.Part(hole.transform, "Pit", ProceduralMesh.Cylinder(1.05f, 0.05f, 32), Flat(Pit, "Hole"), new Vector3(0f, 0.03f, 0f));
        return hole;
    }

    /// <summary>
    /// A gloved hand reaching out of the road that takes one cup and keeps it. The cup logic finds the
    /// grip five first children down, then as the fifth child, and fires the hand's first child's animator.
    /// </summary>
    public static GameObject CatchHand()
    {
        var hand = new GameObject("CatchHand") { tag = Tags.CatchHand };
        GadgetModel.Volume(hand, new Vector3(1.6f, 2f, 1.2f), new Vector3(0f, 1f, 0f));
        var glove = Solid(Glove, "Glove");
        var arm = GadgetModel.Empty(hand.transform, "Arm", Vector3.Zero);
        GadgetModel.Part(hand.transform, "Ring", ProceduralMesh.Cylinder(0.75f, 0.06f, 24), Solid(Hazard, "Hand ring"), new Vector3(0f, 0.03f, 0f));
        var forearm = GadgetModel.Part(arm.transform, "Forearm", ProceduralMesh.Cylinder(0.22f, 1.6f, 16), glove, new Vector3(0f, 0.8f, 0f));
        var wrist = GadgetModel.Empty(forearm.transform, "Wrist", new Vector3(0f, 0.8f, 0f));
        var palm = GadgetModel.Block(wrist.transform, "Palm", new Vector3(0.7f, 0.6f, 0.3f), glove, new Vector3(0f, 0.3f, 0f));
        var fingers = GadgetModel.Empty(palm.transform, "Fingers", new Vector3(0f, 0.3f, 0f));
        for (var i = 0; i < 4; i++)
            GadgetModel.Block(fingers.transform, "Finger", new Vector3(0.14f, 0.45f, 0.16f), glove, new Vector3(-0.27f + i * 0.18f, 0.22f, 0f));
        GadgetModel.Empty(fingers.transform, "Grip", new Vector3(0f, 0.2f, -0.35f));
        GadgetModel.Block(palm.transform, "Thumb", new Vector3(0.16f, 0.4f, 0.16f), glove, new Vector3(0.42f, 0f, 0f), new Vector3(0f, 0f, -35f));
        Animate(arm, GadgetAnimations.CatchHand);
        return hand;
    }

    /// <summary>
    /// A dark gap over part of the lane. It is road-layer ground that is not road, so a cup's ground
    /// check drops the cup over it while the hand, which never falls, runs on.
    /// </summary>
    public static GameObject FallGap()
    {
        const float width = 3.6f;
        const float length = 5f;
        var gap = new GameObject("FallGap") { tag = Tags.FallRoad, layer = RaycastDistanceChecker.RoadLayer };
        var ground = gap.AddComponent<Engine.Physics.BoxCollider>();
        ground.size = new Vector3(width, 0.1f, length);
        ground.center = new Vector3(0f, -0.03f, 0f);
        GadgetModel.Block(gap.transform, "Pit", new Vector3(width, 0.04f, length), Flat(Pit, "Fall gap"), new Vector3(0f, 0.01f, 0f));
        Striped(gap.transform, "EdgeNear", new Vector3(width, 0.06f, 0.3f), new Vector3(0f, 0.03f, -length * 0.5f));
        Striped(gap.transform, "EdgeFar", new Vector3(width, 0.06f, 0.3f), new Vector3(0f, 0.03f, length * 0.5f));
        return gap;
    }

    /// <summary>A black block banded with warning-yellow stripes across its length.</summary>
    private static GameObject Striped(Transform parent, string name, Vector3 size, Vector3 localPosition)
    {
        var block = GadgetModel.Block(parent, name, size, Solid(HazardDark, name), localPosition);
        var stripe = Solid(Warning, "Warning stripe");
        var count = Math.Max(2, (int)(size.X / 0.6f));
        var step = size.X / count;
        for (var i = 0; i < count; i += 2)
            GadgetModel.Block(block.transform, "Stripe", new Vector3(step, size.Y * 1.02f, size.Z * 1.02f), stripe,
                new Vector3(-size.X * 0.5f + step * (i + 0.5f), 0f, 0f));
        return block;
    }

    private static void Animate(GameObject owner, AnimatorController controller) =>
        owner.AddComponent<Animator>().controller = controller;
}
