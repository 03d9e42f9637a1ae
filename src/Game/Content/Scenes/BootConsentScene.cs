using Engine.Scenes;
using Engine.Storage;
using SDPackage;

namespace Game.Content.Scenes;

/// <summary>
/// The boot scene of a preinstalled build on its first start, for checking by eye: the splash,
/// then the privacy dialog over the frozen loading bar. Every run is a first start, as the stored
/// answer is forgotten; after the answer the bar fills and the runner scene comes in.
/// </summary>
public static class BootConsentScene
{
    public const int BuildIndex = 106;
    public const string Name = "boot-consent";

    public static void Build(Scene scene)
    {
        // Only this run's copies of the settings change; the files stay as they are.
        BootSettings.Load().bootComponent = nameof(LoadingProgress);
        if (AdsInfoBase.Setting is { } ads) ads.preinstalled = true;
        PreferenceStore.DeleteKey(LoadingProgress.ConsentKey);
        BootSceneBuilder.Build(scene);
    }
}
