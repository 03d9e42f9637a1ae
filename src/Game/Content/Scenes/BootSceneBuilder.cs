using Assets.Scripts.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Game.Content.Assets;
using Game.Content.Boot;
using Game.Content.DebugPanel;
using Platform.Device;

namespace Game.Content.Scenes;

/// <summary>
/// The boot scene: the managers that live for the whole run (the save manager restores the save
/// file as it wakes, before any other scene starts; sound and vibration wake once, so one copy of
/// each serves every scene; the ads facade with the reporting service's quit message, and the ads debug panel), then the boot component that
/// lets the runner scene in (the one the boot settings name) and the ad platform's A/B switch.
/// </summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene)
    {
        PlaceSaveManager();

        var sound = new GameObject(nameof(SoundManager));
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>().audioClips = GameSounds.Entries();
        new GameObject(nameof(VibrationManager)).AddComponent<VibrationManager>();

        var ads = new GameObject(nameof(AdsManager));
        ads.AddComponent<AdsManager>();
        // The reporting service's quit message needs an object that lives until the application quits.
        ads.AddComponent<PlumraGAManager>().packName = DeviceInfo.applicationIdentifier;
        // The test SDK draws its adverts through the panel; players of a release build never see its
        // open button or its frame rate.
        DebugPanelBuilder.Build(developerAidsShown: false);

        BootScreenBuilder.PlaceBootComponent(BootSettings.Load().bootComponent);
        // The icon advert is switched off until the A/B switch turns it on; then it lives across scene loads.
        new GameObject(nameof(SDKSwitcher)).AddComponent<SDKSwitcher>().icon = NativeAds.IconAdsBuilder.Build();
    }

    /// <summary>The save manager over the four data assets; it restores the save file as it wakes.</summary>
    public static void PlaceSaveManager()
    {
        var save = new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        save.generalGameData = DataAssets.General;
        save.itemUnlockInfo = DataAssets.UnlockInfo;
        save.shopData = DataAssets.Shop;
        save.buckData = DataAssets.Buck;
    }
}
