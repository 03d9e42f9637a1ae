using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class UiTweenTests : IDisposable
{
    private readonly EngineFixture _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Fills_colours_fades_and_anchored_moves_reach_their_ends()
    {
        var element = GameObject.Create<RectTransform>("Bar");
        var rect = (RectTransform)element.transform;
        var image = element.AddComponent<Image>();
        var group = element.AddComponent<CanvasGroup>();
        image.fillAmount = 0f;
        image.color = new Color(1, 1, 1, 0);

        image.FillTo(1f, 0.9f);
        image.ColorTo(new Color(1, 0, 0, 0), 0.5f);
        image.FadeTo(1f, 0.5f);
        group.FadeTo(0f, 0.5f);
        rect.AnchorMoveTo(new Vector2(-1920, 0), 0.5f, Ease.OutQuad);
        _engine.Host.StepSeconds(1f);

        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(new Color(1, 0, 0, 1), image.color);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Vector2(-1920, 0), rect.anchoredPosition);
    }

    [Fact]
    public void The_element_is_the_target_that_kill_finds()
    {
        var element = GameObject.Create<RectTransform>("Zone");
        var image = element.AddComponent<Image>();
        image.fillAmount = 0f;
        image.FillTo(1f, 1f, Ease.Linear);
        _engine.Step(30);
        Assert.Equal(1, Tweens.Kill(image));
        _engine.Step(30);
        Assert.Equal(0.5f, image.fillAmount, 2);
    }
}
