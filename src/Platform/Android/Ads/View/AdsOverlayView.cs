using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Platform.Android.Ads.View.UiBuild;

namespace Platform.Android.Ads.View;

/// <summary>
/// Draws the stand-in adverts over the game: a screen-space canvas above every other, kept across
/// scene loads, that mirrors the overlay model each frame: the full-screen advert with its
/// countdown and close button, and the banner strip along the bottom.
/// </summary>
public sealed class AdsOverlayView : Behaviour
{
    public const int SortingOrder = 30000;

    private static readonly Color Backdrop = new(0.08f, 0.06f, 0.05f, 0.92f);
    private static readonly Color Cream = new(0.97f, 0.93f, 0.87f);
    private static readonly Color Espresso = new(0.36f, 0.23f, 0.15f);
    private static readonly Color Caramel = new(0.77f, 0.47f, 0.25f);
    private static readonly Color Muted = new(0.55f, 0.5f, 0.46f);

    [RuntimeOnly] private AdsOverlay? _model;
    [RuntimeOnly] private FullScreenOverlay? _shown;
    [RuntimeOnly] private BannerStrip? _shownBanner;
    [RuntimeOnly] private int _shownSeconds = -1;
    [RuntimeOnly] private GameObject? _fullScreen, _close, _banner;
    [RuntimeOnly] private Text? _kind, _title, _lines, _countdown, _bannerText;

    /// <summary>The one overlay view, made on first call and kept across scene loads.</summary>
    public static AdsOverlayView Ensure()
    {
        if (FindObjectOfType<AdsOverlayView>() is { } existing) return existing;
        var root = GameObject.Create<RectTransform>("Ads Overlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = 1;
        DontDestroyOnLoad(root);
        return root.AddComponent<AdsOverlayView>();
    }

    protected override void Awake()
    {
        _model = PlatformServices.Current.Overlay;
        var root = (RectTransform)transform;
        // A full-screen advert covers the banner, so the banner goes first.
        BuildBanner(root);
        BuildFullScreen(root);
    }

    protected override void LateUpdate()
    {
        if (_model == null) return;
        ShowFullScreen(_model.FullScreen);
        ShowBanner(_model.Banner);
    }

    private void ShowFullScreen(FullScreenOverlay? overlay)
    {
        if (overlay != _shown)
        {
            _shown = overlay;
            _shownSeconds = -1;
            _fullScreen!.SetActive(overlay != null);
            if (overlay == null) return;
            _kind!.text = KindLabel(overlay.Kind);
            _title!.text = overlay.Title;
            _lines!.text = string.Join("\n", overlay.Lines);
        }
        if (overlay == null) return;
        var seconds = (int)Math.Ceiling(overlay.Remaining);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _close!.SetActive(overlay.CanClose);
        _countdown!.text = overlay.CanClose ? "" : "Close in " + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowBanner(BannerStrip? banner)
    {
        if (banner == _shownBanner) return;
        _shownBanner = banner;
        _banner!.SetActive(banner != null);
        if (banner != null) _bannerText!.text = banner.Text;
    }

    private void BuildFullScreen(RectTransform root)
    {
        var backdrop = Fill("Full Screen", root);
        Panel(backdrop, Backdrop);
        _fullScreen = backdrop.gameObject;

        var centre = new Vector2(0.5f, 0.5f);
        var card = Rect("Card", backdrop, centre, centre, new Vector2(860, 1240), new Vector2(0, -40));
        Panel(card, Cream, 36);
        Button(card, () => _shown?.Press());

        _kind = Label(Rect("Kind", card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, 60), new Vector2(0, -70)), "", 30, Muted, TextAnchor.MiddleCenter, FontStyle.Bold);
        _title = Label(Rect("Title", card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, 90), new Vector2(0, -150)), "", 54, Espresso, TextAnchor.MiddleCenter, FontStyle.Bold);

        var art = Rect("Art", card, centre, centre, new Vector2(620, 560), new Vector2(0, 30));
        Panel(art, Caramel, 28);
        var cup = Rect("Cup", art, centre, centre, new Vector2(260, 300), new Vector2(0, -20));
        Panel(cup, Cream, 24);
        Panel(Rect("Coffee", cup, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-40, 70), new Vector2(0, -55)), Espresso, 18);

        _lines = Label(Rect("Lines", card, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-100, 220), new Vector2(0, 170)), "", 34, Espresso, TextAnchor.MiddleCenter);

        _countdown = Label(Rect("Countdown", backdrop, Vector2.One, Vector2.One, new Vector2(320, 80), new Vector2(-190, -70)), "", 36, Cream, TextAnchor.MiddleRight);

        var close = Rect("Close", backdrop, Vector2.One, Vector2.One, new Vector2(200, 90), new Vector2(-130, -70));
        Panel(close, Cream, 45);
        Button(close, () => _shown?.Close());
        Label(Fill("Label", close), "Close", 38, Espresso, TextAnchor.MiddleCenter, FontStyle.Bold);
        _close = close.gameObject;

        _fullScreen.SetActive(false);
    }

    private void BuildBanner(RectTransform root)
    {
        // A phone banner is 6.4 times as wide as it is tall.
        var strip = Rect("Banner", root, Vector2.Zero, new Vector2(1, 0), new Vector2(0, 1080 / 6.4f), new Vector2(0, 1080 / 12.8f));
        Panel(strip, Espresso);
        _bannerText = Label(Fill("Text", strip, 16), "", 40, Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        _banner = strip.gameObject;
        _banner.SetActive(false);
    }

    private static string KindLabel(OverlayKind kind) => kind switch
    {
        OverlayKind.Interstitial => "INTERSTITIAL ADVERT",
        OverlayKind.Rewarded => "REWARDED ADVERT",
        OverlayKind.AppOpen => "APP-OPEN ADVERT",
        OverlayKind.AdsDebugPanel => "ADS BRIDGE",
        _ => "MEDIATION",
    };
}
