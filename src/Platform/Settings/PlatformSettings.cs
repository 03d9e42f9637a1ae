namespace Platform.Settings;

/// <summary>
/// How the stand-in phone behaves: read from content/platform.json when the platform starts, and
/// changeable by tests (and at run time) through <see cref="PlatformServices.Settings"/>. Stand-ins
/// read these fields at each use, so a change takes effect with the next call.
/// </summary>
public sealed class PlatformSettings
{
    public const string AssetPath = "platform";

    public HostActivitySettings hostActivity = new();
    public AdsBridgeSettings ads = new();
    public DeviceSettings device = new();
    public PlayServicesSettings playServices = new();
    public AnalyticsSettings analytics = new();
    public UrlSettings urls = new();

    /// <summary>Installed and launchable packages for the installed-package check; see <see cref="PlatformServices.InstalledPackages"/>.</summary>
    public List<string> installedPackages = [];

    /// <summary>
    /// Java errors to raise, by "full.class.Name.method" (or ".field"), with the Java message
    /// ("java.io.IOException: Connection failure"). Any bridged call can be made to fail this way.
    /// </summary>
    public Dictionary<string, string> faults = [];
}

public sealed class HostActivitySettings
{
    /// <summary>False: the player class's "currentActivity" reads as null, as before the activity exists.</summary>
    public bool present = true;
}

public sealed class DeviceSettings
{
    public string applicationIdentifier = "com.brewline.game";
    public string version = "1.0.0";
    public string productName = "Brewline";
    public string engineName = "Brewline Engine";
    public string engineVersion = "1.0";
    public string model = "Desktop Phone";
    public string brand = "Brewline";
    public string manufacturer = "Brewline";
    public string operatingSystem = "Android OS 14 / API-34";
    public string sdkVersion = "34";

    /// <summary>The device's own identifier; the same on every start, as a phone's is.</summary>
    public string deviceUniqueIdentifier = "brewline-desktop-phone-0001";
    public string userAgent = "Mozilla/5.0 (Linux; Android 14; Desktop Phone) AppleWebKit/537.36 (KHTML, like Gecko) Mobile Safari/537.36";

    /// <summary>"handheld", "desktop", "console" or "unknown".</summary>
    public string deviceType = "handheld";

    /// <summary>"none", "cellular" or "wifi".</summary>
    public string reachability = "wifi";

    /// <summary>The region the tracking library reports ("IN", "US").</summary>
    public string region = "IN";
    public string localeLanguage = "en";
    public string localeCountry = "US";
}

public sealed class PlayServicesSettings
{
    /// <summary>The availability code; 0 is available (1 missing, 2 needs an update, 9 invalid).</summary>
    public int availability;

    /// <summary>The AD_ID permission result: 0 granted, -1 denied.</summary>
    public int permission;

    /// <summary>The advertising identifier; "" or the all-zero id stand for a device that gives none.</summary>
    public string advertisingId = "6f1c2e0a-3b7d-4c59-9a8e-2d4f6b1a0c37";
    public bool limitAdTracking;

    /// <summary>True: the advertising-id lookup returns no info object at all.</summary>
    public bool noInfo;
}

public sealed class AnalyticsSettings
{
    /// <summary>Seconds after initialisation until remote configuration is ready and the first update is raised.</summary>
    public double remoteConfigDelaySeconds = 0.5;

    /// <summary>The game-analytics service's keys: never logged.</summary>
    public string gameKey = "";
    public string secretKey = "";

    /// <summary>Non-empty: the mediation ad inspector fails to open with this message.</summary>
    public string adInspectorError = "";
}

public sealed class UrlSettings
{
    /// <summary>False: addresses are checked and recorded but no desktop opener is started (tests).</summary>
    public bool launch = true;

    /// <summary>
    /// True: opening a store link ("market://details?id=...") installs that package on the stand-in
    /// phone, as a player who installs the game from its store page would.
    /// </summary>
    public bool installFromStoreLinks;
}
