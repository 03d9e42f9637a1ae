using Engine.Core;

namespace Game.Content.NativeAds;

/// <summary>What the game scenes hold of the native-ads module: its bootstrap, which starts the module and pumps its mail bus.</summary>
public static class NativeAdsPlacement
{
    public static DroxAds.Test Place() => new GameObject("DroxAds").AddComponent<DroxAds.Test>();
}
