using Engine.Resources;

namespace Game.Content.Assets;

/// <summary>The four data assets every scene shares: one in-memory copy each for the whole run.</summary>
public static class DataAssets
{
    public static GeneralGameData General => Load<GeneralGameData>(GeneralGameData.ResourcePath);
    public static ItemUnlockInfo UnlockInfo => Load<ItemUnlockInfo>(ItemUnlockInfo.ResourcePath);
    public static ShopData Shop => Load<ShopData>(ShopData.ResourcePath);
    public static BuckData Buck => Load<BuckData>(BuckData.ResourcePath);

    // The game cannot run on stand-in values: missing content means a broken install.
    private static T Load<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"the data asset \"{path}\" is missing from the content folder");
}
