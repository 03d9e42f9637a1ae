/*
 * Checks that tapping the banner-hide button removes the banner and the button together, and that
 * both return after the cool-down. The constructor builds a canvas with the button and a UIAds
 * component on top of the fixture's scene; the tests then show a banner through the manager and
 * watch the button and the debug panel's ShownBanner.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using SDPackage;

namespace Game.Tests.AdsManagerTests;

/// <summary>The banner-hide button of special preinstalled builds over the test SDK's placeholder banner.</summary>
public sealed class BannerHideButtonTests : IDisposable
{
    private readonly AdsManagerFixture _ads = new();
    private readonly Button _hide;

    public BannerHideButtonTests()
    {
        var canvas = GameObject.Create<RectTransform>("Banner Hide Canvas");
        canvas.AddComponent<Canvas>();
        var button = GameObject.Create<RectTransform>("Hide Banner");
        button.transform.SetParent(canvas.transform, false);
        ((RectTransform)button.transform).sizeDelta = new Vector2(200, 100);
        button.AddComponent<Image>();
        _hide = button.AddComponent<Button>();
        // UIAds sits on the canvas rather than on the button, so its own object stays active while
        // the button is hidden.
        canvas.AddComponent<UIAds>().bannerHideBtn = _hide;
        _ads.Step();
    }

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void The_button_hides_the_banner_for_its_cool_down_of_game_time_then_both_come_back()
    {
        AdsLogic.Settings.preinstalledSp = true;
        AdsLogic.Settings.bannerShowCd = 2;
        Assert.False(_hide.gameObject.activeSelf);

        _ads.Manager.ShowBanner(true);
        Assert.True(_hide.gameObject.activeSelf);
        Assert.NotNull(_ads.Panel.ShownBanner);

        _ads.Step(); // drawn, so the pointer can find it
        _ads.Tap(_hide);
        Assert.False(_hide.gameObject.activeSelf);
        Assert.Null(_ads.Panel.ShownBanner);

        // The tap lands in the last frame that Tap steps, so six quarter-second frames fall short
        // of the 2 s cool-down and the next two complete it.
        _ads.Step(6); // 1.5 s
        Assert.Null(_ads.Panel.ShownBanner);
        _ads.Step(2);
        Assert.True(_hide.gameObject.activeSelf);
        Assert.NotNull(_ads.Panel.ShownBanner);
    }

    [Fact]
    public void Outside_special_preinstalled_builds_the_button_never_shows()
    {
        _ads.Manager.ShowBanner(true);

        Assert.NotNull(_ads.Panel.ShownBanner);
        Assert.False(_hide.gameObject.activeSelf);
    }
}
