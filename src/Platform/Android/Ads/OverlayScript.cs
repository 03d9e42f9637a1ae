using Engine.Core;
using Engine.Timing;
using Platform.Settings;

namespace Platform.Android.Ads;

/// <summary>
/// Plays the player's part for full-screen overlays where nobody can: waits out the countdown,
/// presses the advert when told to, and closes it.
/// </summary>
internal static class OverlayScript
{
    public static void Run(FullScreenOverlay? overlay, AdOverlayScriptSettings settings, World world)
    {
        if (overlay == null || !IsActive(settings.mode, world)) return;
        if (!overlay.CanClose || overlay.SinceClosable < settings.closeAfterSeconds) return;
        if (settings.click) overlay.Press();
        overlay.Close();
    }

    // The headless host is the one whose real clock moves only when it is stepped.
    private static bool IsActive(string mode, World world) => mode switch
    {
        "always" => true,
        "never" => false,
        _ => world.RealClock is ManualClock,
    };
}
