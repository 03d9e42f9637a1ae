using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Content.Templates.Runner;

/// <summary>
/// The runner's hand at the end of a level: at the bonus stage it tips forward, palm down, to take
/// the bonus money up the tower; at the top it waves, bobbing, to cheer the rank it reached.
/// </summary>
internal static class HandAnimation
{
    public const string Bonus = "PlayerBonus";
    public const string Win = "Win";

    public static readonly AnimatorController Controller = new AnimatorController("Runner hand")
        .AddTrigger(Bonus)
        .AddTrigger(Win)
        .AddState("Run", null)
        .AddState(Bonus, ProceduralClips.TurnBy(Bonus, new Vector3(35f, 0f, 0f), 0.4f))
        .AddState(Win, Wave())
        .AddTransition(AnimatorController.AnyState, Bonus, [AnimatorCondition.Trigger(Bonus)])
        .AddTransition(AnimatorController.AnyState, Win, [AnimatorCondition.Trigger(Win)]);

    /// <summary>Rocks side to side twice a second while it hops a little, for as long as the level's end shows.</summary>
    private static AnimationClip Wave() =>
        new(Win, 0.5f, loop: true, (in ClipFrame f) =>
        {
            if (f.Part(null) is not { } p) return;
            var (sin, cos) = MathF.SinCos(f.normalizedTime * MathF.Tau);
            p.transform.localRotation = p.restRotation * EulerAngles.ToQuaternion(0f, 0f, 25f * sin);
            p.transform.localPosition = p.restPosition + Vector3.UnitY * (0.25f * MathF.Abs(cos));
        });
}
