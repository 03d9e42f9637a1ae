namespace Platform.Android.Ads;

/// <summary>What a full-screen overlay shows.</summary>
public enum OverlayKind { Interstitial, Rewarded, AppOpen, AdsDebugPanel, AdInspector }

/// <summary>
/// A full-screen advert (or panel) on top of the game: what it is, its countdown, and the two
/// things a player can do with it. The desktop draws it; on the headless host a script
/// completes it. Close and press are taken on the main thread.
/// </summary>
public sealed class FullScreenOverlay
{
    private readonly Action<bool> _closed;
    private readonly Action _pressed;
    private bool _wasPressed;
    private volatile bool _closedFlag;

    internal FullScreenOverlay(OverlayKind kind, string title, IReadOnlyList<string> lines, double countdownSeconds, Action pressed, Action<bool> closed)
    {
        Kind = kind;
        Title = title;
        Lines = lines;
        CountdownSeconds = countdownSeconds;
        Remaining = countdownSeconds;
        _pressed = pressed;
        _closed = closed;
    }

    public OverlayKind Kind { get; }
    public string Title { get; }
    public IReadOnlyList<string> Lines { get; }
    public double CountdownSeconds { get; }

    /// <summary>Seconds until the close button appears; 0 once it is there.</summary>
    public double Remaining { get; private set; }

    public bool CanClose => Remaining <= 0;
    public bool IsClosed => _closedFlag;

    /// <summary>Seconds since the countdown ended, for the headless script.</summary>
    internal double SinceClosable { get; private set; }

    /// <summary>The player pressed the advert itself.</summary>
    public void Press()
    {
        if (IsClosed) return;
        _wasPressed = true;
        _pressed();
    }

    /// <summary>The close button; false while the countdown runs.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose) return false;
        _closedFlag = true;
        _closed(_wasPressed);
        return true;
    }

    internal void Tick(double seconds)
    {
        if (CanClose) SinceClosable += seconds;
        Remaining = Math.Max(0, Remaining - seconds);
    }
}

/// <summary>The template banner strip along the bottom of the screen.</summary>
public sealed record BannerStrip(string Text);

/// <summary>
/// What the stand-in ads draw over the game: at most one full-screen overlay and one banner strip.
/// Stand-in threads publish; the main thread ticks, draws and closes; hence the lock.
/// </summary>
public sealed class AdsOverlay
{
    private readonly object _gate = new();
    private FullScreenOverlay? _fullScreen;
    private BannerStrip? _banner;

    /// <summary>What is showing; a closed overlay is gone at once.</summary>
    public FullScreenOverlay? FullScreen
    {
        get { lock (_gate) return _fullScreen is { IsClosed: false } ? _fullScreen : null; }
    }

    public BannerStrip? Banner
    {
        get { lock (_gate) return _banner; }
    }

    /// <summary>Shows it unless another full-screen overlay is up.</summary>
    internal bool TryShow(FullScreenOverlay overlay)
    {
        lock (_gate)
        {
            if (_fullScreen is { IsClosed: false }) return false;
            _fullScreen = overlay;
            return true;
        }
    }

    internal void ShowBanner(BannerStrip banner)
    {
        lock (_gate) _banner = banner;
    }

    /// <summary>Advances the countdown and drops an overlay that was closed.</summary>
    internal FullScreenOverlay? Tick(double unscaledSeconds)
    {
        lock (_gate)
        {
            if (_fullScreen is { IsClosed: true }) _fullScreen = null;
            _fullScreen?.Tick(unscaledSeconds);
            return _fullScreen;
        }
    }
}
