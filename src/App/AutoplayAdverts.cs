using Engine.Core;
using Engine.UI;
using Platform;
using Platform.Android.Ads.View;

namespace App;

/// <summary>
/// The full-screen advert on screen for the autoplay, whichever ad SDK showed it: the test SDK's
/// placeholder (drawn by the ads debug panel) or the ads bridge's stand-in advert (drawn by the ads overlay).
/// </summary>
internal static class Adverts
{
    public static bool Open => Placeholder != null || PlatformServices.Current.Overlay.FullScreen != null;

    /// <summary>What to tap now: the placeholder's reward button when a reward is wanted, else a close button once there is one.</summary>
    public static Button? Button(bool takeReward)
    {
        if (Placeholder is { } placeholder)
            return takeReward && placeholder.reward.gameObject.activeInHierarchy ? placeholder.reward : placeholder.close;
        if (PlatformServices.Current.Overlay.FullScreen is not { CanClose: true }) return null;
        var view = EngineObject.FindObjectOfType<AdsOverlayView>();
        return view == null ? null : AutoplayPlayer.FindButton("Close", view.gameObject);
    }

    private static TestFullScreen? Placeholder => DebugManager.Instance?.FullScreen?.GetComponent<TestFullScreen>();
}
