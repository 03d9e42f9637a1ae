/*
 * Reports advert revenue and level progress to a Java tracking class. The first use of Instance
 * creates the manager, whose Awake registers it and calls Initialize; that stores the package name
 * and starts the identifier lookup. Once the lookup sets isInitialized, the public Track methods
 * turn their arguments into the texts the library takes and make one static Java call each. Before
 * that they log an error and drop the report. Bridge failures are logged and do not reach the
 * caller.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Platform.Device;
using Platform.Java;
using SDPackage;

namespace DroxPlumra.Analytics;

/// <summary>
/// The client of the platform maker's tracking library: advert-impression revenue reports (and
/// level reports nothing sends yet), each with the package name and the advertising identifier,
/// which is looked up once when the manager is created. Reports are refused until that lookup has
/// finished. The ads bridge sends its reports from its own thread.
/// </summary>
public sealed partial class DroxGameAnalyticsManager : Behaviour
{
    /// <summary>
    /// The member names are sent as they are, through ToString, so renaming one changes what the
    /// library receives.
    /// </summary>
    public enum AdSDK { Max = 0, Admob = 1, DROX = 2, Other = 3 }

    public enum AdFormat { Interstitial = 0, Rewarded = 1, Banner = 2, AppOpen = 3, Native = 4 }

    /// <summary>
    /// Names the unit of the whole-number revenue, which is sent without conversion: 2500 with
    /// Micro_USD means 0.0025 dollars.
    /// </summary>
    public enum Currency { USD = 0, USD_Cent = 1, Micro_USD = 2 }

    private const string LogPrefix = "[DROX Analytics] ";
    private const string TrackUtils = "com.vemra.track.TrackUtils";

    private sealed class Slot
    {
        /// <summary>
        /// Null until the first Awake, and it may still hold a destroyed manager later, so readers
        /// test it with IsAlive rather than against null.
        /// </summary>
        public DroxGameAnalyticsManager? instance;
    }

    private static readonly WorldSlot<Slot> Current = new(() => new());

    public bool enableDebugLogs = true;

    // Written on the main thread and read by reports from the bridge thread: the identifier is
    // stored before the volatile flag that lets reports through.
    private volatile string packageName = "";
    private volatile bool isInitialized;
    /// <summary>
    /// Empty until the lookup ends; once isInitialized is true it holds the device's identifier or
    /// InvalidGAID.
    /// </summary>
    private string cachedGAID = "";

    /// <summary>The one manager; made on its own object, kept across scene loads, on first use.</summary>
    public static DroxGameAnalyticsManager Instance
    {
        get
        {
            var slot = Current.Value;
            // Relies on AddComponent running Awake before it returns: Awake fills the slot that
            // the next line reads.
            if (!slot.instance.IsAlive()) new GameObject(nameof(DroxGameAnalyticsManager)).AddComponent<DroxGameAnalyticsManager>();
            return slot.instance!;
        }
    }

    public string PackageName => packageName;
    public string GAID => cachedGAID;
    public bool IsInitialized => isInitialized;

    protected override void Awake()
    {
        var slot = Current.Value;
        if (slot.instance.IsAlive())
        {
            // A second copy removes itself before Initialize, so the registered manager stays and
            // no second lookup starts.
            Destroy(gameObject);
            return;
        }
        slot.instance = this;
        DontDestroyOnLoad(gameObject);
        Initialize();
    }

    /// <summary>
    /// Affects reports sent after the call; Initialize has already stored the application's own
    /// identifier by then.
    /// </summary>
    public void SetPackageName(string newPackageName)
    {
        packageName = newPackageName;
        LogDebug("Package name updated to: " + newPackageName);
    }

    public void TrackAdExposeRevenue(AdSDK adSdk, AdFormat adFormat, string adPlacement, int revenue, Currency currency)
    {
        // A refused report is not queued, so an impression that arrives during the lookup is not
        // sent later.
        if (!isInitialized)
        {
            LogError("DROX Analytics not initialized");
            return;
        }
        try
        {
            var sdk = adSdk.ToString();
            var format = FormatText(adFormat);
            var currencyText = CurrencyText(currency);
            LogDebug($"Tracking Ad Expose Revenue - SDK: {sdk}, Format: {format}, Placement: {adPlacement}, Revenue: {revenue}, Currency: {currencyText}");
            // The arguments follow the Java method's order, not this method's. Most are strings,
            // so the compiler would not notice two of them swapped.
            using (var track = JavaBridge.FindClass(TrackUtils))
                track.CallStatic("trackAdExposeRevenue", packageName, cachedGAID, revenue, currencyText, format, adPlacement, sdk);
            LogDebug("Ad expose revenue tracked successfully");
        }
        catch (Exception e)
        {
            LogError("Failed to track ad expose revenue: " + e.Message);
        }
    }

    /// <summary>
    /// The amount must already be in millionths of a dollar: 1500 is sent as 1500 with "Micro_USD",
    /// meaning 0.0015 dollars.
    /// </summary>
    public void TrackAdmobAdRevenue(AdFormat adFormat, string adPlacement, int microUsdRevenue) =>
        TrackAdExposeRevenue(AdSDK.Admob, adFormat, adPlacement, microUsdRevenue, Currency.Micro_USD);

    public void TrackGameLevelStart(string levelNumber) => TrackLevel("Start", levelNumber);
    /// <summary>
    /// The invariant culture keeps the level's text the same whatever the device's language.
    /// </summary>
    public void TrackGameLevelStart(int level) => TrackGameLevelStart(level.ToString(CultureInfo.InvariantCulture));
    public void TrackGameLevelSuccessful(string levelNumber) => TrackLevel("Successful", levelNumber);
    public void TrackGameLevelSuccessful(int level) => TrackGameLevelSuccessful(level.ToString(CultureInfo.InvariantCulture));
    public void TrackGameLevelFailed(string levelNumber) => TrackLevel("Failed", levelNumber);
    public void TrackGameLevelFailed(int level) => TrackGameLevelFailed(level.ToString(CultureInfo.InvariantCulture));

    private void Initialize()
    {
        try
        {
            LogDebug("Drox Inits");
            // Stored before the coroutine starts, so the name is in place when reports are let
            // through. If reading it throws, the lookup does not start and reports stay refused.
            packageName = DeviceInfo.applicationIdentifier;
            StartCoroutine(InitializeGAID());
            LogDebug("DROX Analytics initialization started");
        }
        catch (Exception e)
        {
            LogError("Failed to initialize DROX Analytics: " + e.Message);
        }
    }

    // outcome is "Start", "Successful" or "Failed": the library's method and the log lines follow it.
    private void TrackLevel(string outcome, string level)
    {
        if (!isInitialized)
        {
            LogError("DROX Analytics not initialized");
            return;
        }
        var lower = outcome.ToLowerInvariant();
        try
        {
            LogDebug($"Tracking Game Level {outcome} - Level: {level}");
            // The Java method's name is built from the outcome: "Failed" calls
            // trackGameLevelFailed. A new outcome word needs a library method to match.
            using (var track = JavaBridge.FindClass(TrackUtils))
                track.CallStatic("trackGameLevel" + outcome, packageName, cachedGAID, level);
            LogDebug($"Game level {lower} tracked successfully");
        }
        catch (Exception e)
        {
            LogError($"Failed to track game level {lower}: " + e.Message);
        }
    }

    /// <summary>
    /// Interstitial and values outside the enum share the last arm. "App Open" has a space, so
    /// ToString would not give the same text.
    /// </summary>
    private static string FormatText(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Rewarded",
        AdFormat.Banner => "Banner",
        AdFormat.AppOpen => "App Open",
        AdFormat.Native => "Native",
        _ => "Interstitial",
    };

    /// <summary>
    /// A new unit needs its own arm here, or its amounts would be labelled as whole dollars.
    /// </summary>
    private static string CurrencyText(Currency currency) => currency switch
    {
        Currency.USD_Cent => "USD_Cent",
        Currency.Micro_USD => "Micro_USD",
        _ => "USD",
    };

    /// <summary>
    /// The switch silences these lines only; LogError writes regardless of it.
    /// </summary>
    private void LogDebug(string message)
    {
        if (enableDebugLogs) Debug.Log(LogPrefix + message);
    }

    private static void LogError(string message) => Debug.LogError(LogPrefix + message);
}
