using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace CrossPromotion.Animation;

public static partial class TweenerController
{
    /// <summary>
    /// Sets the alpha to <paramref name="from"/> at once, then fades it to <paramref name="to"/> on the
    /// object's canvas group, else its image; an object with neither is given a canvas group to fade.
    /// </summary>
    public static Tween FadeTo(GameObject target, float from, float to, float duration = 0.5f,
        EaseType ease = EaseType.EaseInOut, Action? onComplete = null)
    {
        SetAlpha(target, from);
        var tween = target.GetComponent<CanvasGroup>() is { } group ? group.FadeTo(to, duration, ToEase(ease))
            : target.GetComponent<Image>() is { } image ? image.FadeTo(to, duration, ToEase(ease))
            : target.AddComponent<CanvasGroup>().FadeTo(to, duration, ToEase(ease));
        return Finish(tween, onComplete);
    }

    public static Tween FadeIn(GameObject target, float duration = 0.5f, EaseType ease = EaseType.EaseInOut, Action? onComplete = null) =>
        FadeTo(target, 0f, 1f, duration, ease, onComplete);

    public static Tween FadeOut(GameObject target, float duration = 0.5f, EaseType ease = EaseType.EaseInOut, Action? onComplete = null) =>
        FadeTo(target, 1f, 0f, duration, ease, onComplete);

    /// <summary>The alpha of the canvas group, else of the image colour; an object with neither is left alone.</summary>
    public static void SetAlpha(GameObject target, float alpha)
    {
        if (target.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
        else if (target.GetComponent<Image>() is { } image) image.color = image.color.WithAlpha(alpha);
    }
}
