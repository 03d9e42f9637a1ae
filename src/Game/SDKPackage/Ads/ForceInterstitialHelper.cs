using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace SDPackage;

/// <summary>
/// The forced-interstitial countdown: counts scaled time down from the settings' forceAdsCd, shows
/// the last five seconds, then asks for an interstitial every frame until one passes its check
/// (whose reset starts the countdown over). The countdown is shared by every copy of the component
/// and survives scene loads; a sent reward on the bridge thread also resets it, hence the lock.
/// </summary>
public sealed class ForceInterstitialHelper : Behaviour
{
    private const float ShownSeconds = 5f;

    private sealed class State
    {
        public readonly object gate = new();
        public float _timer;
        public bool _enabled;
        public Action? interstitialRequest;
    }

    private static readonly WorldSlot<State> Current = new(() => new());

    /// <summary>Shows the countdown; active only while the last five seconds run.</summary>
    public GameObject countDown = null!;

    /// <summary>Fills as the last five seconds run.</summary>
    public Image progress = null!;

    /// <summary>The whole seconds left.</summary>
    public Text time = null!;

    /// <summary>
    /// How the countdown asks for an interstitial once it has run out: the ads facade sets this to
    /// its own interstitial request when it wakes.
    /// </summary>
    public static Action? InterstitialRequest
    {
        get => Current.Value.interstitialRequest;
        set => Current.Value.interstitialRequest = value;
    }

    public static void StartCountDown()
    {
        ResetCountDown();
        var s = Current.Value;
        lock (s.gate) s._enabled = true;
    }

    public static void StopCountDown()
    {
        var s = Current.Value;
        lock (s.gate) s._enabled = false;
    }

    public static void ResetCountDown()
    {
        var seconds = AdsLogic.Settings.forceAdsCd;
        var s = Current.Value;
        lock (s.gate) s._timer = seconds;
    }

    public static float GetTimer()
    {
        var s = Current.Value;
        lock (s.gate) return s._timer;
    }

    protected override void Update()
    {
        var s = Current.Value;
        float timer;
        lock (s.gate)
        {
            if (!s._enabled) return;
            s._timer -= Time.deltaTime;
            timer = s._timer;
        }
        if (timer <= ShownSeconds)
        {
            if (!countDown.activeSelf) countDown.SetActive(true);
            progress.fillAmount = MathF.Min((ShownSeconds - timer) / ShownSeconds, 1f);
            time.text = timer.ToString("f0", CultureInfo.InvariantCulture);
        }
        if (timer <= 0f)
        {
            countDown.SetActive(false);
            s.interstitialRequest?.Invoke();
        }
    }
}
