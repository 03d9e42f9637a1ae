using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.DebugPanel;
using Platform.Android.Ads.View;
using SDPackage;
using static Game.Content.GamePalette;

namespace Game.Content.Scenes;

/// <summary>
/// For checking the ad layer by eye: the ads facade with the test SDK, the debug panel with its
/// live timers, the forced countdown running, and the placeholder banner. A short script plays the
/// player: it opens the panel, asks for a rewarded advert, takes the reward and closes the advert.
/// </summary>
public static class AdsTestScene
{
    public const int BuildIndex = 104;
    public const string Name = "ads-test";


    public static void Build(Scene scene)
    {
        Backdrop();
        new GameObject(nameof(AdsManager)).AddComponent<AdsManager>();
        var panel = DebugPanelBuilder.Build(developerAidsShown: true);
        ForcedCountdown();
        AdsOverlayView.Ensure();
        new GameObject("Ads Test Script").AddComponent<PlayerScript>().panel = panel;
    }

    private static void Backdrop()
    {
        var root = Ui.Canvas("Backdrop", matchWidthOrHeight: 1);
        Ui.Paint(Ui.Fill(root, "Colour"), Cream);
        Ui.Label(Band(root, "Title", 0.24f, 120), "Ads test", 96, Ink);
        Ui.Label(Band(root, "Hint", 0.18f, 80), "Open the panel with ADS", 44, Ink, bold: false);
    }

    // The forced-interstitial countdown's own display: a ring that fills over the last five seconds.
    private static void ForcedCountdown()
    {
        var root = Ui.Canvas("Forced Countdown", matchWidthOrHeight: 1, sortingOrder: 10);
        var helper = root.gameObject.AddComponent<ForceInterstitialHelper>();

        var at = new Vector2(0.5f, 0.4f);
        var display = Ui.Rect(root, "Count Down", at, at, new Vector2(0.5f), new Vector2(220, 220), Vector2.Zero);
        Ui.Paint(display, Ink.WithAlpha(0.85f), 110);
        var progress = Ui.Paint(Ui.Fill(display, "Progress", 14), Orange);
        progress.type = Image.Type.Filled;
        progress.fillMethod = Image.FillMethod.Radial360;
        var time = Ui.Label(Ui.Fill(display, "Time"), "", 96, Color.white);
        display.gameObject.SetActive(false);

        helper.countDown = display.gameObject;
        helper.progress = progress;
        helper.time = time;
    }

    // A full-width band centred at a height given as a share of the screen.
    private static RectTransform Band(RectTransform parent, string name, float height, float size) =>
        Ui.Rect(parent, name, new Vector2(0, height), new Vector2(1, height), new Vector2(0.5f), new Vector2(0, size), Vector2.Zero);

    /// <summary>Taps through one rewarded advert with scripted input, so a run without a player shows every step.</summary>
    private sealed class PlayerScript : Behaviour
    {
        public DebugManager panel = null!;

        protected override void Start()
        {
            AdsManager.Instance?.ShowForceInterstitial();
            AdsManager.Instance?.ShowBanner(true);
            StartCoroutine(Play());
        }

        private IEnumerator Play()
        {
            yield return Frames(10);
            Tap(panel.button.GetComponent<Button>()!);
            yield return Frames(30);
            Tap(ButtonNamed(panel.debugPanel.transform, "Rewarded"));
            yield return Frames(100);
            var placeholder = panel.FullScreen?.GetComponent<TestFullScreen>();
            if (placeholder == null) yield break;
            Tap(placeholder.reward);
            yield return Frames(30);
            Tap(placeholder.close);
        }

        private static IEnumerator Frames(int count)
        {
            for (var i = 0; i < count; i++) yield return null;
        }

        private static Button ButtonNamed(Transform root, string name) =>
            Array.Find(root.GetComponentsInChildren<Button>(true), b => b.name == name)
            ?? throw new InvalidOperationException($"the ads debug panel has no button \"{name}\"");

        private static void Tap(Button button) =>
            World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)button.transform).worldRect.center);
    }
}
