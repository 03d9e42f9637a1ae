using Engine.Core;

namespace App;

/// <summary>Scenes for developers, reached only with --scene; their build indices sit above the game's.</summary>
internal static class DeveloperScenes
{
    public static void Install(World world)
    {
        world.SceneCatalog.Add(UiGallery.BuildIndex, UiGallery.Name, UiGallery.Build);
        world.SceneCatalog.Add(RenderTestScene.BuildIndex, RenderTestScene.Name, RenderTestScene.Build);
        world.SceneCatalog.Add(Game.Content.Scenes.RunnerTestScene.BuildIndex, Game.Content.Scenes.RunnerTestScene.Name, Game.Content.Scenes.RunnerTestScene.Build);
        world.SceneCatalog.Add(Platform.DeveloperScenes.AdsOverlayScene.BuildIndex, Platform.DeveloperScenes.AdsOverlayScene.Name, Platform.DeveloperScenes.AdsOverlayScene.Build);
        world.SceneCatalog.Add(Game.Content.Scenes.AdsTestScene.BuildIndex, Game.Content.Scenes.AdsTestScene.Name, Game.Content.Scenes.AdsTestScene.Build);
        world.SceneCatalog.Add(Game.Content.Scenes.SkinPreviewScene.BuildIndex, Game.Content.Scenes.SkinPreviewScene.Name, Game.Content.Scenes.SkinPreviewScene.Build);
        world.SceneCatalog.Add(Game.Content.Scenes.BootConsentScene.BuildIndex, Game.Content.Scenes.BootConsentScene.Name, Game.Content.Scenes.BootConsentScene.Build);
        world.SceneCatalog.Add(Game.Content.Scenes.CoffeeChainScene.BuildIndex, Game.Content.Scenes.CoffeeChainScene.Name, Game.Content.Scenes.CoffeeChainScene.Build);
    }
}
