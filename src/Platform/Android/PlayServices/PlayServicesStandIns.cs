/*
 * Defines three Java classes whose handlers answer from the Play services settings. Register only
 * installs the handlers; the settings are read later, when a call arrives. Each handler checks its
 * argument count first, and those that take a context raise a null pointer error if it is missing.
 */
using Platform.Java;

namespace Platform.Android.PlayServices;

/// <summary>
/// The Play services availability check, the advertising-identifier client and the AndroidX
/// permission check. Their answers come from the settings; raised errors from the fault table.
/// </summary>
internal static class PlayServicesStandIns
{
    public const string Availability = "com.google.android.gms.common.GoogleApiAvailability";
    public const string AdvertisingIdClient = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
    /// <summary>
    /// Java's binary name for a nested class joins it to the outer class with a dollar sign.
    /// </summary>
    public const string AdvertisingIdInfo = AdvertisingIdClient + "$Info";
    public const string ContextCompat = "androidx.core.content.ContextCompat";

    public static void Register(PlatformServices platform)
    {
        // A function, not a stored value, so a setting changed after registration counts from the
        // next call.
        var settings = () => platform.Settings.playServices;

        var availability = new JavaPeer(Availability)
            .Method("isGooglePlayServicesAvailable", args => { args.Expect(1).Required(0, "context"); return settings().availability; });
        platform.Classes.Define(Availability).Static("getInstance", args => { args.Expect(0); return availability.NewHandle(); });

        platform.Classes.Define(ContextCompat)
            .Static("checkSelfPermission", args =>
            {
                args.Expect(2).Required(0, "context");
                // The permission name must be present but is not otherwise used: each permission
                // asked about gets the same configured answer.
                _ = args.String(1) ?? throw JavaException.NullPointer("permission");
                return settings().permission;
            });

        platform.Classes.Define(AdvertisingIdClient)
            .Static("getAdvertisingIdInfo", args =>
            {
                args.Expect(1).Required(0, "context");
                // The caller receives a Java null here, not an exception, and has to handle that
                // before calling getId.
                if (settings().noInfo) return null;
                // The info object holds what the service answered at this moment.
                var id = settings().advertisingId;
                // Copied into locals because the handlers below outlive this call: a later
                // settings change affects the next info object, not one already handed out.
                var limited = settings().limitAdTracking;
                return new JavaPeer(AdvertisingIdInfo)
                    .Method("getId", a => { a.Expect(0); return id; }, JavaMethod.Result)
                    .Method("isLimitAdTrackingEnabled", a => { a.Expect(0); return limited; })
                    .NewHandle();
            });
    }
}
