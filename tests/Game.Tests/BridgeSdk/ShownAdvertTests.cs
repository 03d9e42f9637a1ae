/*
 * Follows adverts from the show request to the reward and the revenue report. The constructor
 * completes set-up and waits for a loaded rewarded advert, so each test can show one at once. The
 * library reports an advert shown on its own thread: the revenue call is made there, while the
 * reward is handed over and paid by the main thread in its next frame. Tests therefore wait for
 * the bridge in some places and step frames in others, and the two are not interchangeable.
 */
using DroxPlumra.Analytics;
using Engine.Core;
using Engine.Timing;
using Platform.Android.Ads;
using SDPackage;

namespace Game.Tests.BridgeSdk;

/// <summary>Adverts the library reports shown: the reward hand-over to the main thread and the impression reports sent from the library's thread.</summary>
public sealed class ShownAdvertTests : IDisposable
{
    private readonly BridgeFixture _bridge = new(phone: p => p.Settings.ads.rewardedSeconds = 2);
    /// <summary>
    /// Holds the thread and frame of each payment, so a test can check where and when it ran as
    /// well as how often.
    /// </summary>
    private readonly List<(int Thread, int Frame)> _paid = [];

    public ShownAdvertTests()
    {
        _bridge.CompleteInitialisation();
        _bridge.StepUntil(() => _bridge.Sdk.RewardAdsReady(), "rewarded advert loaded");
    }

    public void Dispose() => _bridge.Dispose();

    private void Pay() => _paid.Add((Environment.CurrentManagedThreadId, Time.frameCount));

    /// <summary>The success line is written on the library's thread after its report returns, so it may trail the report a little.</summary>
    private void LogsSoon(string line) =>
        BridgeFixture.WaitForBridge(() => _bridge.Log.Lines.Any(l => l.Message == line), "log line " + line);

    /// <summary>
    /// Argument 5 is the placement and argument 4 the advert kind. Fails unless exactly one report
    /// carries the placement.
    /// </summary>
    private IReadOnlyList<string?> Report(string placement) =>
        Assert.Single(_bridge.Calls(BridgeFixture.TrackRevenue), c => c.Args[5] == placement).Args;

    [Fact]
    public void A_rewarded_advert_pays_once_on_the_main_thread_in_the_frame_after_the_library_reports_it_shown()
    {
        _bridge.Manager.ShowReward(AdsRewardType.Get_Money, Pay, useTicket: false);
        // The reward type turns to "Null" once the library's thread has taken the pending reward.
        // No frame is stepped while waiting, so the payment is still outstanding afterwards.
        BridgeFixture.WaitForBridge(() => AdsLogic.GetRewardType() == "Null", "rewarded advert shown");
        var shownAt = Time.frameCount;
        Assert.Empty(_paid);

        _bridge.Step();
        // If the advert is reported shown during frame 100, the payment must come in frame 101 and
        // on the main thread.
        Assert.Equal([(World.Current.MainThread.MainThreadId, shownAt + 1)], _paid);
        // The advert is still on screen here, which shows that payment hangs on its being shown
        // and not on its being closed.
        Assert.Equal(OverlayKind.Rewarded, _bridge.Phone.Overlay.FullScreen?.Kind);

        // The headless script closes the advert; closing pays nothing more, and the game asks for no new advert.
        _bridge.StepUntil(() => _bridge.Calls("AdsCallback.onAdClose").Count > 0, "rewarded advert closed");
        _bridge.Step(4);
        Assert.Single(_paid);
        // The single request dates from set-up.
        Assert.Single(_bridge.Calls("reqRewardAd"));

        var report = Assert.Single(_bridge.Calls(BridgeFixture.TrackRevenue), c => c.Args[5] == "Overseas_Rewarded_Get_Money");
        Assert.Equal(BridgeFixture.BridgeThread, report.Thread);
        Assert.Equal(["com.brewline.game", Platform.Recording.Secret.Mask(DroxGameAnalyticsManager.Instance.GAID), "0", "USD", "Rewarded", "Overseas_Rewarded_Get_Money", "DROX"], report.Args);
        LogsSoon("[DROX Analytics] 激励视频广告展示追踪成功 - Get_Money");
        // The shown reward restarted the interstitial cool-down, so the next interstitial is refused.
        _bridge.Manager.ShowInterstitial();
        Assert.Empty(_bridge.Calls("showInterstitialAd"));
    }

    [Fact]
    public void A_rewarded_advert_shown_with_nothing_pending_pays_nothing_and_is_reported_as_Null()
    {
        // Going straight to the SDK skips the manager, so no reward type is set and the placement
        // ends in "Null".
        _bridge.Sdk.ShowReward();
        BridgeFixture.WaitForBridge(() => _bridge.Calls(BridgeFixture.TrackRevenue).Any(c => c.Args[4] == "Rewarded"), "rewarded advert reported");
        _bridge.Step(2);

        Assert.Equal("Rewarded", Report("Overseas_Rewarded_Null")[4]);
        LogsSoon("[DROX Analytics] 激励视频广告展示追踪成功 - Null");
        Assert.Empty(_bridge.Errors);
    }

    [Fact]
    public void The_banner_app_open_and_interstitial_adverts_are_reported_by_kind_when_shown()
    {
        _bridge.Step(130); // past the interstitial cool-down
        _bridge.StepUntil(() => _bridge.Phone.AdsBridge.IsReady(AdKind.AppOpen), "app-open loaded");

        _bridge.Manager.ShowAppOpen(true);
        // The interstitial is requested only once the app-open advert has left the full screen.
        _bridge.StepUntil(() => _bridge.Phone.Overlay.FullScreen == null, "app-open closed");
        _bridge.Manager.ShowInterstitial();
        _bridge.StepUntil(() => _bridge.Calls(BridgeFixture.TrackRevenue).Any(c => c.Args[5] == "Overseas_Interstitial"), "interstitial reported");

        // No test step asks for a banner; this report belongs to the one the completed set-up
        // requested.
        Assert.Equal("Banner", Report("Overseas_Banner")[4]);
        Assert.Equal("App Open", Report("Overseas_AppOpen")[4]);
        Assert.Equal("Interstitial", Report("Overseas_Interstitial")[4]);
        Assert.All(_bridge.Calls(BridgeFixture.TrackRevenue), c => Assert.Equal(BridgeFixture.BridgeThread, c.Thread));
        LogsSoon("[DROX Analytics] Banner广告展示追踪成功");
        LogsSoon("[DROX Analytics] AppOpen广告展示追踪成功");
        LogsSoon("[DROX Analytics] 插屏广告展示追踪成功");
    }
}
