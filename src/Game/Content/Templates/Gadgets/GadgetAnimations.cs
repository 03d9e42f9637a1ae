using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Content.Templates.Gadgets;

/// <summary>The gadgets' animation controllers, built once and shared by every copy.</summary>
internal static class GadgetAnimations
{
    private const string Idle = "Idle";

    /// <summary>The lid press: stamps down and back up when fired.</summary>
    public static readonly AnimatorController Piston = new AnimatorController("Piston")
        .AddTrigger(PistonTrigger.DisableTrigger)
        .AddState(Idle, null)
        .AddState("Press", ProceduralClips.MoveBy("Press", new Vector3(0f, -0.3f, 0f), 0.5f, andBack: true))
        .AddTransition(Idle, "Press", [AnimatorCondition.Trigger(PistonTrigger.DisableTrigger)])
        .AddTransition("Press", Idle, exitTime: 1f);

    /// <summary>The sleeve flap swings forward out of the way, to the side its hinge stands on.</summary>
    public static readonly AnimatorController Sleeve = new AnimatorController("Sleeve")
        .AddTrigger(SleeveTrigger.OpenTrigger)
        .AddBool(SleeveTrigger.IsLeftBool)
        .AddState("Closed", null)
        .AddState("OpenLeft", ProceduralClips.TurnBy("OpenLeft", new Vector3(0f, -90f, 0f), 0.35f))
        .AddState("OpenRight", ProceduralClips.TurnBy("OpenRight", new Vector3(0f, 90f, 0f), 0.35f))
        .AddTransition("Closed", "OpenLeft",
            [AnimatorCondition.Trigger(SleeveTrigger.OpenTrigger), AnimatorCondition.If(SleeveTrigger.IsLeftBool)])
        .AddTransition("Closed", "OpenRight",
            [AnimatorCondition.Trigger(SleeveTrigger.OpenTrigger), AnimatorCondition.IfNot(SleeveTrigger.IsLeftBool)]);

    /// <summary>A barrier that a cup knocks flat; it stays down.</summary>
    public static readonly AnimatorController Obstacle = new AnimatorController("Obstacle")
        .AddTrigger(HazardTemplates.DisableTrigger)
        .AddState("Standing", null)
        .AddState("Down", ProceduralClips.TurnBy("Down", new Vector3(88f, 0f, 0f), 0.4f, part: HazardTemplates.BarrierPart))
        .AddTransition("Standing", "Down", [AnimatorCondition.Trigger(HazardTemplates.DisableTrigger)]);

    /// <summary>The catching hand waves for cups and, holding one, swings it up and away.</summary>
    public static readonly AnimatorController CatchHand = new AnimatorController("CatchHand")
        .AddTrigger(HazardTemplates.CaughtTrigger)
        .AddState("Reach", ProceduralClips.Tilt("Reach", new Vector3(0f, 0f, 12f), 1.2f))
        .AddState("Lift", ProceduralClips.TurnBy("Lift", new Vector3(0f, 0f, -70f), 0.5f))
        .AddTransition("Reach", "Lift", [AnimatorCondition.Trigger(HazardTemplates.CaughtTrigger)]);

    /// <summary>The trap's saw blade turns for ever.</summary>
    public static readonly AnimatorController Saw = new AnimatorController("Saw")
        .AddState("Spin", Spin("Spin", 0.6f, HazardTemplates.BladePart));

    /// <summary>One whole turn about the part's own z axis per period.</summary>
    private static AnimationClip Spin(string name, float period, string part) =>
        new(name, period, loop: true, (in ClipFrame f) =>
        {
            if (f.Part(part) is not { } p) return;
            p.transform.localRotation = p.restRotation * EulerAngles.ToQuaternion(0f, 0f, 360f * f.normalizedTime);
        });
}
