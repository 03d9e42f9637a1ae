using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Finish;

/// <summary>
/// A bonus hand: an arm rising from the stage's side with an open palm over the lane and its
/// bonus on a board above the fingers. Its trigger spans the lane, so a jumping cup or the runner
/// meets it wherever they pass.
/// </summary>
internal static class BonusHandTemplate
{
    public const float SideX = 3.1f;

    private const float PalmHeight = 1.9f;
    private const float Reach = 0.6f;
    private const float Size = 0.8f;

    private static readonly AnimatorController Motion = new AnimatorController("Bonus hand")
        .AddTrigger("Drink")
        .AddState("Idle", ProceduralClips.Tilt("Wave", new Vector3(0f, 0f, 5f), 2.4f))
        .AddState("Grab", ProceduralClips.TurnBy("Grab", new Vector3(-28f, 0f, 0f), 0.5f, andBack: true))
        .SetEntry("Idle")
        .AddTransition(AnimatorController.AnyState, "Grab", [AnimatorCondition.Trigger("Drink")])
        .AddTransition("Grab", "Idle", exitTime: 1f);

    public static void Build(GameObject stage, Vector3 at, bool left, int value, Color cuff)
    {
        var side = left ? -1f : 1f;
        var root = Parts.Node($"Bonus hand {value}", stage, at);
        var reach = root.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = new Vector3(RoadTemplate.Width, 2.6f, 0.8f);
        reach.center = new Vector3(-at.X, 1.3f, 0f);

        // The first child is the hand itself: it holds the taken cup at its origin, plays the grab and slides away when passed.
        var hand = Parts.Node("Hand", root, new Vector3(-side * Reach, PalmHeight, 0f));
        hand.transform.localScale = new Vector3(Size);
        hand.AddComponent<Animator>().controller = Motion;
        Model(hand, side, cuff);
        // The board sits low over the fingertips and leans in over the lane: low, the boards of the
        // hands on one side stand apart on screen from near to far, and leaning in, the nearest stays
        // inside the view.
        Labels.Plaque("Bonus", hand, new Vector3(side * -0.45f, 1.3f, 0.3f), "+$" + value, new Vector2(1.15f, 0.46f), 0.34f);

        var trigger = root.AddComponent<BonusTrigger>();
        trigger.bonusValue = value;
        trigger.bonusHand = hand;
        trigger.isLeft = left;
    }

    /// <summary>Palm and fingers just behind the grip, the forearm leaning out and down to the stage's edge.</summary>
    private static void Model(GameObject hand, float side, Color cuffColour)
    {
        var skin = new Material(FinishPalette.Skin, "Skin");
        Parts.Shape("Palm", hand, ProceduralMesh.Box(new Vector3(0.95f, 0.9f, 0.32f)), skin, new Vector3(0f, 0f, 0.35f));
        var finger = ProceduralMesh.Capsule(0.11f, 0.66f, 14, 4);
        for (var i = 0; i < 4; i++)
        {
            var length = i is 1 or 2 ? 1f : 0.85f;
            Parts.Shape($"Finger {i + 1}", hand, finger, skin, new Vector3(-0.34f + 0.227f * i, 0.68f + 0.1f * (length - 0.85f), 0.35f), new Vector3(1f, length, 1f));
        }
        var thumb = Parts.Shape("Thumb", hand, ProceduralMesh.Capsule(0.12f, 0.58f, 14, 4), skin, new Vector3(side * 0.58f, 0.02f, 0.28f));
        thumb.transform.localEulerAngles = new Vector3(0f, 0f, side * 38f);

        var lean = -side * 24f;
        var arm = Parts.Shape("Forearm", hand, ProceduralMesh.Cylinder(0.26f, 1.7f), skin, new Vector3(side * 0.36f, -1.15f, 0.35f));
        arm.transform.localEulerAngles = new Vector3(0f, 0f, lean);
        var cuff = Parts.Shape("Cuff", hand, ProceduralMesh.Cylinder(0.34f, 0.5f), new Material(cuffColour, "Cuff"), new Vector3(side * 0.66f, -1.78f, 0.35f));
        cuff.transform.localEulerAngles = new Vector3(0f, 0f, lean);
    }
}
