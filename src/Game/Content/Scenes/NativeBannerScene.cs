using System.Numerics;
using DroxAds;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Content.NativeAds;
using static Game.Content.GamePalette;

namespace Game.Content.Scenes;

/// <summary>
/// For checking the native banner by eye: the bootstrap starts the module as in the game, then a
/// short script makes the banner view, preloads an advert into the bootstrap's record and runs the
/// banner loop, which shows a new exchange advert every 30 s.
/// </summary>
public static class NativeBannerScene
{
    public const int BuildIndex = 112;
    public const string Name = "native-banner";

    public static void Build(Engine.Scenes.Scene scene)
    {
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>().backgroundColor = Cream;
        var canvas = Ui.Canvas("Native Banner");
        Ui.Label(canvas, "Title", "Native banner", new Vector2(0, 500), new Vector2(1080, 120), 84, Ink);
        Ui.Label(canvas, "Hint", "The banner loop starts once the module has started (about 10 s)", new Vector2(90, 640), new Vector2(900, 160), 40, Locked);
        var script = canvas.gameObject.AddComponent<BannerScript>();
        script.bootstrap = NativeAdsPlacement.Place();
        script.parent = canvas;
    }

    private sealed class BannerScript : Behaviour
    {
        public Test? bootstrap;
        public RectTransform? parent;

        protected override void Start() => Run().Forget();

        private async Task Run()
        {
            while (!DroxNativeAdsCore.Instance.isInit) await FrameTask.NextFrame();
            if (bootstrap == null || parent == null) return;
            var manager = DroxNativeAdsManager.Instance;
            await manager.CreatNaticeAds(parent);
            await manager.ProLoadNativeAds(bootstrap.data);
            bootstrap.RefreashBannerLoop(bootstrap.data);
        }
    }
}
