/*
 * Runs the analytics manager against recorded platform calls and checks which advertising id it
 * settles on, what it logs and what its reports carry. Reading Instance creates the manager, and
 * the id lookup completes within the next two frames, so faults and settings that affect the
 * lookup have to be in place before that. Reports made after the lookup appear in the recorded
 * calls, where tests read their arguments by position. Log lines are compared with their "[DROX
 * Analytics]" prefix, so changing a message in the manager breaks these tests.
 */
using DroxPlumra.Analytics;
using Engine.Core;
using Engine.Diagnostics;
using Platform;
using Platform.Recording;
using static DroxPlumra.Analytics.DroxGameAnalyticsManager;

namespace Game.Tests.Ads;

/// <summary>The tracking client: its advertising-identifier lookup over the stand-in Play services, and its reports.</summary>
public sealed class DroxAnalyticsTests : IDisposable
{
    /// <summary>
    /// The id the platform services return when a test changes nothing. Expected report arguments
    /// use its masked form.
    /// </summary>
    private const string DeviceId = "6f1c2e0a-3b7d-4c59-9a8e-2d4f6b1a0c37";
    /// <summary>
    /// Full names of platform calls. Faults are injected under these names, so they must match the
    /// names the manager's calls go by.
    /// </summary>
    private const string IdClient = "com.google.android.gms.ads.identifier.AdvertisingIdClient.getAdvertisingIdInfo";
    private const string Availability = "com.google.android.gms.common.GoogleApiAvailability.isGooglePlayServicesAvailable";
    private const string Permission = "androidx.core.content.ContextCompat.checkSelfPermission";
    private const string TrackRevenue = "com.vemra.track.TrackUtils.trackAdExposeRevenue";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own host
    /// and log.
    /// </summary>
    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    private static PlatformServices Phone => PlatformServices.Current;

    /// <summary>
    /// Copies the messages of exactly one level, in the order they were logged, so that whole lists
    /// can be compared.
    /// </summary>
    private List<string> Messages(LogLevel level) =>
        _ads.Log.Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();

    /// <summary>
    /// Creates the manager on first use and runs the two frames its lookup needs. Anything that
    /// should affect the lookup must be set up before this call.
    /// </summary>
    private DroxGameAnalyticsManager CreateAndLookUp()
    {
        var manager = Instance;
        _ads.Step(2);
        Assert.True(manager.IsInitialized);
        return manager;
    }

    /// <summary>
    /// Each row holds a case name, a change to the platform, the id expected in the end and a log
    /// line that must appear. A permission check that raises counts as granted and still yields the
    /// device id, while a denied permission leads to InvalidGAID.
    /// </summary>
    public static TheoryData<string, Action<PlatformServices>, string, string> Outcomes => new()
    {
        { "available", _ => { }, DeviceId, "Successfully obtained Google Advertising ID: " + Secret.Mask(DeviceId) },
        { "limited tracking", p => p.Settings.playServices.limitAdTracking = true, DeviceId, "Note: User has enabled 'Limit Ad Tracking'" },
        { "permission check raises", p => p.Faults.Inject(Permission, "java.lang.RuntimeException: no context"), DeviceId,
            "Could not check AD_ID permission, assuming granted: java.lang.RuntimeException: no context" },
        { "services missing", p => p.Settings.playServices.availability = 9, InvalidGAID, "Google Play Services not available, error code: 9" },
        { "services check raises", p => p.Faults.Inject(Availability, "java.lang.SecurityException: not allowed"), InvalidGAID,
            "Error checking Google Play Services availability: java.lang.SecurityException: not allowed" },
        { "no host activity", p => p.Settings.hostActivity.present = false, InvalidGAID, "Google Play Services is not available on this device" },
        { "permission denied", p => p.Settings.playServices.permission = -1, InvalidGAID, "Missing AD_ID permission for accessing Google Advertising ID" },
        { "no info", p => p.Settings.playServices.noInfo = true, InvalidGAID, "AdvertisingIdInfo object is null" },
        { "empty id", p => p.Settings.playServices.advertisingId = "", InvalidGAID, "Received invalid or null Advertising ID" },
        { "all-zero id", p => p.Settings.playServices.advertisingId = InvalidGAID, InvalidGAID, "Received invalid or null Advertising ID" },
        { "offline", p => p.Faults.Inject(IdClient, "java.io.IOException: Connection failure"), InvalidGAID, "Network connection issue detected. Please check:" },
        { "id lookup raises", p => p.Faults.Inject(IdClient, "java.lang.IllegalStateException: main thread"), InvalidGAID,
            "Exception while getting Advertising ID: java.lang.IllegalStateException: main thread" },
        { "activity read raises", p => p.Faults.Inject("com.brewline.host.BrewlinePlayer.currentActivity", "java.lang.RuntimeException: gone"), InvalidGAID,
            "Failed to get Google Advertising ID: java.lang.RuntimeException: gone" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_lookup_settles_on_the_device_id_or_the_all_zero_id_in_one_attempt(string what, Action<PlatformServices> inject, string gaid, string line)
    {
        // The change goes in before the manager exists, because the lookup starts by itself in the
        // frames after creation.
        inject(Phone);

        var manager = CreateAndLookUp();

        Assert.Equal(gaid, manager.GAID);
        Assert.True(_ads.Log.Contains("[DROX Analytics] " + line), what);
        // A real id is logged masked; InvalidGAID identifies nobody and is logged as it is.
        Assert.True(_ads.Log.Contains("[DROX Analytics] Final GAID: " + (gaid == DeviceId ? Secret.Mask(gaid) : gaid)), what);
        // The identifier follows the person: neither the console nor the call records hold it in clear.
        Assert.DoesNotContain(_ads.Log.Lines, l => l.Message.Contains(DeviceId, StringComparison.Ordinal));
        Assert.DoesNotContain(Phone.Calls.All, c => c.Result == DeviceId || c.Args.Contains(DeviceId));
        // An equality of two booleans, so the warning must appear when the fallback id is used and
        // must be absent when the device id was found.
        Assert.Equal(gaid == InvalidGAID, _ads.Log.Contains("[DROX Analytics] Failed to obtain Google Advertising ID. This may affect ad tracking accuracy."));
        // One attempt line and no retry line, even in the rows where the lookup raises.
        Assert.Single(_ads.Log.Lines, l => l.Message.Contains("Attempting to get GAID (attempt", StringComparison.Ordinal));
        Assert.DoesNotContain(_ads.Log.Lines, l => l.Message.Contains("Retrying", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_an_id_lookup_failing_on_the_network_explains_the_network()
    {
        // An exception that has nothing to do with the connection, in contrast to the "offline"
        // row, which raises an IOException and does expect the network advice.
        Phone.Faults.Inject(IdClient, "java.lang.IllegalStateException: main thread");

        CreateAndLookUp();

        Assert.DoesNotContain("[DROX Analytics] Network connection issue detected. Please check:", Messages(LogLevel.Error));
    }

    [Fact]
    public void A_report_in_the_frame_of_creation_is_refused_and_later_ones_carry_the_package_and_id()
    {
        var manager = Instance;
        // No frame has run since creation, so the manager is not initialized. The report is
        // dropped with an error line and makes no library call.
        manager.TrackAdExposeRevenue(AdSDK.DROX, AdFormat.Rewarded, "Overseas_Rewarded_Get_Money", 0, Currency.USD);

        Assert.Contains("[DROX Analytics] DROX Analytics not initialized", Messages(LogLevel.Error));
        Assert.Empty(Phone.Calls.Find(TrackRevenue));

        _ads.Step(2);
        // Sends the report from a second thread to show that it need not come from the thread that
        // runs the frames. Join makes sure the call is recorded before it is read.
        var bridgeThread = new Thread(() => manager.TrackAdExposeRevenue(AdSDK.DROX, AdFormat.Rewarded, "Overseas_Rewarded_Get_Money", 0, Currency.USD));
        bridgeThread.Start();
        bridgeThread.Join();

        var report = Assert.Single(Phone.Calls.Find(TrackRevenue));
        // The argument order is package, id, amount, currency, format, placement and SDK. Other
        // tests rely on it when they read Args[3] and Args[4]. The id shows up masked in the
        // record.
        Assert.Equal(["com.brewline.game", Secret.Mask(DeviceId), "0", "USD", "Rewarded", "Overseas_Rewarded_Get_Money", "DROX"], report.Args);
        Assert.Null(report.Error);
        Assert.Contains("[DROX Analytics] Ad expose revenue tracked successfully", Messages(LogLevel.Info));
    }

    /// <summary>
    /// The names are not all the enum names: AppOpen is sent as "App Open" with a space. A value
    /// with no name of its own, such as 9, falls back to "Interstitial".
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, "Interstitial")]
    [InlineData(AdFormat.Rewarded, "Rewarded")]
    [InlineData(AdFormat.Banner, "Banner")]
    [InlineData(AdFormat.AppOpen, "App Open")]
    [InlineData(AdFormat.Native, "Native")]
    [InlineData((AdFormat)9, "Interstitial")]
    public void Formats_are_sent_by_their_report_names(AdFormat format, string text)
    {
        CreateAndLookUp().TrackAdExposeRevenue(AdSDK.Max, format, "p", 1, Currency.USD);

        Assert.Equal(text, Phone.Calls.Find(TrackRevenue)[0].Args[4]);
    }

    /// <summary>
    /// An unlisted value such as 7 falls back to "USD". The amount of 1500 plays no part in the
    /// check.
    /// </summary>
    [Theory]
    [InlineData(Currency.USD, "USD")]
    [InlineData(Currency.USD_Cent, "USD_Cent")]
    [InlineData(Currency.Micro_USD, "Micro_USD")]
    [InlineData((Currency)7, "USD")]
    public void Currencies_other_than_cents_and_micros_are_sent_as_dollars(Currency currency, string text)
    {
        CreateAndLookUp().TrackAdExposeRevenue(AdSDK.Admob, AdFormat.Banner, "p", 1500, currency);

        Assert.Equal(text, Phone.Calls.Find(TrackRevenue)[0].Args[3]);
    }

    [Fact]
    public void A_failing_library_call_is_logged_and_never_reaches_the_caller()
    {
        var manager = CreateAndLookUp();
        // Injected after the lookup, so only the two reports below can fail.
        Phone.Faults.Inject(TrackRevenue, "java.lang.UnsatisfiedLinkError: track");
        Phone.Faults.Inject("com.vemra.track.TrackUtils.trackGameLevelFailed", "java.lang.UnsatisfiedLinkError: level");

        // This shortcut ends in the same library call as TrackAdExposeRevenue, so the fault on
        // that call catches it.
        manager.TrackAdmobAdRevenue(AdFormat.Interstitial, "p", 1200);
        manager.TrackGameLevelFailed(4);

        // Comparing the whole list proves that each failure is logged once, in call order, and
        // that creation and lookup logged no errors. Getting this far proves that neither
        // exception reached the caller.
        Assert.Equal(
            ["[DROX Analytics] Failed to track ad expose revenue: java.lang.UnsatisfiedLinkError: track",
             "[DROX Analytics] Failed to track game level failed: java.lang.UnsatisfiedLinkError: level"],
            Messages(LogLevel.Error));
    }

    [Fact]
    public void Level_reports_send_the_level_as_text()
    {
        var manager = CreateAndLookUp();
        // The new package name replaces the default in the reports that follow.
        manager.SetPackageName("com.brewline.other");

        // One level is passed as a number and the other as text; both must arrive as strings.
        manager.TrackGameLevelStart(7);
        manager.TrackGameLevelSuccessful("8");

        Assert.Equal(["com.brewline.other", Secret.Mask(DeviceId), "7"], Phone.Calls.Find("TrackUtils.trackGameLevelStart")[0].Args);
        Assert.Equal(["com.brewline.other", Secret.Mask(DeviceId), "8"], Phone.Calls.Find("TrackUtils.trackGameLevelSuccessful")[0].Args);
        Assert.Contains("[DROX Analytics] Game level successful tracked successfully", Messages(LogLevel.Info));
    }

    [Fact]
    public void The_manager_is_made_once_survives_scene_loads_and_a_second_copy_removes_itself()
    {
        var manager = Instance;
        // Adds a second manager directly, going around Instance, as a scene with its own manager
        // object would.
        var copy = new GameObject("copy").AddComponent<DroxGameAnalyticsManager>();
        Engine.Scenes.SceneManager.LoadScene(0);
        // Gives the scene load and the removal of the copy frames in which to take effect.
        _ads.Step(3);

        Assert.False(copy.IsAlive());
        Assert.True(manager.IsAlive());
        Assert.Same(manager, Instance);
        // A single lookup in all, so neither the copy nor the scene load started another.
        Assert.Single(Phone.Calls.Find("AdvertisingIdClient.getAdvertisingIdInfo"));
    }

    [Fact]
    public void Debug_lines_are_written_only_while_enabled_and_errors_always()
    {
        // Makes the lookup fail, so that there is an error line to find while debug lines are off.
        Phone.Settings.playServices.noInfo = true;
        var manager = Instance;
        // Has to be switched off before the first frame, since the lookup writes its lines during
        // the steps that follow.
        manager.enableDebugLogs = false;
        _ads.Step(2);

        Assert.DoesNotContain(_ads.Log.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("GetGAID:", StringComparison.Ordinal));
        Assert.Contains("[DROX Analytics] AdvertisingIdInfo object is null", Messages(LogLevel.Error));
    }
}
