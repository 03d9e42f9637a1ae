using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of UI elements: fills, colours, fades and anchored moves. The element is the tween's target.</summary>
public static class UiTweens
{
    public static Tween FillTo(this Image image, float end, float duration, Ease ease = Tweens.DefaultEase) =>
        Tweens.To(() => image.fillAmount, v => image.fillAmount = v, end, duration).SetEase(ease).SetTarget(image);

    public static Tween ColorTo(this Graphic graphic, Color end, float duration, Ease ease = Tweens.DefaultEase) =>
        Tweens.To(() => graphic.color, v => graphic.color = v, end, duration).SetEase(ease).SetTarget(graphic);

    /// <summary>Tweens only the colour's alpha, leaving its hue to whatever else sets it.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Tweens.DefaultEase) =>
        Tweens.To(() => graphic.color.a, v => graphic.color = graphic.color.WithAlpha(v), alpha, duration).SetEase(ease).SetTarget(graphic);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration, Ease ease = Tweens.DefaultEase) =>
        Tweens.To(() => group.alpha, v => group.alpha = v, alpha, duration).SetEase(ease).SetTarget(group);

    public static Tween AnchorMoveTo(this RectTransform rect, Vector2 end, float duration, Ease ease = Tweens.DefaultEase) =>
        Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, end, duration).SetEase(ease).SetTarget(rect);
}
