/*
 * Defines the bridge's Java classes by name and connects their methods to C# handlers. A call on
 * an advert class goes to that kind's AdSlot, which loads with a delay, asks TakeLoadFault how the
 * load ends, draws through the shared overlay and reports through Library. Initialisation runs
 * apart from this: the manager's SetCallback stores a proxy, and InitSdkByActivity posts the
 * completion callbacks to it. SetCallback has to come first, since the proxy is picked up when
 * initialisation starts.
 */
using Platform.Java;
using Platform.Settings;

namespace Platform.Android.Ads;

/// <summary>
/// The Android ads bridge library: its manager (initialisation, the debug panel), one singleton
/// per advert kind, and the two callback interfaces the game implements. All callbacks come on
/// the library's own Java thread.
/// </summary>
public sealed class OverseasAdsBridge
{
    public const string Package = "com.quarvent.admob.overseasadsbridge";
    public const string ManagerClass = Package + ".OverSeasAdsManager";
    public const string InterstitialClass = Package + ".Ads.InterstitialAd";
    public const string RewardedClass = Package + ".Ads.RewardedAd";
    public const string AppOpenClass = Package + ".Ads.AppOpenAd";
    public const string BannerClass = Package + ".Ads.TemplateAds";
    public const string InitCallbackInterface = Package + ".Interface.SdkInitCallBack";
    public const string AdsCallbackInterface = Package + ".Interface.AdsCallback";

    private readonly PlatformServices _platform;
    /// <summary>
    /// Seeded from the settings, so the same seed gives the same series of draws. Random is not
    /// thread-safe, hence the lock around its use.
    /// </summary>
    private readonly Random _fill;
    /// <summary>
    /// Filled in the constructor and only read afterwards, so lookups take no lock; each slot
    /// guards its own state.
    /// </summary>
    private readonly Dictionary<AdKind, AdSlot> _slots = [];
    private JavaProxy? _initCallback;
    /// <summary>
    /// Volatile because it is set in a looper action and read from other threads.
    /// </summary>
    private volatile bool _initialised;

    internal OverseasAdsBridge(PlatformServices platform, JavaLibrary library)
    {
        _platform = platform;
        Library = library;
        _fill = new Random(platform.Settings.ads.seed);
        // The slots must exist before Register, because DefineKind looks them up.
        foreach (var kind in Enum.GetValues<AdKind>()) _slots[kind] = new AdSlot(kind, this);
        Register();
    }

    internal JavaLibrary Library { get; }
    internal AdsBridgeSettings Settings => _platform.Settings.ads;
    internal AdsOverlay Overlay => _platform.Overlay;

    /// <summary>The init-complete callbacks have run.</summary>
    public bool IsInitialised => _initialised;

    public bool IsReady(AdKind kind) => _slots[kind].IsReady;

    /// <summary>The error a load of this kind meets now (an injected one, or a miss of the fill rate), or none.</summary>
    internal AdLoadFault? TakeLoadFault(AdKind kind)
    {
        // A count of 0 switches the injected fault off, a positive one is used up load by load,
        // and a negative one never runs out. With times = 2, two loads fail and from the third on
        // the fill rate decides.
        if (Settings.loadFaults.TryGetValue(kind.SettingsKey(), out var fault) && fault.times != 0)
        {
            if (fault.times > 0) fault.times--;
            return fault;
        }
        // NextDouble lies in [0, 1), so a fill rate of 1 always fills and 0 never does. The fault
        // made for a miss is not put into loadFaults, so its times value is not counted down.
        lock (_fill)
            return _fill.NextDouble() < Settings.fillRate ? null : new AdLoadFault { code = AdSlot.NoFillCode, message = "No fill", times = 1 };
    }

    private void Register()
    {
        _platform.Classes.Define(InitCallbackInterface);
        _platform.Classes.Define(AdsCallbackInterface);

        _platform.Classes.Define(ManagerClass)
            .Static("SetCallback", args => { _initCallback = args.Expect(1).Proxy(0, InitCallbackInterface); })
            .Static("InitSdkByActivity", args =>
            {
                args.Expect(4).Required(0, "activity");
                args.String(1); args.String(2); args.String(3);
                CompleteInitLater();
            }, 1, 2, 3)
            .Static("OpenDebugPlane", args => { args.Expect(1).Required(0, "activity"); OpenDebugPanel(); });

        var interstitial = DefineKind(InterstitialClass, AdKind.Interstitial);
        // A null unit id becomes an empty string, because Request reads null as "keep the unit
        // already set".
        interstitial.Method("reqInterstitialAd", args => _slots[AdKind.Interstitial].Request(args.Expect(1).String(0) ?? ""), 0)
            .Method("showInterstitialAd", args => { args.Expect(0); _slots[AdKind.Interstitial].Show(); });

        var rewarded = DefineKind(RewardedClass, AdKind.Rewarded);
        rewarded.Method("reqRewardAd", args => _slots[AdKind.Rewarded].Request(args.Expect(1).String(0) ?? ""), 0)
            .Method("showRewardAd", args => { args.Expect(0); _slots[AdKind.Rewarded].Show(); })
            .Method("isReady", args => { args.Expect(0); return _slots[AdKind.Rewarded].IsReady; });

        // This kind gets its unit through SetPosId, so its requests pass none and the slot uses
        // what was stored.
        var appOpen = DefineKind(AppOpenClass, AdKind.AppOpen);
        appOpen.Method("SetPosId", args => _slots[AdKind.AppOpen].SetUnit(args.Expect(1).String(0) ?? ""), 0)
            .Method("reqAppOpenAd", args => { args.Expect(0); _slots[AdKind.AppOpen].Request(); })
            .Method("resumeReqAppOpenAd", args => { args.Expect(0); _slots[AdKind.AppOpen].Request(); })
            .Method("resumeShowAppOpenAd", args =>
            {
                args.Expect(0);
                // Coming back to the game shows an app-open advert only when one is waiting.
                if (_slots[AdKind.AppOpen].IsReady) _slots[AdKind.AppOpen].Show();
            });

        // There is no show method here, because the slot shows a banner itself as soon as it has
        // loaded.
        var banner = DefineKind(BannerClass, AdKind.Banner);
        banner.Method("reqTemplateAd", args => _slots[AdKind.Banner].Request(args.Expect(1).String(0) ?? ""), 0);
    }

    /// <summary>A kind's class with its getInstance() singleton, which takes the activity and a callback.</summary>
    private JavaPeer DefineKind(string className, AdKind kind)
    {
        // Captured by the SetCallback handler below, which ties this Java class to its one slot.
        var slot = _slots[kind];
        var singleton = new JavaPeer(className)
            .Method("Init", args => { args.Expect(1).Required(0, "activity"); })
            .Method("SetCallback", args => slot.SetCallback(args.Expect(1).Proxy(0, AdsCallbackInterface)));
        // Each call hands out a new handle, but all of them lead to the same peer and so to the
        // same slot and callback.
        _platform.Classes.Define(className).Static("getInstance", args => { args.Expect(0); return singleton.NewHandle(); });
        return singleton;
    }

    private void CompleteInitLater()
    {
        // Read once, so a callback set after this point hears nothing of this initialisation.
        var callback = _initCallback;
        var delay = Settings.initDelaySeconds;
        Library.Callback(callback, "onStrategyInitComplete", delay);
        Library.Callback(callback, "onMixAdInitComplete", delay);
        Library.Callback(callback, "onChannelInitComplete", delay, 0, null);
        // Posted ahead of onInitComplete with the same delay; if the looper keeps posting order
        // for equal delays, the game finds IsInitialised true in that callback. Keep this order.
        Library.Looper.PostDelayed(() => _initialised = true, delay);
        Library.Callback(callback, "onInitComplete", delay);
    }

    private void OpenDebugPanel()
    {
        var lines = new List<string> { "Initialised: " + (IsInitialised ? "yes" : "no") };
        // The states are read once, when the panel opens, and do not change while it is up.
        foreach (var (kind, slot) in _slots) lines.Add($"{kind.Label()}: {slot.StateText}");
        // A countdown of 0 makes the panel closable from the start. While another full-screen
        // overlay is up, TryShow refuses and the panel does not appear.
        Overlay.TryShow(new FullScreenOverlay(OverlayKind.AdsDebugPanel, "Ads bridge debug panel", lines, 0, pressed: () => { }, closed: _ => { }));
    }
}
