/*
 * Drives the advert bridge as Java classes and method names looked up through JavaBridge, and
 * checks what comes back through recording callback proxies. Each test has a phone of its own from
 * PlatformFixture, adjusts its ad settings, then steps frames until an event or state appears,
 * because events arrive on the bridge's thread and not within the call that caused them. Singleton
 * prepares an advert object in the order getInstance, Init, SetCallback; the tests then request,
 * wait, show and compare the recorded events.
 */
using Platform.Android.Ads;
using Platform.Java;
using Platform.Recording;
using Platform.Tests.Support;

namespace Platform.Tests;

public sealed class AdsBridgeTests : IDisposable
{
    /// <summary>
    /// The recording proxies store the name of the thread each event came on, so comparing with
    /// this name shows that the bridge's thread raised it.
    /// </summary>
    private const string BridgeThread = "java:" + OverseasAdsBridge.Package;
    private readonly PlatformFixture _phone = new();

    public void Dispose() => _phone.Dispose();

    /// <summary>
    /// The callback is set before the object is handed back, so the events of a later request have
    /// somewhere to go. Activity() throws if the settings hide the host activity.
    /// </summary>
    private JavaObject Singleton(string className, RecordingAdsCallback callback)
    {
        var ad = JavaBridge.FindClass(className).CallStatic<JavaObject>("getInstance");
        ad.Call("Init", _phone.Activity());
        ad.Call("SetCallback", callback);
        return ad;
    }

    [Fact]
    public void Initialisation_completes_on_the_bridge_thread_after_its_delay()
    {
        // The fixture sets this delay to zero. Without raising it here, the check that nothing was
        // heard after ten frames could not hold.
        _phone.Platform.Settings.ads.initDelaySeconds = 0.5;
        var init = new RecordingInitCallback();
        using var manager = JavaBridge.FindClass(OverseasAdsBridge.ManagerClass);

        manager.CallStatic("SetCallback", init);
        manager.CallStatic("InitSdkByActivity", _phone.Activity(), "app", "system", "channel");
        _phone.Host.Step(10);
        Assert.Empty(init.Heard);

        // Waits for the last of the four events, so the order check below sees the whole sequence.
        _phone.StepUntil(() => init.Heard.Any(h => h.Method == "onInitComplete"), "init complete");
        Assert.Equal(["onStrategyInitComplete", "onMixAdInitComplete", "onChannelInitComplete", "onInitComplete"], init.Heard.Select(h => h.Method));
        Assert.All(init.Heard, h => Assert.Equal(BridgeThread, h.Thread));
        Assert.True(_phone.Platform.AdsBridge.IsInitialised);
    }

    [Fact]
    public void A_rewarded_advert_shown_headless_is_completed_by_the_script_and_exposed_on_the_bridge_thread()
    {
        _phone.Platform.Settings.ads.rewardedSeconds = 0.5;
        var callback = new RecordingAdsCallback();
        var rewarded = Singleton(OverseasAdsBridge.RewardedClass, callback);

        rewarded.Call("reqRewardAd", "unit-rewarded-1");
        // The load ends on another thread, so readiness is polled; showing straight after the
        // request could find no advert.
        _phone.StepUntil(() => rewarded.Call<bool>("isReady"), "rewarded loaded");
        rewarded.Call("showRewardAd");

        // No frame is stepped between the show call and this check, so showRewardAd has to put the
        // overlay up before it returns.
        Assert.Equal(OverlayKind.Rewarded, _phone.Platform.Overlay.FullScreen?.Kind);
        _phone.StepUntil(() => callback.HasHeard("onAdClose"), "advert closed by the script");
        // Compares the first four events alone, since the automatic load of the next advert can
        // add another onAdLoaded at any moment.
        Assert.Equal(["onAdLoaded", "onAdExpose", "onAdDismissed", "onAdClose"], callback.Heard.Take(4).Select(h => h.Method));
        Assert.All(callback.Heard, h => Assert.Equal(BridgeThread, h.Thread));

        // The library loads the next advert by itself once one was shown.
        _phone.StepUntil(() => rewarded.Call<bool>("isReady"), "next rewarded loaded");
        Assert.Null(_phone.Platform.Overlay.FullScreen);
    }

    [Fact]
    public void The_overlay_counts_down_before_it_can_be_closed_and_a_press_calls_click()
    {
        // Keeps the script from closing the advert, so the calls to Close below decide when it
        // ends.
        _phone.Platform.Settings.ads.script.mode = "never";
        _phone.Platform.Settings.ads.interstitialSeconds = 1;
        var callback = new RecordingAdsCallback();
        var interstitial = Singleton(OverseasAdsBridge.InterstitialClass, callback);
        interstitial.Call("reqInterstitialAd", "unit-inter");
        _phone.StepUntil(() => callback.HasHeard("onAdLoaded"), "interstitial loaded");

        interstitial.Call("showInterstitialAd");
        var overlay = _phone.Platform.Overlay.FullScreen!;
        // During the countdown Close returns false and changes nothing, while a press is already
        // accepted and leads to onAdClick.
        Assert.False(overlay.Close());
        overlay.Press();
        // The limit is 90 frames, not the usual 3000, so a one-second countdown that runs far too
        // long fails here.
        _phone.StepUntil(() => overlay.CanClose, "countdown over", maxFrames: 90);

        Assert.True(overlay.Close());
        _phone.StepUntil(() => callback.HasHeard("onAdClose"), "closed");
        // The click has to stand between expose and dismissed, because the press came while the
        // advert was still open.
        Assert.Equal(["onAdLoaded", "onAdExpose", "onAdClick", "onAdDismissed", "onAdClose"], callback.Heard.Take(5).Select(h => h.Method));
    }

    [Fact]
    public void Injected_load_errors_and_a_missed_fill_reach_the_callback_and_the_load_is_tried_again()
    {
        var ads = _phone.Platform.Settings.ads;
        // With no wait before a retry and a fault that applies once, the first load reports code 2
        // and the second brings the advert.
        ads.retryDelaySeconds = 0;
        ads.loadFaults["interstitial"] = new() { code = 2, message = "Network error", times = 1 };
        var callback = new RecordingAdsCallback();
        var interstitial = Singleton(OverseasAdsBridge.InterstitialClass, callback);

        interstitial.Call("reqInterstitialAd", "unit-inter");
        _phone.StepUntil(() => callback.HasHeard("onAdLoaded"), "loaded on the retry");

        // The error must be the very first event; an onAdLoaded before it would mean the fault had
        // not met the first load.
        var error = callback.Heard.First();
        Assert.Equal(("onAdError", 2, "Network error"), (error.Method, error.Args[0], error.Args[1]));

        // Turns the fixture's certain fill into a certain miss. The retry delay is still zero, so
        // more errors may follow, and the first one is compared.
        ads.fillRate = 0;
        var banner = new RecordingAdsCallback();
        Singleton(OverseasAdsBridge.BannerClass, banner).Call("reqTemplateAd", "unit-banner");
        _phone.StepUntil(() => banner.HasHeard("onAdError"), "no fill");
        Assert.Equal(AdSlot.NoFillCode, banner.Heard.First().Args[0]);
        Assert.Null(_phone.Platform.Overlay.Banner);
    }

    [Fact]
    public void A_loaded_banner_shows_its_strip_and_a_show_without_an_advert_is_an_error()
    {
        var banner = new RecordingAdsCallback();
        Singleton(OverseasAdsBridge.BannerClass, banner).Call("reqTemplateAd", "unit-banner");
        // A banner has no show call here: the request alone leads to onAdExpose and puts up the
        // strip.
        _phone.StepUntil(() => banner.HasHeard("onAdExpose"), "banner exposed");
        Assert.NotNull(_phone.Platform.Overlay.Banner);

        var interstitial = new RecordingAdsCallback();
        // Nothing was requested, so there is nothing to show. The failure arrives as an onAdError
        // event, not as an exception from the call.
        Singleton(OverseasAdsBridge.InterstitialClass, interstitial).Call("showInterstitialAd");
        _phone.StepUntil(() => interstitial.HasHeard("onAdError"), "not ready");
        Assert.Null(_phone.Platform.Overlay.FullScreen);
    }

    [Fact]
    public void Unit_ids_and_bridge_ids_are_masked_in_the_log_and_the_file()
    {
        using var manager = JavaBridge.FindClass(OverseasAdsBridge.ManagerClass);
        manager.CallStatic("SetCallback", new RecordingInitCallback());
        manager.CallStatic("InitSdkByActivity", _phone.Activity(), "app-id-secret", "system-id-secret", "");
        Singleton(OverseasAdsBridge.RewardedClass, new RecordingAdsCallback()).Call("reqRewardAd", "unit-id-secret");

        var init = _phone.Calls.Find("InitSdkByActivity").Single();
        // Skip(1) leaves out the activity argument. The empty channel is recorded as an empty
        // string, not as a mask.
        Assert.Equal([Secret.Mask("app-id-secret"), Secret.Mask("system-id-secret"), ""], init.Args.Skip(1));
        Assert.Equal(Secret.Mask("unit-id-secret"), _phone.Calls.Find("reqRewardAd").Single().Args[0]);
        var file = File.ReadAllText(Path.Combine(_phone.DataFolder, CallLog.FileName));
        Assert.Contains("reqRewardAd", file);
        // The app, system and unit ids share this ending, so one search of the file covers all
        // three.
        Assert.DoesNotContain("-id-secret", file);
    }

    [Fact]
    public void A_callback_proxy_of_the_wrong_interface_is_refused()
    {
        var ad = JavaBridge.FindClass(OverseasAdsBridge.RewardedClass).CallStatic<JavaObject>("getInstance");
        // This proxy is made for the init interface, not the advert one. The refusal comes from
        // SetCallback itself, before any event is raised.
        var error = Assert.Throws<JavaException>(() => ad.Call("SetCallback", new RecordingInitCallback()));
        Assert.StartsWith("java.lang.ClassCastException", error.Message);
    }
}
