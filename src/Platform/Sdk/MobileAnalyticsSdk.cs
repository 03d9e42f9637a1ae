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
    public static bool IsActivated { get; private set; }

    public static void Activate(MobileAnalyticsConfig config)
    {
        PlatformServices.Current.Record("MobileAnalytics.Activate", Secret.Mask(config.ApiKey), config.FirstActivationAsUpdate ? "true" : "false");
        if (!Guid.TryParse(config.ApiKey, out _))
        {
            Debug.LogError("mobile analytics: the API key is not a valid key; the service stays off");
            return;
        }
        IsActivated = true;
    }
}
