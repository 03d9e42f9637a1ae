using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Tests.Runner;

/// <summary>Bare stand-ins for the gadgets a cup meets: just the parts its contact handling looks for.</summary>
internal static class TrackProps
{
    /// <summary>A controller that goes from "Idle" to <paramref name="state"/> when the trigger fires.</summary>
    public static Animator AnimatorOn(GameObject owner, string trigger, string state)
    {
        var animator = owner.AddComponent<Animator>();
        animator.controller = new AnimatorController(owner.name)
            .AddTrigger(trigger)
            .AddState("Idle", null)
            .AddState(state, null)
            .SetEntry("Idle")
            .AddTransition("Idle", state, [AnimatorCondition.Trigger(trigger)]);
        animator.Play("Idle");
        return animator;
    }

    /// <summary>Gives a catching hand its model: five first children deep, then the grip as the fifth child.</summary>
    public static Transform GripUnder(GameObject hand)
    {
        var at = hand;
        for (var depth = 0; depth < 5; depth++) at = Node($"Bone {depth}", at);
        for (var i = 0; i < 4; i++) Node($"Finger {i}", at);
        return Node("Grip", at).transform;
    }

    public static GameObject Node(string name, GameObject parent, Vector3 localPosition = default)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent.transform, false);
        node.transform.localPosition = localPosition;
        return node;
    }
}

/// <summary>A pour target with its two flight points.</summary>
internal sealed class TestPourTarget : Behaviour, IPourTarget
{
    public Transform start = null!;
    public Transform end = null!;
    public int pieces;

    Transform IPourTarget.pathStart => start;
    Transform IPourTarget.pathEnd => end;
    int IPourTarget.pathCount => pieces;
}
