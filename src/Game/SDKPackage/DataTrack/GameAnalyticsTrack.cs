/*
 * Reports what happens in the game to the analytics service as resource, progression, business and
 * design events. OnInit starts the service before sending its own two events; the other methods
 * send directly and do not check that it has run. The currency and item methods meet in Resource,
 * which fixes the order of the arguments and writes the log line. ProgressStart and ProgressEnd
 * share one stored time, PlaytimeKey: both write it, and ProgressEnd first reads it to work out
 * the score.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using Platform.Device;
using Platform.Sdk;

namespace SDPackage;

/// <summary>
/// The game-analytics service's start-up events, and one-line forwards of resource, progression,
/// business and design events for the game to report through.
/// </summary>
public static class GameAnalyticsTrack
{
    /// <summary>The time since the application started at the last level start or end reported here.</summary>
    public const string PlaytimeKey = "PlaytimeGA";

    /// <summary>The signature passed with business events.</summary>
    public static string signature
    {
        get => Signature.Value;
        set => Signature.Value = value;
    }

    /// <summary>
    /// IAPTracking reads this when a purchase is reported, so a newly set value reaches only later
    /// business events.
    /// </summary>
    private static readonly WorldSlot<string> Signature = new(() => "");

    /// <summary>After the first scene woke: start the service and tell it how the device is online and when.</summary>
    public static void OnInit()
    {
        GameAnalyticsSdk.Initialize();
        Debug.Log("GameAnalytics Initialized");
        // The connection kind is itself the event id and no number goes with it, for example
        // "Wi-Fi".
        GameAnalyticsSdk.NewDesignEvent(Reachability(DeviceInfo.internetReachability));
        GameAnalyticsSdk.NewDesignEvent("TimeStamp", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>
    /// The last arm takes every value other than the two named, so a kind added to the enum would
    /// be reported as "NoInternet" until it gets its own arm.
    /// </summary>
    internal static string Reachability(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.ReachableViaCarrierDataNetwork => "CellularData",
        NetworkReachability.ReachableViaLocalAreaNetwork => "Wi-Fi",
        _ => "NoInternet",
    };

    /// <summary>A purchase, in whole cents.</summary>
    public static void IAPTracking(float revenue, string productId, string receipt) =>
        GameAnalyticsSdk.NewBusinessEventGooglePlay("USD", (int)(revenue * 100), productId, productId, productId, receipt, signature);

    /// <summary>
    /// The enum member's name is what gets sent, so renaming a member changes the reported
    /// resource. Currency.Coin with amount 5 is sent as a Source of "Coin" and logged as "Coin+5".
    /// </summary>
    public static void CurrencyIncrease(Currency currency, float amount, string reason, string detail) =>
        Resource(ResourceFlowType.Source, currency.ToString(), amount, reason, detail);

    /// <summary>
    /// Reason.DailyReward is sent as "DailyReward", the same event the string overload sends for
    /// that text.
    /// </summary>
    public static void CurrencyIncrease(Currency currency, float amount, Reason reason, string detail) =>
        Resource(ResourceFlowType.Source, currency.ToString(), amount, reason.ToString(), detail);

    /// <summary>
    /// The Sink flow carries the direction, so the amount is passed as a positive number: 5 is
    /// logged as "Coin-5", while -5 would give "Coin--5".
    /// </summary>
    public static void CurrencyDecrease(Currency currency, float amount, string reason, string detail) =>
        Resource(ResourceFlowType.Sink, currency.ToString(), amount, reason, detail);

    public static void CurrencyDecrease(Currency currency, float amount, Reason reason, string detail) =>
        Resource(ResourceFlowType.Sink, currency.ToString(), amount, reason.ToString(), detail);

    public static void ItemIncrease(GameItem item, float amount, string reason, string detail) =>
        Resource(ResourceFlowType.Source, item.ToString(), amount, reason, detail);

    public static void ItemIncrease(GameItem item, float amount, Reason reason, string detail) =>
        Resource(ResourceFlowType.Source, item.ToString(), amount, reason.ToString(), detail);

    public static void ItemDecrease(GameItem item, float amount, string reason, string detail) =>
        Resource(ResourceFlowType.Sink, item.ToString(), amount, reason, detail);

    public static void ItemDecrease(GameItem item, float amount, Reason reason, string detail) =>
        Resource(ResourceFlowType.Sink, item.ToString(), amount, reason.ToString(), detail);

    public static void ProgressStart(int level)
    {
        // Level 3 becomes "Level_3". ProgressEnd builds the same id, and the two must stay alike
        // for a start and its end to name one level.
        GameAnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, "Level_" + level);
        StorePlaytime();
        Debug.Log("Level" + level + " Start");
    }

    public static void ProgressComplete(int level) => ProgressEnd(ProgressionStatus.Complete, level, " Complete");

    public static void ProgressFail(int level) => ProgressEnd(ProgressionStatus.Fail, level, " Fail");

    public static void IndependentEventRecord(string eventDetailOne) => GameAnalyticsSdk.NewDesignEvent(eventDetailOne);

    public static void IndependentEventRecord(string eventId, Dictionary<string, object> dic) => GameAnalyticsSdk.NewDesignEvent(eventId, dic);

    public static void IndependentEventRecord(string eventDetailOne, float numberToRecord) =>
        GameAnalyticsSdk.NewDesignEvent(eventDetailOne, numberToRecord);

    /// <summary>
    /// The parts are joined unchecked: "Shop" and "Open" give "Shop:Open", and a colon inside a
    /// part adds one more level to the id.
    /// </summary>
    public static void IndependentEventRecord(string eventDetailOne, string eventDetailTwo) =>
        GameAnalyticsSdk.NewDesignEvent(eventDetailOne + ":" + eventDetailTwo);

    public static void IndependentEventRecord(string eventDetailOne, string eventDetailTwo, float numberToRecord) =>
        GameAnalyticsSdk.NewDesignEvent(eventDetailOne + ":" + eventDetailTwo, numberToRecord);

    public static void IndependentEventRecord(string eventDetailOne, string eventDetailTwo, string eventDetailThree) =>
        GameAnalyticsSdk.NewDesignEvent(eventDetailOne + ":" + eventDetailTwo + ":" + eventDetailThree);

    public static void IndependentEventRecord(string eventDetailOne, string eventDetailTwo, string eventDetailThree, float numberToRecord) =>
        GameAnalyticsSdk.NewDesignEvent(eventDetailOne + ":" + eventDetailTwo + ":" + eventDetailThree, numberToRecord);

    private static void Resource(ResourceFlowType flow, string resource, float amount, string reason, string detail)
    {
        GameAnalyticsSdk.NewResourceEvent(flow, resource, amount, reason, detail);
        Debug.Log(resource + (flow == ResourceFlowType.Source ? "+" : "-") + amount);
    }

    // The score of a finished level is its play time in whole seconds since the level was reported started.
    private static void ProgressEnd(ProgressionStatus status, int level, string logSuffix)
    {
        // The cast drops the fraction: a stored 12.5 and a clock at 95.7 give 83. With no stored
        // time the default 0 makes the score count from the application's start.
        var seconds = (int)(Time.realtimeSinceStartup - PreferenceStore.GetFloat(PlaytimeKey, 0f));
        GameAnalyticsSdk.NewProgressionEvent(status, "Level_" + level, seconds);
        // This must follow the subtraction, since storing first would bring the score to about 0.
        // A second end without a new start then counts from this one.
        StorePlaytime();
        Debug.Log("Level" + level + logSuffix);
    }

    private static void StorePlaytime() => PreferenceStore.SetFloat(PlaytimeKey, Time.realtimeSinceStartup);
}
