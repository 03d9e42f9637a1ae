using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Platform.Android;
using Platform.Android.Ads;
using Platform.Android.Ads.View;
using Platform.Android.PlayServices;
using Platform.Android.Tools;
using Platform.Android.Tracking;
using Platform.Java;
using Platform.Recording;
using Platform.Sdk;
using Platform.Settings;

namespace Platform;

/// <summary>
/// The stand-in phone of one world: its settings, the Java classes it has, the libraries' threads,
/// the SDKs, remote configuration and the call log. Made on first use; each frame it lets the
/// stand-in threads see the clock move and counts the advert overlay down.
/// </summary>
public sealed class PlatformServices : EngineSystem
{
    private static readonly object CurrentGate = new();
    private static PlatformServices? _current;

    private readonly List<JavaLibrary> _libraries = [];
    private AdsOverlayView? _overlayView;

    public PlatformServices()
    {
        World = World.Current;
        Settings = Engine.Resources.Resources.Load<PlatformSettings>(PlatformSettings.AssetPath) ?? new PlatformSettings();
        Calls = new CallLog(Path.Combine(World.Options.DataFolder, CallLog.FileName), () => Time.frameCount, World.MainThread.MainThreadId);
        Faults = new FaultTable(Settings.faults);
        InstalledPackages = new InstalledPackages(Settings.installedPackages);

        HostActivity.Register(this);
        AdsBridge = new OverseasAdsBridge(this, Library(OverseasAdsBridge.Package));
        TrackingStandIns.Register(this);
        ReportingStandIn.Register(this);
        ToolStandIns.Register(this);
        PlayServicesStandIns.Register(this);

        RemoteConfig = new RemoteConfigFile(World.Options.DataFolder, World.Options.ContentFolder);
        GameAnalytics = new GameAnalyticsService(this, Library("game-analytics"));
        Debug.Log($"platform stand-ins ready; calls are recorded in {Path.Combine(World.Options.DataFolder, CallLog.FileName)}");
    }

    /// <summary>
    /// Makes the stand-in phone of the running world now, on the main thread, so that no worker
    /// (a start-up hook, a stand-in thread) is the first to touch it. Hosts call it while installing.
    /// </summary>
    public static PlatformServices Install() => Current;

    /// <summary>Whether the running world's stand-in phone has been made.</summary>
    public static bool IsInstalled
    {
        get
        {
            var current = Volatile.Read(ref _current);
            return current != null && World.HasCurrent && current.World == World.Current;
        }
    }

    /// <summary>The stand-in phone of the running world, made on first use.</summary>
    public static PlatformServices Current
    {
        get
        {
            var world = World.Current;
            var current = Volatile.Read(ref _current);
            if (current != null && current.World == world) return current;
            lock (CurrentGate)
            {
                if (_current != null && _current.World == world) return _current;
                _current?.Shutdown();
                _current = world.System<PlatformServices>();
                return _current;
            }
        }
    }

    public World World { get; }
    public PlatformSettings Settings { get; }
    public CallLog Calls { get; }
    public FaultTable Faults { get; }
    public InstalledPackages InstalledPackages { get; }
    public JavaClassRegistry Classes { get; } = new();
    public AdsOverlay Overlay { get; } = new();
    public OverseasAdsBridge AdsBridge { get; }
    internal RemoteConfigFile RemoteConfig { get; }
    internal GameAnalyticsService GameAnalytics { get; }

    /// <summary>Records a call of a C# seam (an SDK, the URL opener) that does not go through Java.</summary>
    internal void Record(string target, params string?[] args) => Calls.Record(CallKind.Call, target, args);

    public override void BeginFrame()
    {
        for (var i = 0; i < _libraries.Count; i++) _libraries[i].Nudge();
        var shown = Overlay.Tick(Time.unscaledDeltaTime);
        // Like a phone SDK's own screen, the adverts draw themselves: the game never places the view.
        if ((shown != null || Overlay.Banner != null) && !_overlayView.IsAlive()) _overlayView = AdsOverlayView.Ensure();
        OverlayScript.Run(shown, Settings.ads.script, World);
    }

    private JavaLibrary Library(string package)
    {
        var library = new JavaLibrary(package, World.RealClock, Calls);
        _libraries.Add(library);
        return library;
    }

    private void Shutdown()
    {
        foreach (var library in _libraries) library.Dispose();
        RemoteConfig.Dispose();
        Calls.Dispose();
    }
}
