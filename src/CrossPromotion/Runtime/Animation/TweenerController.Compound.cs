/*
 * Composes entrance and exit effects from the class's single scale, fade and move tweens. Append
 * starts a step after the one before it and Join runs a tween alongside that step; each method
 * passes its sequence and callback to Finish and returns the result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace CrossPromotion.Animation;

public static partial class TweenerController
{
    /// <summary>Grows, fades and slides the object in from off the canvas, all together.</summary>
    public static Sequence AnimateIn(GameObject target, AnimationDirection direction = AnimationDirection.Down,
        float duration = 0.5f, Action? onComplete = null)
    {
        var transform = target.transform;
        // Read before the scale is zeroed, or the tween would grow the object to nothing. Call
        // this while the object is at its resting scale, because whatever it has now becomes the
        // goal.
        var restScale = transform.localScale;
        transform.localScale = Vector3.Zero;
        SetAlpha(target, 0f);
        var sequence = Tweens.Sequence()
            .Append(ScaleTo(transform, Vector3.Zero, restScale, duration, EaseType.Back))
            .Join(FadeIn(target, duration, EaseType.EaseOut))
            .Join(MoveInFrom(transform, direction, 0f, duration, EaseType.EaseOut));
        return Finish(sequence, onComplete);
    }

    /// <summary>
    /// Shrinks, fades and slides the object out together. FadeOut first sets the alpha to 1, so a
    /// half-faded object jumps to opaque before it fades.
    /// </summary>
    public static Sequence AnimateOut(GameObject target, AnimationDirection direction = AnimationDirection.Up,
        float duration = 0.5f, Action? onComplete = null)
    {
        var transform = target.transform;
        var sequence = Tweens.Sequence()
            .Append(ScaleOut(transform, duration, EaseType.EaseIn))
            .Join(FadeOut(target, duration, EaseType.EaseIn))
            .Join(MoveOutTo(transform, direction, 0f, duration, EaseType.EaseIn));
        return Finish(sequence, onComplete);
    }

    /// <summary>Grows the object from nothing past its scale, then lets it wobble back to it.</summary>
    public static Sequence BounceIn(GameObject target, float duration = 0.8f, Action? onComplete = null)
    {
        var transform = target.transform;
        var restScale = transform.localScale;
        // The default 0.8 seconds splits into 0.48 of growth and 0.32 of wobble, one after the
        // other.
        var sequence = Tweens.Sequence()
            .Append(ScaleTo(transform, Vector3.Zero, restScale, duration * 0.6f, EaseType.Back))
            .Append(ScalePunch(transform, new Vector3(0.1f), duration * 0.4f, 10, 1f));
        return Finish(sequence, onComplete);
    }
}
