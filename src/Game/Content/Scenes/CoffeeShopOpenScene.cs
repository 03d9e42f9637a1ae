using Engine.Scenes;
using Game.Content.Assets;

namespace Game.Content.Scenes;

/// <summary>
/// A developer scene: the coffee shop as a player finds it with every station bought, the tutorial
/// done, some money and a dozen boxes to turn into coffee, to look at both machines working. The unlocks are made
/// in memory only; leaving by the shop's own button saves them, as a visit would.
/// </summary>
public static class CoffeeShopOpenScene
{
    public const int BuildIndex = 108;
    public const string Name = "coffee-shop-open";

    public static void Build(Scene scene)
    {
        var unlocks = DataAssets.UnlockInfo;
        foreach (var station in unlocks.item)
        {
            station.Unlock = true;
            station.moneyInput = station.moneyNeed;
        }
        unlocks.guide = true;
        DataAssets.General.box = 12;
        DataAssets.General.money = Math.Max(DataAssets.General.money, 1500);
        CoffeeShopSceneBuilder.Build(scene);
    }
}
