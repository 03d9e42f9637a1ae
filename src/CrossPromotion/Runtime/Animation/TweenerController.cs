using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace CrossPromotion.Animation;

/// <summary>
/// One-call animations of the module's widgets with its own ease and direction names. Each
/// operation returns the tween it made (a sequence for the compound ones) and runs its completion
/// callback when that tween completes.
/// </summary>
public static partial class TweenerController
{
    public enum EaseType
    {
        Linear = 0,
        EaseInOut = 1,
        EaseIn = 2,
        EaseOut = 3,
        Bounce = 4,
        Back = 5,
        Elastic = 6,
        Quad = 7,
        Cubic = 8,
        Quart = 9,
        Quint = 10,
        Sine = 11,
        Expo = 12,
        Circ = 13,
    }

    public enum AnimationDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>The engine ease a module ease stands for; a value the module does not know eases in and out.</summary>
    public static Ease ToEase(EaseType easeType) => easeType switch
    {
        EaseType.Linear => Ease.Linear,
        EaseType.EaseIn => Ease.InQuad,
        EaseType.EaseOut => Ease.OutQuad,
        EaseType.Bounce => Ease.OutBounce,
        EaseType.Back => Ease.OutBack,
        EaseType.Elastic => Ease.OutElastic,
        EaseType.Cubic => Ease.InOutCubic,
        EaseType.Quart => Ease.InOutQuart,
        EaseType.Quint => Ease.InOutQuint,
        EaseType.Sine => Ease.InOutSine,
        EaseType.Expo => Ease.InOutExpo,
        EaseType.Circ => Ease.InOutCirc,
        _ => Ease.InOutQuad,
    };

    public static Vector3 ToVector(AnimationDirection direction) => direction switch
    {
        AnimationDirection.Left => new Vector3(-1, 0, 0),
        AnimationDirection.Right => new Vector3(1, 0, 0),
        AnimationDirection.Up => new Vector3(0, 1, 0),
        _ => new Vector3(0, -1, 0),
    };

    public static Tween ScaleTo(Transform target, Vector3 fromScale, Vector3 toScale, float duration = 0.3f,
        EaseType ease = EaseType.EaseInOut, Action? onComplete = null)
    {
        target.localScale = fromScale;
        return ScaleTo(target, toScale, duration, ease, onComplete);
    }

    public static Tween ScaleTo(Transform target, Vector3 toScale, float duration = 0.3f,
        EaseType ease = EaseType.EaseInOut, Action? onComplete = null) =>
        Finish(target.ScaleTo(toScale, duration, ToEase(ease)), onComplete);

    /// <summary>Grows the element from nothing to the scale it has now.</summary>
    public static Tween ScaleIn(Transform target, float duration = 0.3f, EaseType ease = EaseType.Back, Action? onComplete = null) =>
        ScaleTo(target, Vector3.Zero, target.localScale, duration, ease, onComplete);

    public static Tween ScaleOut(Transform target, float duration = 0.3f, EaseType ease = EaseType.EaseIn, Action? onComplete = null) =>
        ScaleTo(target, Vector3.Zero, duration, ease, onComplete);

    public static Tween ScalePunch(Transform target, Vector3 punch, float duration = 0.3f, int vibrato = 10,
        float elasticity = 1f, Action? onComplete = null) =>
        Finish(target.PunchScale(punch, duration, vibrato, elasticity), onComplete);

    /// <summary>
    /// Places the element at <paramref name="from"/>, then moves it to <paramref name="to"/>: a UI
    /// element by its anchored position, anything else by its local position.
    /// </summary>
    public static Tween MoveTo(Transform target, Vector3 from, Vector3 to, float duration = 0.5f,
        EaseType ease = EaseType.EaseInOut, Action? onComplete = null)
    {
        target.localPosition = from;
        var tween = target is RectTransform rect
            ? rect.AnchorMoveTo(new Vector2(to.X, to.Y), duration, ToEase(ease))
            : target.LocalMoveTo(to, duration, ToEase(ease));
        return Finish(tween, onComplete);
    }

    /// <summary>Slides the element in to where it is now from <paramref name="distance"/> away (0: from off the canvas).</summary>
    public static Tween MoveInFrom(Transform target, AnimationDirection direction, float distance = 0f, float duration = 0.5f,
        EaseType ease = EaseType.EaseOut, Action? onComplete = null) =>
        MoveTo(target, GetStartPosition(target, direction, distance), target.localPosition, duration, ease, onComplete);

    public static Tween MoveOutTo(Transform target, AnimationDirection direction, float distance = 0f, float duration = 0.5f,
        EaseType ease = EaseType.EaseIn, Action? onComplete = null) =>
        MoveTo(target, target.localPosition, GetStartPosition(target, direction, distance), duration, ease, onComplete);

    public static Tween MovePunch(Transform target, Vector3 punch, float duration = 0.3f, int vibrato = 10,
        float elasticity = 1f, Action? onComplete = null) =>
        Finish(target.PunchPosition(punch, duration, vibrato, elasticity), onComplete);

    public static Tween RotateTo(Transform target, Vector3 toRotation, float duration = 0.5f,
        EaseType ease = EaseType.EaseInOut, Action? onComplete = null) =>
        Finish(target.LocalRotateTo(toRotation, duration, RotateMode.Shortest, ToEase(ease)), onComplete);

    public static Tween RotatePunch(Transform target, Vector3 punch, float duration = 0.3f, int vibrato = 10,
        float elasticity = 1f, Action? onComplete = null) =>
        Finish(target.PunchRotation(punch, duration, vibrato, elasticity), onComplete);

    /// <summary>Tweens the whole colour of the object's image; without one it warns and makes no tween.</summary>
    public static Tween ColorTo(GameObject target, Color toColor, float duration = 0.5f,
        EaseType ease = EaseType.EaseInOut, Action? onComplete = null)
    {
        if (target.GetComponent<Image>() is not { } image)
        {
            Debug.LogWarning("No Image or SpriteRenderer found on " + target.name);
            return default;
        }
        return Finish(image.ColorTo(toColor, duration, ToEase(ease)), onComplete);
    }

    /// <summary>Kills (completing them first when asked) the tweens of the object's transform, canvas group and image.</summary>
    public static void KillTweens(GameObject target, bool complete = false)
    {
        foreach (var animated in AnimatedParts(target)) Tweens.Kill(animated, complete);
    }

    public static void PauseTweens(GameObject target)
    {
        foreach (var animated in AnimatedParts(target)) Tweens.Pause(animated);
    }

    public static void PlayTweens(GameObject target)
    {
        foreach (var animated in AnimatedParts(target)) Tweens.Play(animated);
    }

    /// <summary>Where a move in starts and a move out ends: the present place shifted along the direction.</summary>
    public static Vector3 GetStartPosition(Transform target, AnimationDirection direction, float distance)
    {
        var length = distance == 0f ? CalculateAutoDistance(target) : distance;
        return target.localPosition + ToVector(direction) * length;
    }

    /// <summary>Far enough to start off the canvas: its larger side, or the screen's without one.</summary>
    public static float CalculateAutoDistance(Transform target)
    {
        var canvas = target.parent?.GetComponentInParent<Canvas>(includeInactive: true);
        if (canvas != null && canvas.transform is RectTransform canvasRect)
            return MathF.Max(canvasRect.rect.width, canvasRect.rect.height);
        return MathF.Max(Screen.width, Screen.height);
    }

    private static IEnumerable<object> AnimatedParts(GameObject target)
    {
        yield return target.transform;
        if (target.GetComponent<CanvasGroup>() is { } group) yield return group;
        if (target.GetComponent<Image>() is { } image) yield return image;
    }

    private static T Finish<T>(T tween, Action? onComplete) where T : struct, ITweenHandle =>
        onComplete == null ? tween : tween.OnComplete(onComplete);
}
