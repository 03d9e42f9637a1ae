/*
 * Exposes the device settings as read-only properties, each fetched through the current platform
 * on access, so nothing is cached and a changed setting shows at the next read. Two settings held
 * as text are turned into enums, with a fallback for unknown words.
 */
namespace Platform.Device;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }
public enum DeviceType { Unknown, Handheld, Console, Desktop }

/// <summary>
/// The stand-in phone's application and device information, from the settings (read at each use).
/// The screen size is the engine's own (Engine.Rendering.Screen).
/// </summary>
public static class DeviceInfo
{
    private static Settings.DeviceSettings Settings => PlatformServices.Current.Settings.device;

    public static string applicationIdentifier => Settings.applicationIdentifier;
    public static string version => Settings.version;
    public static string productName => Settings.productName;
    public static string engineName => Settings.engineName;
    public static string engineVersion => Settings.engineVersion;
    /// <summary>
    /// Model and brand come from the settings that also feed the CommonTool Java class, so the game
    /// sees the same phone by either route.
    /// </summary>
    public static string deviceModel => Settings.model;
    public static string deviceBrand => Settings.brand;
    public static string operatingSystem => Settings.operatingSystem;
    public static string deviceUniqueIdentifier => Settings.deviceUniqueIdentifier;

    /// <summary>
    /// The match is exact and case-sensitive: "handheld" gives Handheld, but "Handheld" falls
    /// through to Unknown.
    /// </summary>
    public static DeviceType deviceType => Settings.deviceType switch
    {
        "handheld" => DeviceType.Handheld,
        "desktop" => DeviceType.Desktop,
        "console" => DeviceType.Console,
        _ => DeviceType.Unknown,
    };

    /// <summary>
    /// Any word other than these two counts as offline, so a misspelt setting such as "WiFi" makes
    /// the phone report no network instead of raising an error.
    /// </summary>
    public static NetworkReachability internetReachability => Settings.reachability switch
    {
        "wifi" => NetworkReachability.ReachableViaLocalAreaNetwork,
        "cellular" => NetworkReachability.ReachableViaCarrierDataNetwork,
        _ => NetworkReachability.NotReachable,
    };
}
