using Engine.Diagnostics;
using Platform.Recording;

namespace Platform.Sdk;

public sealed class MobileAnalyticsConfig(string apiKey)
{
    public string ApiKey { get; } = apiKey;
    public bool FirstActivationAsUpdate { get; set; }
}

/// <summary>The mobile-analytics SDK: the game only activates it, with its API key (masked in the log).</summary>
public static class MobileAnalyticsSdk
{
    public static void Activate(MobileAnalyticsConfig config)
    {
        var valid = Guid.TryParse(config.ApiKey, out _);
        PlatformServices.Current.Calls.Record(CallKind.Call, "MobileAnalytics.Activate",
            [Secret.Mask(config.ApiKey), config.FirstActivationAsUpdate ? "true" : "false"],
            error: valid ? null : "invalid API key");
        if (!valid) Debug.LogError("mobile analytics: the API key is not a valid key; the service stays off");
    }
}
