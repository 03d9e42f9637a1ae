/// <summary>Where a won level leads: the coffee shop or the next runner level.</summary>
public static class NextScene
{
    public const int Runner = 1;
    public const int CoffeeShop = 2;
    public const int Shop = 3;

    /// <summary>Boxes that open the coffee shop once it is open.</summary>
    public const int BoxesForCoffeeShop = 20;

    /// <summary>
    /// The third won level always opens the coffee shop; after that it opens whenever enough boxes
    /// have been earned; otherwise the next runner level loads.
    /// </summary>
    public static int AfterWin(int levelNum, int box, bool coffeeShopOpen) =>
        levelNum == 3 || box >= BoxesForCoffeeShop && coffeeShopOpen ? CoffeeShop : Runner;
}
