/*
 * Turns each call on a transform into a pooled tweener that is filled in, put on the tween
 * system's active list and returned as a handle. The public methods only choose a channel, an axis
 * mask and default values; Vector serves moves and scales, Rotation serves turns, and Offset
 * prepares both punches and shakes. Nothing moves during the call itself: the first update comes
 * in the next tween pass, which leaves the caller time to chain settings.
 */
using Engine.Tweening.Tweeners;
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform, made in one call: `transform.MoveTo(target, 0.5f, Ease.OutQuad)`. The
/// transform is the tween's target, so `Tweens.Kill(transform)` finds it, and its destruction ends it.
/// </summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.Position, Axes.All, end, duration, ease);

    /// <summary>
    /// The zeros are only fillers: the mask admits X alone, so an X tween and a Y tween can run on
    /// one transform together.
    /// </summary>
    public static Tween MoveXTo(this Transform transform, float x, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.Position, Axes.X, new Vector3(x, 0, 0), duration, ease);

    public static Tween MoveYTo(this Transform transform, float y, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.Position, Axes.Y, new Vector3(0, y, 0), duration, ease);

    public static Tween MoveZTo(this Transform transform, float z, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.Position, Axes.Z, new Vector3(0, 0, z), duration, ease);

    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.LocalPosition, Axes.All, end, duration, ease);

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.LocalPosition, Axes.X, new Vector3(x, 0, 0), duration, ease);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.LocalPosition, Axes.Y, new Vector3(0, y, 0), duration, ease);

    public static Tween LocalMoveZTo(this Transform transform, float z, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.LocalPosition, Axes.Z, new Vector3(0, 0, z), duration, ease);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration, Ease ease = Tweens.DefaultEase) =>
        Vector(transform, TransformChannel.LocalScale, Axes.All, end, duration, ease);

    /// <summary>
    /// One number fills all three axes, so 2 means (2, 2, 2) and the object ends evenly scaled
    /// whatever proportions it had.
    /// </summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration, Ease ease = Tweens.DefaultEase) =>
        ScaleTo(transform, new Vector3(end), duration, ease);

    /// <summary>Turns the world rotation to Euler angles (degrees).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerAngles, float duration,
        RotateMode mode = RotateMode.Shortest, Ease ease = Tweens.DefaultEase) =>
        Rotation(transform, false, eulerAngles, duration, mode, ease);

    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerAngles, float duration,
        RotateMode mode = RotateMode.Shortest, Ease ease = Tweens.DefaultEase) =>
        Rotation(transform, true, eulerAngles, duration, mode, ease);

    /// <summary>Swings the local position out along <paramref name="punch"/> and back, <paramref name="vibrato"/> half-swings in all.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The swing is added to the scale and does not multiply it. With a punch of 0.2 on a scale of
    /// 1 and 10 half-swings, progress 0.05 gives 1 + 0.2 * 0.95 = 1.19.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Swings the local Euler angles (degrees) and back.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalEulerAngles, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Jolts the local position randomly, <paramref name="vibrato"/> times a second, each jolt turned up to
    /// <paramref name="randomness"/> degrees from the reverse of the last, fading out unless told not to.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        // The tween is already on the active list here, but its jolts are planned when it begins
        // in a later tween pass, so the fields set below still count.
        var tween = Offset(transform, TransformChannel.LocalPosition, strength, duration, vibrato);
        tween.shake = true;
        // At 0 each jolt points exactly opposite the last; at 180 it may turn any way.
        tween.randomness = Math.Clamp(randomness, 0f, 180f);
        // Half a second at vibrato 10 makes 5 segments, so the 4 jolts between the resting ends
        // are scaled by 0.8, 0.6, 0.4 and 0.2; without fading they all keep full strength.
        tween.fadeOut = fadeOut;
        return new Tween(tween);
    }

    /// <summary>
    /// Jolt directions are unit vectors, so an equal strength on each axis makes every unfaded jolt
    /// exactly that long, whichever way it points.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    private static Tween Vector(Transform transform, TransformChannel channel, Axes axes, Vector3 end, float duration, Ease ease)
    {
        // Checked before renting, so a null transform throws without taking an object out of the
        // pool.
        ArgumentNullException.ThrowIfNull(transform);
        var system = Tweens.System;
        var tween = system.Rent<TransformTweener>();
        tween.transform = transform;
        tween.target = transform;
        tween.channel = channel;
        tween.axes = axes;
        // Holds the end value, or the change from the start if the caller chains SetRelative.
        tween.endOrChange = end;
        tween.duration = Math.Max(0f, duration);
        tween.ease = ease;
        // The handle copies the id that Rent gave the tween, so it goes stale once the object is
        // recycled under another id.
        return new Tween(system.Start(tween));
    }

    private static Tween Rotation(Transform transform, bool local, Vector3 angles, float duration, RotateMode mode, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var system = Tweens.System;
        var tween = system.Rent<RotationTweener>();
        tween.transform = transform;
        tween.target = transform;
        tween.local = local;
        tween.mode = mode;
        tween.endOrChange = angles;
        tween.duration = Math.Max(0f, duration);
        tween.ease = ease;
        return new Tween(system.Start(tween));
    }

    private static Tween Punch(Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tween = Offset(transform, channel, punch, duration, vibrato);
        // Scales only the swings back past the start. With 10 half-swings and elasticity 0.5,
        // progress 0.15 lies at -1 * 0.5 * 0.85 = -0.425 of the punch.
        tween.elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(tween);
    }

    /// <summary>
    /// Returns the tweener and not a handle, so that Punch and ShakePosition can fill in the fields
    /// that only they use.
    /// </summary>
    private static OffsetTweener Offset(Transform transform, TransformChannel channel, Vector3 strength, float duration, int vibrato)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var system = Tweens.System;
        var tween = system.Rent<OffsetTweener>();
        tween.transform = transform;
        tween.target = transform;
        tween.channel = channel;
        tween.strength = strength;
        tween.duration = Math.Max(0f, duration);
        // At least one half-swing, which goes out and comes back once.
        tween.vibrato = Math.Max(1, vibrato);
        tween.ease = Ease.Linear; // the swing has its own shape
        // Pooled objects keep this flag from their last use, so a punch that reuses a former shake
        // would jolt randomly without this reset; ShakePosition turns it on afterwards.
        tween.shake = false;
        return system.Start(tween);
    }
}
