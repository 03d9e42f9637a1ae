using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// Building blocks for clips that content composes into its own (a bob for idling, a turn for an
/// opening gate, a lowered body for sitting). Each moves one part, the animated object by default,
/// relative to its pose at rest.
/// </summary>
public static class ProceduralClips
{
    /// <summary>Rises and falls by <paramref name="height"/> once per period, for ever.</summary>
    public static AnimationClip Bob(string name, float height, float period, string? part = null) =>
        new(name, period, loop: true, (in ClipFrame f) =>
        {
            if (f.Part(part) is not { } p) return;
            p.transform.localPosition = p.restPosition + Vector3.UnitY * (height * Wave(f.normalizedTime));
        });

    /// <summary>Rocks to <paramref name="degrees"/> and to their opposite once per period, for ever.</summary>
    public static AnimationClip Tilt(string name, Vector3 degrees, float period, string? part = null) =>
        new(name, period, loop: true, (in ClipFrame f) =>
        {
            if (f.Part(part) is not { } p) return;
            p.transform.localRotation = p.restRotation * EulerAngles.ToQuaternion(degrees * Wave(f.normalizedTime));
        });

    /// <summary>Grows from nothing to the size at rest, overshooting a little, and holds.</summary>
    public static AnimationClip ScaleIn(string name, float duration, string? part = null) =>
        new(name, duration, loop: false, (in ClipFrame f) =>
        {
            if (f.Part(part) is not { } p) return;
            p.transform.localScale = p.restScale * Easing.Evaluate(Ease.OutBack, f.normalizedTime);
        });

    /// <summary>Turns by <paramref name="degrees"/> and holds there (a gate opening), or turns back when <paramref name="andBack"/>.</summary>
    public static AnimationClip TurnBy(string name, Vector3 degrees, float duration, bool andBack = false, string? part = null) =>
        new(name, duration, loop: false, (in ClipFrame f) =>
        {
            if (f.Part(part) is not { } p) return;
            p.transform.localRotation = p.restRotation * EulerAngles.ToQuaternion(degrees * Reach(f.normalizedTime, andBack));
        });

    /// <summary>Moves by <paramref name="offset"/> and holds there (sitting down), or moves back when <paramref name="andBack"/>.</summary>
    public static AnimationClip MoveBy(string name, Vector3 offset, float duration, bool andBack = false, string? part = null) =>
        new(name, duration, loop: false, (in ClipFrame f) =>
        {
            if (f.Part(part) is not { } p) return;
            p.transform.localPosition = p.restPosition + offset * Reach(f.normalizedTime, andBack);
        });

    private static float Wave(float normalizedTime) => MathF.Sin(normalizedTime * 2f * MathF.PI);

    /// <summary>0 to 1 along a smooth ease; there and back again within the clip when asked.</summary>
    private static float Reach(float t, bool andBack) =>
        Easing.Evaluate(Ease.InOutSine, andBack ? 1f - MathF.Abs(2f * t - 1f) : t);
}
