using Engine.Resources;

namespace Game.Content.Assets;

/// <summary>The four data assets every scene shares: one in-memory copy each for the whole run.</summary>
public static class DataAssets
{
    // A missing or broken file has had its one log line; the game goes on with the records' own defaults.
    public static GeneralGameData General => Resources.LoadOrNew<GeneralGameData>(GeneralGameData.ResourcePath);
    public static ItemUnlockInfo UnlockInfo => Resources.LoadOrNew<ItemUnlockInfo>(ItemUnlockInfo.ResourcePath);
    public static ShopData Shop => Resources.LoadOrNew<ShopData>(ShopData.ResourcePath);
    public static BuckData Buck => Resources.LoadOrNew<BuckData>(BuckData.ResourcePath);
}
