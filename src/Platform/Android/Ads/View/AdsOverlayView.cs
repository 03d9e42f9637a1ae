/*
 * Builds the advert widgets once, then copies the model's state into them frame by frame. Ensure
 * finds or makes the canvas object and adds this component, whose Awake takes the model and builds
 * the banner and full-screen trees, both hidden. LateUpdate then compares the model's current
 * overlay and banner with those last shown, and touches the widgets only on a difference. Taps run
 * the other way: the click handlers call Press or Close on the overlay being shown, and the
 * widgets change only once the model itself reports something new.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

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
    internal static readonly Color Cream = new(0.97f, 0.93f, 0.87f);
    private static readonly Color Espresso = new(0.36f, 0.23f, 0.15f);
    private static readonly Color Caramel = new(0.77f, 0.47f, 0.25f);
    private static readonly Color Muted = new(0.55f, 0.5f, 0.46f);

    /// <summary>What the stand-in adverts and their developer scene build with.</summary>
    internal static readonly UiKit Ui = new(new UiStyle { BoldLabels = false });

    [RuntimeOnly] private AdsOverlay? _model;
    [RuntimeOnly] private FullScreenOverlay? _shown;
    [RuntimeOnly] private BannerStrip? _shownBanner;
    /// <summary>
    /// Whole seconds last written to the countdown; -1 means nothing written yet for this overlay,
    /// so its first count from zero up differs and gets drawn.
    /// </summary>
    [RuntimeOnly] private int _shownSeconds = -1;
    /// <summary>
    /// Filled in by the two Build methods during Awake, before LateUpdate can pass its model check;
    /// the Show methods rely on that when they use the null-forgiving operator.
    /// </summary>
    [RuntimeOnly] private GameObject? _fullScreen, _close, _banner;
    [RuntimeOnly] private Text? _kind, _title, _lines, _countdown, _bannerText;

    /// <summary>The one overlay view, made on first call and kept across scene loads.</summary>
    public static AdsOverlayView Ensure()
    {
        // Looking for an existing view first makes repeated calls harmless: a second canvas would
        // poll the same model and draw the same advert twice.
        if (FindObjectOfType<AdsOverlayView>() is { } existing) return existing;
        var root = Ui.Canvas("Ads Overlay", matchWidthOrHeight: 1, sortingOrder: SortingOrder).gameObject;
        DontDestroyOnLoad(root);
        return root.AddComponent<AdsOverlayView>();
    }

    protected override void Awake()
    {
        // The model is fetched once, and this view follows that object from then on.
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
        // Kind, title and lines are copied only when the overlay differs from the last one, so
        // they are treated as fixed while an advert is up; only the countdown and close button are
        // refreshed later.
        if (overlay != _shown)
        {
            _shown = overlay;
            // Without this reset, an advert opening at 5 seconds after one that was last drawn at
            // 5 would match below and keep the old countdown text and button state.
            _shownSeconds = -1;
            _fullScreen!.SetActive(overlay != null);
            if (overlay == null) return;
            _kind!.text = KindLabel(overlay.Kind);
            _title!.text = overlay.Title;
            _lines!.text = string.Join("\n", overlay.Lines);
        }
        if (overlay == null) return;
        // Rounding up keeps a started second on screen: 4.2 shows as 5 and 0.1 as 1, and 0 is
        // reached only when no time remains.
        var seconds = (int)Math.Ceiling(overlay.Remaining);
        // Everything below runs once per whole-second step, not once per frame, so a change in
        // CanClose reaches the button at the next step.
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _close!.SetActive(overlay.CanClose);
        // The countdown is blanked when the button appears because they share the top right
        // corner: measured from the right edge, the text spans 350 to 30 units and the button 230
        // to 30.
        _countdown!.text = overlay.CanClose ? "" : "Close in " + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowBanner(BannerStrip? banner)
    {
        // An unchanged banner costs one comparison. A null one hides the strip and leaves its old
        // text, which is overwritten before another banner can be seen.
        if (banner == _shownBanner) return;
        _shownBanner = banner;
        _banner!.SetActive(banner != null);
        if (banner != null) _bannerText!.text = banner.Text;
    }

    private void BuildFullScreen(RectTransform root)
    {
        var backdrop = Ui.Fill(root, "Full Screen");
        // The backdrop spans the whole canvas and takes raycasts, so a tap beside the card lands
        // here and not on the game's own widgets underneath.
        Ui.Paint(backdrop, Backdrop, 0, raycast: true);
        _fullScreen = backdrop.gameObject;

        var centre = new Vector2(0.5f, 0.5f);
        var card = Ui.Rect(backdrop, "Card", centre, centre, new Vector2(0.5f), new Vector2(860, 1240), new Vector2(0, -40));
        Ui.Paint(card, Cream, 36, raycast: true);
        // The handler reads _shown when tapped, not when built, so this one card serves each
        // advert in turn; with none shown the tap does nothing.
        Ui.Clickable(card, () => _shown?.Press());

        // The anchors stretch along the card's top edge, so the width is relative: 860 - 80 = 780
        // units, 60 high, centred 70 below the top. The title and lines are laid out the same way.
        _kind = Ui.Label(Ui.Rect(card, "Kind", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f), new Vector2(-80, 60), new Vector2(0, -70)), "", 30, Muted, TextAnchor.MiddleCenter, bold: true);
        _title = Ui.Label(Ui.Rect(card, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f), new Vector2(-80, 90), new Vector2(0, -150)), "", 54, Espresso, TextAnchor.MiddleCenter, bold: true);

        var art = Ui.Rect(card, "Art", centre, centre, new Vector2(0.5f), new Vector2(620, 560), new Vector2(0, 30));
        Ui.Paint(art, Caramel, 28, raycast: true);
        var cup = Ui.Rect(art, "Cup", centre, centre, new Vector2(0.5f), new Vector2(260, 300), new Vector2(0, -20));
        Ui.Paint(cup, Cream, 24, raycast: true);
        Ui.Paint(Ui.Rect(cup, "Coffee", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f), new Vector2(-40, 70), new Vector2(0, -55)), Espresso, 18, raycast: true);

        _lines = Ui.Label(Ui.Rect(card, "Lines", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(-100, 220), new Vector2(0, 170)), "", 34, Espresso, TextAnchor.MiddleCenter);

        _countdown = Ui.Label(Ui.Rect(backdrop, "Countdown", Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(320, 80), new Vector2(-190, -70)), "", 36, Cream, TextAnchor.MiddleRight);

        var close = Ui.Rect(backdrop, "Close", Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(200, 90), new Vector2(-130, -70));
        Ui.Paint(close, Cream, 45, raycast: true);
        Ui.Clickable(close, () => _shown?.Close());
        Ui.Label(Ui.Fill(close, "Label"), "Close", 38, Espresso, TextAnchor.MiddleCenter, bold: true);
        _close = close.gameObject;

        // Hidden at first to agree with _shown being null; otherwise the first comparison would
        // find no change and leave an empty advert up.
        _fullScreen.SetActive(false);
    }

    /// <summary>
    /// Across a 1080-unit width the strip is 1080 / 6.4 = 168.75 high. Its centre sits at half
    /// that, 1080 / 12.8 = 84.375, which puts the lower edge exactly on the bottom of the screen.
    /// </summary>
    private void BuildBanner(RectTransform root)
    {
        // A phone banner is 6.4 times as wide as it is tall.
        var strip = Ui.Rect(root, "Banner", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f), new Vector2(0, 1080 / 6.4f), new Vector2(0, 1080 / 12.8f));
        Ui.Paint(strip, Espresso, 0, raycast: true);
        _bannerText = Ui.Label(Ui.Fill(strip, "Text", 16), "", 40, Cream, TextAnchor.MiddleCenter, bold: true);
        _banner = strip.gameObject;
        _banner.SetActive(false);
    }

    /// <summary>
    /// Any kind without its own arm is labelled as mediation, so a newly added kind shows that text
    /// until it gets an arm here.
    /// </summary>
    private static string KindLabel(OverlayKind kind) => kind switch
    {
        OverlayKind.Interstitial => "INTERSTITIAL ADVERT",
        OverlayKind.Rewarded => "REWARDED ADVERT",
        OverlayKind.AppOpen => "APP-OPEN ADVERT",
        OverlayKind.AdsDebugPanel => "ADS BRIDGE",
        _ => "MEDIATION",
    };
}
