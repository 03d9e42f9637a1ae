/*
 * Defines the tool classes the game calls through the bridge, answering from the device settings,
 * the Play services settings and the list of installed packages. Static calls answer directly,
 * while Locale and the domain switch follow Java's pattern of a static getter that returns an
 * object to call. Values are looked up inside the handlers, so they are current at each call.
 */
using Platform.Java;

namespace Platform.Android.Tools;

/// <summary>
/// The in-house tool classes: device information and the installed-package check; java.util.Locale;
/// and the other ad network's domain switch that preinstalled builds call at start-up.
/// </summary>
internal static class ToolStandIns
{
    public const string CommonTool = "com.tessolin.commontool.CommonTool";
    public const string PackageUtils = "com.custom.zorAds.Utils";
    public const string Locale = "java.util.Locale";
    public const string DomainNameUtils = "com.mbridge.msdk.foundation.same.DomainNameUtils";

    public static void Register(PlatformServices platform)
    {
        var device = () => platform.Settings.device;
        // getGAID reads the same setting as the advertising-identifier client, so both routes give
        // the same identifier. It does not look at noInfo, and so still answers when that client
        // returns null.
        platform.Classes.Define(CommonTool)
            .Static("getGAID", args => { args.Expect(1).Required(0, "activity"); return platform.Settings.playServices.advertisingId; }, JavaMethod.Result)
            .Static("GetUserAgent", args => { args.Expect(0); return device().userAgent; })
            .Static("getSDKVersion", args => { args.Expect(0); return device().sdkVersion; })
            .Static("getSystemModel", args => { args.Expect(0); return device().model; })
            .Static("getDeviceBrand", args => { args.Expect(0); return device().brand; })
            .Static("getManufacturer", args => { args.Expect(0); return device().manufacturer; });

        platform.Classes.Define(PackageUtils)
            .Static("AppInstalledAndLaunchable", args =>
            {
                args.Expect(2).Required(0, "activity");
                // A null name raises before the lookup, so a false result always means that a
                // named package is absent.
                var packageName = args.String(1) ?? throw JavaException.NullPointer("packageName");
                // UrlOpener can add to this same list: with installFromStoreLinks on, opening a
                // store link for a package turns a later answer for it to true.
                return platform.InstalledPackages.Contains(packageName);
            });

        // toString joins language and country with an underscore, so "en" and "US" give "en_US".
        var locale = new JavaPeer(Locale)
            .Method("getCountry", args => { args.Expect(0); return device().localeCountry; })
            .Method("getLanguage", args => { args.Expect(0); return device().localeLanguage; })
            .Method("toString", args => { args.Expect(0); return device().localeLanguage + "_" + device().localeCountry; });
        // Each call returns a new handle to the one shared object. Because its methods read the
        // settings when called, a handle obtained earlier also reports a changed locale.
        platform.Classes.Define(Locale).Static("getDefault", args => { args.Expect(0); return locale.NewHandle(); });

        // Only recorded: a desktop has no regional ad domains to leave out.
        var domains = new JavaPeer(DomainNameUtils).Method("excludeCNDomain", args => { args.Expect(0); });
        platform.Classes.Define(DomainNameUtils).Static("getInstance", args => { args.Expect(0); return domains.NewHandle(); });
    }
}
