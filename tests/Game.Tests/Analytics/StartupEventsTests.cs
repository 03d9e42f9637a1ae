/*
 * Starts the whole game through GameFixture and reads back the platform calls it recorded. Each
 * test takes its evidence from the current platform services' call list, from the preference store
 * or from the log, and steps two frames where the attribution wrappers need time to send. The two
 * wrappers, AdjustMW and AdjustTrack, keep separate registered marks, so a first start yields four
 * events and a second start two. Other tests cover the order in which the analytics services start
 * and what happens to a duplicate wrapper.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;
using Platform;
using Platform.Recording;
using SDPackage;

namespace Game.Tests.Analytics;

/// <summary>What the analytics wrappers send when the game starts, on a fresh installation and after.</summary>
public sealed class StartupEventsTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static IReadOnlyList<PlatformCall> Calls => PlatformServices.Current.Calls.All;

    /// <summary>
    /// Takes the first argument of each recorded event, in call order. Tokens are recorded masked,
    /// so expected values have to go through Secret.Mask before they are compared.
    /// </summary>
    private static List<string?> AttributionTokens() =>
        PlatformServices.Current.Calls.Find("Attribution.TrackEvent").Select(c => c.Args[0]).ToList();

    [Fact]
    public void A_fresh_installation_registers_through_both_wrappers_and_later_starts_only_log_in()
    {
        _game.StartGame();
        _game.Step(2);
        var tokens = TrackSettings.Load();
        var first = AttributionTokens();

        Assert.Equal(4, first.Count);
        // Filtering keeps the call order, so this demands registration before login within one
        // wrapper while leaving open how the two wrappers interleave.
        Assert.Equal([Secret.Mask(tokens.adjustMW.Register), Secret.Mask(tokens.adjustMW.Login)],
            first.Where(t => t == Secret.Mask(tokens.adjustMW.Register) || t == Secret.Mask(tokens.adjustMW.Login)));
        Assert.Equal([Secret.Mask(tokens.trackHelper.registerId), Secret.Mask(tokens.trackHelper.loginId)],
            first.Where(t => t == Secret.Mask(tokens.trackHelper.registerId) || t == Secret.Mask(tokens.trackHelper.loginId)));
        Assert.Equal(AdjustMW.RegisteredMark, PreferenceStore.GetInt(AdjustMW.RegisteredKey));
        Assert.Equal(1, PreferenceStore.GetInt(AdjustTrack.RegisteredKey));
        Assert.True(_game.Log.Contains("Track Event: " + Secret.Mask(tokens.trackHelper.registerId)));

        _game.StartGame();
        _game.Step(2);

        // The list now holds just the second start's events. Both sides are sorted because the
        // order between the wrappers is not part of the rule.
        Assert.Equal(new[] { Secret.Mask(tokens.adjustMW.Login), Secret.Mask(tokens.trackHelper.loginId) }.Order(), AttributionTokens().Order());
    }

    [Fact]
    public void Mobile_analytics_is_activated_before_the_first_scene_and_game_analytics_starts_after_it()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        _game.StartGame();
        var after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        var targets = Calls.Select(c => c.Target).ToList();
        var activate = Assert.Single(Calls, c => c.Target == "MobileAnalytics.Activate");
        Assert.Null(activate.Error);
        Assert.Equal("false", activate.Args[1]);
        // IndexOf gives -1 for a missing target, so an Initialize that was never called fails here
        // as well.
        Assert.True(targets.IndexOf("MobileAnalytics.Activate") < targets.IndexOf("GameAnalytics.Initialize"));

        var design = Calls.Where(c => c.Target == "GameAnalytics.NewDesignEvent").ToList();
        Assert.Equal(2, design.Count);
        Assert.Equal(["Wi-Fi"], design[0].Args);
        Assert.Equal("TimeStamp", design[1].Args[0]);
        Assert.All(design, d => Assert.Null(d.Error));
        // The service takes a 32-bit float, which holds today's seconds to within two minutes.
        var stamp = float.Parse(design[1].Args[1]!, System.Globalization.CultureInfo.InvariantCulture);
        // Between 2^30 and 2^31 neighbouring floats lie 128 apart, so rounding shifts the stamp by
        // at most 64 seconds.
        Assert.InRange(stamp, before - 128f, after + 128f);
        Assert.True(_game.Log.Contains("AppMetricaActivator"));
        Assert.True(_game.Log.Contains("GameAnalytics Initialized"));
    }

    [Theory]
    [InlineData("none", "NoInternet")]
    [InlineData("cellular", "CellularData")]
    [InlineData("wifi", "Wi-Fi")]
    public void The_reachability_event_names_how_the_device_is_online(string reachability, string sent)
    {
        _game.StartScene(_ => { });
        // Has to come after the scene start, which sets up the services, and before OnInit, whose
        // first design event reports the value.
        PlatformServices.Current.Settings.device.reachability = reachability;

        GameAnalyticsTrack.OnInit();

        Assert.Equal(sent, Calls.First(c => c.Target == "GameAnalytics.NewDesignEvent").Args[0]);
    }

    [Fact]
    public void A_second_attribution_wrapper_removes_itself_and_sends_nothing()
    {
        _game.StartGame();
        _game.Step(2);
        var sent = AttributionTokens().Count;

        // The duplicate gets its own GameObject, so the test can see the whole object go and not
        // just the component.
        var second = new GameObject("second").AddComponent<AdjustMW>();
        _game.Step(2);

        Assert.False(second.gameObject.IsAlive());
        Assert.Equal(sent, AttributionTokens().Count);
    }
}
