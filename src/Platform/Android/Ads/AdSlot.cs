/*
 * Runs one advert kind as a small state machine. Request takes Idle to Loading, the delayed
 * FinishLoad ends in Ready or back in Idle, Show takes Ready to Showing, and Closed returns to
 * Idle and requests again. A banner differs: FinishLoad shows it at once, it goes straight back to
 * Idle, and its next load waits for another Request. OverseasAdsBridge owns the slots, routes the
 * Java calls to them and decides whether a load fails.
 */
using Platform.Java;
using Platform.Settings;

namespace Platform.Android.Ads;

/// <summary>
/// One advert kind of the ads bridge, the singleton its getInstance() returns: loads after a
/// delay (with the fill rate and injected errors), shows through the overlay, tells its
/// callback on the bridge's thread, and loads the next advert by itself once one was shown.
/// </summary>
internal sealed class AdSlot
{
    public const int NoFillCode = 3;
    public const int NotReadyCode = 4;

    private enum State { Idle, Loading, Ready, Showing }

    /// <summary>
    /// Guards the callback, the unit id and the state, which are reached from more than one thread.
    /// </summary>
    private readonly object _gate = new();
    private readonly AdKind _kind;
    private readonly OverseasAdsBridge _bridge;
    private JavaProxy? _callback;
    private string? _unitId;
    private State _state;

    public AdSlot(AdKind kind, OverseasAdsBridge bridge)
    {
        _kind = kind;
        _bridge = bridge;
    }

    public bool IsReady
    {
        get { lock (_gate) return _state == State.Ready; }
    }

    public string StateText
    {
        get { lock (_gate) return _state.ToString(); }
    }

    public void SetCallback(JavaProxy callback)
    {
        lock (_gate) _callback = callback;
    }

    public void SetUnit(string? unitId)
    {
        lock (_gate) _unitId = unitId;
    }

    /// <summary>Starts a load unless one is under way or an advert is waiting or showing.</summary>
    public void Request(string? unitId = null)
    {
        lock (_gate)
        {
            // The new unit id is kept even when the request itself is dropped on the next line.
            if (unitId != null) _unitId = unitId;
            if (_state != State.Idle) return;
            // Set inside the lock, so of two simultaneous requests only one posts a load.
            _state = State.Loading;
        }
        _bridge.Library.Looper.PostDelayed(FinishLoad, _bridge.Settings.loadDelaySeconds);
    }

    /// <summary>Shows the loaded advert; without one the callback hears an error.</summary>
    public void Show()
    {
        JavaProxy? callback;
        lock (_gate)
        {
            callback = _callback;
            if (_state != State.Ready)
            {
                _bridge.Library.Callback(callback, "onAdError", 0, NotReadyCode, "Ad not ready");
                return;
            }
            if (_kind == AdKind.Banner) _bridge.Overlay.ShowBanner(new BannerStrip("Test banner advert"));
            else if (!_bridge.Overlay.TryShow(NewOverlay()))
            {
                // The state stays Ready here, so the loaded advert can be shown by a later call.
                _bridge.Library.Callback(callback, "onAdError", 0, NotReadyCode, "Another advert is showing");
                return;
            }
            // A banner has no close step that would bring it back from Showing.
            _state = _kind == AdKind.Banner ? State.Idle : State.Showing;
        }
        _bridge.Library.Callback(callback, "onAdExpose");
    }

    private FullScreenOverlay NewOverlay()
    {
        var (kind, seconds) = _kind switch
        {
            AdKind.Rewarded => (OverlayKind.Rewarded, _bridge.Settings.rewardedSeconds),
            AdKind.AppOpen => (OverlayKind.AppOpen, _bridge.Settings.appOpenSeconds),
            _ => (OverlayKind.Interstitial, _bridge.Settings.interstitialSeconds),
        };
        return new FullScreenOverlay(kind, "Test " + _kind.Label().ToLowerInvariant(), ["This advert stands in for the phone's."], seconds,
            pressed: () => _bridge.Library.Callback(CurrentCallback(), "onAdClick"),
            closed: _ => Closed());
    }

    private void Closed()
    {
        var callback = CurrentCallback();
        _bridge.Library.Callback(callback, "onAdDismissed");
        _bridge.Library.Callback(callback, "onAdClose");
        // Must precede Request, which returns at once unless the state is Idle.
        lock (_gate) _state = State.Idle;
        Request();
    }

    private void FinishLoad()
    {
        // Called once per load, because it uses up one of a counted fault's times.
        var fault = _bridge.TakeLoadFault(_kind);
        JavaProxy? callback;
        lock (_gate)
        {
            callback = _callback;
            _state = fault == null ? State.Ready : State.Idle;
        }
        if (fault == null)
        {
            _bridge.Library.Callback(callback, "onAdLoaded");
            if (_kind == AdKind.Banner) Show();
            return;
        }
        _bridge.Library.Callback(callback, "onAdError", 0, fault.code, fault.message);
        // The retry goes through Request and its load delay, so attempts lie retryDelaySeconds
        // plus loadDelaySeconds apart. If a load was started in the meantime and the slot is no
        // longer Idle, this one does nothing.
        _bridge.Library.Looper.PostDelayed(() => Request(), _bridge.Settings.retryDelaySeconds);
    }

    private JavaProxy? CurrentCallback()
    {
        lock (_gate) return _callback;
    }
}
