using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>The frame of the placeholder banner: wider than the screen, a little taller than the advert it holds.</summary>
public sealed class Banner : Behaviour
{
    private const float ExtraWidth = 640f;
    private const float ExtraHeight = 25f;

    [RuntimeOnly] public RectTransform banner = null!;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        banner = (RectTransform)transform;
        banner.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, Screen.width + ExtraWidth);
        banner.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, (int)(Screen.width / TestBanner.AspectRatio) + ExtraHeight);
    }
}
