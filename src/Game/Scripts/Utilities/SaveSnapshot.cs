/// <summary>Copies the data assets into a new save record.</summary>
public static class SaveSnapshot
{
    /// <summary>
    /// The stations are copied, not shared: a later write of this snapshot must not pair the
    /// stations' newer payments with the money as it was when the snapshot was taken.
    /// </summary>
    public static SaveData Take(GeneralGameData general, ItemUnlockInfo unlockInfo, ShopData shop, BuckData buck) => new()
    {
        version = general.version,
        clickCount = general.clickCount,
        money = general.money,
        box = general.box,
        levelNum = general.levelNum,
        maxRank = general.maxRank,
        orderNeed = general.orderNeed,
        playerSpeed = general.playerSpeed,
        playCapacity = general.playerCap,
        employeeSpeed = general.employeeSpeed,
        employeeCap = general.employeeCap,
        coffeeProgress = general.coffeeProgress,
        item = Array.ConvertAll(unlockInfo.item, static item => item.Copy()),
        plant = unlockInfo.plant,
        lamp = unlockInfo.lamp,
        picture = unlockInfo.picture,
        guide = unlockInfo.guide,
        buckItemState = States(shop.buckItemList),
        recipeItemState = States(shop.recipesItemList),
        handItemState = States(shop.handItemList),
        curBuckIndex = buck.curBuckIndex,
        curRecipeIndex = buck.curRecipeIndex,
        curHandIndex = buck.curHandIndex,
    };

    private static int[] States(List<ShopItem> items)
    {
        var states = new int[items.Count];
        for (var i = 0; i < items.Count; i++) states[i] = (int)items[i].shopItemState;
        return states;
    }
}
