/*
 * Builds the two controllers once, as static fields, by passing pairs of state and clip to
 * Switches. Each state's name is also the name of its bool parameter, so whoever drives a walker
 * turns on the bool of the state it wants. A null clip gives a state without motion of its own.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>The walkers' animation controllers: one state per switch, entered whenever its switch is on.</summary>
internal static class ChainAnimations
{
    public static readonly AnimatorController Staff = Switches("Staff",
        ("idle", null),
        ("walk", Walk("walk")),
        ("idleHandsOpen", null),
        ("walkHandsOpen", Walk("walkHandsOpen")));

    public static readonly AnimatorController Customer = Switches("Customer",
        ("Idle", null),
        ("Walk", Walk("Walk")),
        ("Sit", ProceduralClips.MoveBy("Sit", new Vector3(0f, SeatRise, 0f), 0.25f)),
        ("Drink", new AnimationClip("Drink", 1f, loop: true, Sip)));

    /// <summary>How far a seated customer sits up, perched on the stool.</summary>
    private const float SeatRise = 0.8f;

    private static AnimationClip Walk(string name) => ProceduralClips.Bob(name, 0.35f, 0.4f);

    /// <summary>Seated and nodding over the cup.</summary>
    private static void Sip(in ClipFrame f)
    {
        if (f.Part(null) is not { } p) return;
        // Works from the rest pose each frame, so nothing adds up, and repeats Sit's rise to stay
        // at seat height. The nod goes through 0, 12, 0, -12 and back to 0 degrees, which lets the
        // loop close without a jump.
        p.transform.localPosition = p.restPosition + new Vector3(0f, SeatRise, 0f);
        p.transform.localRotation = p.restRotation * EulerAngles.ToQuaternion(new Vector3(12f * MathF.Sin(f.normalizedTime * MathF.Tau), 0f, 0f));
    }

    private static AnimatorController Switches(string name, params (string state, AnimationClip? clip)[] states)
    {
        var controller = new AnimatorController(name);
        foreach (var (state, _) in states) controller.AddBool(state);
        foreach (var (state, clip) in states) controller.AddState(state, clip);
        // Comes last because transitions name parameters and states that the loops above have
        // added.
        foreach (var (state, _) in states) controller.AddTransition(AnimatorController.AnyState, state, [AnimatorCondition.If(state)]);
        return controller;
    }
}
