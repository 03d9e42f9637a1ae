/*
 * Exercises the ads bridge when a library call throws, the host activity is missing or an advert
 * has no fill. Each test builds a BridgeFixture, either planting the fault through its phone
 * callback or injecting it once set-up has completed, then steps the game and reads the recorded
 * calls and error lines. Two fault tables drive the theories: one for set-up steps, one for the
 * show and readiness calls. Waiting for an expected event comes before checking that something did
 * not happen, because part of the work runs on the library's thread.
 */
using Platform.Android.Ads;
using Platform.Settings;
using SDPackage;

namespace Game.Tests.BridgeSdk;

/// <summary>A missing or failing library: one error line each, the game runs on, and nothing is shown that should not be.</summary>
public sealed class FailureTests
{
    /// <summary>
    /// Fault targets need the full name, while the fixture's Calls lookups are given only its tail,
    /// such as "reqTemplateAd".
    /// </summary>
    private const string P = BridgeFixture.Package + ".";

    /// <summary>
    /// The last column depends on the set-up order. RewardedAd.getInstance, for instance, is
    /// directly followed by AppOpenAd.getInstance, so a throw in the first must leave the second
    /// unrecorded. Reordering the set-up means choosing these names again.
    /// </summary>
    public static TheoryData<string, string, string, string> InitialisationFaults => new()
    {
        // What fails, the message it raises, the line logged, and the first call of the set-up that is then never made.
        { P + "Ads.RewardedAd.getInstance", "java.lang.NoClassDefFoundError: com/quarvent/admob/overseasadsbridge/Ads/RewardedAd",
            "OverseasAdsSdk OnInit error: java.lang.NoClassDefFoundError: com/quarvent/admob/overseasadsbridge/Ads/RewardedAd", "AppOpenAd.getInstance" },
        { P + "OverSeasAdsManager.InitSdkByActivity", "java.lang.UnsatisfiedLinkError: bridge",
            "OverseasAdsSdk OnInit error: java.lang.UnsatisfiedLinkError: bridge", "InterstitialAd.getInstance" },
        { "com.brewline.host.BrewlinePlayer.currentActivity", "java.lang.RuntimeException: gone",
            "OverseasAdsSdk GetActivity error: java.lang.RuntimeException: gone", "OverSeasAdsManager.SetCallback" },
        { P + "Ads.AppOpenAd.SetPosId", "java.lang.IllegalStateException: no app-open unit",
            "OverseasAdsSdk initComplete error: java.lang.IllegalStateException: no app-open unit", "TemplateAds.getInstance" },
    };

    [Theory]
    [MemberData(nameof(InitialisationFaults))]
    public void A_failing_set_up_step_is_logged_and_the_steps_after_it_are_left_undone(string target, string message, string line, string neverCalled)
    {
        // The fault goes in through the phone callback because it has to be in place before set-up
        // makes its first library call.
        using var bridge = new BridgeFixture(phone: p => p.Faults.Inject(target, message));

        // The SetPosId row fails on the library's thread, so its line can arrive late; the extra
        // steps then give a wrongly continued set-up time to show itself.
        bridge.StepUntil(() => bridge.Errors.Contains(line), "the failure logged");
        bridge.Step(4);

        Assert.Empty(bridge.Calls(neverCalled));
        // Banner and app-open adverts wait for a completed set-up, so nothing shows.
        bridge.Manager.ShowBanner(true);
        bridge.Manager.ShowAppOpen(true);
        Assert.Empty(bridge.Calls("reqTemplateAd"));
        Assert.Empty(bridge.Calls("resumeShowAppOpenAd"));
    }

    [Fact]
    public void Without_a_host_activity_nothing_is_set_up_and_every_request_does_nothing()
    {
        using var bridge = new BridgeFixture(phone: p => p.Settings.hostActivity.present = false);
        bridge.Step(130); // past the interstitial cool-down
        // Taken before the four requests, so a failure tells calls made by set-up apart from calls
        // made by a request.
        var setUp = bridge.BridgeCalls.Count;

        bridge.Manager.ShowReward(AdsRewardType.Get_Money, () => { }, useTicket: false);
        bridge.Manager.ShowBanner(true);
        bridge.Manager.ShowAppOpen(true);
        bridge.Manager.ShowInterstitial();

        Assert.Equal(0, setUp);
        Assert.Empty(bridge.BridgeCalls);
        Assert.False(bridge.Manager.RewardAdsIsReady());
        Assert.Contains(bridge.Errors, e => e.StartsWith("OverseasAdsSdk OnInit: the engine's current activity was not found", StringComparison.Ordinal));
        // The interstitial rules passed, so their cool-down restarted though nothing could show.
        Assert.Equal(0f, AdsLogic.GetCurrentInterTimer());
    }

    /// <summary>
    /// Each prefix ends in a space because the test appends the exception text to it. The readiness
    /// row asserts inside its action, since that call must also answer false when the library
    /// throws.
    /// </summary>
    public static TheoryData<string, string, Action<AdsManager>> ShowFaults => new()
    {
        { P + "Ads.RewardedAd.showRewardAd", "OverseasAdsSdk ShowReward error: ", m => m.ShowReward(AdsRewardType.Get_Money, () => { }, useTicket: false) },
        { P + "Ads.InterstitialAd.showInterstitialAd", "OverseasAdsSdk ShowInterstitial error: ", m => m.ShowInterstitial() },
        { P + "Ads.TemplateAds.reqTemplateAd", "OverseasAdsSdk ShowBanner error: ", m => m.ShowBanner(true) },
        { P + "Ads.AppOpenAd.resumeShowAppOpenAd", "OverseasAdsSdk ShowAppOpen error: ", m => m.ShowAppOpen(true) },
        { P + "Ads.RewardedAd.isReady", "OverseasAdsSdk RewardAdsReady error: ", m => Assert.False(m.RewardAdsIsReady()) },
    };

    [Theory]
    [MemberData(nameof(ShowFaults))]
    public void A_failing_show_call_is_logged_as_one_error_line_and_the_game_goes_on(string target, string prefix, Action<AdsManager> request)
    {
        using var bridge = new BridgeFixture();
        bridge.CompleteInitialisation();
        bridge.Step(130); // past the interstitial cool-down
        // Injected only after set-up has completed, so the request under test is what meets the
        // fault.
        bridge.Phone.Faults.Inject(target, "java.lang.IllegalStateException: broken");

        request(bridge.Manager);
        bridge.Step(4);

        // Comparing the whole list also rules out a second line. The banner row, for example, must
        // give exactly "OverseasAdsSdk ShowBanner error: java.lang.IllegalStateException: broken".
        Assert.Equal([prefix + "java.lang.IllegalStateException: broken"], bridge.Errors);
    }

    [Fact]
    public void A_rewarded_advert_that_never_loads_is_left_to_the_library_and_the_reward_stays_pending()
    {
        var paid = 0;
        using var bridge = new BridgeFixture(phone: p => p.Settings.ads.loadFaults["rewarded"] = new AdLoadFault { code = 3, message = "No fill" });
        bridge.CompleteInitialisation();
        // The numeric code 3 from the load fault reaches the callback as the text "3".
        bridge.StepUntil(() => bridge.Calls("AdsCallback.onAdError").Any(c => c.Args.SequenceEqual(["3", "No fill"])), "load error reported");

        Assert.False(bridge.Manager.RewardAdsIsReady());
        bridge.Manager.ShowReward(AdsRewardType.Get_Money, () => paid++, useTicket: false);
        bridge.StepUntil(() => bridge.Calls("AdsCallback.onAdError").Any(c => c.Args[1] == "Ad not ready"), "show refused");
        // Leaves time for a late payment or a repeated load request to appear before both are
        // ruled out.
        bridge.Step(60);

        Assert.Equal(0, paid);
        Assert.Equal("Get_Money", AdsLogic.GetRewardType());
        // The one request is the one set-up made; neither the failed load nor the refused show
        // asks for another.
        Assert.Single(bridge.Calls("reqRewardAd"));
        Assert.Empty(bridge.Errors);
        Assert.False(bridge.Phone.AdsBridge.IsReady(AdKind.Rewarded));
    }
}
