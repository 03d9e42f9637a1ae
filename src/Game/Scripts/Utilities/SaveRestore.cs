using Engine.Diagnostics;

/// <summary>
/// Copies a loaded save record into the data assets. Upgrade levels below their first level keep
/// the editor value; a skin index or state that no longer fits its list is left out with a log
/// line, so that a file from another build cannot break a later scene.
/// </summary>
public static class SaveRestore
{
    public static void Apply(SaveData saved, GeneralGameData general, ItemUnlockInfo unlockInfo, ShopData shop, BuckData buck)
    {
        general.version = saved.version ?? "";
        general.clickCount = saved.clickCount;
        general.money = saved.money;
        general.box = saved.box;
        general.levelNum = saved.levelNum;
        general.maxRank = saved.maxRank;
        general.orderNeed = saved.orderNeed;
        general.coffeeProgress = saved.coffeeProgress;

        if (saved.playerSpeed > 0) general.playerSpeed = saved.playerSpeed;
        if (saved.playCapacity > 1) general.playerCap = saved.playCapacity;
        if (saved.employeeSpeed > 0) general.employeeSpeed = saved.employeeSpeed;
        if (saved.employeeCap > 1) general.employeeCap = saved.employeeCap;

        RestoreItems(saved.item, unlockInfo.item);
        unlockInfo.plant = saved.plant;
        unlockInfo.lamp = saved.lamp;
        unlockInfo.picture = saved.picture;
        unlockInfo.guide = saved.guide;

        RestoreStates("buckItemState", saved.buckItemState, shop.buckItemList);
        RestoreStates("recipeItemState", saved.recipeItemState, shop.recipesItemList);
        RestoreStates("handItemState", saved.handItemState, shop.handItemList);

        buck.curBuckIndex = RestoreIndex("curBuckIndex", saved.curBuckIndex, buck.curBuckIndex, shop.buckItemList.Count, buck.materials.Count);
        buck.curRecipeIndex = RestoreIndex("curRecipeIndex", saved.curRecipeIndex, buck.curRecipeIndex,
            shop.recipesItemList.Count, Math.Min(buck.recipeLv2.Count, buck.recipeLv3.Count));
        buck.curHandIndex = RestoreIndex("curHandIndex", saved.curHandIndex, buck.curHandIndex, shop.handItemList.Count, buck.hand.Count);
    }

    // Names and prices stay the editor's; only what the player paid in and unlocked comes back.
    private static void RestoreItems(Item[]? saved, Item[] items)
    {
        if (saved == null) return;
        var count = Math.Min(saved.Length, items.Length);
        for (var i = 0; i < count; i++)
        {
            if (saved[i] == null) continue;
            items[i].moneyInput = saved[i].moneyInput;
            items[i].Unlock = saved[i].Unlock;
        }
    }

    private static void RestoreStates(string key, int[]? saved, List<ShopItem> items)
    {
        if (saved == null) return;
        var count = Math.Min(saved.Length, items.Count);
        for (var i = 0; i < count; i++)
        {
            if (Enum.IsDefined((ShopItemState)saved[i])) items[i].shopItemState = (ShopItemState)saved[i];
            else Debug.LogWarning($"save file: {key}[{i}] holds {saved[i]}, which is no skin state; the skin keeps {items[i].shopItemState}");
        }
    }

    private static int RestoreIndex(string key, int saved, int current, int shopCount, int modelCount)
    {
        var count = Math.Min(shopCount, modelCount);
        if (saved >= 0 && saved < count) return saved;
        Debug.LogWarning($"save file: {key} {saved} is outside the {count} skins; keeping {current}");
        return current;
    }
}
