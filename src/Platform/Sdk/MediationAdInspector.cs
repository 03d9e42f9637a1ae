using Platform.Android.Ads;
using Platform.Recording;

namespace Platform.Sdk;

/// <summary>How the ad inspector ended: closed by the player, or failed to open.</summary>
public sealed record AdInspectorResult(bool Succeeded, string Message)
{
    public override string ToString() => Succeeded ? "closed" : "error: " + Message;
}

/// <summary>
/// The mediation SDK's ad inspector: a panel over the game; its completion callback runs on the
/// main thread when the panel is closed, or when it could not open.
/// </summary>
public static class MediationAdInspector
{
    public static void Open(Action<AdInspectorResult> onCompleted)
    {
        var platform = PlatformServices.Current;
        platform.Record("MediationAdInspector.Open");

        void Complete(AdInspectorResult result) => platform.World.MainThread.Post(_ =>
        {
            platform.Calls.Record(CallKind.Callback, "MediationAdInspector.OnCompleted", [result.ToString()]);
            onCompleted(result);
        }, null);

        var failure = platform.Settings.analytics.adInspectorError;
        if (failure.Length > 0)
        {
            Complete(new AdInspectorResult(false, failure));
            return;
        }
        var panel = new FullScreenOverlay(OverlayKind.AdInspector, "Mediation ad inspector", ["Ad units and networks of the test mediation."], 0,
            pressed: () => { }, closed: _ => Complete(new AdInspectorResult(true, "")));
        if (!platform.Overlay.TryShow(panel)) Complete(new AdInspectorResult(false, "another overlay is showing"));
    }
}
