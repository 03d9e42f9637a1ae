using Engine.Diagnostics;
using Platform.Java;
using Platform.Recording;

namespace Platform.Sdk;

/// <summary>
/// The game-analytics service's state in one world: initialised or not, remote configuration
/// ready or not, and the update event, which is always raised on the main thread.
/// </summary>
internal sealed class GameAnalyticsService
{
    private readonly PlatformServices _platform;
    private readonly JavaLibrary _thread;
    private readonly object _gate = new();
    private Action? _updated;
    private volatile bool _initialised;
    private volatile bool _ready;

    public GameAnalyticsService(PlatformServices platform, JavaLibrary thread)
    {
        _platform = platform;
        _thread = thread;
        platform.RemoteConfig.Changed += () =>
        {
            if (_ready) RaiseUpdatedOnMainThread();
        };
    }

    public bool IsInitialised => _initialised;
    public bool IsRemoteConfigReady => _ready;
    public string CustomDimension01 { get; set; } = "";

    public event Action Updated
    {
        add { lock (_gate) _updated += value; }
        remove { lock (_gate) _updated -= value; }
    }

    /// <summary>The first call starts the service; remote values arrive a little later.</summary>
    public void Initialise()
    {
        lock (_gate)
        {
            if (_initialised) return;
            _initialised = true;
        }
        _thread.Looper.PostDelayed(() =>
        {
            _ready = true;
            RaiseUpdatedOnMainThread();
        }, _platform.Settings.analytics.remoteConfigDelaySeconds);
    }

    /// <summary>The values the game sees: none until the service has fetched them.</summary>
    public RemoteConfigSnapshot Remote => _ready ? _platform.RemoteConfig.Current : RemoteConfigSnapshot.Empty;

    private void RaiseUpdatedOnMainThread() => _platform.World.MainThread.Post(_ =>
    {
        _platform.Calls.Record(CallKind.Callback, GameAnalyticsSdk.Name + ".OnRemoteConfigsUpdated", []);
        Action? handlers;
        lock (_gate) handlers = _updated;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            // One failing subscriber must not keep the update from the others.
            try { ((Action)handler)(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }, null);
}
