using Engine.Diagnostics;
using Platform.Sdk;
using SDPackage;

/// <summary>Activates the mobile-analytics service before the first scene loads; nothing else is sent to it.</summary>
public static class AppMetricaActivator
{
    public static void Activate()
    {
        Debug.Log("AppMetricaActivator");
        MobileAnalyticsSdk.Activate(new MobileAnalyticsConfig(TrackSettings.Load().appMetricaApiKey) { FirstActivationAsUpdate = false });
    }
}
