/*
 * Checks the debug panel's buttons that open full-screen panels of the simulated phone. The tests
 * call the button handlers directly, without pointer taps, then look at the platform's
 * Overlay.FullScreen and at the fixture's log.
 */
using Engine.Diagnostics;
using Platform;
using Platform.Android.Ads;

namespace Game.Tests.AdsManagerTests;

/// <summary>The panel's buttons that open the stand-in phone's own panels over the game.</summary>
public sealed class DebugPanelButtonsTests : IDisposable
{
    private readonly AdsManagerFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// The search includes inactive objects because the debug panel starts hidden.
    /// </summary>
    private AdsTest AdsTest => _ads.Panel.debugPanel.GetComponentInChildren<AdsTest>(true)!;

    [Fact]
    public void The_bridge_panel_button_opens_the_ads_bridge_s_debug_panel_for_the_host_activity()
    {
        AdsTest.ShoMediation();

        Assert.Equal(OverlayKind.AdsDebugPanel, PlatformServices.Current.Overlay.FullScreen?.Kind);
    }

    [Fact]
    public void Without_a_host_activity_the_bridge_panel_stays_shut_with_an_error_line()
    {
        PlatformServices.Current.Settings.hostActivity.present = false;

        AdsTest.ShoMediation();

        Assert.Null(PlatformServices.Current.Overlay.FullScreen);
        Assert.Contains(_ads.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no current activity"));
    }

    [Fact]
    public void The_inspector_button_opens_the_ad_inspector_toggles_the_frame_rate_and_logs_how_the_inspector_closed()
    {
        _ads.Step();
        // One press does two things: it hides the frame-rate label, which was showing until now,
        // and opens the inspector.
        _ads.Panel.OnClickFps();
        Assert.False(_ads.Panel.fps.activeSelf);
        var inspector = PlatformServices.Current.Overlay.FullScreen!;
        Assert.Equal(OverlayKind.AdInspector, inspector.Kind);

        Assert.True(inspector.Close());
        // The closing line is looked for only after a frame has run, so the test does not demand
        // that it be logged inside Close.
        _ads.Step();

        Assert.Contains(_ads.Log.Lines, l => l.Message == "OpenAdInspector closed");
    }
}
