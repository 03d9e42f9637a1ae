using Platform.Java;

namespace Platform.Android.Tracking;

/// <summary>
/// The platform maker's tracking libraries: revenue and level reports (recorded, nothing more)
/// and the device region.
/// </summary>
internal static class TrackingStandIns
{
    public const string TrackUtils = "com.vemra.track.TrackUtils";
    public const string TrackApiHelper = "com.vemra.sablo.track.TrackApiHelper";

    // Every report carries the device's advertising identifier second; it is recorded masked.
    private const int AdvertisingIdArg = 1;

    public static void Register(PlatformServices platform)
    {
        platform.Classes.Define(TrackUtils)
            .Static("trackAdExposeRevenue", args =>
            {
                // Reading each argument checks the Java signature; the report itself is the recorded call.
                args.Expect(7);
                args.String(0); args.String(1); args.Int(2); args.String(3); args.String(4); args.String(5); args.String(6);
            }, AdvertisingIdArg)
            .Static("trackGameLevelStart", LevelReport, AdvertisingIdArg)
            .Static("trackGameLevelSuccessful", LevelReport, AdvertisingIdArg)
            .Static("trackGameLevelFailed", LevelReport, AdvertisingIdArg);

        var helper = new JavaPeer(TrackApiHelper)
            .Method("getRegion", args => { args.Expect(0); return platform.Settings.device.region; });
        platform.Classes.Define(TrackApiHelper).Field("INSTANCE", helper.NewHandle);
    }

    private static void LevelReport(JavaArgs args)
    {
        args.Expect(3);
        args.String(0); args.String(1); args.String(2);
    }
}
