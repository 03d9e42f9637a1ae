/*
 * Pins down the exact sequence of library calls that sets the ads bridge up, including the thread
 * each call runs on. Expected builds the reference list and Short turns recorded calls into the
 * same form, so a changed order or thread fails the comparison. The main thread's calls come
 * first, and the library's completion callback then sets up the app-open advert and the banner.
 * The remaining tests cover empty unit ids, requests made too early and a repeated set-up.
 */
using Platform.Recording;
using SDPackage;

namespace Game.Tests.BridgeSdk;

/// <summary>Setting the ads bridge up: the facade's main thread makes the interstitial and rewarded adverts, the library's thread the app-open advert and the first banner.</summary>
public sealed class InitialisationTests
{
    private const string Main = "main";
    private const string Bridge = BridgeFixture.BridgeThread;

    /// <summary>
    /// Cuts the package name and the dot after it, giving for example "main Ads.RewardedAd.Init".
    /// The target must start with the package name, since the cut goes by length alone.
    /// </summary>
    private static string Short(PlatformCall call) => $"{call.Thread} {call.Target[(BridgeFixture.Package.Length + 1)..]}";

    private static string[] Expected(bool withUnitIds)
    {
        var calls = new List<string>
        {
            $"{Main} OverSeasAdsManager.SetCallback", $"{Main} OverSeasAdsManager.InitSdkByActivity",
            $"{Main} Ads.InterstitialAd.getInstance", $"{Main} Ads.RewardedAd.getInstance", $"{Main} Ads.AppOpenAd.getInstance",
            $"{Main} Ads.AppOpenAd.SetCallback",
            $"{Main} Ads.InterstitialAd.Init", $"{Main} Ads.InterstitialAd.SetCallback", $"{Main} Ads.InterstitialAd.reqInterstitialAd",
            $"{Main} Ads.RewardedAd.Init", $"{Main} Ads.RewardedAd.SetCallback", $"{Main} Ads.RewardedAd.reqRewardAd",
            $"{Bridge} Ads.AppOpenAd.Init", $"{Bridge} Ads.AppOpenAd.SetPosId", $"{Bridge} Ads.AppOpenAd.reqAppOpenAd", $"{Bridge} Ads.AppOpenAd.resumeReqAppOpenAd",
            $"{Bridge} Ads.TemplateAds.getInstance", $"{Bridge} Ads.TemplateAds.Init", $"{Bridge} Ads.TemplateAds.SetCallback", $"{Bridge} Ads.TemplateAds.reqTemplateAd",
        };
        // Drops the interstitial, rewarded and banner requests, leaving 17 of the 20 calls.
        // reqAppOpenAd stays through the AppOpen exception, and resumeReqAppOpenAd has no ".req"
        // in it to match.
        if (!withUnitIds) calls.RemoveAll(c => c.Contains(".req", StringComparison.Ordinal) && !c.Contains("AppOpen", StringComparison.Ordinal));
        return [.. calls];
    }

    [Fact]
    public void Every_advert_kind_is_set_up_in_order_with_its_unit_id_and_the_library_s_thread_finishes_the_job()
    {
        using var bridge = new BridgeFixture();

        bridge.CompleteInitialisation();

        Assert.Equal(Expected(withUnitIds: true), bridge.BridgeCalls.Select(Short));
        var init = bridge.Calls("OverSeasAdsManager.InitSdkByActivity").Single();
        // Java's default object text is the class name, '@' and a hash that can differ between
        // runs, so only the part before '@' is compared. The ids are recorded masked, hence the
        // masked expectations.
        Assert.Equal(["com.brewline.host.BrewlineActivity", Secret.Mask("app-1"), Secret.Mask("system-1"), Secret.Mask("channel-1")],
            init.Args.Select(a => a?.Split('@')[0]));
        // The overseas id wins; an empty one falls back to the plain id, and for app-open to the max id.
        Assert.Equal([Secret.Mask("unit-interstitial")], bridge.Calls("reqInterstitialAd").Single().Args);
        Assert.Equal([Secret.Mask("unit-rewarded")], bridge.Calls("reqRewardAd").Single().Args);
        Assert.Equal([Secret.Mask("unit-banner")], bridge.Calls("reqTemplateAd").Single().Args);
        Assert.Equal([Secret.Mask("unit-app-open")], bridge.Calls("SetPosId").Single().Args);
        Assert.Contains("OverseasAdsSdk.OnInit()", bridge.Log.Lines.Select(l => l.Message));
        Assert.Empty(bridge.Errors);
    }

    [Fact]
    public void With_every_unit_id_empty_nothing_is_requested_but_the_empty_app_open_id_is_still_set()
    {
        // Clears the one field from which each advert kind takes its id under the fixture's
        // settings.
        using var bridge = new BridgeFixture(settings: s => s.overseasInterstitialId = s.rewardId = s.overseasBannerId = s.maxAppOpenId = "");

        bridge.CompleteInitialisation();
        // Gives a stray request time to be recorded before the full list is compared.
        bridge.Step(4);

        Assert.Equal(Expected(withUnitIds: false), bridge.BridgeCalls.Select(Short));
        Assert.Equal([""], bridge.Calls("SetPosId").Single().Args);
    }

    [Fact]
    public void Before_initialisation_completes_banner_and_app_open_requests_do_nothing_and_the_completion_requests_a_banner_anyway()
    {
        using var bridge = new BridgeFixture();
        // Counting what construction has already called lets the equality below show that the two
        // early requests added nothing.
        var setUp = bridge.BridgeCalls.Count;

        bridge.Manager.ShowBanner(true);
        bridge.Manager.ShowAppOpen(true);
        Assert.Equal(setUp, bridge.BridgeCalls.Count);

        bridge.CompleteInitialisation();
        // This request comes from the completed set-up, not from the ShowBanner call made earlier.
        Assert.Single(bridge.Calls("reqTemplateAd"));
        // With the advert loaded, the missing show call below can only be due to the false
        // argument, not to an advert that was not ready.
        bridge.StepUntil(() => bridge.Phone.AdsBridge.IsReady(Platform.Android.Ads.AdKind.AppOpen), "app-open loaded");

        bridge.Manager.ShowAppOpen(false);
        Assert.Empty(bridge.Calls("resumeShowAppOpenAd"));
        bridge.Manager.ShowAppOpen(true);
        Assert.Single(bridge.Calls("resumeShowAppOpenAd"));

        // Once the library is ready, each banner the rules allow is a new request.
        bridge.Manager.ShowBanner(true);
        // One request from the completed set-up plus this one; the refused ShowBanner(false) must
        // leave the count at two.
        Assert.Equal(2, bridge.Calls("reqTemplateAd").Count);
        bridge.Manager.ShowBanner(false);
        Assert.Equal(2, bridge.Calls("reqTemplateAd").Count);
    }

    [Fact]
    public void Setting_up_again_repeats_every_step_with_new_callbacks_and_keeps_the_app_open_advert_ready()
    {
        using var bridge = new BridgeFixture();
        bridge.CompleteInitialisation();
        var sdk = bridge.Sdk;

        sdk.OnInit();

        // Checked without stepping a frame, so the main thread's share of the set-up has to run
        // inside OnInit itself.
        Assert.Equal(2, bridge.Calls("OverSeasAdsManager.InitSdkByActivity").Count);
        Assert.Equal(2, bridge.Calls("RewardedAd.SetCallback").Count);
        // The app-open advert stays usable until the library reports the new initialisation complete.
        bridge.StepUntil(() => bridge.Phone.AdsBridge.IsReady(Platform.Android.Ads.AdKind.AppOpen), "app-open loaded");
        sdk.ShowAppOpen(true);
        Assert.Single(bridge.Calls("resumeShowAppOpenAd"));
        Assert.Empty(bridge.Errors);
    }
}
