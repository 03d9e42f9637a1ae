/*
 * Calls the analytics wrappers directly on an empty scene and compares the arguments that reach
 * the recorded platform calls. The constructor starts the scene and then initialises the analytics
 * SDK, and each test sends something and reads the newest matching call through Last. Arguments
 * are compared as recorded text, with receipts and attribution tokens in masked form.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Support;
using Platform;
using Platform.Recording;
using Platform.Sdk;
using SDPackage;

namespace Game.Tests.Analytics;

/// <summary>The forwarding operations: the events they send and what they log.</summary>
public sealed class WrapperTests : IDisposable
{
    private readonly GameFixture _game = new();

    public WrapperTests()
    {
        _game.StartScene(_ => { });
        GameAnalyticsSdk.Initialize();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Indexing from the end throws when nothing was recorded for the target, so a wrapper that
    /// sends nothing fails the test here.
    /// </summary>
    private static PlatformCall Last(string target) => PlatformServices.Current.Calls.Find(target)[^1];

    [Fact]
    public void A_level_is_scored_by_its_whole_seconds_since_its_start()
    {
        GameAnalyticsTrack.ProgressStart(3);
        // The fraction is cut, not rounded: 75.6 seconds must be sent as "75", not "76".
        _game.Host.StepSeconds(75.6f);

        GameAnalyticsTrack.ProgressComplete(3);

        Assert.Equal(["Complete", "Level_3", "75"], Last("GameAnalytics.NewProgressionEvent").Args);
        // Exact equality works because no frame is stepped between completing the level and
        // reading the clock.
        Assert.Equal(Engine.Timing.Time.realtimeSinceStartup, PreferenceStore.GetFloat(GameAnalyticsTrack.PlaytimeKey));
        Assert.True(_game.Log.Contains("Level3 Start"));
        Assert.True(_game.Log.Contains("Level3 Complete"));
    }

    /// <summary>
    /// Each row holds a call, the GameAnalytics member it must reach and the recorded arguments.
    /// The calls are lambdas, so nothing is sent until the test body runs, after the constructor
    /// has initialised the SDK. Prices go out in whole cents with the rest cut off: 1.999 becomes
    /// 199. A design event without a value has one argument, not two.
    /// </summary>
    public static TheoryData<Action, string, string[]> Forwards => new()
    {
        { () => GameAnalyticsTrack.CurrencyIncrease(Currency.Diamond, 5, Reason.VideoReward, "win"), "NewResourceEvent", ["Source", "Diamond", "5", "VideoReward", "win"] },
        { () => GameAnalyticsTrack.CurrencyDecrease(Currency.Coin, 2, "shop", "cup"), "NewResourceEvent", ["Sink", "Coin", "2", "shop", "cup"] },
        { () => GameAnalyticsTrack.ItemIncrease(GameItem.Item011, 1, Reason.Unlock, "d"), "NewResourceEvent", ["Source", "Item011", "1", "Unlock", "d"] },
        { () => GameAnalyticsTrack.ItemDecrease(GameItem.Item001, 3, Reason.Use, "d"), "NewResourceEvent", ["Sink", "Item001", "3", "Use", "d"] },
        { () => GameAnalyticsTrack.IndependentEventRecord("a", "b", "c", 1.5f), "NewDesignEvent", ["a:b:c", "1.5"] },
        { () => GameAnalyticsTrack.IndependentEventRecord("a", "b"), "NewDesignEvent", ["a:b"] },
        { () => GameAnalyticsTrack.IAPTracking(1.999f, "cup_pack", "r"), "NewBusinessEventGooglePlay", ["USD", "199", "cup_pack", "cup_pack", "cup_pack", Secret.Mask("r"), ""] },
    };

    [Theory]
    [MemberData(nameof(Forwards))]
    public void Forwards_send_the_names_of_the_values(Action send, string member, string[] args)
    {
        send();

        Assert.Equal(args, Last("GameAnalytics." + member).Args);
    }

    [Fact]
    public void Attribution_messages_outside_their_kinds_send_nothing()
    {
        var mw = new GameObject("mw").AddComponent<AdjustMW>();
        mw.tokens.Ad_complete = "cmp123";
        // Counted after the component was added, so anything it sends on being added cannot blur
        // the comparison.
        var before = PlatformServices.Current.Calls.Find("Attribution.TrackEvent").Count;

        mw.sendAdjustMessage((AdjustMessageType)6);
        mw.sendAdjustMessage(AdjustMessageType.Ad_show, 0.5f);
        Assert.Equal(before, PlatformServices.Current.Calls.Find("Attribution.TrackEvent").Count);
        Assert.Contains((LogLevel.Error, "only ad_complete use"), _game.Log.Lines);

        mw.sendAdjustMessage(AdjustMessageType.Ad_complete, 0.5f);
        Assert.Equal([Secret.Mask("cmp123"), "0.5", "USD", null, null, ""], Last("Attribution.TrackEvent").Args);
    }

    [Fact]
    public void A_purchase_carries_its_product_and_masked_receipt()
    {
        AdjustTrack.AdjustIAPTrack(2.5f, "beans", "receipt-1", "t-9");

        var receipt = Secret.Mask("receipt-1");
        // The receipt must be masked in both places: as its own argument and inside the joined IAP
        // text.
        Assert.Equal(["", "2.5", "USD", "beans", receipt, "IAP=beans,Receipt=" + receipt], Last("Attribution.TrackEvent").Args);
    }
}
