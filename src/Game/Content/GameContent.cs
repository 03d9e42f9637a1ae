using Engine.Core;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Content.Templates.Runner;
using Platform;
using SDPackage;

namespace Game.Content;

/// <summary>Registers the game's scenes and templates in a new world; hosts and tests call it.</summary>
public static class GameContent
{
    public const int BootScene = 0;
    public const string RunnerScene = "Game";
    public const string CoffeeShopScene = "Coffee Shop";
    public const string ShopScene = "Shop";

    public static void Install(World world)
    {
        AddScenesAndTemplates(world);
        StartPlatform(world);
    }

    /// <summary>
    /// Makes the stand-in phone on the main thread, before any worker or stand-in thread can reach it
    /// first, and starts what runs before the first scene.
    /// </summary>
    public static void StartPlatform(World world)
    {
        PlatformServices.Install();
        SkipSplashScreen.Skip();
        AnalyticsStartup.Install(world);
    }

    /// <summary>Registers the scenes and templates; nothing starts and nothing touches the data folder.</summary>
    public static void AddScenesAndTemplates(World world)
    {
        // The fog fades into the game's backdrop, not the engine's neutral grey.
        world.System<RenderingSystem>().Settings.fogColor = GamePalette.Cream;
        var scenes = world.SceneCatalog;
        scenes.Add(BootScene, "Boot", BootSceneBuilder.Build);
        scenes.Add(1, RunnerScene, RunnerSceneBuilder.Build);
        scenes.Add(2, CoffeeShopScene, CoffeeShopSceneBuilder.Build);
        scenes.Add(3, ShopScene, ShopSceneBuilder.Build);
        RunnerTemplates.Register(world);
        Templates.Skins.SkinTemplates.Register(world);
        Templates.Gadgets.GadgetTemplates.Register(world);
        Templates.Finish.FinishTemplates.Register(world);
        Templates.CoffeeShop.Chain.CoffeeChainContent.Register(world);
        NativeAds.NativeBannerTemplate.Register(world);
        CrossPromotionUi.CrossPromotionTemplates.Register(world);
    }
}
