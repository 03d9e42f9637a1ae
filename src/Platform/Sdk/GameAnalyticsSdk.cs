using System.Globalization;
using Engine.Diagnostics;
using Platform.Recording;

namespace Platform.Sdk;

/// <summary>
/// The game-analytics SDK as the game calls it: initialise; progression, design, ad, business and
/// resource events; remote-configuration values with a default and an update event raised on
/// the main thread; the A/B test; custom dimension 01. Events go to the call log; the service's
/// keys come from the settings and are never logged.
/// </summary>
public static class GameAnalyticsSdk
{
    internal const string Name = "GameAnalytics";

    private static GameAnalyticsService Service => PlatformServices.Current.GameAnalytics;

    public static void Initialize()
    {
        var platform = PlatformServices.Current;
        var keys = platform.Settings.analytics;
        platform.Record(Name + ".Initialize", Secret.Mask(keys.gameKey), Secret.Mask(keys.secretKey));
        if (platform.GameAnalytics.IsInitialised) return;
        if (keys.gameKey.Length == 0) Debug.LogWarning("game analytics: no game key in the settings; events are recorded locally only");
        platform.GameAnalytics.Initialise();
    }

    /// <summary>Raised on the main thread when remote values first arrive and after each change.</summary>
    public static event Action OnRemoteConfigsUpdated
    {
        add => Service.Updated += value;
        remove => Service.Updated -= value;
    }

    public static bool IsRemoteConfigsReady() => Service.IsRemoteConfigReady;

    public static string GetRemoteConfigsValueAsString(string key, string defaultValue)
    {
        var value = Service.Remote.Values.TryGetValue(key, out var remote) ? remote : defaultValue;
        PlatformServices.Current.Record(Name + ".GetRemoteConfigsValueAsString", key, defaultValue, value);
        return value;
    }

    public static string GetABTestingId() => Answer("GetABTestingId", Service.Remote.AbTestId);
    public static string GetABTestingVariantId() => Answer("GetABTestingVariantId", Service.Remote.AbVariantId);

    public static void SetCustomDimension01(string dimension)
    {
        Service.CustomDimension01 = dimension;
        PlatformServices.Current.Record(Name + ".SetCustomDimension01", dimension);
    }

    public static string CustomDimension01 => Service.CustomDimension01;

    public static void NewProgressionEvent(ProgressionStatus status, string progression01) =>
        Event("NewProgressionEvent", status.ToString(), progression01);

    public static void NewProgressionEvent(ProgressionStatus status, string progression01, int score) =>
        Event("NewProgressionEvent", status.ToString(), progression01, Text(score));

    public static void NewDesignEvent(string eventName) => Event("NewDesignEvent", eventName);

    public static void NewDesignEvent(string eventName, float value) => Event("NewDesignEvent", eventName, Text(value));

    public static void NewDesignEvent(string eventName, IDictionary<string, object> customFields) =>
        Event("NewDesignEvent", eventName, string.Join(",", customFields.Select(f => f.Key + "=" + Convert.ToString(f.Value, CultureInfo.InvariantCulture))));

    public static void NewAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement) =>
        Event("NewAdEvent", action.ToString(), type.ToString(), adSdkName, adPlacement);

    public static void NewAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement, AdError noAdReason) =>
        Event("NewAdEvent", action.ToString(), type.ToString(), adSdkName, adPlacement, noAdReason.ToString());

    public static void NewBusinessEventGooglePlay(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature) =>
        Event("NewBusinessEventGooglePlay", currency, Text(amount), itemType, itemId, cartType, Secret.Mask(receipt), Secret.Mask(signature));

    public static void NewResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId) =>
        Event("NewResourceEvent", flow.ToString(), currency, Text(amount), itemType, itemId);

    private static string Answer(string member, string value)
    {
        PlatformServices.Current.Record(Name + "." + member, value);
        return value;
    }

    // An event sent before Initialize is dropped by the service, as the real one does; it is recorded with that error.
    private static void Event(string member, params string?[] args)
    {
        var platform = PlatformServices.Current;
        var initialised = platform.GameAnalytics.IsInitialised;
        platform.Calls.Record(CallKind.Call, Name + "." + member, args, error: initialised ? null : "not initialised");
        if (!initialised) Debug.LogWarning($"game analytics: {member} before Initialize is dropped");
    }

    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
