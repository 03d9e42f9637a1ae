/*
 * Adds each developer scene to the world's scene catalogue as a build index, a name and a build
 * method. The entries have to be in place before StartScene looks up the requested scene, so
 * Program calls this from the host's Install step, straight after the game's own scenes.
 * Registering makes no objects, because Build is handed over as a delegate and not called here.
 */
using Engine.Core;
using Game.Content.Scenes;
using Platform.DeveloperScenes;

namespace App;

/// <summary>Scenes for developers, reached only with --scene; their build indices sit above the game's.</summary>
internal static class DeveloperScenes
{
    public static void Install(World world)
    {
        var scenes = world.SceneCatalog;
        // UiGallery takes index 100 and RenderTestScene 101; a new scene needs an index and a name
        // that no other entry uses.
        scenes.Add(UiGallery.BuildIndex, UiGallery.Name, UiGallery.Build);
        scenes.Add(RenderTestScene.BuildIndex, RenderTestScene.Name, RenderTestScene.Build);
        scenes.Add(AdsOverlayScene.BuildIndex, AdsOverlayScene.Name, AdsOverlayScene.Build);
        scenes.Add(RunnerTestScene.BuildIndex, RunnerTestScene.Name, RunnerTestScene.Build);
        scenes.Add(AdsTestScene.BuildIndex, AdsTestScene.Name, AdsTestScene.Build);
        scenes.Add(SkinPreviewScene.BuildIndex, SkinPreviewScene.Name, SkinPreviewScene.Build);
        scenes.Add(BootConsentScene.BuildIndex, BootConsentScene.Name, BootConsentScene.Build);
        scenes.Add(CoffeeChainScene.BuildIndex, CoffeeChainScene.Name, CoffeeChainScene.Build);
        scenes.Add(PointsCentreTourScene.BuildIndex, PointsCentreTourScene.Name, PointsCentreTourScene.Build);
        scenes.Add(PointsShopTourScene.BuildIndex, PointsShopTourScene.Name, PointsShopTourScene.Build);
        scenes.Add(NativeBannerScene.BuildIndex, NativeBannerScene.Name, NativeBannerScene.Build);
        scenes.Add(CoffeeShopOpenScene.BuildIndex, CoffeeShopOpenScene.Name, CoffeeShopOpenScene.Build);
        scenes.Add(CrossPromotionRewardScene.BuildIndex, CrossPromotionRewardScene.Name, CrossPromotionRewardScene.Build);
    }
}
