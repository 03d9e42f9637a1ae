/*
 * Checks the C# entry points of the ad inspector, attribution, game analytics and mobile
 * analytics. Each test calls one as game code would and then looks at the call log, or at the
 * completion callback for the inspector. A refused or early call is expected to leave an error in
 * its record, not to throw.
 */
using Platform.Recording;
using Platform.Sdk;
using Platform.Tests.Support;

namespace Platform.Tests;

public sealed class SdkSeamTests : IDisposable
{
    private readonly PlatformFixture _phone = new();

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void The_ad_inspector_completes_on_the_main_thread_when_closed_or_when_it_cannot_open()
    {
        var results = new List<(AdInspectorResult Result, bool OnMain)>();
        // Notes the thread together with the result, since completion has to come on the main
        // thread in both cases.
        void Done(AdInspectorResult r) => results.Add((r, _phone.World.MainThread.IsMainThread));

        MediationAdInspector.Open(Done);
        // The inspector uses the same full-screen overlay as adverts and must be up as soon as
        // Open returns.
        Assert.Equal(Android.Ads.OverlayKind.AdInspector, _phone.Platform.Overlay.FullScreen?.Kind);
        _phone.StepUntil(() => results.Count == 1, "inspector closed by the script");

        // With this set, Open still completes through the callback, and its result reads "error: "
        // followed by this text.
        _phone.Platform.Settings.analytics.adInspectorError = "no mediation networks";
        MediationAdInspector.Open(Done);
        _phone.StepUntil(() => results.Count == 2, "inspector failed");

        Assert.Equal([("closed", true), ("error: no mediation networks", true)], results.Select(r => (r.Result.ToString(), r.OnMain)));
    }

    [Fact]
    public void Attribution_tokens_and_purchase_tokens_are_masked_and_the_rest_is_recorded()
    {
        var purchase = new AttributionEvent("abc123") { ProductId = "coins_100", PurchaseToken = "receipt-xyz" };
        purchase.SetRevenue(0.99, "USD");
        purchase.AddCallbackParameter("IAP", "coins_100");
        // The receipt is given twice, as purchase token and as callback parameter, and must be
        // hidden in both places.
        purchase.AddCallbackParameter("Receipt", "receipt-xyz");

        AttributionSdk.TrackEvent(purchase);

        var call = _phone.Calls.Find("Attribution.TrackEvent").Single();
        // Callback parameters are joined into one argument as name=value pairs with commas. The
        // product id stays readable there while the receipt is masked.
        Assert.Equal([Secret.Mask("abc123"), "0.99", "USD", "coins_100", Secret.Mask("receipt-xyz"), "IAP=coins_100,Receipt=" + Secret.Mask("receipt-xyz")], call.Args);
        // Tokens that differ in one character get different masks, so their records can still be
        // told apart.
        Assert.NotEqual(Secret.Mask("abc123"), Secret.Mask("abc124"));
    }

    [Fact]
    public void Game_analytics_events_before_initialisation_are_recorded_as_dropped()
    {
        GameAnalyticsSdk.NewDesignEvent("TimeStamp", 1700000000f);
        GameAnalyticsSdk.Initialize();
        GameAnalyticsSdk.NewAdEvent(AdAction.FailedShow, AdType.OfferWall, "Drox", "Icon", AdError.Offline);

        // Keeps the New... events and leaves out Initialize between them, so the first is the
        // early event and the second the later one.
        var events = _phone.Calls.All.Where(c => c.Member.StartsWith("New", StringComparison.Ordinal)).ToArray();
        Assert.Equal("not initialised", events[0].Error);
        Assert.Null(events[1].Error);
        // Enum arguments are recorded by name, not by number.
        Assert.Equal(["FailedShow", "OfferWall", "Drox", "Icon", "Offline"], events[1].Args);
    }

    [Fact]
    public void Mobile_analytics_refuses_a_key_that_is_not_one()
    {
        MobileAnalyticsSdk.Activate(new MobileAnalyticsConfig("not-a-key"));
        // A GUID string is accepted as a key, so its record has no error.
        MobileAnalyticsSdk.Activate(new MobileAnalyticsConfig(Guid.NewGuid().ToString()));

        var calls = _phone.Calls.Find("MobileAnalytics.Activate");
        Assert.Equal(["invalid API key", null], calls.Select(c => c.Error));
        // A refused key must stay out of the file in plain text too.
        Assert.DoesNotContain("not-a-key", File.ReadAllText(Path.Combine(_phone.DataFolder, CallLog.FileName)));
    }
}
