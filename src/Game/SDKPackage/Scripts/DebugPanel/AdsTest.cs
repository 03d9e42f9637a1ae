/*
 * Sends test presses down two routes: ShoMediation calls the Java ads bridge directly with the
 * host's current activity, while the other buttons go through AdsManager.Instance and so reach the
 * SDK it holds at that moment.
 */
using Engine.Core;
using Engine.Diagnostics;
using Platform.Java;

/// <summary>A second set of ads test buttons: the ads bridge's own debug panel, and the facade's interstitial, banner and app-open requests.</summary>
public sealed class AdsTest : Behaviour
{
    private const string OverSeasAdsManager = "com.quarvent.admob.overseasadsbridge.OverSeasAdsManager";

    /// <summary>The host player class whose static field "currentActivity" holds the activity.</summary>
    public string playerClassName = "";

    public void ShoMediation()
    {
        // A Java lookup or call that throws ends as a log line, so the press itself does not fail.
        try
        {
            JavaObject? activity;
            using (var player = JavaBridge.FindClass(playerClassName)) activity = player.GetStatic<JavaObject>("currentActivity");
            if (activity == null)
            {
                Debug.LogError($"AdsTest: {playerClassName} has no current activity; the ads debug panel cannot open");
                return;
            }
            using var manager = JavaBridge.FindClass(OverSeasAdsManager);
            manager.CallStatic("OpenDebugPlane", activity);
        }
        catch (Exception e)
        {
            Debug.LogError("AdsTest: the ads debug panel did not open: " + e.Message);
        }
    }

    public void ShowInterstitial()
    {
        // Read once, so the logged name and the request belong to the same manager; with none, the
        // name is blank and nothing is requested.
        var ads = AdsManager.Instance;
        Debug.Log("InterstitialAdActivity  ShowInterstitial  " + ads?.gameObject.name);
        ads?.ShowInterstitial();
    }

    public void ShowBanner()
    {
        Debug.Log("AppOpenAdActivity  ShowBanner");
        AdsManager.Instance?.ShowBanner(true);
    }

    public void ShowOpenApp()
    {
        var ads = AdsManager.Instance;
        Debug.Log("AppOpenAdActivity  Show Open App");
        Debug.Log("AppOpenAdActivity  " + ads?.gameObject.name);
        // Passes the same forced flag as the manager's own request on resume.
        ads?.ShowAppOpen(true);
    }
}
