/*
 * Calls SaveRestore.Apply directly on hand-built data assets, with no game running. The fields
 * hold the editor's values, each test passes a SaveData with just the members it cares about, and
 * the asserts read the same asset objects, which Apply changes in place. Counters are copied as
 * they are, while upgrade levels, skin states and skin indices are taken only when they are in
 * range. Lists are matched by position, as far as both sides reach. xUnit creates the class anew
 * for each test and each data row, so no change carries over.
 */
namespace Game.Tests.Save;

/// <summary>What a loaded record changes in the data assets, and what it leaves at the editor's values.</summary>
public sealed class SaveRestoreTests
{
    /// <summary>
    /// The four upgrade values all differ, so a value restored into the wrong field shows up. Money
    /// starts above zero so that restoring a zero can be seen.
    /// </summary>
    private readonly GeneralGameData _general = new() { version = "editor", playerSpeed = 4, playerCap = 5, employeeSpeed = 6, employeeCap = 7, money = 500 };
    private readonly ItemUnlockInfo _unlock = new()
    {
        item =
        [
            new Item { name = "CoffeeShop", moneyNeed = 300 },
            new Item { name = "Table1", moneyNeed = 400 },
            new Item { name = "Table2", moneyNeed = 800 },
        ],
        nameCard = true,
    };
    private readonly ShopData _shop = new()
    {
        buckItemList = [Skin(ShopItemState.Selected), Skin(ShopItemState.Lock), Skin(ShopItemState.Lock)],
        recipesItemList = [Skin(ShopItemState.Selected), Skin(ShopItemState.Lock)],
        handItemList = [Skin(ShopItemState.Selected), Skin(ShopItemState.Lock)],
    };
    /// <summary>
    /// The list lengths set the valid skin indices: 0 to 2 for materials, 0 to 1 for recipes and
    /// hands.
    /// </summary>
    private readonly BuckData _buck = new()
    {
        materials = ["a", "b", "c"],
        recipeLv2 = ["a", "b"],
        recipeLv3 = ["a", "b"],
        hand = ["a", "b"],
    };

    /// <summary>
    /// Speeds are restored from 1 upwards, capacities only from 2. In the first row a speed of 0
    /// and a capacity of 1 are both below their first level, so the editor's 4, 5, 6 and 7 stay; in
    /// the third row 1 and 2 are just high enough.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, 4, 5, 6, 7)]
    [InlineData(-3, -1, -3, -1, 4, 5, 6, 7)]
    [InlineData(1, 2, 1, 2, 1, 2, 1, 2)]
    [InlineData(9, 12, 8, 3, 9, 12, 8, 3)]
    public void Upgrade_levels_are_restored_only_from_their_first_level(
        int playerSpeed, int playCapacity, int employeeSpeed, int employeeCap,
        int expectedPlayerSpeed, int expectedPlayerCap, int expectedEmployeeSpeed, int expectedEmployeeCap)
    {
        Apply(new SaveData { playerSpeed = playerSpeed, playCapacity = playCapacity, employeeSpeed = employeeSpeed, employeeCap = employeeCap });

        Assert.Equal((expectedPlayerSpeed, expectedPlayerCap, expectedEmployeeSpeed, expectedEmployeeCap),
            (_general.playerSpeed, _general.playerCap, _general.employeeSpeed, _general.employeeCap));
    }

    [Fact]
    public void Counters_are_restored_as_saved_even_when_zero()
    {
        // Money of 0 must replace the editor's 500, unlike an upgrade level, where 0 means keep
        // the current value. The flags left unset here are restored as false.
        Apply(new SaveData { version = "2", clickCount = 3, money = 0, box = 21, levelNum = 4, maxRank = 90, orderNeed = 2, coffeeProgress = 12, plant = true, guide = true });

        Assert.Equal(("2", 3, 0, 21, 4, 90, 2, 12), (_general.version, _general.clickCount, _general.money, _general.box,
            _general.levelNum, _general.maxRank, _general.orderNeed, _general.coffeeProgress));
        Assert.Equal((true, false, false, true), (_unlock.plant, _unlock.lamp, _unlock.picture, _unlock.guide));
        Assert.True(_unlock.nameCard, "the name card is not in the save file and keeps its editor value");
    }

    [Fact]
    public void A_shorter_station_list_restores_what_it_has_and_only_payments_and_unlocks()
    {
        // The entry is matched by its position, not its name. Its name and moneyNeed differ from
        // the asset's, to show that neither is copied.
        Apply(new SaveData { item = [new Item { name = "Renamed", moneyNeed = 1, moneyInput = 300, Unlock = true }] });

        Assert.Equal(("CoffeeShop", 300, 300, true), (_unlock.item[0].name, _unlock.item[0].moneyNeed, _unlock.item[0].moneyInput, _unlock.item[0].Unlock));
        Assert.Equal((0, false), (_unlock.item[1].moneyInput, _unlock.item[1].Unlock));
    }

    [Fact]
    public void A_longer_station_list_is_read_only_as_far_as_the_assets_list()
    {
        // Gives payments of 10 to 50 for five stations. The asset has three, so 40 and 50 are
        // dropped and the array does not grow.
        var saved = Enumerable.Range(1, 5).Select(i => new Item { moneyInput = i * 10, Unlock = true }).ToArray();

        Apply(new SaveData { item = saved });

        Assert.Equal([10, 20, 30], _unlock.item.Select(i => i.moneyInput));
        Assert.Equal(3, _unlock.item.Length);
    }

    [Fact]
    public void Skin_states_follow_the_saved_arrays_as_far_as_both_reach()
    {
        // Here 3 stands for Use and 1 for Selected. The cups get two states and the third cup
        // stays Lock, the recipes ignore the two extra entries, and the empty hand array changes
        // nothing.
        Apply(new SaveData { buckItemState = [3, 1], recipeItemState = [3, 1, 2, 2], handItemState = [] });

        Assert.Equal([ShopItemState.Use, ShopItemState.Selected, ShopItemState.Lock], _shop.buckItemList.Select(s => s.shopItemState));
        Assert.Equal([ShopItemState.Use, ShopItemState.Selected], _shop.recipesItemList.Select(s => s.shopItemState));
        Assert.Equal([ShopItemState.Selected, ShopItemState.Lock], _shop.handItemList.Select(s => s.shopItemState));
    }

    [Fact]
    public void A_skin_state_that_is_no_state_is_left_out()
    {
        // Each entry is judged alone: 7 and -1 match no state, so the first two skins stay as they
        // were, and the 2 after them still becomes Video.
        Apply(new SaveData { buckItemState = [7, -1, 2] });

        Assert.Equal([ShopItemState.Selected, ShopItemState.Lock, ShopItemState.Video], _shop.buckItemList.Select(s => s.shopItemState));
    }

    /// <summary>
    /// The first row holds the last valid index of each list, the second is one past the end of
    /// each, and the third is below the start. Rejected indices leave the current 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 2, 1, 1)]
    [InlineData(3, 2, 2, 0, 0, 0)]
    [InlineData(-1, -1, -1, 0, 0, 0)]
    public void Skin_indices_outside_their_lists_keep_the_current_choice(
        int buckIndex, int recipeIndex, int handIndex, int expectedBuck, int expectedRecipe, int expectedHand)
    {
        Apply(new SaveData { curBuckIndex = buckIndex, curRecipeIndex = recipeIndex, curHandIndex = handIndex });

        Assert.Equal((expectedBuck, expectedRecipe, expectedHand), (_buck.curBuckIndex, _buck.curRecipeIndex, _buck.curHandIndex));
    }

    private void Apply(SaveData saved) => SaveRestore.Apply(saved, _general, _unlock, _shop, _buck);

    private static ShopItem Skin(ShopItemState state) => new() { shopItemState = state };
}
