using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>The placeholder banner advert: a standard 320 by 50 shape, as tall as the screen's width allows.</summary>
public sealed class TestBanner : Behaviour
{
    public const float AspectRatio = 6.4f;

    protected override void Start() =>
        ((RectTransform)transform).SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Screen.width / AspectRatio);
}
