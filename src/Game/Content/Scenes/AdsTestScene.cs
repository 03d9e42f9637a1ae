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
        var root = (RectTransform)GameObject.Create<RectTransform>("Backdrop").transform;
        root.gameObject.AddComponent<Canvas>();
        root.gameObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 1;
        Image(Fill("Colour", root), GamePalette.Cream);
        Text(Band("Title", root, 0.24f, 120), "Ads test", 96, true);
        Text(Band("Hint", root, 0.18f, 80), "Open the panel with ADS", 44, false);
    }

    // The forced-interstitial countdown's own display: a ring that fills over the last five seconds.
    private static void ForcedCountdown()
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("Forced Countdown").transform;
        root.gameObject.AddComponent<Canvas>().sortingOrder = 10;
        root.gameObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 1;
        var helper = root.gameObject.AddComponent<ForceInterstitialHelper>();

        var display = Band("Count Down", root, 0.4f, 220);
        display.anchorMin = display.anchorMax = new Vector2(0.5f, 0.4f);
        display.sizeDelta = new Vector2(220, 220);
        Image(display, GamePalette.Ink.WithAlpha(0.85f)).cornerRadius = 110;
        var progress = Image(Fill("Progress", display, 14), GamePalette.Orange);
        progress.type = Engine.UI.Image.Type.Filled;
        progress.fillMethod = Engine.UI.Image.FillMethod.Radial360;
        var time = Text(Fill("Time", display), "", 96, true);
        time.color = Color.white;
        display.gameObject.SetActive(false);

        helper.countDown = display.gameObject;
        helper.progress = progress;
        helper.time = time;
    }

    private static RectTransform Fill(string name, RectTransform parent, float margin = 0)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = new Vector2(-2 * margin);
        return rect;
    }

    // A full-width band centred at a height given as a share of the screen.
    private static RectTransform Band(string name, RectTransform parent, float height, float size)
    {
        var rect = Fill(name, parent);
        rect.anchorMin = new Vector2(0, height);
        rect.anchorMax = new Vector2(1, height);
        rect.sizeDelta = new Vector2(0, size);
        return rect;
    }

    private static Image Image(RectTransform rect, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    private static Text Text(RectTransform rect, string text, int size, bool bold)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = GamePalette.Ink;
        label.alignment = TextAnchor.MiddleCenter;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
        return label;
    }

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
