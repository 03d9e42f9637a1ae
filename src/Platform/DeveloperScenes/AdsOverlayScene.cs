using Engine.Core;
using Engine.Scenes;
using Engine.Rendering;
using Engine.UI;
using Platform.Android;
using Platform.Android.Ads;
using Platform.Android.Ads.View;
using Platform.Java;

namespace Platform.DeveloperScenes;

/// <summary>
/// Shows the stand-in adverts for checking them by eye: a banner loads, then a rewarded advert
/// opens over a plain backdrop, counting down to its close button.
/// </summary>
public static class AdsOverlayScene
{
    public const int BuildIndex = 102;
    public const string Name = "ads-overlay";

    public static void Build(Scene scene)
    {
        var ui = AdsOverlayView.Ui;
        ui.Paint(ui.Fill(ui.Canvas("Backdrop", matchWidthOrHeight: 1), "Colour"), AdsOverlayView.Cream, raycast: true);
        new GameObject("Ads Demo").AddComponent<AdsOverlayDemo>();
    }

    private sealed class AdsOverlayDemo : Behaviour
    {
        protected override void Start()
        {
            var settings = PlatformServices.Current.Settings.ads;
            settings.loadDelaySeconds = 0.3;
            settings.fillRate = 1;
            var activity = HostActivity.Read();
            Load(OverseasAdsBridge.BannerClass, "reqTemplateAd", activity, new DemoCallback(null));
            Load(OverseasAdsBridge.RewardedClass, "reqRewardAd", activity, new DemoCallback("showRewardAd"));
        }

        private static void Load(string className, string request, JavaObject? activity, DemoCallback callback)
        {
            using var kind = JavaBridge.FindClass(className);
            var ad = kind.CallStatic<JavaObject>("getInstance");
            ad.Call("Init", activity);
            ad.Call("SetCallback", callback);
            callback.Advert = ad;
            ad.Call(request, "demo-unit");
        }
    }

    /// <summary>Shows its advert, on the main thread as the game would, as soon as it has loaded.</summary>
    private sealed class DemoCallback(string? show) : JavaProxy(OverseasAdsBridge.AdsCallbackInterface)
    {
        private readonly World _world = World.Current;
        public JavaObject? Advert { get; set; }

        public void onAdLoaded()
        {
            if (show != null) _world.MainThread.Post(_ => Advert?.Call(show), null);
        }

        public void onAdExpose() { }
        public void onAdClick() { }
        public void onAdDismissed() { }
        public void onAdError(int code, string message) { }
        public void onAdClose() { }
    }
}
