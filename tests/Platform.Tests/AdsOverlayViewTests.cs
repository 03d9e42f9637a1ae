/*
 * Checks that the on-screen view follows the full-screen advert held by the ads bridge. The test
 * loads an interstitial through the bridge, shows it, finds the view among the engine's objects,
 * and closes the advert with a simulated pointer press on the view's button.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Platform.Android.Ads;
using Platform.Android.Ads.View;
using Platform.Java;
using Platform.Tests.Support;

namespace Platform.Tests;

public sealed class AdsOverlayViewTests : IDisposable
{
    private readonly PlatformFixture _phone = new(s =>
    {
        // The script must not close the advert, or the test could pass without its button ever
        // being pressed.
        s.ads.script.mode = "never";
        s.ads.interstitialSeconds = 0.5;
    });

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void The_view_appears_by_itself_mirrors_the_advert_and_its_close_button_closes_it_after_the_countdown()
    {
        var callback = new RecordingAdsCallback();
        var interstitial = JavaBridge.FindClass(OverseasAdsBridge.InterstitialClass).CallStatic<JavaObject>("getInstance");
        interstitial.Call("SetCallback", callback);
        interstitial.Call("reqInterstitialAd", "unit");
        _phone.StepUntil(() => callback.HasHeard("onAdLoaded"), "loaded");

        // No view exists yet and the test makes none, so the show call and the one frame after it
        // must bring it about.
        Assert.Null(EngineObject.FindObjectOfType<AdsOverlayView>());
        interstitial.Call("showInterstitialAd");
        _phone.Host.Step();

        var view = EngineObject.FindObjectOfType<AdsOverlayView>()!;

        var fullScreen = view.transform.Find("Full Screen")!.gameObject;
        var close = fullScreen.transform.Find("Close")!;
        Assert.True(fullScreen.activeSelf);
        Assert.False(close.gameObject.activeSelf);
        // The advert lasts 0.5 seconds and the text reads 1, so the time left is rounded up and
        // does not show 0 while closing is still barred.
        Assert.Equal("Close in 1", fullScreen.transform.Find("Countdown")!.gameObject.GetComponent<Text>()!.text);
        Assert.Same(view, AdsOverlayView.Ensure());

        _phone.StepUntil(() => close.gameObject.activeSelf, "close button shown", maxFrames: 60);
        var bounds = ((RectTransform)close).worldRect;
        var centre = (bounds.min + bounds.max) / 2;
        // Press and release fall in separate frames, so the input system sees the pointer down at
        // the button's centre and then up.
        _phone.World.System<InputSystem>().SetPointer(centre, true);
        _phone.Host.Step();
        _phone.World.System<InputSystem>().SetPointer(centre, false);
        _phone.StepUntil(() => callback.HasHeard("onAdClose"), "closed by its button");

        // The event can arrive between frames, so the view gets one more frame to hide itself.
        _phone.Host.Step();
        Assert.False(fullScreen.activeSelf);
    }
}
